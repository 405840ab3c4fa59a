/*
 * Marks items and creatures with a coloured outline while showDevBacons is on. UpdOutline follows
 * that flag, and SetBuried calls it too, so that the look changes when an item is dug out.
 * StartOutline runs it as the item starts and, if an outline is showing, has it switched off and
 * set up again half a second later.
 */
namespace Dustway.Game;

// The developer's outline, which shows items and creatures through walls and sand.
public sealed partial class tosaveitemscript
{
    const float OutlineRefreshSeconds = 0.5f;

    Outline? outline;

    public void UpdOutline()
    {
        if (mainscript.M.showDevBacons)
            OutlineOn();
        else
            OutlineOff();
    }

    public void OutlineOn()
    {
        bool creature = npc != null || nyul != null || Node.Get<randomFlyer>() != null;
        if (P == null && !creature)
            return;
        if (outline == null)
            outline = Node.Add(new Outline());
        var m = mainscript.M;
        // The first match below wins: a buried weapon gets the buried look, and an armed creature
        // gets that of a weapon.
        bool armed = weapon != null || (P != null && P.melee != null);
        (outline.Colour, outline.Width, outline.Mode) =
            buried ? (m.devBuriedOutlineColor, m.devBuriedOutlineWidth, m.devBuriedOutlineMode)
            : armed ? (m.devWeaponOutlineColor, m.devWeaponOutlineWidth, m.devWeaponOutlineMode)
            : creature ? (m.devNpcOutlineColor, m.devNpcOutlineWidth, m.devNpcOutlineMode)
            : (m.devOutlineColor, m.devOutlineWidth, m.devOutlineMode);
        outline.Enabled = true;
    }

    public void OutlineOff()
    {
        if (outline != null)
            outline.Enabled = false;
    }

    void StartOutline()
    {
        UpdOutline();
        if (Enabled && Node.ActiveInScene && outline != null && outline.Enabled)
            Run(RefreshOutlineOnceComplete());
    }

    IEnumerator<Wait> RefreshOutlineOnceComplete()
    {
        yield return Wait.Seconds(OutlineRefreshSeconds);
        OutlineOff();
        UpdOutline();
    }
}
