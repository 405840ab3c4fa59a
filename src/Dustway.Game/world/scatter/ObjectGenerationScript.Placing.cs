/*
 * Turns the pending entries of generated chunks into standing objects, and clears away chunks that
 * nobody is near. PlaceObjs serves the tracked objects in turn, takes the pending entry nearest to
 * one of them, and places it if biome, road and buildings allow. RemoveObjs drops one chunk out of
 * reach from OutputChunks and claimed, then destroys a single node from the ToRemove queue, so a
 * large chunk disappears over many calls.
 */
namespace Dustway.Game;

// One object appears and one goes in a frame.
public sealed partial class ObjectGenerationScript
{
    /// <summary>Most points hold a type of another biome; so many are passed over in a frame to find one to place.</summary>
    const int TriesPerFrame = 12;

    public bool affectedByRoad;
    public bool alignToRoad,
        alignToBuilding;

    /// <summary>Placed objects level the ground with their footprints.</summary>
    public bool affectsTerrain;
    public bool buildingspawn;
    public float heightAdd;
    public Node ObjParent;

    /// <summary>The objects that stand, those waiting to be destroyed included.</summary>
    public int objCount;

    [NotCopied]
    readonly Queue<Node> ToRemove = [];
    int currentLocalObj;

    public int ToRemoveCount => ToRemove.Count;

    public void PlaceObjs()
    {
        if (localImportantObjs.Count == 0)
            return;
        // The modulo also brings the index back into range after the list has shrunk.
        currentLocalObj = (currentLocalObj + 1) % localImportantObjs.Count;
        for (int tries = 0; tries < TriesPerFrame; tries++)
        {
            var (chunk, index) = NearestPending(localImportantObjs[currentLocalObj].noSnapPos);
            if (chunk == null)
                return;
            var entry = chunk.pending[index];
            // Taken out before the test, so a refused entry is not found again and the next try
            // moves on to another.
            chunk.pending.RemoveAt(index);

            var (x, z) = ((double)chunk.pos.X + entry.Npos.X, (double)chunk.pos.Y + entry.Npos.Y);
            if (!CanPlace(objTypes[entry.Ntype], x, z))
                continue;
            Place(chunk, entry, x, z);
            return;
        }
    }

    (ObjOutputClass? Chunk, int Index) NearestPending(Vector2 to)
    {
        (ObjOutputClass?, int) nearest = (null, 0);
        float least = float.MaxValue;
        foreach (var chunk in OutputChunks)
        {
            var fromCentre = to - chunk.pos;
            // How far the position lies outside the chunk's square. With chunkDist 100 and
            // fromCentre (80, 10) this is (30, 0), so no point inside can be nearer than 900
            // squared, and the chunk is skipped if something as near is already known.
            var outside = Vector2.Max(Vector2.Abs(fromCentre) - new Vector2(chunkDist / 2), Vector2.Zero);
            if (outside.LengthSquared() >= least)
                continue;
            for (int i = 0; i < chunk.pending.Count; i++)
            {
                float squared = Vector2.DistanceSquared(chunk.pending[i].Npos, fromCentre);
                if (squared < least)
                    (least, nearest) = (squared, (chunk, i));
            }
        }
        return nearest;
    }

    bool CanPlace(ObjClass type, double x, double z)
    {
        var ground = settings.terranGenerator;
        if (!type.GrowsIn(ground.NaturalBiome(x, z)))
            return false;
        // The distance is measured along x, not square to the curve, and every road must allow it.
        // At x = 130, an origin of 100 and a centre of 10 give 20 m.
        if (affectedByRoad)
            foreach (var road in ground.roads)
                if (!type.MayStandFromRoad(Math.Abs(x - road.Origin.X - road.CentreX(z - road.Origin.Z))))
                    return false;
        // Nothing that takes its height from the buildings' ground grows inside them.
        return !alignToBuilding || !ground.IsOnFootprint(x, z);
    }

    void Place(ObjOutputClass chunk, ObjOutputClass.Entry entry, double x, double z)
    {
        var ground = settings.terranGenerator;
        // The height below can depend on road pieces, so they have to be planned before it is
        // asked for.
        if (alignToRoad)
            foreach (var road in ground.roads)
                road.PlanPast(z + road.defPointRange);
        float height = ground.GetTerrainHeight(x, z, true, alignToRoad, alignToBuilding) + heightAdd;
        var at = settings.world.ExactPosition + new Double3(x, height, z);
        var node = objTypes[entry.Ntype].prefab.Create(at, Quaternion.Euler(0, entry.Nrot, 0), ObjParent);
        chunk.placedObjs.Add(node);
        objCount++;

        if (affectsTerrain && node.Get<terrainHeightAlignToBuildingScript>() is { } footprint)
            footprint.FStart(false);
        if (buildingspawn && node.Get<buildingscript>() is { } building)
            building.FStart(buildingscript.DesertKind);
        if (node.Get<RandomSpawnedObjScript>() is { } looks)
            looks.FStart(entry.Nrand);
    }

    public void RemoveObjs()
    {
        for (int i = 0; i < OutputChunks.Count; i++)
        {
            var chunk = OutputChunks[i];
            if (generate && IsInReach(chunk))
                continue;
            foreach (var placed in chunk.placedObjs)
                ToRemove.Enqueue(placed);
            // Entries still pending go with the chunk. Its claim must go too: NextMissingChunk
            // passes over claimed chunks, and RequestedCount is the difference between the two
            // collections.
            OutputChunks.RemoveAt(i);
            claimed.Remove(chunk.pos);
            break;
        }

        if (!ToRemove.TryDequeue(out var node))
            return;
        // Counted down even if the node is already gone, since Place counted it once.
        objCount--;
        if (node != null)
            node.Destroy();
    }

    bool IsInReach(ObjOutputClass chunk)
    {
        // The distance runs to the chunk's centre, and removeDist is already squared. With no
        // tracked objects no chunk is in reach.
        foreach (var tracked in settings.importantObjs)
            if (Vector2.DistanceSquared(chunk.pos, tracked.noSnapPos) < removeDist)
                return true;
        return false;
    }
}
