/*
 * Models small ornaments, a towing hook and a radio plate, and enters them in the catalogue.
 * Declare gives each ornament to StickOn as a function; the recipe calls it for the Shape and
 * passes the item on to Glues, which adds the attachablescript. TowingHook builds its own body but
 * still goes through Glues, while RadioPlate is a part with a mounting and does not. The shape
 * functions keep no state: they join simple solids about the origin, often sinking one into
 * another to hide the joint.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>Things to stick on a car, and the odd parts that belong nowhere else.</summary>
static class Accessories
{
    [Catalogued]
    static void Declare()
    {
        StickOn(i.attachable01, 0.1f, Substance.Cloth, FluffyDice);
        StickOn(i.attachable02, 0.2f, Substance.Plastic, Dachshund);
        StickOn(i.attachable03, 0.5f, Substance.Steel, Mascot);
        StickOn(i.attachable04, 0.4f, Substance.Plastic, PottedCactus);
        StickOn(i.attachable05, 0.6f, Substance.Plastic, Beacon);
        StickOn(i.attachable06, 1.5f, Substance.Wood, Horns);
        StickOn(i.attachable07, 0.2f, Substance.Plastic, Pennant);
        StickOn(i.attachable08, 0.8f, Substance.Plastic, Horseshoe);
        StickOn(i.car03Fez, 0.3f, Substance.Cloth, Fez);
        Catalogue.Add(i.towinghook, 4, TowingHook);
        Catalogue.Add(i.car08RadioPlate, 0.1f, RadioPlate);
    }

    /// <summary>
    /// The shape function runs inside the recipe, not in Declare, so each run builds its own
    /// geometry.
    /// </summary>
    static void StickOn(i id, float kilograms, Substance substance, Func<Shape> shape) =>
        Catalogue.Add(id, kilograms, item => Glues(item.Shape(shape()).Knocks(substance).Pocketed()));

    /// <summary>
    /// Call it once the item has its colliders: C is filled on the spot, so one added later is not
    /// in it. Triggers are left out.
    /// </summary>
    static void Glues(ItemBuilder item) =>
        item.With(
            new attachablescript
            {
                parentAtAttach = true,
                ignorePoints = true,
                C = [.. item.Root.AllBelow<Collider>().Where(collider => !collider.IsTrigger)],
            }
        );

    /// <summary>A tow ball on a plate, for whatever was built without one.</summary>
    static void TowingHook(ItemBuilder item)
    {
        // A bracket in the bar's black, bolted on at its corners.
        var bolts = Cylinder(0.008f, 0.006f, 6)
            .Turned(x: 90)
            .At(-0.06f, -0.01f, 0.092f)
            .Repeated(2, new(0.12f, 0, 0))
            .Repeated(2, new(0, 0.06f, 0))
            .Painted(Palette.Steel, Surfaces.Metal);
        // The plate measures 0.16 by 0.1 about (0, 0.02). The bolts land at x ±0.06 and y -0.01
        // and 0.05, each 0.02 in from two edges, so they must be moved if the plate changes.
        var plate = Box(0.16f, 0.1f, 0.014f).Solid().At(0, 0.02f, 0.1f).Painted(Palette.Iron, Surfaces.Paint) + bolts;
        Glues(
            item.Shape(plate + VehicleBuilder.TowBall + Box(0.05f, 0.08f, 0.16f).Solid().Unseen())
                .Knocks(Substance.Steel)
        );
        // Glues has already made its list, so nothing this may add below the root gets into it.
        VehicleBuilder.AddTowTarget(item.Root);
    }

    static void RadioPlate(ItemBuilder item)
    {
        var plate = Box(0.18f, 0.055f, 0.022f).At(0, 0, 0.011f).Painted(Palette.Cream);
        var ribs = Box(0.15f, 0.004f, 0.004f, 0)
            .Repeated(3, new(0, 0.012f, 0))
            .At(0, -0.012f, -0.001f)
            .Painted(Palette.Chrome);
        // Only the plate is solid. The ribs, which stand 0.003 out of its face, are just for show.
        item.Wears(Wear.Metal, plate + ribs, seenUpTo: 20)
            .Solid(plate)
            .Knocks(Substance.Tin)
            .Part(Mounting.Radio, mainscript.defFallOffChance.radio)
            .Pocketed();
    }

    static Shape FluffyDice()
    {
        var pip = Plate(Circle(0.006f, 6)).Painted(Palette.Rubber);
        var (three, four) = (
            pip.Repeated(3, new(0.014f, 0.014f, 0)).At(-0.014f, -0.014f, 0),
            pip.At(0.014f, 0.014f, 0).Around(4, Vector3.Forward)
        );
        // The faces are 0.03 from the die's centre and the pips 0.0305, because pips level with a
        // face would flicker against it. The fours are turned a quarter to keep them off the faces
        // with the threes.
        var die =
            Box(0.06f, 0.06f, 0.06f, 0.01f).Painted(Palette.Rose, Surfaces.Cloth)
            + three.At(0, 0, -0.0305f).Around(2)
            + four.At(0, 0, -0.0305f).Turned(y: 90).Around(2);
        var cord = Tube([new(-0.035f, -0.09f, 0), default, new(0.035f, -0.12f, 0)], 0.002f, 3).Painted(Palette.Chalk);
        // Each die's centre is about 0.025 from its end of the cord, less than the 0.03 to a face,
        // so the end stays hidden however the die is turned.
        return cord + die.Turned(20, 30, 10).At(-0.038f, -0.115f, 0) + die.Turned(-15, 60, 25).At(0.038f, -0.145f, 0);
    }

    static Shape Dachshund()
    {
        var body =
            Tube([new(0, 0.025f, -0.07f), new(0, 0.03f, 0.04f), new(0, 0.065f, 0.06f)], 0.022f, 7)
            + Rod(new(0, 0.035f, -0.07f), new(0, 0.07f, -0.1f), 0.005f, 4)
            + Box(0.016f, 0.014f, 0.035f).At(0.02f, 0.007f, -0.05f).Repeated(2, new(0, 0, 0.11f)).Mirrored();
        var head =
            Ball(0.023f, 8).At(0, 0.08f, 0.065f)
            + Tube([new(0, 0.078f, 0.07f), new(0, 0.07f, 0.115f)], 0.015f, 6, 0.008f);
        // One ear and one eye. They are mirrored before the nose is added, since the nose lies on
        // the centre line and would be doubled.
        var features =
            Ball(0.016f, 6).Scaled(0.35f, 1.4f, 0.9f).At(0.025f, 0.068f, 0.06f)
            + Ball(0.004f, 4).At(0.011f, 0.089f, 0.083f);
        return (body + head).Painted(Palette.Leather)
            + (features.Mirrored() + Ball(0.006f, 5).At(0, 0.072f, 0.117f)).Painted(Palette.Walnut.Shaded(0.5f));
    }

    static Shape Mascot()
    {
        var bird = Tube(
            [new(0, 0.05f, -0.08f), new(0, 0.055f, 0), new(0, 0.085f, 0.05f), new(0, 0.085f, 0.09f)],
            0.016f,
            6,
            0.004f
        );
        var wing = Profile(Points(0.02f, 0, -0.03f, 0.09f, -0.11f, 0.12f, -0.07f, 0.06f, -0.04f, 0), 0.005f)
            .Turned(z: -28)
            .At(0.008f, 0.055f, 0);
        return (
            bird + wing.Mirrored() + Lathe(Points(0, 0, 0.035f, 0, 0.03f, 0.012f, 0.008f, 0.02f, 0.008f, 0.05f), 10)
        ).Painted(Palette.Chrome, Surfaces.Chrome);
    }

    static Shape PottedCactus() =>
        Lathe(Points(0, 0, 0.026f, 0, 0.036f, 0.045f, 0.04f, 0.045f, 0.04f, 0.056f, 0, 0.05f), 10).Painted(Palette.Clay)
        + (
            Tube([new(0, 0.04f, 0), new(0, 0.15f, 0)], 0.016f, 7, 0.012f)
            + Tube([new(0, 0.085f, 0), new(0.032f, 0.09f, 0), new(0.036f, 0.125f, 0)], 0.008f)
            + Tube([new(0, 0.07f, 0), new(-0.03f, 0.075f, 0), new(-0.034f, 0.105f, 0)], 0.008f)
        ).Painted(Palette.Moss)
        + Ball(0.009f, 5).At(0, 0.155f, 0).Painted(Palette.Rose);

    static Shape Beacon() =>
        Cylinder(0.075f, 0.035f, 12, 0.008f).Standing().Painted(Palette.Rubber)
        + Lathe(Points(0.066f, 0.03f, 0.06f, 0.12f, 0.04f, 0.155f, 0, 0.165f, 0, 0.03f), 12)
            .Painted(Palette.AmberLight, Surfaces.Plastic);

    /// <summary>
    /// One horn is drawn and mirrored. The leather roll reaches x ±0.085 and has a radius of 0.043,
    /// so it covers the horns' open roots at ±0.05, which are 0.035 in radius.
    /// </summary>
    static Shape Horns() =>
        Tube(
                Spline(
                    3,
                    new(0.05f, 0.04f, 0),
                    new(0.25f, 0.03f, 0.02f),
                    new(0.42f, 0.09f, 0.06f),
                    new(0.48f, 0.22f, 0.1f)
                ),
                0.035f,
                7,
                0.004f
            )
            .Mirrored()
            .Painted(Palette.Bone)
        + Cylinder(0.043f, 0.17f, 8, 0.008f).Turned(z: 90).At(0, 0.043f, 0).Painted(Palette.Leather);

    static Shape Pennant() =>
        (
            Cylinder(0.025f, 0.012f, 8).Standing()
            + Rod(default, new(0, 0.36f, 0), 0.004f, 4)
            + Ball(0.009f, 5).At(0, 0.36f, 0)
        ).Painted(Palette.Chrome, Surfaces.Chrome)
        + Profile(Points(0, 0.35f, -0.24f, 0.28f, 0, 0.21f), 0.003f).Painted(Palette.Mustard, Surfaces.Cloth);

    /// <summary>
    /// The inner arc runs backwards so that both make one loop that does not cross itself; 130 to
    /// 410 degrees leaves 80 open. The nails' radius, 0.056, is midway between 0.044 and 0.068.
    /// </summary>
    static Shape Horseshoe() =>
        Extrude([.. Arc(default, 0.068f, 130, 410, 10), .. Arc(default, 0.044f, 410, 130, 10)], 0.012f, 0.003f)
            .Painted(Palette.Iron, Surfaces.Metal)
        + Shape
            .Join(Arc(default, 0.056f, 150, 390, 5).Select(nail => Box(0.006f, 0.006f, 0.015f, 0).At(new(nail, 0))))
            .Painted(Palette.Rust);

    /// <summary>
    /// The tassel must clear a side that widens downwards. At height 0.04 the hat's radius is about
    /// 0.083, and the tassel, centred at 0.1 with a radius of 0.012, comes in to 0.088.
    /// </summary>
    static Shape Fez() =>
        Lathe(Points(0, 0, 0.09f, 0, 0.068f, 0.13f, 0, 0.132f), 14).Painted(Palette.Cherry, Surfaces.Cloth)
        + (
            Tube([new(0, 0.135f, 0), new(0.07f, 0.135f, 0), new(0.085f, 0.1f, 0)], 0.003f, 3)
            + Tube([new(0.085f, 0.1f, 0), new(0.1f, 0.04f, 0)], 0.005f, 5, 0.012f)
        ).Painted(Palette.Rubber);
}
