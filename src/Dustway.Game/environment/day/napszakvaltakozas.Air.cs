/*
 * Blends day values with night values by Darkness, and mixes in the strongest sandstorm by
 * inSandStorm. SandStormSet picks that storm and copies its settings into fields, which
 * ApplyAtmosphere and ApplySounds then read, so it has to run before them to have them follow the
 * current storm. ApplyAtmosphere sets the fog, the temperature and the heat haze that follows from
 * it, while ApplySounds sets the volumes and lets the two ambient modifiers recover.
 */
namespace Dustway.Game;

// Fog, temperature, ambient sound, and the pull of a near sandstorm on all of them.
public sealed partial class napszakvaltakozas
{
    public float[] fogDensityDays = [],
        fogDensityNights = [];
    public Colour[] dayFogColors = [],
        nightFogColors = [];

    /// <summary>Degrees Celsius.</summary>
    public float temp;
    public float[] tempDays = [],
        tempNights = [],
        tempAddNoons = [];
    public float heatHazeTempMax,
        heatHazeTempMin;
    public float heathaze;
    public Material Mheathaze;

    public SoundSource[] DayAmbientSound = [],
        NightAmbientSound = [];
    public float[] dayAmbientSoundVolumeDay = [],
        dayAmbientSoundVolumeNight = [],
        nightAmbientSoundVolumeDay = [],
        nightAmbientSoundVolumeNight = [];
    public SoundSource sandStormSource;

    /// <summary>Lowered by EMP fields and by ambience zones; both recover by themselves.</summary>
    public float ambientSoundModifier = 1,
        onlyAmbientSoundModifier = 1;
    public float dayVolume,
        nightVolume;

    /// <summary>How strongly the player is in the strongest storm, and its place in the list or -1.</summary>
    public float inSandStorm;
    public int selectedSandStorm = -1;

    Colour sandStormSkyGroundColor,
        sandStormFogColor,
        sandStormCloudColor;
    float sandStormFogDensity,
        sandStormAtmosphereThickness,
        sandStormSound,
        sandStormAmbientDecrease;
    float sandStormIntensityMultiplier = 1,
        sandStormAmbientMultiplier = 1;

    /// <summary>The air thickens only well inside a storm.</summary>
    float DeepInStorm => inSandStorm * inSandStorm * inSandStorm;

    public void SandStormSet()
    {
        (inSandStorm, selectedSandStorm) = (0, -1);
        // Reset before the early return, or the last storm's multipliers would outlive it. The
        // copied colours and densities may stay stale, since an inSandStorm of 0 gives them no
        // weight.
        sandStormIntensityMultiplier = sandStormAmbientMultiplier = 1;
        for (int i = 0; i < sandStorms.Count; i++)
            if (sandStorms[i].distanceLerp > inSandStorm)
                (inSandStorm, selectedSandStorm) = (sandStorms[i].distanceLerp, i);
        if (selectedSandStorm < 0)
            return;

        var storm = sandStorms[selectedSandStorm];
        (sandStormSkyGroundColor, sandStormCloudColor) = (storm.skyGroundColor, storm.CloudColor);
        (sandStormFogColor, sandStormFogDensity) = (storm.fogColor, storm.fogDensity);
        sandStormAtmosphereThickness = storm.atmosphereThickness;
        (sandStormSound, sandStormAmbientDecrease) = (storm.volume, storm.ambientDecrease);
        // The multiplier grows with closeness: a storm's 2 counts as 1.25 at an inSandStorm of
        // 0.25.
        sandStormIntensityMultiplier = Maths.Lerp(1, storm.intensityMultipler, inSandStorm);
        sandStormAmbientMultiplier = Maths.Lerp(1, storm.ambientMultipler, inSandStorm);
    }

    void ApplyAtmosphere()
    {
        // At dusk the fog first darkens and then thickens; dawn undoes it in the opposite order.
        float density = Maths.Lerp(LerpFloat(fogDensityDays), sandStormFogDensity, DeepInStorm);
        // Colour follows the storm directly but density by the cube: at 0.5 the colour is half the
        // storm's, the density only an eighth of the way.
        var colour = Colour.Lerp(LerpColor(dayFogColors), sandStormFogColor, inSandStorm);
        // Night is blended in after the storm, so in full darkness the night values replace the
        // storm's. At a Darkness of 0.75 the density is half way to night and the colour is
        // already there.
        Atmosphere.FogDensity = Maths.Lerp(density, LerpFloat(fogDensityNights), 2 * Darkness - 1) * m.DDS.fogModifier;
        Atmosphere.FogColour = Colour.Lerp(colour, LerpColor(nightFogColors), 2 * Darkness);

        temp = Maths.Lerp(LerpFloat(tempDays), LerpFloat(tempNights), Darkness);
        // The noon warmth sets in at a lerp of 0.3 and is whole at 0.55, as 0.25 * 4 = 1.
        if (nappal)
            temp += LerpFloat(tempAddNoons) * (Maths.Clamp01((lerp - 0.3f) * 4) - Maths.Clamp01((lerp - 0.7f) / 8.3f));
        heathaze = 0.5f * Maths.InverseLerp(heatHazeTempMin, heatHazeTempMax, temp);
        Mheathaze.Set("_Weight", heathaze);
    }

    void ApplySounds()
    {
        dayVolume = Volume(dayAmbientSoundVolumeDay, dayAmbientSoundVolumeNight);
        nightVolume = Volume(nightAmbientSoundVolumeDay, nightAmbientSoundVolumeNight);
        ShareBetweenBiomes(DayAmbientSound, dayVolume);
        ShareBetweenBiomes(NightAmbientSound, nightVolume);
        sandStormSource.Volume = inSandStorm * sandStormSound;

        // Recovers by physics time, so this belongs in a physics step. It comes after the volumes,
        // so a lowered modifier is heard before it starts to rise.
        ambientSoundModifier = Maths.Clamp01(ambientSoundModifier + Time.Step * mainscript.jamDecrease);
        onlyAmbientSoundModifier = Maths.Clamp01(onlyAmbientSoundModifier + Time.Step * mainscript.jamDecrease);

        float Volume(float[] byDay, float[] byNight) =>
            Maths.Lerp(LerpFloat(byDay), LerpFloat(byNight), Darkness)
            * ambientSoundModifier
            * onlyAmbientSoundModifier;
    }

    void ShareBetweenBiomes(SoundSource[] sources, float volume)
    {
        // Red and blue of the ground colour serve as biome weights. Winter needs both: (1, 0) is
        // all desert, (1, 1) all winter, (0, 0) all grass, and (0.5, 0) half desert and half
        // grass. The shares add up to 1 as long as blue doesn't exceed red.
        var (desert, winter) = (CurrentColor.R, CurrentColor.B);
        // Subtracted from each share, not multiplied, so a storm silences the quieter sounds
        // first.
        float drowned = Maths.Clamp01(inSandStorm) * sandStormAmbientDecrease;
        sources[TerrainGenerator.Desert].Volume = volume * (desert - winter) - drowned;
        sources[TerrainGenerator.Winter].Volume = volume * winter - drowned;
        sources[TerrainGenerator.Grass].Volume = volume * Math.Min(1 - desert, 1 - winter) - drowned;
    }
}
