namespace Dustway.Game;

/// <summary>The bones of a body, so that a corpse can take the pose of whoever died.</summary>
public sealed class ragdolPosScript : Component
{
    public Node head;
    public Node[] ragdolT = [];

    public void Upd(ragdolPosScript other)
    {
        foreach (var (bone, model) in ragdolT.Zip(other.ragdolT))
            bone.TakePose(model);
    }
}
