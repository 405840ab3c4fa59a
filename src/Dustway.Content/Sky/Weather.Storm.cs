/*
 * Builds the sandstorm's template and adds snowfall to a weather node. The storm has two emitters,
 * a vast wall of dust and small gusts, which BuildSandstorm sets up first and then hands to
 * sandstormscript with the storm's colours and sound. Snow is a grid of nine boxes of flakes,
 * shared by two components: snowfallscript takes their nodes and WinterSnow the emitters
 * themselves.
 */
namespace Dustway.Content;

// Sandstorms and snow.
public static partial class Weather
{
    /// <summary>
    /// The side of one box of flakes. The grid's spacing, the emitters' boxes and the script's size
    /// all use it, so the boxes meet without gaps and cover 33 by 33.
    /// </summary>
    const float SnowCell = 11;

    public static Template Sandstorm { get; } = new("Sandstorm", BuildSandstorm);

    static void BuildSandstorm(Node root)
    {
        root.Add(new visszarako { dontlookUnderMap = true });
        // Colours both emitters, the fog, the clouds and the first day colour, so a change here
        // keeps them matched. The sky and the second day colour have their own values.
        var dust = Colour.Hex(0xB99268);

        // Few but huge puffs, at most 100 of them, in a drum of radius 430. They inherit the
        // emitter's velocity in full, so the wall travels with the storm.
        var wall = Emitters.Cloud(dust, size: (260, 420), seconds: (22, 32), speed: (2, 7), lift: 0.02f);
        (wall.Shape, wall.Radius, wall.BoxSize) = (EmitterShape.Drum, 430, new(0, 150, 0));
        (wall.Drag, wall.Turbulence, wall.Spin, wall.InheritVelocity) = (0.02f, 0.3f, (-5, 5), 1);
        (wall.FadeWithin, wall.MaxParticles, wall.ColourOverLife) = (420, 100, Emitters.Fading(0.2f, 0.7f));
        (wall.SizeOverLife, wall.StartBrightness) = (new((0, 0.6f), (1, 1)), (0.72f, 1.06f));
        wall.Material = ParticleLooks.Of(ParticleLooks.PuffPicture, Blending.Alpha, unlit: true);

        // Small, short-lived streaks within a radius of 20. They inherit none of the emitter's
        // velocity and take their motion from a wind of their own.
        var gusts = Emitters.Cloud(dust, size: (2.5f, 6), seconds: (1.2f, 2.2f), speed: (2, 5), lift: 0);
        (gusts.Shape, gusts.Radius, gusts.BoxSize) = (EmitterShape.Drum, 20, new(0, 3, 0));
        (gusts.Wind, gusts.Stretch, gusts.InheritVelocity, gusts.MaxParticles) = (new(15, 0, 6), 0.35f, 0, 70);
        (gusts.Material, gusts.ColourOverLife) = (ParticleLooks.UnlitPuff, Emitters.Fading(0.3f, 0.5f));
        (gusts.LargestOnScreen, gusts.StartBrightness) = (0.35f, (0.85f, 1.15f));

        // The initialiser runs before the script is added, so the sound, Wall and Gusts are on the
        // root by then. Within it, smallParticle must come after smallParticleSystem, because
        // gusts has its node only once it has been added.
        root.Add(
            new sandstormscript
            {
                radius = 300,
                destroyDist = 2500,
                life = 0.1f,
                lifeGain = 0.03f,
                lifeLossOnOtherBiome = 0.05f,
                windForce = 1500,
                windLm = Layers.ItemsMask,
                dayColor1 = new((0, dust.WithAlpha(0.75f))),
                dayColor2 = new((0, Colour.Hex(0xCDAB80, 0.6f))),
                nightColor = new(0.1f, 0.1f, 0.13f, 0.6f),
                skyColor = Colour.Hex(0x9C7E5C),
                skyGroundColor = Colour.Hex(0xB98E5A),
                fogColor = dust,
                CloudColor = dust,
                fogDensity = 0.028f,
                atmosphereThickness = 1.2f,
                intensityMultipler = 0.35f,
                ambientMultipler = 1,
                volume = 0.8f,
                ambientDecrease = 0.5f,
                source = root.Add(
                    new SoundSource
                    {
                        Clip = Sounds.DistantStormLoop,
                        Loop = true,
                        PlayOnEnable = true,
                        Volume = 0.7f,
                        SpatialBlend = 1,
                        MinDistance = 250,
                        MaxDistance = 1400,
                        Group = SoundGroups.Outside,
                    }
                ),
                bigParticleSystem = root.Child("Wall").Add(wall),
                defBRateT = 3.6f,
                smallParticleSystem = root.Child("Gusts").Add(gusts),
                smallParticle = gusts.Node,
                defSRateT = 28,
                defSRateD = 0.6f,
            }
        );
    }

    static void AddSnow(Node weather)
    {
        // Made without a parent, so the grid does not hang from the weather node; the script
        // receives it through its snow field.
        var snow = new Node("Snow");
        // The remainder gives the column and the quotient the row: cell 0 stands at (-11, 3.3,
        // -11), cell 4 at (0, 3.3, 0) and cell 8 at (11, 3.3, 11).
        var emitters = Enumerable
            .Range(0, 9)
            .Select(cell =>
                snow.Child("Flakes", new Vector3(cell % 3 - 1, 0.3f, cell / 3 - 1) * SnowCell).Add(Flakes())
            )
            .ToArray();
        weather.Add(
            new snowfallscript
            {
                snow = snow,
                flakes = [.. emitters.Select(one => one.Node)],
                size = SnowCell,
                sizey = 6,
            }
        );
        // Holds the same nine emitters, in the same order as the script's flakes.
        weather.Add(new WinterSnow { emitters = emitters });
    }

    /// <summary>
    /// Gives a new emitter at each call, since each cell needs its own. Flakes start at rest, so
    /// the downward part of Wind is what makes them fall. Nine cells allow 5,400 flakes in all.
    /// </summary>
    static ParticleEmitter Flakes() =>
        new()
        {
            Material = ParticleLooks.Drop,
            Shape = EmitterShape.Box,
            BoxSize = new(SnowCell, 8, SnowCell),
            Lifetime = (2.5f, 3.5f),
            StartSpeed = 0,
            StartSize = (0.025f, 0.055f),
            StartBrightness = 1.4f,
            Drag = 3,
            Wind = new(0.8f, -1.3f, 0.3f),
            Turbulence = 2.5f,
            ColourOverLife = Emitters.Fading(0.06f, 0.8f),
            MaxParticles = 600,
            FadeWithin = 1.2f,
        };
}
