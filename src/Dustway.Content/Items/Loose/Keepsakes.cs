/*
 * Registers ornaments and toys and models them from code-built solids, with symmetrical parts made
 * on one side and mirrored. Small covers those that need just a knock sound and a pocket, taking
 * the shape as a function so that it is built inside the item's builder. Inflated finishes the
 * ball and the pool float, giving them drag and a bouncy surface once their colliders exist. The
 * remaining few are chained directly in Declare.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>Toys, prizes and oddities, which are of no use at all.</summary>
static class Keepsakes
{
    [Catalogued]
    static void Declare()
    {
        Small(i.gold, 12.4f, Substance.Steel, () => GoldBar);
        Small(i.trophy01, 1.4f, Substance.Tin, () => Cup);
        Small(i.trophy02, 1.1f, Substance.Tin, () => WingedWheel);
        // Sets its own collision sound on the pickup, so it goes without Knocks and cannot use
        // Small.
        Catalogue.Add(i.elephant, 0.4f, item => item.Shape(Elephant).Pocketed().Pickup.collideSound = Sounds.Squeaker);
        Small(i.jimmy, 0.3f, Substance.Wood, () => ToySoldier);
        Small(i.hand01, 0.5f, Substance.Flesh, () => Hand);
        Catalogue.Add(i.leg, 5, item => item.Shape(Leg).Knocks(Substance.Flesh));
        Catalogue.Add(i.pumpkin, 3, item => item.Shape(Pumpkin).Knocks(Substance.Wood));
        Catalogue.Add(i.soccerball, 0.43f, item => Inflated(item.Shape(Football), bounce: 0.72f, drag: 0.15f));
        Catalogue.Add(i.rubberwoman, 1.2f, item => Inflated(item.Shape(InflatableSwimmer), bounce: 0.4f, drag: 1.5f));
    }

    /// <summary>
    /// The markings are centred at y 0.0225, the top face of a bar 0.045 high, so half their
    /// thickness is sunk and no gap shows.
    /// </summary>
    static Shape GoldBar =>
        (
            Box(0.22f, 0.045f, 0.08f, 0.005f).Tapered(0.88f, 0.72f)
            + Cylinder(0.018f, 0.003f, 10).At(-0.05f, 0.0225f, 0)
        ).Painted(Mustard.Shaded(1.15f), Surfaces.Chrome)
        + Box(0.07f, 0.002f, 0.007f, 0)
            .At(0.03f, 0.0225f, -0.008f)
            .Repeated(2, new(0, 0, 0.016f))
            .Painted(Ochre.Shaded(0.7f));

    /// <summary>
    /// Shared by both trophies. Its top is at 0.05, where their profiles begin.
    /// </summary>
    static Shape Plinth =>
        Box(0.11f, 0.05f, 0.11f).Standing().Painted(Walnut, Surfaces.Wood)
        + Box(0.07f, 0.022f, 0.003f, 0).At(0, 0.025f, 0.055f).Painted(Brass, Surfaces.Metal);

    static Shape Cup
    {
        get
        {
            // The profile climbs the outside to the rim at 0.26, then turns inward and down to
            // 0.15 on the axis, which makes the bowl hollow.
            var bowl = Lathe(
                Points(
                    0.042f,
                    0.05f,
                    0.012f,
                    0.075f,
                    0.012f,
                    0.12f,
                    0.055f,
                    0.16f,
                    0.07f,
                    0.26f,
                    0.064f,
                    0.26f,
                    0.048f,
                    0.17f,
                    0,
                    0.15f
                ),
                10
            );
            // Both ends stop slightly inside the bowl's wall, so the joins are hidden.
            var handle = Tube(Points(0.064f, 0.24f, 0.11f, 0.25f, 0.11f, 0.2f, 0.05f, 0.155f).AtZ(0), 0.006f, 4);
            return Plinth + (bowl + handle.Mirrored()).Painted(Mustard.Shaded(1.1f), Surfaces.Chrome);
        }
    }

    static Shape WingedWheel
    {
        get
        {
            // Ring and spokes are made lying flat, since Around copies about the vertical axis;
            // the emblem step stands them up.
            var wheel = Ring(0.045f, 0.008f, 12, 4) + Rod(default, new(0.045f, 0, 0), 0.002f, 3).Around(8);
            var wing = Extrude(
                Points(
                    0.04f,
                    -0.02f,
                    0.09f,
                    -0.005f,
                    0.085f,
                    0.012f,
                    0.115f,
                    0.025f,
                    0.105f,
                    0.04f,
                    0.135f,
                    0.075f,
                    0.04f,
                    0.025f
                ),
                0.008f
            );
            // The wheel's centre at 0.21 less its radius of 0.045 is 0.165, exactly the top of the
            // stem. Move one and the other must follow.
            var emblem =
                (wheel.Turned(x: 90) + wing.Mirrored()).At(0, 0.21f, 0)
                + Lathe(Points(0.03f, 0.05f, 0.014f, 0.07f, 0.009f, 0.165f), 8);
            return Plinth + emblem.Painted(Chrome, Surfaces.Chrome);
        }
    }

    static Shape Elephant
    {
        get
        {
            var body =
                Ball(0.07f, 8).Scaled(0.95f, 0.95f, 1.25f).At(0, 0.11f, 0) + Ball(0.052f, 8).At(0, 0.15f, 0.095f);
            // One leg becomes four: a copy 0.085 further along z, then the mirror image of the
            // pair.
            body += Rod(new(0.036f, 0, -0.045f), new(0.033f, 0.09f, -0.04f), 0.024f)
                .Repeated(2, new(0, 0, 0.085f))
                .Mirrored();
            body += Tube(
                [new(0, 0.145f, 0.13f), new(0, 0.11f, 0.17f), new(0, 0.085f, 0.195f), new(0, 0.11f, 0.225f)],
                0.021f,
                5,
                endRadius: 0.011f
            );
            var ear = Cylinder(0.045f, 0.008f, 8)
                .Turned(x: 90, y: 25)
                .At(0.072f, 0.16f, 0.07f)
                .Painted(Rose, Surfaces.Cloth);
            var eye = Ball(0.006f, 4).At(0.026f, 0.17f, 0.134f).Painted(Rubber);
            var tusk = Tube([new(0.026f, 0.125f, 0.125f), new(0.036f, 0.11f, 0.17f)], 0.007f, 4, endRadius: 0.002f)
                .Painted(Chalk);
            return body.Painted(Sky, Surfaces.Cloth) + (ear + eye + tusk).Mirrored();
        }
    }

    static Shape ToySoldier
    {
        get
        {
            var leg = Rod(new(0.013f, 0.012f, 0), new(0.013f, 0.09f, 0), 0.011f, 5).Painted(Chalk);
            var arm = Rod(new(0.031f, 0.152f, 0), new(0.04f, 0.095f, 0.005f), 0.008f, 4).Painted(Cherry);
            var details = Box(0.005f, 0.005f, 0.004f, 0).At(0.008f, 0.182f, 0.018f).Painted(Rubber);
            // The chest strap runs diagonally from one side to the other, so it is added after
            // mirroring; mirrored, it would become a cross.
            return (leg + arm + details).Mirrored()
                + Cylinder(0.036f, 0.012f, 8).Standing().Painted(Moss)
                + Lathe(Points(0, 0.085f, 0.028f, 0.085f, 0.022f, 0.11f, 0.028f, 0.152f, 0, 0.165f), 8)
                    .Painted(Cherry, Surfaces.Plastic)
                + Beam(new(-0.02f, 0.15f, 0.022f), new(0.018f, 0.1f, 0.022f), 0.008f, 0.007f).Painted(Chalk)
                + Ball(0.02f, 8).At(0, 0.18f, 0).Painted(Palette.Skin)
                + Lathe(Points(0, 0.188f, 0.021f, 0.188f, 0.025f, 0.235f, 0, 0.24f), 8).Painted(Navy);
        }
    }

    static Shape Hand
    {
        get
        {
            var fingers = Enumerable
                .Range(0, 4)
                .Select(n =>
                {
                    // Four fingers, 0.021 apart and centred on x 0. Length falls off with distance
                    // from 1.3, so the second is the longest: n = 0 to 3 give about 0.071, 0.082,
                    // 0.077 and 0.066.
                    var (x, length) = (n * 0.021f - 0.0315f, 0.085f - MathF.Abs(n - 1.3f) * 0.011f);
                    // The growing factors on x fan the fingers out towards their tips, and the end
                    // radius narrows them.
                    return Tube(
                        [
                            new(x, 0, 0.04f),
                            new(x * 1.2f, 0.006f, 0.04f + length * 0.6f),
                            new(x * 1.3f, -0.008f, 0.04f + length),
                        ],
                        0.01f,
                        5,
                        0.008f
                    );
                });
            var thumb = Tube(
                [new(-0.03f, 0, -0.02f), new(-0.062f, 0, 0.012f), new(-0.07f, -0.006f, 0.05f)],
                0.013f,
                5,
                0.009f
            );
            // The cuff is squashed along z before it is turned, so the flattening ends up
            // vertical, in line with the flat palm.
            return (Box(0.085f, 0.028f, 0.1f, 0.012f) + Shape.Join(fingers) + thumb).Painted(Sage.Shaded(1.2f))
                + Cylinder(0.036f, 0.07f, 8)
                    .Scaled(1, 1, 0.7f)
                    .Turned(x: 90)
                    .At(0, 0, -0.078f)
                    .Painted(Denim, Surfaces.Cloth);
        }
    }

    /// <summary>
    /// The tube widens from 0.058 at the ankle to 0.088 at the top. The boot's outline runs heel to
    /// toe along z, and the sole reaches 5 mm past it at both ends.
    /// </summary>
    static Shape Leg =>
        Tube([new(0, 0.15f, 0), new(0, 0.44f, 0.03f), new(0, 0.76f, -0.06f)], 0.058f, 8, 0.088f)
            .Painted(Denim, Surfaces.Cloth)
        + Profile(
                Points(-0.07f, 0.02f, 0.19f, 0.02f, 0.18f, 0.07f, 0.05f, 0.11f, 0.05f, 0.18f, -0.06f, 0.18f),
                0.1f,
                0.018f
            )
            .Painted(Leather)
        + Box(0.105f, 0.025f, 0.27f, 0.008f).At(0, 0.0125f, 0.06f).Painted(Rubber);

    static Shape Pumpkin
    {
        get
        {
            var rind = Ball(0.17f, 16)
                .Warped(point =>
                {
                    // Eight ridges around the upright axis, swelling to 1.045 of the radius and
                    // sinking to 0.955 between them.
                    var rib = 1 + 0.045f * MathF.Cos(8 * MathF.Atan2(point.Z, point.X));
                    // Height shrinks more the further a point is from the middle, flattening top
                    // and bottom: 0.17 becomes about 0.122. The stem starts at 0.11, inside the
                    // rind.
                    return new(point.X * rib, point.Y * (0.92f - MathF.Abs(point.Y) * 1.2f), point.Z * rib);
                })
                .Smoothed(70);
            var eye = Plate(Points(0.025f, 0.02f, 0.085f, 0.02f, 0.05f, 0.068f)).Mirrored();
            var grin = Plate(
                Points(
                    -0.09f,
                    -0.02f,
                    -0.05f,
                    -0.07f,
                    0.05f,
                    -0.07f,
                    0.09f,
                    -0.02f,
                    0.035f,
                    -0.035f,
                    0.02f,
                    -0.05f,
                    0,
                    -0.032f
                )
            );
            // Curves the flat cut-outs over the front. The slices give the wide grin vertices to
            // bend at, and the half turn comes first because the warp pushes towards +z. The
            // centre lands at 0.18, just clear of the ridge there at 0.178, while a point at x
            // 0.09 falls back to about 0.151.
            var face = (eye + grin)
                .Sliced(Vector3.UnitX, -0.04f, 0, 0.04f)
                .Turned(y: 180)
                .Warped(p => p.WithZ(p.Z + 0.18f - 3.6f * p.X * p.X - 5 * p.Y * p.Y));
            return rind.Painted(Orange, Surfaces.Plastic).Solid()
                + face.Painted(AmberLight, Surfaces.Glow)
                + Tube([new(0, 0.11f, 0), new(0, 0.16f, 0), new(0.025f, 0.185f, 0)], 0.02f, 5, 0.011f).Painted(Olive);
        }
    }

    static Shape Football
    {
        get
        {
            const float Golden = 1.618f;
            // Six corners of an icosahedron, no two of them opposite. Adding the negatives below
            // gives the twelve evenly spaced directions of a football's dark pentagons.
            Vector3[] patches =
            [
                new(0, 1, Golden),
                new(0, -1, Golden),
                new(1, Golden, 0),
                new(-1, Golden, 0),
                new(Golden, 0, 1),
                new(Golden, 0, -1),
            ];
            // A five-sided cap made at the top of the ball. Its corners are about 0.1115 from the
            // centre and its middle 0.1125, so it stands just proud of the 0.11 surface.
            var patch = Lathe(Points(0.036f, 0.1055f, 0, 0.1125f), 5, 90).Painted(Charcoal);
            var both = patches.SelectMany(way => new[] { way, -way });
            // Solid applies to the plain ball before the patches join, so they add no bumps to its
            // collision.
            return Ball(0.11f, 14).Painted(Chalk, Surfaces.Plastic).Solid(SolidKind.Ball)
                + Shape.Join(both.Select(way => patch.Turned(Quaternion.FromTo(Vector3.Up, way))));
        }
    }

    /// <summary>A pool float in a striped bathing suit and cap.</summary>
    static Shape InflatableSwimmer
    {
        get
        {
            // The slices cut edges where the pale stripes begin; the stripes end at 0.8, 0.95 and
            // 1.12, which are already profile heights. Without the cuts, whole facets would take
            // one colour and the stripes would be too wide or missing.
            var suit = Lathe(
                    Points(0, 0.62f, 0.15f, 0.66f, 0.19f, 0.8f, 0.17f, 0.95f, 0.19f, 1.12f, 0.13f, 1.24f, 0, 1.28f),
                    10,
                    80
                )
                .Sliced(Vector3.Up, 0.73f, 0.875f, 1.035f)
                .Painted(Cherry, Surfaces.Plastic)
                .Painted(
                    facet => facet.Centre.Y is > 0.73f and < 0.8f or > 0.875f and < 0.95f or > 1.035f and < 1.12f,
                    Chalk
                )
                .Scaled(1, 1, 0.7f);
            var limbs =
                Limb(new(0.09f, 0.72f, 0), new(0.17f, 0, 0), 0.085f)
                + Limb(new(0.13f, 1.15f, 0), new(0.56f, 0.92f, 0.04f), 0.06f);
            var face = Ball(0.012f, 4).At(0.042f, 1.4f, 0.105f).Mirrored().Painted(Navy);
            // The arc from 215 to 325 degrees is the lower part of a circle, which reads as a
            // smile.
            face += Tube(Arc(new(0, 1.375f), 0.045f, 215, 325, 3).AtZ(0.108f), 0.005f, 3).Painted(Cherry);
            // Modelled standing, then tipped as a whole by the last turn, so it lies on its back
            // with its face up. Unseen solids stand in for the trunk and head, while the limbs
            // bring their own capsules.
            return (
                suit
                + (limbs.Mirrored() + Ball(0.12f, 10).At(0, 1.38f, 0)).Painted(Rose, Surfaces.Plastic)
                + Ball(0.127f, 10)
                    .Cut(Vector3.Down, -0.03f)
                    .Turned(x: -25)
                    .At(0, 1.38f, 0)
                    .Painted(Teal, Surfaces.Plastic)
                + face
                + Box(0.3f, 0.9f, 0.24f, 0).At(0, 0.95f, 0).Solid().Unseen()
                + Ball(0.127f, 6).At(0, 1.38f, 0).Solid(SolidKind.Ball).Unseen()
            ).Turned(x: -90);

            // Built upright from the origin, then turned towards the target and lastly moved;
            // moving first would swing it about the origin. Lengths must exceed 0.13 for the
            // profile heights to keep rising. The two calls give about 0.72 and 0.49.
            static Shape Limb(Vector3 from, Vector3 to, float radius)
            {
                var length = Vector3.Distance(from, to);
                return Lathe(
                        Points(
                            0,
                            0,
                            radius,
                            0.06f,
                            radius * 0.85f,
                            length - 0.07f,
                            radius * 0.5f,
                            length - 0.015f,
                            0,
                            length
                        ),
                        6,
                        80
                    )
                    .Solid(SolidKind.Capsule)
                    .Turned(Quaternion.FromTo(Vector3.Up, to - from))
                    .At(from);
            }
        }
    }

    /// <summary>
    /// The function is called within the builder, so registering an item does not build its shape.
    /// </summary>
    static void Small(i id, float kilograms, Substance substance, Func<Shape> shape) =>
        Catalogue.Add(id, kilograms, item => item.Shape(shape()).Knocks(substance).Pocketed());

    /// <summary>
    /// Needs the shape added beforehand, as the callers' arguments do: the loop reaches just the
    /// colliders that exist now. They share one material.
    /// </summary>
    static void Inflated(ItemBuilder item, float bounce, float drag)
    {
        item.Knocks(Substance.Rubber).Body.Drag = drag;
        var skin = new PhysicsMaterial { Bounciness = bounce, Combine = Combine.Most };
        item.Root.AllBelow<Collider>().ForEach(collider => collider.Material = skin);
    }
}
