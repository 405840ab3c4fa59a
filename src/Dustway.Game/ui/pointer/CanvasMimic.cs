namespace Dustway.Game;

/// <summary>Lines a second canvas up with the menu's, just in front of it, when that hangs in the world for VR.</summary>
public sealed class CanvasMimic : Component
{
    const float MetresInFront = 0.0025f;

    public Canvas? sourceCanvas,
        targetCanvas;

    public void MimicToMain(Canvas _target)
    {
        if (mainmenuscript.mainmenu != null)
            sourceCanvas = mainmenuscript.mainmenu.Canvas.Get<Canvas>();
        else if (mainscript.M != null)
            sourceCanvas = mainscript.M.menu.canv;
        targetCanvas = _target;
        Mimic();
    }

    public void Mimic()
    {
        if (sourceCanvas == null || targetCanvas == null)
            return;
        targetCanvas.Mode = sourceCanvas.Mode;
        targetCanvas.SortOrder = sourceCanvas.SortOrder + 1;
        targetCanvas.Rect.Size = sourceCanvas.Rect.Size;
        targetCanvas.ReferenceSize = sourceCanvas.ReferenceSize;

        var source = sourceCanvas.Node;
        targetCanvas.Node.SetPose(source.Position - source.Forward * MetresInFront, source.Rotation);
        targetCanvas.Node.LocalScale = source.LocalScale;
    }
}
