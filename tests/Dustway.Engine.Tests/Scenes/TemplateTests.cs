using System.Collections.Concurrent;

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
        started.Wait();
        var wanted = Task.Run(() => Noted("now").Root);
        SpinWait.SpinUntil(() => Template.WaitingInNeed > 0);
        finish.Set();
        await wanted;
        ahead.Wait();

        Assert.Equal(["slow", "now", "later", "last"], built);
    }
}
