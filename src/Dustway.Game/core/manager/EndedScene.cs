namespace Dustway.Game;

/// <summary>
/// Lets an ended game's world go. The scene's singletons still point into it after it is destroyed, which keeps all
/// of it in memory through the menu; they are let go once the next scene is built, when nothing tears down any more.
/// </summary>
public static class EndedScene
{
    // The engine's == tells a destroyed object from a live one; only the destroyed are let go.
    public static void Forget()
    {
        if (mainscript.M == null)
            mainscript.M = null!;
        if (itemdatabase.d == null)
            itemdatabase.d = null!;
        if (savedatascript.d == null)
            savedatascript.d = null!;
        if (soundMainScript.s == null)
            soundMainScript.s = null!;
        if (materialpairscript.m == null)
            materialpairscript.m = null!;
        if (thumbleweedMain.s == null)
            thumbleweedMain.s = null!;
        if (weaponhandlingscript.w == null)
            weaponhandlingscript.w = null!;
        if (TerrainGenerationSettings.staticReference == null)
            TerrainGenerationSettings.staticReference = null!;
        if (TerrainGenerator.TG == null)
            TerrainGenerator.TG = null!;
        if (newMapRandomGenerator.rnd == null)
            newMapRandomGenerator.rnd = null!;
        if (TerrainManager.staticReference == null)
            TerrainManager.staticReference = null!;
    }
}
