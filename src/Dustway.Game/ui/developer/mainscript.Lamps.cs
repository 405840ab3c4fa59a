namespace Dustway.Game;

// The one switch of all street lamps.
public sealed partial class mainscript
{
    /// <summary>The day cycle calls this at every step with what it wants.</summary>
    public void TurnLamps(bool a)
    {
        if (a == kozlampakSwitchedOn || a && !kozlampakOn)
            return;
        kozlampakSwitchedOn = a;
        lights.RemoveAll(static lamp => lamp == null);
        foreach (var lamp in lights)
            lamp.Active = a;
    }

    /// <summary>Allows or forbids the lamps altogether.</summary>
    public void ChLights(bool b)
    {
        kozlampakOn = b;
        if (!b)
            TurnLamps(false);
    }
}
