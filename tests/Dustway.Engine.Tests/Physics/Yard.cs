namespace Dustway.Engine.Tests;

/// <summary>An empty headless world, and the plain things that the physics tests put in it.</summary>
sealed class Yard : HeadlessHost
{
    public Yard(float framesPerSecond = 50) => FrameSeconds = 1 / framesPerSecond;

    public static Node Slab(Vector3 centre, Vector3 size, Node? parent = null)
    {
        var node = new Node("slab", parent) { LocalPosition = centre };
        node.Add(new BoxCollider { Size = size });
        return node;
    }

    public static Body Crate(Vector3 centre, float size = 0.5f, float kilograms = 10) =>
        Slab(centre, new(size)).Add(new Body { Mass = kilograms });

    /// <summary>A square of triangles whose heights are a function of the place in the world.</summary>
    public static Node Tile(Vector3 corner, float size, int cells, Func<float, float, float>? height = null)
    {
        List<Vector3> positions = [];
        List<int> triangles = [];
        for (int z = 0; z <= cells; z++)
        for (int x = 0; x <= cells; x++)
        {
            var at = new Vector3(x, 0, z) * (size / cells);
            int i = positions.Count;
            positions.Add(at.WithY(height?.Invoke(corner.X + at.X, corner.Z + at.Z) ?? 0));
            if (x < cells && z < cells)
                triangles.AddRange([i, i + cells + 1, i + 1, i + 1, i + cells + 1, i + cells + 2]);
        }
        var node = new Node("tile") { Position = corner };
        node.Add(new MeshCollider { Mesh = new([.. positions], [.. triangles]) });
        return node;
    }

    public static Node Plain(Func<float, float, float>? height = null) => Tile(new(-2000, 0, -2000), 4000, 40, height);

    public static void ShiftOrigin(Vector3 by)
    {
        foreach (var root in Scene.Roots)
            root.ExactPosition += by;
    }

    /// <summary>Lets time pass, with a call after every frame.</summary>
    public void During(float seconds, Action each)
    {
        for (int frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
        {
            Step();
            each();
        }
    }
}
