/*
 * Walk does one step of movement: it picks a speed, decides whether the creature is held up, looks
 * for a way past, then sets velocity and heading. The helpers pass their results through shared
 * fields: NoticeBeingStuck sets stuck, GetPastObstacle and MindHead set jump and duck, and
 * AvoidWalls fills avoidDir and rayUsable. The order matters, since each step reads what earlier
 * ones wrote. UpdLadder sets the ladder flag that changes how Walk treats the vertical.
 */
namespace Dustway.Game;

// Getting to the target: walking and climbing, and when stuck, steering off walls, opening doors, jumping and ducking.
public sealed partial class newAiScript
{
    const float JumpInterval = 0.5f;
    const float HeadMemory = 0.5f;
    const float DuckSpeed = 5;

    /// <summary>Upper front, above the head, lower front, the ground, and the room to stand up in.</summary>
    public sens sensU,
        sensH,
        sensD,
        sensG,
        sensCanGetUp;
    public CapsuleCollider col,
        colDuck,
        colStand;

    /// <summary>Metres a second at a speed factor of 1.</summary>
    public float maxVelocity;

    /// <summary>The speed factor at <see cref="walkDist"/> from the target, and at <see cref="runDist"/>.</summary>
    public float minSpeed,
        maxSpeed;
    public float walkDist,
        runDist;

    /// <summary>How fast its velocity and its heading follow.</summary>
    public float velocityChange,
        rotSpeed;

    /// <summary>Farther from the target than this, sideways or upwards, it can be stuck.</summary>
    public float targetDist,
        targetDistV;
    public float jumpVelocity,
        jumpVelocityDuck;
    public float groundedVerticalVelocity;

    /// <summary>How fast it comes to think itself stuck, and forgets it again.</summary>
    public float duckDebounceSpeedUp,
        duckDebounceSpeedDown;
    public float doorSpeed;

    // The grid of rays that feels a wall.
    public int avoidRayX,
        avoidRayY;
    public float avoidRayRange,
        avoidRayVertical,
        avoidRayAngle;
    public float avoidForce;

    /// <summary>From backing straight off a wall (0) to sliding along it (1).</summary>
    public float avoidLerp;

    /// <summary>Frames for which it still counts as on a ladder; the ladder keeps it topped up.</summary>
    public int ladderV;
    public bool stuck,
        jump,
        duck,
        ladder;
    public float currentSpeed;
    public float duckValue;

    readonly List<RayHit> avoidHit = [];
    Vector3 avoidDir;
    usablescript? rayUsable;
    float duckDebounce;
    float lastJumpedTime;
    /// <summary>
    /// Infinitely long ago, so that MindHead does not take the start of the game for a recent bump.
    /// </summary>
    float headSensedTime = float.NegativeInfinity;

    void UpdLadder(Body body)
    {
        // Each call uses up one count, so a ladderV of 3 holds for three calls after the last
        // top-up. Gravity is off meanwhile.
        ladder = ladderV > 0;
        if (ladder)
            ladderV--;
        body.UsesGravity = !ladder;
    }

    void Walk(Body body)
    {
        // These start afresh each step, but duck carries over until MindHead finds that it may
        // stand up.
        stuck = jump = isAttacking = false;
        avoidDir = Vector3.Zero;
        var velocity = body.Velocity;
        var targetv = target.Position - head.Position;
        var moveDir = (ladder ? targetv : targetv.WithY(0)).Normalised;

        // Comes before NoticeBeingStuck, which compares the real speed with currentSpeed.
        ChooseSpeed(targetv.Length());
        if (currentSpeed > 0)
        {
            // The share of top speed times how far it moves the way it faces: half of top speed
            // straight backwards gives -0.5.
            anim.targetForward =
                Maths.InverseLerp(0, maxVelocity, velocity.Length()) * Vector3.Dot(Node.Forward, velocity.Normalised);
            // A turn of 45 degrees or more counts as a full 1.
            anim.targetTurn = Maths.Clamp(Vector3.SignedAngle(Node.Forward, moveDir, Node.Up) / 45, -1, 1);
        }
        NoticeBeingStuck(targetv, velocity.Length());
        TouchPlayer();
        if (stuck)
            GetPastObstacle();
        // MindHead may overrule the duck and jump just chosen, so Crouch and the jump wait for it.
        MindHead();
        Crouch();

        if (sensG.sensed && jump && Time.Now - lastJumpedTime > JumpInterval)
        {
            velocity.Y += duck ? jumpVelocityDuck : jumpVelocity;
            lastJumpedTime = Time.Now;
        }
        if (!ladder)
            moveDir += avoidDir.WithY(0);
        body.Velocity = Accelerated(velocity, moveDir * maxVelocity * currentSpeed);
        // The heading includes the push off walls, so the creature faces the way it steers.
        // Without a level direction it keeps its rotation.
        if (currentSpeed > 0 && moveDir.WithY(0).Normalised is var heading && heading != Vector3.Zero)
            Node.Rotation = Maths.Lerp(
                Node.Rotation,
                Quaternion.Look(heading),
                rotSpeed * Time.Delta * (isChasing ? 1 : 0.4f)
            );
    }

    void ChooseSpeed(float distance)
    {
        // With speeds 1 and 3 and distances 2 and 10, a target 6 metres off gives 2. Outside a
        // chase that is cut to 0.7.
        currentSpeed = Maths.Lerp(minSpeed, maxSpeed, Maths.InverseLerp(walkDist, runDist, distance));
        if (distance < targetDist / 2 || sleeping)
            currentSpeed = 0;
        if (!isChasing)
            currentSpeed = Math.Min(currentSpeed, minSpeed * 0.7f);
    }

    /// <summary>
    /// Eases the level part towards wanted but settles the vertical apart, so that a jump added by
    /// Walk is not smoothed away. On a ladder the climb builds up to at most the length of wanted;
    /// on the ground the fall is held to groundedVerticalVelocity; in the air the vertical is left
    /// alone.
    /// </summary>
    Vector3 Accelerated(Vector3 velocity, Vector3 wanted)
    {
        float verticalVelocity =
            ladder ? Maths.Clamp(velocity.Y + wanted.Y, -wanted.Length(), wanted.Length())
            : sensG.sensed ? Math.Max(velocity.Y, groundedVerticalVelocity)
            : velocity.Y;
        return Maths.Lerp(velocity, wanted, Time.Delta * velocityChange).WithY(verticalVelocity);
    }

    void NoticeBeingStuck(Vector3 targetv, float rbspeed)
    {
        // At a currentSpeed of 0 this cannot be true, so a creature that means to stand still is
        // not stuck.
        bool heldUp = (targetv.WithY(0).Length() > targetDist || targetv.Y > targetDistV) && rbspeed < currentSpeed;
        // Needs the debounce to have filled in earlier steps: at a rise of 2 a second, that takes
        // half a second of being held up. Moving freely ends stuck at once, while the debounce
        // drains gradually, so a short slip forward does not restart the whole wait.
        stuck = heldUp && duckDebounce >= 1;
        duckDebounce = Maths.Clamp01(
            duckDebounce + Time.Delta * (heldUp ? duckDebounceSpeedUp : -duckDebounceSpeedDown)
        );
    }

    void GetPastObstacle()
    {
        // Goes first, as it finds rayUsable, used below.
        AvoidWalls();
        var currentUsable = Sensed<usablescript>(sensU);
        if (!Opens(currentUsable))
            currentUsable = Sensed<usablescript>(sensD);
        // A control felt by the sensors ends the attempt here. One met by the rays is pushed too,
        // but ducking or jumping may still follow.
        if (currentUsable != null)
        {
            Use(currentUsable);
            return;
        }
        if (rayUsable != null)
            Use(rayUsable);
        if (currentPlayer != null)
            return;
        // Blocked above and free below means duck; the reverse means jump. Ducking also asks for a
        // jump, so it hops in under the obstacle. With both blocked, neither is newly chosen.
        duck |= sensU.sensed && !sensD.sensed;
        jump = duck || (sensD.sensed && !sensU.sensed);
    }

    static bool Opens(usablescript? control) => control != null && (control.rotateAble || control.slideAble);

    void MindHead()
    {
        // Standing up takes room above, and the gap that called for ducking, open below and
        // blocked above, must be gone.
        if (!sensCanGetUp.sensed && (sensD.sensed || !sensU.sensed))
            duck = false;
        if (sensH.sensed)
            headSensedTime = Time.Now;
        // A touch overhead within the last half second forces a ducked jump while stuck or in the
        // air, even if the lines above just cleared duck. In the air only the duck takes effect,
        // as Walk jumps from the ground.
        if ((stuck || !sensG.sensed) && !isAttacking && Time.Now - headSensedTime < HeadMemory)
            jump = duck = true;
    }

    void Crouch()
    {
        anim.duck = duck;
        float next = Maths.MoveTowards(duckValue, duck ? 1 : 0, DuckSpeed * Time.Delta);
        // MoveTowards lands exactly on its goal, so this holds once the change is over, about 0.2
        // seconds at a DuckSpeed of 5, and the collider is then left alone.
        if (next == duckValue)
            return;
        duckValue = next;
        col.Height = Maths.Lerp(colStand.Height, colDuck.Height, duckValue);
        col.Centre = Maths.Lerp(colStand.Centre, colDuck.Centre, duckValue);
    }

    /// <summary>
    /// Adds to avoidDir, so the caller must clear it first, as Walk does.
    /// </summary>
    public void AvoidWalls()
    {
        rayUsable = null;
        int avoidRayHit = 0;
        for (int row = 0; row < avoidRayY; row++)
        for (int column = 0; column < avoidRayX; column++)
        {
            var from =
                Node.Position + Vector3.Up * avoidRayVertical * (0.5f - Maths.InverseLerp(0, avoidRayY - 1, row));
            // Spreads the columns evenly about straight ahead: three columns over 60 degrees look
            // at -30, 0 and 30.
            float degrees = avoidRayAngle * (Maths.InverseLerp(0, avoidRayX - 1, column) - 0.5f);
            if (FeelWall(from, Quaternion.Euler(0, degrees, 0) * Node.Forward))
                avoidRayHit++;
        }
        // Averages the pushes of the rays that hit. OnPlane drops the part along Forward: facing
        // +z, an average push of (0.3, 0, -0.9) becomes (0.3, 0, 0) at an avoidLerp of 1, which
        // slides along the wall.
        if (avoidRayHit > 0)
            avoidDir = Maths.Lerp(avoidDir, avoidDir.OnPlane(Node.Forward), avoidLerp) / avoidRayHit;
        avoidDir *= avoidForce;
    }

    /// <summary>
    /// True when the ray meets something other than a player or the creature's own body. A player
    /// is no wall: one near enough is attacked, unless one is already held in currentPlayer, and
    /// the search along the ray goes on.
    /// </summary>
    bool FeelWall(Vector3 from, Vector3 direction)
    {
        Physics.RayAll(from, direction, avoidHit, avoidRayRange, lm);
        foreach (var met in avoidHit)
        {
            if (met.Collider.Node.Above<fpscontroller>() is { } rayPlayer)
            {
                if (currentPlayer == null && met.Distance < rayAttackDistRange && !Creatures.ArePeaceful)
                {
                    currentPlayer = rayPlayer;
                    Attack();
                }
            }
            else if (!ragdol.Owns(met.Collider))
            {
                // Once a control that opens is found, later rays do not replace it.
                if (!Opens(rayUsable))
                    rayUsable = met.Collider.Node.Above<usablescript>();
                // Nearer walls push harder: with a range of 2, a hit at 0.5 adds 0.75 against the
                // ray.
                avoidDir -= direction * Maths.InverseLerp(avoidRayRange, 0, met.Distance);
                return true;
            }
        }
        return false;
    }

    /// <summary>Pushes a door open.</summary>
    public void Use(usablescript _use)
    {
        float push = doorSpeed * Time.Delta;
        if (_use.rotateAble)
            _use.Rot(push, push);
        if (_use.slideAble)
            _use.Slide(push, push, 0, true);
        // Hold raises the hand a little per call and restarts its timer, so the hand stays up
        // while pushing goes on and sinks some time after.
        anim.Hold(HalfwayTo(_use.Node.Position), leftHand: true);
    }
}
