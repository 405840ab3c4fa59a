namespace Dustway.Engine;

/// <summary>How the values of two touching surfaces become one. Of two ways, the later in this list is used.</summary>
public enum Combine
{
    Average,
    Least,
    Most,
}

/// <summary>How a surface slides and bounces.</summary>
[Shared]
public sealed class PhysicsMaterial
{
    internal static readonly PhysicsMaterial Plain = new();

    public float Friction { get; init; } = 0.6f;

    /// <summary>The share of its speed that a thing keeps when it bounces off; the bouncier surface decides.</summary>
    public float Bounciness { get; init; }

    public Combine Combine { get; init; }

    internal float FrictionOn(PhysicsMaterial other) =>
        (Combine > other.Combine ? Combine : other.Combine) switch
        {
            Combine.Least => MathF.Min(Friction, other.Friction),
            Combine.Most => MathF.Max(Friction, other.Friction),
            _ => (Friction + other.Friction) / 2,
        };
}
