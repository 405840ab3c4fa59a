using Profile = Dustway.Game.settingsscript.DrawDistanceSetting;

namespace Dustway.Content;

/// <summary>
/// The two ends of the draw distance slider, in metres; the usual 3,000 lies a third of the way up. Buildings must be
/// placed beyond the farthest near tile, since only later tiles get their footprints, and items within the nearest.
/// </summary>
public static class DrawDistances
{
    public static Profile Shortest => Between(500, share: 0);
    public static Profile Longest => Between(8000, share: 1);

    static Profile Between(float drawDistance, float share)
    {
        float horizon = Span(12000, 30000);
        float objects = Span(300, 600);
        float mountains = Span(6000, 12000);
        float buildings = Span(1000, 2000);
        return new()
        {
            drawDistance = drawDistance,
            fogModifier = Span(1.15f, 0.7f),
            Cam1FarPlane = Span(1000, 2500),
            Cam2NearPlane = Span(940, 2320),
            Cam2FarPlane = horizon,
            TerrainGenDist = Span(400, 800),
            TerrainRemoveDist = Span(540, 940),
            DistantTerrainGenDist = drawDistance * 1.37f,
            DistantTerrainRemoveDist = drawDistance * 1.85f,
            DistantTerrain2GenDist = horizon * 0.95f,
            DistantTerrain2RemoveDist = horizon * 1.4f,
            DistantTerrainShader1Near = Span(240, 560),
            DistantTerrainShader1Far = Span(380, 800),
            DistantTerrainShader1Amount = 14,
            DistantTerrainShader2Near = drawDistance * 0.95f,
            DistantTerrainShader2Far = drawDistance * 1.3f,
            DistantTerrainShader2Amount = 90,
            ObjGenDist = objects,
            ObjRemoveDist = BeyondEveryChunk(objects, Placement.ObjectChunk),
            MountainGenDist = mountains,
            MountainRemoveDist = BeyondEveryChunk(mountains, Placement.MountainChunk),
            BuildingGenDist = buildings,
            BuildingRemoveDist = BeyondEveryChunk(buildings, Placement.BuildingChunk),
            RoadGenDist = Span(600, 1800),
            ItemSpawnDist = Span(240, 420),
            ItemRemoveDist = Span(280, 480),
            ItemUnFreezeDist = Span(130, 190),
            ItemFreezeDist = Span(160, 220),
        };

        float Span(float shortest, float longest) => Maths.Lerp(shortest, longest, share);
    }

    /// <summary>Chunks are generated in a square and removed by a circle, which must clear the square's corners.</summary>
    static float BeyondEveryChunk(float generatedWithin, float chunk) => 1.43f * (generatedWithin + chunk / 2);
}
