/*
 * Builds the shapes of one head in the space of the resting figure, already in place, with the
 * right side at +x. Brows, lips, moustache and nose are laid on the surface through head.Front,
 * and the hair follows head.At, so they fit whatever Form is given. The eyes and lashes start from
 * the skeleton's eye joint instead, and the ears and ponytail stand at fixed points, so a new form
 * must suit those places. Brow, moustache, lashes and eye parts are one-sided and need mirroring
 * when they are added, as Skin.AddPair does.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The features of a head. They are white or shaded, for a material to colour; paired ones are the right one.</summary>
public sealed class Visage(Form head)
{
    /// <summary>
    /// Shared by the cheeks, ears and nose, so that these fade into white skin with one and the
    /// same warmth.
    /// </summary>
    static readonly Colour Flush = new(1, 0.86f, 0.84f);
    static readonly Vector3 EyeCentre = Skeleton.Joint(Bone.RightEye);

    /// <summary>
    /// The ball's depth of 0.0145 * 0.8 = 0.0116 decides how far ahead the iris and pupil must lie.
    /// </summary>
    public static Shape EyeWhite => Ball(0.0145f, 8).Scaled(1.12f, 0.72f, 0.8f).At(EyeCentre);
    /// <summary>
    /// Its 0.0119 clears the white's 0.0116, and the pupil's 0.0124 clears the iris; if either were
    /// moved back, the layer behind would cover it.
    /// </summary>
    public static Shape Iris => Disc(0.0078f, 0.0119f);
    public static Shape Pupil => Disc(0.0038f, 0.0124f);

    /// <summary>The head with its nose and ears, warmer on the cheeks and darker about the eyes and under the jaw.</summary>
    public Shape Flesh(float noseSize)
    {
        var skull = head.Surface(Physique.HeadSides)
            .Tinted(corner =>
            {
                // With x made positive, the one cheek and the one eye on the right serve for both
                // halves of the face.
                var mirrored = corner.Position.WithX(MathF.Abs(corner.Position.X));
                // The range runs backwards, so the flush is full at the cheek's middle, half at
                // 0.02 away and gone at 0.04.
                var cheek = Maths.InverseLerp(0.04f, 0, Vector3.Distance(mirrored, head.Front(0.05f, 1.565f)));
                var socket = Maths.InverseLerp(0.03f, 0, Vector3.Distance(mirrored, EyeCentre));
                // The two shadows add up: 0.84 of the light is left at the middle of a socket, and
                // 0.9 below a height of 1.482.
                return Colour
                    .Lerp(Colour.White, Flush, cheek)
                    .Shaded(1 - 0.16f * socket - 0.1f * Maths.InverseLerp(1.5f, 1.482f, mirrored.Y));
            });
        var ear = Ball(0.02f, 6).Scaled(0.4f, 1.25f, 0.8f).Turned(-10, -22).At(0.081f, 1.588f, -0.008f).Painted(Flush);
        return skull + Nose(noseSize) + ear.Mirrored();
    }

    /// <summary>With the corners a little up.</summary>
    public Shape Lips(float fullness, Colour tint) =>
        Line(0.0016f, 0.001f, 0.0016f, -0.025f, 1.5335f, -0.011f, 1.5295f, 0.011f, 1.5295f, 0.025f, 1.5335f)
            .Painted(tint.Shaded(0.5f))
        + Ball(1, 6).Scaled(0.02f, 0.0075f * fullness, 0.0055f).At(head.Front(0, 1.5285f, -0.0022f)).Painted(tint);

    /// <summary>
    /// It tapers to half its thickness towards the temple, and its highest point is the middle one,
    /// at x = 0.036.
    /// </summary>
    public Shape Brow(float thickness) =>
        Line(thickness, 0.001f, thickness * 0.5f, 0.014f, 1.621f, 0.036f, 1.627f, 0.057f, 1.62f);

    /// <summary>The upper lid's edge.</summary>
    public static Shape Lashes(float thickness) =>
        Tube(
                [
                    new(-0.016f, 0.001f, 0.006f),
                    new(-0.007f, 0.0078f, 0.0098f),
                    new(0.007f, 0.0078f, 0.009f),
                    new(0.019f, 0.002f, 0.002f),
                ],
                thickness * 0.8f,
                4,
                thickness
            )
            .At(EyeCentre);

    /// <summary>
    /// It starts almost at the middle, x = 0.001, so that its mirror image meets it under the nose,
    /// and it ends below the corner of the mouth.
    /// </summary>
    public Shape Moustache =>
        Line(0.0075f, 0.003f, 0.0035f, 0.001f, 1.545f, 0.018f, 1.542f, 0.031f, 1.532f, 0.035f, 1.52f).Smoothed(100);

    /// <summary>A cap of hair down to a line, given as heights at degrees from the brow round to the nape.</summary>
    public Shape Hair(Curve hairline, float thickness)
    {
        const int Sides = 18;
        // Shares of the way from the hairline, 0, to the top of the head, 1. The first two are
        // close together, because the hair rises from under the skin to its full thickness between
        // them.
        float[] rows = [0, 0.04f, 0.35f, 0.66f, 0.88f, 1];
        // The rings run from the hairline upwards and are left open, since the last one is drawn
        // nearly to a point. The noise changes faster across the head than along it, which makes
        // streaks from front to back.
        return Loft(
                [.. rows.Select(row => Enumerable.Range(0, Sides).Select(side => Point(row, side)).ToArray())],
                capped: false,
                creaseDegrees: 80
            )
            .Tinted(corner =>
                Colour.Grey(
                    0.68f
                        + 0.2f * Maths.InverseLerp(1.55f, 1.72f, corner.Position.Y)
                        + 0.24f * Noise.Perlin(corner.Position.X * 60, corner.Position.Z * 25)
                )
            );

        Vector3 Point(float row, int side)
        {
            // Steps of 20 degrees: side 0 is over the brow and side 9 at the nape.
            var degrees = 360f * side / Sides;
            // The hairline is read by the angle from the brow whichever way round, so side 17, at
            // 340 degrees, uses the same height as side 1, at 20.
            var y = Maths.Lerp(hairline.At(MathF.Abs(Maths.DeltaAngle(0, degrees))), head.Top, row);
            // The last row is pulled 98 percent of the way to the middle, which closes the crown
            // without a cap.
            var scalp =
                row < 1 ? head.At(y).Point(degrees) : Maths.Lerp(head.At(y).Point(degrees), new(0, y, -0.005f), 0.98f);
            // Up to a height of 1.62 this points straight sideways; above it, more and more
            // upwards, so that the hair also gains height on the crown.
            var outwards = (scalp - new Vector3(0, MathF.Min(y, 1.62f), 0)).Normalised;
            // A parting on the left, and more swept over to the right.
            var sweep =
                1 + 0.35f * Maths.SinDegrees(degrees + 40) * (1 - row) + (side % 2 == 0 && row < 0.9f ? 0.12f : 0);
            // The lowest row is sunk 0.003 into the skin so that no gap shows under the edge. For
            // the others, sweep varies the thickness: at row 0.35 and side 0 it is 1 + 0.35 * 0.64
            // * 0.65 + 0.12, about 1.27.
            return scalp + outwards * (row == 0 ? -0.003f : thickness * sweep);
        }
    }

    /// <summary>
    /// The radius narrows to 0.017 a quarter of the way along, as if tied there, then swells to
    /// 0.034 and ends in a thin tip.
    /// </summary>
    public static Shape Ponytail =>
        Sweep(
                [
                    new(0, 1.645f, -0.095f),
                    new(0, 1.655f, -0.128f),
                    new(0, 1.62f, -0.16f),
                    new(0, 1.53f, -0.155f),
                    new(0, 1.44f, -0.125f),
                ],
                along =>
                    Circle(
                        new Curve((0, 0.022f), (0.25f, 0.017f), (0.5f, 0.034f), (0.75f, 0.029f), (1, 0.005f)).At(along),
                        6
                    ),
                creaseDegrees: 80
            )
            .Painted(Colour.Grey(0.85f));

    /// <summary>
    /// A plate faces -z, so it is turned about to look out of the face; ahead is measured from the
    /// eye's centre, not from its surface.
    /// </summary>
    static Shape Disc(float radius, float ahead) =>
        Plate(Circle(radius, 8)).Turned(y: 180).At(EyeCentre + new Vector3(0, 0, ahead));

    Shape Nose(float size)
    {
        // Four points across the nose: the outer two lie 0.004 under the skin, so that the sides
        // leave no seam, and the inner two stand out by proud.
        Vector3[] Section(float y, float half, float proud) =>
            [
                head.Front(-half, y, -0.004f),
                head.Front(-half * 0.45f, y, proud),
                head.Front(half * 0.45f, y, proud),
                head.Front(half, y, -0.004f),
            ];
        // From below the nostrils up to the bridge. Size widens the lower two sections and pushes
        // out the tip, while the bridge stays as it is and so still meets the brow: at size 1.2
        // the tip stands out 0.0252.
        return Loft(
                [
                    Section(1.552f, 0.014f * size, 0.006f),
                    Section(1.562f, 0.019f * size, 0.021f * size),
                    Section(1.612f, 0.008f, 0.003f),
                ],
                creaseDegrees: 60
            )
            .Tinted(corner => Colour.Lerp(Flush, Colour.White, Maths.InverseLerp(1.55f, 1.59f, corner.Position.Y)));
    }

    /// <summary>A cord that lies on the face, through points given as x, y, x, y.</summary>
    Shape Line(float radius, float proud, float endRadius, params float[] points) =>
        Tube([.. Points(points).Select(point => head.Front(point.X, point.Y, proud))], radius, 4, endRadius);
}
