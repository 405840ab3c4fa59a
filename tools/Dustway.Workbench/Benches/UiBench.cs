/*
 * Builds a scrolling list of 68 rows in a headless host, and reports the time and memory of one
 * frame as well as the list's draw calls.
 */
using Dustway.Content;

namespace Dustway.Workbench;

/// <summary>What the largest list of the screens costs.</summary>
static class UiBench
{
    [Bench("ui")]
    static void Measure()
    {
        using var host = new HeadlessHost();
        var list = Widgets.NewCanvas("screen").Rect.Panel("panel").Scroll("keys").Growing().Content;
        // Each row has a label, three key buttons and two icon buttons, so 68 rows hold 340
        // buttons.
        for (int line = 0; line < 68; line++)
        {
            var row = list.Labelled($"Action {line}", 400);
            for (int slot = 0; slot < 3; slot++)
                row.Button($"Key {slot}", null).Growing();
            row.IconButton("clear", Icons.Cross, null);
            row.IconButton("reset", Icons.Reset, null);
        }

        // Counting the draw calls is part of the timed frame.
        void Frame()
        {
            host.Step();
            Ui.CountDrawCalls();
        }
        Bench.Report("frame-68-rows-ms", Bench.MedianMilliseconds(300, Frame));
        Bench.Report("frame-68-rows-bytes", Bench.Bytes(100, Frame));
        Bench.Report("draw-calls-68-rows", Ui.CountDrawCalls());
    }
}
