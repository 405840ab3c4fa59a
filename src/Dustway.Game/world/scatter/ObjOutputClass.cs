namespace Dustway.Game;

/// <summary>One generated chunk of scattered objects: those still to be placed, and those that stand.</summary>
public sealed class ObjOutputClass(Vector2 pos)
{
    /// <summary>An offset from the chunk's centre, a yaw in degrees, a type, and a number that picks the looks.</summary>
    public readonly record struct Entry(Vector2 Npos, int Nrot, int Ntype, int Nrand);

    public readonly Vector2 pos = pos;
    public readonly List<Entry> pending = [];
    public readonly List<Node> placedObjs = [];
}
