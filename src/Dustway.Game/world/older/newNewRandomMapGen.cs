namespace Dustway.Game;

/// <summary>An older generator, which no shipped scene uses: the same walk over a grid, with meshes from a worker.</summary>
public sealed class newNewRandomMapGen : newNewRandomMapGenRegi
{
    public randomNoiseScript rnd;
    public newFarTerrainScript? nfts;
    public Node parent;
    public int resolution;

    /// <summary>The mesh worker.</summary>
    [NotCopied]
    public EndlessWorker? TH3;

    readonly Queue<Vector3> ToGenerate = [];
    readonly Queue<MeshToGenerate> GenerateCache = [];

    protected override bool IsBusy => ToGenerate.Count + GenerateCache.Count > 0;

    protected override void OnStart()
    {
        base.OnStart();
        TH3 = new EndlessWorker(MeshNextCell);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TH3?.Stop();
    }

    protected override void Provide(Vector3 cell) => ToGenerate.Enqueue(cell);

    protected override void PlayerMovedOn()
    {
        if (nfts != null)
            nfts.Refresh();
    }

    /// <summary>The cell stays in its queue until its mesh is in the next, so that it is never in neither.</summary>
    void MeshNextCell()
    {
        Vector3 cell;
        lock (shared)
            if (!ToGenerate.TryPeek(out cell))
                return;
        var mesh = rnd.GenerateOne(cell, resolution, gridSize);
        lock (shared)
        {
            GenerateCache.Enqueue(mesh);
            ToGenerate.Dequeue();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        lock (shared)
            if (GenerateCache.TryDequeue(out var mesh))
                mesh.UpdMesh(TileAt(mesh.pos, parent));
    }
}
