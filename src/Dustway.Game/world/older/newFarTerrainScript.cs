namespace Dustway.Game;

/// <summary>The nine far tiles of the older threaded generator, pushed down near the player.</summary>
public sealed class newFarTerrainScript : Component
{
    public newNewRandomMapGen nrmg;

    /// <summary>The tiles, in rows from the far left.</summary>
    public Node[] T = [];
    public float farViewDistance;

    /// <summary>Of the whole ring: a tile has a third of it.</summary>
    public int resolution;

    /// <summary>The radius and the depth of the hollow around the player.</summary>
    public float fromPlayerDist,
        nearDownPush;

    [NotCopied]
    public EndlessWorker? TH1;

    [NotCopied]
    readonly Lock shared = new();
    readonly Queue<(int Tile, MeshToGenerate Mesh)> finished = [];

    /// <summary>Where the player stood when the ring was last asked for, until the worker takes it up.</summary>
    Vector3? requested;

    protected override void OnStart()
    {
        TH1 = new EndlessWorker(MeshTiles);
        Refresh();
    }

    protected override void OnDestroy() => TH1?.Stop();

    public void Refresh()
    {
        if (!Enabled)
            return;
        lock (shared)
            requested = nrmg.Node.ToLocal(mainscript.M.player.Node.Position).WithY(0);
    }

    protected override void OnFrame()
    {
        lock (shared)
        {
            if (!finished.TryDequeue(out var next))
                return;
            T[next.Tile].Position = nrmg.Node.ToWorld(next.Mesh.pos);
            next.Mesh.UpdMesh(T[next.Tile]);
        }
    }

    void MeshTiles()
    {
        Vector3? around;
        lock (shared)
            (around, requested) = (requested, null);
        float gridSize = farViewDistance / 3 * 2;
        for (int i = 0; around != null && i < T.Length; i++)
        {
            var offset = new Vector3(i % 3 - 1, 0, 1 - i / 3) * gridSize;
            var mesh = nrmg.rnd.GenerateOne(around.Value + offset, resolution / 3, gridSize);
            foreach (ref var vertex in mesh.vertices.AsSpan())
                vertex.Y -=
                    nearDownPush
                    * Maths.InverseLerp(fromPlayerDist * fromPlayerDist, 0, (offset + vertex).WithY(0).LengthSquared());
            lock (shared)
                finished.Enqueue((i, mesh));
        }
    }
}
