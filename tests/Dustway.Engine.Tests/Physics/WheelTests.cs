/*
 * Drives the rig through whole manoeuvres in a simulated yard and checks what a driver would
 * notice: rest, grip, braking, rolling over, wheel speed and smooth motion. Each test makes a
 * yard, then the ground, then the rig, and lets frames pass through the yard. Checks given to
 * During run after every frame, so a single bad frame fails the test, while checks after it see
 * only the end state. Results are held to ranges worked out from mass, force and time where that
 * is possible.
 */
namespace Dustway.Engine.Tests;

public sealed class WheelTests
{
    [Fact]
    public void A_dropped_car_settles_at_its_rest_height_and_can_then_be_pushed_by_hand()
    {
        using var yard = new Yard();
        Yard.Plain();
        var rig = new Rig(new(0, 0.3f, 0));

        yard.Wait(2);
        var rest = rig.Node.Position;
        // The rig's origin is on the ground when it stands, so its height at rest must be close to
        // zero.
        Assert.InRange(rest.Y, -0.005f, 0.005f);
        yard.Wait(5);
        Assert.InRange(Vector3.Distance(rest, rig.Node.Position), 0, 0.002f);
        Assert.True(rig.Body.Asleep);

        // Without any resistance 300 N would move 950 kg by 0.5 * 300 / 950 * 25 = 3.9 m in 5 s,
        // hence the upper limit of 4. The force must also wake the sleeping body.
        yard.During(5, () => rig.Body.AddForce(new(0, 0, 300)));
        Assert.InRange(rig.Node.Position.Z, 1, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(140)]
    public void A_braked_car_stays_on_a_slope_and_rolls_when_released(float heading)
    {
        using var yard = new Yard();
        var slope = Quaternion.Euler(15, 0, 0);
        Yard.Plain().RotateAround(default, Vector3.Right, 15);
        // The heading is applied first and the tilt after it, so the car stands flat on the slope
        // whichever way it faces: along it at 0, across it at 90.
        var rig = new Rig(default, slope * Quaternion.Euler(0, heading, 0));
        rig.Control(brake: 1000);
        yard.Wait(2);
        var parked = rig.Node.Position;

        // Something in it keeps stirring, so sleep is no help.
        yard.During(60, () => rig.Body.AddForce(new(0, 0.1f, 0)));
        Assert.InRange(Vector3.Distance(parked, rig.Node.Position), 0, 0.01f);

        yard.Wait(2);
        // Leaving out the brake releases it. Across the slope, straight wheels would have no
        // downhill direction to roll in, so the front ones are turned.
        rig.Control(steer: 25);
        yard.Wait(4);
        Assert.True(Vector3.Distance(parked, rig.Node.Position) > 0.5f);
    }

    [Fact]
    public void It_runs_straight_at_140_over_the_seams_of_uneven_tiles()
    {
        using var yard = new Yard();
        // Heights depend on the place in the world, so neighbouring tiles agree along their shared
        // edge. Sixteen tiles of 100 m give a strip from z = 2990 to 4590, long enough for the
        // whole run.
        for (int i = 0; i < 16; i++)
            Yard.Tile(new(-50, 0, 2990 + i * 100), 100, 40, (x, z) => 0.8f * MathF.Sin(z / 25) + 0.02f * MathF.Sin(z));
        // The ground is about 0.47 high here, so the car drops some 0.3 m and needs the wait to
        // settle.
        var rig = new Rig(new(0, 0.8f, 3000));
        yard.Wait(2);
        rig.DriveUpTo(yard, 140);
        // DriveUpTo leaves the motor at zero; this small torque holds the speed within the range
        // checked at the end.
        rig.Control(motor: 30);

        // The bumps alone change its velocity by 0.08 m/s and its spin by 0.1 rad/s in a frame.
        var (last, lastSpin) = (rig.Body.Velocity, rig.Body.AngularVelocity);
        yard.During(
            12,
            () =>
            {
                Assert.InRange(Vector3.Distance(last, rig.Body.Velocity), 0, 0.15f);
                Assert.InRange(Vector3.Distance(lastSpin, rig.Body.AngularVelocity), 0, 0.2f);
                (last, lastSpin) = (rig.Body.Velocity, rig.Body.AngularVelocity);
            }
        );
        Assert.InRange(rig.Node.Position.X, -0.5f, 0.5f);
        Assert.InRange(rig.Kmh, 130, 150);
    }

    [Theory]
    [InlineData(560, false)]
    [InlineData(3000, true)]
    public void It_stops_from_100_in_40_to_60_metres(float brake, bool locks)
    {
        using var yard = new Yard();
        Yard.Plain();
        var rig = new Rig();
        rig.DriveUpTo(yard, 100);
        float start = rig.Node.Position.Z;

        rig.Control(brake: brake);
        yard.Wait(1);
        // A locked wheel stands still while the car still moves, so its speed is compared with
        // exactly zero. The weaker brake must leave it turning.
        Assert.Equal(locks, rig.Wheels[0].Rpm == 0);
        // Brakes may stop a wheel but must not drive it backwards; the small margin allows for
        // rounding.
        yard.During(5, () => Assert.All(rig.Wheels, wheel => Assert.True(wheel.Rpm >= -0.01f)));

        Assert.InRange(rig.Kmh, 0, 0.1f);
        // From 27.8 m/s, 40 m means a deceleration of about 9.6 m/s² and 60 m about 6.4, so the
        // car stands within 4.4 s, well before the 6 s are over.
        Assert.InRange(rig.Node.Position.Z - start, 40, 60);
    }

    [Theory]
    [InlineData(60, 35)]
    [InlineData(120, 35)]
    [InlineData(120, 6)]
    public void It_slides_before_it_rolls_over(float kmh, float steer)
    {
        using var yard = new Yard();
        Yard.Plain();
        var rig = new Rig();
        rig.DriveUpTo(yard, kmh);

        // Swinging from one side to the other adds the sway of the last turn to the next, which
        // tips a car more easily than one steady turn.
        foreach (float way in (float[])[1, -1, 1])
        {
            rig.Control(steer: steer * way);
            yard.During(1.5f, () => Assert.InRange(Vector3.Angle(rig.Node.Up, Vector3.Up), 0, 12));
        }
    }

    [Fact]
    public void A_twitch_of_the_wheel_at_speed_dies_away()
    {
        using var yard = new Yard();
        Yard.Plain();
        var rig = new Rig();
        rig.DriveUpTo(yard, 130);

        rig.Control(motor: 150, steer: 3);
        yard.Wait(0.4f);
        // Proves that the twitch did turn the car, as otherwise the calm checked below would mean
        // nothing.
        Assert.True(rig.Body.AngularVelocity.Y > 0.1f);
        rig.Control(motor: 150);
        yard.Wait(2);

        Assert.InRange(rig.Body.AngularVelocity.Y, -0.02f, 0.02f);
        // The nose must point where the car is going, so it is not left sliding sideways.
        Assert.InRange(Vector3.Angle(rig.Node.Forward, rig.Body.Velocity), 0, 1);
    }

    [Fact]
    public void Rpm_is_smooth_at_a_crawl_and_shows_wheelspin()
    {
        using var yard = new Yard();
        Yard.Plain();
        var rig = new Rig();
        rig.Control(motor: 60);
        // The ratio below divides by the car's speed, so the car must be moving before it is
        // taken.
        yard.WaitUntil(() => rig.Kmh > 2);
        rig.Control(motor: 18);
        yard.Wait(0.5f);

        // The speed a wheel of radius 0.3 has without slip: 3.6 km/h is 1 m/s, or 3.33 rad/s, or
        // about 31.8 turns a minute.
        float RollingRpm() => rig.Kmh / 3.6f / 0.3f * 30 / MathF.PI;
        yard.During(3, () => Assert.InRange(rig.Wheels[2].Rpm / RollingRpm(), 0.98f, 1.02f));
        rig.Control(motor: 1500);
        yard.Wait(0.5f);
        Assert.True(rig.Wheels[2].Rpm > 3 * RollingRpm());
    }

    [Fact]
    public void A_loaded_car_with_a_trailer_keeps_its_speed_through_shifts_pauses_and_new_parts()
    {
        // Sixty frames a second do not line up with physics steps of 0.02 s, so some frames pass
        // without a step and would show a stop if the drawn place were not smoothed.
        using var yard = new Yard(framesPerSecond: 60);
        Yard.Plain();
        var rig = new Rig();
        var hitch = rig.HitchTrailer();
        // The crates are not attached to anything. They start 5 cm above the boot's floor and are
        // held only by contact with the car.
        Body[] boxes = [Yard.Crate(new(-0.3f, 0.7f, -1.4f), 0.3f, 5), Yard.Crate(new(0.3f, 0.7f, -1.4f), 0.3f, 5)];
        yard.Wait(1);
        rig.Control(motor: 450);
        // HitchHolds fails the test by itself and otherwise returns true, so here it only adds a
        // check to the wait for the speed.
        yard.WaitUntil(() => HitchHolds() && rig.Kmh > 100);
        rig.Control(motor: 26);
        yard.Wait(3);

        foreach (var shift in (Vector3[])[new(4500, 0, -700), new(-4500, 0, 0)])
            Survives(() => Yard.ShiftOrigin(shift), shift);
        var part = Yard.Slab(new(0, 1.5f, 0.5f), new(1, 0.4f, 1), rig.Node);
        // The part was added just above, outside the call, so the empty action checks the frames
        // that follow its arrival.
        Survives(() => { });
        Survives(part.Destroy);
        Survives(() =>
        {
            // The new body starts without the old one's motion, so both velocities are carried
            // over. Time stands still while the car has no body, and the five frames let the
            // destruction take place. The first joint must then be connected to the new body, with
            // its automatic anchor switched off beforehand, before time runs again.
            var (velocity, spin) = (rig.Body.Velocity, rig.Body.AngularVelocity);
            Time.Scale = 0;
            rig.Body.Destroy();
            yard.Step(5);
            rig.AddBody();
            (rig.Body.Velocity, rig.Body.AngularVelocity) = (velocity, spin);
            (hitch[0].AutoConnectedAnchor, hitch[0].Connected, Time.Scale) = (false, rig.Body, 1);
        });

        bool HitchHolds()
        {
            foreach (var joint in hitch)
                Assert.InRange(
                    Vector3.Distance(
                        joint.Node.ToWorld(joint.Anchor),
                        joint.Connected!.Node.ToWorld(joint.ConnectedAnchor)
                    ),
                    0,
                    0.015f
                );
            return true;
        }

        void Survives(Action upset, Vector3 shift = default)
        {
            float before = rig.Kmh;
            var places = boxes.Select(box => rig.Node.ToLocal(box.Node.Position)).ToList();
            // The shift is added in advance, so that a moved origin does not count as distance
            // driven in the first frame.
            var drawn = rig.Node.Position + shift;
            upset();
            yard.During(
                0.35f,
                () =>
                {
                    Assert.True(HitchHolds() && MathF.Abs(rig.Kmh / before - 1) < 0.001f, $"{before} to {rig.Kmh}");
                    // What is drawn moves on evenly, without a streak or a stop.
                    float shown = Vector3.Distance(drawn, rig.Node.Position) * 60 * 3.6f;
                    // Distance per frame times 60 frames and 3.6 gives km/h: at 100 km/h the car
                    // must move about 0.46 m in each frame.
                    Assert.InRange(shown / rig.Kmh, 0.99f, 1.01f);
                    drawn = rig.Node.Position;
                }
            );
            Assert.All(
                boxes,
                (box, i) => Assert.InRange(Vector3.Distance(rig.Node.ToLocal(box.Node.Position), places[i]), 0, 0.01f)
            );
        }
    }

    [Fact]
    public void A_drive_ends_in_the_same_place_and_is_drawn_evenly_at_any_frame_rate()
    {
        var ends = ((float[])[30, 60, 144]).Select(Drive).ToList();
        // Compares with the end at 30 frames a second; ten seconds of driving may differ by no
        // more than 1 m.
        Assert.All(ends, end => Assert.InRange(Vector3.Distance(end, ends[0]), 0, 1));

        static Vector3 Drive(float framesPerSecond)
        {
            using var yard = new Yard(framesPerSecond);
            Yard.Plain();
            var rig = new Rig();
            rig.Control(motor: 400);
            yard.Wait(6);
            rig.Control(motor: 50, steer: 3);
            var last = rig.Node.Position;
            yard.During(
                4,
                () =>
                {
                    Assert.InRange(
                        Vector3.Distance(last, rig.Node.Position) * framesPerSecond * 3.6f / rig.Kmh,
                        0.99f,
                        1.01f
                    );
                    last = rig.Node.Position;
                }
            );
            return last;
        }
    }

    [Fact]
    public void A_car_that_weighs_nothing_while_carried_stays_calm()
    {
        using var yard = new Yard();
        Yard.Plain();
        // The car starts 5 cm below its rest height with 1 kg in place of 950, so a suspension
        // that pushed without regard to the mass would hurl it away.
        var rig = new Rig(new(0, -0.05f, 0));
        rig.Body.Mass = 1;

        yard.During(3, () => Assert.InRange(rig.Kmh, 0, 5));
        Assert.InRange(rig.Node.Position.Y, -0.01f, 0.01f);
    }

    [Fact]
    public void A_braked_car_rides_on_a_moving_deck_and_falls_when_the_ground_goes()
    {
        using var yard = new Yard();
        // The least friction of the two surfaces counts, so the deck slides freely whatever its
        // own material is.
        Yard.Plain().Get<Collider>()!.Material = new() { Friction = 0, Combine = Combine.Least };
        var deck = Yard.Slab(new(0, 0.25f, 0), new(4, 0.5f, 8)).Add(new Body { Mass = 2000 });
        var rig = new Rig(new(0, 0.5f, 0));
        rig.Control(brake: 2000);
        yard.Wait(3);

        yard.During(5, () => deck.AddForce(new(0, 0, 5900)));
        // The force moves deck and car together: 5900 / (2000 + 950) = 2 m/s², or 10 m/s after 5
        // s. A slipping car would leave the deck faster than that.
        Assert.InRange(deck.Velocity.Z, 9.8f, 10.2f);
        Assert.InRange(rig.Node.Position.Z - deck.Node.Position.Z, -0.1f, 0.1f);

        deck.Velocity = rig.Body.Velocity = default;
        // The car has to be asleep before the deck goes, so that the fall shows that losing its
        // support wakes it.
        yard.WaitUntil(() => rig.Body.Asleep);
        deck.Node.Destroy();
        yard.Wait(3);
        Assert.InRange(rig.Node.Position.Y, -0.01f, 0.01f);
    }
}
