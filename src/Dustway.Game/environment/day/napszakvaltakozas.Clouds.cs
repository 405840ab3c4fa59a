/*
 * Drives the speed, colour and density of two cloud materials. OnStep calls ApplyClouds last,
 * while the sky objects setting is on; it takes colour from Darkness and the sandstorm, and
 * density from temp and a wandering noise. Speed is set apart from that by Felho, which OnStart
 * calls with 1, and it stays until the next call.
 */
namespace Dustway.Game;

// The low and the high layer of cloud ("felho"): thin in the heat and thick in the cold.
public sealed partial class napszakvaltakozas
{
    public Node cloudTransform;
    public Material materialCloudLow,
        materialCloudHigh;

    public float CloudLowMinSpeed,
        CloudLowMidSpeed,
        CloudLowMaxSpeed;
    public Colour CloudLowDayColor,
        CloudLowTransitionColor,
        CloudLowNightColor;
    public float CloudLowDensityMin,
        CloudLowDensityMax;

    public float CloudHighMinSpeed,
        CloudHighMidSpeed,
        CloudHighMaxSpeed;
    public Colour CloudHighDayColor,
        CloudHighTransitionColor,
        CloudHighNightColor;
    public float CloudHighDensityMin,
        CloudHighDensityMax;

    /// <summary>How far, and how fast, the cover wanders from what the temperature gives.</summary>
    public float CloudPerlinSpread,
        CloudPerlinSpeed;
    public float CloudPerlin;

    /// <summary>Sets the speed of the clouds from the progress of a sleep; 1 is their everyday speed.</summary>
    public void Felho(float _lerp)
    {
        // Both 0 and 1 give the middle speed. 0.25 lies halfway from middle to most, and 0.75
        // halfway from least to middle.
        materialCloudLow.Set("_Speed", Speed(CloudLowMinSpeed, CloudLowMidSpeed, CloudLowMaxSpeed));
        materialCloudHigh.Set("_Speed", Speed(CloudHighMinSpeed, CloudHighMidSpeed, CloudHighMaxSpeed));

        float Speed(float least, float middle, float most) =>
            _lerp < 0.5f ? Maths.Lerp(middle, most, 2 * _lerp) : Maths.Lerp(least, middle, 2 * _lerp - 1);
    }

    void ApplyClouds()
    {
        materialCloudLow.Set("_CloudColor", CloudColour(CloudLowDayColor, CloudLowTransitionColor, CloudLowNightColor));
        materialCloudHigh.Set(
            "_CloudColor",
            CloudColour(CloudHighDayColor, CloudHighTransitionColor, CloudHighNightColor)
        );

        CloudPerlin += Time.Step * CloudPerlinSpeed * m.sleepModifier;
        // Wraps a rising position into -1..0, however large the step: 0.3 becomes -0.7, and -0.2
        // stays as it is.
        CloudPerlin -= Math.Max(MathF.Ceiling(CloudPerlin), 0);
        // 0 at the first biome's noon temperature and 1 at its night one: between 40 and 10, a
        // temp of 25 gives 0.5.
        float cold = Maths.InverseLerp(tempDays[0] + tempAddNoons[0], tempNights[0], temp);
        float cover = cold + CloudPerlinSpread * (Noise.Perlin(CloudPerlin, 0) - 0.5f) * 2;
        materialCloudLow.Set("_Density", Maths.Lerp(CloudLowDensityMin, CloudLowDensityMax, cover));
        materialCloudHigh.Set("_Density", Maths.Lerp(CloudHighDensityMin, CloudHighDensityMax, cover));
    }

    Colour CloudColour(Colour day, Colour twilight, Colour night)
    {
        // The storm tints day and twilight but not night, so its colour fades out as night falls.
        day = Colour.Lerp(day, sandStormCloudColor, inSandStorm);
        twilight = Colour.Lerp(twilight, sandStormCloudColor, inSandStorm);
        // Night's colour is reached at a Darkness of 0.7, before full night: 0.6 is halfway there
        // from twilight.
        return Darkness < 0.5f
            ? Colour.Lerp(day, twilight, 2 * Darkness)
            : Colour.Lerp(twilight, night, (Darkness - 0.5f) / 0.2f);
    }
}
