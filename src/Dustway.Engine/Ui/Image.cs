namespace Dustway.Engine;

/// <summary>A sprite, a texture or a plain fill. With none of them it draws nothing, but can still catch the pointer.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;

    /// <summary>Shown when there is no sprite.</summary>
    public Texture? Texture;

    /// <summary>A texture is fitted inside the rectangle instead of stretched over it. Drawings always are.</summary>
    public bool KeepAspect;

    /// <summary>With no picture, the rectangle is filled with the colour.</summary>
    public bool Filled;

    /// <summary>Of a fill's corners.</summary>
    public float Radius;

    /// <summary>When above 0, only a fill's edge is drawn, this thick.</summary>
    public float Outline;
    public Fade Fade;

    internal override void Draw(QuadList quads, Rect area, Colour colour, bool asShadow)
    {
        var texture = Sprite == null ? Texture : Sprite.Texture;
        if (Sprite != null && Sprite.Drawing != null)
            quads.Drawing(Sprite.Drawing, Fitted(area, 1), colour);
        else if (texture != null)
            quads.Picture(texture, KeepAspect ? Fitted(area, (float)texture.Width / texture.Height) : area, colour);
        else if (Filled && (Radius > 0 || Outline > 0))
            quads.Rounded(area, Radius, Outline, colour);
        else if (Filled)
            quads.Fill(area, colour, Fade);
    }

    static Rect Fitted(Rect area, float aspect)
    {
        float width = Math.Min(area.Width, area.Height * aspect);
        float height = width / aspect;
        return new(area.X + (area.Width - width) / 2, area.Y + (area.Height - height) / 2, width, height);
    }
}
