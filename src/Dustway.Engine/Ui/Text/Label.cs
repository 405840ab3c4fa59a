namespace Dustway.Engine;

/// <summary>Text on a canvas.</summary>
public sealed class Label : Graphic
{
    const float SmallestShrink = 0.6f;

    public string Text = "";
    public float Size = 24;
    public FontWeight Weight;
    public TextAlign Align = TextAlign.Left;

    /// <summary>Lines break at the rectangle's edge.</summary>
    public bool Wraps;

    /// <summary>A text too wide for the rectangle is set smaller, and cut short when even that does not fit.</summary>
    public bool Shrinks;

    /// <summary>Reads &lt;color=#RRGGBB&gt; and &lt;/color&gt;. Never switch it on for what a player wrote.</summary>
    public bool Markup;

    /// <summary>From line to line, in ems.</summary>
    public float LineSpacing = Font.LineHeight;

    /// <summary>Added between letters, in ems.</summary>
    public float LetterGap;

    /// <summary>When above 0, every character sits in a cell this many ems wide.</summary>
    public float Monospace;

    /// <summary>From tab stop to tab stop, in ems.</summary>
    public float TabWidth = 2.5f;

    [NotCopied]
    TextLayout? layout;

    /// <summary>The room the text needs when it may be this wide.</summary>
    public Vector2 Measure(float width)
    {
        var set = Set(width);
        return new Vector2(set.Width, set.LineWidths.Count * LineSpacing) * Size;
    }

    internal TextLayout Set(float width)
    {
        layout ??= new();
        // The slack keeps a text from wrapping in a rectangle of exactly its own width.
        float wrapWidth = Wraps ? width / Size + 0.01f : float.PositiveInfinity;
        layout.Set(Text ?? "", new(Font.Of(Weight), wrapWidth, Markup, LetterGap, Monospace, TabWidth));
        return layout;
    }

    internal override void Draw(QuadList quads, Rect area, Colour colour, bool asShadow)
    {
        var set = Set(area.Width);
        float size = Size;
        if (Shrinks && set.Width * size > area.Width + 0.5f)
            size = Math.Max(Size * SmallestShrink, MathF.Floor(area.Width / set.Width));
        float widest = Shrinks ? (area.Width + 0.5f) / size : float.PositiveInfinity;
        quads.Text(set, area, size, LineSpacing, Align, widest, colour, tinted: !asShadow);
    }
}
