/*
 * Registers two wearable or hand-held items, giving the catalogue a weight and a builder method
 * for each. The binoculars join a solid body, two emissive eyepiece discs and a second camera,
 * then hand the same camera, glass material and renderers to the script that runs the zoomed view.
 * NearOnly switches that camera by the player's distance. The sunglasses are modelled as one side
 * and mirrored, and their wearable component is shared with the script that holds the tint
 * profile.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Binoculars and sunglasses. Both look along z.</summary>
static class Optics
{
    /// <summary>Spares drawing the world again for lenses that nobody is near enough to see.</summary>
    sealed class NearOnly : Component
    {
        /// <summary>
        /// The comparison is strict, so at exactly 1.3 the camera is off.
        /// </summary>
        const float Metres = 1.3f;

        /// <summary>
        /// Has no usable default: whoever creates the component must set it before the first frame,
        /// as Binoculars does.
        /// </summary>
        public Camera camera = null!;

        protected override void OnFrame() =>
            camera.Enabled = Vector3.Distance(Node.Position, M.player.Th.Position) < Metres;
    }

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.binoculars, 0.8f, Binoculars);
        Catalogue.Add(i.sunglasses, 0.04f, Sunglasses);
    }

    static void Binoculars(ItemBuilder item)
    {
        var root = item.Root;
        // One barrel, on the +x side. Profiles are drawn along y and turned onto z, so the front
        // glass at z 0.074 closes the barrel at its last profile point, 7.4 cm.
        var half =
            Lathe(Cm("0 0, 2.3 0, 2.7 6.5, 3 6.6, 3 8, 2.6 8, 2.5 7.4"), 10)
                .Turned(x: 90)
                .At(0.058f, 0, 0)
                .Painted(Charcoal)
            + Plate(Circle(0.025f, 10)).Turned(y: 180).At(0.058f, 0, 0.074f).Painted(Denim, Surfaces.Chrome)
            + Extrude(Rectangle(0.066f, 0.05f, 0.022f), 0.046f).At(0.047f, 0, -0.018f).Painted(Leather, Surfaces.Cloth)
            + Lathe(Cm("1.5 -6.6, 1.8 -7, 1.8 -5.6, 1.5 -5.4, 1.5 -4"), 8)
                .Turned(x: 90)
                .At(0.033f, 0, 0)
                .Painted(Rubber);
        var hinge =
            Rod(new(0, 0.006f, -0.05f), new(0, 0.006f, 0.03f), 0.006f)
            + Cylinder(0.013f, 0.016f, 8).Turned(x: 90).At(0, 0.008f, -0.05f)
            + Box(0.04f, 0.008f, 0.03f, 0).At(0, 0.004f, -0.01f);
        // The hinge sits on the centre line and joins after mirroring, which would otherwise
        // double it.
        var body = half.Mirrored() + hinge.Painted(Brass, Surfaces.Metal);
        // Dividing by the 0.031 diameter and adding a half spreads one full image over each disc:
        // x of -0.0155 maps to 0, and 0.0155 to 1.
        var eyepiece = Plate(Circle(0.0155f, 8)).Mapped(point => point.AsVector2() / 0.031f + new Vector2(0.5f));
        var glass = new Material
        {
            Colour = Colour.Grey(0.1f),
            Emission = Colour.Grey(0.85f),
            Smoothness = 0.9f,
        };
        var lenses = root.Child("Eyepieces", new(0, 0, -0.066f))
            .Show((eyepiece.At(-0.033f, 0, 0) + eyepiece.At(0.033f, 0, 0)).Painted(Colour.White, glass), shade: false);
        // Placed 5 mm beyond the barrel's end at z 0.08, so the camera looks out from in front of
        // the body.
        var view = root.Child("View", new(0, 0, 0.085f));
        var camera = view.Add(
            new Camera
            {
                FieldOfView = 15,
                Near = 0.1f,
                Far = 600,
                Depth = -9,
                LayerMask = Layers.WorldViewMask | 1 << Layers.Sky,
                Enabled = false,
            }
        );
        // The body's renderer and the lenses both go to makeinvisible, while the zoom script's own
        // R holds the lenses alone.
        item.Solid(body)
            .Equipped(new(-0.05f, 0.03f, -0.04f), default, root.RightFist(new(0.065f, 0, -0.01f), new(30, 0, 0)))
            .Presented(default)
            .With(new NearOnly { camera = camera })
            .With(
                new tavcsoscript
                {
                    makeInvisible = view.Add(new makeinvisible { make = true, R = [root.Show(body), lenses] }),
                    eyeDist = 0.116f,
                    tavcsoProfile = PostProfiles.Binoculars,
                    defVignette = PostProfiles.BinocularMask,
                    m3DVignette = PostProfiles.BinocularMask3D,
                    focusDistance = 140,
                    minfocusDistance = 20,
                    maxfocusDistance = 500,
                    focusDistanceSens = 36000,
                    minfov = 8,
                    maxfov = 25,
                    currentFov = 21,
                    CamR = camera,
                    defM = glass,
                    defRt = new(64, 64),
                    R = [lenses],
                }
            );
    }

    /// <summary>Their origin is on the nose.</summary>
    static void Sunglasses(ItemBuilder item)
    {
        var lens = Cm("0.8 1.2, 3.4 1.7, 6.2 1.3, 6.5 -1, 5 -2.9, 2.6 -2.7, 1.1 -0.8");
        // The first tube repeats lens[0] to close the rim, then runs on to x 0, where it meets its
        // mirror image as the bridge. The second is the arm, reaching back along -z.
        var wire =
            Tube([.. lens.AtZ(0), new(lens[0], 0), new(0, 0.014f, 0.001f)], 0.0013f, 4)
            + Tube(
                [
                    new(0.062f, 0.012f, 0),
                    new(0.072f, 0.012f, -0.02f),
                    new(0.074f, 0.01f, -0.1f),
                    new(0.07f, -0.012f, -0.128f),
                ],
                0.0016f,
                4
            );
        var shape = (
            wire.Painted(Brass, Surfaces.Metal) + Plate(lens).TwoSided().Painted(Walnut.Shaded(0.55f), Surfaces.Plastic)
        ).Mirrored();
        item.Shape(shape).Pocketed().Presented(default);
        // Copies the colliders and renderers present now, so the shape has to be added first.
        var worn = item.Root.Add(
            new wearable
            {
                tipus = wearableType.glasses,
                c = [.. item.Root.AllBelow<Collider>()],
                Renderers = [.. item.Root.AllBelow<Renderer>()],
            }
        );
        item.With(
            new szbglasscript
            {
                w = worn,
                PP = PostProfiles.Sunglasses(Colour.Lerp(Ochre, Chalk, 0.45f)),
                disableLensFlare = true,
            }
        );
    }
}
