/*
 * Checks that preferences are kept in a file between one run of the game and the next, and that
 * trouble with the file leads to warnings rather than a crash. A run is a headless host made by
 * Started; disposing it ends the game and writes the file. Hosts of one test share a temporary
 * folder, so the second reads what the first left there.
 */
namespace Dustway.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(null, 12.5f)]
    [InlineData("{\"Texts\": {\"a\":", 0)]
    [InlineData("null", 0)]
    public void Preferences_outlast_the_program_unless_their_file_is_damaged(string? damage, float expected)
    {
        // The block ends the first run, so the file exists before it is damaged below.
        using (Started())
            Preferences.Set("distance", 12.5f);
        if (damage != null)
            File.WriteAllText(Path.Combine(folder, "Dustway", "preferences.json"), damage);

        using var host = Started();

        Assert.Equal(expected, Preferences.GetFloat("distance"));
        Assert.Equal(damage != null, host.Logged.Any(line => line.Severity == Severity.Warning));
    }

    [Fact]
    public void A_storage_folder_that_cannot_be_written_is_logged_and_the_game_runs_on()
    {
        // A plain file takes the name that the storage folder needs, so the folder cannot be
        // created.
        File.WriteAllText(Path.Combine(folder, "Dustway"), "in the way");
        using var host = Started();

        Preferences.Set("language", "English");
        Preferences.Flush();
        host.Step();

        Assert.Equal("English", Preferences.GetText("language"));
        Assert.Equal(2, host.Logged.Count(line => line.Severity == Severity.Warning));
    }

    [Fact]
    public void Ending_the_game_runs_every_destroyed_call_and_then_writes_what_they_set()
    {
        List<string> diary = [];
        var host = Started();
        var root = new Node("car").Add(new Diarist { diary = diary });
        new Node("seat", root.Node) { Active = false }.Add(new Diarist { diary = diary });
        // Set only while the game is ending, so 3 + 4 = 7 reaches the file only if writing comes
        // after the destroyed calls.
        root.whenDestroyed = _ => Preferences.Set("parked", root.Node.Position.X + 4);
        root.Node.Position = new(3, 0, 0);
        host.Step();

        host.Dispose();
        using var again = Started();

        Assert.EndsWith("car.disable car.unload seat.unload", string.Join(' ', diary));
        Assert.Equal(7, Preferences.GetFloat("parked"));
    }

    HeadlessHost Started()
    {
        var host = new HeadlessHost { Folder = folder };
        host.Start();
        return host;
    }
}
