/*
 * Gives a mirror its own copies of the manager's texture and material, then lists it in Mirrors,
 * from which MirrorsUpdate renders it. None of this happens until FStart is called; OnDestroy
 * undoes it.
 */
namespace Dustway.Game;

/// <summary>A mirror on an item.</summary>
public sealed class mirrorscript : Component
{
    public mainscript.mirror M = new();

    /// <summary>Gives it a picture of its own and joins the manager's mirrors.</summary>
    public void FStart()
    {
        // The texture doubles as the mark of being set up, so a second call can't list the mirror
        // twice.
        if (M.rt != null)
            return;
        var (manager, settings) = (mainscript.M, settingsscript.s.S);
        M.C.Node.Get<camscript>()!.mirror = true;
        if (settings.IRenderingPath is 0 or 1)
            M.C.Path = settings.IRenderingPath == 1 ? RenderPath.Deferred : RenderPath.Forward;
        M.C.Target = M.rt = manager.defMirrorTexture.Copy();
        M.mat = Node.Own(manager.defMirrorMaterial.Copy());
        M.mat.Texture = M.rt;
        M.mat.Set("_EmissionMap", M.rt);
        manager.Mirrors.Add(M);
        if (M.T == null)
            M.T = Node;
        // Needs mat, so it follows the copying; it only picks the material and renders nothing
        // yet.
        M.Turn(settings.BMirrors, false);
    }

    protected override void OnDestroy()
    {
        M.rt?.Free();
        if (mainscript.M != null)
            mainscript.M.Mirrors.Remove(M);
    }
}
