namespace Dustway.Content;

/// <summary>How a body ends.</summary>
public enum BackStyle
{
    /// <summary>A fixed rear window and a boot lid.</summary>
    Boot,

    /// <summary>A tailgate in the slope from the roof to the deck.</summary>
    Hatch,

    /// <summary>The roof runs on to an upright tailgate.</summary>
    Estate,

    /// <summary>A boot, and a folded hood in place of the roof.</summary>
    Open,

    /// <summary>A cab, and an open bed between the rear wings.</summary>
    Pickup,

    /// <summary>A wall with a window: a lorry's cab or a bus.</summary>
    Wall,
}

public enum GrilleStyle
{
    Slats,
    Teeth,
    Mesh,

    /// <summary>A narrow shield between lamps that sit in paint.</summary>
    Shield,

    /// <summary>Painted metal with a moulding, in front of an engine that needs no air from there.</summary>
    Blank,

    /// <summary>Two tall openings of upright bars, one each side of a painted nose.</summary>
    Split,

    /// <summary>Bright bars from lamp to lamp, with the lamps set in their frame.</summary>
    Wide,
}

public enum BumperStyle
{
    /// <summary>One blade wrapped round the corners.</summary>
    Blade,

    /// <summary>A blade in two halves that leaves the middle of the face bare.</summary>
    Split,
}

public enum DashStyle
{
    /// <summary>Padded black, with a strip of veneer and a square hood.</summary>
    Veneer,

    /// <summary>Bare painted steel with an arched hood.</summary>
    Painted,

    /// <summary>Moulded in the colour of the trim, with a hood that runs on over the middle.</summary>
    Moulded,
}

/// <summary>
/// The few measurements that a closed body is cut from, in metres from the ground and from midway between the axles.
/// The defaults are those of a small saloon.
/// </summary>
public sealed record BodyPlan
{
    public float Width { get; init; } = 1.62f;
    public float Wheelbase { get; init; } = 2.42f;
    public float WheelRadius { get; init; } = 0.3f;

    /// <summary>The heights of the body's underside, of the foot of its windows and of its roof.</summary>
    public float Floor { get; init; } = 0.24f;
    public float Belt { get; init; } = 0.88f;
    public float Roof { get; init; } = 1.43f;

    /// <summary>The top corner of the front, as (z, y).</summary>
    public Vector2 Nose { get; init; } = new(1.86f, 0.8f);

    /// <summary>Along z: the foot and the top of the windscreen, then the top and the foot of the rear window.</summary>
    public float Cowl { get; init; } = 0.72f;
    public float RoofFront { get; init; } = 0.33f;
    public float RoofRear { get; init; } = -1.08f;
    public float Deck { get; init; } = -1.42f;

    /// <summary>The top corner of the back, as (z, y).</summary>
    public Vector2 Tail { get; init; } = new(-2.12f, 0.84f);

    public BackStyle Back { get; init; }

    /// <summary>Along z: where each door ends, from the front. The first begins at the windscreen.</summary>
    public float[] DoorEnds { get; init; } = [-0.44f, -1.22f];

    /// <summary>Along z: the front and the back of each fixed side window.</summary>
    public (float Front, float Back)[] Windows { get; init; } = [];

    /// <summary>Along z: further doorways, which whoever finishes the body fills.</summary>
    public (float Front, float Back)[] Doorways { get; init; } = [];

    /// <summary>Whether those further doorways are on the right side only.</summary>
    public bool KerbsideOnly { get; init; }

    /// <summary>0 is a crisp box, 1 a pebble.</summary>
    public float Roundness { get; init; } = 0.25f;

    /// <summary>The share of its width that the body loses between its belt and its roof.</summary>
    public float Tumblehome { get; init; } = 0.17f;

    /// <summary>How far the rear wings rise above the boot.</summary>
    public float Fins { get; init; }

    public GrilleStyle Grille { get; init; }
    public BumperStyle Bumper { get; init; }

    /// <summary>How tall the guards that stand on a bright bumper are, and how far out they stand as a share of the half-width; none if 0.</summary>
    public float Overriders { get; init; } = 0.15f;
    public float OverriderReach { get; init; } = 0.5f;
    public DashStyle Dash { get; init; }
    public int Spokes { get; init; } = 2;
    public Colour Trim { get; init; } = Palette.Leather;

    /// <summary>A roof in another colour than the body.</summary>
    public Colour? RoofColour { get; init; }

    public bool Chrome { get; init; } = true;
    public bool UprightTailLamps { get; init; }
    public bool Headrests { get; init; }
    public bool RearEngine { get; init; }
    public bool GloveBox { get; init; } = true;
    public bool Sunroof { get; init; }
    public bool Peak { get; init; }
    public bool RoofRack { get; init; }
    public bool LooseFrontPanel { get; init; }

    /// <summary>The driver sits high, above the front axle or before it, with the engine under the floor.</summary>
    public bool Upright { get; init; }

    /// <summary>The width of an engine cover between the front seats, which stand clear of it; none if 0.</summary>
    public float CoverWidth { get; init; }
}
