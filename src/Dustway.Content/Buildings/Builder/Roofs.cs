/*
 * Measures a row of rooms with Span, models a roof about the origin with y = 0 at the top of the
 * walls, and moves it into place. Gable and LeanTo are built facing one way from sheets made by
 * Slope and then turned; Hipped lofts its slopes and maps them itself. These and Flat go to the
 * site through AddRoof, while Battlements and Chimney use Add. The rooms must number at least one,
 * and the first decides the finish of gable and wedge.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>Roofs over a row of rooms, which sit on the walls of the tallest.</summary>
static class Roofs
{
    /// <summary>
    /// How far a roof reaches beyond the outer face of the walls, measured level.
    /// </summary>
    const float Eaves = 0.5f;
    const float Thickness = 0.12f;

    public static Coat Tiles(Colour colour) => new(colour, Weathered.RoofTiles);

    public static Coat Tin(Colour colour) => new(colour, Weathered.TinRoof);

    extension(Site site)
    {
        /// <summary>Two slopes. The ridge runs along x, or along z to turn a gable to the road.</summary>
        public Site Gable(Coat covering, float rise, bool gableToRoad, params Room[] over)
        {
            // The roof is built with its ridge along x. To turn the gable to the road, length and
            // depth swap here and the whole is turned by 90 degrees at the end.
            var (middle, size) = Span(over);
            var (length, half) = gableToRoad ? (size.Z, size.X / 2) : (size.X, size.Z / 2);
            // The sheet keeps its pitch past the wall: with a half of 3 and a rise of 1.5, it ends
            // 0.25 below the wall top at z = 3.5.
            var slope = Slope(
                length + 2 * Eaves,
                new(0, rise, 0),
                new(0, -rise * Eaves / half, half + Eaves),
                covering,
                site.Trim
            );
            // One prism as long as the building makes both gables. They lighten from 0.8 at the
            // foot to 0.95 at the peak.
            var gables = (over[0].Outside ?? site.Walls)
                .On(Profile(Points(-half, 0, half, 0, 0, rise), length))
                .Tinted(corner => corner.Colour.Shaded(0.8f + 0.15f * corner.Position.Y / rise));
            // A single cylinder runs through the whole roof and shows 3 cm at each end as a round
            // vent. Low roofs go without.
            var vents = Cylinder(0.24f, length + 0.06f, 8)
                .Turned(z: 90)
                .At(0, rise * 0.45f, 0)
                .Painted(site.Trim.Shaded(0.6f), Surfaces.Planks);
            var ridge = Box(length + 2 * Eaves + 0.04f, 0.12f, 0.26f, 0.04f)
                .At(0, rise + Thickness, 0)
                .Painted(covering.Colour.Shaded(0.8f), covering.Surface);
            var roof = slope + slope.Turned(y: 180) + gables + ridge + (rise > 1.2f ? vents : Shape.None);
            return site.AddRoof(roof.Turned(y: gableToRoad ? 90 : 0).At(middle));
        }

        /// <summary>One slope, which falls towards a side.</summary>
        public Site LeanTo(Coat covering, float rise, Side falls, params Room[] over)
        {
            var (middle, size) = Span(over);
            var (length, half) = falls is Side.Left or Side.Right ? (size.Z, size.X / 2) : (size.X, size.Z / 2);
            // A shallow room gets shorter eaves: a half of 0.9 gives 0.3 and not 0.35.
            float eaves = MathF.Min(Eaves * 0.7f, half / 3);
            // The pitch is spread over the full depth, 2 * half, so the sheet rises above the high
            // wall and drops below the low one by this much, and still meets both wall tops.
            float beyond = rise * eaves / (2 * half);
            var slope = Slope(
                length + 2 * eaves,
                new(0, rise + beyond, -half - eaves),
                new(0, -beyond, half + eaves),
                covering,
                site.Trim
            );
            var wedge = (over[0].Outside ?? site.Walls)
                .On(Profile(Points(-half, 0, half, 0, -half, rise), length))
                .Tinted(corner => corner.Colour.Shaded(0.8f));
            // It is modelled falling to +z, the front. A quarter turn for each step of Side
            // matches Room.Outward, so the order of that enum matters here.
            return site.AddRoof((slope + wedge).Turned(y: 90 * (int)falls).At(middle));
        }

        /// <summary>A flat roof behind a painted fascia.</summary>
        public Site Flat(Colour fascia, Colour stripe, params Room[] over)
        {
            var (middle, size) = Span(over);
            var rim = Rectangle(size.X + 0.5f, size.Z + 0.5f);
            // Only the deck is solid. The stripe's outline is 2 cm larger than the fascia's, so it
            // stands out from it.
            var roof =
                Box(size.X + 0.3f, 0.3f, size.Z + 0.3f, 0)
                    .Solid()
                    .At(0, 0.1f, 0)
                    .Painted(Asphalt.Shaded(1.3f), Weathered.Paving)
                + Slab(rim, 0.6f, 0.02f, rim.Inset(0.15f)).At(0, 0.2f, 0).Painted(fascia, Weathered.Paint)
                + Slab(rim.Inset(-0.02f), 0.14f, 0, rim.Inset(0.05f)).At(0, 0.12f, 0).Painted(stripe, Weathered.Paint);
            return site.AddRoof(roof.At(middle));
        }

        /// <summary>Four slopes that meet in a ridge, or over a square in a point.</summary>
        public Site Hipped(Coat covering, float rise, params Room[] over) => site.Hipped(covering, rise, Eaves, over);

        // The eaves are given here so that a small roof can have less overhang than the usual.
        public Site Hipped(Coat covering, float rise, float eaves, params Room[] over)
        {
            var (middle, size) = Span(over);
            var (x, z) = (size.X + 2 * eaves, size.Z + 2 * eaves);
            // Taking the same amount off both sides leaves a top 0.1 wide: 10 by 7 ends in a ridge
            // of 3.1 by 0.1, and a square in a tip of 0.1 by 0.1.
            float inset = MathF.Min(x, z) - 0.1f;
            var slopes = Loft(
                [Rectangle(x, z).AtY(0.1f), Rectangle(x - inset, z - inset).AtY(rise)],
                creaseDegrees: 10
            );
            var mapped = new Shape(slopes.Facets.Select(LaidUpTheSlope));
            var soffit = Box(x + 0.04f, 0.16f, z + 0.04f, 0).Solid().At(0, 0.04f, 0).Painted(site.Trim, Surfaces.Wood);
            return site.AddRoof((covering.On(mapped) + soffit).At(middle));
        }

        /// <summary>Battlements round a flat top that can be stood on.</summary>
        public Site Battlements(Room over)
        {
            var (middle, size) = Span([over]);
            var coat = over.Outside ?? site.Walls;
            // One tooth more than this is set, so that both corners get one: a width of 5.2 gives
            // 4 gaps and 5 teeth, 1.2375 apart.
            int teeth = Maths.RoundToInt(size.X / 1.3f);
            // One side is built and copied round by quarter turns, which fits a room that is
            // square. The teeth sit 2 mm further out than the wall below them, so their faces do
            // not share a plane.
            var side =
                Box(size.X + 0.4f, 0.9f, 0.3f, 0).Solid().At(0, 0.25f, size.Z / 2 + 0.05f)
                + Box(0.65f, 0.5f, 0.3f, 0)
                    .At(-size.X / 2 + 0.125f, 0.95f, size.Z / 2 + 0.052f)
                    .Repeated(teeth + 1, new((size.X - 0.25f) / teeth, 0, 0));
            site.Deck(over);
            return site.Add(coat.On(side.Around(4)).At(middle));
        }

        // Both heights are the site's own and not measured from the roof, so from should lie below
        // the covering for the stack to come through it.
        public Site Chimney(float x, float z, float from, float to) =>
            site.Add(
                (
                    Block(new(-0.35f, from, -0.3f), new(0.35f, to, 0.3f), 0).Painted(Brick, Weathered.Bricks)
                    + Box(0.84f, 0.12f, 0.74f, 0).At(0, to, 0).Painted(Stone, Weathered.Paving)
                    + Cylinder(0.13f, 0.4f, 8).At(0, to + 0.25f, 0).Painted(Rust.Shaded(0.8f), Surfaces.Grimy)
                ).At(x, 0, z)
            );
    }

    /// <summary>A sheet of roof from a point of its top edge to one of its bottom edge, with boards round it.</summary>
    public static Shape Slope(float length, Vector3 top, Vector3 bottom, Coat covering, Colour boards)
    {
        // The sheet is made upright, with its outer face to +z, and mapped before it is turned, so
        // the covering follows the slope.
        float run = Vector3.Distance(top, bottom);
        var sheet = Box(length, run, Thickness, 0).Mapped().Solid();
        // Every face but the outer one becomes boards. This reads normals in the upright pose, so
        // it must come before the turn.
        var covered = covering.On(sheet).Painted(facet => facet.A.Normal.Z < 0.5f, boards.Shaded(0.85f), Surfaces.Wood);
        // The cross product is square to the sheet, and the sign keeps it pointing upwards
        // whichever way the sheet falls in z.
        var turn = Quaternion.Look(
            Vector3.Cross(Vector3.Right, top - bottom) * Maths.Sign(bottom.Z - top.Z),
            top - bottom
        );
        // The first shift puts the underside on the line from top to bottom, so the thickness lies
        // above the walls.
        return covered.At(0, 0, Thickness / 2).Turned(turn).At((top + bottom) / 2);
    }

    /// <summary>
    /// Gives each facet its own axes, one level and one straight up its slope, and measures corners
    /// along them, so courses run level on all four sides.
    /// </summary>
    static Facet LaidUpTheSlope(Facet facet)
    {
        var across = Vector3.Cross(Vector3.Up, facet.Facing).Normalised;
        var up = Vector3.Cross(facet.Facing, across).Normalised;
        return facet.With(corner =>
            corner with
            {
                Uv = new(Vector3.Dot(corner.Position, across), Vector3.Dot(corner.Position, up)),
            }
        ) with
        {
            Mapped = true,
        };
    }

    /// <summary>The middle of the top of the walls, and their size from outer face to outer face.</summary>
    static (Vector3 Middle, Vector3 Size) Span(Room[] rooms)
    {
        // Two opposite corners of each room are enough to enclose its area.
        var box = rooms.Aggregate(
            Bounds.Empty,
            (all, room) => all.With(room.OnWall(Side.Left, room.Area.Y)).With(room.OnWall(Side.Right, room.Area.Max.Y))
        );
        // Areas run along the middles of walls, so half a thickness is added on each side. The
        // height is that of the highest room top, whichever room it belongs to.
        return (
            box.Centre.WithY(rooms.Max(room => room.Floor + room.Height) + Site.FloorThickness),
            box.Size + new Vector3(Site.WallThickness)
        );
    }
}
