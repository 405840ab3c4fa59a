/*
 * Runs the long trials with small counts and mostly fixed seeds, so that they fit into a test run
 * and can be repeated. Most tests only call an Endurance method and pass if it returns. The drive
 * with saves, the wall and the ended games are judged here, by the numbers they report.
 */
using System.Runtime.Versioning;

namespace Dustway.Game.Tests;

/// <summary>Short runs of the workbench's long trials, each of which throws when the game fails it.</summary>
public class EnduranceTests
{
    [Fact]
    public void A_drive_with_saves_and_loads_loses_and_doubles_nothing()
    {
        using var game = Play.NewGame(seed: 3);
        var soak = new Soak(game);

        soak.Drive(kilometres: 3);

        Assert.Equal((0, 0, 0, 0), (soak.Errors, soak.Rescues, soak.Lost, soak.Doubled));
    }

    [Fact]
    public void A_car_held_by_a_wall_backs_away_from_it_before_the_drive_gives_up()
    {
        using var game = Play.NewGame(seed: 3);
        game.SetOff();
        // Set 25 ahead on the road, and 30 wide so that the car cannot simply steer round it.
        var wall = new Node("wall") { Position = game.RoadAt(game.Progress + 25) };
        wall.Add(new BoxCollider { Centre = Vector3.Up, Size = new(30, 3, 1) });
        // The furthest the car got, and how far back it went from there.
        var (furthest, backedTo) = (game.Progress, game.Progress);

        // The drive must end in a timeout, and Measure follows the car's progress meanwhile.
        Assert.Throws<TimeoutException>(() => game.Drive(60, kmh: 20, Measure));

        Assert.Equal(3, game.BackedAway);
        Assert.True(furthest - backedTo > 3, $"It backed away only {furthest - backedTo:0.0} m.");

        void Measure()
        {
            // A new furthest point also resets backedTo, so the gap covers only the retreat from
            // there: progress of 10, 24, 20, 22 gives 24 and 20, a gap of 4.
            if (game.Progress > furthest)
                furthest = backedTo = game.Progress;
            backedTo = Math.Min(backedTo, game.Progress);
        }
    }

    [Fact]
    public void Being_killed_while_saving_leaves_a_whole_save() => Endurance.KillWhileSaving(times: 3, seed: 1);

    [LinuxFact]
    [UnsupportedOSPlatform("windows")]
    public void A_full_disk_or_a_read_only_folder_keeps_the_old_save_and_claims_no_success() =>
        Endurance.SaveOnBadDisks();

    [Fact]
    public void Damaged_files_are_read_or_refused() => Endurance.ReadDamagedFiles(count: 300, seed: 1);

    [Fact]
    public void Damaged_settings_outfit_and_preferences_that_still_read_start_a_game() =>
        Endurance.StartOverDamagedSettings(count: 4, seed: 1);

    [Fact]
    public void Damaged_and_made_up_packets_and_datagrams_are_read_or_refused() =>
        Endurance.SendDamagedPackets(count: 3000, seed: 1);

    [Fact]
    public void Games_that_have_ended_leave_nothing_behind() => Assert.True(Endurance.GoRound(rounds: 4) < 10);

    [Fact]
    public void Random_keys_and_clicks_break_nothing() => Endurance.MashKeys(seconds: 30, seed: 1);

    sealed class LinuxFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null reason lets the test run; any text makes the test runner skip it and show that
        /// text.
        /// </summary>
        public override string? Skip => OperatingSystem.IsLinux() ? null : "It needs /dev/full and Unix permissions.";
    }
}
