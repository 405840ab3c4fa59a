/*
 * Copies the live state of vehicles and their parts into plain records and writes it back. In each
 * class a static Of reads a component and returns a new record; where there is a SetTosave, it
 * puts the stored values onto a component along with the flags and refresh calls that go with
 * them. Links to other items are kept as their idInSave and not as references, so
 * save_partslotscript and save_attachable only hold ids and have no SetTosave of their own.
 */
namespace Dustway.Game;

// The sub-records of vehicles and their parts. Each knows how to copy its component and how to put it back.

public sealed class save_partcondition
{
    public int state,
        state2,
        state3;
    public float[] color = [];
    public int slectedRandomTipus;

    public static save_partcondition Of(partconditionscript condition) =>
        new()
        {
            state = condition.state,
            state2 = condition.state2,
            state3 = condition.state3,
            color = [condition.color.R, condition.color.G, condition.color.B],
            slectedRandomTipus = condition.slectedRandomTipus,
        };

    public void SetTosave(partconditionscript condition)
    {
        condition.state = state;
        condition.state2 = state2;
        condition.state3 = state3;
        condition.slectedRandomTipus = slectedRandomTipus;
        // Needs the three channels that Of stores. Alpha is not recorded, so the colour comes back
        // with alpha 1.
        condition.color = new(color[0], color[1], color[2], 1);
        // From here on nothing comes from the record: these fixed values replace whatever the
        // component was set up with.
        condition.randomStart = false;
        condition.isChildnewColor = false;
        condition.chanceToRandom = -1;
        condition.loaded = true;
    }
}

public sealed class save_partslotscript
{
    public bool hasPart;
    public int partID;

    /// <summary>
    /// An empty slot gives hasPart false and partID 0, so partID means something only while hasPart
    /// is true.
    /// </summary>
    public static save_partslotscript Of(partslotscript slot) =>
        slot.part == null ? new() : new() { hasPart = true, partID = slot.part.tosaveitem.idInSave };
}

public sealed class save_meterscript
{
    public sealed class save_meter
    {
        public string tipus = "";
        public float value;
    }

    /// <summary>The needles.</summary>
    public save_meter[] mutatok = [];

    /// <summary>The counters.</summary>
    public save_meter[] szamlapok = [];

    /// <summary>
    /// Counters are narrowed to float, which keeps about seven significant digits; needles are
    /// copied as they are.
    /// </summary>
    public static save_meterscript Of(meterscript meter) =>
        new()
        {
            mutatok =
            [
                .. meter.mutatok.Select(needle => new save_meter { tipus = needle.tipus, value = needle.value }),
            ],
            szamlapok =
            [
                .. meter.szamlapok.Select(counter => new save_meter
                {
                    tipus = counter.tipus,
                    value = (float)counter.value,
                }),
            ],
        };

    public void SetTosave(meterscript meter)
    {
        // Matched by tipus and not by position, so the order and number of needles may differ from
        // the saved ones. If a tipus was saved twice the last entry wins, and a needle without an
        // entry keeps its present value. The counters below follow the same rule.
        foreach (var needle in meter.mutatok)
            needle.value = mutatok.LastOrDefault(saved => saved.tipus == needle.tipus)?.value ?? needle.value;
        foreach (var counter in meter.szamlapok)
            counter.value = szamlapok.LastOrDefault(saved => saved.tipus == counter.tipus)?.value ?? counter.value;
    }
}

public sealed class save_carscript
{
    public float steer,
        distance;
    public bool ignition;
    public int lampak;
    public float handbrake;
    public bool bhandbrake;
    public int gear;
    public bool blood;

    /// <summary>
    /// A car without a blood component is recorded as blood false.
    /// </summary>
    public static save_carscript Of(carscript car) =>
        new()
        {
            steer = car.steer,
            distance = (float)car.distance,
            ignition = car.ignition,
            lampak = car.lampak,
            handbrake = car.handbrake,
            bhandbrake = car.BhandBrake,
            gear = car.gear,
            blood = car.blood != null && car.blood.ON,
        };

    public void SetTosave(carscript car)
    {
        car.steer = steer;
        car.BhandBrake = bhandbrake;
        // Both fields get the saved value, so loading leaves no difference between them.
        car.handbrake = car.prevHandBrake = handbrake;
        car.distance = distance;
        car.ignition = ignition;
        // A saved gear that this car does not have is dropped and the car stays in its present
        // one.
        car.gear = car.HasGear(gear) ? gear : car.gear;
        car.lampak = lampak;
        car.standsAsSaved = true;
        // Works one way only: a record with blood false leaves the car as it is and does not clean
        // it.
        if (blood && car.blood != null)
            car.blood.GotDirty();
    }
}

public sealed class save_engine
{
    public float rpm,
        temp;

    public static save_engine Of(enginescript engine) => new() { rpm = engine.rpm, temp = engine.temp };

    public void SetTosave(enginescript engine) => (engine.rpm, engine.temp) = (rpm, temp);
}

public sealed class save_attachable
{
    public bool attached;
    public int attachedID;
    public bool hasColliderOrTarget,
        colliderOrTarget;
    public int colliderOrTargetID;

    /// <summary>The attach point in the frame of the item attached to.</summary>
    public float[]? pos;

    /// <summary>
    /// Meaningful only while attached is true, since Of otherwise leaves pos null.
    /// </summary>
    public Vector3 Point => new(pos);

    /// <summary>
    /// Either flag counts as attached, but without a targetTosave there is no id to store, and the
    /// record then says not attached.
    /// </summary>
    public static save_attachable Of(attachablescript attachable) =>
        (attachable.attached || attachable.reatach) && attachable.targetTosave != null
            ? new()
            {
                attached = true,
                attachedID = attachable.targetTosave.idInSave,
                hasColliderOrTarget = attachable.hasColliderOrTarget,
                colliderOrTarget = attachable.colliderOrTarget,
                colliderOrTargetID = attachable.colliderOrTargetId,
                pos = [attachable.pointLocalPos.X, attachable.pointLocalPos.Y, attachable.pointLocalPos.Z],
            }
            : new();
}

public sealed class save_busdoors
{
    public bool[] Bopened = [];
    public bool[] Bsigned = [];

    public static save_busdoors Of(busdoorscripts bus) =>
        new()
        {
            Bopened = [.. bus.doors.Select(door => door.Bopened)],
            Bsigned = [.. bus.doors.Select(door => door.Bsigned)],
        };

    public void SetTosave(busdoorscripts bus)
    {
        // Doors are paired with the saved values by position. Zip stops at the shortest of the
        // three, so surplus doors keep their state and surplus values are ignored.
        foreach (var (door, opened, signed) in bus.doors.Zip(Bopened, Bsigned))
        {
            door.Bopened = opened;
            door.Bsigned = signed;
            // Raised inside the loop so that each Refresh starts with both flags set, whatever the
            // one before did to them.
            bus.changed = bus.changed2 = true;
            bus.Refresh(door);
        }
    }
}

/// <summary>A licence plate.</summary>
public sealed class save_rendszam
{
    public string S = "";

    public static save_rendszam Of(rendszamscript plate) => new() { S = plate.S };

    public void SetTosave(rendszamscript plate)
    {
        plate.S = S;
        plate.Updated();
        // Set last, so it ends up true whatever Updated does to it.
        plate.same = true;
    }
}

public sealed class save_door_rot
{
    public float state;

    public static save_door_rot Of(door_rot door) => new() { state = door.state };

    public void SetTosave(door_rot door)
    {
        // input follows state, so the two already agree when Refresh runs.
        door.input = door.state = state;
        door.Refresh();
    }
}
