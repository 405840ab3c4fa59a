namespace Dustway.Game;

/// <summary>The humanoid creature: sleeps, wanders, chases the player on sight and hurts by touch.</summary>
/// <remarks>All it decides is where to put its <see cref="target"/> and how fast to go there.</remarks>
public sealed partial class newAiScript : Component
{
    public Node head;
    public Node target;
    public breakablescript breakable;
    public ragdollactivatescript ragdol;
    public newAiAnim anim;
    public List<sens> disableCollisionWithSens = [];

    /// <summary>The chance that it starts asleep.</summary>
    public float startSleepChange;

    /// <summary>The reach of its sight, and the degrees to either side of its head's forward.</summary>
    public float range,
        fov;

    /// <summary>What its rays hit.</summary>
    public int lm;

    /// <summary>Seconds that a chase lasts after the last sighting.</summary>
    public float chaseTimeMin,
        chaseTimeMax;

    /// <summary>Health a second.</summary>
    public float damage;
    public float rayAttackDistRange;

    /// <summary>Moved under <see cref="newParent"/> when it dies.</summary>
    public Node[] setParent = [];
    public Node? newParent;

    public bool sleeping,
        isChasing,
        isSeeing,
        isAttacking,
        died;

    /// <summary>It has seen the player at least once.</summary>
    public bool first;

    /// <summary>The player it touches in this frame.</summary>
    public fpscontroller? currentPlayer;

    readonly List<RayHit> hit = [];
    float chaseStart,
        currentChaseTime;
    bool resetedOnGround;

    /// <summary>Looked up each time, since pausing replaces the body.</summary>
    public Body? rb => Node.Get<Body>();

    protected override void OnStart()
    {
        sleeping |= Dice.Value < startSleepChange;
        target.Parent = null;
        TargetReset();
        voicePitch = Dice.Range(voiceMinPitch, voiceMaxPitch);
        foreach (var sensor in disableCollisionWithSens)
            ragdol.HideFrom(sensor.selfCol!);
        NewPatrolTime();
    }

    protected override void OnDestroy()
    {
        if (target != null)
            target.Destroy();
    }

    protected override void OnFrame()
    {
        sleeping &= !first;
        MoveMouth();
        if (died || rb is not { } body)
            return;

        UpdLadder(body);
        Speak();
        if (isChasing && !sleeping && Time.Now > chaseStart + currentChaseTime)
            isChasing = false;
        ChooseGoal();
        Walk(body);
        if (!isAttacking && !sleeping)
            Patrol();
    }

    /// <summary>Makes it stand still.</summary>
    public void TargetReset() => target.Position = Node.Position + Node.Up * 0.75f + Node.Forward * 0.05f;

    void ChooseGoal()
    {
        isSeeing = false;
        if (!first && !resetedOnGround && sensG.sensed)
        {
            resetedOnGround = true;
            TargetReset();
        }

        var player = mainscript.M.player;
        if (mainscript.M.rizseshusi && player.currentTarget != null)
            target.Position = player.currentTarget.Position;
        else if (!Creatures.ArePeaceful && PlayerInSight() is { } seen)
            Chase(seen);
    }

    fpscontroller? PlayerInSight()
    {
        var pvector = mainscript.M.player.Node.Position - Node.Position;
        if (pvector.LengthSquared() > (range + 2) * (range + 2) || Vector3.Angle(head.Forward, pvector) >= fov)
            return null;
        Physics.RayAll(head.Position, pvector, hit, range, lm);
        foreach (var met in hit)
        {
            if (met.Collider.Node.Above<fpscontroller>() is { } player)
                return player;
            if (met.Collider.Node.Layer != Layers.Glass)
                break;
        }
        return null;
    }

    void Chase(fpscontroller player)
    {
        target.Position = player.Th.Position;
        if (!isChasing)
        {
            currentChaseTime = Dice.Range(chaseTimeMin, chaseTimeMax);
            SoundNotice();
        }
        first = isSeeing = isChasing = true;
        chaseStart = Time.Now;
    }

    void TouchPlayer()
    {
        currentPlayer = Sensed<fpscontroller>(sensU);
        if (currentPlayer == null)
            currentPlayer = Sensed<fpscontroller>(sensD);
        if (currentPlayer != null && !Creatures.ArePeaceful)
            Attack();
    }

    static T? Sensed<T>(sens sensor)
        where T : Component => sensor.sensed && sensor.T != null ? sensor.T.Above<T>() : null;

    public void Attack()
    {
        if (currentPlayer == null)
            return;
        var grip = currentPlayer.Th.Position;
        target.Position = grip;
        if (!CanReach(currentPlayer))
            return;
        isAttacking = true;
        currentPlayer.survival.DamageInstant(damage * Time.Delta, true);
        anim.Hold(HalfwayTo(grip), leftHand: true);
        anim.Hold(HalfwayTo(grip), leftHand: false);
    }

    readonly List<RayHit> attackRay = [];

    bool CanReach(fpscontroller player)
    {
        Physics.RayAll(Node.Position, player.Node.Position - Node.Position, attackRay, 2 * rayAttackDistRange, lm);
        foreach (var met in attackRay)
            if (!met.Collider.Node.IsWithin(Node))
                return met.Collider.Node.Above<fpscontroller>() == player;
        return false;
    }

    /// <summary>Where a hand goes: between the thing and straight ahead.</summary>
    Vector3 HalfwayTo(Vector3 thing) => (thing + Node.Position + Node.Forward) / 2;

    public void Die(bool _playSound)
    {
        if (died)
            return;
        ragdol.SetRagdol(true);
        if (rb is { } body)
            body.Destroy();
        foreach (var part in setParent)
            part.Parent = newParent;
        if (_playSound)
            SoundDeath();
        died = true;
    }
}
