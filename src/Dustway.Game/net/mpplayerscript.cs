namespace Dustway.Game;

/// <summary>Another player's avatar: its parts, and colliders that follow its pose.</summary>
public sealed class mpplayerscript : Component
{
    const float ArrivalSeconds = 3,
        StandingUpSeconds = 1;

    /// <summary>Metres that the player may be pressed into the avatar, as when walking into it, before it gives way.</summary>
    const float DeepestPress = 0.1f;

    static readonly List<Collider> Met = [];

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

    bool lastSitting,
        solid = true;
    float speakingUntil,
        solidFrom;

    protected override void OnCreate() => startTime = Time.Now;

    protected override void OnStart() => BeIntangibleFor(ArrivalSeconds);

    protected override void OnFrame() => GTestVoice.Active = Time.RealNow < speakingUntil;

    /// <summary>
    /// An avatar is put where its messages say, frame by frame, so it can be put inside the player, as when several
    /// join at once. The solver would push the two apart, but the avatar is put back inside every frame and the
    /// pushes pile up into a blow that can kill (up to 34 m/s was seen): it gives way until the two are clear instead.
    /// </summary>
    protected override void OnStep()
    {
        if (solid && Node.Get<Body>() != null && InsideThePlayer())
            EnableColliders(false);
        else if (!solid && Time.Now >= solidFrom && !InsideThePlayer())
            EnableColliders(true);
    }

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
        solidFrom = MathF.Max(solidFrom, Time.Now + seconds);
        EnableColliders(false);
    }

    bool InsideThePlayer()
    {
        var half = Vector3.Up * MathF.Max(0, CBody.Height / 2 - CBody.Radius);
        var middle = CBody.Node.Position;
        var radius = CBody.Radius - DeepestPress;
        return Physics.OverlapCapsule(middle - half, middle + half, radius, Met, 1 << Layers.Player, triggers: false)
            > 0;
    }

    void EnableColliders(bool on)
    {
        solid = on;
        foreach (var collider in cols)
            collider.Enabled = on;
    }
}
