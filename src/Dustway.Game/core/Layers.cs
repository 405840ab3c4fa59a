namespace Dustway.Game;

/// <summary>The layers that nodes are sorted into for cameras, rays and collisions, and the masks made of them.</summary>
public static class Layers
{
    /// <summary>Buildings, rocks and whatever else is solid and stays where it is.</summary>
    public const int Default = 0;

    /// <summary>The solid colliders of loose items and car parts.</summary>
    public const int Item = 1;

    /// <summary>Trigger volumes that no look ray finds: storage zones, storms, fields, damage.</summary>
    public const int Zone = 2;
    public const int Hose = 3;

    /// <summary>The solid colliders of a vehicle's body.</summary>
    public const int Vehicle = 4;
    public const int Ui = 5;
    public const int Wheel = 6;
    public const int Creature = 7;

    /// <summary>Shapes that only the look ray finds: knobs, switches, seats, push handles, ladders.</summary>
    public const int Usable = 8;

    /// <summary>Where shots and blows hit a player.</summary>
    public const int PlayerBody = 9;
    public const int SeatedPlayer = 10;

    /// <summary>Solid for everything but hoses.</summary>
    public const int HosePassable = 11;

    /// <summary>The walking player's colliders, and whatever of the player its own camera does not draw.</summary>
    public const int Player = 12;
    public const int Slot = 13;

    /// <summary>The openings of tanks.</summary>
    public const int Tank = 14;
    public const int Road = 15;
    public const int Interior = 16;
    public const int Sand = mainscript.sandLayer;
    public const int Stimulus = 18;
    public const int Sand2 = mainscript.sandLayer2;
    public const int Held = mainscript.pickedUpLayer;
    public const int RightHand = 21;

    /// <summary>The feelers of the player and of creatures.</summary>
    public const int Sensor = 22;
    public const int Glass = mainscript.glassLayer;

    /// <summary>A vehicle's feeler for the building that it stands in.</summary>
    public const int InteriorSensor = 24;

    /// <summary>Fills a vehicle's wheel arches, where a mounted wheel has no colliders, for loose and held things alone.</summary>
    public const int WheelWell = 25;

    /// <summary>Drawn by the far camera alone.</summary>
    public const int Distant = 26;
    public const int Sky = 27;
    public const int ComputerScreen = 28;
    public const int GrassBending = 29;
    public const int Preview = 30;

    /// <summary>Creatures' bites: they find a player by its flesh alone, so that a bite hurts once, not once a collider.</summary>
    public const int Bite = 31;

    public const int GroundMask = 1 << Sand | 1 << Sand2 | 1 << Road;

    /// <summary>What never moves.</summary>
    public const int SceneryMask = GroundMask | 1 << Default;
    public const int ItemsMask = 1 << Item | 1 << Vehicle | 1 << HosePassable | 1 << Glass;

    /// <summary>What can be stood on or bumped into, the player and what it holds aside.</summary>
    public const int SolidMask = SceneryMask | ItemsMask | 1 << Creature;

    /// <summary>What the player can look at and handle.</summary>
    public const int LookMask = SolidMask | 1 << Usable | 1 << Hose;
    public const int PlayersMask = 1 << Player | 1 << SeatedPlayer;

    /// <summary>What a camera that stands in the world may see.</summary>
    public const int WorldViewMask = ~(
        1 << Ui | 1 << Distant | 1 << Sky | 1 << ComputerScreen | 1 << GrassBending | 1 << Preview
    );

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            mask |= 1 << layer;
        return mask;
    }
}
