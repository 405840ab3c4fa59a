/*
 * Sets node poses and reads them back, checking that they hold when a root lies far out, a parent
 * changes or one angle is replaced. xUnit makes a fresh instance for each test, so each runs in a
 * host of its own.
 */
namespace Dustway.Engine.Tests;

public sealed class PoseTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_child_stays_exact_under_a_root_5000_km_away()
    {
        var root = new Node("world") { Position = new(-5_000_000, 0, 5_000_000) };
        var child = new Node("stone", root) { Position = new(0.123f, 1.001f, -0.007f) };

        // The two nodes lie about 5,000,000 apart on two axes, where neighbouring floats are 0.5
        // apart, so an offset kept in floats would lose the 0.123.
        root.ExactPosition += new Vector3(4500, 0, 0);
        root.ExactPosition -= new Vector3(4500, 0, 0);

        Assert.True(Vector3.Distance(new(0.123f, 1.001f, -0.007f), child.Position) < 1e-6f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        var hand = new Node("hand")
        {
            Position = new(3, 1, 2),
            Angles = new(20, 130, 75),
            LocalScale = new(2),
        };
        var can = new Node("can") { Position = new(1, 2, 3), Angles = new(10, 20, 30) };

        // The hand is scaled by 2, so the can's local scale has to become 0.5 for its world scale
        // to stay 1.
        can.Parent = hand;

        Assert.True(Vector3.Distance(new(1, 2, 3), can.Position) < 1e-5f);
        Assert.True(Vector3.Distance(new(10, 20, 30), can.Angles) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.One, can.WorldScale) < 1e-5f);
    }

    [Fact]
    public void Replacing_one_local_angle_never_flips_the_others()
    {
        var lever = new Node("lever") { LocalAngles = new(0, 30, 0) };

        // Past 90 the same turn has a second reading, as (91, 30, 0) equals (89, 210, 180), so
        // angles worked back from a rotation could jump there.
        for (var pitch = 0; pitch < 200; pitch++)
            lever.LocalAngles = lever.LocalAngles.WithX(pitch);

        Assert.Equal(new(199, 30, 0), lever.LocalAngles);
    }
}
