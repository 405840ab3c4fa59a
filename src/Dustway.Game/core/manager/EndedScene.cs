namespace Dustway.Game;

/// <summary>
/// Lets an ended game's world go. The scene's singletons still point into it after it is destroyed, which keeps all
/// of it in memory through the menu; they are let go once the next scene is built, when nothing tears down any more.
/// </summary>
public static class EndedScene
{
    public static void Forget()
    {
        Forget(ref mainscript.M);
        Forget(ref itemdatabase.d);
        Forget(ref savedatascript.d);
        Forget(ref soundMainScript.s);
        Forget(ref materialpairscript.m);
        Forget(ref thumbleweedMain.s);
        Forget(ref weaponhandlingscript.w);
        Forget(ref newMapRandomGenerator.rnd);
        Forget(ref TerrainGenerationSettings.staticReference);
        Forget(ref TerrainGenerator.TG);
        Forget(ref TerrainManager.staticReference);
    }

    // The engine's == tells a destroyed object from a live one; only the destroyed are let go.
    static void Forget<T>(ref T held)
        where T : SceneObject
    {
        if (held == null)
            held = null!;
    }
}
