namespace Dustway.Engine;

/// <summary>The game's clocks, in seconds.</summary>
public static class Time
{
    /// <summary>The length of a physics step.</summary>
    public const float Step = 0.02f;

    /// <summary>The game slows down rather than leap further than this in one frame.</summary>
    const float LongestFrame = 0.2f;

    static float frameDelta;
    static double sceneStart;
    static double unstepped;

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time that this frame covers, or the step's inside a step.</summary>
    public static float Delta => InStep ? Step : frameDelta;

    public static float RealDelta { get; private set; }

    /// <summary>Game time since the scene was loaded.</summary>
    public static float Now => (float)(SinceLaunch - sceneStart);

    /// <summary>Game time since the program started; it does not restart with the scene.</summary>
    public static double SinceLaunch { get; private set; }

    /// <summary>Real time since the program started, as of this frame.</summary>
    public static float RealNow => (float)ExactRealNow;

    public static double ExactRealNow { get; private set; }

    public static int Frame { get; private set; }

    public static bool InStep { get; internal set; }

    /// <summary>How far this frame lies past the last step, 0..1 of a step.</summary>
    public static float StepShare => Maths.Clamp01((float)(unstepped / Step));

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        ExactRealNow += realSeconds;
        frameDelta = MathF.Min(realSeconds, LongestFrame) * Scale;
        SinceLaunch += frameDelta;
        unstepped += frameDelta;
    }

    internal static bool TakeStep()
    {
        if (unstepped < Step - 1e-7)
            return false;
        unstepped -= Step;
        return true;
    }

    internal static void BeginScene() => (sceneStart, unstepped) = (SinceLaunch, 0);

    internal static void Reset()
    {
        (Scale, frameDelta, RealDelta, SinceLaunch, ExactRealNow, InStep) = (1, 0, 0, 0, 0, false);
        BeginScene();
    }
}
