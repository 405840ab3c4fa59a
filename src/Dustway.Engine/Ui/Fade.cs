namespace Dustway.Engine;

/// <summary>The side towards which a filled image fades to nothing.</summary>
public enum Fade
{
    None,
    Left,
    Right,
    Up,
    Down,
}
