/*
 * Builds the display shown during play and stores its parts in fields of the menuhandler, through
 * which they are shown, hidden and rewritten later. Add makes one safe box and passes it to a
 * helper for each group of parts. Pill supplies rows with a dark backing, and WithShadowCopy
 * supplies doubled labels. Where the game switches an inner label, a ShownWhile component on a
 * node outside it makes the backing or the shadow follow, so such parts must be switched by the
 * label and not by what surrounds it.
 */
using static Dustway.Content.Theme;
using static Dustway.Game.ls.w;

namespace Dustway.Content;

/// <summary>What is shown over the world during play. It keeps to the screen's edges, and catches no clicks.</summary>
static class Hud
{
    /// <summary>
    /// The default for Mark, used by the marks in the row of slots; the others give their own size.
    /// </summary>
    const float IconSize = 40;

    /// <summary>Behind text, which would not read on snow or sunlit sand.</summary>
    static readonly Colour Backing = Ink.WithAlpha(0.5f);

    public static void Add(UiRect parent, menuhandler menu)
    {
        var hud = parent.SafeBox("HUD");
        AddCrosshair(hud, menu);
        AddPrompts(hud, menu);
        AddHelp(hud, menu);
        AddNeeds(hud, menu);
        AddInventory(hud, menu);
        AddNotices(hud, menu);
        AddReadouts(hud, menu);
    }

    static void AddCrosshair(UiRect hud, menuhandler menu)
    {
        var centre = hud.Box("crosshair").At(TextAlign.Centre, 0, 0, 240, 100);
        // Hiding this group takes away the icons but leaves GC and GC2, which hang directly on the
        // centre box. Hiding the centre box takes away both sets.
        var group = centre.Box("icons");
        (menu.TCrossHair, menu.GCMain) = (centre.Node, group.Node);
        // A mark made with a null sprite has no picture yet, so it needs one before it is shown.
        static Image Mark(UiRect parent, Sprite? sprite, float size = IconSize) =>
            parent.Icon(sprite, size).Shadowed().Hidden();

        menu.GCDef = Mark(group, Icons.Point, 7);
        menu.GCPickup = Mark(group, Icons.Holding, 34);
        menu.GCAdjust = Mark(group, null, 88);
        // Marks in this row stand side by side, so several can show at once without covering one
        // another.
        var slots = group.Row(8, align: 0.5f);
        (menu.GCF, menu.GCE, menu.GCLMB, menu.GCMMB) = (
            Mark(slots, null),
            Mark(slots, null),
            Mark(slots, null),
            Mark(slots, null)
        );
        menu.GCWeapon = Mark(slots, null);
        menu.GCTooHeavy = Mark(slots, Icons.TooHeavy).Tinted(Warning);
        menu.GCCanPickup = Mark(group, Icons.Hand).At(TextAlign.Centre, -62, 0, 32, 32);
        menu.GCDismount = Mark(group, Icons.Dismount).At(TextAlign.Centre, 62, 0, 32, 32);
        // These bars are made invisible by an alpha of 0 and not by hiding, so showing one means
        // raising its alpha. Their centres are 8 apart and each is 5 high, which leaves a gap of
        // 3.
        Image WeightBar(float y, Colour colour) =>
            group.Box("weight").At(TextAlign.Centre, 0, y, 44, 5).Fill(colour.WithAlpha(0), radius: 2);
        menu.GCPickups = [WeightBar(-30, Colour.Hex(0xF5D04A)), WeightBar(-38, Warning)];

        menu.GC = Mark(centre, Icons.Point, 10);
        menu.GC2 = centre.Box("old weight").At(TextAlign.Centre, 0, -18, 40, 6).Fill(Theme.Text, radius: 3).Hidden();

        (menu.IAdjust, menu.ISlide, menu.ISlideV) = (Icons.Adjust, Icons.Slide, Icons.SlideUpright);
        (menu.IMount, menu.IFill, menu.IPush, menu.ISwitch) = (Icons.Mount, Icons.Fill, Icons.Push, Icons.Switch);
        (menu.IHose, menu.ISit, menu.ISit2) = (Icons.Hose, Icons.Sit, Icons.GetOut);
        (menu.ICap, menu.IAttach) = (Icons.Cap, Icons.Attach);

        menu.SlidThrowForce = hud.Bar(Amber).At(TextAlign.Centre, 0, -60, 140, 10).Hidden();
        var tank = Pill(hud, new(14, 6)).Named("tank").At(TextAlign.Centre, 0, 60);
        // Pins an edge instead of the middle, so a text of several lines grows in one direction
        // and does not spread both ways.
        tank.Pivot.Y = 0;
        menu.TTankCap = tank.Readout(Normal, TextAlign.Bottom).Shadowed();
        // Shows the pill only while the label is on and has text, so no empty backing is left on
        // screen. The label lies inside the pill, so this works only because Active is read as the
        // label's own flag.
        hud.Node.Add(new ShownWhile(tank.Node, () => menu.TTankCap.Node.Active && menu.TTankCap.Text != ""));
        (menu.defTankCapTextSize, menu.TankCapTextSize3D) = (Normal, 44);
        (menu.defTankCapShadow, menu.TankCapShadow3D) = (menu.TTankCap.ShadowOffset, new(3, -3));
    }

    /// <summary>
    /// Prompts stack in the order of the calls to Prompt, so moving a call moves its line on the
    /// screen.
    /// </summary>
    static void AddPrompts(UiRect hud, menuhandler menu)
    {
        var prompts = hud.Column(4).Named("prompts").At(TextAlign.Centre, 0, -330, 900, 460);
        (Node, Label) Prompt()
        {
            // The hidden line is what gets switched on, and the label inside it gets the text; the
            // two are returned as a pair for that reason.
            var line = prompts.Row(align: 0.5f).Sized(0, 34).Hidden();
            var pill = Pill(line, new(8, 0));
            return (line.Node, pill.Readout(22));
        }
        (menu.GE, menu.TextE) = Prompt();
        (menu.GPickup, menu.TextPickup) = Prompt();
        (menu.GMount, menu.TextMount) = Prompt();
        (menu.GPush, menu.TextPush) = Prompt();
        (menu.GG, menu.TextG) = Prompt();
        (menu.GMMB, menu.TextMMB) = Prompt();

        // The game shows this prompt by its label's own node, so the pill follows that.
        var (leftButton, label) = Prompt();
        // Both the label and its line start hidden. Switching the label on is enough, as the
        // watcher below then shows the line.
        menu.LMB = label.Hidden();
        prompts.Node.Add(new ShownWhile(leftButton, () => label.Node.Active));
        (menu.GR, menu.TextR) = Prompt();
        (menu.ShiftR, menu.TextShiftR) = Prompt();
        (menu.Tab, menu.TextTab) = Prompt();

        // This one shows for as long as the player sits, so it keeps clear of the dials.
        var sleep = Pill(hud, new(8, 3)).At(TextAlign.Bottom, 0, Margin).Hidden();
        (menu.GV, menu.TextV) = (sleep.Node, sleep.Readout(22));
    }

    static void AddHelp(UiRect hud, menuhandler menu)
    {
        const float Size = 21,
            Spacing = 1.35f;

        // Its text ends in an empty line, which the backing leaves out.
        var help = Pill(hud, new(12, 8)).Named("help").At(TextAlign.TopRight, Margin, 76).Hidden();
        // The pill's own image would also back the empty last line, so it is turned off and the
        // box below takes its place.
        help.Node.Get<Image>()!.Filled = false;
        // Ends 21 × 1.35 = 28.35 units short of the pill's edge, which is the height of one line
        // of this text. Free keeps the box out of the pill's row, where it would otherwise take up
        // a place of its own.
        help.Box("backing").Within(0, 0, Size * Spacing).Fill(Backing).Rect.Free = true;
        menu.GhelpText = help.Node;
        (menu.ThelpText, menu.ThelpText2) = WithShadowCopy(help, Size, TextAlign.TopRight);
        // The insets are the pill's padding of 12 and 8, moved by the shadow's offset of 1.5 and
        // 2: 13.5, 10.5, 6 and 10. They have to change together with the padding or the offset.
        // Free is needed because the row would otherwise set the shadow beside the text.
        menu.ThelpText2.Within(13.5f, 10.5f, 6, 10).Rect.Free = true;

        var itemHelp = Pill(hud, new(12, 8)).Named("item help").At(TextAlign.Right, Margin, -120).Hidden();
        (menu.GItemHelp, menu.TextMoveRotateHelp) = (itemHelp.Node, itemHelp.Readout(Size, TextAlign.Right));
        // The shadow must have the same spacing as its text, or the two would drift further apart
        // with each line.
        menu.TextMoveRotateHelp.LineSpacing = menu.ThelpText.LineSpacing = menu.ThelpText2.LineSpacing = Spacing;
    }

    /// <summary>
    /// Makes five hidden bars of the same build. Their upper limits are not set here but in
    /// GameScreens.TuneHud, which therefore has to run afterwards.
    /// </summary>
    static void AddNeeds(UiRect hud, menuhandler menu)
    {
        var needs = hud.Column(0).Named("needs").At(TextAlign.BottomLeft, Margin, Margin, 250);
        (Slider, Image, Image, Image) Need(Sprite sprite, uint colour)
        {
            var line = needs.Box("need").Sized(0, 34).Hidden();
            var background = line.Box("background").At(TextAlign.Right, 0, 0, 210, 14).Fill(Ink, radius: 7);
            // The inner box leaves a rim of 2, so a full bar is 206 by 10 within a background of
            // 210 by 14. Each radius is half its bar's height, 5 and 7, which gives round ends.
            var fill = background.Rect.Box("inside").Within(2, 2, 2, 2).Box("fill").Fill(Colour.Hex(colour), radius: 5);
            var icon = line.Icon(sprite, 26).Shadowed().At(TextAlign.Left, 0, 0, 26, 26);
            // The slider sits on the whole line but resizes just the fill; the three images are
            // returned so that they can be recoloured or changed separately.
            return (line.Node.Add(new Slider { Fill = fill.Rect }), fill, background, icon);
        }
        (menu.SHp, menu.survivalSliderHP, menu.survivalSliderHPBG, menu.survivalSliderHPIcon) = Need(
            Icons.Heart,
            0xD9543F
        );
        (menu.SFood, menu.survivalSliderFood, menu.survivalSliderFoodBG, menu.survivalSliderFoodIcon) = Need(
            Icons.Food,
            0xE39B45
        );
        (menu.SWater, menu.survivalSliderWater, menu.survivalSliderWaterBG, menu.survivalSliderWaterIcon) = Need(
            Icons.Water,
            0x62AECB
        );
        (menu.SPiss, menu.survivalSliderPiss, menu.survivalSliderPissBG, menu.survivalSliderPissIcon) = Need(
            Icons.Bladder,
            0xE3D05C
        );
        (menu.SShit, menu.survivalSliderShit, menu.survivalSliderShitBG, menu.survivalSliderShitIcon) = Need(
            Icons.Bowels,
            0xA3754B
        );
    }

    static void AddInventory(UiRect hud, menuhandler menu)
    {
        const float Side = 64;
        var strip = hud.Row(8).Named("inventory").At(TextAlign.BottomRight, Margin, Margin);
        menu.GInventory = strip.Node;
        // The numbers painted on the slots start at 1, while the entries are added to the list in
        // order from its start, so the slot marked 1 is the first one added.
        for (int number = 1; number <= 4; number++)
        {
            var slot = strip.Box("slot").Sized(Side, Side);
            slot.Fill(Ink.WithAlpha(0.38f));
            // A second image on the same slot, above the dark one. Its outline of 2 makes it a
            // frame, and it is kept as B so that it can be recoloured by itself.
            var frame = slot.Fill(Theme.Text);
            frame.Outline = 2;
            menu.inventory.Add(new() { B = frame, F = slot.Icon(null, Side - 10, Colour.White) });
            slot.Text($"{number}", 17, TextAlign.TopLeft).Within(7, 0, 0, 2).Tinted(Wash(0.75f));
        }

        // The game shows the count by its own node, so the shadow follows that.
        var ammunition = hud.Box("ammunition").At(TextAlign.BottomRight, Margin, Margin + Side + Gap, 300, 56);
        (menu.TAmmo1, menu.TAmmo2) = WithShadowCopy(ammunition, Title, TextAlign.Right);
        ammunition.Node.Add(new ShownWhile(menu.TAmmo2.Node, () => menu.TAmmo1.Node.Active));
        // Hiding the count alone is enough, because the watcher takes the shadow with it.
        menu.TAmmo1.Hidden();
    }

    static void AddNotices(UiRect hud, menuhandler menu)
    {
        var notices = hud.Column().Named("notices").At(TextAlign.Top, 0, 170, 700);
        Label Notice(ls.w word) => notices.Text(word, Large, TextAlign.Centre).Shadowed().Hidden();
        menu.GCanSleep = Notice(fallingasleep).Node;
        menu.GCantSleep = Notice(cantsleepyet).Node;
        // Only the bar is hidden and not the box around it, so the box keeps its height of 14 in
        // the column.
        menu.SSleepValue = notices.Box().Sized(0, 14).Bar(Amber).At(TextAlign.Centre, 0, 0, 320, 14).Hidden();
        menu.TDringking = Notice(drinking);

        var saving = Pill(hud, new(16, 10)).At(TextAlign.Top, 0, Margin).Hidden();
        saving.Icon(Icons.Disk, 26, Amber);
        saving.Text(autosaving);
        menu.GAutoSaving = saving.Node;
    }

    static void AddReadouts(UiRect hud, menuhandler menu)
    {
        var rate = hud.Box("frame rate").At(TextAlign.TopRight, Margin, 24, 120, 36);
        (menu.TextFps, menu.TextFps2) = WithShadowCopy(rate, Normal, TextAlign.Right);
        rate.Node.Add(new ShownWhile(menu.TextFps2.Node, () => menu.TextFps.Node.Active));

        // Returns the label, whose own node is the switch: the watcher on the HUD shows the
        // backing while that node is active. Both start hidden.
        Label Overlay(float top, float tabWidth)
        {
            var backing = Pill(hud, new(10, 2)).At(TextAlign.TopLeft, Margin, top).Hidden();
            var text = backing.Readout(19, TextAlign.TopLeft).Hidden();
            text.TabWidth = tabWidth;
            hud.Node.Add(new ShownWhile(backing.Node, () => text.Node.Active));
            return text;
        }
        (menu.TCoord, menu.TStat) = (Overlay(8, 3.5f), Overlay(276, 12));

        var axes = hud.Column(0, padding: 14).Named("axes").At(TextAlign.BottomLeft, 330, Margin, 230).Hidden();
        axes.Fill(Ink.WithAlpha(0.5f));
        menu.GSteerValues = axes.Node;
        Label Axis() => axes.Readout(Small);
        (menu.TSteer, menu.TThrottle, menu.TBrake) = (Axis(), Axis(), Axis());
        (menu.TClutch, menu.THandBrake) = (Axis(), Axis());
    }

    /// <summary>
    /// Makes a row with padding and a backing image. It needs Row to have added a Layout, and
    /// AddHelp counts on finding the image on this same node.
    /// </summary>
    static UiRect Pill(UiRect parent, Vector2 padding)
    {
        var pill = parent.Row();
        pill.Node.Get<Layout>()!.Padding = padding;
        pill.Fill(Backing);
        return pill;
    }

    /// <summary>
    /// Returns the text first and the shadow second, although the shadow is made first so that it
    /// lies beneath. Nothing here links the two labels: the caller has to give both the same text
    /// and spacing, and make the shadow's visibility follow.
    /// </summary>
    static (Label Text, Label Shadow) WithShadowCopy(UiRect parent, float size, TextAlign align)
    {
        var shadow = parent.Readout(size, align).Tinted(Ink.WithAlpha(0.85f));
        shadow.Rect.Offset = new(1.5f, -2);
        return (parent.Readout(size, align), shadow);
    }
}
