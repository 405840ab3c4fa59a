namespace Dustway.Game;

/// <summary>A saved sandstorm, positioned in the scene's frame.</summary>
public sealed class save_sandstorm
{
    public posrot transform;
    public int prefabid;
    public float life,
        size,
        speed,
        xdir,
        ydir;
}
