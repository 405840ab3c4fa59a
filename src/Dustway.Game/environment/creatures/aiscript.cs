namespace Dustway.Game;

/// <summary>A small creature's brain: weighs what it senses, and flees, approaches or roams by the sum.</summary>
public sealed partial class aiscript : Component
{
    public movecreaturescript move;
    public nyulscript? nyul;
    public sensoryscript senses;
    public ragdollactivatescript ragdoll;
    public seatscript? seat;

    public bool alive;

    /// <summary>A change of speed within one frame that kills it, in metres a second; 0 for none.</summary>
    public float accelerationDeath;

    public bool goToTarget,
        flee,
        preCalcFlee,
        avoidObstacles,
        roam,
        attack,
        jump;

    /// <summary>Follows the player's target marker instead of its senses.</summary>
    public bool goToPlayerTarget;

    /// <summary>A weight for each kind: positive attracts and negative repels.</summary>
    public stimul[] stimulPreferences = [];

    /// <summary>Weighed once, in the next frame.</summary>
    public stimul? overRideStimul;

    /// <summary>It goes for what it fears less than <see cref="invertFlightIfAbove"/>.</summary>
    public bool enableInvert;
    public float invertFlightIfAbove;

    public float fleeDist,
        fleeTime;

    /// <summary>Metres by which a threat is taken to be ahead of where it is.</summary>
    public float targetPreCalcDist;
    public float roamMinDistX,
        roamMaxDistX,
        roamMinDistZ,
        roamMaxDistZ;
    public float roamMinTime,
        roamMaxTime;

    /// <summary>The weighted sum of what it senses.</summary>
    public float flightFight;
    public Vector3 interestPos;
    public bool fleeing;

    /// <summary>The strongest attraction and the strongest repulsion of this frame.</summary>
    stimul positiveStimul,
        negativeStimul;
    Vector3 lastThreatPos;
    Vector3 lastVelocity;
    float lastFleeSignalTime;
    float lastRoam,
        nextRoam;
    bool startedDie;
    bool counted,
        countedAlive;

    protected override void OnStart()
    {
        alive = counted = true;
        countedAlive = senses.alive;
        mainscript.M.nyulAll++;
        mainscript.M.nyulAlive += countedAlive ? 1 : 0;
        interestPos = Node.Position;
        lastShifts = mainscript.M.visszarakva;
    }

    protected override void OnDestroy()
    {
        if (!counted || Scene.Unloading)
            return;
        mainscript.M.nyulAll--;
        LeaveLiveCount();
    }

    protected override void OnFrame()
    {
        if (!alive || mainscript.M.AIDisable)
            return;
        var velocity = move.RB is { } body ? body.Velocity : lastVelocity;
        bool struck = accelerationDeath > 0 && Vector3.Distance(velocity, lastVelocity) > accelerationDeath;
        lastVelocity = velocity;
        if (startedDie || struck)
        {
            Die(playSound: !startedDie);
            return;
        }

        FollowOriginShift();
        WeighStimuli();
        ChooseInterest();
        moveSpeed = 0;
        if (goToTarget)
            Steer(velocity.Length());
        if (nyul != null)
            nyul.SetAnims(moveSpeed);
    }

    int lastShifts;

    /// <summary>Its goal is a bare point, which a shift of the origin would leave kilometres away.</summary>
    void FollowOriginShift()
    {
        if (lastShifts == mainscript.M.visszarakva)
            return;
        lastShifts = mainscript.M.visszarakva;
        interestPos += mainscript.M.dirvissza;
        lastThreatPos += mainscript.M.dirvissza;
    }

    void WeighStimuli()
    {
        flightFight = positiveStimul.value = negativeStimul.value = 0;
        foreach (var sensed in senses.stimuls)
            ProcessStimul(sensed);
        if (overRideStimul is { } extra)
            ProcessStimul(extra);
        overRideStimul = null;

        if (enableInvert && invertFlightIfAbove < flightFight && flightFight < 0)
            (flightFight, positiveStimul.pos) = (-flightFight, negativeStimul.pos);
    }

    public void ProcessStimul(stimul s)
    {
        int preference = s.IS(stimulPreferences);
        if (preference < 0)
            return;
        s.value *= stimulPreferences[preference].value;
        if (s.value > positiveStimul.value)
            positiveStimul = s;
        else if (s.value < negativeStimul.value)
            negativeStimul = s;
        flightFight += s.value;
    }

    void ChooseInterest()
    {
        if (fleeing && Time.Now - lastFleeSignalTime > fleeTime)
            stopFleeing();

        if (goToPlayerTarget)
        {
            if (mainscript.M.player.currentTarget != null)
                interestPos = mainscript.M.player.currentTarget.Position;
        }
        else if (flightFight < 0 && flee)
            FleeFrom(negativeStimul.pos);
        else if (flightFight > 0)
            interestPos = positiveStimul.pos;
        else if (roam && Time.Now - lastRoam > nextRoam)
        {
            (lastRoam, nextRoam) = (Time.Now, Dice.Range(roamMinTime, roamMaxTime));
            interestPos =
                Node.Position
                + Node.Forward * Dice.Range(roamMinDistZ, roamMaxDistZ)
                + Node.Right * Dice.Range(roamMinDistX, roamMaxDistX);
        }
    }

    void FleeFrom(Vector3 threat)
    {
        (fleeing, lastFleeSignalTime) = (true, Time.Now);
        var feared = threat;
        if (preCalcFlee)
        {
            feared += (threat - lastThreatPos).Normalised * targetPreCalcDist / 2;
            lastThreatPos = threat;
        }
        interestPos = Node.Position + (Node.Position - feared).Normalised * fleeDist;
    }

    void stopFleeing() => (fleeing, interestPos) = (false, Node.Position);

    public void Die(bool playSound)
    {
        StopLiving();
        ragdoll.SetRagdol(true);
        if (nyul != null)
            nyul.Die(playSound);
        alive = false;
    }

    /// <summary>For a creature that was saved dead: it falls in its first frame, once its body is set up.</summary>
    public void StartDie()
    {
        StopLiving();
        if (nyul != null)
            nyul.Die(false);
        startedDie = true;
    }

    void StopLiving()
    {
        if (seat != null)
            seat.Node.Active = false;
        LeaveLiveCount();
        senses.alive = false;
    }

    void LeaveLiveCount()
    {
        if (countedAlive)
            mainscript.M.nyulAlive--;
        countedAlive = false;
    }
}
