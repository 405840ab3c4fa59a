/*
 * Copies the changeable state of controls, tanks, caps, lights and paintings into plain fields,
 * and writes it back. Of reads a live component into a new record; SetTosave, despite its name,
 * goes the other way and changes the component. It assigns the values first and then has the
 * component update itself, so that the update works from the restored state. save_interiorLight
 * holds only a number.
 */
namespace Dustway.Game;

// The sub-records that items and buildings share. Each knows how to copy its component and how to put it back.

public sealed record save_usablescript
{
    public float xRot,
        yRot,
        slideValue;
    public int currentTurnState;

    public static save_usablescript Of(usablescript control) =>
        new()
        {
            xRot = control.xRot,
            yRot = control.yRot,
            slideValue = control.slideValue,
            currentTurnState = control.currentTurnState,
        };

    /// <summary>
    /// Refresh runs FStart first, so a mirrored control has its limits swapped before the saved
    /// angles are clamped to them. A turn state out of range becomes 0.
    /// </summary>
    public void SetTosave(usablescript control) => control.Refresh(slideValue, xRot, yRot, currentTurnState);
}

public sealed class save_tankscript
{
    /// <summary>
    /// Runs parallel to type: the same index in both describes one fluid.
    /// </summary>
    public float[] amount = [];
    public int[] type = [];

    public static save_tankscript Of(tankscript tank) =>
        new()
        {
            amount = [.. tank.F.fluids.Select(fluid => fluid.amount)],
            type = [.. tank.F.fluids.Select(fluid => (int)fluid.type)],
        };

    public void SetTosave(tankscript tank)
    {
        tank.FStart();
        tank.F.fluids.Clear();
        // Zip stops at the shorter array. An entry with an undefined kind or a non-finite amount
        // is dropped and the others still load.
        foreach (var (kind, litres) in type.Zip(amount))
            if (Enum.IsDefined((mainscript.fluidenum)kind) && float.IsFinite(litres))
                tank.F.fluids.Add(new((mainscript.fluidenum)kind, litres));
        tank.Upd(true);
    }
}

public sealed record save_tankcapscript
{
    public float valve;

    public static save_tankcapscript Of(tankcapscript cap) => new() { valve = cap.valve };

    public void SetTosave(tankcapscript cap)
    {
        if (!float.IsFinite(valve))
            return;
        // A valve saved as 1.3 loads as 1; a non-finite one leaves the cap untouched.
        cap.valve = Maths.Clamp01(valve);
        cap.UpdCap(false);
    }
}

public sealed class save_flashlightscrip
{
    public bool ON;
    public bool[] broken = [];

    public static save_flashlightscrip Of(flashlightscript lightSwitch) =>
        new() { ON = lightSwitch.ON, broken = [.. lightSwitch.Lamps.Select(lamp => lamp.broken)] };

    public void SetTosave(flashlightscript lightSwitch)
    {
        lightSwitch.ON = ON;
        foreach (var (lamp, isBroken) in lightSwitch.Lamps.Zip(broken))
            lamp.broken = isBroken;
        lightSwitch.Refresh(true);
    }
}

public sealed record save_painting
{
    /// <summary>The picture, or -1 while none has been chosen.</summary>
    public int index;

    public static save_painting Of(paintingScript painting) =>
        new() { index = painting.selected ? painting.index : -1 };

    public void SetTosave(paintingScript painting)
    {
        painting.selected = true;
        painting.index = index;
        painting.Refresh();
    }
}

public sealed class save_interiorLight
{
    public int state;
}
