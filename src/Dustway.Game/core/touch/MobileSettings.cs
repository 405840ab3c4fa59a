namespace DWYMobile;

/// <summary>How the game differs on a touch screen.</summary>
public static class MobileSettings
{
    /// <summary>The inventory strip never hides. Without keys for the slots, it is all there is to tap on.</summary>
    public static bool KeepInventoryVisible => VirtualInput.MobileMode;
}
