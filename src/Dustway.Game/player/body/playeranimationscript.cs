namespace Dustway.Game;

/// <summary>
/// The six targets that pose a player's figure. The local player's are sent to the others; an avatar's replay what
/// arrives, one interval late.
/// </summary>
public sealed class playeranimationscript : Component
{
    public Node HHTarget,
        LHTarget,
        RHTarget,
        LLTarget,
        RLTarget,
        Pelvis;

    /// <summary>This is the local player's.</summary>
    public bool sendPos;
    public float sendInterval;

    /// <summary>For developers: mirrors this pose onto an avatar.</summary>
    public bool enableTest;
    public mpplayerscript testplayer;
    public float testInterval;

    /// <summary>How a seated head lags behind changes of speed, and how far in metres.</summary>
    public float headBackM,
        headBackLerp,
        headForwardLerp;
    public float maxHeadBobX,
        maxHeadBobY,
        maxHeadBobZ;

    BodyPose newest,
        previous;
    float lastTime,
        nextTime;
    bool gotUpd,
        sendingCoroutine;
    Vector3 VCarV,
        VHeadV;

    protected override void OnStart()
    {
        if (enableTest)
            Run(Mirror());
    }

    protected override void OnFrame()
    {
        if (gotUpd)
            Replay();
        if (sendPos && !sendingCoroutine && mainscript.M.multi)
            Run(SendPoses());
    }

    protected override void OnDisable() => sendingCoroutine = false;

    public void setPose(in BodyPose pose)
    {
        // The very first pose has none before it to come from.
        previous = nextTime == 0 ? pose : newest;
        (newest, gotUpd) = (pose, true);
        (lastTime, nextTime) = (Time.Now, Time.Now + (Time.Now - lastTime));
    }

    /// <summary>The head's offset: a pull against changes of the vehicle's velocity, which dies away.</summary>
    public Vector3 CarHeadBob(float dt, Vector3 velocity, bool died, Vector3 right, Vector3 up, Vector3 forward)
    {
        if (!died)
        {
            VCarV = Maths.Lerp(VCarV, -velocity * headBackM, headBackLerp * dt);
            VHeadV = Maths.Lerp(VHeadV, -VCarV, headForwardLerp * dt);
        }
        var pull = VCarV + VHeadV;
        return pull.Along(right).ClampLength(maxHeadBobX)
            + pull.Along(up).ClampLength(maxHeadBobY)
            + pull.Along(forward).ClampLength(maxHeadBobZ);
    }

    Node Target(int index) => ((ReadOnlySpan<Node>)[HHTarget, LHTarget, RHTarget, LLTarget, RLTarget, Pelvis])[index];

    BodyPose Capture()
    {
        var pose = new BodyPose();
        for (var i = 0; i < BodyPose.Targets; i++)
            (pose[i], pose[BodyPose.Targets + i]) = (Node.ToLocal(Target(i).Position), Target(i).Angles - Node.Angles);
        return pose;
    }

    void Replay()
    {
        var (lerp, angles) = (Maths.InverseLerp(lastTime, nextTime, Time.Now), Node.Angles);
        for (int i = 0, turn = BodyPose.Targets; i < BodyPose.Targets; i++, turn++)
            Target(i)
                .SetPose(
                    Node.ToWorldExact(Maths.Lerp(previous[i], newest[i], lerp)),
                    Maths.Lerp(Quaternion.Euler(angles + previous[turn]), Quaternion.Euler(angles + newest[turn]), lerp)
                );
        gotUpd = Time.Now <= nextTime;
    }

    IEnumerator<Wait> SendPoses()
    {
        sendingCoroutine = true;
        while (sendPos && mainscript.M.multi)
        {
            sns.s.SPlayerAnim(mainscript.M.player.zooming, Capture());
            yield return Wait.Seconds(sendInterval);
        }
        sendingCoroutine = false;
    }

    IEnumerator<Wait> Mirror()
    {
        while (enableTest)
        {
            testplayer.anim.setPose(Capture());
            yield return Wait.Seconds(testInterval);
        }
    }
}
