using System.Diagnostics;
using Dustway.Content;
using Dustway.Game;

namespace Dustway.Workbench;

/// <summary>A long drive through days and nights, with stops to save and load, that counts what went wrong on the way.</summary>
public sealed class Soak(Play game)
{
    const float LegMetres = 2500;
    const double SettledKilometres = 20;

    /// <summary>Items of one kind that are nearer to each other than this are taken for one item made twice.</summary>
    const float SamePlace = 0.01f;

    /// <summary>What was lost, by save key: its kind and where it was last seen.</summary>
    readonly Dictionary<int, string> lost = [];
    readonly HashSet<int> doubled = [];
    long settledBytes;

    public double Kilometres { get; private set; }
    public int Errors => game.Errors.Count();
    public int Rescues => game.Logged.Count(line => line.Text.StartsWith(visszarako.RescueNote));
    public int Lost => lost.Count;
    public int Doubled => doubled.Count;
    public double MemoryGrowthPercent { get; private set; }

    /// <summary>Called at each stop, after the save and the memory are checked.</summary>
    public Action LegDriven { get; set; } = () => { };

    public static int Run(int kilometres, int seed)
    {
        // As the shipped game does, every template is built first and the builders' scraps let go; otherwise the
        // memory figure rises with each kind of car or building first met, which is no leak.
        Catalogue.Prepare();
        Job.WaitForAll();
        using var game = Play.NewGame(seed, itemdatabase.CarType.random, game => game.ThrowsFaults = false);
        var soak = new Soak(game);
        var started = Stopwatch.StartNew();
        // A long soak tells how far it got, so that one cut short still gives its figures.
        soak.LegDriven = () =>
            Console.Error.WriteLine(
                $"at {soak.Kilometres:0.0} km after {started.Elapsed.TotalMinutes:0} min: errors {soak.Errors}, rescues {soak.Rescues}, lost {soak.Lost}, doubled {soak.Doubled}, memory growth {soak.MemoryGrowthPercent:0.0}%, far records {game.Store.data.farStuff.Count}, nodes {Scene.Roots.Sum(root => root.Hierarchy().Count())}, backed away {game.BackedAway} times"
            );
        try
        {
            soak.Drive(kilometres);
        }
        catch (TimeoutException stuck)
        {
            Log.Error(stuck.Message);
            string picture = Path.Combine(Path.GetTempPath(), $"dustway-soak-{seed}-stuck.png");
            game.Photograph(picture);
            Console.Error.WriteLine($"A picture of where: {picture}");
        }
        foreach (var line in game.Logged.Where(line => line.Severity > Severity.Note).Distinct().Take(10))
            Console.Error.WriteLine(line.Text);
        foreach (var item in soak.LostItems)
            Console.Error.WriteLine(item);
        Bench.Report("km", soak.Kilometres);
        Bench.Report("errors", soak.Errors);
        Bench.Report("under-map-rescues", soak.Rescues);
        Bench.Report("items-lost", soak.Lost);
        Bench.Report("items-doubled", soak.Doubled);
        Bench.Report("memory-growth-percent", soak.MemoryGrowthPercent);
        return soak.Errors + soak.Rescues + soak.Lost + soak.Doubled == 0 ? 0 : 1;
    }

    public void Drive(double kilometres)
    {
        game.SitIn(game.StartCar);
        for (int leg = 1; Kilometres < kilometres; leg++)
        {
            DriveLeg(Math.Min(LegMetres, (kilometres - Kilometres) * 1000 + 50));
            // Every other stop has no load, so that what a load would sweep away gets the time to pile up.
            if (leg % 2 == 1)
                SaveAndCompare();
            MeasureMemory();
            LegDriven();
        }
    }

    /// <summary>Drives on with a fresh car and player. What it holds goes with it: a car of a scene that a load has
    /// since replaced would keep that whole scene in memory and swell the figure after every load.</summary>
    void DriveLeg(double metres)
    {
        var car = game.Player.Car!;
        var aboard = car.Node.AllBelow<tosaveitemscript>().ToDictionary(item => item.idInSave, Describe);
        Refresh(game.Player.survival);
        double stop = game.PlaceToStop(game.Progress + metres);
        game.Service(car).StartEngine().SetHandbrake(false).Drive(stop - game.Progress).Stop();
        Kilometres = game.Progress / 1000;
        Lose(aboard);
    }

    static void Refresh(survivalscript body) =>
        (body.hp, body.food, body.water, body.shit) = (body.maxHp, body.maxFood, body.maxWater, 0);

    static bool Lasts(tosaveitemscript item) => item.thumbleweed == null && item.Node.Get<scaleDestroyScript>() == null;

    void SaveAndCompare()
    {
        game.Save();
        var data = game.Store.data;
        // The frames that close the menu go on making things, such as a rabbit from a spawner. Those came after
        // the save and are rightly not in it; the key counter as the save holds it tells them apart.
        int lastKey = RecordFile.Read<savedata>(game.Store.saveScreen.DataPath("test"))!.lastID;
        var known = game
            .Items.Where(item => Lasts(item) && item.idInSave <= lastKey)
            .ToDictionary(item => item.idInSave, Describe);
        foreach (var (key, record) in data.farStuff)
            known.TryAdd(key, $"a far record of {record.categoryID}/{record.prefabID}");
        game.Load().Wait(2);

        Lose(known);
        doubled.UnionWith(game.Store.toSaveStuff.Keys.Where(game.Store.data.farStuff.ContainsKey));
        var live = Scene.All<tosaveitemscript>(includeInactive: true).Where(item => item.started).ToList();
        doubled.UnionWith(live.CountBy(item => item.idInSave).Where(key => key.Value > 1).Select(key => key.Key));
        doubled.UnionWith(
            from fresh in live
            where fresh.idInSave > lastKey
            from old in live
            where
                old.idInSave <= lastKey
                && old.id == fresh.id
                && Vector3.Distance(old.startPos, fresh.startPos) < SamePlace
            select fresh.idInSave
        );
    }

    /// <summary>What went missing, a line each.</summary>
    public IEnumerable<string> LostItems => lost.Select(item => $"lost {item.Key}: {item.Value}");

    void Lose(Dictionary<int, string> seen)
    {
        foreach (var (key, what) in seen)
            if (!game.HasKey(key))
                lost.TryAdd(key, $"{what} (by {Kilometres:0.0} km)");
    }

    string Describe(tosaveitemscript item) =>
        $"{item.Node.Name} at {item.Node.Position}, in {item.Node.Root.Name}, player at {game.Player.Node.Position}";

    void MeasureMemory()
    {
        game.Logged.RemoveAll(line => line.Severity == Severity.Note);
        if (Kilometres < SettledKilometres)
            return;
        long bytes = GC.GetTotalMemory(forceFullCollection: true);
        settledBytes = settledBytes == 0 ? bytes : settledBytes;
        MemoryGrowthPercent = 100.0 * (bytes - settledBytes) / settledBytes;
    }
}
