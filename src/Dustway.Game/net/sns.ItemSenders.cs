/*
 * Each S method builds one packet and sends it: About starts a message addressed by key alone,
 * while OnItem and InBuilding start one that can mean either and put a flag in front. The fields
 * follow in the order in which the readers take them; neighbours often share a type, so swapping
 * two compiles but gives the other peers wrong values. Positions, velocities and pushes go
 * unreliably and may get lost, while everything else here goes reliably.
 */
namespace Dustway.Game;

// The writers of the item messages. An item is addressed by its save key, a building by its exact key coordinate.
public sealed partial class sns
{
    /// <summary>
    /// Follows the last food field; the reader stops before it, so the zeros only add length.
    /// </summary>
    const int FoodPaddingBytes = 20;

    public void SInventory(int key, bool stored, bool equipped, bool pickedUp) =>
        Reliably(About(msgType.inventory, key).Bool(stored).Bool(equipped).Bool(pickedUp));

    /// <summary>The position is the item's own, in this peer's shifted world.</summary>
    public void SItemPosUpd(int category, int id, int key, Vector3 position, Vector3 angles) =>
        Unreliably(Absolute(Signed(msgType.itemPosUpd).Int(category).Int(id).Int(key), position).Vector(angles));

    /// <summary>
    /// The key of the item itself comes after category and id, which RLocalPos skips, so those two
    /// ints must stay exactly there.
    /// </summary>
    public void SLocalPos(int parentKey, int category, int id, int key, Vector3 offset, Vector3 forward, Vector3 up) =>
        Reliably(
            About(msgType.localPos, parentKey).Int(category).Int(id).Int(key).Vector(offset).Vector(forward).Vector(up)
        );

    public void SClaim(int key, bool claiming) => Reliably(About(msgType.claim, key).Bool(claiming));

    public void SItemVelocityUpd(int key, Vector3 velocity, Vector3 angularVelocity) =>
        Unreliably(About(msgType.velocity, key).Vector(velocity).Vector(angularVelocity));

    public void SPartConditionUpd(
        int key,
        int index,
        int state,
        int state2,
        int state3,
        int randomType,
        float r,
        float g,
        float b
    ) =>
        Reliably(
            About(msgType.partcondition, key)
                .Int(index)
                .Int(state)
                .Int(state2)
                .Int(state3)
                .Int(randomType)
                .Vector(new(r, g, b))
        );

    public void SCrafted(int partKey, int slotOwnerKey, int slotIndex) =>
        Reliably(About(msgType.partslot, partKey).Int(slotOwnerKey).Int(slotIndex));

    /// <summary>
    /// Nothing may be added after the key: RPartSlot would take the longer packet for a crafted
    /// part.
    /// </summary>
    public void SUnCrafted(int partKey) => Reliably(About(msgType.partslot, partKey));

    public void SUsable(int key, int index, float xRot, float yRot, float slide) =>
        Reliably(OnItem(msgType.usable, key).Int(index).Float(xRot).Float(yRot).Float(slide));

    /// <summary>
    /// The doubles go out as given, without the conversion SItemPosUpd applies to a position,
    /// because the coordinate serves as a key.
    /// </summary>
    public void SUsable(double x, double y, double z, int index, float xRot, float yRot, float slide) =>
        Reliably(InBuilding(msgType.usable, x, y, z).Int(index).Float(xRot).Float(yRot).Float(slide));

    /// <summary>
    /// The index has to stand before the fluids, whose list has no count and is read to the
    /// packet's end.
    /// </summary>
    public void STank(int key, int index, List<mainscript.fluid> fluids) =>
        SendFluids(OnItem(msgType.fluid, key).Int(index), fluids);

    public void STank(double x, double y, double z, int index, List<mainscript.fluid> fluids) =>
        SendFluids(InBuilding(msgType.fluid, x, y, z).Int(index), fluids);

    public void STankCap(int key, int index, float valve) =>
        Reliably(OnItem(msgType.tankcap, key).Int(index).Float(valve));

    public void STankCap(double x, double y, double z, int index, float valve) =>
        Reliably(InBuilding(msgType.tankcap, x, y, z).Int(index).Float(valve));

    /// <summary>
    /// Six floats in a row, which Apply passes to sync.CarUpdate in the order read, steer first and
    /// bikeGas last.
    /// </summary>
    public void SCarFloats(int carid, float steer, float horn, float gas, float brake, float clutch, float bikeGas) =>
        Reliably(
            About(msgType.carfloats, carid)
                .Float(steer)
                .Float(horn)
                .Float(gas)
                .Float(brake)
                .Float(clutch)
                .Float(bikeGas)
        );

    public void SCarHandbrake(int carid, float handbrake) =>
        Reliably(About(msgType.carhandbrake, carid).Float(handbrake));

    /// <summary>Reserved: receivers read it and do nothing.</summary>
    public void SCarLamp(int carid, int lamp, int interiorLamp) =>
        Reliably(About(msgType.carlamps, carid).Int(lamp).Int(interiorLamp));

    public void SCarGear(int carid, int gear) => Reliably(About(msgType.cargears, carid).Int(gear));

    public void SCarIgnition(int carid, bool ignition, bool start, float rpm) =>
        Reliably(About(msgType.carignition, carid).Bool(ignition).Bool(start).Float(rpm));

    /// <summary>
    /// No index here, unlike the building form: the reader expects the on flag right after the key.
    /// </summary>
    public void SFlashlight(int key, bool on, bool[] broken) =>
        SendBulbs(OnItem(msgType.flashlight, key).Bool(on), broken);

    public void SFlashlight(double x, double y, double z, int index, bool on, bool[] broken) =>
        SendBulbs(InBuilding(msgType.flashlight, x, y, z).Int(index).Bool(on), broken);

    public void SAttachable(
        int key,
        bool attached,
        bool hasColliderOrTarget,
        bool colliderOrTarget,
        int colliderOrTargetId,
        int attachedKey,
        Vector3 point
    ) =>
        Reliably(
            About(msgType.attachable, key)
                .Bool(attached)
                .Bool(hasColliderOrTarget)
                .Bool(colliderOrTarget)
                .Int(colliderOrTargetId)
                .Int(attachedKey)
                .Vector(point)
        );

    public void SBusDoors(busdoorscripts bus)
    {
        // The number of doors goes first, then two flags each, so 3 doors make the int 3 and 6
        // flags. The writer adds to the packet in place, which is why the loop can drop the
        // results.
        var packet = About(msgType.bus, bus.tosave.idInSave).Int(bus.doors.Count);
        foreach (var door in bus.doors)
            packet.Bool(door.Bopened).Bool(door.Bsigned);
        Reliably(packet);
    }

    /// <summary>
    /// The reader needs the length in characters to know how much text to take. The text must not
    /// be null, as its length is read here.
    /// </summary>
    public void SLicensePlate(rendszamscript plate) =>
        Reliably(About(msgType.licenseplate, plate.tosave.idInSave).Int(plate.S.Length).Text(plate.S));

    public void SRadio(int key, bool on, float volume, float tuning, bool am) =>
        Reliably(About(msgType.radio, key).Bool(on).Float(volume).Float(tuning).Bool(am));

    public void SRndType(int key, int index, int type) => Reliably(About(msgType.rndType, key).Int(index).Int(type));

    public void SFood(int key, int index, float hp, bool ateOnce) =>
        Reliably(About(msgType.food, key).Int(index).Float(hp).Bool(ateOnce).Zeros(FoodPaddingBytes));

    public void SAmmo(int key, int whole, float fraction) =>
        Reliably(About(msgType.ammo, key).Int(whole).Float(fraction));

    public void SPush(int key, Vector3 direction, Vector3 localPoint) =>
        Unreliably(About(msgType.push, key).Vector(direction).Vector(localPoint));

    public void SWeapon(
        int key,
        bool nowReloading,
        float fr,
        bool hasMag,
        int bbgunPower,
        int revolverBullets,
        int cylinderRotated
    ) =>
        Reliably(
            About(msgType.weapon, key)
                .Bool(nowReloading)
                .Float(fr)
                .Bool(hasMag)
                .Int(bbgunPower)
                .Int(revolverBullets)
                .Int(cylinderRotated)
        );

    public void SWeaponShot(int key, int soundType, int sound) =>
        Reliably(About(msgType.weaponShot, key).Int(soundType).Int(sound));

    /// <summary>
    /// Alpha is sent too; the look message leaves it out and its reader sets 1.
    /// </summary>
    public void SSprayColor(int key, int index, Colour colour) =>
        Reliably(About(msgType.color, key).Int(index).Float(colour.R).Float(colour.G).Float(colour.B).Float(colour.A));

    /// <summary>
    /// Carries no more than the key. RBroke reads a user id before it, which comes from the Signed
    /// header.
    /// </summary>
    public void SBroke(int key) => Reliably(About(msgType.broke, key));

    public void SRemoveItem(int key) => Reliably(About(msgType.removeItem, key));

    PacketWriter About(msgType type, int key) => Signed(type).Int(key);

    /// <summary>
    /// The false flag is the only difference from About. With About instead, the reader would take
    /// the first byte of the key for the flag.
    /// </summary>
    PacketWriter OnItem(msgType type, int key) => Signed(type).Bool(false).Int(key);

    PacketWriter InBuilding(msgType type, double x, double y, double z) => Signed(type).Bool(true).Doubles(x, y, z);

    /// <summary>
    /// Two fluids add 16 bytes. There is no count, so nothing may be written after them; an empty
    /// list sends just the address and index.
    /// </summary>
    void SendFluids(PacketWriter packet, List<mainscript.fluid> fluids)
    {
        foreach (var fluid in fluids)
            packet.Int((int)fluid.type).Float(fluid.amount);
        Reliably(packet);
    }

    /// <summary>
    /// One flag for each entry, again without a count, so they must come last.
    /// </summary>
    void SendBulbs(PacketWriter packet, bool[] broken)
    {
        foreach (var flag in broken)
            packet.Bool(flag);
        Reliably(packet);
    }
}
