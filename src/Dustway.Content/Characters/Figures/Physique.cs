/*
 * Holds the measurements of two bodies as level slices, in metres above the ground, and makes the
 * hands and feet they share. Limb and Skull turn compact tables into Forms, scaled by girth or
 * jaw, while each trunk is written out in full. Only the right limbs exist here; whoever builds
 * the mesh has to supply the left. Both bodies keep the same limb and head heights, so that one
 * skeleton and one set of garment heights fit them.
 */
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The build of a person: the trunk, the head, and the right arm and leg.</summary>
public sealed record Physique(Form Trunk, Form Head, Form Arm, Form Leg)
{
    /// <summary>
    /// Clothes use the same counts as the skin beneath, so their corners lie at the same angles and
    /// an even ease keeps them clear of it.
    /// </summary>
    public const int TrunkSides = 12,
        LimbSides = 8,
        HeadSides = 14;

    /// <summary>
    /// Each trunk slice gives height, half width, front z and back z. They must rise in height, as
    /// Form.At takes the first slice at or above the height it is asked for.
    /// </summary>
    public static Physique Man { get; } =
        new(
            new(
                new(0.81f, 0.05f, 0.045f, -0.05f),
                new(0.88f, 0.156f, 0.08f, -0.1f),
                new(0.97f, 0.152f, 0.096f, -0.1f),
                new(1.07f, 0.142f, 0.102f, -0.084f),
                new(1.18f, 0.15f, 0.11f, -0.096f),
                new(1.29f, 0.165f, 0.113f, -0.108f),
                new(1.38f, 0.176f, 0.08f, -0.1f),
                new(1.425f, 0.14f, 0.052f, -0.076f),
                new(1.458f, 0.053f, 0.04f, -0.06f),
                new(1.54f, 0.048f, 0.045f, -0.052f)
            ),
            Skull(jaw: 1),
            Limb(Arms, 1),
            Limb(Legs, 1)
        );

    /// <summary>
    /// Limbs come from the same tables as the man's, with 0.86 of the girth for arms and 0.96 for
    /// legs.
    /// </summary>
    public static Physique Woman { get; } =
        new(
            new(
                new(0.81f, 0.05f, 0.04f, -0.05f),
                new(0.89f, 0.158f, 0.076f, -0.108f),
                new(0.97f, 0.152f, 0.084f, -0.102f),
                new(1.08f, 0.114f, 0.076f, -0.068f),
                new(1.21f, 0.134f, 0.112f, -0.08f),
                new(1.28f, 0.148f, 0.122f, -0.088f),
                new(1.37f, 0.168f, 0.072f, -0.084f),
                new(1.418f, 0.134f, 0.042f, -0.066f),
                new(1.448f, 0.045f, 0.032f, -0.052f),
                new(1.54f, 0.04f, 0.038f, -0.046f)
            ),
            Skull(jaw: 0.86f),
            Limb(Arms, 0.86f),
            Limb(Legs, 0.96f)
        );

    /// <summary>Height, radius, and the middle's x and z.</summary>
    static Vector4[] Arms =>
        [
            new(0.845f, 0.025f, 0.255f, 0.005f),
            new(0.89f, 0.028f, 0.251f, 0.002f),
            new(1.03f, 0.041f, 0.236f, -0.012f),
            new(1.1f, 0.039f, 0.228f, -0.02f),
            new(1.18f, 0.044f, 0.215f, -0.014f),
            new(1.32f, 0.051f, 0.189f, -0.006f),
            new(1.382f, 0.052f, 0.172f, -0.006f),
            new(1.418f, 0.03f, 0.135f, -0.01f),
        ];

    /// <summary>
    /// Computed on each call and not stored, so Man and Woman can use it in their initialisers
    /// although it stands below them.
    /// </summary>
    static Vector4[] Legs =>
        [
            new(0.05f, 0.031f, 0.103f, -0.015f),
            new(0.14f, 0.032f, 0.102f, -0.013f),
            new(0.36f, 0.054f, 0.098f, -0.008f),
            new(0.49f, 0.052f, 0.095f, 0.013f),
            new(0.58f, 0.063f, 0.092f, 0.01f),
            new(0.8f, 0.081f, 0.084f, -0.008f),
            new(0.91f, 0.074f, 0.078f, -0.008f),
        ];

    /// <summary>The right hand, a little curled, as it hangs from the wrist.</summary>
    public static Shape Hand(float size = 1)
    {
        // The hand is modelled with its wrist at the origin and its fingers along +z: a palm 0.088
        // long, centred at 0.044, starts at 0. The fingers begin 8 mm behind their own origins,
        // inside the palm, so no gap shows at the knuckles.
        var palm = Box(0.078f, 0.027f, 0.088f, 0.009f).At(0, 0, 0.044f).Smoothed(60);
        var fingers = ((float[])[0.075f, 0.084f, 0.079f, 0.063f]).Select(
            (length, n) =>
                Tube(
                        [
                            new(0, 0.002f, -0.008f),
                            new(0, -0.006f, length * 0.52f),
                            new(0, -length * 0.42f, length * 0.88f),
                        ],
                        0.0108f,
                        4,
                        0.0085f
                    )
                    .At(-0.028f + 0.0188f * n, 0, 0.086f - 0.003f * Math.Abs(n - 1))
        );
        var thumb = Tube(
            [new(-0.022f, -0.004f, 0.015f), new(-0.05f, -0.016f, 0.052f), new(-0.054f, -0.026f, 0.092f)],
            0.0155f,
            4,
            0.009f
        );
        // The order matters: scaling and turning act about the origin, which is the wrist only
        // until the hand is moved to its joint.
        return (palm + Shape.Join(fingers.Append(thumb)).Smoothed(100))
            .Scaled(size)
            .Turned(Skeleton.Rest(Bone.RightHand))
            .At(Skeleton.Joint(Bone.RightHand));
    }

    /// <summary>The right foot, or with more ease a shoe. Its sole is flat on the ground.</summary>
    public static Shape Foot(float ease = 0)
    {
        (float Z, float Half, float Top)[] slices =
        [
            (-0.052f, 0.02f, 0.05f),
            (-0.03f, 0.033f, 0.085f),
            (0.03f, 0.036f, 0.08f),
            (0.105f, 0.042f, 0.04f),
            (0.165f, 0.028f, 0.022f),
        ];
        // A bare sole is kept 12 mm up, so that it stays inside the boot, whose sole is at 0.
        var sole = ease > 0 ? 0 : 0.012f;
        // Takes only x and z from the ankle, as the sections already measure height from the
        // ground. Ease lengthens both ends: with 0.009 the heel goes from -0.052 to -0.061 and the
        // toe from 0.165 to 0.174.
        return Loft(
                [
                    .. slices.Select(slice =>
                        Section(slice.Z + MathF.Sign(slice.Z) * ease, slice.Half + ease, slice.Top + ease)
                    ),
                ],
                creaseDegrees: 65
            )
            .At(Skeleton.Joint(Bone.RightFoot).WithY(0));

        // Six points from the left of the sole over the top to the right; closing the loop makes
        // the flat sole. The sides bend at 0.62 of the height, which at the bare toe is 0.0136,
        // just above the sole's 0.012.
        Vector3[] Section(float z, float half, float top) =>
            [
                new(-half, sole, z),
                new(-half, top * 0.62f, z),
                new(-half * 0.5f, top, z),
                new(half * 0.5f, top, z),
                new(half, top * 0.62f, z),
                new(half, sole, z),
            ];
    }

    /// <summary>
    /// Reads X as height, Y as radius, and Z and W as the middle's x and z. Girth changes thickness
    /// but not the middle, so the limb stays on its bones. Depth is 1.08 of the width: radius 0.063
    /// about z 0.01 reaches from -0.058 to 0.078.
    /// </summary>
    static Form Limb(Vector4[] slices, float girth) =>
        new([
            .. slices.Select(slice => new Form.Slice(
                slice.X,
                slice.Y * girth,
                slice.W + slice.Y * girth * 1.08f,
                slice.W - slice.Y * girth * 1.08f,
                slice.Z
            )),
        ]);

    /// <summary>
    /// The jaw narrows the two lowest slices in full and the third by half, so 0.86 gives 0.068 ×
    /// 0.93 = 0.063 there. From 1.57 up the heads are alike, which blends the jaw into the cheeks
    /// without a step.
    /// </summary>
    static Form Skull(float jaw) =>
        new(
            new(1.482f, 0.026f * jaw, 0.082f, 0.035f),
            new(1.5f, 0.052f * jaw, 0.092f, -0.005f),
            new(1.53f, 0.068f * (1 + jaw) / 2, 0.094f, -0.048f),
            new(1.57f, 0.077f, 0.093f, -0.076f),
            new(1.6f, 0.079f, 0.085f, -0.092f),
            new(1.63f, 0.08f, 0.092f, -0.099f),
            new(1.67f, 0.073f, 0.083f, -0.092f),
            new(1.702f, 0.051f, 0.056f, -0.068f),
            new(1.718f, 0.018f, 0.016f, -0.03f)
        );
}
