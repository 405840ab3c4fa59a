namespace Dustway.Game;

// Turning the point of interest into commands for the legs.
public sealed partial class aiscript
{
    /// <summary>It moves while farther from its goal than this, and turns while off by more than this many degrees.</summary>
    public float targetDistGoal,
        targetAngleGoal;

    /// <summary>Degrees off its goal at which it only turns.</summary>
    public float targetAngleMove;

    /// <summary>Degrees a second that it turns for each degree that it is off its goal.</summary>
    public float agility = 1;
    public float walkDist,
        runDist;

    /// <summary>Shares of its top speed.</summary>
    public float walkSpeedModifier,
        attackSpeed,
        minFleeSpeed;

    /// <summary>How the goal and straight ahead are weighed while it skirts an obstacle.</summary>
    public float moveTowardsTargetModifier,
        moveForwardModifier;

    /// <summary>It jumps at what is in its way while it is slower than this.</summary>
    public float jumpIfSpeed;
    public float jumpSensDist;
    public int jumpLayerMask;

    /// <summary>This frame's share of its top speed.</summary>
    public float moveSpeed;

    /// <summary>The sum of the feelers, when they were last heeded.</summary>
    float sensRot;

    bool IsAttacking => attack && flightFight > 0;

    void Steer(float bodySpeed)
    {
        var targetDir = (interestPos - Node.Position).WithY(0);
        float distFromTarget = targetDir.Length();
        float signedAngleFromTarget = Vector3.SignedAngle(Node.Forward, targetDir, Vector3.Up);
        float angleFromTarget = Math.Abs(signedAngleFromTarget);
        if (IsAttacking && nyul != null)
            nyul.SeeTarget(angleFromTarget, distFromTarget);

        if (angleFromTarget > targetAngleGoal)
            move.moveRot = avoidObstacles && ReadFeelers() != 0 ? sensRot : signedAngleFromTarget * agility;
        if (distFromTarget > targetDistGoal)
        {
            float facing = Maths.InverseLerp(targetAngleMove, targetAngleGoal, angleFromTarget);
            float haste = Maths.Lerp(walkSpeedModifier, 1, Maths.InverseLerp(walkDist, runDist, distFromTarget));
            moveSpeed = AtLeastWhatItsMoodAsks(facing * haste);
            var skirting = Node.Forward * moveForwardModifier + targetDir.Normalised * moveTowardsTargetModifier;
            move.moveDir = (sensRot > 0 ? skirting : targetDir).Normalised * moveSpeed;
        }
        if (jump && senses.hasEyes && bodySpeed < jumpIfSpeed && JumpRay())
            move.Jump();
    }

    float ReadFeelers()
    {
        sensRot = 0;
        foreach (var feeler in senses.visionRays)
            sensRot += feeler.value;
        return sensRot;
    }

    float AtLeastWhatItsMoodAsks(float speed)
    {
        if (sensRot <= 0)
            return Math.Max(speed, Math.Max(fleeing ? minFleeSpeed : 0, IsAttacking ? attackSpeed : 0));
        if (fleeing && speed < minFleeSpeed)
            return minFleeSpeed;
        return IsAttacking && speed < attackSpeed ? attackSpeed : Math.Max(speed, walkSpeedModifier);
    }

    public bool JumpRay() => Physics.Ray(Node.Position, Node.Forward, out _, jumpSensDist, jumpLayerMask);
}
