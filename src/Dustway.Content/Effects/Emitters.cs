/*
 * Builds the particle emitters for smoke, steam, liquids, sparks and shimmering air. Nearly all of
 * them start from one of two recipes: Cloud, for soft puffs that rise and slow down, or Debris,
 * for bits that are thrown wide and fall. The public methods choose figures, change what the
 * recipe does not suit, and put the emitter on the given node. Effects and Puffs call the recipes
 * directly, so a change to a recipe reaches explosions and tool bursts too.
 */
namespace Dustway.Content;

/// <summary>Puts a source of particles on a node, pointing along its forward axis. Its rate is left to its user.</summary>
public static class Emitters
{
    /// <summary>
    /// A puff starts at a quarter of its size and reaches the whole only as it dies, so the sizes
    /// given to Cloud are final ones: a puff of 2 metres is born 0.5 across.
    /// </summary>
    internal static readonly Curve Billowing = new((0, 0.25f), (0.3f, 0.65f), (1, 1));
    /// <summary>
    /// A puff that lives 1 second is fully there only from 0.08 to 0.15 seconds, and thins out for
    /// the rest.
    /// </summary>
    internal static readonly Gradient Thinning = Fading(0.08f, 0.15f);
    /// <summary>
    /// Fading in by 0 makes the first key opaque as well, so bits show from the moment they are
    /// thrown and fade over their last quarter.
    /// </summary>
    internal static readonly Gradient Vanishing = Fading(0, 0.75f);

    /// <summary>
    /// Cloud multiplies this by its breeze argument, so 1 gives all of it and 0 leaves the air
    /// still.
    /// </summary>
    static readonly Vector3 Breeze = new(0.5f, 0, 0.2f);
    /// <summary>
    /// Sparks go from near white through orange to a dark red that has faded out.
    /// </summary>
    static readonly Gradient Cooling = new(
        (0, new(1, 0.95f, 0.7f)),
        (0.4f, new(1, 0.6f, 0.2f)),
        (1, new(0.7f, 0.15f, 0.05f, 0))
    );

    /// <summary>
    /// Lift and breeze stay at Cloud's defaults of 0.06 and 1, so the fumes rise slowly and drift
    /// with the full breeze.
    /// </summary>
    public static ParticleEmitter Exhaust(Node node) =>
        node.Add(
            Cloud(Colour.Grey(0.72f).WithAlpha(0.22f), size: (0.5f, 0.85f), seconds: (0.9f, 1.6f), speed: (1.2f, 2.2f))
        );

    /// <summary>
    /// The lift is about four times Cloud's default, so steam climbs where exhaust mostly drifts.
    /// </summary>
    public static ParticleEmitter Steam(Node node) =>
        node.Add(
            Cloud(
                Palette.Snow.WithAlpha(0.35f),
                size: (0.5f, 1),
                seconds: (0.8f, 1.5f),
                speed: (0.8f, 1.6f),
                lift: 0.25f
            )
        );

    /// <summary>
    /// Cloud takes its turbulence from the largest size, so it is only 0.11 here against 0.85 for
    /// exhaust. The breeze is cut to 0.08 by hand to match so small a wisp.
    /// </summary>
    public static ParticleEmitter CigaretteSmoke(Node node) =>
        node.Add(
            Cloud(
                Palette.Snow.WithAlpha(0.2f),
                size: (0.05f, 0.11f),
                seconds: (1.2f, 2.2f),
                speed: 0.03f,
                lift: 0.03f,
                breeze: 0.08f
            )
        );

    /// <summary>The mist from a spray can.</summary>
    public static ParticleEmitter Spray(Node node) =>
        node.Add(
            Cloud(
                Colour.White.WithAlpha(0.35f),
                size: (0.14f, 0.26f),
                seconds: (0.35f, 0.55f),
                speed: (3, 4.5f),
                lift: 0
            )
        );

    /// <summary>Something being poured. What it may strike is left to its user.</summary>
    public static ParticleEmitter Stream(Node node) =>
        node.Add(
            new ParticleEmitter
            {
                Material = ParticleLooks.Drop,
                Radius = 0.004f,
                ConeAngle = 1.5f,
                Lifetime = 1.2f,
                StartSpeed = 0.8f,
                StartSize = (0.012f, 0.02f),
                StartColour = Palette.Glass.WithAlpha(0.7f),
                StartBrightness = (0.85f, 1.15f),
                Stretch = 0.022f,
                Gravity = 1,
                InheritVelocity = 1,
            }
        );

    /// <summary>
    /// The lifetime is the same for each drop. Fading starts at three quarters of it, after about
    /// 0.26 seconds.
    /// </summary>
    public static ParticleEmitter Splash(Node node) =>
        node.Add(
            Debris(
                ParticleLooks.Drop,
                Palette.Glass.WithAlpha(0.7f),
                size: (0.006f, 0.016f),
                speed: (0.4f, 1.2f),
                seconds: 0.35f
            )
        );

    public static ParticleEmitter Sparks(Node node)
    {
        // The bits start white so that Cooling alone gives their colour. It replaces the plain
        // fade that Debris sets, and the stretch draws each spark out into a streak.
        var sparks = Debris(
            ParticleLooks.Spark,
            Colour.White,
            size: (0.008f, 0.016f),
            speed: (2, 7),
            seconds: (0.2f, 0.6f)
        );
        (sparks.Stretch, sparks.ColourOverLife) = (0.025f, Cooling);
        return node.Add(sparks);
    }

    /// <summary>Veils of bright air that drift low over the ground around the node.</summary>
    public static ParticleEmitter GroundShimmer(Node node)
    {
        // This source sets its own rate. At 12 a second and 5 seconds of life at most, some 60
        // veils are alive at once, half of the 120 that Cloud allows.
        var veils = Cloud(Palette.Bone.WithAlpha(0.06f), size: (5, 9), seconds: (3, 5), speed: 0.3f, lift: 0.02f);
        (veils.Shape, veils.Radius, veils.Rate, veils.FadeWithin) = (EmitterShape.Drum, 90, 12, 35);
        return node.Add(veils);
    }

    /// <summary>Opaque between two moments of its life, and fading in and out around them.</summary>
    internal static Gradient Fading(float inBy, float outFrom) =>
        new(
            (0, Colour.White.WithAlpha(inBy > 0 ? 0 : 1)),
            (inBy + 1e-4f, Colour.White),
            (outFrom, Colour.White),
            (1, Colour.White.WithAlpha(0))
        );

    /// <summary>Puffs that swell, slow down, rise and thin out.</summary>
    internal static ParticleEmitter Cloud(
        Colour colour,
        Spread size,
        Spread seconds,
        Spread speed,
        float lift = 0.06f,
        float breeze = 1
    ) =>
        new()
        {
            Material = ParticleLooks.Puff,
            ConeAngle = 12,
            Lifetime = seconds,
            StartSpeed = speed,
            StartSize = size,
            StartColour = colour,
            StartBrightness = (0.92f, 1.06f),
            Spin = (-35, 35),
            Gravity = -lift,
            Drag = 2,
            Wind = Breeze * breeze,
            Turbulence = size.Most,
            InheritVelocity = 0.7f,
            SizeOverLife = Billowing,
            ColourOverLife = Thinning,
            MaxParticles = 120,
            FadeWithin = size.Most,
        };

    /// <summary>Bits that are thrown out and fall.</summary>
    internal static ParticleEmitter Debris(Material look, Colour colour, Spread size, Spread speed, Spread seconds) =>
        new()
        {
            Material = look,
            ConeAngle = 55,
            Lifetime = seconds,
            StartSpeed = speed,
            StartSize = size,
            StartColour = colour,
            StartBrightness = (0.75f, 1.1f),
            Spin = (-500, 500),
            Gravity = 1,
            Drag = 0.6f,
            ColourOverLife = Vanishing,
        };
}
