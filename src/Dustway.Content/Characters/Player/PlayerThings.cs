/*
 * Provides the map marker and registers two catalogue items, the corpse and the droppings. Declare
 * ties each item's number to its builder, and the Corpse and Turd properties look up those same
 * numbers, so the registration has to come before the lookup. BuildCorpse makes and returns a
 * whole node, while BuildTurd fills in an ItemBuilder that it is handed.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>What the player leaves behind: its marker, its droppings and its corpse.</summary>
public static class PlayerThings
{
    /// <summary>A bright map pin whose tip is at its origin.</summary>
    public static Template Marker { get; } =
        new(
            "Marker",
            root =>
            {
                // The points are pairs of radius and height, from the tip at 0 to the top at 0.41.
                // The widest, 0.11 at height 0.3, is where the ring below sits. The tint at height
                // 0.22 is 0.22 / 0.35, about 63% of the way to the lighter amber.
                var pin = Lathe(Points(0, 0, 0.085f, 0.22f, 0.11f, 0.3f, 0.085f, 0.375f, 0, 0.41f), 10)
                    .Tinted(corner => Colour.Lerp(Palette.Orange, Palette.AmberLight, corner.Position.Y / 0.35f));
                // Replacing just the surface of each facet makes the pin glow and keeps the tint.
                var shape = new Shape(pin.Facets.Select(facet => facet with { Surface = Surfaces.Glow }));
                root.Show(
                    shape + Ring(0.11f, 0.012f, 10, 4).At(0, 0.3f, 0).Painted(Palette.WarmLight, Surfaces.Glow),
                    shade: false
                ).CastsShadows = false;
                root.Add(new visszarako { dontlookUnderMap = true });
            }
        );

    public static Template Corpse => Catalogue.Of(itemdatabase.i.ragdoll);
    public static Template Turd => Catalogue.Of(itemdatabase.i.turd);

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(itemdatabase.i.ragdoll, BuildCorpse);
        Catalogue.Add(itemdatabase.i.turd, 0.3f, BuildTurd);
    }

    static Node BuildCorpse()
    {
        var root = new Node("ragdoll");
        var figure = new Figure(root);
        figure.BulgeEyes();
        root.Add(new tosaveitemscript { id = (int)itemdatabase.i.ragdoll });
        root.Add(new visszarako { dontlookUnderMap = true });
        Ragdoll.Rig(figure.Skeleton, PlayerRig.Kilograms);
        ItemLinks.Link(root);
        // This finds the script added above, so that one must be there first. The pelvis also
        // exists only once the figure is built.
        root.Get<tosaveitemscript>()!.useThisForDistance = figure.Skeleton[Bone.Pelvis];
        return root;
    }

    static void BuildTurd(ItemBuilder item)
    {
        // Seventeen points wind up a cone: each turns 52 degrees further, 832 in all or about 2.3
        // turns, while the radius shrinks from 0.04 to 0.0016 and the height climbs from -0.015 to
        // about 0.046.
        Vector3[] coil =
        [
            .. Enumerable
                .Range(0, 17)
                .Select(n =>
                    Quaternion.Euler(0, n * 52, 0) * new Vector3(0.04f - n * 0.0024f, n * 0.0038f - 0.015f, 0)
                ),
        ];
        var log = Spline(
            2,
            new(-0.06f, -0.015f, 0),
            new(-0.02f, -0.013f, 0.016f),
            new(0.025f, -0.015f, 0.008f),
            new(0.06f, -0.015f, -0.014f)
        );
        // The second shape tapers: its radius is 0.005 at the ends, where the sine is 0, and 0.019
        // in the middle.
        Shape[] shapes =
        [
            Tube(coil, 0.019f, 6, 0.005f),
            Sweep(log, along => Circle(0.005f + 0.014f * MathF.Sqrt(Maths.SinDegrees(180 * along)), 6), 70),
        ];
        Renderer[] looks = [.. shapes.Select(shape => item.Root.Child("Shape").Show(shape.Roughened(0.002f, 60)))];
        Material[] shades =
        [
            .. ((Colour[])[Palette.Walnut, Palette.Earth, Palette.Leather.Shaded(0.7f)]).Select(colour => new Material
            {
                Colour = colour,
                Smoothness = 0.4f,
            }),
        ];
        // The coil shows at first and the log is hidden.
        looks[1].Node.Active = false;
        looks[0].Material = looks[1].Material = shades[0];
        // A single box serves both shapes, so swapping them leaves the collision unchanged.
        item.Solid(Box(0.1f, 0.06f, 0.08f)).Knocks(Substance.Flesh).Pocketed();
        item.With(
            new turdscript
            {
                R = looks,
                M = shades,
                G = [.. looks.Select(look => look.Node)],
            }
        );
    }
}
