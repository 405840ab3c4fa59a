/*
 * Composes the radio's programme and gives it to the manager. AddTo asks each Station in Fm and Am
 * for OnAir, which turns its tunes and bulletins into matching lists of clips, holidays and
 * volumes, and then puts the custom channel among the AM ones. The audio is made on first use and
 * kept in the Station. Since Fm and Am are static, a later AddTo gets the same clips in new lists.
 */
using static Dustway.Content.MusicStyles;

namespace Dustway.Content;

/// <summary>
/// What is on the air. A title seeds its tune, and players name clips to each other by their place in these lists, so
/// new ones go at the end.
/// </summary>
public static class RadioStations
{
    const int BulletinsEach = 6;

    /// <summary>
    /// Select keeps this order, so Dust FM is at place 0 of radioChs and Night Wave at 2.
    /// </summary>
    public static Station[] Fm { get; } =
    [
        new(
            "Dust FM",
            91.4f,
            Country,
            [104, 188],
            "Dry Creek Bridge",
            "Half a Tank",
            "Mesa Moonrise",
            "Borrowed Boots",
            "Telegraph Line",
            "Sage and Diesel",
            "Home by Thursday",
            "Last Pump for Miles"
        )
        {
            Christmas = "Snow on the Bonnet",
        },
        new(
            "Velvet Radio",
            98.2f,
            Soul,
            [92, 205],
            "Vinyl Seats",
            "Low Beam",
            "Mustard Coat",
            "Second Gear",
            "Motel Pool",
            "Sunday Chrome",
            "Warm Tarmac",
            "Pay at the Window"
        ),
        new(
            "Night Wave",
            104.6f,
            NightDrive,
            [178],
            "Cat's Eyes",
            "Cold Coffee",
            "Pylons",
            "Four in the Morning",
            "Green Dials",
            "Salt Flat",
            "No Signal",
            "Tail Lights"
        ),
    ];

    public static Station[] Am { get; } =
    [
        new(
            "Village Hall",
            640,
            Waltz,
            [128, 215],
            "Plum Harvest",
            "The Miller's Bicycle",
            "Lanterns",
            "Aunt's Best Hat",
            "Well Water",
            "Geese on the Road",
            "Last Bus Home"
        )
        {
            Halloween = "Footsteps in the Attic",
        },
        new(
            "The Blue Room",
            1010,
            Lounge,
            [98],
            "Table for One",
            "Ice and Lemon",
            "Slow Lift",
            "Check-out Time",
            "Brown Suit",
            "Rain Somewhere Else",
            "Room Eleven"
        ),
    ];

    public static void AddTo(mainscript m)
    {
        m.radioChs = [.. Fm.Select(station => station.OnAir())];
        // Insert throws if StationIndex is below 0 or beyond the length of this list, which is 2
        // with the stations above. Stations from that place on move up by one, so places in
        // radioChsAM need not match those in Am.
        m.radioChsAM = [.. Am.Select(station => station.OnAir())];
        m.radioChsAM.Insert(
            custommusicscript.StationIndex,
            new()
            {
                name = "Custom",
                FR = 1400,
                custom = true,
            }
        );
        // How far off a station's frequency it is still heard.
        (m.FRTFM, m.FRTAM) = (0.8f, 40);
        m.customRadio = m.Node.Add(new custommusicscript());
    }

    /// <summary>A station: its music, and the pitches of its presenters' voices in hertz.</summary>
    public sealed class Station(
        string name,
        float frequency,
        MusicStyle style,
        float[] presenters,
        params string[] titles
    )
    {
        public float Frequency => frequency;

        /// <summary>The title of a tune for that time of year only.</summary>
        public string? Halloween { get; init; }
        /// <summary>
        /// Left null, it adds no tune. A station may have both holiday titles, one or neither.
        /// </summary>
        public string? Christmas { get; init; }

        /// <summary>
        /// Composed on the first read and then kept. OnAir reads it twice, and without the cache
        /// each tune would be composed twice.
        /// </summary>
        List<(SoundClip Clip, mainscript.holiday When)> Music => field ??= [.. ComposeAll()];

        /// <summary>
        /// The number is part of the text given to Talk, which tells the bulletins of a station
        /// apart: Dust FM 1 to Dust FM 6.
        /// </summary>
        List<SoundClip> Bulletins =>
            field ??= [
                .. Enumerable
                    .Range(1, BulletinsEach)
                    .Select(number => Talk.Bulletin($"{name} {number}", style, presenters)),
            ];

        /// <summary>
        /// Lists are matched by place: music with musicHoliday, and talk with talkHoliday and
        /// talkVolume. Each group is drawn from one source list, so lengths and order agree. Keep
        /// it so when adding a list.
        /// </summary>
        internal mainscript.radioCH OnAir() =>
            new()
            {
                name = name,
                FR = frequency,
                music = Music.ConvertAll(tune => tune.Clip),
                musicHoliday = Music.ConvertAll(tune => tune.When),
                talk = [.. Bulletins],
                talkHoliday = Bulletins.ConvertAll(_ => mainscript.holiday.none),
                talkVolume = Bulletins.ConvertAll(_ => 0.8f),
            };

        /// <summary>
        /// The order here sets each clip's place. Village Hall has seven titles at 0 to 6, so its
        /// Halloween tune is at 7. A Christmas tune comes after a Halloween one where both are set.
        /// </summary>
        IEnumerable<(SoundClip, mainscript.holiday)> ComposeAll()
        {
            foreach (string title in titles)
                yield return (Tune.Compose(title, style), mainscript.holiday.none);
            // Holiday tunes leave the station's own style: Village Hall plays Waltz, but this
            // title is composed as Haunted.
            if (Halloween != null)
                yield return (Tune.Compose(Halloween, Haunted), mainscript.holiday.halloween);
            if (Christmas != null)
                yield return (Tune.Compose(Christmas, Festive), mainscript.holiday.christmass);
        }
    }
}
