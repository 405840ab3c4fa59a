namespace Dustway.Game;

/// <summary>Keeps a node midway between two others and aimed at a third, like an axle between its wheels.</summary>
public sealed class followavgposrot : Component
{
    public Node T;
    public bool position;
    public Vector3 Offset;
    public Node TT1,
        TT2;
    public bool rotation;
    public Vector3 Axis;
    public Node TR;
    public Vector3 avgpos;

    protected override void OnFrame()
    {
        avgpos = position ? (TT1.Position + TT2.Position) / 2 : T.Position;
        if (position)
            T.Position = avgpos + Vector3.TransformNormal(Offset, T.WorldMatrix);
        if (rotation)
            T.Rotation = Quaternion.Look(TR.Position - avgpos) * Quaternion.FromTo(Vector3.Forward, Axis);
    }
}
