using static Dustway.Content.Shapes;

namespace Dustway.Content;

// Walls, floors and ceilings. Each room has its own inner skin; where no room adjoins it, it has an outer one too.
public sealed partial class Site
{
    const float Half = WallThickness / 2;
    const float DadoHeight = 1;

    /// <summary>Foundations go this deep, so that no gap shows where the road's bank pulls the ground down.</summary>
    const float Foundations = 1.5f;

    /// <summary>How far (m) from a corner its shade reaches.</summary>
    const float CornerShade = 0.45f;

    readonly List<Opening> openings = [];
    readonly List<(Rect Area, float Floor)> shafts = [];

    /// <summary>A hole in a wall, by the middle of its lower edge. A glazed one is solid all the same.</summary>
    readonly record struct Opening(Vector3 Foot, bool InXWall, float Width, float Height, bool Glazed);

    /// <summary>A plane with a point on it for each pair of coordinates.</summary>
    readonly record struct Sheet(Vector3 Origin, Vector3 U, Vector3 V, Vector3 Normal);

    /// <summary>Paves the top of a room, round whatever hatch has been made in its ceiling.</summary>
    public void Deck(Room room)
    {
        float top = room.Floor + room.Height + FloorThickness;
        shell.Add(Level(room, top, Vector3.Up, new(Palette.Stone, Weathered.Paving), ShaftsAt(top)));
    }

    Room? RoomAt(Vector3 point) => rooms.Find(room => room.Holds(point));

    void RaiseWalls(Room room)
    {
        foreach (var side in Enum.GetValues<Side>())
        {
            bool alongX = side is Side.Front or Side.Back;
            var (outward, along) = (Content.Room.Outward(side), alongX ? Vector3.UnitX : Vector3.UnitZ);
            var (from, to) = alongX ? (room.Area.X, room.Area.Max.X) : (room.Area.Y, room.Area.Max.Y);
            var line = new Sheet(room.OnWall(side, 0).WithY(0), along, Vector3.Up, outward);
            var holes = openings
                .Where(hole =>
                    hole.InXWall == alongX && MathF.Abs(Vector3.Dot(hole.Foot - line.Origin, outward)) < 0.01f
                )
                .Select(hole =>
                    (
                        Area: new Rect(
                            Vector3.Dot(hole.Foot, along) - hole.Width / 2,
                            hole.Foot.Y,
                            hole.Width,
                            hole.Height
                        ),
                        hole.Glazed
                    )
                )
                .ToList();
            Rect[] cut = [.. holes.Select(hole => hole.Area)];

            inside.Add(InnerSkin(room, line, from + Half, to - Half, cut));
            shell.Add(SolidWall(room, line, from, to, holes.Where(hole => !hole.Glazed).Select(hole => hole.Area)));
            if (room.Floor >= 0)
                foreach (var (start, end, foot) in OutdoorStretches(room, line, from, to))
                    shell.Add(OuterSkin(room, line, start, end, foot, cut));
        }
    }

    /// <summary>The parts of a wall with no room beyond, or only a lower one: their ends, and where they begin in height.</summary>
    IEnumerable<(float Start, float End, float Foot)> OutdoorStretches(Room room, Sheet line, float from, float to)
    {
        var ends = rooms.SelectMany(other =>
            line.U.X > 0 ? [other.Area.X, other.Area.Max.X] : new[] { other.Area.Y, other.Area.Max.Y }
        );
        float[] breaks = Breaks(from, to, ends);
        float level = room.Floor + 1;
        foreach (var (start, end) in breaks.Zip(breaks[1..]))
        {
            var beyond = RoomAt(At((start + end) / 2, 0.3f));
            float foot =
                beyond != null ? beyond.Floor + beyond.Height
                : room.Floor < 1 ? -Foundations
                : room.Floor;
            if (beyond != null && foot > room.Floor + room.Height - 0.01f)
                continue;
            // It reaches round an outer corner, but not over the next room's skin.
            yield return (
                start == from && RoomAt(At(start - 0.3f, -0.3f)) == null ? start - Half : start,
                end == to && RoomAt(At(end + 0.3f, -0.3f)) == null ? end + Half : end,
                foot
            );
        }

        Vector3 At(float along, float outward) =>
            line.Origin + line.U * along + line.Normal * outward + Vector3.Up * level;
    }

    static Shape InnerSkin(Room room, Sheet line, float from, float to, Rect[] holes)
    {
        var (floor, ceiling) = (room.Floor, room.Floor + room.Height);
        var skin = line with { Origin = line.Origin - line.Normal * Half, Normal = -line.Normal };
        return Grid(
            skin,
            Breaks(from, to, [from + CornerShade, to - CornerShade]),
            Breaks(floor, ceiling, [floor + 0.11f, floor + DadoHeight, ceiling - CornerShade]),
            holes,
            y =>
                y < floor + 0.11f
                    ? (room.Decor.Dado ?? room.Decor.Floor) with
                    {
                        Colour = (room.Decor.Dado ?? room.Decor.Floor).Colour.Shaded(0.7f),
                    }
                : y < floor + DadoHeight ? room.Decor.Dado ?? room.Decor.Walls
                : room.Decor.Walls,
            (u, y) => NearEnds(u, from, to) * NearEnds(y, floor, ceiling)
        );
    }

    Shape OuterSkin(Room room, Sheet line, float from, float to, float foot, Rect[] holes)
    {
        float top = room.Floor + room.Height + FloorThickness;
        bool underEaves = RoomAt(room.Centre.WithY(top + 1)) == null;
        return Grid(
            line with
            {
                Origin = line.Origin + line.Normal * Half,
            },
            [from, to],
            Breaks(foot, top, [0, Base.Height, Base.Height + 0.6f, top - 0.6f]),
            holes,
            y => y < Base.Height ? Base.Coat : room.Outside ?? Walls,
            (_, y) =>
                Maths.Lerp(0.74f, 1, y / (Base.Height + 0.6f))
                * (underEaves ? Maths.Lerp(0.8f, 1, (top - y) / 0.6f) : 1)
        );
    }

    static Shape SolidWall(Room room, Sheet line, float from, float to, IEnumerable<Rect> holes)
    {
        float foot = room.Floor - (room.Floor is > 0 and < 1 ? Foundations : 0);
        Rect[] local = [.. holes.Select(hole => hole with { X = hole.X - from + Half, Y = hole.Y - foot })];
        return Wall(to - from + WallThickness, room.Floor + room.Height + FloorThickness - foot, WallThickness, local)
            .Unseen()
            .Turned(y: line.U.X > 0 ? 0 : -90)
            .At(line.Origin + line.U * (from - Half) + Vector3.Up * foot);
    }

    void LayFloor(Room room)
    {
        float ceiling = room.Floor + room.Height;
        var white =
            room.Decor.Walls.Surface == Surfaces.Plaster
                ? room.Decor.Walls with
                {
                    Colour = Palette.Bone,
                }
                : room.Decor.Floor;
        inside.Add(Level(room, room.Floor, Vector3.Up, room.Decor.Floor, ShaftsAt(room.Floor)));
        inside.Add(Level(room, ceiling, Vector3.Down, white, ShaftsAt(ceiling + FloorThickness)));
        Collide(
            SolidFloor(room.Area, room.Floor),
            room.Decor.Floor.Surface == Surfaces.Planks ? Tags.Wood : ItemLinks.NoTag
        );
        if (RoomAt(room.Centre.WithY(ceiling + 1)) == null)
            shell.Add(SolidFloor(room.Area, ceiling + FloorThickness));
    }

    /// <summary>Nobody has swept for years: scraps of paper, and crumbs of plaster along the walls.</summary>
    void Litter(Room room)
    {
        var (area, shaftsHere) = (room.Area, ShaftsAt(room.Floor));
        for (int n = 0; n < area.Width * area.Height / 5; n++)
        {
            var share = new Vector2(Textures.Hash(n, rooms.IndexOf(room)), Textures.Hash(n + 99, (int)area.Width));
            var at =
                area.Min
                + new Vector2(0.3f)
                + (area.Size - new Vector2(0.6f)) * (n % 2 == 0 ? share : share with { X = MathF.Round(share.X) });
            if (shaftsHere.Any(shaft => Vector2.Distance(shaft.Centre, at) < shaft.Size.Length() / 2 + 0.2f))
                continue;
            var scrap =
                n % 2 == 0
                    ? Plate(Outlines.Rectangle(0.15f, 0.21f))
                        .Turned(x: 87)
                        .Painted(n % 4 == 0 ? Palette.Bone : Palette.Cardboard)
                    : Lathe(Outlines.Points(0.07f, -0.02f, 0, 0.025f), 3)
                        .At(0.06f, 0, 0)
                        .Scaled(1, 1, 1.5f)
                        .Around(2)
                        .Painted(room.Decor.Walls.Colour.Shaded(0.8f));
            inside.Add(scrap.Turned(y: n * 67).At(at.X, room.Floor + 0.018f, at.Y));
        }
    }

    Rect[] ShaftsAt(float floor) =>
        [.. shafts.Where(shaft => MathF.Abs(shaft.Floor - floor) < 0.01f).Select(shaft => shaft.Area)];

    Shape SolidFloor(Rect area, float top)
    {
        Rect[] local = [.. ShaftsAt(top).Select(hole => hole with { X = hole.X - area.X, Y = hole.Y - area.Y })];
        return Wall(area.Width, area.Height, FloorThickness, local)
            .Unseen()
            .Turned(x: 90)
            .At(area.X, top - FloorThickness / 2, area.Y);
    }

    static Shape Level(Room room, float height, Vector3 normal, Coat coat, Rect[] holes)
    {
        var (min, max) = (room.Area.Min, room.Area.Max);
        const float Reach = CornerShade + Half;
        return Grid(
            new(Vector3.Up * height, Vector3.UnitX, Vector3.UnitZ, normal),
            Breaks(min.X, max.X, [min.X + Reach, max.X - Reach]),
            Breaks(min.Y, max.Y, [min.Y + Reach, max.Y - Reach]),
            holes,
            _ => coat,
            (x, z) => NearEnds(x, min.X + Half, max.X - Half) * NearEnds(z, min.Y + Half, max.Y - Half)
        );
    }

    static float NearEnds(float at, float from, float to) =>
        Maths.Lerp(0.78f, 1, MathF.Min(at - from, to - at) / CornerShade);

    static float[] Breaks(float from, float to, IEnumerable<float> between) =>
        [
            .. between
                .Where(at => at > from + 0.005f && at < to - 0.005f)
                .Append(from)
                .Append(to)
                .Order()
                .DistinctBy(at => MathF.Round(at, 3)),
        ];

    /// <summary>
    /// Quads between the given lines, with a finish for each row and shade at each corner. A hole splits only the rows
    /// it crosses; where one cell's corner falls on another's edge, that edge takes the corner too, so no seam opens.
    /// </summary>
    static Shape Grid(
        Sheet sheet,
        float[] us,
        float[] vs,
        Rect[] holes,
        Func<float, Coat> coatAt,
        Func<float, float, float> lightAt
    )
    {
        holes =
        [
            .. holes.Where(hole => hole.Max.X > us[0] && hole.X < us[^1] && hole.Max.Y > vs[0] && hole.Y < vs[^1]),
        ];
        List<(float X, float Y, float Right, float Top)> cells = [];
        foreach (var (low, high) in vs.Zip(vs[1..]))
        {
            var crossing = holes.Where(hole => hole.Max.Y > low + 0.005f && hole.Y < high - 0.005f).ToList();
            float[] columns = Breaks(
                us[0],
                us[^1],
                [.. us, .. crossing.SelectMany(hole => new[] { hole.X, hole.Max.X })]
            );
            foreach (var (left, right) in columns.Zip(columns[1..]))
            {
                float bottom = low;
                foreach (
                    var hole in crossing
                        .Where(hole => hole.X < (left + right) / 2 && hole.Max.X > (left + right) / 2)
                        .OrderBy(hole => hole.Y)
                )
                {
                    if (hole.Y > bottom + 0.005f)
                        cells.Add((left, bottom, right, hole.Y));
                    bottom = MathF.Max(bottom, hole.Max.Y);
                }
                if (bottom < high - 0.005f)
                    cells.Add((left, bottom, right, high));
            }
        }

        Vector2[] points =
        [
            .. cells
                .SelectMany(cell =>
                    new Vector2[]
                    {
                        new(cell.X, cell.Y),
                        new(cell.Right, cell.Top),
                        new(cell.X, cell.Top),
                        new(cell.Right, cell.Y),
                    }
                )
                .DistinctBy(point => (MathF.Round(point.X, 3), MathF.Round(point.Y, 3))),
        ];
        List<Facet> facets = [];
        foreach (var cell in cells)
        {
            var coat = coatAt((cell.Y + cell.Top) / 2);
            var ring = Ring(cell);
            int corner = Enumerable
                .Range(0, ring.Length)
                .FirstOrDefault(at => IsCorner(at) && IsCorner(at - 1) && IsCorner(at + 1), -1);
            if (corner >= 0)
                for (int step = 1; step < ring.Length - 1; step++)
                    Add(
                        At(ring[corner]),
                        At(ring[(corner + step) % ring.Length]),
                        At(ring[(corner + step + 1) % ring.Length]),
                        coat.Surface
                    );
            else
                foreach (var (from, to) in ring.Zip([.. ring[1..], ring[0]]))
                    Add(At(new Vector2(cell.X + cell.Right, cell.Y + cell.Top) / 2), At(from), At(to), coat.Surface);

            bool IsCorner(int at)
            {
                var point = ring[(at + ring.Length) % ring.Length];
                return (Near(point.X, cell.X) || Near(point.X, cell.Right))
                    && (Near(point.Y, cell.Y) || Near(point.Y, cell.Top));
            }

            Corner At(Vector2 at) =>
                new(
                    sheet.Origin + sheet.U * at.X + sheet.V * at.Y,
                    sheet.Normal,
                    default,
                    coat.Colour.Shaded(lightAt(at.X, at.Y))
                );
        }
        return new(facets);

        // The points on a cell's edge, once round it from its lower left corner.
        Vector2[] Ring((float X, float Y, float Right, float Top) cell)
        {
            var (width, height) = (cell.Right - cell.X, cell.Top - cell.Y);
            return
            [
                .. points
                    .Select(point =>
                        (
                            Point: point,
                            Along: Near(point.Y, cell.Y) && Within(point.X, cell.X, cell.Right) ? point.X - cell.X
                            : Near(point.X, cell.Right) && Within(point.Y, cell.Y, cell.Top) ? width + point.Y - cell.Y
                            : Near(point.Y, cell.Top) && Within(point.X, cell.X, cell.Right)
                                ? width + height + cell.Right - point.X
                            : Near(point.X, cell.X) && Within(point.Y, cell.Y, cell.Top)
                                ? 2 * width + height + cell.Top - point.Y
                            : -1
                        )
                    )
                    .Where(one => one.Along > -0.001f)
                    .OrderBy(one => one.Along)
                    .Select(one => one.Point),
            ];
        }

        static bool Near(float a, float b) => MathF.Abs(a - b) < 0.0005f;

        static bool Within(float at, float from, float to) => at > from - 0.0005f && at < to + 0.0005f;

        void Add(Corner a, Corner b, Corner c, Material surface)
        {
            var facet = new Facet(a, b, c, surface);
            facets.Add(Vector3.Dot(facet.Facing, sheet.Normal) > 0 ? facet : facet.Reversed);
        }
    }
}
