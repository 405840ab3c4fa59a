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
        Grip(animator.LeftHand, targets.LHTarget);
        Grip(animator.RightHand, targets.RHTarget);
        Tread(animator.LeftFoot, targets.LLTarget, -1);
        Tread(animator.RightFoot, targets.RLTarget, 1);
    }

    /// <summary>A hand that cannot reach its target stretches towards it, without turning as it would there.</summary>
    void Grip(Limb arm, Node hand)
    {
        var shortBy = Vector3.Distance(arm.End!.Parent!.Parent!.Position, hand.Position) - ArmLength;
        (arm.Position, arm.Rotation) = (hand.Position - hand.Forward * palmLength, hand.Rotation);
        (arm.PositionWeight, arm.RotationWeight) = (1, Maths.InverseLerp(0.25f, 0.05f, shortBy));
    }

    /// <summary>The knee bends forwards standing, up sitting and down lying; lying, the toes trail.</summary>
    void Tread(Limb leg, Node foot, int side)
    {
        var way = Vector3.Cross((foot.Position - pelvis.Position).Normalised, pelvis.Right);
        var trailing = Maths.InverseLerp(60, 85, Vector3.Angle(pelvis.Up, Node.Up));
        leg.Bend = Node.DirectionToLocal(way + pelvis.Right * (side * 0.2f));
        (leg.Position, leg.Rotation) = (foot.Position, foot.Rotation * Quaternion.Euler(150 * trailing, 0, 0));
        leg.PositionWeight = leg.RotationWeight = 1;
    }

    /// <summary>Degrees that the shoulder comes forward.</summary>
    float Overreach(Node hand) => 25 * Maths.InverseLerp(ArmLength, ArmLength + 0.3f, chest.ToLocal(hand.Position).Z);
}
