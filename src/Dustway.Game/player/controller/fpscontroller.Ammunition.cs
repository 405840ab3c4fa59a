/*
 * Moves ammunition between the weapon or container in hand, what is carried and what is looked at,
 * and sets the prompts that say what is possible. The reload key fills what is held, and the use
 * key empties it. OfferAmmunition deals with ammunition in view, ReloadFromInventory with what is
 * carried, and OfferUnload with a weapon's own magazine. They share canReload and BcanUse, which
 * mark a key as spoken for, and lastReloadTime, which paces pouring.
 */
namespace Dustway.Game;

// Moving ammunition between the weapon, what is carried and what is looked at.
public sealed partial class fpscontroller
{
    float lastReloadTime;

    /// <summary>The last count shown at the crosshair, kept so that it is not formatted anew each frame.</summary>
    (float Amount, string Text) shownCount = (0, "0");

    bool ReloadTapped => Tapped(input.reloadUp, pressedReload);

    public static void Reload(ammoscript pA, weaponscript pW) => pW.Reload(pA, false);

    public static void Unload(ammoscript? pA, weaponscript pW) => pW.Reload(pA, true);

    void ShowCarriedCount(ammoscript carried)
    {
        if (ammoSelected == -1 && !carried.hideLookAtCountInInventory)
            ammoSelected = carried.GetAmmo();
    }

    /// <summary>True when the key came and the weapon was loaded.</summary>
    bool OfferLoading(weaponscript weapon, ammoscript source)
    {
        if (!weapon.CanReload(source))
            return false;
        canReload = true;
        if (ReloadTapped)
            Reload(source, weapon);
        return ReloadTapped;
    }

    /// <summary>Pourable ammunition runs a unit at a time while the key is held; other kinds move one at its release.</summary>
    bool UnitIsDue(ammoscript into, bool held, bool released)
    {
        if (!into.canPour)
            return released;
        if (!held || Time.Now - lastReloadTime < into.pourTime)
            return false;
        // A true answer also starts the next wait, so ask only when the unit can really be moved.
        // With a pourTime of 0.25 and frames of 0.1 seconds, one unit runs every third frame.
        lastReloadTime = Time.Now;
        return true;
    }

    void OfferAmmunition(ammoscript seen)
    {
        if (!seen.hideLookAtCount)
        {
            if (shownCount.Amount != seen.GetAmmo())
                shownCount = (seen.GetAmmo(), string.Format("{0:0}", seen.GetAmmo()));
            capString = shownCount.Text;
        }
        // Exchanging needs exactly one of inHandP and pickedUp; with both filled only the
        // container path below is left.
        var only = (inHandP == null) != (pickedUp == null) ? InHands : null;
        if (only != null && only.weapon != null)
            OfferExchange(only.weapon, seen);
        else if (only != null && only == pickedUp && only.ammo != null)
            OfferEmptying(only.ammo, seen);

        var container = ContainerOf(inHandP) != null ? ContainerOf(inHandP) : ContainerOf(pickedUp);
        // If the weapon path has already claimed the reload key, a second move must not follow.
        // Ammunition inside a weapon is judged by that weapon's ammo.
        if (canReload || container == null || !container.CanReload(seen.w == null ? seen : seen.w.ammo))
            return;
        canReload = true;
        if (!UnitIsDue(container, input.reload, input.reloadUp))
            return;
        if (seen.w == null)
            container.Reload(seen, 1);
        else
            Unload(container, seen.w);
    }

    static ammoscript? ContainerOf(pickupable? item) => item != null && item.weapon == null ? item.ammo : null;

    void OfferExchange(weaponscript weapon, ammoscript seen)
    {
        var other = seen.w;
        // Ammunition loaded out of another weapon has to leave that one too, and only once the
        // loading went through.
        if (OfferLoading(weapon, seen) && other != null)
            Unload(null, other);
        // Both sides must agree: the receiver, which is the other weapon if there is one, and the
        // weapon giving up its ammunition.
        if (!(other == null ? seen.CanReload(weapon.ammo) : other.CanReload(weapon.ammo)) || !weapon.CanUnload(seen))
            return;
        (BcanUse, E) = (true, Word(ls.w.unload));
        if (input.useUp)
            Unload(seen, weapon);
    }

    void OfferEmptying(ammoscript carried, ammoscript seen)
    {
        if (!(seen.w == null ? seen.CanReload(carried) : seen.w.CanReload(carried)))
            return;
        (BcanUse, E) = (true, Word(ls.w.unload));
        if (seen.w == null && UnitIsDue(seen, input.use, input.useUp))
            seen.Reload(carried, 1);
        else if (seen.w != null && input.useUp)
            Reload(carried, seen.w);
    }

    /// <summary>With nothing else for the use key to do, a tap takes the magazine out.</summary>
    void OfferUnload()
    {
        var weapon = InHands != null ? InHands.weapon : null;
        if (weapon == null || !weapon.hasMag || !weapon.ammo.isMag)
            return;
        // Needs this frame's flags, so it has to run after whatever sets them, OfferExchange among
        // them.
        if (BcanUse || canRotate || BcanTune || BcanTurn || canGetOut || BCanSit || sat || used)
            return;
        (BcanE, E) = (true, Word(ls.w.unload));
        if (Tapped(input.useUp, pressedUse))
            Unload(null, weapon);
    }

    void ReloadFromInventory()
    {
        var item = InHands;
        var own =
            item == null ? null
            : item.weapon != null ? item.weapon.ammo
            : item.ammo;
        if (own == null)
            return;
        ammoInWeapon = Maths.RoundToInt(own.GetAmmo());
        if (own.noPerShow)
            return;

        // What is in pickedUp goes before the inventory, and has no slot.
        var (source, sourceSlot) = (Refills(own, pickedUp) ? pickedUp!.ammo : null, -1);
        ammoSelected = 0;
        for (var slot = 0; slot < inventory.Count; slot++)
        {
            var stored = inventory[slot];
            // Carried weapons are not robbed of their ammunition, and hidden stacks are neither
            // counted nor used.
            if (!Refills(own, stored) || stored!.weapon != null || stored.ammo!.hideLookAtCountInInventory)
                continue;
            ammoSelected += stored.ammo.GetAmmo();
            if (source == null)
                (source, sourceSlot) = (stored.ammo, slot);
        }
        if (source == null)
            return;

        if (item!.weapon == null && own.CanReload(source))
        {
            canReload = true;
            if (UnitIsDue(own, input.reload, input.reloadUp))
                own.Reload(source, 1);
        }
        else if (item.weapon != null && !canReload)
        {
            // A magazine goes in whole, so it leaves the inventory first. CanReload is asked here
            // as well, or one that does not fit would be dropped for nothing.
            if (ReloadTapped && source.isMag && item.weapon.CanReload(source))
                DropFromInv(sourceSlot);
            OfferLoading(item.weapon, source);
        }
    }

    static bool Refills(ammoscript own, pickupable? item) =>
        item != null
        && item.ammo != null
        && item.ammo != own
        && item.ammo.tipus == own.tipus
        && item.ammo.GetAmmo() > 0;
}
