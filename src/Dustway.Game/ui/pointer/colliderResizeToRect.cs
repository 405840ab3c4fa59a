namespace Dustway.Game;

/// <summary>Keeps a box collider the size of its rectangle, so that the VR pointer's ray can find a control.</summary>
public sealed class colliderResizeToRect : Component
{
    /// <summary>Outside this rectangle the control is scrolled out of sight, and cannot be hit.</summary>
    public UiRect? mask;

    UiRect rectTransform;
    BoxCollider boxCollider;
    bool hasScroll;

    protected override void OnCreate()
    {
        rectTransform = Node.GetOrAdd<UiRect>();
        boxCollider = Node.GetOrAdd<BoxCollider>();
        hasScroll = Node.Get<ScrollView>() != null;
    }

    protected override void OnFrame()
    {
        if (mask != null)
        {
            var inMask = mask.Node.ToLocal(Node.Position);
            boxCollider.Enabled = mask.Area.Contains(new(inMask.X, inMask.Y));
        }

        // A scroll view lies one depth further back, behind the controls in it.
        var area = rectTransform.Area;
        var size = new Vector3(area.Size, boxCollider.Size.Z);
        var centre = new Vector3(area.Centre, hasScroll ? size.Z : boxCollider.Centre.Z);
        if (size != boxCollider.Size || centre != boxCollider.Centre)
            (boxCollider.Size, boxCollider.Centre) = (size, centre);
    }
}
