namespace Dustway.Content;

/// <summary>One round scale on an instrument's face. Angles run clockwise from straight up; sizes are in metres.</summary>
/// <param name="Reading">The name under which the car feeds its needle.</param>
/// <param name="Labels">Spread evenly from the least value to the most.</param>
[Shared]
public sealed record Dial(string Reading, float Least, float Most, string Caption, string[] Labels)
{
    const float KmInAMile = 1.609f;

    public Vector2 Centre { get; init; }
    public float Radius { get; init; }
    public float From { get; init; } = -125;
    public float To { get; init; } = 125;

    /// <summary>The stretch of the scale, as shares of it, that is marked red.</summary>
    public (float From, float To) Danger { get; init; }

    public static Dial Speed(int most, int step = 20) => new("speed", 0, most, "km/h", Numbers(most, step));

    public static Dial Miles(int most) => new("speed", 0, most * KmInAMile, "mph", Numbers(most, 10));

    public static Dial Revs(int thousands) =>
        new("rpm", 0, thousands * 1000, "rpm × 1000", Numbers(thousands, 1)) { Danger = (0.82f, 1) };

    public static Dial Fuel(float litres) =>
        new("fuel", 0, litres, "FUEL", ["0", "½", "1"])
        {
            From = -60,
            To = 60,
            Danger = (0, 0.14f),
        };

    public static Dial Heat() =>
        new("temp", 40, 130, "°C", ["40", "85", "130"])
        {
            From = -60,
            To = 60,
            Danger = (0.75f, 1),
        };

    public Dial At(float x, float y, float radius) => this with { Centre = new(x, y), Radius = radius };

    /// <summary>The point at a share of the scale, a share of the radius out.</summary>
    public Vector2 Point(float along, float outwards)
    {
        float degrees = Maths.Lerp(From, To, along);
        return Centre + new Vector2(Maths.SinDegrees(degrees), Maths.CosDegrees(degrees)) * Radius * outwards;
    }

    static string[] Numbers(int most, int step) => [.. Enumerable.Range(0, most / step + 1).Select(n => $"{n * step}")];
}

/// <summary>The colours of a maker's instruments.</summary>
[Shared]
public sealed record DialStyle(Colour Face, Colour Ink, Colour Needle, Colour Bezel, Colour Backlight)
{
    public static DialStyle Black { get; } =
        new(Palette.Rubber, Palette.Chalk, Palette.Orange, Palette.Chrome, Palette.Mint);
    public static DialStyle Ivory { get; } =
        new(Palette.Cream, Palette.Rubber, Palette.Cherry, Palette.Chrome, Palette.WarmLight.Shaded(0.6f));
    public static DialStyle Modern { get; } =
        new(Palette.Rubber, Palette.Chalk, Palette.Mustard, Palette.Charcoal, Palette.AmberLight);
    public static DialStyle Midnight { get; } =
        new(Palette.Navy.Shaded(0.8f), Palette.Cream, Palette.Chalk, Palette.Brass, Palette.Sky);
    public static DialStyle Utility { get; } =
        new(Palette.Pine.Shaded(0.55f), Palette.Bone, Palette.Chalk, Palette.Iron, Palette.Sage);
}
