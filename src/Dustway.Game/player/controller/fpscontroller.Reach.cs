/*
 * Player interaction through rays cast along the camera's view. Boolsfalse wipes the offers, then
 * RayStuff fills them again, so the wipe has to run first in a frame. RayStuff either carries on
 * with a dragged control or looks for attach points, usable things, items and vehicles to push, in
 * that order. Each Offer method sets the flags and texts of a prompt and, if its key came this
 * frame, acts at once. Earlier steps leave flags such as BAttach, BcanDetach, BcanMount and
 * canusetube, which hold later ones back so that one key press is not spent twice.
 */
namespace Dustway.Game;

// What lies under the crosshair: each frame it is offered, and acted on when its key comes.
public sealed partial class fpscontroller
{
    /// <summary>
    /// A press shorter than this on a seat that is also a control sits down; a longer one leaves
    /// the player standing.
    /// </summary>
    const float SeatTapSeconds = 0.2f;

    /// <summary>The control being dragged.</summary>
    public usablescript? rotatings;
    /// <summary>
    /// Keeps its last value while the ray finds nothing, so BhelpText tells whether it is offered
    /// this frame.
    /// </summary>
    public helptextscript? chelptext;

    /// <summary>The control that this press of use engaged.</summary>
    usablescript? pressedUseuse;
    displayscript? lookedAtDisplay;

    /// <summary>The cap that would take fluid from the held item.</summary>
    tankcapscript? pointedCap;

    /// <summary>Controls that this press has switched already.</summary>
    [NotCopied]
    readonly List<usablescript> alreadySlideTurnedUsables = [];

    /// <summary>
    /// Filled by ScanForAttaching, whose loop stops at the first hit that qualifies, so the order
    /// of the hits decides the result.
    /// </summary>
    [NotCopied]
    readonly List<RayHit> attachHits = [];

    [NotCopied]
    readonly List<RayHit> useHits = [];

    /// <summary>
    /// All three last one frame: a control is being dragged, something is tuned by dragging instead
    /// of the wheel, the held item has just been let go to attach it.
    /// </summary>
    bool rotating,
        Etuning,
        BAttach;

    /// <summary>A control has used this press up.</summary>
    bool used;

    /// <summary>The item in the hands claims the primary button.</summary>
    bool noLMBUse;
    /// <summary>
    /// When dragging last made a tuning step; wheel steps do not touch it.
    /// </summary>
    float lastETuned;

    bool UseOrButtonHeld => input.use || (input.lmb && !noLMBUse);
    bool UseOrButtonPressed => input.useDown || (input.lmbDown && !noLMBUse);

    /// <summary>The squared distance at which a dragged control slips out of the hand.</summary>
    float doorRelaseDist => FrayRange * 1.5f * FrayRange * 1.5f;

    /// <summary>
    /// Clears only what is offered anew each frame. State that belongs to a press or a drag, such
    /// as used, pressedUseuse and rotatings, must survive from frame to frame and is left alone.
    /// </summary>
    void Boolsfalse()
    {
        // Bbinoculars still holds the last frame's answer here, so this has to come before the
        // wipe.
        if (Bbinoculars && M.s3d != null)
            M.s3d.ResetOnlyIPD();
        BcanTurn = BcanTune = BcanPickup = BProtating = rotating = canRotate = canDrive = canPush = Bbinoculars = false;
        BLMB = BcanUse = canReload = canR = canShiftR = BcanMount = BcanDetach = canFill = Mouse = false;
        BCanAttachGlue = BhelpText = kWeapon = BCanSit = canFill2 = BAttach = BCanAttach = false;
        scrubbing = Etuning = BPointing = mx = my = false;
        ammoSelected = ammoInWeapon = -1;
        capString = LMB = "";
        (lookedFlashlight, lookedUsable, lookedCap, lookedAtDisplay) = (null, null, null, null);
    }

    void RayStuff()
    {
        // ContinueDrag stands last because it does more than test: it moves the control. The other
        // conditions must have allowed it first, and while it returns true nothing else is
        // offered.
        if (Bleaning || otherView() || !M.crsrLocked || !loadedmove || input.usingComputer || ContinueDrag())
            return;
        (rotatings, canusetube) = (null, false);
        // Goes before the other offers, which read the BAttach and BcanDetach that it sets.
        ScanForAttaching();
        var found = SeesPastHeldHose(out var hit);
        if (found)
            OfferUses(hit);
        // Runs after OfferUses, since a hose ready to be clipped on or a part ready to be
        // dismounted takes precedence over picking up.
        if (!pushgripping && !canusetube && !nowMounted && !(found && hit.Collider.Node.Get<pushgripable>() != null))
            OfferItem();
        OfferPushing();
        Point();
    }

    bool Sees(int mask, out RayHit hit) => Physics.Ray(Cam.Node.Position, Cam.Node.Forward, out hit, FrayRange, mask);

    /// <summary>
    /// Looks for something to use, through the held hose: the rest of it hangs from the hand along the line of sight
    /// down to the cap that it is to be clipped on.
    /// </summary>
    bool SeesPastHeldHose(out RayHit hit)
    {
        // Without a hose in the hands nothing needs skipping, and a single ray is enough.
        if (pickedUp == null || pickedUp.tube == null)
            return Sees(useLayer, out hit);
        Physics.RayAll(Cam.Node.Position, Cam.Node.Forward, useHits, FrayRange, useLayer);
        foreach (var each in useHits)
        {
            var segment = each.Collider.Node.Get<tubescript>();
            // Only segments of the held hose are passed over. If the ray meets two of them and
            // then a cap, the cap is returned; a segment of another hose counts as a find.
            if (segment == null || !pickedUp.tube.tubes.Contains(segment))
            {
                hit = each;
                return true;
            }
        }
        hit = default;
        return false;
    }

    /// <summary>
    /// For a collider that belongs to a body, the search for displays and computers starts from the
    /// body's node.
    /// </summary>
    static Node HitNode(in RayHit hit) => hit.Body != null ? hit.Body.Node : hit.Collider.Node;

    /// <summary>
    /// False lets the control go, because RayStuff then clears rotatings and looks afresh.
    /// </summary>
    bool ContinueDrag()
    {
        // Both sides are squared. With an FrayRange of 2 the limit is 9, so the drag ends once the
        // hand is 3 away from the player.
        if (rotatings == null || sat || Vector3.DistanceSquared(usingHand.Position, Node.Position) >= doorRelaseDist)
            return false;
        if (!UseOrButtonHeld && !(scroll != 0 && rotatings.slideWithScrollWithoutUse))
            return false;
        canRotate = rotating = true;
        UseUsable();
        return true;
    }

    void ScanForAttaching()
    {
        Physics.RayAll(Cam.Node.Position, Cam.Node.Forward, attachHits, FrayRange, attachLayer);
        foreach (var hit in attachHits)
        {
            var node = hit.Collider.Node;
            var target = node.Get<attachTargetscript>();
            // Triggers and part slots do not block the view of what lies behind them, unless they
            // are attach targets themselves.
            if (target == null && (hit.Collider.IsTrigger || node.Get<partslotscript>() != null))
                continue;
            if (pickedUp == null)
            {
                // With empty hands the first thing attached to the target is offered for removal.
                // An empty target offers nothing but still ends the scan.
                if (
                    target != null
                    && !target.dontRemoveAttachedWhenLookingAtThis
                    && target.attachs is [var first, ..]
                    && first != null
                )
                    OfferDetach(first.Node.Below<pickupable>(), hit.Point);
                return;
            }
            // The held item may hang in the line of sight and must not be attached to itself.
            if (node.IsWithin(pickedUp.Node))
                continue;
            if (!BnowPickedUp && !pushgripping && pickedUp.attach != null)
                OfferAttach(pickedUp.attach, target, hit);
            return;
        }
    }

    void OfferDetach(pickupable? item, Vector3 point)
    {
        if (item == null)
            return;
        (BcanDetach, StringMountDismount) = (true, Word(ls.w.detach));
        if (input.mountDown)
            Pickup(item, point);
    }

    /// <summary>
    /// An item that is onlyToPoint needs a target that accepts it. Others go onto a target or, with
    /// the glue key, onto whatever surface was hit.
    /// </summary>
    void OfferAttach(attachablescript held, attachTargetscript? target, in RayHit hit)
    {
        if (held.onlyToPoint)
        {
            if (target == null || !target.CanAttach(held))
                return;
            (BCanAttach, StringMountDismount) = (true, Word(ls.w.attach));
            if (input.mountDown)
            {
                // The hands let go before the item is attached; held still refers to it after the
                // drop.
                LetGoToAttach();
                held.Attach(target);
            }
            return;
        }
        (BCanAttachGlue, G) = (true, Word(ls.w.attach));
        if (!held.ignorePoints && target != null)
        {
            (BCanAttach, StringMountDismount) = (true, G);
            // On a target the glue key counts when released, on a bare surface when pressed.
            if (!input.mountDown && !input.glueUp)
                return;
            LetGoToAttach();
            held.Attach(new Node("attachPoint", target.target), hit, target);
        }
        else if (input.glueDown)
        {
            LetGoToAttach();
            var point = new Node("attachPoint", hit.Collider.Node);
            // The point stands off the surface along its normal and faces the same way: an
            // offsetback of 0.1 puts it 0.1 outside.
            point.SetPose(hit.Point + hit.Normal * held.offsetback, Quaternion.Look(hit.Normal));
            held.Attach(point, hit);
        }
    }

    void LetGoToAttach()
    {
        // The mount key still reads as pressed for the rest of the frame. This flag keeps
        // OfferUses from mounting and OfferItem from picking the item up again.
        BAttach = true;
        Drop(false);
    }

    /// <summary>A vehicle's keys are for its driver; to someone outside they only hide the prompts.</summary>
    bool HelpsMe(helptextscript help) => help.Node.Get<carscript>() is not { } vehicle || vehicle == Car;

    void OfferUses(in RayHit hit)
    {
        var node = hit.Collider.Node;
        if (!pushgripping && !BAttach)
            OfferMounting(node, hit.Point);
        chelptext = node.Above<helptextscript>();
        if (chelptext != null && chelptext.Enabled && HelpsMe(chelptext))
            (BhelpText, ShelpText, showhelpTextdisabled) = (true, chelptext.Text, chelptext.showifmenudisabledtoo);
        if (!sat && node.Above<usablescript>() is var control && control != null && !control.disable)
            OfferControl(control, hit);
        // Comes after the controls, because one that has used the press up rules the seat out. A
        // secondary seat passes the player on to its main seat.
        if (!used && !sat && node.Get<seatscript>() is var place && place != null)
            OfferSeat(place.mainseat != null ? place.mainseat : place, node);
        if (!Bdriving && node.Get<drivetriggerscript>() is var controls && controls != null)
        {
            canDrive = true;
            if (input.useDown)
                Car = lastCar = controls.Car;
        }
        OfferLamp(node.Above<flashlightscript>(), hit);
        OfferCap(node.Get<tankcapscript>(), hit);
        lookedAtDisplay = HitNode(hit).Above<displayscript>();
        OfferComputer(HitNode(hit).Above<computerscript>());
        if (M.rizseshusi)
            RunCheatKeys(HitNode(hit));
    }

    void OfferMounting(Node node, Vector3 point)
    {
        var slot = node.Get<partslotscript>();
        if (slot != null && slot.part == null)
        {
            var open = !slot.cantCraft && (slot.pick == null || !slot.pick.pickedUp);
            // Once a part is mounted the method returns, so that the same key press cannot go on
            // to the dismounting below.
            if (
                open
                && pickedUp != null
                && pickedUp.part != null
                && MayMount
                && slot.CanCraft(pickedUp.part)
                && MountFunc(slot)
            )
                return;
        }
        else if (slot != null && !slot.cantUnCraft)
            OfferDismount(slot, point);

        // Looking at a mounted part itself, not at its slot, leads to the slot through the part's
        // owner.
        var owner = node.Get<layerScript>() is var keeper && keeper != null ? keeper.p : null;
        if (owner != null && owner.part != null && owner.part.slot != null && !owner.part.slot.cantCraft)
            OfferDismount(owner.part.slot, point);
    }

    void OfferDismount(partslotscript slot, Vector3 point)
    {
        if (BcanDetach || pickedUp != null || slot.part == null)
            return;
        var (part, cover) = (slot.part, slot.part.cover_CantCraftIfCovered);
        // A part stays in place while the slot that covers it is filled.
        if (!MayTake(part.p) || (cover != null && cover.part != null))
            return;
        (BcanMount, StringMountDismount) = (true, Word(ls.w.dismount));
        if (!input.mountDown)
            return;
        // The claim precedes the removal and is given back if UnCraft refuses, so a failed attempt
        // leaves nothing claimed.
        part.p.Claim();
        if (slot.UnCraft())
            Pickup(part.p, point);
        else
            part.p.UnClaim();
    }

    /// <summary>
    /// The three kinds are tested independently, so a control that is several at once gets each
    /// offer, and the later prompt texts replace the earlier.
    /// </summary>
    void OfferControl(usablescript control, in RayHit hit)
    {
        var slides = control.slideAble && (control.slideX || control.slideY || control.slideXi || control.slideYi);
        if (control.rotateAble || slides)
        {
            (lookedUsable, canRotate, Mouse) = (control, true, true);
            OfferOnBothKeys(control.rotateAble ? control.GetRotateText() : control.GetSlideText());
            if (UseOrButtonHeld || (!control.rotateAble && scroll != 0 && control.slideWithScrollWithoutUse))
            {
                (rotatings, pressedUseuse, used) = (control, control, true);
                // A slide moves in the very frame it is gripped; a rotation starts with the next
                // one, through ContinueDrag.
                if (!control.rotateAble)
                    UseUsable();
                Touch(hit, control);
            }
        }
        if (control.turnable)
            OfferSwitch(control, hit);
        if (control.tuneAble)
            OfferTuning(control, hit);
    }

    void OfferOnBothKeys(string text)
    {
        E = text;
        if (!noLMBUse)
            (BLMB, LMB) = (true, text);
    }

    void OfferSwitch(usablescript control, in RayHit hit)
    {
        (lookedUsable, BcanTurn) = (control, true);
        OfferOnBothKeys(control.GetTurnText());
        // A slideTurnable control reacts to a held key, so sweeping across three switches turns
        // each once; the list stops it from flipping every frame. Others need a fresh press.
        if (
            control.slideTurnable
                ? !UseOrButtonHeld || alreadySlideTurnedUsables.Contains(control)
                : !UseOrButtonPressed
        )
            return;
        used = true;
        control.Turn();
        alreadySlideTurnedUsables.Add(control);
        Touch(hit, control);
    }

    void OfferTuning(usablescript control, in RayHit hit)
    {
        (lookedUsable, capString) = (control, control.tuneValue);
        OfferFineAdjusting(control.GetTuneText());
        var notch = input.scroll;
        // The wheel wins over dragging: the mouse's movement is read only if the wheel stands
        // still.
        if (notch == 0 && !UseOrButtonHeld)
            return;
        if (notch == 0)
        {
            // With LOOKY at 0.5 the wait is 0.2 - 0.2 * 0.5 = 0.1 seconds, or ten steps a second.
            // Between steps notch stays 0 and the control is left alone.
            used = Etuning = true;
            // A full sweep of the mouse steps every frame, a slight one five times a second.
            if (LOOKY != 0 && Time.Now - lastETuned >= 0.2f - 0.2f * MathF.Min(MathF.Abs(LOOKY), 1))
                (notch, lastETuned) = (LOOKY, Time.Now);
        }
        if (notch != 0)
        {
            // The flags are only added to, so a step up that is still marked outlives a later step
            // down; tunedFloat holds just the latest.
            control.tunedUp |= notch > 0;
            control.tunedDown |= notch < 0;
            control.tunedFloat = notch;
        }
        Touch(hit, control);
    }

    void OfferFineAdjusting(string text)
    {
        MMB = E = text;
        BcanTune = BcanUse = Mouse = true;
    }

    void OfferSeat(seatscript place, Node lookedAt)
    {
        // A seat that is part of the carried item is refused, unless that item may be lifted by
        // its own sitter.
        var carryingIt = pickedUp != null && !pickedUp.canPickupItself && pickedUp == place.Node.Above<pickupable>();
        var tipped = place.BcantSitAngle && Vector3.Angle(place.Node.Up, Vector3.Up) >= place.FcantSitAngle;
        if (carryingIt || tipped || place.inUse)
            return;
        (BCanSit, BcanUse, E) = (true, true, Word(ls.w.sit));
        // A seat that folds is also a control: a tap sits down, a drag folds it.
        var seatUse = lookedAt.Above<usablescript>();
        // On a plain seat both seatUse and pressedUseuse are null, and a press of any length will
        // do. On a folding one the press must have engaged that same control and been short. A
        // press that engaged some other control never ends in sitting.
        if (input.useUp && (seatUse == null || Time.Now - pressedUse < SeatTapSeconds) && seatUse == pressedUseuse)
            GetIn(place);
    }

    void OfferLamp(flashlightscript? lamp, in RayHit hit)
    {
        if (lamp == null)
            return;
        (lookedFlashlight, BcanUse) = (lamp, true);
        OfferOnBothKeys(Word(ls.w.turnonoff));
        if (!UseOrButtonPressed)
            return;
        lamp.TURN();
        Touch(hit);
    }

    void OfferCap(tankcapscript? cap, in RayHit hit)
    {
        if (cap == null)
            return;
        (lookedCap, capString) = (cap, cap.GetCapString());
        // Filling needs empty hands or a held tank that may be poured from, and no cap selected
        // yet.
        if (selectedCap == null && (pickedUp == null || (pickedUp.tank != null && !pickedUp.tank.noFillFrom)))
            (canFill, pointedCap) = (true, cap);
        if (cap.canToggle)
        {
            (BcanUse, E) = (true, Word(cap.valve > 0 ? ls.w.close : ls.w.open));
            if (UseOrButtonPressed)
            {
                cap.USE();
                Touch(hit);
            }
        }
        if (cap.canTune)
        {
            OfferFineAdjusting(Word(ls.w.smoothopenclose));
            Etuning |= input.scroll == 0 && UseOrButtonHeld;
            // Called in each frame that the cap is looked at; with neither wheel nor drag the
            // amount is 0.
            cap.TUNE((Etuning ? LOOKY : input.scroll * Settings.FMouseSensZ) * MouseStep);
            if (Etuning || input.scroll != 0)
                Touch(hit);
        }
        // A hose goes only onto an open cap that has none yet.
        if (BnowPickedUp || pickedUp == null || pickedUp.tube == null || cap.canttube || cap.tube || cap.valve <= 0)
            return;
        canusetube = true;
        if (!input.mountUp)
            return;
        // Taken before the drop, after which pickedUp can no longer be relied on to lead to it.
        var hose = pickedUp.tube;
        Drop(false);
        hose.TryAttach(cap);
    }

    void OfferComputer(computerscript? computer)
    {
        if (computer == null)
            return;
        (canR, R) = (true, Word(computer.ON ? ls.w.turnoff : ls.w.turnon));
        if (computer.ON)
        {
            (BLMB, LMB) = (true, Word(ls.w.use));
            // The computer receives the player's own input object, and RayStuff stays idle for as
            // long as usingComputer is set.
            if (input.lmbDown)
                (computer.input, input.usingComputer) = (input, true);
        }
        if (input.reloadDown)
            computer.Turn();
    }

    void RunCheatKeys(Node lookedAt)
    {
        var chted = lookedAt.Above<cheatedStuff>();
        // The second test keeps the keys off anything in the player's own hierarchy.
        if (chted == null || lookedAt.Root == Node.Root)
            return;
        if (Input.Pressed(Key.X))
        {
            // The saved items are marked first, while they can still be found below the node.
            chted.Node.AllBelow<tosaveitemscript>().ForEach(item => item.removeFromMemory = true);
            lookedAt.Destroy();
        }
        if (Input.Pressed(Key.U) && chted.Node.Get<tosaveitemscript>() is var buried && buried != null)
        {
            buried.Node.Position += Vector3.Down * 0.25f;
            buried.Bury();
        }
    }

    void OfferItem()
    {
        var item = Sees(pickupLayer, out var hit) ? hit.Collider.Node.Above<pickupable>() : null;
        if (item == null)
            return;
        // A part sitting in a slot is left to OfferDismount and never simply picked up.
        if (!Bpickedup && !BcanMount && !BAttach && (item.part == null || item.part.slot == null) && MayTake(item))
        {
            // An attachable item is detached if it is attached; one that cannot be attached
            // follows what ScanForAttaching found.
            if (item.attach != null ? item.attach.attached : BcanDetach)
                OfferDetach(item, hit.Point);
            else
            {
                (BcanPickup, StringPickup) = (true, Word(ls.w.pickup));
                if (input.pickup)
                    Pickup(item, hit.Point);
            }
        }
        if (TakeOne(item) is var piece && piece != null && piece.wear != null && pickedUp == null)
            Pickup(piece);
        if (item.ammo != null)
            OfferAmmunition(item.ammo);
    }

    bool MayTake(pickupable item) => CanPickupSit(item) && item.CanPickup() && !item.cantPickupWhileMount;

    /// <summary>What one sits on cannot be lifted.</summary>
    public bool CanPickupSit(pickupable? p)
    {
        // On foot nothing is ruled out here, not even null; seated, null is refused.
        if (!Bsitting)
            return true;
        if (p == null || p.cantPickupWhileSitting)
            return false;
        // The item that the seat belongs to can be lifted only if canPickupItself allows it.
        return seat == null || seat.tosave == null || seat.tosave.P != p || p.canPickupItself;
    }
}
