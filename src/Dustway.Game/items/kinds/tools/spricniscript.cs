namespace Dustway.Game;

/// <summary>A bottle of cleaner, which squirts once for each pull of its trigger.</summary>
public sealed class spricniscript : Component
{
    /// <summary>Its kind in the tables of repairs and of dirt, and the work that one squirt does.</summary>
    public int cleaningType;
    public float gain;
    public ls.w text;
    public ammoscript ammo;

    public Node trigger;
    public bool invert;

    /// <summary>Degrees: fully pulled, where it squirts, and where it is ready again.</summary>
    public float triggerMaxAngle,
        triggerSetAngle,
        triggerResetAngle;
    public float angleSpeed,
        currentAngle;
    public bool triggered,
        pressing;
    public SoundClip? triggerSet,
        triggerReset;
    public float volumeSet,
        volumeReset;

    /// <summary>The nozzle, the squirt and the splash.</summary>
    public Node hole;
    public Template particle,
        particle2;
    public float distance,
        washRadius;
    public int LM,
        washMask;

    /// <summary>What it is pointed at while it is pressed.</summary>
    RayHit? hit;
    float lastAngle;

    /// <param name="hand">It is in the hand, and so aims where the head looks.</param>
    public void Pressing(Node head, bool hand)
    {
        pressing = true;
        currentAngle = Maths.Lerp(currentAngle, triggerMaxAngle, angleSpeed * Time.Delta);
        var aim = hand ? head : hole;
        hit = Physics.Ray(aim.Position, aim.Forward, out var found, distance, LM) ? found : null;
    }

    protected override void OnFrame()
    {
        if (!pressing)
            currentAngle = Maths.Lerp(currentAngle, 0, angleSpeed * Time.Delta);
        if (!triggered && currentAngle >= triggerSetAngle && currentAngle > lastAngle)
        {
            triggered = true;
            Squirt();
        }
        if (triggered && currentAngle <= triggerResetAngle)
        {
            triggered = false;
            Sound(triggerReset, volumeReset);
        }
        if (currentAngle != lastAngle)
            trigger.LocalAngles = trigger.LocalAngles with { X = invert ? -currentAngle : currentAngle };
        (pressing, lastAngle, hit) = (false, currentAngle, null);
    }

    void Squirt()
    {
        if (ammo.GetAmmo() <= 0)
            return;
        particle.Create(hole.ExactPosition, Quaternion.Look(hit?.Point - hole.Position ?? hole.Forward), Node);
        Sound(triggerSet, volumeSet);
        if (hit is { } landing && Clean(landing))
            particle2.Create(landing.Point, Quaternion.Look(landing.Normal), landing.Node);
        ammo.Decrease(1, true);
    }

    /// <summary>Returns whether it did any good.</summary>
    bool Clean(RayHit landing)
    {
        var wash = WorkFinder.Dirt(landing, washRadius, washMask);
        if (wash != null)
            return wash.Wash(cleaningType, gain);
        var condition = WorkFinder.Condition(landing.Node, cleaningType);
        if (condition == null || !condition.CanRepair(cleaningType))
            return false;
        condition.Repair(cleaningType, gain);
        return true;
    }

    void Sound(SoundClip? clip, float volume) =>
        mainscript.PlayClipAtPoint(clip, Node.Position, volume, priority: mainscript.AudioPriorities[2]);
}
