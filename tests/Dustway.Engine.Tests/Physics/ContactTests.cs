/*
 * Exercises contact solving, sleeping and collision events: fast bodies, stacks, seams, moving
 * floors, wedged shapes and triggers. Each test builds a scene in its own Yard and lets it run,
 * either checking a bound throughout with During or waiting for a state with WaitUntil before
 * looking at the outcome. Listener records the callbacks a node receives, and Walker makes an
 * upright character. Colliders without a body act as fixed ground, walls and posts.
 */
namespace Dustway.Engine.Tests;

public sealed class ContactTests
{
    sealed class Listener : Component
    {
        public readonly List<Contact> Contacts = [];
        public readonly List<string> Crossings = [];

        protected override void OnContact(in Contact contact) => Contacts.Add(contact);

        protected override void OnTriggerEnter(Collider other) => Crossings.Add($"enter {other.Node.Name}");

        protected override void OnTriggerStay(Collider other) => Crossings.Add($"stay {other.Node.Name}");

        protected override void OnTriggerExit(Collider other) => Crossings.Add($"exit {other.Node.Name}");
    }

    /// <summary>
    /// The node's origin is at the feet, as the capsule's centre sits at half its height. Zero
    /// friction combined by Least makes any contact frictionless, and frozen rotation keeps the
    /// walker upright.
    /// </summary>
    static Body Walker(Vector3 feet)
    {
        var node = new Node("walker") { Position = feet };
        node.Add(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = 1.8f,
                Centre = new(0, 0.9f, 0),
                Material = new() { Friction = 0, Combine = Combine.Least },
            }
        );
        return node.Add(new Body { Mass = 70, Frozen = Freeze.Rotation });
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_fast_thing_passes_through_neither_a_mesh_nor_a_thin_wall(bool mesh, bool round, float height)
    {
        using var yard = new Yard();
        _ = mesh ? Yard.Tile(new(-200, 0, -200), 400, 100) : Yard.Slab(new(0, -0.025f, 0), new(400, 0.05f, 400));
        var node = new Node("shot") { Position = new(0.3f, height, 0.2f), Angles = new(20, 30, 40) };
        node.Add<Collider>(
            round ? new SphereCollider { Radius = 0.03f } : new BoxCollider { Size = new(0.06f, 0.1f, 0.2f) }
        );
        node.Add(new Body { Mass = 0.3f, Velocity = new(20, -98, 0) });

        // At 98 m/s a shot falls almost 2 m per step, about forty times the slab's thickness, so
        // checking positions at step ends alone would let it through.
        yard.During(2, () => Assert.InRange(node.Position.Y, 0, 40));
    }

    public static IEnumerable<object[]> Shots() =>
        from mesh in (bool[])[true, false]
        from round in (bool[])[true, false]
        from height in (float[])[5, 5.5f, 6.05f]
        select new object[] { mesh, round, height };

    [Fact]
    public void A_stack_of_crates_sleeps_through_an_origin_shift_and_falls_when_its_foot_is_taken()
    {
        using var yard = new Yard();
        Yard.Plain();
        // Half-metre crates start 0.01 apart and slightly staggered, so the stack has to settle
        // before it can sleep.
        var crates = Enumerable.Range(0, 10).Select(i => Yard.Crate(new(i % 3 * 0.02f, 0.25f + i * 0.51f, 0))).ToList();
        yard.WaitUntil(() => crates.All(crate => crate.Asleep), 6);
        // Ideal rest for the tenth crate is 0.25 + 9 * 0.5 = 4.75; the range leaves a few
        // centimetres for sinking.
        Assert.InRange(crates[9].Node.Position.Y, 4.71f, 4.76f);

        Yard.ShiftOrigin(new(4500, 0, 0));
        yard.Wait(0.2f);
        Assert.All(crates, crate => Assert.True(crate.Asleep));

        // The crates above are asleep, so losing their support has to wake them.
        crates[0].Node.Destroy();
        yard.Wait(1);
        Assert.InRange(crates[1].Node.Position.Y, 0.24f, 0.26f);
    }

    [Fact]
    public void A_heap_of_mixed_things_comes_to_rest_on_rough_ground()
    {
        using var yard = new Yard();
        // Used both to shape the ground and to measure each thing's height above it afterwards.
        static float Height(float x, float z) => 0.15f * MathF.Sin(x) * MathF.Cos(z * 1.3f);
        Yard.Tile(new(-20, 0, -20), 40, 50, Height);
        List<Body> things = [];
        for (int i = 0; i < 30; i++)
        {
            var node = new Node("thing")
            {
                Position = new(i % 3 * 0.3f, 1 + i * 0.4f, i % 2 * 0.3f),
                Angles = new(i * 40, i * 70, 0),
            };
            node.Add<Collider>(
                i % 3 == 0
                    ? new CapsuleCollider { Radius = 0.04f, Height = 0.3f }
                    : new BoxCollider { Size = new(0.3f, 0.02f + i % 5 * 0.06f, 0.2f) }
            );
            things.Add(node.Add(new Body { Mass = 0.2f + i % 7 * 3 }));
        }

        // Three of the thirty may still be stirring after 60 s; the position check below covers
        // them all.
        yard.WaitUntil(() => things.Count(thing => thing.Asleep) >= 27, 60);
        Assert.All(
            things.Select(thing => thing.Node.Position),
            at => Assert.InRange(at.Y - Height(at.X, at.Z), -0.03f, 1)
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Walkers_and_sliding_crates_do_not_catch_on_seams(bool mesh)
    {
        using var yard = new Yard();
        // Twelve separate 4 m pieces cover z from -2 to 46. At 5.3 m/s for 8 s the movers travel
        // 42.4 m and cross every seam, the last at 42.
        for (int i = 0; i < 12; i++)
            _ = mesh ? Yard.Tile(new(-2, 0, i * 4 - 2), 4, 7) : Yard.Slab(new(0, -0.1f, i * 4), new(4, 0.2f, 4));
        var walker = Walker(new(-1, 0.2f, 0));
        var crate = Yard.Crate(new(1, 0.3f, 0));
        // Sharing the frictionless material lets the crate slide without slowing, so any change of
        // velocity comes from the seams.
        crate.Node.Get<Collider>()!.Material = walker.Node.Get<Collider>()!.Material;
        yard.Wait(1);

        walker.Velocity = crate.Velocity = new(0, 0, 5.3f);
        yard.During(
            8,
            () =>
                Assert.All(
                    [walker, crate],
                    body => Assert.InRange(Vector3.Distance(body.Velocity, new(0, 0, 5.3f)), 0, 0.15f)
                )
        );
    }

    [Fact]
    public void A_walker_crosses_the_floor_of_a_moving_vehicle()
    {
        using var yard = new Yard();
        Yard.Plain();
        var bus = new Node("bus");
        // Five slabs without bodies become one compound floor with its top at 0.55 and seams for
        // the walker to cross.
        for (int i = -2; i <= 2; i++)
            Yard.Slab(new(0, 0.5f, i * 2), new(2.4f, 0.1f, 2), bus);
        foreach (var (x, z) in ((float, float)[])[(-1, 4), (1, 4), (-1, -4), (1, -4)])
            Rig.Axle(bus, x, z).Spring = new(150_000, 15_000);
        var body = bus.Add(new Body { Mass = 6000, Velocity = new(0, 0, 20) });
        yard.Wait(2);
        var walker = Walker(bus.ToWorld(new(0, 0.56f, -4.5f)));
        walker.Velocity = body.Velocity;

        yard.During(
            4,
            () =>
            {
                // Horizontal speed is set 2 m/s above the vehicle's, while the vertical part is
                // kept so that gravity and the floor still decide it.
                walker.Velocity = (body.Velocity + new Vector3(0, 0, 2)).WithY(walker.Velocity.Y);
                Assert.InRange(bus.ToLocal(walker.Node.Position).Y, 0.54f, 0.565f);
            }
        );
        // From -4.5, walking at 2 m/s for 4 s ends at 3.5.
        Assert.InRange(bus.ToLocal(walker.Node.Position).Z, 3.3f, 3.7f);
    }

    /// <summary>
    /// The car moves 0.4 m per step, so distances 0.1 apart put the impact at four different points
    /// within a step.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(20.1f)]
    [InlineData(20.2f)]
    [InlineData(20.3f)]
    public void A_wall_stops_a_car_in_one_step_and_both_hear_of_it_once(float distance)
    {
        using var yard = new Yard();
        var wall = Yard.Slab(new(0, 1, distance), new(10, 6, 0.2f)).Add(new Listener());
        var rig = new Rig();
        var car = rig.Node.Add(new Listener());
        (rig.Body.UsesGravity, rig.Body.Velocity) = (false, new(0, 0, 20));

        // 20 m/s is 72 km/h and gravity is off, so the wait ends at the first loss of speed. The
        // car must already be nearly at rest then.
        yard.WaitUntil(() => rig.Kmh < 71);
        Assert.InRange(rig.Body.Velocity.Z, -2, 2.5f);
        var contact = Assert.Single(car.Contacts);
        // Relative velocity is the other party's as seen from the car, hence the minus sign.
        Assert.Equal((wall.Node, new Vector3(0, 0, -20)), (contact.Node, contact.RelativeVelocity));
        Assert.Equal(distance - 0.1f, contact.Point.Z, 0.02f);
        Assert.Equal(rig.Body, Assert.Single(wall.Contacts).Body);
    }

    [Fact]
    public void A_fast_car_does_not_feel_a_post_that_it_narrowly_misses()
    {
        using var yard = new Yard();
        // The car moves 0.8 m per step, so a spacing of 5.13 puts each post at a different phase
        // of a step. The last stands at 97.5 m, within the 120 m driven.
        for (int i = 1; i < 20; i++)
            new Node("post") { Position = new(0.95f, 0, i * 5.13f) }.Add(
                new CapsuleCollider { Radius = 0.1f, Height = 5 }
            );
        var rig = new Rig();
        (rig.Body.UsesGravity, rig.Body.Velocity) = (false, new(0, 0, 40));

        yard.Wait(3);
        // Compared exactly: even a slight touch from a post would alter the velocity.
        Assert.Equal(new(0, 0, 40), rig.Body.Velocity);
    }

    [Fact]
    public void A_bouncy_ball_bounces_and_a_thing_inside_a_wall_is_eased_out()
    {
        using var yard = new Yard();
        Yard.Slab(new(0, -2, 0), new(20, 4, 20));
        var ball = new Node("ball") { Position = new(5, 2.1f, 0) };
        ball.Add(
            new SphereCollider
            {
                Radius = 0.1f,
                Material = new() { Bounciness = 0.7f },
            }
        );
        ball.Add(new Body());
        var stuck = Yard.Crate(new(0, -0.6f, 0));

        // The crate's centre starts 0.85 below its resting height and must rise without a burst of
        // speed.
        yard.During(1.06f, () => Assert.InRange(stuck.Velocity.Length(), 0, 2.1f));
        // A 2 m drop at bounciness 0.7 rebounds to 0.49 * 2 = 0.98, so the centre peaks near 1.08.
        // That happens about 1.09 s after release, just after this check.
        Assert.InRange(ball.Position.Y, 0.9f, 1.2f);
        Assert.InRange(stuck.Node.Position.Y, 0.24f, 0.26f);
    }

    /// <summary>
    /// A heavy plank dropped between two trunks that pierce it deeply on opposite sides: each pushes it out into the
    /// other. Held there, and then let go by one, it must never be flung faster than the capped push-out.
    /// </summary>
    [Fact]
    public void A_thing_wedged_between_two_posts_stays_calm_and_is_eased_out_when_one_goes()
    {
        using var yard = new Yard();
        Yard.Plain();
        // The plank's edges are at x = 1.2 and -1.2, so the posts reach 0.5 into it on the right
        // and 0.45 on the left.
        var plank = Yard.Slab(new(0, 0.5f, 0), new(2.4f, 0.06f, 4)).Add(new Body { Mass = 2900 });
        var posts = new[] { 0.9f, -0.95f }
            .Select(x =>
            {
                var post = new Node("post") { Position = new(x, 0, 0.3f) };
                post.Add(new CapsuleCollider { Radius = 0.2f, Height = 6 });
                return post;
            })
            .ToArray();

        float fastest = 0;
        yard.During(3, () => fastest = MathF.Max(fastest, plank.Velocity.Length()));
        Assert.InRange(fastest, 0, 2.1f);
        // Taking the right post away leaves the left one to push the plank towards positive x.
        posts[0].Active = false;
        yard.During(1, () => fastest = MathF.Max(fastest, plank.Velocity.Length()));
        Assert.InRange(fastest, 0, 2.1f);
        // Out by the depth of the post that is left, 0.45 m, and no farther.
        Assert.InRange(plank.Node.Position.X, 0.44f, 0.5f);
    }

    [Fact]
    public void A_trigger_reports_resting_bodies_meshes_and_triggers_but_not_its_own_body()
    {
        using var yard = new Yard();
        Yard.Plain();
        var crate = Yard.Crate(new(0, 0.25f, 0));
        var sensor = crate.Node.Child("sensor").Add(new SphereCollider { Radius = 1, IsTrigger = true });
        var heard = sensor.Node.Add(new Listener()).Crossings;
        yard.WaitUntil(() => crate.Asleep);
        // Stay is reported on each step even though the crate sleeps, and the sensor's own crate
        // is missing from the list.
        Assert.Equal(["stay tile"], AfterAStep());

        var zone = new Node("zone").Add(new BoxCollider { IsTrigger = true });
        Assert.Equal(["enter zone", "stay tile", "stay zone"], AfterAStep());
        Physics.Ignore(sensor, zone);
        // Switching the zone off and on gives it a chance to enter again; since the pair is now
        // ignored, one exit is heard and no enter.
        zone.Node.Active = false;
        zone.Node.Active = true;
        Assert.Equal(["exit zone", "stay tile"], AfterAStep());
        sensor.Node.Layer = 5;
        Physics.SetLayersCollide(5, 0, false);
        Assert.Equal(["exit tile"], AfterAStep());

        // Clears the list first, so each result holds one step's events, and sorts them so that
        // the order of the callbacks does not matter.
        IEnumerable<string> AfterAStep()
        {
            heard.Clear();
            yard.Step();
            return heard.Order();
        }
    }

    [Theory]
    [InlineData("layer")]
    [InlineData("ignore")]
    [InlineData("trigger")]
    [InlineData("move")]
    [InlineData("disable")]
    public void A_sleeper_falls_when_its_shelf_stops_holding_it(string how)
    {
        using var yard = new Yard();
        var shelf = Yard.Slab(new(0, -0.1f, 0), new(2, 0.2f, 2)).Get<Collider>()!;
        var crate = Yard.Crate(new(0, 0.25f, 0));
        // Turned off before the crate settles, so that in the layer case moving the shelf to layer
        // 3 is the change that removes the support.
        Physics.SetLayersCollide(0, 3, false);
        yard.WaitUntil(() => crate.Asleep);

        // All five properties are written in every case, but just the one named by the case gets a
        // new value; the others are set to what they already were.
        Physics.Ignore(shelf, crate.Node.Get<Collider>()!, how == "ignore");
        (shelf.Node.Layer, shelf.IsTrigger, shelf.Enabled) = (
            how == "layer" ? 3 : 0,
            how == "trigger",
            how != "disable"
        );
        shelf.Node.Position += how == "move" ? new(9, 0, 0) : default(Vector3);
        yard.Wait(1);

        // A free fall of 1 s covers about 4.9 m, so passing -3 means the crate woke promptly.
        Assert.True(crate.Node.Position.Y < -3);
    }
}
