/*
 * Checks the shape kit by measuring what it builds. Closed solids are compared with volumes worked
 * out by hand, a cut plate is compared by area and triangle count across three ways of filling it,
 * and a turned wall is probed with rays. The volume and area sums both rest on a facet's Facing
 * being a vector twice as long as the triangle's area.
 */
using Dustway.Content;
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Game.Tests;

public class KitTests
{
    /// <summary>
    /// Expected volumes come from plain arithmetic. The notched plate is 6 × 4 less a 2 × 1 notch
    /// and two unit holes, so 20; the wall is 5 × 3 less a 1 × 2 door and a unit window, so 12.
    /// Mirroring keeps the first box, hence 2.
    /// </summary>
    static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["bevelled box"] = (Box(1, 2, 3, 0.01f), 6),
        ["mirrored box"] = (Box(1, 1, 1, 0).At(2, 0, 0).Mirrored(), 2),
        ["lathe, upwards"] = (Lathe(Points(0, 0, 1, 0, 1, 1, 0, 1), 64), MathF.PI),
        ["lathe, downwards"] = (Lathe(Points(0, 1, 1, 1, 1, 0, 0, 0), 64), MathF.PI),
        ["notched plate with holes"] = (
            Extrude(
                Points(0, 0, 0, 4, 2, 4, 2, 3, 4, 3, 4, 4, 6, 4, 6, 0),
                depth: 1,
                bevel: 0,
                Rectangle(1, 1).Moved(1, 1),
                Rectangle(1, 1).Moved(3, 1)
            ),
            20
        ),
        ["loft, backwards"] = (Loft([Rectangle(1, 2).AtZ(3), Rectangle(1, 2).AtZ(0)]), 6),
        ["upright tube"] = (Rod(default, Vector3.Up, 1, 64), MathF.PI),
        ["wall with a door and a window"] = (Wall(5, 3, 1, new Rect(1, 0, 1, 2), new Rect(3, 1, 1, 1)), 12),
        ["sliced and divided"] = (Box(1, 2, 3, 0).Sliced(Vector3.One, 0, 0.5f).Divided(0.7f), 6),
        ["marked plate, sliced at its marks"] = (
            Extrude(Rectangle(4, 1).Marked(Vector2.UnitX, -1, 0, 1), 1, 0, Rectangle(2, 0.4f).Marked(Vector2.UnitX, 0))
                .Sliced(Vector3.UnitX, -1, 0, 1),
            3.2f
        ),
    };

    /// <summary>
    /// Taken from the keys, so a new entry above becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        var (shape, volume) = Solids[name];

        // Away from the origin, any gap in the skin shows in the volume.
        var enclosed = shape.At(7, 5, 3).Facets.Sum(facet => Vector3.Dot(facet.Centre, facet.Facing)) / 6;

        // One per cent leaves room for the bevel and for round shapes: a 64-sided polygon has
        // 0.16% less area than its circle.
        Assert.Equal(volume, enclosed, tolerance: volume / 100);
        // The volume depends on winding alone, so the shading normal is checked separately, at the
        // first corner.
        Assert.All(shape.Facets, facet => Assert.True(Vector3.Dot(facet.A.Normal, facet.Facing) > 0));
    }

    [Fact]
    public void A_plate_filled_from_outlines_marked_where_it_is_to_be_cut_keeps_its_shape_in_fewer_pieces()
    {
        var (outline, hole) = (Rectangle(4, 1, 0.3f), Rectangle(2.5f, 0.4f).Moved(0.2f, 0));
        float[] cuts = [-1.2f, -0.4f, 0.4f, 1.2f];

        var plain = Plate(outline, hole).Sliced(Vector3.UnitX, cuts);
        var marked = Plate(outline.Marked(Vector2.UnitX, cuts), hole.Marked(Vector2.UnitX, cuts))
            .Sliced(Vector3.UnitX, cuts);
        // Filled in its bands, it has no triangle for the cuts to split.
        var banded = PlateInBands(outline, [hole], (Vector2.UnitX, cuts));
        // Slicing again at the same cuts adds nothing only if no triangle straddles a cut.
        Assert.Equal(banded.TriangleCount, banded.Sliced(Vector3.UnitX, cuts).TriangleCount);
        Assert.Equal(Area(plain), Area(banded), tolerance: 1e-4f);

        // Each of the four cuts crosses the outline twice, adding eight points.
        Assert.Equal(outline.Length + 2 * cuts.Length, outline.Marked(Vector2.UnitX, cuts).Length);
        Assert.Equal(outline.Marked(Vector2.UnitX, cuts).Area, outline.Area, tolerance: 1e-5f);
        Assert.Equal(Area(plain), Area(marked), tolerance: 1e-4f);
        Assert.True(
            marked.TriangleCount < plain.TriangleCount,
            $"{marked.TriangleCount} against {plain.TriangleCount}"
        );

        // Gives twice the true area, which is harmless as results are only compared with each
        // other.
        static float Area(Shape shape) => shape.Facets.Sum(facet => facet.Facing.Length());
    }

    [Fact]
    public void What_is_seen_of_a_turned_wall_is_what_is_hit()
    {
        using var host = new HeadlessHost();
        var turn = Quaternion.Euler(0, 30, 0);
        new Node("wall").Collide(Wall(5, 3, 0.2f, new Rect(1, 0, 1, 2)).Turned(turn));

        // Start and direction turn with the wall, so x and y stay in the wall's own frame.
        bool Blocked(float x, float y) => Physics.Ray(turn * new Vector3(x, y, -1), turn * Vector3.Forward, out _, 2);

        // The door spans x 1 to 2 up to y 2 and the wall ends at x 5, so the probes pass 0.1
        // either side of those edges.
        Assert.Equal(
            [true, false, true, true, false],
            [Blocked(0.9f, 1), Blocked(1.1f, 1), Blocked(1.5f, 2.1f), Blocked(4.9f, 1), Blocked(5.1f, 1)]
        );
    }
}
