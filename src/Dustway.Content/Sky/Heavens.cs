/*
 * Builds the sky's nodes and materials and exposes them, so that other code can turn the sun and
 * recolour the clouds and stars. The constructor resets the shared Atmosphere, then makes the sun,
 * the cloud layers and the stars in turn. Each cloud layer has its own material, moved by a
 * CloudDrift, while both sets of stars share Starlight. Still builds on the constructor: it poses
 * everything for one value of dusk and writes the matching fog, ambient light and sky to
 * Atmosphere.
 */
namespace Dustway.Content;

/// <summary>
/// What there is to see in the sky: the sun with its flare, two layers of cloud and two of stars. They are drawn at
/// infinity, so any camera that sees their layer shows them, wherever it stands.
/// </summary>
public sealed class Heavens
{
    public const int Layer = 27;

    /// <summary>
    /// Runs from day at 0 to night at 1. Channels above 1 make the light stronger as well as
    /// warmer.
    /// </summary>
    public static readonly Gradient Sunlight = new(
        (0, new(1, 0.955f, 0.88f)),
        (0.12f, new(1.12f, 0.96f, 0.74f)),
        (0.45f, new(1.5f, 1.02f, 0.6f)),
        (0.7f, new(1.4f, 0.75f, 0.48f)),
        (1, new(0.58f, 0.76f, 1.15f))
    );

    /// <summary>The air's thickness, over 255, from day to night.</summary>
    public static readonly Gradient Thickness = new(
        (0, Colour.Grey(1 / 255f)),
        (0.42f, Colour.Grey(2.5f / 255)),
        (0.6f, Colour.Grey(2.4f / 255)),
        (1, Colour.Black)
    );

    // By day, at twilight and by night.
    public static readonly Colour[] LowCloudColours =
    [
        new(1, 0.985f, 0.96f),
        new(0.95f, 0.6f, 0.5f),
        new(0.14f, 0.165f, 0.235f),
    ];
    public static readonly Colour[] HighCloudColours =
    [
        new(1, 1, 1, 0.6f),
        new(1, 0.66f, 0.52f, 0.85f),
        new(0.13f, 0.15f, 0.22f, 0.4f),
    ];

    static readonly Shader CloudShader = Shader.Embedded(typeof(Heavens), "clouds.glsl");
    static readonly Shader StarShader = Shader.Embedded(typeof(Heavens), "stars.glsl");

    public Heavens()
    {
        // Atmosphere is shared by whatever is drawn, not owned by this object. The reset has to
        // come before the moon and before the values that Still writes, and making another Heavens
        // resets it again.
        Atmosphere.Reset();
        Atmosphere.Sky.Set("_MoonMap", SkyTextures.Moon);
        Sun = new Node("Sun").Add(
            new Light
            {
                Kind = LightKind.Sun,
                CookieSize = 3200,
                CookieDrift = new(7, 3),
            }
        );
        // Hangs on the sun's node, so turning the sun carries the flare with it.
        Flare = Sun.Node.Child("SunFlare").Add(new Flare { Ghosts = Ghosts() });

        // Has to exist before the two calls below, since CloudLayer adds its child to it.
        Clouds = new("Clouds") { Layer = Layer };
        // The orders put the stars at -9 behind this layer at -8, and this one behind the low
        // clouds at -7.
        HighClouds = CloudLayer("High", SkyTextures.Cirrus, tiling: 0.13f, edge: 0.4f, relief: 0.1f, order: -8);
        LowClouds = CloudLayer("Low", SkyTextures.Cumulus, tiling: 0.135f, edge: 0.055f, relief: 0.85f, order: -7);

        // The tilt applies to the band as well, which is a child of this node.
        var stars = new Node("Stars") { Layer = Layer, Angles = new(20, 35, 50) };
        Stars = Constellations(stars, count: 2000, size: (0.06f, 0.26f), brightness: (0.3f, 1.15f));
        // Constellations gives it a shell like the other stars; the next line flattens that into a
        // drum, which makes the band.
        MilkyWay = Constellations(stars.Child("Band"), count: 1300, size: (0.05f, 0.13f), brightness: (0.2f, 0.6f));
        (MilkyWay.Shape, MilkyWay.Radius, MilkyWay.BoxSize) = (EmitterShape.Drum, 70, new(0, 9, 0));
    }

    public Light Sun { get; }
    public Flare Flare { get; }
    public Node Clouds { get; }
    public Material LowClouds { get; }
    public Material HighClouds { get; }
    /// <summary>
    /// Made by an initialiser, which runs before the constructor's body, so it is ready when
    /// Constellations reads it. Its colour fades both sets of stars at once.
    /// </summary>
    public Material Starlight { get; } =
        new(StarShader)
        {
            Blend = Blending.Add,
            TwoSided = true,
            Order = -9,
        };
    public ParticleEmitter Stars { get; }
    public ParticleEmitter MilkyWay { get; }

    /// <summary>
    /// Built at first use and shared by both layers of every Heavens, so a change to the mesh would
    /// show in them all.
    /// </summary>
    static Mesh Dome => field ??= BuildDome();

    /// <summary>A desert sky that stays at one moment of dusk, from 0 to 1, with the sun at a bearing from +z.</summary>
    public static Heavens Still(float dusk, float sunBearing = 0)
    {
        var sky = new Heavens();
        // The pitch goes from 14 degrees above the horizon to 8 below, crossing it at a dusk of
        // 14/22, about 0.64. The half turn is there because a light points away from where it
        // stands: a sun at +z shines towards -z.
        sky.Sun.Node.Angles = new(Maths.Lerp(Climates.LowSun, -Climates.SunkenSun, dusk), sunBearing + 180, 0);
        (sky.Sun.Colour, sky.Sun.Intensity) = (Sunlight.At(dusk), Climates.Sunshine * (1 - dusk));
        sky.Flare.Brightness = 0.8f;
        sky.Starlight.Colour = Colour.White.WithAlpha(dusk);
        // Clouds are in full twilight colour at 0.5 and reach their night colour at 0.7, well
        // before dusk ends.
        foreach (var (layer, colours) in new[] { (sky.LowClouds, LowCloudColours), (sky.HighClouds, HighCloudColours) })
            layer.Set("_CloudColor", new Gradient((0, colours[0]), (0.5f, colours[1]), (0.7f, colours[2])).At(dusk));

        var desert = Climates.Desert;
        (Atmosphere.Fog, Atmosphere.FogDensity) = (true, desert.DayFogDensity);
        // Doubling dusk brings the night's fog colour in by 0.5; at 0.25 it is half way. The
        // density stays at the day's value.
        Atmosphere.FogColour = Colour.Lerp(desert.DayFog, desert.NightFog, 2 * dusk);
        Atmosphere.Ambient = Colour.Grey(Maths.Lerp(Climates.DayAmbient, Climates.NightAmbient, dusk));
        Atmosphere.Sky.Set("_SkyTint", desert.Sky);
        Atmosphere.Sky.Set("_GroundColor", desert.Ground.Shaded(1 - dusk));
        Atmosphere.Sky.Set("_Exposure", 1 - dusk);
        // Undoes the division by 255 in the gradient's keys: at a dusk of 0.42 the sky gets 2.5.
        Atmosphere.Sky.Set("_AtmosphereThickness", 255 * Thickness.At(dusk).R);
        return sky;
    }

    /// <summary>Makes the sky's pictures before they are needed. Any thread may call it.</summary>
    public static void PaintAhead() => _ = (SkyTextures.Cumulus, SkyTextures.Cirrus, SkyTextures.Glare);

    /// <summary>
    /// The pictures are white with an alpha, so the colours given here are the tints that show.
    /// </summary>
    static Flare.Ghost[] Ghosts() =>
        [
            new(0, 0.8f, new(1, 0.84f, 0.6f, 0.75f), SkyTextures.Glare),
            new(0.55f, 0.035f, new(1, 0.7f, 0.3f, 0.1f), SkyTextures.Ghost),
            new(1.3f, 0.06f, new(0.4f, 0.9f, 0.7f, 0.06f), SkyTextures.Ghost),
            new(1.5f, 0.025f, new(1, 0.6f, 0.4f, 0.12f), SkyTextures.Ghost),
            new(1.9f, 0.14f, new(0.6f, 0.6f, 1, 0.05f), SkyTextures.Ghost),
        ];

    // The rings crowd towards the horizon, where the layer is seen most obliquely.
    static Mesh BuildDome()
    {
        const int Rings = 14;
        const int Spokes = 36;
        List<Vector3> points = [];
        List<int> corners = [];
        for (int ring = 0; ring <= Rings; ring++)
        for (int spoke = 0; spoke < Spokes; spoke++)
        {
            // Squaring crowds the rings: the first is at 0.46 degrees, the seventh at 22.5 and the
            // last at 90.
            float elevation = 90 * MathF.Pow((float)ring / Rings, 2);
            // A negative pitch tips forward upwards. The points lie one unit from the middle.
            points.Add(Quaternion.Euler(-elevation, 360f * spoke / Spokes, 0) * Vector3.Forward);
            // The remainder joins the last spoke to the first without doubled points. The last
            // ring only supplies points, all of them at the zenith, since no ring lies above it to
            // join.
            var (here, next) = (ring * Spokes + spoke, ring * Spokes + (spoke + 1) % Spokes);
            if (ring < Rings)
                corners.AddRange(here, here + Spokes, next + Spokes, next + Spokes, next, here);
        }
        // The dome is one unit in radius but drawn at infinity, so its true bounds could get it
        // culled; these are vast instead.
        return new()
        {
            Positions = [.. points],
            Triangles = [.. corners],
            Bounds = Bounds.Around(default, new(1e6f)),
        };
    }

    Material CloudLayer(string name, Texture texture, float tiling, float edge, float relief, int order)
    {
        var material = new Material(CloudShader)
        {
            Texture = texture,
            Tiling = new(tiling),
            Blend = Blending.Alpha,
            Unlit = true,
            Order = order,
        };
        material.Set("_Edge", edge);
        material.Set("_Relief", relief);
        material.Set("_Density", 0.42f);
        // CloudDrift reads this every frame. At 1 the layer takes about 1,667 seconds to drift by
        // one repeat along its first axis.
        material.Set("_Speed", 1);
        var node = Clouds.Child(name);
        node.Add(
            new MeshRenderer
            {
                Mesh = Dome,
                Material = material,
                CastsShadows = false,
            }
        );
        // Takes this layer's own material, so each layer keeps a separate drift.
        node.Add(new CloudDrift { layer = material });
        return material;
    }

    /// <summary>
    /// Emits all its stars in one burst, with room for exactly that many. It does not loop, and the
    /// lifetime of a thousand million seconds keeps them from dying out.
    /// </summary>
    ParticleEmitter Constellations(Node node, int count, Spread size, Spread brightness) =>
        node.Add(
            new ParticleEmitter
            {
                Material = Starlight,
                Space = node,
                Shape = EmitterShape.Shell,
                Radius = 50,
                Burst = count,
                MaxParticles = count,
                Loop = false,
                Lifetime = 1e9f,
                StartSpeed = 0,
                StartSize = size,
                StartBrightness = brightness,
                LargestOnScreen = 0.005f,
                AtInfinity = true,
            }
        );
}
