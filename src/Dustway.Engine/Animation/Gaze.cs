namespace Dustway.Engine;

/// <summary>Turns a head, whose face is its forward axis, towards a point.</summary>
public sealed class Gaze
{
    public Node? Head { get; set; }

    /// <summary>The point looked at, in the world.</summary>
    public Vector3 Position { get; set; }

    /// <summary>0 leaves the head as animated, 1 looks straight at the point.</summary>
    public float Weight { get; set; }

    /// <summary>The most degrees that it turns to either side, and up or down.</summary>
    public Vector2 Limits { get; set; } = new(75, 50);

    internal void Solve()
    {
        if (Head == null || Weight <= 0)
            return;
        var way = Vector3.Transform(Position - Head.Position, Quaternion.Conjugate(Head.Rotation));
        float yaw = float.RadiansToDegrees(MathF.Atan2(way.X, way.Z));
        float pitch = float.RadiansToDegrees(MathF.Atan2(-way.Y, float.Hypot(way.X, way.Z)));
        var angles = new Vector3(Math.Clamp(pitch, -Limits.Y, Limits.Y), Math.Clamp(yaw, -Limits.X, Limits.X), 0);
        Head.LocalRotation *= Quaternion.Euler(angles * MathF.Min(Weight, 1));
    }
}
