/*
 * Runs particle emitters in a headless host and checks where their particles are, how many live
 * and what they strike. Each test builds nodes, advances time with Step or Wait, then reads Count
 * or a snapshot from Sprites. The host belongs to one test instance and is disposed with it.
 */
namespace Dustway.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 100 a second and a life of 0.5 s, about 50 are alive, and at speed 2 they lie 2 / 100 =
    /// 0.02 apart. A 20 Hz frame covers five births, so those must be spread within the frame
    /// rather than start together.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void A_stream_is_the_same_even_line_at_any_frame_rate(int framesASecond)
    {
        host.FrameSeconds = 1f / framesASecond;
        var emitter = new Node("tap").Add(
            new ParticleEmitter
            {
                Rate = 100,
                Lifetime = 0.5f,
                StartSpeed = 2,
            }
        );

        host.Wait(2);

        var sprites = Sprites(emitter);
        Assert.InRange(sprites.Length, 49, 51);
        Assert.All(
            sprites.Zip(sprites.Skip(1)),
            pair => Assert.Equal(0.02, pair.First.Position.Z - pair.Second.Position.Z, 0.001)
        );
    }

    [Fact]
    public void Particles_ride_out_an_origin_shift_in_a_space_that_is_far_away()
    {
        // A float near 5e6 moves in steps of 0.5, far coarser than the 0.002 tolerance below, so
        // precision lost to this offset would show.
        var space = new Node("space") { ExactPosition = new(5e6, 0, -3e6) };
        var emitter = new Node("car").Add(
            new ParticleEmitter
            {
                Space = space,
                RateOverDistance = 10,
                StartSpeed = 0,
                Lifetime = 9,
            }
        );
        host.Step();
        // At ten per unit, 1.05 yields ten particles at 0.1 to 1.0; the extra 0.05 keeps the tenth
        // clear of rounding.
        emitter.Node.Position += new Vector3(0, 0, 1.05f);
        host.Step();

        var shift = new Vector3(-4500, 0, 0);
        // Space and emitter move together, as in an origin shift, so the particles already laid
        // must follow by the same amount.
        space.ExactPosition += shift;
        emitter.Node.Position += shift;
        host.Step();

        var sprites = Sprites(emitter);
        Assert.Equal(10, sprites.Length);
        for (int i = 0; i < sprites.Length; i++)
            Assert.True(Vector3.Distance(new(-4500, 0, 0.1f * (i + 1)), sprites[i].Position) < 0.002f);
    }

    [Fact]
    public void A_poured_stream_reports_the_body_that_it_strikes_and_splashes_there()
    {
        var can = new Node("can");
        can.Add(new Body { Kinematic = true });
        can.Child("lid").Add(new BoxCollider { Size = new(1, 0.2f, 1) });
        var splash = new Node("splash").Add(new ParticleEmitter { Lifetime = 9 });
        var spout = new Node("spout") { Position = new(0.2f, 1, 0) };
        var stream = spout.Add(
            new ParticleEmitter
            {
                Gravity = 1,
                StartSpeed = 0,
                CollisionMask = ~0,
                LifeLostOnHit = 1,
                Splash = splash,
            }
        );
        List<(Node Struck, Vector3 Point)> hits = [];
        stream.Struck += (struck, points) => hits.AddRange(points.Select(hit => (struck, hit.Point)));

        stream.Emit(3);
        host.Wait(0.6f);

        // A fall of 0.9 to the lid's top at 0.1 takes about 0.43 s. Each hit ends its particle and
        // leaves one splash, and the node reported is the one with the body, not the lid.
        Assert.Equal((3, 0, 3), (hits.Count, stream.Count, splash.Count));
        Assert.All(
            hits,
            hit => Assert.True(hit.Struck == can && Vector3.Distance(hit.Point, new(0.2f, 0.1f, 0)) < 0.01f)
        );
    }

    [Fact]
    public void No_particle_is_inside_a_kill_volume()
    {
        var cabin = new Node("cabin").Add(new BoxCollider { Size = new(2, 2, 2), IsTrigger = true });
        var storm = new Node("storm").Add(
            new ParticleEmitter
            {
                Shape = EmitterShape.Ball,
                Radius = 3,
                Rate = 400,
                Drag = 3,
                Wind = new(4, 0, 0),
            }
        );
        storm.SetKillVolume(2, cabin);

        host.Wait(1);

        Assert.True(storm.Count > 200);
        // Scaling by 1.1 shrinks the forbidden box to about 0.91 from the centre, which tolerates
        // particles just inside its faces.
        Assert.DoesNotContain(Sprites(storm), sprite => cabin.Bounds.Contains(sprite.Position * 1.1f));
    }

    [Fact]
    public void A_single_burst_plays_once_and_dies()
    {
        var blast = new Node("blast").Add(
            new ParticleEmitter
            {
                Burst = 20,
                Loop = false,
                Duration = 0.2f,
                Lifetime = 1,
            }
        );

        host.Wait(0.5f);
        // Playing ends with the 0.2 s duration, but the emitter counts as alive until its
        // particles have lived out their 1 s.
        Assert.Equal((20, false), (blast.Count, blast.IsPlaying));
        host.Wait(0.6f);
        Assert.False(blast.IsAlive);
    }

    static ParticleSprite[] Sprites(ParticleEmitter emitter)
    {
        var sprites = new ParticleSprite[emitter.Count];
        emitter.ReadSprites(sprites);
        return sprites;
    }
}
