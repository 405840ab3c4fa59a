/*
 * Checks components that act around one camera's rendering or choose where it is shown. The
 * constructor builds the shared camera, and tests hang their components on its node. Where a hook
 * runs only during a render, the test steps the host first so the components are started, then
 * calls Render itself. The display test needs no step, as it calls Upd directly.
 */
namespace Dustway.Game.Tests;

public sealed class CameraHookTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Camera camera;

    /// <summary>
    /// The height and the two unequal angles make a wrong sign or a swapped axis show, as in the
    /// reflection test, where only height and pitch change sign.
    /// </summary>
    public CameraHookTests() =>
        camera = new Node("eye") { Position = new(0, 2, 0), Angles = new(30, 40, 0) }.Add(new Camera());

    public void Dispose() => host.Dispose();

    [Fact]
    public void What_is_hidden_from_one_camera_is_back_for_the_next()
    {
        Renderer[] things = [.. Enumerable.Range(0, 4).Select(_ => new Node("thing").Add(new MeshRenderer()))];
        var binoculars = things[1].Node.Add(new makeinvisible { R = [things[1]], make = true });
        // This script's own make is false, so things[0] stays drawn. It still hides things[1]
        // through parentScript, although the binoculars are on a node with no camera.
        camera.Node.Add(
            new makeinvisible
            {
                R = [things[0]],
                make = false,
                parentScript = [binoculars],
            }
        );
        camera.Node.Add(new dontrenderoneobject { r = things[2] });
        bool[] drawn = [];
        // Enabled is back to true once Render returns, so the hiding can be seen only from inside
        // the render. The witness is added after the hiding scripts and has to run after them to
        // see their work.
        camera.Node.Add(new Witness { Sees = () => drawn = [.. things.Select(thing => thing.Enabled)] });
        host.Step();

        camera.Render();

        Assert.Equal([true, false, false, true], drawn);
        Assert.All(things, thing => Assert.True(thing.Enabled));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Followers_and_billboards_turn_for_the_camera_by_whether_there_is_a_headset(bool headset)
    {
        Platform.VrActive = headset;
        // Disabled, so that the host does not draw it by itself. The same holds for the tracked
        // camera, whose render count then shows whether followcamrot2 drew it.
        var sky = new Node("sky").Add(new Camera { Enabled = false });
        sky.Node.Add(new followcamrot { T = camera.Node });
        var tracked = new Node("tracked") { Position = Vector3.One }.Add(new Camera { Enabled = false });
        camera.Node.Add(new followcamrot2 { T = tracked.Node, Target = camera.Node });
        var loose = new Node("loose") { Position = Vector3.One };
        camera.Node.Add(new vrlateupdatecamscript { cams = [loose] });
        camera.Node.Add(new onRender3DcamCanv());
        var billboard = new Node("billboard").Add(new alignToCamera()).Node;
        billboard.Add(new MeshRenderer());
        var hands = new Node("hands").Add(new showInVr()).Node;
        host.Step();

        sky.Render();
        camera.Render();

        // With a headset the sky camera keeps its own zero turn; without one it copies the eye's.
        // The billboard takes the eye's turn either way.
        Near.Equal(headset ? default : new(30, 40, 0), sky.Node.Rotation);
        Near.Equal(new(30, 40, 0), billboard.Rotation);
        // The tracked camera is drawn and the hands are shown only with a headset, while the loose
        // node is brought to zero in both cases.
        Assert.Equal((headset, headset, Vector3.Zero), (tracked.Renders > 0, hands.Active, loose.Position));
        Assert.Contains(host.Logged, line => line.Text.Contains("eye"));
    }

    [Fact]
    public void The_nearest_floor_in_range_is_reflected_from_below()
    {
        // The eye is at height 2, so the cellar is 22 away, beyond the range of 10, and the floor
        // is 2 away.
        var (cellar, floor) = (new Node("cellar") { Position = new(0, -20, 0) }, new Node("floor"));
        var image = new Node("image").Add(new Camera { Enabled = false });
        image.Node.Add(
            new reflectionMainScript
            {
                cam = image,
                clipPlane = new Node("plane"),
                enableReflectionRange = 10,
                reflectionPlanes = [cellar, floor],
            }
        );
        camera.Node.Add(new seeReflections());
        host.Step();

        camera.Render();
        // Mirrored in a floor at height 0, height 2 becomes -2 and pitch 30 becomes -30, while the
        // yaw of 40 stays.
        Near.Equal(new(0, -2, 0), image.Node.Position);
        Near.Equal(new(-30, 40, 0), image.Node.Rotation);

        floor.Destroy();
        host.Step();
        // Counted after the step that removes the floor, so that only the render below is
        // measured. The cellar alone is out of range and must not cause a reflection.
        int renders = image.Renders;
        camera.Render();
        Assert.Equal(renders, image.Renders);
    }

    [Fact]
    public void A_camera_keeps_its_depth_while_any_enabled_effect_reads_it()
    {
        var depthView = camera.Node.Add(new postprocessingscript { depthText = true });
        var haze = camera.Node.Add(new postprocessingscript { depthText = true });
        camera.Node.Add(new postprocessingscript());

        haze.Enabled = false;
        host.Step();
        Assert.True(camera.DepthTexture);
        // No step follows, so disabling must update the camera at once. The third effect is still
        // enabled but does not ask for depth, and so does not keep it on.
        depthView.Enabled = false;
        Assert.False(camera.DepthTexture);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0.3f)]
    [InlineData(0, 1, 0, 1, 1)]
    [InlineData(1, 1, 1, 1, 0.3f)]
    [InlineData(3, 0, 0, 0, 0.3f)]
    [InlineData(-1, 9, 0, 0, 0.3f)]
    public void A_monitor_that_is_gone_counts_as_the_first(
        int main,
        int hidden,
        int mainShown,
        int hiddenShown,
        float width
    )
    {
        Screen.Displays.Add(new(800, 600));
        var settings = new settingsscript.setting { IMainDisplay = main, IHiddenCamDisplay = hidden };
        var second = new Node("hidden").Add(new Camera());
        var canvas = new Canvas();

        // An index with no monitor behind it, such as 3, -1 or 9, becomes 0. The main camera and
        // the canvas follow IMainDisplay, the second camera IHiddenCamDisplay.
        new displaycameratestscript { cam = [camera], mainCam = true }.Upd(settings);
        new displaycameratestscript { canv = [canvas], isCanvas = true }.Upd(settings);
        new displaycameratestscript
        {
            cam = [second],
            useRect = true,
            MainRect = new(0, 0, 0.3f, 0.3f),
            SecondaryRect = new(0, 0, 1, 1),
        }.Upd(settings);

        // The second camera fills its monitor only when it has one to itself, as with 0 and 1.
        // When both land on the same one it shrinks to 0.3; -1 and 9 both become 0, so they share
        // too.
        Assert.Equal(
            (mainShown, mainShown, hiddenShown, width),
            (camera.Display, canvas.Display, second.Display, second.Viewport.Width)
        );
        // The added monitor is switched on only if something is shown on it.
        Assert.Equal(mainShown + hiddenShown > 0, Screen.Displays[1].Active);
    }

    /// <summary>
    /// Runs a test's callback in the middle of a render, before the camera draws.
    /// </summary>
    sealed class Witness : Component
    {
        public Action? Sees;

        protected override void OnBeforeRender() => Sees?.Invoke();
    }
}
