namespace Dustway.Game;

/// <summary>The powered doors of a bus, with their stop buttons and signal lamps.</summary>
public sealed class busdoorscripts : Component
{
    public sealed class busdoor
    {
        /// <summary>It is open; a stop has been asked for.</summary>
        public bool Bopened,
            Bsigned;
        public List<usablescript> Usign = [],
            Uopen = [];

        /// <summary>The green lamps of a signal, and the red ones of an open door.</summary>
        public List<Renderer> Rbs = [],
            Rbc = [];
        public List<busdooropenscript> doors = [];

        /// <summary>Something that falls out the first time the door opens.</summary>
        public attachablescript? detachIfOpen;
    }

    public tosaveitemscript tosave;
    public electronicsscript? electronics;
    public List<busdoor> doors = [];
    public Material redON,
        redOFF,
        greenON,
        greenOFF;

    /// <summary>For <see cref="Refresh"/>: the door's lamps have changed; it has opened or closed.</summary>
    public bool changed,
        changed2;

    /// <summary>The state came from a peer, and need not go back.</summary>
    public bool noMultiSync;

    public bool Electronics() => electronics == null || electronics.output > mainscript.lightTurnOffValue;

    public void Refresh(busdoor door)
    {
        if (!changed)
            return;
        foreach (var leaf in door.doors)
        {
            if (changed2 && door.Bopened)
                leaf.Open();
            else if (changed2)
                leaf.Close();
        }
        door.Rbs.DressAll(door.Bsigned && !door.Bopened ? greenON : greenOFF);
        door.Rbc.DressAll(door.Bopened ? redON : redOFF);
    }

    public void SendMulti() => sns.s.SBusDoors(this);

    protected override void OnFrame()
    {
        bool somethingChanged = false;
        if (Electronics())
            foreach (var door in doors)
                somethingChanged |= TakePresses(door);
        if (somethingChanged && mainscript.M.multi && !noMultiSync)
            SendMulti();
        noMultiSync = false;
    }

    bool TakePresses(busdoor door)
    {
        changed = changed2 = false;
        foreach (var button in door.Usign)
            if (WasPressed(button))
                door.Bsigned = changed = true;
        foreach (var button in door.Uopen)
        {
            if (!WasPressed(button))
                continue;
            (door.Bopened, door.Bsigned) = (!door.Bopened, false);
            changed = changed2 = true;
            if (door.detachIfOpen != null && door.detachIfOpen.attached)
                door.detachIfOpen.Detach();
            door.detachIfOpen = null;
        }
        Refresh(door);
        return changed;
    }

    static bool WasPressed(usablescript button)
    {
        bool pressed = button.turned;
        button.turned = false;
        return pressed;
    }
}
