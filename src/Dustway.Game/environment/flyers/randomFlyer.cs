/*
 * Steers the body towards a target marker that Next moves at random intervals, within
 * maxRangeFromStart of a start marker fixed where the bat appeared. Each frame checks the two
 * timers, for movement and for sound, and then blends velocity and rotation towards the target.
 * The markers are nodes of their own, so OnDestroy removes them with the bat.
 */
namespace Dustway.Game;

/// <summary>A bat: flits from point to point around the place where it appeared, and squeaks.</summary>
public sealed class randomFlyer : Component
{
    /// <summary>Seconds between two points.</summary>
    public float minTime,
        maxTime;
    public float maxRangeFromStart;

    /// <summary>Metres to the next point.</summary>
    public float minRange,
        maxRange;
    public float minSpeed,
        maxSpeed;
    public float velocityLerp,
        rotLerp;

    public SoundClip[] soundClips = [];
    public float soundMinVolume,
        soundMaxVolume,
        soundMinTime,
        soundMaxTime,
        soundMinPitch,
        soundMaxPitch;

    public Node start,
        target;
    public float currentSpeed;

    float nextTime,
        nextSoundTime;

    protected override void OnStart()
    {
        start = Creatures.WorldMarker("randomFlyerStartObj", Node.Position);
        target = Creatures.WorldMarker("randomFlyerTargetObj", Node.Position);
        // Must follow the creation of both markers, since it reads one and moves the other.
        Next();
        NextSound();
    }

    protected override void OnDestroy()
    {
        if (start != null)
            start.Destroy();
        if (target != null)
            target.Destroy();
    }

    protected override void OnFrame()
    {
        if (Time.Now > nextTime)
            Next();
        if (Time.Now > nextSoundTime)
            Sound();
        Upd();
    }

    public void Next()
    {
        NewTime();
        NewTarget();
    }

    void NewTime() => nextTime = Time.Now + Dice.Range(minTime, maxTime);

    void NextSound() => nextSoundTime = Time.Now + Dice.Range(soundMinTime, soundMaxTime);

    void NewTarget()
    {
        var candidate = Node.Position + Dice.OnSphere * Dice.Range(minRange, maxRange);
        // Pulls a point that is too far out back along its line from the start: 14 m with a limit
        // of 10 becomes 10. The step may then be shorter than minRange.
        target.Position = start.Position + (candidate - start.Position).ClampLength(maxRangeFromStart);
        currentSpeed = Dice.Range(minSpeed, maxSpeed);
    }

    void Upd()
    {
        // The distance left doubles as speed, up to currentSpeed: at a speed of 6, a bat 2 m away
        // aims for 2 m/s, so it slows as it arrives and waits there for the timer.
        var dir = (target.Position - Node.Position).ClampLength(currentSpeed);
        if (Node.Get<Body>() is { } rb)
            rb.Velocity = Maths.Lerp(rb.Velocity, dir, Time.Delta * velocityLerp);
        // On the target there is no direction to look in, so the rotation is kept.
        if (dir.Normalised != Vector3.Zero)
            Node.Rotation = Maths.Lerp(Node.Rotation, Quaternion.Look(dir), Time.Delta * rotLerp);
    }

    void Sound()
    {
        // The next squeak is timed first, so a cry that yields nothing still waits its turn.
        NextSound();
        float volume = Dice.Range(soundMinVolume, soundMaxVolume);
        if (Creatures.Cry(soundClips, Node, volume, Dice.Range(soundMinPitch, soundMaxPitch)) is { } squeak)
            squeak.Parent = Node;
    }
}
