namespace Dustway.Game;

/// <summary>The triangles and normals of a square grid of points that is laid out row by row.</summary>
static class GridMesh
{
    public static int[] Triangles(int side)
    {
        var indices = new int[(side - 1) * (side - 1) * 6];
        int next = 0;
        for (int row = 0; row < side - 1; row++)
        for (int column = 0; column < side - 1; column++)
        {
            int corner = row * side + column;
            ReadOnlySpan<int> cell = [corner, corner + side, corner + side + 1, corner + side + 1, corner + 1, corner];
            cell.CopyTo(indices.AsSpan(next));
            next += 6;
        }
        return indices;
    }

    /// <summary>
    /// Triangles over every so many lines of the grid only. The rim keeps all its points, so that it meets a
    /// neighbour of any fineness without a crack.
    /// </summary>
    public static int[] Thinned(int side, int stride)
    {
        int last = side - 1;
        if (last <= stride)
            return Triangles(side);
        List<int> indices = [],
            outline = [];
        for (int near = 0; near < last; near += stride)
        for (int left = 0; left < last; left += stride)
        {
            var (far, right) = (Math.Min(near + stride, last), Math.Min(left + stride, last));
            outline.Clear();
            AddSide(near * side + left, side, far - near, onRim: left == 0);
            AddSide(far * side + left, 1, right - left, onRim: far == last);
            AddSide(far * side + right, -side, far - near, onRim: right == last);
            AddSide(near * side + right, -1, right - left, onRim: near == 0);

            // A fan from a corner that is not on the rim.
            int hub = outline.IndexOf((near == 0 ? far : near) * side + (left == 0 ? right : left));
            for (int i = 1; i < outline.Count - 1; i++)
                indices.AddRange(
                    outline[hub],
                    outline[(hub + i) % outline.Count],
                    outline[(hub + i + 1) % outline.Count]
                );
        }
        return [.. indices];

        void AddSide(int from, int step, int count, bool onRim)
        {
            for (int i = 0; i < (onRim ? count : 1); i++)
                outline.Add(from + i * step);
        }
    }

    public static Vector3[] Normals(Vector3[] points, int[] triangles)
    {
        var normals = new Vector3[points.Length];
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var face = GetTriangleNormal(points[a], points[b], points[c]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalised;
        return normals;
    }

    static Vector3 GetTriangleNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Normalised;
}
