namespace Dustway.Engine;

public sealed partial class Animator
{
    /// <summary>The bones that anything has moved so far. A bone's rest pose is the one it had then.</summary>
    [NotCopied]
    List<Bone>? bones;

    [NotCopied]
    Dictionary<string, Bone>? bonesByName;

    /// <summary>While posing: turns the named bone by these angles about its own axes.</summary>
    public void Turn(string bone, Vector3 angles) => Named(bone).Now.Turn *= Quaternion.Euler(angles);

    /// <summary>While posing: moves the named bone along its parent's axes.</summary>
    public void Shift(string bone, Vector3 metres)
    {
        var shifted = Named(bone);
        shifted.Now.Shift += metres;
        shifted.IsShifted |= metres != Vector3.Zero;
    }

    void PoseBones()
    {
        if (bones == null)
            AdoptGoalBones();
        foreach (var bone in bones!)
            bone.Now = Offset.None;
        if (state is { } current)
        {
            float phase = current.Loop ? Progress - MathF.Floor(Progress) : Progress;
            foreach (var track in current.Tracks)
                track.Apply(this, phase);
            current.Pose?.Invoke(this, phase);
        }
        float share = secondsInState < fadeSeconds ? secondsInState / fadeSeconds : 1;
        foreach (var bone in bones)
            bone.Place(share);
    }

    void RememberPose()
    {
        if (bones != null)
            foreach (var bone in bones)
                bone.Before = bone.Now;
    }

    // These go back to their animated pose every frame, or a goal of half weight would creep all the way.
    void AdoptGoalBones()
    {
        bones = [];
        foreach (var limb in (ReadOnlySpan<Limb>)[LeftHand, RightHand, LeftFoot, RightFoot])
        {
            if (limb.End == null)
                continue;
            Adopt(limb.End);
            Adopt(limb.End.Parent!);
            Adopt(limb.End.Parent!.Parent!);
        }
        if (Gaze.Head != null)
            Adopt(Gaze.Head);
    }

    Bone Named(string name)
    {
        bonesByName ??= [];
        if (bonesByName.TryGetValue(name, out var bone))
            return bone;
        var node = Node.Find(name);
        if (node == null)
            throw new ArgumentException($"There is no bone {name} below {Node.Name}.");
        return bonesByName[name] = Adopt(node);
    }

    Bone Adopt(Node node)
    {
        foreach (var known in bones!)
            if (known.Node == node)
                return known;
        bones.Add(new Bone(node));
        return bones[^1];
    }

    record struct Offset(Quaternion Turn, Vector3 Shift)
    {
        public static Offset None => new(Quaternion.Identity, Vector3.Zero);
    }

    sealed class Bone(Node node)
    {
        readonly Quaternion restRotation = node.LocalRotation;
        readonly Vector3 restPosition = node.LocalPosition;

        public Offset Now = Offset.None;

        /// <summary>Where the last state left it.</summary>
        public Offset Before = Offset.None;

        public bool IsShifted;

        public Node Node => node;

        public void Place(float share)
        {
            if (node == null)
                return;
            if (share < 1)
                Now = new(Quaternion.Slerp(Before.Turn, Now.Turn, share), Vector3.Lerp(Before.Shift, Now.Shift, share));
            node.LocalRotation = restRotation * Now.Turn;
            if (IsShifted)
                node.LocalPosition = restPosition + Now.Shift;
        }
    }
}
