/*
 * Checks joints under load: chains and ragdolls coming to rest, angular and linear limits,
 * springs, and breaking. Rod and Post supply the parts, with each rod's origin at its joined end,
 * so a joint added to its node sits there. Tests run a Yard until the bodies sleep or a set time
 * has passed, then compare poses with hand-computed values.
 */
namespace Dustway.Engine.Tests;

public sealed class JointTests
{
    /// <summary>
    /// The capsule hangs below the node's origin, so top is one end of the rod and the other lies
    /// length away along its local down.
    /// </summary>
    static Body Rod(Vector3 top, float length, float radius, float kilograms, Vector3 angles = default)
    {
        var node = new Node("rod") { Position = top, Angles = angles };
        node.Add(
            new CapsuleCollider
            {
                Centre = new(0, -length / 2, 0),
                Height = length,
                Radius = radius,
            }
        );
        return node.Add(new Body { Mass = kilograms });
    }

    static Body Post(Vector3 at) => new Node("post") { Position = at }.Add(new Body { Kinematic = true });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hose_of_twelve_links_comes_to_rest(bool hung)
    {
        using var yard = new Yard();
        Yard.Plain();
        List<Body> links = [];
        for (int i = 0; i < 12; i++)
        {
            // Rolled by 90 degrees, local down points along positive x, so each link ends where
            // the next one starts.
            var link = Rod(new(i * 0.15f, 0.8f, 0), 0.15f, 0.02f, 0.1f, new(0, 0, 90));
            link.Node.Add(
                Joint.Ball(
                    i > 0 ? links[^1]
                    : hung ? Post(new(0, 0.8f, 0))
                    : null
                )
            );
            link.Drag = 0.6f;
            links.Add(link);
        }
        links[6].Velocity = new(0, 1, 3);

        yard.WaitUntil(() => links.All(link => link.Asleep), 30);
        // Skip shifts the index by one, making links[i] the previous link; neighbouring origins
        // must stay one link length, 0.15, apart.
        Assert.All(
            links.Skip(1),
            (link, i) => Assert.InRange(Vector3.Distance(link.Node.Position, links[i].Node.Position), 0.145f, 0.155f)
        );
    }

    [Fact]
    public void A_ragdoll_of_nested_bones_collapses_and_comes_to_rest()
    {
        using var yard = new Yard();
        Yard.Plain();
        var torso = Rod(new(0, 1.7f, 0), 0.6f, 0.15f, 30);
        // A roll of 180 degrees makes the head point upwards from the neck.
        List<Body> bones = [torso, Limb(torso, new(0, 1.72f, 0), 0.25f, 0.1f, 5, 180)];
        foreach (float side in (float[])[-1, 1])
        {
            bones.Add(Limb(torso, new(side * 0.1f, 1.1f, 0), 0.45f, 0.07f, 8));
            // Hangs from the limb added just before, so the order of these calls matters: the knee
            // is at 1.1 - 0.45 = 0.65.
            bones.Add(Limb(bones[^1], new(side * 0.1f, 0.65f, 0), 0.45f, 0.05f, 4));
            bones.Add(Limb(torso, new(side * 0.24f, 1.65f, 0), 0.3f, 0.045f, 2));
            bones.Add(Limb(bones[^1], new(side * 0.24f, 1.35f, 0), 0.3f, 0.04f, 1.5f));
        }
        torso.Velocity = new(3, 0, 6);

        yard.WaitUntil(() => bones.All(bone => bone.Asleep), 30);
        Assert.InRange(torso.Node.Position.Y, 0.1f, 0.5f);
        // Index 3 is the first lower leg, whose distance from its parent's origin is the thigh's
        // length if the joint held.
        Assert.Equal(0.45f, bones[3].Node.LocalPosition.Length(), 0.01f);

        static Body Limb(Body parent, Vector3 at, float length, float radius, float kilograms, float roll = 0)
        {
            var bone = Rod(at, length, radius, kilograms, new(0, 0, roll));
            bone.Node.Parent = parent.Node;
            bone.Node.Add(Joint.Ragdoll(parent, Vector3.Right, Vector3.Forward, -20, 70, 30, 10));
            return bone;
        }
    }

    /// <summary>
    /// The door starts turned by 40 degrees, and the stop is measured from that pose. Torque on the
    /// two locked axes must have no effect.
    /// </summary>
    [Theory]
    [InlineData(1, 70)]
    [InlineData(-1, -20)]
    public void A_hinge_stops_at_its_limits_counted_from_where_it_was_joined(float way, float stop)
    {
        using var yard = new Yard();
        var door = Rod(default, 1, 0.1f, 10, new(0, 40, 0));
        door.UsesGravity = false;
        var rest = door.Node.Rotation;
        var hinge = door.Node.Add(Joint.Ragdoll(Post(default), Vector3.Right, Vector3.Up, -20, 70, 0, 0));
        (hinge.TurnY, hinge.TurnZ) = (Freedom.Locked, Freedom.Locked);

        yard.During(3, () => door.AddLocalTorque(new(way * 40, 10, 10)));

        Assert.InRange(Quaternion.Angle(door.Node.Rotation, rest * Quaternion.Euler(stop, 0, 0)), 0, 1);
    }

    /// <summary>
    /// With no spring the weight stops at the 0.5 limit. With one, 10 kg weighs 98.1 N and
    /// stretches it 98.1 / 981 = 0.1 further.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(981, 0.6f)]
    public void A_weight_hangs_at_a_linear_limit_or_on_its_spring(float rate, float drop)
    {
        using var yard = new Yard();
        var weight = Yard.Crate(default);
        var joint = weight.Node.Add(Joint.Ball(Post(default)));
        (joint.MoveY, joint.LinearLimit, joint.LinearSpring) = (Freedom.Limited, 0.5f, new(rate, 100));

        yard.Wait(4);

        Assert.Equal(-drop, weight.Node.Position.Y, 0.01f);
    }

    [Fact]
    public void An_overloaded_joint_destroys_itself_and_a_lost_partner_reads_as_null()
    {
        using var yard = new Yard();
        // Hanging still, 9 kg loads its joint with 88 N and 11 kg with 108 N, on either side of
        // the 100 N limit.
        var (post, light, heavy) = (
            Post(default),
            Yard.Crate(new(-1, 0, 0), kilograms: 9),
            Yard.Crate(new(1, 0, 0), kilograms: 11)
        );
        var (holds, breaks) = (light.Node.Add(Joint.Ball(post)), heavy.Node.Add(Joint.Ball(post)));
        holds.BreakForce = breaks.BreakForce = 100;

        yard.Wait(2);
        // The variable still holds an object; a destroyed joint compares equal to null through the
        // == operator.
        Assert.True(holds != null && breaks == null);
        Assert.Equal(0, light.Node.Position.Y, 0.005f);

        post.Destroy();
        yard.Wait(1);
        Assert.Null(holds.Connected);
        Assert.True(light.Node.Position.Y < -3);
    }
}
