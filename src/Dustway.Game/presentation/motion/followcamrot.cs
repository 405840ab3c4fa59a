namespace Dustway.Game;

/// <summary>Turns its camera like another just before it draws, unless a headset turns it.</summary>
public sealed class followcamrot : Component
{
    public Node T;

    protected override void OnBeforeCull()
    {
        if (!Platform.VrActive)
            Node.Rotation = T.Rotation;
    }
}
