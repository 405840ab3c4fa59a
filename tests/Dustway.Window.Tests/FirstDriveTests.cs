using System.Diagnostics;
using Dustway.Content;
using Dustway.Game;
using Dustway.Workbench;

namespace Dustway.Window.Tests;

/// <summary>The shipped game in a real window, worked by the keyboard and the mouse of the desktop.</summary>
public sealed class FirstDriveTests : IDisposable
{
    readonly string home = Directory.CreateTempSubdirectory("dustway-home-").FullName;
    readonly WindowHost host;
    readonly List<string> errors = [];

    public FirstDriveTests()
    {
        host = new WindowHost("Dustway", GameScenes.All);
        // Set after the host, which reads the real folders; the first frame opens them.
        Platform.DocumentsFolder = Platform.PersistentFolder = home;
        Log.Written += Keep;
    }

    [DesktopFact]
    public void A_new_player_goes_from_the_menu_to_driving_down_the_road()
    {
        StepUntil(() => mainmenuscript.mainmenu != null && mainmenuscript.mainmenu.started, "the menu", 60);
        StepUntil(() => Desktop.Focus(Environment.ProcessId), "the window's focus", 10);
        Click("Seed");
        Click(mainmenuscript.mainmenu.IFseedTMP);
        Desktop.Do("key ctrl+a BackSpace type 4242");
        Desktop.Do("key Return");
        StepUntil(() => mainmenuscript.mainmenu.IFseedTMP.Text == "4242", "the seed typed", 5);
        Click("New Game");
        StepUntil(
            () => mainscript.M != null && mainscript.M.started && !mainscript.M.load && mainscript.M.player.loadedmove,
            "the game",
            120
        );
        var player = mainscript.M.player;
        var car = mainscript.M.Cars.First(found => found.carType == mainscript.M.StartCar);
        Assert.Equal(4242, mainscript.M.seed);

        // The walk to the car, the can at the house and the business with the door are other tests' concern.
        Play.FillUp(car);
        var engine = car.Engine!;
        player.GetIn(car.driverSeat!);
        StepUntil(() => player.Car == car && Desktop.Focus(Environment.ProcessId), "a seat at the wheel", 5);
        // The key is turned for a while and let go, and an old engine may need more than one turn.
        for (int turn = 0; turn < 5 && !engine.running; turn++)
        {
            Hold("i", () => false, seconds: 2.5f);
            Wait(1);
        }
        Assert.True(engine.running, "The engine does not start.");
        if (car.BhandBrake)
            Desktop.Do("key space");
        StepUntil(() => !car.BhandBrake, "the handbrake off", 5);
        Desktop.Do("mousemove_relative -- 40 0");
        Hold("w", () => car.speed > 15, "the car under way", 90);

        Assert.Empty(errors);
    }

    public void Dispose()
    {
        Log.Written -= Keep;
        Desktop.Do("keyup w keyup i");
        host.Dispose();
        Directory.Delete(home, recursive: true);
    }

    void Keep(Severity severity, string text)
    {
        if (severity >= Severity.Error)
            errors.Add(text);
    }

    /// <summary>Holds a key down on the desktop until something is true, or for that long if nothing is named.</summary>
    void Hold(string key, Func<bool> until, string? what = null, float seconds = 0)
    {
        Desktop.Do($"keydown {key}");
        try
        {
            if (what == null)
                Wait(seconds);
            else
                StepUntil(until, what, seconds);
        }
        finally
        {
            Desktop.Do($"keyup {key}");
        }
    }

    /// <summary>Clicks the one button or field that bears this caption, where it shows in the window.</summary>
    void Click(string caption) =>
        Click(Scene.All<Label>().Single(label => label.Text == caption && label.Node.Above<Button>() != null));

    void Click(Component part)
    {
        var area = part.Node.Get<UiRect>() != null ? part.Node.Get<UiRect>()!.Area : part.Node.Above<UiRect>()!.Area;
        var middle = part.Node.ToWorld(new(area.Min + area.Size / 2, 0));
        // The screen counts pixels up from the bottom, the desktop down from the top.
        var (x, y) = ((int)middle.X, (int)(Screen.Size.Y - middle.Y));
        Assert.True(Desktop.Do($"mousemove --window {Desktop.WindowOf(Environment.ProcessId)} {x} {y}"));
        Step();
        Step();
        Assert.True(Desktop.Do("click 1"));
        Step();
        Step();
    }

    /// <summary>One frame of a thirtieth of a second, however long the machine takes to draw it.</summary>
    void Step() => host.Step(1 / 30f);

    /// <summary>Lets that much game time pass, which on a slow machine is longer than it is on the clock.</summary>
    void Wait(float seconds)
    {
        for (float until = Time.Now + seconds; Time.Now < until; )
            Step();
    }

    void StepUntil(Func<bool> condition, string what, float seconds)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Step())
            Assert.True(waited.Elapsed.TotalSeconds < seconds, $"No {what} after {seconds} s.");
    }
}
