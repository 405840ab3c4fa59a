/*
 * Renders a fixed list of generated sounds as spectrogram pictures and prints the levels of each.
 * Run cuts a clip down to one channel and measures it; Spectrogram then takes 600 windowed slices,
 * sends each through Transform and paints the result. Transform works in place, so one buffer
 * serves the slices in turn and is refilled before each call.
 */
using System.Numerics;
using Dustway.Content;

namespace Dustway.Workbench;

/// <summary>Spectrograms and levels of the sound builders' main works, to judge them by eye as well as by ear.</summary>
static class SoundSheet
{
    const int Window = 2048;
    const int Columns = 600;
    const int Rows = 300;

    // The picture's frequency scale is logarithmic between these, in hertz.
    const float Lowest = 30;
    const float Highest = 16_000;

    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        (string Name, SoundClip Clip)[] works =
        [
            ("engine-idle", Engines.Four.Idle),
            ("engine-load", Engines.Four.Load),
            ("knock-metal", Sounds.Knock(Substance.Steel)),
            ("knock-wood", Sounds.Knock(Substance.Wood)),
            ("knock-glass", Sounds.Knock(Substance.Glass)),
            ("wind", Sounds.DayLoops[0]),
            ("pouring", Sounds.PourLoop),
            ("tune", Tune.Compose("sheet", MusicStyles.Soul)),
        ];
        foreach (var (name, clip) in works)
        {
            float[] samples = clip.ReadSamples();
            // The samples are interleaved, so this keeps the first channel and drops the others.
            // The clip must not be empty, or Average throws.
            float[] mono =
            [
                .. Enumerable.Range(0, samples.Length / clip.Channels).Select(i => samples[i * clip.Channels]),
            ];
            float rms = MathF.Sqrt(mono.Average(value => value * value));
            float peak = mono.Max(MathF.Abs);
            string file = Path.Combine(folder, name + ".png");
            File.WriteAllBytes(file, Spectrogram(mono, clip.SampleRate).ToPng());
            Console.WriteLine(
                $"{file}: {clip.Length:0.00} s, {clip.SampleRate} Hz, rms {Decibels(rms):0.0} dB, peak {Decibels(peak):0.0} dB"
            );
        }
        return 0;
    }

    /// <summary>
    /// The floor of 1e-6 turns silence into -120 dB instead of minus infinity; a level of 0.5 gives
    /// about -6 dB.
    /// </summary>
    static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-6f));

    static Texture Spectrogram(float[] mono, int rate)
    {
        var levels = new float[Columns, Rows];
        var bins = new Complex[Window];
        for (int column = 0; column < Columns; column++)
        {
            // The long keeps the product from overflowing on clips of several million samples. A
            // clip shorter than the window starts at 0 in each column and is padded with zeros.
            int start = (int)((long)column * Math.Max(0, mono.Length - Window) / Columns);
            for (int i = 0; i < Window; i++)
            {
                float hann = 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / Window);
                bins[i] = start + i < mono.Length ? mono[start + i] * hann : 0;
            }
            Transform(bins);
            for (int row = 0; row < Rows; row++)
            {
                float hertz = Lowest * MathF.Pow(Highest / Lowest, row / (Rows - 1f));
                // Low rows share bins: at 44,100 Hz a bin is 21.5 Hz wide, so row 0, at 30 Hz,
                // reads bin 1. The cap stays below half the sample rate.
                int bin = Math.Min(Window / 2 - 1, (int)(hertz * Window / rate));
                // A full-scale sine loses half its height to the mirrored bin and half again to
                // the Hann window, so its peak is Window / 4, which this scales to 0 dB.
                levels[column, row] = Decibels((float)bins[bin].Magnitude * 4 / Window);
            }
        }
        // From -90 dB, black, through red and yellow to white at 0 dB; the bottom row is the lowest pitch.
        return Texture.Paint(
            Columns,
            Rows,
            (u, v) =>
            {
                float heat = Math.Clamp(1 + levels[(int)(u * Columns), (int)(v * Rows)] / 90, 0, 1);
                return new(MathF.Min(1, heat * 2), Math.Clamp(heat * 2 - 0.6f, 0, 1), Math.Clamp(heat * 3 - 2, 0, 1));
            },
            mipmaps: false
        );
    }

    /// <summary>
    /// A forward radix-2 Fourier transform, left unscaled; the length must be a power of two.
    /// </summary>
    static void Transform(Complex[] values)
    {
        int count = values.Length;
        // Sorts the values into bit-reversed order: of eight, 1 swaps with 4 and 3 with 6. Testing
        // i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < count; i++)
        {
            int bit = count >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (values[i], values[j]) = (values[j], values[i]);
        }
        for (int length = 2; length <= count; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int at = 0; at < count; at += length)
            {
                Complex turn = 1;
                for (int k = 0; k < length / 2; k++, turn *= step)
                {
                    var (even, odd) = (values[at + k], values[at + k + length / 2] * turn);
                    (values[at + k], values[at + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }
}
