namespace Dustway.Engine;

/// <summary>A node's rectangle on a canvas, hung from anchors in its parent's rectangle. Y is up.</summary>
public sealed class UiRect : Component
{
    /// <summary>The corners it hangs from, as shares of the parent's rectangle.</summary>
    public Vector2 AnchorMin = new(0.5f),
        AnchorMax = new(0.5f);

    /// <summary>The point of the rectangle, as a share of it, where the node sits.</summary>
    public Vector2 Pivot = new(0.5f);

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Offset;

    /// <summary>How much larger it is than the span of its anchors. In a layout: the size it asks for, 0 for any.</summary>
    public Vector2 Size;

    /// <summary>Its share of the room that a layout has to spare.</summary>
    public float Grow;

    /// <summary>It keeps to its anchors even inside a layout.</summary>
    public bool Free;

    /// <summary>It is drawn over the rest of its canvas, and no mask cuts it.</summary>
    public bool Floats;

    /// <summary>What lies below it is cut off at its edges.</summary>
    public bool Masks;

    /// <summary>Where a layout or a canvas put it, in the parent's space. It overrides the anchors.</summary>
    [NotCopied]
    internal Rect? Slot;

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Area => AreaOf(PlaceIn(ParentArea));

    public float Width => Area.Width;
    public float Height => Area.Height;

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => Offset - Size * Pivot;
        set => SetCorners(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => Offset + Size * (Vector2.One - Pivot);
        set => SetCorners(OffsetMin, value);
    }

    /// <summary>Where the pivot is in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => PivotOf(PlaceIn(ParentArea));
        set => Offset += value - LocalPosition;
    }

    Rect ParentArea
    {
        get
        {
            var parent = Node.Parent == null ? null : Node.Parent.Get<UiRect>();
            return parent == null ? default : parent.Area;
        }
    }

    /// <summary>A point of the screen in this rectangle's space, on an overlay canvas.</summary>
    public Vector2 ToLocal(Vector2 screenPoint)
    {
        var local = Node.ToLocal(new Vector3(screenPoint, 0));
        return new(local.X, local.Y);
    }

    public bool Contains(Vector2 screenPoint) => Area.Contains(ToLocal(screenPoint));

    public void SetCorners(Vector2 offsetMin, Vector2 offsetMax)
    {
        Size = offsetMax - offsetMin;
        Offset = offsetMin + Size * Pivot;
    }

    /// <summary>The rectangle in its parent's space.</summary>
    internal Rect PlaceIn(Rect parent)
    {
        if (Slot is { } slot)
            return slot;
        var min = parent.Min + parent.Size * AnchorMin + OffsetMin;
        var max = parent.Min + parent.Size * AnchorMax + OffsetMax;
        return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    internal Vector2 PivotOf(Rect place) => place.Min + place.Size * Pivot;

    internal Rect AreaOf(Rect place) => new(-place.Width * Pivot.X, -place.Height * Pivot.Y, place.Width, place.Height);
}
