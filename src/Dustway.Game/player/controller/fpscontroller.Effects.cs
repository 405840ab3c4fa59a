/*
 * Turns keys and the state of the body into sounds, particles and changes to bowel and bladder,
 * and places the target marker. Methods such as RunBladder, Hum and HearWind are meant for every
 * frame, since they ease valves and volumes a little at a time. SmokeWornItem sets isSmoking,
 * which BlowSmoke and Hum read, so it belongs before them. Burps and farts go through MakeNoise,
 * which in multiplayer also sends them out, and what is smoked reaches the survival queues through
 * Bite.
 */
namespace Dustway.Game;

// The small things that the body does and feels: humming, smoking, hearing, wind, the toilet, the marker.
public sealed partial class fpscontroller
{
    const float MarkerTapSeconds = 0.5f,
        MarkerMissDistance = 15;

    /// <summary>The share of a full bowel that makes one turd.</summary>
    const float TurdShare = 0.3f;

    public SoundSource humSource,
        SFart,
        SBurp,
        SleepCamSource,
        Shorror,
        SwindSource,
        EarRingSource;

    /// <summary>Each tune's opening and its loop, and how far it carries to creatures.</summary>
    public SoundClip[] humStartClips = [],
        humClips = [];
    /// <summary>
    /// Indexed by selectedHum like the two clip arrays. That index is limited by humClips alone, so
    /// the others must be at least as long.
    /// </summary>
    public float[] humStimulValues = [];
    public stimulscript humStimul;
    public ParticleEmitter smokeParticle,
        grasstrail;
    public Template targetPrefab,
        turdPrefab;
    public bool humming;
    public int selectedHum;

    bool humStart,
        humSwitched;
    float humStartTime,
        humNote,
        humVolume,
        inputHumVolume;
    bool isSmoking;
    float smokeCharged;
    bool emptiedBladder;
    bool targetFollow;
    /// <summary>
    /// Minus infinity keeps the very first press from counting as a double tap.
    /// </summary>
    float targetHeldValue,
        targetReleasedTime = float.NegativeInfinity;

    public void Burp() =>
        MakeNoise(
            SBurp,
            soundenum.burp,
            Dice.Range(minBurpVolume, maxBurpVolume),
            Dice.Range(minBurpPitch, maxBurpPitch)
        );

    public void Fart() => BreakWind(soundenum.fart);

    public void Shit()
    {
        // BreakWind would stay silent while the last sound runs, so the bowel must not be emptied
        // either.
        if (SFart.IsPlaying)
            return;
        survival.shit -= TurdShare * survival.maxShit;
        turdPrefab.Create(piss.Node.Position, Quaternion.Identity).Get<tosaveitemscript>()!.FStart();
        BreakWind(soundenum.shit);
    }

    void BreakWind(soundenum kind) =>
        MakeNoise(SFart, kind, Dice.Range(minFartVolume, maxFartVolume), Dice.Range(minFartPitch, maxFartPitch));

    void MakeNoise(SoundSource source, soundenum kind, float volume, float pitch)
    {
        if (source.IsPlaying)
            return;
        // The drawn clip, volume and pitch are sent along, so that others hear the same sound.
        var clip = Dice.Range(0, soundMainScript.s.GetLength(kind));
        (source.Clip, source.Volume, source.Pitch) = (soundMainScript.s.GetClip(kind, clip), volume, pitch);
        source.Play();
        if (M.multi)
            sns.s.SSound(source.Node.Position, kind, clip, volume, pitch, source.Priority);
    }

    void RunBurpKey()
    {
        if (input.burp)
            statsShowTime = Time.Now;
        if (!input.burpDown)
            return;
        // Two separate draws. If Dice.Value is even over 0 to 1, ratios of 0.4 and 0.75 give 60
        // percent burps, 10 percent turds and 30 percent farts; with the bowel under TurdShare the
        // turds become farts.
        if (Dice.Value >= fartBurpRatio)
            Burp();
        else if (survival.shit >= TurdShare * survival.maxShit && Dice.Value > fartShitRatio)
            Shit();
        else
            Fart();
    }

    void RunBladder()
    {
        pissing = input.piss;
        piss.valve = Maths.Lerp(piss.valve, pissing && !emptiedBladder ? 1 : 0, dt * 3);
        // Once dry, the valve stays shut until the key is let go; otherwise each drop that
        // trickles in would open it again.
        emptiedBladder = pissing && (emptiedBladder || piss.Tank.F.GetAmount() <= 0.01f);
        piss.Node.Forward = HlookPoint - piss.Node.Position + Vector3.Up * 0.25f;
    }

    void SmokeWornItem()
    {
        isSmoking = false;
        var slot = input.smoke ? FirstWorn(edibleOnly: true) : -1;
        if (slot < 0)
            return;
        var edible = weared[slot]!.edible!;
        // Only something smokable with hp left charges the smoke, but any worn edible found counts
        // as smoking.
        if (edible.isSmoke && edible.hp > 0)
            smokeCharged += Time.Delta * smokeParticleChargeSpeed;
        Bite(edible);
        isSmoking = true;
    }

    void Bite(ediblescript edible)
    {
        var food = edible.Eat(out var shit, out var hp, out var water, true, false);
        survival.Eat(food, shit, hp, water);
        if (!edible.dontShowStats)
            statsShowTime = Time.Now;
    }

    void BlowSmoke()
    {
        smokeParticle.Emitting = !isSmoking && !input.smoke && !input.lmb && smokeCharged > 0;
        if (!smokeParticle.Emitting)
            return;
        // A drag longer than a full charge gains nothing. Breathing out runs at twice the speed:
        // at 0.25 a second, four seconds in last two seconds out, thinning as the charge falls.
        smokeCharged = MathF.Min(smokeCharged, 1);
        smokeParticle.Rate = smokeCharged * maxSmokeParticleRate;
        smokeCharged -= Time.Delta * smokeParticleChargeSpeed * 2;
    }

    void Hum()
    {
        var wasHumming = humming;
        humming = input.hum && !isSmoking;
        if (humming)
        {
            // humSwitched comes from the last frame's ShapeTune, so a newly chosen tune starts one
            // frame later.
            PlayTune(afresh: !wasHumming || humSwitched);
            ShapeTune();
        }
        humSource.Volume = humVolume = Maths.Lerp(humVolume, humming ? inputHumVolume : 0, Time.Delta * humLerp);
        if (!humming && humVolume < 0.01f)
            humSource.Stop();
        humStimul.SetAudioValue(humSource.Volume * humStimulValues[selectedHum]);
    }

    void PlayTune(bool afresh)
    {
        if (afresh)
        {
            humSource.Stop();
            humSource.Clip = humStartClips[selectedHum];
            (humStart, humStartTime) = (true, Time.Now + humSource.Clip.Length * 0.75f);
        }
        else if (humStart && Time.Now >= humStartTime)
            (humStart, humSource.Clip) = (false, humClips[selectedHum]);
        if (!humSource.IsPlaying)
            humSource.Play();
    }

    void ShapeTune()
    {
        // One tune a frame at most, however far the wheel turned, and no wrapping at the ends.
        var chosen = Maths.Clamp(selectedHum + MathF.Sign(input.scroll), 0, humClips.Length - 1);
        (humSwitched, selectedHum) = (chosen != selectedHum, chosen);
        if (!input.lmb)
        {
            inputHumVolume = Maths.Clamp(inputHumVolume + input.lookX * humVolumeSens, 0, maxHumVolume);
            var note = Maths.Clamp(humNote + input.lookY * humPitchSens, minHumNote, maxHumNote);
            humNote = Maths.Lerp(humNote, note, MouseStep * humLerp);
        }
        // The note counts semitones, and twelve of them double the pitch: 12 gives 2, 0 gives 1
        // and -12 gives 0.5.
        humSource.Pitch = MathF.Pow(2, humNote / 12);
    }

    void RecoverHearing()
    {
        if (hearing < 1)
            hearing = MathF.Min(1, hearing + dt * hearRegen);
        // The ringing climbs to its target first, and only then does the target sink, pulling the
        // ringing down through the minimum below. That can end just under zero, hence the test for
        // zero or less.
        if (earRinging < earRingingTarget)
            earRinging += dt * earRingingGain;
        else if (earRingingTarget > 0)
            earRingingTarget -= dt * earRingingRegen;
        earRinging = MathF.Min(earRinging, earRingingTarget);

        (EarRingSource.Volume, EarRingSource.Pan) = (earRinging, earRingDir);
        if (earRinging <= 0)
            EarRingSource.Stop();
        else if (!EarRingSource.IsPlaying)
            EarRingSource.Play();
    }

    void HearWind()
    {
        var sheltered = Bsitting && interiorDoorsValue <= 0.01f;
        var byView =
            dropCam ? 0
            : otherView() ? CamViewWindVolumeModifier
            : 1;
        var bySpeed = sheltered ? 0 : Maths.InverseLerp(0, FwindVolumeMaxSpeed, CarrierKmh);
        SwindSource.Volume = Maths.Lerp(
            SwindSource.Volume,
            byView * bySpeed * M.napszak.ambientSoundModifier,
            FwindVolumeLerp * dt
        );
        SwindSource.Enabled = SwindSource.Volume >= 0.05f;
    }

    void LeaveGrassTrail()
    {
        grasstrail.Emitting = !Bsitting && !interior && BcanJump && Settings.BGrass;
        if (Settings.BGrass && !grasstrail.IsAlive)
            grasstrail.Play();
        else if (!Settings.BGrass && grasstrail.IsAlive)
        {
            grasstrail.Clear();
            grasstrail.Stop();
        }
    }

    void RunTargetMarker()
    {
        // A press places the marker at once, and holding on past the tap time removes it again.
        if (input.target && (targetHeldValue += dt) > MarkerTapSeconds && currentTarget != null)
            currentTarget.Destroy();
        if (input.targetDown)
            PlaceMarker();
        if (input.targetUp)
            (targetHeldValue, targetReleasedTime) = (0, Time.Now);
    }

    /// <summary>A double tap puts the marker on the player's own head.</summary>
    void PlaceMarker()
    {
        // A press within half a second of the last release counts, unless the marker already
        // follows; so a third quick tap puts it back into the world.
        targetFollow = !targetFollow && Time.Now - targetReleasedTime < MarkerTapSeconds;
        var eye = Cam.Node;
        var (point, targetParent) =
            targetFollow ? (Th.Position, Th)
            : Physics.Ray(eye.Position, eye.Forward, out var hit, float.MaxValue, targetLayer)
                ? (hit.Point, hit.Collider.Node)
            : (eye.Position + eye.Forward * MarkerMissDistance, null);
        if (currentTarget == null)
            currentTarget = targetPrefab.Create();
        currentTarget.Position = point;
        // Makes the marker move along with what it was put on; after a miss it has no parent and
        // stays where it is.
        currentTarget.Parent = targetParent;
    }
}
