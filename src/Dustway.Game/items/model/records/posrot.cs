namespace Dustway.Game;

/// <summary>A saved position and rotation.</summary>
public struct posrot(doublecoord position, Vector3 angles)
{
    public doublecoord pos = position;
    public coord rot = new(angles);
}
