using Dustway.Game;

namespace Dustway.Workbench;

/// <summary>A long drive through days and nights, with stops to save and load, that counts what went wrong on the way.</summary>
public sealed class Soak(Play game)
{
    const float LegMetres = 2500;
    const double SettledKilometres = 20;

    /// <summary>Items of one kind that are nearer to each other than this are taken for one item made twice.</summary>
    const float SamePlace = 0.01f;

    readonly HashSet<int> lost = [],
        doubled = [];
    long settledBytes;

    public double Kilometres { get; private set; }
    public int Errors => game.Errors.Count();
    public int Rescues => game.Logged.Count(line => line.Text.StartsWith(visszarako.RescueNote));
    public int Lost => lost.Count;
    public int Doubled => doubled.Count;
    public double MemoryGrowthPercent { get; private set; }

    public static int Run(int kilometres, int seed)
    {
        using var game = Play.NewGame(seed, itemdatabase.CarType.random, game => game.ThrowsFaults = false);
        var soak = new Soak(game);
        try
        {
            soak.Drive(kilometres);
        }
        catch (TimeoutException stuck)
        {
            Log.Error(stuck.Message);
        }
        foreach (var line in game.Logged.Where(line => line.Severity > Severity.Note).Distinct().Take(10))
            Console.Error.WriteLine(line.Text);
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
            var car = game.Player.Car!;
            var aboard = car.Node.AllBelow<tosaveitemscript>().ConvertAll(item => item.idInSave);
            Refresh(game.Player.survival);
            game.Service(car)
                .StartEngine()
                .SetHandbrake(false)
                .Drive(Math.Min(LegMetres, (kilometres - Kilometres) * 1000 + 50))
                .Stop();
            Kilometres = game.Progress / 1000;
            lost.UnionWith(aboard.Where(key => !game.HasKey(key)));
            // Every other stop has no load, so that what a load would sweep away gets the time to pile up.
            if (leg % 2 == 1)
                SaveAndCompare();
            MeasureMemory();
        }
    }

    static void Refresh(survivalscript body) =>
        (body.hp, body.food, body.water, body.shit) = (body.maxHp, body.maxFood, body.maxWater, 0);

    static bool Lasts(tosaveitemscript item) => item.thumbleweed == null && item.Node.Get<scaleDestroyScript>() == null;

    void SaveAndCompare()
    {
        game.Save();
        var data = game.Store.data;
        List<int> known = [.. game.Items.Where(Lasts).Select(item => item.idInSave), .. data.farStuff.Keys];
        int lastKey = data.lastID;
        game.Load().Wait(2);

        lost.UnionWith(known.Where(key => !game.HasKey(key)));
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
