namespace Dustway.Game;

/// <summary>Another player's avatar: its parts, and colliders that follow its pose.</summary>
public sealed class mpplayerscript : Component
{
    const float ArrivalSeconds = 3,
        StandingUpSeconds = 1;

    public float startTime;
    public bool readyToMove;
    public playermodeloutfitscript outfit;
    public playeranimationscript anim;
    public helptextscript nameText;
    public SoundSource SVoice;

    /// <summary>The speaking indicator.</summary>
    public Node GTestVoice;
    public Node handParent;
    public massScript mass;
    public bool zooming;
    public Collider[] cols = [];
    public Node HeadCollider;
    public CapsuleCollider CBody;
    public Node THead,
        TProneHeadPos;
    public float minBodyRadius,
        maxBodyRadius;

    bool lastSitting;
    float speakingUntil;

    protected override void OnCreate() => startTime = Time.Now;

    protected override void OnStart() => BeIntangibleFor(ArrivalSeconds);

    protected override void OnFrame() => GTestVoice.Active = Time.RealNow < speakingUntil;

    public void ShowSpeaking(float realSeconds) => speakingUntil = Time.RealNow + realSeconds;

    public void UpdCollider(float duckValue, bool sitting)
    {
        if (lastSitting && !sitting)
            BeIntangibleFor(StandingUpSeconds);
        if (sitting)
            mass.RemoveRB();
        else
            StandStill();

        HeadCollider.Position = THead.Position;
        var top = TProneHeadPos.Position with { Y = THead.Position.Y };
        CBody.Node.Position = (top + TProneHeadPos.Position) / 2;
        CBody.Height = Vector3.Distance(top, TProneHeadPos.Position);
        CBody.Radius = Maths.Lerp(minBodyRadius, maxBodyRadius, duckValue);
        foreach (var collider in cols)
            collider.Node.Layer = sitting ? fpscontroller.SeatedLayer : 0;
        lastSitting = sitting;
    }

    /// <summary>Keeps what this player holds from pushing the avatar about.</summary>
    public void IgnoreCollision(Node held, bool ignore)
    {
        foreach (var other in held.AllBelow<Collider>())
        foreach (var own in cols)
            Physics.Ignore(other, own, ignore);
    }

    void StandStill()
    {
        mass.AddRB();
        var body = Node.Get<Body>()!;
        body.Frozen = Freeze.Rotation;
        body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    void BeIntangibleFor(float seconds)
    {
        EnableColliders(false);
        Run(EnableCollidersWithDelay(seconds));
    }

    IEnumerator<Wait> EnableCollidersWithDelay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        EnableColliders(true);
    }

    void EnableColliders(bool on)
    {
        foreach (var collider in cols)
            collider.Enabled = on;
    }
}
