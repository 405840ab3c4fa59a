namespace Dustway.Engine;

enum WaitFor
{
    NextFrame,
    EndOfFrame,
    Step,
    Seconds,
    RealSeconds,
    Routine,
}

/// <summary>What a routine waits for before it goes on.</summary>
public readonly struct Wait
{
    Wait(WaitFor what, double due = 0, Routine? other = null) => (What, Due, Other) = (what, due, other);

    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitFor.EndOfFrame);

    /// <summary>Until the next physics step has been simulated.</summary>
    public static Wait Step => new(WaitFor.Step);

    internal WaitFor What { get; }
    internal double Due { get; }
    internal Routine? Other { get; }

    /// <summary>Game seconds, which stand still in a pause.</summary>
    public static Wait Seconds(float seconds) => new(WaitFor.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitFor.RealSeconds, seconds);

    /// <summary>Until another routine has ended.</summary>
    public static Wait For(Routine other) => new(WaitFor.Routine, other: other);
}
