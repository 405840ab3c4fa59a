/*
 * Sends an item's state to the other players and settles who may move it. Claim and DoClaim take
 * or give up that right, and MovedByUs turns it into the yes or no that guards the regular sends.
 * MultiUpd sends position and velocity during play, while SyncAll sends the whole state at once,
 * as it does a second after a new item starts. Messages name the item by idInSave and many of its
 * parts by list index, so those lists need the same order for each player.
 */
namespace Dustway.Game;

// Keeping the item in step between players. Whoever holds its claim moves it; the host moves all unclaimed ones.
public sealed partial class tosaveitemscript
{
    const float ReleaseRealSeconds = 0.05f;
    const float FirstSendSeconds = 1;
    const int SendsPerCycle = 4;

    public bool claimed,
        otherClaimed;

    /// <summary>Another player holds the item, has it in the right hand, or has it in a pocket.</summary>
    public bool mppickedup,
        mpequipped,
        mpstored;
    public bool unClaimCoroutineStarted;
    public Vector3 syncLastPos,
        syncLastRot;

    static bool IsHost => sns.s != null && sns.s.lobby != null && sns.s.lobby.isServer;

    /// <summary>
    /// Another player's claim overrides both other conditions. With no claim at all only the host
    /// gets true, so that a single machine moves the item.
    /// </summary>
    bool MovedByUs => (claimed || IsHost) && !otherClaimed;

    /// <summary>
    /// Taking a claim is immediate. Giving it up waits in ReleaseClaim, so the last position and
    /// velocity sent are those of 0.05 real seconds later.
    /// </summary>
    public void Claim(bool claim)
    {
        if (!mainscript.M.multi || claim == claimed)
            return;
        if (claim)
            DoClaim(true);
        else if (!unClaimCoroutineStarted && Node.ActiveInScene)
        {
            unClaimCoroutineStarted = true;
            Run(ReleaseClaim());
        }
    }

    public void DoClaim(bool claim)
    {
        // The final position goes out ahead of the release, so that whoever moves the item next
        // can start from it. It is forced, so an item under a parent sends it too.
        if (claimed && !claim)
            ForcePosUpd(true);
        claimed = claim;
        // Claiming cancels another player's claim here; releasing leaves otherClaimed as it was.
        otherClaimed &= !claim;
        sns.s.SClaim(idInSave, claim);
    }

    /// <summary>Deactivating the item ends its routines, so no release is under way any more.</summary>
    protected override void OnDisable() => unClaimCoroutineStarted = false;

    public void DelaySendAll()
    {
        if (mainscript.M.multi && Node.ActiveInScene)
            Run(SendAllOnceSettled());
    }

    /// <summary>The send of one streaming cycle. Vehicles and held items send several times in it.</summary>
    public void MultiUpd()
    {
        if (!Node.ActiveInScene || !MovedByUs)
            return;
        ForcePosUpd(false);
        if (car != null || (P != null && P.pickedUp))
            Run(SendWithinCycle());
    }

    /// <summary>
    /// The position is skipped for an item under a parent, which moves along with that parent,
    /// unless the caller forces it or the item is in the right hand. Velocity goes out either way
    /// if there is a body, and as zero while the item is held. The syncLast fields are updated even
    /// when no position is sent.
    /// </summary>
    public void ForcePosUpd(bool sendPosIfHasParent)
    {
        if (!Node.ActiveInScene)
            return;
        (syncLastPos, syncLastRot) = (useThisForDistance.Position, useThisForDistance.Angles);
        if (Node.Parent == null || sendPosIfHasParent || (P != null && P.inRightHand))
            sns.s.SItemPosUpd(category, id, idInSave, syncLastPos, syncLastRot);
        var body = CurrentBody;
        if (body == null)
            return;
        if (P != null && P.pickedUp)
            sns.s.SItemVelocityUpd(idInSave, Vector3.Zero, Vector3.Zero);
        else
            sns.s.SItemVelocityUpd(idInSave, body.Velocity, body.AngularVelocity);
    }

    /// <summary>
    /// Unlike Crafted and UnCrafted, this does not ask MovedByUs, and ForcePosUpd does not test for
    /// multiplayer, so the caller has to.
    /// </summary>
    public void SyncAll()
    {
        if (!Node.ActiveInScene)
            return;
        ForcePosUpd(true);
        ForceCraftUpd();
        ForceUsableUpd();
        ForcePartConditionUpd();
        ForceTanksUpd();
        ForceTankCapsUpd();
        CarUpdMultiSendAll();
        FlashLightUpd();
        ForceAttachableUpd();
        BusDoorUpd();
        LicensePlateUpd();
        RadioUpd();
        RandomTypesUpd();
        if (P != null && P.canInventory)
            P.SyncInventory();
        FoodUpd();
        AmmoUpd();
        WeaponUpd();
        ColorUpd();
    }

    public void Crafted(int slotparentid, int slotid)
    {
        if (MovedByUs)
            sns.s.SCrafted(idInSave, slotparentid, slotid);
    }

    public void UnCrafted()
    {
        if (MovedByUs)
            sns.s.SUnCrafted(idInSave);
    }

    /// <summary>The item whose slot this part sits in and the slot's index there, if it is mounted.</summary>
    public bool TryGetMount(out int ownerKey, out int slotIndex)
    {
        (ownerKey, slotIndex) = (0, -1);
        if (part == null || part.slot == null || part.slot.tosaveitem == null)
            return false;
        var owner = part.slot.tosaveitem;
        (ownerKey, slotIndex) = (owner.idInSave, owner.partslotscripts.IndexOf(part.slot));
        // IndexOf gives -1 for a slot that is missing from the owner's list; the result is then
        // false although ownerKey is already set.
        return slotIndex >= 0;
    }

    /// <summary>
    /// Sends nothing for an unmounted item, so peers do not learn from this that it came off.
    /// </summary>
    public void ForceCraftUpd()
    {
        if (TryGetMount(out int ownerKey, out int slotIndex))
            sns.s.SCrafted(idInSave, ownerKey, slotIndex);
    }

    public void ForceUsableUpd()
    {
        foreach (var control in usables)
            control.SyncMulti(true);
    }

    public void ForcePartConditionUpd()
    {
        if (!Node.ActiveInScene || !mainscript.M.multi)
            return;
        foreach (var (index, c) in partconditions.Index())
        {
            var (r, g, b) = (c.color.R, c.color.G, c.color.B);
            sns.s.SPartConditionUpd(idInSave, index, c.state, c.state2, c.state3, c.slectedRandomTipus, r, g, b);
        }
    }

    public void ForceTanksUpd()
    {
        foreach (var (index, tank) in tanks.Index())
            sns.s.STank(idInSave, index, tank.F.fluids);
    }

    public void ForceTankCapsUpd()
    {
        foreach (var (index, cap) in tankcapscripts.Index())
            sns.s.STankCap(idInSave, index, cap.valve);
    }

    public void CarUpdMultiSendAll()
    {
        if (car != null)
            car.UpdMultiSendAll();
    }

    public void FlashLightUpd()
    {
        if (flashlight != null)
            flashlight.SendMulti();
    }

    public void ForceAttachableUpd()
    {
        if (attachable != null)
            attachable.SendMulti();
    }

    public void BusDoorUpd()
    {
        if (busdoorscript != null)
            busdoorscript.SendMulti();
    }

    public void LicensePlateUpd()
    {
        if (rendszam != null)
            rendszam.SendMulti();
    }

    public void RadioUpd()
    {
        if (radio != null)
            radio.SendMulti();
    }

    public void RandomTypesUpd()
    {
        if (!Node.ActiveInScene)
            return;
        foreach (var selector in randoms)
            selector.SendMulti();
    }

    public void FoodUpd()
    {
        if (food != null)
            food.UpdMulti();
    }

    public void AmmoUpd()
    {
        if (ammo != null)
            ammo.SendAmmoMulti();
    }

    public void WeaponUpd()
    {
        if (weapon != null)
            weapon.SWeapon();
    }

    public void ColorUpd()
    {
        foreach (var paint in colors)
            paint.SColor();
    }

    IEnumerator<Wait> ReleaseClaim()
    {
        yield return Wait.RealSeconds(ReleaseRealSeconds);
        DoClaim(false);
        unClaimCoroutineStarted = false;
    }

    IEnumerator<Wait> SendAllOnceSettled()
    {
        yield return Wait.Seconds(FirstSendSeconds);
        // Multiplayer may have ended during the wait, so it is tested again.
        if (mainscript.M.multi)
            SyncAll();
    }

    IEnumerator<Wait> SendWithinCycle()
    {
        // MultiUpd has made the first send, so three follow: with a checkInterval of 2 they come
        // after 0.5, 1 and 1.5 seconds. A claim can change during a wait, hence the test before
        // each send.
        for (int send = 1; send < SendsPerCycle; send++)
        {
            yield return Wait.Seconds(itemPlaceRemoveScript.checkInterval / SendsPerCycle);
            if (!MovedByUs)
                yield break;
            ForcePosUpd(false);
        }
    }
}
