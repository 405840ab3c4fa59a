namespace Dustway.Game;

// What shapes the ground besides the seed: roads, building footprints and holes. Only what is in reach is gathered,
// so that neither a tile nor a query costs more as the world grows.
public sealed partial class TerrainGenerator
{
    /// <summary>The road is planned this many metres beyond a tile before the tile is made.</summary>
    const float PlanAhead = 1000;

    [NotCopied]
    readonly List<int> nearPieces = [];

    /// <summary>Adds the planned pieces of a road that start within a squared range of a ground point.</summary>
    public void GetNearRoads(Vector2 pos, float range, int roadIndex, List<int> pieces) =>
        roads[roadIndex].AddPiecesNear(pos.X, pos.Y, range, pieces);

    /// <summary>Whether a point of generation space lies on the level ground of a building.</summary>
    public bool IsOnFootprint(double x, double z)
    {
        foreach (var building in buildings)
        foreach (var flat in building.helpPosList)
            if (TerrainGenerationJob.GroundDistanceSquared(flat.pos, x, z) < flat.range.X)
                return true;
        return false;
    }

    /// <summary>Gives a job the roads, footprints and holes that touch its square.</summary>
    public void GatherInputs(TerrainGenerationJob job)
    {
        foreach (var road in roads)
            road.PlanPast(job.pos.Y + PlanAhead);

        // Beyond the corners of the tile and of the ring of samples around it.
        float reach = job.tileSize * 1.2f;
        GatherRoadCoords(job, job.pos.X, job.pos.Y, reach);
        GatherBuildingCoords(job, job.pos.X, job.pos.Y, reach);
        GatherHoleCoords(job);
    }

    void GatherRoadCoords(TerrainGenerationJob job, double x, double z, float reach)
    {
        job.roadCoords.Clear();
        foreach (var road in roads)
        {
            var origin = road.Origin;
            // A bone more than the range, so that the nearest point's neighbour comes along.
            double pointReach = reach + road.defPointRange + 2 * road.roadBoneLength;
            double pieceReach = pointReach + road.roadBoneLength * road.roadBoneNum;
            nearPieces.Clear();
            road.AddPiecesNear(x - origin.X, z - origin.Z, pieceReach * pieceReach, nearPieces);
            foreach (int index in nearPieces)
            {
                var piece = road.roads[index];
                foreach (var bone in piece.coords)
                {
                    var point = origin + new Double3(piece.posX + bone.X, piece.posY + bone.Y, piece.posZ + bone.Z);
                    if (TerrainGenerationJob.GroundDistanceSquared(point, x, z) < pointReach * pointReach)
                        job.roadCoords.Add((point, road.defPointRange));
                }
            }
        }
    }

    void GatherBuildingCoords(TerrainGenerationJob job, double x, double z, float reach)
    {
        job.buildingCoords.Clear();
        foreach (var building in buildings)
        foreach (var flat in building.helpPosList)
        {
            double limit = reach + Math.Sqrt(Math.Max(flat.range.X, flat.range.Y));
            if (TerrainGenerationJob.GroundDistanceSquared(flat.pos, x, z) < limit * limit)
                job.buildingCoords.Add(flat);
        }
    }

    static void GatherHoleCoords(TerrainGenerationJob job)
    {
        var centre = new doublecoord(job.pos.X, 0, job.pos.Y);
        foreach (var hole in mainscript.M.holes)
        {
            var away = hole.pos - centre;
            if (away.x * away.x + away.z * away.z >= job.tileSize * job.tileSize * 1.25)
                continue;
            foreach (var corner in (ReadOnlySpan<doublecoord>)[hole.bal1, hole.jobb1, hole.bal2, hole.jobb2])
                job.holeCoords.Add((corner - centre).ToVector3());
        }
    }
}
