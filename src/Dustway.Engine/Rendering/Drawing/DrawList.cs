/*
 * Collects the draws of one pass, merges opaque ones that share mesh, part, material and setting
 * into instanced batches, and sorts them. The calls must come in order: Add for each thing, Finish
 * once to upload the placements and get the sorted batches, Draw for each of these, then Clear
 * before the list is filled again. Each copy remembers its batch by index until Finish has laid
 * the placements out, so that every batch owns one unbroken range of the buffer.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Dustway.Engine;

/// <summary>
/// What one pass draws. Opaque copies of a mesh are gathered into batches, the nearest drawn first so that what they
/// hide is never shaded; blended things follow one by one, the farthest first.
/// </summary>
sealed class DrawList
{
    /// <summary>What sets a draw apart besides its mesh and material.</summary>
    public record struct Setting(int Lamps, bool Shadowed, bool Carried, bool Mirrored, ReflectionProbe? Probe);

    public struct Batch
    {
        public Mesh Mesh;
        public int Part;
        public Material Material;
        public Setting Setting;
        public float Distance;
        public int First;
        public int Count;
    }

    readonly record struct Key(int Mesh, int Part, int Material, Setting Setting);

    const float ProbeSmoothness = 0.75f;

    readonly GpuObject buffer = new(GpuObject.Kind.Buffer);
    readonly Dictionary<Key, int> batchOf = [];
    readonly List<Batch> batches = [];
    readonly List<(int Batch, Placement Place)> copies = [];
    Placement[] placements = [];

    /// <summary>Whether any of it takes the sun's shadows.</summary>
    public bool Shadowed { get; private set; }

    public void Add(Renderer renderer, in View view, Setting setting, float distance, bool shadowsOnly = false)
    {
        if (renderer.ShapeFor(view) is not { Freed: false, SubMeshes.Length: > 0 } mesh)
            return;
        ref readonly var matrix = ref renderer.Node.WorldMatrix;
        var place = new Placement(matrix, view.FromEye(renderer.Node));
        var (x, y, z) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), matrix.Z.AsVector3());
        // A negative determinant means that the matrix mirrors the mesh, which reverses the
        // winding of its triangles. A scale of (-1, 1, 1) gives X × Y = (0, 0, -1), whose product
        // with Z is -1.
        setting.Mirrored = !shadowsOnly && Vector3.Dot(Vector3.Cross(x, y), z) < 0;
        var materials = renderer.Materials;
        float reach = view.Reach;
        for (int slot = 0; slot < materials.Length; slot++)
        {
            var material = materials[slot];
            if (material == null || material.Invisible || material.HiddenWithin > reach)
                continue;
            // Materials beyond the last submesh draw that submesh again, which would add nothing
            // to a shadow.
            if (shadowsOnly && (material.Blend != Blending.Opaque || slot >= mesh.SubMeshes.Length))
                continue;
            // Clearing what the material does not use, here and for the probe below, lets copies
            // that differ only in that share a batch.
            var own = material.Unlit ? setting with { Lamps = 0, Shadowed = false } : setting;
            if (own.Probe != null && material.Smoothness < ProbeSmoothness)
                own.Probe = null;
            Add(mesh, Math.Min(slot, mesh.SubMeshes.Length - 1), material, place, own, distance);
        }
    }

    public void Add(Mesh mesh, int part, Material material, in Placement place, Setting setting, float distance)
    {
        if (mesh.Range(part).Count == 0)
            return;
        // The index one past the end stands for a new batch. Blended draws keep it, so each gets a
        // batch of its own and can be sorted by distance; opaque ones swap it for a known batch if
        // the key has been seen.
        int index = batches.Count;
        if (material.Blend == Blending.Opaque)
        {
            var key = new Key(mesh.Id, part, material.Id, setting);
            ref int known = ref CollectionsMarshal.GetValueRefOrAddDefault(batchOf, key, out bool found);
            index = found ? known : known = index;
        }
        if (index == batches.Count)
            batches.Add(
                new()
                {
                    Mesh = mesh,
                    Part = part,
                    Material = material,
                    Setting = setting,
                    Distance = distance,
                }
            );
        // The reference points into the list's storage, so it is taken only after the list may
        // have grown.
        ref var batch = ref CollectionsMarshal.AsSpan(batches)[index];
        batch.Count++;
        batch.Distance = Math.Min(batch.Distance, distance);
        copies.Add((index, place));
        Shadowed |= setting.Shadowed;
    }

    /// <summary>Sends the placements to the card, and gives the batches in the order to draw them in.</summary>
    public ReadOnlySpan<Batch> Finish()
    {
        var all = CollectionsMarshal.AsSpan(batches);
        if (all.IsEmpty)
            return all;
        int next = 0;
        // First is set to the end of each range, and the loop below counts it down to the start.
        // Counts of 2 and 3 give 2 and 5, which end as 0 and 2.
        foreach (ref var batch in all)
            batch.First = next += batch.Count;
        Scratch.Reserve(ref placements, next);
        foreach (ref readonly var copy in CollectionsMarshal.AsSpan(copies))
            placements[--all[copy.Batch].First] = copy.Place;
        Gpu.GL.BindBuffer(GLEnum.ArrayBuffer, buffer.Id);
        Gpu.GL.BufferData<Placement>(GLEnum.ArrayBuffer, placements.AsSpan(0, next), GLEnum.StreamDraw);
        // Sorting has to wait until the placements are filled, because the copies refer to batches
        // by their unsorted index.
        all.Sort(static (a, b) => Compare(a, b));
        return all;
    }

    public void Draw(in Batch batch)
    {
        var (first, triangles) = batch.Mesh.Range(batch.Part);
        batch.Mesh.Draw(first, triangles, buffer.Id, batch.First, batch.Count);
    }

    public void Clear()
    {
        batchOf.Clear();
        batches.Clear();
        copies.Clear();
        Shadowed = false;
    }

    static int Compare(in Batch a, in Batch b)
    {
        bool blended = a.Material.Blend != Blending.Opaque;
        if (blended != (b.Material.Blend != Blending.Opaque))
            return blended ? 1 : -1;
        if (a.Material.Order != b.Material.Order)
            return a.Material.Order.CompareTo(b.Material.Order);
        // The sort is not stable, so ties are settled by First, which differs between batches.
        // Otherwise equal draws could swap places and flicker.
        if (a.Distance == b.Distance)
            return a.First.CompareTo(b.First);
        return blended ? b.Distance.CompareTo(a.Distance) : a.Distance.CompareTo(b.Distance);
    }
}
