using static Dustway.Game.roadBuildingScript;
using Kind = Dustway.Game.itemdatabase.b;

namespace Dustway.Content;

/// <summary>What stands where: the buildings beside the road, and everything that is scattered.</summary>
/// <remarks>Saves find their buildings by position, so a change to a building table strands what they remember.</remarks>
public static class Placement
{
    // Metres. Each is an even multiple of its point spacing, or the points would move with the draw distance.
    public const float ObjectChunk = 200;
    public const float MountainChunk = 4000;
    public const float BuildingChunk = 1000;

    [Flags]
    enum Biomes
    {
        Desert = 1,
        Winter = 2,
        Grass = 4,
        All = 7,
    }

    /// <summary>One fuel stop, then two or three smaller places, and so on: fuel comes about every eight kilometres.</summary>
    public static roadBuildingScript Roadside() =>
        new()
        {
            minStartDist = 800,
            maxStartDist = 1500,
            groups =
            [
                Run(
                    1,
                    1,
                    Stop(Kind.benzinkut01, 23),
                    Stop(Kind.oldpetrolstation, 22),
                    Stop(Kind.yellowfoodkut, 24),
                    Stop(Kind.nagybenzinkut, 28),
                    Stop(Kind.legjobbbenzinkut, 26)
                ),
                Run(
                    2,
                    3,
                    Stop(Kind.kut, 18),
                    Stop(Kind.budi, 16),
                    Stop(Kind.buszmegallo, 15),
                    Stop(Kind.telefonfulke, 14),
                    Stop(Kind.post, 20),
                    Stop(Kind.muhely, 24),
                    Stop(Kind.oldhouse, 26),
                    Stop(Kind.cabin, 26),
                    Stop(Kind.turrethaz, 30),
                    Stop(Kind.vizmu, 28),
                    Stop(Kind.mansion, 30),
                    Stop(Kind.falu01, 20)
                ),
            ],
        };

    static buildingGroup Run(int fewest, int most, params buildingType[] types) =>
        new()
        {
            types = types,
            minCount = fewest,
            maxCount = most + 1,
        };

    /// <summary>On either side, facing the road, about so many metres from its middle.</summary>
    static buildingType Stop(Kind kind, float aside) =>
        new()
        {
            type = kind,
            minDist = 1500,
            maxDist = 3200,
            sides = [new(aside, aside * 1.15f, -94, -86), new(-aside * 1.15f, -aside, 86, 94)],
        };

    public static ObjectGenerationScript PlantsAndRocks()
    {
        ObjClass[] types =
        [
            Grows(Scenery.Saguaro, 4.5f, Biomes.Desert, 17),
            Grows(Scenery.OldSaguaro, 2.5f, Biomes.Desert, 18),
            Grows(Scenery.Yucca, 1.6f, Biomes.Desert, 17),
            Grows(Scenery.DeadTree, 0.5f, Biomes.All, 18),
            Grows(Scenery.PricklyPear, 2.5f, Biomes.Desert, 12),
            Grows(Scenery.Agave, 1.5f, Biomes.Desert, 12),
            Grows(Scenery.Creosotes, 4.5f, Biomes.Desert, 12),
            Grows(Scenery.RedBoulders, 3, Biomes.Desert, 14),
            Grows(Scenery.RedOutcrop, 0.8f, Biomes.Desert, 24),
            Grows(Scenery.Hoodoo, 0.35f, Biomes.Desert, 32),
            Grows(Vulture.Flock, 0.025f, Biomes.Desert, 30),
            Grows(Scenery.Oak, 4, Biomes.Grass, 19),
            Grows(Scenery.Poplars, 2, Biomes.Grass, 24),
            Grows(Scenery.Birches, 3, Biomes.Grass, 24),
            Grows(Scenery.Pines, 2.5f, Biomes.Grass, 24),
            Grows(Scenery.Hawthorns, 5, Biomes.Grass, 13),
            Grows(Scenery.Windfall, 0.8f, Biomes.Grass | Biomes.Winter, 18),
            Grows(Scenery.GreyBoulders, 2, Biomes.Grass, 14),
            Grows(Scenery.SnowySpruce, 6, Biomes.Winter, 18),
            Grows(Scenery.SnowySpruces, 5, Biomes.Winter, 25),
            Grows(Scenery.BareBirch, 2, Biomes.Winter, 17),
            Grows(Scenery.Junipers, 2.5f, Biomes.Winter, 12),
            Grows(Scenery.SnowyBoulders, 2.5f, Biomes.Winter, 14),
            Grows(Scenery.Crag, 0.9f, Biomes.Winter, 24),
        ];
        var scatter = Scatter(types, ObjectChunk, pointDist: 20, seedplus: 101);
        scatter.alignToRoad = scatter.alignToBuilding = true;
        return scatter;
    }

    public static ObjectGenerationScript Mountains() =>
        Scatter(
            [
                Grows(Scenery.Mesa, 8, Biomes.Desert, 1700),
                Grows(Scenery.Butte, 10, Biomes.Desert, 950),
                Grows(Scenery.Spires, 7, Biomes.Desert, 1050),
                Grows(Scenery.Hill, 16, Biomes.Grass, 1800),
                Grows(Scenery.Tor, 8, Biomes.Grass, 1700),
                Grows(Scenery.Peak, 26, Biomes.Winter, 1800),
            ],
            MountainChunk,
            pointDist: 1000,
            seedplus: 202
        );

    public static ObjectGenerationScript Towers() =>
        Standing(
            [
                Lonely(Landmarks.RadioMast, 2.2f),
                Lonely(Landmarks.WaterTower, 2),
                Lonely(Landmarks.WindPump, 3),
                Lonely(Landmarks.Derrick, 1.6f),
                Lonely(Landmarks.Maze, 0.6f),
            ],
            seedplus: 303,
            chunkDist: 800
        );

    public static ObjectGenerationScript DesertBuildings() =>
        Standing(
            [
                Lonely(Kind.kut, 1.2f),
                Lonely(Kind.budi, 0.75f),
                Lonely(Kind.cabin, 1.7f),
                Lonely(Kind.oldhouse, 1.7f),
                Lonely(Kind.turrethaz, 0.75f),
                Lonely(Kind.vizmu, 0.6f),
                Lonely(Kind.mansion, 0.3f),
            ],
            seedplus: 404,
            BuildingChunk
        );

    /// <summary>Far enough out to be clear of the roadside, and near enough to be seen from it and to stay off the mountains.</summary>
    static ObjClass Lonely(Template template, float percent) => Grows(template, percent, Biomes.All, 150, 620);

    static ObjClass Lonely(Kind kind, float percent) => Lonely(Catalogue.Of(kind), percent);

    /// <summary>Buildings come before the ground, which takes their footprints; waiting for it would deadlock a load.</summary>
    /// <remarks>Towers and houses lie on different grids, whose points are never closer than 70 m.</remarks>
    static ObjectGenerationScript Standing(ObjClass[] types, int seedplus, float chunkDist)
    {
        var scatter = Scatter(types, chunkDist, pointDist: chunkDist / 2, seedplus);
        scatter.affectsTerrain = scatter.buildingspawn = true;
        scatter.waitForTerrain = false;
        return scatter;
    }

    /// <summary>The types' chances are percentages of the points.</summary>
    static ObjectGenerationScript Scatter(ObjClass[] types, float chunkDist, float pointDist, int seedplus) =>
        new()
        {
            objTypes = types,
            noSpawnChance = (100 - types.Sum(type => type.chance)) / Math.Max(types.Length, 1),
            chunkDist = chunkDist,
            pointDist = pointDist,
            seedplus = seedplus,
            affectedByRoad = true,
            waitForTerrain = true,
        };

    static ObjClass Grows(Template template, float percent, Biomes biomes, float offRoad, float withinOfRoad = 0) =>
        new()
        {
            prefab = template,
            chance = percent,
            affectedByRoad = true,
            minDistFromRoad = offRoad,
            maxDistFromRoad = withinOfRoad,
            InDesert = biomes.HasFlag(Biomes.Desert),
            InWinter = biomes.HasFlag(Biomes.Winter),
            InGrass = biomes.HasFlag(Biomes.Grass),
        };
}
