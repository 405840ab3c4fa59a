/*
 * Checks that the world survives being saved, loaded, or left behind and visited again. Tests set
 * up a scene through Play, note keys and values, make the round trip, and look things up again by
 * idInSave, because the objects from before are gone. Records move between two stores in savedata:
 * nearStuff for what is around the player and farStuff for what was left behind. Since scene
 * coordinates can shift, places that must outlast a long trip or a load are mostly kept as
 * absolute ones through ToAbsolute and ToScene. The last tests work on the record files, broken
 * links and the key and chunk arithmetic directly.
 */
using static Dustway.Game.inputscript;
using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Game.Tests;

public class SavingTests
{
    /// <summary>
    /// Far enough for items left behind to be taken out of the scene and kept in farStuff.
    /// </summary>
    const float BeyondTheStreamer = 700;

    /// <summary>
    /// Finds the slot by the part it holds, so it must be called while the part is still mounted:
    /// Single throws when no slot, or more than one, holds that id.
    /// </summary>
    static partslotscript SlotOf(carscript car, Id part) =>
        car
            .Node.Get<tosaveitemscript>()!
            .partslotscripts.Single(slot => slot.part != null && slot.part.tosaveitem.id == (int)part);

    /// <summary>Every item by key and kind, but for the tumbleweeds that the wind brings and takes.</summary>
    static List<string> Things(Play game) =>
        [
            .. game
                .Items.Where(item => item.id != (int)Id.thumbleweed)
                .Select(item => $"{item.idInSave} {item.category} {item.id}")
                .Order(),
        ];

    /// <summary>
    /// Remembers the place in absolute coordinates, because the scene ones may mean another spot
    /// after the trip. The callback runs at the far end, while the things are away. Callers must
    /// fetch items again by key afterwards.
    /// </summary>
    static void LeaveAndReturn(Play game, Action? whileAway = null)
    {
        var here = game.Manager.ToAbsolute(game.Player.Node.Position);
        game.GoTo(game.Player.Node.Position + Vector3.Forward * BeyondTheStreamer);
        whileAway?.Invoke();
        game.GoTo(game.Manager.ToScene(here));
    }

    [Fact]
    public void Everything_is_as_it_was_left_after_quitting_and_continuing()
    {
        using var game = Play.NewGame();
        var car = game.StartCar;
        // The parts are looked up before the door comes off, since its slot could not be found by
        // part any more.
        var (removed, ajar, bonnet) = (
            SlotOf(car, Id.car01fldoor).part!,
            SlotOf(car, Id.car01rldoor).part!,
            SlotOf(car, Id.car01hood).part!
        );
        game.Approach(removed).Tap(IN.mountdismount).Wait(0.5f);
        game.StandAt(car.Node.Position - car.Node.Right * 6).Drop().Approach(ajar).Work(ajar.p.usable!, open: true);
        bonnet.condition!.Refresh(0, Palette.Plum);
        var (pocketed, equipped) = (
            game.Spawn(Id.kolbasz),
            game.Spawn(Id.crowbar, game.Player.Node.Position - game.Player.Node.Forward)
        );
        game.Wait(1);
        // The inventory2 key fills inventory[0], as the check after loading shows; the second item
        // goes to the hand.
        game.PickUp(pocketed).Tap(IN.inventory2).PickUp(equipped).Tap(IN.equiprecenter).Wait(1);
        car.Tank!.F.fluids = [new(mainscript.fluidenum.gas, 3.5f)];
        // Taken last, after every change above, so that it describes exactly the state that is
        // saved.
        var (things, hour, place) = (Things(game), game.Manager.napszak.t, game.Player.Node.Position);

        game.Save().ExitToMenu().Continue();

        Assert.Equal(things, Things(game));
        // The removed door must come back as a loose item and not be mounted on the car again.
        Assert.Null(game.Item(removed.tosaveitem.idInSave)!.part!.slot);
        Assert.Equal(1, game.Item(ajar.tosaveitem.idInSave)!.P!.usable!.GetValue());
        Assert.Equal(Palette.Plum, game.Item(bonnet.tosaveitem.idInSave)!.partconditions[0].color);
        Assert.Equal(3.5f, game.StartCar.Tank!.F.GetAmount());
        Assert.Equal(
            (pocketed.idInSave, equipped.idInSave),
            (game.Player.inventory[0]!.tosave!.idInSave, game.Player.inHandP!.tosave!.idInSave)
        );
        // The clock may run on a little during the save and load, but must not go back or jump.
        Assert.InRange(game.Manager.napszak.t - hour, 0, 2);
        Assert.True(Vector3.Distance(place, game.Player.Node.Position) < 0.1f);
        Assert.Empty(game.Errors);
    }

    /// <summary>The body is saved as it is: a player near death of thirst comes back no stronger and no weaker.</summary>
    [Fact]
    public void A_body_weak_with_thirst_continues_as_weak_and_as_thirsty()
    {
        using var game = Play.NewGame();
        var body = game.Player.survival;
        (body.hp, body.food, body.water, body.shit) = (0.2f, 0.3f, 0, 0.8f);
        body.UpdBlood();
        game.Wait(0.5f);
        // Read after the wait, because the values drift from those set above. The 0.02 allowed for
        // hp below is 2.5 seconds of thirst at 0.008 a second.
        var saved = (body.hp, body.food, body.shit);

        game.Save().ExitToMenu().Continue();

        body = game.Player.survival;
        // Thirst takes 0.008 hp a second and the stomach a little food, in the few frames about the save and the load.
        Assert.Equal(saved.hp, body.hp, tolerance: 0.02f);
        Assert.Equal(saved.food, body.food, tolerance: 0.01f);
        Assert.Equal(saved.shit, body.shit, tolerance: 0.01f);
        // Water is compared exactly, as it was already at zero and has nothing left to lose.
        Assert.Equal(0, body.water);
        Assert.False(game.Player.died);
    }

    [Fact]
    public void Every_item_of_the_catalogue_comes_back_once_and_as_itself()
    {
        const int Row = 20;
        const float Spacing = 9;
        using var game = Play.NewGame();
        var middle = game.GoTo(game.RoadAt(400)).Player.Node.Position;
        var templates = itemdatabase.d.items;
        // Lays the items out in rows of 20, 9 apart, so that they do not touch. Id 45 falls in
        // column 5 of row 2, which puts it at -45 and -72 from the middle.
        for (int id = 0; id < templates.Count; id++)
        {
            var at = middle + new Vector3((id % Row - Row / 2) * Spacing, 0, (id / Row - Row / 2) * Spacing);
            var created = templates[id].Create(at.WithY(TerrainGenerator.TG.GroundUnder(at) + 1), Quaternion.Identity);
            tosaveitemscript.In(created)!.FStart();
        }
        // Lets the items settle before they are listed, so that the list holds what is really
        // there at the save.
        game.Wait(3);
        var things = Things(game);

        game.SaveAndLoad();

        Assert.Equal(things, Things(game));
        // Broken references may only be logged, so the log is searched as well as the errors.
        Assert.DoesNotContain(game.Logged, line => line.Text.Contains("is NULL") || line.Text.Contains("CLOG Error"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Cargo_locks_in_the_shut_boot_rides_through_a_far_save_and_the_car_stays_where_it_was_last_parked()
    {
        using var game = Play.NewGame();
        var car = game.StartCar;
        var boot = car.Node.AllBelow<mountStuff>().First(zone => zone.sType == mountStuff.storageType.trunk);
        // Weighed before the can is put in, as the base for the check that locked cargo adds its
        // mass to the car's body.
        float unladen = car.RB!.Mass;
        var can = game.Spawn(Id.oilcan, boot.col.Node.ToWorld(boot.col.Centre));
        game.Expect(() => can.P!.isPhyslocked, "the can is locked in", 4);
        Assert.Equal(unladen + can.P!.mass.Mass(), car.RB.Mass, 1);

        game.Service(car).SitIn(car).StartEngine().SetHandbrake(false).Drive(2700).Stop();
        // Makes sure that the drive was long enough to raise visszarakva; otherwise this would not
        // test a far save.
        Assert.True(game.Manager.visszarakva > 0);
        var saved = game.Manager.ToAbsolute(car.Node.Position);
        game.SaveAndLoad().Wait(1);
        (car, can) = (game.Player.Car!, game.Item(can.idInSave)!);
        Assert.True(Vector3.Distance(game.Manager.ToScene(saved), car.Node.Position) < 0.1f);
        Assert.True(can.P!.isPhyslocked && can.Node.Root == car.Node);

        // Moves the car on after loading, so that the saved place and the last parked place
        // differ. The return must use the later one.
        game.StartEngine().SetHandbrake(false).Drive(150).Stop().GetOut();
        var parked = game.Manager.ToAbsolute(car.Node.Position);
        LeaveAndReturn(game);
        (car, can) = (game.Item(car.carid)!.car!, game.Item(can.idInSave)!);
        Assert.True(Vector3.Distance(game.Manager.ToScene(parked), car.Node.Position) < 0.3f);
        Assert.True(can.Node.Root == car.Node);

        // Locked cargo has no body of its own; opening the lid must give it one, which shows that
        // the lock was restored as a working one and not just as a position.
        var lid = SlotOf(car, Id.car01trunk).part!;
        game.Approach(lid)
            .Work(lid.p.usable!, open: true)
            .Expect(() => can.CurrentBody != null, "the can is loose", 1.6f);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_car_saved_on_the_move_up_a_slope_stands_where_it_was_saved_until_it_is_driven_on()
    {
        // The van's road of this seed climbs here, and neither its speed nor what held it is in the record.
        const double Uphill = 960;
        using var game = Play.NewGame(4242, itemdatabase.CarType.car09).SetOff();
        game.Drive(Uphill - game.Progress).LetGo(IN.gas).LetGo(IN.brake);
        var car = game.Player.Car!;
        // Guards the premise: the car is still rolling and the handbrake is off, so nothing in the
        // record explains why it should stand.
        Assert.True(car.speed > 20 && !car.BhandBrake);
        var saved = game.Manager.ToAbsolute(car.Node.Position);

        game.SaveAndLoad().Wait(5);
        car = game.Player.Car!;
        // Five seconds on the slope may move it by half a unit at most.
        Assert.InRange(Vector3.Distance(game.Manager.ToScene(saved), car.Node.Position), 0, 0.5f);

        double at = game.Progress;
        // Whatever holds the car after loading must let go once it is driven.
        game.StartEngine().Drive(60);
        Assert.True(game.Progress - at >= 60);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_car_made_again_from_its_record_gives_way_to_a_car_that_pushes_it()
    {
        using var game = Play.NewGame();
        var parked = game.Park(Id.car01full, 60);
        // With the handbrake off, nothing but the way it was remade could keep the parked car from
        // being pushed.
        parked.car!.BhandBrake = false;
        // The driven car starts at 52, eight short of the parked one at 60, so holding the gas
        // runs into it.
        game.TakeOut(Id.car01full, 52);
        game.SaveAndLoad().Wait(2);
        parked = game.Item(parked.idInSave)!;
        // Measured after the load and the wait, so that settling is not taken for a push.
        var stood = parked.Node.Position;

        game.StartEngine().SetHandbrake(false).Hold(IN.gas).Wait(4);
        game.LetGo(IN.gas).Wait(1);
        Assert.True(Vector3.Distance(parked.Node.Position, stood) > 2);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void What_is_left_behind_comes_back_as_it_was_and_what_was_used_up_does_not()
    {
        using var game = Play.NewGame();
        game.GoTo(game.RoadAt(100));
        var (can, eaten) = (game.Spawn(Id.gascan), game.Spawn(Id.kolbasz));
        can.tanks[0].F.fluids = [new(mainscript.fluidenum.diesel, 10)];
        // Set before the node is destroyed, so that the item counts as used up and its key is
        // forgotten, where the can's is kept.
        eaten.removeFromMemory = true;
        eaten.Node.Destroy();
        game.Wait(3);
        var place = can.Node.Position;

        // A removed item compares equal to null although the variable still holds it, which is why
        // its idInSave can be read below.
        LeaveAndReturn(
            game,
            () =>
                Assert.True(
                    can == null && game.Store.data.farStuff.Values.Any(record => record.prefabID == (int)Id.gascan)
                )
        );

        var back = game.Item(can.idInSave)!;
        Assert.True(Vector3.Distance(place, back.Node.Position) < 0.05f);
        Assert.Equal(1, back.tanks[0].F.GetPercent(mainscript.fluidenum.diesel));
        Assert.False(game.HasKey(eaten.idInSave));
        Assert.DoesNotContain(game.Logged, line => line.Text.Contains("No Key"));
    }

    [Fact]
    public void An_item_too_far_to_be_made_again_survives_further_saves()
    {
        using var game = Play.NewGame();
        int key = game.GoTo(game.RoadAt(100)).Spawn(Id.error).idInSave;
        var reach = game.Manager.DDS;
        game.Wait(2);
        // Goes halfway between the two distances: near enough for an item that exists to stay, too
        // far for a missing one to be made.
        game.GoTo(game.Item(key)!.Node.Position + Vector3.Forward * (reach.ItemSpawnDist + reach.ItemRemoveDist) / 2);
        Assert.NotNull(game.Item(key));

        // After the first load the item exists as a record only, so the second save has to carry
        // that record over without a live item to write it from.
        game.SaveAndLoad().SaveAndLoad();
        Assert.Null(game.Item(key));

        Assert.NotNull(game.GoTo(game.RoadAt(100)).Item(key));
    }

    [Fact]
    public void An_item_held_at_the_save_is_held_on_loading_and_never_again_by_itself()
    {
        using var game = Play.NewGame();
        var item = game.GoTo(game.RoadAt(100)).Spawn(Id.error);
        game.Wait(1);

        game.PickUp(item).SaveAndLoad();
        Assert.Equal(item.idInSave, game.Player.pickedUp!.tosave!.idInSave);

        // Loading may put the item back in the hand, but that must not stick to its record, or
        // each return would make the player pick it up again.
        LeaveAndReturn(game.Drop());
        Assert.True(game.Player.pickedUp == null && game.Item(item.idInSave) != null);
    }

    [Fact]
    public void A_half_broken_air_gun_comes_back_as_far_open_and_with_the_strokes_it_had()
    {
        using var game = Play.NewGame();
        var item = game.GoTo(game.RoadAt(100)).Spawn(Id.bbgun);
        var gun = item.weapon!;
        (gun.FRValue, gun.bbgun!.power) = (0.6f, 2);
        // Applies the two values set by hand before the save; 0.6 is neither shut nor fully open,
        // so a rounded state would show.
        gun.Refresh(false);
        game.Wait(1);

        game.SaveAndLoad();

        var back = game.Item(item.idInSave)!.weapon!;
        Assert.Equal((0.6f, 2), (back.FRValue, back.bbgun!.power));
    }

    [Fact]
    public void A_buried_item_stays_buried_through_a_save_until_it_is_dug_free()
    {
        using var game = Play.NewGame();
        var spot = game.GoTo(game.RoadAt(100) + Vector3.Right * 20).Player.Node.Position + Vector3.Forward * 1.2f;
        var item = game.Spawn(Id.error);
        // Placed 0.1 below the ground before Bury, beside the road and within reach of the player.
        item.Node.Position = spot.WithY(TerrainGenerator.TG.GroundUnder(spot) - 0.1f);
        item.Bury();

        item = game.SaveAndLoad().Item(item.idInSave)!;
        game.Wait(2);
        Assert.True(item.buried && !item.P!.CanPickup());

        // Each check digs for another 0.5 until the item is free, within the limit of 2.
        game.Expect(
            () =>
            {
                item.UpdBuried(0.5f);
                return !item.buried;
            },
            "it is dug free",
            2
        );
        game.Wait(1);
        // Being picked up is the last proof, as CanPickup refused it while buried.
        game.PickUp(item);
    }

    [Fact]
    public void Every_file_that_the_game_writes_reads_back_whole()
    {
        using var game = Play.NewGame();
        string file = game.SitIn(game.StartCar).Save().Store.saveScreen.DataPath("test");
        byte[] save = File.ReadAllBytes(file);

        // Decoding and encoding again must give the same bytes; a field lost on either way would
        // change them, and no record type needs its own equality.
        Assert.Equal(save, RecordFile.Encode(RecordFile.Decode<savedata>(save)!));
        foreach (
            object record in new object[]
            {
                game.Store.properties,
                game.Settings,
                game.Manager.GSettings,
                settingsscript.s.playerOutfitSettings.outfitToSave,
            }
        )
        {
            byte[] written = RecordFile.Encode(record);
            // Decode is generic and the record's type is known only at run time, hence the
            // reflection. The brackets around written pass the whole byte array as one argument.
            var read = typeof(RecordFile).GetMethod(nameof(RecordFile.Decode))!.MakeGenericMethod(record.GetType());
            Assert.Equal(written, RecordFile.Encode(read.Invoke(null, [written])!));
        }
    }

    [Fact]
    public void Links_that_lead_nowhere_or_in_a_circle_do_not_stop_a_load()
    {
        using var game = Play.NewGame();
        var (one, other) = (game.Spawn(Id.error).idInSave, game.Spawn(Id.error).idInSave);
        // Saved while sitting, so that the record names a car and the seat index of 99 set below
        // is a link that leads nowhere.
        string file = game.SitIn(game.StartCar).Save().Store.saveScreen.DataPath("test");
        var world = RecordFile.Read<savedata>(file)!;
        (world.player.sitSeatIndex, world.player.hp, world.sandstorms) = (99, 0, [new() { prefabid = 99 }]);
        // The two items hang on each other, so following the attachments would never reach an end.
        world.nearStuff[one].attachable = new()
        {
            attached = true,
            attachedID = other,
            pos = [0, 0.5f, 0],
        };
        world.nearStuff[other].attachable = new()
        {
            attached = true,
            attachedID = one,
            pos = [0, -0.5f, 0],
        };
        // This key lies off the grid: after loading, 30 and 50 must both have become 40, and -30
        // become -40.
        world.BuildingsDesert[new(30, 50, -30)] = new();
        RecordFile.Write(file, world);

        game.Load();

        Assert.True(game.Item(one)!.loaded && game.Item(other)!.loaded && !game.Player.Bsitting);
        // A saved hp of 0 must not load a dead player; it comes back as full health.
        Assert.Equal(game.Player.survival.maxHp, game.Player.survival.hp, 1);
        Assert.Contains(new doublecoord(40, 40, -40), game.Store.data.BuildingsDesert.Keys);
    }

    [Fact]
    public void Keys_count_up_from_the_lowest_and_chunk_zero_is_twice_as_wide()
    {
        // The first key in an empty store is one above the lowest int.
        Assert.Equal(-2147483647, new savedatascript().GetNewKey());
        // The next key is one above the highest in both stores together: 12 in farStuff beats -7
        // in nearStuff, giving 13.
        Assert.Equal(
            13,
            new savedatascript
            {
                data = new() { farStuff = { [12] = new() }, nearStuff = { [-7] = new() } },
            }.GetNewKey()
        );
        // Positions are cut towards zero in steps of 25000, so -49999 gives -25000 and all between
        // -25000 and 25000 falls in chunk zero.
        Assert.Equal(
            [0, 0, 25000, -25000],
            ((double[])[24999, -24999, 25000, -49999]).Select(x => savedatascript.SnapChunkPos(x, 0).x)
        );
        // Cutting -1 towards zero can give a negative zero, which equals zero. The hashes must
        // agree too, or a dictionary would treat one chunk as two.
        Assert.Equal(
            savedatascript.SnapChunkPos(1, 1).GetHashCode(),
            savedatascript.SnapChunkPos(-1, -1).GetHashCode()
        );
    }
}
