/*
 * Once started, a routine wakes at random intervals, drops one vanished creature from its list
 * and, below the cap, rolls for a batch. Each creature of a batch gets its own search for a place:
 * a random point, a ray down to the ground, then tests of view and room. STOP merely clears a flag
 * that the routine reads after its current wait.
 */
namespace Dustway.Game;

/// <summary>Keeps a few small creatures around itself, dropping them in batches where it is not looking.</summary>
public sealed class aispawn : Component
{
    const int Tries = 11;

    public Template AIPrefab;
    public bool started;
    public int maxAINum;
    public List<Node> AIs = [];

    /// <summary>The chance of a batch, and the seconds between two tries.</summary>
    public float chance,
        minTime,
        maxTime;
    public float minCount,
        maxCount;
    public float minDist,
        maxDist;

    /// <summary>The room that a creature needs.</summary>
    public float radius;
    public float halfFov;
    public Vector3 offset;
    public int maskSurface,
        maskSphere;

    readonly List<Collider> inTheWay = [];

    [NotCopied]
    Routine? loop;

    protected override void OnStart() => START();

    public void START()
    {
        started = true;
        // A START that comes before a stopped routine has woken lets that one carry on, so two
        // never run together.
        if (loop is not { Ended: false })
            loop = Run(KeepSpawning());
    }

    public void STOP() => started = false;

    IEnumerator<Wait> KeepSpawning()
    {
        while (started)
        {
            if (mainscript.isServerOrNoMulti())
            {
                int gone = AIs.FindIndex(creature => creature == null);
                if (gone >= 0)
                    AIs.RemoveAt(gone);
                if (AIs.Count < maxAINum)
                    TrySpawn();
            }
            yield return Wait.Seconds(Dice.Range(minTime, maxTime));
        }
    }

    public void TrySpawn()
    {
        if (Dice.Value > chance)
            return;
        // The bound is rolled anew each turn: with counts 1 and 3 it lies in 1 to 4, so the third
        // creature (i = 2) needs a roll above 2. A turn without a place is lost.
        for (int i = 0; Dice.Range(minCount, maxCount + 1) > i; i++)
            if (FindPlace() is { } place)
                Spawn(place);
    }

    Vector3? FindPlace()
    {
        for (int tries = 0; tries < Tries; tries++)
            if (CanSpawn(RandomPlace()) is { } place)
                return place;
        return null;
    }

    public Vector3 RandomPlace() =>
        Node.Position + Node.DirectionToLocal(offset) + Dice.OnSphere.WithY(0) * Dice.Range(minDist, maxDist);

    /// <summary>Where a creature would stand over that point, unless it would be in view or has no room there.</summary>
    public Vector3? CanSpawn(Vector3 p)
    {
        var above = p + Vector3.Up * Creatures.AboveAnyGround;
        if (!Physics.Ray(above, Vector3.Down, out var hit, float.PositiveInfinity, maskSurface, triggers: false))
            return null;
        // Lifted slightly more than its radius, so that the sphere below doesn't touch the flat
        // ground it stands on.
        var place = hit.Point + hit.Normal * radius * 1.01f;
        if (Vector3.Angle(Node.Forward, place - Node.Position) <= halfFov)
            return null;
        Physics.OverlapSphere(place, radius, inTheWay, maskSphere);
        return inTheWay.Exists(collider => !collider.IsTrigger) ? null : place;
    }

    public void Spawn(Vector3 p)
    {
        var creature = AIPrefab.Create(p, Creatures.AnyHeading());
        AIs.Add(creature);
        creature.Get<tosaveitemscript>()!.FStart();
    }
}
