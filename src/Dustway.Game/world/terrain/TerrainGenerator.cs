namespace Dustway.Game;

/// <summary>Makes terrain tiles, and answers for the height, colour and biome of the ground anywhere.</summary>
public sealed partial class TerrainGenerator : Component
{
    public const int Desert = 0;
    public const int Winter = 1;
    public const int Grass = 2;

    public static TerrainGenerator TG;

    public TerrainGenerationSettings settings;
    public Template TerrainPrefab,
        DistantTerrainPrefab,
        DistantTerrainPrefab2;
    public int generationJobNum = 5;
    public int distantGenerationJobNum = 2;
    public int distantGenerationJobNum2 = 2;

    public List<roadGenScript> roads = [];
    public List<terrainHeightAlignToBuildingScript> buildings = [];

    /// <summary>Near, distant and second distant.</summary>
    [NotCopied]
    public TileLevel[] levels = [];

    /// <summary>The main thread's own copy of the height function.</summary>
    [NotCopied]
    TerrainGenerationJob tjob;

    public IReadOnlyList<terrainscript> allterrains =>
        levels.Length > 0 ? levels[0].tiles : Array.Empty<terrainscript>();

    /// <summary>The game mode's biome index, or -1 for the generated mix.</summary>
    static int ForcedBiome => mainscript.M.GSettings.biome is >= 1 and <= 3 ? mainscript.M.GSettings.biome - 1 : -1;

    public void FStart()
    {
        Log.Note("CLOG TerrainGenerator.FStart()");
        TG = this;
        tjob = new TerrainGenerationJob(settings.seed, settings.edgeOfWorld, settings.edgeOfWorldGradient);
        levels =
        [
            new(this, 0, settings.Terrain, TerrainPrefab, generationJobNum),
            new(this, 1, settings.DistantTerrain, DistantTerrainPrefab, distantGenerationJobNum),
            new(this, 2, settings.DistantTerrain2, DistantTerrainPrefab2, distantGenerationJobNum2),
        ];
    }

    protected override void OnDestroy()
    {
        foreach (var level in levels)
            level.WaitForJobs();
    }

    /// <summary>The generation-space height at a point of generation space.</summary>
    public float GetTerrainHeight(double x, double z, bool edgeOfWorld, bool alignToRoad, bool alignToBuilding)
    {
        if (alignToRoad)
            GatherRoadCoords(tjob, x, z, 0);
        if (alignToBuilding)
            GatherBuildingCoords(tjob, x, z, 0);
        return tjob.randomize(x, z, edgeOfWorld, alignToRoad, alignToBuilding);
    }

    public float GetTerrainHeight(Vector2 point, bool edgeOfWorld, bool alignToRoad, bool alignToBuilding) =>
        GetTerrainHeight(point.X, point.Y, edgeOfWorld, alignToRoad, alignToBuilding);

    /// <summary>The generation-space height under the scene point (x, z).</summary>
    public float GetTerrainHeightWorld(Vector2 point, bool edgeOfWorld, bool alignToRoad, bool alignToBuilding)
    {
        var shift = settings.world2.coord;
        return GetTerrainHeight(point.X - shift.x, point.Y - shift.z, edgeOfWorld, alignToRoad, alignToBuilding);
    }

    /// <summary>The scene height of the finished ground under a scene position.</summary>
    public float GroundUnder(Vector3 position) =>
        (float)(
            mainscript.M.mainWorld.coord.y
            + GetTerrainHeightWorld(new Vector2(position.X, position.Z), true, true, true)
        );

    public Colour GetTerrainColor(Vector3 worldCoord, bool onSurface)
    {
        var at = new doublecoord(worldCoord) - mainscript.M.mainWorld.coord;
        return ColourAt(at.x, at.z, onSurface ? GetTerrainHeight(at.x, at.z, true, true, true) : (float)at.y);
    }

    /// <summary>Replaces the generated biome weights by those of the game mode's biome, when it forces one.</summary>
    public Colour GetTerrainColor(Colour c) => TerrainGenerationJob.WithBiome(c, ForcedBiome);

    public int GetBiome(Vector3 worldCoord, bool onSurface) =>
        ForcedBiome >= 0 ? ForcedBiome : BiomeOf(GetTerrainColor(worldCoord, onSurface));

    /// <summary>The biome of the untouched ground at a point of generation space: it depends on the seed alone.</summary>
    public int NaturalBiome(double x, double z) => BiomeOf(ColourAt(x, z, GetTerrainHeight(x, z, true, false, false)));

    /// <summary>The near tile that lies under a point of generation space, if it is placed.</summary>
    public terrainscript? NearTileAt(Vector2 point)
    {
        var centre = GroundGrid.Snap(point, settings.Terrain.tileSize);
        foreach (var tile in levels[0].tiles)
            if (tile.coord == centre)
                return tile;
        return null;
    }

    public static int BiomeOf(Colour weights) =>
        weights.B > 0.25f ? Winter
        : weights.R > 0.5f ? Desert
        : Grass;

    Colour ColourAt(double x, double z, float height) => GetTerrainColor(tjob.VertexColor(x, z, height));

    public TerrainGenerationJob CreateJob(TerrainSetting level, Vector2 centre, bool distant)
    {
        var job = new TerrainGenerationJob(settings.seed, settings.edgeOfWorld, settings.edgeOfWorldGradient)
        {
            resolution = level.resolution,
            tileSize = level.tileSize,
            pos = centre,
            distant = distant,
            forcedBiome = ForcedBiome,
        };
        if (!distant)
            GatherInputs(job);
        return job;
    }

    internal terrainscript CreateTile(Template prefab, TerrainSetting level, TerrainGenerationJob job)
    {
        var node = prefab.Create(
            settings.world.ExactPosition + new Double3(job.pos.X, level.YCoord, job.pos.Y),
            Quaternion.Identity,
            settings.parenting ? settings.terrainParent : null
        );
        var tile = node.Get<terrainscript>()!;
        tile.Show(job);
        return tile;
    }
}
