/*
 * Builds the bat from a few simple shapes, animates its wings and lets a script fly it about.
 * Describe fills in the item: AddWings creates the named wing nodes, and the Flutter graph turns
 * those same nodes through SpreadWings, which mirrors the right wing's angles for the left.
 */
using static Dustway.Content.Animals;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The bat, which swarms round buildings at Halloween.</summary>
static class Bat
{
    static readonly Colour Leather = Colour.Lerp(Palette.Charcoal, Palette.Plum, 0.3f);

    /// <summary>
    /// The tip follows the inner wing a quarter of a beat late, which makes the wing bend like a
    /// whip. At phase 0 the angles are 0 and -32, at a quarter 42 and 0, at a half 0 and 32. Whole
    /// turns of sine and cosine let the loop close without a jerk.
    /// </summary>
    static readonly AnimationGraph Flutter = new(
        "Bat",
        new AnimationState("Flutter", seconds: 0.21f)
        {
            Loop = true,
            Pose = (animator, phase) =>
                SpreadWings(
                    animator,
                    new(0, 0, 42 * Maths.SinDegrees(360 * phase)),
                    new(0, 0, -32 * Maths.CosDegrees(360 * phase))
                ),
        }
    );

    public static void Describe(ItemBuilder item)
    {
        var ear = Lathe(Outlines.Points(0.017f, 0, 0, 0.05f), 4).Turned(z: -18).At(0.017f, 0.035f, 0.07f);
        var eye = Ball(0.006f, 4).At(0.013f, 0.024f, 0.099f).Painted(Palette.RedLight, Surfaces.Glow);
        // The eyes are added after the brown paint, which would otherwise cover their red glow.
        // Ear and eye are modelled on one side and mirrored.
        item.Root.Show(
            (
                Egg(0.07f, 0.065f, 0.15f, 6) + Egg(0.058f, 0.052f, 0.06f, 6).At(0, 0.015f, 0.075f) + ear.Mirrored()
            ).Painted(Palette.Walnut.Shaded(0.7f)) + eye.Mirrored(),
            shade: false
        );
        // The inner sheet ends at x = 0.12 between z = 0.085 and -0.075, and the outer one starts
        // at x = 0 with the same two z values, so no gap shows at the wrist. Keep these in step.
        AddWings(
            item.Root,
            new(0.02f, 0.01f, 0),
            Membrane(Leather, 0, 0.05f, 0.12f, 0.085f, 0.12f, -0.075f, 0.07f, -0.04f, 0, -0.08f),
            wrist: 0.12f,
            Membrane(
                Leather,
                0,
                0.085f,
                0.1f,
                0.06f,
                0.19f,
                -0.02f,
                0.125f,
                -0.005f,
                0.1f,
                -0.065f,
                0.05f,
                -0.03f,
                0,
                -0.075f
            )
        );
        // The ball has a radius of 0.08, while the wings reach 0.02 + 0.12 + 0.19 = 0.33 m, so
        // they take no part in collisions.
        item.Solid(Ball(0.08f).Solid(SolidKind.Ball))
            .Knocks(Substance.Flesh)
            .Unliftable()
            .With(new Animator { Graph = Flutter });
        (item.Body.UsesGravity, item.Body.Frozen) = (false, Freeze.Rotation);
        item.With(
            new randomFlyer
            {
                minTime = 0.5f,
                maxTime = 1.8f,
                maxRangeFromStart = 12,
                minRange = 4,
                maxRange = 12,
                minSpeed = 3,
                maxSpeed = 7,
                velocityLerp = 3,
                rotLerp = 6,
                soundClips = Sounds.BatSqueaks,
                soundMinVolume = 0.2f,
                soundMaxVolume = 0.5f,
                soundMinTime = 4,
                soundMaxTime = 18,
                soundMinPitch = 0.85f,
                soundMaxPitch = 1.2f,
            }
        );
    }
}
