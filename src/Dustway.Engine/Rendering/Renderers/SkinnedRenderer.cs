namespace Dustway.Engine;

/// <summary>Shows a mesh bent by bones. It is bent anew only when it is seen and a bone has moved.</summary>
public sealed class SkinnedRenderer : Renderer
{
    [NotCopied]
    Mesh? bent;

    [NotCopied]
    long bentState;

    [NotCopied]
    Matrix4x4[] poses = [];

    /// <summary>For each bone, the box in its space around the vertices that it moves.</summary>
    [Shared]
    Bounds[]? reach;

    public Mesh? Mesh
    {
        get;
        set => (field, reach) = (value, null);
    }

    public Node[] Bones { get; set; } = [];

    private protected override long State
    {
        get
        {
            long moves = Node.PoseVersion + (Mesh?.Version ?? 0);
            foreach (var bone in Bones)
                moves += bone == null ? 0 : bone.PoseVersion;
            return ((long)(Mesh?.Id ?? 0) << 32) + moves;
        }
    }

    /// <summary>Takes the bones' present poses as those in which the mesh was modelled.</summary>
    public void BindAsPosed()
    {
        Mesh!.BindPoses = [.. Bones.Select(bone => Between(Node, bone))];
        reach = null;
    }

    /// <summary>A new mesh of the present pose, in the node's space.</summary>
    public Mesh Bake()
    {
        var baked = new Mesh();
        Bend(baked);
        return baked;
    }

    internal override Mesh? ShapeFor(in View view)
    {
        if (Mesh == null || Mesh.Skin.Length == 0)
            return Mesh;
        if (bent == null || bentState != State)
            Bend(bent ??= Node.Own(new Mesh()));
        bentState = State;
        return bent;
    }

    private protected override Bounds Measure()
    {
        if (Mesh == null || Mesh.Skin.Length == 0)
            return (Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);
        reach ??= MeasureReach(Mesh);
        var all = Bounds.Empty;
        for (int i = 0; i < Bones.Length; i++)
            if (Bones[i] != null && !reach[i].IsEmpty)
                all = all.With(reach[i].Transformed(Bones[i].WorldMatrix));
        return all;
    }

    static Bounds[] MeasureReach(Mesh mesh)
    {
        var boxes = new Bounds[mesh.BindPoses.Length];
        Array.Fill(boxes, Bounds.Empty);
        for (int i = 0; i < mesh.Skin.Length; i++)
        {
            Include(mesh.Skin[i].First, i);
            if (mesh.Skin[i].SecondShare > 0)
                Include(mesh.Skin[i].Second, i);
        }
        return boxes;

        void Include(int bone, int vertex) =>
            boxes[bone] = boxes[bone].With(Vector3.Transform(mesh.Positions[vertex], mesh.BindPoses[bone]));
    }

    /// <summary>From one node's space to another's, as exact far from the origin as near it.</summary>
    static Matrix4x4 Between(Node from, Node to)
    {
        Matrix4x4.Invert(to.WorldMatrix with { Translation = default }, out var back);
        return (from.WorldMatrix with { Translation = (Vector3)(from.ExactPosition - to.ExactPosition) }) * back;
    }

    void Bend(Mesh into)
    {
        var rest = Mesh!;
        Scratch.Reserve(ref poses, Bones.Length);
        for (int i = 0; i < Bones.Length; i++)
            poses[i] = Bones[i] == null ? Matrix4x4.Identity : rest.BindPoses[i] * Between(Bones[i], Node);

        if (into.Positions.Length != rest.Positions.Length || into.Normals.Length != rest.Normals.Length)
            (into.Positions, into.Normals) = ([.. rest.Positions], [.. rest.Normals]);
        (into.Uvs, into.Colours, into.SubMeshes) = (rest.Uvs, rest.Colours, rest.SubMeshes);
        for (int i = 0; i < rest.Skin.Length; i++)
        {
            var (first, second, share) = rest.Skin[i];
            var pose = share > 0 ? Matrix4x4.Lerp(poses[first], poses[second], share) : poses[first];
            into.Positions[i] = Vector3.Transform(rest.Positions[i], pose);
            if (i < rest.Normals.Length)
                into.Normals[i] = Vector3.TransformNormal(rest.Normals[i], pose);
        }
    }
}
