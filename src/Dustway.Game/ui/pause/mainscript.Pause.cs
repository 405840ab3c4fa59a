namespace Dustway.Game;

// Pausing. The menu only opens once the frame is drawn, so that a snapshot of it can stand in for the world.
public sealed partial class mainscript
{
    const int SnapshotWidth = 320,
        SnapshotHeight = 180;

    /// <summary>Of the blur behind the pause menu, in snapshot pixels (of 320 across): enough to hide its steps.</summary>
    const float BackdropBlur = 5;

    /// <summary>The snapshot, softened, behind the pause menu; the sharp one stays for the save's thumbnail.</summary>
    Texture? blurredBackdrop;

    public void PressedEscape()
    {
        if (crsrLocked)
        {
            menu.TextVRRecenter.Text = $"{ls.l.g(ls.w.vrrecenter)}: {inputscript.NameOf(inputscript.IN.vrrecenter)}";
            enterMenu = true;
            TakeScreenShot();
            menu.RandomImage();
        }
        else if (settingsOpen && SettingObj.waitingForInput)
            mainmenuscript.CancelKeyCapture(SettingObj);
        else if (!menu.SaveLoadObject.Active || !menu.saveScreen.selected)
            CloseMenuWithEscape();
    }

    /// <summary>Takes the snapshot at the end of this frame.</summary>
    public void TakeScreenShot()
    {
        player.ppc.MotionBlurOff();
        Run(DoAfterRender());
    }

    public void SetCursorVisible(bool state)
    {
        bool wanted = state || sns.s != null && sns.s.lobby.windowFocused;
        bool free = DWYMobile.DebugCursorUnlock.FreeCursor || wanted && !Platform.VrActive;
        (Cursor.Visible, Cursor.Locked) = (free, !free);
    }

    /// <summary>Puts a player on foot back at the wheel of their last car, if that seat is free.</summary>
    public void PressedTeleport()
    {
        if (player.Bsitting || player.lastCar == null)
            return;
        var seat = player.lastCar.Node.AllBelow<seatscript>().Find(one => one.driverSeat0 && one.Car == player.lastCar);
        if (seat == null || seat.inUse)
            return;

        // Sitting down moves rigid bodies, which only exist in play.
        menu.PressedContinue();
        player.Drop(false);
        player.GetIn(seat);
    }

    public void PressedRestart()
    {
        // Guests would otherwise stay attached to a world that no longer exists.
        if (sns.s != null && sns.s.lobby.isServer)
            LeaveLobby();
        load = loadedRoads = loaded = false;
        if (DFMS != null)
            DFMS.load = false;
        menu.GLoadText.Active = true;
        Scene.Load(Scene.Name);
    }

    public void PressedExit()
    {
        LeaveLobby();
        Platform.Quit();
    }

    /// <summary>No fault in the network may keep the player from leaving.</summary>
    internal static void LeaveLobby()
    {
        try
        {
            if (sns.s != null)
                sns.s.lobby.PressedDisconnect();
        }
        catch (Exception fault)
        {
            Log.Warning("Leaving the lobby failed: " + fault.Message);
        }
    }

    IEnumerator<Wait> DoAfterRender()
    {
        yield return Wait.EndOfFrame;
        if (!died)
            ActuallyTakeScreenShot();
        player.ppc.MotionBlurOn();
        if (!enterMenu)
            yield break;
        enterMenu = false;
        OpenMenuWithEscape();
    }

    void ActuallyTakeScreenShot()
    {
        var camera = player.saveScreenshotCam;
        camera.Node.SetPose(player.Cam.Node.ExactPosition, player.Cam.Node.Rotation);
        var target = camera.Target = new RenderTarget(SnapshotWidth, SnapshotHeight, samples: 4);
        camera.Render();
        menuBackGroundSaveSprite?.Free();
        menuBackGroundSaveSprite = Node.Own(target.Read());
        menuBackGroundSaveSprite.Repeats = false;
        camera.Target = null;
        target.Free();
        blurredBackdrop?.Free();
        blurredBackdrop = Node.Own(menuBackGroundSaveSprite.Blurred(BackdropBlur));
        menu.menuBackGroundImage.Sprite = new(blurredBackdrop);
    }

    void OpenMenuWithEscape()
    {
        menu.IF_Seed.Text = terrainGenerationSettings.seed.ToString();
        PauseRBs();
        // One more frame of time would carry loose cargo on through the wall of a car that has lost its body.
        if (!died)
            SetClock(0);
        menu.Menu.Active = true;
        if (settingsOpen)
            SettingObj.Open();
        crsrLocked = false;
        TurnMirrors(false);

        bool behindSnapshot = !died && !Platform.VrActive;
        menu.menuBackgroundObj.Active = behindSnapshot;
        if (behindSnapshot)
            player.mainCam.Node.Active = player.skyCamera.Node.Active = false;

        if (!Platform.VrActive)
        {
            s3d.CanvReset();
            return;
        }
        s3d.UpdCanv(true);
        main2.VRCursor.Active = true;
        main2.VRCursor.Position = player.canvasPos.Position;
    }

    /// <summary>Settings left this way stay marked as open, so the next pause comes back to them.</summary>
    void CloseMenuWithEscape()
    {
        TurnMirrors(SettingObj.S.BMirrors);
        menu.PressedContinue();
        if (!settingsOpen)
            return;
        SettingObj.PBack(true);
        menu.SettingsObject.Active = false;
    }

    void TurnMirrors(bool on)
    {
        foreach (var one in Mirrors)
            one.Turn(on, false);
    }
}
