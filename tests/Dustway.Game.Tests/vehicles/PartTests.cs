/*
 * Checks how parts come off, go on, wear, take paint and survive a save, partly through the
 * player's keys and partly by calling slots and part conditions directly. Tests that save keep ids
 * rather than objects, since loading builds the items anew and the old references no longer
 * describe the game. Where chance plays a part, the test fixes the odds so that only one outcome
 * is possible.
 */
using static Dustway.Game.itemdatabase;
using IN = Dustway.Game.inputscript.IN;

namespace Dustway.Game.Tests;

public sealed class PartTests
{
    [Fact]
    public void A_corner_drops_onto_its_hub_without_its_wheel_and_rises_when_it_is_put_back()
    {
        using var game = Play.NewGame();
        var car = game.Park(i.car01full).car!;
        var hub = car.Node.Below<wheelgraphicsscript>()!;
        var wheel = hub.slot.part!;
        game.Approach(hub.slot).Tap(IN.mountdismount).Wait(1.5f);
        Assert.Same(wheel.p, game.Player.pickedUp);
        // A bare hub stands on a radius of 0.11 instead of the wheel's 0.3, which is what lets the
        // corner drop and tilts the car.
        Assert.Equal(0.11f, hub.W.Radius);
        Assert.True(car.Node.Up.Y < 0.9998f);

        game.Approach(hub.slot).Tap(IN.mountdismount).Wait(1.5f);
        Assert.Same(wheel, hub.slot.part);
        Assert.Equal(0.3f, hub.W.Radius);
    }

    [Fact]
    public void What_was_taken_off_stays_off_after_loading()
    {
        using var game = Play.NewGame();
        var vehicle = game.Park(i.car01full);
        var (slot, key) = (DoorSlot(), vehicle.idInSave);
        // Counted with the door still mounted; the same count after loading shows that the removed
        // door was neither lost nor doubled.
        int doors = game.ItemsOf(i.car01fldoor).Count;
        vehicle.Node.Below<meterscript>()!.szamlapok[0].value = 1234.5;
        game.Approach(slot.part!, node => node.Get<layerScript>() != null).Tap(IN.mountdismount).Wait(0.5f);
        Assert.True(slot.part == null);
        game.StandAt(vehicle.Node.ToWorld(new(-4, 0, 0))).Drop().Wait(1);
        Assert.Matches("^[A-Z]{3}-[0-9]{3}$", vehicle.rendszam!.S);
        Assert.Equal(vehicle.rendszam.S, vehicle.rendszam.sameAsThis!.text.Text);

        game.SaveAndLoad().Wait(1);
        vehicle = game.Item(key)!;
        slot = DoorSlot();
        (slot.enableSpawn, slot.spawnChance) = (true, 1);
        // The slot is enabled with a chance of 1, so only its having been loaded from a save can
        // keep it empty.
        slot.SpawnPart();
        Assert.True(slot.part == null);
        Assert.Equal(doors, game.ItemsOf(i.car01fldoor).Count);
        Assert.Equal(1234.5, vehicle.Node.Below<meterscript>()!.szamlapok[0].value, 0.01);

        // Reads the current vehicle variable, so the second call finds the slot on the loaded
        // vehicle. Single throws unless exactly one slot takes this door.
        partslotscript DoorSlot() => vehicle.partslotscripts.Single(each => each.spawn_def == (int)i.car01fldoor);
    }

    [Fact]
    public void A_new_body_may_come_with_a_part_drawn_for_its_slot_but_a_guest_waits_for_the_hosts()
    {
        using var game = Play.NewGame();
        var (slot, guests) = (NewEngineBay(40), NewEngineBay(60));
        slot.SpawnPart();
        Assert.Equal((int)i.car07engine, slot.part!.tosaveitem.id);

        // Set around the guest's call alone, so the first slot fills as in a game for one.
        game.Manager.multi = true;
        guests.SpawnPart();
        game.Manager.multi = false;
        Assert.Null(guests.part);

        partslotscript NewEngineBay(double progress)
        {
            var bay = game.Spawn(i.car01, game.RoadAt(progress) + Vector3.Up).car!.EngineSlot!;
            (bay.enableSpawn, bay.spawnChance, bay.randomChance) = (true, 1, 1);
            // A chance of 0 against 3 leaves only car07engine to be drawn, which makes the random
            // choice predictable.
            bay.randomParts =
            [
                new() { id = (int)i.car02engine, chance = 0 },
                new() { id = (int)i.car07engine, chance = 3 },
            ];
            return bay;
        }
    }

    [Fact]
    public void A_peers_mount_makes_room_and_never_puts_a_part_on_itself()
    {
        using var game = Play.NewGame();
        var hubs = game.Park(i.car01full).Node.AllBelow<wheelgraphicsscript>();
        var (first, second) = (hubs[0].slot.part!, hubs[1].slot.part!);
        // Both hubs still carry their wheels here, so the call has to free the second wheel from
        // its own hub and push the first one off this hub.
        hubs[0].slot.Craft(second);
        // The first wheel is offered to a slot on itself, which must be refused or the part would
        // become its own parent.
        first.tosaveitem.partslotscripts[0].Craft(first);
        game.Step(2);
        Assert.True(hubs[0].slot.part == second && hubs[1].slot.part == null && first.slot == null);
        // A loose part has one physics body of its own; a mounted one has none.
        Assert.Single(first.Node.All<Body>());
        Assert.Empty(second.Node.All<Body>());
    }

    /// <summary>
    /// The numbers are the state before, the tool and the state after, and a lower state is
    /// sounder. Tool 1 brings car01hood from 4 to 3, yet spoils a car03hood that was at 1, to 2.
    /// </summary>
    [Theory]
    [InlineData(i.car01hood, 4, 1, 3)]
    [InlineData(i.car01hood, 4, 2, 4)]
    [InlineData(i.car01hood, 2, 2, 1)]
    [InlineData(i.car03hood, 1, 1, 2)]
    [InlineData(i.mediumwheel01tire, 4, 5, 3)]
    public void Steady_work_with_a_tool_mends_or_spoils_a_part(i id, int before, int tool, int after)
    {
        using var game = Play.NewGame();
        var part = game.Spawn(id).partconditions[0];
        game.Step();
        part.Refresh(before);
        part.Repair(tool, 0.6f);
        // The pause must wipe the work done so far. If it did not, the second 0.6 would bring the
        // total to 1.2 and change the state already, as the third call does.
        game.Wait(7);
        part.Repair(tool, 0.6f);
        Assert.Equal(before, part.state);
        part.Repair(tool, 0.6f);
        Assert.Equal(after, part.state);
    }

    [Fact]
    public void Paint_takes_on_sound_bodywork_only_and_wild_states_are_survived()
    {
        using var game = Play.NewGame();
        var (sound, rusty) = (game.Spawn(i.car01hood).partconditions[0], game.Spawn(i.car01trunk).partconditions[0]);
        sound.Refresh(1);
        rusty.Refresh(4);
        sound.Paint(Palette.Plum);
        rusty.Paint(Palette.Plum);
        Assert.Equal(Palette.Plum, sound.renderers[0].Material.Colour);
        Assert.NotEqual(Palette.Plum, rusty.renderers[0].Material.Colour);

        (sound.UseMesList, sound.UseGoList, sound.useRandomTipus) = (true, true, true);
        (sound.state2, sound.state3, sound.slectedRandomTipus) = (-4, 99, 7);
        // The states and the chosen variant lie outside any list, below zero or far too high;
        // refreshing must not throw, and the panel must then refuse paint.
        sound.Refresh(-1);
        Assert.False(sound.CanPaint());
    }

    [Fact]
    public void A_glued_ornament_rides_along_and_is_still_there_after_loading()
    {
        using var game = Play.NewGame();
        var vehicle = game.Park(i.car01full);
        var bonnet = vehicle.Node.Find(nameof(Piece.Bonnet))!.Below<partscript>()!;
        var mascot = game.Spawn(i.attachable03);
        game.PickUp(mascot).Approach(bonnet).Tap(IN.glue).Wait(0.5f);
        Assert.True(mascot.attachable!.attached);
        // The place is kept in the vehicle's own space, so it can be compared after the vehicle
        // has driven elsewhere.
        var (place, keys) = (vehicle.Node.ToLocal(mascot.Node.Position), (mascot.idInSave, vehicle.idInSave));

        game.SitIn(vehicle.car!).StartEngine().SetHandbrake(false).Drive(60).Stop().SaveAndLoad().Wait(1);
        (mascot, vehicle) = (game.Item(keys.Item1)!, game.Item(keys.Item2)!);
        Assert.True(Vector3.Distance(place, vehicle.Node.ToLocal(mascot.Node.Position)) < 0.01f);

        var link = mascot.attachable!;
        link.Detach();
        Assert.True(link.attachedC == null && link.lastTarget == null && link.targetTosave == null);
        // The ornament is named as its own target, and loading must not attach it to itself.
        link.targetTosave = mascot;
        link.Load(default);
        Assert.False(link.attached);
    }

    [Fact]
    public void An_odometer_carries_like_a_mechanical_one()
    {
        using var game = Play.NewGame();
        var counter = game.Spawn(i.car01kmh).meter!.szamlapok[0];
        counter.value = 1299.95;
        game.Wait(1);
        // Drums run from tenths upwards, at 36 degrees a digit. At 1299.95 the tenths drum stands
        // at 9.5, and as each drum passes 9 it carries the next by the same half: units 9.5, tens
        // 9.5, hundreds 2.5, while thousands rest at 1. The added 0.01 keeps an angle just under a
        // full turn from reading as 10 instead of 0.
        Assert.Equal(
            [9.5f, 9.5f, 9.5f, 2.5f, 1, 0],
            counter.forgo.szamok.Select(drum => MathF.Round(Maths.Repeat(drum.angle + 0.01f, 360) / 36, 1))
        );
    }
}
