/*
 * Exercises the ground at three levels: the height function and meshes of a single
 * TerrainGenerationJob, the ring of tile coordinates in TerrainSetting, and the streaming of tiles
 * in a running world. The first two are computed directly, without a world. The streaming tests
 * build a BareWorld and step it, since tiles come and go over several frames. Whatever must be in
 * place before the world starts goes into its prepare callback.
 */
using Dustway.Workbench;

namespace Dustway.Game.Tests;

public class TerrainTests
{
    /// <summary>
    /// The second argument is the edge of the world, where the height has fallen to 0; gradient
    /// governs the fade towards it.
    /// </summary>
    static TerrainGenerationJob Function(int seed = 7, float gradient = 1000) => new(seed, 50_000, gradient);

    [Theory]
    [InlineData(50, 7)]
    [InlineData(250, 19)]
    [InlineData(300, 38)]
    [InlineData(500, 95)]
    [InlineData(1000, 346)]
    [InlineData(float.PositiveInfinity, 7)]
    public void A_ring_holds_the_nearest_tiles_and_ends_with_the_middle_one(float metres, int tiles)
    {
        // An infinite distance must not run away: it gives the same 7 tiles as the shortest one.
        var level = new TerrainSetting();
        level.Upd(2, 100, metres, 0);

        Assert.Equal(4, level.resolution);
        Assert.Equal(tiles, level.PreComputedCoords.Distinct().Count());
        // Coordinates run from far to near, so the middle tile comes last, just after its
        // neighbours.
        Assert.Equal([new(100, 0), new(-100, 0), new(0, -100), Vector2.Zero], level.PreComputedCoords[^4..]);
    }

    [Fact]
    public void The_ground_follows_the_seed_and_fades_out_at_the_edge_of_the_world()
    {
        Assert.Equal(Function().randomize(120, -4000), Function().randomize(120, -4000));
        // The lowest int is a seed whose absolute value does not fit in an int, and it must work
        // as well.
        Assert.NotEqual(Function().randomize(120, -4000), Function(int.MinValue).randomize(120, -4000));
        Assert.Equal(0, Function().randomize(50_000, 10));
        Assert.Equal(0, Function(gradient: 0).randomize(10, 10));
        // Blue rises evenly from 1600 to 2500: 2050 is 450 of 900 up, so 0.5.
        Assert.Equal([0, 0.5f, 1], new[] { 1600, 2050, 2500 }.Select(height => Function().VertexColor(0, 0, height).B));
    }

    [Fact]
    public void A_road_and_its_verge_win_over_a_footprint_and_the_first_footprint_over_a_nearer_one()
    {
        var ground = Function();
        ground.buildingCoords.AddRange(new(new(10, 25, 0), new(400, 900)), new(new(20, 70, 0), new(400, 900)));
        ground.roadCoords.AddRange((new(0, 20, 0), 30), (new(0, 30, 10), 30));

        // A fifth of the way from the road point at 20 to the one at 30 would be 22; the ground is
        // expected 0.1 below that.
        Assert.Equal(21.9f, ground.randomize(3, 2), 0.001f);
        // Inside the first footprint at 25, but on the verge, so the road's 20 wins.
        Assert.Equal(20, ground.randomize(7, 0));
        // Only 1 from the centre of the second footprint and 9 from the first, yet the first in
        // the list decides.
        Assert.Equal(25, ground.randomize(19, 0));
        Assert.Equal(20, ground.randomize(-14, 0, alignToBuilding: false), 0.001f);
        // On the road's line, but beyond the reach of its points.
        Assert.Equal(Function().randomize(0, 100), ground.randomize(0, 100));
    }

    [Theory]
    [InlineData(33, 2)]
    [InlineData(33, 4)]
    [InlineData(12, 4)]
    public void Coarse_meshes_cover_the_whole_tile_and_keep_its_rim(int resolution, int stride)
    {
        var tile = Function();
        (tile.resolution, tile.tileSize) = (resolution, 128);
        tile.Execute();
        var coarse = tile.meshes[stride / 2];
        // The coarse mesh is filled only when first drawn, so the test has to fill it by hand
        // before reading it.
        coarse.FillWhenDrawn!(coarse);

        var faces = coarse
            .Triangles.Chunk(3)
            .Select(face => Array.ConvertAll(face, corner => coarse.Positions[corner]));
        // Half the upward part of the cross product is the face's area seen from above. If all are
        // positive and add up to the tile's 128 by 128, no face is turned over and there are
        // neither gaps nor overlaps.
        var areas = faces.Select(face => Vector3.Cross(face[1] - face[0], face[2] - face[0]).Y / 2).ToList();
        Assert.True(areas.Min() > 0);
        Assert.Equal(128 * 128, areas.Sum(), 1f);
        // Subset takes the expected superset first: each full-resolution vertex on the rim, 64
        // from the middle, must also be in the coarse mesh, so that neighbouring tiles of
        // different detail meet.
        Assert.Subset(
            coarse.Positions.ToHashSet(),
            tile.verts.Where(at => Math.Max(Math.Abs(at.X), Math.Abs(at.Z)) == 64).ToHashSet()
        );
    }

    [Theory]
    [InlineData(0, 4, 6)]
    [InlineData(25, 4, 6)]
    [InlineData(80, 1.2f, 2.5f)]
    [InlineData(45, 9, 12)]
    public void A_hole_opens_the_ground_inside_its_corners_and_nowhere_else(float yaw, float width, float length)
    {
        // Assigned inside prepare, which runs while the world is being constructed.
        Node hole = null!;
        using var world = new BareWorld(prepare: world =>
        {
            hole = world.Land.Root.Child("Hole", new(41, 0, -27), new(0, yaw, 0));
            hole.LocalScale = new(width, 1, length);
            hole.Add(new digholescript2());
            world.Settings.StartObjs = [hole];
        });
        world.Step(20);

        Assert.Single(world.Manager.holes);
        // Points are in the hole's own scaled space, where its edges lie at 0.5 for any width,
        // length or yaw. The steps pass from 0.38 to 0.64, so none falls on an edge.
        for (float x = -1.7f; x < 2; x += 0.26f)
        for (float z = -1.7f; z < 2; z += 0.26f)
        {
            bool ground = Physics.Ray(hole.ToWorld(new(x, 30, z)), Vector3.Down, out _, 60, 1 << Layers.Sand);
            // The comparison with 0.5 binds tighter than ==, so this reads: there is ground
            // exactly when the point is outside.
            Assert.True(ground == Math.Max(Math.Abs(x), Math.Abs(z)) > 0.5f, $"at {x}, {z}");
        }
    }

    [Fact]
    public void Tiles_come_nearest_first_level_off_and_go_one_a_frame_when_switched_off()
    {
        using var world = new BareWorld();
        world.Step(80);
        Assert.Equal(Vector2.Zero, world.Terrain.allterrains[0].coord);
        Assert.Equal(world.Settings.Terrain.terrainNeeded, world.Settings.Terrain.terrainNum);

        world.GoTo(6000);
        world.Step(80);
        Assert.Equal(world.Settings.Terrain.terrainNeeded, world.Settings.Terrain.terrainNum);

        int distant = world.Settings.DistantTerrain.terrainNum;
        settingsscript.s.S.BFarTerrain = false;
        world.Step(5);
        Assert.Equal(distant - 5, world.Settings.DistantTerrain.terrainNum);
        settingsscript.s.S.BFarTerrain = true;
        world.Step(20);
        // Some tiles beyond the needed number may remain, but not more than before the switch.
        Assert.InRange(world.Settings.DistantTerrain.terrainNum, world.Settings.DistantTerrain.terrainNeeded, distant);
    }

    [Fact]
    public void While_the_near_tiles_wait_the_planners_already_know_where_the_player_is()
    {
        using var world = new BareWorld(prepare: world => world.Manager.terrainManager.wait = true);
        settingsscript.s.S.BFarTerrain = false;
        world.GoTo(6000);
        world.Step(3);

        // The Y of this flat position carries the world's z.
        Assert.Equal(6000, world.Settings.importantObjs[0].noSnapPos.Y, 0.01f);
        Assert.Empty(world.Terrain.allterrains);
    }

    [Fact]
    public void The_probe_sits_on_the_ground_in_the_colour_of_a_forced_biome()
    {
        using var world = new BareWorld(biome: 2);
        world.GoTo(4000, aside: 60);
        var probe = world.Player.Add(
            new debugTerrainHeightScript
            {
                G = new Node("Marker"),
                Mat = new(),
                endOfWorld = true,
                getWorld = true,
                addToWorld = true,
            }
        );
        world.Step();

        Assert.Equal(world.Player.Position.Y, probe.G.Position.Y, 0.01f);
        // Alpha is levelled out, so only the hue is compared.
        Assert.Equal(Colour.Blue, probe.Mat.Colour.WithAlpha(1));
        Assert.Equal(TerrainGenerator.Winter, world.Terrain.GetBiome(default, true));
    }
}
