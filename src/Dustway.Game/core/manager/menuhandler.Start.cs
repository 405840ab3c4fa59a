using static Dustway.Game.itemdatabase;

namespace Dustway.Game;

// Reading what the main menu asked for: a save to load, or a seed and a car to start with.
public sealed partial class menuhandler
{
    /// <summary>How often each car is the one drawn.</summary>
    public (CarType type, float chance)[] startCarChances =
    [
        (CarType.car01, 100),
        (CarType.car02, 75),
        (CarType.car02k, 65),
        (CarType.car03, 65),
        (CarType.car03k, 55),
        (CarType.car04, 55),
        (CarType.car05, 55),
        (CarType.car06, 55),
        (CarType.car06p, 55),
        (CarType.car08, 55),
        (CarType.car08c, 55),
        (CarType.car09, 30),
        (CarType.car09P, 30),
        (CarType.car10, 55),
        (CarType.car10k, 55),
    ];

    /// <summary>The number of steps in the point that the date picks among the chances.</summary>
    public int stResolution = 10000;

    /// <summary>Returns false when the save that was asked for could not be loaded.</summary>
    public bool FStart()
    {
        Log.Note("CLOG menuhandler FSTART");
        Settings.FStart();
        var m = mainscript.M;
        var handedOver = Scene.Find(DataFromMenuScript.NodeName);
        if (handedOver == null)
        {
            m.seed = SceneSeedOr(RandomSeed());
            m.StartCar = RandomStartCar();
            handedOver = DFMSPrefab.Create();
            handedOver.Name = DataFromMenuScript.NodeName;
            DFMS = handedOver.Get<DataFromMenuScript>()!;
            return true;
        }
        DFMS = handedOver.Get<DataFromMenuScript>()!;
        if (!DFMS.load)
            BeginNewGame(m);
        else if (!BeginLoad(m))
            return false;
        (m.multi, m.seed, m.biome) = (DFMS.multi, SceneSeedOr(DFMS.seed), DFMS.biome);
        return true;
    }

    /// <summary>The date and time pick the car, so that friends who start together get the same one.</summary>
    public CarType RandomStartCar()
    {
        float total = startCarChances.Sum(car => car.chance);
        float point;
        if (stResolution > 0)
        {
            int step = DatePoint(Platform.Now, stResolution);
            point = (float)step / stResolution * total;
            Log.Note($"CLOG datetime selectedCar: {point} ; st: {step} \\ {stResolution}");
        }
        else
        {
            point = Dice.Range(0, total);
            Log.Note("CLOG random selectedCar: " + point);
        }
        var drawn = CarAt(point);
        Log.Note("CLOG SelectedCar: " + drawn);
        return drawn;
    }

    static int RandomSeed() => Dice.Range(int.MinValue, int.MaxValue);

    /// <summary>A point from 0 to <paramref name="steps"/>, both included.</summary>
    static int DatePoint(DateTime now, int steps)
    {
        int week = now.Month * now.Day / 7;
        int hours = now.Hour + (now.Hour + 11) % 12 + 1;
        long point =
            week * (long)(steps / 52)
            + now.Month * (long)(steps / 12)
            + now.Minute * (long)(steps / 60)
            + hours * (long)(steps / 24)
            - now.Day
            - 5 * (now.Year % steps);
        point = point > 0 ? (point - 1) % steps + 1 : (point % steps + steps) % steps;
        return (int)(week % 2 == 0 ? steps - point : point);
    }

    CarType CarAt(float point)
    {
        float threshold = 0;
        foreach (var (type, chance) in startCarChances)
            if (point < (threshold += chance))
                return type;
        return CarType.car01;
    }

    int SceneSeedOr(int seed) =>
        terrainGenerationSettings != null && !terrainGenerationSettings.randomSeed
            ? terrainGenerationSettings.seed
            : seed;

    void BeginNewGame(mainscript m)
    {
        m.StartCar = DFMS.startcar != CarType.random ? DFMS.startcar : RandomStartCar();
        m.currentCar = m.player.currentCar = m.StartCar;
        if (DFMS.seed == 0)
            DFMS.seed = RandomSeed();
    }

    /// <summary>A failed load must not turn into a new game, whose first autosave would replace the player's own.</summary>
    bool BeginLoad(mainscript m)
    {
        (m.load, m.DFMS) = (true, DFMS);
        try
        {
            savedatascript.d.saveScreen.ReadSave(DFMS.savefilename);
        }
        catch (Exception error)
        {
            Log.Error($"CLOG ReadSave Failed: {error}");
        }
        if (!m.loaded)
        {
            Log.Error("CLOG The save could not be loaded: " + DFMS.savefilename);
            return false;
        }
        var header = savedatascript.d.data.properties;
        DFMS.seed = header.seed;
        m.currentCar = m.player.currentCar = DFMS.startcar = (CarType)header.currentCar;
        m.StartCar = (CarType)header.startCar;
        return true;
    }
}
