using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// Lamps, pictures, tanks and seats: what the building keeps lists of.
public sealed partial class Site
{
    const int ChairPose = 1;

    static readonly Material Dark = new() { Colour = Palette.Bone.Shaded(0.8f), Smoothness = 0.6f };
    static readonly Material Shining = new() { Colour = Palette.WarmLight.Shaded(1.3f), Unlit = true };

    readonly Dictionary<Room, (Vector3 At, Quaternion Facing)> switchPlaces = [];
    readonly List<Renderer> indoorParts = [];

    /// <summary>Lamps on one switch, which is on a wall at its place and faces the way it is turned.</summary>
    public Site Lamps(Vector3 switchAt, float switchYaw, float range, params Vector3[] bulbs)
    {
        var node = Root.Child("Light switch", switchAt, new(0, switchYaw, 0));
        ShowIndoors(node, Box(0.09f, 0.12f, 0.03f).Painted(Palette.Bone, Surfaces.Plastic));
        var toggle = node.Child("Toggle", new(0, 0, 0.015f), new(25, 0, 0));
        ShowIndoors(toggle, Box(0.022f, 0.022f, 0.05f, 0).Painted(Palette.Charcoal));
        node.Reach(new(0.2f, 0.24f, 0.12f));
        var group = node.Add(
            new flashlightscript
            {
                mON = Shining,
                mOFF = Dark,
                randomStart = true,
                sound = Sounds.Switch,
                volume = 0.6f,
                GButton = toggle,
                GButtonOn = node.Child("On", toggle.LocalPosition, new(-25, 0, 0)),
                GButtonOff = node.Child("Off", toggle.LocalPosition, new(25, 0, 0)),
                Lamps = [.. bulbs.Select(at => Lamp(at, range))],
            }
        );
        node.Add(new electronicsscript { flashlights = [group] });
        Building.buttons.Add(group);
        return this;
    }

    /// <summary>A framed picture whose middle is at a point of a wall.</summary>
    public void Hang(Vector3 at, float yaw, float width)
    {
        var (height, frame) = (width * 0.75f, Rectangle(width, width * 0.75f));
        inside.Add(
            Extrude(frame.Inset(-0.05f), 0.04f, 0, frame)
                .At(0, 0, 0.02f)
                .Painted(Palette.Walnut, Surfaces.Wood)
                .Turned(y: yaw)
                .At(at)
        );
        var node = Root.Child("Painting", at, new(0, yaw, 0));
        var canvas = ShowIndoors(node, Picture(width, height, Paintings.Blank).Turned(y: 180).At(0, 0, 0.015f));
        var dealer = Root.GetOrAdd<paintingMain>();
        dealer.defindex = [.. Enumerable.Range(0, Paintings.Count)];
        Building.paintings.Add(
            node.Add(
                new paintingScript
                {
                    r = canvas,
                    defmat = Paintings.Blank,
                    main = dealer,
                    index = -1,
                }
            )
        );
    }

    /// <summary>A tank that is part of the building, and so can be neither holed nor blown out of it.</summary>
    public tankscript Tank(Node at, float capacity, mainscript.fluidenum kind, float litres)
    {
        var tank = at.Tank(capacity).Holding(kind, litres);
        (tank.parentDest, tank.neverExplode, tank.noShootHole, tank.noShootExplode) = (null, true, true, true);
        Building.tanks.Add(tank);
        return tank;
    }

    /// <summary>An opening to put a hose on, which spills nothing by itself.</summary>
    public void Outlet(tankscript tank, Vector3 at, float across)
    {
        var outlet = tank.Mouth(at, across, bore: 2.4f);
        outlet.noPour = true;
        Building.valves.Add(outlet);
    }

    /// <summary>A tap with a cross handle; its spout is that far in front of and below the handle.</summary>
    public void Tap(tankscript tank, Vector3 spout, float bore = 1.2f)
    {
        var handle = tank.Node.Child("Tap handle", spout + new Vector3(0, 0.1f, -0.06f));
        ShowIndoors(
            handle,
            Box(0.1f, 0.016f, 0.016f, 0).Turned(y: 20).Around(3).Painted(Palette.Brick, Surfaces.Plastic)
        );
        var tap = tank.Tap(spout, handle, bore);
        (tap.canToggle, ((SphereCollider)tap.col!).Radius) = (true, 0.11f);
        Building.valves.Add(tap);
    }

    /// <summary>A place to sit, on top of a bench or a chair that faces the node's way.</summary>
    public void Seat(Node on, Vector3 at)
    {
        var node = on.Child("Seat", at);
        node.Reach(new(0.5f, 0.16f, 0.45f));
        Building.seats.Add(
            node.Add(
                new seatscript
                {
                    seatID = Building.seats.Count,
                    sitPos = node.Child("Sitter"),
                    defPose = ChairPose,
                    rotLimit = 140,
                    showSleepText = true,
                }
            )
        );
    }

    Renderer ShowIndoors(Node node, Shape shape)
    {
        ShowMoving(node, shape);
        indoorParts.Add(movingParts[^1]);
        return movingParts[^1];
    }

    flashlightscript.Lamp Lamp(Vector3 at, float range)
    {
        var bulb = Root.Child("Bulb", at);
        ShowMoving(bulb, Ball(0.075f, 6).Painted(Colour.White, Dark));
        var light = bulb.Child("Light", new(0, -0.3f, 0));
        var glow = light.Add(
            new Light
            {
                Kind = LightKind.Point,
                Colour = Palette.WarmLight,
                Intensity = 0.6f + range * 0.06f,
                Range = range,
            }
        );
        // Whatever hangs in a cellar is failing, and so is one bulb in six elsewhere.
        if (at.Y < 0 || Textures.Hash((int)(at.X * 10), (int)(at.Z * 10)) < 1 / 6f)
            glow.Failing();
        light.Active = false;
        return new()
        {
            R = [movingParts[^1]],
            Lights = [light],
            Working = [bulb],
        };
    }

    /// <summary>The first doorway of each room gets its switch, on the handle's side unless a corner is in the way.</summary>
    void NoteSwitchPlaces(Node doorway, float width)
    {
        foreach (int way in (int[])[-1, 1])
        foreach (int hand in (int[])[1, -1])
        {
            var at = doorway.ToWorld(new(hand * (width / 2 + 0.2f), 1.3f, way * (Half + 0.015f)));
            var room = RoomAt(doorway.ToWorld(new(0, 1, way * 0.3f)));
            if (room != null && room.Holds(at + doorway.Right * (hand * 0.2f)))
                switchPlaces.TryAdd(room, (at, Quaternion.Look(doorway.Forward * way)));
        }
    }

    void Illuminate(Room room)
    {
        var (area, top) = (room.Area, room.Floor + room.Height);
        var (at, facing) = switchPlaces.GetValueOrDefault(
            room,
            (new(area.Centre.X, room.Floor + 1.3f, area.Max.Y - Half - 0.015f), Quaternion.Euler(0, 180, 0))
        );
        bool alongX = area.Width > area.Height;
        float length = MathF.Max(area.Width, area.Height);
        var apart = length < 8 ? default : (alongX ? Vector3.UnitX : Vector3.UnitZ) * (length / 4);
        float drop = MathF.Min(room.Height - 2.08f, 0.6f);
        var middle = room.Centre.WithY(top - drop);
        Vector3[] bulbs = apart == default ? [middle] : [middle - apart, middle + apart];
        inside.AddRange(bulbs.Select(bulb => Joinery.Pendant(drop).At(bulb)));
        Lamps(at, facing.Angles.Y, MathF.Max(length / bulbs.Length, 4) * 1.25f, bulbs);
    }
}
