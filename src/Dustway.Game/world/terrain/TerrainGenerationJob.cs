namespace Dustway.Game;

/// <summary>Works out the mesh of one terrain tile on a worker thread, from the seed and what lies on the tile.</summary>
public sealed partial class TerrainGenerationJob
{
    public int resolution;
    public int tileSize;

    /// <summary>A distant tile is only looked at, and gets no collider.</summary>
    public bool distant;

    /// <summary>The biome that the game mode forces, or -1.</summary>
    public int forcedBiome = -1;

    /// <summary>Four corners a hole (left far, right far, left near, right near), relative to the tile's centre.</summary>
    public readonly List<Vector3> holeCoords = [];

    public Vector3[] verts = [];
    public int[] tris = [];
    public Vector3[] normals = [];
    public Colour[] colors = [];

    /// <summary>The tile, and then with every second and every fourth line of its grid.</summary>
    public Mesh[] meshes = [];
    public CollisionMesh? collision;

    float CellSize => (float)tileSize / (resolution - 1);

    public void Execute()
    {
        var bordered = SampleBorderedGrid();
        verts = Interior(bordered);
        normals = Interior(SmoothNormals(bordered));
        tris = GridMesh.Triangles(resolution);
        for (int hole = 0; hole < holeCoords.Count; hole += 4)
            CutHole(hole);

        colors = new Colour[verts.Length];
        for (int i = 0; i < verts.Length; i++)
        {
            var generated = VertexColor(GridLine(i % resolution), GridLine(i / resolution), verts[i].Y);
            colors[i] = WithBiome(generated, forcedBiome);
        }

        meshes = [MeshOf(tris), MeshOf(GridMesh.Thinned(resolution, 2)), MeshOf(GridMesh.Thinned(resolution, 4))];
        if (!distant)
            collision = new CollisionMesh(verts, tris);
    }

    public static Colour WithBiome(Colour generated, int biome) =>
        biome switch
        {
            TerrainGenerator.Desert => Colour.Red.WithAlpha(generated.A),
            TerrainGenerator.Winter => Colour.Blue.WithAlpha(generated.A),
            TerrainGenerator.Grass => Colour.Green.WithAlpha(generated.A),
            _ => generated,
        };

    /// <summary>The finished tile's surface over a point relative to its centre.</summary>
    public (Vector3 Point, Vector3 Normal, Colour Biome) SurfaceAt(float x, float z)
    {
        var grid = Vector2.Clamp(
            (new Vector2(x, z) + new Vector2(tileSize / 2f)) / CellSize,
            default,
            new(resolution - 1.001f)
        );
        var within = grid - Vector2.Truncate(grid);
        int first = (int)grid.Y * resolution + (int)grid.X;
        // Each cell is split along the diagonal from its first corner to its last.
        int beside = within.X > within.Y ? first + 1 : first + resolution;
        float height =
            verts[first].Y
            + (verts[beside].Y - verts[first].Y) * Math.Max(within.X, within.Y)
            + (verts[first + resolution + 1].Y - verts[beside].Y) * Math.Min(within.X, within.Y);
        return (new Vector3(x, height, z), normals[first], colors[first]);
    }

    /// <summary>
    /// A mesh of only the vertices that the triangles use, filled in from the tile's own arrays, which it keeps for the
    /// surface, only once it is drawn: most tiles are never seen at every level of detail. The vertices keep their
    /// order, so that a mesh of all of them shares the tile's arrays. The texture lies flat over the tile.
    /// </summary>
    Mesh MeshOf(int[] triangles)
    {
        var places = new int[verts.Length];
        foreach (int corner in triangles)
            places[corner] = 1;
        int[] vertices = [.. Enumerable.Range(0, verts.Length).Where(vertex => places[vertex] == 1)];
        var bounds = Bounds.Empty;
        for (int i = 0; i < vertices.Length; i++)
            (places[vertices[i]], bounds) = (i, bounds.With(verts[vertices[i]]));
        int[]? picked = vertices.Length < verts.Length ? vertices : null;
        var corners = triangles;
        if (picked != null)
        {
            corners = new int[triangles.Length];
            for (int i = 0; i < triangles.Length; i++)
                corners[i] = places[triangles[i]];
        }
        return new Mesh
        {
            Triangles = corners,
            Bounds = bounds,
            DrawnOnly = true,
            FillWhenDrawn = mesh =>
            {
                mesh.Positions = Picked(verts, picked);
                mesh.Normals = Picked(normals, picked);
                mesh.Uvs = Array.ConvertAll(mesh.Positions, point => new Vector2(point.X, point.Z) / tileSize);
                mesh.Colours = Picked(colors, picked);
            },
        };
    }

    static T[] Picked<T>(T[] all, int[]? picked) =>
        picked == null ? all : Array.ConvertAll(picked, vertex => all[vertex]);

    double GridLine(int index) => (double)tileSize * index / (resolution - 1) - tileSize * 0.5;

    /// <summary>The tile with one more ring of points, so that normals match the neighbours' along the edges.</summary>
    Vector3[] SampleBorderedGrid()
    {
        int side = resolution + 2;
        var grid = new Vector3[side * side];
        for (int i = 0; i < grid.Length; i++)
        {
            double x = GridLine(i % side - 1);
            double z = GridLine(i / side - 1);
            grid[i] = new Vector3((float)x, randomize(x, z), (float)z);
        }
        return grid;
    }

    Vector3[] Interior(Vector3[] bordered)
    {
        var inner = new Vector3[resolution * resolution];
        for (int row = 0; row < resolution; row++)
            Array.Copy(bordered, (row + 1) * (resolution + 2) + 1, inner, row * resolution, resolution);
        return inner;
    }

    Vector3[] SmoothNormals(Vector3[] bordered) => GridMesh.Normals(bordered, GridMesh.Triangles(resolution + 2));

    void CutHole(int hole)
    {
        SnapCellToHole(hole);
        SnapVerticesToHole(hole);

        var kept = new List<int>(tris.Length);
        for (int i = 0; i < tris.Length; i += 3)
            if (!InsideHole((verts[tris[i]] + verts[tris[i + 1]] + verts[tris[i + 2]]) / 3, hole))
                kept.AddRange(tris.AsSpan(i, 3));
        tris = [.. kept];
    }

    /// <summary>Stretches the cell nearest to the hole's near left corner over the hole, for holes smaller than a cell.</summary>
    void SnapCellToHole(int hole)
    {
        int nearest = 0;
        float least = float.MaxValue;
        for (int row = 0; row < resolution - 1; row++)
        for (int column = 0; column < resolution - 1; column++)
        {
            float squared = HorizontalSqrDist(verts[row * resolution + column], holeCoords[hole + 2]);
            if (squared < least)
                (least, nearest) = (squared, row * resolution + column);
        }
        if (least >= 3 * CellSize)
            return;

        verts[nearest] = holeCoords[hole + 2];
        verts[nearest + 1] = holeCoords[hole + 3];
        verts[nearest + resolution] = holeCoords[hole];
        verts[nearest + resolution + 1] = holeCoords[hole + 1];
    }

    void SnapVerticesToHole(int hole)
    {
        for (int i = 0; i < verts.Length; i++)
        {
            int nearest = hole;
            for (int corner = hole + 1; corner < hole + 4; corner++)
                if (HorizontalSqrDist(verts[i], holeCoords[corner]) < HorizontalSqrDist(verts[i], holeCoords[nearest]))
                    nearest = corner;
            if (HorizontalSqrDist(verts[i], holeCoords[nearest]) < CellSize * CellSize || InsideHole(verts[i], hole))
                verts[i] = holeCoords[nearest];
        }
    }

    /// <summary>A point is inside when its triangles with the four sides add up to the hole's area.</summary>
    public bool InsideHole(Vector3 p, int h)
    {
        var (a, b, c, d) = (holeCoords[h], holeCoords[h + 1], holeCoords[h + 3], holeCoords[h + 2]);
        float area = Haromszogterulet(a, b, c) + Haromszogterulet(a, d, c);
        float around =
            Haromszogterulet(a, b, p)
            + Haromszogterulet(b, c, p)
            + Haromszogterulet(c, d, p)
            + Haromszogterulet(d, a, p);
        return MathF.Abs(area - around) < 0.2f;
    }

    /// <summary>The area of a triangle seen from above.</summary>
    static float Haromszogterulet(Vector3 a, Vector3 b, Vector3 c) =>
        MathF.Abs((b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z)) / 2;

    static float HorizontalSqrDist(Vector3 a, Vector3 b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z);
}
