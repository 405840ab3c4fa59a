/*
 * Collects blows from contacts, triggers, shots and blasts, and turns the first sufficient one
 * into a single Break. Contacts, bodies and ordinary blows are measured against health in
 * TryBreak, while shots and blasts can draw on pools of their own. Break runs once: it reports or
 * takes authority, frees whoever sits in or holds the object, kills attached lamps and creatures,
 * leaves debris and removes the node. Zones in childs scale a blow and pass it back to these same
 * methods.
 */
namespace Dustway.Game;

/// <summary>Anything that can be smashed or killed: it breaks when one blow reaches its health.</summary>
public sealed class breakablescript : Component
{
    /// <summary>Turns the speed of a body that enters its trigger into a blow.</summary>
    public const float velocityToMass = 0.25f;

    /// <summary>Met by metres a second, by joules and by blast power alike, unless those have their own.</summary>
    public float health;
    /// <summary>
    /// When set, such blows wear down their own pool below and leave health alone.
    /// </summary>
    public bool shootDifferent,
        explosionDifferent;
    public float shootHealth,
        explosionHealth;

    /// <summary>Weaker blows wear its health down.</summary>
    public bool decreaseAfterAttack;

    /// <summary>Contacts slower than that speed do nothing.</summary>
    public bool onlyDecreaseAfterAttackIfAbove;
    public float onlyDecreaseAfterAttackIfAboveHealth;
    public bool onlyVelocity;
    public float massModifier;

    public breakchilds[] childs = [];
    public float childModifier;
    public bool noTrigger,
        noCollider,
        noShoot,
        noGib,
        noDestroy;
    public bool destroyed;

    /// <summary>The debris, and a lighter kind for the setting that asks for it.</summary>
    public Template? Gib,
        reducedGib;
    public Node? spawnedGib;
    public List<SoundClip> clips = [];

    // What goes out or dies with it.
    public flashlightscript? lamp;
    public aiscript? AI;
    public newAiScript? newAI;
    public tosaveitemscript? tosave;

    /// <summary>
    /// With health 10, a blow of 4 does nothing unless decreaseAfterAttack is set; then it leaves
    /// 6, and a later blow of 6 breaks it.
    /// </summary>
    public void TryBreak(float force)
    {
        if (force >= health)
            Break();
        else if (decreaseAfterAttack)
            health -= force;
    }

    /// <summary>
    /// A body of mass 2 at speed 20 with massModifier 1 strikes with 20 * 0.25 * 2 = 10, or with 5
    /// if onlyVelocity is set.
    /// </summary>
    public void TryBreak(Body body)
    {
        DamageFrom(body.Node.Position - Node.Position);
        TryBreak(body.Velocity.Length() * velocityToMass * (onlyVelocity ? 1 : body.Mass * massModifier));
    }

    public void TryBreakShoot(float force, Vector3 direction)
    {
        if (noShoot)
            return;
        // The direction is the way the shot travels, so its opposite points back to where it came
        // from.
        DamageFrom(-direction);
        if (AI != null)
            AI.overRideStimul = new(Node.Position - direction, stimulType.threat, force);
        TryBreak(force, shootDifferent, ref shootHealth);
    }

    public void TryBreakExplosion(float force) => TryBreak(force, explosionDifferent, ref explosionHealth);

    /// <summary>Wakes a creature and turns it towards the blow.</summary>
    public void DamageFrom(Vector3 towards)
    {
        if (newAI == null)
            return;
        newAI.sleeping = false;
        newAI.target.Position = newAI.Node.Position + towards.Normalised * 5;
    }

    public void Break()
    {
        if (destroyed)
            return;
        // Set before the calls below, so that any of them leading back here returns at once.
        destroyed = true;
        // A client reports the break by its saved id and makes no debris itself; only the server
        // or a single player spawns it.
        bool authority = mainscript.isServerOrNoMulti();
        if (!authority && tosave != null)
            sns.s.SBroke(tosave.idInSave);
        // The sitter is found below this node and would be removed along with it, so he has to get
        // out first.
        LetGo();
        if (lamp != null)
            lamp.Break(this);
        if (AI != null)
            AI.Die(true);
        if (newAI != null)
            newAI.Die(true);
        if (!noGib && authority)
            SpawnDebris(settingsscript.s.S.BReducedGibs ? reducedGib ?? Gib : Gib);
        mainscript.PlayClipAtPoint(clips.AnyClip(), Node.Position, 1, priority: mainscript.AudioPriorities[6]);
        if (!noDestroy)
            Node.RemoveForGood();
    }

    protected override void OnStart()
    {
        tosave = Node.Get<tosaveitemscript>();
        // Zero stands for unset; left as it is, it would reduce every blow that counts mass to
        // nothing.
        if (massModifier == 0)
            massModifier = 1;
        foreach (var zone in childs)
            if (!zone.ownModifier)
                zone.modifier = childModifier;
    }

    protected override void OnContact(in Contact contact)
    {
        // A creature's contact with a ground layer is no blow, or walking and landing would hurt
        // it.
        bool footfall = (AI != null || newAI != null) && (1 << contact.Collider.Node.Layer & Layers.GroundMask) != 0;
        float force = contact.RelativeVelocity.Length();
        // Ignored contacts return before DamageFrom, so they do not wake a creature either.
        if (noCollider || footfall || (onlyDecreaseAfterAttackIfAbove && force < onlyDecreaseAfterAttackIfAboveHealth))
            return;
        DamageFrom(contact.Point - Node.Position);
        TryBreak(force);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!noTrigger && other.Body != null)
            TryBreak(other.Body);
    }

    /// <summary>
    /// An own pool wears down whatever decreaseAfterAttack says: 5 hit by 3 leaves 2, and a second
    /// 3 takes it to -1 and breaks.
    /// </summary>
    void TryBreak(float force, bool different, ref float ownHealth)
    {
        if (!different)
            TryBreak(force);
        else if ((ownHealth -= force) <= 0)
            Break();
    }

    void LetGo()
    {
        var sitter = Node.Below<fpscontroller>();
        if (sitter != null && sitter.Bsitting)
            sitter.GetOut(sitter.Node.Position, true);
        var held = Node.Get<pickupable>();
        if (held != null)
            held.Drop2();
    }

    void SpawnDebris(Template? debris)
    {
        if (debris == null)
            return;
        spawnedGib = debris.Create(Node.ExactPosition, Node.Rotation);
        var scatter = spawnedGib.Get<gibscript>();
        // The debris node itself heads the list, followed by its pieces if it has a gibscript; all
        // with a save item are buried if the broken object was.
        foreach (var piece in (scatter == null ? [] : scatter.childs).Prepend(spawnedGib))
        {
            var item = piece.Get<tosaveitemscript>();
            if (item != null && piece == spawnedGib)
                item.FStart();
            if (item != null && tosave != null && tosave.buried)
                item.Bury();
        }
    }
}
