namespace Dustway.Game;

/// <summary>One placed terrain tile.</summary>
public sealed class terrainscript : Component
{
    /// <summary>The full grid, then every second line of it, then every fourth: as many as the template has.</summary>
    public MeshRenderer[] meshfilter = [];

    /// <summary>By mesh: up to how many tile sides from the tile's centre it is the one shown.</summary>
    public float[] shownWithin = [];
    public MeshCollider? meshcollider;

    /// <summary>The tile's centre in generation space.</summary>
    public Vector2 coord;

    /// <summary>What the tile was made from.</summary>
    [NotCopied]
    public TerrainGenerationJob ground;

    public void Show(TerrainGenerationJob job)
    {
        (ground, coord) = (job, job.pos);
        // The node lies at height 0, far under the ground, and detail goes by the distance to a node.
        var levels = Node.Child("Middle", job.verts[job.verts.Length / 2] * Vector3.UnitY).Add(new DetailLevels());
        for (int level = 0; level < meshfilter.Length; level++)
        {
            meshfilter[level].Mesh = Node.Own(job.meshes[level]);
            levels.Add(
                level < shownWithin.Length ? shownWithin[level] * job.tileSize : float.MaxValue,
                meshfilter[level]
            );
        }
        if (job.distant)
            return;

        if (meshcollider != null)
            meshcollider.Mesh = Node.Own(job.collision!);
        if (job.colors[0] is { R: < 0.01f, G: > 0.99f, B: < 0.01f, A: < 0.01f })
            Node.Add(new GrassMaterialRemoveScript { R = meshfilter[0] }).FStart();
    }
}
