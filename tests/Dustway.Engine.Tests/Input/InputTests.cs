/*
 * Checks how key, touch and joystick events show up in the frames that follow them. The tests feed
 * events to a headless host, whose Step ends one frame and begins the next, and read the static
 * Input in between. What matters is mostly the order: an event given before a Step counts for
 * another frame than one given after it.
 */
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

        // The key is not released in between, so the second press is a repeat: it types again but
        // is no new press.
        host.Press(Key.Backspace);
        host.Step();
        host.Press(Key.Backspace);
        Assert.Equal((false, "\b"), (Input.Pressed(Key.Backspace), Input.Typed));
    }

    /// <summary>In frames of a fifth of a second, a key timed as a desktop times it goes down and comes up at these
    /// seconds into the frame, or in the frame before (-1), or not in it (9); it is held for that part of each.</summary>
    [Theory]
    [InlineData(0.05f, 0.15f, 0.5f, 0)]
    [InlineData(0.1f, 0.11f, 0.25f, 0)] // a tap of 10 ms, as quick as a program's, counts as one of 50 ms
    [InlineData(0.15f, 9, 0.25f, 1)]
    [InlineData(-1, 0.05f, 0.25f, 0)]
    [InlineData(-1, 9, 1, 1)]
    public void A_timed_key_is_held_for_the_part_of_the_frame_that_it_was_down(
        float down,
        float up,
        float share,
        float nextShare
    )
    {
        // The share is the time down divided by 0.2 s: from 0.05 to 0.15 is 0.1 / 0.2 = 0.5, and
        // from 0.15 to the frame's end is 0.25, with 1 for the next frame.
        host.FrameSeconds = 0.2f;
        var seen = new Node("seen").Add(new ShareOfA());
        if (down < 0)
        {
            // The press belongs to the frame before, so the key is already down when the tested
            // frame begins.
            host.Press(Key.A, intoFrame: 0.1f);
            host.Step();
        }
        else
            host.Press(Key.A, down);
        if (up < 1)
            host.Release(Key.A, up);
        host.Step();
        host.Step();

        // Only the last two frames count; a press in the frame before has added a share of its own
        // in front.
        Assert.Equal([share, nextShare], seen.Shares.TakeLast(2), (a, b) => Math.Abs(a - b) < 1e-3f);
        host.Press(Key.B);
        host.Step();
        Assert.Equal(1, Input.HeldShare(Key.B));
    }

    [Fact]
    public void A_short_touch_begins_in_one_frame_and_ends_in_the_next()
    {
        // Both events come in the same frame, but the end is kept back for the next one, so that a
        // reader polling once a frame misses neither.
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

        // The names ask for axis 5 of joystick 2, of any joystick and of joystick 1; an unknown
        // name reads as 0, like an axis at rest.
        Assert.Equal([-0.5f, -0.5f, 0, 0], ((string[])["2_5", "Joy5", "1_5", "nonsense"]).Select(Input.Axis));
        // One button holds two keys down, one for its own joystick and one for any.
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

    sealed class ShareOfA : Component
    {
        public List<float> Shares { get; } = [];

        protected override void OnFrame() => Shares.Add(Input.HeldShare(Key.A));
    }
}
