namespace Dustway.Content;

/// <summary>The few materials that all particles share. Their colour comes from the emitter.</summary>
public static class ParticleLooks
{
    /// <summary>Smoke, steam and dust.</summary>
    public static Material Puff => field ??= Of(PuffPicture, Blending.Alpha);

    /// <summary>Dust whose colour already holds the time of day.</summary>
    public static Material UnlitPuff => field ??= Of(PuffPicture, Blending.Alpha, unlit: true);

    /// <summary>Drops and flakes.</summary>
    public static Material Drop =>
        field ??= Of(SkyTextures.Round(16, (radius, _) => Maths.Smooth(1, 0.5f, radius)), Blending.Alpha);

    /// <summary>Crumbs, splinters and grit.</summary>
    public static Material Chip =>
        field ??= Of(
            SkyTextures.Round(32, (radius, turn) => radius < 0.25f + Noise.Perlin(turn * 5, 0.4, 5, 1) * 0.8f ? 1 : 0),
            Blending.Alpha
        );

    public static Material Spark =>
        field ??= Of(SkyTextures.Round(16, (radius, _) => 1 - radius * radius), Blending.Add, unlit: true);

    /// <summary>The ragged star at a muzzle.</summary>
    public static Material Flash =>
        field ??= Of(
            SkyTextures.Round(64, (radius, turn) => Maths.Smooth(0.6f + 0.4f * float.CosPi(turn * 10), 0.1f, radius)),
            Blending.Add,
            unlit: true
        );

    internal static Texture PuffPicture =>
        field ??= Texture.Paint(
            64,
            64,
            (u, v) =>
            {
                float lumps = Noise.Perlin(u * 4 + 0.3, v * 4 + 0.6) + 0.5f * Noise.Perlin(u * 9, v * 9) - 0.75f;
                float radius = 2 * float.Hypot(u - 0.5f, v - 0.5f);
                float alpha = Maths.Smooth(0.9f, 0.1f, radius - lumps * 0.7f) * Maths.Smooth(0.97f, 0.75f, radius);
                return Colour.Grey(0.93f + 0.2f * lumps).WithAlpha(alpha);
            }
        );

    internal static Material Of(Texture picture, Blending blend, bool unlit = false) =>
        new(Shader.Particle)
        {
            Texture = picture,
            Blend = blend,
            Unlit = unlit,
            TwoSided = true,
        };
}
