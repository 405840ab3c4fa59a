/*
 * Lays out the main menu and connects it to mainmenuscript. Add builds the button column and then
 * one panel after another; each helper stores its controls or its node in the script's fields and
 * passes the script's methods as handlers. The seed, social, news and cheat panels start hidden,
 * and the script receives their nodes. AddFooter has to follow AddSocial, because it reads the
 * invitation link stored there.
 */
using static Dustway.Content.Theme;
using static Dustway.Game.ls.w;

namespace Dustway.Content;

/// <summary>The main menu: its buttons down the left, and the choices for the next journey on the right.</summary>
static class MenuScreen
{
    /// <summary>The preference that holds the link to the chat server. Without one, the menu offers none.</summary>
    const string InvitationPreference = "ChatInvitation";
    /// <summary>
    /// Also tells the cheat panel how far to keep from the right edge.
    /// </summary>
    const float PanelWidth = 480;

    public static void Add(UiRect parent, mainmenuscript menu)
    {
        var root = parent.Box("Main menu");
        menu.MainMenuStuff = root.Node;
        var safe = CommonScreens.Sidebar(root, out var column);
        CommonScreens.Wordmark(column.Box("title").Sized(0, 190), 96, TextAlign.TopLeft).Within(20, -200);
        menu.BContinue = column.MenuItem(mcontinue, menu.PressedContinue, 36).Node;
        column
            .MenuItem("New Game", () => menu.PressedLoadScene(mainscript.GameScene), 36)
            .Sounding(buttonSoundMain.buttonTypes.tape);
        // Load and Settings need lambdas: saveScreen and Settings are set after this method
        // returns, so they may be read no sooner than the press.
        column.MenuItem(mload, () => menu.saveScreen.Open(true), 36);
        column.MenuItem(msettings, () => menu.Settings.Open(), 36);
        menu.BMulti = column.MenuItem(multiplayer, menu.PressedFriendsList, 36).Node;
        column.MenuItem(mexit, menu.PressedExit, 36);

        var side = safe.Column(14).At(TextAlign.TopRight, Margin, Margin, PanelWidth);
        AddJourney(side.Panel("journey", 6), menu);
        AddSeed(side.Panel("seed panel"), menu);
        AddSocial(side.Panel("social panel"), menu);
        AddNews(side.Panel("news panel"), menu);
        // Added to the safe area and not to the side column, so that it can stand beside the other
        // panels.
        AddCheats(safe.Panel("cheat panel"), menu);
        AddFooter(safe, menu);
    }

    static void AddJourney(UiRect panel, mainmenuscript menu)
    {
        const float NameWidth = 160;
        var modes = menu.gsettings;
        panel.Heading("Next Journey");
        var car = panel.Labelled("Start Car", NameWidth).Dropdown("start car", null).Growing();
        // Entry 0 is Random and passes 0. The others are one ahead of StartCars, so entry 1 passes
        // the type of StartCars[0], and each start car must have a type.
        car.Changed = index => menu.chCar(index == 0 ? 0 : (int)VehicleList.StartCars[index - 1].Type!);
        // Must keep the order that the handler above counts on: Random first, then the cars as
        // they are listed.
        car.Node.Add(new Phrase { English = ["Random", .. VehicleList.StartCars.Select(vehicle => vehicle.Name)] });
        // Four blank entries fix the number of biomes on offer; their names are not set here.
        modes.DDefBiome = panel
            .Labelled(biome, NameWidth)
            .Dropdown("biome", modes.SetDefBiome, "", "", "", "")
            .Growing();
        // These three belong to the mode settings, while the clutch and shift toggles below belong
        // to the menu script.
        modes.TSurvival = panel.Toggle(survivalmode, modes.SetSurvival);
        modes.TPeaceful = panel.Toggle(mpeaceful, modes.SetPeaceful);
        modes.THomesick = panel.Toggle("Homesick", modes.SetHomesick);
        panel.Rule();
        menu.TAutoClutch = panel.Toggle(mautoclutch, menu.SetAutoClutch);
        menu.TAutoShift = panel.Toggle(mautoshift, menu.SetAutoShift);
        panel.Box().Sized(0, 4);
        panel.Button(mseed, menu.PressedSeed);
    }

    static void AddSeed(UiRect panel, mainmenuscript menu)
    {
        menu.SeedObj = panel.Hidden().Node;
        var row = panel.Row();
        menu.IFseedTMP = row.Field("seed", mseed).Growing();
        menu.IFseedTMP.MaxLength = 40;
        // The text is dropped because chSeed takes no argument, which is why the field itself is
        // stored in the menu.
        menu.IFseedTMP.EditEnded = _ => menu.chSeed();
        row.IconButton("new seed", Icons.Die, menu.chnewSeed);
    }

    static void AddSocial(UiRect panel, mainmenuscript menu)
    {
        menu.Gdiscord = panel.Hidden().Node;
        // Stored in the menu because the panel below shows it and AddFooter decides by it whether
        // to offer the social button.
        menu.invitationLink = Preferences.GetText(InvitationPreference);
        panel.Heading(mdiscord);
        panel.Text("Meet other drivers on the chat server.").Wrapping();
        panel.Readout(Small).Tinted(Muted).Text = menu.invitationLink;
        panel.Button(mcopy, menu.PressedCopy);
    }

    static void AddNews(UiRect panel, mainmenuscript menu)
    {
        // The fixed height gives the growing scroll view a space to fill, however long the news
        // is.
        menu.newsObj = panel.Sized(0, 370).Hidden().Node;
        panel.Heading("News");
        menu.newsText = panel.Scroll("news").Growing().Content.Readout(Small, TextAlign.TopLeft).Wrapping();
    }

    static void AddCheats(UiRect panel, mainmenuscript menu)
    {
        // Moved left by the side column's width and a gap of 14, the same as the gap between the
        // panels there.
        menu.cheatScreen = panel.At(TextAlign.TopRight, Margin + PanelWidth + 14, Margin, 640).Hidden().Node;
        panel.Heading("Cheats");
        panel
            .Text("Switch on Developer in the pause menu for a panel that spawns things, and for these keys:", Small)
            .Wrapping();
        CommonScreens.CheatKeys(panel);
    }

    static void AddFooter(UiRect safe, mainmenuscript menu)
    {
        var driven = safe.Row(14).At(TextAlign.BottomLeft, CommonScreens.SidebarLeft + 18, Margin);
        menu.DistanceDriven = driven.Readout().Shadowed();
        driven.IconButton("reset distance", Icons.Reset, menu.PressedResetDist, 38);

        // The out arguments write the labels straight into the menu's fields.
        var corner = CommonScreens.Corner(safe, out menu.TVersion, out menu.TClock);
        menu.newsButton = corner
            .IconButton("news", Icons.Newspaper, menu.News, 34)
            .Sounding(buttonSoundMain.buttonTypes.news)
            .Node;
        // The button is made in either case and just left inactive when there is no link.
        corner.IconButton("social", Icons.Speech, menu.PressedDiscord, 34).Node.Active = menu.invitationLink != "";
        corner.IconButton("cheats", Icons.Code, menu.Tcheat, 34);
    }
}
