/*
 * Answers rays, overlaps and contacts triangle by triangle from a CollisionMesh, which stays
 * unscaled in its own space. Place stores the pose and scale that the queries use to carry their
 * input into that space and the results back, so it must have accepted them before any query runs.
 */
namespace Dustway.Engine;

/// <summary>One-sided triangles, for ground and scenery. On a moving body it bumps as the box around them.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>
    /// Shared by all mesh colliders and refilled by each Gather, so its faces must be used up
    /// before the next one.
    /// </summary>
    static readonly List<int> Nearby = [];

    [NotCopied]
    Vector3 position,
        scale;

    [NotCopied]
    Quaternion rotation;

    public CollisionMesh? Mesh
    {
        get;
        set
        {
            if (field == value)
                return;
            // Settle compares only the surrounding boxes, so without leaving the cluster a new
            // mesh with an equal box would pass as unchanged.
            field = value;
            // Leaving wakes whatever lay on the old surface.
            Evict();
        }
    }

    internal override Convex ShapeAt(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Without triangles the box has no size, and Settle then keeps the collider out of any
        // cluster.
        var extent = Mesh is { IsEmpty: false } ? Mesh.Extent : default;
        return Convex.Box(position + rotation * (extent.Centre * scale), rotation, Vector3.Abs(extent.Half * scale));
    }

    internal override bool Cast(Vector3 origin, Vector3 direction, ref float distance, out Vector3 normal)
    {
        var unturn = rotation.Inverted;
        // The scaled direction is not normalized again, so distances keep the cluster's units: at
        // scale 2 a wall 4 away lies at 2, and the direction has length 0.5, which gives 4 again.
        if (!Mesh!.Cast(unturn * (origin - position) / scale, unturn * direction / scale, ref distance, out normal))
            return false;
        // Normals divide by the scale where points multiply, or they would tilt off a surface that
        // is stretched unevenly.
        normal = rotation * Vector3.Normalize(normal / scale);
        return true;
    }

    internal override bool Overlaps(in Convex shape)
    {
        // Undoes position and rotation but not scale; Gather and TriangleOf deal with that.
        var own = InOwnSpace(shape, position, rotation);
        Gather(own.Extent);
        foreach (int face in Nearby)
            if (Separation.Of(own, TriangleOf(face, out _)).Gap <= 0)
                return true;
        return false;
    }

    /// <summary>Adds the triangles near a shape's path. The cluster's pose is given in the shape's space.</summary>
    internal void AddTo(Manifold manifold, in Convex mover, in Extent path, Vector3 origin, Quaternion turn)
    {
        (origin, turn) = (origin + turn * position, turn * rotation);
        // The box also takes in a point above the mover's centre, so that faces up to
        // DeepestRescue over it are gathered too.
        Gather(
            path.With(mover.Centre + Vector3.Up * Manifold.DeepestRescue).Placed(turn.Inverted * -origin, turn.Inverted)
        );
        if (Nearby.Count == 0)
            return;
        var axes = Matrix4x4.CreateFromQuaternion(turn);
        foreach (int face in Nearby)
        {
            var triangle = TriangleOf(face, out var edgeCosines).Placed(origin, axes);
            triangle.Half = Vector3.TransformNormal(triangle.Normal, axes);
            manifold.Add(mover, triangle, edgeCosines);
        }
    }

    private protected override bool Place(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        (this.position, this.rotation, this.scale) = (position, rotation, scale);
        // The queries divide by the scale, so one close to zero on any axis is turned down.
        return Mesh is { IsEmpty: false } && Vector3.GreaterThanAll(Vector3.Abs(scale), new(1e-4f));
    }

    static Convex InOwnSpace(in Convex shape, Vector3 position, Quaternion rotation) =>
        shape.Moved(-position).Placed(default, Matrix4x4.CreateFromQuaternion(rotation.Inverted));

    /// <summary>
    /// A mirrored axis may flip the centre, but half sizes must stay positive.
    /// </summary>
    void Gather(in Extent box) =>
        Mesh!.Gather(Extent.Around(box.Centre / scale, box.Half / Vector3.Abs(scale)), Nearby);

    Convex TriangleOf(int index, out Vector3 edgeCosines)
    {
        ref readonly var face = ref Mesh!.Faces[index];
        bool mirrored = scale.X * scale.Y * scale.Z < 0;
        // Mirroring reverses the winding, so B and C swap to keep the front in front. The edges
        // AB, BC, CA become AC, CB, BA, hence the order Z, Y, X.
        edgeCosines = mirrored ? new(face.EdgeCosines.Z, face.EdgeCosines.Y, face.EdgeCosines.X) : face.EdgeCosines;
        return Convex.Triangle(
            face.A * scale,
            (mirrored ? face.C : face.B) * scale,
            (mirrored ? face.B : face.C) * scale
        );
    }
}
