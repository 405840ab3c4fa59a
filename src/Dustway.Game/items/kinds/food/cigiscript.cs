namespace Dustway.Game;

/// <summary>A packet from which single cigarettes are taken.</summary>
public sealed class cigiscript : Component
{
    public Template prefab;
}
