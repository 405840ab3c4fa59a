/*
 * Provides both halves of a tow hitch. AddTowing puts a ball and its target on bodies with a tow
 * hook, while Tow makes an engineless body a trailer, with a coupling built from a template, a
 * joint and a parking brake. Ball and coupling find each other through TowWord, which both sides
 * carry. Build calls AddTowing for all vehicles, but Tow just where there is no car.
 */
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// Tow balls, and what makes a body a trailer.
sealed partial class VehicleBuilder
{
    /// <summary>
    /// One template serves all trailers, as nothing in BuildCoupling depends on the model.
    /// </summary>
    static readonly Template Coupling = new("Coupling", BuildCoupling);

    /// <summary>A ball on a swan neck that reaches back from the node.</summary>
    public static Shape TowBall =>
        Tube([new(0, 0.02f, 0.1f), new(0, 0, -0.08f), new(0, 0.03f, -0.15f), BallCentre], 0.016f, 6)
            .Painted(Palette.Iron, Surfaces.Metal)
        + Ball(0.027f, 8).At(BallCentre).Painted(Palette.Steel, Surfaces.Metal);

    /// <summary>
    /// Places both the drawn ball and the attach target, so a hitched coupling sits where the ball
    /// is seen.
    /// </summary>
    static Vector3 BallCentre => new(0, 0.11f, -0.16f);

    /// <summary>Lets a trailer be hitched to a <see cref="TowBall"/> at this node.</summary>
    public static void AddTowTarget(Node node)
    {
        var ball = node.Child("Ball", BallCentre);
        // The reach is a 0.24 m cube, far larger than the 27 mm radius of the ball, so that
        // hitching needs no exact aim.
        ball.Reach(new(0.24f));
        ball.Add(new attachTargetscript { target = ball.Child("Target"), tipus = [TowWord] });
    }

    void AddTowing()
    {
        if (!work.Spots.ContainsKey(Spot.TowHook))
            return;
        var hook = At(Spot.TowHook);
        hook.ShowLevels((50, TowBall));
        AddTowTarget(hook);
    }

    /// <summary>
    /// Needs a hitch spot on the body. The trailer script is also handed to the rear lamps, which
    /// have no car to refer to here.
    /// </summary>
    void Tow(List<Hub> hubs, rearlights lamps)
    {
        var hitch = At(Spot.Hitch);
        // Brake force goes with the weight: 500 laden gives 1500.
        var trailer = lamps.utanfuto = Root.Add(
            new utanfutoscript
            {
                // Unhitched it rests on its nose; hitched it must not weigh on a coupling that is so much lighter.
                CenterOfMass = Root.Child("Resting", CentreOfMass + Vector3.Forward * 0.25f),
                CenterOfMassAttached = Root.Child("Hitched", CentreOfMass + Vector3.Forward * 0.12f),
                wheels = hubs.ConvertAll(hub => hub.Wheel),
                brakeForce = model.Laden * 3,
                brake = ParkingBrake(hitch.Position + new Vector3(0, 0.04f, -0.45f)),
            }
        );
        // All three turns start locked, so as built the joint does not swing; the grip script
        // receives it as J.
        var joint = Joint.Ball(null);
        (joint.TurnX, joint.TurnY, joint.TurnZ) = (Freedom.Locked, Freedom.Locked, Freedom.Locked);
        Root.Add(
            new attachgripscript
            {
                GripPrefab = Coupling,
                GripPos = hitch,
                J = Root.Add(joint),
                utanfuto = trailer,
            }
        );
    }

    /// <summary>A lever with a red flag that shows while it is pulled.</summary>
    flashlightscript ParkingBrake(Vector3 at)
    {
        // The lever stands upright in the mount's frame, and the two empty nodes On and Off hold
        // its poses, -10 and 65 degrees about X. Heavy models start with the brake on.
        var mount = Root.Child("Parking brake", at);
        var lever = mount.Child("Lever");
        Fitting(lever, Rod(default, new(0, 0.2f, 0), 0.008f).Painted(Palette.Steel));
        // The grip is shown apart from the rod so that it can change material alone. It starts
        // with the same unlit material that mOFF names.
        var grip = Fitting(
            lever.Child("Grip"),
            Rod(new(0, 0.18f, 0), new(0, 0.29f, 0), 0.016f).Painted(Colour.White, LampParts.Brake.Off)
        );
        // From 0.02 below the mount to 0.3 above it, which takes in the top of the grip at 0.29.
        mount.Reach(new(0.12f, 0.32f, 0.3f), new(0, 0.14f, 0.05f));
        return mount.Add(
            new flashlightscript
            {
                GButton = lever,
                GButtonOn = mount.Child("On", angles: new(-10, 0, 0)),
                GButtonOff = mount.Child("Off", angles: new(65, 0, 0)),
                Lamps =
                [
                    new()
                    {
                        R = [grip],
                        mON = LampParts.Tail.On,
                        mOFF = LampParts.Brake.Off,
                    },
                ],
                sound = Sounds.Handbrake,
                volume = 0.7f,
                ON = model.IsHeavy,
            }
        );
    }

    /// <summary>The head that the player lifts onto a tow ball. It belongs to its trailer, and is not saved by itself.</summary>
    static void BuildCoupling(Node root)
    {
        root.Layer = Layers.Item;
        var head = Box(0.075f, 0.06f, 0.24f, 0.02f).At(0, 0.01f, -0.08f).Painted(Palette.Steel, Surfaces.Metal);
        root.Show(
            head
                + Tube([new(0, 0.03f, -0.02f), new(0, 0.085f, -0.05f), new(0, 0.085f, -0.17f)], 0.009f, 5)
                    .Painted(Palette.Cherry)
        );
        var solid = root.Add(new BoxCollider { Size = new(0.12f, 0.08f, 0.2f), Centre = new(0, 0.02f, -0.05f) });
        var body = root.Add(new Body { Mass = 8, AngularDrag = 1 });
        // The keeper and the pickupable refer to each other, so the keeper is made first and its p
        // is filled in once the pickupable exists.
        var keeper = root.Add(new layerScript { col = solid });
        // The word must match the one AddTowTarget gives its target, or the two will not pair.
        var link = root.Add(
            new attachablescript
            {
                tipus = [TowWord],
                onlyToPoint = true,
                C = [solid],
                removeTargetPos = new(0, 0.1f, -0.05f),
            }
        );
        keeper.p = root.Add(
            new pickupable
            {
                RB = body,
                cols = [keeper],
                attach = link,
                noRot = true,
                dontMount = true,
            }
        );
        // Takes its figure from the body so that the two masses cannot drift apart.
        root.Add(new massScript { mass = body.Mass });
        root.Add(new visszarako { dontlookUnderMap = true });
    }
}
