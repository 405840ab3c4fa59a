/*
 * Builds the visible shape of an engine out of simple solids, in metres, from the data in a Motor.
 * Of picks a builder by layout; all but Single put their own parts on a common Block, and Length
 * sizes that block along z. The builders share one frame: y is 0 under the sump, the crankshaft
 * runs at CrankHeight, and +z is the front. Filler gives the oil opening in the same frame, so a
 * change to a builder's height or width may need one there too. The pulley is a separate shape,
 * which Of does not include.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>What engines look like. They stand on the origin, with the crankshaft along z and the pulley in front.</summary>
static class MotorShapes
{
    /// <summary>
    /// The height of the crankshaft's axis. The Vee's banks tilt about it, the Flat's cylinders lie
    /// level with it, and the rear cone and the dynamo's belt are placed from it, so they move
    /// together when it changes.
    /// </summary>
    public const float CrankHeight = 0.13f;

    /// <summary>
    /// Two banks lie side by side, so a Vee or Flat counts half its cylinders and one more: a Vee
    /// of 8 gives 0.13 + 0.066 * 5 = 0.46, an in-line four 0.13 + 0.066 * 4 = 0.394. The cone
    /// behind the block is not counted.
    /// </summary>
    public static float Length(Motor motor) =>
        0.13f
        + 0.066f * (motor.Layout is MotorLayout.Vee or MotorLayout.Flat ? motor.Cylinders / 2 + 1 : motor.Cylinders);

    /// <summary>Where its oil goes in.</summary>
    public static Vector3 Filler(Motor motor) =>
        motor.Layout switch
        {
            MotorLayout.Vee => new(0.17f, 0.41f, 0.14f),
            MotorLayout.Flat => new(0.14f, 0.42f, -0.13f),
            _ => new(0, 0.425f, Length(motor) * 0.3f),
        };

    /// <summary>
    /// A layout without an arm of its own is drawn in line, and Filler falls back in a like way, so
    /// a new layout needs a look at both.
    /// </summary>
    public static Shape Of(Motor motor) =>
        motor.Layout switch
        {
            MotorLayout.Vee => Vee(motor),
            MotorLayout.Flat => Flat(motor),
            MotorLayout.Finned => Finned(motor),
            MotorLayout.Single => Single(motor),
            _ => InLine(motor),
        };

    /// <summary>
    /// Modelled with its axis along y, then turned to lie along z like the crankshaft. The bar is
    /// 0.03 thick against the disc's 0.025, so it stands 2.5 mm proud of each face and shows the
    /// turning.
    /// </summary>
    public static Shape Pulley() =>
        (Cylinder(0.06f, 0.025f, 6).Painted(Palette.Iron) + Box(0.1f, 0.03f, 0.014f, 0).Painted(Palette.Steel)).Turned(
            x: 90
        );

    static Shape InLine(Motor motor)
    {
        float length = Length(motor);
        // The head shows only its sides below the cover, so it needs no bevel.
        var head = Box(0.19f, 0.07f, length, 0).At(0, 0.315f, 0).Painted(Palette.Steel);
        // The cover's underside is at 0.345 and the head's top at 0.35, so they overlap by 5 mm
        // and leave no gap.
        var cover = Box(0.15f, 0.06f, length - 0.04f, 0.02f).At(0, 0.375f, 0).Painted(motor.Colour);
        var branch = Tube([new(0.09f, 0.31f, 0), new(0.15f, 0.3f, 0), new(0.17f, 0.22f, 0)], 0.017f, 4)
            .Painted(Palette.Rust);
        var plug = Rod(new(-0.09f, 0.33f, 0), new(-0.13f, 0.28f, 0), 0.005f, 3).Painted(Palette.Cherry);
        var pipe = Rod(new(0.17f, 0.21f, length * 0.38f), new(0.17f, 0.18f, -length / 2), 0.024f, 5)
            .Painted(Palette.Rust);
        // One exhaust branch and plug per cylinder, 0.066 apart as in Length. Moving back by half
        // the row centres it: four cylinders start at -0.099 and end at 0.099.
        var row = (branch + plug)
            .Repeated(motor.Cylinders, new(0, 0, 0.066f))
            .At(0, 0, -0.033f * (motor.Cylinders - 1));
        var inlet = Rod(new(-0.08f, 0.29f, -0.04f), new(-0.18f, 0.34f, -0.04f), 0.03f, 5).Painted(Palette.Steel);
        return Block(motor, length, 0.28f)
            + head
            + cover
            + row
            + pipe
            + inlet
            + AirFilter(0.1f).At(-0.18f, 0.39f, -0.04f)
            + Dynamo(length);
    }

    static Shape Vee(Motor motor)
    {
        float length = Length(motor);
        // A bank is built upright on the origin. It is turned before it is raised to CrankHeight,
        // so that it leans about the crankshaft; in the other order it would swing away from the
        // block.
        var bank =
            Box(0.15f, 0.2f, length - 0.03f, 0).At(0, 0.15f, 0).Painted(motor.Colour)
            + Box(0.125f, 0.055f, length - 0.06f, 0.02f).At(0, 0.275f, 0).Painted(Palette.Chrome);
        var branch = Tube([new(0.2f, 0.25f, 0), new(0.27f, 0.22f, 0), new(0.25f, 0.1f, -0.05f)], 0.017f, 4)
            .Painted(Palette.Rust);
        // Only the +x side is modelled, and Mirrored is relied on for the other. The four branches
        // have fixed places from z -0.13 to 0.125, while the bank follows the length.
        var side = bank.Turned(z: -38).At(0, CrankHeight, 0) + branch.Repeated(4, new(0, 0, 0.085f)).At(0, 0, -0.13f);
        return Block(motor, length, 0.24f)
            + side.Mirrored()
            + AirFilter(0.14f).Painted(Palette.Chrome).At(0, 0.41f, -0.04f)
            + Box(0.14f, 0.14f, 0.2f, 0).At(0, 0.31f, -0.03f).Painted(Palette.Steel);
    }

    static Shape Flat(Motor motor)
    {
        // Turned to lie along +x, the cylinder reaches from 0.09 to 0.23, where the box that caps
        // it begins at 0.235; the last fin bridges the gap.
        var pot = Fins(0.06f, 0.14f, 3).Turned(z: -90).At(0.09f, CrankHeight, 0);
        var side =
            pot.Repeated(2, new(0, 0, 0.125f)).At(0, 0, -0.062f)
            + Box(0.05f, 0.11f, 0.25f, 0).At(0.26f, CrankHeight, 0).Painted(Palette.Chrome)
            + Rod(new(0.02f, 0.33f, -0.1f), new(0.22f, 0.17f, 0), 0.013f, 4).Painted(Palette.Steel);
        var shroud = Extrude([new(0.23f, 0.17f), .. Arc(new(0, 0.22f), 0.22f, 10, 170, 4), new(-0.23f, 0.17f)], 0.09f);
        // The neck ends at Filler, so it follows when that point is moved.
        var neck = Rod(new(0.07f, 0.18f, -0.12f), Filler(motor), 0.02f, 5).Painted(Palette.Steel);
        // The block takes steel in place of the motor's colour, which goes on the shroud instead.
        return Block(motor with { Colour = Palette.Steel }, Length(motor), 0.21f)
            + side.Mirrored()
            + neck
            + shroud.At(0, 0, 0.07f).Painted(motor.Colour)
            + AirFilter(0.085f).At(-0.02f, 0.39f, -0.1f);
    }

    static Shape Finned(Motor motor)
    {
        // The cylinders stand on the block's top at 0.2. The row starts at -0.07 with steps of
        // 0.14, which centres it for two.
        var pots = Fins(0.075f, 0.17f, 6).At(0, 0.2f, -0.07f).Repeated(motor.Cylinders, new(0, 0, 0.14f));
        var plugs = Rod(new(0, 0.37f, -0.07f), new(0, 0.42f, -0.07f), 0.009f)
            .Repeated(2, new(0, 0, 0.14f))
            .Painted(Palette.Chalk);
        var blower = Cylinder(0.1f, 0.2f, 12, 0.015f).Turned(x: 90).At(-0.17f, 0.29f, 0).Painted(Palette.Charcoal);
        var silencer = Tube([new(0.06f, 0.27f, 0), new(0.17f, 0.25f, 0), new(0.19f, 0.12f, -0.12f)], 0.025f, 6, 0.05f)
            .Painted(Palette.Rust);
        return Block(motor, Length(motor) + 0.05f, 0.2f) + pots + plugs + blower + silencer;
    }

    static Shape Single(Motor motor)
    {
        var crankcase = Profile(Rectangle(0.3f, 0.15f, 0.07f), 0.13f, 0.02f).At(0, 0.08f, -0.03f).Painted(motor.Colour);
        var cover = Cylinder(0.06f, 0.17f, 10, 0.012f).Turned(z: 90).At(0, 0.08f, 0.04f).Painted(Palette.Chrome);
        // The plug starts at 0.13, the height of the fins, and joins them before the turn, so both
        // lean forward by the same 30 degrees.
        var pot = Fins(0.06f, 0.13f, 6) + Rod(new(0, 0.13f, 0), new(0, 0.17f, 0), 0.008f).Painted(Palette.Chalk);
        var carburettor = Rod(new(0, 0.2f, 0.06f), new(0, 0.21f, -0.07f), 0.018f, 6).Painted(Palette.Brass);
        return crankcase + cover + pot.Turned(x: 30).At(0, 0.13f, 0.06f) + carburettor;
    }

    /// <summary>
    /// The block reaches from y 0.07 up to top, and the sump's top at 0.08 overlaps it. The cone at
    /// the back is turned to point along -z and adds 0.09 behind length.
    /// </summary>
    static Shape Block(Motor motor, float length, float top) =>
        Box(0.2f, top - 0.07f, length).At(0, (top + 0.07f) / 2, 0).Painted(motor.Colour.Shaded(0.8f))
        // The sump is seen from below only, so it needs no bevel.
        + Box(0.17f, 0.08f, length * 0.8f, 0).At(0, 0.04f, 0).Painted(Palette.Charcoal)
        + Lathe(Points(0, 0, 0.125f, 0, 0.11f, 0.05f, 0.05f, 0.09f, 0, 0.09f), 8)
            .Turned(x: -90)
            .At(0, CrankHeight, -length / 2)
            .Painted(Palette.Steel);

    /// <summary>
    /// Plates sit at one step, two steps and so on up to the full height, so the foot stays bare
    /// and the last plate rises half its thickness above height. With 0.17 and 6 a step is 0.028
    /// and a plate 0.01 thick.
    /// </summary>
    static Shape Fins(float radius, float height, int count) =>
        Cylinder(radius * 0.6f, height, 5).Standing().Painted(Palette.Charcoal)
        + Box(radius * 1.8f, height / count * 0.35f, radius * 1.8f, 0)
            .At(0, height / count, 0)
            .Repeated(count, new(0, height / count, 0))
            .Painted(Palette.Steel);

    static Shape AirFilter(float radius) =>
        Cylinder(radius, 0.05f, 8).Painted(Palette.Charcoal) + Cylinder(0.012f, 0.07f, 4).Painted(Palette.Steel);

    /// <summary>
    /// The dynamo's front is at length / 2 + 0.015, and the belt runs 5 mm before it, from near the
    /// pulley's top to the dynamo's.
    /// </summary>
    static Shape Dynamo(float length) =>
        Cylinder(0.045f, 0.13f, 6).Turned(x: 90).At(-0.15f, 0.2f, length / 2 - 0.05f).Painted(Palette.Steel)
        + Beam(
                new(0, CrankHeight + 0.055f, length / 2 + 0.02f),
                new(-0.15f, 0.235f, length / 2 + 0.02f),
                0.012f,
                0.008f
            )
            .Painted(Palette.Rubber);
}
