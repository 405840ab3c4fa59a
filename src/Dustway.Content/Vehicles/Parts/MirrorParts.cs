/*
 * Registers wing mirrors, an inner mirror and sun visors with the catalogue. Each mirror has a
 * stalk, then a neck aimed from an assumed position of the driver's eye, then a head with housing
 * and glass that can be swivelled from there. Wing mirrors are declared in pairs from the figures
 * of the right one, and the left is derived by changing signs. A visor is a single flap on a
 * lever, shaped for its side.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Mirrors, whose origin is the foot of the stalk, and sun visors, whose origin is the hinge.</summary>
static class MirrorParts
{
    public const string Left = "left mirror";
    public const string Right = "right mirror";
    public const string Inner = "inner mirror";
    public const string LeftVisor = "left visor";
    public const string RightVisor = "right visor";

    [Catalogued]
    static void Declare()
    {
        // The stalk is given for the right mirror, with x pointing outwards.
        Pair(i.car01lmirror, i.car01rmirror, Rectangle(0.14f, 0.085f, 0.025f), new(0.11f, 0.075f, 0), Palette.Chrome);
        Pair(
            i.car07leftMirror,
            i.car07rightMirror,
            Rectangle(0.16f, 0.075f, 0.012f, 1),
            new(0.11f, 0.055f, 0),
            Palette.Charcoal
        );
        Pair(i.car08LMirror, i.car08RMirror, Circle(0.055f, 14), new(0.1f, 0.11f, 0), Palette.Chrome);
        Pair(i.car09LMirror, i.car09RMirror, Rectangle(0.12f, 0.16f, 0.03f), new(0.16f, 0.13f, 0), Palette.Chalk);
        Pair(i.bus02LMirror, i.bus02RMirror, Rectangle(0.15f, 0.27f, 0.03f), new(0.24f, 0.2f, 0.05f), Palette.Charcoal);
        // On a two-wheeler the rider sits midway, so the eye is given as 0.26 to the side of both
        // mirrors.
        Pair(
            i.bike01lmirror,
            i.bike01rmirror,
            Circle(0.045f, 12),
            new(0.07f, 0.2f, 0),
            Palette.Chrome,
            eyeAside: 0.26f,
            eyeBelow: -0.3f
        );
        Mirror(
            i.car01fmirror,
            Inner,
            Rectangle(0.2f, 0.058f, 0.022f),
            new(0, -0.055f, -0.025f),
            Palette.Charcoal,
            new(-0.36f, -0.06f, -0.55f),
            0
        );
        Visor(i.napellenzo01l, LeftVisor, -1);
        Visor(i.napellenzo01r, RightVisor, 1);
    }

    /// <summary>
    /// With eyeAside left at 0 the distances of a car are used; a positive value applies to both
    /// sides alike.
    /// </summary>
    static void Pair(
        i left,
        i right,
        Vector2[] glass,
        Vector3 stalk,
        Colour colour,
        float eyeAside = 0,
        float eyeBelow = -0.17f
    )
    {
        // In a car the driver sits much nearer to the left one.
        var (near, far) = eyeAside > 0 ? (eyeAside, eyeAside) : (0.55f, 1.25f);
        // The eye lies to the right of the left mirror and to the left of the right one, hence the
        // opposite signs of x. eyeBelow is negated too, so its default of -0.17 puts the eye 0.17
        // above the mirror.
        Mirror(left, Left, glass, stalk.WithX(-stalk.X), colour, new(near, -eyeBelow, -0.8f), -7);
        Mirror(right, Right, glass, stalk, colour, new(-far, -eyeBelow, -0.8f), 7);
    }

    /// <summary>
    /// The slot word also picks out the inner mirror, which is aimed further down and has its own
    /// chance of falling off.
    /// </summary>
    static void Mirror(
        i id,
        string word,
        Vector2[] glass,
        Vector3 stalk,
        Colour colour,
        Vector3 towardsEye,
        float outward
    ) =>
        Catalogue.Add(
            id,
            0.4f,
            item =>
            {
                // The inner one hangs above the middle of the rear window.
                var head = item
                    .Root.Child("Neck", stalk)
                    .AimMirror(towardsEye, outward, down: word == Inner ? 6.5f : 1)
                    .Child("Head");
                // The housing reaches 5 mm beyond the glass all round and starts 1 mm behind it,
                // so it frames the glass without covering it.
                var housing = Loft([
                    glass.Inset(-0.005f).AtZ(0.001f),
                    glass.Inset(-0.005f).AtZ(0.012f),
                    glass.Inset(0.018f).AtZ(0.03f),
                ]);
                // The arm ends 25 mm behind the glass, inside the housing, which is 30 mm deep. It
                // uses the direction of the head, so the neck must be aimed first. For a stalk of
                // (0.11, 0.075, 0) the bend lies at (0.066, 0.0225, 0.015), low and slightly
                // forward.
                var arm =
                    Tube(
                        [
                            default,
                            stalk * new Vector3(0.6f, 0.3f, 0.5f) + Vector3.Forward * 0.015f,
                            stalk + head.Forward * 0.025f,
                        ],
                        0.006f,
                        5
                    ) + Ball(0.016f, 6);
                item.Wears(Wear.Metal, arm.Painted(colour), seenUpTo: 50, shade: false)
                    .Wears(Wear.Metal, housing.Painted(colour), head, 50, shade: false)
                    .Solid(housing, head)
                    .Knocks(Substance.Glass)
                    .Part(word, word == Inner ? defFallOffChance.frontMirror : defFallOffChance.sideMirror)
                    .Pocketed();
                // The glass belongs to the head, so it turns with the housing while the arm stays
                // put.
                head.Mirror(glass);
                head.Swivel(25);
            }
        );

    /// <summary>
    /// Side is -1 or 1 and mirrors the outline in x. The bottom edge is cut short by 4 cm at the
    /// end away from that side.
    /// </summary>
    static void Visor(i id, string word, float side) =>
        Catalogue.Add(
            id,
            0.3f,
            item =>
            {
                // Pad and rod both hang on this node, whose origin is the hinge, so the lever
                // turns them together.
                var flap = item.Root.Child("Flap");
                var pad = Slab(
                        Points(0.17f * side, 0, -0.17f * side, 0, -0.13f * side, -0.12f, 0.17f * side, -0.13f)
                            .Rounded(0.03f),
                        0.014f,
                        0.005f
                    )
                    .At(0, -0.008f, 0);
                item.Wears(
                        Wear.Leather,
                        pad.Painted(Palette.Bone)
                            + Rod(new(-0.18f, 0, 0), new(0.18f, 0, 0), 0.004f, 4).Painted(Palette.Steel),
                        flap,
                        25,
                        shade: false
                    )
                    .Solid(pad, flap)
                    .Part(word, defFallOffChance.napEllenzo)
                    .Pocketed();
                flap.Lever(Vector3.Right, -100);
            }
        );
}
