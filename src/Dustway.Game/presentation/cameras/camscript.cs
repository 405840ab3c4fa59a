namespace Dustway.Game;

/// <summary>A camera that the settings reach, that stereo can double, and that may update the mirrors for its eye.</summary>
public sealed class camscript : Component
{
    public bool updMirrors;
    public bool dontAffect;

    /// <summary>It is a mirror's own camera.</summary>
    public bool mirror;
    public bool distantCamera;
    public bool skyCamera;
    public Camera cam;
    public Camera? pcam;
    public postprocessingscript[] postprocessing = [];

    /// <summary>Shows depth in place of the picture, for the stereo depth mode.</summary>
    public postprocessingscript? depth;
    public postprocessingscript? heathaze;
    public camscript? selected;

    /// <summary>Applies the settings to the camera's effects.</summary>
    public void FUpd()
    {
        if (heathaze != null)
            heathaze.Enabled = settingsscript.s.S.BHeatHaze;
        foreach (var effect in postprocessing)
            effect.FStart();
        if (depth != null)
            depth.FStart();
    }

    protected override void OnStart()
    {
        cam = Node.Get<Camera>()!;
        mainscript.M.Cams.Add(this);
        FUpd();
    }

    protected override void OnBeforeRender()
    {
        if (!updMirrors || mainscript.M == null)
            return;
        float side = !Platform.VrActive
            ? 0
            : Platform.VrEye switch
            {
                Eye.Left => -0.5f,
                Eye.Right => 0.5f,
                _ => 0,
            };
        float pixelsPerRadian = cam.PixelRect.Height / 2 / MathF.Tan(Maths.Radians(cam.FieldOfView) / 2);
        mainscript.M.MirrorsUpdate(Node.Position + Node.Right * (side * Platform.VrSeparation), pixelsPerRadian);
    }

    protected override void OnDestroy()
    {
        if (mainscript.M != null)
            mainscript.M.Cams.Remove(this);
    }
}
