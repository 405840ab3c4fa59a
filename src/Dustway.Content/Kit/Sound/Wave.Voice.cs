namespace Dustway.Content;

public sealed partial class Wave
{
    /// <summary>A voice: the beating of the folds, through a mouth that moves through these vowels.</summary>
    public Wave Voice(float at, float seconds, Throat throat, Contour hertz, Contour level, params Vector3[] vowels)
    {
        Span<Resonator> mouth = stackalloc Resonator[4];
        int start = Frames(at);
        int frames = Frames(seconds);
        var (phase, waver, strength, beats) = (0f, 1f, 1f, 0);
        for (int i = 0; i < frames; i++)
        {
            float share = (float)i / frames;
            if (i % FramesBetweenTunings == 0)
                ShapeMouth(mouth, VowelAt(vowels, share) / throat.Size, 3500 / throat.Size);
            float step = hertz(share) * waver / Rate;
            if ((phase += step) >= 1)
            {
                phase -= 1;
                waver = 1 + White() * throat.Rough * 0.22f;
                // In a growl every other beat is weak, which sounds an octave under the voice.
                strength = 1 - throat.Rough * (++beats % 2 * 0.55f + Any(0, 0.4f));
            }
            float folds = Saw(phase, step) * strength * (1 - throat.Breath);
            float source = (folds + White() * throat.Breath * (1.6f - phase)) * level(share);
            mouth[0].Step(source);
            float sound = mouth[0].Low * 0.3f - mouth[1].Step(source) * 1.3f + mouth[2].Step(source) * 0.9f;
            Put(start + i, sound - mouth[3].Step(source) * 0.4f);
        }
        return this;
    }

    /// <summary>A falling ramp whose jump is rounded over one sample, so that it does not alias.</summary>
    internal static float Saw(float phase, float step)
    {
        float edge =
            phase < step ? phase / step - 1
            : phase > 1 - step ? (phase - 1) / step + 1
            : 0;
        return 1 - 2 * phase + edge * MathF.Abs(edge);
    }

    static Vector3 VowelAt(Vector3[] vowels, float share)
    {
        float place = share * (vowels.Length - 1);
        int before = (int)place;
        return Vector3.Lerp(vowels[before], vowels[Math.Min(before + 1, vowels.Length - 1)], place - before);
    }

    void ShapeMouth(Span<Resonator> mouth, Vector3 vowel, float top)
    {
        mouth[0].Tune(vowel.X, 5, Rate);
        mouth[1].Tune(vowel.Y, 9, Rate);
        mouth[2].Tune(vowel.Z, 12, Rate);
        mouth[3].Tune(top, 10, Rate);
    }
}
