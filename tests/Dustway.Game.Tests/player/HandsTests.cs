/*
 * Plays out what the player's hands do: hold, throw, pocket, wear, push, drink from and mark
 * things. Yard gives every test its own game with the player facing +z on a level slab, so ahead
 * is +Z and right is +X. A test usually makes or spawns a thing about a metre ahead, lets it
 * settle, takes it with Take, then sends input and reads the result from Player and from the
 * thing's node. Waiting matters, because holds and throws are worked out over stepped game time.
 */
using Dustway.Content;
using static Dustway.Game.inputscript;
using static Dustway.Game.mainscript;

namespace Dustway.Game.Tests;

public sealed class HandsTests : Yard
{
    [Fact]
    public void A_held_thing_is_steady_through_a_full_turn_and_a_run_at_any_frame_rate()
    {
        var thing = Take(Thing());
        // Place and Attitude measure the thing in the view's own space, so a thing that follows
        // perfectly gives constant values however the player turns or runs.
        Vector3 Place() => Player.Th.ToLocal(thing.Node.Position);
        Quaternion Attitude() => Player.Th.Rotation.Inverted * thing.Node.Rotation;
        var (place, attitude) = (Place(), Attitude());
        foreach (int rate in (int[])[20, 30, 60, 144])
        {
            game.FrameSeconds = 1f / rate;
            // Adds up to a full circle over 3 * rate passes at each rate: at 20 that is 60 passes
            // of 6 degrees, at 144 it is 432 of 0.83.
            for (int frame = 0; frame < 3 * rate; frame++)
            {
                game.Look(new(120f / rate, 0));
                Assert.InRange(Quaternion.Angle(attitude, Attitude()), 0, 20);
            }
            game.Hold(IN.forward).Hold(IN.run).Wait(1);
            // The hold may give by 6 cm during the run, but a second after the keys are released
            // it must be back within 5 mm.
            Assert.InRange(Vector3.Distance(place, Place()), 0, 0.06f);
            game.LetGo(IN.forward).LetGo(IN.run).Wait(1);
            Assert.InRange(Vector3.Distance(place, Place()), 0, 0.005f);
            Assert.InRange(Quaternion.Angle(attitude, Attitude()), 0, 0.5f);
        }
    }

    /// <summary>A full turn in a second on the spot: the thing trails the view by as much at any frame rate, beyond
    /// the last frame's turn, which the hands have yet to follow, and is steady in the hands again soon after.</summary>
    [Fact]
    public void A_held_thing_trails_a_quick_turn_alike_at_any_frame_rate()
    {
        var thing = Take(Thing());
        Vector3 Place() => Player.Th.ToLocal(thing.Node.Position);
        Quaternion Attitude() => Player.Th.Rotation.Inverted * thing.Node.Rotation;
        foreach (int rate in (int[])[20, 30, 60, 144])
        {
            game.FrameSeconds = 1f / rate;
            // The same thing stays in hand through all the rates, so it settles under the new
            // frame time before its resting pose is measured again.
            game.Wait(0.5f);
            var (place, attitude) = (Place(), Attitude());
            float frameTurn = 360f / rate;
            // The chord that a point at this distance covers in one frame's turn, 2 * r *
            // sin(angle / 2). At 20 frames a second the turn is 18 degrees and the chord about
            // 0.31 r, which would otherwise make slow rates look worse.
            float frameSweep = 2 * place.Length() * Maths.SinDegrees(frameTurn / 2);
            var (trailed, shifted) = (0f, 0f);
            for (int frame = 0; frame < rate; frame++)
            {
                game.Look(new(frameTurn, 0));
                trailed = Math.Max(trailed, Quaternion.Angle(attitude, Attitude()) - frameTurn);
                shifted = Math.Max(shifted, Vector3.Distance(place, Place()) - frameSweep);
            }
            // The lower bounds matter as much as the upper ones: a thing fixed rigidly to the view
            // would give 0 and fail.
            Assert.InRange(trailed, 8, 21);
            Assert.InRange(shifted, 0.3f, 0.65f);
            game.Wait(1);
            Assert.Same(thing, Player.pickedUp);
            Assert.InRange(Quaternion.Angle(attitude, Attitude()), 0, 0.5f);
        }
    }

    [Fact]
    public void A_glass_swept_against_a_wall_by_a_quick_turn_stays_whole_in_the_hand()
    {
        var glass = game.Spawn(itemdatabase.i.pohar01, At(0, 0.1f, 1));
        game.Wait(0.5f);
        Take(glass.P!);
        // The wall goes up only once the glass is in hand, with its near face half a metre to the
        // right, in the path of the swing.
        Block(new(0.5f, 0, -2), new(0.8f, 3, 2));
        game.Wait(0.3f);

        // A flick of a quarter turn to the wall and back, in a fifth of a second each way.
        foreach (float way in (float[])[1, -1])
            for (int frame = 0; frame < 12; frame++)
                game.Look(new(way * 90f / 12, 0));
        game.Wait(0.5f);

        Assert.Same(glass.P, Player.pickedUp);
        Assert.False(glass.Node.Get<breakablescript>()!.destroyed);
    }

    /// <summary>A flick of 700 pixels in one move, each way, at a slow and a quick frame rate.</summary>
    [Theory]
    [InlineData(700, 0, 20)]
    [InlineData(-700, 0, 60)]
    [InlineData(0, 700, 20)]
    [InlineData(0, -700, 60)]
    [InlineData(700, -500, 144)]
    public void A_held_can_survives_a_flick_of_the_mouse(float right, float up, int rate)
    {
        var can = game.Spawn(itemdatabase.i.oilcan, At(0, 0.2f, 1));
        game.Wait(0.5f);
        Take(can.P!);
        game.FrameSeconds = 1f / rate;

        // The whole movement falls into a single step, so at 20 frames a second the hold meets it
        // as one jump of the view.
        game.MoveMouse(new(right, up));
        game.Step();
        game.Wait(1);

        Assert.Same(can.P, Player.pickedUp);
    }

    [Fact]
    public void A_held_can_caught_in_a_cage_is_let_go_as_the_player_walks_away()
    {
        var can = game.Spawn(itemdatabase.i.oilcan, At(0, 0.2f, 1));
        game.Wait(0.5f);
        Take(can.P!);
        // Block takes points in the yard's space, so the can's world position is first made
        // relative to the yard's origin.
        var middle = can.Node.Position - At(0, 0, 0);
        foreach (
            var side in (Vector3[])
                [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back]
        )
        {
            var wall = middle + side * 0.35f;
            // Builds a plate that is thin along side and wide across it. For Vector3.Right the
            // half size is (0.05, 0.4, 0.4), so the plate is 0.1 thick and 0.8 square, with its
            // inner face 0.3 m from the can's middle.
            var across = (Vector3.One - Vector3.Abs(side)) * 0.4f + Vector3.Abs(side) * 0.05f;
            Block(wall - across, wall + across);
        }
        game.Wait(0.5f);
        // Shows that the cage alone does not break the hold, so the loss below comes from walking
        // away.
        Assert.Same(can.P, Player.pickedUp);

        game.Hold(IN.back).Wait(3);
        game.LetGo(IN.back);
        Assert.True(Player.pickedUp == null, "let go of the caught can");
    }

    [Fact]
    public void The_wheel_pushes_a_held_thing_the_right_button_moves_it_and_the_middle_one_turns_it()
    {
        var thing = Take(Thing());
        game.Tap(IN.equiprecenter, 0.4f).Wait(0.5f);
        // The view is recorded before both mouse moves, so the last assertion proves that neither
        // of them turned the player.
        var (before, view) = (thing.Node.Position, Player.Th.Rotation);

        game.TurnWheel(2);
        game.Wait(0.5f);
        Assert.InRange(thing.Node.Position.Z - before.Z, 0.1f, 0.5f);
        game.Hold(IN.rmb).Step();
        game.Look(new(20, 0)).LetGo(IN.rmb).Wait(0.5f);
        Assert.InRange(thing.Node.Position.X - before.X, 0.15f, 0.5f);
        game.Hold(IN.mmb).Step();
        game.Look(new(40, 0)).LetGo(IN.mmb).Wait(0.5f);
        // Thing makes the box unrotated, so its angle from identity is the turn it was given.
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, thing.Node.Rotation), 35, 90);
        Assert.InRange(Quaternion.Angle(view, Player.Th.Rotation), 0, 0.1f);
    }

    /// <summary>
    /// The length of the press decides: 0.05 s lets go at under 1.5 m/s, 1 s throws at 8 to 11 m/s,
    /// and 2.2 s leaves the thing in hand, nearly at rest.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, 0, 1.5f)]
    [InlineData(1, false, 8, 11)]
    [InlineData(2.2f, true, 0, 0.1f)]
    public void A_tap_drops_a_hold_throws_and_too_long_a_hold_keeps(
        float seconds,
        bool kept,
        float slowest,
        float fastest
    )
    {
        var thing = Take(Thing());
        game.Tap(IN.pickup, seconds).Wait(0.05f);

        Assert.Equal(kept, Player.pickedUp == thing);
        Assert.InRange(thing.RB!.Velocity.Length(), slowest, fastest);
    }

    [Fact]
    public void A_heavy_thing_slows_the_walk_and_a_held_one_cannot_shove_a_parked_load()
    {
        Take(Thing(kilograms: 120));
        game.Hold(IN.forward).Wait(1);
        // About half the 3 m/s of an unburdened walk.
        Assert.InRange(Speed, 1.2f, 1.7f);
        game.LetGo(IN.forward).Wait(0.3f);

        // The Body added to the block's node makes it a movable 900 kg load. The player walks at
        // it with the 120 kg thing still in hand.
        var load = Block(new(-1, 0, Eyes.Z + 2.4f), new(1, 2, Eyes.Z + 4)).Node.Add(new Body { Mass = 900 });
        game.Wait(0.3f);
        var parked = load.Node.Position;
        game.Hold(IN.forward).Wait(2);
        Assert.InRange(Vector3.Distance(parked, load.Node.Position), 0, 0.15f);
        // Eyes at standing height show that the player was not lifted by pressing the thing
        // against the load.
        Assert.InRange(Eyes.Y, 1.5f, 1.7f);
    }

    [Fact]
    public void A_tool_goes_to_the_right_hand_the_pocket_and_back_and_a_swap_lets_go_of_what_has_no_slot()
    {
        var tool = Take(Thing(describe: item => item.Equipped(default, default, item.Root)));
        game.Tap(IN.equiprecenter).Wait(0.5f);
        Assert.Same(tool, Player.inHandP);
        Assert.InRange(Vector3.Distance(tool.Node.Position, Player.RH.Position), 0, 0.01f);

        game.Tap(IN.inventory2);
        Assert.False(tool.Node.ActiveInScene);
        var tin = Take(Thing(describe: item => item.Pocketed()));
        game.Tap(IN.inventory1).Tap(IN.inventory3, 0.7f);
        // Compared slot by slot: the tin is at index 1 and the tool at index 2, with the first and
        // last slots empty.
        Assert.Equal([null, tin, tool, null], Player.inventory);

        var crate = Take(Thing(kilograms: 9));
        // The long press brings the tin out of its slot. The crate was made with neither Pocketed
        // nor Equipped, so it cannot take the tin's place and falls free with its own mass and
        // with gravity.
        game.Tap(IN.inventory2, 0.7f).Wait(1);
        Assert.Same(tin, Player.pickedUp);
        Assert.Equal((9, true, false), (crate.RB!.Mass, crate.RB.UsesGravity, crate.pickedUp));
    }

    [Fact]
    public void What_is_put_on_from_the_right_hand_leaves_hand_and_slot_and_comes_off_into_the_hold()
    {
        var hat = Take(
            Thing(describe: item =>
                item.Equipped(default, default, item.Root).With(new wearable { tipus = wearableType.hat })
            )
        );
        game.Tap(IN.equiprecenter).Wait(0.5f);
        Assert.Same(hat, Player.weared[(int)wearableType.hat]);
        // A worn thing has no Body, and it must leave both the hand and slot 0, or it would be in
        // two places at once.
        Assert.True(Player.inHandP == null && Player.inventory[0] == null && hat.Node.Get<Body>() == null);

        // This input takes off the hat as well, despite its name.
        game.Tap(IN.removeSunglasses).Wait(0.5f);
        Assert.Same(hat, Player.pickedUp);
        Assert.InRange(Player.Th.ToLocal(hat.Node.Position).Z, 0.6f, 1.1f);
    }

    [Fact]
    public void A_crate_is_pushed_along()
    {
        var crate = game.Spawn(itemdatabase.i.box01, At(0, 0.3f, 1.2f));
        game.Wait(0.5f);
        game.LookAt(crate).Hold(IN.push).Wait(1);
        Assert.InRange(crate.Node.Position.Z - At(0, 0, 1.2f).Z, 0.25f, 2);
    }

    [Fact]
    public void A_cigarette_from_a_held_pack_is_smoked_in_place_of_humming_and_blown_out_afterwards()
    {
        var pack = game.Spawn(itemdatabase.i.cigi, At(0, 0.1f, 1));
        game.Wait(0.5f);
        Take(pack.P!);
        // The pack is dropped before the hum key is held, so the cigarette outlasts the pack.
        // While the key is down there is neither hum nor smoke; the smoke comes on release.
        game.Tap(IN.use).Drop().Hold(IN.hum).Wait(1);
        Assert.False(Player.humming || Player.smokeParticle.Emitting);
        game.LetGo(IN.hum).Step(2);
        Assert.True(Player.smokeParticle.Emitting);
    }

    [Fact]
    public void Water_quenches_gradually_and_petrol_hurts()
    {
        var body = Player.survival;
        var bottle = Take(Thing(describe: item => item.Root.Tank(2).Holding(fluidenum.water, 1))).tank!;
        float thirsty = body.water;
        game.Tap(IN.lmb, 2);
        // One minus what is left in the bottle is what was drunk. If that is 0.5, the body may
        // have gained 0.1 to 0.45 so far, at least 0.05 less than was swallowed; six seconds later
        // the two must agree.
        Assert.InRange(body.water - thirsty, 0.1f, 1 - bottle.F.GetAmount() - 0.05f);
        game.Wait(6);
        Assert.Equal(1 - bottle.F.GetAmount(), body.water - thirsty, 0.02f);

        bottle.F.fluids = [new(fluidenum.gas, 1)];
        game.Tap(IN.lmb, 1).Wait(3);
        Assert.InRange(body.hp / body.maxHp, 0.5f, 0.95f);
    }

    [Fact]
    public void An_empty_slot_that_takes_nothing_offers_nothing()
    {
        // Spans the standing eye height of 1.6 m a metre ahead, so the player faces it without a
        // LookAt.
        var hub = Block(new(-0.2f, 1.4f, 1), new(0.2f, 1.8f, 1.4f));
        hub.Node.Layer = Layers.Slot;
        hub.Node.Add(new partslotscript { cantCraft = true, Enabled = false });
        game.Tap(IN.mountdismount);

        Assert.False(Player.BcanMount);
    }

    [Fact]
    public void The_marker_is_put_where_the_player_looks_on_its_head_by_a_double_tap_and_removed_by_holding()
    {
        game.LookAt(At(0, 0, 9)).Tap(IN.target);
        Assert.InRange(Vector3.Distance(At(0, 0, 9), Player.currentTarget!.Position), 0, 0.05f);
        // Follows the first tap without a wait, since only a quick second tap moves the marker
        // onto the player.
        game.Tap(IN.target);
        Assert.Same(Player.Th, Player.currentTarget.Parent);
        game.Tap(IN.target, 0.7f);
        Assert.True(Player.currentTarget == null);
    }

    [Fact]
    public void The_mouse_plays_the_hum_in_place_of_turning_the_view()
    {
        game.Hold(IN.hum).Wait(0.5f);
        // Pitch, volume and clip are read before any mouse input, as the reference for the changes
        // that the mouse and the wheel make.
        var (pitch, volume, opening) = (Player.humSource.Pitch, Player.humSource.Volume, Player.humSource.Clip);
        game.Look(new(15, 15));
        game.TurnWheel(1);
        game.Wait(0.3f);

        Assert.True(Player.humSource.Pitch > pitch * 1.05f && Player.humSource.Volume > volume * 1.1f);
        Assert.NotSame(opening, Player.humSource.Clip);
        Assert.Equal(0, Player.FyRot);
        game.LetGo(IN.hum).Wait(1);
        Assert.False(Player.humSource.IsPlaying);
    }
}
