/*
 * Measures what the landscape costs the main thread, near the start of the road and a thousand
 * kilometres along it. One BareWorld serves every measurement, so they run in a fixed order: a
 * single tile, the long replanning of the road, then the alternating drives. FrameCosts yields the
 * milliseconds of each frame of a drive, and Measure turns those lists into an average, a
 * percentile and a ratio.
 */
using Dustway.Game;

namespace Dustway.Workbench;

/// <summary>What generating and streaming the landscape costs.</summary>
static class WorldBench
{
    const double FarOut = 1_000_000;
    const double MetresPerFrame = 0.5;

    [Bench("world")]
    static void Measure()
    {
        using var world = new BareWorld();
        // Creating the job is timed along with executing it.
        Bench.Report("tile-ms", Bench.MedianMilliseconds(40, () => TileBesideRoad(world).Execute()));
        Bench.Report("replan-1000km-s", Bench.Milliseconds(() => world.Road.PlanPast(FarOut)) / 1000);

        // The same places in turn, so that a busy machine slows both alike.
        List<double> atStart = [],
            farOut = [];
        for (int round = 0; round < 4; round++)
        {
            // A drive covers 1000 frames of 0.5 m, which is 500 m, so round 1 starts at 1500 m,
            // where round 0 ended.
            atStart.AddRange(FrameCosts(world, 1000 + 500 * round));
            farOut.AddRange(FrameCosts(world, FarOut + 500 * round));
        }
        Bench.Report("world-frame-ms", atStart.Average());
        Bench.Report("world-frame-p99-ms", Bench.Percentile(atStart, 99));
        // A ratio of medians, so a few slow frames hardly move it; 1 means that distance costs
        // nothing extra.
        Bench.Report("frame-ratio-1000km", Bench.Percentile(farOut, 50) / Bench.Percentile(atStart, 50));
    }

    static TerrainGenerationJob TileBesideRoad(BareWorld world)
    {
        var level = world.Settings.Terrain;
        var centre = GroundGrid.Snap(new((float)world.Road.CentreX(1000), 1000), level.tileSize);
        return world.Terrain.CreateJob(level, centre, distant: false);
    }

    /// <summary>The main thread's milliseconds in each frame of a drive from there, once the world has been built up.</summary>
    static List<double> FrameCosts(BareWorld world, double from)
    {
        world.GoTo(from);
        // These steps stay out of the figures, so that building up the surroundings after the jump
        // isn't counted as driving.
        world.Step(1200);
        var settings = world.Settings;
        return
        [
            .. Enumerable
                .Range(0, 1000)
                .Select(frame =>
                {
                    // The spread fills the list at once, so the world moves through the frames
                    // once and in order.
                    world.GoTo(from + frame * MetresPerFrame);
                    world.Step();
                    return (double)world.Manager.terrainManager.tempTime
                        + world.Road.tempTime
                        + settings.objGeneration!.tempTime
                        + settings.mountainGeneration!.tempTime;
                }),
        ];
    }
}
