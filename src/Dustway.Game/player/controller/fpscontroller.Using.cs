/*
 * Puts held items to work and moves fluid out of held tanks. ReloadStuff clears the claim on the
 * primary button, sends the item in the hand through usePickedUpStuff, and then handles reloading,
 * hoses and the ammunition count. usePickedUpStuff checks an item for one role after another; a
 * role shows its prompt and acts on the input in the same pass. Roles compete for the primary
 * button through noLMBUse, which Claim sets. For fluids, FindFillTarget and ChooseWhereToPour pick
 * selectedCap, and DrinkFill does the pouring.
 */
namespace Dustway.Game;

// What the item in the hands does: firing, pouring, drinking, eating, spraying and the rest.
public sealed partial class fpscontroller
{
    public tavcsoscript? currentTavcso;

    /// <summary>The held attachable's colliders are off; it attaches by its origin instead of its closest point.</summary>
    public bool attachableColliderDisableToggle,
        attachableOriginToggle;

    /// <summary>The cap that takes fluid this frame; it may be the mouth.</summary>
    tankcapscript? selectedCap;
    bool canDrink;

    /// <summary>This press of the primary button has been offered a drink, or a fill, and stays with that.</summary>
    bool filled,
        drank;
    /// <summary>
    /// ReloadStuff clears this, and UseWeapon or the reload key sets it again in the same pass.
    /// </summary>
    bool reloading;

    /// <summary>
    /// Scratch list that Swallow refills on each call. It needs room for two fluids at most, water
    /// and blood.
    /// </summary>
    [NotCopied]
    readonly List<mainscript.fluidenum> drinkFilter = new(2);

    /// <summary>
    /// The result list of both overlap and FindFillTarget. Nothing may call overlap while
    /// FindFillTarget is still walking through it.
    /// </summary>
    [NotCopied]
    readonly List<Collider> overlapped = [];

    /// <summary>
    /// These must not become readonly: Prompt is a struct that changes itself, so Of would then
    /// work on a copy and lose its cached text.
    /// </summary>
    Prompt collisionPrompt,
        attachModePrompt;

    /// <summary>
    /// The checks are separate, not exclusive, since one item can have several roles. When two of
    /// them claim the button, the later prompt replaces the earlier one. With hand set, binoculars
    /// and lamps ignore an earlier claim; without it they give way to one.
    /// </summary>
    void usePickedUpStuff(pickupable pP, bool hand)
    {
        if (!M.crsrLocked)
            return;
        // Claim stands last in the condition, so the button is taken and the prompt shown only
        // when the other tests pass. It is passed the held state here, but the press alone for the
        // lamp, which would otherwise flip on each frame.
        if (pP.tavcso != null && (hand || !noLMBUse) && !Platform.VrActive && Claim(Word(ls.w.use), input.lmb))
            LookThrough(pP.tavcso, pP);
        if (pP.lampa != null && (hand || !noLMBUse) && Claim(Word(ls.w.turnonoff), input.lmbDown))
            pP.lampa.TURN();
        if (pP.weapon != null)
            UseWeapon(pP.weapon, hand);
        if (pP.ammo != null && !canReload && pP.ammo.GetAmmo() > 0 && inHandP != null && inHandP.weapon != null)
            OfferLoading(inHandP.weapon, pP.ammo);
        if (pP.tank != null)
            ChooseWhereToPour(pP.tank);
        UseTools(pP, hand);
        if (pP.computer != null)
            OfferConnecting(pP.computer);
        // Putting on is offered only while the slot for this kind of wear is empty, so nothing
        // that is worn gets replaced.
        if (pP.wear != null && weared[(int)pP.wear.tipus] == null)
            OfferPuttingOn(pP, hand);
        if (pP.edible != null)
            OfferEating(pP.edible);
        // TakeOne shows its prompt and takes the piece out while the condition is being evaluated.
        // A piece that can't be worn, or whose slot is full, stays where it was created, at the
        // pack's place.
        if (TakeOne(pP) is var piece && piece != null && piece.wear != null && weared[(int)piece.wear.tipus] == null)
            Wear(piece);
        if (pP.usable != null && pP.usable.turnable && Claim(pP.usable.GetTurnText(), input.lmbDown))
            pP.usable.Turn();
        if (pP.attach != null && !hand)
            OfferAttachToggles(pP.attach);
    }

    /// <summary>Takes the primary button for the item in the hands, and passes on whether it is triggered.</summary>
    bool Claim(string prompt, bool triggered = false)
    {
        (noLMBUse, BLMB, LMB) = (true, true, prompt);
        // Handing the trigger back lets a caller claim the button and test it in one condition.
        return triggered;
    }

    void LookThrough(tavcsoscript binoculars, pickupable item)
    {
        binoculars.V = 5;
        (BcanTune, MMB, Bbinoculars, currentTavcso) = (true, Word(ls.w.focus), true, binoculars);
        binoculars.Focusing(MouseStep * scroll);
        if (M.s3d != null)
            M.s3d.UpdOnlyIPD(binoculars.eyeDist);
        // This runs again on each frame that the button is held, so the check keeps the list from
        // growing.
        if (!wearedRenderer.parentScript.Contains(binoculars.makeInvisible))
            wearedRenderer.parentScript.Add(binoculars.makeInvisible);
        // The holder and the item both aim at one point ten metres ahead, so their lines meet the
        // middle of the view.
        var far = CamParent.Position + Th.Forward * 10;
        HoldNode(item).LookAt(far, Th.Up);
        item.Node.LookAt(far, Th.Up);
    }

    void UseWeapon(weaponscript weapon, bool hand)
    {
        // The button is reserved even when the weapon can't shoot, so that later roles which
        // respect noLMBUse don't take it.
        kWeapon |= hand;
        (noLMBUse, weaponIcon) = (true, weapon.weaponCrossHairIcon);
        if (weapon.CanShoot())
            Claim(Word(ls.w.fire));
        // The prompt needs only CanShoot, but the crosshair also needs ammunition and power. An
        // empty weapon can thus show the fire prompt with the empty colour, and its trigger can
        // still be pulled.
        var ready = weapon.CanShoot() && weapon.HasAmmo() && weapon.HasPower();
        weaponColor = ready ? weapon.weaponCrossHairColor : weapon.weaponCrossHairColorEmpty;
        if (input.lmb)
            weapon.PullTrigger();
        if (!input.reload)
            return;
        reloading = true;
        weapon.RWheel(input.scroll);
    }

    void UseTools(pickupable item, bool hand)
    {
        if (item.spray != null)
        {
            if (hand && item.spray.Equipped_CanPaint(Th))
                Claim(Word(item.spray.text));
            if (input.lmb)
                item.spray.Fire(Th);
        }
        if (hand && item.drotkefe != null)
        {
            item.drotkefe.Equipped(ghostHead, Th, gyro);
            noLMBUse = Mouse = true;
            if (item.drotkefe.showtext)
                Claim(Word(item.drotkefe.text));
            if (input.lmb)
            {
                item.drotkefe.Use(ghostHead, Th, gyro);
                Scrub();
            }
        }
        if (item.spricni != null)
        {
            if (hand)
                Claim(Word(item.spricni.text));
            if (input.lmb)
                item.spricni.Pressing(Th, hand);
        }
    }

    void OfferConnecting(computerscript computer)
    {
        // A connected computer offers only to disconnect, even while another display is looked at.
        if (computer.connected)
        {
            (BcanUse, E) = (true, Word(ls.w.disconnect));
            if (input.useDown)
                computer.Disconnect();
        }
        else if (lookedAtDisplay != null)
        {
            (BcanUse, E) = (true, Word(ls.w.connect));
            if (input.useDown)
                computer.Connect(lookedAtDisplay);
        }
    }

    void OfferPuttingOn(pickupable item, bool hand)
    {
        (canTab, TabText) = (true, Word(ls.w.puton));
        // Only a short press puts the item on: the key must come up within holdButtonTime of being
        // pressed.
        if (!input.recenterUp || Time.Now - pressedRecenter > mainscript.holdButtonTime)
            return;
        // The item is let go before it is worn. Drop runs in either case, the release of the right
        // hand only for an item held there.
        if (hand)
            RightHandRelease();
        Drop(false);
        Wear(item);
    }

    void OfferEating(ediblescript edible)
    {
        // Food is refused once what is in the gut and what is on its way reach the limit: with a
        // limit of 10, 7 and 3 refuse. Smoking is exempt.
        if (!edible.isSmoke && survival.shit + survival.toShit >= survival.maxShit)
            return;
        if (!Claim(Word(edible.text), edible.continous ? input.lmb : input.lmbDown))
            return;
        Bite(edible);
        // The hp is read after the bite, so the puff that finishes a smoke adds no charge.
        if (!edible.continous || !edible.isSmoke || edible.hp <= 0)
            return;
        isSmoking = true;
        smokeCharged += Time.Delta * smokeParticleChargeSpeed;
    }

    /// <summary>Offers one piece out of a pack, and returns it when the key came.</summary>
    pickupable? TakeOne(pickupable pack)
    {
        if (pack.cigi == null || pack.ammo == null || pack.ammo.GetAmmo() <= 0)
            return null;
        (BcanUse, E) = (true, Word(ls.w.takeone));
        if (!input.useDown)
            return null;
        var count = pack.ammo.GetAmmo();
        // A count of 20 becomes 19. A count at or above int.MaxValue is stored as int.MaxValue,
        // because the cast couldn't hold a larger one.
        pack.ammo.SetIntAmmo(count >= int.MaxValue ? int.MaxValue : (int)count - 1);
        var piece = pack.cigi.prefab.Create(pack.Node.Position, pack.Node.Rotation);
        piece.Get<tosaveitemscript>()!.FStart();
        return piece.Get<pickupable>();
    }

    void OfferAttachToggles(attachablescript attachable)
    {
        // The reload key has two meanings here: alone it toggles the colliders, with the run key
        // the attach mode.
        if (input.reloadDown && !input.run)
            attachableColliderDisableToggle = !attachableColliderDisableToggle;
        (canR, R) = (
            true,
            collisionPrompt.Of(ls.w.togglecollision, attachableColliderDisableToggle ? ls.w.off : ls.w.on)
        );
        attachable.SetCollider(!attachableColliderDisableToggle, true);
        // The attach mode is offered only to items that parent on attaching or have a collider
        // attach point.
        if (!attachable.parentAtAttach && !attachable.useColliderAttachPoint)
            return;
        if (input.reloadDown && input.run)
            attachableOriginToggle = !attachableOriginToggle;
        canShiftR = true;
        shiftR = attachModePrompt.Of(ls.w.toggleattachmode, attachableOriginToggle ? ls.w.origin : ls.w.closestPoint);
    }

    void ReloadStuff()
    {
        ReloadFromInventory();
        reloading = false;
        // With something in the hand, the button starts out as taken. That item gets past this
        // through its hand flag, while a hose further down has to leave the button alone.
        noLMBUse = inHandP != null;
        var item = InHands;
        if (inHandP == null)
            weaponIcon = null;
        else
            usePickedUpStuff(inHandP, hand: true);
        if (item == null)
            return;

        // The reload key may be the reverse gear's too.
        if (!(Bsitting && input.bclutch) && (item.weapon != null || item == inHandP))
        {
            // Added to the flag, not assigned, since UseWeapon may have set it already.
            reloading |= input.reload;
            if (item.weapon != null && item.weapon.letorhetocso)
            {
                (canR, Mouse, R) = (true, true, Word(item.weapon.Rtext));
                if (input.reload)
                    item.weapon.Csoletores(LOOKX, LOOKY);
            }
        }
        if (item == inHandP && item.ammo != null && item.weapon == null)
            ShowCarriedCount(item.ammo);
        if (item == pickedUp && item.tube != null)
            UseHose(item.tube);
    }

    void UseHose(tubescript hose)
    {
        (canR, R) = (true, Word(ls.w.coilup));
        if (input.reload)
            hose.CoilingUp();
        // Reads noLMBUse without setting it, so draining yields to earlier claims and makes none
        // of its own.
        var mayDrain = !noLMBUse && hose.CanDrain();
        if (mayDrain)
            (BLMB, LMB) = (true, Word(ls.w.drain));
        // Also called with 0, so that letting go of the button, or losing the right to drain,
        // reaches the hose.
        hose.JustDrain(mayDrain && input.lmb ? 1 : 0);
    }

    /// <summary>An open cap near the point that is looked at takes the held tank's fluid, without exact aiming.</summary>
    void FindFillTarget(tankscript? held)
    {
        if (held == null || held.noFillThis)
            return;
        Physics.OverlapSphere(lookPoint, M.defTankRadius, overlapped, M.tankLayer);
        // The sphere lies round the looked-at point, but the distance is measured from the player.
        // Caps at 1.2, 0.9 and 1.5 metres are handled in turn: the first is offered, the second
        // replaces it, the third is skipped.
        var nearest = float.MaxValue;
        foreach (var collider in overlapped)
        {
            var (cap, distance) = (
                collider.Node.Get<tankcapscript>(),
                Vector3.Distance(collider.Node.Position, Node.Position)
            );
            if (cap == null || cap == drink || !TakesFrom(cap, held) || distance >= nearest)
                continue;
            nearest = distance;
            OfferFilling(cap);
        }
    }

    /// <summary>
    /// The cap has to be at least partly open, and a tank can't be poured into itself.
    /// </summary>
    static bool TakesFrom(tankcapscript cap, tankscript held) =>
        cap.valve > 0 && cap.Tank != held && !cap.Tank.noFillThis;

    /// <summary>
    /// Setting drank keeps ChooseWhereToPour from turning the same press into a drink. Offering a
    /// drink sets filled, which blocks the pointed cap in the same way.
    /// </summary>
    void OfferFilling(tankcapscript cap)
    {
        (selectedCap, drank) = (cap, true);
        Claim(Word(ls.w.fill));
    }

    void ChooseWhereToPour(tankscript held)
    {
        if (
            canFill
            && !filled
            && pointedCap != null
            && TakesFrom(pointedCap, held)
            && !held.noFillFrom
            && held.F.GetAmount() > 0
        )
            OfferFilling(pointedCap);
        // The mouth comes last, only when no cap was chosen and this press hasn't been offered a
        // fill.
        if (selectedCap != null || held.noDrink || drank)
            return;
        (selectedCap, canDrink, filled) = (drink, true, true);
        Claim(Word(ls.w.drink));
    }

    /// <summary>Pours from the held tank through a cap, while the primary button is held.</summary>
    void DrinkFill(tankscript t1, tankcapscript t2, bool drinking)
    {
        canFill2 = t2 != drink;
        var (from, into) = (t1.F, t2.Tank.F);
        // Nothing flows into a full container or out of an empty one.
        if (!input.lmb || into.GetAmount() >= into.maxC || from.GetAmount() <= 0)
            return;
        var litres = M.pourSpeed * t2.valve * Time.Delta * t2.flowA;

        // Thick oil hardly runs into a tank that holds something else.
        var speedAmount = into.GetAmount();
        var thick = t2.Tank.slowOil && from.GetPercent(mainscript.fluidenum.oil) > 0.25f;
        // The flow shrinks with what the target already holds. With 0.01 litres due, a modifier of
        // 0.1 and 0.5 litres inside, 0.0005 litres pass; the floor of 0.0001 keeps it from
        // stalling. A nearly empty target, or one with pure oil, fills at full speed.
        if (thick && speedAmount > 0.05f && into.GetPercent(mainscript.fluidenum.oil) < 1)
            litres = Maths.Clamp(litres * speedAmount * M.slowOilModifier, 0.0001f, litres);

        if (drinking)
            Swallow(from, litres * drinkModifier, drain: true);
        else
            into.pour(from, litres, true);
        t2.Filling();
        t2.PlayFillSound();
        t2.Tank.Upd(false);
        t1.Upd(false);
    }

    /// <summary>What the body has a use for does not reach the bladder.</summary>
    /// <param name="drain">Whether it still has to be taken out of its container.</param>
    public void Swallow(mainscript.fluidcontainer from, float litres, bool drain)
    {
        // Water and blood enter the filter only while the body lacks them. Once both are at their
        // maximum the list is empty, and the pour is told not to filter.
        drinkFilter.Clear();
        if (survival.water < survival.maxWater)
            drinkFilter.Add(mainscript.fluidenum.water);
        if (survival.hp < survival.maxHp)
            drinkFilter.Add(mainscript.fluidenum.blood);
        // This has to come before the pour, which may take the litres out of the container.
        survival.Swallow(from, litres);
        bladder.F.pour(from, litres, drain, drinkFilter.Count > 0, drinkFilter);
    }

    /// <summary>A prompt of the form "name: state", put together anew only when a word changes.</summary>
    struct Prompt
    {
        string name,
            state,
            text;

        public string Of(ls.w nameWord, ls.w stateWord)
        {
            // The words are compared, not their keys, so a change of language also renews the
            // text. In a new Prompt both are null, which makes the first call build it.
            if (name != Word(nameWord) || state != Word(stateWord))
                (name, state, text) = (Word(nameWord), Word(stateWord), $"{Word(nameWord)}: {Word(stateWord)}");
            return text;
        }
    }
}
