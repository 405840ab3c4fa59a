/*
 * Hands its mesh unchanged to each view, while the base class measures the world bounds again only
 * when State differs. Merge bakes several renderers into one: it moves their vertices into the
 * target node's space, gathers triangle corners by material, destroys each piece it took in and
 * adds the result to the node.
 */
namespace Dustway.Engine;

/// <summary>Shows a mesh. All that share a mesh and a material are drawn in one go.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// The mesh's id fills the upper half and the summed versions the lower, so a new mesh, a move
    /// or an edit each alters it.
    /// </summary>
    private protected override long State =>
        Mesh == null ? 0 : ((long)Mesh.Id << 32) + (uint)(Node.PoseVersion + Mesh.Version);

    /// <summary>
    /// Replaces pieces that never move against each other by one renderer on a node, with a part for each material.
    /// </summary>
    public static MeshRenderer Merge(Node onto, IEnumerable<MeshRenderer> pieces)
    {
        List<Vector3> positions = [];
        List<Vector3> normals = [];
        List<Vector2> uvs = [];
        List<Colour> colours = [];
        // Keeps insertion order, so part n of the merged mesh belongs to material n.
        OrderedDictionary<Material, List<int>> parts = [];
        Matrix4x4.Invert(onto.WorldMatrix, out var fromWorld);
        bool castsShadows = false;
        foreach (var piece in pieces.ToList())
        {
            // A piece without a mesh or parts is skipped and not destroyed.
            if (piece.Mesh is not { SubMeshes.Length: > 0 } mesh)
                continue;
            var place = piece.Node.WorldMatrix * fromWorld;
            Matrix4x4.Invert(place, out var inverse);
            // The inverse transpose keeps normals upright to their surfaces under uneven scaling.
            var turn = Matrix4x4.Transpose(inverse);
            int first = positions.Count;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                positions.Add(Vector3.Transform(mesh.Positions[i], place));
                normals.Add(Vector3.TransformNormal(mesh.Normals.ElementAtOrDefault(i), turn).Normalised);
                uvs.Add(mesh.Uvs.ElementAtOrDefault(i));
                colours.Add(i < mesh.Colours.Length ? mesh.Colours[i] : Colour.White);
            }
            for (int slot = 0; slot < piece.Materials.Length; slot++)
            {
                // With two parts and three materials, slot 2 takes part 1 again.
                var corners = mesh.SubMeshes[Math.Min(slot, mesh.SubMeshes.Length - 1)].Select(index => first + index);
                parts.TryAdd(piece.Materials[slot], []);
                // Mirroring flips the winding; reversed, 0 1 2 3 4 5 becomes 5 4 3 2 1 0, which
                // keeps triangles whole and turns them back.
                parts[piece.Materials[slot]].AddRange(place.GetDeterminant() < 0 ? corners.Reverse() : corners);
            }
            castsShadows |= piece.CastsShadows;
            piece.Destroy();
        }

        var merged = new Mesh
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colours = [.. colours],
            SubMeshes = [.. parts.Values.Select(corners => corners.ToArray())],
        };
        return onto.Add(
            new MeshRenderer
            {
                Mesh = onto.Own(merged),
                Materials = [.. parts.Keys],
                CastsShadows = castsShadows,
            }
        );
    }

    internal override Mesh? ShapeFor(in View view) => Mesh;

    private protected override Bounds Measure() => (Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);
}
