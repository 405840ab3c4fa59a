/*
 * Carries the graphics settings into the scene and renders the all-round picture.
 * SettingsRefreshed pushes the whole set at once and leaves the cameras to RefreshCameras.
 * Panorama reads the two panorama keys and drives either the live view, through Make360, or a
 * JPEG, through Make360Screenshot. Both end in RenderAllRound, which borrows the player's
 * saveScreenshotCam and fills whichever target it is given.
 */
using static Dustway.Game.inputscript;

namespace Dustway.Game;

// The graphics settings as they reach the scene, and the all-round camera.
public sealed partial class mainscript
{
    /// <summary>Squared: probes within 50 m of the player.</summary>
    const float reflectionDistance = 2500;
    const int maxReflectionCount = 10;
    const float reflectionCheckTime = 5;
    /// <summary>
    /// In pixels; the height is half of it, 2048, since a panorama spans 360 degrees across and 180
    /// degrees down.
    /// </summary>
    const int PanoramaPhotoWidth = 4096;

    float reflectionLastChecked;

    /// <summary>
    /// Applies its settings again whether or not they have changed. DDS is only read on the way, so
    /// the draw distances must be in it beforehand.
    /// </summary>
    public void SettingsRefreshed()
    {
        Log.Note("CLOG mainscript SettingsRefreshed()");
        var s = Settings;
        foreach (var layer in pplayers)
        {
            if (s.BAntialiasing && !Platform.VrActive)
                layer.TurnOn(
                    AntialiasingJitterSpread,
                    AntialiasingStationaryBlending,
                    AntialiasingMotionBlending,
                    AntialiasingSharpness
                );
            else
                layer.TurnOff();
        }
        menu.TCrossHair.LocalScale = new(s.FCrosshairScale, s.FCrosshairScale, 1);
        foreach (var probe in reflections)
            probe.Upd(s.BReflection);
        RefreshCameras(s);
        napszak.SetCloudShadow(s.BCloudShadow);
        PPVDOF.Enabled = PPVMAIN.Enabled = s.BPostProcessing;
        PPVSunGlasses.Enabled = s.BEnableSunGlassesEffects;
        foreach (var glass in Mirrors)
            glass.Turn(s.BMirrors, true);
        RefreshHelpTexts();
        if (multi && sns.s.lobby.isServer)
            sns.s.lobby.UpdPhysicsLockServer();
        napszak.starTransform.Active = napszak.cloudTransform.Active = s.BSkyObjs;
        if (s3d == null)
            s3d = player.Node.Get<S3DCamsHandlerScript>()!;
        s3d.tip = (S3DCamsHandlerScript.m3DType)s.IStereo3D;
        s3d.Upd();
    }

    public void UpdateGrass(bool a)
    {
        foreach (var grass in Grasss)
            grass.Active = a;
        foreach (var tile in GrassMaterialRemoveList)
            tile.Upd(a);
        if (GrassCam != null)
            GrassCam.Active = a;
    }

    /// <summary>Keeps the first few near probes on, in the order of the list.</summary>
    public void ReflectionDisableDistance()
    {
        // Until 5 s have gone by since the last check the probes keep their state, so one can stay
        // on for a while after the player has left its range.
        if (Time.Now - reflectionLastChecked < reflectionCheckTime)
            return;
        reflectionLastChecked = Time.Now;
        int switchedOn = 0;
        foreach (var probe in reflections)
        {
            bool near = Vector3.DistanceSquared(probe.Node.Position, player.Node.Position) < reflectionDistance;
            // The counter moves only for near probes, because && skips it for the others. With 12
            // in range, the first 10 in the list go on and the last 2 off.
            probe.Upd(near && switchedOn++ < maxReflectionCount);
        }
    }

    /// <summary>The developer's switch for colour grading.</summary>
    public void ChUpdatePP()
    {
        if (postProcessMain.Get<Grading>() is { } grading)
            grading.Enabled = !grading.Enabled;
    }

    public void Make360()
    {
        // Only the node is switched off; RenderAllRound still takes its pose as the viewpoint.
        // Panorama restores the node at the next toggle.
        if (player.hiddenCamEnabled)
            player.hiddenCam.Active = false;
        RenderAllRound(rtEquirect);
    }

    public void Make360Screenshot()
    {
        string file = $"{ScreenshotFolder()}DWY360scrnsht_{Platform.Now:yyyy-MM-dd_HHmm_ss}.jpg";
        var photo = new RenderTarget(PanoramaPhotoWidth, PanoramaPhotoWidth / 2);
        try
        {
            RenderAllRound(photo);
            // The picture is on the graphics card until it is read back.
            var pixels = photo.Read();
            File.WriteAllBytes(file, pixels.ToJpg());
            pixels.Free();
        }
        catch (Exception error) when (pathscript.IsFileError(error))
        {
            Log.Error(error.Message);
        }
        finally
        {
            photo.Free();
        }
    }

    /// <summary>The folder, ending in a slash; the storage root if it cannot be made.</summary>
    public static string ScreenshotFolder()
    {
        string folder = $"{pathscript.path()}/{pathscript.screenshotFolder}";
        if (Directory.Exists(folder))
            Log.Note("CLOG Screenshot Folder Exists");
        else
        {
            Log.Note("CLOG Screenshot Folder Doesn't Exists, Trying To Create");
            bool created = pathscript.TryMakeFolder(folder);
            Log.Note(created ? "CLOG Screenshot Folder Created" : "CLOG Failed to Create Screenshot Folder");
            if (!created)
                folder = pathscript.path();
        }
        Log.Note($"CLOG Screenshot Path: {folder}/");
        return folder + "/";
    }

    void RefreshCameras(settingsscript.setting s)
    {
        player.mainCam.Far = player.Cam.Far = DDS.Cam1FarPlane;
        (player.farCamera.Near, player.farCamera.Far) = (DDS.Cam2NearPlane, DDS.Cam2FarPlane);
        player.farCamera.Enabled = s.BFarTerrain;
        foreach (var registered in Cams)
        {
            // Distant mirror cameras and cameras that are no mirrors keep their far plane and path
            // here. FUpd runs for them all, after the new values are set.
            if (registered.mirror && !registered.distantCamera)
            {
                registered.cam.Far = s.FMirrorDrawDistance;
                ChoosePath(registered.cam);
            }
            registered.FUpd();
        }
        ChoosePath(player.mainCam);
        ChoosePath(player.Cam);
        ChoosePath(player.farCamera);
        // Clearing to sky wipes the picture, while clearing depth keeps what was drawn before.
        // With sky objects off and far terrain on, the far camera starts from the sky and
        // player.Cam clears only depth, so the terrain behind it survives.
        player.farCamera.Clear = s.BSkyObjs ? ClearMode.Depth : ClearMode.Sky;
        player.Cam.Clear = s.BSkyObjs || s.BFarTerrain ? ClearMode.Depth : ClearMode.Sky;

        void ChoosePath(Camera camera) =>
            camera.Path = s.IRenderingPath switch
            {
                0 => RenderPath.Forward,
                1 => RenderPath.Deferred,
                _ => camera.Path,
            };
    }

    void Panorama()
    {
        if (i.GetKeyDown(IN.screenshot360))
            Make360Screenshot();
        if (i.GetKeyDown(IN.camera360))
        {
            Enabled360 = !Enabled360;
            // Make360 leaves the hidden camera's node off, so each toggle restores it. If the live
            // view has just come on in play, Make360 below switches it off again in the same call.
            player.hiddenCam.Active = player.hiddenCamEnabled;
        }
        Display360cam.Enabled = Canvas360.Active = Enabled360 && crsrLocked;
        if (Canvas360.Active)
            Make360();
    }

    void RenderAllRound(RenderTarget picture)
    {
        var viewpoint = player.hiddenCamEnabled ? player.hiddenCam : player.Cam.Node;
        player.saveScreenshotCam.Node.SetPose(viewpoint.ExactPosition, viewpoint.Rotation);
        // Blur has to be off just while the panorama is rendered, so these two calls stay paired
        // around it.
        player.ppc.MotionBlurOff();
        player.saveScreenshotCam.RenderPanorama(picture);
        player.ppc.MotionBlurOn();
    }
}
