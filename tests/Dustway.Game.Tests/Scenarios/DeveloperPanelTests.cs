/*
 * Works the developer panel by clicking its captions and checks the effect in the game and on the
 * page. OpenPanel() starts a game on the road and opens the panel from the escape menu, and each
 * test begins there. Effects that need the game to run are checked after "Continue", and the panel
 * is reached again through the escape menu. Counts are taken before the clicks, so the checks
 * concern only what the panel added.
 */
using Dustway.Workbench;
using static Dustway.Game.Tests.Pointing;

namespace Dustway.Game.Tests;

/// <summary>The developer panel and its cheats.</summary>
public sealed class DeveloperPanelTests
{
    static Play OpenPanel()
    {
        var game = Play.NewGame();
        game.GoTo(game.RoadAt(60)).Look(new(0, -20));
        game.Escape().Click("Developer");
        game.Step();
        return game;
    }

    [Fact]
    public void A_painted_car_is_spawned_at_the_look_point_repeated_by_a_key_and_removed_with_the_rest()
    {
        using var game = OpenPanel();
        var panel = game.Manager.menu.Kaposztaleves!;
        int cars = game.Manager.Cars.Count;
        // Counts anew at each call, while the variable below keeps the number from before the
        // spawning.
        int Doors() => game.ItemsOf(itemdatabase.i.car01fldoor).Count;
        int doors = Doors();
        (panel.SRcolor.Value, panel.SGcolor.Value, panel.SBcolor.Value) = (1, 0, 0);
        game.Click("Complete");

        var spawned = game.Manager.cheatedStuffs[0].Node;
        Assert.Equal(0, Vector3.Distance(game.Player.lookPoint + Vector3.Up * 0.75f, spawned.Position), 0.01f);
        Assert.Equal(Colour.Red, spawned.Get<partconditionscript>()!.color);

        game.Click("Continue");
        // Turns away first, so that the repeated car appears at another look point than the first.
        game.Look(new(120, 0)).Tap(Key.Alpha0);
        game.Wait(0.2f);
        // One car came from the button and one from the key.
        Assert.Equal(cars + 2, game.Manager.Cars.Count);

        game.Escape().Click("Remove All");
        // The doors are counted too, because a spawned car brings parts that are items themselves
        // and must go with it.
        Assert.Equal((cars, doors), (game.Manager.Cars.Count, Doors()));
    }

    [Fact]
    public void The_clock_runs_on_to_night_and_the_lamp_switch_overrules_the_dark()
    {
        using var game = OpenPanel();
        // Entries may be null, so they are passed over; one active lamp is enough.
        bool Lit() => game.Manager.lights.Exists(lamp => lamp != null && lamp.Active);
        game.Click("Continue");
        // F2 is held only until the lamps light, and the test fails if that takes more than 60
        // seconds.
        game.Press(Key.F2);
        game.Expect(Lit, "the lamps are lit", withinSeconds: 60);
        game.Release(Key.F2);

        game.Escape().Click("World");
        game.Click("Street Lamps");
        game.Click("Continue");
        game.Wait(0.2f);
        Assert.False(Lit());
    }

    /// <summary>Each line of the list of road buildings is number, kind, distance and name, with tabs between.</summary>
    [Fact]
    public void The_road_buildings_stand_in_straight_columns_on_the_statistics_page()
    {
        using var game = OpenPanel();
        game.Click("Statistics");
        var list = game.Manager.menu.Kaposztaleves!.TBuildingList;
        var lines = list.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length > 1000, "the list runs to thousands of kilometres");

        // Where a tab ends, a column begins: at the width of the text up to it.
        var measure = new Label { Size = list.Size, TabWidth = list.TabWidth };
        // Turns each line into the list of its column positions, joined as text so that Distinct
        // compares them by value; straight columns leave a single entry. In a run of tabs only the
        // last one counts: in "1", tab, tab, "House" the column begins after the second.
        var columns = lines
            .Select(line =>
                string.Join(
                    " ",
                    Enumerable
                        .Range(0, line.Length)
                        .Where(at => line[at] == '\t' && (at + 1 == line.Length || line[at + 1] != '\t'))
                        .Select(at => Width(line[..(at + 1)]))
                )
            )
            .Distinct()
            .ToList();
        Assert.Single(columns);
        Assert.True(Width(lines.MaxBy(Width)!) < list.Node.Parent!.Get<UiRect>()!.Area.Width, "the names are in sight");

        float Width(string text)
        {
            // One label serves all measurements. The unlimited width keeps a long line from
            // wrapping, which would make it seem narrower.
            measure.Text = text;
            return measure.Measure(float.PositiveInfinity).X;
        }
    }

    [Fact]
    public void Every_switch_and_button_of_the_panel_works()
    {
        using var game = OpenPanel();
        var panel = game.Manager.menu.Kaposztaleves!;
        float water = game.Player.survival.water;
        foreach (string page in (string[])["Vehicles", "World", "Player", "Statistics"])
        {
            game.Click(page);
            foreach (
                var control in panel
                    .Node.Find("pages")!
                    .AllBelow<Control>()
                    .Where(control => control is Toggle or Button)
            )
                game.Click(control);
        }
        // The clicks above must have left each of these flags in the state named here, with
        // tankTextsOn the one that ends switched off.
        Assert.True(
            game.Manager is { godmode: true, nemvissza: true, AIDisable: true, showcoord: true, tankTextsOn: false }
        );
        Assert.Equal(water, game.Player.survival.water, 0.001f);

        game.Click("Items");
        int before = game.Manager.cheatedStuffs.Count;
        game.Click("car01engine");
        Assert.Equal(before + 1, game.Manager.cheatedStuffs.Count);
        game.Click("Remove All");
        game.Click("Continue");
        game.Wait(0.5f);
        Assert.True(IsShown("Under-Map Rescue"));
    }
}
