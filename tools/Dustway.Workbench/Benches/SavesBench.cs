/*
 * Fills a new game's store up to 5000 items, then times saving it and reading it back, and reports
 * the file's size. The saves must come first, since the later figures use the file they write.
 */
using Dustway.Game;

namespace Dustway.Workbench;

/// <summary>Saving and reading a world that has been played in for a long time.</summary>
static class SavesBench
{
    const int Items = 5000;

    [Bench("saves")]
    static void Measure()
    {
        using var game = Play.NewGame();
        var (store, screen) = (game.Store, game.Store.saveScreen);
        var live = game.Items.ToList();
        // Live items are captured over and over as far records: 200 live ones would need 4800
        // records in the store. Single throws unless each capture yields exactly one record.
        for (int index = 0; store.data.farStuff.Count + live.Count < Items; index++)
        {
            Dictionary<int, save_prefab> captured = [];
            savedatascript.AddToStuff(live[index % live.Count], captured);
            store.data.farStuff[store.GetNewKey()] = captured.Values.Single();
        }
        Bench.Report($"save-{Items}-items-ms", Bench.MedianMilliseconds(5, () => screen.Save(null, "bench")));
        Bench.Report(
            $"read-{Items}-items-ms",
            Bench.MedianMilliseconds(5, () => RecordFile.Read<savedata>(screen.DataPath("bench")))
        );
        Bench.Report($"file-{Items}-items-kb", new FileInfo(screen.DataPath("bench")).Length / 1024.0);
    }
}
