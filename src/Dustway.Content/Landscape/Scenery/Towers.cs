/*
 * Assembles landmark towers from simple solids, each around its own origin at ground level. The
 * lattice towers all stand on Lattice, which builds one leg with its share of girders and braces
 * and repeats it four times around the axis. For the distance they use fewer storeys and sides but
 * thicker bars, and drop the braces. Parts are painted before they are joined, so that each keeps
 * its own colour and surface.
 */
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The tall things that stand alone out in the country, as landmarks. Each is built in full or for the distance.</summary>
static class Towers
{
    public static Shape RadioMast(bool near)
    {
        const float Height = 56;
        // Bands are 56 / 6, about 9.3 m, high and the odd ones turn brick: a facet centred at 12 m
        // is in band 1, one at 20 m in band 2. The plain coat must come first, as the second
        // paints over it.
        var mast = Lattice(3.4f, 0.35f, Height, near ? 12 : 6, near ? 0.2f : 0.5f, braced: near)
            .Painted(Palette.Chalk)
            .Painted(facet => (int)(facet.Centre.Y / (Height / 6)) % 2 == 1, Palette.Brick);
        var dish = Lathe(Outlines.Points(0, 0, 0.9f, 0.15f, 1.4f, 0.6f, 0, 0.3f), near ? 10 : 5)
            .Turned(x: 90)
            .Painted(Palette.Bone);
        // The hut's wall is at 7 - 1.5 = 5.5, where the cable to the mast begins. Only the main
        // box is solid.
        var hut =
            Box(3, 2.5f, 2.4f).Solid().At(7, 1.25f, 0).Painted(Palette.Concrete, Surfaces.Concrete)
            + Box(3.4f, 0.14f, 2.8f).At(7, 2.55f, 0).Painted(Palette.Rust, Surfaces.Corrugated)
            + Box(0.9f, 1.9f, 0.08f).At(7, 0.97f, 1.2f).Painted(Palette.Teal, Surfaces.OldPaint)
            + Rod(new(5.5f, 2.2f, 0), new(2.9f, 4.6f, 0), 0.05f, 4).Painted(Palette.Rubber);
        // At 38 m the mast's half width is about 1.33, so 1.4 puts the first dish just outside it.
        // The second is turned after it is moved, which swings it round the mast instead of on the
        // spot.
        return mast
            + dish.At(0, 38, 1.4f)
            + dish.Scaled(0.75f).At(0, 45, 1).Turned(y: 130)
            + Rod(new(0, Height, 0), new(0, Height + 7, 0), near ? 0.08f : 0.2f, 3).Painted(Palette.Steel)
            + Ball(near ? 0.4f : 0.9f, 5).At(0, Height + 0.5f, 0).Painted(Palette.RedLight, Surfaces.Glow)
            + hut;
    }

    public static Shape WaterTower(bool near)
    {
        const float Deck = 17;
        int sides = near ? 14 : 7;
        // The points at 1.7 and 3.2 lie on a straight wall but split it into rings. Without them
        // the wall would be a single ring centred at 2.5, and the teal band would cover all of it.
        var tank = Lathe(Outlines.Points(0, -1.6f, 2.6f, -1.1f, 3.8f, 0, 3.8f, 1.7f, 3.8f, 3.2f, 3.8f, 5), sides)
            .Painted(Palette.Cream, Surfaces.OldPaint)
            .Painted(facet => facet.Centre.Y is > 1.7f and < 3.2f, Palette.Teal, Surfaces.OldPaint);
        var roof = Lathe(Outlines.Points(0, 5, 4.2f, 4.9f, 0.3f, 7, 0, 7.7f), sides)
            .Painted(Palette.Rust, Surfaces.Rust);
        // Shape.None lets the sum below stay the same when there is no walkway.
        var walk = near
            ? Cylinder(4.6f, 0.12f, sides)
                + Ring(4.55f, 0.05f, sides, 3).At(0, 1, 0)
                + Rod(new(4.55f, 0, 0), new(4.55f, 1, 0), 0.04f, 3).Around(sides)
            : Shape.None;
        // The pipe reaches from -1 to 16, into the tank, whose bottom hangs at 17 - 1.6 = 15.4.
        // Tank, roof and walkway use heights from the deck and are lifted together.
        return Lattice(4, 2.6f, Deck, 3, near ? 0.3f : 0.45f, braced: near).Painted(Palette.Iron)
            + Cylinder(0.4f, Deck, 6).Solid(SolidKind.Capsule).At(0, Deck / 2 - 1, 0).Painted(Palette.Rust)
            + (tank + roof + walk.Painted(Palette.Iron)).At(0, Deck, 0);
    }

    public static Shape WindPump(bool near)
    {
        const float Height = 13;
        // The pitch of 25 degrees is set before the blade is repeated, so all sixteen are slanted
        // alike about the hub.
        var blade = Plate(Outlines.Points(-0.1f, 0.7f, 0.1f, 0.7f, 0.36f, 2.5f, -0.36f, 2.5f)).TwoSided().Turned(y: 25);
        var wheel = blade.Around(16, Vector3.Forward).Painted(Palette.Steel);
        if (near)
            wheel += (
                Ring(2, 0.03f, 16, 3).Turned(x: 90) + Rod(default, new(0, 2, 0), 0.03f, 3).Around(4, Vector3.Forward)
            ).Painted(Palette.Iron);
        var tail =
            Rod(new(0, 0, 0.8f), new(0, 0, -2.6f), 0.09f, 4).Painted(Palette.Iron)
            + Profile(Outlines.Points(-2.2f, 0.2f, -4, 0.9f, -3.6f, 0, -4, -0.9f, -2.2f, -0.2f), 0.04f)
                .Painted(Palette.Brick);
        // The profile climbs the outside, crosses a rim 0.08 wide and drops to a floor at 0.25,
        // which leaves the basin open.
        var trough = Lathe(Outlines.Points(1.7f, -0.3f, 1.7f, 0.7f, 1.62f, 0.7f, 1.62f, 0.25f, 0, 0.25f), near ? 12 : 6)
            .Solid()
            .Painted(Palette.Steel, Surfaces.Corrugated);
        // The pipe ends at x = 2.8 and height 1, inside the trough's near edge at 4 - 1.7 = 2.3
        // and above its rim at 0.7.
        return Lattice(1.7f, 0.2f, Height, near ? 5 : 2, near ? 0.1f : 0.25f, braced: near).Painted(Palette.Driftwood)
            + (wheel.At(0, 0, 0.8f) + tail).At(0, Height + 0.2f, 0)
            + Tube([new(0, Height, 0), new(0, 1.1f, 0), new(2.8f, 1, 0)], 0.05f, 4).Painted(Palette.Rust)
            + trough.At(4, 0, 0);
    }

    public static Shape Derrick(bool near)
    {
        const float Height = 27;
        var vat = Cylinder(2.1f, 4, near ? 12 : 6, bevel: near ? 0.15f : 0)
            .Solid(SolidKind.Capsule)
            .At(0, 1.8f, 0)
            .Painted(Palette.Rust, Surfaces.Rust);
        // The middle platform is at 18.4 m, where the legs are 1.76 from the axis, so its half
        // width of 2.3 juts out past them.
        return Lattice(3.6f, 0.9f, Height, near ? 7 : 4, near ? 0.24f : 0.42f, braced: near).Painted(Palette.Walnut)
            + Box(3, 0.2f, 3, 0).At(0, Height, 0).Painted(Palette.Driftwood, Surfaces.Planks)
            + Box(4.6f, 0.2f, 4.6f, 0).At(0, Height * 0.68f, 0).Painted(Palette.Driftwood, Surfaces.Planks)
            + Cylinder(0.8f, 0.25f, 8).Turned(z: 90).At(0, Height + 0.9f, 0).Painted(Palette.Iron)
            + Rod(new(0, 0, 0), new(0, Height, 0), 0.06f, 3).Painted(Palette.Charcoal)
            + Cylinder(0.35f, 1.6f, 8).Solid().At(0, 0.6f, 0).Painted(Palette.Iron)
            + Rod(new(0, 0.5f, 0), new(8, 0.5f, -2.3f), 0.12f, 5).Painted(Palette.Iron)
            + vat.At(8.5f, 0, -2.4f)
            + vat.At(8.5f, 0, 2.4f);
    }

    /// <summary>Four legs on concrete feet that lean together, with a girder round each storey.</summary>
    /// <param name="foot">Half the width at the ground; <paramref name="top"/> is that at the top.</param>
    static Shape Lattice(float foot, float top, float height, int storeys, float thickness, bool braced)
    {
        // The foot spans -1.3 to 0.3, so it still meets ground that falls away a little.
        var side = Box(thickness * 4, 1.6f, thickness * 4, 0).At(foot, -0.5f, foot);
        for (int storey = 0; storey < storeys; storey++)
        {
            var (low, high) = (Corner(storey), Corner(storey + 1));
            // Only the lowest legs are solid. The girder runs from this leg to the next, and the
            // repeat below closes the square.
            side +=
                Beam(low, high, thickness, thickness, solid: storey == 0)
                + Rod(high, high.WithX(-high.X), thickness * 0.4f, 3);
            // Braces start no lower than 2.1 m, which keeps the space between the feet open.
            if (braced)
                side += Rod(low.WithY(Math.Max(low.Y, 2.1f)), high.WithX(-high.X), thickness * 0.25f, 3).Mirrored();
        }
        return side.Around(4);

        Vector3 Corner(int storey)
        {
            // The cast avoids whole-number division, which would give 0 for each storey but the
            // last. Corner 6 of 12 on the near mast is 1.875 out and 28 m up.
            float half = Maths.Lerp(foot, top, (float)storey / storeys);
            return new(half, height * storey / storeys, half);
        }
    }
}
