namespace Dustway.Game;

/// <summary>Lets the settings and the player's distance switch a reflection probe.</summary>
public sealed class reflectionsscript : Component
{
    public ReflectionProbe RP;

    public void Upd(bool pB) => (RP.Enabled, RP.FaceByFace) = (pB, true);

    protected override void OnStart()
    {
        mainscript.M.reflections.Add(this);
        RP = Node.Get<ReflectionProbe>()!;
        Upd(settingsscript.s.S.BReflection);
    }

    protected override void OnDestroy()
    {
        if (mainscript.M != null)
            mainscript.M.reflections.Remove(this);
    }
}
