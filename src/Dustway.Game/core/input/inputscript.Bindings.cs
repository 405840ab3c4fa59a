using DWYMobile;

namespace Dustway.Game;

// What an action is bound to, and asking for its state. The touch controls are asked first.
public sealed partial class inputscript
{
    /// <summary>One slot of a binding: a key, a mouse axis or a joystick's axis. Its fields are file format.</summary>
    public sealed class oneKey
    {
        const float Threshold = 0.25f;

        static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

        public int actionName;

        /// <summary>The name it was last shown under.</summary>
        public string? s;
        public bool axis;

        /// <summary>The joystick and its axis, counted from 1; -1 for anything else.</summary>
        public int joy,
            joyaxis;
        public string inputAxis;
        public bool invertAxis;
        public Key key;

        /// <summary>An axis as the questions "pressed?" and "released?" saw it, now and before, and their answers.</summary>
        public float fd,
            fu,
            lastFd,
            lastFu;
        public bool d,
            u;

        float Value => Input.Axis(inputAxis) * (invertAxis ? -1 : 1);
        bool TakenByMouseDriving => inputAxis is MouseX or MouseY && i != null && i.mouseDrive;

        public oneKey Set(Key code)
        {
            (key, axis, invertAxis, joy, joyaxis) = (code, false, false, -1, -1);
            return this;
        }

        public oneKey Set(string axisName, bool invert)
        {
            UnSet();
            (axis, inputAxis, invertAxis) = (true, axisName, invert);
            return this;
        }

        public oneKey Set(int joystick, int joystickAxis, bool invert)
        {
            Set($"{joystick}_{joystickAxis}", invert);
            (joy, joyaxis) = (joystick, joystickAxis);
            return this;
        }

        public void UnSet() => Set(Key.None);

        public bool IsNone() => !axis && key == Key.None;

        /// <summary>An axis reports its edge only to the first who asks in a frame.</summary>
        public bool GetD()
        {
            if (!axis)
                return Input.Pressed(key);
            fd = Value;
            (d, lastFd) = (fd >= Threshold && lastFd < Threshold, fd);
            return d;
        }

        public bool GetU()
        {
            if (!axis)
                return Input.Released(key);
            fu = Value;
            (u, lastFu) = (fu < Threshold && lastFu >= Threshold, fu);
            return u;
        }

        public bool GetH() => GetF() >= Threshold;

        /// <summary>The part of this frame for which it was held: a key as timed, an axis wholly or not at all.</summary>
        public float GetShare() =>
            !axis ? Input.HeldShare(key)
            : GetH() ? 1
            : 0;

        /// <summary>A key that went down and up again within this frame.</summary>
        public bool GetTapped() => !axis && Input.CameAndWent(key);

        /// <summary>From 0 to 1; only the mouse can give more.</summary>
        public float GetF() =>
            !axis ? (Input.Held(key) ? 1 : 0)
            : TakenByMouseDriving ? 0
            : inputAxis is MouseX or MouseY or MouseWheel ? Math.Max(0, Value)
            : Maths.Clamp01(Value);

        public string GetName() => IsNone() ? Unbound : s = axis ? AxisName() : KeyName();

        string AxisName()
        {
            string sign = invertAxis ? "-" : "";
            return joy > 0
                ? $"Joy {joy} {sign}Axis {joyaxis}"
                : sign + (inputAxis == MouseWheel ? ls.l.g(ls.w.scroll) : inputAxis);
        }

        string KeyName() =>
            key switch
            {
                Key.Mouse0 => ls.l.g(ls.w.lmb),
                Key.Mouse1 => ls.l.g(ls.w.rmb),
                Key.Mouse2 => ls.l.g(ls.w.mmb),
                >= Key.Alpha0 and <= Key.Alpha9 => Digits[key - Key.Alpha0],
                _ => key.ToString(),
            };
    }

    /// <summary>The binding of one action: three slots, any of which works it. Its fields are file format.</summary>
    public sealed class oneInput
    {
        const int Slots = 3;

        public oneKey[] keys;

        /// <summary>The last analogue value.</summary>
        public float f;

        /// <summary>A file can hold anything.</summary>
        public bool IsWhole =>
            keys is { Length: >= Slots } && keys.All(slot => slot != null && (!slot.axis || slot.inputAxis != null));

        public static oneInput Unbound() => new() { keys = [new(), new(), new()] };

        public bool GetD() => Array.Exists(keys, static slot => slot.GetD());

        public bool GetU() => Array.Exists(keys, static slot => slot.GetU());

        public bool GetH() => Array.Exists(keys, static slot => slot.GetH());

        public float GetF()
        {
            f = 0;
            foreach (var slot in keys)
                f = Math.Max(f, slot.GetF());
            return f;
        }

        public float GetShare()
        {
            float share = 0;
            foreach (var slot in keys)
                share = Math.Max(share, slot.GetShare());
            return share;
        }

        public bool GetTapped() => Array.Exists(keys, static slot => slot.GetTapped());

        public bool IsNone() => Array.TrueForAll(keys, static slot => slot.IsNone());

        public string GetName() => (Array.Find(keys, static slot => !slot.IsNone()) ?? keys[0]).GetName();

        public string GetName(int slot) => keys[slot].GetName();
    }

    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseWheel = "Mouse ScrollWheel";
    public const int maxJoy = 16;
    public const int maxAxis = 28;

    /// <summary>How far an axis must move to be bound.</summary>
    public const float axisMove = 0.25f;

    const string Unbound = "None";

    public static readonly string[] mouseAxiss = [MouseX, MouseY, MouseWheel];

    static readonly int ActionCount = Enum.GetValues<IN>().Length;

    public static int inputLength() => ActionCount;

    /// <summary>The name of the first key that is bound to the action.</summary>
    public static string NameOf(IN action) => Binding(action).GetName();

    public bool GetKeyDown(IN action) => VirtualInput.IsDown(action) || (KeysCount(action) && Binding(action).GetD());

    public bool GetKeyUp(IN action) => VirtualInput.IsUp(action) || (KeysCount(action) && Binding(action).GetU());

    public bool GetKey(IN action) => VirtualInput.IsHeld(action) || (KeysCount(action) && Binding(action).GetH());

    public float GetAxis(IN action) => Math.Max(VirtualInput.GetAxis(action), Binding(action).GetF());

    /// <summary>The part of this frame, 0..1, for which the action was held; a touch control holds it wholly.</summary>
    public float HeldShare(IN action) => VirtualInput.GetAxis(action) > 0 ? 1 : Binding(action).GetShare();

    /// <summary>A key of the action went down and up again within this frame.</summary>
    public bool Tapped(IN action) => VirtualInput.GetAxis(action) <= 0 && Binding(action).GetTapped();

    static oneInput Binding(IN action) => settingsscript.s.S.inputs[(int)action];

    /// <summary>A finger on a touch control also reads as a mouse button, which must not fire.</summary>
    static bool KeysCount(IN action) =>
        !(VirtualInput.IsMouseAction(action) && (VirtualInput.MobileMode || VirtualInput.MouseCaptured));
}
