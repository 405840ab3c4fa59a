/*
 * Enters the dashboard instruments in the catalogue: clusters, single round gauges and strips of
 * lamps. Each entry in Declare gives Add an outline, a DialStyle and a function that fills a
 * GaugeSet; the recipe makes the set, fills it, finishes it and dresses the item in its housing.
 * The layouts, such as Classic, Fan and Lone, are shared fillings that place dials from Dial on
 * the face and pass the same set along, so an entry can chain more onto them.
 */
using static Dustway.Content.Dial;
using static Dustway.Content.DialStyle;
using static Dustway.Content.Outlines;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>Every dashboard instrument. Any cluster fits any car, and any round gauge any round hole.</summary>
static class GaugeParts
{
    /// <summary>
    /// These words are handed to Part, and Cluster also decides the weight in Add.
    /// </summary>
    public const string Cluster = "instrument cluster";
    public const string Round = "round gauge";
    public const string Strip = "warning lamps";

    static readonly string[] EngineLamps = ["oil", "battery", "fuel"];
    static readonly string[] DriverLamps = ["handbrake", "headlight", "headlight2"];

    /// <summary>
    /// A property, not a field, so each use gets a new outline and no two instruments share an
    /// array.
    /// </summary>
    static Vector2[] Wide => Rectangle(0.355f, 0.128f, 0.03f);

    [Catalogued]
    static void Declare()
    {
        Add(i.car01kmh, Cluster, Wide, Black, face => Classic(face, Speed(160), Fuel(40)));
        Add(
            i.car02kmh,
            Cluster,
            Wide,
            Ivory,
            face =>
                Fan(face, Speed(140), Fuel(55)).Lamps(-0.135f, -0.046f, EngineLamps).Lamps(0.135f, -0.046f, DriverLamps)
        );
        Add(i.car03kmh, Cluster, Rectangle(0.25f, 0.128f, 0.05f), Modern, face => Lone(face, Speed(120), Fuel(24)));
        Add(
            i.car04kmh,
            Cluster,
            Rectangle(0.355f, 0.128f, 0.008f, 1),
            Modern,
            face => Paired(face, Speed(180), Revs(7)).Lamps(0, 0.02f, EngineLamps).Lamps(0, -0.012f, DriverLamps)
        );
        Add(i.car04kmhbal, Round, Circle(0.045f, 16), Modern, face => face.With(Whole(Fuel(48))));
        Add(i.car04kmhjobb, Round, Circle(0.045f, 16), Modern, face => face.With(Whole(Heat())));
        // Fan places no lamps. This cluster and the one for car10Kmh leave them to separate
        // strips, while car02kmh chains its own.
        Add(i.car05kmh, Cluster, Wide, Midnight, face => Fan(face, Speed(160), Fuel(44)));
        Add(i.car05indicators, Strip, Rectangle(0.125f, 0.03f, 0.01f), Midnight, AllLamps);
        Add(
            i.car06kmh,
            Cluster,
            Rectangle(0.355f, 0.128f, 0.012f, 1),
            Modern,
            face => Classic(face, Speed(180), Fuel(40))
        );
        Add(i.car06rpm, Round, Circle(0.045f, 16), Modern, face => face.With(Whole(Revs(7))));
        // The with expression makes a changed copy, so the shared Black style stays as it is for
        // the others.
        Add(
            i.car07kmh,
            Cluster,
            Wide,
            Black with
            {
                Needle = Palette.Cherry,
                Backlight = Palette.Orange,
            },
            face => Sporting(face)
        );
        Add(i.car08kmh, Cluster, Rectangle(0.25f, 0.128f, 0.06f), Ivory, face => Lone(face, Speed(140), Fuel(40)));
        // The needle is still fed in km/h. Miles(90) runs the scale to 144.81 but labels it 0 to
        // 90, so 96.54 km/h stands two thirds of the way along, at 60.
        Add(i.car08mph, Cluster, Rectangle(0.25f, 0.128f, 0.06f), Black, face => Lone(face, Miles(90), Fuel(40)));
        Add(
            i.car10Kmh,
            Cluster,
            Rectangle(0.355f, 0.128f, 0.015f),
            Black with
            {
                Needle = Palette.Chalk,
                Backlight = Palette.Teal,
            },
            face => Fan(face, Speed(200), Fuel(70))
        );
        Add(i.car10Kmh2, Cluster, Rectangle(0.355f, 0.128f, 0.006f, 1), Modern, face => Electronic(face));
        Add(i.car10indicator, Strip, Rectangle(0.125f, 0.03f), Black, AllLamps);
        Add(
            i.car09tacho,
            Cluster,
            Rectangle(0.355f, 0.128f, 0.06f),
            Utility,
            face => Classic(face, Speed(120), Fuel(55))
        );
        Add(
            i.bus01kmhspeed,
            Cluster,
            Rectangle(0.25f, 0.128f, 0.02f),
            Black,
            face => Lone(face, Speed(120), Fuel(200))
        );
        Add(i.bus01kmhrpm, Round, Circle(0.048f, 16), Black, face => face.With(Whole(Revs(3))));
        // A square face with the Round word: the outline plays no part in the word it is given.
        // The dial is small and raised, its lower edge at -0.019, to leave room for the lamps at
        // -0.028.
        Add(
            i.bus01kmhstuff,
            Round,
            Rectangle(0.092f, 0.092f, 0.012f),
            Black,
            face => face.With(Heat().At(0, 0.012f, 0.031f)).Lamps(0, -0.028f, DriverLamps)
        );
        Add(
            i.bus02Kmh,
            Cluster,
            Rectangle(0.29f, 0.128f, 0.064f, 3),
            Utility,
            face => Speedometer(face, Speed(100, 10), 0).Lamps(-0.1f, 0, EngineLamps).Lamps(0.1f, 0, DriverLamps)
        );
        Add(i.bus02Temp, Round, Circle(0.045f, 16), Utility, face => face.With(Whole(Heat())));
        Add(i.bus02Tank, Round, Circle(0.045f, 16), Utility, face => face.With(Whole(Fuel(120))));
        Add(i.bus02Rpm, Round, Circle(0.045f, 16), Utility, face => face.With(Whole(Revs(3))));
        // A step of 10 gives nine figures; the usual 20 would leave five on so short a scale.
        Add(
            i.bike01kmh,
            Round,
            Circle(0.045f, 16),
            Black,
            face => face.With(Whole(Speed(80, 10))).Odometer(0, -0.018f, 5)
        );
        Add(
            i.bike03kmh,
            Round,
            Circle(0.045f, 16),
            Ivory,
            face => face.With(Whole(Speed(60, 10))).Odometer(0, -0.018f, 4)
        );
    }

    /// <summary>
    /// Anything that is not a Cluster weighs 0.4, strips included.
    /// </summary>
    static void Add(i id, string word, Vector2[] outline, DialStyle style, Func<GaugeSet, GaugeSet> fill) =>
        Catalogue.Add(
            id,
            word == Cluster ? 1.2f : 0.4f,
            item =>
            {
                // Finish runs on what fill returns, but the housing and back are read from the set
                // made here, so a filling must return the face it was given. Read them only after
                // Finish, when the set is complete.
                var instrument = new GaugeSet(item.Root, outline, style);
                fill(instrument).Finish();
                item.Wears(Wear.Metal, instrument.Housing + instrument.Back, seenUpTo: 30, shade: false)
                    .Solid(instrument.Housing)
                    .Part(word, mainscript.defFallOffChance.kmh)
                    .Pocketed();
            }
        );

    /// <summary>
    /// Leaves a rim of 0.002 inside the usual circle of 0.045. It returns a copy, as At does.
    /// </summary>
    static Dial Whole(Dial dial) => dial.At(0, 0, 0.043f);

    static GaugeSet AllLamps(GaugeSet face) => face.Lamps(0, 0.004f, [.. EngineLamps, .. DriverLamps]);

    // The drums sit below the lowest figures of the scale and above the unit.
    static GaugeSet Speedometer(GaugeSet face, Dial speed, float x) =>
        face.With(speed.At(x, 0, 0.062f)).Odometer(x, -0.031f);

    /// <summary>The speed in the middle, with a small dial and three lamps on either side.</summary>
    static GaugeSet Classic(GaugeSet face, Dial speed, Dial fuel) =>
        Speedometer(face, speed, 0)
            .Trip(0, 0.016f, new(0.068f, -0.048f))
            .With(fuel.At(-0.118f, 0.018f, 0.04f), Heat().At(0.118f, 0.018f, 0.04f))
            .Lamps(-0.118f, -0.038f, EngineLamps)
            .Lamps(0.118f, -0.038f, DriverLamps);

    /// <summary>The speed spread out like a fan.</summary>
    static GaugeSet Fan(GaugeSet face, Dial speed, Dial fuel) =>
        face.With(
                speed.At(0, -0.045f, 0.103f) with
                {
                    From = -76,
                    To = 76,
                },
                fuel.At(-0.135f, 0.014f, 0.034f),
                Heat().At(0.135f, 0.014f, 0.034f)
            )
            .Odometer(0, -0.022f);

    /// <summary>For air-cooled engines: the speed, the fuel and three lamps.</summary>
    static GaugeSet Lone(GaugeSet face, Dial speed, Dial fuel) =>
        Speedometer(face, speed, -0.052f)
            .With(fuel.At(0.062f, 0.018f, 0.036f))
            .Lamps(0.055f, -0.034f, "oil", "battery", "headlight2");

    /// <summary>
    /// Each dial reaches 0.172 from the middle, just inside the half width of 0.1775 that a 0.355
    /// face has. The space between them, from -0.048 to 0.048, is free for lamps or small dials.
    /// </summary>
    static GaugeSet Paired(GaugeSet face, Dial speed, Dial revs) =>
        Speedometer(face, speed, -0.11f).With(revs.At(0.11f, 0, 0.062f));

    /// <summary>
    /// Fills the gap that Paired leaves. The heat dial loses its caption through a copy, and
    /// Speed(240, 40) keeps the scale to seven figures.
    /// </summary>
    static GaugeSet Sporting(GaugeSet face) =>
        Paired(face, Speed(240, 40), Revs(6))
            .With(Fuel(75).At(0, 0.034f, 0.028f), Heat().At(0, -0.012f, 0.022f) with { Caption = "" })
            .Lamps(0, -0.047f, "oil", "battery", "handbrake", "headlight2");

    /// <summary>
    /// The multiplier turns a rate per second into one per hour: 0.005 litres a second shows as 18
    /// on a bar that ends at 30. The temperature bar has the same 40 to 130 range as the Heat dial.
    /// </summary>
    static GaugeSet Electronic(GaugeSet face) =>
        Speedometer(face, Speed(200), -0.1f)
            .Trip(-0.1f, 0.016f, new(-0.03f, -0.048f))
            .Bar("tank", "FUEL", 0.025f, 0.04f, 0, 70)
            .Bar("temp", "°C", 0.125f, 0.04f, 40, 130)
            .Bar("consumption", "LITRES AN HOUR", 0.075f, 0, 0, 30, multiplier: 3600)
            .Lamps(0.075f, -0.04f, [.. EngineLamps, .. DriverLamps]);
}
