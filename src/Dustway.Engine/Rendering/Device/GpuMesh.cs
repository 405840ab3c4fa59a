/*
 * Keeps a mesh's vertices and indices in buffers and draws many copies of it in one call. Draw
 * first binds the mesh, which describes the layout once and uploads again whenever the mesh's
 * version has changed; it then points the per-copy attributes at the caller's placements. Uploads
 * pass through static staging arrays shared by all meshes, so two must not run at once.
 */
using Silk.NET.OpenGL;

namespace Dustway.Engine;

/// <summary>A mesh's copy on the graphics card. The attribute numbers are those of vertex.glsl.</summary>
sealed unsafe class GpuMesh
{
    record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Colour Colour);

    const uint FirstPlacementAttribute = 4;

    static Vertex[] staging = [];
    static int[] stagedIndices = [];

    readonly GpuObject layout = new(GpuObject.Kind.VertexArray);
    readonly GpuObject vertices = new(GpuObject.Kind.Buffer);
    readonly GpuObject indices = new(GpuObject.Kind.Buffer);
    /// <summary>
    /// The mesh version last uploaded; it counts only while the layout exists, as a fresh layout
    /// uploads regardless.
    /// </summary>
    int version;

    /// <summary>Draws copies of some triangles, placed by the entries of a buffer from a given one on.</summary>
    public void Draw(Mesh mesh, int firstTriangle, int triangles, uint placements, int firstCopy, int copies)
    {
        var gl = Gpu.GL;
        Bind(mesh);
        gl.BindBuffer(GLEnum.ArrayBuffer, placements);
        // The first copy is chosen by byte offset: with 48 bytes a placement, copy 10 has its rows
        // at 480, 496 and 512.
        for (uint row = 0; row < 3; row++)
            Point(FirstPlacementAttribute + row, 4, sizeof(Placement), firstCopy * sizeof(Placement) + (int)row * 16);
        // A byte offset into the index buffer, not an address: triangle 10 starts at 120.
        void* first = (void*)(firstTriangle * 3 * sizeof(int));
        gl.DrawElementsInstanced(GLEnum.Triangles, (uint)triangles * 3, GLEnum.UnsignedInt, first, (uint)copies);
        Graphics.Count(triangles * copies);
        Gpu.Drew(triangles * copies);
    }

    public void Release()
    {
        layout.Release();
        vertices.Release();
        indices.Release();
    }

    void Bind(Mesh mesh)
    {
        // Asked before Id is read, since afterwards the layout would exist and never be described.
        bool fresh = !layout.Exists;
        Gpu.GL.BindVertexArray(layout.Id);
        if (fresh)
            Describe();
        if (fresh || version != mesh.Version)
        {
            using var filled = mesh.Fill();
            Upload(mesh, fresh ? GLEnum.StaticDraw : GLEnum.StreamDraw);
            mesh.Uploaded();
        }
    }

    void Describe()
    {
        var gl = Gpu.GL;
        gl.BindBuffer(GLEnum.ArrayBuffer, vertices.Id);
        // The vertex array remembers this binding, so Upload can fill the indices without binding
        // them, but only while this layout is bound.
        gl.BindBuffer(GLEnum.ElementArrayBuffer, indices.Id);
        Point(0, 3, sizeof(Vertex), 0);
        Point(1, 3, sizeof(Vertex), 12);
        Point(2, 2, sizeof(Vertex), 24);
        Point(3, 4, sizeof(Vertex), 32);
        for (uint attribute = 0; attribute < FirstPlacementAttribute + 3; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            // Divisor 1 moves on once per copy, 0 once per vertex.
            gl.VertexAttribDivisor(attribute, attribute < FirstPlacementAttribute ? 0u : 1u);
        }
    }

    static void Point(uint attribute, int floats, int stride, int offset) =>
        Gpu.GL.VertexAttribPointer(attribute, floats, GLEnum.Float, false, (uint)stride, (void*)offset);

    void Upload(Mesh mesh, GLEnum usage)
    {
        version = mesh.Version;
        int count = mesh.VertexCount;
        Scratch.Reserve(ref staging, count);
        var (positions, normals, uvs, colours) = (mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Colours);
        // Positions must cover the whole count; shorter normals, coordinates or colours are filled
        // up with defaults.
        for (int i = 0; i < count; i++)
            staging[i] = new(
                positions[i],
                i < normals.Length ? normals[i] : Vector3.UnitY,
                i < uvs.Length ? uvs[i] : default,
                i < colours.Length ? colours[i] : Colour.White
            );
        Gpu.GL.BindBuffer(GLEnum.ArrayBuffer, vertices.Id);
        Gpu.GL.BufferData<Vertex>(GLEnum.ArrayBuffer, staging.AsSpan(0, count), usage);

        int total = mesh.TriangleCount * 3;
        Scratch.Reserve(ref stagedIndices, total);
        for (int part = 0; part < mesh.SubMeshes.Length; part++)
        {
            // Sub-meshes lie end to end, so Draw's first triangle counts across them all.
            var (first, triangles) = mesh.Range(part);
            mesh.SubMeshes[part].AsSpan(0, triangles * 3).CopyTo(stagedIndices.AsSpan(first * 3));
        }
        Gpu.GL.BufferData<int>(GLEnum.ElementArrayBuffer, stagedIndices.AsSpan(0, total), usage);
    }
}

/// <summary>Where one copy of a mesh stands, as the three rows that take its points to the eye-centred world.</summary>
readonly record struct Placement(Vector4 X, Vector4 Y, Vector4 Z)
{
    /// <summary>
    /// The matrix's columns become rows, and its own translation is ignored in favour of the offset
    /// from the eye.
    /// </summary>
    public Placement(in Matrix4x4 m, Vector3 fromEye)
        : this(
            new(m.M11, m.M21, m.M31, fromEye.X),
            new(m.M12, m.M22, m.M32, fromEye.Y),
            new(m.M13, m.M23, m.M33, fromEye.Z)
        ) { }
}

/// <summary>Arrays that are refilled every frame, and so only ever grow.</summary>
static class Scratch
{
    /// <summary>
    /// At least doubles when too short: 100 asked for 120 becomes 200. The array may be replaced,
    /// so older references go stale.
    /// </summary>
    public static void Reserve<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            Array.Resize(ref array, Math.Max(length, array.Length * 2));
    }
}
