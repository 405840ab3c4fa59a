namespace Dustway.Engine;

/// <summary>One thing a figure does, such as walking or striking. It is shared, and keeps nothing of any figure.</summary>
/// <param name="name">What the ways of a graph call it.</param>
/// <param name="seconds">How long once through takes at speed 1.</param>
public sealed class AnimationState(string name, float seconds = 1)
{
    public string Name => name;
    public float Seconds => seconds;
    public bool Loop { get; init; }

    /// <summary>A factor on its speed, asked for every frame: <c>animator => animator.GetFloat("Speed")</c>.</summary>
    public Func<Animator, float>? Speed { get; init; }

    /// <summary>Key-framed bones.</summary>
    public BoneTrack[] Tracks { get; init; } = [];

    /// <summary>
    /// Poses bones by formula, after the tracks, with <see cref="Animator.Turn"/> and <see cref="Animator.Shift"/>. The
    /// number is the phase, 0..1.
    /// </summary>
    public Action<Animator, float>? Pose { get; init; }

    public Action<Animator>? Entered { get; init; }
    public Action<Animator>? Left { get; init; }

    /// <summary>Calls made each time a phase is passed, such as a footfall.</summary>
    public (float Phase, Action<Animator> Call)[] Moments { get; init; } = [];
}
