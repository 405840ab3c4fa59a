namespace Dustway.Engine;

/// <summary>An arm or a leg of two bones that bends so that its hand or foot reaches a goal.</summary>
public sealed class Limb
{
    /// <summary>The hand or foot. Its parent is the lower bone, and that one's parent the upper.</summary>
    public Node? End { get; set; }

    /// <summary>Which way the elbow or knee points, along the animator's axes.</summary>
    public Vector3 Bend { get; set; } = Vector3.UnitZ;

    /// <summary>While set, it gives the goal's position and rotation.</summary>
    public Node? Target { get; set; }

    /// <summary>The goal, in the world.</summary>
    public Vector3 Position { get; set; }

    /// <summary>The world rotation that the hand or foot takes.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>0 leaves the limb as animated, 1 puts it on the goal.</summary>
    public float PositionWeight { get; set; }

    public float RotationWeight { get; set; }

    internal void Solve(Quaternion figure)
    {
        if (End == null)
            return;
        if (Target != null)
            (Position, Rotation) = (Target.Position, Target.Rotation);
        if (PositionWeight > 0)
            Reach(
                End,
                Vector3.Lerp(End.Position, Position, MathF.Min(PositionWeight, 1)),
                Vector3.Transform(Bend, figure)
            );
        if (RotationWeight > 0)
            End.Rotation = Quaternion.Slerp(End.Rotation, Rotation, MathF.Min(RotationWeight, 1));
    }

    void Reach(Node end, Vector3 goal, Vector3 bend)
    {
        var lower = end.Parent!;
        var upper = lower.Parent!;
        var root = upper.Position;
        var animated = lower.Position - root;
        float upperLength = animated.Length();
        float lowerLength = Vector3.Distance(lower.Position, end.Position);
        float distance = Vector3.Distance(root, goal);
        if (!(distance > 1e-4f))
            return;
        var along = (goal - root) / distance;
        distance = MathF.Min(MathF.Max(distance, MathF.Abs(upperLength - lowerLength)), upperLength + lowerLength);

        // A light hold keeps the joint near where the animation has it, so that taking hold does not snap.
        var side = Vector3.Lerp(animated, bend * upperLength, MathF.Min(PositionWeight, 1));
        side -= along * Vector3.Dot(side, along);
        side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : Vector3.Zero;
        float ahead = (upperLength * upperLength - lowerLength * lowerLength + distance * distance) / (2 * distance);
        float aside = MathF.Sqrt(MathF.Max(upperLength * upperLength - ahead * ahead, 0));
        upper.Rotation = Quaternion.FromTo(animated, along * ahead + side * aside) * upper.Rotation;
        lower.Rotation = Quaternion.FromTo(end.Position - lower.Position, goal - lower.Position) * lower.Rotation;
    }
}
