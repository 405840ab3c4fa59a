namespace Dustway.Game;

/// <summary>Puts a spring's end as far along its own travel as a wheel is along the wheel's.</summary>
public sealed class followspringscript : Component
{
    /// <summary>The end, and the ends of its travel.</summary>
    public Node T,
        T1,
        T2;

    /// <summary>The wheel, and the ends of its travel.</summary>
    public Node TT,
        TT1,
        TT2;
    public float maxDist;

    protected override void OnStart() => maxDist = Vector3.Distance(TT1.Position, TT2.Position);

    protected override void OnFrame() =>
        T.Position = Vector3.Lerp(
            T1.Position,
            T2.Position,
            maxDist > 0 ? Vector3.Distance(TT1.Position, TT.Position) / maxDist : 0
        );
}
