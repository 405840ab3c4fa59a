namespace Dustway.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>A finger on the screen, in pixels from the bottom left.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta);
