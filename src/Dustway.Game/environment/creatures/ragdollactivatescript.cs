namespace Dustway.Game;

/// <summary>Switches a creature between its living body and a ragdoll whose parts can be carried.</summary>
public sealed class ragdollactivatescript : Component
{
    public movecreaturescript? move;
    public aiscript? AI;
    public Animator? anim;

    public bool dontChangeRagdolCollidersEnabled;
    public bool ragdollCollidersTriggerWhenOff,
        ragdollCollidersTriggerWhenOn;
    public Collider[] ragdollColliders = [];
    public pickupable[] pickupables = [];
    public Joint[] joints = [];
    public Body[] RBs = [];
    public massScript[] massS = [];

    /// <summary>Set free when the ragdoll goes on.</summary>
    public Node[] unparent = [];

    // The living body.
    public Collider[] animColliders = [];
    public Node animColliderTransform;
    public Body? RB;
    public massScript? mass;

    public bool ragdoll;

    /// <summary>Set to have <see cref="ragdoll"/> applied again in the next frame.</summary>
    public bool set2;

    Vector3 animColliderStartPos;
    Quaternion animColliderStartRot;

    protected override void OnCreate() =>
        (animColliderStartPos, animColliderStartRot) = (
            animColliderTransform.LocalPosition,
            animColliderTransform.LocalRotation
        );

    protected override void OnStart() => SetRagdol(ragdoll);

    protected override void OnFrame()
    {
        if (!set2)
            return;
        set2 = false;
        SetRagdol(ragdoll);
    }

    public void SetRagdol(bool set)
    {
        ragdoll = set;
        // The holder may be the creature's root, which must stay where it was put.
        if (!set && animColliderTransform != Node)
            (animColliderTransform.LocalPosition, animColliderTransform.LocalRotation) = (
                animColliderStartPos,
                animColliderStartRot
            );

        foreach (var collider in ragdollColliders)
        {
            if (!dontChangeRagdolCollidersEnabled)
                collider.Enabled = set;
            collider.IsTrigger = set ? ragdollCollidersTriggerWhenOn : ragdollCollidersTriggerWhenOff;
        }
        foreach (var collider in animColliders)
            collider.Enabled = !set;
        foreach (var part in pickupables)
            part.cantPickup = part.dontMount = !set;
        SwitchBodies();
        if (set)
            foreach (var part in unparent)
                part.Parent = null;

        foreach (var living in (ReadOnlySpan<Component?>)[move, AI, anim])
            if (living != null)
                living.Enabled = !set;
        InitColliders();
    }

    void SwitchBodies()
    {
        // A humanoid that was saved dead has lost its living body before this starts.
        if (RB != null)
            RB.UsesGravity = !ragdoll;
        foreach (var part in RBs)
        {
            if (part == null)
                continue;
            (part.UsesGravity, part.Kinematic) = (ragdoll, !ragdoll);
            if (ragdoll && RB != null)
                part.Velocity = RB.Velocity;
        }
        if (!ragdoll || RBs.Length == 0)
            return;

        // The root stays where it died, and the item is from now on wherever its trunk is carried.
        if (RB != null)
            RB.Velocity = Vector3.Zero;
        if (Node.Get<tosaveitemscript>() is { } item)
            item.useThisForDistance = RBs[0].Node;
    }

    /// <summary>Keeps the creature from colliding with itself.</summary>
    public void InitColliders()
    {
        Collider[] all = [.. ragdollColliders, .. animColliders];
        for (int i = 0; i < all.Length; i++)
        for (int j = 0; j < i; j++)
            Physics.Ignore(all[i], all[j], true);
    }

    /// <summary>Keeps one of the creature's own triggers from sensing it.</summary>
    public void HideFrom(Collider trigger)
    {
        foreach (var own in ragdollColliders.Concat(animColliders))
            Physics.Ignore(trigger, own, true);
    }

    public bool Owns(Collider collider) => ragdollColliders.Contains(collider) || animColliders.Contains(collider);

    public void SetScale(float scale)
    {
        var anchors = Array.ConvertAll(joints, joint => (joint.Anchor, joint.ConnectedAnchor));
        Node.LocalScale = new Vector3(scale);
        for (int i = 0; i < joints.Length; i++)
            (joints[i].Anchor, joints[i].ConnectedAnchor) = anchors[i];
    }

    /// <summary>The living body gets the whole mass, and the parts share it.</summary>
    public void SetMass(float _mass)
    {
        if (RB != null)
            RB.Mass = _mass;
        if (mass != null)
            mass.SetMass(_mass);
        foreach (var part in RBs)
            if (part != null)
                part.Mass = _mass / RBs.Length;
        foreach (var part in massS)
            part.SetMass(_mass / RBs.Length);
    }
}
