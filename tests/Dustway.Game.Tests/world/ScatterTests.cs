/*
 * Exercises the scattering of plants and stones around the player, and the maze builder. The
 * scatter tests build a BareWorld, move the player with GoTo and let frames pass with Step,
 * because things come and go over many frames, then read the generator at Settings.objGeneration.
 * Standing turns the surroundings into sorted strings, so that two states compare as plain lists
 * whatever the order of creation. The maze test needs no terrain and runs on a HeadlessHost.
 */
using Dustway.Content;
using Dustway.Workbench;

namespace Dustway.Game.Tests;

public class ScatterTests
{
    /// <summary>What stands within so many metres of the player, by place in generation space, kind, yaw and size.</summary>
    static List<string> Standing(BareWorld world, float within) =>
        [
            .. world
                .Settings.objGeneration!.ObjParent.Children.Where(node =>
                    Vector3.Distance(node.Position, world.Player.Position) < within
                )
                .Select(node =>
                    $"{(Vector3)visszarako.Absolute(node):F2} {node.Name} {node.Angles.Y:F0} {node.LocalScale.X}"
                )
                .Order(),
        ];

    [Fact]
    public void The_same_things_stand_in_the_same_places_whatever_the_route_and_the_draw_distance()
    {
        var direct = Visit(3000, [5000]);

        // Two empty lists would also be equal, so the comparison below means something only if
        // enough stands here.
        Assert.True(direct.Count > 20);
        Assert.Equal(direct, Visit(500, [-3000, 9000, 5000]));

        static List<string> Visit(float drawDistance, double[] route)
        {
            using var world = new BareWorld(drawDistance: drawDistance);
            foreach (double z in route)
            {
                world.GoTo(z);
                // Only the last stop gets time to fill up; the ones before it are left after 10
                // frames.
                world.Step(z == route[^1] ? 250 : 10);
            }
            // 150 m lies well inside the shorter draw distance of 500, so both worlds should be
            // complete there.
            return Standing(world, 150);
        }
    }

    [Fact]
    public void Switched_off_things_go_one_a_frame_and_the_same_ones_come_back()
    {
        using var world = new BareWorld(drawDistance: 500);
        var scatter = world.Settings.objGeneration!;
        world.GoTo(100);
        world.Step(200);
        var (before, count) = (Standing(world, 150), scatter.objCount);

        scatter.generate = false;
        world.Step(10);
        // One thing goes in each frame, so 10 frames take 10. The next count frames are then more
        // than enough for the rest.
        Assert.Equal(count - 10, scatter.objCount);
        world.Step(count);
        Assert.Empty(scatter.ObjParent.Children);

        scatter.generate = true;
        scatter.UpdLocalImportantObjs(true);
        world.Step(200);
        Assert.Equal(before, Standing(world, 150));
    }

    [Fact]
    public void Generated_snow_bears_only_what_grows_in_winter_and_nothing_stands_on_the_road()
    {
        using var world = new BareWorld();
        // Tries the road at every whole kilometre and takes the first point higher than 2300;
        // First throws if there is none.
        world.GoTo(
            Enumerable
                .Range(0, 2000)
                .Select(km => km * 1000.0)
                .First(z => world.Terrain.GetTerrainHeight(world.Road.CentreX(z), z, true, false, false) > 2300)
        );
        world.Step(300);
        var scatter = world.Settings.objGeneration!;

        var wintry = scatter.objTypes.Where(type => type.InWinter).Select(type => type.prefab.Name + "(Clone)");
        // Superset takes the expected subset first: each name that stands must be among the winter
        // ones, but not every winter type has to appear.
        Assert.Superset(scatter.ObjParent.Children.Select(node => node.Name).ToHashSet(), wintry.ToHashSet());
        Assert.True(scatter.objCount > 100);
        // A lookup lets several types share a prefab name, and gives an empty group for an unknown
        // name, which fails the assertion below instead of throwing.
        var types = scatter.objTypes.ToLookup(type => type.prefab.Name + "(Clone)");
        foreach (var node in scatter.ObjParent.Children)
        {
            var at = visszarako.Absolute(node);
            int biome = world.Terrain.NaturalBiome(at.X, at.Z);
            Assert.True(types[node.Name].Any(type => type.GrowsIn(biome)), $"{node.Name} stands in biome {biome}");
        }
        // Heights are flattened, so this is the distance on the map from the centre of the bounds,
        // not from their edge.
        foreach (var solid in scatter.ObjParent.AllBelow<Collider>())
            Assert.True(
                Vector3.Distance(solid.Bounds.Centre.WithY(0), world.Road.OneCoord(solid.Bounds.Centre).WithY(0)) > 8
            );
    }

    [Fact]
    public void Every_biome_has_six_kinds_of_plant_and_stone_and_a_skyline_of_its_own()
    {
        foreach (int biome in new[] { 0, 1, 2 })
        {
            Assert.True(Placement.PlantsAndRocks().objTypes.Count(type => type.GrowsIn(biome)) >= 6);
            Assert.Contains(Placement.Mountains().objTypes, type => type.GrowsIn(biome));
        }
    }

    [Fact]
    public void The_test_markers_show_a_grid_without_doubles()
    {
        using var world = new BareWorld();
        var scatter = world.Settings.objGeneration!;
        (scatter.chunkDist, scatter.pointDist, scatter.TestPrefab) = (100, 40, new("Marker", _ => { }));
        scatter.UpdPreComputed(100, 300);
        scatter.Test();

        Assert.Equal(9 * 4, scatter.TestObjs.Select(marker => marker.Position).Distinct().Count());
        // Halves round to the even multiple: -1.5 chunks become -2 and 2.5 become 2.
        Assert.Equal(new(-200, 200), scatter.RoundSnap(new(-150, 250)));
    }

    [Fact]
    public void A_maze_has_one_way_in_and_one_way_to_every_cell_and_F4_builds_another()
    {
        using var host = new HeadlessHost();
        var wall = new Template("Wall", node => node.Add(new BoxCollider { Size = new(2, 2, 0.2f) }));
        // The turned root shows that walls are placed in the maze's own space; the walk below
        // converts each ray for the same reason.
        var root = new Node("Maze") { Angles = new(0, 30, 0) };
        var maze = root.Add(
            new mazescript
            {
                width = 6,
                height = 5,
                size = 2,
                Gwall = wall,
                Gcorner = new("Post", _ => { }),
            }
        );
        host.Step();
        bool[] first = maze.wallsH;
        host.Tap(Key.F4);
        host.Step();

        Assert.NotEqual(first, maze.wallsH);
        // Joining 30 cells without a loop takes exactly 29 openings. Together with the walk
        // reaching each cell, that leaves one way to each.
        Assert.Equal(6 * 5 - 1, maze.wallsH.Concat(maze.wallsV).Count(stands => !stands));
        // The posts stand on the 7 by 6 grid corners. Walls or posts left over from the first maze
        // would raise the count.
        Assert.Equal(maze.walls.Count + 7 * 6, root.Children.Count);
        HashSet<Vector3> reached = [];
        Walk(new(0, 0, -1));
        // The 30 cells, and the one place outside the entrance, which Walk records but does not
        // explore.
        Assert.Equal(6 * 5 + 1, reached.Count);

        void Walk(Vector3 cell)
        {
            if (!reached.Add(cell) || cell.Z < -1)
                return;
            // Cells are 2 apart, so a ray of length 2 from one centre to the next is stopped by a
            // wall between them.
            foreach (var way in new[] { Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back })
                if (!Physics.Ray(root.ToWorld(cell), root.DirectionToWorld(way), out _, 2))
                    Walk(cell + 2 * way);
        }
    }
}
