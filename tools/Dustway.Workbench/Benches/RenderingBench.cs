/*
 * Times frames of 900 plants in a real window, first plain, then with post effects, then with the
 * temporal option as well. Each stage adds to the same scene, so every frame time includes the
 * costs before it, and the allocation figure covers them all.
 */
using Dustway.Content;

namespace Dustway.Workbench;

/// <summary>What drawing costs beyond its triangles.</summary>
static class RenderingBench
{
    [Bench("rendering")]
    static void Measure()
    {
        using var host = new WindowHost("Rendering");
        // Otherwise a frame could wait for the display, and the times would show its refresh rate.
        Screen.VerticalSync = false;
        new Node("Sun") { Angles = new(40, 60, 0) }.Add(new Light { Kind = LightKind.Sun });
        new Node("Ground").Show(Shapes.Box(2000, 1, 2000, 0).At(0, -0.5f, 0).Painted(Palette.Sand), shade: false);
        var eye = new Node("Eye") { Position = new(0, 1.7f, -2) };
        eye.Add(new Camera());
        var kinds = Enumerable
            .Range(0, 5)
            .Select(seed => Shapes.Rock(new(1, 1.5f, 1), seed).Standing().Painted(Palette.Sage))
            .Select(shape => new Template("Plant", root => root.Show(shape)))
            .ToList();
        // Thirty rows of thirty, 4 apart, with x running from -58 to 58 around the camera. The
        // five templates take turns, 180 plants each, so the plants share five shapes.
        for (int i = 0; i < 900; i++)
            kinds[i % kinds.Count].Create(new Vector3(i % 30 * 4 - 58, 0, i / 30 * 4), Quaternion.Euler(0, i * 37, 0));

        Bench.Report("frame-900-plants-ms", Bench.MedianMilliseconds(40, () => host.Step()));
        // Read before the post layer is added, so these two counts belong to the plain frame.
        Bench.Report("draw-calls-900-plants", Graphics.DrawCalls);
        Bench.Report("triangles-900-plants", Graphics.Triangles);

        var post = eye.Add(new PostLayer());
        eye.Add(new PostVolume { Profile = new(new AmbientOcclusion(), new Bloom(), new MotionBlur(), new Grading()) });
        Bench.Report("frame-with-post-ms", Bench.MedianMilliseconds(40, () => host.Step()));
        post.Temporal = true;
        Bench.Report("frame-with-post-and-temporal-ms", Bench.MedianMilliseconds(40, () => host.Step()));
        Bench.Report("frame-bytes", Bench.Bytes(40, () => host.Step()));
    }
}
