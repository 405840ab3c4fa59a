/*
 * Places the menu canvas in VR and runs the resets of the settings. OnCreate publishes the
 * instance as s, through which other code reaches it. OnLateFrame calls VRRecenter during the
 * first frames and whenever the recentre key goes down; that lines up the player or the menu's
 * camera rig, then has UpdVRCanv place the canvas as it was last asked for. The two reset methods
 * are coroutines, so they do nothing until they are run step by step.
 */
namespace Dustway.Game;

/// <summary>What the menus of both scenes share, on the node "Main2": settings resets and the canvas in VR.</summary>
public sealed partial class mainScript2 : Component
{
    const int RecentringFrames = 6;

    public static mainScript2 s;

    /// <summary>Hides every way into multiplayer in this scene.</summary>
    public bool disableMultiplayer;
    public CanvasMimic mpcanvasmimic;
    public Canvas canv;
    public Camera cam;

    /// <summary>Where the canvas hangs in VR.</summary>
    public Node canvPos;

    /// <summary>The menu scene's camera rig, and where the head should be there.</summary>
    public Node mainMenuCamParent,
        mainMenuCamPos;

    int isntFirstFrame;
    bool lastOpenedMenu;

    public static bool OffersMultiplayer => Lobby.Initialised && s != null && !s.disableMultiplayer;

    public void UpdVRCanv(bool openedMenu)
    {
        // Kept even outside VR, because VRRecenter places the canvas again by the last state asked
        // for.
        lastOpenedMenu = openedMenu;
        if (!Platform.VrActive)
            return;
        (canv.Mode, canv.Camera) = (CanvasMode.World, cam);
        // An open menu has no parent and stays put in the world, while a closed one hangs on the
        // camera and follows the head. The parent comes before LocalScale, which is relative to
        // it.
        canv.Node.Parent = openedMenu ? null : cam.Node;
        canv.Node.SetPose(canvPos.Position, openedMenu ? Quaternion.Look(canvPos.Forward) : canvPos.Rotation);
        canv.Node.LocalScale = new(openedMenu ? 0.00055f : 0.0004f);
        // With the scales above, an open menu is 1920 * 0.00055 = 1.056 m wide, and a closed one
        // 0.768 m under an unscaled camera.
        canv.Rect.Size = new(1920, 1080);
    }

    public void VRRecenter()
    {
        if (!Platform.VrActive)
            return;
        if (mainscript.M != null && mainscript.M.player != null)
            mainscript.M.player.VRRecenter();
        if (mainmenuscript.mainmenu != null)
        {
            // Flattened to the ground, so that only the heading is corrected and a tilted head
            // does not tilt the rig. With the rig at 90 degrees and a signed difference of -30, it
            // turns to 60.
            var (facing, wanted) = (cam.Node.Forward.WithY(0).Normalised, mainMenuCamPos.Forward.WithY(0).Normalised);
            mainMenuCamParent.Angles = new(
                0,
                mainMenuCamParent.Angles.Y + Vector3.SignedAngle(facing, wanted, Vector3.Up),
                0
            );
            // Measured after the turn, since turning the rig also swings the camera about the
            // rig's origin.
            mainMenuCamParent.Position += mainMenuCamPos.Position - cam.Node.Position;
        }
        // Comes last, as the steps above can move the camera that the canvas is placed by.
        UpdVRCanv(lastOpenedMenu);
    }

    /// <summary>Resets one tab of the settings. It runs here so that it outlives the screen being closed.</summary>
    public IEnumerator<Wait> DoPressedReset(int i)
    {
        var settings = settingsscript.s;
        switch (i)
        {
            case 0:
                settings.ResetResolution();
                yield return Wait.NextFrame;
                settings.tabGraphics.PressedReset(false);
                break;
            case 1:
                settings.tabControls.PressedReset(false);
                break;
            case 2:
                settings.tabSteeringWheel.PressedReset(false);
                break;
            case 3:
                settings.tabMisc.PressedReset(false);
                settings.ResetCustomRadioPath();
                break;
            case 4:
                settings.tabPlayer.PressedReset(false);
                settings.player.PressedReset();
                break;
        }
        // Reached once for any tab, after its resets, and for an index without a case too.
        settings.OnChangedAnything();
    }

    /// <summary>Resets all the settings but the outfit.</summary>
    public IEnumerator<Wait> DoReset(bool force)
    {
        yield return Wait.NextFrame;
        Log.Note($"CLOG ResetSettings({force})");
        var settings = settingsscript.s;
        settings.tabGraphics.PressedReset(force);
        settings.tabControls.PressedReset(force);
        settings.ResetControls(-1);
        settings.tabSteeringWheel.PressedReset(force);
        settings.tabMisc.PressedReset(force);
        settings.ResetCustomRadioPath();
    }

    protected override void OnCreate() => s = this;

    protected override void OnStart() => VRCursor.Active = mainscript.M == null && Platform.VrActive;

    protected override void OnLateFrame()
    {
        // The counter goes from 0 to 6 and stops, so six late frames in a row recentre without a
        // key press.
        bool starting = isntFirstFrame < RecentringFrames;
        if (starting)
            isntFirstFrame++;
        if (starting || inputscript.i != null && inputscript.i.vrRecenterDown)
            VRRecenter();
    }
}
