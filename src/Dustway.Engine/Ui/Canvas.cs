namespace Dustway.Engine;

/// <summary>The root of a screen: it places the rectangles below it and lists what they show, back to front.</summary>
public sealed partial class Canvas : UiComponent
{
    const float DisabledOpacity = 0.38f;
    static readonly Rect Unclipped = new(-1e6f, -1e6f, 2e6f, 2e6f);

    public CanvasMode Mode;
    public Camera? Camera;
    public float PlaneDistance = 1;

    /// <summary>Higher is drawn later, and meets the pointer first.</summary>
    public int SortOrder;
    public int Display;

    /// <summary>The size it was laid out for. It is scaled so that all of that fits, and grows on the other axis.</summary>
    public Vector2 ReferenceSize = new(1920, 1080);

    [NotCopied]
    internal readonly List<Placed> Shown = [];

    [NotCopied]
    readonly List<(UiRect Rect, Rect ParentArea, Matrix3x2 ParentToCanvas)> floating = [];

    /// <summary>Pixels to a unit of the canvas.</summary>
    internal float Scale => Math.Max(0.01f, Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y));

    protected override void OnEnable()
    {
        Ui.Canvases.Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        Ui.Canvases.Remove(this);
        Shown.Clear();
        HideFromWorld();
    }

    internal void PlaceAll()
    {
        Fit();
        Shown.Clear();
        Collect(Node, Rect.Area, Matrix3x2.Identity, Unclipped, 1);
        for (int i = 0; i < floating.Count; i++)
            Place(floating[i].Rect, floating[i].ParentArea, floating[i].ParentToCanvas, Unclipped, 1);
        floating.Clear();
        if (Mode == CanvasMode.Overlay)
            HideFromWorld();
        else
            ShowInWorld();
    }

    /// <summary>The frontmost graphic that catches the pointer at a point of the screen.</summary>
    internal Graphic? At(Vector2 screenPoint)
    {
        var point = Rect.ToLocal(screenPoint);
        for (int i = Shown.Count - 1; i >= 0; i--)
        {
            var (graphic, area, toCanvas, clip, _) = Shown[i];
            if (graphic == null || !graphic.CatchesPointer || !graphic.Node.ActiveInScene || !clip.Contains(point))
                continue;
            if (Matrix3x2.Invert(toCanvas, out var toLocal) && area.Contains(Vector2.Transform(point, toLocal)))
                return graphic;
        }
        return null;
    }

    void Fit()
    {
        if (Mode == CanvasMode.World)
            return;
        var pixels = new Vector2(Screen.Width, Screen.Height);
        Rect.Size = pixels / Scale;
        if (Mode == CanvasMode.Camera && Camera != null)
        {
            float height = 2 * PlaneDistance * MathF.Tan(float.DegreesToRadians(Camera.FieldOfView / 2));
            Node.Position = Camera.Node.Position + Camera.Node.Forward * PlaneDistance;
            Node.Rotation = Camera.Node.Rotation;
            Node.LocalScale = new(height / Rect.Size.Y);
        }
        else if (Node.Position != new Vector3(pixels / 2, 0) || Node.LocalScale.X != Scale)
        {
            Node.Position = new(pixels / 2, 0);
            Node.Rotation = Quaternion.Identity;
            Node.LocalScale = new(Scale);
        }
    }

    void Place(UiRect rect, Rect parentArea, Matrix3x2 parentToCanvas, Rect clip, float opacity)
    {
        var node = rect.Node;
        var layout = node.Get<Layout>();
        if (layout != null && rect.Slot == null)
            layout.Fit(parentArea);
        var place = rect.PlaceIn(parentArea);
        var pivot = rect.PivotOf(place);
        var position = new Vector3(pivot, node.LocalPosition.Z);
        if (node.LocalPosition != position)
            node.LocalPosition = position;

        var toParent = Matrix3x2.CreateScale(node.LocalScale.X, node.LocalScale.Y);
        if (!node.LocalRotation.IsIdentity)
            toParent *= Matrix3x2.CreateRotation(float.DegreesToRadians(node.LocalAngles.Z));
        toParent.Translation = pivot;
        var toCanvas = toParent * parentToCanvas;
        var area = rect.AreaOf(place);
        Collect(node, area, toCanvas, rect.Masks ? clip.Overlap(Bounds(area, toCanvas)) : clip, opacity);
    }

    void Collect(Node node, Rect area, Matrix3x2 toCanvas, Rect clip, float opacity)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiComponent { Enabled: true } component)
                continue;
            component.Arrange(area);
            if (component is Control { Interactable: false })
                opacity = DisabledOpacity;
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true } graphic)
                Shown.Add(new(graphic, area, toCanvas, clip, opacity));

        for (int i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.Active)
                continue;
            var rect = child.Get<UiRect>();
            if (rect == null || child.Get<Canvas>() != null)
                continue;
            if (rect.Floats)
                floating.Add((rect, area, toCanvas));
            else
                Place(rect, area, toCanvas, clip, opacity);
        }
    }

    static Rect Bounds(Rect area, Matrix3x2 transform)
    {
        var (a, b) = (Vector2.Transform(area.Min, transform), Vector2.Transform(area.Max, transform));
        return Engine.Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
