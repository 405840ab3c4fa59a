/*
 * Runs several terrain and road generators in small worlds built by hand, with bare templates for
 * tiles and stones, and checks what they leave in the scene. Generators with worker threads are
 * waited for through Until, as nobody can say in which frame a tile arrives; the others are
 * stepped an exact number of frames. The threaded tests share one path: build the generator under
 * a root node, wait for tiles round the origin, move the player 500 m along X, wait again, then
 * destroy the root and see that the threads have ended.
 */
using Dustway.Content;
using Dustway.Workbench;

namespace Dustway.Game.Tests;

public class OlderGeneratorTests
{
    /// <summary>
    /// Stone leaves its node bare, so a test can judge a copy only by its being there and by its
    /// position.
    /// </summary>
    static readonly Template Stone = new("Stone", _ => { });
    /// <summary>
    /// Tile carries a collider as well as a renderer, which the downward ray in the threaded test
    /// needs in order to hit the ground.
    /// </summary>
    static readonly Template Tile = new("Tile", node => Dress(node).Add(new MeshCollider()));
    static readonly List<randomNoiseScript.Biome> Hills = [new(0, 900, 900, [new(20, 70, 70)])];

    /// <summary>
    /// Add hands back the component, so .Node leads back to the node and lets calls be chained.
    /// </summary>
    static Node Dress(Node node) => node.Add(new MeshRenderer()).Node;

    /// <summary>
    /// Each call makes nine fresh nodes, so no two generators move the same ones. Index 4, the
    /// middle of the nine, is the one that the ring test expects at the player's X.
    /// </summary>
    static Node[] FarTiles() => [.. Enumerable.Range(0, 9).Select(_ => Dress(new Node("Far")))];

    /// <summary>The player stands at the origin, and nothing else is generated.</summary>
    static BareWorld Empty()
    {
        var world = new BareWorld();
        // This must come before the caller's first Step, or the world's own generation could add
        // ground and objects to those under test.
        world.Settings.Node.Active = false;
        return world;
    }

    /// <summary>The workers run in real time.</summary>
    static void Until(BareWorld world, Func<bool> done) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // Every poll also runs a frame. Without it the scene would stand still while
                    // the workers compute, and a condition that hangs on both would run into the
                    // 30 seconds, at which SpinUntil returns false and the assertion fails.
                    world.Step();
                    return done();
                },
                TimeSpan.FromSeconds(30)
            )
        );

    /// <summary>
    /// Counts the tiles whose X lies within one 50 m grid step below x, both ends included, and
    /// wants exactly four: for x = 500 those from 450 to 500. Z is not looked at, as the tests move
    /// the player along X only. The 50 has to match the gridSize given to the generators.
    /// </summary>
    static bool Covers(List<Node> tiles, float x) =>
        tiles.Count(tile => tile.Position.X is var at && at >= x - 50 && at <= x) == 4;

    [Fact]
    public void The_chunked_generator_follows_the_player_scatters_its_tiles_and_ends_its_workers()
    {
        using var world = Empty();
        var root = new Node("Generator");
        var generator = root.Add(
            new newMapRandomGenerator
            {
                Biomes = Hills,
                MHeight = 1,
                MXScale = 1,
                MYScale = 1,
                gridSize = 50,
                resolution = 6,
                gridDrawDistance = 1,
                megnezesMeret = 1,
                terrainPrefab = new("Tile", node => Dress(node).Add(new terrainRandomStuffSpawn())),
                TerrainParent = root,
                FarTerrains = FarTiles(),
                FarTerrainHalfSize = 900,
                FarTerrainResolution = 15,
                maxC = 0.45f,
                SpawnableObjects = [new(Stone, 1)],
                startObjs = [world.Player],
            }
        );
        // Tiles and scattered stones need not arrive in the same frame, so both are waited for,
        // and the far meshes after them.
        Until(world, () => Covers(generator.Terrains, 0) && generator.SpawnedStuffs.Count > 0);
        Until(world, () => generator.FarTerrains.All(far => far.Get<MeshRenderer>()!.Mesh != null));
        // The player is the one entry in startObjs and must have been set 1.5 m above the noise
        // height at the origin.
        Assert.Equal(generator.Randomize(0, 0, default) + 1.5f, world.Player.Position.Y, 0.001f);
        Assert.Matches("^[0-9A-F]{16}$", generator.SSeed);
        Assert.InRange(generator.FarTerrains[0].Get<MeshRenderer>()!.Bounds.Min.Y, -520, -480);

        // 500 m is ten grid steps, so no tile that covered the origin can count towards the new
        // four.
        world.Player.Position = new(500, 0, 0);
        Until(world, () => Covers(generator.Terrains, 500));
        root.Destroy();
        // The frame lets the destruction run its course before the threads are looked at. The
        // generator object can still be read after its node is gone.
        world.Step();
        Assert.False(generator.TH1!.IsAlive || generator.TH2!.IsAlive);
    }

    [Fact]
    public void The_chained_road_has_no_gaps_and_only_stands_near_the_player()
    {
        using var world = Empty();
        // The node is inactive, so this generator builds nothing itself and only serves the road
        // as its source of noise, with a seed set by hand.
        var noise = new Node("Noise") { Active = false }.Add(new newMapRandomGenerator { FSeed = 3.3f });
        var road = new Node("Road").Add(
            new newRoadScript
            {
                RF = Kind(0, 0),
                RL = Kind(0, -5),
                RR = Kind(0, 5),
                RU = Kind(-1, 0),
                RD = Kind(1, 0),
                nm = noise,
                chForward = 0.5f,
                chTurn = 0.5f,
                makeCount = 10,
                controlDist = 5,
            }
        );
        // Walks the player along the chain, one piece every six frames. The last round leaves the
        // player at the end of piece 29, which is the start of piece 30.
        for (int piece = 0; piece < 30; piece++)
        {
            world.Step(6);
            world.Player.Position = road.roads[piece].nextPos;
        }
        world.Step(10);

        Assert.All(road.roads.Zip(road.roads.Skip(1)), pair => Assert.Equal(pair.First.nextPos, pair.Second.pos));
        // With the player at the start of piece 30 and a controlDist of 5, the pieces fewer than
        // five away stand: 26 to 34, nine in all.
        Assert.Equal(
            Enumerable.Range(26, 9),
            road.roads.Index().Where(piece => piece.Item.placed != null).Select(piece => piece.Index)
        );
        Assert.True(road.RF.made < road.roads.Count);

        // All five kinds share the template and the step of 20 along Z, and differ only in the
        // pitch or yaw they add.
        static newRoadScript.pieceKind Kind(float pitch, float yaw) => new(Stone, new(0, 0, 20), new(pitch, yaw, 0));
    }

    [Fact]
    public void The_threaded_generators_reuse_their_farthest_tiles_and_end_their_workers()
    {
        using var world = Empty();
        var root = new Node("Generator");
        var noise = root.Add(
            new randomNoiseScript
            {
                Biomes = Hills,
                MHeight = 1,
                MXScale = 1,
                MYScale = 1,
            }
        );
        var plain = root.Add(
            new newNewRandomMapGenRegi
            {
                TerrainPrefab = Stone,
                gridSize = 50,
                genDistance = 1,
                genDist2 = 1,
            }
        );
        var meshed = root.Add(
            new newNewRandomMapGen
            {
                TerrainPrefab = Tile,
                gridSize = 50,
                genDistance = 1,
                genDist2 = 1,
                rnd = noise,
                parent = root,
                resolution = 6,
            }
        );
        // The link goes both ways: the ring knows the mesh generator through nrmg, and the
        // generator gets the ring through nfts.
        var ring = meshed.nfts = root.Add(
            new newFarTerrainScript
            {
                nrmg = meshed,
                T = FarTiles(),
                farViewDistance = 900,
                resolution = 15,
                fromPlayerDist = 100,
                nearDownPush = 200,
            }
        );
        Until(world, () => Covers(plain.Terrains, 0) && Covers(meshed.Terrains, 0));

        world.Player.Position = new(500, 0, 0);
        Until(world, () => Covers(plain.Terrains, 500) && Covers(meshed.Terrains, 500) && ring.T[4].Position.X == 500);
        // Of the templates used here only Tile has a collider, so the ray tests the ground of the
        // meshed generator, not the plain one's stones or the far ring.
        Assert.True(Physics.Ray(new(505, 100, 5), Vector3.Down, out var hit, 200, 1 << Layers.Default));
        // The tolerance leaves room for triangles that are flat between their corners while the
        // noise is not.
        Assert.Equal(noise.Randomize(505, 5, default), hit.Point.Y, 0.3f);
        // nearDownPush is 200, so the far tile nearest the player must reach down to about -200,
        // out of the way of the near tiles.
        Assert.InRange(ring.T[4].Get<MeshRenderer>()!.Bounds.Min.Y, -220, -180);

        var queue = root.Add(
            new stuffSpawnOnTerrain
            {
                rns = noise,
                maxChance = 1,
                SpawnableObjects = [new(Stone, 1)],
            }
        );
        // The three calls go in this order: hand in a tile, compute, then spawn. With a chance of
        // 1 both points are kept, and each is added to the tile's origin: (1, 2, 3) + (1, 1, 1)
        // gives (2, 3, 4).
        queue.NewTerrain(new(1, 2, 3), [default, Vector3.One], ring.T[0]);
        queue.Compute();
        queue.SpawnComputed();
        Assert.Equal([new(1, 2, 3), new(2, 3, 4)], ring.T[0].Children.Select(stone => stone.Position));

        root.Destroy();
        world.Step();
        Assert.DoesNotContain([plain.TH2!, meshed.TH2!, meshed.TH3!, ring.TH1!], worker => worker.IsAlive);
    }

    [Fact]
    public void The_prototype_terrain_builds_a_tile_a_frame_under_its_road_and_stops_at_the_end_of_its_list()
    {
        using var host = new HeadlessHost();
        var root = new Node("Ground");
        var ground = root.Add(
            new randomterrain
            {
                prefab = Tile,
                terrainParent = root,
                size = 20,
                width = 1,
                resolution = 3,
                noises = [new(0.3f, 0.6f, 40, 9)],
                followRoad = true,
                nearRoadDist = 2,
                farRoadDist = 8,
                roadHeight = 1,
            }
        );
        host.Step();
        // Nothing is stored yet, so this run has an empty list and the flag must be off again
        // within two frames.
        ground.Generate();
        host.Step(2);
        Assert.False(ground.generate);

        ground.StoreStuff(default, [new(0, 77, 0)]);
        ground.StoreStuff(new(3, 0, 3), []);
        ground.Generate();
        host.Step(3);
        // Three frames give three tiles; three more add only the fourth, as the list ends there.
        Assert.Equal(3, ground.terrains.Count);
        host.Step(3);
        Assert.Equal(4, ground.terrains.Count);
        // The stored road point lies at 77, and the ground is held roadHeight, 1, below it, so the
        // tile's highest point is 76.
        Assert.Equal(76, ground.terrains[0].Get<MeshRenderer>()!.Bounds.Max.Y, 0.001f);
    }

    [Fact]
    public void The_one_pass_builder_lays_its_pieces_over_the_ground_once_the_map_is_painted()
    {
        // The world's own road is switched off in prepare, so that only the builder under test
        // lays pieces.
        using var world = new BareWorld(prepare: world => world.Road.GenerateRoad = false);
        var sheet = Dress(new Node("Map"));
        var map = sheet.Add(
            new testtexturedrawscript
            {
                roadscript = world.Road,
                roadlengthInKm = 50,
                resolution = 32,
                material = new(),
                renderer = sheet.Get<Renderer>()!,
                C_road = Colour.Black,
                C_sand = Colour.Yellow,
            }
        );
        var piece = RoadPieces.ByBiome[0];
        var builder = sheet.Add(
            new roadGenerationScript
            {
                roadPrefab = piece,
                settings = world.Settings,
                draw = map,
                lengthInKm = 0.65f,
                Bstart = true,
                rscript = piece.Create(new(500, 0, 0), Quaternion.Identity).Get<roadscript>()!,
            }
        );
        world.Step(3);

        // Black has no red and yellow has, so this counts the road's pixels: five for each of the
        // 32 steps of resolution, 160.
        Assert.Equal(32 * 5, map.texture!.Pixels.Count(pixel => pixel.R == 0));
        Assert.Equal(3, builder.gRoads.Count);
        // rscript began as the piece laid by hand at Z 0. Read after the run, it stands 280 to 300
        // m on, so it follows the builder to the end of the road.
        var end = builder.rscript.Node.Position;
        Assert.Equal(world.Terrain.GroundUnder(end), end.Y, 1f);
        Assert.InRange(end.Z, 280, 300);
    }
}
