namespace Dustway.Engine;

/// <summary>What the player is doing with keys, mouse, joysticks and fingers. It holds still for a whole frame.</summary>
public static partial class Input
{
    public const int AxesPerJoystick = 28;

    const float AxisPerPixel = 0.1f;
    const float AxisPerNotch = 0.1f;

    /// <summary>No finger taps a key more briefly; a host that reads its devices once a frame may time both alike.</summary>
    const double ShortestTapSeconds = 0.05;

    static readonly KeyState[] States = new KeyState[Keys.Count];
    static readonly KeyTimes[] Times = new KeyTimes[Keys.Count];
    static readonly float[,] JoystickAxes = new float[Keys.Joysticks + 1, AxesPerJoystick + 1];
    static readonly Dictionary<string, (int Joystick, int Axis)> JoystickAxisNames = NameJoystickAxes();
    static Vector2 mouseMotion;

    [Flags]
    enum KeyState : byte
    {
        Down = 1,
        Pressed = 2,
        Released = 4,
        Repeated = 8,
    }

    /// <summary>The mouse pointer, in pixels from the bottom left.</summary>
    public static Vector2 Pointer { get; private set; }

    /// <summary>Notches that the wheel was turned in this frame, away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters typed in this frame, with repeats; backspace is \b and enter \r.</summary>
    public static string Typed { get; private set; } = "";

    public static List<Touch> Touches { get; } = [];

    public static bool AnyHeld => Any(KeyState.Down | KeyState.Pressed);

    public static bool AnyPressed => Any(KeyState.Pressed);

    /// <summary>A tap shorter than a frame counts as held for that frame.</summary>
    public static bool Held(Key key) => Is(key, KeyState.Down | KeyState.Pressed);

    public static bool Pressed(Key key) => Is(key, KeyState.Pressed);

    public static bool Released(Key key) => Is(key, KeyState.Released);

    /// <summary>
    /// The part of this frame, 0..1, for which the key was really down, as far as the host timed its presses and
    /// releases; a key let go in this frame counts until then. A tap that came and went within the frame counts for
    /// at least <see cref="ShortestTapSeconds"/>. A key that the host did not time counts wholly while it is held.
    /// </summary>
    public static float HeldShare(Key key)
    {
        if ((uint)key >= Keys.Count)
            return 0;
        var state = States[(int)key];
        ref var times = ref Times[(int)key];
        var down = (state & KeyState.Down) != 0;
        if (times.Untimed || (down && times.DownAt == 0) || span.End <= span.Start)
            return Held(key) ? 1 : 0;
        var seconds = (span.End - span.Start) / 1e9;
        var held = (times.Held + (down ? Between(Math.Max(times.DownAt, span.Start), span.End) : 0)) / 1e9;
        if (CameAndWent(key))
            held = Math.Max(held, ShortestTapSeconds);
        return (float)Math.Clamp(held / seconds, 0, 1);
    }

    /// <summary>The key went down and came up again within this frame.</summary>
    public static bool CameAndWent(Key key) =>
        (uint)key < Keys.Count
        && (States[(int)key] & (KeyState.Pressed | KeyState.Released | KeyState.Down))
            is (KeyState.Pressed | KeyState.Released);

    /// <summary>Pressed, or repeated by the keyboard because it is held.</summary>
    public static bool Repeated(Key key) => Is(key, KeyState.Pressed | KeyState.Repeated);

    public static bool ButtonHeld(string name) => Held(KeyOfButton(name));

    public static bool ButtonPressed(string name) => Pressed(KeyOfButton(name));

    public static bool ButtonReleased(string name) => Released(KeyOfButton(name));

    /// <summary>
    /// "Mouse X", "Mouse Y", "Mouse ScrollWheel", "2_5" for axis 5 of joystick 2, or "Joy5" for axis 5 of whichever
    /// joystick has moved it furthest. Anything else reads 0.
    /// </summary>
    public static float Axis(string? name) =>
        name switch
        {
            null => 0,
            "Mouse X" => mouseMotion.X * AxisPerPixel,
            "Mouse Y" => mouseMotion.Y * AxisPerPixel,
            "Mouse ScrollWheel" => Wheel * AxisPerNotch,
            _ => JoystickAxisNames.TryGetValue(name, out var found) ? JoystickAxes[found.Joystick, found.Axis] : 0,
        };

    /// <summary>The fixed keys behind the buttons that bypass the player's bindings.</summary>
    static Key KeyOfButton(string name) =>
        name switch
        {
            "Cancel" => Key.Escape,
            "run" => Key.LeftShift,
            "lean" => Key.Q,
            "forward" => Key.W,
            "backward" => Key.S,
            "left" => Key.A,
            "right" => Key.D,
            "jump" => Key.Space,
            "duck" => Key.LeftControl,
            "Burp" => Key.B,
            "mindControl" => Key.Insert,
            "ArrowUp" => Key.UpArrow,
            "ArrowDown" => Key.DownArrow,
            "ArrowLeft" => Key.LeftArrow,
            "ArrowRight" => Key.RightArrow,
            _ => Key.None,
        };

    /// <summary>Nanoseconds from one moment to a later one; none if it is not later.</summary>
    static ulong Between(ulong from, ulong to) => to > from ? to - from : 0;

    static bool Is(Key key, KeyState any) => (uint)key < Keys.Count && (States[(int)key] & any) != 0;

    static bool Any(KeyState any)
    {
        foreach (var state in States)
            if ((state & any) != 0)
                return true;
        return false;
    }

    static Dictionary<string, (int, int)> NameJoystickAxes()
    {
        Dictionary<string, (int, int)> names = [];
        for (var joystick = 0; joystick <= Keys.Joysticks; joystick++)
        for (var axis = 1; axis <= AxesPerJoystick; axis++)
            names[joystick == 0 ? $"Joy{axis}" : $"{joystick}_{axis}"] = (joystick, axis);
        return names;
    }
}
