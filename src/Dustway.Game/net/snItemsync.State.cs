/*
 * Applies received state to live items and buildings: an item is found by its save key, a building
 * by its position, and a part of either by its index in a list. Each handler looks up its target
 * and returns quietly if it is not there. Crafting and attaching go through Retry instead, because
 * they may arrive before the items they need; they return routines that do nothing until they are
 * run. The overloads taking a doublecoord address buildings, the ones taking an int address items.
 */
using System.Diagnostics.CodeAnalysis;

namespace Dustway.Game;

// Hands a received state to the component that owns it. An index outside its list is ignored.
public sealed partial class snItemsync
{
    /// <summary>
    /// With the delay below, attempts fall at about 0, 0.5, 1, 1.5, 2 and 2.5 seconds, after which
    /// the message is given up.
    /// </summary>
    const int tryAgains = 6;
    const float RetrySeconds = 0.5f;
    /// <summary>
    /// The highest state that leaves an item's slideOnCollider alone: 4 keeps it, 5 disables it.
    /// </summary>
    const int WorstWear = 4;

    public void PartConditionUpd(
        int _id,
        int _pid,
        int _state,
        int _state2,
        int _state3,
        int _rtype,
        float _r,
        float _g,
        float _b
    )
    {
        if (!TryFind(_id, out var item) || !TryAt(item.partconditions, _pid, out var condition))
            return;
        (condition.state, condition.state2, condition.state3) = (_state, _state2, _state3);
        condition.color = new Colour(_r, _g, _b, 1);
        condition.slectedRandomTipus = _rtype;
        condition.setRandom = true;
        condition.Refresh(false);
        if (item.slideOnCollider != null && _state > WorstWear)
            item.slideOnCollider.Disable();
    }

    public IEnumerator<Wait> PartSlotCraft(int _id, int _slotparentid, int _slotid) =>
        Retry(() =>
        {
            // A claimed item counts as a failed attempt, so the craft can still succeed if the
            // claim ends while tries remain.
            if (!TryFind(_id, out var item) || item.claimed || item.part == null)
                return false;
            // The slot's owner is looked up afresh on each attempt, since it may be created later
            // than the part.
            if (!TryFind(_slotparentid, out var owner) || !TryAt(owner.partslotscripts, _slotid, out var slot))
                return false;
            slot.Craft(item.part);
            return true;
        });

    public void PartSlotUnCraft(int _id)
    {
        // Not retried: an item that is missing, claimed or in no slot is left as it is.
        if (TryFind(_id, out var item) && !item.claimed && item.part != null && item.part.slot != null)
            item.part.slot.UnCraft(true);
    }

    /// <summary>
    /// Brings an attachment to the reported state. An item that is already attached is detached
    /// first even when the message attaches it, so a changed target or position is loaded from a
    /// clean start.
    /// </summary>
    public IEnumerator<Wait> UpdAttachable(
        int _id,
        bool _attach,
        bool _hasColliderOrTarget,
        bool _colliderOrTarget,
        int _colliderOrTargetId,
        int _attachedID,
        Vector3 _pos
    ) =>
        Retry(() =>
        {
            if (!TryFind(_id, out var item) || item.attachable == null)
                return false;
            var attachable = item.attachable;
            var wasAttached = attachable.attached;
            if (wasAttached)
            {
                // Set before Detach here and again before Load below, so that neither call depends
                // on what the other leaves in the flag.
                attachable.dontSendMulti = true;
                attachable.Detach();
            }
            // A detach that finds nothing attached counts as a failure and is tried again. If it
            // overtook the attach, a later attempt undoes that attach once it has landed.
            if (!_attach)
                return wasAttached;
            attachable.dontSendMulti = true;
            attachable.hasColliderOrTarget = _hasColliderOrTarget;
            attachable.colliderOrTarget = _colliderOrTarget;
            attachable.colliderOrTargetId = _colliderOrTargetId;
            // A target that is not live leaves targetTosave unchanged; the load goes ahead and the
            // attempt counts as done.
            if (TryFind(_attachedID, out var target))
                attachable.targetTosave = target;
            attachable.Load(_pos);
            return true;
        });

    public void UsableUpd(int _id, int _uid, float _xrot, float _yrot, float _slide)
    {
        // UpdFromMulti takes the slide first and then the two rotations, unlike this method's own
        // parameters.
        if (TryFind(_id, out var item) && TryAt(item.usables, _uid, out var control))
            control.UpdFromMulti(_slide, _xrot, _yrot);
    }

    public void UsableUpd(doublecoord _id, int _uid, float _xrot, float _yrot, float _slide)
    {
        if (TryFind(_id, out var building) && TryAt(building.doors, _uid, out var control))
            control.UpdFromMulti(_slide, _xrot, _yrot);
    }

    public void FluidUpdate(int itemid, int tankid, List<mainscript.fluid> fluids)
    {
        if (TryFind(itemid, out var item) && TryAt(item.tanks, tankid, out var tank))
            Refill(tank, fluids);
    }

    public void FluidUpdate(doublecoord _id, int tankid, List<mainscript.fluid> fluids)
    {
        if (TryFind(_id, out var building) && TryAt(building.tanks, tankid, out var tank))
            Refill(tank, fluids);
    }

    public void TankCapUpdate(int itemid, int capid, float valve)
    {
        if (TryFind(itemid, out var item) && TryAt(item.tankcapscripts, capid, out var cap))
            SetValve(cap, valve);
    }

    public void TankCapUpdate(doublecoord _id, int capid, float valve)
    {
        if (TryFind(_id, out var building) && TryAt(building.valves, capid, out var cap))
            SetValve(cap, valve);
    }

    public void CarUpdate(
        ulong _sid,
        int carid,
        float steer,
        float horn,
        float gas,
        float brake,
        float clutch,
        float _bikeGas
    )
    {
        if (TryFind(carid, out var item) && item.car != null)
            item.car.UpdMultiValues(_sid, steer, horn, gas, brake, clutch, _bikeGas);
    }

    public void CarUpdateHandbrake(int carid, float handbrake)
    {
        if (TryFind(carid, out var item) && item.car != null)
            item.car.UpdMultiHandbrake(handbrake);
    }

    /// <summary>Reverse is gear -1 and uses the first entry of the car's list.</summary>
    public void CarUpdateGear(int carid, int gear)
    {
        // The shift by one turns gears into list indexes: with six entries, gears -1 to 4 pass and
        // 5 is ignored. The gear itself is handed on unshifted.
        if (TryFind(carid, out var item) && item.car != null && TryAt(item.car.gears, gear + 1, out _))
            item.car.UpdMultiGear(gear);
    }

    public void CarUpdateIgnition(int carid, bool ignition, bool start, float rpm)
    {
        if (TryFind(carid, out var item) && item.car != null)
            item.car.UpdMultiIgnition(ignition, start, rpm);
    }

    public void UpdFlashlight(int itemid, bool ON, bool[] broken)
    {
        if (TryFind(itemid, out var item) && item.flashlight != null)
            item.flashlight.UpdMulti(ON, broken);
    }

    public void UpdFlashlight(doublecoord _id, int idinbuilding, bool ON, bool[] broken)
    {
        if (TryFind(_id, out var building) && TryAt(building.buttons, idinbuilding, out var lamp))
            lamp.UpdMulti(ON, broken);
    }

    public void UpdBus(int _id, bool[] _opened, bool[] _signed)
    {
        if (!TryFind(_id, out var item) || item.busdoorscript == null)
            return;
        var bus = item.busdoorscript;
        bus.noMultiSync = true;
        // Zip stops at the shortest of the three, so doors for which no values came keep their
        // state.
        foreach (var (door, opened, signalled) in bus.doors.Zip(_opened, _signed))
        {
            // Both flags compare the received values with the door's old ones, so they must be set
            // before the door is overwritten. If just the signal differs, changed2 is false and
            // changed is true.
            bus.changed2 = door.Bopened != opened;
            bus.changed = bus.changed2 || door.Bsigned != signalled;
            (door.Bopened, door.Bsigned) = (opened, signalled);
            bus.Refresh(door);
        }
    }

    public void UpdLicensePlate(int _id, string _text)
    {
        if (!TryFind(_id, out var item) || item.rendszam == null)
            return;
        item.rendszam.text.Text = item.rendszam.S = _text;
        item.rendszam.same = true;
    }

    public void UpdRadio(int _id, bool _on, float _volume, float _frequency, bool _am)
    {
        if (!TryFind(_id, out var item) || item.radio == null)
            return;
        var radio = item.radio;
        // The switch is thrown only on a difference, and before the other values are stored, so
        // that the received volume, band and frequency are the ones UpdValues sees.
        if (radio.ON != _on)
            radio.TurnRadio(_on);
        (radio.v, radio.amfm, radio.currentTeker) = (_volume, _am, _frequency);
        radio.UpdValues(false);
    }

    public void UpdRndType(int _id, int _rid, int _type)
    {
        if (!TryFind(_id, out var item) || !TryAt(item.randoms, _rid, out var selector))
            return;
        selector.rtipus = _type;
        selector.Refresh(looksOnly: true);
    }

    public void UpdFood(int _id, int _index, float _hp, bool _ateOnce)
    {
        if (!TryFind(_id, out var item) || item.food == null)
            return;
        (item.food.index, item.food.hp, item.food.ateOnce) = (_index, _hp, _ateOnce);
        item.food.UpdParts(false);
    }

    public void UpdAmmo(int _id, int _iammo, float _fammo)
    {
        if (TryFind(_id, out var item) && item.ammo != null)
            item.ammo.UpdAmmoFromMulti(_iammo, _fammo);
    }

    public void Weapon(
        int _id,
        bool _nowReloading,
        float _fr,
        bool _hasmag,
        int _bbgunPower,
        int _revolverBullets,
        int _cylinderRotated
    )
    {
        if (TryFind(_id, out var item) && item.weapon != null)
            item.weapon.UpdFromMulti(_nowReloading, _fr, _hasmag, _bbgunPower, _revolverBullets, _cylinderRotated);
    }

    public void WeaponShot(int _id, int _soundType, int _sound)
    {
        if (TryFind(_id, out var item) && item.weapon != null)
            item.weapon.RShot(_soundType, _sound);
    }

    public void Color(int _id, int _cid, Colour _color)
    {
        if (!TryFind(_id, out var item) || !TryAt(item.colors, _cid, out var holder))
            return;
        holder.color = _color;
        if (holder.Node.Get<sprayscript>() is var can && can != null)
            can.UpdColor();
    }

    /// <summary>
    /// Replaces the whole contents, so an empty list empties the tank. The entries go into the
    /// tank's own list, and the received list is not kept.
    /// </summary>
    static void Refill(tankscript tank, List<mainscript.fluid> fluids)
    {
        tank.F.fluids.Clear();
        tank.F.fluids.AddRange(fluids);
        tank.Upd(true);
    }

    static void SetValve(tankcapscript cap, float valve)
    {
        // Keeps the valve between 0 and 1 whatever was received: 1.7 becomes 1 and -0.2 becomes 0.
        cap.valve = Maths.Clamp01(valve);
        cap.UpdCap(false);
    }

    /// <summary>For messages that can overtake the creation of the items they name.</summary>
    static IEnumerator<Wait> Retry(Func<bool> attempt)
    {
        // The first attempt is made as soon as the routine runs, and a success ends it without a
        // wait. The world is tested before each attempt because the lookups read savedatascript.d,
        // which may be gone after a wait.
        for (var tries = 0; tries < tryAgains && savedatascript.d != null && !attempt(); tries++)
            yield return Wait.Seconds(RetrySeconds);
    }

    static bool TryFind(doublecoord key, [NotNullWhen(true)] out buildingscript? building)
    {
        // Exact comparison of doubles works here because each axis is a multiple of
        // savedatascript.buildingRounding: a key such as (40, 0, -60) is held without rounding
        // error. The search walks the whole list if nothing matches.
        building = savedatascript.d.buildings.Find(b =>
            b != null && b.pos.x == key.x && b.pos.y == key.y && b.pos.z == key.z
        );
        return building != null;
    }

    /// <summary>
    /// Bounds-checked lookup for indexes that come from messages. It also fails on an entry that is
    /// null, so callers can use the result at once.
    /// </summary>
    static bool TryAt<T>(IReadOnlyList<T> list, int index, [NotNullWhen(true)] out T? entry)
        where T : class
    {
        // As unsigned, -1 becomes 4294967295, so one comparison rejects negative indexes as well
        // as those past the end.
        entry = (uint)index < list.Count ? list[index] : null;
        // On a type parameter, != compares bare references. Going through Component lets that
        // type's own comparison decide.
        return entry is Component component ? component != null : entry != null;
    }
}
