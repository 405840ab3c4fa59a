namespace Dustway.Game;

/// <summary>Remembers a collider's layer and material, to be put back when its item is let go of.</summary>
public sealed class layerScript : Component
{
    public int defLayer;
    public bool started;
    public pickupable? p;
    public PhysicsMaterial? dpm;
    public Collider col;

    public void FStart()
    {
        if (started)
            return;
        if (col == null)
            col = Node.Get<Collider>()!;
        (dpm, defLayer, started) = (col == null ? null : col.Material, Node.Layer, true);
    }

    protected override void OnCreate() => FStart();
}
