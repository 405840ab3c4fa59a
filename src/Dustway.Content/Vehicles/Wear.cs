using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>A material as it ages, in five states from new to ruined, and the tools that can mend it.</summary>
[Shared]
public sealed class Wear
{
    readonly Lazy<mainscript.conditionmaterial> set;

    Wear(
        string key,
        repairProperty repair,
        int rustsFrom,
        Func<float, Material> worn,
        float[] shares,
        params Colour[] paints
    )
    {
        (Key, Repair, IsPainted) = (key, repair, paints.Length > 0);
        // Below the state where the wire brush starts to bite, the wear is dirt that a sponge or cleaner washes off,
        // so it must not look like rust there.
        Material Look(int state)
        {
            var material = worn(shares[state]);
            if (state < rustsFrom)
                (material.WearMap, material.WearTiling) = (Textures.Dust, 0.9f);
            return material;
        }
        set = new(() =>
            new()
            {
                tipus = key,
                New = Look(0),
                Used = Look(1),
                Middle = Look(2),
                Old = Look(3),
                Rusty = Look(4),
                colors = [.. paints],
            }
        );
    }

    /// <summary>Never rusts.</summary>
    const int Rustless = 5;

    /// <summary>Painted steel, which rusts.</summary>
    public static Wear Bodywork { get; } =
        new("bodywork", repairProperty.femkaszni, 3, Surfaces.WornPaint, [0, 0.06f, 0.18f, 0.42f, 0.85f], Paints);

    /// <summary>Panels of resin and cotton, which only fade and gather dirt.</summary>
    public static Wear Resin { get; } =
        new(
            "resin",
            repairProperty.car03kaszni,
            Rustless,
            share => Dusty(share, 0.5f),
            [0, 0.08f, 0.22f, 0.46f, 0.8f],
            Paints
        );

    /// <summary>Chrome and bright steel.</summary>
    public static Wear Metal { get; } =
        new("metal", repairProperty.metal, 2, share => Rusting(share, 0.8f, 0.75f), [0, 0.07f, 0.22f, 0.5f, 0.9f]);

    /// <summary>Cast iron and dull steel: engines, tools, guns.</summary>
    public static Wear DarkMetal { get; } =
        new(
            "darkmetal",
            repairProperty.darkmetal,
            1,
            share => Rusting(share, 0.45f, 0.3f),
            [0, 0.16f, 0.34f, 0.58f, 0.9f]
        );

    /// <summary>Seats, trim and plastic.</summary>
    public static Wear Leather { get; } =
        new("leather", repairProperty.leather, Rustless, share => Dusty(share, 0.35f), [0, 0.12f, 0.28f, 0.48f, 0.75f]);

    public static Wear Rubber { get; } =
        new("rubber", repairProperty.gumi, Rustless, share => Dusty(share, 0.2f), [0, 0.1f, 0.24f, 0.45f, 0.75f]);

    public static IEnumerable<Wear> All => [Bodywork, Resin, Metal, DarkMetal, Leather, Rubber];

    /// <summary>Its name among the manager's condition materials.</summary>
    public string Key { get; }
    public repairProperty Repair { get; }

    /// <summary>It comes in colours of its own; anything else keeps the colours of its shape.</summary>
    public bool IsPainted { get; }
    public mainscript.conditionmaterial Set => set.Value;

    static Colour[] Paints =>
        [
            Palette.Teal,
            Palette.Cream,
            Palette.Mustard,
            Palette.Brick,
            Palette.Cherry,
            Palette.Orange,
            Palette.Sky,
            Palette.Denim,
            Palette.Mint,
            Palette.Moss,
            Palette.Chalk,
        ];

    /// <summary>Glass, lamps and pictures show no wear, and of a painted thing only the paint does.</summary>
    public bool Shows(Facet facet) =>
        IsPainted
            ? facet.Surface == Coachwork.BodyPaint
            : facet.Surface is { Blend: Blending.Opaque, Unlit: false }
                && facet.Surface.Texture is null or { Repeats: true };

    static Material Rusting(float share, float smoothness, float metal)
    {
        var material = Surfaces.WornPaint(share);
        (material.Smoothness, material.Metal, material.WearTiling) = (
            smoothness * (1 - share),
            metal * (1 - share),
            1.6f
        );
        return material;
    }

    static Material Dusty(float share, float smoothness) =>
        new()
        {
            Smoothness = smoothness * (1 - share),
            Wear = share,
            WearMap = Textures.Dust,
            WearTiling = 0.9f,
        };
}
