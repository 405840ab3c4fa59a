/*
 * Builds the saucer's template: a floating vehicle with a hull, a seat, a console and a beam that
 * reaches down to the road. Build puts the physics, sound and power effect on the root, then adds
 * the craft component from Tuned and hands it to AddCockpit, which fills in its seat and controls.
 * AddCockpit calls AddBeam once the seat exists, because the beam's own seat refers to it.
 * Altitude ties the pieces together: it is both the craft's height above the road and the length
 * of the beam.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The night visitor: a saucer that kills the power around it. Whoever steps up to its beam can take the seat.</summary>
public static class Saucer
{
    /// <summary>Metres above the road, which clears the poles.</summary>
    const float Altitude = 13;

    /// <summary>
    /// Shared by the belly ring, half of the lamps, the console rings, the beam and its spotlight,
    /// so a change here recolours them together.
    /// </summary>
    static readonly Colour Glow = Colour.Lerp(Palette.GreenLight, Palette.BlueLight, 0.35f);

    public static Template Template { get; } = new("Saucer", Build);

    static void Build(Node root)
    {
        (root.Layer, root.Tag) = (Layers.Vehicle, Tags.Metal);
        // Without gravity nothing here pulls the craft down, and with rotation frozen a knock
        // can't tip it over.
        root.Add(
            new Body
            {
                Mass = 1500,
                UsesGravity = false,
                Frozen = Freeze.Rotation,
            }
        );
        root.Add(new visszarako { dontlookUnderMap = true });
        root.Show(Hull);
        root.Show(
            Lathe(Points(1.25f, 0.5f, 1.2f, 1.1f, 0.85f, 1.7f, 0, 2), 14).Painted(Palette.Glass, Surfaces.Glass),
            shade: false
        );
        // A square 4.6 m across has its corners 2.3 × √2 = 3.25 m from the axis, so they stay
        // inside the hull's 3.4 m rim. Widen the box and invisible corners would stick out.
        root.Collide(Box(4.6f, 0.4f, 4.6f, 0).Solid().At(0, -0.2f, 0));
        root.Add(
            new SoundSource
            {
                Clip = Sounds.CraftLoop,
                Loop = true,
                PlayOnEnable = true,
                MinDistance = 14,
                MaxDistance = 350,
                Volume = 0.7f,
                Group = SoundGroups.Main,
            }
        );
        root.Add(
            new empscript
            {
                range = 45,
                rangeSpread = 14,
                rangeSpeed = 0.3f,
                value = 0.5f,
                valueSpread = 0.2f,
                valueSpeed = 0.7f,
                fallOff = new((0, 1), (0.5f, 0.85f), (1, 0)),
                affectAmbientSound = true,
                makeRabbitsEvil = true,
            }
        );

        // The cockpit code hangs its children on craft.Node, so the component has to be on the
        // root before AddCockpit runs.
        var craft = root.Add(Tuned());
        // The ring and lamps get a node of their own so that they can turn while the hull, drawn
        // on the root, stays put.
        craft.rot = root.Child("Ring");
        craft.rot.Show(Ring(3.5f, 0.1f, 20, 4).Painted(Palette.Iron, Surfaces.Metal) + Lamps, shade: false);
        AddCockpit(craft);
    }

    /// <summary>
    /// The profile is pairs of radius and height. It starts on the axis under the belly, runs out
    /// to the rim at 3.4 m, comes back over the top and drops at 1.1 m to a floor at height 0,
    /// which makes the well for the cockpit. The second paint turns facets centred within 1.3 m of
    /// the axis to iron, so both the well and the middle of the belly are dark.
    /// </summary>
    static Shape Hull =>
        Lathe(
                Points(
                    0,
                    -0.75f,
                    0.9f,
                    -0.7f,
                    1.3f,
                    -0.42f,
                    2.6f,
                    -0.28f,
                    3.4f,
                    0,
                    2.5f,
                    0.3f,
                    1.3f,
                    0.52f,
                    1.15f,
                    0.5f,
                    1.1f,
                    0,
                    0,
                    0
                ),
                20,
                creaseDegrees: 25
            )
            .Painted(Palette.Chrome, Surfaces.Metal)
            .Painted(facet => facet.Centre.WithY(0).Length() < 1.3f, Palette.Iron, Surfaces.Metal)
        + Ring(1.05f, 0.07f, 14, 4).At(0, -0.62f, 0).Painted(Glow, Surfaces.Glow)
        + Box(0.05f, 0.05f, 1.2f, 0)
            .Turned(x: 10)
            .At(0, 0.42f, 1.95f)
            .Around(10)
            .Painted(Palette.Steel, Surfaces.Metal);

    /// <summary>
    /// A green lamp and an amber one 30 degrees on, repeated six times at 60 degrees, give twelve
    /// lamps in alternating colours.
    /// </summary>
    static Shape Lamps =>
        (
            Ball(0.17f, 6).Painted(Glow, Surfaces.Glow).At(0, -0.02f, 3.55f)
            + Ball(0.17f, 6).Painted(Palette.AmberLight, Surfaces.Glow).At(0, -0.02f, 3.55f).Turned(y: 30)
        ).Around(6);

    static void AddCockpit(fedoscript craft)
    {
        // The cushion is 0.14 m thick and centred 0.07 m down, so the chair's origin lies on its
        // upper face, and that is where the sitter's node goes.
        var chair = craft.Node.Child("Seat", new(0, 0.42f, -0.3f));
        chair.Show(
            (
                Box(0.55f, 0.14f, 0.55f).At(0, -0.07f, 0)
                + Box(0.55f, 0.75f, 0.12f).Turned(x: -10).At(0, 0.35f, -0.33f)
                + Cylinder(0.12f, 0.35f, 8).At(0, -0.28f, 0)
            ).Painted(Palette.Teal)
        );
        craft.seat = chair
            .Reach(new(0.6f, 0.2f, 0.6f))
            .Node.Add(
                new seatscript
                {
                    sitPos = chair.Child("Sitter"),
                    rotLimit = 170,
                    defPose = 1,
                    cantPushFromSeat = true,
                }
            );
        // The beam starts 0.7 m under the craft's origin and is 13 m long, so at cruising height
        // its foot ends 0.7 m below the road surface and shows no gap.
        AddBeam(craft.Node.Child("Beam", Vector3.Down * 0.7f), craft.seat);

        var desk = craft.Node.Child("Console", new(0, 0.72f, 0.5f), new(-35, 0, 0));
        desk.Show(
            Box(0.8f, 0.06f, 0.3f).At(0, -0.03f, 0).Painted(Palette.Charcoal)
                + Rod(new(0, -0.05f, 0), new(0, -0.6f, -0.4f), 0.05f).Painted(Palette.Iron)
        );
        craft.enableFollowRoad = Control(0, Box(0.03f, 0.1f, 0.03f).At(0, 0.04f, 0), Palette.Cherry)
            .Switch(ls.w.turn, new Vector3(-25, 0, 0), new Vector3(25, 0, 0));
        craft.setHighSpeed = Control(-0.25f, Cylinder(0.05f, 0.06f, 8, 0.008f), Palette.Mustard).Knob();
        craft.setAltitude = Control(0.25f, Cylinder(0.05f, 0.06f, 8, 0.008f), Palette.Sky).Knob();

        // The three rings sit at -0.25, 0 and 0.25, the same places as the controls. Move a
        // control and its ring has to move too.
        craft.seatedObj = desk.Child("Console lights");
        craft.seatedObj.Show(
            Ring(0.075f, 0.006f, 10, 3)
                .At(-0.25f, 0.004f, 0)
                .Repeated(3, Vector3.Right * 0.25f)
                .Painted(Glow, Surfaces.Glow),
            shade: false
        );

        Node Control(float x, Shape shape, Colour colour)
        {
            var control = desk.Child("Control", Vector3.Right * x);
            control.Show(shape.Painted(colour, Surfaces.Plastic));
            control.Reach(new(0.16f));
            return control;
        }
    }

    /// <summary>
    /// Expects a seat whose sitPos is already set, since that is read here and passed on.
    /// </summary>
    static void AddBeam(Node beam, seatscript seat)
    {
        var light = new Material
        {
            Blend = Blending.Add,
            Unlit = true,
            TwoSided = true,
        };
        var cone = Lathe(Points(1.9f, -Altitude, 0.85f, 0), 14).Painted(Glow, light);
        // The profile has corners at two heights, -13 and 0, so the test at -1 just tells foot
        // from top: alpha 0.02 at the road, 0.2 at the hull, blending between.
        beam.Show(
            cone.Tinted(corner => Glow.WithAlpha(corner.Position.Y < -1 ? 0.02f : 0.2f)),
            shade: false
        ).CastsShadows = false;
        // Centred 6.5 m down, the 13 m box spans the whole beam, so it can be reached from the
        // ground. Its seat names the cockpit's as mainseat and shares its sitPos.
        beam.Reach(new(1.6f, Altitude, 1.6f), Vector3.Down * Altitude / 2)
            .Node.Add(new seatscript { mainseat = seat, sitPos = seat.sitPos });
        // Pitched 90 degrees, the spotlight shines straight down. Its range is three times the
        // altitude, so the road at 13 m lies well inside it.
        beam.Child("Light", angles: new(90, 0, 0))
            .Add(
                new Light
                {
                    Kind = LightKind.Spot,
                    Colour = Glow,
                    Intensity = 4,
                    Range = 3 * Altitude,
                    SpotAngle = 55,
                }
            );
    }

    /// <summary>At its slowest, a running player can catch it.</summary>
    static fedoscript Tuned() =>
        new()
        {
            rotaxis = Vector3.Up,
            rotspeed = 70,
            speed = 4,
            highspeed = 70,
            speedlerp = 0.25f,
            targetDist = 2,
            roadHeightOffset = Altitude,
            aiMinDist = 20,
            aiMaxDist = 200,
            aiMinMultiplier = 1,
            aiMaxMultiplier = 2.5f,
            aiVisitedDistance = 25,
            aiDisappearDistance = 800,
        };
}
