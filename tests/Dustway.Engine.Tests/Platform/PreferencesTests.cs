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
        File.WriteAllText(Path.Combine(folder, "Dustway"), "in the way");
        using var host = Started();

        Preferences.Set("language", "English");
        Preferences.Flush();
        host.Step();

        Assert.Equal("English", Preferences.GetText("language"));
        Assert.Equal(2, host.Logged.Count(line => line.Severity == Severity.Warning));
    }

    HeadlessHost Started()
    {
        var host = new HeadlessHost { Folder = folder };
        host.Start();
        return host;
    }
}
