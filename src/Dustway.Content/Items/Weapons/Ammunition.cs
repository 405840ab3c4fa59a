/*
 * Builds and catalogues ammunition as items: pellets, revolver rounds, shotgun shells and a
 * magazine. Declare pairs each catalogue entry with a callback that makes a shape and passes it to
 * Fill, which adds the shape, its collision, an ammoscript and, where the rounds can go off, an
 * explosivescript. The two cartridge boxes share Carton, and Magazine is also shown in the machine
 * gun.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>What the guns are loaded from.</summary>
static class Ammunition
{
    /// <summary>
    /// Profile points are centimetres, along the gun and then up. The ribs lie at x = 0.012, half
    /// the 0.024 width, so a change of width must move them too. The brass round lies at 8.3 cm,
    /// just over the 8 cm top.
    /// </summary>
    public static Shape Magazine =>
        Profile(Cm("-2.6 8, 1.6 8, 1.9 1, 3 -4, 5 -8.6, 1 -10, -1.2 -5, -2.3 0.6"), 0.024f, 0.003f)
            .Painted(Charcoal, Surfaces.Metal)
        + Tube(
                [
                    new(0.012f, 0.06f, -0.004f),
                    new(0.012f, 0.008f, -0.002f),
                    new(0.012f, -0.045f, 0.009f),
                    new(0.012f, -0.08f, 0.024f),
                ],
                0.003f,
                4
            )
            .Mirrored()
            .Painted(Iron, Surfaces.Metal)
        + Tube([new(0, 0.083f, -0.022f), new(0, 0.083f, 0.004f), new(0, 0.083f, 0.014f)], 0.0055f, 6, 0.003f)
            .Painted(Brass, Surfaces.Metal);

    /// <summary>
    /// The lid is centred 9 mm up and is 12 mm high, so its top is at 15 mm. The label lies half a
    /// millimetre above that, so that the two surfaces do not coincide.
    /// </summary>
    static Shape PelletTin =>
        Cylinder(0.036f, 0.026f).Painted(Palette.Steel, Surfaces.Metal)
        + Cylinder(0.038f, 0.012f, 12, 0.003f).At(0, 0.009f, 0).Painted(Moss, Surfaces.Paint)
        + Signs.Label("AIR GUN/PELLETS", 0.056f, 0.034f, Cream, Moss).Turned(x: 90).At(0, 0.0155f, 0);

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(
            i.bbgunammo,
            0.15f,
            item => Fill(item, PelletTin, ammoType.bbgun, 200, pourSeconds: 0.03f, blast: 0)
        );
        Catalogue.Add(
            i.revolverammo,
            0.45f,
            item =>
            {
                // Coloured by height: facets centred above 1.4 cm, where the straight case ends,
                // turn to copper.
                var round = Lathe(Cm("0.6 0, 0.6 1.4, 0.45 2.2, 0 2.7"), 6)
                    .Painted(Brass, Surfaces.Metal)
                    .Painted(facet => facet.Centre.Y > 0.014f, Copper);
                // Carton divides by inRow - 1, so a row needs at least two rounds. Here five span
                // 70 mm, 17.5 mm apart, and a half turn of that row makes the second.
                Fill(
                    item,
                    Carton("REVOLVER/24 ROUNDS", new(0.1f, 0.036f, 0.06f), Mustard, round, 5),
                    ammoType.magnum,
                    24,
                    0.12f,
                    0.2f
                );
            }
        );
        Catalogue.Add(
            i.shotgunammo,
            0.7f,
            item =>
            {
                // The limit is 1.9 cm and not 2, so that the flat step at exactly 2 cm turns to
                // brass along with the rim.
                var shell = Lathe(Cm("1 0, 1 2, 1.1 2, 1.1 3, 0 3"), 6)
                    .Painted(Cherry)
                    .Painted(facet => facet.Centre.Y > 0.019f, Brass, Surfaces.Metal);
                Fill(
                    item,
                    Carton("SHOTGUN/16 SHELLS", new(0.11f, 0.05f, 0.07f), Sage, shell, 4),
                    ammoType.shotgun,
                    16,
                    0.2f,
                    0.35f
                );
            }
        );
        // Fill returns the ammoscript so that it can be marked as a magazine here.
        Catalogue.Add(
            i.geppityuammo,
            0.6f,
            item => Fill(item, Magazine, ammoType.geppityu, 30, 0.1f, 0.15f).isMag = true
        );
    }

    /// <summary>An open box with two rows of rounds standing in it.</summary>
    static Shape Carton(string text, Vector3 size, Colour colour, Shape round, int inRow) =>
        Box(size.X, size.Y, size.Z).Painted(colour)
        + Signs.Label(text, size.X * 0.86f, size.Y * 0.76f, Cream, Charcoal).At(0, 0, -size.Z / 2 - 0.0005f).Around(2)
        + Plate(Rectangle(size.X * 0.92f, size.Z * 0.86f))
            .Turned(x: 90)
            .At(0, size.Y / 2 + 0.0005f, 0)
            .Painted(Walnut.Shaded(0.5f))
        + round
            .At(-size.X * 0.35f, size.Y / 2 - 0.006f, -size.Z * 0.2f)
            .Repeated(inRow, new(size.X * 0.7f / (inRow - 1), 0, 0))
            .Around(2);

    /// <param name="blast">The strength with which each round goes off.</param>
    static ammoscript Fill(ItemBuilder item, Shape shape, ammoType type, int rounds, float pourSeconds, float blast)
    {
        // Shots look for an explosive on the very node that they strike.
        item.Root.Show(shape);
        item.Root.Collide(shape);
        item.Knocks(Substance.Tin).Pocketed().Presented(new(-25, 0, 0)).PackedBy(2);
        // Starts full. Integer division puts ammoRmin at 7 for the magazine's 30 rounds and at 50
        // for the 200 pellets.
        var ammo = item.Root.Add(
            new ammoscript
            {
                tipus = type,
                ammo = rounds,
                max = rounds,
                ammoRmin = rounds / 4,
                ammoRmax = rounds,
                canPour = true,
                pourTime = pourSeconds,
            }
        );
        // The pellets pass a blast of 0 and so get no explosive. For the rest it refers to the
        // ammoscript made above, which must exist first.
        if (blast > 0)
            item.With(
                new explosivescript
                {
                    ammo = ammo,
                    minAmmo = 4,
                    forceNeeded = 8,
                    explodeForce = blast,
                }
            );
        return ammo;
    }
}
