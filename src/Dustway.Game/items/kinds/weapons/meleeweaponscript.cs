/*
 * Turns a swing into contact with the world. The arm in handling decides whether a swing is
 * moving; each frame OnFrame eases the hands to the current attack's pose, gathers what the box
 * touches and passes each collider that counts to Strike. Strike pushes the body, throws particles
 * and then either digs or damages. It also leaves a point and a surface type, from which
 * SoundImpact plays one sound per swing. lastT is renewed after the strikes because they measure
 * the blade's travel from it.
 */
namespace Dustway.Game;

/// <summary>A thing to swing. While it moves, it works every frame on whatever is in the box around its blade.</summary>
public sealed class meleeweaponscript : Component
{
    /// <summary>
    /// The number of each value is its index in LHs and RHs, so the order here must match the order
    /// of the poses there.
    /// </summary>
    public enum attackType
    {
        idle,
        front,
        left,
        right,
        up,
        stab,
    }

    public const float playerDamageMultiplier = 0.25f;

    /// <summary>A swing makes no sound of impact until it has run this long.</summary>
    const float QuietSeconds = 0.125f;

    public pickupable p;

    /// <summary>The hands' poses, by attack.</summary>
    public Node[] LHs = [],
        RHs = [];
    public AnimationGraph AnimationController;
    public attackType currentAttackType;
    public float attackVolume;
    public List<SoundClip> attackClips = [];

    /// <summary>The arm that holds it, if any.</summary>
    public weaponhandlingscript? handling;

    /// <summary>The box, whose scale is half its size, and the tip of the blade.</summary>
    public Node Trigger,
        T;
    public int mask;

    /// <summary>The speed of the swing, and how fast it raises buried things in m/s.</summary>
    public float speed,
        shovelSpeed;
    public float force,
        damage,
        damageTank;
    public bool hurtFood;

    /// <summary>Particles per unit of push, and a factor on them by surface.</summary>
    public float allparticle,
        spark,
        sand,
        blood,
        plant,
        wood;

    [NotCopied]
    readonly List<Collider> struck = [];
    Vector3 lastT,
        V;
    bool hasToSound,
        sounded;
    /// <summary>
    /// While the arm is not attacking, attackedTime follows the clock, so during a swing it holds
    /// the moment just before it began. nextSoundTime carries over from one swing to the next.
    /// </summary>
    float nextSoundTime,
        attackedTime;
    mainscript.soundHitType hitType;

    static mainscript M => mainscript.M;

    protected override void OnFrame()
    {
        Pose(p.RightHandPos, RHs);
        Pose(p.LeftHandPos, LHs);
        if (handling == null)
            currentAttackType = attackType.idle;
        else if (!handling.isAttacking)
            (sounded, hasToSound, attackedTime) = (false, false, Time.Now);
        else
        {
            Physics.OverlapBox(Trigger.Position, Trigger.LocalScale, Trigger.Rotation, struck, mask);
            // The root is tested first because CountsForPlayers sends damage while it answers, and
            // nothing under the weapon's own root may reach it.
            foreach (var collider in struck)
                if (collider.Node.Root != Node.Root && CountsForPlayers(collider.Node))
                    Strike(collider);
        }
        lastT = T.Position;
        if (hasToSound && !sounded && Time.Now > nextSoundTime && Time.Now - attackedTime > QuietSeconds)
            SoundImpact();
    }

    void Pose(Node? hand, Node[] poses)
    {
        if (hand != null && handling != null && poses.Has((int)currentAttackType))
            hand.EaseTo(poses[(int)currentAttackType], Time.Delta * 16, Time.Delta * 8);
    }

    /// <summary>Of players' bodies only a remote one is struck, and its owner is told.</summary>
    bool CountsForPlayers(Node node)
    {
        if (node.Layer != Layers.PlayerBody)
            return true;
        var avatar = M.multi ? node.Above<mpplayerscript>() : null;
        // This runs for each collider in each frame, so the time step makes it a rate: damage 40
        // costs 40 * 0.25 = 10 a second per collider touched.
        if (avatar != null)
            sns.s.SDmgPlayer(avatar, damage * Time.Delta * playerDamageMultiplier);
        return avatar != null;
    }

    void Strike(Collider collider)
    {
        var point = collider.Bounds.Closest(T.Position);
        var travel = T.Position - lastT;
        // With force 100, 0.2 m of travel and a frame of 0.02 s, the push is 100.2 * 0.5 * 0.02,
        // or about 1.
        var currentForce = (travel.Normalised * force + travel) * 0.5f * Time.Delta;
        var (body, item) = (collider.Node.Above<Body>(), collider.Node.Above<tosaveitemscript>());
        if (body != null && (item == null || !item.IsRecentlyUnburied()))
        {
            // A blow on a mounted part goes to what carries it.
            var carrier = body.Node.Get<tosaveitemscript>();
            if (carrier == null || carrier == item)
                body.AddForce(currentForce);
            else
                item = carrier;
        }
        Scatter(collider.Node, point, currentForce.Length());
        // An item that has just come out of the ground still goes to UpdBuried, so a tool that
        // digs does not damage what it is raising.
        if (item != null && shovelSpeed != 0 && (item.buried || item.IsRecentlyUnburied()))
            item.UpdBuried(shovelSpeed);
        else
            Damage(collider.Node, item);
        // Until the sound plays, each strike overwrites V, as Scatter does hitType, so the sound
        // belongs to the latest contact.
        if (!sounded)
            (hasToSound, V) = (true, point);
    }

    void Scatter(Node surface, Vector3 point, float push)
    {
        (hitType, var kind, float share) = surface switch
        {
            { Layer: Layers.Sand or Layers.Sand2 } => (mainscript.soundHitType.sand, mainscript.particle.sand, sand),
            { Layer: Layers.Glass } => (mainscript.soundHitType.glass, mainscript.particle.spark, 0),
            { Tag: Tags.Flesh } => (mainscript.soundHitType.blood, mainscript.particle.blood, blood),
            { Tag: Tags.Plant } => (mainscript.soundHitType.plant, mainscript.particle.plant, plant),
            { Tag: Tags.Wood } => (mainscript.soundHitType.wood, mainscript.particle.wood, wood),
            _ => (mainscript.soundHitType.metal, mainscript.particle.spark, spark),
        };
        // The count is cut to a whole number twice: 7.9 becomes 7, and a share of 0.5 then leaves
        // 3. Glass has a share of 0 and so throws none.
        int sparknum = (int)(allparticle * push * Dice.Range(1, Dice.Range(0.9f, 1.1f)));
        M.Particle(kind, point, T.Position - point, (int)(share * sparknum));
    }

    void Damage(Node node, tosaveitemscript? item)
    {
        // Damage is called every frame of contact. Only a breakable with decreaseAfterAttack gets
        // damage per second; others get the full figure each time.
        if (Find<breakablescript>() is var breakable && breakable != null)
            breakable.TryBreak(breakable.decreaseAfterAttack ? damage * Time.Delta : damage);
        if (Find<tankscript>() is var tank && tank != null)
            tank.TryExplode(damageTank, false);
        if (Find<explosivescript>() is var explosive && explosive != null)
            explosive.TryExplode(damageTank);
        if (Find<ediblescript>() is var food && food != null && hurtFood)
            food.Shot(onlySeparate: true);

        // With an item, only the item's own node is searched, so a blow handed on to a carrier is
        // not taken by the part. Without one, the search climbs from the struck node.
        TPart? Find<TPart>()
            where TPart : class => item != null ? item.Node.Get<TPart>() : node.Above<TPart>();
    }

    void SoundImpact()
    {
        // Without a clip the length counts as 0, so the next swing need not wait for this sound to
        // finish.
        var clip = M.meleeHitSounds[(int)hitType].a.AnyClip();
        (sounded, hasToSound, nextSoundTime) = (true, false, Time.Now + (clip?.Length ?? 0));
        mainscript.PlayClipAtPoint(
            clip,
            V,
            mainscript.hitVolume[(int)hitType],
            priority: mainscript.AudioPriorities[7]
        );
    }
}
