using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// Doors, windows, stairs and ladders. Each is modelled in the middle of its wall, facing out of its room along +z.
public sealed partial class Site
{
    /// <summary>The name of the nodes that stand just outside each way in, facing it.</summary>
    public const string EntranceName = "Entrance";

    const float DoorWidth = 1.05f,
        DoorHeight = 2.1f,
        Casing = 0.07f;

    /// <summary>The ways in from outside; an open doorway is a door that is not there.</summary>
    readonly List<usablescript> outerDoors = [];

    public void AddDoor(Room room, Side side, float at, Colour paint, bool glazed)
    {
        var frame = Cut(room, side, at, DoorWidth, DoorHeight);
        var hinge = frame.Child("Door", new(-DoorWidth / 2 + Casing / 2, 0, -0.05f));
        float width = DoorWidth - Casing;
        Swing(room, side, at, hinge, Joinery.Door(width, DoorHeight - Casing, paint, glazed), 100, width)
            .Sounding(Sounds.Unlatch, Sounds.WoodDoorShut, Sounds.EndStop, Sounds.CreakLoop);
    }

    public void AddGates(Room room, Side side, float at, Colour paint, float width, float height)
    {
        var frame = Cut(room, side, at, width, height);
        var leaf = Joinery.Gate(width / 2 - Casing / 2, height - Casing, paint);
        foreach (int way in (int[])[1, -1])
        {
            var hinge = frame.Child("Gate", new(-way * (width - Casing) / 2, 0, Half));
            Swing(room, side, at, hinge, way > 0 ? leaf : leaf.Flipped(), -way * 115, way * width / 2)
                .Sounding(Sounds.Unlatch, Sounds.MetalDoorShut, Sounds.EndStop, Sounds.SqueakLoop);
        }
    }

    public void AddDoorway(Room room, Side side, float at, float width, float height)
    {
        Cut(room, side, at, width, height);
        if (LeadsOut(room, side, at))
            outerDoors.Add(null!);
    }

    public void AddWindow(Room room, Side side, float at, Window window)
    {
        var foot = room.OnWall(side, at) + Vector3.Up * window.Sill;
        openings.Add(new(foot, side is Side.Front or Side.Back, window.Width, window.Height, Glazed: true));
        yard.Add(Joinery.Window(window, Trim).Mapped().Turned(y: 90 * (int)side).At(foot));
        blinds.Add(Blind(window.Width, window.Height, Palette.Navy.Shaded(0.8f)).Turned(y: 90 * (int)side).At(foot));
    }

    /// <summary>A ladder up a wall and through the ceiling, to whatever is above.</summary>
    public Site Ladder(Room room, Side side, float at)
    {
        const float Hatch = 1.1f;
        var wall = room.OnWall(side, at) - Content.Room.Outward(side) * Half;
        var middle = wall - Content.Room.Outward(side) * (Hatch / 2);
        OpenCeiling(room, new(middle.X - Hatch / 2, middle.Z - Hatch / 2, Hatch, Hatch));
        // On a roof there is no wall behind its top, and a climber would go straight over the parapet.
        shell.Add(
            Furniture
                .Bulk(Hatch, 2.6f, WallThickness)
                .Turned(y: 90 * (int)side)
                .At(room.OnWall(side, at) + Vector3.Up * room.Height)
        );
        var ladder = Yard.Ladder(room.Height + FloorThickness, Palette.Iron);
        Furnish(ladder, wall - Content.Room.Outward(side) * 0.1f, 90 * (int)side + 180, null);
        return this;
    }

    /// <summary>A flight that starts at a point of the floor and climbs towards one side, through the ceiling.</summary>
    public Site Stairs(Room room, float x, float z, Side towards)
    {
        const float Width = 1.2f;
        float rise = room.Height + FloorThickness;
        float run = rise * 1.35f;
        var (foot, turn) = (new Vector3(x, room.Floor, z), Quaternion.Euler(0, 90 * (int)towards, 0));
        var well = Bounds
            .Empty.With(foot + turn * new Vector3(-Width / 2, 0, 0.2f))
            .With(foot + turn * new Vector3(Width / 2, 0, run));
        OpenCeiling(room, new(well.Min.X, well.Min.Z, well.Size.X, well.Size.Z));
        Furnish(Joinery.Stairs(Width, rise, run), foot, 90 * (int)towards, null);
        return this;
    }

    static Shape Blind(float width, float height, Colour colour) =>
        Plate(Rectangle(width, height)).Turned(y: 180).At(0, height / 2, -0.09f).Painted(colour, Surfaces.Plastic);

    void OpenCeiling(Room room, Rect area)
    {
        float above = room.Floor + room.Height + FloorThickness;
        shafts.Add((area, above));
        var rim = Rectangle(area);
        inside.Add(
            Slab(rim.Inset(-0.06f), FloorThickness + 0.03f, 0, rim.Inset(0.005f))
                .At(0, above - FloorThickness / 2, 0)
                .Painted(Palette.Walnut, Surfaces.Wood)
        );
    }

    bool LeadsOut(Room room, Side side, float at) =>
        RoomAt(room.OnWall(side, at) + Content.Room.Outward(side) * 0.3f + Vector3.Up) == null;

    /// <summary>Makes a cased opening down to the floor, with a step if it leads out, and returns its frame.</summary>
    Node Cut(Room room, Side side, float at, float width, float height)
    {
        var (foot, yaw) = (room.OnWall(side, at), 90 * (int)side);
        openings.Add(new(foot, side is Side.Front or Side.Back, width, height, Glazed: false));
        var casing = Joinery.Casing(width, height, Casing).Painted(Trim, Surfaces.Wood);
        var frame = Root.Child("Doorway", foot, new(0, yaw, 0));
        NoteSwitchPlaces(frame, width);
        if (!LeadsOut(room, side, at))
        {
            inside.Add(casing.Turned(y: yaw).At(foot));
            return frame;
        }
        if (room.Floor < 1)
        {
            casing += Joinery.Threshold(width + 0.3f, room.Floor);
            frame.Child(EntranceName, new(0, -room.Floor, 1.6f), new(0, 180, 0));
        }
        Put(new(casing) { Tag = ItemLinks.NoTag }, foot.X, foot.Z, yaw, y: foot.Y);
        blinds.Add(Blind(width, height, Trim.Shaded(0.5f)).Turned(y: yaw).At(foot));
        return frame;
    }

    usablescript Swing(Room room, Side side, float at, Node hinge, Shape leaf, float degrees, float handle)
    {
        var door = AddHinged(hinge, leaf, degrees, new(handle, 1, 0), indoors: !LeadsOut(room, side, at));
        if (LeadsOut(room, side, at))
            outerDoors.Add(door);
        return door;
    }

    /// <summary>A leaf that swings about its node's y axis, and whose angle the building remembers.</summary>
    public usablescript AddHinged(Node hinge, Shape leaf, float degrees, Vector3 handle, bool indoors = true)
    {
        ShowMoving(hinge, indoors ? leaf.Tinted(corner => corner.Colour.Shaded(Indoors)) : leaf);
        if (indoors)
            indoorParts.Add(movingParts[^1]);
        hinge.Tag = Tags.Wood;
        hinge.Collide(leaf);
        Building.doors.Add(hinge.Door(Vector3.Up, degrees, handle));
        return Building.doors[^1];
    }

    /// <summary>Keeps the weather and the outside's sounds out of a room.</summary>
    void Shelter(Room room) =>
        Root.Room(
            room.Centre + Vector3.Up * (room.Height / 2),
            new(room.Area.Width, room.Height, room.Area.Height),
            room.Floor < 0 ? [] : outerDoors
        );
}
