/*
 * Describes each car as a Model, giving only what differs from the record's defaults. A variant
 * starts from its sister car using "with", which copies every value and then replaces those
 * listed, so a change to Car02 also reaches Car02k unless Car02k sets that value itself. These
 * properties build a new Model at each read; Models.All keeps the one set that the rest of the
 * code shares. Panels are put together by Doors, Ends and And. Doors turns each argument's
 * position into a Piece, so the first four values of that enum must stay the doors in its stated
 * order.
 */
using static Dustway.Content.Piece;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

// The cars.
public static partial class Models
{
    /// <summary>The family saloon: soft, honest and slow to anger.</summary>
    static Model Car01 =>
        new(CarType.car01, i.car01, i.car01full, () => Bodies.Car01, 660)
        {
            Engine = Motor.Saloon,
            Radiator = i.car01coolant,
            Cluster = i.car01kmh,
            Panels = Doors(i.car01fldoor, i.car01frdoor, i.car01rldoor, i.car01rrdoor)
                .And(Ends(i.car01hood, i.car01trunk, i.car01fbumper, i.car01rbumper))
                .And(GloveLid, i.car01kesztyutarto),
        };

    /// <summary>Heavy and wallowing, with three long gears.</summary>
    static Model Car02 =>
        new(CarType.car02, i.car02, i.car02full, () => Bodies.Car02, 980)
        {
            Engine = Motor.BigFour,
            Radiator = i.car02coolant,
            Gears = [-3.7f, 0, 3.1f, 1.75f, 1],
            Differential = 3.8f,
            TankLitres = 55,
            RideHertz = 1.15f,
            Cluster = i.car02kmh,
            Horn = Sounds.DeepHornLoop,
            Panels = Doors(i.car02fldoor, i.car02frdoor, i.car02rldoor, i.car02rrdoor)
                .And(Ends(i.car02hood, i.car02trunk, i.car02fbumper, i.car02rbumper))
                .And(GloveLid, i.car02kesztyutarto),
        };

    /// <summary>
    /// Engine, gearing, tank and springs come from Car02. BootLid is already among Car02's nine
    /// panels, so its id is replaced, while RearSeat is new and makes ten. Laden counts 12 kg for
    /// each panel, so it rises by 80 for the body and 12 for the seat, 92 in all.
    /// </summary>
    static Model Car02k =>
        Car02 with
        {
            Type = CarType.car02k,
            Bare = i.car02k,
            Full = i.car02kfull,
            Body = () => Bodies.Car02k,
            Kilograms = 1060,
            Panels = Car02.Panels.And(BootLid, i.car02ktrunk).And(RearSeat, i.car02krearseat),
        };

    /// <summary>A featherweight two-stroke that never rusts and never hurries.</summary>
    static Model Car03 =>
        new(CarType.car03, i.car03, i.car03full, () => Bodies.Car03, 410)
        {
            Engine = Motor.Twin,
            Gears = [-3.8f, 0, 4.1f, 2.3f, 1.5f, 1.03f],
            Differential = 4.3f,
            FrontDrive = true,
            Freewheel = true,
            TankPart = i.car03tank,
            TankLitres = 24,
            Drag = 0.034f,
            RideHertz = 1.6f,
            SteeringLock = 36,
            Wheel = i.car03wheel,
            Cluster = i.car03kmh,
            Finish = Wear.Resin,
            Horn = Sounds.SmallHornLoop,
            Panels = Doors(i.car03fldoor, i.car03frdoor)
                .And(Ends(i.car03hood, i.car03trunk, i.car03fbumper, i.car03rbumper)),
        };

    /// <summary>
    /// The detachable i.car03tank, its 24 litres, the Resin finish and the lack of a radiator all
    /// carry over from Car03. The new boot lid takes the old one's place and the seat is a seventh
    /// panel, so Laden grows by 30 + 12 = 42 kg.
    /// </summary>
    static Model Car03k =>
        Car03 with
        {
            Type = CarType.car03k,
            Bare = i.car03k,
            Full = i.car03kfull,
            Body = () => Bodies.Car03k,
            Kilograms = 440,
            Panels = Car03.Panels.And(BootLid, i.car03ktrunk).And(RearSeat, i.car03krearseat),
        };

    /// <summary>The driver's saloon: five gears and firm springs.</summary>
    static Model Car04 =>
        new(CarType.car04, i.car04, i.car04full, () => Bodies.Car04, 700)
        {
            Engine = Motor.Lively,
            Radiator = i.car04coolant,
            Gears = [-3.5f, 0, 3.6f, 2.1f, 1.4f, 1.05f, 0.86f],
            TankLitres = 48,
            Drag = 0.026f,
            RideHertz = 1.55f,
            CentreOfMassHeight = 0.45f,
            Lamps = (i.car04headlight, i.car04headlight),
            Cluster = i.car04kmh,
            Gauges = [i.car04kmhbal, i.car04kmhjobb],
            Panels = Doors(i.car04fldoor, i.car04frdoor, i.car04rldoor, i.car04rrdoor)
                .And(Ends(i.car04hood, i.car04trunk, i.car04fbumper, i.car04rbumper))
                .And(GloveLid, i.car04kesztyutarto)
                .And(FrontPanel, i.car04frame),
        };

    /// <summary>A smooth, smoky three-cylinder two-stroke that pulls from the front.</summary>
    static Model Car05 =>
        new(CarType.car05, i.car05, i.car05full, () => Bodies.Car05, 680)
        {
            Engine = Motor.Triple,
            Radiator = i.car05coolant,
            Gears = [-3.4f, 0, 3.8f, 2.15f, 1.35f, 0.92f],
            Differential = 4.3f,
            FrontDrive = true,
            Freewheel = true,
            TankLitres = 44,
            Drag = 0.027f,
            RideHertz = 1.2f,
            Lamps = (i.car05headlightl, i.car05headlightr),
            Cluster = i.car05kmh,
            WarningLamps = i.car05indicators,
            Panels = Doors(i.car05fldoor, i.car05frdoor, i.car05rldoor, i.car05rrdoor)
                .And(Ends(i.car05hood, i.car05trunk, i.car05fbumper, i.car05rbumper))
                .And(GloveLid, i.car05kesztyutarto),
        };

    /// <summary>The hatchback: light, nimble and thrifty.</summary>
    static Model Car06 =>
        new(CarType.car06, i.car06, i.car06full, () => Bodies.Car06, 540)
        {
            Engine = Motor.Thrifty,
            Radiator = i.car06coolant,
            Gears = [-3.2f, 0, 3.45f, 1.95f, 1.3f, 0.97f],
            Differential = 4.2f,
            FrontDrive = true,
            Drag = 0.028f,
            RideHertz = 1.5f,
            SteeringLock = 36,
            CentreOfMassHeight = 0.45f,
            Lamps = (i.car06headlight, i.car06headlight),
            Cluster = i.car06kmh,
            Gauges = [i.car06rpm],
            Radio = i.radio02,
            Horn = Sounds.SmallHornLoop,
            Panels = Hatchback(i.car06fldoor, i.car06frdoor, i.car06trunk, i.car06rearbumper)
                .And(Sunroof, i.car06sunroof),
        };

    /// <summary>Its pickup, whose diesel goes furthest of all on a litre.</summary>
    static Model Car06p =>
        Car06 with
        {
            Type = CarType.car06p,
            Bare = i.car06p,
            Full = i.car06pfull,
            Body = () => Bodies.Car06p,
            Kilograms = 600,
            Engine = Motor.SmallDiesel,
            Differential = 3.9f,
            Gauges = [],
            Panels = Hatchback(i.car06pfldoor, i.car06pfrdoor, i.car06ptrunk, i.car06prearbumper),
        };

    /// <summary>The coupé: twice the power of anything else, and twice the thirst.</summary>
    static Model Car07 =>
        new(CarType.car07, i.car07, i.car07full, () => Bodies.Car07, 1060)
        {
            Engine = Motor.Eight,
            Radiator = i.car07coolant,
            Gears = [-2.4f, 0, 2.4f, 1.7f, 1.3f, 1],
            Differential = 2.9f,
            TankLitres = 75,
            Drag = 0.033f,
            RideHertz = 1.45f,
            SteeringLock = 32,
            CentreOfMassHeight = 0.42f,
            Wheel = i.car07tirefull,
            Mirrors = (i.car07leftMirror, i.car07rightMirror),
            Cluster = i.car07kmh,
            Radio = i.radio02,
            Horn = Sounds.DeepHornLoop,
            Panels = Doors(i.car07FLDoor, i.car07FRDoor)
                .And(Ends(i.car07Hood, i.car07Trunk, i.car07frontBumper, i.car07rearBumper))
                .And(GloveLid, i.car07kesztyutarto),
        };

    /// <summary>Air-cooled and rear-engined: it needs no water, and digs in on sand.</summary>
    static Model Car08 =>
        new(CarType.car08, i.car08, i.car08full, () => Bodies.Car08, 560)
        {
            Engine = Motor.Boxer,
            Gears = [-3.9f, 0, 3.8f, 2.06f, 1.32f, 0.92f],
            Differential = 4.35f,
            Drag = 0.031f,
            Mirrors = (i.car08LMirror, i.car08RMirror),
            Cluster = i.car08kmh,
            Radio = i.car08RadioPlate,
            Horn = Sounds.SmallHornLoop,
            Panels = Pebble(i.car08FLDoor, i.car08FRDoor, i.car08Trunk).And(Peak, i.car08Simli),
        };

    /// <summary>
    /// Panels are built afresh from Pebble because And can add or replace a piece but not take one
    /// away, and Car08's Peak has to go. The radio is named although i.radio01 is the record's
    /// default: "with" copies from Car08, so leaving it out would keep i.car08RadioPlate. Laden
    /// gains 30 kg of body and loses 12 for the missing panel, a rise of 18.
    /// </summary>
    static Model Car08c =>
        Car08 with
        {
            Type = CarType.car08c,
            Bare = i.car08c,
            Full = i.car08cfull,
            Body = () => Bodies.Car08c,
            Kilograms = 590,
            Cluster = i.car08mph,
            Radio = i.radio01,
            Panels = Pebble(i.car08cFLDoor, i.car08cFRDoor, i.car08cTrunk),
        };

    /// <summary>The minister's car: six cylinders, and a ride like a boat's.</summary>
    static Model Car10 =>
        new(CarType.car10, i.car10, i.car10full, () => Bodies.Car10, 1100)
        {
            Engine = Motor.Six,
            Radiator = i.car10Coolant,
            Gears = [-3.4f, 0, 3.4f, 2.05f, 1.38f, 1],
            Differential = 3.5f,
            TankLitres = 70,
            Drag = 0.028f,
            RideHertz = 1.15f,
            Lamps = (i.car10Lamp, i.car10Lamp),
            Cluster = i.car10Kmh,
            WarningLamps = i.car10indicator,
            Radio = i.radio02,
            Horn = Sounds.DeepHornLoop,
            Panels = Doors(i.car10FLDoor, i.car10FRDoor, i.car10RLDoor, i.car10RRDoor)
                .And(Ends(i.car10Hood, i.car10Trunk, i.car10FrontBumper, i.car10RearBumper))
                .And(FrontPanel, i.car10Frame),
        };

    /// <summary>
    /// Both rear doors and the boot lid replace entries that Car10 already has, and only RearSeat
    /// is added, which takes the count from nine to ten. The front doors, bonnet, bumpers and
    /// FrontPanel keep Car10's ids. With a body 90 kg heavier, Laden rises by 102.
    /// </summary>
    static Model Car10k =>
        Car10 with
        {
            Type = CarType.car10k,
            Bare = i.car10k,
            Full = i.car10kfull,
            Body = () => Bodies.Car10k,
            Kilograms = 1190,
            Cluster = i.car10Kmh2,
            Panels = Car10
                .Panels.And(RearLeftDoor, i.car10kRLDoor)
                .And(RearRightDoor, i.car10kRRDoor)
                .And(BootLid, i.car10ktrunk)
                .And(RearSeat, i.car10kseat),
        };

    /// <summary>
    /// The eight panels of Car06 and Car06p. The parameters are the four ids that differ; the
    /// bonnet, front bumper, glove lid and front frame are the same parts on both, so changing one
    /// here changes both models. The sunroof stays outside, as Car06 alone has it and could not be
    /// stripped of it afterwards.
    /// </summary>
    static Dictionary<Piece, i> Hatchback(i left, i right, i lid, i rearBumper) =>
        Doors(left, right)
            .And(Ends(i.car06hood, lid, i.car06frontbumper, rearBumper))
            .And(GloveLid, i.car06kesztyutarto)
            .And(FrontPanel, i.car06frontframe);

    /// <summary>
    /// The seven panels of Car08 and Car08c, where only the doors and the lid differ. Whatever one
    /// of them has alone, such as Car08's Peak, is added by that model.
    /// </summary>
    static Dictionary<Piece, i> Pebble(i left, i right, i lid) =>
        Doors(left, right)
            .And(Ends(i.car08Hood, lid, i.car08FrontBumper, i.car08RearBumper))
            .And(GloveLid, i.car08Glovebox);

    /// <summary>Front left, front right, rear left, rear right.</summary>
    static Dictionary<Piece, i> Doors(params i[] doors) =>
        doors.Index().ToDictionary(door => (Piece)door.Index, door => door.Item);

    /// <summary>
    /// All four arguments have the same type, so two given in the wrong order still compile and put
    /// the parts in each other's places. It fills all four keys, which is why a body without a
    /// bonnet, such as the van's, adds its bumpers and lid one by one with And.
    /// </summary>
    static Dictionary<Piece, i> Ends(i bonnet, i bootLid, i frontBumper, i rearBumper) =>
        new()
        {
            [Bonnet] = bonnet,
            [BootLid] = bootLid,
            [FrontBumper] = frontBumper,
            [RearBumper] = rearBumper,
        };

    /// <summary>
    /// Works on a copy, so the dictionary it is called on stays as it was and can serve as the base
    /// for another model. A piece already present gets the new id: with Car02's panels,
    /// And(BootLid, i.car02ktrunk) drops i.car02trunk and leaves the count at nine.
    /// </summary>
    static Dictionary<Piece, i> And(this Dictionary<Piece, i> panels, Piece piece, i id) =>
        new(panels) { [piece] = id };

    /// <summary>
    /// Joins two sets that must have no piece in common. The Dictionary constructor throws an
    /// ArgumentException on a repeated key, unlike the single-piece And, which overwrites. Doors
    /// and Ends can be joined because neither fills a key of the other. To swap a part in an
    /// existing set, use the single-piece form.
    /// </summary>
    static Dictionary<Piece, i> And(this Dictionary<Piece, i> panels, Dictionary<Piece, i> more) =>
        new(panels.Concat(more));
}
