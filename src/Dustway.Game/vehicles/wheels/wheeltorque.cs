namespace Dustway.Game;

/// <summary>Keeps an unpowered wheel, such as a trolley's, in its place and free to roll.</summary>
public sealed class wheeltorque : Component
{
    public Wheel C;

    protected override void OnFrame()
    {
        if (Node.LocalPosition != Vector3.Zero)
            Node.LocalPosition = Vector3.Zero;
        C.MotorTorque = 1;
    }
}
