using static Dustway.Game.inputscript;

namespace DWYMobile;

/// <summary>The actions as the touch controls hold them. An edge waits until the first query consumes it.</summary>
public static class VirtualInput
{
    struct Action
    {
        public bool buttonHold,
            timedHold,
            latched;
        public bool held,
            pressed,
            released;
        public float axis;

        /// <summary>The real time at which the timed hold ends.</summary>
        public float until;
    }

    /// <summary>Touch mode is on.</summary>
    public static bool MobileMode;

    /// <summary>Some touch control owns a pointer.</summary>
    public static bool MouseCaptured;

    /// <summary>Looking follows <see cref="MouseX"/> and <see cref="MouseY"/> instead of the bindings.</summary>
    public static bool LookOverride;
    public static float MouseX,
        MouseY;

    /// <summary>The frame that last added to the look delta; -1 while there is none.</summary>
    public static int MouseFrame = -1;

    static readonly Action[] actions = new Action[inputLength()];
    static Action nowhere;

    public static bool IsAxisAction(IN action) =>
        action is (>= IN.forward and <= IN.right) or (>= IN.gas and <= IN.clutch);

    public static bool IsMouseAction(IN action) => action is >= IN.lmb and <= IN.mmb;

    public static void Press(IN action) => SetHeld(action, true);

    public static void Release(IN action) => SetHeld(action, false);

    public static void SetHeld(IN action, bool held)
    {
        At(action).buttonHold = held;
        UpdateHeld(action);
    }

    public static void ToggleLatched(IN action)
    {
        At(action).latched ^= true;
        UpdateHeld(action);
    }

    /// <summary>Holds the action for that many real seconds from now, replacing an earlier timed press.</summary>
    public static void PressFor(IN action, float seconds)
    {
        At(action).timedHold = true;
        At(action).until = Time.RealNow + seconds;
        UpdateHeld(action);
    }

    public static void UpdateTimed()
    {
        for (int index = 0; index < actions.Length; index++)
        {
            if (!actions[index].timedHold || actions[index].until > Time.RealNow)
                continue;
            actions[index].timedHold = false;
            UpdateHeld((IN)index);
        }
    }

    public static void SetAxis(IN action, float value) => At(action).axis = value;

    public static float GetAxis(IN action) => At(action).axis;

    public static bool IsHeld(IN action) => At(action).held;

    public static bool IsDown(IN action) => Consume(ref At(action).pressed);

    public static bool IsUp(IN action) => Consume(ref At(action).released);

    public static bool IsLatched(IN action) => At(action).latched;

    public static bool AnyHold(IN action) =>
        At(action) is { buttonHold: true } or { timedHold: true } or { latched: true };

    public static void AddMouse(float x, float y) =>
        (MouseX, MouseY, MouseFrame) = (MouseX + x, MouseY + y, Time.Frame);

    public static void ConsumeMouse() => (MouseX, MouseY, MouseFrame) = (0, 0, -1);

    public static void ClearAll()
    {
        Array.Clear(actions);
        ConsumeMouse();
    }

    static void UpdateHeld(IN action)
    {
        bool held = AnyHold(action);
        ref var state = ref At(action);
        if (held == state.held)
            return;
        state.held = held;
        state.pressed |= held;
        state.released |= !held;
        if (IsAxisAction(action))
            state.axis = held ? 1 : 0;
    }

    static bool Consume(ref bool edge)
    {
        bool waiting = edge;
        edge = false;
        return waiting;
    }

    /// <summary>An action that does not exist reads as idle and forgets what is written to it.</summary>
    static ref Action At(IN action)
    {
        if ((uint)action < actions.Length)
            return ref actions[(int)action];
        nowhere = default;
        return ref nowhere;
    }
}
