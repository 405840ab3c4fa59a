using static System.Numerics.Vector3;

namespace Dustway.Engine;

/// <summary>One-sided triangles sorted into a tree for collision. It never changes, and any thread may build one.</summary>
public sealed class CollisionMesh : Asset
{
    const int TrianglesPerLeaf = 4;
    const int MostDepth = 64;

    /// <summary>Rays hit this far outside a triangle (as a share of its edges), so that none slips through a seam.</summary>
    const float SeamOverlap = 2e-4f;

    readonly Face[] faces;
    readonly Branch[] branches;
    int branchCount;

    internal record struct Face(Vector3 A, Vector3 B, Vector3 C, Vector3 EdgeCosines);

    /// <summary>A leaf holds Count faces from First; otherwise its halves are the branches First and First + 1.</summary>
    record struct Branch(Extent Extent, int First, int Count);

    /// <summary>Takes clockwise triangles; those without area or with a non-finite corner are left out.</summary>
    public CollisionMesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> triangles)
    {
        // Counted first, so that the faces, often large enough for the large-object heap, are allocated only once.
        int count = 0;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
            if (IsSound(positions, triangles, i))
                count++;
        faces = new Face[count];
        for (int i = 0, next = 0; i + 2 < triangles.Length; i += 3)
            if (IsSound(positions, triangles, i))
                faces[next++] = new(
                    positions[triangles[i]],
                    positions[triangles[i + 1]],
                    positions[triangles[i + 2]],
                    One
                );
        MeasureEdges();
        branches = new Branch[Math.Max(1, faces.Length)];
        branchCount = 1;
        Split(0, 0, faces.Length, new float[faces.Length]);
    }

    internal bool IsEmpty => faces.Length == 0;
    internal Extent Extent => branches[0].Extent;
    internal ReadOnlySpan<Face> Faces => faces;

    static bool IsSound(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> triangles, int first)
    {
        var (a, b, c) = (positions[triangles[first]], positions[triangles[first + 1]], positions[triangles[first + 2]]);
        float area = Cross(b - a, c - a).Length();
        return float.IsFinite(area) && area > 1e-8f + 1e-5f * (DistanceSquared(a, b) + DistanceSquared(a, c));
    }

    static Vector3 NormalOf(in Face face) => Normalize(Cross(face.B - face.A, face.C - face.A));

    /// <summary>Notes how sharply each edge turns away. Flat, hollow and outer edges keep 1: they never push sideways.</summary>
    void MeasureEdges()
    {
        var open = new Dictionary<(Vector3, Vector3), (int Face, int Edge)>();
        for (int i = 0; i < faces.Length; i++)
        {
            ReadOnlySpan<Vector3> corners = [faces[i].A, faces[i].B, faces[i].C];
            for (int edge = 0; edge < 3; edge++)
            {
                var (from, to) = (corners[edge], corners[(edge + 1) % 3]);
                if (!open.Remove((to, from), out var twin))
                {
                    open[(from, to)] = (i, edge);
                    continue;
                }
                var twinNormal = NormalOf(faces[twin.Face]);
                if (Dot(corners[(edge + 2) % 3] - from, twinNormal) >= 0)
                    continue;
                float cosine = Dot(NormalOf(faces[i]), twinNormal);
                faces[i].EdgeCosines = faces[i].EdgeCosines.WithElement(edge, cosine);
                faces[twin.Face].EdgeCosines = faces[twin.Face].EdgeCosines.WithElement(twin.Edge, cosine);
            }
        }
    }

    void Split(int branch, int first, int count, float[] keys)
    {
        var extent = Extent.Empty;
        foreach (var face in faces.AsSpan(first, count))
            extent = extent.With(face.A).With(face.B).With(face.C);
        branches[branch] = new(extent.Grown(0.002f), first, count);
        if (count <= TrianglesPerLeaf)
            return;

        var size = extent.Half;
        int axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        for (int i = first; i < first + count; i++)
            keys[i] = (faces[i].A + faces[i].B + faces[i].C)[axis];
        Array.Sort(keys, faces, first, count);
        int halves = branchCount;
        branchCount += 2;
        branches[branch] = branches[branch] with { First = halves, Count = 0 };
        Split(halves, first, count / 2, keys);
        Split(halves + 1, first + count / 2, count - count / 2, keys);
    }

    /// <summary>Fills a list with the faces whose bounds meet a box in the mesh's own space.</summary>
    internal void Gather(in Extent box, List<int> found)
    {
        found.Clear();
        Span<int> pending = stackalloc int[MostDepth];
        for (int waiting = 1; waiting > 0; )
        {
            ref var branch = ref branches[pending[--waiting]];
            if (!branch.Extent.Meets(box))
                continue;
            if (branch.Count == 0)
                (pending[waiting++], pending[waiting++]) = (branch.First, branch.First + 1);
            for (int i = branch.First; i < branch.First + branch.Count; i++)
                if (new Extent(faces[i].A, faces[i].A).With(faces[i].B).With(faces[i].C).Meets(box))
                    found.Add(i);
        }
    }

    /// <summary>Shortens <paramref name="distance"/> (in lengths of the direction) to the nearest front face hit.</summary>
    internal bool Cast(Vector3 origin, Vector3 direction, ref float distance, out Vector3 normal)
    {
        var reciprocal = Extent.Reciprocal(direction);
        int hit = -1;
        Span<int> pending = stackalloc int[MostDepth];
        for (int waiting = 1; waiting > 0; )
        {
            ref var branch = ref branches[pending[--waiting]];
            if (!(branch.Extent.Entry(origin, reciprocal) < distance))
                continue;
            if (branch.Count == 0)
            {
                var between = branches[branch.First + 1].Extent.Min - branches[branch.First].Extent.Min;
                int near = Dot(between, direction) > 0 ? 0 : 1;
                (pending[waiting++], pending[waiting++]) = (branch.First + 1 - near, branch.First + near);
            }
            for (int i = branch.First; i < branch.First + branch.Count; i++)
                if (Hits(faces[i], origin, direction, ref distance))
                    hit = i;
        }
        normal = hit < 0 ? default : NormalOf(faces[hit]);
        return hit >= 0;
    }

    static bool Hits(in Face face, Vector3 origin, Vector3 direction, ref float distance)
    {
        var (ab, ac, from) = (face.B - face.A, face.C - face.A, origin - face.A);
        var across = Cross(direction, ac);
        float facing = Dot(ab, across);
        if (facing <= 0)
            return false;
        var up = Cross(from, ab);
        var (u, v, along) = (Dot(from, across) / facing, Dot(direction, up) / facing, Dot(ac, up) / facing);
        if (!(u >= -SeamOverlap && v >= -SeamOverlap && u + v <= 1 + SeamOverlap && along >= 0 && along < distance))
            return false;
        distance = along;
        return true;
    }
}
