/*
 * Turns tile vertices into objects in steps that the caller runs in order: NewTerrain queues a
 * tile, Compute chooses prefabs by noise and fills kesz, and SpawnComputed creates them. Compute
 * and SpawnComputed each empty the list they have read, so nothing queued is handled twice.
 */
namespace Dustway.Game;

/// <summary>A scatter queue for the tiles of the older threaded generator, worked off by whoever calls it.</summary>
public sealed class stuffSpawnOnTerrain : Component
{
    public sealed record cterrain(Vector3 p, Vector3[] v, Node parent);

    public sealed record computed(Template prefab, Vector3 pos, Quaternion rot, Node parent);

    public randomNoiseScript rns;
    public float maxChance;

    /// <summary>An offset into the noise.</summary>
    public float fs;
    public List<newSpawnable> SpawnableObjects = [];
    public List<cterrain> terrains = [];

    /// <summary>Ready to be created.</summary>
    public List<computed> kesz = [];

    public void NewTerrain(Vector3 position, Vector3[] vertices, Node parent) =>
        terrains.Add(new(position, vertices, parent));

    public void Compute()
    {
        float weight = SpawnableObjects.Sum(spawnable => spawnable.chance);
        foreach (var tile in terrains)
        foreach (var at in tile.v.Select(vertex => tile.p + vertex))
        {
            float presence = Noise.Perlin(at.X * 367.125 + fs, at.Y * 367.125 + fs);
            float kind = Noise.Perlin(at.X * 7367.125 + 0.395 * rns.FSeed, at.Y * 7367.125 + 0.395 * rns.FSeed);
            // One sample decides whether the vertex gets an object, the other which; a null pick
            // adds nothing. The first also sets the yaw: presence 0.05 with a weight of 2 gives
            // 0.025 * 360 = 9 degrees.
            if (presence < maxChance && TilePool.Pick(SpawnableObjects, kind) is { } prefab)
                kesz.Add(new(prefab, at, Quaternion.Euler(0, Maths.Clamp01(presence / weight) * 360, 0), tile.parent));
        }
        terrains.Clear();
    }

    public void SpawnComputed()
    {
        foreach (var ready in kesz)
            ready.prefab.Create(ready.pos, ready.rot, ready.parent);
        kesz.Clear();
    }
}
