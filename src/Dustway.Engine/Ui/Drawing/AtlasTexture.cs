namespace Dustway.Engine;

/// <summary>A quad list with its atlas, and the texture that mirrors that atlas for drawing.</summary>
sealed class AtlasTexture
{
    public static AtlasTexture ForScreen => field ??= new(onScreen: true);
    public static AtlasTexture ForWorld => field ??= new(onScreen: false);

    readonly Atlas atlas;

    AtlasTexture(bool onScreen)
    {
        // Mipmaps blur neighbours into each other, so the world's atlas keeps them further apart.
        atlas = onScreen ? new(2048, margin: 1) : new(1024, margin: 6);
        Quads = new(atlas, onScreen);
        Texture = new CoverageTexture(atlas) { Repeats = false, Mipmaps = !onScreen };
    }

    public QuadList Quads { get; }
    public Texture Texture { get; }

    /// <summary>Goes up whenever the atlas was emptied, which spoils every mesh made before.</summary>
    public int Generation { get; private set; }

    /// <summary>Lists the quads that <paramref name="add"/> gives, starting the atlas afresh if they do not fit in.</summary>
    public void Build<T>(T subject, Action<QuadList, T> add)
    {
        Quads.Clear();
        add(Quads, subject);
        if (atlas.Full)
        {
            Generation++;
            atlas.Clear();
            Quads.Clear();
            add(Quads, subject);
        }
        Upload();
    }

    /// <summary>Writes the listed quads into a mesh whose arrays are long enough.</summary>
    public void Write(Mesh mesh)
    {
        for (int i = 0; i < Quads.Corners.Count; i++)
        {
            var (position, uv, colour) = Quads.Corners[i];
            (mesh.Positions[i], mesh.Uvs[i], mesh.Colours[i]) = (new(position, 0), uv, colour);
        }
    }

    /// <summary>Gives a mesh the arrays for a number of quads that face -z.</summary>
    public static void Resize(Mesh mesh, int quads)
    {
        mesh.Positions = new Vector3[quads * 4];
        mesh.Normals = [.. Enumerable.Repeat(-Vector3.UnitZ, quads * 4)];
        mesh.Uvs = new Vector2[quads * 4];
        mesh.Colours = new Colour[quads * 4];
        mesh.Triangles = Triangles(0, quads);
    }

    public static int[] Triangles(int firstQuad, int quads)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[quads * 6];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (firstQuad + i / 6) * 4 + corners[i % 6];
        return indices;
    }

    void Upload()
    {
        var (from, to) = atlas.ChangedRows;
        if (from >= to)
            return;
        Texture.Changed(from, to);
        atlas.ChangedRows = (atlas.Size, 0);
    }
}
