/*
 * Picks the lamps for a view, then gives each draw the few that touch it. Choose comes first for
 * each view and fills a shared list, sorted by rank. Reaching tests a box, placed relative to the
 * eye, and returns a mask of indices into that list; Apply unpacks such a mask into shader values.
 * A mask therefore holds only until the next Choose.
 */
namespace Dustway.Engine;

/// <summary>The point and spot lights that matter most to the view being drawn, and which reach a given thing.</summary>
static class Lamps
{
    record struct Lamp(Light Light, Vector3 Place, Vector3 Heading, float Rank);

    public const int MostPerDraw = 6;
    const int MostPerView = 16;

    static readonly List<Lamp> Chosen = [];
    static readonly Vector4[] Values = new Vector4[3 * MostPerDraw];

    public static void Choose(in View view, in Frustum frustum)
    {
        Chosen.Clear();
        foreach (var light in Light.Live)
        {
            if (light.Kind == LightKind.Sun || light.Intensity < 0.01f || (light.LayerMask & view.LayerMask) == 0)
                continue;
            var place = view.FromEye(light.Node);
            // Distance measured in ranges, so a lower rank matters more: a lamp of range 10 at 18
            // m gets (18 + 2) / 10 = 2, and drops out from 398 m.
            float rank = (place.Length() + 2) / light.Range;
            if (rank < 40 && frustum.Touches(place, new(light.Range)))
                Chosen.Add(new(light, place, light.Node.Forward, rank));
        }
        Chosen.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        if (Chosen.Count > MostPerView)
            Chosen.RemoveRange(MostPerView, Chosen.Count - MostPerView);
    }

    /// <summary>A bit for each chosen lamp that reaches a box.</summary>
    public static int Reaching(Vector3 centre, Vector3 extents)
    {
        int found = 0;
        // Goes in order of rank, so when more than six lamps reach the box the lowest ranks win.
        for (int i = 0; i < Chosen.Count && int.PopCount(found) < MostPerDraw; i++)
        {
            var (light, place, heading, _) = Chosen[i];
            var offset = centre - place;
            if (Vector3.Max(Vector3.Abs(offset) - extents, default).LengthSquared() > light.Range * light.Range)
                continue;
            if (light.Kind == LightKind.Spot)
            {
                float along = Vector3.Dot(offset, heading);
                // Half the cone in units of pi: 45 degrees gives 0.125, which is 22.5 degrees.
                var (sin, cos) = float.SinCosPi(light.SpotAngle / 360);
                bool behind = along + Vector3.Dot(Vector3.Abs(heading), extents) < 0;
                // The left side is how far the box's centre lies outside the cone's side. The box
                // counts as its bounding sphere, so a near miss may be kept.
                if (behind || cos * (offset - heading * along).Length() - sin * along > extents.Length())
                    continue;
            }
            found |= 1 << i;
        }
        return found;
    }

    /// <summary>Hands some of them to a shader, in the form that lighting.glsl describes.</summary>
    public static void Apply(ShaderProgram program, int which)
    {
        int count = 0;
        for (; which != 0; which &= which - 1, count++)
        {
            var (light, place, heading, _) = Chosen[int.TrailingZeroCount(which)];
            float edge = Maths.CosDegrees(light.SpotAngle / 2);
            // Makes the cosine off the axis, less the edge's cosine, run from 0 at the cone's edge
            // to 1.25 on its axis. A point light gets a zero heading and a constant 1 instead.
            float steepness = light.Kind == LightKind.Spot ? 1.25f / (1 - edge) : 0;
            Values[3 * count] = new(place, 1 / (light.Range * light.Range));
            Values[3 * count + 1] = new(light.Linear, light.Kind == LightKind.Spot ? -edge * steepness : 1);
            Values[3 * count + 2] = new(heading * steepness, 0);
        }
        program.Set("uLamps", Values.AsSpan(0, 3 * count));
        program.Set("uLampCount", count);
    }
}
