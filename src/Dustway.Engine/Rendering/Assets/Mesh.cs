namespace Dustway.Engine;

/// <summary>
/// Triangles, clockwise seen from the front. Any thread may build one. Every array but the positions may stay empty;
/// after writing into an array of a mesh that is in use, call <see cref="Changed()"/>.
/// </summary>
public sealed class Mesh : Asset
{
    static int lastId;

    GpuMesh? onCard;
    Bounds? bounds;
    int usedVertices = int.MaxValue;
    int usedTriangles = int.MaxValue;
    bool letGo;
    Action<Mesh>? fill;

    public Vector3[] Positions
    {
        get => Readable(field);
        set => field = Note(value);
    } = [];

    public Vector3[] Normals
    {
        get => Readable(field);
        set => field = Note(value);
    } = [];

    public Vector2[] Uvs
    {
        get => Readable(field);
        set => field = Note(value);
    } = [];

    public Colour[] Colours
    {
        get => Readable(field);
        set => field = Note(value);
    } = [];

    /// <summary>The corner indices of each part that takes a material of its own.</summary>
    public int[][] SubMeshes
    {
        get;
        set => field = Note(value);
    } = [];

    /// <summary>The corner indices of all parts together. Setting it makes a mesh of one part.</summary>
    public int[] Triangles
    {
        get => SubMeshes.Length == 1 ? SubMeshes[0] : [.. SubMeshes.SelectMany(part => part)];
        set => SubMeshes = [value];
    }

    /// <summary>For a <see cref="SkinnedRenderer"/>: the bones that move each vertex.</summary>
    public BoneWeights[] Skin { get; set; } = [];

    /// <summary>For each bone, what takes the mesh's points into that bone's space at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>
    /// For a mesh made only to be drawn: once it is on the graphics card, or freed, its vertices are let go, and
    /// reading them after that is an error. Its counts, parts and bounds stay.
    /// </summary>
    public bool DrawnOnly { get; init; }

    /// <summary>
    /// For a mesh that may never be drawn, such as the coarse version of something that is seldom far away: fills in
    /// its vertices just before they first go to the card. Until then it has none, so give it its bounds.
    /// </summary>
    public Action<Mesh>? FillWhenDrawn
    {
        get => fill;
        init => fill = value;
    }

    public int VertexCount => letGo ? usedVertices : Math.Min(Positions.Length, usedVertices);

    public int TriangleCount
    {
        get
        {
            var (first, count) = SubMeshes.Length == 0 ? default : Range(SubMeshes.Length - 1);
            return first + count;
        }
    }

    /// <summary>The box around the positions; set it when a shader moves them further.</summary>
    public Bounds Bounds
    {
        get => bounds ??= Measure();
        set => bounds = Note(value);
    }

    internal int Id { get; } = Interlocked.Increment(ref lastId);
    internal int Version { get; private set; }

    public void Changed() => Changed(int.MaxValue, int.MaxValue);

    /// <summary>For a mesh that is refilled often: only the start of its arrays is in use.</summary>
    public void Changed(int vertexCount, int triangleCount)
    {
        (usedVertices, usedTriangles, bounds) = (vertexCount, triangleCount, null);
        Version++;
    }

    /// <summary>Gives each vertex the mean direction of the faces that share it, the larger counting more.</summary>
    public void ComputeNormals()
    {
        var normals = new Vector3[Positions.Length];
        foreach (int[] corners in SubMeshes)
            for (int i = 0; i + 2 < corners.Length; i += 3)
            {
                var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
                var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        foreach (ref var normal in normals.AsSpan())
            normal = normal.LengthSquared() > 1e-30f ? Vector3.Normalize(normal) : Vector3.UnitY;
        Normals = normals;
    }

    public Mesh Copy() =>
        new()
        {
            Positions = [.. Positions],
            Normals = [.. Normals],
            Uvs = [.. Uvs],
            Colours = [.. Colours],
            SubMeshes = [.. SubMeshes.Select(part => part.ToArray())],
            Skin = Skin,
            BindPoses = BindPoses,
        };

    /// <summary>Makes room for a number of quads, whose corners run clockwise, in a mesh that is refilled often.</summary>
    internal void ReserveQuads(int quads)
    {
        if (Positions.Length >= quads * 4)
            return;
        int room = Math.Max(quads, Positions.Length / 2);
        (Positions, Uvs, Colours) = (new Vector3[room * 4], new Vector2[room * 4], new Colour[room * 4]);
        int[] corners = new int[room * 6];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = i / 6 * 4 + (i % 6 < 3 ? i % 6 : (i % 6 - 1) % 4);
        Triangles = corners;
    }

    /// <summary>Writes a quad's corners: bottom left, top left, top right, bottom right.</summary>
    internal void SetQuad(int quad, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Colour colour, Rect patch)
    {
        int i = quad * 4;
        (Positions[i], Positions[i + 1], Positions[i + 2], Positions[i + 3]) = (a, b, c, d);
        (Uvs[i], Uvs[i + 2]) = (patch.Min, patch.Max);
        (Uvs[i + 1], Uvs[i + 3]) = (new(patch.X, patch.Max.Y), new(patch.Max.X, patch.Y));
        Colours.AsSpan(i, 4).Fill(colour);
    }

    internal (int First, int Count) Range(int part)
    {
        int first = 0;
        for (int i = 0; i < part; i++)
            first += SubMeshes[i].Length / 3;
        first = Math.Min(first, usedTriangles);
        return (first, Math.Min(SubMeshes[part].Length / 3, usedTriangles - first));
    }

    internal void Draw(int firstTriangle, int triangles, uint placements, int firstCopy, int copies) =>
        (onCard ??= new()).Draw(this, firstTriangle, triangles, placements, firstCopy, copies);

    protected override void OnFree()
    {
        onCard?.Release();
        fill = null;
        // Whatever still holds a freed mesh need not hold its vertices as well.
        if (DrawnOnly)
            LetGo();
    }

    /// <summary>Called before the vertices first go to the card.</summary>
    internal void Fill()
    {
        var filling = fill;
        fill = null;
        filling?.Invoke(this);
    }

    /// <summary>Called once the vertices are on the card.</summary>
    internal void Uploaded()
    {
        if (DrawnOnly)
            LetGo();
    }

    void LetGo()
    {
        if (letGo)
            return;
        var (box, count, version) = (Bounds, VertexCount, Version);
        (Positions, Normals, Uvs, Colours) = ([], [], [], []);
        (bounds, usedVertices, Version, letGo) = (box, count, version, true);
    }

    T Readable<T>(T vertices) =>
        letGo
            ? throw new InvalidOperationException($"The vertices of mesh '{Name}' were let go once it was drawn.")
            : vertices;

    T Note<T>(T value)
    {
        bounds = null;
        Version++;
        return value;
    }

    Bounds Measure()
    {
        var least = VertexCount > 0 ? Positions[0] : default;
        var most = least;
        foreach (var point in Positions.AsSpan(0, VertexCount))
            (least, most) = (Vector3.MinNative(least, point), Vector3.MaxNative(most, point));
        return new(least, most);
    }
}

/// <summary>The two bones that move a vertex, and the second one's share of it.</summary>
public readonly record struct BoneWeights(int First, int Second = 0, float SecondShare = 0);
