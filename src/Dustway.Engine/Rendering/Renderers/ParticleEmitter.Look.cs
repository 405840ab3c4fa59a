namespace Dustway.Engine;

// How particles are drawn: as squares that face the camera, or as streaks along their flight.
public sealed partial class ParticleEmitter
{
    static ParticleSprite[] sprites = [];

    [NotCopied]
    Mesh? quads;

    /// <summary>Usually a blended material of <see cref="Shader.Particle"/>. Without one nothing is drawn.</summary>
    public Material? Material { get; set; }

    /// <summary>Seconds of its flight that a particle is drawn out over, as drops and sparks are.</summary>
    public float Stretch { get; set; }

    /// <summary>
    /// The share of the view's height at which a particle stops growing as it comes closer: big ones cost the most.
    /// </summary>
    public float LargestOnScreen { get; set; } = 0.6f;

    /// <summary>Metres from the eye within which particles fade away, so that none fills the picture.</summary>
    public float FadeWithin { get; set; }

    /// <summary>Every camera sees them as if it stood at the emitter, as it does the stars.</summary>
    public bool AtInfinity { get; set; }

    /// <summary>The live particles, measured from a view's eye.</summary>
    internal Mesh ShapeFor(in View view)
    {
        quads ??= Node.Own(new Mesh());
        quads.ReserveQuads(Count);
        Scratch.Reserve(ref sprites, Count);
        ReadSprites(sprites);
        var (right, up, ahead) = (view.Rotation * Vector3.Right, view.Rotation * Vector3.Up, view.Forward);
        float pixel = 1 / view.PixelsPerRadian;
        var eye = AtInfinity ? Node.Position : (Vector3)view.Eye;
        float lost = Atmosphere.Fog && !AtInfinity ? 4 / Atmosphere.FogDensity : float.MaxValue;
        int shown = 0;
        foreach (ref readonly var sprite in sprites.AsSpan(0, Count))
        {
            var centre = sprite.Position - eye;
            float depth = Vector3.Dot(centre, ahead);
            float alpha = sprite.Colour.A * (FadeWithin > 0 ? Maths.InverseLerp(0.35f, 1, depth / FadeWithin) : 1);
            if (depth <= 0 || depth > lost || alpha < 0.004f)
                continue;
            // One that is smaller than a pixel is drawn that large, and fainter.
            float size = Maths.Clamp(
                sprite.Size,
                depth * pixel * 1.5f,
                depth * pixel * view.Area.Height * LargestOnScreen
            );
            var colour = sprite.Colour.WithAlpha(alpha * Math.Min(sprite.Size / size, 1));
            var (sin, cos) = float.SinCosPi(sprite.Angle / 180);
            var (across, along) = ((right * cos + up * sin) * (size / 2), (up * cos - right * sin) * (size / 2));
            if (Stretch > 0 && Vector3.Cross(sprite.Velocity, centre).Normalised is var side && side != default)
            {
                across = side * (size / 2);
                along = sprite.Velocity * (Stretch / 2) + Vector3.Cross(centre, side).Normalised * (size / 2);
            }
            var (low, high) = (centre - along, centre + along);
            quads.SetQuad(shown++, low - across, high - across, high + across, low + across, colour, new(0, 0, 1, 1));
        }
        quads.Changed(shown * 4, shown * 2);
        return quads;
    }
}
