/*
 * Sets up scenes in real games and saves a picture of each, grouped into series that can be run
 * separately. Run picks the series by name; nearly all of them call Begin for a new game, move the
 * player and the clock, and call Take for each picture. The field game always holds the game begun
 * last, and the helpers SetClock, Face and Take work on it, so Begin must come first. The series
 * "screens" is the exception and leaves everything to ScreenShots.
 */
using Dustway.Content;
using Dustway.Game;
using static Dustway.Game.inputscript;

namespace Dustway.Workbench;

/// <summary>The game's own picture at a fixed list of moments.</summary>
sealed class Shots(string folder)
{
    const int DesertSeed = 4;

    // Seconds of the day cycle.
    const float Morning = 300;
    /// <summary>
    /// Driving picks sunset and night by their positions 3 and 5, so a new entry in between would
    /// change its pictures.
    /// </summary>
    static readonly (string Name, float Seconds, float Bearing)[] Hours =
    [
        ("dawn", 78, 200),
        ("noon", 600, 30),
        ("evening", 1060, 150),
        ("sunset", 1118, 10),
        ("dusk", 1155, 10),
        ("night", 1610, 10),
    ];

    /// <summary>
    /// Stays null until a series calls Begin.
    /// </summary>
    Play game = null!;

    Dictionary<string, Action> Series =>
        new()
        {
            ["screens"] = () => ScreenShots.RunAll(folder),
            ["start"] = Start,
            ["driving"] = Driving,
            ["hours"] = DayParts,
            ["biomes"] = Biomes,
            ["weather"] = Weathers,
            ["effects"] = Bursts,
            ["options"] = Options,
        };

    /// <param name="only">Names of series, joined by commas; all when none is given.</param>
    public static int Run(string folder, string? only)
    {
        Directory.CreateDirectory(folder);
        var shots = new Shots(folder);
        // A name that matches no series is passed over without a message.
        foreach (var (name, take) in shots.Series)
            if (only == null || only.Split(',').Contains(name))
                take();
        // If only "screens" was taken, no game was begun here and there is nothing to dispose of.
        shots.game?.Dispose();
        return 0;
    }

    void Start()
    {
        Begin();
        Take("start");
        var car = game.StartCar;
        // The offset is in the car's own axes, so the view stays the same however the car is
        // parked.
        game.GoTo(car.Node.ToWorld(new(3.6f, 0, 4.4f))).LookAt(car.Node.Position + Vector3.Up * 0.7f);
        Take("start-car");
        game.GoTo(game.RoadAt(25)).LookAt(car.Node.Position + Vector3.Up * 2);
        Take("start-house");
        // The car has interiors of its own; comparing roots leaves those out, and the first two
        // others are the rooms to visit.
        var house = game.Manager.interiorCols.Where(room => room.Node.Root != car.Node.Root).Take(2).ToList();
        foreach (var (number, room) in house.Index())
        {
            // Stands in the middle of the room, 0.2 m above its floor, and looks at a corner at
            // half height.
            game.StandAt(room.Bounds.Centre.WithY(room.Bounds.Min.Y + 0.2f))
                .LookAt(room.Bounds.Max.WithY(room.Bounds.Centre.Y));
            Take($"indoors-{number + 1}");
        }
    }

    void Driving()
    {
        Begin();
        game.SetOff().Drive(700, kmh: 80);
        Take("cockpit");
        game.Tap(IN.camera).Drive(150, kmh: 80);
        Take("chase");
        // The second tap returns to the cockpit, from which the remaining pictures are taken.
        game.Tap(IN.camera);
        SetClock(Hours[3].Seconds);
        game.Drive(100, kmh: 80);
        Take("cockpit-sunset");
        SetClock(Hours[5].Seconds);
        game.Tap(IN.lights).Drive(100, kmh: 80);
        Take("cockpit-night");
    }

    void DayParts()
    {
        Begin();
        game.GoTo(game.RoadAt(60));
        foreach (var (name, seconds, bearing) in Hours)
        {
            SetClock(seconds);
            Face(bearing, up: 8);
            Take(name);
        }
    }

    void Biomes()
    {
        foreach (var (name, seed) in new[] { ("desert", DesertSeed), ("winter", 11), ("grass", 3) })
        {
            Begin(seed);
            // The player stands 6 m beside the middle of the road, and the wait gives the
            // landscape time to appear after the jump.
            game.GoTo(game.RoadAt(900) + Vector3.Left * 6).Wait(8);
            Face(14, up: 3);
            Take(name);
        }
    }

    void Weathers()
    {
        Begin();
        game.GoTo(game.RoadAt(300));
        var here = game.Player.Node.Position;
        // Spawned 800 m along Forward, the way that a bearing of 0 looks, so Face(0) below has the
        // storm in view.
        game.Manager.sandStormSpawn.SpawnAt(here + Vector3.Forward * 800);
        game.Step(2);
        // Read after two frames, once the manager lists the new storm. Its speed of 0 then holds
        // it in place.
        var storm = game.Manager.napszak.sandStorms[0];
        (storm.life, storm.size, storm.speed) = (1, 1, 0);
        Catalogue.Of(itemdatabase.i.thumbleweed).Create(here + new Vector3(2, 0, 6), Quaternion.Identity);
        game.Wait(25);
        Face(0, up: 5);
        Take("sandstorm-ahead");
        // The storm is moved onto the player, which gives the view from inside it.
        storm.Node.Position = here;
        game.Wait(4);
        Take("sandstorm");
    }

    void Bursts()
    {
        Begin();
        game.GoTo(game.RoadAt(300));
        Face(0, up: 0);
        var (m, eye) = (game.Manager, game.Player.Th);
        // The kinds of particle stand in a row 1 m apart, 4 m ahead and 1 m below the eye: the
        // first at X = -3, the seventh at 3.
        foreach (var (place, kind) in Enum.GetValues<mainscript.particle>().Index())
            m.Particle(kind, eye.ToWorld(new(place - 3, -1, 4)), Vector3.Up, 15);
        // The player is at 300 on the road, so this is 25 m further on.
        m.ExplosionRed.Create(game.RoadAt(325) + Vector3.Up, Quaternion.Identity);
        Take("explosion");
        game.Wait(1.2f);
        Take("smoke");
    }

    void Options()
    {
        Begin();
        game.GoTo(game.StartCar.Node.ToWorld(new(2.4f, 0, 3))).LookAt(game.StartCar.Node.Position + Vector3.Up);
        var s = game.Settings;
        // Shows one option at a time. Switching it off only changes the setting; the refresh for
        // the next option applies both changes, so options don't pile up.
        void With(string name, Action<bool> choose)
        {
            choose(true);
            settingsscript.s.RefreshInMain();
            game.Wait(2.5f);
            Take($"with-{name}");
            choose(false);
        }
        With("reflections", on => s.BReflection = on);
        // ILUT and IStereo3D hold one of several numbered modes, with 0 for none, so two modes of
        // the same setting can't be on together.
        With("sepia", on => s.ILUT = on ? 2 : 0);
        With("retro", on => s.ILUT = on ? 1 : 0);
        With("anaglyph", on => s.IStereo3D = on ? 1 : 0);
        With("depth", on => s.IStereo3D = on ? 4 : 0);
        With("half-scale", on => s.FRenderScale = on ? 0.5f : 1);
        // Here on means less: the four features go off for the picture and come back afterwards.
        With("little", on => s.BEnableShadows = s.BPostProcessing = s.BSkyObjs = s.BFarTerrain = !on);
        // Closer to the car, so that near and far things share the picture in which focus blurs.
        game.GoTo(game.StartCar.Node.ToWorld(new(1.2f, 0, 2)))
            .LookAt(game.StartCar.Node.ToWorld(new(0.7f, 0.9f, 1.4f)));
        With("focus", on => s.BDof = on);
    }

    /// <summary>
    /// Each call starts a new game at the same time of day, so a series doesn't depend on which
    /// ones ran before it.
    /// </summary>
    void Begin(int seed = DesertSeed)
    {
        game = Play.NewGame(seed, prepare: Play.UseSmallDisplay);
        game.Settings.BHelp = false;
        SetClock(Morning);
        game.Wait(2);
    }

    void SetClock(float seconds)
    {
        game.Manager.napszak.SetHostTime(seconds);
        // Half a second lets the light follow the clock before anything is photographed.
        game.Wait(0.5f);
    }

    /// <summary>
    /// Looks at a point 100 m from the eye. A positive pitch points down, hence the minus: up = 8
    /// aims 8 degrees above the horizon.
    /// </summary>
    void Face(float bearing, float up) =>
        game.LookAt(game.Player.Th.Position + Quaternion.Euler(-up, bearing, 0) * Vector3.Forward * 100);

    // Smoothing, mirrors and the eye's exposure need a few frames.
    void Take(string name)
    {
        // Drawing is on only for these ten frames, so that the drives and waits in between don't
        // pay for it.
        game.Draws = true;
        game.Step(10);
        string file = Path.Combine(folder, name + ".png");
        File.WriteAllBytes(file, Graphics.Capture().ToPng());
        Console.WriteLine($"{file}: {Graphics.Triangles} triangles in {Graphics.DrawCalls} draws");
        game.Draws = false;
    }
}
