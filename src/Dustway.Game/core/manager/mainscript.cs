/*
 * Starts the scene on its first frame and then drives it in a fixed order. OnCreate publishes M
 * and readies language and settings; the first OnFrame calls FStart, which lets menu.FStart find
 * the save, or the seed and car, to begin with. After that each frame goes through Live or, once
 * died is set, FadeToDeath, and then radio, HUD and keys. crsrLocked is the switch between playing
 * and the menu: PlayOrPause turns it, together with load, died and sleeping, into the cursor and
 * the speed of the clock.
 */
namespace Dustway.Game;

/// <summary>The game scene's manager: it starts everything in order, runs the game's state from frame to frame, and is how all other components find each other.</summary>
[FrameOrder(Order.Manager)]
public sealed partial class mainscript : Component
{
    /// <summary>Saves of any other version are not offered to continue.</summary>
    public const string Version = "1.0.0";
    public const string MenuScene = "SceneMenu";
    public const string GameScene = "SceneNewRandom";

    const int TilesNeededToLoad = 5;
    const int FramesBeforeAskingHost = 20;
    const int MenuFrameRate = 30;
    const float DeathFadeSeconds = 14;
    const float DyingLookShare = 0.8f;

    public int elapsedFrames;
    public bool askedStartStuff;

    /// <summary>The save could not be loaded, and the scene only waits to be left.</summary>
    bool abandoned;

    static settingsscript.setting Settings => settingsscript.s.S;

    /// <summary>
    /// A new game counts as ready at once. Live writes the result back into load, so a loaded world
    /// that has become ready stays so, and its tiles are not counted again.
    /// </summary>
    bool WorldIsReady =>
        !load || (loaded && !terrainManager.wait && terrainManager.settings.Terrain.terrainNum >= TilesNeededToLoad);

    protected override void OnCreate()
    {
        if (mainScript2.s == null)
            mainScript2.s = main2;
        // Comes before the starts, since menuhandler.FStart and gamemodesettingsscript reach the
        // game through M.
        M = this;
        menu.language.FStart();
        menu.Settings.FStart();
        Run(DoVisszaRakas());
    }

    public void FStart()
    {
        started = true;
        Log.Note("CLOG VERSION: " + Version);
        Log.Note("CLOG mainscript FStart");
        crsrLocked = true;
        if (terrainGenerationSettings != null)
            terrainGenerationSettings.NotePlayerStart();
        // Fills in load, seed and StartCar, so it must precede the steps that use them. False
        // means the save failed, and OnFrame then stops at abandoned from here on.
        if (!menu.FStart())
        {
            abandoned = true;
            LeaveForMenu();
            return;
        }
        menu.Menu.Active = menu.Settings.Node.Active = false;
        SettingObj = menu.Settings;
        SettingObj.FStart();
        Head = player.Th;
        TCustomSpaceMain = new Node("CustomSpaceMain");
        TCustomSpaceMain.Add(new visszarako { dontlookUnderMap = true });
        refreshedTime = -InventoryTime;
        ItemIDGive();
        // A loaded world stands still until WorldIsReady. In a new game sleepEndTime is put back
        // far enough that the player need not wait to sleep.
        if (load)
            SetClock(0);
        else
            sleepEndTime = Time.Now - minTimeBeforeSleep;
        lastSaved = Time.Now;
        (MsGrassOn, MsGrassOff) = ([MTerrain, MGrass], [MTerrain]);
        if (terrainGenerationSettings != null)
            terrainGenerationSettings.FStart();
        if (itemPlaceRemove != null)
            itemPlaceRemove.FStart();
        // The sleeping clock already runs at SleepTimeScale, so that factor is taken out. With
        // sleepTimeInGame 28800 and sleepRealTime 10, 2880 is halved to 1440.
        sleepModifierDef = sleepTimeInGame / sleepRealTime / SleepTimeScale;
        selectedNight = Dice.Range(minHorrorNight, maxHorrorNight + 1);
        (elapsedFrames, askedStartStuff) = (0, false);
    }

    protected override void OnFrame()
    {
        RefreshStorageZones();
        AskHostForWorld();
        Panorama();
        if (!started)
            FStart();
        if (abandoned)
            return;
        rizseshusi = menu.Kaposztaleves != null && menu.TBabfozelek.On;
        if (rizseshusi && !inputscript.Typing)
            DeveloperKeys();
        LimitFrameRate();
        if (Settings.BReflection)
            ReflectionDisableDistance();
        DeveloperOverlays();
        RandomHorrorSound();
        if (!saveNextFrame)
            menu.GAutoSaving.Active = false;
        FollowWeather();
        // FadeToDeath overwrites this volume, so it has to run later in the frame.
        Mixer.SetDecibels("MasterVolume", SetVolume(Settings.FSound));
        if (died)
            FadeToDeath();
        else
            Live();
        Atmosphere.Fog = Settings.BFog;
        Broadcast();
        RefreshHud();
        HideHudKey();
        if (rizseshusi && fly)
            Fly();
        ShowThrowForce();
        PauseKey();
        PlayOrPause();
        show3Dcrosshair = Settings.IStereo3D != 0;
        CrossHairStuff();
        OldCrossHairStuff();
        ShowPrompts();
    }

    protected override void OnDestroy()
    {
        menuBackGroundSaveSprite?.Free();
        blurredBackdrop?.Free();
        // The clock is static and outlives the scene, so leaving from a pause must set it going
        // again.
        SetClock(1);
    }

    /// <summary>
    /// In a multiplayer game this is true only for the server, and false without a lobby. Otherwise
    /// it is true unless the lobby is joining.
    /// </summary>
    public static bool isServerOrNoMulti()
    {
        var lobby = sns.s != null ? sns.s.lobby : null;
        return M != null && M.multi ? lobby != null && lobby.isServer : lobby == null || !lobby.joining;
    }

    /// <summary>Whether the HUD is shown; where there is no game, as in the menu, everything is.</summary>
    public static bool ShowStuff() => M == null || M.showcrosshair2;

    /// <summary>
    /// ToScene undoes this: with mainWorld.coord at 1000, scene 5 becomes absolute -995, and adding
    /// 1000 gives 5 again.
    /// </summary>
    public doublecoord ToAbsolute(Vector3 scenePosition) => new doublecoord(scenePosition) - mainWorld.coord;

    public Vector3 ToScene(doublecoord absolute) => (absolute + mainWorld.coord).ToVector3();

    public void PressedContinue() => BackFromMenu();

    public void BackFromMenu()
    {
        mainScript2.s.VRCursor.Active = false;
        UnPauseRBs();
        crsrLocked = true;
        menu.menuBackgroundObj.Active = false;
        player.mainCam.Node.Active = player.skyCamera.Node.Active = true;
        menu.menuBackGroundImage.Sprite = null;
        menu.Menu.Active = false;
        if (sns.s != null)
        {
            sns.s.lobby.PressedHide();
            RadioChannelMultiplayerUpd();
        }
        s3d.UpdCanv(false);
    }

    public void Died()
    {
        // Sleep no longer runs once died is set, so sleeping ends here; otherwise the clock would
        // stay at double speed.
        sleeping = false;
        (player.DeadV.Weight, player.DeadV.Enabled) = (0, true);
        player.deathSens = DyingLookShare;
        (deathTime, died, showcrosshair2) = (Time.Now, true, false);
    }

    public void Revive() => (died, player.DeadV.Enabled, showcrosshair2) = (false, false, true);

    static void SetClock(float scale) => (Time.Scale, Physics.Automatic) = (scale, scale > 0);

    void AskHostForWorld()
    {
        // elapsedFrames counts only in multiplayer and is raised after the comparison, so 20 calls
        // pass and the next one asks, once.
        if (!multi || askedStartStuff || elapsedFrames++ < FramesBeforeAskingHost)
            return;
        sns.s.SAskStartStuff();
        askedStartStuff = true;
    }

    void LimitFrameRate() =>
        Screen.FrameLimit =
            !crsrLocked ? MenuFrameRate
            : Settings.BEnableFpsLimit ? (int)Settings.FFPSLimit
            : 0;

    void FollowWeather()
    {
        // Example: a night of 10, a noon of 20 + 10 = 30 and a present 20 give half of
        // outsideTempM.
        float noon = napszak.tempDays[0] + napszak.tempAddNoons[0];
        currentTempM = outsideTempM * Maths.InverseLerp(napszak.tempNights[0], noon, napszak.temp);
    }

    void Live()
    {
        Mixer.SetDecibels("PlayerEar", SetVolume(player.hearing));
        Mixer.SetDecibels("InGame", SetVolume(crsrLocked ? 1 : 0));
        if (crsrLocked)
            Autosave();
        else
            menu.GAutoSaving.Active = false;
        Sleep();
        load = !WorldIsReady;
        // A new game has nothing to load, but nothing moves until the ground is placed, and then the start car drops.
        menu.GLoadText.Active = load || !terrainManager.Settled;
    }

    void FadeToDeath()
    {
        sleepModifier = 1;
        menu.GAutoSaving.Active = false;
        // Seven seconds after death this is 0.5, which puts the master volume at half its setting
        // and deathSens at 0.4.
        float fade = Maths.Clamp01((Time.Now - deathTime) / DeathFadeSeconds);
        player.DeadV.Weight = fade;
        player.deathSens = DyingLookShare * (1 - fade);
        // Clamp01 ends on exactly 1, so the equality test works. LeaveForMenu clears crsrLocked,
        // which keeps the menu from being loaded again in the next frame.
        if (fade == 1 && crsrLocked)
        {
            if (multi)
                player.Respawn();
            else
                LeaveForMenu();
        }
        Mixer.SetDecibels("MasterVolume", SetVolume(Settings.FSound * (1 - fade)));
    }

    void LeaveForMenu()
    {
        crsrLocked = false;
        SetCursorVisible(true);
        menu.GLoadText.Active = true;
        Scene.Load(MenuScene);
    }

    void Broadcast()
    {
        if (isServerOrNoMulti())
        {
            RADIO(radioChs);
            RADIO(radioChsAM);
        }
        else
        {
            RADIO2(radioChs);
            RADIO2(radioChsAM);
        }
    }

    void PauseKey()
    {
        // The key that closes the chat must not open the menu as well.
        if (Input.ButtonPressed("Cancel") && !chatWasOpen)
            PressedEscape();
        // Noted after the key is tested, so the next frame's test sees how the chat stood in this
        // one.
        if (sns.s != null)
            chatWasOpen = sns.s.lobby.mainOpen;
    }

    void PlayOrPause()
    {
        menu.TVersion.Node.Active = menu.GClock.Active = !crsrLocked;
        if (!crsrLocked)
        {
            menu.TVersion.Write($"v{Version} ");
            menu.TClock.Write($"{Platform.Now:HH:mm}");
        }
        SetCursorVisible(!crsrLocked);
        // The order matters: an unready world stands still even during play, and a dead player's
        // clock runs on behind the open menu, so the fade continues.
        SetClock(
            !WorldIsReady ? 0
            : crsrLocked ? (sleeping ? SleepTimeScale : 1)
            : died ? 1
            : 0
        );
    }
}
