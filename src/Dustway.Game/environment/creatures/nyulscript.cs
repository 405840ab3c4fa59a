namespace Dustway.Game;

/// <summary>A rabbit ("nyul"). The biggest are born evil and an EMP field turns any; evil ones roar, and then charge.</summary>
public sealed class nyulscript : Component
{
    const float EvilAboveSize = 0.75f;
    const float HarmfulAboveSize = 0.5f;

    public ragdollactivatescript ragdoll;
    public breakablescript breakable;
    public movecreaturescript move;
    public aiscript AI;
    public sensoryscript senses;
    public Animator anim;

    /// <summary>The eyes of one born evil, and of one that a field has turned.</summary>
    public Material EyeEvil,
        EyeGreen;
    public Renderer[] Eye = [];

    /// <summary>How fast the running animation follows the speed.</summary>
    public float lerp;

    // From the smallest rabbit to the biggest, but the smallest turns fastest.
    public float minScale,
        maxScale;
    public float minMass,
        maxMass;
    public float minShootHp,
        maxShootHp;
    public float minHp,
        maxHp;
    public float minSpeed,
        maxSpeed;
    public float minRotSpeed,
        maxRotSpeed;

    public float roarDuration,
        targetForgetTime;
    public float attackAngle,
        attackDist;
    public float attackDuration,
        attackCooldown;

    /// <summary>The factor on its speed during an attack.</summary>
    public float attackModifier;
    public Node playerDeathTrigger;
    public playerdeathtriggerscript attackTriggerScript;

    public SoundClip[] Sroar = [],
        Sidle = [],
        Sdie = [],
        Sattack = [];
    public float minIdle,
        maxIdle;

    /// <summary>Squared metres within which the player hears its idle sounds.</summary>
    public float idleDistance;

    /// <summary>0..1.</summary>
    public float size;

    /// <summary>The size has been applied.</summary>
    public bool started;
    public bool alreadyEvil,
        roaring,
        attacking,
        idleSound;

    float runValue;
    float lastRoarTime,
        lastAttackTime,
        lastSeeTarget;
    float lastIdle,
        currentIdle;

    /// <summary>Seconds of physics that the bite has been open in this attack.</summary>
    float bitten;
    Node? GIdleSound;

    protected override void OnStart()
    {
        SetBasedOnSize(Dice.Value);
        ragdoll.HideFrom(attackTriggerScript.Volume);
    }

    public void SetBasedOnSize(float size)
    {
        if (started)
            return;
        started = true;
        this.size = size;
        if (size > EvilAboveSize)
            GetEvil(true);
        breakable.health = Maths.Lerp(minHp, maxHp, size);
        breakable.shootHealth = Maths.Lerp(minShootHp, maxShootHp, size);
        ragdoll.SetMass(Maths.Lerp(minMass, maxMass, size));
        ragdoll.SetScale(Maths.Lerp(minScale, maxScale, size));
        move.speed = Maths.Lerp(minSpeed, maxSpeed, size);
        move.rotSpeed = Maths.Lerp(maxRotSpeed, minRotSpeed, size);
    }

    public void SetHealth(float hp) => breakable.shootHealth = hp;

    /// <param name="natural">By birth, and not by an EMP field.</param>
    public void GetEvil(bool natural)
    {
        if (alreadyEvil || Creatures.ArePeaceful)
            return;
        Log.Note("CLOG EVIL");
        alreadyEvil = idleSound = true;
        (AI.avoidObstacles, AI.enableInvert) = (false, true);
        currentIdle = Dice.Range(minIdle, maxIdle);
        foreach (var eye in Eye)
            eye.Material = natural ? EyeEvil : EyeGreen;
    }

    // A frame can hold many steps: at a few frames a second the frame's own check would leave the bite open for
    // most of a frame too long, so the steps themselves shut it after the attack's length.
    protected override void OnStep()
    {
        if (!playerDeathTrigger.Active)
            return;
        if (bitten >= attackDuration)
            playerDeathTrigger.Active = false;
        bitten += Time.Step;
    }

    protected override void OnFrame()
    {
        if (roaring && Time.Now - lastRoarTime > roarDuration)
            (roaring, AI.goToTarget) = (false, true);
        if (attacking && Time.Now - lastAttackTime > attackDuration)
            attacking = move.modifier = playerDeathTrigger.Active = false;

        if (!idleSound || Time.Now - lastIdle <= currentIdle)
            return;
        if (Vector3.DistanceSquared(mainscript.M.player.Node.Position, Node.Position) >= idleDistance)
            return;
        (lastIdle, currentIdle) = (Time.Now, Dice.Range(minIdle, maxIdle));
        GIdleSound = Creatures.Cry(Sidle, Node);
    }

    public void SetAnims(float moveSpeed)
    {
        runValue = Maths.Lerp(runValue, moveSpeed, Time.Delta * lerp);
        anim.SetFloat("RunValue", Maths.Clamp01(runValue * 2));
    }

    public void SeeTarget(float angle, float dist)
    {
        if (angle >= attackAngle)
            return;
        if (Time.Now - lastSeeTarget > targetForgetTime)
            Roar();
        else if (dist < attackDist && Time.Now - lastAttackTime > attackCooldown + attackDuration)
            Attack();
        lastSeeTarget = Time.Now;
    }

    public void Roar()
    {
        Creatures.Cry(Sroar, Node, spatialBlend: 0.985f);
        (roaring, lastRoarTime, AI.goToTarget) = (true, Time.Now, false);
        anim.SetTrigger("Roar");
    }

    public void Attack()
    {
        Creatures.Cry(Sattack, Node);
        if (size > HarmfulAboveSize)
            playerDeathTrigger.Active = true;
        (attacking, lastAttackTime, bitten) = (true, Time.Now, 0);
        anim.SetTrigger("Attack");
        (move.modifier, move.modifierValue) = (true, attackModifier);
    }

    public void Die(bool playSound)
    {
        if (GIdleSound != null)
            GIdleSound.Destroy();
        playerDeathTrigger.Active = false;
        if (playSound)
            Creatures.Cry(Sdie, Node);
        ragdoll.SetMass(Maths.Lerp(minMass, maxMass, size));
        Enabled = false;
    }
}
