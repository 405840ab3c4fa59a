namespace Dustway.Content;

/// <summary>
/// The bones of a person who stands on the origin and faces +z. At rest every bone has the figure's own axes but the
/// hands, whose z runs along the fingers and whose y comes out of their backs.
/// </summary>
public sealed class Skeleton
{
    public const float EyeHeight = 1.6f;

    static readonly (Bone? Parent, Vector3 Joint)[] Layout =
    [
        (null, new(0, 0.93f, 0)),
        (Bone.Pelvis, new(0, 1.13f, 0)),
        (Bone.Chest, new(0, 1.5f, 0)),
        .. Arm(Bone.LeftArm, -1),
        .. Arm(Bone.RightArm, 1),
        .. Leg(Bone.LeftThigh, -1),
        .. Leg(Bone.RightThigh, 1),
        (Bone.Head, new(-0.033f, EyeHeight, 0.074f)),
        (Bone.Head, new(0.033f, EyeHeight, 0.074f)),
    ];

    public Skeleton(Node root)
    {
        Root = root;
        Bones = new Node[Layout.Length];
        foreach (var bone in Enum.GetValues<Bone>())
        {
            var parent = Layout[(int)bone].Parent;
            Bones[(int)bone] = new Node(bone.ToString(), parent is { } above ? this[above] : root)
            {
                LocalPosition = Joint(bone) - (parent is { } from ? Joint(from) : default),
                LocalRotation = Rest(bone),
            };
        }
    }

    public Node Root { get; }
    public Node[] Bones { get; }

    public Node this[Bone bone] => Bones[(int)bone];

    /// <summary>Where a bone begins, in the figure's space.</summary>
    public static Vector3 Joint(Bone bone) => Layout[(int)bone].Joint;

    public static Quaternion Rest(Bone bone) =>
        bone switch
        {
            Bone.LeftHand => Quaternion.Look(Vector3.Down, Vector3.Left),
            Bone.RightHand => Quaternion.Look(Vector3.Down, Vector3.Right),
            _ => Quaternion.Identity,
        };

    /// <summary>The same bone on the other side.</summary>
    public static Bone Opposite(Bone bone) =>
        bone.ToString() is var name && name.StartsWith("Left") ? Enum.Parse<Bone>("Right" + name[4..])
        : name.StartsWith("Right") ? Enum.Parse<Bone>("Left" + name[5..])
        : bone;

    /// <summary>An animator that knows this figure's limbs and head.</summary>
    public Animator Animate(AnimationGraph? graph = null) =>
        Root.Add(
            new Animator
            {
                Graph = graph,
                LeftHand = new() { End = this[Bone.LeftHand], Bend = new(-0.45f, -0.8f, -0.55f) },
                RightHand = new() { End = this[Bone.RightHand], Bend = new(0.45f, -0.8f, -0.55f) },
                LeftFoot = new() { End = this[Bone.LeftFoot], Bend = new(-0.16f, 0.25f, 1) },
                RightFoot = new() { End = this[Bone.RightFoot], Bend = new(0.16f, 0.25f, 1) },
                Gaze = new() { Head = this[Bone.Head] },
            }
        );

    static (Bone?, Vector3)[] Arm(Bone upper, int side) =>
        [
            (Bone.Chest, new(side * 0.182f, 1.375f, -0.005f)),
            (upper, new(side * 0.228f, 1.1f, -0.02f)),
            (upper + 1, new(side * 0.255f, 0.855f, 0.005f)),
        ];

    static (Bone?, Vector3)[] Leg(Bone upper, int side) =>
        [
            (Bone.Pelvis, new(side * 0.083f, 0.89f, 0)),
            (upper, new(side * 0.095f, 0.49f, 0.015f)),
            (upper + 1, new(side * 0.103f, 0.08f, -0.015f)),
        ];
}
