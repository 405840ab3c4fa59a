namespace Dustway.Engine;

/// <summary>Something that is drawn in its rectangle.</summary>
public abstract class Graphic : UiComponent
{
    public Colour Colour = Colour.White;

    /// <summary>The opacity of a dark copy just below it, which keeps it legible over a bright picture.</summary>
    public float Shadow;
    public Vector2 ShadowOffset = new(1.2f, -2);

    /// <summary>The pointer stops here, and its events go to the nearest listener at or above this node.</summary>
    public bool CatchesPointer;

    internal abstract void Draw(QuadList quads, Rect area, Colour colour, bool asShadow);
}
