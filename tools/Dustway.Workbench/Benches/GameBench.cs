using System.Diagnostics;
using Dustway.Content;
using Dustway.Game;

namespace Dustway.Workbench;

/// <summary>The shipped game: how soon it can be played, and how fast it runs from the cockpit at 100 km/h.</summary>
static class GameBench
{
    const float Kmh = 100;

    [Bench("game")]
    static void Measure()
    {
        using var game = StartWalking();
        (game.Draws, game.FrameSeconds) = (false, 1 / 60f);
        game.SetOff().Drive(150, Kmh);
        ReportFrameRate("default", game);
        Bench.Report("triangles", Graphics.Triangles);
        Bench.Report("draw-calls", Graphics.DrawCalls);
        ReportSimulation(game);
        Play.ChooseLowest(game.Settings);
        ReportFrameRate("lowest", game);
        ReportMemory("memory-mb");
    }

    /// <summary>The start alone: the lines of <c>game</c> up to the first steps, and the memory taken by then.</summary>
    [Bench("start")]
    static void MeasureStart()
    {
        using var game = StartWalking();
        ReportMemory("memory-walking-mb");
    }

    /// <summary>Launches the program and starts a new game from the menu, as a player would.</summary>
    static Play StartWalking()
    {
        var game = Play.Launch();
        Play.UseSmallDisplay(game);
        (game.Draws, game.WaitsForJobs) = (true, false);
        Bench.Report("start-to-menu-s", SecondsUntil(game, () => Scene.Name == mainscript.MenuScene));
        // A player takes a moment to find the button.
        var menu = Stopwatch.StartNew();
        SecondsUntil(game, () => menu.Elapsed.TotalSeconds > 2);
        var choices = mainmenuscript.mainmenu;
        choices.IFseedTMP.Text = "4";
        choices.chSeed();
        choices.chCar((int)itemdatabase.CarType.car01);
        choices.PressedLoadScene(mainscript.GameScene);
        Bench.Report("menu-to-walking-s", SecondsUntil(game, () => mainscript.M != null && game.Player.loadedmove));
        return game;
    }

    /// <summary>The most that the process has held in memory so far.</summary>
    static void ReportMemory(string line) => Bench.Report(line, Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);

    /// <summary>Runs in real time, up to the end of the first frame in which something is true.</summary>
    static double SecondsUntil(Play game, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        for (bool reached = false; !reached; )
        {
            reached = condition();
            game.FrameSeconds = (float)Bench.Milliseconds(() => game.Step()) / 1000;
        }
        return watch.Elapsed.TotalSeconds;
    }

    static void ReportFrameRate(string settings, Play game)
    {
        (game.Draws, game.FrameSeconds) = (true, 1 / 30f);
        game.Drive(30, Kmh);
        var before = ThreadClock.Now();
        var frames = FrameTimes(game, metres: 250);
        var after = ThreadClock.Now();
        Bench.Report($"fps-{settings}", 1000 / frames.Average());
        // Where the frame's time goes on a software renderer: its pixel threads, summed, and the main thread.
        Bench.Report($"raster-{settings}-cpu-ms", (after.Raster - before.Raster) / frames.Count);
        Bench.Report($"main-{settings}-cpu-ms", (after.Main - before.Main) / frames.Count);
        Bench.Report($"frame-{settings}-worst-ms", frames.Max());
    }

    // Far enough for the origin to shift.
    static void ReportSimulation(Play game)
    {
        (game.Draws, game.FrameSeconds) = (false, 1 / 60f);
        var frames = FrameTimes(game, metres: 3000, between: Job.WaitForAll);
        Bench.Report("sim-median-ms", Bench.Percentile(frames, 50));
        Bench.Report("sim-p99-ms", Bench.Percentile(frames, 99));
        Bench.Report("sim-worst-ms", frames.Max());
    }

    static List<double> FrameTimes(Play game, float metres, Action? between = null)
    {
        List<double> times = [];
        var watch = new Stopwatch();
        game.Drive(
            metres,
            Kmh,
            eachFrame: () =>
            {
                if (watch.IsRunning)
                    times.Add(watch.Elapsed.TotalMilliseconds);
                between?.Invoke();
                watch.Restart();
            }
        );
        return times;
    }
}
