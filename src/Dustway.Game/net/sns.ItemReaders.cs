/*
 * Apply sorts a relayed message by its type and moves its fields into a call on sync, directly or
 * through one of the R methods. The reader is a cursor: each read takes the next bytes, so the
 * order and width of the reads must equal what the S methods wrote, and both sides have to change
 * together. Messages that can mean an item or a building carry a flag, true for a building's three
 * doubles and false for an item's key. Lists without a count run to the end of the packet.
 */
namespace Dustway.Game;

// The readers of the relayed messages. Arguments are read left to right, so each call spells out its layout.
public sealed partial class sns
{
    /// <summary>
    /// An int for the kind and a float for the amount, as SendFluids writes them.
    /// </summary>
    const int FluidEntryBytes = 8;

    /// <summary>
    /// Serves as the bound for a received kind, which fits only while the enum's values run from 0
    /// without gaps.
    /// </summary>
    static readonly int FluidKinds = Enum.GetValues<mainscript.fluidenum>().Length;

    void Apply(msgType type, ulong from, PacketReader r)
    {
        // There is no default case, so a type not listed here, such as carlamps, has no effect.
        switch (type)
        {
            case msgType.playerPosUpd:
                RPlayerPos(from, r);
                break;
            case msgType.playerLook:
                RPlayerLook(from, r);
                break;
            case msgType.askPlayerLook:
                mainscript.M.player.outfit.SendForMulti();
                break;
            case msgType.playerAnimUpd:
                RPlayerAnim(from, r);
                break;
            case msgType.dmgPlayer:
                RDmgPlayer(r);
                break;
            case msgType.soundplay:
                RSound(r);
                break;
            case msgType.inventory:
                sync.UpdInventory(from, r.Int(), r.Bool(), r.Bool(), r.Bool());
                break;
            case msgType.itemPosUpd:
                sync.UpdOrSpawnItem(r.Int(), r.Int(), r.Int(), r.Doubles(), r.Vector());
                break;
            case msgType.localPos:
                RLocalPos(r);
                break;
            case msgType.claim:
                sync.Claim(r.Int(), r.Bool());
                break;
            case msgType.velocity:
                sync.VelocityUpd(r.Int(), r.Vector(), r.Vector());
                break;
            case msgType.push:
                sync.Push(r.Int(), r.Vector(), r.Vector());
                break;
            case msgType.removeItem:
                sync.RemoveItem(r.Int());
                break;
            case msgType.partcondition:
                // The last three floats are the colour that SPartConditionUpd writes as one
                // vector.
                sync.PartConditionUpd(
                    r.Int(),
                    r.Int(),
                    r.Int(),
                    r.Int(),
                    r.Int(),
                    r.Int(),
                    r.Float(),
                    r.Float(),
                    r.Float()
                );
                break;
            case msgType.partslot:
                RPartSlot(r);
                break;
            case msgType.usable:
                RUsable(r);
                break;
            case msgType.fluid:
                RFluid(r);
                break;
            case msgType.tankcap:
                RTankCap(r);
                break;
            case msgType.carfloats:
                sync.CarUpdate(from, r.Int(), r.Float(), r.Float(), r.Float(), r.Float(), r.Float(), r.Float());
                break;
            case msgType.carhandbrake:
                sync.CarUpdateHandbrake(r.Int(), r.Float());
                break;
            case msgType.cargears:
                sync.CarUpdateGear(r.Int(), r.Int());
                break;
            case msgType.carignition:
                sync.CarUpdateIgnition(r.Int(), r.Bool(), r.Bool(), r.Float());
                break;
            case msgType.flashlight:
                RFlashlight(r);
                break;
            case msgType.attachable:
                Run(sync.UpdAttachable(r.Int(), r.Bool(), r.Bool(), r.Bool(), r.Int(), r.Int(), r.Vector()));
                break;
            case msgType.bus:
                RBus(r);
                break;
            case msgType.licenseplate:
                // The count is in characters of two bytes: a plate of 6 takes 12 bytes.
                sync.UpdLicensePlate(r.Int(), r.Text(r.Count(2)));
                break;
            case msgType.radio:
                sync.UpdRadio(r.Int(), r.Bool(), r.Float(), r.Float(), r.Bool());
                break;
            case msgType.rndType:
                sync.UpdRndType(r.Int(), r.Int(), r.Index());
                break;
            case msgType.food:
                // The sender's zero padding after the last flag is left unread.
                sync.UpdFood(r.Int(), r.Index(), r.Float(), r.Bool());
                break;
            case msgType.ammo:
                sync.UpdAmmo(r.Int(), r.Int(), r.Float());
                break;
            case msgType.weapon:
                sync.Weapon(r.Int(), r.Bool(), r.Float(), r.Bool(), r.Int(), r.Int(), r.Int());
                break;
            case msgType.weaponShot:
                sync.WeaponShot(r.Int(), r.Int(), r.Int());
                break;
            case msgType.color:
                sync.Color(r.Int(), r.Int(), new Colour(r.Float(), r.Float(), r.Float(), r.Float()));
                break;
        }
    }

    /// <summary>
    /// The packet holds parent, category, id, key. Without skipping the two ints in the middle, the
    /// category would be taken for the item's key.
    /// </summary>
    void RLocalPos(PacketReader r)
    {
        var parent = r.Int();
        r.Take(8); // The catalogue key: the item must be live already.
        sync.UpdLocalPos(parent, r.Int(), r.Vector(), r.Vector(), r.Vector());
    }

    /// <summary>The taken-out form ends after the part's key.</summary>
    void RPartSlot(PacketReader r)
    {
        var part = r.Int();
        // SCrafted adds two ints after the key, so 8 bytes remain for it and none for SUnCrafted.
        if (r.Remaining == 0)
            sync.PartSlotUnCraft(part);
        else
            Run(sync.PartSlotCraft(part, r.Int(), r.Int()));
    }

    void RUsable(PacketReader r)
    {
        // The flag picks the overload: a building by its coordinate, an item by its key. The
        // fields after that are the same.
        if (r.Bool())
            sync.UsableUpd(r.Doubles(), r.Int(), r.Float(), r.Float(), r.Float());
        else
            sync.UsableUpd(r.Int(), r.Int(), r.Float(), r.Float(), r.Float());
    }

    void RFluid(PacketReader r)
    {
        if (r.Bool())
            sync.FluidUpdate(r.Doubles(), r.Int(), ReadFluids(r));
        else
            sync.FluidUpdate(r.Int(), r.Int(), ReadFluids(r));
    }

    static List<mainscript.fluid> ReadFluids(PacketReader r)
    {
        // With 24 bytes left the list is sized for 3 fluids. An empty rest gives an empty list,
        // and the rest must be whole entries, since the loop goes on until no byte is left.
        var fluids = new List<mainscript.fluid>(r.Remaining / FluidEntryBytes);
        while (r.Remaining > 0)
            fluids.Add(new() { type = (mainscript.fluidenum)r.Index(FluidKinds), amount = r.Float() });
        return fluids;
    }

    void RTankCap(PacketReader r)
    {
        if (r.Bool())
            sync.TankCapUpdate(r.Doubles(), r.Int(), r.Float());
        else
            sync.TankCapUpdate(r.Int(), r.Int(), r.Float());
    }

    void RFlashlight(PacketReader r)
    {
        // Only the building form carries an index; the bulb flags take the rest of the packet.
        if (r.Bool())
            sync.UpdFlashlight(r.Doubles(), r.Int(), r.Bool(), r.Bools(r.Remaining));
        else
            sync.UpdFlashlight(r.Int(), r.Bool(), r.Bools(r.Remaining));
    }

    void RBus(PacketReader r)
    {
        // 2 is the size of a door's entry, a byte for each flag.
        var (key, doors) = (r.Int(), r.Count(2));
        var (opened, signalled) = (new bool[doors], new bool[doors]);
        // Each door's two flags lie together: for 2 doors, opened, signalled, opened, signalled.
        for (var i = 0; i < doors; i++)
            (opened[i], signalled[i]) = (r.Bool(), r.Bool());
        sync.UpdBus(key, opened, signalled);
    }
}
