/*
 * Gathers every model into one list and describes the vans, lorries, bus, two-wheelers and
 * trailers. Most build on another: DropSide on Van, LightLorry on DropSide, RefuseLorry on Lorry,
 * Bicycle on Moped, and the big ones on Heavy. A change therefore travels down such a chain until
 * a later model sets the same value. VanCab and LorryCab hold the panels that related bodies
 * share.
 */
using static Dustway.Content.Piece;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>Every model of vehicle. The cars have a file of their own.</summary>
public static partial class Models
{
    /// <summary>
    /// The first read builds the list and later reads return the same one, so its models keep their
    /// identity, although each property below makes a new Model when read. Fleet declares and lists
    /// vehicles from here alone, so a new model must be added to this list to be catalogued by it.
    /// </summary>
    public static IReadOnlyList<Model> All =>
        field ??= [
            Car01,
            Car02,
            Car02k,
            Car03,
            Car03k,
            Car04,
            Car05,
            Car06,
            Car06p,
            Car07,
            Car08,
            Car08c,
            Car10,
            Car10k,
            Van,
            DropSide,
            LightLorry,
            Bus,
            Lorry,
            RefuseLorry,
            Moped,
            Bicycle,
            Trailer,
            LorryTrailer,
        ];

    /// <summary>It borrows the big saloon's engine, which sits between the seats.</summary>
    static Model Van =>
        new(CarType.car09, i.car09, i.car09full, () => Bodies.Car09, 960)
        {
            Engine = Motor.BigFour,
            Radiator = i.car02coolant,
            Gears = [-4.2f, 0, 3.9f, 2.3f, 1.45f, 1],
            Differential = 4.3f,
            TankLitres = 55,
            Drag = 0.038f,
            SteeringLock = 36,
            CentreOfMassHeight = 0.56f,
            Mirrors = (i.car09LMirror, i.car09RMirror),
            Cluster = i.car09tacho,
            Panels = VanCab
                .And(SlidingDoor, i.car09SlideDoor)
                .And(RearLeftDoor, i.car09SideDoor)
                .And(BootLid, i.car09RearDoor)
                .And(RearBumper, i.car09RearBumper)
                .And(Bulkhead, i.car09Separator)
                .And(RearSeat, i.car09RearSeat),
            SoldWithout = [i.car09RearSeat],
        };

    /// <summary>
    /// Starts from VanCab and not from Van.Panels, because And cannot remove the sliding door,
    /// bulkhead and rear seat. That leaves eight panels against the van's eleven. The tank now
    /// comes off, but still holds the van's 55 litres.
    /// </summary>
    static Model DropSide =>
        Van with
        {
            Type = CarType.car09P,
            Bare = i.car09P,
            Full = i.car09Pfull,
            Body = () => Bodies.Car09P,
            Kilograms = 920,
            TankPart = i.car09Ptank,
            Panels = VanCab
                .And(BootLid, i.car09Ptrunk)
                .And(LeftDropSide, i.car09PtrunkL)
                .And(RightDropSide, i.car09PtrunkR),
        };

    /// <summary>The same cab with a diesel and low gears, made to pull.</summary>
    static Model LightLorry =>
        DropSide with
        {
            Type = CarType.car09T,
            Bare = i.car09T,
            Full = i.car09Tfull,
            Body = () => Bodies.Car09T,
            Kilograms = 1050,
            Engine = Motor.SmallDiesel,
            Gears = [-4.8f, 0, 4.8f, 2.7f, 1.6f, 1],
            Differential = 4.9f,
            Drag = 0.036f,
        };

    /// <summary>
    /// The gears are Heavy's, but the differential is longer: first gear multiplies to 6.2 × 4.9 =
    /// 30.4, against 32.9 with Heavy's 5.3. Its one panel is the engine cover, so it brings no
    /// separate door parts.
    /// </summary>
    static Model Bus =>
        Heavy(CarType.bus01, i.bus01, i.bus01full, () => Bodies.Bus01, 4800) with
        {
            Engine = Motor.Coach,
            Radiator = i.bus01coolant,
            TankLitres = 200,
            Differential = 4.9f,
            RideHertz = 1.2f,
            Cluster = i.bus01kmhspeed,
            Gauges = [i.bus01kmhrpm, i.bus01kmhstuff],
            Panels = new() { [EngineCover] = i.bus01trapdoor },
        };

    /// <summary>
    /// Differential, springs and gears stay as Heavy sets them. LorryCab's six panels and the
    /// tailboard make seven, so Laden is 2900 + 84 + 350 kg plus the engine.
    /// </summary>
    static Model Lorry =>
        Heavy(CarType.bus02, i.bus02, i.bus02full, () => Bodies.Bus02, 2900) with
        {
            Engine = Motor.Lorry,
            Radiator = i.bus02coolant,
            TankPart = i.bus02fueltank,
            TankLitres = 120,
            Cluster = i.bus02Kmh,
            Gauges = [i.bus02Rpm, i.bus02Tank, i.bus02Temp],
            Panels = LorryCab.And(BootLid, i.bus02PlatoAjto),
        };

    /// <summary>
    /// The shorter differential brings first gear to 6.2 × 5.9 = 36.6, for more pull and less speed
    /// than the Lorry. Powered names a piece and not a part id, so it must be one that Panels
    /// contains, here the rear door under BootLid.
    /// </summary>
    static Model RefuseLorry =>
        Lorry with
        {
            Type = CarType.bus03,
            Bare = i.bus03,
            Full = i.bus03full,
            Body = () => Bodies.Bus03,
            Kilograms = 3900,
            Differential = 5.9f,
            CentreOfMassHeight = 0.95f,
            Panels = LorryCab
                .And(BootLid, i.bus02SRearDoor)
                .And(HopperLid, i.bus02SKukafedel)
                .And(SideHatch, i.bus02SFedel)
                .And(RoofHatch, i.bus02SRoofFedel),
            Powered = BootLid,
        };

    /// <summary>
    /// With no reverse, neutral is the first entry in Gears instead of the second, so neutral has
    /// to be found by its ratio of 0 and not by a fixed index.
    /// </summary>
    static Model Moped =>
        new(CarType.bike01, i.bike01, i.bike01full, () => Bodies.Bike01, 48)
        {
            Engine = Motor.Moped,
            Gears = [0, 2.9f, 1.8f, 1.3f],
            Differential = 8.6f,
            TankLitres = 9,
            Drag = 0.05f,
            SteeringLock = 26,
            RideHertz = 2,
            CentreOfMassHeight = 0.36f,
            WheelSize = WheelSize.Moped,
            Wheel = i.bike01wheel,
            Lamps = (i.bike01headlight, i.bike01headlight),
            Mirrors = (i.bike01lmirror, i.bike01rmirror),
            Cluster = i.bike01kmh,
            Horn = Sounds.MopedHornLoop,
        };

    /// <summary>Its engine, where it has one, is started by pedalling with the ignition on.</summary>
    static Model Bicycle =>
        Moped with
        {
            Type = CarType.bike03,
            Bare = i.bike03,
            Full = i.bike03full,
            Body = () => Bodies.Bike03,
            Kilograms = 11,
            Engine = Motor.ClipOn,
            Gears = [0, 1],
            Differential = 19,
            TankPart = i.bike03tank2,
            TankLitres = 3,
            WheelSize = WheelSize.Bicycle,
            Wheel = i.bike03wheel,
            Cluster = i.bike03kmh,
            Horn = Sounds.BicycleBellLoop,
            SoldWithout = [i.bike03engine, i.bike03tank2, i.bike03kmh],
        };

    /// <summary>
    /// Engine and TankPart stay null, so Laden adds nothing for an engine and Refuel matches no
    /// slot. Both trailers have CarType.random, so only Bare or Full tells them apart.
    /// </summary>
    static Model Trailer =>
        new(CarType.random, i.utanfuto, i.utanfutofull, () => Bodies.Trailer, 110)
        {
            RideHertz = 1.9f,
            Drag = 0.02f,
            CentreOfMassHeight = 0.4f,
        };

    /// <summary>
    /// Heavy gives it the bus wheels, while Engine stays null. The tailboard is the Lorry's own
    /// part, i.bus02PlatoAjto.
    /// </summary>
    static Model LorryTrailer =>
        Heavy(CarType.random, i.bus02Utanfuto, i.bus02UtanfutoFull, () => Bodies.LorryTrailer, 900) with
        {
            Panels = new() { [BootLid] = i.bus02PlatoAjto },
            CentreOfMassHeight = 0.75f,
        };

    /// <summary>
    /// Five panels with no BootLid, since Van and DropSide each add a different one.
    /// </summary>
    static Dictionary<Piece, i> VanCab =>
        Doors(i.car09FLDoor, i.car09FRDoor)
            .And(FrontBumper, i.car09FrontBumper)
            .And(FrontPanel, i.car09Gril)
            .And(EngineCover, i.car09InnerHood);

    /// <summary>
    /// Six panels shared by Lorry and RefuseLorry, each of which adds its own BootLid.
    /// </summary>
    static Dictionary<Piece, i> LorryCab =>
        Doors(i.bus02FLDoor, i.bus02FRDoor)
            .And(Bonnet, i.bus02Hood)
            .And(EngineCover, i.bus02InnerHood)
            .And(GloveLid, i.bus02kesztyutarto)
            .And(FrontBumper, i.bus02FBumper);

    /// <summary>
    /// Common values for Bus, Lorry and LorryTrailer. A caller's "with" is applied after this
    /// initializer, so its values win: Bus turns RideHertz from 1.5 to 1.2. WheelSize also decides
    /// IsHeavy through its Hub, and with it the allowance in Laden.
    /// </summary>
    static Model Heavy(CarType type, i bare, i full, Func<Coachwork> body, float kilograms) =>
        new(type, bare, full, body, kilograms)
        {
            Gears = [-6, 0, 6.2f, 3.6f, 2.2f, 1.45f, 1],
            Differential = 5.3f,
            Drag = 0.028f,
            SteeringLock = 40,
            RideHertz = 1.5f,
            CentreOfMassHeight = 0.85f,
            WheelSize = WheelSize.Bus,
            Wheel = i.bus01wheelfull,
            Lamps = (i.busheadlight, i.busheadlight),
            Mirrors = (i.bus02LMirror, i.bus02RMirror),
            Horn = Sounds.LorryHornLoop,
        };
}
