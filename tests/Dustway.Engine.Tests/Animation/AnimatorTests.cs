/*
 * Checks the animator's states, arm reach and gaze on a bare figure of nodes. The tests create a
 * figure from one shared template, set parameters or goals, let the headless host run frames, and
 * then read angles and positions back from the nodes. xUnit builds a new instance, and with it a
 * new host, for each test.
 */
namespace Dustway.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Both arm segments are 0.3 long, so the hand hangs at height 0.9 and reaches at most 0.6 from
    /// the shoulder at 1.5.
    /// </summary>
    static readonly Template Figure = new(
        "figure",
        root =>
        {
            var hand = root.Child("arm", new(0, 1.5f, 0))
                .Child("forearm", new(0, -0.3f, 0))
                .Child("hand", new(0, -0.3f, 0));
            root.Add(
                new Animator
                {
                    RightHand = new() { End = hand, Bend = Vector3.Down },
                    Gaze = new() { Head = root.Child("head", new(0, 1.7f, 0)) },
                }
            );
        }
    );

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_swing_waits_wound_up_runs_when_let_go_and_reports_its_start_and_end()
    {
        List<string> told = [];
        var swing = new AnimationState("swing", 0.5f)
        {
            Speed = animator => animator.GetFloat("Speed"),
            Tracks = [new("arm", new(0, new(-80, 0, 0)), new(1, new(40, 0, 0)))],
            Entered = _ => told.Add("start"),
            Moments = [(0.5f, _ => told.Add("middle"))],
            Left = _ => told.Add("end"),
        };
        var animator = Figure.Create().Get<Animator>()!;
        var arm = animator.Node.Find("arm")!;
        animator.Graph = new AnimationGraph("melee", new("idle"), swing)
            .OnTrigger("idle", "swing", "Attack")
            .After("swing", "idle");

        // Speed is still 0, so the swing is entered but stays at its first key: -80 degrees, read
        // back as 280.
        animator.SetTrigger("Attack");
        host.Wait(2);
        Assert.Equal(["start"], told);
        Assert.Equal(280, arm.LocalAngles.X, 0.1);

        animator.SetFloat("Speed", 1);
        host.Wait(2);
        Assert.Equal(["start", "middle", "end"], told);
        Assert.True(Quaternion.Angle(arm.LocalRotation, Quaternion.Identity) < 0.1f);
    }

    [Theory]
    [InlineData(1, 0.4f, 1.5f, 0.4f)]
    [InlineData(0.5f, 0.4f, 1.2f, 0.2f)]
    [InlineData(1, 5, 1.5f, 0.6f)]
    public void A_hand_goes_as_far_to_its_goal_as_weight_and_arm_allow(float weight, float ahead, float y, float z)
    {
        // Half weight takes the hand halfway from where it hangs, (0, 0.9, 0), to the goal (0,
        // 1.5, 0.4), which is (0, 1.2, 0.2). A goal 5 ahead only stretches the arm straight, to
        // 0.6.
        var animator = Figure.Create().Get<Animator>()!;
        animator.SettingGoals += () =>
            (animator.RightHand.Position, animator.RightHand.PositionWeight) = (new(0, 1.5f, ahead), weight);

        host.Wait(1);

        Assert.True(Vector3.Distance(new(0, y, z), animator.Node.Find("hand")!.Position) < 0.005f);
        Assert.InRange(animator.Node.Find("forearm")!.Position.Y, 1.1f, 1.501f);
    }

    [Fact]
    public void A_head_turns_no_further_than_its_limit_and_is_left_alone_when_the_animator_is_off()
    {
        var animator = Figure.Create().Get<Animator>()!;
        var head = animator.Gaze.Head!;
        (animator.Gaze.Position, animator.Gaze.Weight) = (new(1, 1.7f, -1), 1);
        // The goal lies to the right and behind, 135 degrees round, so the turn has to stop at 75.
        host.Wait(0.5f);
        Assert.Equal(75, head.Angles.Y, 0.1);

        animator.Enabled = false;
        head.LocalAngles = new(0, 10, 0);
        host.Step();

        Assert.Equal(10, head.Angles.Y, 0.1);
    }
}
