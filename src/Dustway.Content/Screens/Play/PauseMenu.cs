/*
 * Builds the hidden pause screen and stores its parts in the menuhandler, whose methods answer
 * most of the buttons. Add lays out the snapshot, the sidebar and the footer, while its helpers
 * make the postcard, the controls help and the buttons. Postcard, help and developer panel compete
 * for the same space: the help button and the Developer toggle each close the other's panel, and
 * the postcard shows when neither is open.
 */
using static Dustway.Content.Theme;
using static Dustway.Game.ls.w;

namespace Dustway.Content;

/// <summary>The pause menu: its buttons over a snapshot of the world, beside a postcard or the list of controls.</summary>
static class PauseMenu
{
    public static void Add(UiRect parent, menuhandler menu, mainscript manager)
    {
        // A sibling of the pause root and not its child, so the two are shown and hidden
        // separately.
        menu.menuBackGroundImage = parent.Box("snapshot").Hidden().Node.Add(new Image());
        menu.menuBackgroundObj = menu.menuBackGroundImage.Node;

        var root = parent.Box("Pause").Hidden();
        menu.Menu = root.Node;
        // The tint also catches the pointer, so that clicks beside the buttons do not reach what
        // lies beneath.
        root.Fill(Ink.WithAlpha(0.25f), radius: 0).CatchesPointer = true;
        var safe = CommonScreens.Sidebar(root, out var column);
        column.Box("title").Sized(0, 110).Title("Paused", 64).Within(21, 0).Shadowed();

        var postcard = AddPostcard(safe, menu);
        var help = AddHelp(safe, menu);
        // Reads TBabfozelek each time it is evaluated. The toggle is assigned further down, so
        // this must not be evaluated before Add has finished.
        root.Node.Add(new ShownWhile(postcard, () => !help.Active && !menu.TBabfozelek.On));
        AddButtons(column, menu, manager, help);

        var footer = safe.Column(6).At(TextAlign.BottomLeft, CommonScreens.SidebarLeft + 16, Margin, 400);
        menu.IF_Seed = footer.Labelled(mseed, 90).Field("seed").Growing();
        menu.IF_Seed.ReadOnly = true;
        // Closes the help on any change, whether the toggle goes on or off.
        menu.TBabfozelek = footer.Toggle("Developer", () => help.Active = false);
        menu.TextVRRecenter = footer.Readout(Small).Tinted(Muted);
        menu.TextVRRecenter.Node.Active = Platform.VrActive;
    }

    static void AddButtons(UiRect column, menuhandler menu, mainscript manager, Node help)
    {
        var buttons = column.Column(0);
        // The buttons and the question below are separate columns, so one can be hidden while the
        // other is shown.
        menu.DisappearWhenExit = buttons.Node;
        buttons.MenuItem(mcontinue, menu.PressedContinue);
        buttons.MenuItem(hsaveload, menu.PressedSaveLoad);

        // The help is written when it opens, and the language may change in the settings.
        buttons.MenuItem(msettings, menu.PressedSettings).Clicked += () => help.Active = false;
        buttons.MenuItem(
            controlshelp,
            () =>
            {
                menu.UpdText();
                menu.TBabfozelek.On = false;
                // Must come after the toggle is switched off, since that change can run the
                // toggle's callback, which closes the help. With the developer panel open, the
                // help is first set to false and then turned to true here; in the reverse order it
                // would close at once.
                help.Active = !help.Active;
            }
        );
        menu.ButtonMulti = buttons.MenuItem(multiplayer, menu.PressedMultiplayerInGame).Node;
        buttons.MenuItem("Move To Last Car", manager.PressedTeleport);
        buttons.MenuItem("Restart", manager.PressedRestart);
        menu.ButtonMainMenu = buttons.MenuItem(hmainmenu, menu.PressedMainMenu).Node;
        menu.ButtonExit = buttons.MenuItem(mexit, menu.PressedExit).Node;

        var sure = column.Column(0, padding: 24).Hidden();
        // The question's own node is switched on here, so that the outer column kept in SureExit
        // alone decides whether it shows.
        sure.Question(haskexit, menu.PressedExitYes, menu.PressedExitNo).Node.Active = true;
        menu.SureExit = sure.Node;
    }

    static Node AddPostcard(UiRect parent, menuhandler menu)
    {
        // The height follows from the width, so the picture keeps its proportions: an aspect of
        // 1.5 would give 480 / 1.5 = 320.
        var card = parent.Box("postcard").At(TextAlign.BottomRight, 110, 130, 480, 480 / Postcards.Aspect);
        card.Node.LocalAngles = new(0, 0, 4);
        menu.menuOverlayBG = card.Box("picture")
            .Within(8, 8, 8, 8)
            .Node.Add(new Image { Shadow = 0.5f, ShadowOffset = new(14, -18) });
        // Made after the picture and without its inset of 8, so the frame covers the picture's
        // edges.
        menu.menuOverlayBGKeret = card.Box("frame").Node.Add(new Image());
        (menu.menuOverlayBGs, menu.menuOverlayBGsKeret) = (Postcards.Pictures, Postcards.Frames);
        return card.Node;
    }

    static Node AddHelp(UiRect parent, menuhandler menu)
    {
        var panel = parent.Panel("controls help").At(TextAlign.Right, Margin, 0, 1040, 970).Hidden();
        // Both lists grow, so walking and driving each get half the width.
        var sides = panel.Row(48).Growing();
        (Label, Label) List(ls.w heading)
        {
            var side = sides.Column(4).Growing();
            side.Heading(heading);
            var columns = side.Row().Growing();
            // Actions on the left, keys in a fixed 160 on the right. Only the line number pairs an
            // action with its key, so both texts need the same line breaks.
            return (
                columns.Readout(Small, TextAlign.TopLeft).Tinted(Muted).Growing(),
                columns.Readout(Small, TextAlign.TopLeft).Sized(160)
            );
        }
        (menu.TextCF1, menu.TextCF2) = List(onfoot);
        (menu.TextCC1, menu.TextCC2) = List(incar);

        // Shrinking one column of a pair would part the actions from their keys.
        foreach (var column in (Label[])[menu.TextCF1, menu.TextCF2, menu.TextCC1, menu.TextCC2])
            column.Shrinks = false;
        return panel.Node;
    }
}
