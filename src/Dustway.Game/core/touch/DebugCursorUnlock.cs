namespace DWYMobile;

/// <summary>Keeps the cursor free, for trying the touch controls with a mouse.</summary>
public sealed class DebugCursorUnlock : Component
{
    public static bool FreeCursor;

    public bool showCursor = true,
        unlockCursor = true;

    protected override void OnEnable()
    {
        FreeCursor = true;
        OnLateFrame();
    }

    protected override void OnLateFrame()
    {
        Cursor.Locked &= !unlockCursor;
        Cursor.Visible |= showCursor;
    }

    protected override void OnDisable() => FreeCursor = false;
}
