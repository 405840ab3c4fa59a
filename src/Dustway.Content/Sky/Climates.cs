namespace Dustway.Content;

/// <summary>The air of one biome. Fog is per metre, and temperatures are degrees Celsius.</summary>
public sealed record Climate(
    Colour Sky,
    Colour Ground,
    Colour DayFog,
    Colour NightFog,
    float DayFogDensity,
    float NightFogDensity,
    float DayTemperature,
    float NightTemperature,
    float NoonHeat
);

/// <summary>The light and air of the three biomes.</summary>
public static class Climates
{
    public const float Sunshine = 1.15f;
    public const float DayAmbient = 0.47f;
    public const float NightAmbient = 0.04f;

    /// <summary>Degrees above the horizon as dusk begins, and below it as dusk ends.</summary>
    public const float LowSun = 14;
    public const float SunkenSun = 8;

    public static readonly Climate Desert = new(
        Sky: new(0.29f, 0.5f, 0.71f),
        Ground: new(0.82f, 0.69f, 0.52f),
        DayFog: new(0.86f, 0.84f, 0.79f),
        NightFog: new(0.11f, 0.14f, 0.22f),
        DayFogDensity: 0.00024f,
        NightFogDensity: 0.0007f,
        DayTemperature: 30,
        NightTemperature: 5,
        NoonHeat: 15
    );

    public static readonly Climate Winter = new(
        Sky: new(0.47f, 0.57f, 0.7f),
        Ground: new(0.84f, 0.87f, 0.92f),
        DayFog: new(0.82f, 0.85f, 0.89f),
        NightFog: new(0.14f, 0.17f, 0.25f),
        DayFogDensity: 0.0008f,
        NightFogDensity: 0.002f,
        DayTemperature: -5,
        NightTemperature: -20,
        NoonHeat: 3
    );

    public static readonly Climate Grass = new(
        Sky: new(0.3f, 0.5f, 0.73f),
        Ground: new(0.56f, 0.6f, 0.42f),
        DayFog: new(0.78f, 0.84f, 0.87f),
        NightFog: new(0.1f, 0.135f, 0.21f),
        DayFogDensity: 0.00032f,
        NightFogDensity: 0.0009f,
        DayTemperature: 20,
        NightTemperature: 8,
        NoonHeat: 6
    );

    /// <summary>One value of each, in the order of the biomes' numbers.</summary>
    public static T[] Each<T>(Func<Climate, T> value) => [value(Desert), value(Winter), value(Grass)];
}
