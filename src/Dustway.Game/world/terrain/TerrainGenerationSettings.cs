/*
 * Starts world generation in a fixed order and spreads the draw-distance profile over everything
 * that depends on it. FStart applies the profile, settles the seed, starts the terrain generator
 * and the roads, places the start area, starts the scatter generators and finally sets started,
 * which TerrainManager waits for. UpdGenDists passes the profile's distances to cameras, tile
 * levels, materials and generators. The list of tracked objects is shared with TerrainManager,
 * which keeps the tiles around them; entries whose node is gone are dropped before positions are
 * read.
 */
namespace Dustway.Game;

/// <summary>The hub of world generation: holds the seed and the tracked objects, and starts the generators in order.</summary>
public sealed partial class TerrainGenerationSettings : Component
{
    public static TerrainGenerationSettings staticReference;

    /// <summary>
    /// With GenerateTerrain off, TerrainManager removes the near tiles and counts the player as
    /// grounded at once. The two distant levels also need the player's far-terrain setting to be
    /// on.
    /// </summary>
    public bool GenerateTerrain = true,
        GenerateDistantTerrain = true,
        GenerateDistantTerrain2 = true;
    public bool parenting = true;

    /// <summary>Take the game's seed; otherwise every game has the world of <see cref="seed"/>.</summary>
    public bool randomSeed = true;
    /// <summary>
    /// Overwritten in FStart2 when randomSeed is set.
    /// </summary>
    public int seed;
    public float edgeOfWorld,
        edgeOfWorldGradient,
        edgeOfWorldWarpDist,
        edgeOfWorldWarpOffset;

    public Material MaterialTerrain,
        MaterialDistantTerrain,
        MaterialDistant2Terrain;

    /// <summary>The tile size of each distant level at a scale of 1.</summary>
    public float defDistantTerrainSize,
        defDistantTerrain2Size;
    public TerrainSetting Terrain = new(),
        DistantTerrain = new(),
        DistantTerrain2 = new();

    /// <summary>
    /// Generation space is measured from this node: a tile's scene position is the node's exact
    /// position plus the tile's own coordinates, and world2.coord is subtracted to get back from
    /// the scene.
    /// </summary>
    public Node world;
    public visszarako world2;
    public Node terrainParent;
    /// <summary>
    /// Order matters: TerrainManager takes the first entry for the player when it decides whether
    /// the ground is ready. With an empty list it does not wait for any tile to be placed.
    /// </summary>
    public List<ImportantObj> importantObjs = [];

    public homesickscript? HomeSick;
    public ObjectGenerationScript? mountainGeneration,
        objGeneration,
        desertTowerGeneration,
        desertBuildingGeneration;
    public roadBuildingScript roadBuildingGeneration;
    public TerrainGenerator terranGenerator;
    public List<roadGenScript> roadGens = [];

    public bool started;

    protected override void OnCreate() => staticReference = this;

    public void FStart()
    {
        Log.Note("CLOG Terrain Generation Settings Start()");
        UpdGenDists();
        FStart2();
        // Needs FStart2 to have run, because the ground height comes from the job that the terrain
        // generator creates in its own FStart.
        LiftStartArea();

        foreach (
            var scatter in new[] { mountainGeneration, objGeneration, desertTowerGeneration, desertBuildingGeneration }
        )
            if (scatter != null)
                scatter.FStart();
        foreach (var tracked in importantObjs)
            tracked.lastRoadPos = new Vector2(2 * roadGenScript.controlDist);

        if (IsNewSinglePlayerGame)
            DressStartArea();
        // In multiplayer the null matches no car, so all of them are destroyed. A loaded
        // single-player game still keeps the chosen one.
        DestroyOthers(mainscript.M.multi ? null : ChosenStartCar());
        if (HomeSick != null)
            HomeSick.FStart();

        // Set last, since from then on TerrainManager streams tiles each frame and reads the
        // generator's levels.
        started = true;
        Log.Note("CLOG Settings Started True");
    }

    /// <summary>Applies the draw-distance profile to the cameras, the tile levels and the generators.</summary>
    public void UpdGenDists()
    {
        var profile = mainscript.M.DDS;
        var player = mainscript.M.player;
        player.mainCam.Far = profile.Cam1FarPlane;
        player.farCamera.Near = profile.Cam2NearPlane;
        player.farCamera.Far = profile.Cam2FarPlane;

        Terrain.Upd(Terrain.resolution, Terrain.tileSize, profile.TerrainGenDist, profile.TerrainRemoveDist);
        // A factor of 1 passes on the distant levels' present resolution and tile size, so only
        // their distances change here; UpdDistTerrains does the resizing.
        ScaleDistantLevels(1, 1);
        MaterialDistantTerrain.Set("_NearDist", profile.DistantTerrainShader1Near);
        MaterialDistantTerrain.Set("_FarDist", profile.DistantTerrainShader1Far);
        MaterialDistant2Terrain.Set("_NearDist", profile.DistantTerrainShader2Near);
        MaterialDistant2Terrain.Set("_FarDist", profile.DistantTerrainShader2Far);
        // Within the near distance each coarser ground lies its whole sinking depth under the finer one.
        MaterialDistantTerrain.HiddenWithin = profile.DistantTerrainShader1Near;
        MaterialDistant2Terrain.HiddenWithin = profile.DistantTerrainShader2Near;

        // The generators copy where the tracked objects are.
        CheckImportantObjsNull();
        foreach (var tracked in importantObjs)
            tracked.UpdCoords(Terrain, world, 0);
        SetReach(objGeneration, profile.ObjGenDist, profile.ObjRemoveDist);
        SetReach(mountainGeneration, profile.MountainGenDist, profile.MountainRemoveDist);
        SetReach(desertBuildingGeneration, profile.BuildingGenDist, profile.BuildingRemoveDist);
        SetReach(desertTowerGeneration, profile.BuildingGenDist, profile.BuildingRemoveDist);
        // Shares its distances with the desert buildings and towers. Unlike the scatter
        // generators, this one is not checked for null and has to be assigned.
        roadBuildingGeneration.placeDist = profile.BuildingGenDist;
        roadBuildingGeneration.removeDist = profile.BuildingRemoveDist;
        foreach (var road in roadGens)
            road.placeDist = profile.RoadGenDist;
    }

    static void SetReach(ObjectGenerationScript? scatter, float generateWithin, float removeBeyond)
    {
        if (scatter == null)
            return;
        scatter.UpdPreComputed(generateWithin, removeBeyond);
        scatter.UpdLocalImportantObjs(true);
    }

    void FStart2()
    {
        // Has to come before the terrain generator starts: its height job is built once with this
        // seed, while tiles read the field whenever they are made. A later change would make new
        // tiles disagree with height queries.
        if (randomSeed)
            seed = mainscript.M.seed;
        MaterialTerrain.Set("_MainScale", 1);
        // Runs before the generator builds its levels, so that they start with the scaled sizes.
        UpdDistTerrains();
        terranGenerator.FStart();
        foreach (var road in roadGens)
            road.FStart();
    }

    /// <summary>Grows the distant tiles with the draw distance, so that their number stays the same.</summary>
    void UpdDistTerrains()
    {
        var profile = mainscript.M.DDS;
        // Four ninths of the draw distance, divided by the default tile size. A draw distance of
        // 9000 and a default size of 1000 give 4000 / 1000 = 4, so tiles become four times as
        // wide.
        float szorzo1 = profile.drawDistance / 3 / 3 * 4 / defDistantTerrainSize;
        float szorzo2 = profile.Cam2FarPlane / 3 / 3 * 4 / defDistantTerrain2Size;
        MaterialDistantTerrain.Set("_MainScale", szorzo1);
        MaterialDistantTerrain.Set("_Amount", profile.DistantTerrainShader1Amount);
        MaterialDistant2Terrain.Set("_MainScale", szorzo2);
        MaterialDistant2Terrain.Set("_Amount", profile.DistantTerrainShader2Amount);
        ScaleDistantLevels(szorzo1, szorzo2);
    }

    void ScaleDistantLevels(float first, float second)
    {
        var profile = mainscript.M.DDS;
        Scale(DistantTerrain, first, profile.DistantTerrainGenDist, profile.DistantTerrainRemoveDist);
        Scale(DistantTerrain2, second, profile.DistantTerrain2GenDist, profile.DistantTerrain2RemoveDist);

        // Resolution grows with size, so the spacing of the samples stays about the same. Both are
        // cut to whole numbers: 1.5 times 33 gives 49. The factor applies to the level's current
        // values, not to the defaults.
        static void Scale(TerrainSetting level, float scale, float generateWithin, float removeBeyond) =>
            level.Upd((int)(scale * level.resolution), (int)(scale * level.tileSize), generateWithin, removeBeyond);
    }

    /// <summary>
    /// Changes the list, so it must not be called from inside a loop over importantObjs.
    /// </summary>
    public void CheckImportantObjsNull() => importantObjs.RemoveAll(tracked => tracked.T == null);

    /// <summary>The distance to the nearest tracked object.</summary>
    public float CheckImportatntObjsClosest(Vector3 _pos)
    {
        CheckImportantObjsNull();
        // Stays at float.MaxValue when nothing is tracked, so a caller sees everything as out of
        // range. Height counts in the distance too.
        float closest = float.MaxValue;
        foreach (var tracked in importantObjs)
            closest = Math.Min(closest, Vector3.Distance(_pos, tracked.T.Position));
        return closest;
    }
}
