namespace Dustway.Engine;

public enum Freedom
{
    Free,
    Limited,
    Locked,
}

/// <summary>Everything about a joint but its partner, for taking it down and putting it up again.</summary>
public readonly record struct JointSettings(
    (Vector3 Own, Vector3 Connected, bool Auto) Anchors,
    (Vector3 Main, Vector3 Secondary) Axes,
    (Freedom X, Freedom Y, Freedom Z) Move,
    (Freedom X, Freedom Y, Freedom Z) Turn,
    (float Linear, float LowTwist, float HighTwist, float SwingY, float SwingZ) Limits,
    (Spring Linear, Spring Twist, Spring Swing) Springs,
    (float Force, float Torque) Breaks,
    float Stiffness,
    bool SnapsBack,
    bool Collides
);
