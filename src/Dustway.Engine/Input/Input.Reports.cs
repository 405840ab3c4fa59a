namespace Dustway.Engine;

// What a host reports of its devices between two frames.
public static partial class Input
{
    /// <summary>Fingers that lifted before a frame had seen them land.</summary>
    static readonly List<Touch> LateLifts = [];

    /// <summary>The host's clock, in nanoseconds, when it read the devices for the last frame and for this one.</summary>
    static (ulong Start, ulong End) span;

    /// <summary>When a key went down, 0 if untold, and how long it was down in this frame before it went up, in ns.</summary>
    struct KeyTimes
    {
        public ulong DownAt,
            Held;

        /// <summary>A press or release in this frame came without a time.</summary>
        public bool Untimed;
    }

    /// <param name="at">The host's clock when the key moved, in nanoseconds; 0 when the host cannot tell.</param>
    internal static void ReportKey(Key key, bool down, ulong at = 0)
    {
        if (key == Key.None || (uint)key >= Keys.Count)
            return;
        ref var state = ref States[(int)key];
        ref var times = ref Times[(int)key];
        var wasDown = (state & KeyState.Down) != 0;
        // An event that the host read late belongs to this frame all the same.
        at = at == 0 ? 0 : Math.Max(at, span.End);
        times.Untimed |= at == 0 && (down != wasDown);
        if (down && !wasDown)
            times.DownAt = at;
        else if (!down && wasDown && at != 0 && times.DownAt != 0)
            times.Held += Between(Math.Max(times.DownAt, span.End), at);
        if (down)
            state |= wasDown ? KeyState.Repeated : KeyState.Down | KeyState.Pressed;
        else if (wasDown)
            state = state & ~KeyState.Down | KeyState.Released;
        if (down && key is (Key.Backspace or Key.Return or Key.KeypadEnter))
            ReportText(key == Key.Backspace ? "\b" : "\r");
    }

    /// <summary>The host has read its devices up to this moment of its clock, in nanoseconds, for the coming frame.</summary>
    internal static void ReadUntil(ulong now) => span = (span.End, Math.Max(now, span.End));

    internal static void ReportText(string text) => Typed += text;

    internal static void ReportPointer(Vector2 position) => Pointer = position;

    internal static void ReportMotion(Vector2 pixels) => mouseMotion += pixels;

    internal static void ReportWheel(float notches) => Wheel += notches;

    internal static void ReportJoystickButton(int joystick, int button, bool down)
    {
        if (button >= Keys.ButtonsPerJoystick)
            return;
        ReportKey(Keys.JoystickButton(joystick, button), down);
        var onAny = false;
        for (var other = 1; other <= Keys.Joysticks; other++)
            onAny |= Is(Keys.JoystickButton(other, button), KeyState.Down);
        ReportKey(Keys.JoystickButton(0, button), onAny);
    }

    internal static void ReportJoystickAxis(int joystick, int axis, float value)
    {
        if (axis > AxesPerJoystick)
            return;
        JoystickAxes[joystick, axis] = Maths.Clamp(value, -1, 1);
        JoystickAxes[0, axis] = 0;
        for (var other = 1; other <= Keys.Joysticks; other++)
            JoystickAxes[0, axis] = MathF.MaxMagnitude(JoystickAxes[0, axis], JoystickAxes[other, axis]);
    }

    internal static void ReportTouch(int id, TouchPhase phase, Vector2 position)
    {
        var index = Touches.FindIndex(touch => touch.Id == id && touch.Phase < TouchPhase.Ended);
        if (index < 0)
        {
            if (phase == TouchPhase.Began)
                Touches.Add(new(id, phase, position, Vector2.Zero));
            return;
        }
        var before = Touches[index];
        if (before.Phase != TouchPhase.Began)
            Touches[index] = new(id, phase, position, before.Delta + position - before.Position);
        else if (phase >= TouchPhase.Ended)
            LateLifts.Add(new(id, phase, position, Vector2.Zero));
    }

    /// <summary>Forgets the edges and motions that the frame has now seen.</summary>
    internal static void EndFrame()
    {
        foreach (ref var state in States.AsSpan())
            state &= KeyState.Down;
        foreach (ref var times in Times.AsSpan())
            (times.Held, times.Untimed) = (0, false);
        (mouseMotion, Wheel, Typed) = (Vector2.Zero, 0, "");
        Touches.RemoveAll(static touch => touch.Phase >= TouchPhase.Ended);
        for (var index = 0; index < Touches.Count; index++)
            Touches[index] = Touches[index] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        foreach (var lift in LateLifts)
            ReportTouch(lift.Id, lift.Phase, lift.Position);
        LateLifts.Clear();
    }

    internal static void Reset()
    {
        Array.Clear(States);
        Array.Clear(Times);
        span = default;
        Array.Clear(JoystickAxes);
        Touches.Clear();
        Pointer = Vector2.Zero;
        EndFrame();
    }
}
