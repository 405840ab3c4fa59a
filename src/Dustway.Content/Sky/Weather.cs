/*
 * Puts the sky, the day cycle, its sound beds and the weather into the game scene. AddTo is the
 * entry point: it makes one Heavens, hands it to DayCycle, stores the result in m.napszak and
 * passes that to AddAmbience, which fills in the sound fields. The things that blow and fly then
 * go on a Weather node of their own. DayCycle is mostly data, and joins the sky's nodes and
 * materials to tables from Climates.
 */
namespace Dustway.Content;

/// <summary>The game scene's day cycle, and everything that blows, falls or flies through its sky.</summary>
public static partial class Weather
{
    public static void AddTo(mainscript m)
    {
        // The day cycle and skystuffs must refer to the same clouds and stars, so both take them
        // from this one instance.
        var sky = new Heavens();
        // Must be set before AddAmbience, which is given this field. WinterSnow also looks here,
        // at CurrentColor, for the strength of the snow.
        m.napszak = m.Node.Add(DayCycle(sky));
        m.heatHazeMaterial = ImageFilters.HeatHaze;
        m.depthMaterial = ImageFilters.Depth;
        m.skystuffs = [sky.Clouds, sky.Stars.Node];
        AddAmbience(m.napszak);

        var weather = new Node("Weather");
        m.sandStormSpawn = weather.Add(
            new sandStormSpawnScript
            {
                minTime = 420,
                maxTime = 1100,
                radius = 800,
            }
        );
        weather.Add(Tumbleweeds());
        weather.Add(Aircraft.Traffic());
        AddSnow(weather);
    }

    /// <summary>
    /// The sun's angles mirror each other about 90: a LowSun of 10 would give a day from 10 to 170,
    /// and a SunkenSun of 20 midnights at -20 and 200. The arrays from Climates.Each share one
    /// climate order, so an index means the same climate in all of them. NightFog serves both the
    /// night ground and the night fog, which keeps the two alike. CurrentColor starts red, with no
    /// blue, so WinterSnow begins without flakes.
    /// </summary>
    static napszakvaltakozas DayCycle(Heavens sky) =>
        new()
        {
            minute = true,
            daytime = 20,
            nighttime = 8,
            reggelTime = 2.5f,
            esteTime = 2.5f,
            tekeresSpeed = 0.2f,
            CurrentColor = Colour.Red,

            Sun = sky.Sun,
            color = Heavens.Sunlight,
            dayIntensity = Climates.Sunshine,
            noonIntensity = 1,
            nightIntensity = 0.1f,
            dayAmbient = Climates.DayAmbient,
            nightAmbient = Climates.NightAmbient,
            maxExposure = 1,
            minReflection = 0.5f,
            maxReflection = 1,
            midnightAngleR = -Climates.SunkenSun,
            dayAngleMin = Climates.LowSun,
            dayAngleMax = 180 - Climates.LowSun,
            midnightAngleE = 180 + Climates.SunkenSun,
            minMoonAngle = 0,
            maxMoonAngle = 180,
            cloudShadowCookie = SkyTextures.CloudShadows,

            skyColors = Climates.Each(climate => climate.Sky),
            daySkyGroundColors = Climates.Each(climate => climate.Ground),
            nightSkyGroundColors = Climates.Each(climate => climate.NightFog),
            atmosphereThickness = Heavens.Thickness,
            fogDensityDays = Climates.Each(climate => climate.DayFogDensity),
            fogDensityNights = Climates.Each(climate => climate.NightFogDensity),
            dayFogColors = Climates.Each(climate => climate.DayFog),
            nightFogColors = Climates.Each(climate => climate.NightFog),
            tempDays = Climates.Each(climate => climate.DayTemperature),
            tempNights = Climates.Each(climate => climate.NightTemperature),
            tempAddNoons = Climates.Each(climate => climate.NoonHeat),
            heatHazeTempMin = 34,
            heatHazeTempMax = 45,
            Mheathaze = ImageFilters.HeatHaze,

            starMaterial = sky.Starlight,
            starColorDay = Colour.White.WithAlpha(0),
            starColorNight = new(0.92f, 0.95f, 1),
            starSpeed = 0.1f,
            starTransform = sky.Stars.Node,
            stars = sky.Stars,
            stars2 = sky.MilkyWay,
            planeTrailMaterial = Aircraft.Trail,
            planeTrailColorDay = Colour.White,
            planeTrailColorNight = new(0.15f, 0.17f, 0.23f, 0.5f),

            sunFlare = sky.Flare.Node,
            sunFlareFlare = [sky.Flare],
            sunFlareReggel = [0.9f, 0.5f, 0.8f],
            sunFlareDay = [1, 0.6f, 0.9f],
            sunFlareEsteledik = [0.9f, 0.5f, 0.8f],
            sunFlareNight = [0, 0, 0],
            sunFlareLerpMStart = 0.45f,
            sunFlareLerpMEnd = 0.7f,

            cloudTransform = sky.Clouds,
            materialCloudLow = sky.LowClouds,
            CloudLowMinSpeed = 40,
            CloudLowMidSpeed = 1,
            CloudLowMaxSpeed = 40,
            CloudLowDayColor = Heavens.LowCloudColours[0],
            CloudLowTransitionColor = Heavens.LowCloudColours[1],
            CloudLowNightColor = Heavens.LowCloudColours[2],
            CloudLowDensityMin = 0.32f,
            CloudLowDensityMax = 0.43f,
            materialCloudHigh = sky.HighClouds,
            CloudHighMinSpeed = 20,
            CloudHighMidSpeed = 0.4f,
            CloudHighMaxSpeed = 20,
            CloudHighDayColor = Heavens.HighCloudColours[0],
            CloudHighTransitionColor = Heavens.HighCloudColours[1],
            CloudHighNightColor = Heavens.HighCloudColours[2],
            CloudHighDensityMin = 0.36f,
            CloudHighDensityMax = 0.46f,
            CloudPerlinSpread = 0.4f,
            CloudPerlinSpeed = 0.002f,
        };

    /// <summary>
    /// Expects a day cycle that already exists. The volume arrays run parallel to the loops, in the
    /// order desert, winter, grass: the grass day loop has 0.3 by day and 0 by night.
    /// </summary>
    static void AddAmbience(napszakvaltakozas day)
    {
        var ambience = new Node("Ambience");
        // A source loops from the moment it is enabled, but at volume 0, so raising its volume is
        // enough to bring it in. SpatialBlend 0 keeps it equally loud wherever the listener
        // stands.
        SoundSource Playing(SoundClip loop) =>
            ambience.Add(
                new SoundSource
                {
                    Clip = loop,
                    Loop = true,
                    Volume = 0,
                    SpatialBlend = 0,
                    PlayOnEnable = true,
                    Priority = 10,
                    Group = SoundGroups.Outside,
                }
            );

        // ConvertAll keeps length and order, so source i belongs to loop i and to volume i.
        day.DayAmbientSound = Array.ConvertAll(Sounds.DayLoops, Playing);
        day.NightAmbientSound = Array.ConvertAll(Sounds.NightLoops, Playing);
        // The storm has no entry in the volume arrays and stays silent until its own volume is
        // set.
        day.sandStormSource = Playing(Sounds.StormLoop);
        (day.dayAmbientSoundVolumeDay, day.dayAmbientSoundVolumeNight) = ([0.26f, 0.28f, 0.3f], [0, 0, 0]);
        (day.nightAmbientSoundVolumeDay, day.nightAmbientSoundVolumeNight) = ([0, 0, 0], [0.3f, 0.3f, 0.3f]);
    }
}
