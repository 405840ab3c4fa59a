namespace Dustway.Content;

/// <summary>Makes a skeleton a limp body of eleven pieces, each of which can be picked up.</summary>
public static class Ragdoll
{
    /// <summary>Of the trunk and the right side: the piece, what it hangs from, its share of the weight, its shape, its joint.</summary>
    static readonly Piece[] Pieces =
    [
        new(Bone.Pelvis, null, 0.2f, Radius: 0.115f, From: new(-0.05f, 0.02f, 0), To: new(0.05f, 0.02f, 0), default),
        new(Bone.Chest, Bone.Pelvis, 0.27f, 0.125f, new(-0.06f, 0.16f, 0), new(0.06f, 0.16f, 0), new(-15, 45, 25, 20)),
        new(Bone.Head, Bone.Chest, 0.07f, 0.095f, new(0, 0.085f, 0), new(0, 0.125f, 0), new(-45, 40, 60, 30)),
        new(
            Bone.RightArm,
            Bone.Chest,
            0.04f,
            0.05f,
            new(0.025f, -0.07f, 0),
            new(0.025f, -0.22f, 0),
            new(-130, 45, 45, 80)
        ),
        new(
            Bone.RightForearm,
            Bone.RightArm,
            0.035f,
            0.042f,
            new(0.02f, -0.05f, 0.015f),
            new(0.02f, -0.33f, 0.015f),
            new(-130, 3, 25, 8)
        ),
        new(
            Bone.RightThigh,
            Bone.Pelvis,
            0.095f,
            0.075f,
            new(0.008f, -0.1f, 0),
            new(0.008f, -0.32f, 0),
            new(-110, 20, 25, 35)
        ),
        new(
            Bone.RightShin,
            Bone.RightThigh,
            0.06f,
            0.058f,
            new(0.005f, -0.06f, -0.01f),
            new(0.005f, -0.42f, -0.01f),
            new(-3, 130, 8, 5)
        ),
    ];

    /// <summary>The pieces become children of the skeleton's root, so that each weighs only itself.</summary>
    public static ragdollchildpos Rig(Skeleton skeleton, float kilograms)
    {
        var ragdoll = skeleton.Root.Add(new ragdollchildpos { useResetRotUnfreeze = true, setAllMassOnPickup = true });
        var pieces = Pieces
            .SelectMany(piece =>
                Skeleton.Opposite(piece.Bone) == piece.Bone ? [piece] : (Piece[])[piece.Mirrored, piece]
            )
            .ToList();
        foreach (var piece in pieces)
            Flesh(skeleton, piece, kilograms, ragdoll);
        ragdoll.childs = [.. pieces.Select(piece => skeleton[piece.Bone])];
        ragdoll.ps = [.. ragdoll.childs.Select(bone => bone.Get<pickupable>()!)];
        ragdoll.joints = [.. ragdoll.childs.Select(bone => bone.Add(new jointHelpScript()))];
        return ragdoll;
    }

    static void Flesh(Skeleton skeleton, Piece piece, float kilograms, ragdollchildpos ragdoll)
    {
        var bone = skeleton[piece.Bone];
        (bone.Parent, bone.Layer, bone.Tag) = (skeleton.Root, Layers.Item, Tags.Flesh);
        bone.Add(
            new Body
            {
                Mass = piece.Share * kilograms,
                Drag = 0.1f,
                AngularDrag = 3,
            }
        );
        bone.Add(new massScript { mass = piece.Share * kilograms });
        bone.Add(
            new pickupable
            {
                ragdoll = ragdoll,
                collideSound = Sounds.Knock(Substance.Flesh),
                collisionSoundM = 0.15f,
            }
        );
        bone.Add(new visszarako());
        bone.Add(
            new CapsuleCollider
            {
                Centre = (piece.From + piece.To) / 2,
                Radius = piece.Radius,
                Height = Vector3.Distance(piece.From, piece.To) + 2 * piece.Radius,
                Axis = piece.From.Y == piece.To.Y ? 0 : 1,
            }
        );
        if (piece.Parent is not { } parent)
            return;
        var (back, forth, turn, aside) = (piece.Limits.X, piece.Limits.Y, piece.Limits.Z, piece.Limits.W);
        // It is connected once it is on its node, so that it rests in the pose of the skeleton.
        bone.Add(Joint.Ragdoll(null, Vector3.Right, Vector3.Up, back, forth, turn, aside)).Connected = skeleton[parent]
            .Get<Body>();
    }

    /// <param name="Limits">Degrees: the least and the most pitch, the turn about its length, and the swing sideways.</param>
    sealed record Piece(Bone Bone, Bone? Parent, float Share, float Radius, Vector3 From, Vector3 To, Vector4 Limits)
    {
        public Piece Mirrored =>
            this with
            {
                Bone = Skeleton.Opposite(Bone),
                Parent = Skeleton.Opposite(Parent!.Value),
                From = From.WithX(-From.X),
                To = To.WithX(-To.X),
            };
    }
}
