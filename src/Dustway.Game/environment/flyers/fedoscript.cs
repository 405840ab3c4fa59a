/*
 * Steers by chasing a marker, targetObj: each frame settles where the marker is and how fast to
 * go, then points the body's velocity at it. Pace sets the speed while ai is on, and speedlerp
 * does so afterwards. The marker is placed by the road while followRoad is on, or else by the
 * pilot. Spawned gives the autopilot its target and turns both flags on; taking the seat turns
 * both off, and ai is not turned on again here.
 */
namespace Dustway.Game;

/// <summary>The saucer ("fedo", a pot lid): follows the road to pace the player at night, and can be boarded and flown.</summary>
public sealed class fedoscript : Component
{
    const float LookAhead = 50;
    /// <summary>
    /// Must stay above targetDist, or the pilot's full throttle would count as having arrived.
    /// </summary>
    const float SteeringReach = 100;
    const float MetresPerTuning = 20;

    /// <summary>The ring that spins.</summary>
    public Node rot;
    public Vector3 rotaxis;
    public float rotspeed;

    public seatscript seat;
    public Node seatedObj;
    public usablescript enableFollowRoad,
        setHighSpeed,
        setAltitude;

    /// <summary>Metres a second, at least and at most.</summary>
    public float speed,
        highspeed;

    /// <summary>The pilot's cruising speed between the two.</summary>
    public float speedlerp;

    /// <summary>It hovers within this many metres of its steering point.</summary>
    public float targetDist;
    public float roadHeightOffset;

    // The autopilot flies a multiple of its target's speed that grows with the distance.
    public float aiMinDist,
        aiMaxDist;
    public float aiMinMultiplier,
        aiMaxMultiplier;
    public float aiVisitedDistance,
        aiDisappearDistance;

    public bool ai,
        followRoad;

    /// <summary>It has once been near its target, and so may leave.</summary>
    public bool visited;
    public float currentSpeed;
    public Node? targetObj;
    public Node? TargetT;

    /// <summary>In generation space, so that a shift of the origin is not taken for speed.</summary>
    Double3 lastTargetPos;

    /// <summary>
    /// Recording the position now keeps the first Pace from reading the target's distance from the
    /// origin as speed.
    /// </summary>
    public void Spawned(Node t)
    {
        (TargetT, lastTargetPos) = (t, visszarako.Absolute(t));
        ai = followRoad = true;
    }

    protected override void OnStart()
    {
        if (targetObj == null)
            targetObj = Creatures.WorldMarker("fedoTarget", Node.Position);
        seatedObj.Active = seat.inUse;
        // The saucer flies this much above the road, so even straight over its target it is about
        // that far away: 30 with an offset of 40 becomes 70.
        aiVisitedDistance += roadHeightOffset;
    }

    protected override void OnDestroy()
    {
        if (targetObj != null)
            targetObj.Destroy();
    }

    protected override void OnFrame()
    {
        var point = targetObj!;
        if (ai)
        {
            // With the target gone, the last speed is kept and the saucer flies on along the road.
            if (TargetT != null)
                Pace(TargetT);
            if (seat.inUse)
                ai = followRoad = false;
        }
        else
        {
            if (seat.inUse)
            {
                ReadControls();
                // With no input the marker falls on the saucer itself, which then hovers. Throttle
                // sets direction, not speed, since the velocity is normalised below. An empty seat
                // leaves the marker where it was.
                point.Position = Node.Position + PilotsWish() * SteeringReach;
            }
            currentSpeed = Maths.Lerp(speed, highspeed, speedlerp);
        }
        seatedObj.Active = seat.inUse;
        // Comes after the controls so that the road overrides the pilot's marker.
        if (followRoad)
            point.Position = OverRoadAhead();

        // Bounds the autopilot's product too: a target at 50 with a multiplier of 1.5 gives 75,
        // cut to a highspeed of 60.
        currentSpeed = Maths.Clamp(currentSpeed, speed, highspeed);
        var toPoint = point.Position - Node.Position;
        if (Node.Get<Body>() is { } body)
            body.Velocity = toPoint.Length() < targetDist ? Vector3.Zero : toPoint.Normalised * currentSpeed;
        rot.LocalRotation *= Quaternion.AngleAxis(rotspeed * Time.Delta, rotaxis);
    }

    void Pace(Node target)
    {
        float distToTarget = Vector3.Distance(Node.Position, target.Position);
        var targetPos = visszarako.Absolute(target);
        float speedOfTarget = Time.RealDelta > 0 ? (float)(targetPos - lastTargetPos).Length() / Time.RealDelta : 0;
        lastTargetPos = targetPos;
        // With distances 50 and 150 and multipliers 0.5 and 1.5, a target 100 m away is matched at
        // exactly its own speed.
        float multiplier = Maths.Lerp(
            aiMinMultiplier,
            aiMaxMultiplier,
            Maths.InverseLerp(aiMinDist, aiMaxDist, distToTarget)
        );

        // Latches. Before the first meeting, the target's speed counts as at least the minimum, so
        // a parked player is still reached. After it, falling behind no longer slows the saucer.
        visited |= distToTarget < aiVisitedDistance;
        if (!visited)
            currentSpeed = Maths.Clamp(speedOfTarget, speed, highspeed) * multiplier;
        else if (distToTarget < aiVisitedDistance)
            currentSpeed = speedOfTarget * multiplier;
        else
            currentSpeed = Math.Max(currentSpeed, speedOfTarget * multiplier);
        // Needs the visit first, or a saucer created beyond this distance would vanish at once.
        if (visited && distToTarget > aiDisappearDistance)
            Node.Destroy();
    }

    void ReadControls()
    {
        // The flag is cleared as it is read, so one press toggles once and not on every frame.
        if (enableFollowRoad.turned)
            (enableFollowRoad.turned, followRoad) = (false, !followRoad);
        speedlerp = Maths.Clamp01(speedlerp + TakeTuning(setHighSpeed));
        // A tuning of 0.1 raises the flight by 2 m; it shows while the road is followed.
        roadHeightOffset += TakeTuning(setAltitude) * MetresPerTuning;
    }

    static float TakeTuning(usablescript knob)
    {
        if (!knob.tunedUp && !knob.tunedDown)
            return 0;
        // Read before the reset, which keeps the same turn from being added again next frame.
        float amount = knob.tunedFloat;
        knob.TuneReset();
        return amount;
    }

    Vector3 PilotsWish()
    {
        // Duck wins over jump, and either one overrides throttle and steering.
        if (Input.ButtonHeld("duck"))
            return -Node.Up;
        if (Input.ButtonHeld("jump"))
            return Node.Up;
        return Node.Forward * (inputscript.i.throttle - inputscript.i.brake) + Node.Right * inputscript.i.steer;
    }

    Vector3 OverRoadAhead()
    {
        var terrain = TerrainGenerator.TG;
        var onRoad = terrain.roads[0].OneCoord(Node.Position + Node.Forward * LookAhead);
        float heightAdd = terrain.GetTerrainHeightWorld(new Vector2(onRoad.X, onRoad.Z), true, false, false);
        // The terrain's height counts from the world's own shifted height: coord.y -100, ground
        // 130 and offset 40 give 70.
        return onRoad.WithY((float)(mainscript.M.mainWorld.coord.y + heightAdd + roadHeightOffset));
    }
}
