namespace Dustway.Engine;

/// <summary>Where a block of text sits in its box, row by row from the top left.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
