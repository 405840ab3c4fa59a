/*
 * Draws one outcome for each point of the chunk: noise at the point seeds a Random, which picks a
 * type by weight or leaves the point empty. The hits gather in output, which is to be read once
 * the job is done.
 */
namespace Dustway.Game;

/// <summary>Decides on a worker thread what stands on each point of one chunk, from the seed and the point alone.</summary>
public sealed class GenerationJob(Vector2 pos, int seed, float maxChance, Vector2[] PreComputedCoords, float[] chances)
{
    public readonly ObjOutputClass output = new(pos);

    public void Execute()
    {
        double fseed = (seed + 2147483648.0) / 4294967296.0;
        foreach (var offset in PreComputedCoords)
            selectRandom(offset, fseed);
    }

    void selectRandom(Vector2 offset, double fseed)
    {
        var (x, y) = ((double)pos.X + offset.X, (double)pos.Y + offset.Y);
        double a = (Layer(0.1) + Layer(0.001) + Layer(0.00001)) * 0.6 - 1.5;
        var random = new Random(
            (int)Math.Clamp(seed * 0.5 + Math.Clamp(a, -1, 1) * 1073741824, int.MinValue, int.MaxValue)
        );
        float r = maxChance * (random.Next(0, 10000001) / 10000000f);
        // The chances are running sums. Weights 2 and 3 give 2 and 5; with maxChance 7, r = 4
        // takes type 1 and r = 6 leaves the point empty.
        for (int type = 0; type < chances.Length; type++)
        {
            if (r > chances[type])
                continue;
            output.pending.Add(new(offset, random.Next(0, 360), type, random.Next(int.MinValue, int.MaxValue)));
            return;
        }

        double Layer(double frequency) => Noise.Perlin(frequency * x + fseed, frequency * y + fseed);
    }
}
