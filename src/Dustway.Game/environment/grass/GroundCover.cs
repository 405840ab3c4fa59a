namespace Dustway.Game;

/// <summary>
/// Small things that lie thick on the ground around the player and cannot be touched: blades, scrub and pebbles. They
/// are merged into one mesh for each cell of a grid, on a worker.
/// </summary>
public sealed class GroundCover : Component
{
    public CoverKind[] kinds = [];
    public Material material;
    public bool castsShadows;
    public int seedplus;

    /// <summary>Metres. Half a terrain tile must be a multiple of it, so that no cell lies on two tiles.</summary>
    public int cellSize;

    /// <summary>Cells are kept within this many metres of the player; the material shrinks things away before that.</summary>
    public float reach;

    [NotCopied]
    readonly Dictionary<Vector2, Node> cells = [];

    [NotCopied]
    readonly List<(CoverJob job, Job handle)> running = [];
    Vector2[] offsets = [];

    protected override void OnStart()
    {
        int radius = (int)(reach / cellSize) + 1;
        offsets = [.. GroundGrid.NearestFirst(2 * radius + 1, -radius * cellSize, cellSize)];
    }

    protected override void OnDestroy() => running.ForEach(cell => cell.handle.Wait());

    protected override void OnFrame()
    {
        // Nobody sees it without a window.
        if (TerrainGenerator.TG == null || !Graphics.IsOpen)
            return;
        var at = visszarako.Absolute(mainscript.M.player.Node);
        var player = new Vector2((float)at.X, (float)at.Z);
        ShowFinished();
        RemoveFarCell(player);

        var half = new Vector2(cellSize / 2f);
        var standing = GroundGrid.Snap(player - half, cellSize) + half;
        for (int i = 0; i < offsets.Length && running.Count < 3; i++)
            if (!cells.ContainsKey(standing + offsets[i]) && Gap(standing + offsets[i], player) < reach)
                Request(standing + offsets[i]);
    }

    float Gap(Vector2 cell, Vector2 point) =>
        Vector2.Max(Vector2.Abs(cell - point) - new Vector2(cellSize / 2f), Vector2.Zero).Length();

    void Request(Vector2 centre)
    {
        var terrain = TerrainGenerator.TG;
        if (terrain.NearTileAt(centre) is not { } tile)
            return;
        var job = new CoverJob(tile.ground, centre, cellSize, kinds, unchecked(terrain.settings.seed + seedplus));
        running.Add((job, Job.Schedule(job.Execute)));
        cells[centre] = new Node("Cell", Node)
        {
            ExactPosition = terrain.settings.world.ExactPosition + new Double3(centre.X, 0, centre.Y),
        };
    }

    void ShowFinished()
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var (job, handle) = running[i];
            if (!handle.Done)
                continue;
            running.RemoveAt(i);
            if (cells.TryGetValue(job.centre, out var cell) && job.mesh != null && cell.Components.Count == 0)
                cell.Add(
                    new MeshRenderer
                    {
                        Mesh = cell.Own(job.mesh),
                        Material = material,
                        CastsShadows = castsShadows,
                    }
                );
        }
    }

    void RemoveFarCell(Vector2 player)
    {
        foreach (var (centre, cell) in cells)
        {
            if (Gap(centre, player) < reach + cellSize / 2f)
                continue;
            cells.Remove(centre);
            cell.Destroy();
        }
    }
}

/// <summary>One thing in the ground cover.</summary>
/// <param name="Density">For each square metre, on average, by biome.</param>
/// <param name="Patchiness">From spread evenly (0) to standing in patches with bare ground between (1).</param>
/// <param name="Sway">Metres that the wind moves it for each metre of its height.</param>
[Shared]
public sealed record CoverKind(
    Mesh Mesh,
    float[] Density,
    float Smallest,
    float Largest,
    float Patchiness,
    float Sway = 0
);
