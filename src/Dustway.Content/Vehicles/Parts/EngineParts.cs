/*
 * Enters every motor and a range of radiators in the catalogue, each with a recipe that builds the
 * item when run. Engine takes its shape from MotorShapes and its running figures from Figures,
 * then adds what the motor's kind calls for: a pulley, foot levers or an oil tank. Radiator sizes
 * its core, fan and tank from width, height and litres, and ties them together in a
 * coolantTankscript. In both recipes the order counts, as later steps read components and nodes
 * that earlier ones have made.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Engines and radiators.</summary>
static class EngineParts
{
    public const string CarRadiator = "car radiator";
    public const string LorryRadiator = "lorry radiator";

    const float SeenUpTo = 45;
    /// <summary>
    /// Starts and ends at 0 and peaks at 0.35 of the time, so a lever driven by it returns to rest
    /// by itself.
    /// </summary>
    static readonly Curve ThereAndBack = new((0, 0), (0.35f, 1), (1, 0));

    [Catalogued]
    static void Declare()
    {
        // Each pass has its own motor variable, so a recipe run later still sees the motor it was
        // entered with.
        foreach (var motor in Motor.All)
            Catalogue.Add(motor.Id, motor.Kilograms, item => Engine(item, motor));
        Radiator(i.car01coolant, 0.46f, 0.28f, litres: 6, cooling: 14, Palette.Charcoal);
        Radiator(i.car02coolant, 0.5f, 0.33f, litres: 9, cooling: 17, Palette.Brass);
        Radiator(i.car04coolant, 0.52f, 0.25f, litres: 6, cooling: 15, Palette.Steel);
        Radiator(i.car05coolant, 0.38f, 0.3f, litres: 6, cooling: 14, Palette.Copper);
        Radiator(i.car06coolant, 0.42f, 0.24f, litres: 5, cooling: 13, Palette.Chalk);
        Radiator(i.car07coolant, 0.55f, 0.29f, litres: 12, cooling: 20, Palette.Chrome);
        Radiator(i.car10Coolant, 0.54f, 0.34f, litres: 10, cooling: 18, Palette.Navy);
        Radiator(i.bus01coolant, 0.62f, 0.6f, litres: 30, cooling: 18, Palette.Iron, LorryRadiator);
        Radiator(i.bus02coolant, 0.6f, 0.52f, litres: 22, cooling: 17, Palette.Olive, LorryRadiator);
    }

    static void Engine(ItemBuilder item, Motor motor)
    {
        // Size is applied here, so every other point taken from MotorShapes, such as the pulley's
        // or the filler's, must be multiplied by it too.
        var shape = MotorShapes.Of(motor).Scaled(motor.Size);
        var block = item.Root.Child("Block");
        var bulk = shape.Bounds;
        // The solid block is drawn in towards the origin, not towards the shape's own centre: a
        // top at 0.5 becomes 0.44.
        item.Wears(Wear.DarkMetal, shape, block, motor.Layout == MotorLayout.Single ? 120 : SeenUpTo)
            .Solid(Block(bulk.Min * 0.8f, bulk.Max * new Vector3(0.8f, 0.88f, 0.9f)))
            .Knocks(Substance.Steel)
            .Part(motor.Word, defFallOffChance.engine);
        var engine = item.Root.Add(Figures(motor)).Voiced(motor.Voice);
        engine.TMove = block;
        // The noise has its own node because the layer is set for a whole node. It reads SAlap and
        // SMotor, so the engine and its voice come first.
        var noise = item.Root.Child("Noise");
        noise.Layer = Layers.Stimulus;
        noise.Add(new SphereCollider { Radius = 0.1f, IsTrigger = true });
        noise.Add(
            new stimulscript
            {
                sound = true,
                stimuls = [new(default, stimulType.threat, 0)],
                audioSources = [engine.SAlap, engine.SMotor],
                maxSoundValue = 60,
            }
        );
        // There are three cases: a motor that is not Single gets a pulley, a Single one that is
        // not BumpStarted gets foot levers, and a BumpStarted Single gets neither. The pulley
        // hangs from the block, so it moves along with it.
        if (motor.Layout != MotorLayout.Single)
        {
            var front = new Vector3(0, MotorShapes.CrankHeight, MotorShapes.Length(motor) / 2 + 0.02f) * motor.Size;
            engine.TRot = [block.Child("Pulley", front)];
            item.Wears(Wear.DarkMetal, MotorShapes.Pulley().Scaled(motor.Size), engine.TRot[0], 15);
        }
        else if (!motor.BumpStarted)
            engine.gearstick = FootLevers(item);
        // A two-stroke has its oil in the fuel and gets no tank, so anything meant for all engines
        // belongs above this line.
        if (motor.TwoStroke)
            return;
        // A 140 kg motor gets a sump of 5, filled to 4. Halves round to the even number, so at 14
        // kg or less the size would come out as 0.
        float sump = MathF.Round(motor.Kilograms / 28);
        engine.T = item
            .Root.Tank(sump)
            .Holding(fluidenum.oil, sump * 0.8f)
            .Found(0.3f, sump * 0.15f, sump, (fluidenum.oil, 1));
        engine.T.slowOil = engine.T.neverExplode = engine.T.noShootHole = true;
        engine.T.Cap(MotorShapes.Filler(motor) * motor.Size, 0.05f, Palette.Mustard, bore: 1.6f).Named(ls.w.oiltank);
    }

    /// <summary>
    /// Everything that depends on engine speed is a share of the motor's top or idle speed, so a
    /// new motor needs no tuning here. FuelConsumption is filled in, not replaced, so enginescript
    /// must create it itself.
    /// </summary>
    static enginescript Figures(Motor motor)
    {
        // With a top of 5000, an idle of 800 and a torque of 100, the curve gives 40 at rest, 100
        // at 3200, 80 at 5000 and 0 at 5650. The starter turns at 560, between the shutdown speed
        // of 280 and the idle.
        var (top, idle, torque) = (motor.TopRpm, motor.IdleRpm, motor.Torque);
        return new()
        {
            torqueCurve = new(
                (0, torque * 0.4f),
                (top * 0.18f, torque * 0.7f),
                (top * 0.64f, torque),
                (top, torque * 0.8f),
                (top * 1.13f, 0)
            ),
            maxRpm = top,
            maxNm = torque,
            alapRpm = idle,
            shutdownRpm = idle * 0.35f,
            starterRpm = idle * 0.7f,
            starterRpmLerp = 10,
            rpmChangeModifier = 4,
            motorBrakeModifier = 0.3f,
            maxRpmDifference = top * 0.55f,
            startChance = 0.65f,
            kickstart = motor.BumpStarted,
            autoShiftClutchRpm = idle + top * 0.21f,
            autoShiftClutchRpmRange = top * 0.15f,
            FuelConsumption = { maxC = motor.Thirst, fluids = motor.Mixture(motor.Thirst) },
            twostroke = motor.TwoStroke,
            // Neat petrol will get you there, though with a quarter of the power gone.
            oilTolerationMin = Motor.OilInMixture * 1.26f,
            oilTolerationMax = 0.4f,
            OilConsumptionModifier = 1,
            temp = 20,
            engineHeatGainMin = 25,
            engineHeatGainMax = 70,
            engineHeatLoss = motor.AirCooled ? 6 : 1,
            engineHeatLossSpeedModifier = 1,
            minOptimalTemp2 = 110,
            maxOptimalTemp2 = 140,
            noOverHeat = motor.Layout == MotorLayout.Single,
            SReverseVolume = 0.6f,
            defSmokeRate = motor.TwoStroke || motor.Fuel == fluidenum.diesel ? 55 : 32,
            maxEngineVibrate = 0.5f,
            maxEngineVibrateSpeed = 1,
            maxEngineRotate = 140,
        };
    }

    /// <summary>The gear pedal on the left and the kick-start on the right.</summary>
    static gearstickScript FootLevers(ItemBuilder item)
    {
        var (shift, shiftFoot) = Lever("Gear pedal", -0.09f, 0.14f);
        var (kick, kickFoot) = Lever("Kick-start", 0.09f, -0.17f);
        return item.Root.Add(
            new gearstickScript
            {
                Transmission = shift,
                TransmissionHandPosU = shiftFoot,
                TransmissionHandPosD = shiftFoot,
                TransmissionHandPosN = shiftFoot,
                seqCurve = ThereAndBack,
                seqUAngle = 18,
                seqDAngle = -18,
                seqNAngle = 9,
                seqUTime = 0.3f,
                seqDTime = 0.3f,
                seqNTime = 0.3f,
                KickNition = kick,
                KickNitionHandPos = kickFoot,
                KickNitionHandRot = item.Root,
                kickNitionCurve = ThereAndBack,
                kickNitionAngle = 65,
                kickNitionTime = 0.6f,
            }
        );

        // They swing about their own y, which is laid across the machine.
        (Node Arm, Node Foot) Lever(string name, float x, float reach)
        {
            // The outer node carries the quarter turn, so the arm inside it rests at no rotation
            // and can swing about its own y. In this frame x points up and -y points to the
            // machine's right, so -x * 0.7f sends the tip outwards on either side. The foot's node
            // undoes the turn.
            var arm = item.Root.Child(name, new(x, 0.09f, -0.08f), new(0, 0, 90)).Child("Arm");
            Vector3 end = new(0.03f, 0, reach);
            arm.Show(
                Tube([default, end, end.WithY(-x * 0.7f)], 0.008f, 5).Painted(Palette.Chrome, Surfaces.Metal),
                shade: false
            );
            return (arm, arm.Child("Foot", end.WithY(-x * 0.6f), new(0, 0, -90)));
        }
    }

    /// <summary>Its centre is the origin, and its fan is behind it.</summary>
    static void Radiator(
        i id,
        float width,
        float height,
        float litres,
        float cooling,
        Colour colour,
        string word = CarRadiator
    ) =>
        Catalogue.Add(
            id,
            litres * 1.2f,
            item =>
            {
                // Rounded down to whole tubes: a width of 0.46 gives 16. Their row is 15 gaps or
                // 0.42 long, so starting at -0.21 centres it.
                int tubes = (int)(width / 0.028f);
                // The tubes' ends are inside the headers.
                var core =
                    Box(width - 0.02f, height - 0.06f, 0.035f, 0).Painted(Palette.Rubber)
                    + Box(0.008f, height - 0.06f, 0.045f, 0)
                        .Where(facet => MathF.Abs(facet.Facing.Y) < 0.5f)
                        .Repeated(tubes, new(0.028f, 0, 0))
                        .At(-0.014f * (tubes - 1), 0, 0)
                        .Painted(Palette.Iron);
                // Used twice, flush with the top and the bottom. Each reaches 0.05 inwards and so
                // covers the last 0.02 of the core.
                var header = Box(width, 0.05f, 0.065f, 0.015f).Painted(colour);
                var hose = Tube(
                    [
                        new(0.1f, height / 2 - 0.03f, -0.02f),
                        new(0.1f, height / 2 - 0.03f, -0.1f),
                        new(0.05f, height / 2 - 0.06f, -0.15f),
                    ],
                    0.018f,
                    6
                );
                var fan = item.Root.Child("Fan", new(0, 0, -0.055f));
                // Blades reach 0.38 of the height, which keeps them inside the frame as long as
                // the radiator is not much narrower than it is high.
                var blade = Plate(Points(-0.012f, 0, 0.012f, 0, 0.04f, height * 0.38f, -0.035f, height * 0.38f))
                    .TwoSided()
                    .Turned(y: 22);
                item.Wears(
                        Wear.DarkMetal,
                        core
                            + header.At(0, height / 2 - 0.025f, 0)
                            + header.At(0, 0.025f - height / 2, 0)
                            + hose.Painted(Palette.Rubber),
                        seenUpTo: SeenUpTo
                    )
                    .Wears(
                        Wear.DarkMetal,
                        blade.Around(5, Vector3.Forward).Painted(Palette.Mustard),
                        fan,
                        15,
                        shade: false
                    )
                    .Solid(Box(width, height, 0.065f))
                    .Knocks(Substance.Tin)
                    .Part(word, defFallOffChance.coolant);
                var tank = item
                    .Root.Tank(litres)
                    .Holding(fluidenum.water, litres * 0.85f)
                    .Found(0.4f, litres * 0.15f, litres, (fluidenum.water, 1));
                tank.Cap(new(0, height / 2 + 0.014f, 0), 0.05f, Palette.Chrome, bore: 1.8f).Named(ls.w.coolant);
                // The condition is looked up on the root, so this must follow the chain that makes
                // the item a part; the exclamation mark checks nothing. The gap between 88 and 82
                // keeps the fan from flicking on and off around one temperature.
                item.With(
                    new coolantTankscript
                    {
                        coolant = tank,
                        condition = item.Root.Get<partconditionscript>()!,
                        Fan = fan,
                        maxValue = cooling,
                        maxFanValue = 30,
                        maxFanSpeed = 1500,
                        maxFluidLoss = litres * 0.012f,
                        minThermostatTemp = 75,
                        maxThermostatTemp = 95,
                        fanOnTemp = 88,
                        fanOffTemp = 82,
                    }
                );
            }
        );
}
