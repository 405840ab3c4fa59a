/*
 * Patrol adds up the time the creature lingers near an anchor point and, once a random wait has
 * passed, moves target elsewhere. GetNewPatrolPos finds the new place by casting rays from the
 * head, then further rays from where earlier ones ended. NewPatrolTime restarts the count with a
 * fresh wait.
 */
namespace Dustway.Game;

// When it has stayed in one place for a while, it feels its way to another with rays.
public sealed partial class newAiScript
{
    public float startPatrolTimeMin,
        startPatrolTimeMax;

    /// <summary>The radius of what counts as one place.</summary>
    public float startPatrolDist;
    public float patrolRayStartDist;
    public int patrolIteration,
        patrolRayCount;
    public float patrolRayRangeMin,
        patrolRayRangeMax;

    Vector3 lastStartPatrolPos;
    float patrolChargeUp,
        patrolCurrentTime;

    public void NewPatrolTime() =>
        (patrolChargeUp, patrolCurrentTime) = (0, Dice.Range(startPatrolTimeMin, startPatrolTimeMax));

    void Patrol()
    {
        // Leaving the circle moves the anchor here and restarts the count, so only lingering sets
        // off a patrol.
        if (Vector3.Distance(Node.Position, lastStartPatrolPos) >= startPatrolDist)
        {
            (patrolChargeUp, lastStartPatrolPos) = (0, Node.Position);
            return;
        }
        patrolChargeUp += Time.Delta;
        if (patrolChargeUp <= patrolCurrentTime)
            return;
        NewPatrolTime();
        target.Position = GetNewPatrolPos();
    }

    public Vector3 GetNewPatrolPos()
    {
        List<Vector3> ppoints = [head.Position];
        int pstart = 0,
            pgotill = 1;
        for (int pass = 0; pass < patrolIteration; pass++)
        {
            // With 8 rays, pass 0 starts from the head, pass 1 from points 1 to 8, and pass 2 from
            // points 9 to 16.
            for (int from = pstart; from < pgotill; from++)
            for (int ray = 0; ray < patrolRayCount; ray++)
                ppoints.Add(Probe(ppoints[from], 360f * ray / patrolRayCount, from == 0 ? patrolRayStartDist : 0));
            (pstart, pgotill) = (pgotill, pgotill + patrolRayCount);
        }
        // With 9 points the index falls between 2 and 6, so it stays inside the list.
        return ppoints.OrderBy(point => point.Length()).ElementAt((int)(Dice.Range(0.25f, 0.75f) * ppoints.Count));
    }

    Vector3 Probe(Vector3 from, float degrees, float skipped)
    {
        var pdir = Quaternion.Euler(0, degrees, 0) * Node.Forward;
        float prange = Dice.Range(patrolRayRangeMin, patrolRayRangeMax);
        // A hit is lifted 0.05 off the surface, so that rays of the next pass don't start in it.
        return Physics.Ray(from + pdir * skipped, pdir, out var phit, prange, lm)
            ? phit.Point + phit.Normal * 0.05f
            : from + pdir * (patrolRayStartDist + prange);
    }
}
