namespace Dustway.Game;

/// <summary>Turns two nodes like two others.</summary>
public sealed class followrot : Component
{
    public Node TR1,
        TR2,
        TT1,
        TT2;

    protected override void OnFrame()
    {
        TR1.Rotation = TT1.Rotation;
        TR2.Rotation = TT2.Rotation;
    }
}
