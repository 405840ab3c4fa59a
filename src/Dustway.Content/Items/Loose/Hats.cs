/*
 * Registers headgear, each piece shaped as a turned profile and passed through Worn, which makes
 * it wearable as a hat. Colour bands are picked by the height of a facet's centre, so band limits
 * have to agree with heights in the profile. Worn takes the finished item: the shape must exist
 * before its colliders and renderers are gathered.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>What can be worn on the head, whether or not it was meant for that.</summary>
static class Hats
{
    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.hat, 0.15f, item => Worn(item.Shape(FeltHat).Knocks(Substance.Cloth).Pocketed()));
        Catalogue.Add(i.buntetosapka, 0.1f, item => Worn(item.Shape(DunceCap).Knocks(Substance.Paper).Pocketed()));
        Catalogue.Add(i.bolya, 1.8f, item => Worn(item.Shape(TrafficCone).Knocks(Substance.Rubber)));
    }

    static Shape FeltHat
    {
        get
        {
            // Pairs of radius and height, running from the inside of the crown down to the brim,
            // out around its edge and up the outside to a dented top.
            var felt = Lathe(
                Points(
                    0,
                    0.08f,
                    0.085f,
                    0.075f,
                    0.095f,
                    0,
                    0.185f,
                    0,
                    0.185f,
                    0.007f,
                    0.102f,
                    0.009f,
                    0.099f,
                    0.035f,
                    0.088f,
                    0.11f,
                    0.05f,
                    0.115f,
                    0,
                    0.095f
                ),
                14
            );
            // The radius test keeps the band off the inner wall, which is 0.095 at its widest.
            // Painting precedes the warp because the limits describe the round, flat-brimmed form.
            // The fourth power barely moves the crown but lifts the brim's sides: at x 0.185 by
            // about 0.042.
            return felt.Painted(Leather, Surfaces.Cloth)
                .Painted(
                    facet => facet.Centre.Y is > 0.01f and < 0.035f && facet.Centre.WithY(0).Length() > 0.093f,
                    Charcoal
                )
                .Warped(point => new(point.X * 0.92f, point.Y + MathF.Pow(point.X, 4) * 36, point.Z * 1.08f));
        }
    }

    /// <summary>
    /// The mark's points follow the cone's slope: at height 0.16 its radius is 0.061, the z used
    /// there. Repeating the first point closes the loop.
    /// </summary>
    static Shape DunceCap =>
        Lathe(Points(0, 0.3f, 0.097f, 0, 0.102f, 0, 0.094f, 0.03f, 0, 0.4f), 12)
            .Painted(Cream)
            .Painted(facet => facet.Centre.Y < 0.03f, Brick)
        + Tube(
                [
                    new(-0.02f, 0.07f, 0.085f),
                    new(-0.02f, 0.16f, 0.061f),
                    new(0.012f, 0.15f, 0.066f),
                    new(0.026f, 0.115f, 0.071f),
                    new(0.012f, 0.08f, 0.083f),
                    new(-0.02f, 0.07f, 0.085f),
                ],
                0.005f,
                3
            )
            .Flipped()
            .Painted(Navy)
        + Ball(0.016f, 6).At(0, 0.4f, 0).Painted(Brick);

    /// <summary>
    /// The pale band ends on profile points at 0.2 and 0.32, giving it clean edges. The base has a
    /// round hole matching the cone's 0.1 opening.
    /// </summary>
    static Shape TrafficCone =>
        (
            Lathe(Points(0, 0.4f, 0.1f, 0, 0.115f, 0.02f, 0.08f, 0.2f, 0.057f, 0.32f, 0.024f, 0.49f, 0, 0.495f), 12)
            + Slab(Rectangle(0.3f, 0.3f, 0.04f, 1), 0.025f, 0, Circle(0.1f)).Standing()
        )
            .Painted(Orange, Surfaces.Grimy)
            .Painted(facet => facet.Centre.Y is > 0.2f and < 0.32f, Chalk);

    /// <summary>
    /// Copies the lists once; parts added to the item later would not be in them.
    /// </summary>
    static void Worn(ItemBuilder item) =>
        item.With(
            new wearable
            {
                tipus = wearableType.hat,
                c = [.. item.Root.AllBelow<Collider>()],
                Renderers = [.. item.Root.AllBelow<Renderer>()],
            }
        );
}
