namespace Dustway.Game;

/// <summary>Makes a light flicker, like a fire or a failing lamp.</summary>
public sealed class lightdither : Component
{
    public Light? light;
    public List<dither> dithers = [];

    /// <summary>The brightest channel counts; or else the dimmest; with neither they add up.</summary>
    public bool max,
        min;

    /// <summary>The intensity last set.</summary>
    public float f;

    protected override void OnStart()
    {
        if (light == null)
            light = Node.Get<Light>();
        foreach (var channel in dithers)
            (channel.offsetX, channel.offsetY) = (Dice.Value, Dice.Value);
    }

    protected override void OnFrame()
    {
        f = 0;
        for (int i = 0; i < dithers.Count; i++)
        {
            float value = dithers[i].Advance(Time.Delta);
            f =
                i == 0 ? value
                : max ? MathF.Max(f, value)
                : min ? MathF.Min(f, value)
                : f + value;
        }
        light!.Intensity = f;
    }

    /// <summary>One channel: noise, of which a window is spread over a range of intensity.</summary>
    public sealed class dither
    {
        public double offsetX,
            offsetY;
        public float speed,
            speed2;
        public float minThershold,
            maxThershold;
        public float minValue,
            maxValue;
        public float value;

        public float Advance(float seconds)
        {
            offsetX += seconds * speed * speed2;
            float noise = Noise.Perlin(offsetX, offsetY);
            return value =
                noise > maxThershold
                    ? maxValue
                    : Maths.Lerp(minValue, maxValue, Maths.InverseLerp(minThershold, maxThershold, noise));
        }
    }
}
