/*
 * Two crosshairs share the player's state, and the BOldCrosshair setting decides which one shows.
 * CrossHairStuff drives the icons through ShowSlots and ShowWeight, and OldCrossHairStuff drives
 * the dot. Each hides its own nodes while the other is chosen. Both can write the 3D marker
 * lookObj3D, so their conditions are split to keep one from undoing the other, and CrosshairColor
 * colours the marker for both.
 */
namespace Dustway.Game;

// The crosshair: icons for what can be done with the thing looked at, or the old dot that only changes colour.
public sealed partial class mainscript
{
    bool CrosshairWanted =>
        !sleeping && showcrosshair2 && settingsscript.s.S.BCrosshair && !player.otherView() && !player.Bbinoculars;

    bool Crosshair3DAllowed => !player.dontShow3Dcrosshair || player.kWeapon;

    public void CrossHairStuff()
    {
        bool old = settingsscript.s.S.BOldCrosshair;
        bool shown = CrosshairWanted && !old;
        menu.GCMain.Active = shown && !show3Dcrosshair;
        // With the old crosshair in 3D, OldCrossHairStuff sets this node, and writing here would
        // switch it off again. In the other cases it is set here, which also turns it off when 3D
        // is not in use.
        if (!old || !show3Dcrosshair)
            player.lookObj3D.Active = shown && show3Dcrosshair && Crosshair3DAllowed;
        if (!shown)
            return;
        if (show3Dcrosshair)
            CrosshairColor();
        ShowSlots();
        ShowWeight();
    }

    public void OldCrossHairStuff()
    {
        bool old = settingsscript.s.S.BOldCrosshair;
        if (old)
        {
            showOldCrosshair = CrosshairWanted;
            CrosshairColor();
            if (show3Dcrosshair)
                player.lookObj3D.Active = showOldCrosshair && Crosshair3DAllowed;
        }
        menu.GC.Node.Active = old && showOldCrosshair && !show3Dcrosshair;
        menu.GC2.Node.Active = menu.GC.Node.Active && player.Bpickedup;
    }

    public void CrosshairColor()
    {
        var p = player;
        // The bar runs from green through yellow to red as weightM falls: 1 gives (0, 1, 0), 0.5
        // gives (1, 1, 0) and 0 gives (1, 0, 0).
        menu.GC2.Colour = new(Maths.Clamp01(2 * (1 - p.weightM)), Maths.Clamp01(2 * p.weightM), 0, 0.5f);
        // The first group that matches wins, so a thing that can be both pushed and tuned gets
        // canFCrosshairColor.
        crosshair3DMaterial.Colour = menu.GC.Colour =
            p.BcanTurn || p.canRotate || p.canDrive || p.canGetOut || p.BcanUse ? canECrosshairColor
            : p.canPush || p.BcanPickup || p.BCanAttach || p.canusetube || p.BcanMount ? canFCrosshairColor
            : p.BcanTune ? canMMBCrosshairColor
            : defCrosshairColor;
    }

    void ShowSlots()
    {
        var p = player;
        bool handsFree = !p.kWeapon;
        bool holding = p.pickedUp != null;
        // With a weapon in hand the three answers are false, and the icons keep their last
        // pictures.
        var (adjust, use, tune) = handsFree ? ChooseControlIcons() : default;
        bool fill = handsFree && p.canFill2;
        menu.GCLMB.Sprite = menu.IFill;

        // The dismount mark is read as the last frame left it.
        bool pick = (p.canPush || p.BcanMount && p.Bpickedup) && !adjust && !menu.GCDismount.Node.Active;
        // A hose or an attachment counts even beside an adjustable control or the dismount mark,
        // unlike pushing and mounting. A weapon rules them all out.
        pick = handsFree && (pick || p.canusetube || p.BCanAttach);
        if (handsFree)
            menu.GCF.Sprite =
                p.BCanAttach ? menu.IAttach
                : p.canusetube ? menu.IHose
                : p.BcanMount ? menu.IMount
                : p.canPush && !holding ? menu.IPush
                : menu.GCF.Sprite;
        if (p.kWeapon)
            (menu.GCWeapon.Sprite, menu.GCWeapon.Colour) = (p.weaponIcon, p.weaponColor);

        bool tooHeavy = p.weightM2 < 0.5f;
        bool dot = !tooHeavy && !use && !pick && !fill && !tune && !p.kWeapon;
        bool weapon = p.kWeapon && !tooHeavy;
        menu.GCDismount.Node.Active = (p.BcanDetach || p.BcanMount) && !holding && !adjust;
        // Narrowing adjust must stay below the dismount line, which needs the wider value.
        // Otherwise a control looked at together with a usable hose would let the dismount mark
        // appear.
        menu.GCAdjust.Node.Active = adjust &= !pick;
        menu.GCE.Node.Active = use && !pick;
        menu.GCMMB.Node.Active = tune;
        menu.GCLMB.Node.Active = fill;
        menu.GCF.Node.Active = pick;
        menu.GCWeapon.Node.Active = weapon;
        menu.GCTooHeavy.Node.Active = tooHeavy;
        menu.GCDef.Node.Active = dot;
        menu.GCPickup.Node.Active = holding && !adjust && (dot || weapon);
        menu.GCCanPickup.Node.Active = !p.canRotate && p.BcanPickup && !p.BcanMount;
    }

    /// <summary>Gives the slots the pictures of the seat, control, cap or lamp looked at; says which are in use.</summary>
    (bool Adjust, bool Use, bool Tune) ChooseControlIcons()
    {
        bool adjust = false;
        bool tune = false;
        var use =
            player.canGetOut ? menu.ISit2
            : player.BCanSit ? menu.ISit
            : null;

        // A control replaces the seat's picture altogether, even with null when it is not
        // turnable. The cap and the lamp come later and so override the control.
        var control = player.lookedUsable;
        if (control != null)
        {
            adjust = control.rotateAble || control.slideAble;
            if (control.slideAble && (control.slideX || control.slideXi))
                menu.GCAdjust.Sprite = menu.ISlide;
            else if (control.slideAble && (control.slideY || control.slideYi))
                menu.GCAdjust.Sprite = menu.ISlideV;
            else if (control.rotateAble)
                menu.GCAdjust.Sprite = menu.IAdjust;
            use = control.turnable ? menu.ISwitch : null;
            (tune, menu.GCMMB.Sprite) = (control.tuneAble, control.img);
        }
        if (player.lookedCap != null && player.lookedCap.canTune)
            (tune, menu.GCMMB.Sprite) = (true, player.lookedCap.img ?? menu.ICap);
        if (player.lookedFlashlight != null)
            use = menu.ISwitch;

        menu.GCE.Sprite = use;
        return (adjust, use != null, tune);
    }

    void ShowWeight()
    {
        // The bars appear one after the other as weightM falls: the first fades in from 0.9 to
        // 0.5, the second from 0.5 to 0. At 0.7 they stand at 0.5 and 0, at 0.25 at 1 and 0.5.
        menu.GCPickups[0].Colour.A = Maths.Clamp01((0.9f - player.weightM) / 0.4f);
        menu.GCPickups[1].Colour.A = Maths.Clamp01((0.5f - player.weightM) * 2);
    }
}
