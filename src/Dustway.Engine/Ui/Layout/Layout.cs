/*
 * Sizes a node from its content and deals out its rectangle among its children. Fit writes the
 * node's own size by measuring content, recursively through nested layouts down to labels. Arrange
 * measures the children again and writes each one's Slot, which overrides its anchors. Both rely
 * on the same filter, TryChild, so that measuring and placing agree on which children take part.
 */
namespace Dustway.Engine;

/// <summary>Sets its active children side by side, or one below the other.</summary>
/// <remarks>A child that asks for no size across the layout fills it; along it, it takes what its content needs.</remarks>
public sealed class Layout : UiComponent
{
    public bool Row;
    public float Spacing;

    /// <summary>Room left free at each side (x) and at the top and bottom (y).</summary>
    public Vector2 Padding;

    /// <summary>Where the children sit when they leave room: x from the left, y from the top, 0..1.</summary>
    public Vector2 Align = new(0, 0.5f);

    /// <summary>Its own size follows its content. Of no effect inside another layout, which asks for itself.</summary>
    public bool FitsWidth,
        FitsHeight;

    internal void Fit(Rect parent)
    {
        if (FitsWidth)
            Rect.Size.X = ContentWidth();
        // Width must be set first: PlaceIn reads the new Size.X, and a wrapping label's height
        // depends on its width.
        if (FitsHeight)
            Rect.Size.Y = ContentHeight(Rect.PlaceIn(parent).Width);
    }

    internal override void Arrange(Rect area)
    {
        var inner = area.Size - 2 * Padding;
        var (spare, growth) = Spare(inner);
        // With 300 inside, spacing 10 and children of 100 and 50, spare is 140, so an Align.X of
        // 0.5 starts the pen at 70. Growing children use up the spare room, which leaves nothing
        // to align.
        float pen = growth > 0 ? 0 : spare * (Row ? Align.X : Align.Y);
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (!TryChild(i, out var child))
                continue;
            float along = Along(child, inner.X) + Share(child, spare, growth);
            float asked = Row ? child.Size.Y : child.Size.X;
            float across =
                asked > 0 ? asked
                : Row ? inner.Y
                : inner.X;
            var size = Row ? new Vector2(along, across) : new Vector2(across, along);
            var from = Row ? new Vector2(pen, (inner.Y - across) * Align.Y) : new((inner.X - across) * Align.X, pen);
            // The offsets run down from the top while Y is up, so the child's own height is
            // subtracted too, to reach its lower edge.
            child.Slot = new(area.X + Padding.X + from.X, area.Max.Y - Padding.Y - from.Y - size.Y, size.X, size.Y);
            pen += along + Spacing;
        }
    }

    (float Spare, float Growth) Spare(Vector2 inner)
    {
        // One Spacing is added up front because the loop takes one off per child, though n
        // children have only n - 1 gaps.
        float spare = (Row ? inner.X : inner.Y) + Spacing;
        float growth = 0;
        for (int i = 0; i < Node.Children.Count; i++)
            if (TryChild(i, out var child))
                (spare, growth) = (spare - Along(child, inner.X) - Spacing, growth + child.Grow);
        return (spare, growth);
    }

    /// <summary>
    /// Spare room of 90 between Grow 1 and Grow 2 gives 30 and 60. Negative room gives 0, so
    /// children overflow instead of shrinking.
    /// </summary>
    static float Share(UiRect child, float spare, float growth) =>
        growth > 0 ? Math.Max(spare, 0) * child.Grow / growth : 0;

    float Along(UiRect child, float innerWidth)
    {
        // A growing child counts with its Size alone, even 0. Its content is not measured here;
        // Share adds the rest.
        if (child.Grow > 0)
            return Row ? child.Size.X : child.Size.Y;
        return Row ? WidthOf(child) : HeightOf(child, child.Size.X > 0 ? child.Size.X : innerWidth);
    }

    float ContentWidth()
    {
        float width = Row ? -Spacing : 0;
        for (int i = 0; i < Node.Children.Count; i++)
            if (TryChild(i, out var child))
                width = Row ? width + WidthOf(child) + Spacing : Math.Max(width, WidthOf(child));
        return Math.Max(width, 0) + 2 * Padding.X;
    }

    float ContentHeight(float width)
    {
        float inner = width - 2 * Padding.X;
        // Children of a row need their final widths before their heights are known, so the spare
        // room is shared out as in Arrange.
        var (spare, growth) = Row ? Spare(new(inner, 0)) : default;
        float height = Row ? 0 : -Spacing;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (!TryChild(i, out var child))
                continue;
            height = Row
                ? Math.Max(height, HeightOf(child, Along(child, inner) + Share(child, spare, growth)))
                : height + Along(child, inner) + Spacing;
        }
        return Math.Max(height, 0) + 2 * Padding.Y;
    }

    static float WidthOf(UiRect child)
    {
        if (child.Size.X > 0)
            return child.Size.X;
        var layout = child.Node.Get<Layout>();
        if (layout != null)
            return layout.ContentWidth();
        var label = child.Node.Get<Label>();
        // Infinite width measures the label unwrapped, broken only at its own newlines.
        return label == null ? 0 : label.Measure(float.PositiveInfinity).X;
    }

    static float HeightOf(UiRect child, float width)
    {
        if (child.Size.Y > 0)
            return child.Size.Y;
        var layout = child.Node.Get<Layout>();
        if (layout != null)
            return layout.ContentHeight(width);
        var label = child.Node.Get<Label>();
        return label == null ? 0 : label.Measure(width).Y;
    }

    /// <summary>
    /// False for a child that is inactive, Free or without a UiRect; use the child only after true.
    /// </summary>
    bool TryChild(int index, out UiRect child)
    {
        var node = Node.Children[index];
        child = node.Active ? node.Get<UiRect>()! : null!;
        return child != null && !child.Free;
    }
}
