namespace Dustway.Game;

/// <summary>For hunting faults in the order of cameras: logs every render of its own.</summary>
public sealed class onRender3DcamCanv : Component
{
    public Camera? cam;

    protected override void OnStart()
    {
        if (cam == null)
            cam = Node.Get<Camera>();
    }

    protected override void OnBeforeRender() => Log.Note($"Rendering {Node.Name}");
}
