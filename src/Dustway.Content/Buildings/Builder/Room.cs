namespace Dustway.Content;

/// <summary>A side of a room, by the way it faces outwards. The front is +z and the right +x.</summary>
public enum Side
{
    Front,
    Right,
    Back,
    Left,
}

/// <summary>A room of a floor plan. Its area runs along the middles of its walls, in x and z.</summary>
[Shared]
public sealed class Room(Site site, Rect area, float floor, float height, Decor decor)
{
    public Rect Area => area;
    public float Floor => floor;
    public float Height => height;
    public Decor Decor => decor;

    /// <summary>Whether it has a lamp, with a switch beside its first door.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Its outside, where that is not the building's.</summary>
    public Coat? Outside { get; set; }

    public Vector3 Centre => new(area.Centre.X, floor, area.Centre.Y);

    public static Vector3 Outward(Side side) => Vector3.Round(Quaternion.Euler(0, 90 * (int)side, 0) * Vector3.Forward);

    public bool Holds(Vector3 point) =>
        point.X > area.X
        && point.X < area.Max.X
        && point.Z > area.Y
        && point.Z < area.Max.Y
        && point.Y > floor
        && point.Y < floor + height;

    /// <summary>The foot of a wall's middle line, at an x for the front and back or a z for the sides.</summary>
    public Vector3 OnWall(Side side, float at) =>
        side switch
        {
            Side.Front => new(at, floor, area.Max.Y),
            Side.Back => new(at, floor, area.Y),
            Side.Right => new(area.Max.X, floor, at),
            _ => new(area.X, floor, at),
        };

    public Room Door(Side side, float at, Colour? paint = null, bool glazed = false)
    {
        site.AddDoor(this, side, at, paint ?? site.Trim, glazed);
        return this;
    }

    /// <summary>A pair of big doors that open outwards, for a vehicle.</summary>
    public Room Gates(Side side, float at, Colour paint, float width = 3, float tall = 2.5f)
    {
        site.AddGates(this, side, at, paint, width, tall);
        return this;
    }

    public Room Doorway(Side side, float at, float width = 1.1f, float tall = 2.1f)
    {
        site.AddDoorway(this, side, at, width, tall);
        return this;
    }

    public Room Windows(Side side, params float[] places) => Windows(side, Window.Cottage, places);

    public Room Windows(Side side, Window window, params float[] places)
    {
        foreach (float at in places)
            site.AddWindow(this, side, at, window);
        return this;
    }

    /// <summary>Stands a fixture with its back to a wall.</summary>
    public Room Along(Side side, float at, Fixture fixture, Loot? loot = null, float up = 0)
    {
        float depth = Site.WallThickness / 2 + 0.01f - fixture.Shape.Bounds.Min.Z;
        site.Furnish(fixture, OnWall(side, at) - Outward(side) * depth + Vector3.Up * up, 90 * (int)side + 180, loot);
        return this;
    }

    public Room Put(Fixture fixture, float x, float z, float yaw = 0, Loot? loot = null)
    {
        site.Furnish(fixture, new(x, floor, z), yaw, loot);
        return this;
    }

    /// <summary>Something that may lie on the floor here.</summary>
    public Room Find(Loot loot, float x, float z, float? yaw = null)
    {
        site.Find(loot, new Vector3(x, floor, z), yaw);
        return this;
    }

    /// <summary>An enamel sign on a wall; its lines are split at '/'.</summary>
    public Room Poster(Side side, float at, string text, Colour ground, Colour ink) =>
        Along(side, at, Signs.Board(text, 0.55f, 0.75f, ground, ink).Scaled(1, 1, 0.2f), up: 1.7f);

    public Room Picture(Side side, float at, float size = 0.7f, float up = 1.65f)
    {
        site.Hang(
            OnWall(side, at) - Outward(side) * (Site.WallThickness / 2) + Vector3.Up * up,
            90 * (int)side + 180,
            size
        );
        return this;
    }
}
