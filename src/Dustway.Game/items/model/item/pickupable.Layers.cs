namespace Dustway.Game;

// The layers and surfaces of the item's colliders, which differ while it is held.
public sealed partial class pickupable
{
    /// <summary>The item's own colliders.</summary>
    public List<layerScript> cols = [];

    /// <summary>Its slots and fittings, which change layer with it but keep their surface.</summary>
    public List<layerScript> cols2 = [];

    public void changeLayer(int layer)
    {
        foreach (var collider in cols)
            MoveTo(collider, layer);
        ChangeLayer2(layer);
    }

    public void ChangeLayer2(int layer)
    {
        foreach (var fitting in cols2)
        {
            MoveTo(fitting, layer);
            var mounted = PartIn(fitting.Node.Get<partslotscript>());
            if (mounted != null)
                mounted.changeLayer(layer);
        }
    }

    public void resetLayer()
    {
        foreach (var collider in cols)
            MoveHome(collider);
        ResetLayer2();
    }

    public void ResetLayer2()
    {
        foreach (var fitting in cols2)
        {
            MoveHome(fitting);
            var mounted = PartIn(fitting.Node.Get<partslotscript>());
            if (mounted != null)
                mounted.resetLayer();
        }
    }

    public void usableLayer()
    {
        if (usable != null)
            MoveHome(usable.Node.Get<layerScript>());
    }

    public void ChangeMaterial(PhysicsMaterial material)
    {
        foreach (var collider in cols)
            if (collider != null && collider.col != null)
                collider.col.Material = material;
    }

    public void ResetMaterial()
    {
        foreach (var collider in cols)
            if (collider != null && collider.col != null)
                collider.col.Material = collider.dpm;
    }

    static pickupable? PartIn(partslotscript? slot) => slot != null && slot.part != null ? slot.part.p : null;

    static void MoveTo(layerScript? collider, int layer)
    {
        if (collider == null)
            return;
        // It must have noted its own layer before it is given another.
        if (!collider.started)
            collider.FStart();
        collider.Node.Layer = layer;
    }

    static void MoveHome(layerScript? collider)
    {
        if (collider != null && collider.started)
            collider.Node.Layer = collider.defLayer;
    }
}
