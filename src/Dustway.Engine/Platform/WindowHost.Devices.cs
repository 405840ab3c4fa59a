/*
 * Drains SDL's event queue once a frame and passes what it finds to Input, Platform, SoundDevice
 * or the window's measuring. Step calls ReadDevices before the frame runs and ApplyCursor after
 * it, so the game sees fresh input and its cursor changes reach the window in the same step. Read
 * sorts the events, and those it does not name fall through to ReadJoystick, which keeps the table
 * of joystick numbers.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Dustway.Engine;

// Turning the desktop's events into input.
public sealed unsafe partial class WindowHost
{
    /// <summary>Which device has which joystick number, less one. A number is free again once it is unplugged.</summary>
    readonly SDL_JoystickID[] joysticks = new SDL_JoystickID[Keys.Joysticks];
    (bool Locked, bool Visible) appliedCursor = (false, true);

    /// <summary>
    /// Takes fractions of the window measured from the top left and flips them to count from the
    /// bottom: (0.25, 0.25) on an 800 by 600 screen becomes (200, 450).
    /// </summary>
    static Vector2 ToPixels(float across, float down) => new Vector2(across, 1 - down) * Screen.Size;

    /// <summary>
    /// The mask keeps the low 31 bits of SDL's 64-bit finger id, so the number is never negative.
    /// </summary>
    static void ReadFinger(in SDL_TouchFingerEvent finger, TouchPhase phase) =>
        Input.ReportTouch((int)((ulong)finger.fingerID & int.MaxValue), phase, ToPixels(finger.x, finger.y));

    void ReadDevices()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Read(happened);
        // Read after the queue is empty, so this time is not earlier than the key times just
        // reported, which WhenMoved caps at each event's own stamp.
        Input.ReadUntil(SDL_GetTicksNS());
    }

    void Read(in SDL_Event happened)
    {
        switch ((SDL_EventType)happened.type)
        {
            // Only playback devices count; the removal of a recording device goes on to
            // ReadJoystick, which drops it as out of range.
            case SDL_EVENT_AUDIO_DEVICE_REMOVED when !happened.adevice.recording:
                SoundDevice.NoteRemoval();
                break;
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Platform.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                MeasureWindow();
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                Input.ReportKey(SdlKeys.Of(happened.key), happened.key.down, WhenMoved(happened.key.timestamp));
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.ReportText(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // SDL's y grows downwards, so it is negated to make upward motion positive. The
                // motion is reported even while the cursor is locked and the pointer stands still.
                Input.ReportMotion(new(happened.motion.xrel, -happened.motion.yrel));
                ReadPointer(happened.motion.x, happened.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // The pointer moves first, so that the button is reported with the pointer already
                // where the click was.
                ReadPointer(happened.button.x, happened.button.y);
                Input.ReportKey(
                    SdlKeys.OfMouseButton(happened.button.button),
                    happened.button.down,
                    WhenMoved(happened.button.timestamp)
                );
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.ReportWheel(happened.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN:
                ReadFinger(happened.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                ReadFinger(happened.tfinger, TouchPhase.Moved);
                break;
            case SDL_EVENT_FINGER_UP:
                ReadFinger(happened.tfinger, TouchPhase.Ended);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                ReadFinger(happened.tfinger, TouchPhase.Cancelled);
                break;
            default:
                ReadJoystick(happened);
                break;
        }
    }

    /// <summary>
    /// Event positions are in window units and not pixels, hence the division by SDL_GetWindowSize.
    /// A locked cursor is reported at the middle of the screen wherever the event says it is.
    /// </summary>
    void ReadPointer(float x, float y)
    {
        int width,
            height;
        SDL_GetWindowSize(window, &width, &height);
        Input.ReportPointer(Cursor.Locked ? Screen.Size / 2 : ToPixels(x / width, y / height));
    }

    void ReadJoystick(in SDL_Event happened)
    {
        var type = (SDL_EventType)happened.type;
        // This test comes before the device id is read, because the event is a union and that
        // field means something only for joystick events.
        if (type is < SDL_EVENT_JOYSTICK_AXIS_MOTION or > SDL_EVENT_JOYSTICK_REMOVED)
            return;
        var id = happened.jdevice.which;
        // A new device looks for the first empty slot, any other event for its own id. With ids 7,
        // 0, 0 in the table, adding device 9 gives number 2. IndexOf returns -1 when nothing
        // matches, so 0 means that the table is full or the device was not taken in, and the event
        // is dropped.
        var number = Array.IndexOf(joysticks, type == SDL_EVENT_JOYSTICK_ADDED ? default : id) + 1;
        if (number == 0)
            return;
        switch (type)
        {
            // A device that cannot be opened takes no number.
            case SDL_EVENT_JOYSTICK_ADDED when SDL_OpenJoystick(id) != null:
                joysticks[number - 1] = id;
                break;
            case SDL_EVENT_JOYSTICK_REMOVED:
                // Its buttons and axes have been reported at rest already.
                SDL_CloseJoystick(SDL_GetJoystickFromID(id));
                joysticks[number - 1] = default;
                for (var axis = 1; axis <= Input.AxesPerJoystick; axis++)
                    Input.ReportJoystickAxis(number, axis, 0);
                break;
            case SDL_EVENT_JOYSTICK_AXIS_MOTION:
                Input.ReportJoystickAxis(number, happened.jaxis.axis + 1, happened.jaxis.value / (float)short.MaxValue);
                break;
            // With six real axes, hat 0 reports as axes 7 and 8 and hat 1 as 9 and 10. The hat's
            // value is a set of direction bits, so up and right together give 1 on both.
            case SDL_EVENT_JOYSTICK_HAT_MOTION:
                // A hat is two more axes after the real ones.
                var first = SDL_GetNumJoystickAxes(SDL_GetJoystickFromID(id)) + 2 * happened.jhat.hat + 1;
                var hat = happened.jhat.value;
                Input.ReportJoystickAxis(number, first, Pushed(hat, SDL_HAT_RIGHT) - Pushed(hat, SDL_HAT_LEFT));
                Input.ReportJoystickAxis(number, first + 1, Pushed(hat, SDL_HAT_UP) - Pushed(hat, SDL_HAT_DOWN));
                break;
            case SDL_EVENT_JOYSTICK_BUTTON_DOWN or SDL_EVENT_JOYSTICK_BUTTON_UP:
                Input.ReportJoystickButton(number, happened.jbutton.button, happened.jbutton.down);
                break;
        }

        static int Pushed(byte hat, uint way) => (hat & way) != 0 ? 1 : 0;
    }

    void ApplyCursor()
    {
        // The starting value, unlocked and visible, is how SDL begins, so nothing is called until
        // the game asks for something else.
        if (appliedCursor == (Cursor.Locked, Cursor.Visible))
            return;
        appliedCursor = (Cursor.Locked, Cursor.Visible);
        SDL_SetWindowRelativeMouseMode(window, Cursor.Locked);
        _ = Cursor.Visible ? SDL_ShowCursor() : SDL_HideCursor();
    }
}
