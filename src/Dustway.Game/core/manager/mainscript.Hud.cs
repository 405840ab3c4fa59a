/*
 * Decides from the player's state and the settings which HUD elements show and what they say.
 * RefreshHud covers the counters, help texts, ammunition, inventory and survival bars, while
 * ShowPrompts, ShowThrowForce and HideHudKey are entered on their own. HudIsUp and HelpApplies are
 * the shared gates, and HideHudKey flips the showcrosshair2 flag beneath them. ShowBar and Prompt
 * do the common work for one bar and one key row. Timed parts compare Time.Now with a stored
 * stamp.
 */
using System.Runtime.CompilerServices;
using DWYMobile;
using static Dustway.Game.inputscript;

namespace Dustway.Game;

// Filling and switching the HUD from what the player can do at the moment.
public sealed partial class mainscript
{
    /// <summary>When the inventory strip was last asked for.</summary>
    public float refreshedTime;

    bool HudIsUp => showcrosshair2 && !sleeping;
    /// <summary>
    /// The camera view hides help, prompts, ammunition and inventory, while the survival bars,
    /// which ask HudIsUp, stay.
    /// </summary>
    bool HelpApplies => HudIsUp && !player.camView;

    /// <summary>
    /// Only stamps the time; ShowInventory then keeps the strip wanted for InventoryTime, and
    /// calling again restarts that span.
    /// </summary>
    public void RefreshInventory() => refreshedTime = Time.Now;

    static string Word(ls.w word) => ls.l.g(word);

    void RefreshHud()
    {
        menu.TextFps.Node.Active = showcrosshair2 && Settings.BShowFps;
        ShowItemHelp();
        ShowContextHelp();
        ShowAmmunition();
        ShowInventory();
        menu.TTankCap.Node.Active = tankTextsOn && HudIsUp;
        if (menu.TTankCap.Node.Active)
            menu.TTankCap.Text = player.capString;
        ShowSurvival();
        menu.TDringking.Node.Active = player.drink.filling && HudIsUp;
        // ShowPrompts switches this row by the same condition and also writes its text, so a
        // change here must be made there too.
        menu.GR.Active = HelpApplies && Settings.BHelp && (player.canReload || player.canR);
    }

    void ShowItemHelp()
    {
        bool shown = HelpApplies && Settings.BHelp && player.pickedUp != null;
        // The text is built only on the step from hidden to shown, which works because Active
        // holds the last state until the assignment below. A key bound anew meanwhile appears once
        // the row has been hidden and shown again.
        if (shown && !menu.GItemHelp.Active)
        {
            var (rotate, move) = (Word(ls.w.rotate), Word(ls.w.move));
            menu.TextMoveRotateHelp.Text =
                $"[{NameOf(IN.mmb)}]: {rotate} \n[{NameOf(IN.rmb)}]: {move} \n[{NameOf(IN.scrollup)}]: {move} \n"
                + $"[{NameOf(IN.rmb)}]+[{NameOf(IN.mmb)}]: {rotate} ";
        }
        menu.GItemHelp.Active = shown;
    }

    void ShowContextHelp()
    {
        bool shown = HelpApplies && (Settings.BHelp || player.showhelpTextdisabled) && player.BhelpText;
        menu.GhelpText.Active = shown;
        DefaultInterpolatedStringHandler lines = new(0, 0);
        // When the help is hidden the loop runs over nothing, and both labels are emptied.
        foreach (string line in shown ? player.ShelpText : [])
        {
            lines.AppendFormatted(line);
            lines.AppendLiteral(" \n");
        }
        menu.ThelpText.Write(ref lines);
        menu.ThelpText2.Text = menu.ThelpText.Text;
    }

    /// <summary>
    /// In either number -1 means there is nothing to show: 6 and -1 give "6", -1 and 24 give "/24",
    /// 6 and 24 give "6/24". A weapon with 0 rounds still shows its 0.
    /// </summary>
    void ShowAmmunition()
    {
        var (loadedRounds, spare) = (player.ammoInWeapon, player.ammoSelected);
        menu.TAmmo1.Node.Active = HelpApplies && (loadedRounds != -1 || spare != -1);
        if (!menu.TAmmo1.Node.Active)
            return;
        if (spare == -1)
            menu.TAmmo1.Write($"{loadedRounds}");
        else if (loadedRounds == -1)
            menu.TAmmo1.Write($"/{spare:0}");
        else
            menu.TAmmo1.Write($"{loadedRounds}/{spare:0}");
        menu.TAmmo2.Text = menu.TAmmo1.Text;
    }

    void ShowInventory()
    {
        bool wanted = Time.Now - refreshedTime < InventoryTime || MobileSettings.KeepInventoryVisible;
        menu.GInventory.Active = HelpApplies && wanted;
        if (!menu.GInventory.Active)
            return;
        // The menu needs at least as many slot pictures as the player has slots, since one index
        // serves both.
        for (int slot = 0; slot < player.inventory.Count; slot++)
        {
            var item = player.inventory[slot];
            menu.inventory[slot].F.Sprite = item != null ? item.invImg : spriteNoItem;
            menu.inventory[slot].B.Colour = slot == player.selectedInv ? InvSelected : InvUnSelected;
        }
    }

    void ShowSurvival()
    {
        // Renewing the stamp on every call keeps the timed bars from running out until the action
        // ends.
        if (player.pissing || player.drink.filling)
            player.statsShowTime = Time.Now;
        var (m, s, body) = (menu, Settings, player.survival);
        bool hungers = GSettings.survival == gamemodesettingsscript.On;
        ShowBar(
            m.SHp,
            body.hp,
            true,
            s.BAlwaysShowHP,
            [m.survivalSliderHP, m.survivalSliderHPBG, m.survivalSliderHPIcon]
        );
        ShowBar(
            m.SFood,
            body.food,
            hungers,
            s.BAlwaysShowFood,
            [m.survivalSliderFood, m.survivalSliderFoodBG, m.survivalSliderFoodIcon]
        );
        ShowBar(
            m.SWater,
            body.water,
            hungers,
            s.BAlwaysShowWater,
            [m.survivalSliderWater, m.survivalSliderWaterBG, m.survivalSliderWaterIcon]
        );
        ShowBar(
            m.SPiss,
            player.piss.Tank.F.GetAmount(),
            true,
            s.BAlwaysShowPiss,
            [m.survivalSliderPiss, m.survivalSliderPissBG, m.survivalSliderPissIcon]
        );
        ShowBar(
            m.SShit,
            body.shit,
            true,
            s.BAlwaysShowShit,
            [m.survivalSliderShit, m.survivalSliderShitBG, m.survivalSliderShitIcon]
        );
    }

    void ShowBar(Slider bar, float value, bool applies, bool always, ReadOnlySpan<Image> pictures)
    {
        // The time left runs down from foodStatShowTime after the last stamp, and the pictures
        // fade over its final foodStatHideTime. Were these 5 s and 2 s, then 4 s after the stamp 1
        // s is left and alpha is 0.5. A bar set to show always ignores the stamp and stays opaque.
        float secondsLeft = foodStatShowTime - (Time.Now - player.statsShowTime);
        bar.Node.Active = HudIsUp && applies && (always || secondsLeft > 0);
        bar.Value = value;
        float alpha = always ? 1 : Maths.InverseLerp(0, foodStatHideTime, secondsLeft);
        foreach (var picture in pictures)
            picture.Colour = picture.Colour.WithAlpha(alpha);
    }

    void HideHudKey()
    {
        if (i.hidehudDown && !inputscript.Typing && !player.died)
            showcrosshair2 = !showcrosshair2;
    }

    void ShowThrowForce()
    {
        bool winding = player.throwForce >= player.minThrowForce;
        menu.SlidThrowForce.Node.Active = winding && showcrosshair2;
        menu.SlidThrowForce.Value = winding ? player.throwForce : 0;
    }

    void ShowPrompts()
    {
        var p = player;
        bool help = Settings.BHelp && HelpApplies;
        bool uses = p.canDrive || p.canGetOut || p.canRotate || p.BcanTurn || p.BcanUse || p.BcanE;
        bool mounts = p.BCanAttach || p.canusetube || p.BcanDetach || p.BcanMount;
        // A weapon in the hand takes the mouse part out of the use and left-button prompts; the
        // reload row looks at p.Mouse without this test.
        bool drags = p.Mouse && (p.inHandP == null || p.inHandP.weapon == null);
        bool eats = p.pickedUp != null && p.pickedUp.edible != null;

        Prompt(menu.GV, menu.TextV, help && p.showSleepText && canSleep, IN.sleep, Word(ls.w.sleep));
        // Driving and getting out take the row over from p.E, and driving wins if both are
        // possible.
        if (p.canDrive || p.canGetOut)
            Prompt(menu.GE, menu.TextE, help, IN.use, Word(p.canDrive ? ls.w.drive : ls.w.getoutstand));
        else
            Prompt(menu.GE, menu.TextE, help && uses, IN.use, p.E, drags);
        Prompt(menu.GPickup, menu.TextPickup, help && p.BcanPickup, IN.pickup, p.StringPickup);
        string mounting = p.canusetube ? Word(ls.w.stickin) : p.StringMountDismount;
        Prompt(menu.GMount, menu.TextMount, help && mounts, IN.mountdismount, mounting);
        Prompt(menu.GPush, menu.TextPush, help && p.canPush, IN.push, p.StringPush);
        Prompt(menu.GG, menu.TextG, help && p.BCanAttachGlue, IN.glue, Word(ls.w.attach));
        Prompt(menu.GMMB, menu.TextMMB, help && p.BcanTune, IN.scrollup, p.MMB);
        Prompt(menu.LMB.Node, menu.LMB, help && p.BLMB, IN.lmb, p.LMB, drags && !eats);
        // Reloading outranks the key's other use. That other prompt loses its mouse part while
        // canShiftR holds, when the row for the run key combination can show as well.
        if (p.canReload)
            Prompt(menu.GR, menu.TextR, help, IN.reload, Word(ls.w.reload));
        else
            Prompt(menu.GR, menu.TextR, help && p.canR, IN.reload, p.R, p.Mouse && !p.canShiftR);
        Prompt(menu.Tab, menu.TextTab, help && p.canTab, IN.equiprecenter, p.TabText);
        menu.ShiftR.Active = help && p.canShiftR;
        if (menu.ShiftR.Active)
            menu.TextShiftR.Write($" [{NameOf(IN.run)}+{NameOf(IN.reload)}]: {p.shiftR}");
    }

    /// <summary>
    /// Writes the text only for a row that is shown, so a hidden one keeps its old words. For a key
    /// named F the text reads " [F]: " and then the action, with "+" and Mouse() after the bracket
    /// if the mouse takes part.
    /// </summary>
    void Prompt(Node row, Label text, bool shown, IN action, string does, bool withMouse = false)
    {
        row.Active = shown;
        if (shown && withMouse)
            text.Write($" [{NameOf(action)}]+{Mouse()}: {does}");
        else if (shown)
            text.Write($" [{NameOf(action)}]: {does}");
    }
}
