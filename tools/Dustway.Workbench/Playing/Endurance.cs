using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Dustway.Content;
using Dustway.Game;

namespace Dustway.Workbench;

/// <summary>Treats the game badly for a long time. Each trial throws when the game does not stand it.</summary>
public static partial class Endurance
{
    /// <summary>The verb with which the workbench starts the process that it is going to kill.</summary>
    public const string SavingVerb = "save-for-ever";

    const int KeptForKilling = 500;

    public static int Run(string trial, int? size, int seed)
    {
        switch (trial)
        {
            case "kills":
                Bench.Report("kills-survived", KillWhileSaving(size ?? 100, seed));
                return 0;
            case "files":
                Bench.Report("damaged-files-handled", ReadDamagedFiles(size ?? 10_000, seed));
                return 0;
            case "disks" when !OperatingSystem.IsWindows():
                Bench.Report("hindrances-survived", SaveOnBadDisks());
                return 0;
            case "settings":
                Bench.Report("damaged-settings-started", StartOverDamagedSettings(size ?? 100, seed));
                return 0;
            case "loads":
                Bench.Report("damaged-saves-played", PlayDamagedSaves(size ?? 100, seed));
                return 0;
            case "packets":
                Bench.Report("damaged-packets-handled", SendDamagedPackets(size ?? 100_000, seed));
                return 0;
            case "rounds":
                Bench.Report("memory-growth-percent", GoRound(size ?? 10, drawn: true));
                return 0;
            case "monkey":
                Bench.Report("random-actions", MashKeys(60 * (size ?? 20), seed, drawn: true));
                return 0;
            case "monkey-headless":
                Bench.Report("random-actions", MashKeys(60 * (size ?? 20), seed));
                return 0;
            default:
                Console.Error.WriteLine("There is no such trial.");
                return 2;
        }
    }

    /// <summary>Kills a process at random moments of saving over a save, which must be whole every time.</summary>
    public static int KillWhileSaving(int times, int seed)
    {
        using var game = Play.NewGame();
        string file = game.Save().Store.saveScreen.DataPath("test");
        var world = RecordFile.Read<savedata>(file)!;
        for (int key = 0; key < KeptForKilling; key++)
            world.farStuff[key] = world.nearStuff.Values.First();
        RecordFile.Write(file, world);
        var random = new Random(seed);
        for (int kill = 0; kill < times; kill++)
        {
            string[] command = [typeof(Endurance).Assembly.Location, SavingVerb, game.Store.saveScreen.path];
            using var saver = Process.Start(new ProcessStartInfo("dotnet", command) { RedirectStandardOutput = true })!;
            Require(saver.StandardOutput.ReadLine() != null, "The saving process did not start.");
            Thread.Sleep(random.Next(60));
            saver.Kill();
            saver.WaitForExit();
            game.Store.saveScreen.ReadSaveProperties("test");
            Require(game.Store.saveScreen.tempPropertiesDisplay.seed != "-", "The header was lost.");
            var saved = RecordFile.Read<savedata>(file)!;
            Require(saved.farStuff.Count == world.farStuff.Count, "Items were lost.");
            Require(saved.IsSound(), "The save describes no possible world.");
        }
        return times;
    }

    public static int SaveForEver(string folder)
    {
        var screen = new newSaveScreenScript { path = folder };
        var world = RecordFile.Read<savedata>(screen.DataPath("test"))!;
        while (true)
        {
            world.properties.driven++;
            screen.WriteRecords("test", world);
            Console.WriteLine(world.properties.driven);
        }
    }

    /// <summary>Every kind of file, cut short or with bytes changed, is either read or refused, and cheaply.</summary>
    public static int ReadDamagedFiles(int count, int seed)
    {
        using var game = Play.NewGame();
        game.Save();
        (byte[] Whole, Func<byte[], object?> Read)[] kinds =
        [
            (File.ReadAllBytes(game.Store.saveScreen.DataPath("test")), RecordFile.Decode<savedata>),
            Kind(game.Store.properties),
            Kind(game.Settings),
            Kind(game.Manager.GSettings),
            Kind(settingsscript.s.playerOutfitSettings.outfitToSave),
        ];
        var random = new Random(seed);
        for (int file = 0; file < count; file++)
        {
            var (whole, read) = kinds[file % kinds.Length];
            byte[] damaged = random.Next(4) == 0 ? whole[..random.Next(whole.Length)] : Mutated(whole, random);
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                read(damaged);
            }
            catch (InvalidDataException) { }
            Require(GC.GetAllocatedBytesForCurrentThread() - before < 100_000_000, "A damaged file ate the memory.");
        }
        return count;

        static (byte[], Func<byte[], object?>) Kind<T>(T record)
            where T : class => (RecordFile.Encode(record), RecordFile.Decode<T>);
    }

    /// <summary>Damage that a file's form does not betray leads into a game or back to the menu, without a fault.</summary>
    public static int PlayDamagedSaves(int count, int seed)
    {
        using var game = Play.NewGame();
        string file = game.SitIn(game.StartCar).Save().Store.saveScreen.DataPath("test");
        byte[] whole = File.ReadAllBytes(file);
        var random = new Random(seed);
        for (int played = 0; played < count; played++)
        {
            byte[] damaged = whole;
            for (int harms = 0; harms < 20; )
                if (Mutated(damaged, random) is var worse && Reads(worse))
                    (damaged, harms) = (worse, harms + 1);
            File.WriteAllBytes(file, damaged);
            if (mainscript.M != null)
                game.Store.saveScreen.Load(file);
            else
                mainmenuscript.mainmenu.PressedLoadGame(file);
            game.Step(3);
            game.Expect(() => mainscript.M == null || !game.Manager.load, "the load ends");
            game.Wait(1.5f);
        }
        return count;

        static bool Reads(byte[] bytes)
        {
            try
            {
                return RecordFile.Decode<savedata>(bytes) != null;
            }
            catch (InvalidDataException)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// Menu, new game, save, load and back, again and again: the menu must hold no more nodes, bodies or GPU objects
    /// than after the first round. Returns by what percentage the memory grew.
    /// </summary>
    /// <param name="drawn">Whether the rounds are drawn in a window, which the count of GPU objects needs.</param>
    public static double GoRound(int rounds, bool drawn = false)
    {
        using var game = Play.Launch();
        game.Draws = drawn;
        List<WeakReference> managers = [];
        List<(int Nodes, int Bodies, int GpuObjects, long Bytes)> inMenu = [];
        for (int round = 0; round < rounds; round++)
        {
            // The same chances each round, so that it brings no item that earlier ones did not build and keep.
            Dice.Seed(1);
            game.StartFromMenu(seed: 7).SaveAndLoad();
            managers.Add(Watch());
            game.ExitToMenu();
            long bytes = GC.GetTotalMemory(forceFullCollection: true);
            // Forgotten GPU objects are deleted on the frame after their finaliser ran.
            GC.WaitForPendingFinalizers();
            game.Step(2);
            inMenu.Add((Scene.Roots.Sum(root => root.Hierarchy().Count()), Physics.Bodies, Graphics.Objects, bytes));
            Console.Error.WriteLine($"round {round + 1}: {inMenu[^1]}");
            var stale = StaleSingletons().ToList();
            Require(stale.Count == 0, $"Singletons outlived their scene: {string.Join(", ", stale)}.");
        }
        // The first round builds the templates and shaders that the process keeps, so the second is the measure.
        var (first, last) = (inMenu[rounds > 1 ? 1 : 0], inMenu[^1]);
        Require(last.Nodes <= first.Nodes, $"The menu went from {first.Nodes} nodes to {last.Nodes}.");
        Require(last.Bodies <= first.Bodies, $"The menu went from {first.Bodies} bodies to {last.Bodies}.");
        Require(
            last.GpuObjects <= first.GpuObjects,
            $"The menu went from {first.GpuObjects} GPU objects to {last.GpuObjects}."
        );
        // The engine's scratch lists may still point into the last two.
        var held = managers.SkipLast(2).Index().Where(game => game.Item.IsAlive).Select(game => game.Index).ToList();
        Require(held.Count == 0, $"Something holds on to the games of rounds {string.Join(", ", held)}.");
        Require(!game.Errors.Any(), game.Errors.FirstOrDefault());
        return 100.0 * (inMenu[^1].Bytes - inMenu[1].Bytes) / inMenu[1].Bytes;
    }

    /// <summary>Random keys, clicks and mouse motion, in play and in whatever menus they open.</summary>
    /// <param name="seconds">Of the clock when drawn, else of the game's time.</param>
    /// <param name="drawn">Whether it is played in a window, and so through the renderer too.</param>
    public static int MashKeys(float seconds, int seed, bool drawn = false)
    {
        using var game = Play.NewGame(seed, itemdatabase.CarType.random);
        game.Draws = drawn;
        var random = new Random(seed);
        Key[] keys =
        [
            .. DefaultSettings.Create().inputs.SelectMany(binding => binding.keys).Select(slot => slot.key),
            Key.Escape,
        ];
        keys = [.. keys.Where(key => key != Key.None)];
        int actions = 0;
        var actionsWhere = new Dictionary<string, int>
        {
            ["play"] = 0,
            ["game-menus"] = 0,
            ["main-menu"] = 0,
            ["loading"] = 0,
        };
        // In a window a player's minutes pass on the clock; without one, the game's own are counted.
        var clock = Stopwatch.StartNew();
        double start = Time.ExactRealNow;
        double Elapsed() => drawn ? clock.Elapsed.TotalSeconds : Time.ExactRealNow - start;
        for (double minute = 1; Elapsed() < seconds; actions++)
        {
            // Left to itself, the monkey seldom finds the way out to the main menu, and seldom back from it.
            if (Elapsed() > 60 * minute)
            {
                minute++;
                LeaveForTheOtherSide(game, keys, random);
            }
            bool playing = mainscript.M != null && mainscript.M.crsrLocked;
            actionsWhere[
                playing ? "play"
                : mainscript.M != null ? "game-menus"
                : Scene.Name == mainscript.MenuScene ? "main-menu"
                : "loading"
            ]++;
            if (playing && random.Next(150) == 0)
                SeekSomethingToHandle(game, random);
            var key = !playing && random.Next(2) == 0 ? Key.Mouse0 : keys[random.Next(keys.Length)];
            if (Input.Held(key))
                game.Release(key);
            else
                game.Press(key);
            game.Release(keys[random.Next(keys.Length)]);
            game.Release(keys[random.Next(keys.Length)]);
            game.MoveMouse(new(random.Next(-60, 61), random.Next(-40, 41)));
            game.TurnWheel(random.Next(10) == 0 ? random.Next(-1, 2) : 0);
            if (!Input.Held(Key.Mouse0) || random.Next(8) == 0)
                game.MovePointer(Screen.Size * new Vector2(random.NextSingle(), random.NextSingle()));
            game.Step(random.Next(1, 8));
        }
        foreach (var (where, count) in actionsWhere)
            Bench.Report($"actions-in-{where}", count);
        Require(!game.Errors.Any(), game.Errors.FirstOrDefault());
        return actions;
    }

    /// <summary>
    /// From the main menu into a new game; or, one time in three, from a game through the pause menu to the main menu.
    /// </summary>
    static void LeaveForTheOtherSide(Play game, Key[] keys, Random random)
    {
        foreach (var key in keys.Append(Key.Mouse0).Where(Input.Held))
            game.Release(key);
        // A button clicks on release, so where the monkey is is known only after this frame.
        game.Step();
        if (Scene.Name == mainscript.MenuScene && mainmenuscript.mainmenu != null)
            game.StartFromMenu(random.Next(1, 1_000_000), itemdatabase.CarType.random);
        else if (mainscript.M != null && !mainscript.M.load && random.Next(3) == 0)
            game.ExitToMenu();
    }

    /// <summary>Left to itself, the monkey would wander off into the empty desert.</summary>
    static void SeekSomethingToHandle(Play game, Random random)
    {
        if (game.Player.RB == null || game.Player.died || !game.Items.Any())
            return;
        if (random.Next(3) == 0)
            game.Spawn(
                Catalogue.Items.ElementAt(random.Next(Catalogue.Items.Count())),
                game.Player.Th.Position + game.Player.Th.Forward * 2
            );
        else
            game.Player.Node.Position =
                game.Items.ElementAt(random.Next(game.Items.Count())).Node.Position
                - game.Player.Th.Forward.WithY(-0.8f);
    }

    /// <summary>The game's and the content's static fields that still hold a scene object that was destroyed.</summary>
    static IEnumerable<string> StaleSingletons() =>
        new[] { typeof(mainscript).Assembly, typeof(Catalogue).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => typeof(SceneObject).IsAssignableFrom(field.FieldType) && !field.IsLiteral)
            .Where(field => field.GetValue(null) is SceneObject held && held == null)
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}");

    /// <summary>Apart from its caller, whose stack would otherwise keep the manager alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Watch() => new(mainscript.M);

    static byte[] Mutated(byte[] whole, Random random)
    {
        byte[] damaged = [.. whole];
        for (int changes = random.Next(1, 4); changes > 0; changes--)
            damaged[random.Next(damaged.Length)] = (byte)(
                random.Next(3) == 0 ? 0xFF >> random.Next(2) : random.Next(256)
            );
        return damaged;
    }

    static void Require(bool holds, string? otherwise)
    {
        if (!holds)
            throw new InvalidOperationException(otherwise);
    }
}
