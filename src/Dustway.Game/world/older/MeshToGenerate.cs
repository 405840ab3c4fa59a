namespace Dustway.Game;

/// <summary>The mesh of one tile of an older generator, as a worker hands it over.</summary>
public sealed record MeshToGenerate(Vector3 pos, Vector3[] vertices, int[] triangles, Vector2[] uv)
{
    /// <param name="heightAt">Given x and z from the tile's centre.</param>
    public static MeshToGenerate GenerateOne(Vector3 pV, int resolution, float size, Func<float, float, float> heightAt)
    {
        var vertices = new Vector3[resolution * resolution];
        var uv = new Vector2[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var line = new Vector2(i % resolution, i / resolution);
            var at = line * (size / (resolution - 1)) - new Vector2(size / 2);
            vertices[i] = new Vector3(at.X, heightAt(at.X, at.Y), at.Y);
            uv[i] = line / resolution;
        }
        return new(pV, vertices, GridMesh.Triangles(resolution), uv);
    }

    /// <summary>Replaces a tile's mesh, and its collider's if it has one.</summary>
    public void UpdMesh(Node tile)
    {
        var renderer = tile.Get<MeshRenderer>()!;
        renderer.Mesh?.Free();
        renderer.Mesh = tile.Own(
            new Mesh
            {
                Positions = vertices,
                Triangles = triangles,
                Uvs = uv,
            }
        );
        renderer.Mesh.ComputeNormals();
        if (tile.Get<MeshCollider>() is { } collider)
            collider.Mesh = new CollisionMesh(vertices, triangles);
    }
}
