namespace Dustway.Content;

/// <summary>
/// Builds a building from a floor plan: rooms with their openings and furniture, a roof, and whatever stands in the
/// yard. The ground is y = 0, and the front faces the road, towards +z.
/// </summary>
[Shared]
public sealed partial class Site
{
    public const float WallThickness = 0.2f;

    /// <summary>The ground floor is this far above the ground, and a floor between two storeys this thick.</summary>
    public const float Plinth = 0.12f,
        FloorThickness = 0.2f;

    /// <summary>Metres up to which the rooms are drawn, the small things outside, and the building at all.</summary>
    const float RoomsSeen = 70,
        YardSeen = 260,
        Seen = 2600;

    /// <summary>Daylight comes from all sides alike, so rooms are made dimmer in their colours.</summary>
    const float Indoors = 0.95f;

    readonly List<Room> rooms = [];
    readonly List<Shape> shell = [],
        yard = [],
        inside = [],
        blinds = [];
    readonly List<Renderer> movingParts = [];

    public Site(Coat walls, Colour trim)
    {
        (Walls, Trim) = (walls, trim);
        Building = Root.Add(
            new buildingscript { bacon = Beacon.AddTo(Root, developerBaconScript.baconType.building, 14) }
        );
        Root.Add(new materialChangeScript());
    }

    public Node Root { get; } = new("Building");
    public buildingscript Building { get; }
    public Coat Walls { get; }

    /// <summary>The paint of its window frames and doors.</summary>
    public Colour Trim { get; }

    /// <summary>A band of another finish along the foot of the outer walls, and its height.</summary>
    public (Coat Coat, float Height) Base { get; init; } = (new(Palette.Stone, Surfaces.Concrete), 0.4f);

    public Room Room(
        float left,
        float back,
        float right,
        float front,
        Decor decor,
        float height = 2.7f,
        float floor = Plinth
    )
    {
        rooms.Add(new(this, Rect.Between(new(left, back), new(right, front)), floor, height, decor));
        return rooms[^1];
    }

    /// <summary>A room of the same area on top of another.</summary>
    public Room Above(Room below, Decor decor, float height = 2.7f) =>
        Room(
            below.Area.X,
            below.Area.Y,
            below.Area.Max.X,
            below.Area.Max.Y,
            decor,
            height,
            below.Floor + below.Height + FloorThickness
        );

    /// <summary>A room under another, with the hole in the ground that it needs.</summary>
    public Room Cellar(Room above, float height = 2.3f)
    {
        var (area, hole) = (above.Area, Root.Child("Hole in the ground", above.Centre.WithY(0)));
        hole.LocalScale = new(area.Width + WallThickness / 2, 1, area.Height + WallThickness / 2);
        hole.Add(new digholescript2());
        return Room(
            area.X,
            area.Y,
            area.Max.X,
            area.Max.Y,
            Decor.Cellar,
            height,
            above.Floor - FloorThickness - height
        );
    }

    /// <summary>Something large, which is seen from afar: a roof, a canopy, a tower.</summary>
    public Site Add(Shape shape)
    {
        shell.Add(shape);
        return this;
    }

    /// <summary>A roof, less whatever of its eaves would reach into a neighbouring room.</summary>
    public Site AddRoof(Shape roof) => Add(rooms.Aggregate(roof, Outside));

    /// <summary>Something small that stands outside.</summary>
    public Site Put(Fixture fixture, float x, float z, float yaw = 0, Loot? loot = null, float y = 0)
    {
        yard.Add(Place(fixture, new(x, y, z), yaw, loot));
        return this;
    }

    /// <summary>Something that may lie on the ground here; turned at random unless a yaw is given.</summary>
    public Site Find(Loot loot, float x, float z, float? yaw = null, float y = 0) =>
        Find(loot, new Vector3(x, y, z), yaw);

    public Site Find(Loot loot, Vector3 at, float? yaw = null)
    {
        Root.Child("Spawn point", at, new(0, yaw ?? 0, 0)).Add(loot.NewPoint(turned: yaw == null));
        return this;
    }

    /// <summary>Things for a metal detector, in a ring round the building.</summary>
    public Site Buries(float fromRadius, float chance = 0.6f)
    {
        var spot = Root.Child("Buried things", new(0, 0, -4));
        spot.Add(
            new undergroundSpawnScript
            {
                center = spot,
                minRadius = fromRadius,
                maxRadius = fromRadius + 6,
                minOffsetty = -0.6f,
                maxOffsetty = -0.35f,
                chance = chance,
                minCount = 1,
                maxCount = 3,
                spawn = Loot.Treasure.Rows(),
            }
        );
        return this;
    }

    /// <summary>A power line from a bracket here to the nearest pole of the road.</summary>
    public Site Wired(float x, float y, float z)
    {
        yard.Add(Yard.CableMast.At(x, y, z));
        var cable = Roadside.AddCable(Root, new(x, y + 1.25f, z));
        // It has no length until it finds a pole.
        cable.LocalScale = new(0.001f);

        Building.connectToPole = Root.Add(new ropeScript { ropes = [cable] });
        return this;
    }

    /// <summary>Somebody may have left a ramp for jumping behind it.</summary>
    public Site MayHaveRamp(float radius)
    {
        (Building.rampPrefab, Building.rampChance) = (Yard.Ramp, 0.15f);
        (Building.rampMinRadius, Building.rampMaxRadius) = (radius, radius + 3);
        return this;
    }

    /// <summary>Bats fly round it at Halloween, or always.</summary>
    public Site Haunted(float height, bool always = false)
    {
        (Building.randomFlyerOnHalloween, Building.forceRandomFlyer) = (true, always);
        (Building.randomFlyerOffsetty, Building.randomFlyerVertical) = (height, 2);
        (Building.randomFlyerHorizontalMin, Building.randomFlyerHorizontalMax) = (4, 12);
        return this;
    }

    /// <summary>A sound of the place, heard within that many metres.</summary>
    public Site Sounding(SoundClip loop, Vector3 at, float metres, float volume = 0.35f)
    {
        Root.Child("Ambience", at).Ambience(loop, metres / 3, metres, volume);
        return this;
    }

    public void Furnish(Fixture fixture, Vector3 at, float yaw, Loot? loot) =>
        inside.Add(Place(fixture, at, yaw, loot));

    /// <summary>Draws a door or another moving part for as far as the yard is seen.</summary>
    public void ShowMoving(Node node, Shape shape) => movingParts.Add(node.Show(shape, shade: false));

    /// <param name="fade">How many times the level ground's radius it takes to get back to the natural ground.</param>
    public Node Finish(float fade = 3)
    {
        foreach (var room in rooms)
        {
            RaiseWalls(room);
            LayFloor(room);
            Shelter(room);
            Litter(room);
            if (room.Lit)
                Illuminate(room);
        }
        var (whole, near) = (Shape.Join(shell), Shape.Join(yard));
        Collide(whole, ItemLinks.NoTag);
        LevelGround((whole + near).Bounds, fade);

        Renderer[] far = Draw("Shell", whole);
        Renderer[] shut = Draw("Dark windows", Shape.Join(blinds));
        Renderer[] close = [.. far, .. Draw("Yard", near), .. movingParts];
        Root.Add(new lodisablescript());
        Root.Add(new DetailLevels())
            .Add(
                RoomsSeen,
                [.. close, .. Draw("Rooms", Shape.Join(inside).Tinted(corner => corner.Colour.Shaded(Indoors)))]
            )
            .Add(YardSeen, [.. close.Except(indoorParts), .. shut])
            .Add(Seen, [.. far, .. shut]);
        return Root;
    }

    static Shape Outside(Shape shape, Room room)
    {
        var (area, ceiling) = (room.Area, room.Floor + room.Height);
        if (shape.Bounds.Min.Y >= ceiling)
            return shape;
        var cut = shape
            .Sliced(Vector3.UnitX, area.X, area.Max.X)
            .Sliced(Vector3.UnitZ, area.Y, area.Max.Y)
            .Sliced(Vector3.Up, room.Floor, ceiling);
        return cut.Facets.Any(facet => room.Holds(facet.Centre))
            ? cut.Where(facet => !room.Holds(facet.Centre))
            : shape;
    }

    Renderer[] Draw(string name, Shape shape) =>
        shape.TriangleCount == 0 ? [] : [Root.Child(name).Show(shape, shade: false)];

    Shape Place(Fixture fixture, Vector3 at, float yaw, Loot? loot)
    {
        var turn = Quaternion.Euler(0, yaw, 0);
        fixture.Works?.Invoke(this, Root.Child("Fixture", at, new(0, yaw, 0)));
        if (loot != null)
            foreach (var spot in fixture.Spots)
                Find(loot, at + turn * spot, yaw + loot.Yaw + 20 * MathF.Sin(spot.X * 7 + spot.Y * 13 + at.X));
        var shape = OnAFloor(at.Y) ? fixture.Shape.Where(facet => !Underneath(facet)) : fixture.Shape;
        var placed = shape.Shaded().Mapped().Turned(turn).At(at);
        Collide(placed, fixture.Tag);
        return placed;
    }

    bool OnAFloor(float y) => MathF.Abs(y) < 0.001f || rooms.Any(room => MathF.Abs(room.Floor - y) < 0.001f);

    /// <summary>A face turned down at the foot of something that stands on a floor, which nobody ever sees.</summary>
    static bool Underneath(Facet facet) => facet.Centre.Y < 0.005f && facet.Facing.Normalised.Y < -0.99f;

    void Collide(Shape shape, string tag)
    {
        if (shape.Solids.Count == 0)
            return;
        string name = $"Solid ({tag})";
        var holder =
            Root.Children.Find(child => child.Name == name) is var known && known != null ? known : Root.Child(name);
        foreach (var collider in holder.Collide(shape))
            collider.Node.Tag = tag;
    }

    /// <summary>The disc is wider than the building by more than a cell of the terrain, so that all under it is level.</summary>
    void LevelGround(Bounds bounds, float fade)
    {
        var marker = Root.Child("Level ground", bounds.Centre.WithY(0));
        marker.LocalScale = new(bounds.Size.WithY(0).Length() + 8, 1, 1);
        Root.Add(new terrainHeightAlignToBuildingScript { helpPosCoords = [marker], range2 = [fade] });
    }
}
