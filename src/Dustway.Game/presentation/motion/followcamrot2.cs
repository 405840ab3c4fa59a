namespace Dustway.Game;

/// <summary>With a headset, turns another camera and renders it just before its own camera draws.</summary>
public sealed class followcamrot2 : Component
{
    public Node Target,
        T;

    protected override void OnBeforeCull()
    {
        if (!Platform.VrActive)
            return;
        T.Rotation = Target.Rotation;
        T.Get<Camera>()!.Render();
    }
}
