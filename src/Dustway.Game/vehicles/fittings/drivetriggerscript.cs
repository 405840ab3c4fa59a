namespace Dustway.Game;

/// <summary>Marks a collider at which the player can take the controls of a vehicle without sitting down.</summary>
public sealed class drivetriggerscript : Component
{
    public carscript Car;
}
