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
    public partslotscript gumi;

    /// <summary>The radius of the bare rim.</summary>
    public float felniRadius;

    public void Refresh()
    {
        var tyre = gumi.part == null ? null : gumi.part.p.gumi;
        data.SetFloat(Radius, tyre == null ? felniRadius : tyre.radius);
        data.SetFloat(ForwardGrip, tyre == null ? mainscript.M.WheelSlip1 : tyre.slip1);
        data.SetFloat(SidewaysGrip, tyre == null ? mainscript.M.WheelSlip2 : tyre.slip2);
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
