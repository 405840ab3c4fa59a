namespace Dustway.Game;

/// <summary>The calls that every attack state of a swing animation makes as it is entered and left.</summary>
public static class animationEventScript
{
    public static void Entered(Animator arm) => weaponhandlingscript.w.AttackStart();

    public static void Left(Animator arm) => weaponhandlingscript.w.AttackEnd();
}
