namespace Dustway.Content;

/// <summary>Mirrors and reflections.</summary>
public static class Mirrors
{
    const int PictureWidth = 256;
    const int PictureHeight = 128;
    const int SeenLayers = Layers.WorldViewMask | 1 << Layers.Sky;

    static readonly Material Dull = new()
    {
        Colour = Colour.Hex(0x7d8a90),
        Smoothness = 0.6f,
        Metal = 0.6f,
    };

    public static void AddTo(mainscript m)
    {
        m.noMirrorMaterial = Dull;
        m.defMirrorMaterial = new() { Colour = Colour.Hex(0xe4ebee), Unlit = true };
        m.defMirrorTexture = new(PictureWidth, PictureHeight);
        (m.minDist, m.maxDist) = (1.5f, 8);
        // Degrees, from far to near. A seated driver is always near, and a real mirror at arm's length shows about
        // this much: any wider and the driver's own head fills the edge of the interior mirror.
        (m.minFov, m.maxFov) = (10, 16);
    }

    extension(Node node)
    {
        /// <summary>
        /// Puts a mirror's glass here: an outline in x and y about the node, seen by someone who looks along z. Its
        /// housing belongs behind it, towards +z.
        /// </summary>
        public mirrorscript Mirror(Vector2[] outline)
        {
            var plate = Shapes.Plate(outline);
            var size = plate.Bounds.Size;
            float height = MathF.Max(size.Y, size.X * PictureHeight / PictureWidth);
            // The camera looks out of the glass, so its picture is laid on from right to left.
            plate = plate.Mapped(point =>
                new(0.5f - point.X / height * PictureHeight / PictureWidth, 0.5f + point.Y / height)
            );

            var glass = node.Child("Glass");
            var surface = glass.Show(plate, shade: false);
            (surface.Material, surface.CastsShadows) = (Dull, false);
            var plane = glass.Child("Plane");
            plane.LocalRotation = Quaternion.Look(Vector3.Up, Vector3.Back);
            var eye = glass.Child("MirrorCamera", angles: new(0, 180, 0));
            // The near plane lies past the rim of the housing.
            var camera = eye.Add(
                new Camera
                {
                    Enabled = false,
                    Near = 0.15f,
                    Far = 200,
                    LayerMask = SeenLayers,
                    Shadows = false,
                    TakesTurns = true,
                }
            );
            eye.Add(new camscript());
            return glass.Add(
                new mirrorscript
                {
                    M = new()
                    {
                        R = surface,
                        T = plane,
                        C = camera,
                        CT = eye,
                        span = height,
                    },
                }
            );
        }

        /// <summary>
        /// Angles a mirror so that an eye, which lies that way from it along its parent's axes, sees straight back and
        /// <paramref name="outward"/> degrees to the right of that, and <paramref name="down"/> below it.
        /// </summary>
        public Node AimMirror(Vector3 towardsEye, float outward, float down)
        {
            var behind = Quaternion.Euler(down, 180 - outward, 0) * Vector3.Forward;
            node.LocalRotation = Quaternion.Look(-(towardsEye.Normalised + behind));
            return node;
        }

        /// <summary>Lets the paint, glass and chrome within the radius mirror what is around them.</summary>
        public ReflectionProbe Reflections(Vector3 at, float radius = 3)
        {
            var spot = node.Child("Reflections", at);
            spot.Add(new reflectionsscript());
            return spot.Add(new ReflectionProbe { Radius = radius, LayerMask = SeenLayers & ~Layers.PlayersMask });
        }
    }
}
