/*
 * Scatters every kind over one square cell by random tries, keeps those that the biome, the patch
 * noise and the roads allow, and merges them into one mesh. Execute draws the places and Add
 * appends each accepted thing to the shared lists, which become the mesh at the end. GroundCover
 * schedules Execute as a job and reads mesh once the job is done; it stays null when nothing grew.
 */
namespace Dustway.Game;

/// <summary>Makes the mesh of one cell of ground cover. Texture coordinates hold each point's sway and height.</summary>
sealed class CoverJob(TerrainGenerationJob tile, Vector2 centre, int size, CoverKind[] kinds, int seed)
{
    /// <summary>Metres from the middle of a road to where things begin to grow.</summary>
    const float RoadClearance = 4.7f;
    const float PatchMetres = 19;

    public readonly Vector2 centre = centre;
    public Mesh? mesh;

    readonly List<Vector3> positions = [],
        normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Colour> colours = [];
    readonly List<int> triangles = [];

    public void Execute()
    {
        // Seeding from the cell's centre makes a cell grow the same things again when it is
        // rebuilt. Overflow just wraps.
        var random = new Random(unchecked(seed + (int)centre.X * 7919 + (int)centre.Y * 104729));
        foreach (var (index, kind) in kinds.Index())
        {
            // Twice the tries, since a patch may hold twice the average.
            float most = 2 * kind.Density.Max();
            // The random fraction rounds the count fairly: 12.3 tries become 13 in about three
            // cases of ten, and otherwise 12.
            for (float left = most * size * size + random.NextSingle(); left >= 1; left--)
            {
                var offset = (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * size;
                var onTile = centre - tile.pos + offset;
                var (x, z) = ((double)centre.X + offset.X, (double)centre.Y + offset.Y);
                var (point, normal, biome) = tile.SurfaceAt(onTile.X, onTile.Y);
                // Runs from 0 to 2. The shift by index keeps the kinds from sharing the same
                // patches.
                float patch =
                    2 * Maths.Smooth(0.42f, 0.58f, Noise.Perlin(x / PatchMetres + index * 3.7, z / PatchMetres));
                float wanted = DensityIn(biome, kind.Density) * Maths.Lerp(1, patch, kind.Patchiness);
                // With a highest density of 3, most is 6: a wanted density of 3 keeps half the
                // tries, and 6 keeps them all.
                if (random.NextSingle() * most < wanted && tile.IsOpenGround(x, z, RoadClearance))
                    Add(kind, new Vector3(offset.X, point.Y, offset.Y), normal, random);
            }
        }
        if (triangles.Count > 0)
            mesh = new Mesh
            {
                Positions = [.. positions],
                Normals = [.. normals],
                Uvs = [.. uvs],
                Colours = [.. colours],
                Triangles = [.. triangles],
                DrawnOnly = true,
            };
    }

    /// <summary>Blends as the ground's shader does.</summary>
    static float DensityIn(Colour biome, float[] density) =>
        Maths.Lerp(
            Maths.Lerp(
                density[TerrainGenerator.Grass],
                density[TerrainGenerator.Desert],
                Maths.Smooth(0.25f, 0.75f, biome.R)
            ),
            density[TerrainGenerator.Winter],
            Maths.Smooth(0.05f, 0.4f, biome.B)
        );

    void Add(CoverKind kind, Vector3 foot, Vector3 groundNormal, Random random)
    {
        // The spin about the thing's own axis comes first, then the tilt onto the slope.
        var turn = Quaternion.FromTo(Vector3.Up, groundNormal) * Quaternion.Euler(0, 360 * random.NextSingle(), 0);
        // Multiplying two random numbers favours small things: the average lies a quarter of the
        // way from Smallest to Largest.
        float scale = Maths.Lerp(kind.Smallest, kind.Largest, random.NextSingle() * random.NextSingle());
        float brightness = 0.9f + 0.2f * random.NextSingle();
        int first = positions.Count;
        for (int i = 0; i < kind.Mesh.Positions.Length; i++)
        {
            var point = turn * kind.Mesh.Positions[i] * scale;
            // Measured before the tilt, and points below the foot count as 0, so that they do not
            // sway.
            float height = Math.Max(kind.Mesh.Positions[i].Y * scale, 0);
            positions.Add(foot + point);
            normals.Add(turn * kind.Mesh.Normals[i]);
            uvs.Add(new Vector2(kind.Sway * height, height));
            colours.Add(kind.Mesh.Colours[i].Shaded(brightness));
        }
        // Corners count from the kind's own first point, so they are moved past the points already
        // in the list.
        foreach (int corner in kind.Mesh.SubMeshes[0])
            triangles.Add(first + corner);
    }
}
