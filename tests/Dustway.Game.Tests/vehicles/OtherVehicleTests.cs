/*
 * Drives the vehicles that are not plain cars through the player's own controls: trailers behind a
 * car and a bus, two-wheelers, the bus doors and the sled. Each test starts a new game, puts the
 * player in place and then alternates key presses with waits, because the effects are read only
 * after simulated time has passed. The two-wheeler and sled tests move to a flat pad first, so
 * that slopes and bends in the road cannot disturb the angles they measure.
 */
using static Dustway.Game.itemdatabase;
using IN = Dustway.Game.inputscript.IN;

namespace Dustway.Game.Tests;

public sealed class OtherVehicleTests
{
    [Theory]
    [InlineData(i.car01full, i.utanfutofull, 7.5)]
    [InlineData(i.bus02full, i.bus02UtanfutoFull, 8.6)]
    public void A_hitched_trailer_follows_through_a_pause_and_a_load(i tractor, i towed, double behind)
    {
        using var game = Play.NewGame();
        var car = game.Park(tractor, 60).car!;
        // The car trailer is parked 2.5 m nearer than the given distance, at 60 - 7.5 + 2.5 = 55,
        // while the bus trailer stands at 60 - 8.6 = 51.4.
        var trailer = game.Park(towed, 60 - behind + (towed == i.utanfutofull ? 2.5 : 0));
        var (coupling, ball) = (trailer.attachable!, car.Node.Below<attachTargetscript>()!);
        game.Approach(coupling).Tap(IN.pickup).Wait(0.3f);
        game.LookAt(ball).Tap(IN.mountdismount).Wait(1);
        Assert.True(coupling.attached);
        trailer.flashlight!.TurnOff(false);

        game.SitIn(car).StartEngine().SetHandbrake(false).Drive(400, 80, AssertFollows);
        // Taken just before the pause, so that the comparison shows whether motion survives it to
        // within 3.
        float speed = car.speed;
        game.Escape().Wait(1);
        game.Escape().Step(3);
        Assert.Equal(speed, car.speed, 3.0);
        game.Drive(100, 80, AssertFollows).Hold(IN.brake).Wait(0.5f);
        Assert.True(trailer.Node.Get<rearlights>()!.FLight[0].Active);

        // Loading puts new objects in place of the old ones, so the trailer is found again by its
        // saved id and the car through the player sitting in it.
        int key = trailer.idInSave;
        game.Stop().SaveAndLoad().Wait(1);
        (trailer, car) = (game.Item(key)!, game.Player.Car!);
        game.StartEngine().SetHandbrake(false).Drive(60, 60, AssertFollows);
        Assert.Empty(game.Errors);

        // Uses the variables, not the objects they first held, so after the load it measures the
        // new car and trailer.
        void AssertFollows()
        {
            var gap = car.Node.Below<attachTargetscript>()!.Node.Position - trailer.attachgrip!.GripPos.Position;
            Assert.True(gap.Length() < 0.15f, $"The trailer is {gap.Length()} m off its ball at {game.Progress} m.");
            Assert.True(Vector3.Angle(trailer.Node.Forward, car.Node.Forward) < 20);
        }
    }

    [Fact]
    public void A_trailer_hitched_across_the_road_sits_on_its_ball()
    {
        using var game = Play.NewGame();
        var car = game.Park(i.car01full, 60).car!;
        var trailer = game.Park(i.utanfutofull, 55);
        // Both turn about the car's position, which keeps the gap between them as it was parked
        // while the pair faces 120 degrees away from the road.
        foreach (var node in (Node[])[car.Node, trailer.Node])
            node.RotateAround(car.Node.Position, Vector3.Up, 120);
        game.Wait(1);
        var ball = car.Node.Below<attachTargetscript>()!;
        game.Approach(trailer.attachable!).Tap(IN.pickup).Wait(0.3f);
        game.LookAt(ball).Tap(IN.mountdismount).Wait(2);

        Assert.True(trailer.attachable!.attached);
        Assert.True(Vector3.Distance(ball.Node.Position, trailer.attachgrip!.GripPos.Position) < 0.05f);
    }

    [Theory]
    [InlineData(i.bike01full, 20)]
    [InlineData(i.bike01full, 144)]
    [InlineData(i.bike03full, 60)]
    public void A_two_wheeler_stays_up_and_leans_into_a_bend(i id, float framesASecond)
    {
        using var game = Play.NewGame();
        var bike = game.TakeOut(id);
        // Sets the length of a simulated frame: 0.05 s at 20 frames a second, about 0.007 s at
        // 144. Balance has to hold at both.
        game.FrameSeconds = 1 / framesASecond;
        game.OnTheFlat(bike, kmh: 0);
        game.Wait(3);
        Assert.True(bike.Node.Up.Y > 0.995f);
        game.Hold(IN.gas).Wait(7);
        Assert.InRange(bike.speed, 20, 70);

        game.Hold(IN.steerright).Wait(0.6f);
        game.LetGo(IN.steerright).Wait(0.1f);
        // The right side dips in a right-hand bend, so its Y is negative; 0.1 to 0.7 is a lean of
        // about 6 to 44 degrees.
        Assert.InRange(-bike.Node.Right.Y, 0.1f, 0.7f);
        Assert.True(bike.RB!.AngularVelocity.Y > 0.1f);
        game.Hold(IN.steerleft).Wait(4);
        game.LetGo(IN.steerleft).Wait(5);
        // After the opposite bend and 5 s without steering, the bike must be back within about 11
        // degrees of upright and still rolling.
        Assert.True(bike.Node.Up.Y > 0.98f && bike.speed > 15);
    }

    [Fact]
    public void Pedalling_with_the_ignition_on_starts_a_bicycles_engine()
    {
        using var game = Play.NewGame();
        var bike = game.TakeOut(i.bike03full2);
        game.Tap(IN.ignition).Drive(150);
        Assert.True(bike.Engine!.running && !bike.pedaling);
    }

    [Fact]
    public void A_bus_signals_green_and_opens_red()
    {
        using var game = Play.NewGame();
        var bus = game.Park(i.bus01full).busdoorscript!;
        var door = bus.doors[0];
        door.Usign[0].Turn();
        game.Step(2);
        Assert.Equal((bus.greenON, bus.redOFF), (door.Rbs[0].Material, door.Rbc[0].Material));

        game.Approach(door.Uopen[1]).Tap(IN.use).Wait(2);
        Assert.Equal((bus.greenOFF, bus.redON), (door.Rbs[0].Material, door.Rbc[0].Material));
        Assert.All(door.doors, leaf => Assert.True(Vector3.Distance(leaf.current, leaf.opened) < 2));

        // The door was opened from outside and is now shut from the driver's seat with the other
        // control. Only the door's state is checked, not how far the leaves have moved.
        game.SitIn(bus.tosave.car!).LookAt(door.Uopen[0]).Tap(IN.use).Wait(0.2f);
        Assert.False(door.Bopened);
    }

    [Fact]
    public void The_sled_is_pushed_and_turned_by_its_rider()
    {
        using var game = Play.NewGame();
        var sled = game.Park(i.szanko).Node.Get<szankoScript>()!;
        game.Approach(sled.seats[0]).Tap(IN.use).Wait(0.5f);
        // The player sits down first, because this lifts the sled 300 m above the road, out of
        // reach of anyone standing there.
        game.OnTheFlat(sled, kmh: 0);
        game.Hold(IN.gas).Wait(4);
        Assert.InRange(sled.speed, 2.5f, sled.maxSpeed);
        game.Hold(IN.steerright).Wait(1);
        // The sled was set down facing forward, so the angle of its velocity is how far its course
        // has turned.
        Assert.InRange(Vector3.SignedAngle(Vector3.Forward, sled.rb!.Velocity, Vector3.Up), 20, 100);
        Assert.True(sled.Node.Up.Y > 0.98f);
    }
}
