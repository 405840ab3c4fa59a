namespace Dustway.Content;

/// <summary>A panel or fitting that comes off a vehicle. On a rear-engined car the boot lid covers the engine.</summary>
public enum Piece
{
    FrontLeftDoor,
    FrontRightDoor,
    RearLeftDoor,
    RearRightDoor,
    SlidingDoor,
    Bonnet,

    /// <summary>Also a tailgate, a tailboard or a van's rear door.</summary>
    BootLid,
    FrontBumper,
    RearBumper,
    FrontPanel,
    GloveLid,
    RearSeat,
    Sunroof,

    /// <summary>A sun peak over the windscreen.</summary>
    Peak,
    EngineCover,
    Bulkhead,
    LeftDropSide,
    RightDropSide,
    HopperLid,
    SideHatch,
    RoofHatch,
}

/// <summary>
/// Where something is fitted. Unturned, instruments, controls and mirrors face the driver (-z), lamps shine along +z
/// and a filler opens along +y.
/// </summary>
public enum Spot
{
    /// <summary>The middle of the engine's underside; there is room for 0.6 by 0.45 by 0.6 m in a car.</summary>
    Engine,

    /// <summary>The radiator's centre; there is room for 0.55 by 0.36 m in a car.</summary>
    Radiator,
    Filler,

    /// <summary>The middle of the underside of a tank that comes off.</summary>
    FuelTank,
    Exhaust,
    LeftHeadlight,
    RightHeadlight,
    FrontPlate,
    RearPlate,
    TowHook,

    /// <summary>A trailer's coupling.</summary>
    Hitch,

    /// <summary>The foot of the mirror's stalk, as for the other two.</summary>
    LeftMirror,
    RightMirror,
    InnerMirror,

    /// <summary>The middle of the visor's hinge.</summary>
    LeftVisor,
    RightVisor,
    CabinLamp,

    /// <summary>The hub. The wheel, or a bike's fork, turns about this spot's z, which runs down the column.</summary>
    SteeringWheel,

    /// <summary>The middle of the back of the main instruments; there is room for 0.36 by 0.13 m.</summary>
    Cluster,

    /// <summary>For a round gauge of 0.09 m, as are the next two.</summary>
    LeftGauge,
    RightGauge,
    ThirdGauge,

    /// <summary>For a strip of 0.12 by 0.03 m.</summary>
    WarningLamps,

    /// <summary>The middle of the radio's face, 0.18 by 0.055 m.</summary>
    Radio,
    Ignition,
    LightSwitch,

    /// <summary>The pivot that the middle pedal hangs from, 0.2 m above its pad; or a bike's crank.</summary>
    Pedals,

    /// <summary>The lever's foot, as for the handbrake.</summary>
    GearLever,
    Handbrake,
    Basket,
    Pannier,
}

public readonly record struct Place(Vector3 Position, Vector3 Angles = default);

/// <summary>A pair of wheels, or with a half track of 0 a single one. At rest their centres are one radius high.</summary>
public readonly record struct AxlePlace(float Z, float HalfTrack, float Radius);

/// <summary>Room for one person, whose eyes are 0.68 m above the hip. It is part of a piece if that comes off.</summary>
public readonly record struct SeatPlace(Vector3 Hip, float Yaw = 0, Piece? On = null);

/// <summary>
/// A piece as it lies on the vehicle when shut, with its colliders. It opens by turning about its hinge to those Euler
/// angles, or by that shift; with neither it is simply bolted on there.
/// </summary>
public sealed record BodyPanel(Shape Shape, Vector3 Hinge, Vector3 OpenAngles = default, Vector3 OpenShift = default)
{
    /// <summary>The shape with its hinge at the origin.</summary>
    public Shape Loose => Shape.At(-Hinge);

    /// <summary>Its counterpart on the other side.</summary>
    public BodyPanel Flipped() =>
        new(Shape.Flipped(), Hinge.WithX(-Hinge.X), OpenAngles * new Vector3(1, -1, -1), OpenShift.WithX(-OpenShift.X));
}

/// <summary>
/// The looks, colliders and measurements of one vehicle, with nothing that works yet. The origin is on the ground, z
/// is forward and the driver sits on the left. Shapes are shaded already.
/// </summary>
[Shared]
public sealed class Coachwork
{
    /// <summary>The surface of whatever takes the vehicle's own colour and wear. Such facets are white or grey.</summary>
    public static Material BodyPaint => field ??= Surfaces.WornPaint(0.06f);

    /// <summary>The body as seen from outside, with all of its colliders but the seats'.</summary>
    public Shape Shell { get; set; } = Shape.None;

    /// <summary>
    /// Colliders that fill the wheel arches from the housings to the skin, so that nothing is put down or pushed in there
    /// out of sight: a mounted wheel has none. Only loose and held things meet them, and the look passes through.
    /// </summary>
    public Shape Wells { get; set; } = Shape.None;

    /// <summary>Dashboard and seats, which need not be drawn from afar.</summary>
    public Shape Interior { get; set; } = Shape.None;

    /// <summary>In the space of <see cref="Spot.SteeringWheel"/>. On a bike it is the fork with the handlebar.</summary>
    public Shape SteeringWheel { get; set; } = Shape.None;

    /// <summary>Where the right hand holds <see cref="SteeringWheel"/>, in its space.</summary>
    public Vector3 HandGrip { get; set; }

    /// <summary>Lenses, to be given a lit or an unlit material.</summary>
    public Shape TailLamps { get; set; } = Shape.None;
    public Shape BrakeLamps { get; set; } = Shape.None;
    public Shape ReversingLamps { get; set; } = Shape.None;

    public Dictionary<Piece, BodyPanel> Panels { get; } = [];

    /// <summary>A bus's powered doors from the front, each as its two leaves.</summary>
    public List<(BodyPanel Front, BodyPanel Rear)> BusDoors { get; } = [];

    public Dictionary<Spot, Place> Spots { get; } = [];

    /// <summary>From the front.</summary>
    public List<AxlePlace> Axles { get; } = [];

    /// <summary>The driver's is the first.</summary>
    public List<SeatPlace> Seats { get; } = [];

    /// <summary>The boot, the bed, the glove box: wherever cargo rides, apart from the cabin.</summary>
    public List<Bounds> Holds { get; } = [];

    /// <summary>It has no roof to keep the wind out.</summary>
    public bool OpenTop { get; set; }

    /// <summary>The room that people sit in; empty for a vehicle that has none.</summary>
    public Bounds Cabin { get; set; } = Bounds.Empty;
}
