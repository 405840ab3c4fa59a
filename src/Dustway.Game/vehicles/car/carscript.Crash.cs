namespace Dustway.Game;

// What a sudden change of speed does to the car and its driver.
public sealed partial class carscript
{
    public float crashMultiplier,
        crashHornMultiplier,
        crashBloodMultiplier,
        crashFallOffMultiplier,
        collisionSoundM;

    /// <summary>The blood on the windscreen.</summary>
    public washtriggerscript? blood;
    public SoundClip? SBlood01;

    /// <summary>The horn has jammed, for <see cref="hornTime"/> seconds.</summary>
    public bool hornHit;
    public float hornTime;
    float hornHitTime;

    /// <summary>Where the hardest blow since the last crash check struck the car, and how fast, in metres a second.</summary>
    Vector3? struckAt;
    float struckSpeed;

    // The speed along the car after the last physics step, in km/h forward, and the hardest change between steps, since
    // the last crash check.
    float stepSpeed,
        hardestStepChange;
    int stepsSinceCheck;

    /// <summary>Km/h gained or lost in one step that only a blow gives; the hardest braking stays far below it.</summary>
    const float BlowKmhAStep = 5;

    /// <summary>
    /// The km/h gained (above 0) or lost (below) so far in steps in a row that each took a blow the same way. A car whose
    /// front has come off stops against a wall over a few steps, as its remaining shapes meet it one after another, and
    /// may bounce back off it: that is still one knock.
    /// </summary>
    float blowsInARow;

    /// <summary>
    /// Follows the speed from step to step, so that a slow frame, holding several steps, adds up none of their changes
    /// but those of one blow. Before the frame's first step the speed is the one the last check measured, so it is not
    /// read again.
    /// </summary>
    protected override void OnStep()
    {
        if (stepsSinceCheck++ == 0)
            return;
        Follow(SpeedAlong());
    }

    float SpeedAlong() => RB == null || whlocked ? 0 : Vector3.Dot(RB.Velocity, Node.Forward) * KmhPerMetreASecond;

    void Follow(float now)
    {
        float change = now - stepSpeed;
        stepSpeed = now;
        bool blow = Math.Abs(change) >= BlowKmhAStep;
        if (blow && (blowsInARow == 0 || Math.Sign(change) == Math.Sign(blowsInARow)))
        {
            blowsInARow += change;
            return;
        }
        hardestStepChange = Math.Max(hardestStepChange, Math.Max(Math.Abs(blowsInARow), blow ? 0 : Math.Abs(change)));
        // A blow the other way, as from a car that rams this one as it stops, begins a run of its own.
        blowsInARow = blow ? change : 0;
    }

    /// <summary>
    /// Judges the hardest change of speed since the last frame; with one step or none in a frame, that is the frame's
    /// change. A blow that goes on into the next step is judged when it has ended.
    /// </summary>
    void Knock()
    {
        float now = SpeedAlong();
        if (stepsSinceCheck > 0 || now != stepSpeed)
            Follow(now);
        knock = hardestStepChange;
        DamageStuff(knock);
        lspeed = speed;
        (hardestStepChange, stepsSinceCheck) = (0, 0);
        if (blowsInARow == 0)
            (struckAt, struckSpeed) = (null, 0);
    }

    /// <param name="v">The km/h gained or lost within a frame, or a blast's equal of that.</param>
    public void DamageStuff(float v)
    {
        float strength = crashMultiplier * v;
        if (driving)
        {
            JamHorn(strength * crashHornMultiplier);
            HurtDriver(strength * crashBloodMultiplier);
        }
        if (!M.multi || sns.s.lobby.isServer)
            ShedParts(strength);
    }

    public void HornHit(float a, float b) => (hornHit, hornTime, hornHitTime) = (true, Dice.Range(a, b), Time.Now);

    void JamHorn(float strength)
    {
        if (!Exceeds(strength, M.crashSpeedMinHorn, M.crashSpeedMaxHorn) || Dice.Value >= M.crashHornChance)
            return;
        if (blood != null && blood.ON)
            HornHit(2, 5);
        else
            HornHit(0.3f, 1);
    }

    void HurtDriver(float strength)
    {
        if (!Exceeds(strength, M.crashSpeedMinBlood, M.crashSpeedMaxBlood) || blood == null || !M.crsrLocked)
            return;
        if (blood.ON && isPlayerDriving)
            player.Death();
        blood.GotDirty();
        mainscript.PlayClipAtPoint(
            SBlood01,
            blood.Node.Position,
            1,
            randomPitch: true,
            priority: mainscript.AudioPriorities[6]
        );
    }

    void ShedParts(float strength)
    {
        float soundness = condition == null ? 1 : 1 - 0.8f * Maths.Clamp01(condition.state * 0.25f);
        float minFalloffSpeed = M.crashSpeedMinFallOff * soundness;
        if (!Exceeds(strength * crashFallOffMultiplier, minFalloffSpeed, M.crashSpeedMaxFallOff * soundness))
            return;
        float crashLerp = Maths.InverseLerp(M.crashSpeedMinFallOff, M.crashSpeedMaxFallOffMax, strength);
        var (fewest, most) =
            Dice.Range(0, 2) == 0 ? (M.minNumFallOff, M.maxNumFallOff) : (M.minNumFallOff2, M.maxNumFallOff2);
        DropParts((int)Maths.Lerp(fewest, most, crashLerp), crashLerp);
    }

    void DropParts(int numberToFallOff, float crashLerp)
    {
        var currentParts = Node
            .Root.AllBelow<partscript>()
            .Where(part => part.WouldFallOff(Felt(part, crashLerp)))
            .ToList();
        for (; numberToFallOff > 0 && currentParts.Count > 0; numberToFallOff--)
        {
            int chosen = Dice.Range(0, currentParts.Count);
            currentParts[chosen].FallOFf();
            currentParts.RemoveAt(chosen);
        }
    }

    /// <summary>
    /// How hard a part takes a crash of that severity, 0 to 1. A part inside feels only a very hard stop of the whole car;
    /// one outside takes the blow where it struck, or anywhere when nothing struck, as in a blast.
    /// </summary>
    float Felt(partscript part, float crashLerp)
    {
        if (mainscript.SitsInside(part.fallOffCategory))
            return Maths.InverseLerp(mainscript.insideCrashShare, 1, crashLerp);
        if (struckAt is not { } at)
            return crashLerp;
        foreach (var shape in part.Node.AllBelow<Collider>())
            if (shape.Enabled && Vector3.Distance(shape.Bounds.Closest(at), at) <= mainscript.blowReach)
                return crashLerp;
        return 0;
    }

    /// <summary>Another car or a trailer ran into it, faster than cars that were left touching settle.</summary>
    bool PushedByVehicle(in Contact contact)
    {
        const float SettlingMetresPerSecond = 0.25f;
        var root = contact.Node.Root;
        return contact.Body != null
            && root != Node.Root
            && contact.RelativeVelocity.Length() > SettlingMetresPerSecond
            && (root.Get<carscript>() != null || root.Get<utanfutoscript>() != null);
    }

    static bool Exceeds(float strength, float least, float most) =>
        strength > Math.Min(least, most) && strength > Dice.Range(least, most);

    protected override void OnContact(in Contact contact)
    {
        if (PushedByVehicle(contact))
            standsAsSaved = false;
        if (contact.RelativeVelocity.Length() > struckSpeed)
            (struckAt, struckSpeed) = (contact.Point, contact.RelativeVelocity.Length());
        var cargo = contact.Node.Root.Get<pickupable>();
        float strength = contact.RelativeVelocity.Length() * collisionSoundM * 0.3f;
        if (strength <= 0.05f || groupScript == null || (cargo != null && cargo.inInterior))
            return;
        var (clips, volume) = strength switch
        {
            > 0.7f => (M.collide3, strength),
            > 0.5f => (M.collide2, strength),
            > 0.2f => (M.collide1, strength),
            _ => (M.collide0, 1),
        };
        var group = groupScript.selectedGroup;
        mainscript.PlayClipAtPoint(
            clips.AnyClip(),
            contact.Point,
            volume,
            randomPitch: true,
            group: group,
            priority: mainscript.AudioPriorities[7]
        );
    }
}
