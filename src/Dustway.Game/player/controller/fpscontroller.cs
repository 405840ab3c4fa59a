/*
 * Sets up the first-person player and steps it through each frame. OnCreate fetches the shared
 * objects and records the body's defaults, OnStart places the cameras and gives the start kit, and
 * OnFrame runs the steps in a fixed order: first the work that goes on in menus, then the senses,
 * then body, movement, hands and look. A free cursor ends the frame after the menu work, and a
 * player who sleeps or has no mind gets only LieStill after Perceive. The steps pass results
 * through fields that one sets or clears and a later one reads, so moving a step can change what
 * another sees.
 */
namespace Dustway.Game;

/// <summary>The first-person player: its body, view, hands, seat and life. This file is its start and its frame.</summary>
[FrameOrder(Order.Player)]
public sealed partial class fpscontroller : Component
{
    const float ParkedKmh = 2;

    /// <summary>Up to three kits of up to four items that lie in the scene. The first that is flagged is given.</summary>
    public StartKit[] startKits = [];
    public Node heatHaze,
        gyro;

    // This frame's input, scaled by the settings. The look is in degrees, right and up.
    public float LOOKX,
        LOOKY;
    float scroll,
        objMoveSens,
        objRotSens;

    // When keys last went down.
    float pressedRecenter,
        pressedUse,
        pressedReload,
        pressedLeanTime;
    float lastSent;

    static settingsscript.setting Settings => settingsscript.s.S;
    static int BodyMode => settingsscript.s.playerOutfitSettings.outfitToSave.enabledCharacter;

    /// <summary>
    /// Velocity is in metres a second, so 10 gives 36 km/h. Without a body at the root the result
    /// is 0, which counts as standing still.
    /// </summary>
    float CarrierKmh => RootBody(Node) is var body && body != null ? body.Velocity.Length() * 3.6f : 0;

    public bool otherView() => camView || mapView;

    protected override void OnCreate()
    {
        // A save is applied before this component starts, and may put things on.
        weared = new pickupable?[TWearablePos.Length];
        (M, input) = (mainscript.M, inputscript.i);
        defaultRBc = RB!.Frozen;
        // Keeps the order of C, so entry i is the material that C[i] began with.
        defPhysMats = Array.ConvertAll(C, collider => collider.Material);
    }

    protected override void OnStart()
    {
        (M, input) = (mainscript.M, inputscript.i);
        if (prefabRagdol != null)
            RagdolReset();
        foreach (var source in (SoundSource[])[humSource, SFart, SBurp, SleepCamSource, SwindSource])
            source.Priority = mainscript.AudioPriorities[3];
        inputHumVolume = maxHumVolume * 0.5f;
        PlaceCameras();
        // Detached so that it no longer turns with the player; RunEvenInMenus copies the position
        // over to it instead.
        gyro.Parent = null;
        BuildClearanceColumn();
        carcamrotX = defcarcamrotX;
        // An exception ends the giving where it stands and is only logged, so the set-up after
        // this block still runs.
        try
        {
            GiveStartKit();
        }
        catch (Exception)
        {
            Log.Warning("CLOG StartItem Error");
        }
        pointKefe.slide.LM = pointingLayer;
        pointKefe.slide.distance = pointRange;
        BcanRecenter = true;
    }

    protected override void OnFrame()
    {
        steeredTo = null;
        RunEvenInMenus();
        // With the cursor free, nothing below runs: no walking, no hands, and no update of whether
        // the body is kinematic.
        if (!M.crsrLocked)
            return;
        Perceive();
        if (!mind || M.sleeping)
        {
            LieStill();
            return;
        }
        RunBody();
        RunViews();
        OfferGettingOut();
        ReadGround();
        RunEquipKey();
        HearWind();
        DrawRays();
        LeanAndMove();
        RunHands();
        RunLook();
        RunPose();
        ChargeThrow();
        OfferUnload();
        // Stored after the steps above have run, so in the next frame they can still compare the
        // ground with this frame's value.
        lastGrounded = grounded.sensed;
        FollowHeadset();
        // Comes after the steps that read these flags, because it clears the ones whose keys are
        // up.
        RememberKeys();
        BlowSmoke();
        if (!Bbinoculars)
            wearedRenderer.parentScript.Clear();
    }

    protected override void OnLateFrame()
    {
        // Runs in the late frame, so this pose replaces whatever the steps of OnFrame gave the
        // camera.
        if (Bbinoculars && currentTavcso != null)
            CamParent.SetPose(currentTavcso.CamR.Node.Position, currentTavcso.CamR.Node.Rotation);
    }

    public void SendPos()
    {
        // Limits the sending rate. With a syncTime of 0.1, after a send at 10.00 s a call at 10.05
        // is dropped and one at 10.12 goes out.
        if (Time.RealNow - lastSent < snTempPlayerSync.syncTime)
            return;
        lastSent = Time.RealNow;
        sns.s.SPlayerPosUpd(Node.Position, Node.Angles, duckValue);
    }

    void GiveStartKit()
    {
        var given = Array.Find(startKits, kit => kit.startWithItems);
        if (given != null)
        {
            // The index in the kit is the inventory slot, and it is selected before the pickup. A
            // null entry is skipped: with items at 0 and 2, slot 1 is not touched.
            foreach (var (slot, item) in given.StartItems.Index())
                if (item != null)
                {
                    InvSwitchTo(slot);
                    Pickup(item);
                }
            InvSwitchTo(0);
        }
        // If no kit is flagged, given is null and the items of all kits are destroyed. An item
        // listed both in the given kit and in another survives through the inventory check.
        foreach (var item in startKits.Where(kit => kit != given).SelectMany(kit => kit.StartItems))
            if (item != null && !inventory.Contains(item))
                item.Node.Destroy();
    }

    void RunEvenInMenus()
    {
        // Lowered at the start of the frame, so a step that wants one of them true has to raise it
        // again in the same frame.
        zooming = canTab = BcanE = false;
        scroll = input.scroll * Signed(Settings.FMouseSensZ, Settings.BInvertMouseSensZ);
        objMoveSens = Signed(Settings.FMouseMove, Settings.BInvertMouseMove);
        objRotSens = Signed(Settings.FMouseRot, Settings.BInvertMouseRot);
        SmokeWornItem();
        Hum();
        TimeEquipKey();
        if (Platform.VrActive)
            VRCamSkyParent.Rotation = CamParent.Rotation;
        if (M.multi)
            SendPos();
        // Bleaning and Blooking still hold the previous frame's result here, since LeanAndMove
        // clears and works them out later.
        var mouseIsTaken = rotating || Bleaning || Blooking || otherView() || BProtating || reloading || Etuning;
        // While humming, the look also needs the left mouse button held.
        BCanLook = M.crsrLocked && !mouseIsTaken && (!humming || input.lmb);
        RenewMarkers();
        RunHiddenCamera();
        gyro.Position = Node.Position;
    }

    /// <summary>What goes on while asleep or dead too.</summary>
    void Perceive()
    {
        RecoverHearing();
        // At 0.5 m/s the carrier does 1.8 km/h and the text may show; at 0.6 m/s it does 2.16 and
        // the text is hidden.
        showSleepText = seat != null && seat.showSleepText && CarrierKmh < ParkedKmh;
        GetLook();
        HoldUntilWorldIsReady();
        SetOutSideAudio();
        FollowHead();
        if (died)
            RideCorpse();
        if (M.rizseshusi && Input.Pressed(Key.F9))
            ToggleLife();
        ShowBody();
    }

    void HoldUntilWorldIsReady()
    {
        // Waits while a save is loading, while a client has no spawn position yet, or while
        // terrain that is to be generated has no piece at all.
        var terrain = TerrainManager.staticReference;
        var waiting =
            (M.load && !M.loaded)
            || (!mainscript.isServerOrNoMulti() && !sns.s.gotSpawnPos)
            || (terrain != null && terrain.settings.GenerateTerrain && terrain.generator.allterrains.Count == 0);
        // Only ever raised here: once the world has been ready, a later wait does not lower it.
        loadedmove |= !waiting;
        // A kinematic body is not moved by gravity, so the player cannot fall before there is
        // ground. It is written both ways, so the wait also ends here.
        if (RB != null)
            RB.Kinematic = waiting;
    }

    void LieStill()
    {
        if (Bsitting && !Platform.VrActive)
            Th.Position = THeadDir.Position = THeadBob.Position;
        if (!M.sleeping)
            Zoom();
    }

    void RunBody()
    {
        // LeanAndMove reads Bdriving later in the frame, so it has to be set again in between for
        // as long as the player drives.
        Bdriving = EquippedNow = false;
        FallDamage();
        Zoom();
        RunBladder();
        RunTargetMarker();
        // Stamped before the hands run, so they measure a tap or hold from this press and not from
        // the one before.
        if (input.useDown)
            pressedUse = Time.Now;
        releasedJump |= !input.jump;
        // Both stay set until the left mouse button comes up, which lets one press be told from
        // the next.
        if (!input.lmb)
            filled = drank = false;
        CountLadderDown();
        heatHaze.Active = Settings.BOldHeatHaze;
        LeaveGrassTrail();
        (t, dt) = (Time.Now, Time.Delta);
        RunBurpKey();
    }

    void LeanAndMove()
    {
        Bleaning = Blooking = false;
        if (Bdriving || Bsitting)
            LeanSeated();
        else
        {
            LeanOnFoot();
            // The grip can vanish while it is held; letting go before Walk keeps the player from
            // walking on with a missing grip.
            if (pushgripping && pushgrip == null)
                StopPushGripping();
            if (RB != null)
                Walk(RB);
        }
        LimitLean();
    }

    void RunHands()
    {
        SetAllCamFov();
        Boolsfalse();
        InventoryStuff();
        LookPointCalc();
        // Scanned before RayStuff and used for mounting after it. pickedUp is tested again there,
        // so a step in between may empty the hands.
        var nearSlot = pickedUp != null && pickedUp.part != null ? pickedUp.part.Scan() : null;
        if (pickedUp != null)
            FindFillTarget(pickedUp.tank);
        else if (input.removesunglassesUp)
            TakeSomethingOff();
        RayStuff();
        if (rotatings == null)
            pressedUseuse = null;
        KeepPushGrip();
        if (!input.use && !input.lmb)
            alreadySlideTurnedUsables.Clear();

        if (pickedUp != null && nearSlot != null && MayMount)
            MountFunc(nearSlot);
        if (pickedUp != null && selectedCap != null && pickedUp.tank != null)
            DrinkFill(pickedUp.tank, selectedCap, canDrink && selectedCap == drink);
        // This and selectedCap last for one use only; later steps or the next frame have to find
        // them anew, or the player could drink from a cap no longer aimed at.
        canDrink = false;
        if (Bpickedup && releasedF && !BAttach && !canusetube && input.pickupUp)
            Drop(false);
        selectedCap = null;
        ReloadStuff();
        if (Bpickedup || inHandP != null)
            PickedUpForceAdd();
        else
            weightM = weightM2 = 1;
    }

    void RememberKeys()
    {
        // These flags can only fall here: they outlive the press that raised them until its key is
        // up.
        BnowPickedUp &= input.pickup;
        nowMounted &= input.mount;
        lastScrubbing = scrubbing;
        if (input.leanDown)
            pressedLeanTime = t;
        if (input.reloadDown)
            pressedReload = Time.Now;
        if (input.recenterUp)
            BcanRightHandGrip = BcanRecenter = true;
        if (!input.use)
            sat = used = false;
    }

    static float Signed(float sensitivity, bool inverted) => inverted ? -sensitivity : sensitivity;

    /// <summary>Whether a key that went down at that time and comes up now was only tapped.</summary>
    static bool Tapped(bool released, float pressedAt) => released && Time.Now - pressedAt < mainscript.holdButtonTime;

    static bool ShareAKey(inputscript.IN one, inputscript.IN other) =>
        inputscript.NameOf(one) == inputscript.NameOf(other);

    static string Word(ls.w word) => ls.l.g(word);

    static void Match(Node node, Node model) => node.SetPose(model.Position, model.Rotation);

    /// <summary>The rigid body at the top of a node's hierarchy: the player's own on foot, the vehicle's when seated.</summary>
    static Body? RootBody(Node node) => node.Root.Get<Body>();

    /// <summary>Items that lie in the scene at the start, one for each inventory slot.</summary>
    public sealed class StartKit
    {
        public bool startWithItems;
        public pickupable?[] StartItems = [];
    }
}
