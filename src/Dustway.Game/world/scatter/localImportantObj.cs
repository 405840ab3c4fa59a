namespace Dustway.Game;

/// <summary>A scatter generator's own note of a tracked object.</summary>
public sealed class localImportantObj
{
    public Vector2 noSnapPos;

    /// <summary>The chunk it stands in.</summary>
    public Vector2 pos;

    /// <summary>Counts down through the chunk offsets, from the nearest, to -1.</summary>
    public int generated;
}
