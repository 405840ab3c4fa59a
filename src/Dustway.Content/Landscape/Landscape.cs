/*
 * Wires the generators of terrain, road and scatter to one another and to the game manager, once,
 * in the constructor. Settings is the hub: AddTerrain makes it, and AddRoad and AddScatter fill in
 * its remaining links as their generators come into being. The order of the steps therefore
 * matters, since each reads what earlier ones stored in Settings, Statistics or the manager.
 * Generators sit together under one node, while what they make goes under parents of its own.
 */
namespace Dustway.Content;

/// <summary>The generated world of the game scene: its roots, the terrain, the road and everything that is scattered.</summary>
/// <remarks>The road starts at the origin and runs along +z. The start area goes under <see cref="Root"/>.</remarks>
public sealed class Landscape
{
    /// <summary>
    /// Metres. The terrain's edge and the road's length both come from this, so they move together.
    /// </summary>
    const float EdgeOfWorld = 5_200_000;

    public Node Root { get; }
    public TerrainGenerationSettings Settings { get; }
    public roadGenScript Road { get; }

    /// <summary>Linked to the generators; the scene adds the menu, the overlay and the spawners.</summary>
    public temporaryTurnOffGeneration Statistics { get; }

    /// <summary>
    /// Must be set before AddTerrain, AddRoad and AddScatter, which all hang their components on
    /// it.
    /// </summary>
    readonly Node generators;

    /// <summary>Builds the world around a player, and links it to the game manager.</summary>
    public static Landscape AddTo(mainscript manager, Node player) => new(manager, player);

    Landscape(mainscript manager, Node player)
    {
        Root = new Node("World");
        manager.world = Root;
        // The road has a root of its own beside Root, not under it, and both get the component
        // that FollowOrigin adds.
        manager.mainWorld = FollowOrigin(Root);
        manager.mainRoadWorld = FollowOrigin(new Node("RoadWorld"));
        generators = Parent("G_GenerationObjs", Root);

        Settings = manager.terrainGenerationSettings = AddTerrain(manager.mainWorld, player);
        Statistics = generators.Add(new temporaryTurnOffGeneration { Settings = Settings });
        // Comes after Settings and Statistics, which AddRoad reads, and before the terrain
        // manager, which takes the roadside buildings that AddRoad leaves in Settings.
        Road = AddRoad(manager.mainRoadWorld);
        manager.terrainManager = generators.Add(
            new TerrainManager
            {
                settings = Settings,
                generator = Settings.terranGenerator,
                RoadBuildingScript = Settings.roadBuildingGeneration,
                wait = true,
                waitForDesertBuildings = true,
                waitForRoadBuildings = true,
            }
        );
        // Comes last of the generators because each scatter is linked to manager.terrainManager,
        // which has only just been set.
        AddScatter(manager);

        // The blades stand in meshes of their own, close to the player, so a grassy tile is not drawn a second time.
        (manager.MTerrain, manager.MGrass) = (Ground.Near, new Material { Invisible = true });
        manager.UnderMapSensLayerMask = Layers.SceneryMask;
        Undergrowth.AddTo(Root);
    }

    static visszarako FollowOrigin(Node node) => node.Add(new visszarako { world = true, dontlookUnderMap = true });

    /// <summary>
    /// Hands back the node, not the component, so the result can serve directly as a parent.
    /// </summary>
    static Node Parent(string name, Node root) => FollowOrigin(root.Child(name)).Node;

    /// <summary>
    /// Runs before the Settings property is assigned, so it works on a local. The links to road,
    /// mountains, objects and buildings are still empty when it returns.
    /// </summary>
    TerrainGenerationSettings AddTerrain(visszarako world, Node player)
    {
        // Resolution counts points along a side, one more than the cells: 128 m with 33 points
        // gives cells of 4 m, which the road's cross-section relies on. The farther tiles have
        // cells of about 56 m and 286 m.
        var settings = generators.Add(
            new TerrainGenerationSettings
            {
                edgeOfWorld = EdgeOfWorld,
                edgeOfWorldGradient = 100_000,
                edgeOfWorldWarpDist = EdgeOfWorld + 20_000,
                edgeOfWorldWarpOffset = 10_000,
                MaterialTerrain = Ground.Near,
                MaterialDistantTerrain = Ground.Distant,
                MaterialDistant2Terrain = Ground.Farthest,
                Terrain = new() { tileSize = 128, resolution = 33 },
                DistantTerrain = new() { tileSize = 1333, resolution = 25 },
                DistantTerrain2 = new() { tileSize = 8000, resolution = 29 },
                defDistantTerrainSize = 1333,
                defDistantTerrain2Size = 7999,
                world = Root,
                world2 = world,
                terrainParent = Parent("G_TerrainParent", Root),
                importantObjs = [new ImportantObj { T = player }],
            }
        );
        // Settings and generator refer to each other, so the second link can only be made once
        // both exist.
        settings.terranGenerator = generators.Add(
            new TerrainGenerator
            {
                settings = settings,
                TerrainPrefab = Ground.NearTile,
                DistantTerrainPrefab = Ground.DistantTile,
                DistantTerrainPrefab2 = Ground.FarthestTile,
            }
        );
        return settings;
    }

    roadGenScript AddRoad(visszarako world)
    {
        // The road's generator sits with the others, but its pieces go under G_RoadParent in the
        // road's own world.
        var road = generators.Child("MainRoad").Add(RoadPieces.Course(EdgeOfWorld));
        (road.world, road.world2, road.parent) = (world.Node, world, Parent("G_RoadParent", world.Node));
        (road.settings, road.terrainGenerator, road.temporary) = (Settings, Settings.terranGenerator, Statistics);
        // The Road property is still unset here; it gets its value when this method returns.
        Settings.roadGens = [road];
        Roadside.AddRoadEnd(world.Node);
        Settings.HomeSick = road.homesick = road.Node.Add(new homesickscript { dist = 10_000, Road = road });

        var buildings = road.Node.Add(Placement.Roadside());
        (buildings.settings, buildings.road, buildings.parent) = (
            Settings,
            road,
            Parent("G_RoadBuildingsParent", world.Node)
        );
        // One object in three places: the statistics, the settings and the road must share the
        // same roadside generator.
        Statistics.RoadBuildings = Settings.roadBuildingGeneration = road.buildings = buildings;
        return road;
    }

    void AddScatter(mainscript manager)
    {
        // Placement decides what is scattered and how densely; here each generator only gets its
        // node and its links.
        var mountains = Add(Placement.Mountains(), "Mountains", "G_MountainParent");
        var objects = Add(Placement.PlantsAndRocks(), "Objects", "G_ObjParent");
        var towers = Add(Placement.Towers(), "DesertTowers", "G_DesertTowerParent");
        var buildings = Add(Placement.DesertBuildings(), "DesertBuildings", "G_DesertBuildingParent");
        manager.objCountMountain = Statistics.Mountains = Settings.mountainGeneration = mountains;
        manager.objCountObj = Statistics.Objects = Settings.objGeneration = objects;
        Statistics.DesertMiscBuildings = Settings.desertTowerGeneration = towers;
        manager.objCountBuilding = Statistics.DesertBuildings = Settings.desertBuildingGeneration = buildings;
        // The terrain manager is set to wait for these buildings. They in turn are made with
        // waitForTerrain off, or each would wait for the other.
        manager.terrainManager.DesertBuildingGeneration = buildings;

        // Fills in the links before the generator joins its node. The node goes under the
        // generators, and what is scattered goes under a separate parent in Root.
        ObjectGenerationScript Add(ObjectGenerationScript scatter, string name, string parent)
        {
            (scatter.settings, scatter.terrain, scatter.ObjParent) = (
                Settings,
                manager.terrainManager,
                Parent(parent, Root)
            );
            return generators.Child(name).Add(scatter);
        }
    }
}
