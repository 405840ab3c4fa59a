namespace Dustway.Game;

/// <summary>The scene's table of materials that differ by biome.</summary>
public sealed class materialpairscript : Component
{
    public sealed class pair
    {
        /// <summary>By biome. Things are built with the first.</summary>
        public Material?[] m = [];
    }

    public static materialpairscript m;

    public pair[] materials = [];

    protected override void OnCreate() => m = this;

    public Material InBiome(Material material, int biome)
    {
        foreach (var pair in materials)
            if (biome < pair.m.Length && pair.m[0] == material && pair.m[biome] is { } local)
                return local;
        return material;
    }
}
