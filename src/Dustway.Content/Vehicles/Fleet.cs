/*
 * Registers the bare and complete form of each model in the catalogue, and fills a mainscript with
 * the figures for wear, fluids, driving, heat and crashes. Declare and AddTo are separate ways in
 * and share no state here. Declare walks Models.All, while AddTo hands its manager to one helper
 * for each subject. Vehicles and Parts look things up through Catalogue.Of as they are enumerated,
 * so each enumeration asks again.
 */
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Puts the vehicles in the catalogue, and gives the manager the figures that they and all fluids share.</summary>
public static class Fleet
{
    /// <summary>Every vehicle, complete.</summary>
    public static IEnumerable<Template> Vehicles => Models.All.Select(model => Catalogue.Of(model.Full));

    /// <summary>Every part that can be mounted.</summary>
    public static IEnumerable<Template> Parts =>
        Catalogue.Items.Select(Catalogue.Of).Where(item => item.Root.Get<partscript>() != null);

    /// <summary>Readies a new, complete vehicle, before its first frame, to be the one that a game begins with.</summary>
    public static Node AsStartCar(this Node vehicle)
    {
        // The node must carry a partconditionscript: the exclamation mark only quiets the
        // compiler, and a null here would throw on the next line.
        var condition = vehicle.Get<partconditionscript>()!;
        (condition.randomMin, condition.randomMax) = (1, 2);
        return vehicle;
    }

    /// <summary>
    /// Call it once for each manager, since the wear sets are appended to conditionmaterials and a
    /// second call would add them again. That list must already exist.
    /// </summary>
    public static void AddTo(mainscript m)
    {
        m.conditionmaterials.AddRange(Wear.All.Select(wear => wear.Set));
        m.defScanRadius = 0.3f;
        (m.repairValueIncrease, m.repairValueDecrease) = (0.6f, 0.1f);
        // None of these four helpers reads a field that another writes, so their order is free.
        AddFluids(m);
        AddDriving(m);
        AddHeat(m);
        AddCrashes(m);
    }

    [Catalogued]
    static void Declare()
    {
        PanelParts.Declare(Models.All);
        // The bare body goes in ahead of the complete vehicle that names it. For the van, i.car09
        // is added first, then i.car09full, where the filter turns i.car09RearSeat into i.error
        // because SoldWithout lists it, and leaves other ids as they are.
        foreach (var model in Models.All)
        {
            Catalogue.Add(model.Bare, model.Kilograms, item => new VehicleBuilder(item, model).Build());
            Mounting.AddComplete(
                model.Full,
                model.Bare,
                usual => model.SoldWithout.Contains(usual) ? i.error : usual,
                vehicle => Refuel(vehicle, model)
            );
        }
        // The minibus, which has a bench where the van has a bulkhead, and the bicycle with its engine.
        Mounting.AddComplete(i.car09fullS, i.car09, usual => usual == i.car09Separator ? i.error : usual);
        // No filter is passed, so the engine, tank and i.bike03kmh that SoldWithout keeps off
        // i.bike03full are not held back here.
        Mounting.AddComplete(i.bike03full2, i.bike03);
    }

    /// <summary>A tank that comes off is shared by models that burn different things.</summary>
    static void Refuel(Node vehicle, Model model)
    {
        // DropSide and LightLorry both use i.car09Ptank, yet one has Motor.BigFour and the other
        // Motor.SmallDiesel, so the filling must follow the model and not the part. A null
        // TankPart casts to null and matches no slot's number. A model that sets TankPart must
        // therefore set Engine too.
        foreach (var slot in vehicle.AllBelow<partslotscript>(includeInactive: true))
            if (slot.part != null && slot.spawn_def == (int?)model.TankPart)
                slot.part.Node.Get<tankscript>()!.FilledFor(model.Engine!);
    }

    static void AddFluids(mainscript m)
    {
        m.fluids =
        [
            Kind(fluidenum.gas, ls.w.gas, Palette.Straw.WithAlpha(0.7f), smoke: Colour.Grey(0.75f).WithAlpha(0.16f)),
            Kind(fluidenum.oil, ls.w.oil, Palette.Walnut.Shaded(0.45f), smoke: Palette.Sky.WithAlpha(0.9f)),
            Kind(
                fluidenum.alcohol,
                ls.w.alcohol,
                Palette.Mustard.WithAlpha(0.75f),
                smoke: Palette.Chalk.WithAlpha(0.12f)
            ),
            Kind(fluidenum.water, ls.w.water, Palette.Glass.WithAlpha(0.6f), smoke: Palette.Snow.WithAlpha(0.6f)),
            Kind(fluidenum.blood, ls.w.blood, Palette.Blood, smoke: Palette.Rust.WithAlpha(0.5f)),
            Kind(
                fluidenum.diesel,
                ls.w.diesel,
                Palette.Olive.WithAlpha(0.8f),
                smoke: Palette.Charcoal.WithAlpha(0.25f)
            ),
        ];
        m.tankcaphole = Tanks.Leak;
        (m.pourSpeed, m.slowOilModifier, m.fluidTuneSpeed) = (3, 0.35f, 25);
        (m.minPourSpeedSound, m.maxPourSpeedSound) = (0, 0.9f);
        (m.minTubeVerticalHeight, m.maxTubeVerticalHeight) = (0.05f, 0.6f);
        m.defTankRadius = 0.25f;

        // The name is the enum member's own spelling, so fluidenum.gas gives "gas", and renaming
        // the member changes it. The wording in lname is passed separately.
        static fluidtype Kind(fluidenum type, ls.w word, Colour colour, Colour smoke) =>
            new()
            {
                name = type.ToString(),
                type = type,
                lname = word,
                color = colour,
                burnColor = smoke,
            };
    }

    static void AddDriving(mainscript m)
    {
        m.kerekagyProperties = [BareHub(0.11f, 15), BareHub(0.19f, 50), BareHub(0.05f, 3)];
        (m.maxCarVelocity, m.defConsumption, m.defOilConsumption) = (100, 0.005f, 0.00025f);
        // "Min" is the least wear, and so the most grip.
        (m.WheelSlip1, m.WheelSlip1Min, m.WheelSlip1Max) = (0.4f, 1.15f, 0.75f);
        (m.WheelSlip2, m.WheelSlip2Min, m.WheelSlip2Max) = (0.4f, 1.1f, 0.75f);
        (m.CarMinSpeedDif, m.CarMaxSpeedDif, m.tireSmokeRate) = (14, 50, 2.5f);
        (m.SkidRoadVolume, m.SkidRoadPitchMin, m.SkidRoadPitchMax) = (0.55f, 0.9f, 1.1f);
        (m.SkidDirtVolume, m.SkidDirtPitchMin, m.SkidDirtPitchMax) = (0.5f, 0.85f, 1.15f);

        // Both slips are 0.2, half of the 0.4 given to WheelSlip1 and WheelSlip2.
        static kerekagyProperty BareHub(float radius, float kilograms) =>
            new()
            {
                radius = radius,
                mass = kilograms,
                slip1 = 0.2f,
                slip2 = 0.2f,
            };
    }

    /// <summary>
    /// Time, volume and pitch each have two ranges. From the min pair to the max pair the times
    /// shorten from 3–8 to 0.3–1.2, while volume rises from 0.05–0.12 to 0.2–0.4 and pitch from
    /// 0.8–1 to 0.95–1.25. Keep each pair in ascending order.
    /// </summary>
    static void AddHeat(mainscript m)
    {
        (m.minCarTemp, m.maxCarTemp, m.minSteamTemp, m.coolantEvaporateRate) = (-40, 150, 105, 1.5f);
        (m.tempDifferenceModifier, m.tempChangeMoveModifier) = (10, 1);
        (m.minCoolSoundTemp, m.maxCoolSoundTemp) = (55, 130);
        (m.minCoolTimeMin, m.minCoolTimeMax, m.maxCoolTimeMin, m.maxCoolTimeMax) = (3, 8, 0.3f, 1.2f);
        (m.minCoolVolumeMin, m.minCoolVolumeMax, m.maxCoolVolumeMin, m.maxCoolVolumeMax) = (0.05f, 0.12f, 0.2f, 0.4f);
        (m.minCoolPitchMin, m.minCoolPitchMax, m.maxCoolPitchMin, m.maxCoolPitchMax) = (0.8f, 1, 0.95f, 1.25f);
    }

    /// <summary>The speeds are km/h lost within a frame.</summary>
    static void AddCrashes(mainscript m)
    {
        (m.crashSpeedMinHorn, m.crashSpeedMaxHorn, m.crashHornChance) = (25, 50, 0.5f);
        (m.crashSpeedMinBlood, m.crashSpeedMaxBlood) = (55, 80);
        (m.crashSpeedMinFallOff, m.crashSpeedMaxFallOff, m.crashSpeedMaxFallOffMax) = (30, 60, 100);
        (m.minNumFallOff, m.maxNumFallOff, m.minNumFallOff2, m.maxNumFallOff2) = (1, 3, 2, 8);
    }
}
