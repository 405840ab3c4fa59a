namespace Dustway.Engine;

/// <summary>Key poses of one bone, in rising phase, as turns and shifts from its rest pose. It eases between them.</summary>
public sealed class BoneTrack(string bone, params BoneTrack.Key[] keys)
{
    internal void Apply(Animator animator, float phase)
    {
        int next = 0;
        while (next < keys.Length - 1 && keys[next].Phase < phase)
            next++;
        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[next]);
        float share = to.Phase > from.Phase ? Math.Clamp((phase - from.Phase) / (to.Phase - from.Phase), 0, 1) : 1;
        share *= share * (3 - 2 * share);
        animator.Turn(bone, Vector3.Lerp(from.Angles, to.Angles, share));
        animator.Shift(bone, Vector3.Lerp(from.Shift, to.Shift, share));
    }

    public readonly record struct Key(float Phase, Vector3 Angles, Vector3 Shift = default);
}
