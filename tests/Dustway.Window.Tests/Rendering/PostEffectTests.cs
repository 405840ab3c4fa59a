/*
 * Checks the post effects by drawing a small scene through one layer on the camera and one volume,
 * then reading single pixels. The abstract class holds the tests, and its two sealed heirs run
 * them all, each with its own kind of stage. xUnit makes a new instance for each test, so no test
 * sees another's stage. Within a test the pictures build on each other: profiles are swapped or
 * altered between them, and blur, exposure and smoothing depend on earlier frames.
 */
using static Dustway.Window.Tests.Stage;

namespace Dustway.Window.Tests;

public sealed class PostEffectsInSoftwareTests() : PostEffectTests(asOnCard: false);

public sealed class PostEffectsOnCardTests() : PostEffectTests(asOnCard: true);

public abstract class PostEffectTests : IDisposable
{
    static readonly Vector3 Ahead = new(0, 0, 5);
    /// <summary>
    /// The card is 1 m wide with its edge at 0.5, so only spread light reaches this point.
    /// </summary>
    static readonly Vector3 BesideTheCard = new(0.58f, 0, 5);

    readonly Stage stage;
    readonly PostLayer layer;
    readonly PostVolume volume;

    protected PostEffectTests(bool asOnCard)
    {
        stage = new(asOnCard);
        layer = stage.Camera.Node.Add(new PostLayer());
        volume = new Node("Volume").Add(new PostVolume());
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Grading_follows_its_profile_and_weight_and_keeps_to_its_viewport()
    {
        Card(Ahead, new(0.8f, 0.4f, 0.2f));
        var grading = new Grading { Saturation = -100 };
        volume.Profile = new(grading);
        // The grey is 0.299 × 0.8 + 0.587 × 0.4 + 0.114 × 0.2 = 0.497.
        AssertNear(Colour.Grey(0.497f), stage.At(Ahead));

        (volume.Weight, stage.Camera.Viewport) = (0.5f, new(0.5f, 0, 0.5f, 1));
        // Half weight lands midway, for red (0.8 + 0.497) / 2 = 0.65.
        AssertNear(new(0.65f, 0.45f, 0.35f), stage.At(Ahead));

        // Two 2 by 2 tiles side by side: blue picks the tile, red the column, green the row, and
        // each entry holds its opposite, so 0.8 comes out as 0.2.
        var inverse = Texture.Paint(4, 2, (u, v) => new(u % 0.5f < 0.25f ? 1 : 0, v < 0.5f ? 1 : 0, u < 0.5f ? 1 : 0));
        (volume.Weight, grading.Saturation, grading.Lookup, grading.UseLookup) = (1, 0, inverse, true);
        AssertNear(new(0.2f, 0.6f, 0.8f), stage.At(Ahead));

        grading.Active = false;
        AssertNear(new(0.8f, 0.4f, 0.2f), stage.At(Ahead));
    }

    [DesktopFact]
    public void The_window_shows_the_finished_picture_once_the_next_frame_begins()
    {
        Card(Ahead, new(0.8f, 0.4f, 0.2f));
        volume.Profile = new(new Grading { Saturation = -100 });
        var pixel = stage.Camera.ToScreen(Ahead);
        // The first frames go to a window that is still taking its size.
        var finished = stage.Picture(frames: 3)[(int)pixel.X, (int)pixel.Y];
        AssertNear(Colour.Grey(0.497f), finished);

        stage.Picture();

        // The desktop counts rows from the top, hence the turned height.
        AssertNear(finished, Desktop.ColourOf(Environment.ProcessId, (int)pixel.X, Screen.Height - 1 - (int)pixel.Y));
    }

    [Fact]
    public void Bloom_and_depth_of_field_spread_a_bright_card_unless_it_is_in_focus()
    {
        Card(Ahead, Colour.White);
        volume.Profile = new(new Bloom { Intensity = 2 });
        Assert.True(stage.At(BesideTheCard).G > 0.1f);

        var focus = new DepthOfField { FocusDistance = 0.3f };
        volume.Profile = new(focus);
        var withinTheEdge = new Vector3(0.46f, 0, 5);
        Assert.True(stage.At(withinTheEdge).G < 0.9f);
        focus.FocusDistance = 5;
        AssertNear(Colour.White, stage.At(withinTheEdge));
    }

    [Fact]
    public void Occlusion_darkens_a_crease_and_a_vignette_a_corner_and_exposure_lifts_the_dark()
    {
        // The two walls cross 3 m ahead and come nearer to either side, so the middle of the
        // picture looks into a crease.
        Card(new(0, 0, 3), Colour.Grey(0.3f), size: 20).Node.Angles = new(0, 45, 0);
        Card(new(0, 0, 3), Colour.Grey(0.3f), size: 20).Node.Angles = new(0, -45, 0);
        volume.Profile = new(new AmbientOcclusion());
        Assert.True(stage.At(Ahead).G < 0.27f);
        AssertNear(Colour.Grey(0.3f), stage.At(new(3, 0, 5)));

        volume.Profile = new(new Vignette { Softness = 0.5f });
        Assert.True(stage.Picture()[2, 2].G < 0.1f);
        AssertNear(Colour.Grey(0.3f), stage.At(Ahead));

        // Each picture takes the gain that the one before it left.
        volume.Profile = new(new AutoExposure { MostGain = 1.4f });
        AssertNear(Colour.Grey(0.375f), stage.At(Ahead, frames: 2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Motion_streaks_the_world_but_not_what_travels_with_the_camera(bool carried)
    {
        var card = Card(Ahead, Colour.White).Node;
        var car = new Node("Car");
        (stage.Camera.Node.Parent, card.Parent) = (car, carried ? car : null);
        volume.Profile = new(new MotionBlur { ShutterAngle = 360 });
        car.Position = Vector3.Left;
        // Taken from 1 m to the left, this picture gives the blur a place to have moved from.
        stage.Picture();

        car.Position = default;

        Assert.Equal(carried, stage.At(new(0.47f, 0, 5)).G > 0.95f);
    }

    [Fact]
    public void Temporal_smoothing_softens_a_slanted_edge()
    {
        Card(Ahead, Colour.White, size: 3).Node.Angles = new(0, 0, 10);
        // Counts half-covered edge pixels, neither card nor background, by their green byte.
        int Greys(Texture picture) => picture.Pixels.Count(pixel => pixel.G is > 50 and < 200);

        Assert.Equal(Quality.Samples > 1, Greys(stage.Picture()) > 80);
        Quality.Samples = 0;
        Assert.Equal(0, Greys(stage.Picture()));
        layer.Temporal = true;
        // Smoothing needs frames to gather; the upper limit rejects a smear over the whole card.
        Assert.InRange(Greys(stage.Picture(20)), 80, 600);
    }
}
