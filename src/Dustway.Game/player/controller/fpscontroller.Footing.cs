namespace Dustway.Game;

// What the feet do for themselves in each physics step: take sills, kerbs and stairs, and grip when standing.
public sealed partial class fpscontroller
{
    /// <summary>The surfaces of the lowest collider: one lets the player walk freely, the other stops and holds.</summary>
    public PhysicsSurface walkingSoles,
        standingSoles;

    /// <summary>A physics step has passed since the last frame on foot.</summary>
    bool stepped;
    float shapedFor = -1;

    protected override void OnStep()
    {
        stepped = true;
    }
}
