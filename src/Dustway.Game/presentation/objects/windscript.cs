namespace Dustway.Game;

/// <summary>Marks the source of the wind in the player's ears.</summary>
public sealed class windscript : Component;
