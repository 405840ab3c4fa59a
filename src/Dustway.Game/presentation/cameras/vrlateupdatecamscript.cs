namespace Dustway.Game;

/// <summary>Takes the headset's own tracking back off cameras that already hang from a tracked one.</summary>
public sealed class vrlateupdatecamscript : Component
{
    public Node[] cams = [];

    protected override void OnBeforeRender()
    {
        foreach (var camera in cams)
            (camera.LocalPosition, camera.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }
}
