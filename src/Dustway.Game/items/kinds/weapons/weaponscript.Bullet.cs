/*
 * Follows one pellet from the muzzle to where it stops. FlyPellet works out the energy, casts a
 * ray and walks its hits, and each hit that counts is marked, damaged and pushed. Plants, cobwebs
 * and glass let the pellet on; anything else that counts ends the flight. Tanks are only collected
 * on the way and are punctured after the walk, when it is known whether a player was the last
 * thing struck. tempForce is set first because the damage, the push and the explosions all read
 * it.
 */
namespace Dustway.Game;

// What one pellet does to the things in its way.
public sealed partial class weaponscript
{
    /// <summary>
    /// Hits that are passed over count towards this limit too.
    /// </summary>
    const int MostHits = 32;

    /// <summary>How far a hole lies off the surface, in metres.</summary>
    const float HoleLift = 0.01f;

    /// <summary>Metres a second. A bread roll would otherwise leave faster than the bullet came.</summary>
    const float FastestKnock = 12;

    public int LM;

    /// <summary>A tank that it strikes may blow up; it springs a leak.</summary>
    public bool explodeStuffs,
        hithole;
    /// <summary>
    /// Compared with a new random value for each tank struck.
    /// </summary>
    public float explodeChance;
    public List<SoundClip> ShotHitSand = [],
        ShotHitConcrete = [],
        ShotHitFlesh = [],
        ShotHitGlass = [];

    /// <summary>The energy of the last pellet, in joules.</summary>
    public float tempForce;

    [NotCopied]
    readonly List<RayHit> hit = [];

    static mainscript M => mainscript.M;

    void FlyPellet()
    {
        tempForce = Energy();
        var aim = P.inRightHand ? M.player.Th : S;
        // The forward part has length 10, so a spread of 1 strays by about 1 in 10. A single
        // pellet flies straight.
        var direction = shotCount >= 2 ? aim.Forward * 10 + Dice.InSphere * shotCountSpread : aim.Forward;
        if (Physics.RayAll(aim.Position, direction, hit, mask: LM) == 0)
            M.ShootStart(S.Position, direction);

        List<(tankscript Tank, RayHit Hit, Node? Hole)> tanks = [];
        // A body may have several colliders along the ray; the set lets one pellet push it only
        // once.
        HashSet<Body> pushed = [];
        fpscontroller? victim = null;
        // The walk ends at the first solid thing, so it relies on the hits coming nearest first.
        foreach (var struck in hit.Take(MostHits))
        {
            M.ShootStart(S.Position, struck.Point - S.Position);
            if (struck.Node.Get<washtriggerscript>() is var dirt && dirt != null)
                dirt.Wash(weapon: true, 0, 1, null);
            // Of what only the eye finds, dirt alone is touched by a bullet.
            if (struck.Node.Layer == Layers.Usable)
                continue;
            // What is skipped here does not stop the pellet. CountsForPlayers stands last because
            // it may send damage, which must not happen for the gun itself or for ignored things.
            if (struck.Node.IsWithin(Node) || struck.Node.Tag == Tags.Ignore || !CountsForPlayers(struck.Node))
                continue;
            M.ShootEnd(struck.Point, struck.Point - S.Position);
            var hole = MarkSurface(struck);
            // Each hit that counts overwrites this, so a player remains only if nothing else was
            // struck after.
            victim = Damage(struck.Node, direction);
            if (TankAt(struck.Node) is var tank && tank != null)
                tanks.Add((tank, struck, hole));
            var body = struck.Node.Above<Body>();
            if (body != null && pushed.Add(body))
                body.AddForceAt(S.Forward * Impulse(body), struck.Point, ForceKind.Impulse);
            // The energy is not lowered on the way, so what stands behind glass is struck as hard
            // as the glass.
            if (struck.Node.Tag is not (Tags.Plant or Tags.Cobweb) && struck.Node.Layer != Layers.Glass)
                break;
        }
        foreach (var (tank, where, hole) in tanks)
            Puncture(tank, where, hole, victim);
    }

    /// <summary>
    /// At 400 joules the push is 100, which gives a 100 kg body 1 m/s. A 0.5 kg body is capped at
    /// 6, which is 12 m/s.
    /// </summary>
    float Impulse(Body body) => Math.Min(MathF.Sqrt(tempForce) * 5, body.Mass * FastestKnock);

    float Energy()
    {
        // A state of 0 gives 1 and Rusty gives 0; a gun without a condition counts as sound.
        float soundness = condition == null ? 1 : Maths.InverseLerp(partconditionscript.Rusty, 0, condition.state);
        // maxConditionWeakness is the share of velocity left at Rusty. Energy goes with the
        // square, so 0.8 there leaves 0.64 of the energy.
        float velocity = mainscript.ammoVelocity[(int)ammo.tipus] * Maths.Lerp(maxConditionWeakness, 1, soundness);
        return 0.5f * mainscript.ammoMass[(int)ammo.tipus] * velocity * velocity;
    }

    /// <summary>Of players' bodies only a remote one is struck, and its owner is told; what it carries counts as loose.</summary>
    bool CountsForPlayers(Node struck)
    {
        bool isBody = struck.Layer == Layers.PlayerBody;
        var avatar = M.multi ? struck.Above<mpplayerscript>() : null;
        var item = struck.Above<tosaveitemscript>();
        // Without an avatar, or for an item the avatar carries, everything but a body counts. Past
        // this point, parts of an avatar that are not its body are flown through.
        if (avatar == null || (item != null && item.Node.IsWithin(avatar.Node)))
            return !isBody;
        if (isBody)
            sns.s.SDmgPlayer(avatar, tempForce * M.jouleToHp);
        return isBody;
    }

    /// <summary>Makes the sound and the dust or sparks, and returns the hole if there is one.</summary>
    Node? MarkSurface(RayHit struck)
    {
        bool ground = struck.Node.Layer is Layers.Sand or Layers.Sand2;
        var (clips, burst) = struck.Node switch
        {
            _ when ground => (ShotHitSand, mainscript.particle.sand),
            { Layer: Layers.Glass } => (ShotHitGlass, null),
            { Tag: Tags.Flesh or Tags.Plant } => (ShotHitFlesh, null),
            { Tag: Tags.Wood } => (ShotHitConcrete, null),
            _ => (ShotHitConcrete, (mainscript.particle?)mainscript.particle.spark),
        };
        if (burst is { } kind)
            M.Particle(kind, struck.Point, struck.Normal, Dice.Range(10, 20));
        mainscript.PlayClipAtPoint(clips.AnyClip(), struck.Point, 1, priority: mainscript.AudioPriorities[7]);
        // A decal number outside the list gives no hole, and ground never gets one.
        if (
            ground
            || M.ShootDecals.ElementAtOrDefault(mainscript.GetDecal(struck.Collider)) is not { } currentBulletHole
        )
            return null;
        var turn = Quaternion.Look(struck.Normal) * Quaternion.Euler(0, 0, Dice.Range(0f, 360));
        var hole = currentBulletHole.Create(struck.Point + struck.Normal * HoleLift, turn);
        // The size falls between 0.18 and 0.36.
        hole.LocalScale = new(0.3f * Dice.Range(0.6f, 1.2f));
        // As a child of the struck node, the hole moves along with it.
        hole.Parent = struck.Node;
        return hole;
    }

    /// <summary>Returns the player, if that is what was struck.</summary>
    fpscontroller? Damage(Node struck, Vector3 direction)
    {
        var (zone, breakable) = (struck.Above<breakchilds>(), struck.Above<breakablescript>());
        // A zone takes the blow in place of the breakable, so one hit never goes to both.
        if (zone != null)
            zone.TryBreakShoot(tempForce, direction);
        else if (breakable != null)
            breakable.TryBreakShoot(tempForce, direction);
        if (struck.Above<ediblescript>() is var food && food != null && struck.Above<attachablescript>() == null)
            food.Shot(onlySeparate: false);
        if (struck.Get<explosivescript>() is var explosive && explosive != null)
            explosive.TryExplode(tempForce);
        var player = struck.Above<fpscontroller>();
        if (player != null)
            player.survival.Damage(tempForce * M.jouleToHp, true);
        return player;
    }

    /// <summary>
    /// Only the struck node and its direct parent are searched, not the nodes further up.
    /// </summary>
    static tankscript? TankAt(Node struck) =>
        struck.Get<tankscript>() is var own && own != null ? own
        : struck.Parent == null ? null
        : struck.Parent.Get<tankscript>();

    void Puncture(tankscript tank, RayHit where, Node? hole, fpscontroller? victim)
    {
        // alwaysExplode overrides the chance and noShootExplode alike. The explosion does not end
        // the method, so a leak can still follow.
        if ((explodeStuffs && Dice.Value < explodeChance && !tank.noShootExplode) || tank.alwaysExplode)
            tank.TryExplode(tempForce, false);
        if (!hithole || tank.noShootHole)
            return;
        var leak = M.tankcaphole.Create(where.Point + where.Normal * HoleLift, Quaternion.Look(where.Normal));
        leak.Parent = where.Node;
        // The template must hold a tankcapscript, or the settings below fail on null.
        var cap = leak.Below<tankcapscript>()!;
        (cap.disableCollider, cap.noText, cap.canToggle, cap.canTune) = (true, true, false, false);
        (cap.Tank, cap.radius, cap.valve, cap.defPourAngle) = (tank, 1.5f, 1, 5);
        if (victim == null)
            return;
        // The surface may have taken no hole, and then the leak is the only wound added.
        if (hole != null)
            victim.survival.wounds.Add(new(hole, null));
        victim.survival.wounds.Add(new(leak, cap));
    }
}
