using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;
using IN = Dustway.Game.inputscript.IN;

namespace Dustway.Game.Tests;

public sealed class DrivingTests
{
    [Fact]
    public void A_tap_of_the_key_lights_the_lamps_and_holding_it_starts_the_engine()
    {
        using var game = Play.NewGame();
        var car = game.Park(i.car01full).car!;
        var meter = car.Node.Below<meterscript>()!;
        game.SitIn(car).Tap(IN.ignition).Wait(1);
        Assert.Equal(["battery", "handbrake", "oil"], LitLamps());
        Assert.Equal(car.Tank!.F.GetAmount(), meter.mutatok.Single(needle => needle.tipus == "fuel").value, 0.5);
        Assert.False(car.Engine!.running);

        game.StartEngine().Wait(2);
        Assert.Equal(car.Engine.alapRpm, car.Engine.rpm, 20.0);
        Assert.Equal(["handbrake"], LitLamps());
        Assert.True(car.psSmoke[0].Count > 0);

        game.Tap(IN.ignition).Wait(1);
        Assert.False(car.Engine.running);
        Assert.Empty(LitLamps());

        IEnumerable<string> LitLamps() =>
            meter.leds.Where(bar => bar.leds[0].r.Material == bar.leds[0].on).Select(bar => bar.vname).Order();
    }

    /// <summary>A machine that draws only a few frames a second still gets the engine going.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(20)]
    [InlineData(144)]
    public void The_starter_catches_at_any_frame_rate(float framesASecond)
    {
        using var game = Play.NewGame();
        var car = game.Park(i.car01full).car!;
        game.FrameSeconds = 1 / framesASecond;

        game.SitIn(car).StartEngine().Wait(2);
        Assert.True(car.Engine!.running);
        Assert.Equal(car.Engine.alapRpm, car.Engine.rpm, car.Engine.alapRpm * 0.1f);
    }

    [Fact]
    public void A_manual_gearbox_needs_the_clutch_and_stalls_when_stopped_in_gear()
    {
        using var game = Play.NewGame();
        game.Settings.BAutoShift = game.Settings.BAutoClutch = false;
        var car = game.TakeOut(i.car01full);
        game.Tap(IN.gear1);
        Assert.Equal(0, car.gear);

        game.Hold(IN.clutch).Wait(0.6f);
        game.Tap(IN.gear6).Tap(IN.gear1).Wait(0.4f);
        Assert.Equal(1, car.gear);
        Assert.True(Quaternion.Angle(car.Transmission!.Rotation, car.CurrentGear.Pos.Rotation) < 0.5f);
        game.Hold(IN.gas).Wait(0.3f);
        game.LetGo(IN.clutch).Wait(2);
        Assert.True(car.Engine!.running && car.speed > 10);

        game.LetGo(IN.gas).Hold(IN.brake).Expect(() => !car.Engine.running, "it stalls");
        game.LetGo(IN.brake).Hold(IN.clutch).Wait(0.6f);
        game.StartEngine().Tap(IN.gearr).Hold(IN.gas).Wait(0.3f);
        game.LetGo(IN.clutch).Wait(1.5f);
        Assert.True(Vector3.Dot(car.RB!.Velocity, car.Node.Forward) < -1);
        Assert.True(car.SReverseSound!.IsPlaying && car.Node.Get<rearlights>()!.RLight[0].Active);
    }

    /// <summary>A clutch pedal let up evenly over a second, in first, with the throttle key held or a pedal a third
    /// down: the car moves off without a stall and gathers pace alike, as slow machines draw it and fast ones.</summary>
    [Theory]
    [InlineData(20, 1)]
    [InlineData(30, 1)]
    [InlineData(60, 1)]
    [InlineData(144, 1)]
    [InlineData(20, 0.3f)]
    [InlineData(30, 0.3f)]
    [InlineData(60, 0.3f)]
    [InlineData(144, 0.3f)]
    public void A_manual_gearbox_moves_off_in_first_on_a_clutch_let_up_over_a_second_at_any_frame_rate(
        float framesASecond,
        float throttle
    )
    {
        using var game = Play.NewGame();
        var s = game.Settings;
        (s.BAutoShift, s.BAutoClutch, s.CBenableClutch, s.CBenableGas) = (false, false, true, throttle < 1);
        // The default pedal axes, each at rest.
        const int Gas = 2,
            Clutch = 4;
        game.SetAxis(1, Gas, -1);
        game.SetAxis(1, Clutch, 1);
        var car = game.TakeOut(i.car01full);
        game.FrameSeconds = 1 / framesASecond;
        game.Wait(0.5f);
        game.Tap(IN.gear1).Wait(0.3f);
        if (throttle < 1)
            game.SetAxis(1, Gas, 2 * throttle - 1);
        else
            game.Hold(IN.gas);
        game.Wait(0.3f);

        for (float start = Time.Now; Time.Now < start + 3; game.Step())
        {
            game.SetAxis(1, Clutch, 1 - 2 * Maths.Clamp01(Time.Now - start));
            Assert.True(car.Engine!.running, $"stalled at {car.Engine.rpm:0} rpm, {car.speed:0.0} km/h");
        }
        Assert.Equal(1, car.gear);
        Assert.InRange(car.speed, throttle < 1 ? 16 : 23, throttle < 1 ? 21 : 30);
    }

    /// <summary>From a standstill on the flat with the throttle held, then a stop from 50 km/h on the brake key.</summary>
    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_automatic_pulls_away_shifts_and_brakes_from_50_alike_at_any_frame_rate(float framesASecond)
    {
        using var game = Play.NewGame();
        var car = game.TakeOut(i.car01full);
        game.OnTheFlat(car, kmh: 0);
        game.Wait(1);
        game.FrameSeconds = 1 / framesASecond;

        var (start, to20, to50) = (Time.Now, 0f, 0f);
        List<float> shifts = [];
        game.Hold(IN.gas);
        for (int gear = car.gear; shifts.Count < 3 && Time.Now < start + 20; game.Step())
        {
            to20 = car.speed < 20 ? Time.Now - start : to20;
            to50 = car.speed < 50 ? Time.Now - start : to50;
            // A standing automatic takes a gear of its own choosing first, which the first turn of a wheel settles.
            if (car.gear != gear && car.speed > 1)
                shifts.Add(car.speed);
            gear = car.gear;
        }
        Assert.InRange(to20, 1.8f, 2.15f);
        Assert.InRange(to50, 4.5f, 4.8f);
        Assert.Collection(
            shifts,
            kmh => Assert.InRange(kmh, 31, 35),
            kmh => Assert.InRange(kmh, 54, 57),
            kmh => Assert.InRange(kmh, 82, 85.5f)
        );

        game.LetGo(IN.gas).OnTheFlat(car, kmh: 50);
        var from = car.Node.Position;
        game.Hold(IN.brake);
        game.Expect(() => Vector3.Dot(car.RB!.Velocity, car.Node.Forward) < 0.1f, "it stops", 5);
        Assert.InRange(Vector3.Distance(from, car.Node.Position), 14, 15);
    }

    [Fact]
    public void The_automatic_starts_shifts_coasts_and_reverses_on_two_keys_and_counts_the_distance()
    {
        using var game = Play.NewGame();
        var car = game.Park(i.car01full).car!;
        var odometer = car.Node.Below<meterscript>()!.szamlapok[0];
        (odometer.value, car.distance) = (90_000, 90_000);
        var (fuel, shifts, gear) = (car.Tank!.F.GetAmount(), 0, 0);
        game.SitIn(car).SetHandbrake(false).Hold(IN.gas).Expect(() => car.speed > 5, "it drives off");
        game.Drive(500, 200, () => (shifts, gear) = (shifts + (car.gear == gear ? 0 : 1), car.gear));
        Assert.Equal(4, gear);
        Assert.InRange(shifts, 4, 6);
        Assert.InRange(odometer.value, 90_000.49, 90_000.56);
        Assert.Equal(odometer.value, car.distance, 0.001);
        Assert.InRange(fuel - car.Tank.F.GetAmount(), 0.03f, 0.15f);

        game.Wait(0.6f);
        Assert.Equal(0, car.gear);
        game.Hold(IN.brake).Wait(0.5f);
        Assert.True(car.Node.Get<rearlights>()!.FLight[0].Active);
        game.Expect(() => Vector3.Dot(car.RB!.Velocity, car.Node.Forward) < -2, "it reverses");
    }

    /// <summary>A long frame outlasts the engine's grace without its running conditions, so an engine that had to
    /// keep running through a slow frame would stall only on a slow machine. Letting go of the throttle at walking
    /// pace takes an automatic out of gear, on the grass of the start yard as on the road.</summary>
    [Theory]
    [InlineData(i.car02full, 3, false)]
    [InlineData(i.car02full, 5, true)]
    [InlineData(i.car02full, 144, false)]
    [InlineData(i.car03full, 5, false)]
    public void An_automatic_let_go_at_walking_pace_keeps_its_engine_running_at_any_frame_rate(
        i id,
        float framesASecond,
        bool onTheRoad
    )
    {
        var type = VehicleList.All.Single(entry => entry.Full == id).Type!.Value;
        using var game = Play.NewGame(seed: 90210, type, game => game.FrameSeconds = 1 / framesASecond);
        var car = onTheRoad ? game.TakeOut(id) : game.StartCar;
        if (!onTheRoad)
            game.SitIn(car).StartEngine().SetHandbrake(false);
        game.Hold(IN.gas).Expect(() => car.speed > 5, "it moves off");

        game.LetGo(IN.gas);
        for (float until = Time.Now + 3; Time.Now < until; game.Step())
            Assert.True(car.Engine!.running, $"stalled at {car.speed:0.0} km/h in gear {car.gear}");
        Assert.Equal(0, car.gear);
        Assert.Equal(car.Engine!.alapRpm, car.Engine.rpm, car.Engine.alapRpm * 0.1f);
    }

    [Fact]
    public void An_automatic_left_while_driving_on_stops_by_itself()
    {
        using var game = Play.NewGame();
        var car = game.TakeOut(i.car01full);
        var door = Play.DoorBy(car.driverSeat!)!.p.usable!;
        game.LookFor(door).Work(door, open: true).OnTheFlat(car, kmh: 6);
        game.Hold(IN.gas).Wait(0.5f);
        Assert.Equal(1, car.gear);

        game.GetOut().LetGo(IN.gas);
        Assert.Equal(0, car.gear);
        game.Expect(() => car.speed < 0.5f, "the empty car rolls to a halt", 40);
        Assert.True(car.Engine!.running);
    }

    [Theory]
    [InlineData(i.car01full, 60)]
    [InlineData(i.car07full, 60)]
    [InlineData(i.car08full, 60)]
    [InlineData(i.car09full, 20)]
    public void A_swerve_and_a_panic_stop_neither_spin_nor_roll_a_car(i id, float framesASecond)
    {
        using var game = Play.NewGame();
        var car = game.TakeOut(id);
        game.FrameSeconds = 1 / framesASecond;
        game.OnTheFlat(car, kmh: 100);
        float slide = 0;
        foreach (
            var (key, seconds) in ((IN, float)[])
                [(IN.steerleft, 0.5f), (IN.steerright, 1), (IN.steerleft, 0.5f), (IN.horn, 1), (IN.brake, 2)]
        )
        {
            game.Hold(key);
            for (float until = Time.Now + seconds; Time.Now < until; game.Step())
                slide = Math.Max(slide, Vector3.Angle(car.RB!.Velocity, car.Node.Forward));
            game.LetGo(key);
        }
        Assert.InRange(slide, 0.5f, 15);
        Assert.True(car.Node.Up.Y > 0.95f);
        Assert.InRange(car.speed, 15, 50);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(60)]
    public void Full_lock_on_the_sand_at_40_neither_rolls_the_car_nor_opens_its_door_or_bonnet(float framesASecond)
    {
        using var game = Play.NewGame(seed: 31337, prepare: game => game.FrameSeconds = 1 / framesASecond);
        var car = game.StartCar;
        var (door, bonnet) = (game.DriversDoor(car), Panel(car, defFallOffChance.hood));
        game.SetOff().Hold(IN.gas);
        for (float until = Time.Now + 10; Time.Now < until && car.speed < 40; )
            game.Step();
        Assert.InRange(car.speed, 38, 50);

        float lowest = 1;
        game.Hold(IN.steerleft);
        for (float until = Time.Now + 8; Time.Now < until; game.Step())
            lowest = Math.Min(lowest, car.Node.Up.Y);
        Assert.True(lowest > 0.85f, $"leant to {Maths.Degrees(MathF.Acos(lowest)):0} degrees");
        Assert.Equal(0, door.GetValue(false));
        Assert.Equal(0, bonnet.GetValue(false));
        Assert.Empty(game.Errors);
    }

    /// <summary>A compass under a tyre, in a wheel arch before or behind it, or under the floor, where a figure
    /// walking round the car can shove one: the car drives off from it as from bare ground, which takes 5.6 s to
    /// these 30 m.</summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(0, 0.3f)]
    [InlineData(2, -0.3f)]
    [InlineData(-1, 0f)]
    public void A_compass_under_the_car_costs_its_drive_nothing(int wheel, float ahead)
    {
        using var game = Play.NewGame(seed: 3);
        game.SetOff();
        var car = game.StartCar.Node;
        var at = car.Position;
        if (wheel >= 0)
        {
            var tyre = car.AllBelow<Wheel>().ElementAt(wheel);
            tyre.GetPose(out var centre, out _);
            at = centre - car.Up * tyre.Radius;
        }
        game.Spawn(i.ww2compass, at + car.Forward * ahead + car.Up * 0.01f).Node.Rotation = car.Rotation;
        game.Wait(2);

        float start = Time.Now;
        game.Drive(30, kmh: 40);
        Assert.InRange(Time.Now - start, 0, 6.2f);
        Assert.Empty(game.Errors);
    }

    static usablescript Panel(carscript car, defFallOffChance kind) =>
        car.Node.AllBelow<partscript>().First(part => part.fallOffCategory == kind).p.usable!;

    /// <summary>A short tap of a key at motorway speed nudges the car by a fraction of a degree, and a long frame, which holds
    /// the key for all of it, does not make the nudge a swerve. Through a town a half-second tap is a change of lane,
    /// not a turn off the road, at walking pace it still swings the nose round, and at any pace the wheel is straight
    /// again soon after the key is let go.</summary>
    [Theory]
    [InlineData(100, 0.15f, 5, 0.1f, 3)]
    [InlineData(100, 0.15f, 20, 0.1f, 3)]
    [InlineData(100, 0.15f, 30, 0.1f, 3)]
    [InlineData(100, 0.15f, 60, 0.1f, 3)]
    [InlineData(100, 0.15f, 144, 0.1f, 3)]
    [InlineData(30, 0.5f, 10, 4, 12)]
    [InlineData(50, 0.5f, 20, 1.5f, 12)]
    [InlineData(50, 0.5f, 60, 1.5f, 12)]
    [InlineData(70, 0.5f, 30, 1.5f, 12)]
    [InlineData(6, 0.5f, 10, 5, 20)]
    public void A_tap_of_the_steering_key_turns_the_car_a_little(
        float kmh,
        float seconds,
        float framesASecond,
        float least,
        float most
    )
    {
        using var game = Play.NewGame();
        var car = game.TakeOut(i.car01full);
        game.FrameSeconds = 1 / framesASecond;
        game.OnTheFlat(car, kmh);
        float before = Heading();
        game.Tap(IN.steerleft, seconds).Wait(seconds + 0.2f);
        Assert.Equal(0, car.steer);
        game.Wait(2);
        Assert.InRange(Math.Abs(Heading() - before), least, most);

        float Heading() => MathF.Atan2(car.Node.Forward.X, car.Node.Forward.Z) * 180 / MathF.PI;
    }

    /// <summary>A tap of the steering key as a desktop times it turns the car as far at a slow frame rate as at 144 frames
    /// a second, at walking pace, where the wheel goes out fast, and at speed; and a tap that comes and goes within a
    /// single slow frame, as quick as a program's, still turns the wheel and lets it straighten.</summary>
    [Theory]
    [InlineData(5, 0.1f, 5)]
    [InlineData(5, 0.1f, 20)]
    [InlineData(5, 0.1f, 60)]
    [InlineData(5, 0.3f, 5)]
    [InlineData(100, 0.1f, 5)]
    [InlineData(100, 0.3f, 20)]
    [InlineData(5, 0, 5)]
    [InlineData(5, 0, 8)]
    public void A_timed_tap_of_the_steering_key_turns_the_car_alike_at_any_frame_rate(
        float kmh,
        float seconds,
        float framesASecond
    )
    {
        var (turned, peak) = Turn(framesASecond);
        if (seconds > 0)
            Assert.InRange(turned / Turn(144).Degrees, 0.75f, 1.33f);
        else
            Assert.InRange(peak, 0.2f, 3);

        (float Degrees, float Wheel) Turn(float framesASecond)
        {
            using var game = Play.NewGame();
            var car = game.TakeOut(i.car01full);
            game.FrameSeconds = 1 / framesASecond;
            game.OnTheFlat(car, kmh);
            float before = Heading();
            game.TapFor(game.KeyOf(IN.steerleft), seconds);
            float wheel = Math.Abs(car.steer);
            game.WaitUntil(() => car.steer == 0, 1);
            game.Wait(2);
            return (Math.Abs(Maths.DeltaAngle(before, Heading())), wheel);

            float Heading() => MathF.Atan2(car.Node.Forward.X, car.Node.Forward.Z) * 180 / MathF.PI;
        }
    }

    /// <summary>The light cars with the engine over the driven wheels, under power: once the wheel is straight again
    /// the heading holds, with no yaw of its own building into a spin, and a single long frame of the key, all that a
    /// slow machine can show of the shortest tap, is a nudge of a few degrees.</summary>
    [Theory]
    [InlineData(i.car08full, 20, 5)]
    [InlineData(i.car08full, 70, 60)]
    [InlineData(i.car08cfull, 40, 10)]
    [InlineData(i.car08cfull, 70, 20)]
    public void A_rear_engined_car_under_power_stops_turning_with_the_wheel(i id, float kmh, float framesASecond)
    {
        using var game = Play.NewGame();
        var car = game.TakeOut(id);
        game.OnTheFlat(car, kmh);
        game.FrameSeconds = 1 / framesASecond;
        game.Hold(IN.gas);

        float before = Heading();
        game.Tap(IN.steerleft);
        game.Wait(0.5f);
        Assert.InRange(Math.Abs(Maths.DeltaAngle(before, Heading())), 0, 5);

        game.Tap(IN.steerleft, 0.5f);
        // Past town pace the wheel comes back as gently as a key turns it there.
        game.WaitUntil(() => car.steer == 0, 4);
        float straight = Heading();
        game.Wait(2);
        Assert.InRange(Math.Abs(Maths.DeltaAngle(straight, Heading())), 0, 1);
        Assert.InRange(Math.Abs(car.RB!.AngularVelocity.Y), 0, 0.01f);

        float Heading() => MathF.Atan2(car.Node.Forward.X, car.Node.Forward.Z) * 180 / MathF.PI;
    }

    [Fact]
    public void The_handbrake_holds_on_a_slope_and_locks_the_wheels_at_speed()
    {
        using var game = Play.NewGame();
        var car = game.TakeOut(i.car01full);
        var ground = game.OnTheFlat(car, kmh: 60);
        game.SetHandbrake(true);
        Assert.Contains(car.Node.AllBelow<talajnezo>(), probe => probe.SlideSource!.IsPlaying && probe.road);
        game.Expect(() => car.RB!.Velocity.Length() < 0.05f, "it has stopped");

        ground.RotateAround(car.Node.Position, car.Node.Right, -14);
        car.Node.RotateAround(car.Node.Position, car.Node.Right, -14);
        game.Wait(2);
        var parked = car.Node.Position;
        game.Wait(5);
        Assert.True(Vector3.Distance(parked, car.Node.Position) < 0.02f);
        game.SetHandbrake(false).Wait(1);
        Assert.True(car.speed > 5);
    }

    [Fact]
    public void The_thirst_gauge_reads_again_after_the_stillness_of_loading()
    {
        using var game = Play.NewGame();
        var car = game.TakeOut(i.car10kfull);
        int key = car.Node.Get<tosaveitemscript>()!.idInSave;
        game.Drive(150, kmh: 70);
        Assert.True(Thirst().value > 0);

        game.Stop().SaveAndLoad().Wait(1);
        car = game.Item(key)!.car!;
        game.StartEngine().SetHandbrake(false).Drive(100, kmh: 60);
        Assert.True(float.IsFinite(Thirst().value) && Thirst().value > 0);

        ledkijelzoscript Thirst() => car.Node.AllBelow<ledkijelzoscript>().Single(bar => bar.vname == "consumption");
    }

    [Fact]
    public void The_light_switch_goes_through_dipped_full_and_off()
    {
        using var game = Play.NewGame();
        var car = game.TakeOut(i.car01full);
        var (lamp, rear) = (car.headlights[0].part!.p.headlight!, car.Node.Get<rearlights>()!);
        foreach (int state in (int[])[1, 2, 0])
        {
            game.Tap(IN.lights).Wait(0.4f);
            Assert.Equal([state == 1, state == 2], lamp.states.Skip(1).Select(beam => beam.L!.Enabled));
            Assert.Equal(state > 0, rear.HLamp[0].Material == rear.HLampOn);
        }

        // A change of mind during the fade goes back without passing through the other state.
        car.lampak = 1;
        game.Wait(0.4f);
        car.lampak = 2;
        game.Step(2);
        car.lampak = 1;
        for (int frame = 0; frame < 30; frame++, game.Step())
            Assert.Equal(1, lamp.currentState);
    }

    [Theory]
    [InlineData(0.8f, 0, true, false)]
    [InlineData(0, 0, false, false)]
    [InlineData(0.8f, 4, false, true)]
    public void An_engine_overheats_without_a_sound_radiator(float water, int wear, bool staysCool, bool steams)
    {
        using var game = Play.NewGame();
        var car = game.TakeOut(i.car01full);
        var (engine, radiator) = (car.Engine!, car.coolant!);
        radiator.coolant.F.fluids = [new(fluidenum.water, radiator.coolant.F.maxC * water)];
        radiator.condition.Refresh(wear);
        engine.temp = 112;
        game.OnTheFlat(car, kmh: 100);
        game.Hold(IN.gas).Wait(25);
        Assert.Equal(staysCool, engine.temp < 100);
        Assert.Equal(staysCool, engine.TempWeak == 0);
        Assert.Equal(steams, car.CoolantSteam!.Emitting);
    }

    [Theory]
    [InlineData(0.35f, 1, true)]
    [InlineData(0.3f, 1, false)]
    [InlineData(1, 0, false)]
    public void An_engine_needs_fuel_fit_to_burn_and_oil(float petrolShare, float oil, bool runs)
    {
        using var game = Play.NewGame();
        var car = game.Park(i.car01full).car!;
        car.Tank!.F.fluids = [new(fluidenum.gas, 10 * petrolShare), new(fluidenum.water, 10.01f - 10 * petrolShare)];
        car.Engine!.T!.F.fluids = [new(fluidenum.oil, oil * 3)];
        car.Engine.startChance = 1;
        game.SitIn(car).Hold(IN.ignition).Wait(2);
        Assert.Equal(runs, car.Engine.running);
    }

    [Fact]
    public void A_wall_costs_nothing_at_20_parts_at_70_blood_at_90_and_then_life()
    {
        using var game = Play.NewGame();
        var car = game.TakeOut(i.car01full);
        int whole = Parts(car);
        Crash(game, car, 20);
        Assert.Equal(whole, Parts(car));
        Crash(game, car, 70);
        Assert.InRange(Parts(car), whole - 8, whole - 1);

        car.blood!.GotClean();
        Crash(game, car, 90);
        Assert.True(car.blood.ON);
        Assert.False(game.Player.died);
        Crash(game, car, 105);
        Assert.True(game.Player.died);
    }

    /// <summary>
    /// A slow frame holds several physics steps, and hard braking must not add their changes up into a crash,
    /// while a wall is still one at any frame rate.
    /// </summary>
    [Fact]
    public void Braking_knocks_as_hard_at_5_and_20_frames_a_second_as_at_60_and_a_wall_sheds_parts_at_5_and_60()
    {
        var hardest = new[] { 5f, 20, 60 }.Select(HardestKnockWhenBraking).ToList();
        Assert.InRange(hardest[2], 0.3f, 10);
        Assert.All(hardest, knock => Assert.Equal(hardest[2], knock, hardest[2] * 0.1f));

        foreach (var framesASecond in new[] { 5f, 60 })
        {
            using var game = Play.NewGame();
            var car = game.TakeOut(i.car01full);
            game.FrameSeconds = 1 / framesASecond;
            int whole = Parts(car);
            Crash(game, car, 70);
            Assert.True(Parts(car) < whole, $"a wall at 70 km/h sheds parts at {framesASecond} frames a second");
        }

        static float HardestKnockWhenBraking(float framesASecond)
        {
            using var game = Play.NewGame();
            var car = game.TakeOut(i.car01full);
            game.FrameSeconds = 1 / framesASecond;
            game.OnTheFlat(car, kmh: 80);
            game.Hold(IN.brake);
            float hardest = 0;
            for (float seconds = 0; seconds < 3; seconds += game.FrameSeconds, game.Step())
                hardest = Math.Max(hardest, car.knock);
            Assert.True(car.speed < 40, "the brakes bite");
            return hardest;
        }
    }

    static int Parts(carscript car) => car.Node.AllBelow<partscript>().Count;

    static void Crash(Play game, carscript car, float kmh)
    {
        var wall = game.OnTheFlat(car, kmh).Child("Wall");
        wall.SetPose(car.Node.Position + car.Node.Forward * 7, car.Node.Rotation);
        wall.Add(new BoxCollider { Size = new(20, 10, 2) });
        game.Wait(1.5f);
        wall.Destroy();
        foreach (var debris in game.Items.Where(item => item.Node.Position.Y > 200 && item.Node.Root != car.Node))
            debris.Node.Destroy();
    }

    [Fact]
    public void Nonsense_from_a_peer_or_a_save_never_reaches_the_wheels()
    {
        using var game = Play.NewGame();
        var car = game.StartCar;
        car.UpdMultiValues(1, float.NaN, 0, 0, 0, 0, 0);
        car.UpdMultiHandbrake(float.PositiveInfinity);
        car.UpdMultiIgnition(true, true, float.NaN);
        car.UpdMultiGear(9);
        new save_carscript
        {
            gear = -7,
            bhandbrake = true,
            handbrake = 1,
        }.SetTosave(car);
        Assert.Equal((0, 0, 1f, false), (car.CarSyncValues.Count, car.gear, car.handbrake, car.ignition));

        car.UpdMultiValues(1, -40, 3, 3, -3, 3, 0);
        var driver = car.CarSyncValues[1];
        Assert.Equal((-1f, 1f, 0f), (driver.msteer, driver.mgas, driver.mbrake));
        game.Step(3);
    }
}
