/*
 * Holds small one-shot bursts for guns, sprays and tools. Once turns an emitter recipe into a
 * template that fires a set number of particles and adds Fleeting, which removes the node soon
 * after. Bits stands apart: it returns a bare emitter that its caller places and runs.
 */
using static Dustway.Content.Emitters;

namespace Dustway.Content;

/// <summary>Single bursts along z, which remove themselves.</summary>
static class Puffs
{
    public static Template GunSmoke { get; } =
        Once("Gun smoke", 3, () => Cloud(Palette.Chalk.WithAlpha(0.2f), (0.15f, 0.3f), (0.5f, 0.9f), (0.6f, 2)));

    /// <summary>
    /// With no lift the spray neither rises nor falls, and only drag and the breeze bend it from
    /// its line.
    /// </summary>
    public static Template Squirt { get; } =
        Once(
            "Squirt",
            10,
            () => Cloud(Palette.Snow.WithAlpha(0.3f), (0.06f, 0.14f), (0.25f, 0.4f), (1.5f, 4), lift: 0)
        );

    public static Template Foam { get; } =
        Once("Foam", 14, () => Bits(ParticleLooks.Drop, Palette.Snow.WithAlpha(0.8f)));

    public static Template Dust { get; } =
        Once("Dust", 5, () => Cloud(Palette.Sand.WithAlpha(0.3f), (0.15f, 0.3f), (0.6f, 1.2f), 0.15f, breeze: 0.2f));

    /// <summary>What flies from a hand tool. Its rate is left to its user.</summary>
    public static ParticleEmitter Bits(Material look, Colour colour) =>
        Emitters.Debris(look, colour, size: (0.004f, 0.012f), speed: (0.2f, 0.8f), seconds: (0.3f, 0.6f));

    /// <summary>
    /// Takes a function and not an emitter, so that each node built from the template gets an
    /// emitter of its own.
    /// </summary>
    static Template Once(string name, int count, Func<ParticleEmitter> emitter) =>
        new(
            name,
            root =>
            {
                var burst = root.Add(emitter());
                (burst.Burst, burst.Loop) = (count, false);
                root.Add(new Fleeting());
            }
        );

    sealed class Fleeting : Component
    {
        /// <summary>
        /// The longest particle here, in Dust, lives 1.2 seconds. A burst that lives beyond 1.5
        /// would be cut off.
        /// </summary>
        protected override void OnCreate() => Node.Destroy(afterSeconds: 1.5f);
    }
}
