namespace Dustway.Game;

/// <summary>Marks the source of the player's humming.</summary>
public sealed class humscript : Component;
