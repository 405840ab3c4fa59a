namespace Dustway.Content;

/// <summary>The voices of the engines.</summary>
public static class Engines
{
    /// <summary>A family saloon's water-cooled four.</summary>
    public static readonly EngineVoice Four = new("four", 1, 0.84f, 0.95f, 0.78f);

    /// <summary>A big, slow-revving four with a long exhaust: deeper and lazier than the saloon's.</summary>
    public static readonly EngineVoice BigFour = new("big four", 1, 0.78f, 0.97f, 0.72f)
    {
        IdleRpm = 720,
        LoadRpm = 2600,
        ExhaustMetres = 3.3f,
        SilencerHertz = 560,
        Rasp = 0.18f,
        Clatter = 0.2f,
    };

    /// <summary>A small, thrifty four on a short, bright exhaust, with a whine of its belt.</summary>
    public static readonly EngineVoice LightFour = new("light four", 1, 0.93f, 0.88f, 0.95f)
    {
        IdleRpm = 920,
        LoadRpm = 3200,
        ExhaustMetres = 1.6f,
        SilencerHertz = 1150,
        Rasp = 0.38f,
        Clatter = 0.3f,
        Fan = 0.25f,
    };

    /// <summary>A smaller, busier four.</summary>
    public static readonly EngineVoice SmallFour = new("small four", 1, 0.9f, 0.8f, 0.92f)
    {
        ExhaustMetres = 2,
        SilencerHertz = 900,
        Clatter = 0.25f,
    };

    /// <summary>An air-cooled flat four: an uneven beat, loose valves and a big fan.</summary>
    public static readonly EngineVoice FlatFour = new("flat four", 1, 0.95f, 0.55f, 0.62f)
    {
        ExhaustMetres = 1.3f,
        SilencerHertz = 850,
        Rasp = 0.45f,
        Clatter = 0.45f,
        Fan = 0.6f,
    };

    public static readonly EngineVoice Six = new("six", 1, 0.88f, 0.96f, 0.85f, 0.98f, 0.8f)
    {
        IdleRpm = 760,
        ExhaustMetres = 3.1f,
        SilencerHertz = 680,
        Rasp = 0.22f,
        Clatter = 0.1f,
    };

    /// <summary>Its two banks fire out of step, which is the burble.</summary>
    public static readonly EngineVoice Eight = new("eight", 1, 0.5f, 0.55f, 1, 0.5f, 0.95f, 1, 0.45f)
    {
        IdleRpm = 720,
        ExhaustMetres = 3.4f,
        SilencerHertz = 520,
        Clatter = 0.08f,
    };

    /// <summary>A small car's air-cooled two-stroke twin.</summary>
    public static readonly EngineVoice TwoStrokeTwin = new("two-stroke twin", 1, 0.75f)
    {
        TwoStroke = true,
        IdleRpm = 920,
        ExhaustMetres = 1.5f,
        SilencerHertz = 1300,
        Rasp = 0.4f,
        Clatter = 0.2f,
        Fan = 0.45f,
    };

    public static readonly EngineVoice TwoStrokeTriple = new("two-stroke triple", 1, 0.8f, 0.9f)
    {
        TwoStroke = true,
        ExhaustMetres = 1.9f,
        SilencerHertz = 1100,
    };

    public static readonly EngineVoice Diesel = new("diesel", 1, 0.86f, 0.94f, 0.8f)
    {
        IdleRpm = 800,
        LoadRpm = 2600,
        SilencerHertz = 560,
        Clatter = 0.85f,
    };

    /// <summary>The slow six of a lorry or a bus.</summary>
    public static readonly EngineVoice HeavyDiesel = new("heavy diesel", 1, 0.78f, 0.92f, 0.7f, 0.96f, 0.82f)
    {
        IdleRpm = 600,
        LoadRpm = 1720,
        ExhaustMetres = 4.4f,
        SilencerHertz = 430,
        Rasp = 0.4f,
        Clatter = 0.75f,
        Fan = 0.4f,
    };

    /// <summary>The slow four of a light lorry: a diesel's knock on a big, hollow beat.</summary>
    public static readonly EngineVoice HeavyFour = new("heavy four", 1, 0.74f, 0.95f, 0.7f)
    {
        IdleRpm = 640,
        LoadRpm = 1880,
        ExhaustMetres = 3.9f,
        SilencerHertz = 480,
        Rasp = 0.35f,
        Clatter = 0.9f,
        Fan = 0.3f,
    };

    public static readonly EngineVoice Moped = new("moped", 1)
    {
        TwoStroke = true,
        KickStarted = true,
        IdleRpm = 1400,
        LoadRpm = 4600,
        ExhaustMetres = 0.8f,
        SilencerHertz = 1700,
        Rasp = 0.45f,
        Clatter = 0.25f,
        Fan = 0,
    };

    /// <summary>The tiny engine that clips to a bicycle.</summary>
    public static readonly EngineVoice ClipOn = new("clip-on", 1)
    {
        TwoStroke = true,
        KickStarted = true,
        IdleRpm = 1600,
        LoadRpm = 4200,
        ExhaustMetres = 0.45f,
        SilencerHertz = 2200,
        Rasp = 0.6f,
        Clatter = 0.35f,
        Fan = 0,
    };
}
