namespace Dustway.Game;

/// <summary>The height function of the older generators: layers of noise, each set of them under a mask of its own.</summary>
public class randomNoiseScript : Component
{
    public sealed record Noise(float NHeight, float NXScale, float NYScale);

    /// <param name="BMinHeight">Where the mask is below this, the biome adds nothing.</param>
    public sealed record Biome(float BMinHeight, float BXScale, float BYScale, List<Noise> Noises);

    public string SSeed = "";
    public float FSeed;
    public float MHeight,
        MXScale,
        MYScale;
    public List<Biome> Biomes = [];

    /// <summary>The height at (x, y) from the centre of the tile at <paramref name="pV"/>. Any thread may ask.</summary>
    public float Randomize(float x, float y, Vector3 pV)
    {
        float sum = 0;
        foreach (var (b, biome) in Biomes.Index())
        {
            float mask = Maths.InverseLerp(biome.BMinHeight, 1, Sample(b, biome.BXScale, biome.BYScale));
            foreach (var (n, noise) in biome.Noises.Index())
                sum += mask * (Sample(n, noise.NXScale, noise.NYScale) - 0.5f) * noise.NHeight;
        }
        return sum * MHeight;

        float Sample(int layer, float xScale, float yScale) =>
            Engine.Noise.Perlin(
                (double)FSeed * (layer + 1) + (pV.X + x) * MXScale / xScale,
                (double)FSeed * (layer + 1) + (pV.Z + y) * MYScale / yScale
            );
    }

    public MeshToGenerate GenerateOne(Vector3 pV, int resolution, float size) =>
        MeshToGenerate.GenerateOne(pV, resolution, size, (x, z) => Randomize(x, z, pV));
}
