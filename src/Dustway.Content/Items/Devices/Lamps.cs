/*
 * Builds two electric torches and a lamp that glows when rubbed. TubeTorch and BoxTorch shape only
 * their bodies and choose the lens, switch position and beam; Torch adds the glass, broken glass,
 * light, switch and scripts that both need, then returns the builder so that the caller can set
 * how it is held. GenieLamp stands apart, with its glow governed by a ginlampscript through curves
 * and a wash trigger.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>The two torches, which shine along z, and the genie's lamp.</summary>
static class Lamps
{
    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.lamp01, 0.4f, TubeTorch);
        Catalogue.Add(i.oldflashlight, 0.7f, BoxTorch);
        Catalogue.Add(i.ginlamp, 0.8f, GenieLamp);
    }

    static void TubeTorch(ItemBuilder item)
    {
        // The body is turned on a lathe along y, and the red grip is picked by height, from -7 to
        // 5 cm, while it still stands upright. The turn onto z comes after, in the call to Torch;
        // done earlier, the test on Y would pick other facets.
        var body = Lathe(
                Cm("0 -9, 1.7 -9, 2.1 -8.4, 2.1 -7, 1.9 -7, 1.9 5, 2.1 5, 3.4 8, 3.4 10.5, 2.9 10.5, 2.8 9.8"),
                10,
                35
            )
            .Painted(Chrome, Surfaces.Metal)
            .Painted(facet => facet.Centre.Y is > -0.07f and < 0.05f, Cherry, Surfaces.Plastic);
        Torch(
                item,
                body.Turned(x: 90),
                lens: new(0, 0, 0.099f),
                0.029f,
                new(0, 0.021f, 0.015f),
                degrees: 48,
                metres: 45,
                Chalk
            )
            .Equipped(new(0, 0.02f, 0), new(-1, -4, 0), item.Root.RightFist(new(0, 0, -0.02f), new(55, 0, 0)));
    }

    static void BoxTorch(ItemBuilder item)
    {
        // Only the reflector ring needs turning, as the box is modelled facing z already. The ring
        // starts on the front face at z = 0.02, and the lens at 0.031 lies inside it, 1 mm in
        // front of its inner edge.
        var body =
            Box(0.075f, 0.115f, 0.04f, 0.008f).Painted(Olive, Surfaces.OldPaint)
            + Lathe(Cm("3.2 0, 3.3 1.6, 2.8 1.6, 2.7 1"), 10)
                .Turned(x: 90)
                .At(0, 0.018f, 0.02f)
                .Painted(Palette.Steel, Surfaces.Metal)
            + Box(0.05f, 0.004f, 0.003f, 0).At(0, -0.044f, 0.021f).Repeated(3, new(0, 0.009f, 0)).Painted(Charcoal)
            + Tube(Arc(new(0, 0.055f), 0.027f, 0, 180, 5).AtZ(-0.01f), 0.0025f, 4)
                .Painted(Palette.Steel, Surfaces.Metal);
        Torch(
                item,
                body,
                lens: new(0, 0.018f, 0.031f),
                0.028f,
                new(0, 0.059f, 0.004f),
                degrees: 75,
                metres: 24,
                Colour.Lerp(WarmLight, AmberLight, 0.3f)
            )
            .Equipped(new(0, 0.04f, 0), new(-1, -4, 0), item.Root.RightFist(new(0.02f, -0.025f, 0)));
    }

    /// <summary>
    /// The body must already point along z, with lens and slider given in the item's own space. The
    /// same shape is both drawn and used for collision.
    /// </summary>
    static ItemBuilder Torch(
        ItemBuilder item,
        Shape body,
        Vector3 lens,
        float radius,
        Vector3 slider,
        float degrees,
        float metres,
        Colour colour
    )
    {
        var root = item.Root;
        var (dark, lit) = LampParts.Clear;
        root.Show(body);
        root.Collide(body);
        // A plate faces -z, as the television's glass does, so it is turned half round to look out
        // along the beam. The broken glass below gets the same turn and place.
        var glass = root.Child("Glass", lens, new(0, 180, 0))
            .Show(Plate(Circle(radius, 10)).Painted(Colour.White, dark), shade: false);
        // Every other point is pulled in further, which makes a star: with a radius of 0.029 the
        // points lie by turns about 0.025 and 0.013 from the centre.
        Vector2[] jagged = [.. Circle(radius, 10).Select((point, n) => point * (n % 2 == 0 ? 0.85f : 0.45f))];
        var shards = new Node("Broken glass", root)
        {
            LocalPosition = lens,
            LocalAngles = new(0, 180, 0),
            Active = false,
        };
        // The star is cut out of the glass and then filled with a dark plate of the same outline,
        // so the hole and its filling meet without a gap.
        shards.Show(
            Plate(Circle(radius, 10), jagged).Painted(Palette.Glass) + Plate(jagged).Painted(Rubber),
            shade: false
        );
        // The light sits on a node that starts inactive, which agrees with the dark material first
        // painted on the glass.
        var beam = new Node("Beam", root) { LocalPosition = lens, Active = false };
        beam.Add(
            new Light
            {
                Kind = LightKind.Spot,
                Colour = colour,
                SpotAngle = degrees,
                Range = metres,
                Intensity = 3,
            }
        );
        // The switch starts at the same spot as its Off mark, and the On mark is 8 mm further
        // along Forward.
        var button = root.Child("Switch", slider);
        button.Show(Box(0.012f, 0.008f, 0.016f, 0.002f).Painted(Charcoal), shade: false);
        // This script sits on the torch's root, so noDestroy matters: the torch has to outlast its
        // glass to show the broken one. A shot has its own, much lower threshold, 1 against 16.
        var bulb = root.Add(
            new breakablescript
            {
                health = 16,
                shootDifferent = true,
                shootHealth = 1,
                noTrigger = true,
                noGib = true,
                noDestroy = true,
                clips = [.. Sounds.BreakGlass],
            }
        );
        var torch = root.Add(
            new flashlightscript
            {
                mON = lit,
                mOFF = dark,
                sound = Sounds.Switch,
                volume = 0.5f,
                GButton = button,
                GButtonOff = root.Child("Off", slider),
                GButtonOn = root.Child("On", slider + Vector3.Forward * 0.008f),
                Lamps =
                [
                    new()
                    {
                        // The glass is listed twice for different ends: as a renderer, for the lit
                        // and dark materials, and as a node, to be exchanged for the shards when
                        // the lamp stops working.
                        R = [glass],
                        Lights = [beam],
                        Working = [glass.Node],
                        nWorking = [shards],
                        breaktrigger = [bulb],
                    },
                ],
            }
        );
        return item.Knocks(Substance.Tin).With(new electronicsscript { flashlights = [torch] });
    }

    static void GenieLamp(ItemBuilder item)
    {
        // Made on each call and not kept in a static field, because the script receives it as M
        // next to an emission curve; one shared material would tie the glow of several lamps
        // together.
        var brass = new Material { Smoothness = 0.75f, Metal = 0.7f };
        // Only the round body is stretched along z. The spout, narrowing from 2 cm to 6 mm, points
        // to +z and the handle to -z, both starting inside the body so that no gap shows.
        var lamp =
            Lathe(
                    Cm("0 -5.5, 3.6 -5.5, 1.2 -4, 1.4 -3, 5.5 -1, 6 0.6, 3.4 2.2, 3 3.2, 0.6 4.4, 0.9 5.4, 0 6.2"),
                    10,
                    60
                )
                .Scaled(1, 1, 1.2f)
            + Tube(Spline(2, new(0, -0.006f, 0.04f), new(0, 0.004f, 0.11f), new(0, 0.04f, 0.165f)), 0.02f, 6, 0.006f)
            + Tube(
                Spline(
                    2,
                    new(0, 0.012f, -0.055f),
                    new(0, 0.05f, -0.09f),
                    new(0, 0.025f, -0.125f),
                    new(0, -0.016f, -0.06f)
                ),
                0.005f,
                4
            );
        item.Solid(lamp).Knocks(Substance.Tin).Pocketed().Presented(new(0, -70, 0));
        // The curves run from 0 to 1 and agree with the unlit start: at 0 the intensity is 0 and
        // the emission black, as the light is created disabled. At 1 they reach an intensity of
        // 2.6 and a range of 10.
        item.With(
            new ginlampscript
            {
                R = item.Root.Show(lamp.Painted(Brass, brass)),
                M = brass,
                light = item
                    .Root.Child("Glow", new(0, 0.16f, 0.08f))
                    .Add(new Light { Colour = Colour.Lerp(WarmLight, AmberLight, 0.5f), Enabled = false }),
                gainValue = 0.25f,
                loseValue = 0.008f,
                intensity = new((0, 0), (0.3f, 1.2f), (1, 2.6f)),
                range = new((0, 1), (1, 10)),
                emission = new((0, Colour.Black), (0.5f, Orange.Shaded(0.7f)), (1, AmberLight.Shaded(1.2f))),
                washTrigger = item.Root.Add(
                    new washtriggerscript
                    {
                        CleanProperty = cleanProperty.rub,
                        neverRepair = true,
                        ON = true,
                    }
                ),
            }
        );
    }
}
