/*
 * Turns the screen's safe area into anchor fractions for the target rectangle. OnCreate looks up
 * whatever was not assigned and applies once; OnFrame applies again only after the safe area or
 * screen size changes.
 */
namespace DWYMobile;

/// <summary>Keeps a part of the screen's layout clear of a phone's notch and rounded corners.</summary>
public sealed class MobileSafeArea : Component
{
    public UiRect? target;
    public Canvas? scaler;
    public Vector2 referenceResolution = new(1920, 1080);
    public Rect lastSafeArea;
    public Vector2 lastScreenSize;

    protected override void OnCreate()
    {
        if (target == null)
            target = Node.GetOrAdd<UiRect>();
        if (scaler == null)
            scaler = target.Node.Above<Canvas>();
        Apply();
    }

    protected override void OnFrame()
    {
        if (Screen.SafeArea != lastSafeArea || Screen.Size != lastScreenSize)
            Apply();
    }

    void Apply()
    {
        (lastSafeArea, lastScreenSize) = (Screen.SafeArea, Screen.Size);
        // Avoids dividing by a zero size; the next change of size tries again.
        if (Screen.Width <= 0 || Screen.Height <= 0)
            return;
        // On a 2000 wide screen, a safe area from 100 to 1900 gives 0.05 and 0.95.
        target!.AnchorMin = lastSafeArea.Min / lastScreenSize;
        target.AnchorMax = lastSafeArea.Max / lastScreenSize;
        target.OffsetMin = Vector2.Zero;
        target.OffsetMax = Vector2.Zero;
        if (scaler != null)
            scaler.ReferenceSize = referenceResolution;
    }
}
