/*
 * Builds the packet and the single cigarette as two catalogue items, with the packet's cigiscript
 * given the catalogue entry of the cigarette. The cigarette is made of a fixed filter, a paper
 * node and an ember node, all along +z. Its ediblescript receives the paper and ember together
 * with empty nodes that mark their whole and burnt poses. The three lengths below tie the visible
 * parts, the collider and those poses together.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>The packet, and the cigarette that is taken from it.</summary>
static class Cigarettes
{
    const float Radius = 0.0045f;
    /// <summary>
    /// Filter and Paper add up to 0.088, which is where the ember starts.
    /// </summary>
    const float Filter = 0.024f;
    const float Paper = 0.064f;

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.cigi, 0.05f, Packet);
        Catalogue.Add(i.szalcigi, 0.02f, Cigarette);
    }

    static void Packet(ItemBuilder item)
    {
        // The label lies 0.5 mm in front of the packet's face, and Around(2) puts a second one on
        // the back.
        var front = Signs.Label("LONG/HAUL", 0.05f, 0.04f, Chalk, Navy).At(0, -0.014f, -0.0125f);
        // One shape is placed twice. The packet's top is at 0.043, so the tips stand 17 mm and 8
        // mm out of it.
        var tip = Cylinder(Radius, 0.03f, 6).Painted(Ochre);
        // The teal band is 1 mm larger than the packet in width and depth, which keeps its faces
        // clear of the white ones.
        item.Shape(
                Box(0.056f, 0.086f, 0.024f).Painted(Chalk).Solid()
                    + Box(0.057f, 0.028f, 0.025f).At(0, 0.026f, 0).Painted(Teal)
                    + front.Around(2)
                    + tip.At(-0.018f, 0.045f, 0)
                    + tip.At(-0.008f, 0.036f, 0.002f)
            )
            .Knocks(Substance.Paper)
            .Pocketed()
            .PackedBy(3)
            .With(
                new ammoscript
                {
                    tipus = ammoType.cigi,
                    ammo = 20,
                    max = 20,
                    ammoRmin = 3,
                    ammoRmax = 20,
                }
            )
            .With(new cigiscript { prefab = Catalogue.Of(i.szalcigi) });
    }

    /// <summary>Its origin is at the lips.</summary>
    static void Cigarette(ItemBuilder item)
    {
        var root = item.Root;
        root.Show(Rod(default, new(0, 0, Filter), Radius).Painted(Ochre), shade: false);
        // The paper's origin is at the filter's end, so shrinking it along z draws the far end
        // back while the near end stays joined to the filter.
        var (paper, tip) = (root.Child("Paper", new(0, 0, Filter)), root.Child("Ember", new(0, 0, Filter + Paper)));
        paper.Show(Rod(default, new(0, 0, Paper), Radius).Painted(Chalk), shade: false);
        // An empty node that holds the paper's burnt pose: the same place, at 5 percent of the
        // length, or 3.2 mm. The "Ember burnt" node below uses the same 0.05, at z = 0.0272, so
        // that the ember ends on the stub. Change both together.
        var stub = root.Child("Paper burnt", paper.LocalPosition);
        stub.LocalScale = new(1, 1, 0.05f);
        // Kept in a variable because the ediblescript below needs the same ember.
        var ember = tip.Add(
            new emberScript
            {
                r = tip.Show(Tube([default, new(0, 0, 0.005f)], Radius, 6, Radius * 0.7f).Painted(Earth), shade: false),
                material = new(),
                feny = tip.Child("Glow", new(0, 0.01f, 0.02f))
                    .Add(
                        new Light
                        {
                            Colour = Orange,
                            Range = 0.7f,
                            Enabled = false,
                        }
                    ),
                ps = Emitters.CigaretteSmoke(tip.Child("Smoke")),
                minLightIntensity = 0.15f,
                maxLightIntensity = 0.8f,
                startC = Colour.Black,
                minC = RedLight.Shaded(0.7f),
                maxC = Colour.Lerp(RedLight, AmberLight, 0.6f).Shaded(1.5f),
                endC = Colour.Black,
                minParticle = 5,
                maxParticle = 14,
                speedUp = 2.5f,
                speedDown = 0.8f,
            }
        );
        // Solid has to come first in this chain, since the wearable collects the colliders below
        // root when its turn comes. In the ediblescript, parts, start and end run in parallel:
        // index 0 is the paper and index 1 the ember. A thousand frames of drawing add up to 0.04
        // of food and -0.1 of health.
        item.Solid(Box(0.016f, 0.01f, Filter + Paper).At(0, 0, (Filter + Paper) / 2))
            .Knocks(Substance.Paper)
            .Pocketed()
            .Presented(new(0, -50, 0))
            .With(new wearable { tipus = wearableType.mask, c = [.. root.AllBelow<Collider>()] })
            .With(
                new ediblescript
                {
                    text = ls.w.eatsmoke,
                    isSmoke = true,
                    dontShowStats = true,
                    continous = true,
                    continousAuto = true,
                    eatSpeed = 0.045f,
                    autoEatSpeed = 0.004f,
                    // For each frame of drawing on it.
                    foodValue = 0.00004f,
                    hpValue = -0.0001f,
                    ember = ember,
                    parts = [paper, tip],
                    start =
                    [
                        root.Child("Paper whole", paper.LocalPosition),
                        root.Child("Ember whole", tip.LocalPosition),
                    ],
                    end = [stub, root.Child("Ember burnt", new(0, 0, Filter + Paper * 0.05f))],
                }
            );
    }
}
