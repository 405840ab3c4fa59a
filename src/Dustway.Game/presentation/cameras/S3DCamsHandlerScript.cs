namespace Dustway.Game;

/// <summary>Stereoscopic output: doubles the player's cameras into two eyes, and arranges them for the chosen mode.</summary>
public sealed class S3DCamsHandlerScript : Component
{
    public enum m3DType
    {
        disabled = 0,
        anaglyph = 1,
        sbsLR = 2,
        sbsRL = 3,
        depth = 4,
    }

    /// <summary>Where the HUD hangs when each eye has half of the screen.</summary>
    public Node worldUI;
    public Rect FRect,
        LRect,
        RRect;
    public camscript UICamL,
        UICamR;

    /// <summary>The cameras to double; the copies are at the same places in the two lists after it.</summary>
    public List<camscript> cD = [];
    public List<camscript> cL = [];
    public List<camscript> cR = [];
    public Camera anaglyphCam;
    public RenderTarget? RL,
        RR;
    public Material anaglyphMaterial;
    public m3DType tip;

    /// <summary>Metres between the eyes.</summary>
    public float IPD;
    public float cIPD;
    public bool started;
    public Vector3 offset;

    bool SplitsScreen => tip is m3DType.sbsLR or m3DType.sbsRL or m3DType.depth;

    /// <summary>Applies <see cref="tip"/>.</summary>
    public void Upd()
    {
        FStart();
        cIPD = IPD;
        FitEyePictures();
        float apart = tip == m3DType.depth ? 0 : cIPD / 2;
        bool mixed = tip == m3DType.anaglyph;
        bool crossed = tip == m3DType.sbsRL;
        Upd(
            cL,
            -apart,
            mixed ? FRect
                : crossed ? RRect
                : LRect,
            mixed ? RL : null
        );
        Upd(
            cR,
            apart,
            mixed ? FRect
                : crossed ? LRect
                : RRect,
            mixed ? RR : null
        );
        foreach (var eye in cR)
            if (eye.depth != null)
                eye.depth.Enabled = tip == m3DType.depth;
        anaglyphCam.Node.Active = mixed;
        mainscript.M.player.Cam.Enabled = tip == m3DType.disabled;
        UICamL.Node.Active = SplitsScreen;
        UICamR.Node.Active = SplitsScreen && tip != m3DType.depth;
        CameraOf(UICamL).Viewport = CameraOf(cL[0]).Viewport;
        CameraOf(UICamR).Viewport = CameraOf(cR[0]).Viewport;
    }

    public void UpdFov(float _fov)
    {
        for (int i = 0; i < cL.Count; i++)
            CameraOf(cL[i]).FieldOfView = CameraOf(cR[i]).FieldOfView = _fov;
    }

    /// <summary>Moves the eyes apart, as binoculars do.</summary>
    public void UpdOnlyIPD(float _IPD)
    {
        for (int i = 0; i < cL.Count; i++)
        {
            cL[i].Node.LocalPosition = new(-_IPD / 2, 0, 0);
            cR[i].Node.LocalPosition = new(_IPD / 2, 0, 0);
        }
    }

    public void ResetOnlyIPD() => UpdOnlyIPD(IPD);

    /// <summary>Puts the HUD where the mode wants it.</summary>
    public void UpdCanv(bool _openedMenu)
    {
        CanvReset();
        mainscript.M.main2.UpdVRCanv(_openedMenu);
        if (!mainscript.M.menu.Menu.Active && SplitsScreen)
            Run(CanvTo3D());
    }

    /// <summary>Lays the HUD flat over the screen.</summary>
    public void CanvReset()
    {
        // A move into the world that is half done would carry the pause menu off with it.
        StopRoutines();
        var menu = mainscript.M.menu;
        menu.canv.Node.Parent = null;
        menu.canv.Mode = CanvasMode.Overlay;
        menu.TTankCap.Size = menu.defTankCapTextSize;
        menu.TTankCap.ShadowOffset = menu.defTankCapShadow;
    }

    protected override void OnDestroy() => FreeEyePictures();

    // A copy has not started when it is first set up, so it does not know its camera yet.
    static Camera CameraOf(camscript script) =>
        script.cam != null ? script.cam : script.cam = script.Node.Get<Camera>()!;

    void FStart()
    {
        if (started)
            return;
        started = true;
        foreach (var source in cD)
        {
            var (left, right) = (CopyOf(source), CopyOf(source));
            cL.Add(Adopt(source, left));
            cR.Add(Adopt(source, right));
        }
        UpdCanv(false);
    }

    static Node CopyOf(camscript source) => source.Node.Copy(source.Node.Parent);

    static camscript Adopt(camscript source, Node copy)
    {
        copy.Parent = source.Node;
        foreach (var sound in copy.All<SoundSource>())
            sound.Destroy();
        var (hiding, copiedHiding) = (source.Node.Get<makeinvisible>(), copy.Get<makeinvisible>());
        if (hiding != null && copiedHiding != null)
        {
            // The source's list changes as things are put on and taken off; a copy of it would go stale.
            copiedHiding.R.Clear();
            copiedHiding.parentScript = [hiding];
        }
        var (fading, copiedFading) = (
            source.Node.Get<setsubshaderplayercamscript>(),
            copy.Get<setsubshaderplayercamscript>()
        );
        if (fading != null && copiedFading != null)
            fading.same.Add(copiedFading);
        return copy.Get<camscript>()!;
    }

    void FitEyePictures()
    {
        if (RL != null && RR != null && RL.Width == Screen.Width && RL.Height == Screen.Height)
            return;
        FreeEyePictures();
        anaglyphMaterial.Set("_MainTexR", RR = new RenderTarget(Screen.Width, Screen.Height));
        anaglyphMaterial.Set("_MainTexL", RL = new RenderTarget(Screen.Width, Screen.Height));
    }

    void FreeEyePictures()
    {
        RL?.Free();
        RR?.Free();
    }

    void Upd(List<camscript> C, float _offset, Rect viewport, RenderTarget? picture)
    {
        offset.X = _offset;
        float front = cD.Max(source => CameraOf(source).Depth);
        for (int i = 0; i < C.Count; i++)
        {
            var camera = CameraOf(C[i]);
            camera.CopyFrom(CameraOf(cD[i]));
            // The sky and far cameras go on drawing the whole screen, so the eyes come after all of them.
            camera.Depth = front + 0.5f + (camera.Depth - front) / 100;
            (camera.Viewport, camera.Target) = (viewport, picture);
            camera.Enabled = !C[i].distantCamera || settingsscript.s.S.BFarTerrain;
            C[i].Node.LocalPosition = offset;
            C[i].Node.Active = tip != m3DType.disabled;
        }
    }

    // One frame on a camera's plane gives the canvas the size of the screen, of which an eye has only its share.
    IEnumerator<Wait> CanvTo3D()
    {
        var menu = mainscript.M.menu;
        menu.canv.Mode = CanvasMode.Camera;
        menu.canv.Camera = CameraOf(UICamL);
        menu.canv.PlaneDistance = worldUI.LocalPosition.Z;
        yield return Wait.NextFrame;
        menu.canv.Mode = CanvasMode.World;
        menu.canv.Node.Parent = worldUI.Parent;
        menu.canv.Node.SetPose(worldUI.ExactPosition, worldUI.Rotation);
        menu.canv.Node.LocalScale *= LRect.Width;
        menu.TTankCap.Size = menu.TankCapTextSize3D;
        menu.TTankCap.ShadowOffset = menu.TankCapShadow3D;
    }
}
