namespace Dustway.Engine;

/// <summary>A rope, wire or beam: a ribbon through points that turns its face to each camera.</summary>
public sealed class LineRenderer : Renderer
{
    [NotCopied]
    Mesh? ribbon;

    public LineRenderer() => CastsShadows = false;

    public List<Vector3> Points { get; set; } = [];

    /// <summary>Metres. Far away it is drawn no thinner than about half a pixel, so that it does not fall apart.</summary>
    public float Width { get; set; } = 0.02f;

    /// <summary>The points are places in the world, not in the node's space.</summary>
    public bool WorldSpace { get; set; } = true;
    public Colour Colour { get; set; } = Colour.White;

    // The points can change unnoticed.
    private protected override long State => Time.Frame;

    internal override Mesh? ShapeFor(in View view)
    {
        int pieces = Points.Count - 1;
        if (pieces < 1)
            return null;
        ribbon ??= Node.Own(new Mesh());
        ribbon.ReserveQuads(pieces);
        float along = 0;
        var (left, right) = Edges(0, view);
        for (int i = 0; i < pieces; i++)
        {
            var (nextLeft, nextRight) = Edges(i + 1, view);
            float next = along + Vector3.Distance(Points[i], Points[i + 1]);
            ribbon.SetQuad(i, left, nextLeft, nextRight, right, Colour, Rect.Between(new(0, along), new(1, next)));
            (left, right, along) = (nextLeft, nextRight, next);
        }
        ribbon.Changed(pieces * 4, pieces * 2);
        return ribbon;
    }

    private protected override Bounds Measure()
    {
        var all = Bounds.Empty;
        for (int i = 0; i < Points.Count; i++)
            all = all.With(Bounds.Around(InWorld(i), new(Width)));
        return all;
    }

    Vector3 InWorld(int index) => WorldSpace ? Points[index] : Node.ToWorld(Points[index]);

    (Vector3 Left, Vector3 Right) Edges(int index, in View view)
    {
        var point = InWorld(index);
        var heading = InWorld(Math.Min(index + 1, Points.Count - 1)) - InWorld(Math.Max(index - 1, 0));
        var sight = point - (Vector3)view.Eye;
        float width = Math.Max(Width, 0.6f * sight.Length() / view.PixelsPerRadian);
        var side = Vector3.Cross(heading, sight).Normalised * (width / 2);
        return (Node.ToLocal(point - side), Node.ToLocal(point + side));
    }
}
