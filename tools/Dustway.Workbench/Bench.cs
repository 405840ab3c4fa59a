/*
 * Finds the measuring methods by reflection, runs one group or all of them, and gives them helpers
 * for timing, allocation and output. Groups is filled once, when the class is initialised; Run
 * then calls its entries in the order of their names.
 */
using System.Diagnostics;
using System.Reflection;

namespace Dustway.Workbench;

/// <summary>Marks a static method as a group of measurements.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class BenchAttribute(string group) : Attribute
{
    public string Group => group;
}

/// <summary>Runs the measurements, and lends them a stopwatch.</summary>
static class Bench
{
    /// <summary>
    /// A marked method must take no parameters and return nothing, or CreateDelegate throws; a
    /// group name used twice makes ToDictionary throw. Either failure stops every group, not just
    /// the one at fault.
    /// </summary>
    public static SortedDictionary<string, Action> Groups { get; } =
        new(
            typeof(Bench)
                .Assembly.GetTypes()
                .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                .Where(method => method.IsDefined(typeof(BenchAttribute)))
                .ToDictionary(
                    method => method.GetCustomAttribute<BenchAttribute>()!.Group,
                    method => method.CreateDelegate<Action>()
                )
        );

    public static int Run(string? group)
    {
        if (group != null && !Groups.ContainsKey(group))
        {
            Console.Error.WriteLine($"There is no such group. Try {string.Join(", ", Groups.Keys)}.");
            return 2;
        }
        foreach (var (name, measure) in Groups)
            if (group == null || group == name)
                measure();
        return 0;
    }

    public static void Report(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The middle time of many runs, after as many to warm up.</summary>
    public static double MedianMilliseconds(int runs, Action work, Action? between = null)
    {
        // With 40 runs, work is called 80 times and the first 40 times are dropped. The action
        // between follows each call, warm-up included, and is not timed.
        List<double> times = [];
        for (var run = 0; run < 2 * runs; run++)
        {
            times.Add(Milliseconds(work));
            between?.Invoke();
        }
        return Percentile(times[runs..], 50);
    }

    /// <summary>
    /// Rounds the rank down and never averages two values: 40 values at 50 percent give rank 19.5,
    /// so index 19 in sorted order. An empty collection throws.
    /// </summary>
    public static double Percentile(IReadOnlyCollection<double> values, double percent) =>
        values.Order().ElementAt((int)((values.Count - 1) * percent / 100));

    /// <summary>What one run allocates on this thread, on average.</summary>
    public static double Bytes(int runs, Action work)
    {
        // This call stays out of the count, so that what work allocates only once does not raise
        // the average.
        work();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
            work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }
}
