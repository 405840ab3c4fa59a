/*
 * Checks small components on world objects: ground sensors, short-lived debris, wrappers and
 * flickering lamps. The host's frame is set to one physics step, so a count of host steps is also
 * a count of physics steps. Where a component draws random values, the test uses many samples and
 * accepts a range.
 */
using Dustway.Content;

namespace Dustway.Game.Tests;

public sealed class ObjectTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = Time.Step };

    public void Dispose() => host.Dispose();

    [Fact]
    public void Sensors_hold_their_answer_for_three_steps()
    {
        var foot = new Node("foot");
        foot.Add(new Body { Kinematic = true });
        foot.Add(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        var touch = foot.Add(new sens());
        var around = foot.Add(new sens2 { radius = 0.5f, LM = 1 << Layers.Road });
        var ground = new Node("ground") { Layer = Layers.Road }.Add(new BoxCollider());
        host.Step(3);

        ground.Node.Position = new(0, -9, 0);
        // Three steps after the ground has gone both sensors still report it; the fourth clears
        // the flags and what they point to. The foot senses by its trigger, and sens2 by a radius
        // and a layer mask.
        host.Step(3);
        Assert.True(touch.sensed && touch.T == ground.Node && around.sensed && around.T == ground);
        host.Step();

        Assert.False(touch.sensed || touch.T != null || around.sensed || around.T2.Count > 0);
    }

    [Fact]
    public void Debris_shrinks_and_is_gone_after_two_to_six_seconds()
    {
        // Lifetimes differ from piece to piece, so thirty are tried. The waits end just inside
        // both limits: at 1.95 s none may be gone, and at 1.95 + 4.1 = 6.05 s none may be left. A
        // destroyed node compares equal to null.
        var pieces = Enumerable.Range(0, 30).Select(_ => new Node("piece").Add(new scaleDestroyScript()).Node).ToList();

        host.Wait(1.95f);
        Assert.All(pieces, piece => Assert.True(piece != null && piece.LocalScale.X < 0.6f));
        host.Wait(4.1f);

        Assert.All(pieces, piece => Assert.True(piece == null));
    }

    [Fact]
    public void A_wrapper_lets_its_items_go_and_takes_its_partner_and_its_mesh_along()
    {
        var (wrapper, partner, mesh) = (new Node("wrapper"), new Node("partner"), new Mesh());
        var item = wrapper.Child("item");
        wrapper.Add(new childunparent { g = item, manualUnparent = true });
        wrapper.Add(new destroysame { same = partner });
        wrapper.Add(new MeshRenderer { Mesh = mesh });
        wrapper.Add(new releaseMeshOnDestroy());

        // The test never destroys the wrapper; its components do so within this time. The item has
        // to be unparented before that, or it would go with its parent.
        host.Wait(1.2f);

        Assert.True(wrapper == null && partner == null && mesh.Freed);
        Assert.True(item != null && item.Parent == null);
    }

    [Fact]
    public void A_failing_lamp_flickers_at_a_steady_frame_rate()
    {
        var light = new Node("lamp").Add(new Light { Intensity = 2 });
        light.Failing();
        List<float> seen = [];

        // Each intensity is read before the step, so the first sample is the lamp's own 2.
        for (int frame = 0; frame < 1000; frame++, host.Step())
            seen.Add(light.Intensity);

        Assert.Equal((0.7f, 2), (seen.Min(), seen.Max()));
        // The lamp must be at full light most of the time, yet dimmed for at least 1000 - 980 = 20
        // frames.
        Assert.InRange(seen.Count(intensity => intensity == 2), 600, 980);
    }

    [Theory]
    [InlineData(true, true, 3)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 4)]
    public void Flicker_channels_combine(bool max, bool min, float intensity)
    {
        var light = new Node("lamp").Add(new Light());
        // Equal limits make the two channels a constant 1 and 3. Then max gives 3, min gives 1,
        // and with neither they add up to 4.
        light.Node.Add(
            new lightdither
            {
                max = max,
                min = min,
                dithers = [new() { minValue = 1, maxValue = 1 }, new() { minValue = 3, maxValue = 3 }],
            }
        );

        host.Step();

        Assert.Equal(intensity, light.Intensity);
    }
}
