/*
 * Cuts shirt, trousers and underwear from the body's own slices, so that they fit whoever wears
 * them; the boot is a foot with ease. Form.Part takes a stretch of trunk or limb and lets it out,
 * and Surface makes it a mesh. Placket, buttons, pockets and buckle are placed on that eased form,
 * not on the skin. More ease means a layer further out, so the eases must keep their order where
 * garments overlap.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>Garments cut to a physique. They are white or shaded, for a material to colour.</summary>
public sealed class Clothes(Physique body)
{
    /// <summary>
    /// Eases are metres off the skin. The trousers' must exceed the shirt's, as the shirt goes on 3
    /// cm below the waist and has to stay inside them.
    /// </summary>
    const float Waist = 0.99f,
        ShirtEase = 0.011f,
        TrouserEase = 0.019f;

    static readonly Colour Seam = Colour.Grey(0.78f);

    public Shape Underwear => body.Trunk.Part(0.825f, 0.95f, 0.004f).Surface(Physique.TrunkSides, capped: false);
    public Shape UnderwearLeg => body.Leg.Part(0.76f, 0.91f, 0.004f).Surface(Physique.LimbSides, capped: false);
    public Shape Vest => body.Trunk.Part(1.19f, 1.32f, 0.004f).Surface(Physique.TrunkSides, capped: false);

    /// <summary>A work shirt with an open collar, a row of buttons and two pockets, tucked in.</summary>
    public Shape Shirt
    {
        get
        {
            // Blouses above the belt: the ease is 0.011 + 0.012 = 0.023 at 1.075 and 0.011 again 7
            // cm away. Part asks for it only at the two ends and the slices between, so a much
            // narrower bulge could be missed.
            var cut = body.Trunk.Part(
                Waist - 0.03f,
                1.45f,
                y => ShirtEase + 0.012f * Maths.InverseLerp(0.07f, 0, MathF.Abs(y - 1.075f))
            );
            var cloth = cut.Surface(Physique.TrunkSides, capped: false)
                .Tinted(corner => Colour.Grey(Maths.Lerp(0.8f, 1, Maths.InverseLerp(Waist, 1.2f, corner.Position.Y))));
            // The placket bends at all five heights. The last four also place a button 2 cm lower,
            // so 1.075 puts one at 1.055.
            float[] heights = [1.0f, 1.075f, 1.195f, 1.286f, 1.375f];
            var placket = Sheet([
                    .. heights.Select(y => (Vector3[])[cut.Front(-0.011f, y, 0.0035f), cut.Front(0.011f, y, 0.0035f)]),
                ])
                .Painted(Seam);
            var buttons = heights[1..]
                .Select(y =>
                    Plate(Circle(0.0055f, 5))
                        .Turned(y: 180)
                        .At(cut.Front(0, y - 0.02f, 0.007f))
                        .Painted(Colour.Grey(0.4f))
                );
            // The flap stands 2 mm further out than the pocket and is 2 mm wider on each side, so
            // it overlaps it without sharing its surface.
            var pocket =
                Patch(cut, 0.045f, 0.118f, 1.215f, 1.28f, 0.001f).Painted(Colour.Grey(0.9f))
                + Patch(cut, 0.043f, 0.12f, 1.28f, 1.31f, 0.003f).Painted(Seam);
            return cloth + placket + Shape.Join(buttons) + pocket.Mirrored() + Collar(cut);
        }
    }

    /// <summary>The right one, rolled up to that height.</summary>
    public Shape Sleeve(float cuff) =>
        body.Arm.Part(
                cuff + 0.03f,
                body.Arm.Top + 0.004f,
                y => ShirtEase * Maths.Lerp(1, 0.5f, Maths.InverseLerp(1.33f, 1.4f, y))
            )
            .Surface(Physique.LimbSides)
        + body.Arm.Part(cuff, cuff + 0.045f, ShirtEase + 0.006f)
            .Surface(Physique.LimbSides)
            .Painted(Colour.Grey(0.86f));

    public Shape TrouserSeat =>
        body.Trunk.Part(0.8f, Waist, y => Maths.Lerp(0.007f, TrouserEase, Maths.InverseLerp(0.88f, 0.97f, y)))
            .Surface(Physique.TrunkSides)
            .Painted(Colour.Grey(0.9f))
        + Belt.Surface(Physique.TrunkSides).Painted(new Colour(0.62f, 0.42f, 0.3f))
        + Box(0.04f, 0.036f, 0.008f, 0).At(Belt.Front(0, Waist + 0.007f)).Painted(Colour.Grey(1.5f));

    /// <summary>
    /// Covers the join of shirt and trousers from 0.978 to 1.016, standing 4 mm outside the
    /// trousers. The buckle's 0.997 is the middle of that band.
    /// </summary>
    Form Belt => body.Trunk.Part(Waist - 0.012f, Waist + 0.026f, TrouserEase + 0.004f);

    /// <summary>The right one, flared, and paler at the knee.</summary>
    public Shape TrouserLeg(float flare) =>
        body
            .Leg.Part(0.075f, 0.91f, y => 0.013f + flare * Maths.InverseLerp(0.38f, 0.075f, y))
            .Surface(Physique.LimbSides)
            .Tinted(corner =>
                Colour.Grey(
                    0.88f
                        + 0.16f
                            * Maths.InverseLerp(0.2f, 0, MathF.Abs(corner.Position.Y - 0.55f))
                            * MathF.Max(corner.Normal.Z, 0)
                )
            );

    /// <summary>The right one.</summary>
    public static Shape Boot =>
        Physique
            .Foot(ease: 0.009f)
            .Sliced(Vector3.Up, 0.016f)
            .Painted(facet => facet.Centre.Y < 0.016f, Colour.Grey(0.45f));

    static Shape Patch(Form cut, float left, float right, float bottom, float top, float proud) =>
        Sheet([
            .. ((float[])[bottom, top]).Select(y =>
                (Vector3[])
                    [cut.Front(left, y, proud), cut.Front((left + right) / 2, y, proud), cut.Front(right, y, proud)]
            ),
        ]);

    Shape Collar(Form cut)
    {
        // Taken from the body, because the shirt's form ends at 1.45, below the fold.
        var neck = body.Trunk.At(1.475f);
        float[] round = [14, 50, 90, 135, 180];
        // Sinks towards the throat to open the collar: by 0.03 × 76 / 90, about 2.5 cm, at 14
        // degrees, and by nothing at 90.
        Vector3[] fold =
        [
            .. round.Select(degrees =>
                neck.Grown(0.014f).Point(degrees)
                + new Vector3(0, -1, 0.4f) * (0.03f * Maths.InverseLerp(90, 0, degrees))
            ),
        ];
        // Has five points like the fold, so that the rows pair up; the first is the collar's tip,
        // on the shirt instead of round the neck.
        Vector3[] edge =
        [
            cut.Front(0.05f, 1.365f, 0.014f),
            .. round[1..].Select(degrees => (neck.Grown(0.036f) with { Y = 1.445f }).Point(degrees)),
        ];
        return Sheet([edge, fold]).TwoSided().Mirrored().Painted(Colour.Grey(0.84f));
    }
}
