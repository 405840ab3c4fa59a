namespace Dustway.Game;

/// <summary>A tyre, whose grip depends on how worn it was when it was last mounted.</summary>
public sealed class gumiscript : Component
{
    public partconditionscript pc;
    public float radius;

    /// <summary>The grip forwards and sideways.</summary>
    public float slip1,
        slip2;

    public void Refresh()
    {
        pc.FStart();
        float wear = (float)pc.state / partconditionscript.Rusty;
        slip1 = Maths.Lerp(mainscript.M.WheelSlip1Min, mainscript.M.WheelSlip1Max, wear);
        slip2 = Maths.Lerp(mainscript.M.WheelSlip2Min, mainscript.M.WheelSlip2Max, wear);
    }
}
