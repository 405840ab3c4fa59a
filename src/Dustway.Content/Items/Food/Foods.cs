/*
 * Builds the foods, with a separate model for each number of portions left. Declare passes the
 * figures and a shape function to Add, which calls that function once per portion count and gives
 * the resulting nodes to an ediblescript in order, whole one first. Roll, Crescent and Sausage cut
 * a row of cross-sections short through Bitten, while Bacon, Biscuit and ChocolateBar work out
 * their shortened shapes themselves. The portion counts in Declare must fit the geometry, since
 * the shape functions rely on them for the length of a whole piece.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Things to eat. Each lies along z and is eaten from its +z end, a model to a portion.</summary>
static class Foods
{
    static readonly Colour Crust = Colour.Lerp(Ochre, Orange, 0.3f);
    static readonly Colour Chocolate = Walnut.Shaded(0.7f);

    [Catalogued]
    static void Declare()
    {
        // Four portions match the nine slices in Roll, which keeps 2 * left + 1 of them. A larger
        // count would ask for more slices than there are, and the range in Bitten would throw.
        Add(i.zsemle, 0.07f, food: 0.25f, portions: 4, foodParticleType.crumbs, Roll);
        Add(i.kifli, 0.05f, food: 0.2f, portions: 4, foodParticleType.crumbs, Crescent);
        // Five portions need the eleven rings that Sausage makes.
        Add(i.kolbasz, 0.35f, food: 0.6f, portions: 5, foodParticleType.meat, Sausage);
        Add(i.szalonna, 0.5f, food: 0.75f, portions: 5, foodParticleType.meat, Bacon);
        Add(i.linzer, 0.04f, food: 0.15f, portions: 3, foodParticleType.crumbs, Biscuit);
        Add(i.csoki, 0.1f, food: 0.3f, portions: 4, foodParticleType.csoki, ChocolateBar);
    }

    /// <param name="food">The share of a full stomach that the whole of it is.</param>
    /// <param name="look">Its shape with that many portions left.</param>
    static void Add(i id, float kilograms, float food, int portions, foodParticleType bits, Func<int, Shape> look) =>
        Catalogue.Add(
            id,
            kilograms,
            item =>
            {
                // Index 0 is the whole food and the last index has one portion left. With four
                // portions the nodes are named "4 left" down to "1 left".
                var parts = new Node[portions];
                for (int eaten = 0; eaten < portions; eaten++)
                {
                    // The whole model starts active and the rest start hidden.
                    parts[eaten] = new($"{portions - eaten} left", item.Root) { Active = eaten == 0 };
                    item.Shape(look(portions - eaten), parts[eaten]);
                }
                // Meat decides both the substance and the sound. The roll has crumbs like the
                // other baked things, but is named below so that it gets the soft sound too.
                bool meat = bits == foodParticleType.meat;
                item.Knocks(meat ? Substance.Flesh : Substance.Cloth)
                    .Pocketed()
                    .PackedBy(3)
                    .Presented(new(-30, 120, 0));
                // Health is one and a half times the food value, so the roll's 0.25 gives 0.375.
                item.With(
                    new ediblescript
                    {
                        text = ls.w.eat,
                        parts = parts,
                        foodValue = food,
                        hpValue = food * 1.5f,
                        destroyOnEnd = true,
                        spawnIfShot = true,
                        sound = meat || id == i.zsemle ? ediblescript.soundType.eat : ediblescript.soundType.crunchy,
                        hasParticle = true,
                        particleType = bits,
                        minParticle = 3,
                        maxParticle = 8,
                    }
                );
            }
        );

    /// <summary>A skin over the first so many cross-sections, which shows the inside where it has been bitten off.</summary>
    static Shape Bitten(Vector3[][] sections, int kept, Colour skin, Colour inside) =>
        Loft(sections[..kept], creaseDegrees: 60)
            .Painted(skin)
            .Painted(facet => kept < sections.Length && IsOn(facet, sections[kept - 1]), inside);

    /// <summary>
    /// True when the whole facet lies in the plane of the cut, which is how Bitten finds the end to
    /// paint as the inside. A facet of the side also has a corner on the neighbouring section and
    /// fails. Exact equality is meant, since the rim holds the very points that were lofted. When
    /// no section has been dropped Bitten skips this test, and the far end keeps its skin.
    /// </summary>
    static bool IsOn(Facet facet, Vector3[] rim) =>
        rim.Contains(facet.A.Position) && rim.Contains(facet.B.Position) && rim.Contains(facet.C.Position);

    /// <summary>Rings of these radii, evenly along an arc that lies flat.</summary>
    static Vector3[][] Curved(float bend, float degrees, float squash, params float[] radii) =>
        [
            .. radii.Select(
                (radius, n) =>
                    Circle(radius, 8)
                        .Select(p =>
                            Quaternion.Euler(0, degrees * (0.5f - n / (radii.Length - 1f)), 0)
                                * new Vector3(p.X + bend, p.Y * squash, 0)
                            - new Vector3(bend * 0.85f, 0, 0)
                        )
                        .ToArray()
            ),
        ];

    static Shape Roll(int left)
    {
        // The cross-section has a dip at x = 0, the split along the top. In the slices below, the
        // first figure is the place along z in centimetres and the second a scale in percent,
        // because Cm divides both by 100. Points are raised by 0.012 before scaling and lowered
        // after, so slices shrink towards the height -0.012 and the base at -0.02 rises to -0.0148
        // at 35 percent.
        var dome = Cm("-4.2 -2, 4.2 -2, 5 -0.5, 3.8 1.9, 1.2 3.1, 0 2.4, -1.2 3.1, -3.8 1.9, -5 -0.5");
        Vector3[][] slices =
        [
            .. Cm("-5 35, -4.2 65, -2.5 90, -1.2 98, 0 100, 1.2 98, 2.5 90, 4.2 65, 5 35")
                .Select(slice =>
                    dome.Select(p =>
                            new Vector3((p + new Vector2(0, 0.012f)) * slice.Y, slice.X) - new Vector3(0, 0.012f, 0)
                        )
                        .ToArray()
                ),
        ];
        // One portion keeps three of the nine slices and four keep them all. The split can be
        // found by X == 0 because scaling leaves a zero exactly zero. It and the underside go 60
        // percent of the way to cream.
        return Bitten(slices, 2 * left + 1, Crust, Cream)
            .Tinted(corner =>
                Colour.Lerp(corner.Colour, Cream, corner.Position.X == 0 || corner.Position.Y < -0.012f ? 0.6f : 0)
            );
    }

    /// <summary>
    /// Rolled up from a wedge of dough, so that it swells and narrows in turns towards its tips; one ring more than
    /// three for each portion, so that a whole one is not cut. It bakes pale underneath.
    /// </summary>
    static Shape Crescent(int left) =>
        Bitten(
                Curved(
                    0.065f,
                    170,
                    0.72f,
                    0.004f,
                    0.011f,
                    0.008f,
                    0.016f,
                    0.012f,
                    0.021f,
                    0.023f,
                    0.021f,
                    0.012f,
                    0.016f,
                    0.008f,
                    0.011f,
                    0.004f
                ),
                3 * left + 1,
                Crust,
                Cream
            )
            .Tinted(corner => corner.Position.Y < -0.007f ? Colour.Lerp(corner.Colour, Cream, 0.45f) : corner.Colour);

    static Shape Sausage(int left)
    {
        // Two rings to a portion and one to begin with make eleven. Curved turns them from 40
        // degrees to -40 in steps of 8, which runs from -z to +z, so dropping the last rings bites
        // the +z end.
        var rings = Curved(0.2f, 80, 1, [0.004f, .. Enumerable.Repeat(0.019f, 9), 0.004f]);
        // The mean of the first ring's points is its centre. That ring is kept at each portion
        // count, so the loop of string stays on to the last bite.
        var tied = rings[0].Aggregate(Vector3.Add) / rings[0].Length;
        return Bitten(rings, 2 * left + 1, Colour.Lerp(Blood, Rust, 0.45f), Colour.Lerp(Brick, Rose, 0.4f))
            + Ring(0.012f, 0.0015f, 6, 3).At(tied + new Vector3(-0.007f, 0, -0.009f)).Painted(Cream);
    }

    static Shape Bacon(int left)
    {
        (float Height, Colour Colour)[] layers =
        [
            (0.012f, Brick),
            (0.009f, Cream),
            (0.007f, Brick),
            (0.018f, Cream),
            (0.005f, Rust),
        ];
        // The layers are stacked upwards from -0.025. Their heights add up to 0.051, so the top is
        // at 0.026.
        var (slab, foot) = (Shape.None, -0.025f);
        foreach (var (height, colour) in layers)
        {
            // A portion is 0.036 long: five reach from z = -0.09 to 0.09, and one stops at -0.054.
            slab += Block(new(-0.045f, foot, -0.09f), new(0.045f, foot + height, left * 0.036f - 0.09f), 0)
                .Painted(colour);
            foot += height;
        }
        // Keeps the upright sides and the outer top and bottom, and drops the hidden faces where
        // layers meet, the highest of which is at 0.021. This has to happen before Roughened moves
        // the points, as the test relies on exact normals and heights.
        return slab.Where(facet => facet.A.Normal.Y == 0 || MathF.Abs(facet.Centre.Y) > 0.0245f)
            .Sliced(Vector3.Forward, -0.03f, 0.03f)
            .Roughened(0.004f, 14);
    }

    static Shape Biscuit(int left)
    {
        // Twenty points alternate between radii of 38 and 33 mm, which makes the wavy edge.
        Vector2[] frill = [.. Circle(1, 20).Select((way, n) => way * (n % 2 == 0 ? 0.038f : 0.033f))];
        // The line of the bite is at 0.039 for three portions, 0.013 for two and -0.013 for one.
        float bite = (left - 1.5f) * 0.026f;
        // Points beyond the bite are pulled back to a wavy line, one for one, so an index means
        // the same point in rest and in frill.
        Vector2[] rest = [.. frill.Select(p => p with { Y = MathF.Min(p.Y, bite - 0.004f * MathF.Cos(p.X * 60)) })];
        // A whole biscuit is left out, because the wave would bring its limit down to 0.035 in the
        // middle. Otherwise untouched points stay, and moved ones stay if they lie within the
        // circle's half width at the bite, about 0.0305 for 0.013. The rest would stick out past
        // the round edge. The new list is complete before it is assigned, so the filter still
        // reads the old frill.
        if (left < 3)
            frill =
            [
                .. rest.Where(
                    (p, n) => p.Y <= frill[n].Y && (p == frill[n] || MathF.Abs(p.X) < MathF.Sqrt(0.0011f - bite * bite))
                ),
            ];
        // The jam stands half a millimetre above the top layer. It goes with the second bite,
        // whose line has passed the centre.
        var jam = Cylinder(0.011f, 0.002f, 8).At(0, 0.0075f, 0).Painted(Cherry, Surfaces.Plastic);
        return Slab(frill, 0.006f).At(0, -0.005f, 0).Painted(Ochre)
            + Slab(frill, 0.004f).Scaled(0.96f).Painted(Cherry)
            + Slab(frill, 0.006f).At(0, 0.005f, 0).Painted(Cream)
            + (left > 1 ? jam : Shape.None);
    }

    static Shape ChocolateBar(int left)
    {
        // Three squares, centred on x = 0, whose undersides meet the top of the base strip at y =
        // 0.0015.
        var square = Box(0.022f, 0.005f, 0.028f, 0)
            .Tapered(0.75f, 0.8f)
            .At(-0.024f, 0.004f, 0)
            .Repeated(3, new(0.024f, 0, 0));
        var row = (Box(0.072f, 0.005f, 0.031f, 0).At(0, -0.001f, 0) + square).Painted(Chocolate, Surfaces.Plastic);
        // Rows are added towards +z from a fixed start. The back edge of the first is tucked into
        // the foil, so the wrapper looks the same however many rows are left.
        return row.At(0, 0, -0.015f).Repeated(left, new(0, 0, 0.031f))
            + Box(0.076f, 0.014f, 0.02f, 0.003f).At(0, 0.001f, -0.03f).Painted(Chrome, Surfaces.Metal)
            + Box(0.078f, 0.016f, 0.06f, 0.003f).At(0, 0.001f, -0.06f).Painted(Plum)
            + Signs.Label("MILK/CHOCOLATE", 0.07f, 0.048f, Plum, Cream).Turned(x: 90, y: 180).At(0, 0.0095f, -0.06f);
    }
}
