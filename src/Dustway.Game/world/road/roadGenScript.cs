/*
 * Runs the road from set-up to tear-down. FStart registers the road, fixes its seed and length and
 * plans the first pieces; until it has run, OnFrame does nothing. Each frame then plans at
 * intervals, chooses the indexes that the tracked objects need, places at most one missing piece
 * and destroys at most one that is no longer needed. EzekreKellUt holds the needed indexes, while
 * a standing piece is entered in both EzekenVanUt and roadList, which PlaceOneRoad and
 * DestroyOneRoad keep in step. A destroyed piece keeps its entry in roads and can be placed again
 * from the same plan.
 */
namespace Dustway.Game;

/// <summary>The endless main road: plans it from the seed, and keeps the pieces near the tracked objects placed.</summary>
public sealed partial class roadGenScript : Component
{
    /// <summary>Squared metres that a tracked object moves before the pieces to place are chosen anew.</summary>
    public const float controlDist = 10000;

    const int FramesBetweenPlanning = 11;
    const float CableReach = 200;

    /// <summary>Metres of the whole road.</summary>
    public float length;
    public float roadSegmentLength;
    public int genAtStart,
        genInOneFrame;

    /// <summary>By biome.</summary>
    public Template[] roadPrefabs = [];
    public Node parent;

    /// <summary>The road's own root, unrotated: the road runs along +z.</summary>
    public Node world;
    public visszarako world2;
    public TerrainGenerationSettings settings;
    public TerrainGenerator terrainGenerator;
    public roadBuildingScript? buildings;
    public homesickscript? homesick;
    public bool forceHomesick;
    public temporaryTurnOffGeneration? temporary;
    public bool GenerateRoad = true;

    public bool started;
    public float placeDist;
    public int roadNum;
    public int lastPlacedRoad;
    public List<ropeScript> buildingsNeedingConnect = [];

    /// <summary>Milliseconds of the last frame's step, and of its planning part.</summary>
    public float tempTime,
        tempTime2;

    /// <summary>The placed pieces by index.</summary>
    public Dictionary<int, roadscript> roadList = [];

    /// <summary>The pieces that are needed, and those that are placed, in the order of their placing.</summary>
    readonly List<int> EzekreKellUt = [],
        EzekenVanUt = [];
    bool forceRefresh;
    int lastGenTime;

    public int placedRoadCount => EzekenVanUt.Count;

    public void FStart()
    {
        started = true;
        Log.Note("CLOG Road FStart()");
        if (temporary != null)
            temporary.RoadGens.Add(this);
        if (!mainscript.M.load)
            PutRootOnGround();
        terrainGenerator.roads.Add(this);

        // Gives -1 up to just under 1; a draw of 25000 becomes 0.25. It must be set before
        // anything asks for the centre curve, because OneValue keeps the offset that it works out
        // on its first call.
        roadSeed = new Random(settings.seed).Next(-100000, 100000) * 0.00001f;
        if (buildings != null)
            buildings.FStart();
        placeDist = mainscript.M.DDS.RoadGenDist;
        // The cast drops a last partial piece: 1050 m in segments of 100 m makes 10 pieces.
        roadNum = (int)(length / roadSegmentLength);

        int pieces = genAtStart;
        if (mainscript.M.load)
        {
            Log.Note($"CLOG lastPlacedRoadIndex: {savedatascript.d.data.lastPlacedRoadIndex}");
            lastPlacedRoad = Math.Clamp(savedatascript.d.data.lastPlacedRoadIndex, 0, roadNum);
            // Each piece starts where the one before ended, so the plan cannot jump to the saved
            // place. With genAtStart 20 and a saved index of 300, 320 pieces are planned from the
            // beginning, or fewer if the road ends first.
            pieces += lastPlacedRoad;
        }
        while (calcNum < pieces && CalcOneRoad()) { }
    }

    void PutRootOnGround()
    {
        var position = world.Position;
        var ground = new Vector2(position.X, position.Z);
        position.Y = terrainGenerator.GetTerrainHeightWorld(ground, alignEdgeOfTheWorld, aliignRoad, alignBuildings);
        world.Position = position;
        world2.coord = new doublecoord(position);
    }

    protected override void OnDestroy()
    {
        terrainGenerator.roads.Remove(this);
        if (temporary != null)
            temporary.RoadGens.Remove(this);
    }

    protected override void OnFrame()
    {
        if (!started)
            return;
        var timer = StepTimer.Start();
        if (GenerateRoad)
        {
            PlanNowAndThen();
            tempTime2 = timer.Milliseconds;
            ChooseNeededPieces();
            PlaceNextPiece();
        }
        else
        {
            // With the needed list empty, RemoveNextPiece takes the standing pieces away one a
            // frame. The flag makes the list be rebuilt when generation is switched on again, even
            // if nobody has moved.
            forceRefresh = true;
            EzekreKellUt.Clear();
        }
        RemoveNextPiece();
        tempTime = timer.Milliseconds;
    }

    void PlanNowAndThen()
    {
        // The count starts at 0 and goes up at the end of each call, so the first batch comes on
        // the twelfth frame and later ones every eleven frames. Past the end of the road
        // CalcOneRoad changes nothing.
        if (lastGenTime >= FramesBetweenPlanning)
        {
            lastGenTime = 0;
            for (int i = 0; i < genInOneFrame; i++)
                CalcOneRoad();
        }
        lastGenTime++;
    }

    void ChooseNeededPieces()
    {
        // Both sides are squared: a move of 60 m along x and 80 m along z gives 3600 + 6400 =
        // 10000, which is just enough.
        foreach (var tracked in settings.importantObjs)
            forceRefresh |= Vector2.DistanceSquared(tracked.noSnapPos, tracked.lastRoadPos) >= controlDist;
        if (!forceRefresh)
            return;

        EzekreKellUt.Clear();
        foreach (var tracked in settings.importantObjs)
        {
            tracked.lastRoadPos = tracked.noSnapPos;
            // The road's index is looked up each time, since a road that leaves the list shifts
            // those after it. An index listed twice for two tracked objects does no harm: placing
            // skips what stands, and removal only asks whether the index is there.
            terrainGenerator.GetNearRoads(
                tracked.noSnapPos,
                placeDist * placeDist,
                terrainGenerator.roads.IndexOf(this),
                EzekreKellUt
            );
        }
    }

    /// <summary>The nearest comes first, so that a car loaded on the road finds the road under it.</summary>
    void PlaceNextPiece()
    {
        (int Index, double Squared) next = (-1, double.MaxValue);
        foreach (int index in EzekreKellUt)
        {
            if (roadList.ContainsKey(index))
                continue;
            foreach (var tracked in settings.importantObjs)
            {
                double squared = SquaredDistanceToStart(roads[index], tracked.noSnapPos.X, tracked.noSnapPos.Y);
                if (squared < next.Squared)
                    next = (index, squared);
            }
        }
        if (next.Index >= 0)
            PlaceOneRoad(next.Index);
    }

    void RemoveNextPiece()
    {
        foreach (int index in EzekenVanUt)
        {
            if (EzekreKellUt.Contains(index))
                continue;
            // This changes the list being enumerated, so the loop must be left at once; another
            // step of the foreach would throw.
            DestroyOneRoad(index);
            return;
        }
    }

    /// <summary>
    /// The index must be planned and not yet standing. A second call for it would overwrite the
    /// roadList entry and leave the first node without an owner here.
    /// </summary>
    public void PlaceOneRoad(int index)
    {
        var plan = roads[index];
        var at = world2.coord + new doublecoord(plan.posX, plan.posY, plan.posZ);
        var node = roadPrefabs[terrainGenerator.GetBiome(at.ToVector3(), false)]
            .Create(at.Exact, Quaternion.Identity, parent);

        var piece = node.Get<roadscript>()!;
        roadList[index] = piece;
        EzekenVanUt.Add(index);
        // The collider is baked from the skinned mesh, so the bones must be bent first, or it
        // would keep the unbent shape.
        piece.Bend(plan.rots);
        piece.BakeCollider();
        if (piece.koz != null)
            piece.koz.FStart();
        piece.RandomPoleRot(index);

        // Pieces come in order of nearness, not of index, so either neighbour may stand already.
        // Placing 7 between 6 and 8 hangs 6 to 7 and 7 to 8; a missing neighbour is joined when it
        // is placed itself. The pole has its tilt by now, because Connect reads positions only
        // once.
        JoinPoles(index - 1);
        JoinPoles(index);
        lastPlacedRoad = index;
        CheckCableConnections();
    }

    void JoinPoles(int first)
    {
        if (roadList.TryGetValue(first, out var from) && roadList.TryGetValue(first + 1, out var to))
            if (from.rope != null && to.rope != null)
                from.rope.Connect(to.rope);
    }

    public void DestroyOneRoad(int index)
    {
        EzekenVanUt.Remove(index);
        if (roadList.Remove(index, out var piece))
            piece.Node.Destroy();
    }

    /// <summary>Hangs the cables of each roadside building on the nearest pole in reach.</summary>
    public void CheckCableConnections()
    {
        buildingsNeedingConnect.RemoveAll(cables => cables == null);
        foreach (var cables in buildingsNeedingConnect)
        {
            var from = cables.ropes[0].Position;
            (ropeScript? Pole, int Point, float Distance) best = (null, 0, float.MaxValue);
            foreach (int index in EzekenVanUt)
            {
                // Reach is judged by the pole's first target alone, so each pole needs at least
                // one; the nearest of its points is then chosen.
                var pole = roadList[index].rope;
                if (pole == null || Vector3.Distance(pole.ropeTargets[0].Position, from) >= CableReach)
                    continue;
                for (int point = 0; point < pole.ropeTargets.Count; point++)
                {
                    float distance = Vector3.Distance(pole.ropeTargets[point].Position, from);
                    if (distance < best.Distance)
                        best = (pole, point, distance);
                }
            }
            // Without a pole in reach the building stays listed and is tried again after the next
            // placement. Connected buildings stay listed too, and move to a nearer pole once one
            // stands.
            if (best.Pole == null)
                continue;
            cables.Node.Active = true;
            cables.Connect(best.Pole, best.Point);
        }
    }
}
