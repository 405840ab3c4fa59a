namespace Dustway.Game;

/// <summary>Turns the preview model's head towards the pointer while that is over the preview, and a moment longer.</summary>
public sealed class playerSettingIKScript : Component
{
    public Animator anim;

    /// <summary>Where the gaze rests, and where it is led.</summary>
    public Node defaultTarget,
        target;
    public float lerpSpeed;

    /// <summary>Seconds that it keeps following a pointer that has left.</summary>
    public float lerpTimeStart;

    /// <summary>Metres for each pixel that the pointer is off the preview's centre.</summary>
    public float targertMouseMultiplier;
    public UiRect center;

    Vector3 v;
    float lastTime = float.NegativeInfinity;
    bool lookAtTarget;

    public void OnHoverStart() => lookAtTarget = true;

    public void OnHoverEnd() => lookAtTarget = false;

    protected override void OnStart() => v = defaultTarget.Position;

    protected override void OnEnable() => anim.SettingGoals += Look;

    protected override void OnDisable()
    {
        anim.SettingGoals -= Look;
        lookAtTarget = false;
    }

    void Look()
    {
        if (lookAtTarget)
            lastTime = Time.RealNow;
        bool following = lookAtTarget || Time.RealNow - lastTime < lerpTimeStart;
        var offset = following ? new Vector3(Input.Pointer, 0) - center.Node.Position.WithZ(0) : Vector3.Zero;
        target.Position = defaultTarget.Position + targertMouseMultiplier * offset;
        v = Maths.Lerp(v, target.Position, Time.RealDelta * lerpSpeed);
        (anim.Gaze.Position, anim.Gaze.Weight) = (v, 1);
    }
}
