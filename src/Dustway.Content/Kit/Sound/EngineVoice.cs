namespace Dustway.Content;

/// <summary>The sounds of one kind of engine: its firing pulses, sent down its exhaust, over the noise of its works.</summary>
public sealed class EngineVoice
{
    const float LoopSeconds = 3;

    /// <param name="name">Seeds it, so two engines of the same figures still differ.</param>
    /// <param name="beats">The strength of each cylinder's pulse, in firing order. Uneven ones make it throb.</param>
    public EngineVoice(string name, params float[] beats)
    {
        Beats = beats;
        Idle = Synth.Loop($"{name} idle", LoopSeconds, wave => Run(wave, _ => IdleRpm, _ => 0.3f));
        Load = Synth.Loop($"{name} load", LoopSeconds, wave => Run(wave, _ => LoadRpm, _ => 1));
        Start = Synth.Once($"{name} start", 0.8f, wave => (KickStarted ? Kick : (Action<Wave>)Crank)(wave), 0.9f);
        Stop = Synth.Once($"{name} stop", 1.1f, RunDown, 0.8f);
    }

    /// <summary>The loop of the engine ticking over at <see cref="IdleRpm"/>.</summary>
    public SoundClip Idle { get; }

    /// <summary>The loop of the engine pulling at <see cref="LoadRpm"/>.</summary>
    public SoundClip Load { get; }

    public SoundClip Start { get; }
    public SoundClip Stop { get; }

    /// <summary>Like <see cref="LoadRpm"/> a multiple of 40, so that the loop holds whole cycles.</summary>
    public float IdleRpm { get; init; } = 880;

    public float LoadRpm { get; init; } = 3000;

    /// <summary>Every cylinder fires on every turn, and misses now and then without load.</summary>
    public bool TwoStroke { get; init; }

    public bool KickStarted { get; init; }
    public float ExhaustMetres { get; init; } = 2.6f;

    /// <summary>The silencer lets little through above this.</summary>
    public float SilencerHertz { get; init; } = 700;

    /// <summary>0..1: the hiss of gas in each pulse.</summary>
    public float Rasp { get; init; } = 0.3f;

    /// <summary>0..1: the tick of valves, up to the knock of a diesel.</summary>
    public float Clatter { get; init; } = 0.15f;

    /// <summary>0..1: the whirr of a cooling fan.</summary>
    public float Fan { get; init; } = 0.1f;

    float[] Beats { get; }

    /// <summary>One beat for each cylinder.</summary>
    public int Cylinders => Beats.Length;

    float FiringsATurn => Beats.Length / (TwoStroke ? 1f : 2f);

    void Run(Wave wave, Contour rpm, Contour load)
    {
        var firings = Firings(wave, rpm, load);
        wave.Layer(1, exhaust => Exhaust(exhaust, firings, load));
        wave.Layer(Clatter, works => Works(works, firings));
        float running = rpm(0);
        wave.Rush(500 + running / 4, 0.6f, 0.06f + Fan * 0.25f, time => rpm(time) / running);
        wave.Tone(
            0,
            wave.Seconds,
            share => rpm(share * wave.Seconds) / 60 * 14,
            share => Fan * 0.05f * rpm(share * wave.Seconds) / running,
            1,
            0.5f,
            0.2f
        );
    }

    List<Firing> Firings(Wave wave, Contour rpm, Contour load)
    {
        const float Step = 0.0001f;
        List<Firing> firings = [];
        double due = 0.5;
        for (int step = 0; step < wave.Seconds / Step; step++)
        {
            float time = step * Step;
            float perSecond = rpm(time) / 60 * FiringsATurn;
            if ((due += perSecond * Step) < 1)
                continue;
            due--;
            float beat = Beats[firings.Count % Beats.Length];
            float ease = 1.15f - load(time);
            bool misses = TwoStroke && wave.Any(0, 1) < ease - 0.55f;
            // A weak cylinder is also a late one.
            float late = ((1 - beat) * 0.25f + wave.Any(-0.03f, 0.03f)) / perSecond;
            firings.Add(
                new(
                    time + MathF.Min(late, 0.02f),
                    wave.About(beat, 0.1f + 0.25f * ease) * (misses ? 0.3f : 1),
                    1 / perSecond
                )
            );
        }
        return firings;
    }

    void Exhaust(Wave wave, List<Firing> firings, Contour load)
    {
        const float HotGasSpeed = 450;
        foreach (var (time, strength, gap) in firings)
        {
            float width = MathF.Min(gap * (TwoStroke ? 0.1f : 0.17f), 0.004f);
            var pulse = new float[(int)(width * 8 * wave.Rate)];
            for (int i = 0; i < pulse.Length; i++)
            {
                float age = i / (width * wave.Rate);
                pulse[i] = (1 - MathF.Exp(-age * 9)) * MathF.Exp(-age) * (1 + wave.Any(-2, 2) * Rasp);
            }
            wave.Add(time, pulse, strength * MathF.Sqrt(load(time)));
        }
        wave.HighPass(45)
            .Echo(2 * ExhaustMetres / HotGasSpeed, -0.45f, 0.7f)
            .Echo(ExhaustMetres / HotGasSpeed * 0.37f, 0.3f);
        wave.Boost(SilencerHertz * 0.3f, 2.2f).Boost(SilencerHertz * 0.8f, 2.5f).Boost(SilencerHertz * 1.9f, 2.5f);
        wave.Saturate(1.6f).LowPass(time => SilencerHertz * (0.8f + 1.2f * load(time)), 0.55f).Level(0.3f, 0.3f);
    }

    void Works(Wave wave, List<Firing> firings)
    {
        for (int i = 0; i < firings.Count; i++)
        {
            var (time, strength, gap) = firings[i];
            float own = 1 + 0.07f * (i % Beats.Length);
            wave.Puff(time, 1250 * own, 0.003f, strength, 3).Puff(time, 2500 * own, 0.002f, strength * 0.6f, 3);
            wave.Puff(time + gap * 0.43f, 3800 / own, 0.0012f, wave.Any(0.2f, 0.6f), 4);
        }
        wave.Level(0.16f, 0.3f);
    }

    // The starter's gear sings, and sags each time that a piston comes up against its air.
    void Crank(Wave wave)
    {
        float strokes = MathF.Round(Math.Clamp(FiringsATurn * 2.4f, 3, 7));
        float gear = 70_000 / MathF.Sqrt(SilencerHertz) / ExhaustMetres * 0.3f + 120;
        float Effort(float share) => MathF.Pow(MathF.Sin(MathF.PI * share * strokes), 2);
        wave.Tone(
            0,
            wave.Seconds,
            share => gear * (1 - 0.22f * Effort(share)),
            share => 0.1f + 0.12f * Effort(share),
            0.6f,
            0.8f,
            1,
            0.5f,
            0.6f,
            0.3f,
            0.3f,
            0.2f
        );
        wave.Rush(1900, 1, 0.5f, time => 1 - 0.6f * Effort(time / wave.Seconds));
        float stroke = wave.Seconds / strokes;
        wave.Repeat(
            (int)strokes,
            stroke * 0.55f,
            stroke,
            time => wave.Thump(time, 70, 0.035f, 0.8f).Puff(time, 450, 0.03f, 0.5f)
        );
        wave.Click(0, 1500, 0.5f).Shape(time => MathF.Min(0.3f + time * 30, 1));
    }

    void Kick(Wave wave)
    {
        wave.Repeat(7, 0, 0.017f, time => wave.Click(time, 2100, 0.3f));
        float[] strokes = [0.1f, 0.17f, 0.25f, 0.35f, 0.49f];
        foreach (float time in strokes)
            wave.Thump(time, 120, 0.018f, 1 - time).Puff(time, 700, 0.018f, 0.8f - time);
        wave.Knock(0.56f, Substance.Steel, 0.8f, 0.15f);
    }

    void RunDown(Wave wave)
    {
        const float Seconds = 0.75f;
        static float Left(float time) => MathF.Max(1 - time / Seconds, 0);
        Run(wave, time => IdleRpm * Left(time), time => 0.02f + 0.28f * Left(time) * Left(time));
        wave.Thump(Seconds, 55, 0.05f, 0.25f).Knock(Seconds, Substance.Panel, 0.6f, 0.03f);
    }

    readonly record struct Firing(float Time, float Strength, float Gap);
}
