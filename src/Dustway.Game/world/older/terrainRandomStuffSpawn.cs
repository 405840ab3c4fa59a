/*
 * Plans a tile's objects in one go and creates them one a call. BeginSpawn drops the previous
 * objects and fills objsToSpawn; SpawnNext then works it off, listing each object both here and
 * with the generator.
 */
namespace Dustway.Game;

/// <summary>Fills one tile of the older chunked generator with objects, chosen by noise at its vertices.</summary>
public sealed class terrainRandomStuffSpawn : Component
{
    public sealed record tospawn(Template prefab, Vector3 pos, Quaternion rot);

    public newMapRandomGenerator? rnd;
    public bool allSpawned;
    public List<Node> SpawnedStuffs = [];
    public List<tospawn> objsToSpawn = [];

    public void BeginSpawn(Vector3[] vertices)
    {
        var generator = rnd = rnd != null ? rnd : newMapRandomGenerator.rnd;
        allSpawned = false;
        // Must come before the clearing below, as the tile's own list is what tells its objects
        // apart in the generator's.
        generator.SpawnedStuffs.RemoveAll(SpawnedStuffs.Contains);
        SpawnedStuffs.ForEach(old => old.Destroy());
        SpawnedStuffs.Clear();
        objsToSpawn.Clear();

        foreach (var vertex in vertices)
        {
            var at = generator.Node.ToLocal(Node.Position) + vertex;
            // Presence gates the vertex and sets the yaw: with maxC 0.2, a presence of 0.05 passes
            // and gives 90 degrees.
            float presence = Sample(367.125, 0.26);
            if (
                presence < generator.maxC
                && TilePool.Pick(generator.SpawnableObjects, Sample(7367.125, 0.395)) is { } prefab
            )
                objsToSpawn.Add(new(prefab, vertex, Quaternion.Euler(0, presence / generator.maxC * 360, 0)));

            float Sample(double frequency, double seedShare) =>
                Noise.Perlin(
                    at.X * frequency + seedShare * generator.FSeed,
                    at.Z * frequency + seedShare * generator.FSeed
                );
        }
    }

    public void SpawnNext()
    {
        // The flag is set by the call that finds the queue empty: for three objects, the fourth.
        if (objsToSpawn is not [var next, ..])
        {
            allSpawned = true;
            return;
        }
        objsToSpawn.RemoveAt(0);
        SpawnedStuffs.Add(next.prefab.Create(Node.ToWorld(next.pos), next.rot, Node));
        rnd!.SpawnedStuffs.Add(SpawnedStuffs[^1]);
    }
}
