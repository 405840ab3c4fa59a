/*
 * Checks the life of scenes, nodes, components and routines by comparing the exact order of their
 * calls. Diarists made by Watched write into one shared diary, and Read returns the entries and
 * clears them, so each check sees only what happened since the last. The length of a frame decides
 * whether a physics step falls into it.
 */
namespace Dustway.Engine.Tests;

public class LifeTests
{
    readonly List<string> diary = [];

    [Fact]
    public void A_scene_is_created_then_started_then_run_in_the_declared_order()
    {
        using var host = new HeadlessHost(
            new SceneRecipe(
                "only",
                () =>
                {
                    Watched("b");
                    // Created second, but its frame order of -1 puts it before b in starting,
                    // stepping and frames.
                    new Node("a").Add(new EarlyDiarist { diary = diary });
                }
            )
        );
        // One frame is then as long as one step, so exactly one step call is expected.
        host.FrameSeconds = Time.Step;

        host.Step();

        Assert.Equal(
            "b.create b.enable a.create a.enable a.start b.start a.step b.step a.frame b.frame a.late b.late",
            Read()
        );
    }

    [Fact]
    public void An_inactive_node_gets_no_calls_and_a_component_starts_only_once()
    {
        // Far shorter than a step, so no step calls turn up in the diary.
        using var host = new HeadlessHost { FrameSeconds = 0.001f };
        var parent = new Node("parent") { Active = false };
        var diarist = Watched("a", parent);
        host.Step();
        Assert.Equal("", Read());

        parent.Active = true;
        Assert.Equal("a.create a.enable", Read());
        host.Step();
        diarist.Enabled = false;
        // Switching off and on is written at once, but the next frame brings no second start.
        diarist.Enabled = true;
        host.Step();

        Assert.Equal("a.start a.frame a.late a.disable a.enable a.frame a.late", Read());
    }

    [Fact]
    public void Destruction_waits_for_the_frame_and_then_things_equal_null()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.001f };
        var root = Watched("root");
        // Its node is never active, so it gets no create call, yet it must still be told of its
        // destruction.
        var asleep = new Node("asleep", root.Node) { Active = false }.Add(new Diarist { diary = diary });
        var rescued = new Node("rescued", root.Node);
        var asset = root.Node.Own(new Scrap());
        root.Node.Position = new(1, 2, 3);
        // Leaves the dying tree in the middle of its destruction and must survive with its place
        // in the world unchanged.
        root.whenDestroyed = _ => rescued.Parent = null;
        // While the destroyed calls run, the root must not yet equal null and places must still be
        // readable.
        asleep.whenDestroyed = self => Assert.True(root != null && self.Node.Position == new Vector3(1, 2, 3));

        root.Node.Destroy();
        Assert.True(root != null);
        host.Step();

        Assert.EndsWith("root.disable root.destroy asleep.destroy", Read());
        Assert.True(root == null && asleep == null && asset.Freed);
        Assert.Equal([rescued], Scene.Roots);
        Assert.Equal(new(1, 2, 3), rescued.Position);
    }

    [Fact]
    public void The_old_scene_is_gone_before_the_next_is_built_and_survivors_stay()
    {
        using var host = new HeadlessHost(
            new SceneRecipe(
                "menu",
                () =>
                {
                    Watched("old");
                    new Node("kept").SurvivesScenes = true;
                }
            ),
            new SceneRecipe("game", () => Watched("new"))
        );
        host.Wait(1);
        // Throws away the entries of the first scene's running.
        Read();

        Scene.Load("game");
        // Loading only takes effect at the end of the next frame, which is why old still gets its
        // late call.
        Assert.Equal("menu", Scene.Name);
        host.Step();

        Assert.EndsWith("old.late old.disable old.unload new.create new.enable", Read());
        Assert.Equal(["kept", "new"], Scene.Roots.Select(root => root.Name));
        Assert.Equal(0, Time.Now);
    }

    [Fact]
    public void An_exception_ends_one_call_and_its_repeats_are_folded()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.0001f };
        new Node("bad").Add(new Thrower());
        Watched("good");
        // The host rethrows faults by default; switched off below, they are only logged.
        Assert.Throws<InvalidOperationException>(() => host.Step());

        host.ThrowsFaults = false;
        host.Step(49);

        // The first step counts too: good got its frame although bad threw in the same one, so 1 +
        // 49 = 50.
        Assert.Equal(50, diary.Count(call => call == "good.frame"));
        Assert.Equal(2, host.Logged.Count);
    }

    [Fact]
    public void Routines_keep_their_own_clocks_and_end_with_their_node()
    {
        using var host = new HeadlessHost();
        // The component is disabled but its node is active, which is enough for its routines to
        // run.
        var owner = new Node("owner").Add(new Diarist { Enabled = false });
        owner.Run(Story());
        Assert.Equal("begun", Read());

        Time.Scale = 0;
        host.Wait(5);
        Assert.Equal("real", Read());
        Time.Scale = 2;
        // At double speed, 0.45 s gives 0.9 s of game time, just short of the 1 s awaited; the
        // next 0.15 s passes it.
        host.Wait(0.45f);
        Assert.Equal("", Read());
        host.Wait(0.15f);
        Assert.Equal("game step:0.02", Read());

        // Going inactive ends the routine for good; becoming active again does not resume it, so
        // its last entry is not written.
        owner.Node.Active = false;
        owner.Node.Active = true;
        host.Wait(5);
        Assert.Equal("", Read());

        IEnumerator<Wait> Story()
        {
            diary.Add("begun");
            yield return Wait.RealSeconds(1);
            diary.Add("real");
            yield return Wait.Seconds(1);
            diary.Add("game");
            yield return Wait.Step;
            diary.Add($"step:{Time.Delta}");
            yield return Wait.Seconds(1);
            diary.Add("never");
        }
    }

    Diarist Watched(string name, Node? parent = null) => new Node(name, parent).Add(new Diarist { diary = diary });

    string Read()
    {
        var calls = string.Join(' ', diary);
        diary.Clear();
        return calls;
    }

    [FrameOrder(-1)]
    sealed class EarlyDiarist : Diarist;

    sealed class Scrap : Asset;

    sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new ArithmeticException();
    }
}
