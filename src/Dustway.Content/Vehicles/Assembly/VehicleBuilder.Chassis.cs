using static Dustway.Content.Shapes;

namespace Dustway.Content;

// Hubs, springs, brakes and steering.
sealed partial class VehicleBuilder
{
    const float Gravity = 9.81f;

    /// <summary>Of critical damping: it dives and leans, and settles after one small bob.</summary>
    const float Damping = 0.42f;

    /// <summary>What the foot brake gives, in g, when the vehicle is laden.</summary>
    const float Braking = 0.78f;

    readonly record struct Hub(Wheel Wheel, partslotscript Slot, bool InFront);

    float Travel =>
        model.IsHeavy ? 0.26f
        : model.IsTwoWheeler ? 0.12f
        : 0.22f;

    List<Hub> AddHubs(carscript? car) =>
        [
            .. work
                .Axles.Index()
                .SelectMany(axle =>
                    (axle.Item.HalfTrack == 0 ? [1] : (int[])[-1, 1]).Select(side =>
                        AddHub(car, axle.Item, side, axle.Index == 0)
                    )
                ),
        ];

    Hub AddHub(carscript? car, AxlePlace axle, int side, bool inFront)
    {
        var size = model.WheelSize;
        var hub = Root.Child(
            $"{(inFront ? "Front" : "Rear")} {(side < 0 ? "left" : "right")} hub",
            new(axle.HalfTrack * side, axle.Radius, axle.Z)
        );
        float load = model.Laden / work.Axles.Sum(each => each.HalfTrack == 0 ? 1 : 2);
        float bobbing = MathF.Tau * model.RideHertz;
        var wheel = new Node("Wheel", hub) { Layer = Layers.Wheel }.Add(
            new Wheel
            {
                Centre = Vector3.Up * Travel / 2,
                Radius = axle.Radius,
                Travel = Travel,
                RestAt = 0.5f,
                Spring = new(load * bobbing * bobbing, 2 * Damping * load * bobbing),
            }
        );

        // The slot is fixed to the body, and stays while it is filled: a mounted wheel has no colliders to look at.
        var facing = new Vector3(0, side < 0 ? 180 : 0, 0);
        var turning = hub.Child("Turning");
        var room = Bounds.Around(default, new(size.Width, size.Tyre * 1.7f, size.Tyre * 1.7f));
        var slot = hub.Child("Mount", angles: facing)
            .Slot(size.WheelWord, model.Wheel, room, new(size.Width + 0.25f, 0.05f, 0));
        (slot.T, slot.InstalledG, slot.disableCollidersOnCraft) = (turning.Child("Mount", angles: facing), null, true);
        if (!model.IsTwoWheeler)
        {
            slot.T.ShowLevels((40, BrakeDrum(size)));
            AddLinkage(hub, turning, side);
        }

        // The rear tyres hold a little better than the front ones, so that it runs wide before it spins.
        float sideGrip = model.IsHeavy ? 0.72f : 1;
        hub.Add(
            new wheelgraphicsscript
            {
                car = car,
                secondaryKerekagyType = size.Hub,
                W = wheel,
                T = turning,
                slot = slot,
                sideStiffnessModifier = sideGrip * (inFront && car != null ? 0.92f : 1.15f),
            }
        );
        AddProbe(hub, wheel, car, inFront);
        return new(wheel, slot, inFront);
    }

    /// <summary>What is seen to carry a hub: an arm from under the floor, and a damper that rides up into its spring.</summary>
    void AddLinkage(Node hub, Node turning, int side)
    {
        const float SeenUpTo = 14;
        float scale = model.WheelSize.Tyre / WheelSize.Car.Tyre;
        var inboard = Vector3.Left * side * scale;
        var (low, high) = (Vector3.Down * Travel / 2, Vector3.Up * Travel / 2);

        var arm = hub.Child("Arm", inboard * 0.5f + Vector3.Down * 0.12f * scale, new(0, 90 * side, 0));
        Show(arm, Rod(new(0.12f, 0, 0), new(0.01f, 0, 0.5f), 0.016f, 4).Mirrored().Painted(Palette.Iron));
        arm.Add(
            new followposrotscript
            {
                T = arm,
                look = true,
                TargetLook = turning,
            }
        );

        var seat = inboard * 0.15f;
        Vector3[] coil =
        [
            .. Enumerable
                .Range(0, 17)
                .Select(n => Quaternion.Euler(0, 90 * n, 0) * new Vector3(0.042f, 0.12f + 0.01375f * n, 0)),
        ];
        Show(hub.Child("Spring", seat), Tube(coil, 0.008f, 3).Painted(Palette.Rust));
        var damper = hub.Child("Damper", seat);
        Show(damper, Rod(new(0, -0.04f, 0), new(0, 0.24f, 0), 0.022f, 5).Painted(Palette.Steel));
        damper.Add(
            new followspringscript
            {
                T = damper,
                T1 = hub.Child("Damper: Out", seat + low),
                T2 = hub.Child("Damper: In", seat + high),
                TT = turning,
                TT1 = hub.Child("Hanging", low),
                TT2 = hub.Child("Bottomed", high),
            }
        );

        void Show(Node node, Shape shape)
        {
            var renderer = node.Show(shape.Scaled(scale), shade: false);
            renderer.CastsShadows = false;
            node.Add(new DetailLevels()).Add(SeenUpTo, renderer);
        }
    }

    static Shape BrakeDrum(WheelSize size) =>
        (
            Cylinder(size.Rim * 0.58f, size.Width * 0.45f, 8).At(0, -size.Width * 0.2f, 0)
            + Cylinder(0.007f, 0.05f, 3).At(size.Rim * 0.29f, 0.02f, 0).Around(4)
        )
            .Painted(Palette.Rust)
            .Turned(z: -90);

    static void AddProbe(Node hub, Wheel wheel, carscript? car, bool inFront)
    {
        var probe = hub.Child("Ground probe", Vector3.Down * 0.04f);
        var dust = Emitters.Cloud(
            Palette.Sand.WithAlpha(0.2f),
            size: (1, 2.2f),
            seconds: (1.2f, 2.4f),
            speed: (0.4f, 1.4f),
            lift: 0.03f
        );
        (dust.InheritVelocity, dust.ConeAngle, dust.MaxParticles) = (0.35f, 50, 50);
        probe.Add(
            new talajnezo
            {
                W = wheel,
                Car = car,
                LM = Layers.SceneryMask,
                ps = hub.Child("Dust", new(0, 0.1f - wheel.Radius, -wheel.Radius), new(-60, 180, 0)).Add(dust),
                rateM = inFront ? 0.3f : 0.9f,
                grasstrail = inFront
                    ? null
                    : hub.Child("Chaff", new(0, 0.05f - wheel.Radius, 0), new(-35, 180, 0)).Add(Chaff()),
                GroundSource = probe.Speaker(Sounds.RollingLoop),
                SpringSource = probe.Speaker(Sounds.SpringsLoop, far: 20),
                SlideSource = probe.Speaker(Sounds.SkidRoadLoop, near: 4, far: 120),
                groundSoundM = 0.25f,
                springSoundM = 800,
                springPitchM = 4,
            }
        );
    }

    /// <summary>The bits of dry grass that a tyre flicks up.</summary>
    static ParticleEmitter Chaff() =>
        new()
        {
            Material = ParticleLooks.Chip,
            Emitting = false,
            RateOverDistance = 0.8f,
            MaxParticles = 16,
            ConeAngle = 25,
            Lifetime = 0.5f,
            StartSpeed = (1, 2.5f),
            StartSize = (0.015f, 0.035f),
            StartColour = Palette.Straw,
            InheritVelocity = 0.6f,
            Gravity = 0.6f,
        };

    void WireWheels(carscript car, List<Hub> hubs)
    {
        var (front, rear) = (hubs.FindAll(hub => hub.InFront), hubs.FindAll(hub => !hub.InFront));
        var driven = model.FrontDrive ? front : rear;
        (car.WHDriven, car.DrivenWheelSlots) = (Wheels(driven), driven.ConvertAll(hub => hub.Slot));
        (car.WHSteer, car.WHHandBrake) = (Wheels(front), Wheels(rear));
        // The front wheels are listed twice, and so brake twice as hard: the rear ones must not lock first.
        car.WHBrakeOnly = Wheels([.. hubs, .. front]);
        float stoppingTorque = model.Laden * Gravity * work.Axles[0].Radius;
        car.brakePower =
            stoppingTorque * Braking * (model.IsTwoWheeler || model.IsHeavy ? 0.7f : 1) / car.WHBrakeOnly.Count;
        car.maxHandBrake = stoppingTorque / rear.Count;

        static List<Wheel> Wheels(List<Hub> of) => of.ConvertAll(hub => hub.Wheel);
    }

    carscript NewCar() =>
        new()
        {
            carType = model.Type,
            RB = item.Body,
            condition = Root.Get<partconditionscript>(),
            electronics = Root.Add(new electronicsscript()),
            kerekagyType = model.WheelSize.Hub,
            steerAngle = model.SteeringLock,
            BhandBrake = true,
            handbrake = 1,
            prevHandBrake = 1,
            startingTime = 0.4f,
            // A key turns the wheel briskly for parking, and gently from town pace on, where a few degrees are a sharp
            // bend and the wheel comes back only as slowly as it went: a half-second tap at 30 to 100 km/h changes the
            // heading by some 3°, and a person who taps at what the road ahead does holds the lane at 100. A car's
            // wheel starts from 0.6, not 0.75: at 15-25 km/h a key still turns it six to fifteen times as fast as at
            // 32, and the most a person on the keys at 20 fps strayed from the lane there fell from 1.24 to 1.06 m,
            // while a car creeping out of a yard onto the road still gets over half the wheel's speed at 10 km/h.
            speedBasedKeyboardSens = true,
            keySensMinSpeed = 8,
            keySensMaxSpeed = model.IsTwoWheeler ? 40 : 32,
            keySensMinSens = model.IsTwoWheeler ? 0.75f : 0.6f,
            keySensMaxSens = model.IsHeavy ? 0.04f : 0.03f,
            groundSoundM = model.IsTwoWheeler ? 0.15f : 0.28f,
            springSoundM = 800,
            springPitchM = 4,
            slideAngle = 12,
            maxSlideVolumeSpeed = 6,
            crashMultiplier = 1,
            crashHornMultiplier = 1,
            crashBloodMultiplier = 1,
            crashFallOffMultiplier = 1,
            collisionSoundM = 0.3f,
        };
}
