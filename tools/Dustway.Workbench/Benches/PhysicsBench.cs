/*
 * Times steps of 500 stacked boxes through the game's physics and through a bare Jitter world laid
 * out alike, then sleeping boxes, added terrain tiles, origin shifts and rays. The parts of
 * Measure share one scene and depend on their order: the tiles added for one figure stay there for
 * the shifts and rays after it.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Dustway.Workbench;

/// <summary>What the physics layer costs, beside the bare library.</summary>
static class PhysicsBench
{
    const int Boxes = 500;

    [Bench("physics")]
    static void Measure()
    {
        using var host = new HeadlessHost { FrameSeconds = Time.Step };
        var floor = new Node("floor") { Position = new(0, -0.5f, 0) };
        floor.Add(new BoxCollider { Size = new(200, 1, 200) });
        var bodies = Enumerable.Range(0, Boxes).Select(Box).ToList();
        using var bare = BareWorld();
        List<double> ours = [];
        List<double> theirs = [];
        // The two worlds take turns, and the lowest of six medians counts for each, so that a
        // passing load on the machine is less likely to distort the ratio.
        for (int round = 0; round < 6; round++)
        {
            ours.Add(Bench.MedianMilliseconds(40, () => host.Step(), () => bodies.ForEach(KeepAwake)));
            theirs.Add(Bench.MedianMilliseconds(40, () => bare.Step(Time.Step, multiThread: false)));
        }
        Bench.Report("step-ms", ours.Min());
        Bench.Report("step-ratio", ours.Min() / theirs.Min());
        Bench.Report("step-bytes", Bench.Bytes(20, () => host.Step()));
        // KeepAwake is no longer called after the rounds above, so the boxes can come to rest
        // during this wait.
        host.Wait(2);
        Bench.Report("asleep-step-ms", Bench.MedianMilliseconds(100, () => host.Step()));

        var mesh = TileMesh();
        int tiles = 0;
        Bench.Report("add-tile-ms", Bench.MedianMilliseconds(25, () => AddTile(mesh, tiles++)));
        float way = 4500;
        // The sign flips on each call, and 30 warm-up and 30 timed shifts make an even number, so
        // the scene is back in place for the rays.
        Bench.Report("origin-shift-ms", Bench.MedianMilliseconds(30, () => Shift(way = -way), () => host.Step()));
        // Milliseconds for a thousand rays equal microseconds for one, so the figure needs no
        // conversion.
        Bench.Report("ray-us", Bench.MedianMilliseconds(200, CastAThousand));
    }

    /// <summary>
    /// A tiny upward push after each step, to stop the boxes from falling asleep; the bare world
    /// gets the same by forbidding deactivation.
    /// </summary>
    static void KeepAwake(Body body) => body.AddForce(new(0, 0.01f, 0));

    /// <summary>Stacks of two, a little apart.</summary>
    static Vector3 PlaceOf(int index) => new(index / 2 % 16 * 1.5f, 0.5f + index % 2, index / 32 * 1.5f);

    static Body Box(int index)
    {
        var node = new Node("box") { Position = PlaceOf(index) };
        node.Add(new BoxCollider());
        return node.Add(new Body());
    }

    /// <summary>
    /// The ratio compares like with like only while the substeps and iterations here match those of
    /// the game's physics, and the floor and boxes match those in Measure.
    /// </summary>
    static World BareWorld()
    {
        var world = new World
        {
            SubstepCount = 4,
            SolverIterations = (4, 2),
            AllowDeactivation = false,
        };
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(200, 1, 200));
        (floor.Position, floor.MotionType) = (new(0, -0.5f, 0), MotionType.Static);
        for (int i = 0; i < Boxes; i++)
        {
            var box = world.CreateRigidBody();
            box.AddShape(new BoxShape(1));
            // Lowered slightly, the boxes overlap from the start: centres at 0.4995 and 1.4985 put
            // the lower one 0.0005 into the floor and the upper one 0.001 into the lower.
            box.Position = PlaceOf(i) * new Vector3(1, 0.999f, 1);
        }
        return world;
    }

    static CollisionMesh TileMesh()
    {
        // 65 vertices a side, 2 apart, span 128, the spacing that AddTile uses, so neighbouring
        // tiles meet at their edges.
        const int Side = 65;
        var positions = Enumerable
            .Range(0, Side * Side)
            .Select(i => new Vector3(
                i % Side * 2,
                MathF.Sin(i % Side * 0.3f) + MathF.Cos(i / Side * 0.2f),
                i / Side * 2
            ));
        // The last row and column start no cell, which leaves 64 by 64 cells of two triangles:
        // cell 0 gives 0, 65, 1 and 1, 65, 66.
        var triangles = Enumerable
            .Range(0, Side * (Side - 1))
            .Where(i => i % Side < Side - 1)
            .SelectMany(i => (int[])[i, i + Side, i + 1, i + 1, i + Side, i + Side + 1]);
        return new([.. positions], [.. triangles]);
    }

    static void AddTile(CollisionMesh mesh, int index)
    {
        new Node("tile") { Position = new(index % 7 * 128 - 448, -5, index / 7 * 128 - 448) }.Add(
            new MeshCollider { Mesh = mesh }
        );
        TakeUpChanges();
    }

    static void Shift(float metres)
    {
        foreach (var root in Scene.Roots)
            root.ExactPosition += new Vector3(metres, 0, 0);
        TakeUpChanges();
    }

    /// <summary>
    /// The hit is thrown away. The ray is there so that work the physics puts off until a query
    /// falls within the timed call.
    /// </summary>
    static void TakeUpChanges() => Physics.Ray(default, Vector3.Up, out _, 1);

    static void CastAThousand()
    {
        for (int i = 0; i < 1000; i++)
            Physics.Ray(new(i % 32 * 9.1f - 150, 20, i / 32 * 9.3f - 150), new(0.5f, -1, 0.3f), out _);
    }
}
