namespace Dustway.Game;

/// <summary>Scatters one family of things over the endless ground in chunks: plants and rocks, mountains, or buildings.</summary>
public sealed partial class ObjectGenerationScript : Component
{
    /// <summary>A loaded game waits for this many of the chunks nearest to each tracked object.</summary>
    const int ChunksBeforeReady = 11;

    public ObjClass[] objTypes = [];

    /// <summary>The weight of an empty point, counted once for every type.</summary>
    public float noSpawnChance;

    /// <summary>Metres. Keep the chunk an even multiple of the point spacing, or the points move with the draw distance.</summary>
    public float chunkDist,
        pointDist;
    public int jobNum = 2;
    public int seedplus;
    public bool generate = true;
    public bool waitForTerrain;
    public TerrainManager? terrain;
    public TerrainGenerationSettings settings;
    public Template TestPrefab;

    public bool started;

    /// <summary>Squared metres.</summary>
    public float removeDist;
    public float maxChance;
    public float[] chances = [];

    /// <summary>Chunk offsets around a tracked object, farthest first.</summary>
    public Vector2[] PreComputedChunkCoord = [];

    /// <summary>Point offsets within a chunk, nearest first.</summary>
    public Vector2[] PreComputedCoords = [];
    public List<localImportantObj> localImportantObjs = [];
    public List<Node> TestObjs = [];

    [NotCopied]
    public List<ObjOutputClass> OutputChunks = [];

    /// <summary>Milliseconds that the last frame's step took.</summary>
    public float tempTime;

    /// <summary>The chunks that are requested or generated.</summary>
    [NotCopied]
    readonly HashSet<Vector2> claimed = [];

    [NotCopied]
    (GenerationJob job, Job handle)?[] jobs = [];
    int currentJob,
        currentImportantObj;

    public int RequestedCount => claimed.Count - OutputChunks.Count;

    public void FStart()
    {
        Log.Note($"CLOG {Node.Name} FStart()");
        started = true;
        float sum = 0;
        chances = [.. objTypes.Select(type => sum += type.chance)];
        maxChance = sum + noSpawnChance * objTypes.Length;
        jobs = new (GenerationJob, Job)?[jobNum];
        localImportantObjs.Clear();
    }

    protected override void OnDestroy()
    {
        foreach (var slot in jobs)
            slot?.handle.Wait();
    }

    protected override void OnFrame()
    {
        var timer = StepTimer.Start();
        if (waitForTerrain)
            waitForTerrain = terrain == null || terrain.wait;
        else if (started)
        {
            RemoveObjs();
            if (generate)
            {
                UpdLocalImportantObjs(false);
                StartEndJobs();
                PlaceObjs();
                if (affectsTerrain && terrain != null && terrain.wait)
                    CatchUp();
            }
        }
        tempTime = timer.Milliseconds;
    }

    /// <summary>Places everything in reach at once, so that the very first tiles get its footprints and holes.</summary>
    void CatchUp()
    {
        while (RequestedCount > 0 || localImportantObjs.Exists(copy => copy.generated >= 0))
        {
            foreach (var slot in jobs)
                slot?.handle.Wait();
            StartEndJobs();
        }
        while (localImportantObjs.Count > 0 && OutputChunks.Exists(chunk => chunk.pending.Count > 0))
            PlaceObjs();
    }

    public void UpdPreComputed(float genDist, float removeDist)
    {
        this.removeDist = removeDist * removeDist;
        PreComputedChunkCoord = [.. CentredGrid((int)(2 * genDist / chunkDist) + 1, chunkDist).Reverse()];
        PreComputedCoords = [.. CentredGrid((int)(chunkDist / pointDist), pointDist)];
    }

    static IEnumerable<Vector2> CentredGrid(int side, float step)
    {
        side = Math.Max(side, 2);
        return GroundGrid.NearestFirst(side, -0.5f * step * (side - 1), step);
    }

    public Vector2 RoundSnap(Vector2 V) => GroundGrid.Snap(V, chunkDist);

    public bool ContainsAll(Vector2 pos) => claimed.Contains(pos);

    public void UpdLocalImportantObjs(bool forcedRefresh)
    {
        settings.CheckImportantObjsNull();
        bool rebuild = forcedRefresh || localImportantObjs.Count != settings.importantObjs.Count;
        if (rebuild)
        {
            localImportantObjs.Clear();
            for (int i = 0; i < settings.importantObjs.Count; i++)
                localImportantObjs.Add(new localImportantObj());
        }
        for (int i = 0; i < localImportantObjs.Count; i++)
        {
            var copy = localImportantObjs[i];
            copy.noSnapPos = settings.importantObjs[i].noSnapPos;
            var chunk = RoundSnap(copy.noSnapPos);
            if (rebuild || chunk != copy.pos)
                (copy.pos, copy.generated) = (chunk, PreComputedChunkCoord.Length - 1);
        }
    }

    /// <summary>Whether a loaded game may make its first tiles: the chunks nearest to everyone have been asked for.</summary>
    public bool Ready()
    {
        int requestedDownTo = Math.Max(0, PreComputedChunkCoord.Length - ChunksBeforeReady);
        return !mainscript.M.load
            || (
                localImportantObjs.Count > 0 && localImportantObjs.TrueForAll(copy => copy.generated < requestedDownTo)
            );
    }

    /// <summary>Serves one job slot: collects its chunk, or starts it on the next missing one.</summary>
    public void StartEndJobs()
    {
        currentJob = (currentJob + 1) % jobs.Length;
        if (jobs[currentJob] is var (job, handle))
        {
            if (!handle.Done)
                return;
            jobs[currentJob] = null;
            handle.Wait();
            OutputChunks.Add(job.output);
        }
        else if (NextMissingChunk() is { } chunk)
        {
            claimed.Add(chunk);
            job = new GenerationJob(chunk, unchecked(settings.seed + seedplus), maxChance, PreComputedCoords, chances);
            jobs[currentJob] = (job, Job.Schedule(job.Execute));
        }
    }

    Vector2? NextMissingChunk()
    {
        if (localImportantObjs.Count == 0)
            return null;
        currentImportantObj = (currentImportantObj + 1) % localImportantObjs.Count;
        var copy = localImportantObjs[currentImportantObj];
        while (copy.generated >= 0)
        {
            var chunk = copy.pos + PreComputedChunkCoord[copy.generated--];
            if (!ContainsAll(chunk))
                return chunk;
        }
        return null;
    }

    /// <summary>Puts a marker on every point around the first tracked object, to show the grid.</summary>
    public void Test()
    {
        var centre = RoundSnap(settings.importantObjs[0].noSnapPos);
        var taken = new HashSet<Vector2>();
        foreach (var chunk in PreComputedChunkCoord)
        foreach (var offset in PreComputedCoords)
        {
            var point = centre + chunk + offset;
            if (!taken.Add(point))
                Log.Note("same");
            TestObjs.Add(TestPrefab.Create(new Vector3(point.X, 0, point.Y), Quaternion.Identity));
        }
    }
}
