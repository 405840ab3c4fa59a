/*
 * Checks that a radio station is a programme with its own clock, which the radios merely tune in
 * to. The tests move that clock by waiting, sleeping, PutOnAir or a message from multiplayer, and
 * then compare the station's clip and time with what a radio plays. The later tests fill the
 * folder of the player's own songs and judge by the log, read through Lines, which files were
 * tried and how often.
 */
namespace Dustway.Game.Tests;

public class RadioScenarios
{
    [Fact]
    public void The_stations_are_on_air_from_the_start_and_move_on_by_themselves()
    {
        using var game = Play.NewGame();
        var m = game.Manager;
        // Custom stations are left out, since what they play depends on the player's files.
        Assert.All(
            m.radioChs.Concat(m.radioChsAM).Where(station => !station.custom),
            station =>
            {
                Assert.True(station.Bmusic && station.music.Count(tune => tune.Length is >= 60 and <= 130) >= 5);
                Assert.Equal(
                    (station.music.Count, station.talk.Count),
                    (station.musicHoliday.Count, station.talkHoliday.Count)
                );
            }
        );
        var first = m.radioChs[0];

        // Half a second before the end of the clip, the wait of 1.5 seconds leads one second into
        // the next, which has to be talk.
        first.PutOnAir(first.currentClip!, first.currentClip!.Length - 0.5f);
        game.Wait(1.5f);
        Assert.Contains(first.currentClip, first.talk);
        Assert.Equal(1, first.cTime, 0.1);

        game.Tap(Key.F3);
        Assert.False(first.Bmusic);
        // This toggle decides what the key does to Bmusic: off, the key clears it, and on, the key
        // sets it.
        m.menu.TBabfozelek.On = true;
        game.Tap(Key.F3);
        Assert.True(first.Bmusic);
    }

    [Fact]
    public void Two_radios_play_one_programme_which_moves_on_while_they_are_off_and_while_the_player_sleeps()
    {
        using var game = Play.NewGame();
        var station = game.Manager.radioChs[0];
        var one = SwitchOn(itemdatabase.i.radio01);
        game.Wait(3);
        var other = SwitchOn(itemdatabase.i.radio02);
        Assert.Equal((station.currentClip, station.currentClip), (one.SC.Clip, other.SC.Clip));
        // The second radio came on three seconds later, yet it joins at the station's place and
        // does not begin the clip anew.
        Assert.Equal(one.SC.PlayPosition, other.SC.PlayPosition, 0.5);

        float heard = one.SC.PlayPosition;
        one.TurnRadio(false);
        game.Wait(4);
        one.TurnRadio(true);
        game.Step(2);
        // The four seconds of silence count, as the station's clock ran on without a listener.
        Assert.Equal(heard + 4, one.SC.PlayPosition, 0.5);

        var day = game.Manager.napszak;
        // Winds the day on by what is left from t to dt and 200 more: with t at 500 and dt at 1200
        // it would add 900.
        day.tekeres += day.dt - day.t + 200;
        game.SitIn(game.StartCar).Expect(() => day.este, "night falls");
        var before = station.currentClip;
        // Tunes can last a minute and more, so a change within this limit of 20 shows that the
        // programme runs faster during sleep.
        game.Tap(inputscript.IN.sleep, seconds: 2.2f)
            .Expect(() => station.currentClip != before, "the tune changes", 20);
        Assert.True(game.Manager.sleeping);

        // Spawns a radio, turns it up and makes sure it can be heard, so the comparisons never
        // rest on a silent one.
        radioscript SwitchOn(itemdatabase.i id)
        {
            var radio = game.Spawn(id).Node.Below<radioscript>()!;
            radio.Bvolume.tunedUp = true;
            game.Step(3);
            Assert.True(radio.SC is { IsPlaying: true, Volume: > 0 });
            return radio;
        }
    }

    [Fact]
    public void A_station_keeps_its_place_when_a_client_becomes_host_and_a_host_takes_no_orders()
    {
        using var game = Play.NewGame();
        var m = game.Manager;
        var station = m.radioChs[0];
        game.Escape().Wait(5);
        game.Escape();

        // The index counts the talk clips first and the music after them, so talk.Count means the
        // first tune, here 30 seconds in. With 4 talk clips it would be 4.
        station.UpdFromMulti(0, [station.talk.Count], [30]);
        game.Wait(1);
        Assert.Equal(31, station.cTime, 0.1);

        // Now that this game is no client, the order for another clip must be ignored.
        m.RadioChannelFromMultiplayerUpd([0], [2], [], []);
        Assert.Same(station.music[0], station.currentClip);
    }

    [Fact]
    public void The_players_own_songs_all_play_before_any_repeats_and_a_corrupt_one_is_passed_over()
    {
        using var game = Play.NewGame();
        string folder = game.Settings.SCustomRadioPath;
        // A folder named like a song: it has to be searched, not played.
        Directory.CreateDirectory(Path.Combine(folder, "sub.ogg"));
        // The last four characters choose the sample to copy, so "a.ogg.mp3" is a copy of
        // tone.mp3.
        foreach (string song in (string[])["a.ogg.mp3", "b.ogg", "sub.ogg/c.wav"])
            File.Copy(Path.Combine(AppContext.BaseDirectory, "Songs", "tone" + song[^4..]), Path.Combine(folder, song));
        File.WriteAllText(Path.Combine(folder, "corrupt.ogg"), "not music");
        File.WriteAllText(Path.Combine(folder, "SHOUT.MP3"), "not taken");

        game.Settings.BCustomRadio = true;
        // Three good songs and the corrupt one make four attempts in a cycle, and the name in
        // capitals is never tried, so eight lines are two cycles.
        game.Expect(() => Lines(game, "load custom radio").Count == 8, "two cycles have been tried", 20);

        var attempts = Lines(game, "load custom radio");
        Assert.All(
            attempts.Chunk(4),
            cycle => Assert.Equal((4, 3), (cycle.Distinct().Count(), cycle.Count(line => line.Contains("success"))))
        );
        // The last of one cycle must not open the next, or a song would be heard twice running.
        Assert.NotEqual(attempts[3], attempts[4]);
        Assert.Equal(8, Lines(game, "scanning custom radio").Count);

        var radio = game.Spawn(itemdatabase.i.radio01).Node.Below<radioscript>()!;
        (radio.amfm, radio.Bvolume.tunedUp) = (true, true);
        // Turns the frequency into the dial's position between 0 and 1: on a band from 500 to
        // 1500, 750 would be 0.25.
        radio.currentTeker = Maths.InverseLerp(radio.AMmin, radio.AMmax, game.Manager.radioChsAM[2].FR);
        game.Step(3);
        Assert.True(radio.SC is { Clip.Freed: false, Volume: > 0 });
        Assert.Equal(0, radio.SS.Volume);
    }

    /// <summary>
    /// The first row takes the folder itself, without songs, and the second a folder below it that
    /// does not exist. Each logs its own line.
    /// </summary>
    [Theory]
    [InlineData("", "scanning custom radio")]
    [InlineData("/gone", "can't load custom song")]
    public void A_folder_without_songs_is_looked_at_only_now_and_then(string subfolder, string line)
    {
        using var game = Play.NewGame();
        (game.Settings.SCustomRadioPath, game.Settings.BCustomRadio) = (
            game.Settings.SCustomRadioPath + subfolder,
            true
        );

        game.Wait(5);

        // Five seconds hold many frames, so two lines show that the folder is not looked at in
        // each of them.
        Assert.Equal(2, Lines(game, line).Count);
        Assert.False(game.Manager.changedRadio);
    }

    /// <summary>
    /// Gives the logged texts that contain the phrase, in the order they were logged. Each call
    /// reads the log afresh, so a condition that waits on it sees new lines.
    /// </summary>
    static List<string> Lines(Play game, string about) =>
        [.. game.Logged.Select(line => line.Text).Where(text => text.Contains(about))];
}
