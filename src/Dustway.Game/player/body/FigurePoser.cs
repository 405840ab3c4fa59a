namespace Dustway.Game;

/// <summary>
/// Bends a figure to the six targets of a player's pose: the trunk runs from the pelvis to the head, and the animator
/// beside it then bends the limbs.
/// </summary>
public sealed class FigurePoser : Component
{
    /// <summary>How much of the head's turn the chest takes, and how far beyond that the neck lets the head go.</summary>
    const float ChestShare = 0.3f,
        NeckDegrees = 75;

    /// <summary>A hand reaches from the shoulder no further than this, so the chest turns towards a far one.</summary>
    const float ArmLength = 0.58f;

    public playeranimationscript targets;
    public Animator animator;
    public Node pelvis,
        chest,
        head;

    /// <summary>Where the head turns on the neck, in the space of the eyes.</summary>
    public Vector3 neckFromEyes;

    /// <summary>The grip lies this far ahead of the wrist.</summary>
    public float palmLength;

    public float TrunkLength => chest.LocalPosition.Y + head.LocalPosition.Y;

    protected override void OnEnable() => animator.SettingGoals += Pose;

    protected override void OnDisable() => animator.SettingGoals -= Pose;

    public void PoseTrunk()
    {
        var (eyes, hips) = (targets.HHTarget, targets.Pelvis);
        var neck = eyes.ToWorldExact(neckFromEyes);
        var upright = Quaternion.FromTo(hips.Up, (Vector3)(neck - hips.ExactPosition)) * hips.Rotation;
        pelvis.SetPose(neck - upright * Vector3.Up * TrunkLength, upright);

        var turn = Vector3.SignedAngle(pelvis.Forward, eyes.Forward.OnPlane(pelvis.Up), pelvis.Up);
        var lying = Vector3.Angle(pelvis.Up, Node.Up) / 90;
        turn = Maths.Lerp(Maths.Clamp(turn, -120, 120) * ChestShare, 0, lying);
        chest.LocalAngles = new(0, turn + Overreach(targets.LHTarget) - Overreach(targets.RHTarget), 0);
        var strain = Quaternion.Angle(chest.Rotation, eyes.Rotation);
        head.Rotation = Quaternion.Slerp(
            chest.Rotation,
            eyes.Rotation,
            strain > NeckDegrees ? NeckDegrees / strain : 1
        );
    }

    void Pose()
    {
        PoseTrunk();
        BendKnee(animator.LeftFoot, targets.LLTarget, -1);
        BendKnee(animator.RightFoot, targets.RLTarget, 1);
        Reach(animator.LeftHand, targets.LHTarget, palmLength);
        Reach(animator.RightHand, targets.RHTarget, palmLength);
        Reach(animator.LeftFoot, targets.LLTarget, 0);
        Reach(animator.RightFoot, targets.RLTarget, 0);
    }

    /// <summary>Forwards when standing, up when sitting and down when lying, and always a little outwards.</summary>
    void BendKnee(Limb leg, Node foot, int side)
    {
        var way = Vector3.Cross((foot.Position - pelvis.Position).Normalised, pelvis.Right);
        leg.Bend = Node.DirectionToLocal(way + pelvis.Right * (side * 0.2f));
    }

    /// <summary>Degrees that the shoulder comes forward.</summary>
    float Overreach(Node hand) => 25 * Maths.InverseLerp(ArmLength, ArmLength + 0.3f, chest.ToLocal(hand.Position).Z);

    static void Reach(Limb limb, Node target, float beyondJoint)
    {
        (limb.Position, limb.Rotation) = (target.Position - target.Forward * beyondJoint, target.Rotation);
        limb.PositionWeight = limb.RotationWeight = 1;
    }
}
