namespace Dustway.Game;

/// <summary>A warning lamp or a bar of lamps, each lit over its own range of one value.</summary>
public sealed class ledkijelzoscript : Component
{
    public sealed class led
    {
        public Renderer r;
        public Material on,
            off;
        public float minValue,
            maxValue;
        public bool stayOnAfterMaximum;
    }

    public List<led> leds = [];

    /// <summary>The name of the reading it shows.</summary>
    public string vname;
    public float multiplier,
        value,
        debouncegainlerp;
    public float minValue,
        maxValue;
    public bool clamp;

    public void Upd()
    {
        if (clamp)
            value = minValue > maxValue || float.IsNaN(value) ? 0 : Math.Clamp(value, minValue, maxValue);
        foreach (var lamp in leds)
        {
            bool dark = value < lamp.minValue || (value > lamp.maxValue && !lamp.stayOnAfterMaximum);
            lamp.r.Dress(dark ? lamp.off : lamp.on);
        }
    }
}
