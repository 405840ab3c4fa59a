namespace Dustway.Engine.Tests;

public sealed class InputTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tap_within_one_frame_shows_both_edges_once()
    {
        host.Press(Key.E);
        host.Release(Key.E);
        Assert.True(Input.Pressed(Key.E) && Input.Held(Key.E) && Input.Released(Key.E));
        host.Step();
        Assert.False(Input.AnyHeld || Input.Released(Key.E));

        host.Press(Key.Backspace);
        host.Step();
        host.Press(Key.Backspace);
        Assert.Equal((false, "\b"), (Input.Pressed(Key.Backspace), Input.Typed));
    }

    [Fact]
    public void A_short_touch_begins_in_one_frame_and_ends_in_the_next()
    {
        host.Touch(4, TouchPhase.Began, new(10, 20));
        host.Touch(4, TouchPhase.Ended, new(10, 20));

        Assert.Equal(TouchPhase.Began, Input.Touches.Single().Phase);
        host.Step();
        Assert.Equal(TouchPhase.Ended, Input.Touches.Single().Phase);
        host.Step();
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void A_joystick_answers_to_its_own_number_and_to_any()
    {
        host.SetAxis(joystick: 2, axis: 5, -0.5f);
        host.SetButton(joystick: 2, button: 3, down: true);

        Assert.Equal([-0.5f, -0.5f, 0, 0], ((string[])["2_5", "Joy5", "1_5", "nonsense"]).Select(Input.Axis));
        Assert.Equal([333, 373], Keys.All.Where(Input.Held).Select(key => (int)key));
    }

    [Fact]
    public void Stored_key_codes_keep_their_numbers() =>
        Assert.Equal(
            [119, 265, 269, 276, 282, 301, 304, 306, 308, 323],
            "W Keypad9 KeypadMinus LeftArrow F1 CapsLock LeftShift LeftControl LeftAlt Mouse0"
                .Split()
                .Select(name => (int)Enum.Parse<Key>(name))
        );
}
