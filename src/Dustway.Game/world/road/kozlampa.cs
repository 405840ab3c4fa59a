/*
 * Shows the lamp while its electronics' output exceeds the turn-off value and both global switches
 * are on, checked every frame. FStart lists GLight with mainscript, and OnDestroy takes it out.
 */
namespace Dustway.Game;

/// <summary>A street lamp: lit at night, while it has power.</summary>
public sealed class kozlampa : Component
{
    public Node GLight;
    public Light LLight;
    public electronicsscript electronics;

    static bool LampsAreOn => mainscript.M.kozlampakOn && mainscript.M.kozlampakSwitchedOn;

    public void FStart()
    {
        // Dropping the forward vector's Y levels the lamp but keeps its heading.
        Node.LookAt(Node.Position + Node.Forward with { Y = 0 });
        mainscript.M.lights.Add(GLight);
        GLight.Active = LampsAreOn;
        LLight.Intensity = electronics.output;
    }

    protected override void OnFrame()
    {
        GLight.Active = electronics.output > mainscript.lightTurnOffValue && LampsAreOn;
        LLight.Intensity = electronics.output;
    }

    protected override void OnDestroy() => mainscript.M.lights.Remove(GLight);
}
