/*
 * Puts components that prepare scenes on nodes in a headless host and checks what they leave
 * behind. A test sets the fields that ask for work, steps the host so the component acts, then
 * reads the nodes. EditMode.On is shared by the whole process, so Dispose turns it off before the
 * host goes.
 */
namespace Dustway.Game.Tests;

public sealed class AuthoringTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        EditMode.On = false;
        host.Dispose();
    }

    [Fact]
    public void Items_laid_out_by_hand_become_spawn_points_with_one_preview_each()
    {
        var shelf = new Node("shelf").Add(new spawnitemeditmodescript { convToEmpty = true });
        var item = shelf.Node.Child("can");
        item.Add(new Body { Kinematic = true });
        item.Child("label");
        host.Step();
        // The step with edit mode off must convert nothing: the label is still there. With it on,
        // the body and the label both go and only the spawn point remains.
        Assert.Single(item.Children);

        EditMode.On = true;
        host.Step();
        var point = Assert.IsType<spawnpointeditmodescript>(Assert.Single(item.Components));
        Assert.Empty(item.Children);

        point.prefab = new Template("can", (Node _) => { });
        (shelf.showAll, point.showObjs) = (true, true);
        host.Step();
        Assert.Equal("can(Clone)", Assert.Single(item.Children).Name);

        shelf.hideAll = true;
        host.Step();
        Assert.Empty(item.Children);
    }

    [Fact]
    public void Scale_is_baked_into_a_box_once_and_can_be_taken_out_again()
    {
        var box = new Node("box") { LocalScale = new(2, 3, 4) }.Add(
            new BoxCollider { Size = new(2, 1, 1), Centre = Vector3.Up }
        );
        var tool = box.Node.Add(
            new colliderscaleapplyscript
            {
                cols = [box],
                multiply = true,
                run = true,
            }
        );
        host.Step();
        // The first step used up cols, so this reverse finds no box and changes nothing. The
        // values stay baked: size (2, 1, 1) × (2, 3, 4) = (4, 3, 4), centre (0, 1, 0) × (2, 3, 4)
        // = (0, 3, 0).
        tool.reverseRun = true;
        host.Step();
        Assert.Equal(
            (new Vector3(4, 3, 4), new Vector3(0, 3, 0), Vector3.One),
            (box.Size, box.Centre, box.Node.LocalScale)
        );

        (tool.cols, tool.reverseRun) = ([box], true);
        // With cols filled again the reverse works, but it moves the whole size into the scale,
        // giving (4, 3, 4) and not the (2, 3, 4) the box began with.
        host.Step();

        Assert.Equal((Vector3.One, new Vector3(4, 3, 4)), (box.Size, box.Node.LocalScale));
    }

    [Fact]
    public void The_animation_testers_set_one_flag_from_the_keys()
    {
        var animator = new Node("model").Add(new Animator());
        animator.Node.Add(new handcsonkanimscript());
        animator.Node.Add(new Lotucsokcont { anim = animator, SpeedF = 2 });
        string[] flags = ["Szorit", "Run", "Move", "Bemutat", "Idle", "isWalk", "isAttack", "isDig"];

        Array.ForEach([Key.W, Key.Q, Key.Mouse1], host.Press);
        host.Wait(1);

        Assert.Equal(["Run", "isDig"], flags.Where(animator.GetBool));
        Near.Equal(new(0, 0, 2), animator.Node.Position);
    }

    [Fact]
    public void A_search_step_labels_the_neighbours_of_the_start()
    {
        var marker = new Template(
            "marker",
            root =>
            {
                root.Child("text").Add(new WorldText());
            }
        );
        var grid = new Node("grid").Add(
            new pathFinding
            {
                mapSize = 4,
                nodeSize = 2,
                testCubePrefab = marker,
                endNode = new(6, 0),
                run = true,
            }
        );

        host.Step();

        // A neighbour is one nodeSize, 2, from the start, and the nearer one has 6 - 2 = 4 left to
        // the end. Inactive labels must be included because the markers are hidden, and blank ones
        // are cells the step did not reach.
        Assert.Equal(
            ["startDist: 2\nendDist: 4", "startDist: 2\nendDist: 6"],
            grid.Node.AllBelow<WorldText>(includeInactive: true).Select(label => label.Text).Where(text => text != "")
        );
        Assert.All(grid.Node.Children, shown => Assert.False(shown.Active));
    }
}
