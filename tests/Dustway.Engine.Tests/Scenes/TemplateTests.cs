/*
 * Pins down the order in which templates are built on a worker ahead of need, and how that work
 * ends with the host. The build callbacks note their names in a concurrent queue, and events hold
 * a build open so that the tests meet it half way.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Dustway.Engine.Tests;

public class TemplateTests
{
    [Fact]
    public async Task Building_ahead_of_need_gives_way_to_a_template_that_is_wanted_now()
    {
        using var host = new HeadlessHost();
        ConcurrentQueue<string> built = [];
        using var started = new ManualResetEventSlim();
        using var finish = new ManualResetEventSlim();
        Template Noted(string name) => new(name, _ => built.Enqueue(name));
        var slow = new Template(
            "slow",
            _ =>
            {
                started.Set();
                finish.Wait();
                built.Enqueue("slow");
            }
        );

        var ahead = Template.Prepare([slow, Noted("later"), Noted("last")], aheadOfNeed: true);
        // Only once the slow build is running is another template asked for, or that one could be
        // built first.
        started.Wait();
        var wanted = Task.Run(() => Noted("now").Root);
        // The slow build is held until the other thread is counted as waiting; released sooner,
        // the worker could go on to "later" first.
        SpinWait.SpinUntil(() => Template.WaitingInNeed > 0);
        finish.Set();
        await wanted;
        ahead.Wait();

        Assert.Equal(["slow", "now", "later", "last"], built);
    }

    /// <summary>A catalogue is built ahead on a worker for a minute or so; a game quit meanwhile ends at once.</summary>
    [Fact]
    public void An_ending_game_does_not_wait_for_what_is_built_ahead_of_need()
    {
        var host = new HeadlessHost();
        ConcurrentQueue<string> built = [];
        using var started = new ManualResetEventSlim();
        // At 200 ms each, all twenty would take four seconds, well over the 1.5 allowed below.
        var templates = Enumerable
            .Range(0, 20)
            .Select(n => new Template(
                $"{n}",
                _ =>
                {
                    started.Set();
                    Thread.Sleep(200);
                    built.Enqueue($"{n}");
                }
            ))
            .ToList();

        var ahead = Template.Prepare(templates, aheadOfNeed: true);
        started.Wait();
        var ending = Stopwatch.StartNew();
        host.Dispose();

        // The batch counts as done although at most three of its twenty were built.
        Assert.True(ahead.Done);
        Assert.InRange(ending.Elapsed.TotalSeconds, 0, 1.5);
        Assert.InRange(built.Count, 1, 3);
        // A template that the ended batch never reached can still be built under the next host.
        using var next = new HeadlessHost();
        _ = templates[^1].Root;
        Assert.Equal("19", built.Last());
    }
}
