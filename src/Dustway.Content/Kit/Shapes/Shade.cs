/*
 * Estimates how enclosed each corner of a shape is, and darkens its colour to match. The
 * constructor marks the cells of a grid that the caster's facets touch, and nothing changes the
 * grid afterwards, so On can be used for several shapes in the caster's space. On asks Hidden
 * about each distinct corner, and Hidden steps outwards through the grid in several directions.
 * Index finds the cell for both marking and looking.
 */
namespace Dustway.Content;

/// <summary>Darkens crevices in the vertex colours, by looking round from each corner through a grid of blocked cells.</summary>
public sealed class Shade
{
    const int StepsPerLook = 4;
    const int Looks = 8;

    readonly Bounds area;
    readonly float cell;
    readonly (int X, int Y, int Z) count;
    readonly bool[] blocked;

    /// <summary>The shade that a shape casts on whatever comes within reach of it; a tenth of its size if not given.</summary>
    public Shade(Shape caster, float? reach = null)
    {
        area = caster.Bounds;
        // A caster 2 metres across its diagonal has a reach of 0.2 and cells of 0.04. The lower
        // bound keeps a short reach from making a huge grid.
        cell = MathF.Max((reach ?? Maths.Clamp(area.Size.Length() / 10, 0.01f, 0.7f)) / 5, area.Size.Length() / 250);
        // The extra cell gives a flat shape one layer, and points on the far faces a place.
        var cells = area.Size / cell + Vector3.One;
        count = ((int)cells.X, (int)cells.Y, (int)cells.Z);
        blocked = new bool[count.X * count.Y * count.Z];
        foreach (var facet in caster.Facets)
            if (TakesPart(facet))
                Block(facet.A.Position, facet.B.Position, facet.C.Position);
    }

    /// <summary>The shape, darkened by up to that share.</summary>
    public Shape On(Shape shape, float depth = 0.4f)
    {
        // Facets that share a corner and its normal share the result, which saves looking again.
        Dictionary<(Vector3, Vector3), float> known = [];
        return new(shape.Facets.Select(facet => TakesPart(facet) ? facet.With(Darkened) : facet), shape.Solids);

        Corner Darkened(Corner corner)
        {
            if (!known.TryGetValue((corner.Position, corner.Normal), out var hidden))
                known[(corner.Position, corner.Normal)] = hidden = Hidden(corner.Position, corner.Normal);
            return corner with { Colour = corner.Colour.Shaded(1 - depth * hidden) };
        }
    }

    static bool TakesPart(Facet facet) => facet.Surface is { Blend: Blending.Opaque, Unlit: false };

    float Hidden(Vector3 point, Vector3 normal)
    {
        // A normal close to vertical needs another helper axis, as the cross product of parallel
        // vectors is zero.
        var across = Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.Up : Vector3.Right).Normalised;
        var up = Vector3.Cross(normal, across);
        var hidden = 0f;
        for (var look = 0; look < Looks; look++)
        {
            var (sin, cos) = MathF.SinCos(look * MathF.Tau / Looks);
            // Looks alternate between low and steep, about 27 and 50 degrees above the surface.
            var direction = Vector3.Normalize(across * cos + up * sin + normal * (look % 2 == 0 ? 0.5f : 1.2f));
            for (var step = 1; step <= StepsPerLook; step++)
            {
                // It sets out from above the surface, clear of the cells that the surface itself blocks.
                if (Index(point + (normal * 1.3f + direction * step) * cell) is >= 0 and var index && blocked[index])
                {
                    // Only the first obstacle counts, and less with distance: 1, 0.85, 0.7, then
                    // 0.55.
                    hidden += 1 - (step - 1) * 0.15f;
                    break;
                }
            }
        }
        return hidden / Looks;
    }

    int Index(Vector3 point)
    {
        // A plain cast would round -0.4 to 0 and put points just outside into the first cell.
        var place = Vector3.Round((point - area.Min) / cell, MidpointRounding.ToNegativeInfinity);
        var (x, y, z) = ((int)place.X, (int)place.Y, (int)place.Z);
        // As uint, a negative number becomes huge, so one comparison checks both ends. Points
        // outside give -1, which Hidden treats as open.
        return (uint)x < count.X && (uint)y < count.Y && (uint)z < count.Z ? (z * count.Y + y) * count.X + x : -1;
    }

    void Block(Vector3 a, Vector3 b, Vector3 c)
    {
        var rows = Steps(MathF.Max(Vector3.Distance(a, b), Vector3.Distance(a, c)));
        for (var row = 0; row <= rows; row++)
        {
            var (from, to) = (Vector3.Lerp(a, b, row / rows), Vector3.Lerp(a, c, row / rows));
            var dots = Steps(Vector3.Distance(from, to));
            for (var dot = 0; dot <= dots; dot++)
                if (Index(Vector3.Lerp(from, to, dot / dots)) is >= 0 and var index)
                    blocked[index] = true;
        }

        // Keeps samples less than a cell apart, and is at least 1, so that a facet without size
        // doesn't divide by zero.
        float Steps(float length) => MathF.Floor(length / cell * 1.3f) + 1;
    }
}
