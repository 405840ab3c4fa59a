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
    public void Being_killed_while_saving_leaves_a_whole_save() => Endurance.KillWhileSaving(times: 3, seed: 1);

    [Fact]
    public void Damaged_files_are_read_or_refused() => Endurance.ReadDamagedFiles(count: 300, seed: 1);

    [Fact]
    public void Damaged_and_made_up_packets_and_datagrams_are_read_or_refused() =>
        Endurance.SendDamagedPackets(count: 3000, seed: 1);

    [Fact]
    public void Games_that_have_ended_leave_nothing_behind() => Assert.True(Endurance.GoRound(rounds: 4) < 10);

    [Fact]
    public void Random_keys_and_clicks_break_nothing() => Endurance.MashKeys(seconds: 30, seed: 1);
}
