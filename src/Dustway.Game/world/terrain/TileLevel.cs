namespace Dustway.Game;

/// <summary>One ring of terrain tiles around the tracked objects: what is placed, and what the workers are making.</summary>
public sealed class TileLevel(TerrainGenerator generator, int level, TerrainSetting setting, Template prefab, int slots)
{
    public readonly List<terrainscript> tiles = [];
    public readonly TerrainSetting setting = setting;

    /// <summary>The centres of the tiles that are placed or requested.</summary>
    readonly HashSet<Vector2> claimed = [];
    readonly (TerrainGenerationJob job, Job handle)?[] running = new (TerrainGenerationJob, Job)?[slots];
    int currentObjIndexToRequest;
    int lastJob = -1;

    List<ImportantObj> Tracked => generator.settings.importantObjs;

    public bool AllTerrainsContain(Vector2 coord) => claimed.Contains(coord);

    /// <summary>Whether every tile that comes within so many metres of a tracked object has been placed.</summary>
    public bool Covers(ImportantObj tracked, float reach) =>
        setting
            .PreComputedCoords.Select(offset => tracked.pos[level] + offset)
            .Where(centre => Vector2.Distance(centre, tracked.noSnapPos) < reach + setting.tileSize * 0.71f)
            .All(centre => tiles.Exists(tile => tile.coord == centre));

    /// <summary>Starts a job in every free slot, for the nearest missing tiles. The tracked objects take turns.</summary>
    public void RequestTerrain()
    {
        foreach (var tracked in Tracked)
            tracked.ToGenerate[level] = setting.terrainNeeded - 1;
        for (int slot = 0; slot < running.Length; slot++)
        {
            if (running[slot] != null || NextMissingTile() is not { } centre)
                continue;
            var job = generator.CreateJob(setting, centre, distant: level > 0);
            running[slot] = (job, Job.Schedule(job.Execute));
            claimed.Add(centre);
        }
    }

    Vector2? NextMissingTile()
    {
        if (currentObjIndexToRequest >= Tracked.Count)
            currentObjIndexToRequest = 0;
        while (currentObjIndexToRequest < Tracked.Count)
        {
            var tracked = Tracked[currentObjIndexToRequest++];
            while (tracked.ToGenerate[level] >= 0)
            {
                var centre = tracked.pos[level] + setting.PreComputedCoords[tracked.ToGenerate[level]--];
                if (!AllTerrainsContain(centre))
                    return centre;
            }
        }
        return null;
    }

    /// <summary>Places at most one finished tile. The slots take turns.</summary>
    public void PlaceTerrain()
    {
        for (int tried = 0; tried < running.Length; tried++)
        {
            lastJob = (lastJob + 1) % running.Length;
            if (running[lastJob] is not var (job, handle) || !handle.Done)
                continue;
            running[lastJob] = null;
            handle.Wait();
            tiles.Add(generator.CreateTile(prefab, setting, job));
            return;
        }
    }

    /// <summary>Removes at most one tile: one that nobody is near, or any while the level is switched off.</summary>
    public void RemoveTerrains(bool switchedOn)
    {
        for (int i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (switchedOn && IsNeeded(tile))
                continue;
            tiles.RemoveAt(i);
            claimed.Remove(tile.coord);
            tile.Node.Destroy();
            break;
        }
        setting.terrainNum = tiles.Count;
    }

    bool IsNeeded(terrainscript tile)
    {
        foreach (var tracked in Tracked)
            if (Vector2.DistanceSquared(tile.coord, tracked.pos[level]) < setting.removeDist)
                return true;
        return false;
    }

    public void WaitForJobs()
    {
        foreach (var slot in running)
            slot?.handle.Wait();
    }
}
