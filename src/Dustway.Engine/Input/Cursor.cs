namespace Dustway.Engine;

/// <summary>The mouse pointer as the player sees it.</summary>
public static class Cursor
{
    /// <summary>Whether it is held in the window, so that the mouse only reports motion.</summary>
    public static bool Locked { get; set; }

    public static bool Visible { get; set; } = true;
}
