/*
 * Tests how the player's hands work doors, windows, switches and lids, how a thrown item flies and
 * lands, and which storage zones the physics setting allows. The control tests build a one-part
 * fixture with Fitted, which puts it before the player and aims at it, and then send mouse or key
 * input and read the control's value, pose or sounds. The zone test needs no running game and sets
 * up only the two static components it depends on.
 */
using static Dustway.Content.Shapes;
using static Dustway.Game.inputscript;

namespace Dustway.Game.Tests;

public class HandlingTests
{
    /// <summary>A part with a control on it, at eye level before the player.</summary>
    static usablescript Fitted(Play game, Func<Node, usablescript> makeControl)
    {
        var fixture = new Template(
            "Fixture",
            root =>
            {
                var part = root.Child("Part");
                // The box is shifted by half its width and height, so the part's origin lies at a
                // corner and a door turning about it swings from its edge.
                part.Collide(Box(0.8f, 0.8f, 0.04f).At(0.4f, -0.4f, 0));
                makeControl(part);
            }
        );
        var eye = game.GoTo(game.RoadAt(100)).Player.Th;
        var control = fixture
            .Create(eye.Position + game.Player.Node.Forward * 1.5f, game.Player.Node.Rotation)
            .Below<usablescript>()!;
        game.Step();
        game.LookAt(control);
        return control;
    }

    /// <summary>
    /// Counts sources of this clip that can be heard; those at a volume of 0.1 or less are left
    /// out.
    /// </summary>
    static int Playing(SoundClip clip) =>
        Scene.All<SoundSource>().Count(source => source.Clip == clip && source.Volume > 0.1f);

    [Theory]
    [InlineData(70)]
    [InlineData(-70)]
    public void A_door_follows_the_hand_to_its_stop_and_latches_when_it_is_shut(float degrees)
    {
        using var game = Play.NewGame();
        var door = Fitted(game, part => part.Door(Vector3.Up, degrees, handle: Vector3.Right));

        game.Work(door, open: true);
        // DeltaAngle gives a signed angle, so a door at -70 degrees is not read as 290.
        Assert.Equal((1, degrees), (door.GetValue(), Maths.DeltaAngle(0, door.Node.LocalAngles.Y)));
        Assert.Equal(0, Playing(Sounds.Latch));

        // The door has swung away from where it was first aimed at, so the aim is taken again
        // before shutting it.
        game.LookAt(door).Work(door, open: false);
        Assert.Equal((0, 1), (door.GetValue(), Playing(Sounds.Latch)));
    }

    /// <summary>The same sweep of the mouse, spread over as many frames as half a second holds, swings a door as far.</summary>
    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_sweep_of_the_mouse_swings_a_door_as_far_at_any_frame_rate(float framesASecond)
    {
        using var game = Play.NewGame();
        var door = Fitted(game, part => part.Door(Vector3.Up, 70, handle: Vector3.Right));
        game.FrameSeconds = 1 / framesASecond;

        // The half second is 10 frames at 20 a second and 72 at 144, yet the swing must come to
        // the same 5.8 degrees.
        game.Drag(new(20, 0)).Wait(0.5f);

        Assert.Equal(5.8f, Maths.DeltaAngle(0, door.Node.LocalAngles.Y), 0.1f);
    }

    [Fact]
    public void A_window_slides_down_as_the_mouse_does()
    {
        using var game = Play.NewGame();
        var window = Fitted(game, part => part.Drawer(Vector3.Down * 0.4f));

        game.Drag(new(0, -20));

        // A drag of 20 covers half of the 0.4 m travel.
        Assert.Equal(-0.2f, window.Node.LocalPosition.Y, 2);
    }

    [Fact]
    public void A_switch_clicks_round_its_states_and_eases_into_each()
    {
        using var game = Play.NewGame();
        var lever = Fitted(game, part => part.Switch(ls.w.turnSwitch, new(0, 0, 0), new(0, 5, 0), new(0, 10, 0)));

        // The third press wraps from the last state back to 0.
        foreach (int state in (int[])[1, 2, 0])
        {
            game.Tap(IN.use);
            Assert.Equal(state, lever.currentTurnState);
            // Right after the press the state has changed but the angle has not caught up; 0.2 s
            // later it has, as the next check shows.
            Assert.NotEqual(5 * state, Maths.DeltaAngle(0, lever.Node.LocalAngles.Y), 1);
            game.Wait(0.2f);
            Assert.Equal(5 * state, Maths.DeltaAngle(0, lever.Node.LocalAngles.Y), 1);
        }
    }

    [Fact]
    public void A_saved_state_is_taken_without_a_sound_even_while_time_stands_still()
    {
        using var game = Play.NewGame();
        var lid = Fitted(game, part => part.Lid(Vector3.Right, 80));
        // With time stopped a frame lasts zero seconds, and a sound distance got by dividing by
        // that would be infinite or NaN, which the last check looks for.
        game.Escape();

        lid.Refresh(0, 0, 80, state: 3);
        lid.UpdFromMulti(0, 0, 0);

        Assert.Equal(0, lid.currentTurnState);
        Assert.All(Scene.All<SoundSource>(), source => Assert.True(float.IsFinite(source.MaxDistance)));
    }

    [Fact]
    public void A_throw_adds_to_the_walking_speed_and_the_item_knocks_where_it_lands()
    {
        using var game = Play.NewGame();
        var item = game.GoTo(game.RoadAt(100)).Spawn(itemdatabase.i.error);
        game.Wait(1);
        game.PickUp(item).LookAt(game.Player.Th.Position + Vector3.Forward * 9);
        Assert.Equal(Layers.Held, item.P!.cols[0].Node.Layer);

        game.Hold(IN.forward).Tap(IN.pickup, seconds: 0.9f).Step(2);

        // The player's own speed is taken off, leaving what the throw added along Z, the way the
        // player both faces and walks.
        Assert.InRange(item.CurrentBody!.Velocity.Z - game.Player.RB!.Velocity.Z, 6, 11);
        Assert.Equal(Layers.Item, item.P.cols[0].Node.Layer);
        game.Expect(() => Playing(item.P.collideSound!) > 0, "it knocks", 2);
    }

    [Theory]
    [InlineData(mountStuff.storageType.forcedOn, 0)]
    [InlineData(mountStuff.storageType.basket, 1)]
    [InlineData(mountStuff.storageType.trunk, 2)]
    [InlineData(mountStuff.storageType.passengerRoom, 3)]
    [InlineData(mountStuff.storageType.outside, 4)]
    public void Each_kind_of_zone_stores_from_its_own_level_of_the_setting_on(mountStuff.storageType type, int from)
    {
        using var host = new HeadlessHost();
        var manager = new Node("Manager") { Active = false };
        (mainscript.M, settingsscript.s) = (manager.Add(new mainscript()), manager.Add(new settingsscript()));

        foreach (int level in (int[])[0, 1, 2, 3])
        {
            settingsscript.s.S.IPhysicsLock = level;
            // The trunk, from 2, stores at levels 2 and 3 but not at 0 and 1; outside, from 4,
            // stores at none of the four levels, and forcedOn, from 0, at all.
            Assert.Equal(level >= from, new mountStuff { sType = type }.CanStore());
        }
    }
}
