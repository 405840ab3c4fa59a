/*
 * Checks how the game adapts to a phone: a lower render scale, a layout clear of the notch, and no
 * ambient occlusion. The render scale is static and outlives a test, so Dispose sets it back to 1
 * while the host still exists.
 */
using DWYMobile;

namespace Dustway.Game.Tests;

public sealed class PhoneTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        MobileRenderScale.ApplyScale(1);
        host.Dispose();
    }

    [Fact]
    public void The_world_follows_every_change_of_scale_and_size_while_menus_and_mirrors_are_left_alone()
    {
        var world = new Node("world").Add(new Camera());
        var menu = new Node("MenuCam").Add(new Camera());
        var glass = new RenderTarget(8, 8);
        var mirror = new Node("mirror").Add(new Camera { Target = glass });
        new Node("scale").Add(new MobileRenderScale());

        MobileRenderScale.ApplyScale(0.5f);
        // Half of the host's 1280 × 720 screen. After the mode change the same scale must give 960
        // × 540 without being applied again.
        Assert.Equal((640, 360), (world.Target!.Width, world.Target.Height));
        Screen.SetMode(new(1920, 1080, 60), WindowMode.Windowed);
        host.Step();
        Assert.Equal((960, 540, false), (world.Target.Width, world.Target.Height, world.Target.Freed));
        // The scale is held at 0.1 or more: 1920 × 0.1 = 192.
        MobileRenderScale.ApplyScale(0.05f);
        Assert.Equal(192, world.Target.Width);

        var late = new Node("late").Add(new Camera());
        // A camera added later is picked up within this wait and shares the world's target.
        host.Wait(2.1f);
        Assert.Same(world.Target, late.Target);
        Assert.Equal((null, glass), (menu.Target, mirror.Target));

        // A scale this close to 1 counts as full size, so the cameras draw straight to the screen
        // again.
        MobileRenderScale.ApplyScale(0.9995f);
        Assert.Equal((null, null, glass), (world.Target, late.Target, mirror.Target));
    }

    [Fact]
    public void A_layout_keeps_clear_of_a_notch_that_moves()
    {
        var rect = new Node("hud").Add(new UiRect());
        rect.Node.Add(new MobileSafeArea());

        // On a 1280 × 720 screen the left anchor is 128 / 1280 = 0.1 and the top one 684 / 720 =
        // 0.95.
        Screen.SafeArea = new(128, 0, 1152, 684);
        host.Step();

        Assert.Equal((new Vector2(0.1f, 0), new Vector2(1, 0.95f)), (rect.AnchorMin, rect.AnchorMax));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_phone_loses_ambient_occlusion_and_only_for_the_scene(bool phone)
    {
        Platform.IsPhone = phone;
        var occlusion = new AmbientOcclusion();
        var volume = new Node("volume").Add(new PostVolume { Profile = new(occlusion) });
        volume.Node.Add(new MobilePostProcessing());

        host.Step();
        Assert.Equal(!phone, occlusion.Active);
        // The profile outlives the volume's node, so the effect must be switched back on when the
        // node goes.
        volume.Node.Destroy();
        host.Step();

        Assert.True(occlusion.Active);
    }
}
