/*
 * Draws small scenes of cards, lights and cameras and compares pixels of the finished picture with
 * the colours expected there. The abstract class holds the tests, and its two sealed heirs run
 * them all, each with its own kind of stage. xUnit makes a new instance for each test, so the
 * stage is built afresh and disposed of after it. Within a test the order of steps matters: the
 * scene is altered between pictures, and some checks concern what drawing itself does, such as
 * filling a mesh, dropping its vertices or taking objects from the driver.
 */
using static Dustway.Window.Tests.Stage;

namespace Dustway.Window.Tests;

public sealed class SceneDrawingInSoftwareTests() : SceneDrawingTests(asOnCard: false);

public sealed class SceneDrawingOnCardTests() : SceneDrawingTests(asOnCard: true);

public abstract class SceneDrawingTests(bool asOnCard) : IDisposable
{
    static readonly Vector3 Ahead = new(0, 0, 5);

    readonly Stage stage = new(asOnCard);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_picture_is_upright_and_grey_is_grey_also_after_a_resize_and_through_a_file()
    {
        // A single card up and to the right shows a flip along either axis, which a centred one
        // would hide.
        Card(new(2, 2, 5), Colour.Grey(0.5f), size: 2);
        foreach (var (width, height) in new[] { (320, 180), (400, 300) })
        {
            Screen.SetMode(new(width, height, 60), WindowMode.Windowed);
            // The trip through PNG and back must keep the row order and the grey as well.
            var picture = Texture.Decode(stage.Picture(2).ToPng())!;

            Assert.Equal((width, height), (picture.Width, picture.Height));
            // At 60 degrees the view is 5.77 m high at 5 m, so a centre 2 m up lies at 0.5 + 2 /
            // 5.77 = 0.85 of the height, counted from the bottom.
            AssertNear(Colour.Grey(0.5f), picture[width * 7 / 10, height * 17 / 20], 0.01f);
            // This place and the next would show the card if the picture were upside down or
            // reversed.
            AssertNear(Colour.Black, picture[width * 7 / 10, height * 3 / 20]);
            AssertNear(Colour.Black, picture[width * 3 / 10, height * 17 / 20]);
        }
    }

    [Fact]
    public void Every_window_mode_keeps_the_picture_upright_and_a_target_beyond_the_driver_is_held_to_it()
    {
        Card(new(2, 2, 5), Colour.Grey(0.5f), size: 2);
        foreach (var window in new[] { WindowMode.FullScreenWindow, WindowMode.MaximizedWindow, WindowMode.Windowed })
        {
            Screen.SetMode(new(400, 300, 60), window);
            stage.Picture(2);

            AssertNear(Colour.Grey(0.5f), stage.At(new(2, 2, 5)), 0.01f);
            AssertNear(Colour.Black, stage.At(new(2, -2, 5)));
            AssertNear(Colour.Black, stage.At(new(-2, 2, 5)));
        }

        // Both the width and the samples ask for more than the driver gives; the height of 2 is
        // within bounds and must stay as it is.
        var huge = new RenderTarget(Gpu.LargestTexture * 2, 2, samples: 4096);
        // Being disabled, the camera draws only when Render is called on it.
        var view = new Node("View").Add(new Camera { Enabled = false, Target = huge });
        // The node owns the target, so destroying the node below gives that back too.
        view.Node.Own(huge);
        view.Render();
        Assert.Equal((Gpu.LargestTexture, 2), (huge.Width, huge.Height));
        Assert.InRange(huge.Samples, 1, Gpu.MostSamples);
        view.Node.Destroy();
    }

    [Fact]
    public void Backs_masked_layers_and_far_levels_are_hidden_but_mirrored_things_are_not()
    {
        var card = Card(Ahead, Colour.Red).Node;
        // A negative scale reverses the winding of the triangles, so culling has to be reversed
        // with it or the card would vanish.
        card.LocalScale = new(-1, 1, 1);
        AssertNear(Colour.Red, stage.At(Ahead));

        // Half a turn shows the eye the card's back, which is culled.
        card.Angles = new(0, 180, 0);
        AssertNear(Colour.Black, stage.At(Ahead));

        (card.Angles, card.Layer, stage.Camera.LayerMask) = (default, 9, ~(1 << 9));
        // The mask has every bit but the ninth, and the card is on layer 9.
        AssertNear(Colour.Black, stage.At(Ahead));

        card.Layer = 0;
        // The card is 5 m away, past the first level's limit of 1 and short of the second's 500,
        // so the green one stands in for the red.
        var levels = card.Add(new DetailLevels()).Add(1, card.Get<MeshRenderer>()!).Add(500, Card(Ahead, Colour.Green));
        AssertNear(Colour.Green, stage.At(Ahead));
        // A forced level overrides the distance.
        levels.Forced = 0;
        AssertNear(Colour.Red, stage.At(Ahead));
    }

    [Fact]
    public void A_picture_shown_shrunk_takes_coarser_levels_sooner_and_leaves_out_what_is_too_small_to_be_seen()
    {
        var card = Card(Ahead, Colour.Red).Node;
        card.Add(new DetailLevels()).Add(30, card.Get<MeshRenderer>()!).Add(500, Card(Ahead, Colour.Green));
        // 320 by 180 at 60 degrees: the card, 5 m off, is seen as at 20 m, and its radius of 0.71 m is 22 pixels.
        foreach (
            var (shrink, seen) in new[]
            {
                (1f, Colour.Red),
                (2f, Colour.Green),
                (10f, Colour.Green),
                (20f, Colour.Black),
            }
        )
        {
            // Shrinking by 2 makes the 20 m count as 40, past the limit of 30, so green takes
            // over. By 10 the radius is still 2.2 pixels; by 20 it is 1.1 and nothing is drawn.
            stage.Camera.Shrink = shrink;
            AssertNear(seen, stage.At(Ahead));
        }
    }

    [Fact]
    public void A_material_hidden_within_some_metres_is_left_out_by_views_whose_far_corners_lie_within_them()
    {
        var card = Card(Ahead, Colour.Red);
        // The card stands at 5 m, well within these 20, and still shows in the two longer views:
        // the reach of the view decides, not the distance of the card.
        card.Material.HiddenWithin = 20;
        // At 60 degrees and 16:9 the far plane's corners lie 1.55 times as far as the plane: 15.5 m, then 21.7 m.
        foreach (var (far, seen) in new[] { (10f, Colour.Black), (14f, Colour.Red), (400f, Colour.Red) })
        {
            stage.Camera.Far = far;
            AssertNear(seen, stage.At(Ahead));
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(15)]
    [InlineData(70)]
    public void A_shadow_falls_behind_a_thing_at_any_distance_and_nowhere_else(float metres)
    {
        new Node("Sun") { Angles = new(45, 0, 0) }.Add(new Light { Kind = LightKind.Sun });
        Card(new(0, 0, metres), Colour.Grey(0.7f), size: metres * 3, lit: true);
        // Light falling at 45 degrees goes as far forward as down. For 15 m the blocker is 3.75 m
        // up and 11.25 m out, so its shadow lands at height 0 on the wall at 15 m, in the middle
        // of the picture.
        Card(new(0, metres / 4, metres * 0.75f), Colour.Red, size: metres / 6);
        var (shaded, sunny) = (new Vector3(0, 0, metres), new Vector3(metres / 3, 0, metres));

        Assert.True(stage.At(shaded).G < stage.At(sunny).G - 0.1f);
        var lit = stage.At(sunny);
        int withShadows = Graphics.Objects;
        Quality.Shadows = false;
        // The wall is flat under an even sun, so without shadows both points must be equally
        // bright.
        AssertNear(lit, stage.At(shaded, frames: 2), 0.01f);
        // Switched off, they give back their map and the shaders that read it; switched on, they are built anew.
        Assert.False(SunShadows.Exist);
        Assert.True(Graphics.Objects < withShadows);
        Quality.Shadows = true;
        Assert.True(stage.At(shaded).G < stage.At(sunny).G - 0.1f);
    }

    [Fact]
    public void A_shadow_holds_still_on_the_wall_while_the_eye_creeps_along_it()
    {
        new Node("Sun") { Angles = new(45, 10, 0) }.Add(new Light { Kind = LightKind.Sun });
        Card(Ahead, Colour.Grey(0.7f), size: 20, lit: true);
        // Out of sight above the eye, it throws its shadow onto the middle of the wall.
        Card(new(0, 3.5f, 2), Colour.Red, size: 1.2f).Node.Angles = new(90, 0, 0);
        // Metres on the wall for one pixel of the picture: the inverse of how many pixels one
        // metre spans there.
        float pixel = 1 / (stage.Camera.ToScreen(Ahead + Vector3.Right).X - stage.Camera.ToScreen(Ahead).X);

        var before = stage.Picture(2);
        int shifted = 0;
        for (int step = 1; step <= 5; step++)
        {
            // Whole pixels only, so that each picture can be compared with the first without
            // blending neighbours.
            stage.Camera.Node.Position = Vector3.Right * pixel * step;
            var after = stage.Picture();
            // The eye moved right, so the wall slid left and the pixel at x was at x + step
            // before. The margin of 20 keeps x + step, at most 5 further, inside the picture.
            for (int y = 20; y < after.Height - 20; y++)
            for (int x = 20; x < after.Width - 20; x++)
                if (Vector3.Distance(after[x, y].Vector.AsVector3(), before[x + step, y].Vector.AsVector3()) > 0.04f)
                    shifted++;
        }

        // Proves that there is a shadow at all; a wall without one would pass the count of shifted
        // pixels too.
        Assert.True(stage.At(new(0, 0.5f, 5)).G < stage.At(new(3, -1.5f, 5)).G - 0.1f);
        Assert.InRange(shifted, 0, 8);
    }

    [Fact]
    public void A_spot_lights_its_cone_and_a_point_light_all_around()
    {
        // With no ambient light, whatever is seen on the wall comes from the lamp.
        Atmosphere.Ambient = Colour.Black;
        Card(Ahead, Colour.White, size: 20, lit: true);
        var lamp = new Node("Lamp").Add(
            new Light
            {
                Kind = LightKind.Spot,
                SpotAngle = 30,
                Range = 20,
            }
        );
        // 3 m aside at 5 m is 31 degrees off the lamp's axis, outside the cone, but at 5.8 m it is
        // well within the range of 20.
        var aside = Ahead + Vector3.Right * 3;

        Assert.True(stage.At(Ahead).G > 0.5f);
        AssertNear(Colour.Black, stage.At(aside));
        lamp.Kind = LightKind.Point;
        Assert.True(stage.At(aside).G > 0.4f);
    }

    [Fact]
    public void Stacked_cameras_show_a_dial_and_the_far_ground_and_fog_takes_the_far_one()
    {
        (stage.Camera.Near, stage.Camera.Clear, stage.Camera.Depth) = (0.05f, ClearMode.Depth, 1);
        // The stage's camera has the higher depth and clears only the depth buffer, so it draws
        // over this one's picture without wiping it.
        new Node("Far").Add(new Camera { Near = 900, Far = 30_000 });
        var (dial, ground) = (new Vector3(0.1f, 0, 0.3f), new Vector3(0, 0, 20_000));
        // The blue card lies 1 mm behind the red one, which the depth buffer must still tell apart
        // although the ground is 20 km off.
        Card(dial + Vector3.Forward * 0.001f, Colour.Blue, size: 0.05f);
        Card(dial, Colour.Red, size: 0.02f);
        Card(ground, Colour.Green, size: 500);

        AssertNear(Colour.Red, stage.At(dial));
        AssertNear(Colour.Green, stage.At(ground));
        (Atmosphere.Fog, Atmosphere.FogDensity) = (true, 0.001f);
        AssertNear(Colour.Red, stage.At(dial), 0.05f);
        // Density times distance is 20 here, which leaves nothing of the green, but 0.0003 at the
        // dial, which leaves the red as it was.
        AssertNear(Atmosphere.FogColour, stage.At(ground), 0.06f);
    }

    [Fact]
    public void A_mirror_rendered_from_a_hook_is_reversed_and_leaves_out_what_is_behind_its_plane()
    {
        // The eye at 0 mirrored in a glass at 5 m stands at 10 m and looks back.
        var reflection = new Node("Reflection") { Position = new(0, 0, 10), Angles = new(0, 180, 0) }.Add(
            new Camera
            {
                Enabled = false,
                Clear = ClearMode.Colour,
                Target = new(64, 64),
            }
        );
        // Cuts off what lies beyond the glass, or the blue card at 8 m would fill the reflection.
        // The plane sits 1 cm before the glass, so the glass is cut off as well.
        reflection.ClipAt(Ahead + Vector3.Back * 0.01f, Vector3.Back);
        stage.Camera.Node.Add(new RendersFirst { other = reflection });
        // A 60-degree view is 2 × 5 × tan 30° = 5.77 m high at 5 m, so the square picture fits the
        // glass exactly.
        var glass = Card(Ahead, Colour.White, size: 5.77f).Material;
        (glass.Texture, glass.Tiling) = (reflection.Target, new(-1, 1));
        // The tiling of -1 runs the coordinate below zero, where only a repeating texture wraps
        // round to the reversed picture.
        reflection.Target!.Repeats = true;
        Card(new(3, 0, -2), Colour.Red, size: 3).Material.TwoSided = true;
        Card(new(0, 0, 8), Colour.Blue, size: 9).Material.TwoSided = true;

        // The red card's image stands at x = 3, 12 m from the eye, and its line of sight crosses
        // the glass at 3 × 5 / 12 = 1.25.
        AssertNear(Colour.Red, stage.At(new(1.25f, 0, 5)));
        AssertNear(Colour.Black, stage.At(new(-1.25f, 0, 5)));
    }

    [Fact]
    public void A_panorama_has_the_view_ahead_in_its_middle_and_the_sky_on_top()
    {
        Card(Ahead, Colour.Red, size: 2);
        Card(new(5, 3, 0), Colour.Green, size: 2).Node.Angles = new(0, 90, 0);
        Card(new(0, 5, 2), Colour.Blue, size: 2).Node.Angles = new(-90, 0, 0);
        var panorama = new RenderTarget(360, 180);

        stage.Camera.RenderPanorama(panorama);

        var picture = panorama.Read();
        // At 360 by 180 a pixel is one degree. Green is 90 degrees to the right and atan(3 / 5) =
        // 31 degrees up, so at 270 and 121; blue is atan(5 / 2) = 68 degrees up, so at 158.
        AssertNear(Colour.Red, picture[180, 90]);
        AssertNear(Colour.Green, picture[270, 121]);
        AssertNear(Colour.Blue, picture[180, 158]);
    }

    [Fact]
    public void Skins_follow_their_bones_and_lines_and_outlines_show()
    {
        var (body, bone) = (
            new Node("Body") { Position = new(0, 0, -50) },
            new Node("Bone") { Position = new(0, 0, -50) }
        );
        var mesh = Square();
        mesh.Skin = new BoneWeights[4];
        var red = new Material { Unlit = true, Colour = Colour.Red };
        body.Add(
                new SkinnedRenderer
                {
                    Mesh = mesh,
                    Bones = [bone],
                    Material = red,
                }
            )
            .BindAsPosed();
        // Only the bone moves, after the binding. The body stays 50 m behind the eye, so red ahead
        // means that the vertices followed the bone.
        bone.Position = Ahead;
        body.Add(new Outline { Colour = Colour.Green, Width = 5 });
        new Node("Rope").Add(
            new LineRenderer
            {
                Points = [new(-3, 2, 5), new(3, 2, 5)],
                Width = 0.2f,
                Material = red,
            }
        );

        AssertNear(Colour.Red, stage.At(Ahead));
        // Just past the square's edge, where only the outline can give colour.
        AssertNear(Colour.Green, stage.At(Ahead + Vector3.Right * 0.56f));
        AssertNear(Colour.Red, stage.At(new(1, 2, 5)));
    }

    [Fact]
    public void Glass_tints_what_is_behind_it_and_particles_show_until_they_come_too_near()
    {
        Card(Ahead, Colour.Red);
        var glass = Card(Ahead + Vector3.Back, Colour.Blue.WithAlpha(0.5f));
        glass.Material.Blend = Blending.Alpha;
        // Half of the blue over half of the red behind it.
        AssertNear(new(0.5f, 0, 0.5f), stage.At(Ahead));

        var look = new Material(Shader.Particle) { Unlit = true, Blend = Blending.Alpha };
        var puff = new Node("Puff") { Position = new(0, 0, 2) }.Add(
            new ParticleEmitter
            {
                Material = look,
                StartColour = Colour.Green,
                StartSpeed = 0,
                StartSize = 0.5f,
            }
        );
        puff.Emit(1);
        AssertNear(Colour.Green, stage.At(Ahead));
        // The puff hangs at 2 m, deep inside these 10, so it must fade and leave the glass as it
        // was.
        puff.FadeWithin = 10;
        AssertNear(new(0.5f, 0, 0.5f), stage.At(Ahead));
    }

    [Fact]
    public void Chrome_mirrors_what_its_probe_sees()
    {
        stage.Camera.Node.Add(new PostLayer());
        var chrome = Card(Ahead, Colour.White, lit: true);
        (chrome.Material.Smoothness, chrome.Material.Metal) = (1, 1);
        // It stands behind the eye, where only a reflection can show it, and turns its back to the
        // chrome, so it needs both sides.
        Card(new(0, 0, -5), Colour.Red, size: 8).Material.TwoSided = true;
        // Red less green, since a white or grey reflection would raise both. The pattern always
        // matches and serves to name the colour, so that one picture gives both numbers.
        float Redness() => stage.At(Ahead) is var seen ? seen.R - seen.G : 0;
        Assert.True(Redness() < 0.1f);

        chrome.Node.Add(new ReflectionProbe { FaceByFace = false });

        Assert.True(Redness() > 0.25f);
    }

    [Fact]
    public void A_faulty_shader_draws_in_magenta_and_names_its_line()
    {
        List<string> logged = [];
        void Keep(Severity _, string text) => logged.Add(text);
        // The mistake is on the third line of this text; the lines that the include brings in must
        // not shift the number reported.
        Card(Ahead, Colour.Red).Material = new(
            new("faulty.glsl", "#include \"lighting.glsl\"\n\nvoid main() { oops; }")
        );

        Log.Written += Keep;
        var seen = stage.At(Ahead);
        Log.Written -= Keep;

        AssertNear(new(1, 0, 1), seen);
        Assert.Contains("faulty.glsl line 3", Assert.Single(logged));
    }

    [Fact]
    public void What_is_made_and_destroyed_leaves_nothing_with_the_driver()
    {
        Card(Ahead, Colour.White).Material.Texture = Texture.White;
        stage.Picture(2);
        // Counted after two pictures with a textured card, so that what drawing itself sets up is
        // not taken for a leak.
        int before = Graphics.Objects;
        for (int round = 0; round < 10; round++)
        {
            var cards = Enumerable.Range(0, 100).Select(_ => Card(Ahead, Colour.White)).ToList();
            foreach (var (index, card) in cards.Index())
            {
                card.Node.Own(card.Mesh!);
                // Textures and render targets take turns, so both kinds are made and given back.
                // Ownership ties them to the card's node.
                card.Material.Texture = card.Node.Own(index % 2 == 0 ? new Texture(4, 4) : new RenderTarget(4, 4, 999));
            }
            stage.Picture();
            // Shows that the hundred cards really took more than four objects each, without which
            // the equal count at the end would prove nothing.
            Assert.True(Graphics.Objects > before + 400);
            cards.ForEach(card => card.Node.Destroy());
        }

        stage.Picture(2);
        Assert.Equal(before, Graphics.Objects);
    }

    [Fact]
    public void A_mesh_made_only_to_be_drawn_lets_go_of_its_vertices_once_on_the_card_and_still_draws()
    {
        var kept = Square();
        var card = Card(Ahead, Colour.Red);
        var mesh = card.Mesh = new Mesh
        {
            Positions = kept.Positions,
            Uvs = kept.Uvs,
            Triangles = kept.Triangles,
            DrawnOnly = true,
        };
        // Read while the vertices are still there, to compare with what the mesh reports once they
        // are gone.
        var bounds = mesh.Bounds;

        AssertNear(Colour.Red, stage.At(Ahead));
        // The first drawing let go of the arrays, so reading or copying them throws, while the
        // counts and bounds remain.
        Assert.Throws<InvalidOperationException>(() => mesh.Positions);
        Assert.Throws<InvalidOperationException>(() => mesh.Copy());
        Assert.Equal((4, 2, bounds), (mesh.VertexCount, mesh.TriangleCount, mesh.Bounds));
        AssertNear(Colour.Red, stage.At(Ahead));
        // The mesh dropped only its own hold on the shared array; the other mesh keeps it whole.
        Assert.Equal(4, kept.Positions.Length);
    }

    [Fact]
    public void A_mesh_filled_when_drawn_is_empty_until_seen_and_one_freed_unseen_lets_go_of_its_vertices()
    {
        var kept = Square();
        // Bounds are given by hand, as there are no positions yet to measure them from.
        Mesh Later() =>
            new()
            {
                Triangles = kept.Triangles,
                Bounds = kept.Bounds,
                DrawnOnly = true,
                FillWhenDrawn = mesh => (mesh.Positions, mesh.Uvs) = (kept.Positions, kept.Uvs),
            };
        var (seen, unseen) = (Later(), Later());
        // Gives the mesh that is never drawn some vertices, so that freeing it has something to
        // let go of.
        unseen.Positions = kept.Positions;
        Card(Ahead, Colour.Red).Mesh = seen;
        Assert.Equal(0, seen.VertexCount);

        AssertNear(Colour.Red, stage.At(Ahead));
        Assert.Equal((4, 2, kept.Bounds), (seen.VertexCount, seen.TriangleCount, seen.Bounds));
        // The filler runs once and is then dropped, together with what it captured.
        Assert.Null(seen.FillWhenDrawn);
        unseen.Free();
        Assert.Throws<InvalidOperationException>(() => unseen.Positions);
        Assert.Null(unseen.FillWhenDrawn);
    }

    [Fact]
    public void A_packed_mesh_draws_and_reads_back_as_it_was_and_keeps_what_is_written_into_it()
    {
        var kept = Square();
        var (mesh, written) = (kept.Copy(), kept.Copy());
        mesh.Pack();
        written.Pack();
        Card(Ahead, Colour.Red).Mesh = mesh;
        Card(Ahead + new Vector3(2, 0, 0), Colour.Green).Mesh = written;
        Assert.Equal((4, 2, kept.Bounds), (mesh.VertexCount, mesh.TriangleCount, mesh.Bounds));
        // Writing positions into a packed mesh must replace just these; its normals and texture
        // coordinates are compared with the first mesh's below.
        written.Positions = Array.ConvertAll(kept.Positions, point => point * 2);

        AssertNear(Colour.Red, stage.At(Ahead));
        // 0.8 m from the card's centre is outside the old half width of 0.5 but inside the doubled
        // one of 1.
        AssertNear(Colour.Green, stage.At(Ahead + new Vector3(2.8f, 0, 0)));
        Assert.Equal(kept.Positions, mesh.Positions);
        Assert.Equal(Array.ConvertAll(kept.Positions, point => point * 2), written.Positions);
        foreach (var drawn in (Mesh[])[mesh, written])
        {
            Assert.Equal(kept.Normals, drawn.Normals);
            Assert.Equal(kept.Uvs, drawn.Uvs);
        }
        // Drawn once more, since reading the arrays back must not spoil the mesh for drawing.
        AssertNear(Colour.Red, stage.At(Ahead));
    }

    /// <summary>
    /// Sits on the node of the stage's camera and draws the other camera just before it, so the
    /// target is filled by the time the glass shows it.
    /// </summary>
    sealed class RendersFirst : Component
    {
        public required Camera other;

        protected override void OnBeforeRender() => other.Render();
    }
}
