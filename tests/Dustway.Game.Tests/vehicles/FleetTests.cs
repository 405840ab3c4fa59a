/*
 * Puts whole vehicles through what a player does with them: sitting in, driving, stripping and
 * refitting, loading, saving, and swapping engines. Each test opens its own game and disposes it
 * at the end. The helpers open lids and doors before a seat or filler is reached, then try from
 * outside the vehicle. When that throws InvalidOperationException they fall back on a place
 * inside. Tests that go over several cars or seats collect faults in a list, so that one failure
 * does not hide the rest.
 */
using static Dustway.Game.itemdatabase;
using IN = Dustway.Game.inputscript.IN;

namespace Dustway.Game.Tests;

public sealed class FleetTests
{
    [Fact]
    public void A_look_at_the_ignition_key_offers_no_part_to_take_off()
    {
        using var game = Play.NewGame();
        i[] cars = [i.car01full, i.car03full, i.car05full, i.car08cfull, i.car09fullS, i.car10full];
        List<string> faults = [];
        foreach (var (index, id) in cars.Index())
        {
            // The cars stay parked while the loop runs on, so each gets a place of its own: 40 for
            // the first, 65 for the second, 165 for the sixth.
            var car = game.Park(id, progress: 40 + 25 * index).car!;
            game.SitIn(car);
            var key = car.IgnitionHandPos!.Parent!;
            // Aims at the key itself and then 2 cm to each side, above and below, since a near
            // miss is where a part behind the key could be picked up.
            foreach (var aside in (Vector3[])[Vector3.Zero, key.Right, -key.Right, key.Up, -key.Up])
            {
                game.LookAt(key.Position + aside * 0.02f).Step(2);
                if (game.Player.BcanMount)
                    faults.Add($"{id} {aside}");
            }
            game.GetOut();
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(i.car01full, 70)]
    [InlineData(i.car02full, 70)]
    [InlineData(i.car02kfull, 70)]
    [InlineData(i.car03full, 60)]
    [InlineData(i.car03kfull, 60)]
    [InlineData(i.car04full, 80)]
    [InlineData(i.car05full, 70)]
    [InlineData(i.car06full, 70)]
    [InlineData(i.car06pfull, 70)]
    [InlineData(i.car07full, 90)]
    [InlineData(i.car08full, 65)]
    [InlineData(i.car08cfull, 65)]
    [InlineData(i.car09fullS, 65)]
    [InlineData(i.car09Pfull, 65)]
    [InlineData(i.car09Tfull, 55)]
    [InlineData(i.car10full, 80)]
    [InlineData(i.car10kfull, 75)]
    [InlineData(i.bus01full, 60)]
    [InlineData(i.bus02full, 55)]
    [InlineData(i.bus03full, 50)]
    [InlineData(i.bike01full, 45)]
    public void Every_vehicle_is_driven_stripped_rebuilt_and_saved(i id, float cruisingKmh)
    {
        using var game = Play.NewGame();
        var vehicle = game.Park(id);
        var car = vehicle.car!;
        // Taken before anything is touched, to be compared with the vehicle that comes back from
        // the save.
        string asBuilt = Describe(vehicle);
        // An upright share of 0.98 allows a lean of about 11 degrees.
        Assert.True(vehicle.Node.Up.Y > 0.98f && car.RB!.Velocity.Length() < 0.05f, "It does not stand still.");

        OpenEverything(game, vehicle);
        foreach (var filler in vehicle.Node.AllBelow<tankcapscript>())
            Reach(game, car, filler);
        game.Service(car).Approach(car.driverSeat!.Node.Get<Collider>()!).Tap(IN.use);
        Assert.Same(car, game.Player.Car);
        // The lids were opened only to reach the fillers and the seat; the drive is made with them
        // shut.
        foreach (var lid in Lids(vehicle))
            lid.Refresh(0, 0, 0);

        float top = 0;
        game.StartEngine().SetHandbrake(false).Drive(250, 200, () => top = Math.Max(top, car.speed)).Stop();
        // A car listed at 70 must reach between 70 and 140 km/h within the 250 m. The 200 asked of
        // Drive lies above the highest upper limit, 2 × 90 = 180, so it cannot hide a car that is
        // too fast.
        Assert.InRange(top, cruisingKmh, 2 * cruisingKmh);
        var heading = car.Node.Forward;
        // The wheel is held over for a second before the throttle, so that the car pulls away
        // already steering. Left is negative about the up axis.
        game.SetHandbrake(false).Hold(IN.steerleft).Wait(1);
        game.Hold(IN.gas).Expect(() => Vector3.SignedAngle(heading, car.Node.Forward, Vector3.Up) < -25, "it turns", 5);
        // The brake key also reverses a standing automatic, so it is let go as soon as the car is
        // below 2 km/h.
        game.LetGo(IN.gas).LetGo(IN.steerleft).Hold(IN.brake).Expect(() => car.speed < 2, "it stops");
        game.LetGo(IN.brake).SetHandbrake(true).Tap(IN.ignition);
        OpenEverything(game, vehicle);
        game.GetOut();

        // The list fixes the pairs before stripping. A lazy query would run again in the second
        // loop, over slots that have just been emptied, and nothing would be refitted.
        var fitted = vehicle
            .partslotscripts.Where(slot => slot.part != null)
            .Select(slot => (slot, slot.part!))
            .ToList();
        foreach (var (slot, part) in fitted)
        {
            Assert.True(slot.UnCraft());
            Assert.True(slot.CanCraft(part));
        }
        // Checked while the listed parts are all off, so the body's mass must have followed each
        // removal.
        Assert.Equal(vehicle.Node.Get<massScript>()!.OwnPlusMass(), car.RB!.Mass, 0.5);
        foreach (var (slot, part) in fitted)
            slot.Craft(part);
        game.Wait(1);

        // The vehicle is looked up by its save key after loading, because the reference held here
        // belongs to the state before it.
        int key = vehicle.idInSave;
        game.SaveAndLoad().Wait(1);
        Assert.Equal(asBuilt, Describe(game.Item(key)!));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(i.car01full)]
    [InlineData(i.car06pfull)]
    [InlineData(i.car08cfull)]
    [InlineData(i.car09Pfull)]
    [InlineData(i.car09Tfull)]
    [InlineData(i.bus02full)]
    [InlineData(i.utanfutofull)]
    [InlineData(i.bus02UtanfutoFull)]
    [InlineData(i.car02kfull)]
    [InlineData(i.car03kfull)]
    [InlineData(i.car10kfull)]
    public void Every_boot_and_bed_holds_a_can_laid_in_it(i id)
    {
        using var game = Play.NewGame();
        var vehicle = game.Park(id);
        var zones = vehicle.Node.AllBelow<mountStuff>();
        var holds = zones.FindAll(zone => zone.sType is mountStuff.storageType.trunk);
        // An estate's load space is part of its cabin, which holds what lies in it only where the player wants it to.
        var setting = settingsscript.s.S.IPhysicsLock;
        if (holds.Count == 0)
            (settingsscript.s.S.IPhysicsLock, holds) = (
                3,
                zones.FindAll(zone => zone.sType is mountStuff.storageType.passengerRoom)
            );
        try
        {
            // Without this a vehicle with no zone of either kind would pass, as the loop would
            // have nothing to do.
            Assert.NotEmpty(holds);
            foreach (var hold in holds)
            {
                var can = game.Spawn(i.oilcan, hold.col.Node.ToWorld(hold.col.Centre));
                // Being locked is not enough: the can must also hang below this vehicle's root, or
                // it would not travel with it.
                game.Expect(
                    () => can.P!.isPhyslocked && can.Node.Root == vehicle.Node,
                    $"the can rides in {hold.Node}",
                    4
                );
            }
        }
        finally
        {
            // The setting is reached through a static and not through this game, so it is put back
            // even when a can fails to ride.
            settingsscript.s.S.IPhysicsLock = setting;
        }
    }

    [Theory]
    [InlineData(i.car01full)]
    [InlineData(i.car02kfull)]
    [InlineData(i.car03full)]
    [InlineData(i.car04full)]
    [InlineData(i.car05full)]
    [InlineData(i.car06pfull)]
    [InlineData(i.car07full)]
    [InlineData(i.car08cfull)]
    [InlineData(i.car09fullS)]
    [InlineData(i.car09Pfull)]
    [InlineData(i.car10kfull)]
    [InlineData(i.bus01full)]
    [InlineData(i.bus02full)]
    [InlineData(i.bus03full)]
    public void Every_seat_is_reached_from_outside_sees_out_and_is_left(i id)
    {
        using var game = Play.NewGame();
        var vehicle = game.Park(id);
        List<string> faults = [];
        foreach (var seat in vehicle.Node.AllBelow<seatscript>())
            try
            {
                // Repeated for each seat, so that each is tried with the lids and doors open,
                // whatever happened at the one before.
                OpenEverything(game, vehicle);
                WalkUpTo(game, seat);
                game.Tap(IN.use);
                Assert.Same(seat, game.Player.seat);

                var head = game.LookAhead().Player.Th.Position;
                var ahead = game.Player.Cam.Node.Forward;
                // Something nearer than 0.4 m straight ahead counts as a blocked view: a hit at
                // 0.3 fails, while one at 0.5, or none within 20, passes.
                bool blocked = Physics.Ray(head, ahead, out var hit, 20, game.Player.getOutLayer);
                Assert.True(
                    !blocked || hit.Distance > 0.4f,
                    $"From {seat.Node.Name} one sees {(blocked ? hit.Collider.Node.Name : "")}."
                );
                game.GetOut();
                Assert.False(game.Player.Bsitting);
            }
            catch (Exception fault)
            {
                faults.Add($"{seat.Node} at {vehicle.Node.ToLocal(seat.Node.Position)}: {fault}");
                // A fault may leave the player seated, which would spoil the next seat's try, so
                // he is forced out 4 m to the vehicle's side.
                if (game.Player.Bsitting)
                    game.Player.GetOut(vehicle.Node.ToWorld(new(-4, 1, 0)), forced: true);
            }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Empty(game.Errors);
    }

    /// <summary>From outside, or where the seat is inside a van or a bus, from the floor before it or the aisle.</summary>
    static void WalkUpTo(Play game, seatscript seat)
    {
        var cushion = seat.Node.Get<Collider>()!;
        try
        {
            game.Approach(cushion);
        }
        catch (InvalidOperationException)
        {
            float across = seat.Node.Root.ToLocal(seat.Node.Position).X;
            // Steps from the seat towards the middle of the vehicle: a seat at 0.9 gives -0.7, one
            // at -0.9 gives 0.7. A seat within 0.5 of the middle has no aisle side, and the zero
            // marks that place to be skipped.
            var aisle = MathF.Abs(across) > 0.5f ? new Vector3(-MathF.Sign(across) * 0.7f, 0.3f, 0) : Vector3.Zero;
            // A ray down from each place finds the floor to stand on, and the first place from
            // which the seat can be taken wins. If neither does, the method returns quietly and
            // the caller's check of the seat taken fails.
            foreach (var beside in (Vector3[])[aisle, new(0, 0.3f, 0.7f)])
                if (
                    beside != Vector3.Zero
                    && Physics.Ray(seat.Node.ToWorld(beside), Vector3.Down, out var floor, 2, game.Player.getOutLayer)
                    && game.StandAt(floor.Point).LookAt(cushion).Player.BCanSit
                )
                    return;
        }
    }

    [Fact]
    public void Every_part_of_a_vehicle_is_in_the_catalogue_and_fits_its_slot()
    {
        using var game = Play.NewGame();
        var slots = Models.All.SelectMany(model =>
            Catalogue.Of(model.Bare).Root.Get<tosaveitemscript>()!.partslotscripts
        );
        // Slots that name no part to spawn, and those for radios, are left out; the message gives
        // the part that did not fit.
        foreach (var slot in slots.Where(slot => slot.spawn_def != 0 && !slot.tipus.Contains(Mounting.Radio)))
            Assert.True(slot.CanCraft(Catalogue.Of((i)slot.spawn_def).Root.Get<partscript>()!), $"{(i)slot.spawn_def}");
    }

    [Fact]
    public void Any_car_engine_drives_any_car()
    {
        using var game = Play.NewGame();
        var car = game.Park(i.car03full).car!;
        game.SitIn(car).SetHandbrake(false);
        foreach (var motor in Motor.All.Where(motor => motor.Word == Motor.CarWord))
        {
            // The old engine must be read before UnCraft empties the slot. The new one appears 9 m
            // above the car, clear of it, until it is fitted.
            var (old, engine) = (car.EngineSlot!.part!, game.Spawn(motor.Id, car.Node.Position + Vector3.Up * 9).part!);
            car.EngineSlot.UnCraft();
            // Gone for good: an item that is only unloaded comes back beside the player, in the engine bay.
            old.tosaveitem!.removeFromMemory = true;
            old.Node.Destroy();
            Assert.True(car.EngineSlot.CanCraft(engine));
            car.EngineSlot.Craft(engine);
            game.Wait(0.3f);
            game.Service(car).StartEngine().Drive(25);
        }
    }

    /// <summary>
    /// Drop sides are left out, so neither opening nor shutting the lids moves them.
    /// </summary>
    static IEnumerable<usablescript> Lids(tosaveitemscript vehicle) =>
        vehicle
            .Node.AllBelow<usablescript>()
            .Where(control => control.Node.Name == "Leaf" && !control.Node.ToString().Contains("DropSide"));

    static void OpenEverything(Play game, tosaveitemscript vehicle)
    {
        foreach (var lid in Lids(vehicle))
            lid.Refresh(1, 0, lid.minY + lid.maxY);
        // Doors already open are passed over, so calling this again does not turn them a second
        // time. The longer wait below gives bus doors time to swing.
        foreach (
            var door in vehicle.busdoorscript == null ? [] : vehicle.busdoorscript.doors.Where(door => !door.Bopened)
        )
            door.Uopen[0].Turn();
        game.Wait(vehicle.busdoorscript == null ? 0.1f : 1.5f);
    }

    /// <summary>From outside, or where an engine lies in the cab, from one of the seats.</summary>
    static void Reach(Play game, carscript car, tankcapscript filler)
    {
        try
        {
            Assert.Same(filler, game.Approach(filler).Player.lookedCap);
        }
        catch (InvalidOperationException) when (car.Node.Find(nameof(Piece.EngineCover)) != null)
        {
            // Only a vehicle with an engine cover gets this second try, from the seat nearest the
            // filler; for others the exception goes on to fail the test. The player is put outside
            // again afterwards, as the caller expects him on foot.
            var seats = car.Node.AllBelow<seatscript>();
            game.Player.GetIn(seats.MinBy(seat => Vector3.Distance(seat.Node.Position, filler.Node.Position))!);
            game.Wait(0.5f);
            game.LookAhead();
            Assert.Same(filler, game.LookAt(filler).Player.lookedCap);
            game.Player.GetOut(car.Node.ToWorld(new(-3, 1.2f, 0)), true);
        }
    }

    /// <summary>
    /// One line for each saved item with its kind, save key, paint colours and plate. Sorting makes
    /// the text independent of the order of the nodes, which a refit or a load may change.
    /// </summary>
    static string Describe(tosaveitemscript vehicle) =>
        string.Join(
            '\n',
            vehicle
                .Node.AllBelow<tosaveitemscript>()
                .Select(item =>
                    $"{(i)item.id} {item.idInSave} {string.Concat(item.partconditions.Select(paint => paint.color))} {(item.rendszam == null ? "" : item.rendszam.S)}"
                )
                .Order()
        );
}
