/*
 * Models three aeroplanes out of a few simple shapes, and sets up the traffic that sends them
 * over. Plane works in metres with the nose towards +z: it builds one side, mirrors it, and hangs
 * a particle trail behind. Wing gives the outline for both wings and tail. Traffic hands the three
 * templates, with their chances, to the spawning script.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The aeroplanes that cross the sky, far too high to help.</summary>
public static class Aircraft
{
    /// <summary>
    /// With a half span of 29 and a sweep of 0.6, its wing tips lie 17.4 m behind the roots.
    /// </summary>
    public static Template Airliner { get; } = Plane("Airliner", length: 62, span: 58, sweep: 0.6f, engines: 2);
    public static Template Freighter { get; } = Plane("Freighter", length: 44, span: 60, sweep: 0.06f, engines: 2);
    /// <summary>
    /// No engines makes the range in Plane empty, so no pods are joined to the wing.
    /// </summary>
    public static Template Jet { get; } = Plane("Jet", length: 40, span: 26, sweep: 1.1f, engines: 0);

    /// <summary>The day cycle colours it.</summary>
    public static Material Trail => field ??= ParticleLooks.Of(ParticleLooks.PuffPicture, Blending.Alpha, unlit: true);

    /// <summary>
    /// The chances stand in the order of the prefabs, one for each, so change both lists together.
    /// </summary>
    public static AirPlaneSpawnScript Traffic() =>
        new()
        {
            AirPlanePrefabs = [Airliner, Freighter, Jet],
            chances = [5, 2, 2],
            minSpawnTime = 50,
            maxSpawnTime = 160,
            maxPlaneNum = 2,
            // High enough to stay beyond the far camera's near plane, even in a corner of the picture.
            height = 2600,
            speed = 90,
            rate = 7,
            spawnDistance = 6000,
            destroyDistance = 10_000,
            maxAngle = 180,
        };

    /// <param name="sweep">Metres that the wing runs back for each metre outwards.</param>
    /// <param name="engines">On each wing.</param>
    static Template Plane(string name, float length, float span, float sweep, int engines) =>
        new(
            name,
            root =>
            {
                // The lathe's profile reaches a radius of 1, so this is the body's radius: 3.1 m
                // for a length of 62.
                float girth = length / 20;
                // The profile pairs a radius with a place along the axis, from -0.5 at the slender
                // tail to 0.5 at the blunt nose. The turn lays that axis along z.
                var body = Lathe(Points(0, -0.5f, 0.3f, -0.46f, 1, -0.2f, 1, 0.36f, 0.6f, 0.45f, 0, 0.5f), sides: 8)
                    .Scaled(girth, length, girth)
                    .Turned(x: 90);
                // Pods sit at 16% of the span for each step outwards, 9.28 and 18.56 m on the
                // Airliner. Taking off x * sweep moves each back with the wing, so it keeps 1% of
                // the length ahead of the leading edge.
                var pods = Shape.Join(
                    Enumerable
                        .Range(1, engines)
                        .Select(n => span * 0.16f * n)
                        .Select(x =>
                            Cylinder(girth * 0.4f, girth * 2, 6)
                                .Turned(x: 90)
                                .At(x, -girth * 0.5f, length * 0.14f - x * sweep)
                        )
                );
                // Only the +x side, pods included; Mirrored adds the other below.
                var wings = Wing(span / 2, length * 0.2f, sweep).At(0, 0, length * 0.13f) + pods;
                // One shape serves three times: mirrored as the tailplane, and turned a quarter
                // about z as the upright fin.
                var tail = Wing(span * 0.19f, length * 0.11f, sweep + 0.2f).At(0, 0, -length * 0.37f);
                root.Layer = Layers.Distant;
                root.Show(
                    (body + (wings + tail).Mirrored() + tail.Turned(z: 90)).Painted(Palette.Chalk),
                    shade: false
                ).CastsShadows = false;
                // The body ends at half its length, so the trail begins 0.3 of a length behind it:
                // 18.6 m for the Airliner.
                root.Child("Trail", new(0, 0, -length * 0.8f))
                    .Add(
                        new ParticleEmitter
                        {
                            Material = Trail,
                            Lifetime = 32,
                            StartSpeed = 0.3f,
                            StartSize = (60, 80),
                            StartColour = Colour.White.WithAlpha(0.5f),
                            SizeOverLife = new((0, 0.35f), (1, 1)),
                            ColourOverLife = Emitters.Fading(0.01f, 0.05f),
                        }
                    );
            }
        );

    /// <summary>
    /// The outline runs from the leading edge at the root to the tip, whose chord is 0.3 of the
    /// root's. With reach 29, chord 12.4 and sweep 0.6, the tip spans z from -17.4 to -21.12.
    /// </summary>
    static Shape Wing(float reach, float chord, float sweep) =>
        Slab(
            Points(0, 0, reach, -reach * sweep, reach, -reach * sweep - chord * 0.3f, 0, -chord),
            height: chord * 0.07f
        );
}
