/*
 * Holds the figures of each engine that vehicles can have, as immutable records with one shared
 * instance per kind. Most are written out with the defaults for a car and override what differs.
 * Heavy and little engines start from a helper with its own set of defaults, which a with
 * expression can then adjust in a copy. The fuel mixture follows from the fuel and from whether
 * the engine's voice is a two-stroke.
 */
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

public enum MotorLayout
{
    /// <summary>
    /// As the first member this has the value 0, which makes it the layout of an engine that names
    /// none. Another member placed before it would change those engines.
    /// </summary>
    InLine,
    Vee,
    Flat,

    /// <summary>Upright finned cylinders beside a cooling fan.</summary>
    Finned,

    /// <summary>One cylinder on a two-wheeler's crankcase.</summary>
    Single,
}

/// <summary>The figures of one kind of engine.</summary>
/// <param name="Torque">N·m at its best, which is at about two thirds of <see cref="TopRpm"/>.</param>
/// <param name="Thirst">Its use of fuel against the family saloon's.</param>
[Shared]
public sealed record Motor(i Id, float Kilograms, float Torque, float Thirst, EngineVoice Voice, Colour Colour)
{
    public const string CarWord = "car engine";
    public const string LorryWord = "lorry engine";
    public const string BikeWord = "bike engine";

    /// <summary>The share of oil in a two-stroke's fuel.</summary>
    public const float OilInMixture = 0.04f;

    /// <summary>
    /// The measure for Thirst, hence 1. It sets nothing else, so it shows the car defaults: four
    /// cylinders in line, 5500 and 850 rpm, ordinary fuel and no air cooling.
    /// </summary>
    public static Motor Saloon { get; } = new(i.car01engine, 105, 112, 1, Engines.Four, Palette.Denim);
    public static Motor BigFour { get; } =
        new(i.car02engine, 140, 165, 1.5f, Engines.BigFour, Palette.Moss)
        {
            TopRpm = 4600,
            IdleRpm = 720,
            Size = 1.05f,
        };
    public static Motor Twin { get; } =
        new(i.car03engine, 55, 62, 0.8f, Engines.TwoStrokeTwin, Palette.Steel)
        {
            Layout = MotorLayout.Finned,
            Cylinders = 2,
            TopRpm = 4800,
            IdleRpm = 920,
            AirCooled = true,
        };
    public static Motor Lively { get; } =
        new(i.car04engine, 110, 140, 1.15f, Engines.SmallFour, Palette.Cherry) { TopRpm = 6200, IdleRpm = 900 };
    /// <summary>
    /// Layout is left out, so its three cylinders stand in line.
    /// </summary>
    public static Motor Triple { get; } =
        new(i.car05engine, 80, 105, 1.2f, Engines.TwoStrokeTriple, Palette.Charcoal) { Cylinders = 3, TopRpm = 5000 };
    public static Motor Thrifty { get; } =
        new(i.car06enginebenzin, 90, 102, 0.8f, Engines.LightFour, Palette.Orange) { TopRpm = 6000, Size = 0.92f };
    public static Motor SmallDiesel { get; } =
        new(i.car06enginediesel, 120, 110, 0.6f, Engines.Diesel, Palette.Mustard)
        {
            Fuel = fluidenum.diesel,
            TopRpm = 4600,
            IdleRpm = 800,
        };
    public static Motor Eight { get; } =
        new(i.car07engine, 220, 330, 2.6f, Engines.Eight, Palette.Orange)
        {
            Layout = MotorLayout.Vee,
            Cylinders = 8,
            TopRpm = 5400,
            IdleRpm = 720,
        };
    public static Motor Boxer { get; } =
        new(i.car08Engine, 90, 92, 0.9f, Engines.FlatFour, Palette.Charcoal)
        {
            Layout = MotorLayout.Flat,
            TopRpm = 4600,
            AirCooled = true,
        };
    public static Motor Six { get; } =
        new(i.car10Engine, 175, 215, 1.8f, Engines.Six, Palette.Teal)
        {
            Cylinders = 6,
            TopRpm = 5200,
            IdleRpm = 760,
        };
    public static Motor Coach { get; } = Heavy(i.bus01engine, 420, 780, 3.4f, Palette.Sage);
    /// <summary>
    /// The copy keeps the diesel fuel, the slot word, the size and the speeds of a heavy engine and
    /// replaces only its cylinders and voice.
    /// </summary>
    public static Motor Lorry { get; } =
        Heavy(i.bus02engine, 330, 520, 2.6f, Palette.Brick) with
        {
            Cylinders = 4,
            Voice = Engines.HeavyFour,
        };
    /// <summary>
    /// Overrides just the top speed; the idle speed of 1400 comes from Little.
    /// </summary>
    public static Motor Moped { get; } = Little(i.bike01engine, 16, 6.5f, 0.22f, Engines.Moped) with { TopRpm = 7500 };
    public static Motor ClipOn { get; } =
        Little(i.bike03engine, 7, 3.6f, 0.12f, Engines.ClipOn) with
        {
            IdleRpm = 1600,
            Size = 0.72f,
            BumpStarted = true,
        };

    /// <summary>
    /// Each read builds a new sequence, but of the same instances. The list is kept by hand, so a
    /// new engine must be added here as well or it is missed by whoever goes through them.
    /// </summary>
    public static IEnumerable<Motor> All =>
        [Saloon, BigFour, Twin, Lively, Triple, Thrifty, SmallDiesel, Eight, Boxer, Six, Coach, Lorry, Moped, ClipOn];

    /// <summary>
    /// Names the kind of slot the engine fits. Heavy and Little replace it, so neither of their
    /// engines takes the word of a car.
    /// </summary>
    public string Word { get; init; } = CarWord;
    public MotorLayout Layout { get; init; }
    public int Cylinders { get; init; } = 4;

    /// <summary>A factor on the size of its model.</summary>
    public float Size { get; init; } = 1;
    public float TopRpm { get; init; } = 5500;
    public float IdleRpm { get; init; } = 850;
    public fluidenum Fuel { get; init; } = fluidenum.gas;
    public bool AirCooled { get; init; }

    /// <summary>It has no starter: the wheels must turn it.</summary>
    public bool BumpStarted { get; init; }
    /// <summary>
    /// Derived from the voice and not stored, so replacing the voice in a copy can also change the
    /// mixture.
    /// </summary>
    public bool TwoStroke => Voice.TwoStroke;

    /// <summary>That many litres of what it runs best on.</summary>
    public List<fluid> Mixture(float litres) =>
        TwoStroke
            ? [new(Fuel, litres * (1 - OilInMixture)), new(fluidenum.oil, litres * OilInMixture)]
            : [new(Fuel, litres)];

    /// <summary>
    /// Lorry and bus engines share these defaults. Size 1.45 makes the model nearly half as large
    /// again as a car's.
    /// </summary>
    static Motor Heavy(i id, float kilograms, float torque, float thirst, Colour colour) =>
        new(id, kilograms, torque, thirst, Engines.HeavyDiesel, colour)
        {
            Word = LorryWord,
            Fuel = fluidenum.diesel,
            Cylinders = 6,
            Size = 1.45f,
            TopRpm = 2900,
            IdleRpm = 600,
        };

    /// <summary>
    /// Bike engines share these defaults. The fuel is not set here, so it stays the ordinary one.
    /// </summary>
    static Motor Little(i id, float kilograms, float torque, float thirst, EngineVoice voice) =>
        new(id, kilograms, torque, thirst, voice, Palette.Steel)
        {
            Word = BikeWord,
            Layout = MotorLayout.Single,
            Cylinders = 1,
            TopRpm = 6500,
            IdleRpm = 1400,
            AirCooled = true,
        };
}
