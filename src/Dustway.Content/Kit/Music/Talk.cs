/*
 * Synthesises the sound of speech without words. Bulletin lays sentences one after another on a
 * wave, filters them, and only then adds the jingle and the room. Sentence strings syllables
 * together, carrying the vowel and pitch of each into the next, and Consonant puts a noise before
 * them. Times are in seconds, and Sentence returns where it stopped so that Bulletin can go on
 * from there.
 */
using static Dustway.Content.Throat;

namespace Dustway.Content;

/// <summary>A presenter talking in no language: syllables in words, words in sentences that rise and fall.</summary>
public static class Talk
{
    const float JingleSeconds = 2;

    /// <summary>The station's call sign, then its speakers taking turns. A speaker is a voice's pitch in hertz.</summary>
    public static SoundClip Bulletin(string title, MusicStyle station, params float[] speakers)
    {
        float seconds = 14 + 12 * Synth.DiceFor(title).NextSingle();
        return Synth.Programme(
            title,
            seconds,
            wave =>
            {
                // The turn moves on by 0 or 1, so a speaker may go on for several sentences. There
                // must be at least one speaker, as the turn is taken modulo their count.
                for (var (at, turn) = (JingleSeconds, 0); at < seconds - 3; turn += wave.OneOf(0, 1))
                    at = Sentence(wave, at, speakers[turn % speakers.Length], seconds - 1) + wave.Any(0.25f, 0.6f);
                // This comes before the jingle, so that only the voices are narrowed to this band.
                wave.HighPass(170).Boost(2200, 2, 1).Saturate(2).LowPass(4800).Level(0.15f);
                Tune.Jingle(wave, station);
                wave.Reverberate(0.35f, 0.1f);
            }
        );
    }

    static float Sentence(Wave wave, float at, float voiceHertz, float latest)
    {
        var throat = new Throat(voiceHertz > 160 ? 0.86f : 1, 0.07f, 0.06f);
        int syllables = (int)wave.Any(7, 18);
        // The last syllable ends at this multiple of the voice's pitch: 1.3 rises like a question,
        // the others fall.
        float closing = wave.OneOf(0.75f, 0.75f, 0.8f, 1.3f);
        var vowel = Er;
        float hertz = voiceHertz;
        for (int i = 1; i <= syllables && at < latest; i++)
        {
            bool isLast = i == syllables;
            bool stressed = isLast || wave.Any(0, 1) < 0.33f;
            at += Consonant(wave, at);
            float seconds = wave.About(
                isLast ? 0.27f
                    : stressed ? 0.19f
                    : 0.115f,
                0.2f
            );
            // The pitch sinks through the sentence: of ten syllables, the first is at 1.128 times
            // the voice and the last at 0.93, before stress and chance.
            float pitch = voiceHertz * (1.15f - 0.22f * i / syllables) * wave.About(stressed ? 1.17f : 1, 0.04f);
            float ending = isLast ? voiceHertz * closing : pitch * 0.96f;
            var next = stressed ? wave.OneOf(Ah, Eh, Ee, Oh, Oo, Ah) : wave.OneOf(Er, Eh, Ee, Er);
            float strength = stressed ? 1 : 0.65f;
            wave.Voice(
                at,
                seconds,
                throat,
                Wave.Through(float.Lerp(hertz, pitch, 0.5f), pitch, ending),
                share => strength * Wave.Hold(share, 0.2f),
                Vector3.Lerp(vowel, Mm, 0.5f),
                next,
                next,
                wave.OneOf(next, Mm, Ee, Er)
            );
            (vowel, hertz) = (next, ending);
            // Less than the full length is added, so that syllables overlap unless a pause
            // follows.
            at += seconds * 0.9f + wave.OneOf(0, 0, 0, 0, 0.06f);
        }
        return at;
    }

    /// <summary>A hiss, a stop or nothing; gives the seconds that it takes.</summary>
    static float Consonant(Wave wave, float at)
    {
        switch (wave.OneOf(0, 0, 1, 2, 2))
        {
            case 1:
                float hiss = wave.OneOf(2700, 5200, 5200);
                wave.Swish(at, 0.09f, _ => hiss, 2, 0.045f);
                return 0.075f;
            case 2:
                wave.Puff(at + 0.035f, wave.OneOf(700, 1800, 3600), 0.009f, 0.12f, 1.5f);
                return 0.05f;
            default:
                return 0;
        }
    }
}
