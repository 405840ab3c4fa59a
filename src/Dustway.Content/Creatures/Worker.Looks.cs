/*
 * Gives the worker its skinned mesh, its separate jaw and its animation. Flesh cuts pieces from
 * the shared figure, colours them and binds them to bones, sorted into three material slots. Gait
 * moves between three postures, all posed by Lurch with different amounts of crouch and slump.
 * Lurch scales its movement by Pace, which needs the Animator's node to sit directly under the
 * creature's root. Shapes here are measured from the soles up.
 */
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// Grey skin and pale staring eyes, in overalls and a hard hat; and the way it lurches.
static partial class Worker
{
    /// <summary>
    /// Slot numbers in the mesh, which index Materials. A new slot needs a constant, an entry there
    /// in the same position, and a higher count in Flesh's new Skin(3).
    /// </summary>
    const int Matt = 0,
        Cloth = 1,
        Glow = 2;

    static readonly Colour Pallor = Colour.Lerp(Palette.Sage, Palette.Stone, 0.5f);
    static readonly Colour Overalls = Colour.Lerp(Palette.Orange, Palette.Earth, 0.25f);
    /// <summary>
    /// Measured from the soles like the head itself; AddVoice converts it to the head bone's space.
    /// </summary>
    static readonly Vector3 JawHinge = new(0, 1.55f, -0.01f);

    static Material[] Materials => [Surfaces.Matt, Surfaces.Cloth, Surfaces.Glow];

    /// <summary>
    /// A slice of the head whose upward faces are painted plum as the inside of the mouth, with the
    /// lower teeth on top. It is left out of Flesh so that it can swing on its own node.
    /// </summary>
    static Shape Jaw =>
        Dyed(Physique.Man.Head.Part(1.476f, 1.532f, 0.005f).Surface(Physique.HeadSides), Pallor.Shaded(0.92f))
            .Painted(facet => facet.Facing.Normalised.Y > 0.95f, Palette.Plum.Shaded(0.5f)) + Teeth(1.536f);

    /// <summary>
    /// Crouched and Asleep are each linked to Upright and not to one another, so going between them
    /// passes through Upright.
    /// </summary>
    static AnimationGraph Gait { get; } =
        new AnimationGraph("Worker", Posture("Upright", 0, 0), Posture("Crouched", 1, 0), Posture("Asleep", 0.12f, 1))
            .When("Upright", "Crouched", animator => animator.GetBool("Crouch"), 0.2f)
            .When("Crouched", "Upright", animator => !animator.GetBool("Crouch"), 0.2f)
            .When("Upright", "Asleep", IsAsleep, 0.5f)
            .When("Asleep", "Upright", animator => !IsAsleep(animator), 0.35f);

    /// <summary>
    /// Looks for the brain on the parent of the animated figure, so the figure must stay a direct
    /// child of the root that carries newAiScript.
    /// </summary>
    static bool IsAsleep(Animator animator) => animator.Node.Parent!.Get<newAiScript>()!.sleeping;

    static Mesh Flesh()
    {
        var (body, skin, head) = (Physique.Man, new Skin(3), Skin.On(Bone.Head));
        var (face, clothes) = (new Visage(body.Head), new Clothes(body));
        skin.Add(
            Matt,
            Dyed(body.Trunk.Part(1.42f, 1.54f, 0).Surface(Physique.TrunkSides), Pallor.Shaded(0.8f)),
            Skin.Trunk
        );
        skin.AddPair(
            Matt,
            Dyed(body.Arm.Part(0.845f, 1.1f, 0).Surface(Physique.LimbSides, capped: false), Pallor),
            Skin.Arm
        );
        skin.AddPair(Matt, Dyed(Physique.Hand(1.18f), Pallor), Skin.On(Bone.RightHand));

        // The mouth is a dark hollow that the jaw covers while it is shut.
        skin.Add(
            Matt,
            Dyed(face.Flesh(0.8f).Sliced(Vector3.Up, 1.541f), Pallor)
                .Painted(facet => facet.Centre is { Y: < 1.541f, Z: > 0.02f }, Palette.Rubber),
            head
        );
        // These teeth are bound to the head and stay still, while the lower row moves with the
        // jaw.
        skin.Add(Matt, Teeth(1.54f) + HardHat, head);
        var eye = Skeleton.Joint(Bone.RightEye);
        skin.AddPair(
            Matt,
            Ball(0.026f, 6).Scaled(1, 0.8f, 0.55f).At(eye).Painted(Palette.Rubber)
                + face.Brow(0.007f).Painted(Palette.Charcoal),
            head
        );
        // The dark socket is squashed to 0.026 × 0.55 = 0.014 m deep, and the light reaches 0.011
        // + 0.0095 = 0.0205 m forward, so it stands about 6 mm proud and isn't buried.
        skin.AddPair(Glow, Ball(0.0095f, 6).At(eye + Vector3.Forward * 0.011f).Painted(Palette.WarmLight), head);

        var band = body
            .Trunk.Part(1.13f, 1.18f, 0.022f)
            .Surface(Physique.TrunkSides, capped: false)
            .Painted(Palette.Bone);
        // Points above 1.45 m take the weights of that height: a collar point at 1.5 m moves like
        // one at 1.45 m, and not with whatever Skin.Trunk gives higher up the neck.
        skin.Add(Cloth, Stained(clothes.Shirt) + band, point => Skin.Trunk(point.WithY(MathF.Min(point.Y, 1.45f))));
        skin.AddPair(Cloth, Stained(clothes.Sleeve(1.02f)), Skin.Arm);
        skin.Add(Cloth, Stained(clothes.TrouserSeat), Skin.Trunk);
        // The same trick at the hem: points below 0.11 m are weighted as if at 0.11 m, while the
        // boot is bound to the foot bone alone.
        skin.AddPair(
            Cloth,
            Stained(clothes.TrouserLeg(0.02f)),
            point => Skin.Leg(point.WithY(MathF.Max(point.Y, 0.11f)))
        );
        skin.AddPair(Matt, Dyed(Clothes.Boot, Palette.Walnut), Skin.On(Bone.RightFoot));
        return skin.Build();
    }

    /// <summary>
    /// Tilted about its own origin first and lifted to the head afterwards; the other way round,
    /// the tilt would swing it off the skull.
    /// </summary>
    static Shape HardHat =>
        (
            Lathe(Outlines.Points(0, 0, 0.125f, 0, 0.1f, 0.018f, 0.094f, 0.06f, 0.06f, 0.098f, 0, 0.11f), 10)
                .Scaled(1, 1, 1.2f) + Box(0.025f, 0.04f, 0.17f).At(0, 0.095f, 0)
        )
            .Turned(-6, 0, 7)
            .At(0, 1.645f, 0)
            .Painted(Palette.Mustard);

    /// <summary>
    /// Each tooth is 11 mm wide, so the uneven positions leave gaps of 4, 4 and 9 mm.
    /// </summary>
    static Shape Teeth(float height) =>
        Shape
            .Join(
                new[] { -0.026f, -0.011f, 0.004f, 0.024f }.Select(x =>
                    Box(0.011f, 0.012f, 0.005f, 0).At(Physique.Man.Head.Front(x, height, 0.002f))
                )
            )
            .Painted(Palette.Bone);

    /// <summary>
    /// Multiplies instead of replacing, so shading already in the corners survives: 0.5 dyed with
    /// 0.8 gives 0.4.
    /// </summary>
    static Shape Dyed(Shape shape, Colour colour) => shape.Tinted(corner => corner.Colour * colour);

    static Shape Stained(Shape cloth) =>
        cloth.Tinted(corner =>
        {
            // Noise up to 0.45 leaves clean overalls, from 0.75 it is plain earth, and between
            // them the two blend smoothly.
            float dirt = Noise.Perlin(corner.Position.X * 14 + corner.Position.Z * 9, corner.Position.Y * 9);
            return corner.Colour * Colour.Lerp(Overalls, Palette.Earth, Maths.Smooth(0.45f, 0.75f, dirt));
        });

    /// <summary>One loop is two steps.</summary>
    static AnimationState Posture(string name, float crouch, float slump) =>
        new(name, seconds: 1)
        {
            Loop = true,
            Speed = animator => 0.35f + 1.35f * MathF.Sqrt(Pace(animator)),
            Pose = (animator, phase) => Lurch(animator, phase, crouch, slump),
        };

    /// <summary>0..1. The brain leaves its last pace standing when it stops, so the body has the last word.</summary>
    static float Pace(Animator animator) =>
        animator.Node.Parent!.Get<Body>() is { } body
            ? Math.Min(Math.Abs(animator.GetFloat("Forward")), body.Velocity.WithY(0).Length() / TopSpeed)
            : 0;

    static void Lurch(Animator animator, float phase, float crouch, float slump)
    {
        float pace = Pace(animator);
        // The root keeps slow steps visible: a quarter of top pace still gives half the stride.
        float stride = MathF.Sqrt(pace);
        var (swing, lift) = (Maths.SinDegrees(360 * phase), Maths.CosDegrees(360 * phase));
        // Degrees of stoop: 8 standing still, 24 at full pace, 46 crouched and still.
        float lean = 8 + 16 * pace + 38 * crouch + 30 * slump;
        // Swing is squared, so the hips sink twice per loop, once for each step, when the legs are
        // furthest apart.
        animator.Shift(
            nameof(Bone.Pelvis),
            new(0.02f * lift * stride, -0.02f - 0.42f * crouch - 0.07f * stride * swing * swing, -0.15f * crouch)
        );
        animator.Turn(nameof(Bone.Pelvis), new(0, 8 * swing * stride, 0));
        animator.Turn(
            nameof(Bone.Chest),
            new(lean + 2 * swing, 20 * animator.GetFloat("Turn") * stride - 14 * swing * stride, 5 + 4 * lift)
        );
        // Cancels the chest's stoop so that the face stays forward, and leaves the head hanging to
        // one side.
        animator.Turn(nameof(Bone.Head), new(-lean, 0, -14));

        // It drags its left leg.
        Leg(nameof(Bone.RightThigh), nameof(Bone.RightShin), nameof(Bone.RightFoot), 1);
        // The negative sign puts this leg half a loop behind the other, and 0.8 shortens its swing
        // and knee lift.
        Leg(nameof(Bone.LeftThigh), nameof(Bone.LeftShin), nameof(Bone.LeftFoot), -0.8f);
        // The arms come up between 0.3 and 0.7 of top pace. At full pace the reach is 24 × 0.8 +
        // 62 = 81 degrees, nearly level; at rest it is 6.
        float reach = lean * 0.8f + 62 * Maths.Smooth(0.3f, 0.7f, pace);
        animator.Turn(nameof(Bone.RightArm), new(-reach + 16 * swing * stride, 0, 5));
        animator.Turn(nameof(Bone.LeftArm), new(-reach * 0.85f - 16 * swing * stride, 0, -7));
        animator.Turn(nameof(Bone.RightForearm), new(-16 - 5 * lift, 0, 0));
        animator.Turn(nameof(Bone.LeftForearm), new(-26 + 5 * lift, 0, 0));

        void Leg(string thigh, string shin, string foot, float side)
        {
            float hip = -10 - 72 * crouch - 42 * stride * swing * side;
            float knee = 18 + 102 * crouch + 70 * stride * Math.Max(lift * side, 0);
            animator.Turn(thigh, new(hip, 0, 0));
            animator.Turn(shin, new(knee, 0, 0));
            // Undoes 70% of the leg's combined bend: standing still, hip -10 and knee 18 leave 8
            // degrees, so the foot turns by -5.6.
            animator.Turn(foot, new(-0.7f * (hip + knee), 0, 0));
        }
    }
}
