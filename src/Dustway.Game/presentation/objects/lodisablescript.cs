namespace Dustway.Game;

/// <summary>Lets the developer panel force a level of detail on its node.</summary>
public sealed class lodisablescript : Component
{
    public DetailLevels lod;

    protected override void OnStart()
    {
        lod = Node.Get<DetailLevels>()!;
        if (mainscript.M == null)
            return;
        lod.Forced = mainscript.M.lodsLast;
        mainscript.M.lods.Add(lod);
    }

    protected override void OnDestroy()
    {
        if (mainscript.M != null)
            mainscript.M.lods.Remove(lod);
    }
}
