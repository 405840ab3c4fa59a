/*
 * Covers the player in and around the start car: its doors, seat, outside cameras, wind noise,
 * pushing by hand and changing a wheel. The constructor lets the game run for a second and then
 * looks up the driver's door, which the tests work through Play's chained helpers. Positions are
 * compared in the car's own space or relative to the player's head, since the car may stand or
 * move anywhere.
 */
using Dustway.Workbench;
using static Dustway.Game.inputscript;

namespace Dustway.Game.Tests;

public sealed class RidingTests : IDisposable
{
    readonly Play game = Play.NewGame();

    public RidingTests()
    {
        game.Wait(1);
        Door = game.DriversDoor(Car);
    }

    fpscontroller Player => game.Player;
    carscript Car => game.StartCar;
    usablescript Door { get; }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_door_is_dragged_open_the_seat_taken_and_the_way_out_is_through_the_open_door()
    {
        game.Approach(Door).Work(Door, open: true);
        Assert.Equal(1, Door.GetValue(false));
        game.Approach(Car.driverSeat!).Tap(IN.use).Wait(1);
        // The player has no body of its own while driving, so RB must not be used until it is out
        // again.
        Assert.True(Player.Bdriving && Player.RB == null);
        Assert.InRange(Vector3.Distance(Player.anim.RHTarget.Position, Car.RHDrivePos!.Position), 0, 0.01f);
        float withDoorOpen = Player.outsideVolume;

        game.LookFor(Door).Work(Door, open: false).Wait(1);
        Assert.InRange(Player.outsideVolume, 0, withDoorOpen - 0.1f);
        game.LookAt(Player.Th.Position + Car.Node.Forward).Step();
        // With the door shut there is no way out, so the exit below has to open it first.
        Assert.False(Player.canGetOut);

        game.LookFor(Door).Work(Door, open: true).GetOut().Wait(1);
        var stands = Car.Node.ToLocal(Player.Node.Position);
        // The driver's side is at negative X, so the range also proves that the player left
        // through that door.
        Assert.InRange(stands.X, -2.2f, -0.9f);
        Assert.InRange(stands.Y, 0.6f, 1);
        Assert.InRange(Car.speed, 0, 0.5f);
    }

    [Fact]
    public void Walking_away_lets_go_of_a_door()
    {
        game.Approach(Door).Hold(IN.use).Wait(0.1f);
        Assert.Same(Door, Player.rotatings);
        // The use key is still held, so it is the distance that ends the grip.
        game.Hold(IN.back).Wait(1.6f);
        Assert.True(Player.rotatings == null);
    }

    [Fact]
    public void The_outside_views_belong_to_the_seat_and_trail_or_stay_behind_a_moving_car()
    {
        float Away() => Vector3.Distance(Player.Cam.Node.Position, Player.Th.Position);
        // On foot neither view may come on.
        game.Tap(IN.camera).Tap(IN.map);
        Assert.False(Player.otherView());

        game.SitIn(Car).Tap(IN.map).Wait(2);
        Assert.True(Away() > 15 && Player.Cam.Node.Forward.Y < -0.99f);
        // The camera looks straight down, so its up direction tells which way the map is turned:
        // the car's heading is at the top.
        Assert.InRange(Vector3.Angle(Player.Cam.Node.Up, Car.Node.Forward.WithY(0)), 0, 5);
        game.Tap(IN.map).Wait(1);
        Assert.InRange(Away(), 0, 0.01f);

        // Forty notches out leave the camera 30 m away, and holding the recentre key for two
        // seconds brings it to 5.
        game.Tap(IN.camera).TurnWheel(-40);
        game.Step(2);
        Assert.Equal(30, Away(), 1f);
        game.Tap(IN.equiprecenter, 2);
        Assert.Equal(5, Away(), 0.5f);

        game.Service(Car).StartEngine().SetHandbrake(false).Drive(120, kmh: 70);
        Assert.InRange(Vector3.Angle(Player.Cam.Node.Forward.WithY(0), Car.RB!.Velocity), 0, 15);
        game.Tap(IN.camera, 0.5f);
        // Taken while the car is still rolling: the camera must keep this place afterwards and
        // only turn to follow the seat.
        var dropped = Player.Cam.Node.Position;
        game.Tap(IN.camera, 0.5f).Wait(1);
        Assert.InRange(Vector3.Distance(dropped, Player.Cam.Node.Position), 0, 0.01f);
        Assert.InRange(Vector3.Angle(Player.Cam.Node.Forward, Player.seat!.Node.Position - dropped), 0, 1);

        Player.GetOut(Player.Node.Position + Vector3.Up * 3, forced: true);
        game.Wait(0.3f);
        Assert.InRange(Away(), 0, 0.01f);
    }

    [Fact]
    public void Behind_shut_doors_there_is_no_wind()
    {
        game.SitIn(Car).Service(Car).StartEngine().SetHandbrake(false).Drive(200, kmh: 80);
        Assert.False(Player.SwindSource.IsPlaying);
        // Opens the door directly, since the player is seated in a moving car; the wind must then
        // be heard.
        Door.Rot(180, 180);
        game.Wait(0.5f);
        Assert.True(Player.SwindSource.IsPlaying);
    }

    [Fact]
    public void A_gripped_car_is_rolled_and_steered_on_foot_and_death_lets_go_of_it()
    {
        var (car, grip) = (Car, Car.Node.Below<pushgripable>()!);
        game.SitIn(car).SetHandbrake(false);
        // The door is still shut, so the exit is forced, to a point beside the car on the driver's
        // side.
        Player.GetOut(car.Node.ToWorld(new(-1.6f, 1, 0)), forced: true);
        game.Approach(Door).Work(Door, open: true).Approach(grip).Tap(IN.push);
        Assert.True(Player.pushgripping);

        var (place, heading) = (car.Node.Position, car.Node.Forward);
        game.Hold(IN.forward).Wait(3);
        game.Hold(IN.right).Wait(3);
        game.LetGo(IN.forward).LetGo(IN.right).Wait(2);
        // Only movement along the first heading counts, so a car that slid sideways would not
        // pass.
        Assert.InRange(Vector3.Dot(car.Node.Position - place, heading), 3, 16);
        Assert.InRange(Vector3.SignedAngle(heading, car.Node.Forward, Vector3.Up), 10, 120);
        Assert.True(Player.pushgripping && car.speed < 1);

        Player.Death();
        game.Step(2);
        // Death has to undo the grip on both sides, the player's flag and the car's, and remove
        // the joint between them.
        Assert.False(Player.pushgripping || grip.inuse || Player.Node.Get<Joint>() != null);
    }

    [Fact]
    public void A_wheel_comes_off_into_the_hands_and_goes_back_on()
    {
        var hub = Car.Node.AllBelow<partslotscript>().First(slot => slot.part != null && slot.part.p.wheel != null);
        var wheel = hub.part!;
        // Removes what is mounted on the wheel, except parts with gumi set, and then steps the
        // game so that they are gone before the wheel is aimed at.
        foreach (
            var cover in wheel
                .Node.AllBelow<partslotscript>()
                .Where(slot => slot.part != null && slot.part.p.gumi == null)
        )
            cover.part!.Node.Destroy();
        game.Step(2);
        game.Approach(wheel).Tap(IN.mountdismount).Wait(0.5f);
        Assert.Same(wheel.p, Player.pickedUp);

        game.LookAt(hub).Wait(0.5f);
        game.Tap(IN.mountdismount).Wait(0.5f);
        // The very same part must be back in its slot, and the hands empty.
        Assert.Same(wheel, hub.part);
        Assert.True(Player.pickedUp == null);
    }
}
