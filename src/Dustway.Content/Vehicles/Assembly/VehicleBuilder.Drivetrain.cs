/*
 * Fits the engine, radiator, fuel tank, gauges, lamps and sounds to a car under construction.
 * Drive calls AddDrivetrain, AddInstruments, AddHeadlamps and AddSounds in that order, each
 * writing into the same carscript. Most parts go through SlotAt, which gives null where the body
 * lacks the spot, so results are checked or filtered before use. AddDrivetrain has to come before
 * AddSounds, which reads the hasReverse it sets.
 */
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

// The engine bay, the tank, and what the car has to show and sound of them.
sealed partial class VehicleBuilder
{
    static readonly string[] Readings = ["speed", "rpm", "fuel", "temp"];

    /// <summary>
    /// Needs a model with an engine; Build makes no carscript otherwise. The starting gear is the
    /// index of the zero ratio less one: ratios -3, 0, 3, 2 give gear 0 with a reverse, and 0, 3, 2
    /// give gear -1 without one. Reverse is recognised by a negative first ratio, so the order of
    /// the model's list matters.
    /// </summary>
    void AddDrivetrain(carscript car)
    {
        var motor = model.Engine!;
        car.gears = [.. model.Gears.Select(ratio => new carscript.gearc { ratio = ratio })];
        // The freewheel applies to the last ratio in the list and no other.
        car.gears[^1].freeRun = model.Freewheel;
        (car.gear, car.hasReverse) = (Array.IndexOf(model.Gears, 0) - 1, model.Gears[0] < 0);
        car.differentialRatio = model.Differential;

        // A two-wheeler's bay is 0.24 by 0.18 by 0.24 whatever the engine's size. Its parts also
        // come out sideways instead of upwards, and the same lift serves the tank slot below.
        var bay = new Vector3(0.4f, 0.3f, 0.4f) * (model.IsTwoWheeler ? 0.6f : motor.Size);
        var lift = model.IsTwoWheeler ? Vector3.Right * 0.3f : Vector3.Up * 0.55f;
        // The room is raised by half its height, so it stands on the spot instead of being centred
        // on it.
        car.EngineSlot = SlotAt(Spot.Engine, motor.Word, motor.Id, bay, lift, Vector3.Up * bay.Y / 2);
        // Air-cooled cars have the place for a radiator too, since any engine may end up in them.
        string radiator = model.IsHeavy ? EngineParts.LorryRadiator : EngineParts.CarRadiator;
        car.coolantSlot = SlotAt(
            Spot.Radiator,
            radiator,
            model.Radiator ?? i.error,
            new(0.4f, 0.25f, 0.08f),
            Vector3.Up * 0.45f
        );
        // Steam and the boiling sound hang on the radiator's place, so a body without that spot
        // gets neither.
        if (car.coolantSlot != null)
        {
            var vent = Root.Child("Steam", car.coolantSlot.T!.Position + Vector3.Up * 0.25f, new(-90, 0, 0));
            (car.CoolantSteam, car.CoolantSteamMaxRate) = (Emitters.Steam(vent), 70);
            (car.CoolantBoil, car.coolantBoilMaxSound) = (vent.Speaker(Sounds.BoilLoop), 1);
        }
        if (work.Spots.ContainsKey(Spot.Exhaust))
            car.psSmoke = [Emitters.Exhaust(At(Spot.Exhaust))];

        // A model with a TankPart gets a removable tank in a slot; the others get one built into
        // the body. Just one of tankslot and Tank is set here.
        if (model.TankPart is { } part)
            car.tankslot = SlotAt(Spot.FuelTank, TankParts.WordOf(part), part, new(0.22f), lift, Vector3.Up * 0.1f);
        else
            car.Tank = AddTank(motor);
    }

    /// <summary>
    /// Needs a filler spot on the body. The tank comes filled for this motor.
    /// </summary>
    tankscript AddTank(Motor motor)
    {
        var tank = Root.Child("Fuel tank").Tank(model.TankLitres).FilledFor(motor);
        var filler = work.Spots[Spot.Filler];
        var facing = Quaternion.Euler(filler.Angles) * Vector3.Up;
        // The cap sits 2 cm out along the filler's own up direction. A filler within about 8
        // degrees of upright (cosine above 0.99) passes null for its facing.
        var cap = tank.Cap(
                filler.Position + facing * 0.02f,
                0.07f,
                Palette.Chrome,
                bore: 2.2f,
                facing.Y > 0.99f ? null : facing
            )
            .Named(ls.w.fueltank);
        cap.canTune = true;
        // Its neck is long: nothing runs out until the vehicle lies on its side.
        cap.defPourAngle = 99;
        // Only a shot into the tank itself, under the floor, can hole it.
        var under = model.IsTwoWheeler
            ? Box(0.16f, 0.1f, 0.2f).At(filler.Position + Vector3.Down * 0.09f)
            : Box(0.6f, 0.08f, 0.35f).At(0, LowestSolid + 0.035f, work.Axles[^1].Z - 0.3f);
        // For a car the box reaches 5 mm below the lowest solid: with that at 0.2 m, it spans
        // 0.195 to 0.275.
        item.Solid(under, tank.Node);
        return tank;
    }

    /// <summary>
    /// Turned solids are left out because centre less half height gives the underside of an upright
    /// box alone. At least one such solid must exist, or Min throws.
    /// </summary>
    float LowestSolid =>
        work.Shell.Solids.Where(solid => solid.Rotation.IsIdentity).Min(solid => solid.Centre.Y - solid.Size.Y / 2);

    /// <summary>
    /// The low-fuel threshold is 12% of the tank, so 50 litres give 6. Both lamp test speeds lie
    /// below idle: an idle of 1000 rpm gives 620 for oil and 700 for battery.
    /// </summary>
    void AddInstruments(carscript car)
    {
        var towardsDriver = Vector3.Back * 0.1f;
        var round = new Vector3(0.09f, 0.09f, 0.04f);
        Spot[] holes = [Spot.LeftGauge, Spot.RightGauge, Spot.ThirdGauge];
        // On two-wheelers the cluster hangs on the steering node and turns with it; the separate
        // round gauges stay on the body.
        var fork = model.IsTwoWheeler ? Steering : null;
        partslotscript?[] slots =
        [
            model.IsTwoWheeler
                ? SlotAt(Spot.Cluster, GaugeParts.Round, model.Cluster, round, towardsDriver, parent: fork)
                : SlotAt(Spot.Cluster, GaugeParts.Cluster, model.Cluster, new(0.34f, 0.12f, 0.04f), towardsDriver),
            .. holes.Select(
                (hole, index) =>
                    SlotAt(hole, GaugeParts.Round, model.Gauges.ElementAtOrDefault(index), round, towardsDriver)
            ),
            SlotAt(
                Spot.WarningLamps,
                GaugeParts.Strip,
                model.WarningLamps ?? i.error,
                new(0.12f, 0.03f, 0.03f),
                towardsDriver
            ),
        ];
        // OfType drops the nulls of missing spots, so the meter list holds real slots whatever the
        // dashboard offers.
        car.kmhmeters = [new() { types = Readings, slots = [.. slots.OfType<partslotscript>()] }];
        (car.lowFuelValue, car.lowOilValue) = (model.TankLitres * 0.12f, 1);
        (car.ledOilTestRpm, car.ledBatteryTestRpm) = (model.Engine!.IdleRpm * 0.62f, model.Engine.IdleRpm * 0.7f);
        car.ledOilTestTwoStrokeDefault = model.Engine.TwoStroke;
        AddDeveloperPanel(car);
    }

    /// <summary>The raw figures, floating above the vehicle while the developer panel asks for them.</summary>
    void AddDeveloperPanel(carscript car)
    {
        var panel = Root.Child("Figures", new(0, work.Shell.Bounds.Max.Y + 0.2f, 0));
        // Row 0 is the lowest and each next one is 0.11 higher, which is why speed takes index 5
        // and distance index 0.
        var lines = Enumerable
            .Range(0, 6)
            .Select(row => panel.Child("Line", Vector3.Up * 0.11f * row).Add(new WorldText { Unlit = true }))
            .ToArray();
        panel.Add(
            new carDebugCanvScript
            {
                car = car,
                Tkmh = lines[5],
                Tgear = lines[4],
                TmotorRpm = lines[3],
                Ttemp = lines[2],
                TTank = lines[1],
                TDistance = lines[0],
            }
        );
        (panel.Active, car.debugCanvas) = (false, panel);
    }

    /// <summary>
    /// Lamps are added left first, and a missing spot leaves no gap in car.headlights. On a
    /// two-wheeler lamps and mirrors share the steering node as parent.
    /// </summary>
    void AddHeadlamps(carscript car)
    {
        var fork = model.IsTwoWheeler ? Steering : null;
        foreach (
            var (spot, lamp) in (ReadOnlySpan<(Spot, i)>)
                [(Spot.LeftHeadlight, model.Lamps.Left), (Spot.RightHeadlight, model.Lamps.Right)]
        )
            if (
                SlotAt(
                    spot,
                    LampParts.WordOf(lamp),
                    lamp,
                    new(0.17f, 0.15f, 0.1f),
                    Vector3.Forward * 0.15f,
                    parent: fork
                )
                    is var slot
                && slot != null
            )
                car.headlights.Add(slot);
        var stalk = new Vector3(0.12f);
        SlotAt(Spot.LeftMirror, MirrorParts.Left, model.Mirrors.Left, stalk, Vector3.Left * 0.1f, parent: fork);
        SlotAt(Spot.RightMirror, MirrorParts.Right, model.Mirrors.Right, stalk, Vector3.Right * 0.1f, parent: fork);
    }

    void AddSounds(carscript car)
    {
        // Placed from the first seat's hip, so the body must have a seat.
        var cab = Root.Child("Controls' sounds", work.Seats[0].Hip + new Vector3(0.2f, 0.2f, 0.5f));
        (car.SSounds, car.SValtoSound) = (cab.Speaker(near: 1, far: 15), cab.Speaker(near: 1, far: 20));
        (car.turnedRadioSOund, car.handbrakeSound) = (Sounds.IgnitionKey, Sounds.Handbrake);
        (car.valtoSounds, car.rosszvaltoSound) = (Sounds.GearShifts, Sounds.GearGrind);
        var nose = Root.Child("Front sounds", new(0, 0.5f, work.Axles[0].Z));
        car.SHornSound = nose.Speaker(model.Horn, near: 6, far: 250);
        (car.HornPitchMin, car.HornPitchMax) = (0.93f, 1.02f);
        (car.SBrake, car.brakeSoundM) = (nose.Speaker(Sounds.BrakeLoop), 0.004f);
        // Without a reverse gear SReverseSound stays unset.
        if (car.hasReverse)
            car.SReverseSound = cab.Speaker(Sounds.ReverseWhineLoop);
        if (model.IsHeavy)
        {
            // Min.Z is the tail, since the vehicle faces along positive Z.
            car.tolatoHang = Root.Child("Beeper", new(0, 0.8f, work.Shell.Bounds.Min.Z))
                .Speaker(Sounds.ReverseBeeperLoop, near: 4);
            car.tolatoHang.Volume = 0.5f;
        }
    }
}
