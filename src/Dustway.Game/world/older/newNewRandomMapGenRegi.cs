namespace Dustway.Game;

/// <summary>The oldest ("regi") of the older generators: keeps a grid of plain tiles around the player, one a frame.</summary>
public class newNewRandomMapGenRegi : Component
{
    public Template TerrainPrefab;
    public float gridSize;

    /// <summary>Half the width, in tiles, of what is generated and of what is kept.</summary>
    public int genDistance,
        genDist2;

    /// <summary>Squared metres that the player moves before the cells are listed anew.</summary>
    public float controlDist;
    public List<Node> Terrains = [];

    /// <summary>While set, the listed cells are worked off; once it is cleared, the worker lists the next ones.</summary>
    public bool mag2disable;

    /// <summary>The coordinate worker.</summary>
    [NotCopied]
    public EndlessWorker? TH2;

    /// <summary>Guards <see cref="mag2disable"/> and everything else that the workers share.</summary>
    [NotCopied]
    protected readonly Lock shared = new();
    List<Vector3> TerrainCoords = [];
    Vector3 lastPlayerPos;

    /// <summary>In the generator's own space.</summary>
    public Vector3 playerPos { get; private set; }

    /// <summary>Whether cells that left the list are still on their way to being tiles.</summary>
    protected virtual bool IsBusy => false;

    protected override void OnStart()
    {
        lastPlayerPos = playerPos = Node.ToLocal(mainscript.M.player.Node.Position);
        TH2 = new EndlessWorker(ListCells);
    }

    protected override void OnDestroy() => TH2?.Stop();

    void ListCells()
    {
        lock (shared)
        {
            if (mag2disable)
                return;
            TerrainCoords = TilePool.CellsAround(TilePool.Snap(playerPos, gridSize), genDistance, gridSize);
            mag2disable = true;
        }
    }

    protected override void OnFrame()
    {
        lock (shared)
        {
            if (!mag2disable)
                return;
            int missing = TerrainCoords.FindIndex(cell => !TilePool.HasTileAt(Terrains, Node.ToWorld(cell)));
            if (missing >= 0)
                Provide(TerrainCoords[missing]);
            TerrainCoords.RemoveRange(0, missing >= 0 ? missing + 1 : TerrainCoords.Count);

            playerPos = Node.ToLocal(mainscript.M.player.Node.Position);
            if (Vector3.DistanceSquared(playerPos, lastPlayerPos) <= controlDist || TerrainCoords.Count > 0 || IsBusy)
                return;
            (mag2disable, lastPlayerPos) = (false, playerPos);
            PlayerMovedOn();
        }
    }

    /// <summary>Sees to it that a cell gets a tile.</summary>
    protected virtual void Provide(Vector3 cell) => TileAt(cell, Node);

    protected virtual void PlayerMovedOn() { }

    protected Node TileAt(Vector3 cell, Node parent) =>
        TilePool.Take(
            Terrains,
            4 * genDist2 * genDist2,
            TerrainPrefab,
            parent,
            Node.ToWorld(cell),
            mainscript.M.player.Node.Position
        );
}
