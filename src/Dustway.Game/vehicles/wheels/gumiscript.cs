namespace Dustway.Game;

/// <summary>A tyre, whose grip depends on how worn it was when it was last mounted.</summary>
public sealed class gumiscript : Component
{
    public partconditionscript pc;
    public float radius;

    /// <summary>The grip forwards and sideways.</summary>
    public float slip1,
        slip2;

    public static (float Forward, float Sideways) Grip(int wear)
    {
        var (m, worn) = (mainscript.M, (float)wear / partconditionscript.Rusty);
        return (Maths.Lerp(m.WheelSlip1Min, m.WheelSlip1Max, worn), Maths.Lerp(m.WheelSlip2Min, m.WheelSlip2Max, worn));
    }

    public void Refresh()
    {
        pc.FStart();
        (slip1, slip2) = Grip(pc.state);
    }
}
