namespace Dustway.Game;

/// <summary>Marks its node as food that a vulture can smell.</summary>
public sealed class smellsourcescript : Component;
