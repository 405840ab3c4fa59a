/*
 * Supplies the game manager with shared particle emitters, bullet marks and explosions. AddTo
 * builds the emitters under one node, to be moved to wherever they are wanted. Explosions are
 * templates instead, so that each blast has flames, smoke, sparks, light and sound of its own.
 * Explosion scales these from one length in metres, and Afterglow dims the light and removes the
 * whole blast after a fixed time.
 */
using static Dustway.Content.Emitters;

namespace Dustway.Content;

/// <summary>The bursts, marks and blasts that the game manager hands out.</summary>
public static class Effects
{
    public static Template RedExplosion { get; } =
        Explosion("Explosion", Sounds.FuelExplosion, Palette.AmberLight, Palette.Rubber, metres: 6);
    public static Template BlueExplosion { get; } =
        Explosion("Blue explosion", Sounds.Explosion, Palette.BlueLight, Palette.Stone, metres: 5);
    public static Template PaintExplosion { get; } =
        Explosion("Paint explosion", Sounds.PaintExplosion, Palette.Rose, Palette.Teal, metres: 2);

    public static void AddTo(mainscript m)
    {
        var root = new Node("Effects");
        // Each call makes a child node of its own, so that one emitter can be moved without
        // dragging the others along. Cloud sets InheritVelocity to 0.7, which has to be undone
        // here.
        ParticleEmitter Shared(string name, ParticleEmitter emitter)
        {
            // It is moved to wherever it is wanted next, which is no motion for its particles to take along.
            emitter.InheritVelocity = 0;
            return root.Child(name).Add(emitter);
        }
        ParticleEmitter Crumbs(Colour colour) =>
            Shared(
                "Crumbs",
                Debris(ParticleLooks.Chip, colour, size: (0.006f, 0.018f), speed: (0.2f, 0.9f), seconds: (0.5f, 0.9f))
            );
        ParticleEmitter Thrown(string name, Material look, Colour colour) =>
            Shared(name, Debris(look, colour, size: (0.015f, 0.05f), speed: (1, 3.5f), seconds: (0.5f, 1)));

        // The entries carry no key but their index, so their order must stay: sparks are 0, tyre
        // smoke is 5 and tyre dust is 6.
        m.Particles =
        [
            Sparks(root.Child("Sparks")),
            Thrown("Blood", ParticleLooks.Drop, Palette.Blood),
            Thrown("Leaves", ParticleLooks.Chip, Palette.Olive),
            Thrown("Splinters", ParticleLooks.Chip, Palette.Timber),
            Thrown("Sand", ParticleLooks.Chip, Palette.Sand),
            Shared(
                "Tyre smoke",
                Cloud(Palette.Chalk.WithAlpha(0.25f), size: (1, 1.8f), seconds: (0.9f, 1.6f), speed: (0.5f, 2))
            ),
            Shared(
                "Tyre dust",
                Cloud(Palette.Sand.WithAlpha(0.3f), size: (1.3f, 2.6f), seconds: (1, 1.9f), speed: (1, 3))
            ),
        ];
        // The spread runs Crumbs at once for each colour, giving five separate emitters whose
        // nodes share a name. Only their index tells them apart.
        m.FoodParticles =
        [
            .. new[] { Palette.Straw, Palette.Brick, Palette.Earth, Palette.Steel, Palette.Walnut }.Select(Crumbs),
        ];
        // At 0.07 seconds a flash lasts about four frames at 60 frames a second.
        m.ParticleShootStart = Shared(
            "Muzzle flash",
            new()
            {
                Material = ParticleLooks.Flash,
                Lifetime = 0.07f,
                StartSpeed = 1,
                StartSize = (0.25f, 0.4f),
                StartColour = new(1, 0.8f, 0.45f),
            }
        );
        // The negative speed sends the puffs backwards, against the node's forward axis.
        m.ParticleShootEnd = Shared(
            "Impact",
            Cloud(Palette.Concrete.WithAlpha(0.7f), size: (0.5f, 0.8f), seconds: (0.5f, 0.8f), speed: -1.2f)
        );
        m.ShootDecals = BulletHoles.All;
        (m.ExplosionRed, m.ExplosionBlue, m.ExplosionPaint) = (RedExplosion, BlueExplosion, PaintExplosion);
    }

    /// <summary>
    /// Sizes, speeds, light range and sound distance are multiples of metres, while lifetimes and
    /// particle counts are fixed. At 6 metres the flames are 4.8 to 8.4 across and the light
    /// reaches 30.
    /// </summary>
    static Template Explosion(string name, SoundClip sound, Colour fire, Colour smoke, float metres) =>
        new(
            name,
            root =>
            {
                var ball = Cloud(
                    Colour.White,
                    size: (metres * 0.8f, metres * 1.4f),
                    seconds: (0.45f, 0.9f),
                    speed: (metres * 0.5f, metres * 1.8f),
                    lift: 0.5f
                );
                (ball.Material, ball.Drag) = (ParticleLooks.UnlitPuff, 4);
                // The ball starts white, so these colours show as they are: a warm flash, the
                // fire's own colour at a quarter of its life, a darker one, and last the smoke's
                // colour at no opacity.
                ball.ColourOverLife = new(
                    (0, Palette.WarmLight),
                    (0.25f, fire),
                    (0.6f, fire * fire.Shaded(0.8f)),
                    (1, smoke.WithAlpha(0))
                );
                var pall = Cloud(
                    smoke.WithAlpha(0.75f),
                    size: (metres, metres * 1.7f),
                    seconds: (2.5f, 5),
                    speed: (0, metres * 0.9f),
                    lift: 0.5f
                );
                // Replaces Cloud's quicker fade. A puff that lives 5 seconds is fully there from
                // 0.75 to 1.5 seconds, then thins until its end.
                pall.ColourOverLife = Fading(0.15f, 0.3f);
                var sparks = Sparks(root.Child("Sparks"));
                (sparks.StartSpeed, sparks.StartSize, sparks.Lifetime) = (
                    (metres, metres * 4),
                    (0.03f, 0.07f),
                    (0.6f, 1.6f)
                );
                // All three emitters fire once from a small ball, which replaces the cone set by
                // Cloud and Debris. At 6 metres its radius is 0.5.
                foreach (
                    var (emitter, count) in new[]
                    {
                        (root.Child("Smoke").Add(pall), 14),
                        (root.Add(ball), 18),
                        (sparks, 60),
                    }
                )
                    (emitter.Shape, emitter.Radius, emitter.Burst, emitter.Loop, emitter.Space) = (
                        EmitterShape.Ball,
                        metres / 12,
                        count,
                        false,
                        root
                    );

                root.Add(new visszarako { dontlookUnderMap = true });
                root.Add(
                    new Afterglow
                    {
                        light = root.Child("Glow", Vector3.Up)
                            .Add(
                                new Light
                                {
                                    Colour = fire,
                                    Range = metres * 5,
                                    Intensity = 8,
                                }
                            ),
                    }
                );
                root.Add(
                    new explosionscript
                    {
                        explosionForce = 1,
                        particle = ball,
                        Source = root.Add(
                            new SoundSource
                            {
                                Clip = sound,
                                PlayOnEnable = true,
                                SpatialBlend = 1,
                                MinDistance = metres * 4,
                                MaxDistance = 900,
                                Group = SoundGroups.Main,
                            }
                        ),
                    }
                );
            }
        );

    /// <summary>Dims a blast's light, and removes the blast once its smoke and its sound have gone.</summary>
    sealed class Afterglow : Component
    {
        /// <summary>
        /// Must be set by whoever makes the component, since OnFrame uses it without a check.
        /// </summary>
        public Light light = null!;

        /// <summary>
        /// Seven seconds outlast the longest smoke, which lives 5. Raise this along with any longer
        /// lifetime, or the particles vanish in mid-air.
        /// </summary>
        protected override void OnStart() => Node.Destroy(afterSeconds: 7);

        /// <summary>
        /// The exponential makes the dimming the same at any frame rate: from 8, the light is at
        /// about 0.4 after half a second and 0.02 after one.
        /// </summary>
        protected override void OnFrame() => light.Intensity *= MathF.Exp(-6 * Time.Delta);
    }
}
