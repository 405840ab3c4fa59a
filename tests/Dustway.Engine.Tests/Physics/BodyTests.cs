/*
 * Covers bodies and spatial queries: pushes, rays and overlaps, colliders changing owner,
 * teleports, and rejection of non-finite values. Each test opens its own Yard, which supplies the
 * world and its clock, builds crates, ground or a Rig in it, then steps and inspects. Some yards
 * run at 144 frames a second, so frames and physics steps do not coincide and the drawn pose can
 * differ from the stepped one.
 */
namespace Dustway.Engine.Tests;

public sealed class BodyTests
{
    /// <summary>
    /// The pushes add up to 10 on a 10 kg crate with a 0.02 s step: a force gives 10 * 0.02 / 10 =
    /// 0.02, an impulse 10 / 10 = 1. Three steps are run, so a push that lasted beyond the first
    /// would give a larger speed.
    /// </summary>
    [Theory]
    [InlineData(ForceKind.Force, 0.02f)]
    [InlineData(ForceKind.Impulse, 1)]
    [InlineData(ForceKind.VelocityChange, 10)]
    [InlineData(ForceKind.Acceleration, 0.2f)]
    public void Pushes_are_summed_and_act_for_one_step(ForceKind kind, float speed)
    {
        using var yard = new Yard();
        var crate = Yard.Crate(default);
        crate.UsesGravity = false;

        crate.AddForce(new(4, 0, 0), kind);
        crate.AddForce(new(6, 0, 0), kind);
        yard.Step(3);

        Assert.Equal(speed, crate.Velocity.X, 1e-4f);
    }

    [Fact]
    public void Rays_find_a_moving_cars_switch_where_it_is_drawn()
    {
        using var yard = new Yard(framesPerSecond: 144);
        Yard.Plain();
        var rig = new Rig();
        var knob = rig.Node.Child("knob", new(0, 1.5f, 0)).Add(new SphereCollider { Radius = 0.02f, IsTrigger = true });
        var held = Yard.Slab(new(0, 2, 0), new(0.04f), rig.Node).Add(new Body { Kinematic = true });
        rig.Body.Velocity = new(0, 0, 30);

        // At 30 m/s the car covers 0.6 m per physics step, so a ray tested against the stepped
        // pose instead of the drawn one would miss a knob of radius 0.02. The held box has its own
        // body, which must be reported in place of the car's.
        yard.During(
            1,
            () =>
            {
                Assert.True(Physics.Ray(rig.Node.ToWorld(new(1, 1.5f, 0)), -rig.Node.Right, out var hit, 2));
                Assert.Equal((knob, rig.Body), (hit.Collider, hit.Body));
                Assert.True(Physics.Ray(rig.Node.ToWorld(new(1, 2, 0)), -rig.Node.Right, out hit, 2));
                Assert.Equal((held, new Vector3(0, 2, 0)), (hit.Body, held.Node.LocalPosition));
            }
        );
    }

    [Fact]
    public void Queries_see_changes_at_once_and_respect_masks_triggers_and_sides()
    {
        using var yard = new Yard();
        var ground = Yard.Plain().Get<Collider>()!;
        var crate = Yard.Crate(new(50, 0, 0));
        var zone = new Node("zone") { Position = new(0, 5, 0), Layer = 2 }.Add(
            new CapsuleCollider
            {
                IsTrigger = true,
                Height = 3,
                Axis = 0,
            }
        );
        var box = crate.Node.Get<Collider>()!;
        List<RayHit> hits = [];
        List<Collider> found = [];
        Assert.Equal(2, Physics.RayAll(new(0, 9, 0), Vector3.Down, hits));

        (crate.Node.Position, crate.Node.LocalScale) = (new(0, 2, 0), new(2));
        // No step has run since the crate was moved and scaled. Its top is now at 2 + 0.5 = 2.5,
        // hence 6.5 from the ray's start, and hits come nearest first.
        Physics.RayAll(new(0, 9, 0), Vector3.Down, hits);
        Assert.Equal(
            [(zone, 3.5f), (box, 6.5f), (ground, 9f)],
            hits.Select(hit => (hit.Collider, MathF.Round(hit.Distance, 3)))
        );
        Assert.All(hits, hit => Assert.InRange(hit.Normal.Y, 0.999f, 1.001f));
        Assert.Equal(2, Physics.RayAll(new(0, 9, 0), Vector3.Down, hits, triggers: false));
        Assert.Equal(1, Physics.RayAll(new(0, 9, 0), Vector3.Down, hits, mask: 1 << 2));
        // The ray starts inside the crate, which is therefore not reported; the ground is the one
        // hit.
        Assert.Equal(1, Physics.RayAll(new(0, 2, 0), Vector3.Down, hits));
        // From below, the ground's back face does not stop a ray.
        Assert.False(Physics.Ray(new(3, -1, 0), Vector3.Up, out _));

        // The crate's nearest edge is at (0.5, 2.5), a distance of 0.3 * sqrt(2) = 0.424, so 0.4
        // misses and 0.45 touches. A test against bounds alone would accept both.
        Assert.Equal(0, Physics.OverlapSphere(new(0.8f, 2.8f, 0), 0.4f, found));
        Assert.Equal(1, Physics.OverlapSphere(new(0.8f, 2.8f, 0), 0.45f, found));
        Assert.Equal(3, Physics.OverlapCapsule(new(0.6f, 0.1f, 0), new(0.6f, 6, 0), 0.2f, found));
        // Vector3.One is the half extent: upright, the box ends at 0.2 above the ground; turned by
        // 45 degrees it reaches down 1.414 and goes through.
        Assert.Equal(0, Physics.OverlapBox(new(5, 1.2f, 0), Vector3.One, Quaternion.Identity, found));
        Assert.Equal(1, Physics.OverlapBox(new(5, 1.2f, 0), Vector3.One, Quaternion.Euler(45, 0, 0), found));
        Assert.Equal(new(0.5f, 2.5f, 0), box.ClosestPoint(new(4, 4, 0)));
    }

    [Fact]
    public void A_copy_of_a_template_is_simulated_and_its_parts_change_hands_with_their_bodies()
    {
        using var yard = new Yard();
        Yard.Plain();
        var template = new Template(
            "crate",
            root =>
            {
                root.Add(new BoxCollider());
                root.Add(new Body { Mass = 5 });
            }
        );
        var (lower, upper) = (
            template.Create(new Vector3(0, 1, 0), Quaternion.Identity),
            template.Create(new Vector3(0, 3, 0), Quaternion.Identity)
        );
        yard.Wait(2);
        Assert.Equal(1.5f, upper.Position.Y, 0.01f);

        upper.Get<Body>()!.Destroy();
        upper.Parent = lower;
        yard.Step();
        // With its own body gone, the upper box joins its parent's body, and two equal boxes at
        // heights 0 and 1 put the centre of mass at 0.5.
        Assert.Equal(lower.Get<Body>(), upper.Get<Collider>()!.Body);
        Assert.Equal(0.5f, lower.Get<Body>()!.CentreOfMass.Y, 0.01f);

        // A new body takes the collider back although the node stays a child, so the upper box
        // falls by itself while the kinematic lower one stays.
        upper.Add(new Body());
        lower.Get<Body>()!.Kinematic = true;
        upper.Position += new Vector3(3, 0, 0);
        yard.Wait(2);
        Assert.Equal(0.5f, upper.Position.Y, 0.01f);
        Assert.Equal(0.5f, lower.Position.Y, 0.01f);
    }

    [Fact]
    public void A_falling_thing_that_is_put_somewhere_and_stopped_is_exactly_there()
    {
        using var yard = new Yard(framesPerSecond: 144);
        var crate = Yard.Crate(default);
        crate.Velocity = new(0, -50, 0);
        yard.Step(4);

        // The crate was falling at 50 m/s, a metre per step, so any leftover blending between its
        // old and new poses would show in the height.
        crate.Node.Position = new(0, 100, 0);
        (crate.Velocity, crate.UsesGravity) = (default, false);
        yard.Step(10);

        Assert.Equal(100, crate.Node.Position.Y, 0.001f);
    }

    [Fact]
    public void Bad_numbers_are_refused_by_name_and_empty_shapes_do_no_harm()
    {
        using var yard = new Yard();
        Yard.Plain();
        var crate = Yard.Crate(new(0, 0.25f, 0), kilograms: 0);
        crate.Node.Name = "victim";
        var wheel = Rig.Axle(crate.Node, 0, 0);
        var joint = crate.Node.Add(Joint.Ball(Yard.Crate(new(2, 0.25f, 0))));
        new Node("empty").Add(new MeshCollider { Mesh = new([], []) });
        // The first triangle repeats a corner and has no area; the second has a NaN corner.
        new Node("sliver").Add(
            new MeshCollider { Mesh = new([default, Vector3.One, new(float.NaN)], [0, 1, 1, 0, 1, 2]) }
        );
        // Scaled to nothing in the victim's own place, this crate must not push it away.
        Yard.Crate(new(0, 0.25f, 0)).Node.LocalScale = default;
        var bad = new Vector3(float.NaN, float.PositiveInfinity, 0);
        yard.Step();

        crate.AddForce(bad);
        crate.AddTorque(bad);
        (crate.Velocity, crate.Drag) = (bad, float.NaN);
        crate.Node.Position = bad;
        crate.Node.Rotation = new(float.NaN, 0, 0, 1);
        crate.Node.LocalScale = bad;
        crate.Node.Get<BoxCollider>()!.Size = bad;
        (wheel.Radius, wheel.Travel) = (float.NaN, float.NegativeInfinity);
        (joint.Anchor, joint.Stiffness) = (bad, float.NaN);
        yard.Wait(1);

        Assert.InRange(Vector3.Distance(crate.Node.Position, new(0, 0.25f, 0)), 0, 0.005f);
        Assert.InRange(Quaternion.Angle(crate.Node.Rotation, Quaternion.Identity), 0, 0.1f);
        // Refused values leave the earlier ones standing.
        Assert.Equal((Vector3.One, 0.3f, 0.2f), (crate.Node.LocalScale, wheel.Radius, wheel.Travel));
        var refusals = yard.Logged.Where(line => line.Severity == Severity.Warning).Select(line => line.Text).ToList();
        // As each warning must name the victim, the empty mesh, the sliver and the flattened crate
        // may not raise any.
        Assert.All(refusals, text => Assert.Contains("victim", text));
        Assert.Equal(9, refusals.Count);
    }
}
