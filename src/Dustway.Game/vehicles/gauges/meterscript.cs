namespace Dustway.Game;

/// <summary>A set of gauges: needles, drum counters and lamps, which their owner finds by type name and writes to.</summary>
public sealed class meterscript : Component
{
    /// <summary>A needle, and the value it should show.</summary>
    public sealed class meterstuff
    {
        public float value;
        public string tipus;
        public mutatoscript mutato;
    }

    /// <summary>A drum counter.</summary>
    public sealed class szamlap
    {
        public forgoszamlap forgo;
        public string tipus;

        /// <summary>A double, since an odometer adds a ten-thousandth of a kilometre to many thousands.</summary>
        public double value;
        public usableforszamlap[] usables = [];

        public void ChangeValue(float f) => forgo.Upd(value += f);
    }

    /// <summary>A control that resets or adjusts a counter.</summary>
    public sealed class usableforszamlap
    {
        public usablescript usable;
        public bool useTuneUp,
            useTuneDown,
            useTunedFloat;

        /// <summary>The change per notch.</summary>
        public float affect;
        public bool useUpperLimit,
            useLowerLimit;
        public float UpperLimit,
            LowerLimit;

        /// <summary>Pressing the control sets the counter to <see cref="fix"/>.</summary>
        public bool usefix;
        public float fix;

        public double Adjust(double value)
        {
            if (usefix && usable.turned)
                (value, usable.turned) = (fix, false);
            if (useTuneUp && usable.tunedUp)
                value += Notch(1);
            if (useTuneDown && usable.tunedDown)
                value += Notch(-1);
            if (useUpperLimit)
                value = Math.Min(value, UpperLimit);
            return useLowerLimit ? Math.Max(value, LowerLimit) : value;
        }

        float Notch(int direction)
        {
            float change = affect * (useTunedFloat ? usable.tunedFloat : direction);
            usable.TuneReset();
            return change;
        }
    }

    /// <summary>The dial, and its looks with the backlight off and on.</summary>
    public Renderer? R;
    public Material OffM,
        OnM;
    public List<meterstuff> mutatok = [];
    public List<szamlap> szamlapok = [];
    public ledkijelzoscript[] leds = [];

    public void TurnOn()
    {
        R.Dress(OnM);
        foreach (var needle in mutatok)
            needle.mutato.TurnOn();
        foreach (var counter in szamlapok)
            counter.forgo.TurnOn();
    }

    public void TurnOff(bool leds = true)
    {
        R.Dress(OffM);
        foreach (var needle in mutatok)
            needle.mutato.TurnOff();
        foreach (var counter in szamlapok)
            counter.forgo.TurnOff();
        if (!leds)
            return;
        foreach (var bar in this.leds)
        {
            bar.value = 0;
            bar.Upd();
        }
    }

    /// <summary>Gives a value to every needle of that type.</summary>
    public void Point(string type, float value)
    {
        foreach (var needle in mutatok)
            if (needle.tipus == type)
                needle.value = value;
    }

    /// <summary>Drops every needle to its rest and puts the lamps out.</summary>
    public void nullaz()
    {
        foreach (var needle in mutatok)
            needle.value = needle.mutato.minValue;
        TurnOff();
    }

    protected override void OnFrame()
    {
        foreach (var counter in szamlapok)
        {
            foreach (var control in counter.usables)
                counter.value = control.Adjust(counter.value);
            counter.forgo.Upd(counter.value);
        }
    }
}
