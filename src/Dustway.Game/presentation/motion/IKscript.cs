namespace Dustway.Game;

/// <summary>Bends a chain of bones so that its end reaches a target, by passes back and forth along it.</summary>
public sealed class IKscript : Component
{
    public Node? target;
    public bool usePole;

    /// <summary>The chain bends towards it.</summary>
    public Node? pole;
    public Node? endBone;

    /// <summary>How many bones above the end belong to the chain.</summary>
    public int chainLength;
    public bool forceEnd;
    public bool stretch;

    /// <summary>Degrees that every bone is turned by as well.</summary>
    public Vector3 offsets;
    public float sumLength;
    public float sumLengthSqr;
    public Quaternion endBoneOffset;

    /// <summary>From the root to the end.</summary>
    public Node[] bones = [];
    public float[] lengths = [];
    public Vector3[] startDirs = [];
    public Quaternion[] startRots = [];

    protected override void OnStart()
    {
        // The copy of a live chain finds its bones measured and laid out already.
        if (target == null || endBone == null || bones.Length > 0)
            return;
        bones = new Node[chainLength + 1];
        bones[chainLength] = endBone;
        for (int i = chainLength - 1; i >= 0; i--)
            bones[i] = bones[i + 1].Parent!;
        startDirs = [.. bones.Zip(bones.Skip(1), (bone, next) => next.Position - bone.Position)];
        lengths = Array.ConvertAll(startDirs, segment => segment.Length());
        sumLength = lengths.Sum();
        sumLengthSqr = sumLength * sumLength;
        endBoneOffset = target.Rotation * endBone.Rotation.Inverted;
        foreach (var bone in bones)
            bone.Parent = Node;
        startRots = Array.ConvertAll(bones[..chainLength], bone => bone.Rotation);
    }

    protected override void OnLateFrame()
    {
        if (target == null || endBone == null || bones.Length == 0)
            return;
        if (usePole && pole != null)
            Solve(pole, endBone, target.Position);
        Solve(target, endBone, target.Position);
    }

    void Solve(Node goal, Node end, Vector3 finalGoal)
    {
        end.Position = goal.Position;
        PullTowardsEnd(lastMoved: 1);
        for (int i = 1; i <= chainLength; i++)
            Hang(bones[i], bones[i - 1], lengths[i - 1]);
        end.Position = goal.Position;
        PullTowardsEnd(lastMoved: 2);
        if (stretch && Vector3.DistanceSquared(Node.Position, finalGoal) > sumLengthSqr)
            for (int i = 0; i < chainLength; i++)
                bones[i + 1].Position = Maths.Lerp(
                    bones[i + 1].Position,
                    finalGoal,
                    Maths.InverseLerp(0, sumLength, lengths[i])
                );
        if (forceEnd)
            end.Position = goal.Position;
        end.Rotation = goal.Rotation * endBoneOffset;
        for (int i = chainLength - 1; i >= 0; i--)
            bones[i].LocalRotation =
                Quaternion.FromTo(startDirs[i], bones[i + 1].LocalPosition - bones[i].LocalPosition)
                * startRots[i]
                * Quaternion.Euler(offsets);
    }

    void PullTowardsEnd(int lastMoved)
    {
        for (int i = chainLength - 1; i >= lastMoved; i--)
            Hang(bones[i], bones[i + 1], lengths[i]);
    }

    static void Hang(Node bone, Node from, float length) =>
        bone.Position = from.Position + (bone.Position - from.Position).Normalised * length;
}
