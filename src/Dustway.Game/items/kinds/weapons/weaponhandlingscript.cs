/*
 * Drives the arm's animator from the mouse button and tells the melee weapon in hand when its
 * swing is live. A press picks the attack and sets its trigger; the animation then calls
 * AttackStart, which freezes the pose while the button is held, and letting go restores the speed.
 * AttackEnd closes the state. OnFrame derives isAttacking from the count of open states and the
 * speed, and the weapon reads that to decide whether it strikes.
 */
namespace Dustway.Game;

/// <summary>The player's arm with a melee weapon in it: the button winds a swing up, and letting go releases it.</summary>
public sealed class weaponhandlingscript : Component
{
    /// <summary>Seconds into a swing of speed 1 at which it is heard.</summary>
    const float SwishSeconds = 0.1f;

    /// <summary>
    /// The first arm created stays here, and the animation's enter and leave calls reach that one.
    /// </summary>
    public static weaponhandlingscript w;

    public fpscontroller player;
    public Animator anim;

    /// <summary>The right hand's target, and its rest.</summary>
    public Node RH,
        defRH;
    public meleeweaponscript.attackType lastAttack;

    /// <summary>A swing is under way and moving; one has been triggered and has not ended.</summary>
    public bool isAttacking,
        startedAttack;
    public float speed;

    /// <summary>Attack states entered and not yet left.</summary>
    public int attacking;
    public float AttackStartedTime;
    public bool alreadyPlayedAttackSound;

    static inputscript In => inputscript.i;

    public void StartAttack(meleeweaponscript.attackType attack)
    {
        string? trigger = attack switch
        {
            meleeweaponscript.attackType.front => "AttackForward",
            meleeweaponscript.attackType.left => "AttackLeft",
            meleeweaponscript.attackType.right => "AttackRight",
            meleeweaponscript.attackType.up => "AttackBack",
            meleeweaponscript.attackType.stab => "AttackStab",
            _ => null,
        };
        if (trigger != null)
            anim.SetTrigger(trigger);
        startedAttack = true;
    }

    public void AttackStart()
    {
        attacking++;
        // A speed of 0 holds the wind-up until the button is released. After a quick click the
        // button is already up, so the swing runs straight on.
        if (In.lmb)
            speed = 0;
        alreadyPlayedAttackSound = false;
    }

    public void AttackEnd()
    {
        startedAttack = false;
        // Rest sets the count to 0, so a leave call may come after it. At -1, the next state
        // entered would only bring the count to 0 and its swing would never become live.
        attacking = Math.Max(0, attacking - 1);
    }

    protected override void OnCreate()
    {
        if (w == null)
            w = this;
    }

    protected override void OnFrame()
    {
        var weapon = player.inHandP == null ? null : player.inHandP.melee;
        // A paused game or an empty hand abandons the swing, including its count of open states.
        if (Time.Scale <= 0 || weapon == null)
        {
            Rest();
            return;
        }
        if (anim.Graph != weapon.AnimationController)
            anim.Graph = weapon.AnimationController;
        // The animator gets the speed before the button is read, so a press or release reaches it
        // one frame later.
        anim.SetFloat("Speed", speed);
        anim.Enabled = true;
        if (In.lmbDown)
        {
            speed = weapon.speed;
            anim.ResetTrigger("Hit");
            StartAttack(lastAttack = weapon.currentAttackType = ChooseAttack());
        }
        if (In.lmbUp)
            (speed, AttackStartedTime) = (weapon.speed, Time.Now);
        if (isAttacking)
            Swish(weapon);
        else if (!startedAttack)
            weapon.currentAttackType = meleeweaponscript.attackType.idle;
        // Both parts are needed: during a held wind-up a state is open but the speed is 0, so the
        // weapon does not strike yet.
        isAttacking = attacking > 0 && speed > 0;
    }

    void Rest()
    {
        anim.Enabled = alreadyPlayedAttackSound = isAttacking = startedAttack = false;
        (speed, attacking) = (1, 0);
        RH.TakePose(defRH);
    }

    /// <summary>
    /// Backward with either side is a stab, so it must be matched before the single directions.
    /// With right and left together and no backward, right wins.
    /// </summary>
    static meleeweaponscript.attackType ChooseAttack() =>
        (In.backward > 0, In.right > 0, In.left > 0) switch
        {
            (true, true, _) or (true, _, true) => meleeweaponscript.attackType.stab,
            (_, true, _) => meleeweaponscript.attackType.right,
            (_, _, true) => meleeweaponscript.attackType.left,
            (true, _, _) => meleeweaponscript.attackType.up,
            _ => meleeweaponscript.attackType.front,
        };

    void Swish(meleeweaponscript weapon)
    {
        // The delay runs from the release of the button and shrinks with the weapon's speed: at
        // speed 2 it is 0.05 s.
        if (alreadyPlayedAttackSound || Time.Now - AttackStartedTime <= SwishSeconds / weapon.speed)
            return;
        alreadyPlayedAttackSound = true;
        var clip = weapon.attackClips.AnyClip();
        mainscript.PlayClipAtPoint(
            clip,
            weapon.Node.Position,
            weapon.attackVolume,
            priority: mainscript.AudioPriorities[2]
        );
    }
}
