namespace Dustway.Game;

/// <summary>Leads from a collider of the player's body to the player.</summary>
public sealed class fpscontrollerholder : Component
{
    public fpscontroller player;
}
