namespace Dustway.Content;

/// <summary>Builds screens in the theme. Each builder adds a child to a rectangle, and returns it.</summary>
/// <remarks>A new child fills its parent, or takes its turn in a row or column, until it is placed otherwise.</remarks>
public static partial class Widgets
{
    /// <summary>A new overlay canvas. What is put on it stays clear of a phone's notches.</summary>
    public static Canvas NewCanvas(string name, int order = 0, Node? parent = null)
    {
        var node = new Node(name, parent) { Layer = Layers.Ui };
        node.Add(new UiRect { Size = new(1920, 1080) });
        return node.Add(new Canvas { SortOrder = order });
    }

    public static UiRect Box(this UiRect parent, string name = "box") =>
        new Node(name, parent.Node).Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });

    /// <summary>A box that stays clear of a phone's notches and rounded corners.</summary>
    public static UiRect SafeBox(this UiRect parent, string name)
    {
        var box = parent.Box(name);
        box.Node.Add(new DWYMobile.MobileSafeArea());
        return box;
    }

    public static UiRect Column(this UiRect parent, float spacing = Theme.Gap, float padding = 0) =>
        parent
            .Box("column")
            .Laid(
                new()
                {
                    Spacing = spacing,
                    Padding = new(padding),
                    Align = Vector2.Zero,
                }
            );

    /// <param name="align">Where its children gather when they leave room: 0 left, 1 right.</param>
    public static UiRect Row(this UiRect parent, float spacing = Theme.Gap, float align = 0) =>
        parent
            .Box("row")
            .Laid(
                new()
                {
                    Row = true,
                    Spacing = spacing,
                    Align = new(align, 0.5f),
                }
            );

    /// <summary>A column on a dark panel.</summary>
    public static UiRect Panel(this UiRect parent, string name, float spacing = Theme.Gap)
    {
        var panel = parent.Column(spacing, Theme.Inset).Named(name);
        panel.Fill(Theme.Panel, radius: 14).CatchesPointer = true;
        panel.Fill(Theme.Line, radius: 14).Outline = 1.5f;
        return panel;
    }

    /// <summary>Takes up whatever room its row or column has left.</summary>
    public static void Spacer(this UiRect parent) => parent.Box("spacer").Growing();

    public static void Rule(this UiRect parent) => parent.Box("rule").Sized(0, 1.5f).Fill(Theme.Line, radius: 0);

    /// <summary>Paints the rectangle itself, behind its children.</summary>
    public static Image Fill(this UiRect rect, Colour colour, float radius = Theme.Corner) =>
        rect.Node.Add(
            new Image
            {
                Filled = true,
                Colour = colour,
                Radius = radius,
            }
        );

    public static Image Icon(this UiRect parent, Sprite? sprite, float size, Colour? colour = null)
    {
        var rect = parent.Box("icon").At(TextAlign.Centre, 0, 0, size, size);
        return rect.Node.Add(
            new Image
            {
                Sprite = sprite,
                Colour = colour ?? Theme.Text,
                KeepAspect = true,
            }
        );
    }

    /// <summary>A label that code fills, or that shows what a player wrote.</summary>
    public static Label Readout(this UiRect parent, float size = Theme.Normal, TextAlign align = TextAlign.Left) =>
        parent
            .Box("label")
            .Node.Add(
                new Label
                {
                    Size = size,
                    Align = align,
                    Colour = Theme.Text,
                    Shrinks = true,
                }
            );

    public static Label Text(
        this UiRect parent,
        Caption caption,
        float size = Theme.Normal,
        TextAlign align = TextAlign.Left
    )
    {
        var label = parent.Readout(size, align);
        caption.BindTo(label);
        return label;
    }

    public static Label Title(this UiRect parent, Caption caption, float size = Theme.Title)
    {
        var label = parent.Text(caption, size);
        label.Weight = FontWeight.Bold;
        return label;
    }

    /// <summary>The name of a group of controls.</summary>
    public static Label Heading(this UiRect parent, Caption caption)
    {
        var label = parent.Title(caption, Theme.Small).Tinted(Theme.Amber).Sized(0, 36);
        label.LetterGap = 0.04f;
        return label;
    }

    /// <summary>Hangs it by one of its corners or sides from the same one of its parent; x and y count inwards.</summary>
    public static T At<T>(this T part, TextAlign corner, float x, float y, float width = 0, float height = 0)
        where T : Component
    {
        var rect = part.Node.Get<UiRect>()!;
        var anchor = rect.AnchorMin = rect.AnchorMax = rect.Pivot = new((int)corner % 3 / 2f, 1 - (int)corner / 3 / 2f);
        (rect.Offset, rect.Size) = (new(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y), new(width, height));
        if (part.Node.Get<Layout>() is var layout && layout != null)
            (layout.FitsWidth, layout.FitsHeight) = (width == 0, height == 0);
        return part;
    }

    /// <summary>It fills its parent but for these margins.</summary>
    public static T Within<T>(this T part, float left, float right, float bottom = 0, float top = 0)
        where T : Component
    {
        part.Node.Get<UiRect>()!.SetCorners(new(left, bottom), new(-right, -top));
        return part;
    }

    /// <summary>The size it asks for in a row or column; 0 leaves that side to the layout.</summary>
    public static T Sized<T>(this T part, float width, float height = 0)
        where T : Component
    {
        var rect = part.Node.Get<UiRect>()!;
        rect.Size = new(width, height > 0 ? height : rect.Size.Y);
        return part;
    }

    public static T Growing<T>(this T part, float share = 1)
        where T : Component
    {
        part.Node.Get<UiRect>()!.Grow = share;
        return part;
    }

    public static T Named<T>(this T part, string name)
        where T : Component
    {
        part.Node.Name = name;
        return part;
    }

    public static T Hidden<T>(this T part)
        where T : Component
    {
        part.Node.Active = false;
        return part;
    }

    public static T Tinted<T>(this T graphic, Colour colour)
        where T : Graphic
    {
        graphic.Colour = colour;
        return graphic;
    }

    /// <summary>For what stands directly on the picture of the world.</summary>
    public static T Shadowed<T>(this T graphic)
        where T : Graphic
    {
        graphic.Shadow = 0.75f;
        return graphic;
    }

    public static Label Wrapping(this Label label)
    {
        (label.Wraps, label.Shrinks) = (true, false);
        return label;
    }

    static UiRect Laid(this UiRect rect, Layout layout)
    {
        rect.Node.Add(layout);
        return rect;
    }
}
