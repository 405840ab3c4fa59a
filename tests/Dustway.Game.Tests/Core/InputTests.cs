/*
 * Drives the input layer from the outside, through simulated keys, mouse, joystick axes and
 * fingers, and checks the values the game reads. Most tests run a whole game, where input takes
 * effect only as frames are stepped; the last works on VirtualInput alone. The helpers at the end
 * tap the screen and find where a touch control can be hit.
 */
using DWYMobile;
using static Dustway.Game.inputscript;

namespace Dustway.Game.Tests;

public class InputTests
{
    [Fact]
    public void Keys_ease_the_pedals_and_the_wheel_and_the_mouse_can_take_over_the_steering()
    {
        using var game = Play.NewGame();
        // The pedal is fully down after 0.2 seconds while the wheel is only halfway.
        game.Hold(IN.steerleft).Hold(IN.gas).Wait(0.2f);
        Assert.Equal(1, i.throttle, 2);
        Assert.Equal(-0.5f, i.steer, 2);
        // Keys are released and a second passes, so steering seen later comes from the mouse.
        game.LetGo(IN.steerleft).LetGo(IN.gas).SitIn(game.StartCar).Wait(1);

        float facing = game.Player.FxRot;
        game.Tap(IN.togglemousedrive).Look(new(30, 0));

        Assert.True(i.steer > 0.1f);
        Assert.Equal(facing, game.Player.FxRot);
    }

    [Fact]
    public void A_wheel_is_assigned_by_turning_it_and_read_through_its_dead_zone()
    {
        using var game = Play.NewGame();
        game.Escape().Manager.menu.PressedSettings();
        // Listens for an axis to move; the swing of axis 7 that follows is what gets assigned.
        settingsscript.s.SetSteer();
        game.SetAxis(joystick: 1, axis: 7, 0.55f);
        game.Step(2);
        settingsscript.s.PBack();
        game.Escape();
        var s = game.Settings;
        (s.CBenableSteer, s.CFSteerDead, s.CBenableGas, s.CBinvertGas, s.CBHShifter, s.BAutoShift) = (
            true,
            0.1f,
            true,
            true,
            true,
            false
        );

        // Steering is rescaled beyond the dead zone: (0.55 - 0.1) / 0.9 = 0.5. The pedal maps
        // -1..1 to 0..1 and is inverted: 1 - (0.5 + 1) / 2 = 0.25.
        game.SetAxis(joystick: 1, axis: 2, 0.5f);
        game.Step();
        Assert.Equal(("Joy7", 0.5f, 0.25f), (s.CSSteer, MathF.Round(i.steer, 3), i.throttle));
        // With the H-shifter on and no gear held, neutral is reported.
        Assert.True(i.gnDown);

        // 0.05 is inside the dead zone, so steering is exactly zero.
        game.SetAxis(joystick: 1, axis: 7, 0.05f);
        game.Hold(IN.gear3).Step(3);
        Assert.Equal((0, true, false), (i.steer, i.g3Down, i.gnDown));
    }

    [Fact]
    public void On_a_phone_fingers_walk_look_and_pause_and_a_menu_lets_go_of_them()
    {
        // The phone flag is set in prepare, so that the game starts with its touch controls.
        using var game = Play.NewGame(prepare: _ => Platform.IsPhone = true);
        var panel = MobileControlManager.Instance!.playerCanvas!.Get<MobileControlPanel>()!;
        var (thumb, finger) = (PointOn(panel, panel.joystick!), PointOn(panel, panel.lookPad!));
        float facing = game.Player.Node.Angles.Y;

        game.Touch(1, TouchPhase.Began, thumb);
        game.Touch(2, TouchPhase.Began, finger);
        game.Step();
        game.Touch(1, TouchPhase.Moved, thumb + new Vector2(0, 300));
        game.Touch(2, TouchPhase.Moved, finger + new Vector2(100, 0));
        game.Step(2);
        Assert.Equal(1, i.forward, 1);
        // A finger's sweep turns as far as the mouse does, at the player's sensitivity.
        Assert.Equal(10 * game.Settings.FMouseSensXY, Maths.DeltaAngle(facing, game.Player.Node.Angles.Y), 0);

        // Fingers 1 and 2 are still down when the menu opens. Finger 1 then moves on without a new
        // Began, and must not walk.
        Touch(game, PointOn(panel, panel.buttons.Single(button => button.pauseButton)));
        Assert.False(game.Manager.crsrLocked);
        game.Manager.menu.PressedContinue();
        game.Touch(1, TouchPhase.Moved, thumb + new Vector2(0, 310));
        game.Step(4);
        Assert.Equal(0, i.forward);

        // Two quick taps on the stick make the player duck.
        Touch(game, thumb);
        Touch(game, thumb);
        Assert.True(i.duck);

        game.SitIn(game.StartCar);
        Assert.Equal((MobileControlManager.ModeCar, false), (MobileControlManager.Instance.currentMode, i.duck));
    }

    [Fact]
    public void A_touch_action_stays_held_while_any_of_its_sources_holds_it()
    {
        using var host = new HeadlessHost();
        // VirtualInput is static, so presses left by another test would still be there.
        VirtualInput.ClearAll();

        VirtualInput.Press(IN.gas);
        VirtualInput.PressFor(IN.gas, 1);
        // Ends the plain press only; the timed one still holds the action.
        VirtualInput.Release(IN.gas);
        // Order matters: the first IsDown uses up the press, so the second is false.
        Assert.Equal(
            (true, false, false),
            (VirtualInput.IsDown(IN.gas), VirtualInput.IsDown(IN.gas), VirtualInput.IsUp(IN.gas))
        );
        Assert.Equal(1, VirtualInput.GetAxis(IN.gas));

        // Outlasts the one-second press, which ends only when UpdateTimed runs.
        host.Wait(1.1f);
        VirtualInput.UpdateTimed();
        Assert.True(VirtualInput.IsUp(IN.gas));
        Assert.False(VirtualInput.IsDown((IN)68));
    }

    /// <summary>
    /// Uses finger 3, leaving fingers 1 and 2 undisturbed.
    /// </summary>
    static void Touch(Play game, Vector2 point)
    {
        game.Touch(3, TouchPhase.Began, point);
        game.Step();
        game.Touch(3, TouchPhase.Ended, point);
        game.Step(3);
    }

    /// <summary>The middle of all the places where a finger would get this control.</summary>
    static Vector2 PointOn(MobileControlPanel panel, MobileControl control)
    {
        // Tries a 20-pixel grid and keeps points the panel gives to this control, leaving out any
        // that another control claims. Fails if there are none.
        var places = (
            from x in Enumerable.Range(0, Screen.Width / 20)
            from y in Enumerable.Range(0, Screen.Height / 20)
            let point = new Vector2(x, y) * 20
            where panel.Claim(point) == control
            select point
        ).ToList();
        var middle = places.Aggregate(Vector2.Add) / places.Count;
        // The average may itself fall outside the control, so the nearest claimed point is
        // returned.
        return places.MinBy(point => Vector2.Distance(point, middle));
    }
}
