namespace Dustway.Game;

// The sun, the moon, the stars and the sky. Tables hold desert, winter and grass, in that order.
public sealed partial class napszakvaltakozas
{
    const float SunYaw = 60;

    /// <summary>The sun by day and the moon by night.</summary>
    public Light Sun;

    /// <summary>The light's colour from day (0) to night (1).</summary>
    public Gradient color;
    public float dayIntensity,
        nightIntensity,
        noonIntensity;
    public float dayAmbient,
        nightAmbient;
    public float maxExposure,
        minExposure;
    public float minReflection,
        maxReflection;

    /// <summary>The sun's elevation in degrees at the ends of the day part, and at the start of dawn and end of dusk.</summary>
    public float dayAngleMin,
        dayAngleMax,
        midnightAngleR,
        midnightAngleE;
    public float minMoonAngle,
        maxMoonAngle;
    public Texture? cloudShadowCookie;

    public Colour[] skyColors = [],
        daySkyGroundColors = [],
        nightSkyGroundColors = [];

    /// <summary>Its red, times 255, is the thickness of the air from day (0) to night (1).</summary>
    public Gradient atmosphereThickness;

    public Material starMaterial,
        planeTrailMaterial;
    public Colour starColorDay,
        starColorNight;
    public Colour planeTrailColorDay,
        planeTrailColorNight;

    /// <summary>Degrees a second.</summary>
    public float starSpeed;
    public Node starTransform;
    public ParticleEmitter stars,
        stars2;

    public Node sunFlare;
    public Flare[] sunFlareFlare = [];
    public float[] sunFlareReggel = [],
        sunFlareDay = [],
        sunFlareEsteledik = [],
        sunFlareNight = [];

    /// <summary>The stretch of dawn and dusk in which the flare changes fastest.</summary>
    public float sunFlareLerpMStart,
        sunFlareLerpMEnd;

    public float ambient,
        exposure;
    public float angle,
        angle2,
        moonAngle;
    public float currentSunFlareBrightness;

    /// <summary>0 by day and 1 by night, passing from one to the other through dawn and dusk.</summary>
    float Darkness => ByPart(1 - lerp, 0, lerp, 1);

    public void SetCloudShadow(bool _set) => Sun.Cookie = _set ? cloudShadowCookie : null;

    void TurnStars()
    {
        // They are emitted once and then stand still.
        stars.SimulationSpeed = stars.Count == 0 ? 1 : 0;
        var turn = Quaternion.AngleAxis(starSpeed * Time.Step + tekerve, Vector3.Right);
        starTransform.Rotation = turn * starTransform.Rotation;
        stars2.Node.Rotation = turn * stars2.Node.Rotation;
    }

    void ApplyLight()
    {
        PlaceSun();
        float noonDip = Math.Max(Maths.InverseLerp(0.45f, 0.35f, lerp), Maths.InverseLerp(0.55f, 0.7f, lerp));
        float byDay = Maths.Lerp(noonIntensity, dayIntensity, noonDip);
        float twilight = (1 - Darkness) * dayIntensity;
        Sun.Intensity = sandStormIntensityMultiplier * ByPart(twilight, byDay, twilight, nightIntensity);
        Sun.Colour = color.At(Darkness);

        ambient = Maths.Lerp(dayAmbient, nightAmbient, Darkness);
        Atmosphere.Ambient = Colour.Grey(ambient * sandStormAmbientMultiplier);
        Atmosphere.Reflections = Maths.Lerp(minReflection, maxReflection, Maths.InverseLerp(0, dayAmbient, ambient));

        starMaterial.Colour = Colour.Lerp(starColorDay, starColorNight, Darkness);
        planeTrailMaterial.Colour = Colour.Lerp(planeTrailColorDay, planeTrailColorNight, Darkness);
        foreach (var storm in sandStorms)
            storm.SetColorLerp(Darkness);
        ApplySky();
        ApplyFlare();
    }

    void PlaceSun()
    {
        angle = ByPart(
            Maths.Lerp(midnightAngleR, dayAngleMin, lerp),
            Maths.Lerp(dayAngleMin, dayAngleMax, lerp),
            Maths.Lerp(dayAngleMax, midnightAngleE, lerp),
            midnightAngleE
        );
        angle2 = SunYaw * (1 - Darkness);
        moonAngle = ByPart(maxMoonAngle, moonAngle, minMoonAngle, Maths.Lerp(minMoonAngle, maxMoonAngle, lerp));
        if (este)
            Sun.Node.LocalRotation = Quaternion.Euler(moonAngle, 0, 0);
        else
            Sun.Node.Rotation = Quaternion.Euler(angle, angle2, 0);
    }

    void ApplySky()
    {
        // Without air the night sky is black at any exposure, and the full one keeps the moon bright.
        exposure = este ? maxExposure : Maths.Lerp(maxExposure, minExposure, Darkness);
        if (Atmosphere.Sky is not { } sky)
            return;

        float clearAir = 255 * atmosphereThickness.At(Darkness).R;
        float twilight = Maths.Lerp(sandStormAtmosphereThickness, clearAir, Math.Max(1 - DeepInStorm, lerp));
        var ground = Colour.Lerp(LerpColor(daySkyGroundColors), sandStormSkyGroundColor, inSandStorm);
        sky.Set("_Exposure", exposure);
        sky.Set(
            "_AtmosphereThickness",
            ByPart(twilight, Maths.Lerp(1, sandStormAtmosphereThickness, DeepInStorm), twilight, 0)
        );
        sky.Set("_GroundColor", Colour.Lerp(ground, LerpColor(nightSkyGroundColors), Darkness));
    }

    void ApplyFlare()
    {
        sunFlare.Active = !m.disableSunFlare;
        if (m.disableSunFlare)
            return;

        float day = Dimmed(sunFlareDay);
        float night = LerpFloat(sunFlareNight);
        float hastened = Maths.InverseLerp(sunFlareLerpMStart, sunFlareLerpMEnd, lerp);
        float dawn = lerp < sunFlareLerpMStart ? sunFlareLerpMEnd * hastened : lerp;
        float dusk = lerp > sunFlareLerpMStart ? Maths.Lerp(sunFlareLerpMStart, 1, hastened) : lerp;
        currentSunFlareBrightness = ByPart(
            Lerp3(night, Dimmed(sunFlareReggel), day, dawn),
            day,
            Lerp3(day, Dimmed(sunFlareEsteledik), night, dusk),
            night
        );
        foreach (var flare in sunFlareFlare)
            flare.Brightness = currentSunFlareBrightness;

        float Dimmed(float[] brightness) => Maths.Lerp(LerpFloat(brightness), 0, inSandStorm);
    }
}
