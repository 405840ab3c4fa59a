using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Dustway.Engine;

/// <summary>
/// Triangles, clockwise seen from the front. Any thread may build one. Every array but the positions may stay empty;
/// after writing into an array of a mesh that is in use, call <see cref="Changed()"/>.
/// </summary>
public sealed class Mesh : Asset
{
    static int lastId;

    /// <summary>Held while vertices are packed, unpacked or sent to the card, which may happen on different threads.</summary>
    static readonly Lock Packing = new();

    /// <summary>What every mesh was packed in, so that the many copies of one shape hold one array between them.</summary>
    static readonly HashSet<byte[]> PackedBytes = new(SameBytes.Instance);

    GpuMesh? onCard;
    Bounds? bounds;
    int usedVertices = int.MaxValue;
    int usedTriangles = int.MaxValue;
    bool letGo;
    Action<Mesh>? fill;
    volatile Packed? packed;

    // While its vertices are unpacked: what they were packed in, to go back to once they are on the card unchanged.
    (Packed Bytes, int Version)? unpacked;
    Vector3[] positions = [];
    Vector3[] normals = [];
    Vector2[] uvs = [];
    Colour[] colours = [];

    public Vector3[] Positions
    {
        get => Readable(ref positions);
        set => positions = Note(value);
    }

    public Vector3[] Normals
    {
        get => Readable(ref normals);
        set => normals = Note(value);
    }

    public Vector2[] Uvs
    {
        get => Readable(ref uvs);
        set => uvs = Note(value);
    }

    public Colour[] Colours
    {
        get => Readable(ref colours);
        set => colours = Note(value);
    }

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

    public int VertexCount =>
        letGo ? usedVertices : Math.Min(packed is { } stowed ? stowed.Positions : positions.Length, usedVertices);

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

    /// <summary>
    /// For a mesh that is kept in case it is needed, such as a template's: keeps its vertices compressed, unpacking
    /// them when they are read or sent to the card, and packing them again once they are there unchanged. Its counts,
    /// parts and bounds stay as they are.
    /// </summary>
    public void Pack()
    {
        int version;
        using (Packing.EnterScope())
        {
            if (packed != null || onCard != null || fill != null || letGo || DrawnOnly || positions.Length == 0)
                return;
            _ = Bounds;
            version = Version;
        }
        var (p, n, u, c) = (positions, normals, uvs, colours);
        using var bytes = new MemoryStream();
        using (var squeezed = new DeflateStream(bytes, CompressionLevel.Optimal, leaveOpen: true))
        {
            squeezed.Write(MemoryMarshal.AsBytes(p.AsSpan()));
            squeezed.Write(MemoryMarshal.AsBytes(n.AsSpan()));
            squeezed.Write(MemoryMarshal.AsBytes(u.AsSpan()));
            squeezed.Write(MemoryMarshal.AsBytes(c.AsSpan()));
        }
        using (Packing.EnterScope())
        {
            // Whatever was drawn or written meanwhile stays as it is.
            if (packed != null || onCard != null || Version != version)
                return;
            byte[] squeezedBytes = bytes.ToArray();
            if (!PackedBytes.TryGetValue(squeezedBytes, out var shared))
                PackedBytes.Add(shared = squeezedBytes);
            LetGoUnpacked(new(shared, p.Length, n.Length, u.Length, c.Length));
        }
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

    /// <summary>
    /// Called before the vertices go to the card: fills them in the first time, and keeps them from being packed
    /// until the returned scope ends.
    /// </summary>
    internal Lock.Scope Fill()
    {
        var scope = Packing.EnterScope();
        var filling = fill;
        fill = null;
        filling?.Invoke(this);
        return scope;
    }

    /// <summary>Called once the vertices are on the card.</summary>
    internal void Uploaded()
    {
        if (DrawnOnly)
            LetGo();
        else if (unpacked is var (bytes, version) && version == Version)
            LetGoUnpacked(bytes);
    }

    // Readers that find the arrays empty must then find them packed.
    void LetGoUnpacked(Packed bytes)
    {
        (packed, unpacked) = (bytes, null);
        Interlocked.MemoryBarrier();
        (positions, normals, uvs, colours) = ([], [], [], []);
    }

    void LetGo()
    {
        if (letGo)
            return;
        var (box, count, version) = (Bounds, VertexCount, Version);
        (Positions, Normals, Uvs, Colours) = ([], [], [], []);
        (bounds, usedVertices, Version, letGo) = (box, count, version, true);
    }

    // An array read before the mesh is found unpacked holds its vertices, even if they are packed again meanwhile.
    T Readable<T>(ref T vertices)
        where T : class
    {
        if (letGo)
            throw new InvalidOperationException($"The vertices of mesh '{Name}' were let go once it was drawn.");
        var read = Volatile.Read(ref vertices);
        if (packed == null)
            return read;
        Unpack();
        return vertices;
    }

    void Unpack()
    {
        using var scope = Packing.EnterScope();
        if (packed is not { } stowed)
            return;
        using var squeezed = new DeflateStream(new MemoryStream(stowed.Bytes), CompressionMode.Decompress);
        var (p, n, u, c) = (
            new Vector3[stowed.Positions],
            new Vector3[stowed.Normals],
            new Vector2[stowed.Uvs],
            new Colour[stowed.Colours]
        );
        squeezed.ReadExactly(MemoryMarshal.AsBytes(p.AsSpan()));
        squeezed.ReadExactly(MemoryMarshal.AsBytes(n.AsSpan()));
        squeezed.ReadExactly(MemoryMarshal.AsBytes(u.AsSpan()));
        squeezed.ReadExactly(MemoryMarshal.AsBytes(c.AsSpan()));
        (positions, normals, uvs, colours, unpacked) = (p, n, u, c, (stowed, Version));
        packed = null;
    }

    T Note<T>(T value)
    {
        // What is written replaces what was packed, and the rest must stay.
        if (packed != null)
            Unpack();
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

/// <summary>A mesh's vertices compressed, and how many of each there were.</summary>
sealed record Packed(byte[] Bytes, int Positions, int Normals, int Uvs, int Colours);

sealed class SameBytes : IEqualityComparer<byte[]>
{
    public static readonly SameBytes Instance = new();

    public bool Equals(byte[]? a, byte[]? b) => a.AsSpan().SequenceEqual(b);

    public int GetHashCode(byte[] bytes)
    {
        var hash = new HashCode();
        hash.AddBytes(bytes);
        return hash.ToHashCode();
    }
}

/// <summary>The two bones that move a vertex, and the second one's share of it.</summary>
public readonly record struct BoneWeights(int First, int Second = 0, float SecondShare = 0);
