namespace Dustway.Game;

/// <summary>Keeps the three rings of terrain tiles around the tracked objects, a tile a frame.</summary>
public sealed class TerrainManager : Component
{
    /// <summary>Metres after which every pattern on the ground repeats.</summary>
    const double PatternRepeat = 8192;
    const float SettleSeconds = 0.5f;

    public static TerrainManager staticReference;

    public TerrainGenerationSettings settings;
    public TerrainGenerator generator;

    /// <summary>Near tiles are held back until the buildings that shape them are there.</summary>
    public bool wait;
    public bool waitForDesertBuildings;
    public bool waitForRoadBuildings;
    public ObjectGenerationScript DesertBuildingGeneration;
    public roadBuildingScript RoadBuildingScript;

    /// <summary>Milliseconds that the last frame's step took.</summary>
    public float tempTime;
    public bool ready;

    Vector2? waitingAt;
    float groundedAt;

    /// <summary>The ground around the player has been placed. Until then nothing moves, or it would fall through.</summary>
    public bool Grounded { get; private set; }

    protected override void OnCreate() => staticReference = this;

    /// <summary>The ground is placed, and what stood above it has had a moment to come to rest on it. The moment is
    /// counted in real time, so that a pause does not hold the cover up over the pause menu.</summary>
    public bool Settled => Grounded && Time.RealNow - groundedAt >= SettleSeconds;

    protected override void OnStep()
    {
        if (Grounded)
            return;
        Physics.Automatic = Grounded = !settings.GenerateTerrain || (settings.started && !wait && GroundIsPlaced());
        groundedAt = Time.RealNow;
    }

    protected override void OnDestroy() => Physics.Automatic = true;

    protected override void OnFrame()
    {
        if (!settings.started)
            return;
        var timer = StepTimer.Start();
        ready = false;

        bool far = settingsscript.s.S.BFarTerrain;
        if (wait && settings.GenerateTerrain)
        {
            // The planners can only be ready for where the player is once they have known it for a frame.
            UpdCoords(settings.Terrain, 0);
            Vector2? tile = settings.importantObjs is [var player, ..] ? player.pos[0] : Vector2.Zero;
            wait = tile != waitingAt || !WaitIsOver();
            waitingAt = tile;
        }
        else
            Stream(0, settings.GenerateTerrain);
        Stream(1, settings.GenerateDistantTerrain && far);
        Stream(2, settings.GenerateDistantTerrain2 && far);

        ready = true;
        tempTime = timer.Milliseconds;
    }

    /// <summary>
    /// Tells the ground's shaders where the world lies, so that their patterns stay put when the origin shifts, and how
    /// the ground varies around the player, which the road has no vertex colours for.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (!settings.started)
            return;
        var shift = settings.world2.coord;
        var wrapped = new Double3(shift.x % PatternRepeat, shift.y, shift.z % PatternRepeat);
        float variation = generator.GetTerrainColor(mainscript.M.player.Node.Position, false).A;
        Shader.SetGlobal("_WorldShift", new Vector4((Vector3)wrapped, variation));
    }

    void Stream(int d, bool switchedOn)
    {
        var level = generator.levels[d];
        if (switchedOn)
        {
            UpdCoords(level.setting, d);
            level.RequestTerrain();
            level.PlaceTerrain();
        }
        level.RemoveTerrains(switchedOn);
    }

    public void UpdCoords(TerrainSetting Terrain, int d)
    {
        settings.CheckImportantObjsNull();
        foreach (var tracked in settings.importantObjs)
            tracked.UpdCoords(Terrain, settings.world, d);
    }

    bool GroundIsPlaced() =>
        settings.importantObjs is not [var player, ..]
        || generator.levels[0].Covers(player, mainscript.M.DDS.ItemUnFreezeDist);

    bool WaitIsOver()
    {
        if (!waitForDesertBuildings)
            return RoadBuildingScript.ready;
        return DesertBuildingGeneration.Ready()
            && (mainscript.isServerOrNoMulti() || sns.s.gotSpawnPos)
            && (!waitForRoadBuildings || RoadBuildingScript.ready);
    }
}
