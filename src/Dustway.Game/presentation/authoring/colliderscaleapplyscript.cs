namespace Dustway.Game;

/// <summary>Moves the scale of nodes into the size of their boxes, or back.</summary>
public sealed class colliderscaleapplyscript : Component
{
    /// <summary>The scale multiplies the box's size and centre, and does not replace its size.</summary>
    public bool multiply;
    public bool run,
        reverseRun;
    public BoxCollider[] cols = [];

    protected override void OnFrame()
    {
        if (EditMode.Take(ref run))
            Convert(Bake);
        if (EditMode.Take(ref reverseRun))
            Convert(static box => (box.Node.LocalScale, box.Size) = (box.Size, Vector3.One));
    }

    void Convert(Action<BoxCollider> change)
    {
        Array.ForEach(cols, change);
        cols = [];
    }

    void Bake(BoxCollider box)
    {
        var scale = box.Node.LocalScale;
        (box.Size, box.Centre) = multiply ? (box.Size * scale, box.Centre * scale) : (scale, box.Centre);
        box.Node.LocalScale = Vector3.One;
    }
}
