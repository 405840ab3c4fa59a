/*
 * Moves doors, windows, linked nodes, a bone chain and a cable, and compares where they end up
 * with positions worked out by hand. At places bare points along the X axis, so most expected
 * values are sums on one axis. Doors, links and the chain move as the host steps; the window and
 * the cable are driven by direct calls, with no time passing.
 */
using Dustway.Content;

namespace Dustway.Game.Tests;

public sealed class MotionTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_sliding_door_travels_freezes_and_does_not_claim_to_move_while_shut()
    {
        var door = At(0)
            .Add(
                new door_move
                {
                    input = -1,
                    speed = 1,
                    t0 = At(0),
                    t1 = At(2),
                    door = At(0),
                }
            );
        // The door is already at t0, so an input of -1 has nowhere to take it and must not count
        // as moving.
        host.Wait(0.1f);
        Assert.False(door.isMoving);

        door.input = 1;
        host.Wait(0.5f);
        Assert.True(door.isMoving);
        // Setting the input to the present state stops the door where it is. Half a second at
        // speed 1 gives a state of 0.5, and halfway from 0 to 2 is 1; the tolerance allows for
        // whole frames.
        door.input = door.state;
        host.Wait(1);

        Assert.False(door.isMoving);
        Assert.Equal(1, door.door.Position.X, 0.05);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(1000)]
    public void A_powered_door_hums_while_it_swings_to_its_limit(int framesASecond)
    {
        host.FrameSeconds = 1f / framesASecond;
        // The limit of 90 is counted from the hinge's starting angle of 10, so the door ends at
        // 100. An input of 3 does not carry it further, at a low or a high frame rate.
        var door = new Node("hinge") { LocalAngles = new(0, 10, 0) }.PoweredDoor(Vector3.Up, 90);

        door.input = 3;
        host.Wait(1);
        Assert.True(door.Source!.IsPlaying && door.Source.Volume > 0.5f);
        host.Wait(1);

        Near.Equal(new(0, 100, 0), door.Node.Rotation);
        Assert.False(door.isMoving || door.Source.IsPlaying);
    }

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0.5f, 1, 45)]
    [InlineData(0.75f, 3, 67.5f)]
    [InlineData(7, 5, 90)]
    public void A_window_follows_its_keys(float value, float x, float degrees)
    {
        // The pane starts at 9, away from all its points, so a value below the first key must
        // still move it, to the first point.
        var (pane, crank) = (At(9), At(0));
        var window = pane.Add(
            new moveWindowAnim
            {
                Anim =
                [
                    new()
                    {
                        objs = [pane],
                        points = [At(0), At(1), At(5)],
                        time = [0, 0.5f, 1],
                    },
                ],
                Rots =
                [
                    new()
                    {
                        objs = [crank],
                        def = [At(0)],
                        x = [false],
                        y = [true],
                        z = [false],
                        angle = [90],
                        time = [0, 1],
                    },
                ],
            }
        );

        // Values outside 0 to 1 take the nearest end. At 0.75 the pane is halfway between the keys
        // at 0.5 and 1, so 1 + (5 - 1) / 2 = 3, and the crank has turned 0.75 × 90 = 67.5.
        window.Upd(value);

        Near.Equal(new(x, 0, 0), pane.Position);
        Near.Equal(new(0, degrees, 0), crank.Rotation);
    }

    [Fact]
    public void Links_follow_average_stretch_and_keep_to_their_tether()
    {
        var holder = At(0);
        // Ends fclamp from C1 on the side of C2: 1 + 2 = 3. Looking from there at 20 along X is a
        // yaw of 90.
        var tethered = holder.Add(
            new followposrotscript
            {
                T = At(0),
                clamp = true,
                fclamp = 2,
                C1 = At(1),
                C2 = At(9),
                look = true,
                TargetLook = At(20),
            }
        );
        // With C2 left unset the clamp has no effect, and the node stays at its target, 7.
        var pinned = holder.Add(
            new followposrotscript
            {
                T = At(0),
                pos = true,
                TargetPos = At(7),
                clamp = true,
                C1 = At(1),
            }
        );
        // The average of 2 and 4 is 3, and the offset lifts it by 1.
        var axle = holder.Add(
            new followavgposrot
            {
                T = At(0),
                position = true,
                Offset = Vector3.Up,
                TT1 = At(2),
                TT2 = At(4),
            }
        );
        // TT is at (4 - 0) / (2 - 0) = 2 spans from TT1, and T keeps that ratio beyond T2: 10 + 2
        // × (11 - 10) = 12.
        var spring = holder.Add(
            new followspringscript
            {
                T = At(0),
                T1 = At(10),
                T2 = At(11),
                TT = At(4),
                TT1 = At(0),
                TT2 = At(2),
            }
        );
        // With inv set, Target follows T. The pair with a null is skipped and must not stop the
        // one after it.
        var pairs = holder.Add(
            new arrayfollow
            {
                inv = true,
                T = [null, At(6)],
                Target = [At(0), At(0)],
            }
        );
        var turns = holder.Add(
            new followrot
            {
                TR1 = At(0),
                TR2 = At(0),
                TT1 = At(0),
                TT2 = tethered.T,
            }
        );

        // The last follower copies the turn that the tethered node gets from another component, so
        // a second step lets it settle whichever runs first.
        host.Step(2);

        Node[] moved = [tethered.T, pinned.T, axle.T, spring.T, pairs.Target[1]!];
        Assert.Equal(
            [new(3, 0, 0), new(7, 0, 0), new(3, 1, 0), new(12, 0, 0), new(6, 0, 0)],
            moved.Select(node => node.Position)
        );
        Near.Equal(new(0, 90, 0), turns.TR2.Rotation);
    }

    [Fact]
    public void A_chain_reaches_its_target_and_bends_towards_its_pole()
    {
        var holder = At(0);
        var middle = holder.Child("root").Child("middle", Vector3.Forward);
        var chain = holder.Add(
            new IKscript
            {
                endBone = middle.Child("end", Vector3.Forward),
                chainLength = 2,
                target = At(0),
                usePole = true,
                pole = At(3),
            }
        );
        // Two bones of length 1 reach 2 when straight, so a target at 1.4 forces a bend. The joint
        // moves out by √(1 - 0.7²) ≈ 0.71, towards the pole on X.
        chain.target!.Position = new(0, 0, 1.4f);

        host.Step(3);

        Near.Equal(chain.target.Position, chain.endBone!.Position);
        // The root is at the origin and its bone has length 1, so the middle joint's position
        // equals the bone's direction.
        Near.Equal(middle.Position, chain.bones[0].Forward);
        Assert.InRange(middle.Position.X, 0.5f, 1);
    }

    [Fact]
    public void A_cable_hangs_lowest_in_the_middle_and_a_short_one_is_straight()
    {
        var pole = At(0);
        var cable = pole.Add(
            new CableProceduralSimple
            {
                line = pole.Add(new LineRenderer()),
                endPointTransform = At(10),
                pointDistance = 2,
                swayFrequency = 0,
            }
        );

        cable.UpdStart();
        cable.UpdSingle();
        // A length of 10 at a distance of 2 gives five points 2.5 apart, so index 2 is the middle.
        // Sway is off to keep the result fixed.
        Near.Equal(new(5, -1.25f, 0), cable.line.Points[2]);

        cable.ScaleSingle([default, new(1, 2, 9), default, default]);
        // The given offset replaces the sag: its 1 shows on Z and its 2 on Y, while the 9 changes
        // nothing.
        Near.Equal(new(2.5f, 2, 1), cable.line.Points[1]);

        cable.pointDistance = 50;
        // UpdStart has to run again for the new spacing to count. A spacing longer than the cable
        // still leaves both ends.
        cable.UpdStart();
        cable.UpdSingle();
        Assert.Equal([Vector3.Zero, new(10, 0, 0)], cable.line.Points);
    }

    static Node At(float x) => new("point") { Position = new(x, 0, 0) };
}
