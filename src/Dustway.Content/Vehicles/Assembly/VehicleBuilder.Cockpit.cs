/*
 * Builds what the driver touches and sees in the cabin: steering, pedals, levers, switches, lamp,
 * mirrors, radio and the blood on the windscreen. Each Add method finds its place through a Spot,
 * hangs visible shapes there and hands the car script the nodes it is to move, along with empty
 * nodes that mark poses for hands, feet and switch positions. A moving part is a child of its
 * mount, so what must stay still hangs on the mount and what must follow hangs on the part.
 * AddCockpit runs most of these steps, and AddSteering is separate from it. Both share the
 * Steering node, which is made on first use.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

// The controls that the driver works, and the fittings of the cabin.
sealed partial class VehicleBuilder
{
    /// <summary>Degrees that the gear lever leans: fore and aft into a gear, and aside from one gate to the next.</summary>
    const float LeverThrow = 16;
    /// <summary>
    /// Multiplied by the gate number in AddGearLever: first gear at gate -0.5 leans 6.5 degrees
    /// aside, and reverse at -1.6 leans 20.8.
    /// </summary>
    const float LeverGate = 13;

    /// <summary>The steering wheel, or a two-wheeler's fork.</summary>
    Node Steering => field != null ? field : field = At(Spot.SteeringWheel).Child("Turning");

    void AddSteering(carscript car)
    {
        // A fork is bodywork and wears the vehicle's finish, while a steering wheel is a plain
        // cabin fitting.
        if (model.IsTwoWheeler)
            item.Wears(model.Finish, work.SteeringWheel, Steering, 200, shade: false);
        else
            Fitting(Steering, work.SteeringWheel);
        // Less than a real wheel turns, since the hands stay on it.
        (car.TsteerWheel, car.FsteerM) = (Steering, model.IsTwoWheeler ? -1 : -3.6f);
        // Both hands are children of the turning node and go round with it. Only the right grip is
        // given; the left is its mirror image in X.
        car.RHDrivePos = Steering.Child("Right hand", work.HandGrip);
        car.LHDrivePos = Steering.Child("Left hand", work.HandGrip.WithX(-work.HandGrip.X));
        Root.Add(new helptextscript { isMotorcycle = model.IsTwoWheeler && !HasPedals, isBike = HasPedals });

        // The nearest entry counts: these keep the help out of the way of a driver who watches the road.
        foreach (var pane in Root.Hierarchy().Where(part => part.Layer == Layers.Glass))
            pane.Add(new helptextscript { isFix = true, Enabled = false });
    }

    void AddCockpit(carscript car)
    {
        // Hung on the mount and not on the wheel, so the horn hand stays put while the wheel
        // turns.
        car.HornHandPos = Steering.Parent!.Child("Horn hand", new(0, 0, -0.03f));
        AddPedals(car);
        AddGearLever(car);
        AddHandbrake(car);
        AddSwitches(car);
        AddCabinLamp();
        AddBlood(car);
        AddBusDoors(car);
        SlotAt(Spot.InnerMirror, MirrorParts.Inner, i.car01fmirror, new(0.12f, 0.08f, 0.08f), new(0, -0.05f, -0.1f));
        SlotAt(Spot.LeftVisor, MirrorParts.LeftVisor, i.napellenzo01l, new(0.3f, 0.04f, 0.08f), new(0, -0.08f, -0.05f));
        SlotAt(
            Spot.RightVisor,
            MirrorParts.RightVisor,
            i.napellenzo01r,
            new(0.3f, 0.04f, 0.08f),
            new(0, -0.08f, -0.05f)
        );
        // SlotAt can give null, hence the test below. Both radios must also be in the catalogue,
        // or the slot is left without any spawn settings.
        var radio = SlotAt(Spot.Radio, Mounting.Radio, model.Radio, new(0.18f, 0.055f, 0.05f), Vector3.Back * 0.22f);
        // Now and then a wreck still has one.
        if (radio != null && Catalogue.Has(i.radio01) && Catalogue.Has(i.radio02))
        {
            (radio.enableSpawn, radio.spawnChance, radio.randomChance) = (true, 0.15f, 0.5f);
            // The first radio has twice the chance figure of the second.
            radio.randomParts = [new() { id = (int)i.radio01, chance = 2 }, new() { id = (int)i.radio02, chance = 1 }];
        }
        var hub = work.Spots[Spot.SteeringWheel].Position;
        // Only the height comes from the steering wheel; the side comes from the shell's low X
        // edge and the distance forward from the front of the cabin.
        AddPushGrip(car, new(work.Shell.Bounds.Min.X + 0.05f, hub.Y + 0.1f, work.Cabin.Max.Z + 0.08f));
    }

    void AddPushGrip(carscript car, Vector3 at)
    {
        // Nothing is drawn here: the grip is a reach volume with a script that knows its car.
        var grip = Root.Child("Push grip", at);
        grip.Reach(new(0.12f));
        car.pushgrip = [grip.Add(new pushgripable { car = car })];
    }

    /// <summary>
    /// The local Pedal makes one arm and returns both the part that the car moves and the place for
    /// the foot. The pedals share one mount and differ only in name, sideways offset and pad size.
    /// </summary>
    void AddPedals(carscript car)
    {
        var box = At(Spot.Pedals);
        (car.PedalsClutch, car.ClutchLegPos) = Pedal("Clutch", -0.12f, new(0.06f, 0.05f));
        (car.PedalsBrake, car.BrakeLegPos) = Pedal("Brake", 0, new(0.06f, 0.05f));
        (car.PedalsGas, car.GasLegPos) = Pedal("Throttle", 0.115f, new(0.04f, 0.1f));
        // The foot rest hangs on the mount, so unlike the feet on the pedals it does not move when
        // one is pressed.
        car.DefLLPos = box.Child("Foot rest", new(-0.2f, -0.24f, -0.18f), new(-25, 0, 0));
        (car.LLDrivePos, car.RLDrivePos) = (box.Child("Left foot"), box.Child("Right foot"));

        (carscript.Pedal[], Node) Pedal(string name, float x, Vector2 pad)
        {
            // The arm's origin is the pivot and the pad hangs 0.2 below it, so a turn about X
            // swings the pad through an arc.
            var arm = box.Child(name, new(x, 0, 0));
            Vector3 end = new(0, -0.2f, -0.04f);
            Fitting(
                arm,
                Rod(default, end, 0.006f, 4).Painted(Palette.Iron)
                    // A bevel of millimetres on a pad in the dark of the footwell is never seen.
                    + Box(pad.X, pad.Y, 0.014f, 0).Turned(x: 25).At(end).Painted(Palette.Rubber)
            );
            // The foot's place is a child of the arm and travels with the pad.
            return (
                [
                    new()
                    {
                        T = arm,
                        X = true,
                        Angle = -20,
                        lerp = true,
                    },
                ],
                arm.Child("Foot", end + new Vector3(0, -0.03f, -0.13f), new(-40, 0, 0))
            );
        }
    }

    /// <summary>
    /// Reads car.gears, which must be filled beforehand in the order reverse, neutral, first,
    /// second and so on. Each gear receives two pose nodes; the lever itself is not moved here.
    /// </summary>
    void AddGearLever(carscript car)
    {
        var foot = At(Spot.GearLever);
        Vector3 knob = new(0, 0.24f, -0.06f);
        Fitting(
            foot,
            Lathe(Points(0.05f, 0, 0.045f, 0.02f, 0.025f, 0.03f, 0.014f, 0.06f, 0, 0.06f), 8).Painted(Palette.Rubber)
        );
        // Apart from the rubber boot, which stays upright while the lever leans.
        car.Transmission = foot.Child("Lever");
        Fitting(
            car.Transmission,
            Tube([default, new(0, 0.13f, -0.01f), knob], 0.006f, 5).Painted(Palette.Chrome, Surfaces.Chrome)
                + Ball(0.022f, 8).At(knob).Painted(Palette.Rubber, Surfaces.Plastic)
        );
        car.TransmissionHandPos = car.Transmission.Child("Hand", knob + Vector3.Up * 0.02f);
        foreach (var (index, gear) in car.gears.Index())
        {
            // An H with first at the top left, and reverse beyond it.
            int number = index - 1;
            // Whole-number division puts gears in pairs: 1 and 2 give gate -0.5, 3 and 4 give 0.5,
            // and 5 gives 1.5. Odd gears go one way and even ones the other.
            var (gate, way) = number switch
            {
                < 0 => (-1.6f, -1),
                0 => (0, 0),
                _ => ((number - 1) / 2 - 0.5f, number % 2 == 1 ? 1 : -1),
            };
            // The path has the sideways lean only, which is the point in the neutral lane where
            // the lever enters or leaves the gear. For neutral both poses are upright.
            gear.Path = foot.Child("Gate", angles: new(0, 0, -gate * LeverGate));
            gear.Pos = foot.Child("Gear", angles: new(way * LeverThrow, 0, -gate * LeverGate));
        }
    }

    void AddHandbrake(carscript car)
    {
        // A child of the spot, so the lever can swing about its lower end while the spot stays
        // fixed.
        var lever = At(Spot.Handbrake).Child("Lever");
        Vector3 tip = new(0, 0.03f, 0.25f);
        Fitting(
            lever,
            Beam(default, tip * 0.6f, 0.018f, 0.026f).Painted(Palette.Iron)
                + Rod(tip * 0.55f, tip, 0.015f).Painted(Palette.Rubber)
                + Ball(0.008f, 5).At(tip).Painted(Palette.Chrome)
        );
        car.PedalsHandBrake =
        [
            new()
            {
                T = lever,
                X = true,
                Angle = -28,
                lerp = true,
            },
        ];
        // At 0.8 of the length the hand lies within the rubber grip, which runs from 0.55 to the
        // tip.
        car.HandBrakeHandPos = lever.Child("Hand", tip * 0.8f);
        // The click area belongs to the fixed mount, so it does not swing away with the lever.
        Clickable(
            lever.Parent!,
            new(0.06f, 0.12f, 0.2f),
            ls.w.controls_handbrake,
            car.InteractHandbrake,
            new(0, 0.06f, 0.17f)
        );
    }

    void AddSwitches(carscript car)
    {
        var (barrel, dial) = (At(Spot.Ignition), At(Spot.LightSwitch));
        var collar = Cylinder(0.016f, 0.008f, 10).Turned(x: 90).Painted(Palette.Chrome, Surfaces.Chrome);
        Fitting(barrel, collar);
        Fitting(dial, collar);
        // Only these children turn; the collars belong to the mounts and stay still.
        var (key, knob) = (barrel.Child("Key"), dial.Child("Knob"));
        // The numbers are pairs that trace the outline: a shank 0.008 wide for the first 0.016,
        // then a bow that is 0.026 wide at 0.022 and ends at 0.04.
        Fitting(
            key,
            Profile(
                    Points(
                        0,
                        -0.004f,
                        0,
                        0.004f,
                        -0.016f,
                        0.004f,
                        -0.022f,
                        0.013f,
                        -0.04f,
                        0.011f,
                        -0.04f,
                        -0.011f,
                        -0.022f,
                        -0.013f,
                        -0.016f,
                        -0.004f
                    ),
                    0.003f
                )
                .Painted(Palette.Brass, Surfaces.Metal)
        );
        // The pale mark sits off the axis, so that the knob's position can be read.
        Fitting(
            knob,
            Cylinder(0.012f, 0.018f, 8).Turned(x: 90).At(0, 0, -0.012f).Painted(Palette.Rubber)
                + Box(0.003f, 0.02f, 0.004f, 0).At(0, 0.003f, -0.022f).Painted(Palette.Chalk)
        );
        (car.IgnitionSwitch, car.IgnitionOff, car.IgnitionOn) = ([key], Pose(barrel, 0), Pose(barrel, -65));
        (car.LightSwitch, car.LightOff, car.LightLow, car.LightHigh) = (
            [knob],
            Pose(dial, 40),
            Pose(dial, 0),
            Pose(dial, -40)
        );
        // Both hand places are on the mounts, so they do not twist with the key or the knob.
        car.IgnitionHandPos = barrel.Child("Hand", new(0.01f, 0, -0.09f));
        car.LightHandPos = dial.Child("Hand", new(0, 0, -0.09f));
        Clickable(dial, new(0.05f), ls.w.lights, car.InteractSwitchLights);

        // An empty node that only holds an angle. It comes as an array of one to match the single
        // moving part in the switch's own array.
        static Node[] Pose(Node mount, float degrees) => [mount.Child("Pose", angles: new(0, 0, degrees))];
    }

    /// <summary>It comes on with any door, unless its switch says otherwise.</summary>
    void AddCabinLamp()
    {
        // The lamp is optional: without a spot for it the vehicle gets no light, switch or door
        // link.
        if (!work.Spots.ContainsKey(Spot.CabinLamp))
            return;
        var node = At(Spot.CabinLamp);
        var lens = Fitting(
            node,
            Box(0.06f, 0.022f, 0.11f, 0.009f).At(0, -0.008f, 0).Painted(Colour.White, LampParts.Clear.Off)
        );
        // It starts dark and hangs a little below the lens.
        var light = node.Child("Light", Vector3.Down * 0.12f)
            .Add(
                new Light
                {
                    Kind = LightKind.Point,
                    Colour = Palette.WarmLight,
                    Range = 2.4f,
                    Enabled = false,
                }
            );
        // State 0 is empty and stands for off; state 1 names the light, the lens and its lit
        // material. The electronics are looked up on the root, so they must have been added
        // already.
        var lamp = node.Add(
            new headlightscript
            {
                MOFF = LampParts.Clear.Off,
                energy = 1,
                energyMove = 5,
                electronics = Root.Get<electronicsscript>(),
                states =
                [
                    new(),
                    new()
                    {
                        L = light,
                        R = lens,
                        M = LampParts.Clear.On,
                        intensity = 0.6f,
                    },
                ],
            }
        );
        var rocker = node.Child("Switch", new(0, -0.008f, 0.07f));
        Fitting(rocker, Box(0.016f, 0.018f, 0.02f, 0).Painted(Palette.Rubber));
        // The reach is shifted back over the lamp: from the rocker at 0.07 it covers -0.07 to 0.11
        // along the node, which takes in the whole lens.
        rocker.Reach(new(0.09f, 0.05f, 0.18f), new(0, 0, -0.05f));
        // The door slots and the three-way rocker both feed the lamp through this one script. The
        // override kinds are listed in the numeric order of their enum, so a change to that enum
        // changes this list.
        node.Add(
            new inputconnect
            {
                ISlotUsableV1To1 = [.. DoorSlots],
                iUsableV1To1Limit = 0.05f,
                turnOverride = rocker.Switch(ls.w.lights, default, new(20, 0, 0), new(-20, 0, 0)),
                turnOverrideT = [.. Enum.GetValues<inputconnect.turnOverrideType>()],
                headLightState1_If1 = [lamp],
            }
        );
    }

    /// <summary>A splash on the inside of the windscreen, before the driver's face.</summary>
    void AddBlood(carscript car)
    {
        var eyes = work.Seats[0].Hip + Vector3.Up * 0.68f;
        // Keeps the glass that is at least 0.25 ahead of the eyes and faces back at them, which
        // leaves out side windows and the outer face of the screen.
        var screen = work.Shell.Where(facet =>
            facet.Surface == Surfaces.Glass && facet.Centre.Z > eyes.Z + 0.25f && facet.Facing.Normalised.Z < -0.35f
        );
        // With no such glass the drawn shape is empty, but the area to wipe still exists as a 0.5
        // cube ahead of the eyes.
        var area = screen.TriangleCount > 0 ? screen.Bounds : Bounds.Around(eyes + Vector3.Forward * 0.7f, new(0.5f));
        var node = Root.Child("Blood");
        // The texture spans 0.8 by 0.6 and is centred on the eyes sideways and on the glass in
        // height: a point 0.4 to the side of the eyes lands on the texture's edge.
        Fitting(
            node,
            screen
                .Intangible()
                .Mapped(point => new((point.X - eyes.X) / 0.8f + 0.5f, (point.Y - area.Centre.Y) / 0.6f + 0.5f))
                .Painted(Colour.White, Splash)
        );
        node.Reach(area.Size.WithX(0.7f), area.Centre.WithX(eyes.X));
        // The car keeps the script while its node starts inactive, so no blood shows at first.
        car.blood = node.Add(new washtriggerscript { CleanProperty = cleanProperty.blood });
        (car.SBlood01, node.Active) = (Sounds.Splat[0], false);
    }

    /// <summary>
    /// Made on first use and then shared by every vehicle. The splash lies on the same facets as
    /// the glass, and the depth bias keeps the two from flickering through each other.
    /// </summary>
    static Material Splash =>
        field ??= new()
        {
            Blend = Blending.Alpha,
            DepthBias = 2,
            Smoothness = 0.7f,
            Texture = Blot(),
        };

    static Texture Blot()
    {
        var blot = Texture.Paint(
            128,
            128,
            (u, v) => Palette.Blood.WithAlpha(Cover(u, v, Vector2.Distance(new(u, v), new(0.5f))))
        );
        // The screen is usually larger than the splash, and a repeating texture would show it
        // again further along.
        blot.Repeats = false;
        return blot;

        // The noise is added to the distance, so the edge, near 0.25 where the noise is zero,
        // comes in to about 0.16 where it is 0.1. The last factor brings the cover to nothing
        // before the texture's border, whatever the noise.
        static float Cover(float u, float v, float fromMiddle) =>
            0.88f
            * Maths.Smooth(0.27f, 0.23f, fromMiddle + 0.9f * Textures.Clouds(u, v, 9, 3))
            * Maths.Smooth(0.5f, 0.42f, fromMiddle);
    }

    /// <summary>A control that does at a click what its key does.</summary>
    static void Clickable(Node mount, Vector3 size, ls.w prompt, Action work, Vector3 centre = default)
    {
        // A node of its own keeps the click volume and its script off the mount, which may carry
        // other things.
        var node = mount.Child("Click");
        node.Reach(size, centre);
        node.Add(
            new usablescript
            {
                turnable = true,
                turnText = prompt,
                turnedEvent = work,
            }
        );
    }

    /// <summary>Something small inside, which casts no shadow and is not drawn from afar.</summary>
    static MeshRenderer Fitting(Node node, Shape shape)
    {
        // Each call gives the node its own DetailLevels, so callers join the pieces of a control
        // into one shape first. The renderer is returned for those who change its material later,
        // as the lamps do.
        var renderer = node.Show(shape, shade: false);
        renderer.CastsShadows = false;
        node.Add(new DetailLevels()).Add(25, renderer);
        return renderer;
    }
}
