using static Dustway.Game.itemdatabase;
using IN = Dustway.Game.inputscript.IN;

namespace Dustway.Game.Tests;

/// <summary>A can carried to a parked vehicle, held where the hands push it, and let go there.</summary>
public sealed class CargoTests : IDisposable
{
    public enum Where
    {
        /// <summary>Pushed into the open boot, or in an estate into the space behind the seats.</summary>
        Boot,

        /// <summary>Pushed at the middle of the right rear wheel.</summary>
        RearWheel,

        /// <summary>Pouring into the filler while the hands sink to the wheel nearest it.</summary>
        Filler,
    }

    readonly Play game = Play.NewGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Not yet held to it: the pickup's filler is out of the hands' reach from the ground, and its rear wheels stand under
    /// the load bed, past the cab, where no arch fillers are built. The big can's collider leaves the corner under its
    /// neck open, so that its cap can be found however it lies, and that corner reaches into the two-stroke's flank at
    /// its filler.
    /// </summary>
    static readonly (i, Where)[] Unmended =
    [
        (i.car09Pfull, Where.Filler),
        (i.car09Pfull, Where.RearWheel),
        (i.car03full, Where.Filler),
        (i.car03kfull, Where.Filler),
    ];

    public static TheoryData<i, Where> StartCarsEverywhere()
    {
        var data = new TheoryData<i, Where>();
        foreach (var car in ShellTests.StartCars)
        foreach (var where in Enum.GetValues<Where>())
            if (!Unmended.Contains((car, where)))
                data.Add(car, where);
        return data;
    }

    [Theory]
    [MemberData(nameof(StartCarsEverywhere))]
    public void A_can_held_against_a_vehicle_stays_out_of_its_body_and_is_let_go_where_it_can_be_found(
        i id,
        Where where
    )
    {
        var vehicle = game.Park(id);
        var car = vehicle.Node;
        var can = game.Spawn(i.gascan, car.Position + car.Right * 3 + Vector3.Up * 0.3f);
        game.Wait(1);
        foreach (var lid in car.AllBelow<usablescript>().Where(control => control.Node.Name == "Leaf"))
            lid.Refresh(1, 0, lid.minY + lid.maxY);
        var tank = vehicle.car!.Tank!;
        var cap = car.AllBelow<tankcapscript>().First(opening => opening.Tank == tank);
        var wheels = car.AllBelow<wheelgraphicsscript>().Select(wheel => wheel.Node).ToList();
        var hub =
            where == Where.Filler
                ? wheels.MinBy(wheel => Vector3.Distance(wheel.Position, cap.Node.Position))!
                : wheels
                    .Where(wheel => car.ToLocal(wheel.Position).X > 0)
                    .MinBy(wheel => car.ToLocal(wheel.Position).Z)!;
        var side = MathF.Sign(car.ToLocal(hub.Position).X);
        float outside = side * car.ToLocal(hub.Position).X + 0.1f;
        bool Outside() => side * car.ToLocal(can.Node.Position).X > outside;

        if (where == Where.Boot)
        {
            var (boot, zone) = Boot(car);
            // From behind the car, or from before it where the boot is at the front.
            var outward = car.ToLocal(boot).Z > 0 ? car.Forward : -car.Forward;
            game.Carry(can).StandAt((boot + outward * 1.5f).WithY(car.Position.Y)).LookAt(boot);
            Push(boot, 1.5f);
            game.Drop().Wait(3);
            Assert.True(
                zone.col.Bounds.Contains(can.Node.Position),
                $"The can lies at {car.ToLocal(can.Node.Position)}."
            );
        }
        else
        {
            if (where == Where.Filler && cap.valve == 0)
                game.Approach(cap).Tap(IN.use);
            if (where == Where.Filler && can.tankcapscripts[0].valve == 0)
                game.Approach(can.tankcapscripts[0]).Tap(IN.use);
            can.tanks[0].F.fluids = [new(mainscript.fluidenum.gas, 10)];
            Assert.True(
                where != Where.Filler || cap.valve > 0 && can.tankcapscripts[0].valve > 0,
                "The caps are open."
            );
            float before = tank.F.GetAmount();
            game.Carry(can);
            if (where == Where.Filler)
                game.Approach(cap).Hold(IN.lmb);
            else
                game.StandAt((hub.Position + car.Right * 1.2f).WithY(car.Position.Y)).LookAt(hub.Position);
            for (float until = Time.Now + 2; Time.Now < until; )
            {
                Push(hub.Position, 0);
                Assert.True(Outside(), $"The can is held in the body at {car.ToLocal(can.Node.Position)}.");
            }
            game.LetGo(IN.lmb);
            if (where == Where.Filler)
                Assert.InRange(tank.F.GetAmount() - before, 0.5f, 5);
            game.Drop().Wait(3);
            Assert.True(Outside(), $"The can is let go in the body at {car.ToLocal(can.Node.Position)}.");
        }
        game.PickUp(can);
    }

    /// <summary>
    /// Held before the eyes over the open boot of a saloon, from where a player stands behind it, a can is short of the
    /// boot, above its lip: let go there it fell behind the car, at the player's feet, out of sight of eyes looking in.
    /// </summary>
    /// <param name="away">Metres from the middle of the boot to the feet.</param>
    /// <param name="over">Metres above the middle of the boot that the eyes look.</param>
    [Theory]
    [InlineData(i.car04full, 20, 0.9f, 0.4f, false)]
    [InlineData(i.car04full, 60, 0.9f, 0.4f, true)]
    [InlineData(i.car04full, 60, 1.3f, 0.1f, false)]
    [InlineData(i.car04full, 20, 1.3f, 0.4f, true)]
    [InlineData(i.car01full, 60, 1.3f, 0.4f, false)]
    public void A_can_let_go_over_an_open_boot_lands_in_it(i id, int fps, float away, float over, bool full)
    {
        game.FrameSeconds = 1f / fps;
        var car = game.Park(id).Node;
        var can = game.Spawn(i.gascan, car.Position + car.Right * 3 + Vector3.Up * 0.3f);
        can.tanks[0].F.fluids = full ? [new(mainscript.fluidenum.gas, 20)] : [];
        foreach (var lid in car.AllBelow<usablescript>().Where(control => control.Node.Name == "Leaf"))
            lid.Refresh(1, 0, lid.minY + lid.maxY);
        game.Wait(1);
        var (boot, zone) = Boot(car);
        game.Carry(can).StandAt((boot - car.Forward * away).WithY(car.Position.Y)).LookAt(boot + Vector3.Up * over);
        game.Wait(0.5f);
        game.Drop().Wait(3);
        Assert.True(zone.col.Bounds.Contains(can.Node.Position), $"The can lies at {car.ToLocal(can.Node.Position)}.");
    }

    public static TheoryData<i, i, float, float> ReachesOverBeds()
    {
        var data = new TheoryData<i, i, float, float>();
        foreach (var car in (i[])[i.car06pfull, i.car09Pfull])
        foreach (var item in (i[])[i.gascan, i.oilcan])
        foreach (var side in (float[])[1, -1])
            // Lengthwise, metres from the middle of the bed; across, a fraction of its half width.
            data.Add(car, item, side * 0.5f, -0.3f);
        data.Add(i.car06pfull, i.gascan, 0.5f, 0.4f);
        data.Add(i.car09Pfull, i.gascan, -0.5f, 0.4f);
        return data;
    }

    /// <summary>
    /// Held low beside a pickup and pushed over its bed, a thing is held back by the side outside it; let go there, it is
    /// put on the bed where the hands are, though the tailgate is shut, since the bed is open above.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReachesOverBeds))]
    public void A_thing_let_go_over_a_pickups_bed_lands_on_it(i id, i thing, float across, float along)
    {
        var car = game.Park(id).Node;
        var bed = car.AllBelow<mountStuff>().First(zone => zone.sType == mountStuff.storageType.trunk);
        var middle = car.ToLocal(bed.col.Node.ToWorld(bed.col.Centre));
        var item = game.Spawn(thing, car.Position + car.Right * 3 + Vector3.Up * 0.3f);
        game.Wait(1);
        Physics.Ray(
            car.ToWorld(middle + Vector3.Up),
            Vector3.Down,
            out var floor,
            2,
            Layers.SolidMask,
            triggers: false
        );
        var over = car.ToWorld(
            new Vector3(across * bed.col.Size.X / 2, car.ToLocal(floor.Point).Y + 0.25f, middle.Z + along)
        );
        var feet = car.ToWorld(new Vector3(MathF.Sign(across) * 1.6f, 0, middle.Z + along));
        game.Carry(item).StandAt(feet.WithY(car.Position.Y)).LookAt(over);
        Push(over, 1.5f);
        game.Drop().Wait(3);
        Assert.True(bed.col.Bounds.Contains(item.Node.Position), $"It lies at {car.ToLocal(item.Node.Position)}.");
    }

    /// <summary>
    /// Let fall from the hands' height anywhere over a pickup's bed, beside the boards too, a thing lands on it.
    /// </summary>
    /// <param name="edge">How near the sides it is let fall, as a fraction of half the bed's width.</param>
    [Theory]
    [InlineData(i.car06pfull, i.oilcan, 0.75f)]
    [InlineData(i.car06pfull, i.gascan, 0.5f)]
    [InlineData(i.car09Pfull, i.oilcan, 0.75f)]
    public void A_thing_falling_onto_a_pickups_bed_lands_on_it(i id, i thing, float edge)
    {
        var car = game.Park(id).Node;
        var bed = car.AllBelow<mountStuff>().First(zone => zone.sType == mountStuff.storageType.trunk);
        var (middle, half) = (car.ToLocal(bed.col.Node.ToWorld(bed.col.Centre)), bed.col.Size / 2);
        List<string> lost = [];
        foreach (var across in (float[])[-edge, 0, edge])
        foreach (var along in (float[])[-0.8f, -0.4f, 0, 0.4f, 0.8f])
        {
            var above = middle + new Vector3(across * half.X, half.Y, along * half.Z);
            var item = game.Spawn(thing, car.ToWorld(above));
            game.Wait(2);
            if (!bed.col.Bounds.Contains(item.Node.Position))
                lost.Add($"from {above} to {car.ToLocal(item.Node.Position)}");
            item.Node.Destroy();
            game.Step();
        }
        Assert.True(lost.Count == 0, string.Join("; ", lost));
    }

    /// <summary>Keeps the hold's target there: the hands push the can as far as it goes.</summary>
    void Push(Vector3 point, float seconds)
    {
        for (float until = Time.Now + seconds; ; )
        {
            game.Player.TpickedUpParent.Position = point;
            game.Step();
            if (Time.Now >= until)
                return;
        }
    }

    static (Vector3, mountStuff) Boot(Node car)
    {
        var zones = car.AllBelow<mountStuff>();
        if (zones.Find(zone => zone.sType == mountStuff.storageType.trunk) is { } boot)
            return (boot.col.Node.ToWorld(boot.col.Centre), boot);
        var room = zones.First(zone => zone.sType == mountStuff.storageType.passengerRoom);
        return (room.col.Node.ToWorld(room.col.Centre + Vector3.Back * (room.col.Size.Z / 2 - 0.45f)), room);
    }
}
