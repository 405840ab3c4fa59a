/*
 * Checks how a radio station picks its clips and how a client follows the host's choice. The
 * station is called directly: Listen advances it turn by turn and notes each clip's name, and
 * UpdFromMulti stands for a message from the host. Indexes in those messages count the talk clips
 * first and then the music, so 0 and 1 are talk and 2 to 4 are music.
 */
using static Dustway.Game.mainscript;

namespace Dustway.Game.Tests;

public sealed class RadioStationTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly radioCH station = new()
    {
        music = Clips("m0", "m1", "m2"),
        talk = Clips("t0", "t1"),
        musicVolume = [0, 0.5f],
    };

    public void Dispose() => host.Dispose();

    [Fact]
    public void Music_and_talk_alternate_and_nothing_repeats_within_a_cycle()
    {
        // Even turns are music and odd ones talk, so 24 turns hold four full cycles of three tunes
        // and six of two talks.
        string[] heard = Listen(24);

        Assert.All(
            heard.Where((_, turn) => turn % 2 == 0).Chunk(3),
            cycle => Assert.Equal(["m0", "m1", "m2"], cycle.Order())
        );
        Assert.All(
            heard.Where((_, turn) => turn % 2 == 1).Chunk(2),
            cycle => Assert.Equal(["t0", "t1"], cycle.Order())
        );
    }

    [Theory]
    [InlineData(6, 12, "t0 t1")]
    [InlineData(10, 31, "m0 t0 t1")]
    [InlineData(12, 24, "m1 m2 t0 t1")]
    public void Holiday_tunes_wait_for_their_day(int month, int day, string heard)
    {
        Platform.Now = new(2024, month, day);
        // Matched to the music by index: m0 is for Halloween, m1 and m2 for Christmas. On other
        // days no tune is allowed and only talk is heard.
        station.musicHoliday = [holiday.halloween, holiday.christmass, holiday.christmass];

        Assert.Equal(heard, string.Join(' ', Listen(12).Where(name => name != "").Distinct().Order()));
    }

    [Theory]
    [InlineData(3, 4, "m1", 4, 0.5f)]
    [InlineData(1, 4, "t1", 4, 1)]
    [InlineData(99, 4, "m0", 4, 1)]
    [InlineData(-1, 4, "m0", 1, 1)]
    [InlineData(3, -4, "m0", 1, 1)]
    [InlineData(3, float.NaN, "m0", 1, 1)]
    public void A_client_takes_what_makes_sense_of_the_hosts_word(
        int index,
        float time,
        string clip,
        float seconds,
        float volume
    )
    {
        // Gives the client a known state, m0 at 1 s, so that a refused message shows as no change.
        station.UpdFromMulti(0, [2], [1]);

        // An index past the end keeps the clip but takes the time. A negative index, or a negative
        // or NaN time, drops the whole message, even where the other value is good.
        station.UpdFromMulti(0, [index], [time]);

        // A volume of 0, as m0 has, counts as 1, while m1 gets its 0.5.
        Assert.Equal((clip, seconds, volume), (station.currentClip!.Name, station.cTime, station.currentVolume));
        Assert.Equal(
            clip switch
            {
                "t1" => 1,
                "m0" => 2,
                _ => 3,
            },
            station.GetCurrentIndex()
        );
    }

    /// <summary>
    /// 10,000 samples at 1000 a second make 10 s, so the times sent fall within the clip.
    /// </summary>
    static List<SoundClip> Clips(params string[] names) =>
        [.. names.Select(name => SoundClip.FromSamples(name, new float[10_000], 1000))];

    /// <summary>
    /// A turn that finds nothing to play is kept as an empty name, so positions still match turns.
    /// </summary>
    string[] Listen(int turns) =>
        [.. Enumerable.Range(0, turns).Select(_ => station.AdvanceRadio() ? station.currentClip!.Name : "")];
}
