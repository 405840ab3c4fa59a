namespace Dustway.Game;

/// <summary>A rim, with or without a tyre, which tells the hub it is mounted on its size, grip and mass.</summary>
public sealed class wheelscript : Component
{
    public const string Radius = "radius";
    public const string ForwardGrip = "s1";
    public const string SidewaysGrip = "s2";
    public const string Mass = "mass";

    public massScript mass;
    public dataonmountscript data;

    /// <summary>The tyre's slot.</summary>
    public partslotscript? gumi;

    /// <summary>Its tyre is part of it, and grips like a used one.</summary>
    public bool hasOwnTyre;

    /// <summary>The radius of the bare rim.</summary>
    public float felniRadius;

    public void Refresh()
    {
        var tyre = gumi == null || gumi.part == null ? null : gumi.part.p.gumi;
        data.SetFloat(Radius, tyre == null ? felniRadius : tyre.radius);
        var m = mainscript.M;
        var (forward, sideways) =
            tyre != null ? (tyre.slip1, tyre.slip2)
            : hasOwnTyre ? gumiscript.Grip(wear: 1)
            : (m.WheelSlip1, m.WheelSlip2);
        data.SetFloat(ForwardGrip, forward);
        data.SetFloat(SidewaysGrip, sideways);
        data.SetFloat(Mass, mass.Mass());
    }

    protected override void OnStart() => Run(RefreshEverySecond());

    IEnumerator<Wait> RefreshEverySecond()
    {
        Refresh();
        // A tyre that was made or restored together with the rim knows its grip only once it has started too.
        yield return Wait.NextFrame;
        while (Enabled)
        {
            Refresh();
            yield return Wait.Seconds(1);
        }
    }
}
