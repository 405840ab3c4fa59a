using Dustway.Content;
using Dustway.Game;
using static Dustway.Game.inputscript;
using static Dustway.Game.itemdatabase;

namespace Dustway.Workbench;

/// <summary>The whole game without a window, played through the keys and the mouse that a player would use.</summary>
public sealed partial class Play : HeadlessHost
{
    Play(IReadOnlyList<SceneRecipe> scenes)
        : base(scenes) { }

    public mainscript Manager => mainscript.M;
    public fpscontroller Player => mainscript.M.player;
    public savedatascript Store => savedatascript.d;
    public settingsscript.setting Settings => settingsscript.s.S;
    public IEnumerable<tosaveitemscript> Items => Store.toSaveStuff.Values;

    /// <summary>The live vehicle of the kind that the game began with; of several, the nearest.</summary>
    public carscript StartCar =>
        Manager.Cars.Where(car => car.carType == Manager.StartCar).MinBy(car => DistanceTo(car.Node.Position))!;

    /// <summary>The log's errors and faults so far.</summary>
    public IEnumerable<string> Errors =>
        Logged.Where(line => line.Severity >= Severity.Error).Select(line => line.Text);

    /// <summary>The program as it starts, at the splash.</summary>
    /// <param name="folder">The documents folder, if it is to be shared with another run.</param>
    public static Play Launch(string? folder = null)
    {
        var game = new Play(GameScenes.All);
        game.Folder = folder ?? game.Folder;
        return game;
    }

    /// <summary>A new game, with the player standing at the start house.</summary>
    /// <param name="prepare">Runs before the game starts: to set the date or a frame rate, or to put files in place.</param>
    public static Play NewGame(int seed = 7, CarType car = CarType.car01, Action<Play>? prepare = null)
    {
        var game = new Play([new("Choices", () => HandOver(seed, car)), .. GameScenes.All]);
        prepare?.Invoke(game);
        return game.WaitUntilPlaying();
    }

    /// <summary>Waits for the main menu, types a seed and starts.</summary>
    public Play StartFromMenu(int seed, CarType car = CarType.car01)
    {
        var menu = MainMenu();
        menu.IFseedTMP.Text = seed.ToString();
        menu.DFMS.startcar = car;
        menu.PressedLoadScene(mainscript.GameScene);
        return WaitUntilPlaying();
    }

    public Play Continue()
    {
        MainMenu().PressedContinue();
        return WaitUntilPlaying();
    }

    public Play ExitToMenu()
    {
        var menu = Escape().Manager.menu;
        menu.PressedMainMenu();
        MainMenu();
        return this;
    }

    /// <summary>Waits for a game that is starting or loading to give the player the controls.</summary>
    public Play WaitUntilPlaying()
    {
        Step();
        WaitUntil(() =>
            mainscript.M != null
            && Manager.started
            && !Manager.load
            && Player.loadedmove
            && TerrainManager.staticReference.Settled
        );
        return this;
    }

    /// <summary>Lets time pass until something is true, or fails with what was waited for.</summary>
    public void Expect(Func<bool> condition, string what, float withinSeconds = 10)
    {
        try
        {
            WaitUntil(condition, withinSeconds);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"Waited {withinSeconds} s in vain until {what}.");
        }
    }

    /// <summary>Draws a few frames and keeps a picture of what the player sees.</summary>
    public void Photograph(string path)
    {
        Draws = true;
        Step(3);
        File.WriteAllBytes(path, Graphics.Capture().ToPng());
        Draws = false;
    }

    /// <summary>Leaves the display no larger mode than 1280 by 720, which speed and pictures are judged at.</summary>
    public static void UseSmallDisplay(Play _) => Screen.Modes.RemoveAll(mode => mode.Height > 720);

    /// <summary>The lowest settings, at full render scale, as a player on a slow machine would choose them.</summary>
    public static void ChooseLowest(settingsscript.setting s)
    {
        s.BEnableShadows = s.BMirrors = s.BPostProcessing = s.BDof = s.BHeatHaze = s.BReflection = s.BGrass = false;
        s.BSmoke = s.BFarTerrain = s.BAntialiasing = s.BCloudShadow = s.BSkyObjs = false;
        s.FDrawDistance = settingsscript.s.DDSmin.drawDistance;
        settingsscript.s.RefreshInMain();
    }

    public Key KeyOf(IN action) => Settings.inputs[(int)action].keys[0].key;

    public Play Hold(IN action, bool down = true)
    {
        if (down && !Input.Held(KeyOf(action)))
            Press(KeyOf(action));
        else if (!down && Input.Held(KeyOf(action)))
            Release(KeyOf(action));
        return this;
    }

    public Play LetGo(IN action) => Hold(action, down: false);

    public Play Tap(IN action, float seconds = 0)
    {
        Tap(KeyOf(action), seconds);
        return this;
    }

    /// <summary>Opens the pause menu, or closes it.</summary>
    public Play Escape()
    {
        Tap(Key.Escape);
        Step();
        return this;
    }

    /// <summary>Saves from the pause menu, and goes back to the game.</summary>
    public Play Save(string name = "test")
    {
        Escape();
        Manager.menu.PressedSaveLoad();
        var screen = Store.saveScreen;
        screen.IFSaveName.Text = name;
        Step();
        screen.SaveAndRefresh();
        if (!screen.GSaved.Active)
            throw new InvalidOperationException($"The game was not saved: {Errors.LastOrDefault()}");
        screen.PressedBack();
        return Escape();
    }

    public Play Load(string name = "test")
    {
        Store.saveScreen.RefreshPath();
        Store.saveScreen.Load(Store.saveScreen.DataPath(name));
        return WaitUntilPlaying();
    }

    public Play SaveAndLoad() => Save().Load();

    /// <summary>The live item of a save key, which outlasts streaming and loading; null while it is not live.</summary>
    public tosaveitemscript? Item(int key) => Store.toSaveStuff.GetValueOrDefault(key);

    /// <summary>Whether the world has an item of this key, live or as a record.</summary>
    public bool HasKey(int key) =>
        Store.toSaveStuff.ContainsKey(key)
        || Store.data.farStuff.ContainsKey(key)
        || Store.data.nearStuff.ContainsKey(key);

    /// <summary>The live items of one kind, the nearest first.</summary>
    public List<tosaveitemscript> ItemsOf(itemdatabase.i id) =>
        [
            .. Items
                .Where(item => item.category == ItemCategory && item.id == (int)id)
                .OrderBy(item => DistanceTo(item.Node.Position)),
        ];

    /// <summary>Makes a new item, by default in the air before the player.</summary>
    public tosaveitemscript Spawn(itemdatabase.i id, Vector3? at = null)
    {
        var created = d.ReturnItem(ItemCategory, (int)id)
            .Create(at ?? Player.Node.Position + Player.Node.Forward * 1.2f, Player.Node.Rotation);
        var item = tosaveitemscript.In(created)!;
        item.FStart();
        Step(2);
        return item;
    }

    public float DistanceTo(Vector3 point) => (point - Player.Node.Position).WithY(0).Length();

    mainmenuscript MainMenu()
    {
        Expect(() => mainmenuscript.mainmenu != null && mainmenuscript.mainmenu.started, "the menu shows");
        Step(2);
        return mainmenuscript.mainmenu;
    }

    static void HandOver(int seed, CarType car)
    {
        new Node(DataFromMenuScript.NodeName).Add(new DataFromMenuScript { seed = seed, startcar = car });
        GameScenes.Begin();
        Scene.Load(mainscript.GameScene);
    }
}
