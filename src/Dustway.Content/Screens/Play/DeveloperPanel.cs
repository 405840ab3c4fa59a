/*
 * Builds the tabbed panel of developer tools and the statistics overlay, both hidden at first, and
 * hands their nodes to the menu and the statistics object. Add creates the one builder instance
 * and calls its page methods in the order in which the tabs stand. Each of those gets an empty
 * page from Page and fills it with controls that call methods of the kaposztaleves component and
 * are stored in that component's fields. The builder is not kept in a field, but lives on through
 * the callbacks that refer to it.
 */
using static Dustway.Content.Theme;

namespace Dustway.Content;

/// <summary>The developer panel beside the pause menu, and the overlay that shows its statistics during play.</summary>
sealed class DeveloperPanel
{
    /// <summary>
    /// Shared by the sliders and the labelled rows of the vehicle page, so that their controls line
    /// up; the adjusters use a wider label of their own.
    /// </summary>
    const float NameWidth = 170;
    const float LineHeight = 42;

    /// <summary>
    /// Receives the button presses and holds the controls, so a control that is not assigned to its
    /// field here is unknown to it.
    /// </summary>
    readonly kaposztaleves panel;
    /// <summary>
    /// Pairs of tab button and page, in the order of the calls to Page. A page's position here is
    /// the index that Open takes.
    /// </summary>
    readonly TabStrip strip;
    readonly UiRect tabButtons,
        pages;

    DeveloperPanel(UiRect parent)
    {
        // This root starts hidden in addition to the area around it, so showing the area alone
        // does not bring up the panel.
        var root = parent.Panel("Developer panel", 14).At(TextAlign.Right, Margin, 0, 1240, 930).Hidden();
        panel = root.Node.Add(new kaposztaleves());
        // The left Open is the strip's member and the right one is this class's method, so the
        // strip and the tab buttons switch pages by the same path.
        strip = root.Node.Add(new TabStrip { Open = Open });
        var header = root.Row();
        tabButtons = header.Row().Named("tabs").Growing();
        // Stands in the header and not on a page, so it can be reached whichever tab is open.
        header.Button("Remove All", panel.PressedRemoveAll);
        root.Rule();
        pages = root.Box("pages").Growing();
    }

    /// <summary>
    /// The two results differ in owner: the overlay goes to the statistics object, the panel's area
    /// to the menu. The menu's own Menu node has to be set before the area's watcher first reads
    /// it.
    /// </summary>
    public static void Add(UiRect parent, menuhandler menu, temporaryTurnOffGeneration statistics)
    {
        var overlay = parent
            .Column(0, padding: 16)
            .Named("generation statistics")
            .At(TextAlign.Top, 60, 20, 640)
            .Hidden();
        overlay.Fill(Ink.WithAlpha(0.6f));
        (statistics.menu, statistics.GIngame) = (menu, overlay.Node);
        StatisticsTable.FillForPlay(overlay, statistics);

        // The area is there throughout a pause; the panel must also make way for the screens that the menu opens.
        var area = parent.SafeBox("developer area").Hidden();
        // Two switches are nested here: the menu holds the outer area, while the watcher shows the
        // inner box only as long as the pause menu's node is active. The watcher sits on the area,
        // so hiding the box does not hide the watcher with it.
        var besideMenu = area.Box("beside the menu");
        area.Node.Add(new ShownWhile(besideMenu.Node, () => menu.Menu.Active));
        var builder = new DeveloperPanel(besideMenu);
        builder.panel.temp = statistics;
        // The order of these calls fixes the tab indices: Vehicles is 0, Items 1, World 2, Player
        // 3 and Statistics 4.
        builder.AddVehicles();
        builder.AddItems();
        builder.AddWorld();
        builder.AddPlayer();
        builder.AddStatistics();
        (menu.KarfiolLeves, menu.Kaposztaleves) = (area.Node, builder.panel);
    }

    /// <summary>
    /// Sets every page on each call, so at most one stays active whatever was shown before. Open(2)
    /// shows World and hides 0, 1, 3 and 4; an index outside the list would hide them all.
    /// </summary>
    void Open(int index)
    {
        for (int other = 0; other < strip.Tabs.Count; other++)
            strip.Tabs[other].Page.Active = other == index;
    }

    /// <summary>
    /// Returns a hidden page for the caller to fill; it appears once Open is called with its index.
    /// </summary>
    UiRect Page(Caption name)
    {
        // Read before the tab is added, so it is the position that the tab is about to take. Each
        // call has its own local, so each button keeps its own number.
        int index = strip.Tabs.Count;
        var page = pages.Row(Inset).Named(name + " page").Hidden();
        strip.Tabs.Add((tabButtons.Button(name, () => Open(index)), page.Node));
        return page;
    }

    void AddVehicles()
    {
        var page = Page("Vehicles");
        var list = page.Scroll("vehicles", spacing: 2).Sized(440).Content;
        // Filled in the order of VehicleList.All, so that a button's position is also its
        // vehicle's index; Select relies on this.
        List<Button> buttons = [];
        foreach (var (index, vehicle) in VehicleList.All.Index())
        {
            buttons.Add(list.MenuItem(vehicle.Name, () => Select(index), Small));
            buttons[index].Marked = index == 0;
        }
        // Must keep the same order as the buttons, because one index picks from both lists.
        panel.carList = [.. VehicleList.All.Select(vehicle => vehicle.Templates)];

        // Clears the mark at the panel's current index before the new index is handed over.
        // Clearing comes before setting, so choosing the marked vehicle again leaves it marked.
        void Select(int index)
        {
            buttons[panel.selectedCar].Marked = false;
            buttons[index].Marked = true;
            panel.SelectCar(index);
        }

        var side = page.Column().Growing();
        panel.ImgColorDisplay = side.Labelled(ls.w.paint, NameWidth)
            .Box("colour")
            .Sized(0, 60)
            .Growing()
            .Fill(Colour.White);
        // The paint and wear sliders get no change callback; the panel holds them and has to read
        // their values itself.
        panel.SRcolor = Slide(side, "Red", 0, 1, 0.7f);
        panel.SGcolor = Slide(side, "Green", 0, 1, 0.2f);
        panel.SBcolor = Slide(side, "Blue", 0, 1, 0.15f);
        panel.SFcolor = Slide(side, "Brightness", 0, 1, 0.5f);
        panel.SWorn = Slide(side, "Wear", 0, 4, 0);
        // Limits wear to the five steps 0, 1, 2, 3 and 4.
        panel.SWorn.WholeNumbers = true;
        panel.IF_RandomType = side.Labelled("Variant", NameWidth).Field("variant", ls.w.mrandom).Growing();
        side.Spacer();
        var painted = side.Row();
        painted.MainButton("Complete", panel.SpawnFull).Growing();
        painted.Button("Bare Body", panel.SpawnKaszni).Growing();
        side.Button("Random Paint", panel.SpawnRandomPainted);
        side.Button("Random Wear", panel.SpawnRandom);
        side.Button("All Random", panel.SpawnFullRandom);
    }

    /// <summary>
    /// Makes just the empty list. The rows come from ListItems, which the component on the page's
    /// node calls when it starts.
    /// </summary>
    void AddItems()
    {
        var page = Page("Items");
        var list = page.Scroll("items", spacing: 4).Growing();

        // There are hundreds, and most games never open this page.
        page.Node.Add(new OnFirstShow(() => ListItems(list.Content)));
    }

    void ListItems(UiRect list)
    {
        const int PerRow = 5;
        // Leaves out the error entry and sorts by the id's text without regard to case. The query
        // is lazy and is run once, by the loop below.
        var items = itemdatabase
            .d.itemTemplates.Where(item => item.Key != itemdatabase.i.error)
            .OrderBy(item => item.Key.ToString(), StringComparer.OrdinalIgnoreCase);
        foreach (var some in items.Chunk(PerRow))
        {
            var row = list.Row(4);
            // The id is written straight to the label below the button instead of being passed as
            // its caption. This needs Button to have made a Label there; without one the
            // assignment would throw.
            foreach (var (id, template) in some)
                row.Button("", () => panel.SpawnOnly(template), 20)
                    .Named(id.ToString())
                    .Sized(0, 38)
                    .Growing()
                    .Node.Below<Label>()!
                    .Text = id.ToString();
            // Fills up the last row, so that its growing buttons do not stretch. Twelve items give
            // rows of 5, 5 and 2, and the last one gets three spacers.
            for (int missing = some.Length; missing < PerRow; missing++)
                row.Spacer();
        }
    }

    void AddWorld()
    {
        var page = Page("World");
        var generation = Group(page, "Generation");
        panel.TTerrainHighRes = generation.Toggle("Near Terrain", panel.ChTerrainHighRes, true);
        panel.TTerrainLowRes = generation.Toggle(ls.w.distantterrain, panel.ChTerrainLowRes, true);
        panel.TTerrainLowestRes = generation.Toggle("Farthest Terrain", panel.ChTerrainLowestRes, true);
        panel.TMountainGeneration = generation.Toggle("Mountains", panel.ChMountain, true);
        panel.TObjectGeneration = generation.Toggle("Objects", panel.ChObjects, true);
        panel.TDesertMiscBuildingGeneration = generation.Toggle("Small Buildings", panel.ChDesertMiscBuildings, true);
        panel.TDesertBuildingGeneration = generation.Toggle("Desert Buildings", panel.ChDesertBuildings, true);
        panel.TRoadBuildingGeneration = generation.Toggle("Road Buildings", panel.ChRoadBuildings, true);
        panel.TRoadGeneration = generation.Toggle("Roads", panel.ChRoads, true);
        generation.Heading("Level Of Detail");
        // An entry's position is not the number it shows: "Auto" stands at 0, so "0" is at
        // position 1 and "2" at position 3.
        panel.Lods = generation.Dropdown("level of detail", panel.ChangeLod, "Auto", "0", "1", "2");

        var world = Group(page, "World");
        panel.TVissza = world.Toggle("Origin Shift", panel.ChVissza, true);
        panel.TUnder = world.Toggle("Under-Map Rescue", panel.ChUnderMap, true);
        panel.TAi = world.Toggle("Creature AI", panel.ChAi, true);
        panel.TAISpawn = world.Toggle("Creature Spawner", panel.ChAISpawn, true);
        panel.TogNapszak = world.Toggle("Day Cycle", panel.ChNapszak, true);
        panel.TogLights = world.Toggle("Street Lamps", panel.ChLights, true);
        world.Heading("Call Up");
        var calls = world.Column();
        calls.Button("Creatures", panel.ForceSpawnAI);
        calls.Button("Night Craft", panel.ForceSpawnFedo);
        calls.Button("Sandstorm", panel.SpawnSandStorm);
        calls.Button("Tumbleweed", panel.SpawnThumbleweed);

        var displays = Group(page, "Displays");
        panel.TogKmh = displays.Toggle("Speed Readouts", panel.ChKmh);
        panel.TogDevBacon = displays.Toggle("Beacons", panel.ChDevBacon);
        // The only toggle in this group that passes true, in keeping with TuneHud, which sets
        // tankTextsOn.
        panel.TogTankText = displays.Toggle("Tank Texts", panel.ChTankText, true);
        panel.TogCoord = displays.Toggle("Coordinates", panel.ChCoord);
        panel.TogStat = displays.Toggle("Object Values", panel.ChStat);
        panel.TShowIngame = displays.Toggle("Statistics In Game", panel.ChChangeIngame);
    }

    void AddPlayer()
    {
        var page = Page(ls.w.mplayer);
        var body = Group(page, ls.w.mplayer);
        Adjuster(body, "Health", panel.PressedHpCh);
        Adjuster(body, "Food", panel.PressedFoodCh);
        Adjuster(body, ls.w.water, panel.PressedWaterCh);
        Adjuster(body, "Bladder", panel.PressedPissCh);
        Adjuster(body, "Bowels", panel.PressedShitCh);
        body.Heading("Last Car");
        // The car's values have separate methods for less and more, so they use the overload with
        // two actions.
        Adjuster(body, ls.w.fueltank, panel.PressedTankDec, panel.PressedTankInc);
        Adjuster(body, "Engine Heat", panel.PressedTempDec, panel.PressedTempInc);

        var cheats = Group(page, "Cheats");
        panel.TogGod = cheats.Toggle("God Mode", panel.ChGodMode);
        // Both speed sliders report to the same method, and their lower bound of 0.1 keeps either
        // from reaching zero.
        panel.SlidSpeed = Slide(cheats, "Flying Speed", 0.1f, 5, 1, panel.ChTSpeed);
        panel.SlidSpeed2 = Slide(cheats, "Times", 0.1f, 20, 1, panel.ChTSpeed);
        cheats.Heading("Keys");
        CommonScreens.CheatKeys(cheats);
    }

    void AddStatistics()
    {
        var page = Page("Statistics");
        StatisticsTable.FillForPanel(Group(page, "Generation"), panel);
        var buildings = page.Column().Sized(510);
        buildings.Heading("Road Buildings");
        panel.TBuildingList = buildings.Scroll("buildings").Growing().Content.Readout(17, TextAlign.TopLeft);
        // Keeps the text at its size however long it gets; the surrounding scroll area takes the
        // extra length.
        panel.TBuildingList.Shrinks = false;
        // Stops wider than the widest number, kind and distance, so that thousands of lines keep their columns.
        panel.TBuildingList.TabWidth = 5;
    }

    /// <summary>
    /// The column grows, so groups placed on the same page share its width.
    /// </summary>
    static UiRect Group(UiRect page, Caption name)
    {
        var group = page.Column(4).Growing();
        group.Heading(name);
        return group;
    }

    static Slider Slide(UiRect list, Caption name, float min, float max, float value, Action? changed = null) =>
        list.Labelled(name, NameWidth).Slider(min, max, value, changed).Growing();

    /// <summary>
    /// Turns one signed method into two buttons: for Health, minus calls PressedHpCh(-1) and plus
    /// calls PressedHpCh(1).
    /// </summary>
    static void Adjuster(UiRect list, Caption name, Action<float> change) =>
        Adjuster(list, name, () => change(-1), () => change(1));

    static void Adjuster(UiRect list, Caption name, Action less, Action more)
    {
        var row = list.Labelled(name, 260);
        row.IconButton("less", Icons.Minus, less, LineHeight);
        row.IconButton("more", Icons.Plus, more, LineHeight);
    }

    /// <summary>
    /// Relies on OnStart waiting until the hidden page is first active, and on its running once: a
    /// second run would append all the rows again.
    /// </summary>
    sealed class OnFirstShow(Action fill) : Component
    {
        protected override void OnStart() => fill();
    }
}
