/*
 * Models the rabbit's pieces and animates them. The shape properties make a new shape on each
 * read, and Build shows each on its own node, placed at the joint it turns about. Moves holds the
 * hop, roar and attack, whose pose functions work out a few amounts from the phase and pass them
 * to Pose. The animator finds nodes by name, so the names used here must match those that Build
 * gives.
 */
using static Dustway.Content.Animals;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// Each piece is modelled about its own joint.
static partial class Rabbit
{
    static readonly Colour Fur = Colour.Lerp(Palette.Driftwood, Palette.Timber, 0.3f);

    /// <summary>
    /// The tail is added after the coat, so it keeps its plain white.
    /// </summary>
    static Shape Trunk =>
        Coated(Egg(0.22f, 0.24f, 0.34f, 10).At(0, 0, -0.04f) + Egg(0.17f, 0.2f, 0.2f).At(0, 0.01f, 0.1f))
        + Egg(0.09f, 0.09f, 0.08f, 6).At(0, -0.01f, -0.23f).Painted(Palette.Chalk);

    /// <summary>
    /// Nose and teeth come after the coat, to keep their own colours. One tooth spans x = 0.001 to
    /// 0.011, so mirroring leaves a 2 mm gap between the two.
    /// </summary>
    static Shape Head =>
        Coated(Egg(0.125f, 0.125f, 0.15f).At(0, 0.06f, 0.04f) + Egg(0.078f, 0.066f, 0.09f).At(0, 0.045f, 0.11f))
        + Egg(0.026f, 0.018f, 0.016f, 4).At(0, 0.058f, 0.153f).Painted(Palette.Rose)
        + Box(0.01f, 0.028f, 0.005f, 0).At(0.006f, 0.012f, 0.138f).Mirrored().Painted(Palette.Chalk);

    /// <summary>
    /// The second paint goes over the first, on facets within about 37 degrees of facing up: the
    /// inside of the mouth, which shows when the jaw drops.
    /// </summary>
    static Shape Jaw =>
        Egg(0.055f, 0.026f, 0.09f, 6)
            .At(0, -0.006f, 0.04f)
            .Painted(Palette.Bone)
            .Painted(facet => facet.Facing.Normalised.Y > 0.8f, Palette.Blood);

    /// <summary>
    /// They are left unpainted because Build gives their renderer a material of its own.
    /// </summary>
    static Shape Eyes => Ball(0.017f, 6).At(0.047f, 0.082f, 0.075f).Mirrored();

    /// <summary>
    /// The tint comes before the ear is raised, so 0.06 to 0.11 is measured from the ear's middle
    /// and darkens just the tip. Raising it by 0.1 brings its lower end to the joint, so that the
    /// turns swing it from its base.
    /// </summary>
    static Shape Ears =>
        (
            Egg(0.062f, 0.21f, 0.022f, 6)
                .Tinted(corner => Colour.Lerp(Fur, Palette.Charcoal, Maths.Smooth(0.06f, 0.11f, corner.Position.Y)))
            + Egg(0.036f, 0.15f, 0.014f, 6).At(0, -0.005f, 0.007f).Painted(Palette.Rose)
        )
            .At(0, 0.1f, 0)
            .Turned(-14, 25, -10)
            .At(0.025f, 0, 0)
            .Mirrored();

    static Shape Forelegs =>
        (
            Growth.Limb([new(0, 0.03f, 0), new(0, -0.105f, 0.02f)], 0.03f, 0.016f, 5).Painted(Fur)
            + Egg(0.038f, 0.03f, 0.06f, 6).At(0, -0.107f, 0.035f).Painted(Palette.Bone)
        )
            .At(0.045f, 0, 0)
            .Mirrored();

    static Shape Haunches =>
        (
            Coated(Egg(0.09f, 0.2f, 0.2f).At(0, -0.035f, 0))
            + Egg(0.048f, 0.038f, 0.18f, 6).At(0.005f, -0.118f, 0.04f).Painted(Palette.Bone)
        )
            .At(0.08f, 0, 0)
            .Mirrored();

    /// <summary>Darker along the back and pale underneath.</summary>
    static Shape Coated(Shape shape) =>
        shape.Tinted(corner =>
            corner.Normal.Y > 0
                ? Fur.Shaded(1 - 0.2f * corner.Normal.Y)
                : Colour.Lerp(Fur, Palette.Bone, -corner.Normal.Y)
        );

    /// <summary>
    /// Hop plays at 0.6 when RunValue is 0, 1.9 at 0.25 and 3.2 at 1. The lengths of Roar and
    /// Attack equal roarDuration and attackDuration in Tuned; change them together.
    /// </summary>
    static AnimationGraph Moves { get; } = new AnimationGraph(
            "Rabbit",
            new("Hop", 1)
            {
                Loop = true,
                Speed = animator => 0.6f + 2.6f * MathF.Sqrt(animator.GetFloat("RunValue")),
                Pose = Hop,
            },
            new("Roar", 1.1f) { Pose = Roar },
            new("Attack", 0.45f) { Pose = Pounce }
        ).OnTrigger(null, "Roar", "Roar").OnTrigger(null, "Attack", "Attack", 0.05f).After("Roar", "Hop").After("Attack", "Hop");

    static void Hop(Animator animator, float phase)
    {
        // The root makes slow movement visible: a RunValue of 0.25 gives 0.5. A negative value
        // would give NaN.
        float run = MathF.Sqrt(animator.GetFloat("RunValue"));
        // One rise and fall per hop, and one full swing of the pitch: nose up in the first half,
        // down in the second. Both are 0 at either end, so the loop joins smoothly.
        var (rise, stretch) = (Maths.SinDegrees(180 * phase), Maths.SinDegrees(360 * phase));
        Pose(
            animator,
            height: 0.15f * run * rise,
            pitch: -17 * run * stretch,
            spread: run * rise,
            ears: -50 * run + 4 * stretch,
            gape: 0
        );
        // Turning the head against the body's pitch, 12 degrees for its 17, keeps the gaze
        // steadier.
        animator.Turn("Head", new(12 * run * stretch + 3 * stretch, 0, 0));
    }

    /// <summary>Rears up on its haunches, with its ears flat and its mouth wide.</summary>
    static void Roar(Animator animator, float phase)
    {
        // Grows to 1 in the first fifth, holds, and falls back to 0 in the last fifth, so that the
        // roar starts and ends in the resting pose.
        float up = Maths.Smooth(0, 0.2f, phase) * Maths.Smooth(1, 0.8f, phase);
        Pose(animator, height: 0.05f * up, pitch: -52 * up, spread: 0.5f * up, ears: -70 * up, gape: 45 * up);
        // 2200 degrees make about six shakes of the head in one roar.
        animator.Turn("Head", new(32 * up, 10 * up * Maths.SinDegrees(2200 * phase), 0));
    }

    static void Pounce(Animator animator, float phase)
    {
        // Without the clamp, a phase beyond 1 would turn the sine negative and sink the figure
        // into the ground.
        float air = Maths.SinDegrees(180 * Maths.Clamp01(phase));
        Pose(
            animator,
            height: 0.32f * air,
            pitch: Maths.Lerp(-35, 20, phase) * air,
            spread: 1.2f * air,
            ears: -75 * air,
            gape: 50 * air
        );
    }

    /// <param name="spread">How far its legs reach out before and behind it, 0..1.</param>
    static void Pose(Animator animator, float height, float pitch, float spread, float ears, float gape)
    {
        // Only the figure is lifted; the collider on the root stays where it is. Each part is set
        // on every call, so nothing lingers from the previous pose.
        animator.Shift("Figure", Vector3.Up * height);
        animator.Turn("Figure", new(pitch, 0, 0));
        animator.Turn("Forelegs", new(-60 * spread, 0, 0));
        animator.Turn("Haunches", new(75 * spread, 0, 0));
        animator.Turn("Ears", new(ears, 0, 0));
        animator.Turn("Jaw", new(gape, 0, 0));
    }
}
