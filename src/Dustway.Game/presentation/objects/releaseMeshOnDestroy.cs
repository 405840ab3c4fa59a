namespace Dustway.Game;

/// <summary>Frees a mesh that was built for this node alone.</summary>
public sealed class releaseMeshOnDestroy : Component
{
    protected override void OnDestroy()
    {
        var renderer = Node.Get<MeshRenderer>();
        if (renderer != null)
            renderer.Mesh?.Free();
    }
}
