/*
 * Builds the default key table, puts defaults back for one action or all of them, and checks a
 * loaded table before it is used. The table is an array indexed by the number of the IN action,
 * and each entry holds several slots for keys or axes. LoadSettings calls CheckBindings once S is
 * settled; a table that fails the check goes through ResetControls, which takes its entries from
 * InitDefault and then redraws the controls rows.
 */
using static Dustway.Game.inputscript;

namespace Dustway.Game;

// The default keys. Where actions share one, whoever reads them decides which applies.
public sealed partial class settingsscript
{
    /// <summary>A new table of the default bindings, by action.</summary>
    public static oneInput[] InitDefault()
    {
        // One entry per IN value, each starting unbound, so an action left out below still has an
        // entry. Entries are looked up by (int)action, which needs the IN values to run from 0
        // without gaps.
        var table = Array.ConvertAll(Enum.GetValues<IN>(), _ => oneInput.Unbound());
        Keys(IN.forward, Key.W);
        Keys(IN.back, Key.S);
        Keys(IN.left, Key.A);
        Keys(IN.right, Key.D);
        Axis(IN.lookup, MouseY, invert: false);
        Axis(IN.lookdown, MouseY, invert: true);
        Axis(IN.lookleft, MouseX, invert: true);
        Axis(IN.lookright, MouseX, invert: false);
        Keys(IN.lmb, Key.Mouse0);
        Keys(IN.rmb, Key.Mouse1);
        Keys(IN.mmb, Key.Mouse2);
        Keys(IN.run, Key.LeftShift);
        Keys(IN.jump, Key.Space);
        Keys(IN.duck, Key.LeftControl);
        Keys(IN.use, Key.E);
        Keys(IN.pickup, Key.F);
        Keys(IN.reload, Key.R);
        Keys(IN.mountdismount, Key.F);
        Keys(IN.push, Key.F);
        Keys(IN.equiprecenter, Key.Tab);
        Keys(IN.looklean, Key.Q);
        Keys(IN.piss, Key.P);
        Keys(IN.burpfart, Key.B);
        Keys(IN.target, Key.T);
        Keys(IN.map, Key.M);
        Keys(IN.glue, Key.G);
        Keys(IN.sleep, Key.V);
        Keys(IN.pointrubwave, Key.LeftAlt);
        Keys(IN.hum, Key.CapsLock);
        Keys(IN.smoke, Key.CapsLock);
        Keys(IN.removeSunglasses, Key.X);
        Keys(IN.inventory1, Key.Alpha1);
        Keys(IN.inventory2, Key.Alpha2);
        Keys(IN.inventory3, Key.Alpha3);
        Keys(IN.inventory4, Key.Alpha4);
        Axis(IN.scrollup, MouseWheel, invert: false);
        Axis(IN.scrolldown, MouseWheel, invert: true);
        Keys(IN.camera, Key.C);
        Keys(IN.zoom, Key.Z, Key.Y);
        Keys(IN.hidehud, Key.Backspace);
        Keys(IN.smalldropcam, Key.F4);
        Keys(IN.screenshot3D, Key.F5);
        Keys(IN.screenshot360, Key.F6);
        Keys(IN.camera360, Key.F7);
        Keys(IN.vrrecenter, Key.J);
        Keys(IN.multiplayerchat, Key.T);
        Keys(IN.voicechat, Key.N);
        Keys(IN.keylook, Key.J);
        Keys(IN.togglemousedrive, Key.U);
        Keys(IN.gas, Key.W);
        Keys(IN.brake, Key.S);
        Keys(IN.steerleft, Key.A, Key.LeftArrow);
        Keys(IN.steerright, Key.D, Key.RightArrow);
        Keys(IN.clutch, Key.LeftControl, Key.Keypad0, Key.RightControl);
        Keys(IN.handbrake, Key.Space);
        Keys(IN.shiftup, Key.UpArrow);
        Keys(IN.shiftdown, Key.DownArrow);
        Keys(IN.gearr, Key.R, Key.KeypadPlus);
        Keys(IN.gearn, Key.Alpha0, Key.KeypadMinus, Key.N);
        Keys(IN.gear1, Key.Alpha1, Key.Keypad1);
        Keys(IN.gear2, Key.Alpha2, Key.Keypad2);
        Keys(IN.gear3, Key.Alpha3, Key.Keypad3);
        Keys(IN.gear4, Key.Alpha4, Key.Keypad4);
        Keys(IN.gear5, Key.Alpha5, Key.Keypad5);
        Keys(IN.gear6, Key.Alpha6, Key.Keypad6);
        Keys(IN.ignition, Key.I);
        Keys(IN.horn, Key.H, Key.Keypad8);
        Keys(IN.lights, Key.L, Key.Keypad7);
        return table;

        // Fills slots from 0 in the order given and leaves the rest unbound: clutch gets
        // LeftControl in slot 0, Keypad0 in slot 1 and RightControl in slot 2.
        void Keys(IN action, params Key[] keys)
        {
            foreach (var (slot, key) in keys.Index())
                table[(int)action].keys[slot].Set(key);
        }

        // Writes slot 0 only. Two actions can share one axis because invert tells its directions
        // apart, as lookup and lookdown do on MouseY.
        void Axis(IN action, string name, bool invert) => table[(int)action].keys[0].Set(name, invert);
    }

    /// <param name="action">-1 for all of them.</param>
    public void ResetControls(int action)
    {
        // A single reset also builds a whole new table and takes one entry from it, so the other
        // actions keep the player's keys.
        if (action < 0)
            S.inputs = InitDefault();
        else
            S.inputs[action] = InitDefault()[action];
        UpdControlsScreen();
    }

    void CheckBindings()
    {
        // The null and length tests must come first, since the search below walks the array. The
        // pattern there matches a null entry as well as one that isn't whole, and a single such
        // entry resets the entire table.
        if (S.inputs == null || S.inputs.Length != inputLength())
            Log.Note(
                "CLOG settingsscript S.inputs==null || S.inputs.Length!=inputscript.inputLength(), reseting controls"
            );
        else if (Array.FindIndex(S.inputs, binding => binding is not { IsWhole: true }) is >= 0 and var broken)
            Log.Note($"CLOG settingsscript S.inputs[{broken}]==null, reseting controls");
        else
            return;
        ResetControls(-1);
    }
}
