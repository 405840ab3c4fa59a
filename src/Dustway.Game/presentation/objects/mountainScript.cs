namespace Dustway.Game;

/// <summary>Marks a mountain with its place on the map.</summary>
public sealed class mountainScript : Component
{
    public Vector2 pos;
}
