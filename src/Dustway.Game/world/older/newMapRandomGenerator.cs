/*
 * Surrounds the player with terrain that two worker threads mesh and OnFrame puts in place. TH1
 * meshes the near cells that have no tile and queues them; TH2 meshes the nine far tiles into
 * slots each time FarTerrainUpdateTime has passed. OnFrame gives them the time and the player's
 * cell, and applies at most one queued near mesh and one far mesh a frame. magDisable passes the
 * turn on the near side: the worker sets it after queuing a batch, and OnFrame clears it once the
 * queue is empty and the player is in another cell.
 */
namespace Dustway.Game;

/// <summary>An older generator, which no shipped scene uses: near tiles from a queue, and a ring of nine far ones.</summary>
public sealed class newMapRandomGenerator : randomNoiseScript
{
    /// <summary>Metres that the middle far tile is pushed down, out of the way of the near ones.</summary>
    const float Dip = 500;

    static readonly Vector2[] FarLayout =
    [
        new(0, 0),
        new(-1, 1),
        new(0, 1),
        new(1, 1),
        new(-1, 0),
        new(1, 0),
        new(-1, -1),
        new(0, -1),
        new(1, -1),
    ];

    public static newMapRandomGenerator rnd;

    public float gridSize;
    public int resolution;

    /// <summary>Half the width, in tiles, of what is kept and of what is generated.</summary>
    public int gridDrawDistance,
        megnezesMeret;
    public Template terrainPrefab;
    public Node TerrainParent;
    public List<Node> Terrains = [];

    /// <summary>While set, queued tiles are placed; once it is cleared, the near worker queues the next ones.</summary>
    public bool magDisable;

    /// <summary>The nine far tiles: the middle one, then the rows from the far left.</summary>
    public Node[] FarTerrains = [];
    public float FarTerrainHalfSize;
    public int FarTerrainResolution;
    public float FarTerrainUpdateTime;

    /// <summary>Something is scattered on a vertex whose noise is below this.</summary>
    public float maxC;
    public List<newSpawnable> SpawnableObjects = [];
    public List<Node> SpawnedStuffs = [];

    /// <summary>A tile that is made anew every <see cref="updTime"/> seconds, for trying values.</summary>
    public Node? RealTimeGenTest;
    public bool testEnabled;
    public float updTime;
    public Node[] startObjs = [];

    [NotCopied]
    public EndlessWorker? TH1,
        TH2;

    /// <summary>Guards the fields that follow, and <see cref="magDisable"/>, which the workers share.</summary>
    [NotCopied]
    readonly Lock shared = new();
    readonly Queue<MeshToGenerate> TerrainsToPlace = [];
    readonly MeshToGenerate?[] FarTerrainToPlace = new MeshToGenerate?[FarLayout.Length];
    /// <summary>
    /// Cells that have a tile, compared exactly, so positions are snapped before they go in.
    /// </summary>
    readonly HashSet<Vector3> PosCache = [];
    /// <summary>
    /// NaN differs from every position, so the player's first cell counts as new.
    /// </summary>
    Vector3 LocalPlayerPos,
        lastGeneratedPos = new(float.NaN);
    float time;

    /// <summary>
    /// Minus infinity makes the first far ring due at once.
    /// </summary>
    float lastUpdTime,
        lastFarUpdTime = float.NegativeInfinity;

    float FarTileSize => 2 * FarTerrainHalfSize / 3;
    Vector3 Player => Node.ToLocal(mainscript.M.player.Node.Position);

    protected override void OnStart()
    {
        rnd = this;
        if (Scene.Find(DataFromMenuScript.NodeName) == null)
        {
            SSeed = string.Concat(Enumerable.Range(0, 16).Select(_ => Dice.Range(0, 16).ToString("X")));
            FSeed = 32768;
            if (mainscript.M.menu != null)
                mainscript.M.menu.IF_Seed.Text = SSeed;
        }
        var player = Player;
        // With noise 20 and the player at 5 the lift is 16.5, which brings a start object at the
        // player's height to 1.5 above the ground.
        float lift = Randomize(0, 0, player) + 1.5f - player.Y;
        foreach (var start in startObjs)
            start.Position += Vector3.Up * lift;

        // Set before the workers start, or their first tiles could be made around the origin.
        LocalPlayerPos = TilePool.Snap(player, gridSize);
        TH1 = new EndlessWorker(QueueNearTiles);
        TH2 = new EndlessWorker(MeshFarTiles);
    }

    protected override void OnDestroy()
    {
        TH1?.Stop();
        TH2?.Stop();
    }

    protected override void OnFrame()
    {
        if (RealTimeGenTest != null && testEnabled && Time.Now - lastUpdTime > updTime)
        {
            lastUpdTime = Time.Now;
            Apply(GenerateOne(RealTimeGenTest.LocalPosition, resolution, gridSize), RealTimeGenTest);
        }
        ScatterOnNearestTile();

        lock (shared)
        {
            (time, LocalPlayerPos) = (Time.Now, TilePool.Snap(Player, gridSize));
            // The else branch is reached only when no tile is waiting, so a new batch is not asked
            // for while this one is still being placed.
            if (magDisable && TerrainsToPlace.TryDequeue(out var near))
                PlaceNearTile(near);
            else if (LocalPlayerPos != lastGeneratedPos)
                magDisable = false;

            int slot = Array.FindIndex(FarTerrainToPlace, far => far != null);
            if (slot < 0)
                return;
            FarTerrains[slot].LocalPosition = FarTerrainToPlace[slot]!.pos;
            Apply(FarTerrainToPlace[slot]!, FarTerrains[slot]);
            FarTerrainToPlace[slot] = null;
        }
    }

    void ScatterOnNearestTile()
    {
        // Each frame only the nearest tile with spawning left gets one step; with no such tile
        // MinBy gives null.
        var unfinished = Terrains
            .Select(tile => tile.Get<terrainRandomStuffSpawn>())
            .Where(scatter => scatter is { allSpawned: false });
        var player = mainscript.M.player.Node.Position;
        if (unfinished.MinBy(scatter => Vector3.DistanceSquared(scatter!.Node.Position, player)) is { } nearest)
            nearest.SpawnNext();
    }

    void PlaceNearTile(MeshToGenerate mesh)
    {
        // A square of twice gridDrawDistance a side: a distance of 4 allows 64 tiles, after which
        // the farthest is moved.
        int maxTerrainCount = 4 * gridDrawDistance * gridDrawDistance;
        if (Terrains.Count >= maxTerrainCount)
            Log.Note($"ide rakva: {mesh.pos}");
        var at = Node.ToWorld(mesh.pos);
        Apply(
            mesh,
            TilePool.Take(Terrains, maxTerrainCount, terrainPrefab, TerrainParent, at, Node.ToWorld(LocalPlayerPos))
        );
        // Built anew and not added to, because Take may have moved a tile whose old cell now
        // counts as missing.
        PosCache.Clear();
        PosCache.UnionWith(Terrains.Select(tile => TilePool.Snap(Node.ToLocal(tile.Position), gridSize)));
    }

    static void Apply(MeshToGenerate mesh, Node tile)
    {
        mesh.UpdMesh(tile);
        if (tile.Get<terrainRandomStuffSpawn>() is { } scatter)
            scatter.BeginSpawn(mesh.vertices);
    }

    void QueueNearTiles()
    {
        Vector3 around;
        List<Vector3> missing;
        lock (shared)
        {
            if (magDisable)
                return;
            around = LocalPlayerPos;
            missing = TilePool.CellsAround(around, megnezesMeret, gridSize).FindAll(cell => !PosCache.Contains(cell));
        }
        // Meshing runs outside the lock, so that OnFrame is not held up by it.
        var meshes = missing.ConvertAll(cell => GenerateOne(cell, resolution, gridSize));
        lock (shared)
        {
            // Records the cell that the batch was made for: if the player has moved on meanwhile,
            // OnFrame sees the difference and asks again.
            meshes.ForEach(TerrainsToPlace.Enqueue);
            (lastGeneratedPos, magDisable) = (around, true);
        }
    }

    void MeshFarTiles()
    {
        Vector3 around;
        lock (shared)
        {
            if (time - lastFarUpdTime <= FarTerrainUpdateTime)
                return;
            (lastFarUpdTime, around) = (time, LocalPlayerPos);
        }
        int side = FarTerrainResolution / 3;
        foreach (var (slot, place) in FarLayout.Index())
        {
            var mesh = GenerateOne(around + new Vector3(place.X, 0, place.Y) * FarTileSize, side, FarTileSize);
            // Only the middle tile sinks. With a side of 33, vertex (16, 16) drops by 500, (8, 16)
            // by 250 and the edges not at all, which leaves the seams with its neighbours
            // unchanged.
            for (int i = 0; slot == 0 && i < mesh.vertices.Length; i++)
                mesh.vertices[i].Y -= Dip * Tent(i % side) * Tent(i / side);
            lock (shared)
                FarTerrainToPlace[slot] = mesh;
        }

        // Rises from 0 at the first line to 1 at the middle and falls back to 0 at the last.
        float Tent(int line) =>
            Math.Min(Maths.InverseLerp(0, side / 2, line), Maths.InverseLerp(side - 1, side / 2, line));
    }
}
