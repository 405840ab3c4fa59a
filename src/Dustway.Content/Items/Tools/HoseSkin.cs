/*
 * Sweeps a five-sided tube along a spline through the joints and keeps it in step with them. Lay
 * allocates the mesh and the record of drawn positions, then runs OnLateFrame, which compares the
 * joints with that record and calls Bend to rewrite the vertices when one has moved. The joints
 * and renderer must be set before Lay, and a changed number of joints needs Lay again.
 */
namespace Dustway.Content;

/// <summary>Draws a hose as one smooth tube through its joints.</summary>
sealed class HoseSkin : Component
{
    const int Sides = 5;
    const int RingsPerSpan = 3;

    public Node[] joints = [];
    public MeshRenderer renderer = null!;
    public float radius;

    Vector3[] drawn = [];

    /// <summary>
    /// Both end joints get a ring: 13 joints give 12 * 3 + 1 = 37.
    /// </summary>
    int Rings => (joints.Length - 1) * RingsPerSpan + 1;

    /// <summary>Gives it a mesh of its own, in its present pose.</summary>
    public Mesh Lay()
    {
        drawn = new Vector3[joints.Length];
        renderer.Mesh = new()
        {
            Positions = new Vector3[Rings * Sides],
            Normals = new Vector3[Rings * Sides],
            Triangles =
            [
                .. from corner in Enumerable.Range(0, (Rings - 1) * Sides)
                let next = corner - corner % Sides + (corner + 1) % Sides
                from index in (int[])[corner, next, next + Sides, corner, next + Sides, corner + Sides]
                select index,
            ],
        };
        OnLateFrame();
        return renderer.Mesh;
    }

    protected override void OnCreate() => Node.Own(Lay());

    protected override void OnLateFrame()
    {
        bool moved = false;
        for (int n = 0; n < joints.Length && joints[n] != null; n++)
        {
            var at = (Vector3)Node.ToLocalExact(joints[n].ExactPosition);
            // Measured from the place last drawn, not from the last frame, so slow drift still
            // adds up to the 0.1 mm that causes a redraw.
            if (Vector3.DistanceSquared(at, drawn[n]) > 1e-8f)
                (drawn[n], moved) = (at, true);
        }
        if (moved)
            Bend(renderer.Mesh!);
    }

    void Bend(Mesh mesh)
    {
        var frame = Quaternion.Identity;
        for (int ring = 0; ring < Rings; ring++)
        {
            // Turning the previous ring's frame by the least rotation, instead of building each
            // afresh, keeps the sides from twisting along the tube.
            frame = Quaternion.FromTo(frame * Vector3.Forward, Centre(ring + 1) - Centre(ring - 1)) * frame;
            for (int side = 0; side < Sides; side++)
            {
                var outwards =
                    frame
                    * new Vector3(Maths.CosDegrees(360f * side / Sides), Maths.SinDegrees(360f * side / Sides), 0);
                (mesh.Positions[ring * Sides + side], mesh.Normals[ring * Sides + side]) = (
                    Centre(ring) + outwards * radius,
                    outwards
                );
            }
        }
        mesh.Changed();
    }

    Vector3 Centre(int ring) => Outlines.OnSpline(drawn, RingsPerSpan, Math.Clamp(ring, 0, Rings - 1));
}
