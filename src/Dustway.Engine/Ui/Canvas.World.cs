using System.Runtime.InteropServices;

namespace Dustway.Engine;

// Outside the overlay a canvas is a mesh like any other, seen by the cameras that draw its layer.
public sealed partial class Canvas
{
    MeshRenderer? renderer;

    [NotCopied]
    Mesh? mesh;

    [NotCopied]
    readonly List<QuadList.Corner> meshCorners = [];

    [NotCopied]
    readonly List<QuadList.Run> meshRuns = [];

    [NotCopied]
    readonly List<Material> materials = [];

    void ShowInWorld()
    {
        var painter = AtlasTexture.ForWorld;
        painter.Build(Shown, static (quads, shown) => quads.Add(shown, Matrix3x2.Identity));
        if (renderer == null)
            renderer = Node.Add(new MeshRenderer { CastsShadows = false });
        if (mesh == null)
            renderer.Mesh = mesh = Node.Own(new Mesh());
        renderer.Enabled = painter.Quads.Runs.Count > 0;

        bool sameRuns = Keep(meshRuns, painter.Quads.Runs);
        if (!sameRuns)
            Regroup(painter);
        if (Keep(meshCorners, painter.Quads.Corners) && sameRuns)
            return;
        painter.Write(mesh);
        mesh.Changed();
    }

    void HideFromWorld()
    {
        if (renderer != null)
            renderer.Enabled = false;
    }

    void Regroup(AtlasTexture painter)
    {
        AtlasTexture.Resize(mesh!, painter.Quads.Corners.Count / 4);
        mesh!.SubMeshes = [.. meshRuns.Select(run => AtlasTexture.Triangles(run.FirstQuad, run.Quads))];
        while (materials.Count < meshRuns.Count)
            materials.Add(Node.Own(new Material { Unlit = true, Blend = Blending.Alpha }));
        for (int i = 0; i < meshRuns.Count; i++)
        {
            materials[i].Texture = meshRuns[i].Texture == null ? painter.Texture : meshRuns[i].Texture;
            materials[i].Order = SortOrder * 100 + i;
        }
        renderer!.Materials = [.. materials.Take(meshRuns.Count)];
    }

    /// <summary>Makes a list equal to another. True when it already was.</summary>
    static bool Keep<T>(List<T> kept, List<T> now)
        where T : IEquatable<T>
    {
        if (CollectionsMarshal.AsSpan(kept).SequenceEqual(CollectionsMarshal.AsSpan(now)))
            return true;
        kept.Clear();
        kept.AddRange(now);
        return false;
    }
}
