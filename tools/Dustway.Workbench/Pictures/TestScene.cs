/*
 * Renders one fixed outdoor scene at three degrees of dusk, saves a picture of each and prints its
 * triangle and draw counts. For each, Run opens a window host, has Build place everything, steps
 * the scene until it settles and captures it. Build makes the eye's cameras before the mirror,
 * because Mirror hangs a component on the near one that renders the mirror's picture first. The
 * degree of dusk reaches the sky and the lamps; the other builders place the same things each
 * time.
 */
using Dustway.Content;
using static Dustway.Content.Shapes;

namespace Dustway.Workbench;

/// <summary>
/// One small yard that shows everything the renderer draws, at dawn, noon and night: sky, sun shadows, fog, a spot and
/// point lights, glass, a mirror, a figure reaching for a ball, smoke, a rope, an outline, a sign, a mesa 20 km off and
/// a dial 30 cm from the eye.
/// </summary>
static class TestScene
{
    // How far into dusk, from 0 at noon to 1 at night.
    static readonly (string Name, float Dusk)[] Hours = [("dawn", 0.5f), ("noon", 0), ("night", 1)];

    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, dusk) in Hours)
        {
            // Each hour gets a host of its own, disposed at the end of the pass, before the next
            // one is made.
            using var host = new WindowHost("Test scene");
            // Without the wait for the display the frames run as fast as they can, yet each still
            // counts as 1/30 s, so the 40 steps cover about 1.3 s of scene time.
            Screen.VerticalSync = false;
            Build(dusk);
            // Smoothing, the mirror, the smoke and the eye's exposure need a few frames.
            for (int frame = 0; frame < 40; frame++)
                host.Step(1 / 30f);
            string file = Path.Combine(folder, $"scene-{name}.png");
            File.WriteAllBytes(file, Graphics.Capture().ToPng());
            Console.WriteLine($"{file}: {Graphics.Triangles} triangles in {Graphics.DrawCalls} draws");
        }
        return 0;
    }

    static void Build(float dusk)
    {
        Heavens.Still(dusk, sunBearing: -140);
        var eye = Eye();
        Ground();
        Lamps(dusk);
        Glass();
        Mirror(eye);
        Reacher();
        Curiosities();
    }

    // The near camera draws over the far one, so that neither the dial nor the mesa fights for depth.
    static Camera Eye()
    {
        var rig = new Node("Eye") { Position = new(0, 1.6f, 0), Angles = new(6, 0, 0) };
        // The far camera covers 900 to 30,000 m and the near one 0.05 to 1000 m, so the 100 m they
        // share leaves no gap. A single camera would need a far plane 600,000 times as distant as
        // its near plane, which leaves little depth precision far out.
        rig.Add(
            new Camera
            {
                FieldOfView = 60,
                Near = 900,
                Far = 30_000,
            }
        );
        // Clearing depth alone keeps the far camera's colours as the backdrop. The two fields of
        // view must stay equal, or near and far things would not line up.
        var near = rig.Child("Near")
            .Add(
                new Camera
                {
                    FieldOfView = 60,
                    Near = 0.05f,
                    Far = 1000,
                    Clear = ClearMode.Depth,
                    Depth = 1,
                }
            );
        near.Node.Add(new PostLayer { Temporal = true });
        new Node("Post").Add(new PostVolume { Profile = PostProfiles.Main() });

        // A child of the rig, so the dial keeps its place before the eye if the rig moves or
        // turns.
        var dial = rig.Child("Dial", new(0.11f, -0.09f, 0.3f), new(-10, 0, 0));
        dial.Show(Cylinder(0.045f, 0.01f, 24).Turned(90, 0, 0).Painted(Palette.Rubber), shade: false);
        // The box is shifted up before the node turns, so the needle swings about a point near its
        // lower end: it reaches 3 mm below the pivot and 35 mm above.
        dial.Child("Needle", new(0, 0, -0.006f), new(0, 0, 35))
            .Show(Box(0.003f, 0.038f, 0.002f, 0).At(0, 0.016f, 0).Painted(Palette.Rust), shade: false);
        dial.Child("Figures", new(0, -0.02f, -0.006f)).Add(new WorldText { Text = "km/h", Size = 0.008f });
        return near;
    }

    static void Ground()
    {
        // Sunk by half its thickness, the slab has its top at height 0, where the rest of the
        // scene stands. It ends 2000 m out, so both mesas lie beyond its edge.
        new Node("Ground")
            .Show(Box(4000, 1, 4000, 0).At(0, -0.5f, 0).Painted(Palette.Sand.Shaded(0.85f)), shade: false)
            .CastsShadows = false;
        // Both mesas, about 20 km and 3.9 km away, lie past the near camera's 1000 m and are drawn
        // by the far one.
        var far = Scenery.Mesa.Create(new Vector3(1200, 0, 20_000), Quaternion.Euler(0, 30, 0));
        far.LocalScale = new(4);
        Scenery.Mesa.Create(new Vector3(1800, 0, 3500), Quaternion.Euler(0, 100, 0));
        // Thinner than the desert's own haze, so that the mesa 20 km off still shows through it.
        Atmosphere.FogDensity = 0.0001f;
        Scenery.Saguaro.Create(new Vector3(5, 0, 14), Quaternion.Euler(0, 40, 0));
        Scenery.RedBoulders.Create(new Vector3(-6, 0, 16), Quaternion.Identity);
    }

    static void Lamps(float dusk)
    {
        var post = new Node("Lamp post") { Position = new(3.5f, 0, 8) };
        post.Show(Rod(default, new(0, 3.2f, 0), 0.05f).Painted(Palette.Rubber));
        // Turned 90 degrees to shine straight down. The intensity follows the dusk: 1 at noon, 2
        // at dawn and 3 at night.
        post.Child("Lamp", new(0, 3.1f, 0), new(90, 0, 0))
            .Add(
                new Light
                {
                    Kind = LightKind.Spot,
                    SpotAngle = 60,
                    Range = 9,
                    Intensity = 1 + 2 * dusk,
                    Colour = new(1, 0.85f, 0.6f),
                }
            );
        foreach (var (x, z, colour) in new[] { (-3f, 9f, new Colour(1, 0.3f, 0.15f)), (0f, 11f, new(0.3f, 0.6f, 1)) })
        {
            var bulb = new Node("Bulb") { Position = new(x, 0.5f, z) };
            // The light added below sits in the middle of this ball, which could shut it in if it
            // cast shadows.
            bulb.Show(Ball(0.06f).Painted(colour), shade: false).CastsShadows = false;
            bulb.Add(
                new Light
                {
                    Kind = LightKind.Point,
                    Range = 4,
                    Intensity = 1.5f,
                    Colour = colour,
                }
            );
        }
    }

    static void Glass()
    {
        var frame = new Node("Window") { Position = new(-1.6f, 0, 5), Angles = new(0, 20, 0) };
        frame.Show(
            (
                Box(0.08f, 2, 0.08f).At(-0.6f, 1, 0)
                + Box(0.08f, 2, 0.08f).At(0.6f, 1, 0)
                + Box(1.28f, 0.08f, 0.08f).At(0, 2, 0)
            ).Painted(Palette.Walnut)
        );
        // The pane's sides reach the middles of the two posts, at 0.6 m either way, so no slit
        // shows beside them.
        var pane = frame
            .Child("Pane", new(0, 1, 0))
            .Show(Box(1.2f, 1.9f, 0.01f, 0).Painted(Colour.White), shade: false);
        pane.Material = new Material
        {
            Colour = new(0.55f, 0.75f, 0.8f, 0.35f),
            Blend = Blending.Alpha,
            Smoothness = 0.95f,
        };
        pane.CastsShadows = false;
    }

    // The mirror's camera looks back from the glass, and is drawn just before the eye's picture.
    static void Mirror(Camera eye)
    {
        var stand = new Node("Mirror") { Position = new(1.7f, 0, 6), Angles = new(0, -25, 0) };
        // The board's front face is at 0.01 and the glass at -0.005, so the two are 15 mm apart
        // and don't fight for depth.
        stand.Show(Box(1.1f, 1.5f, 0.06f).At(0, 1.15f, 0.04f).Painted(Palette.Walnut));
        stand.Show(Rod(default, new(0, 0.45f, 0), 0.04f).Painted(Palette.Rubber));
        // The half turn makes the camera look out the way the glass faces. The glass hangs 5 mm in
        // front of it, well inside the near plane of 5 cm, so it doesn't block the view. Being
        // disabled, the camera waits for DrawsFirst to render it.
        var view = stand
            .Child("View", new(0, 1.15f, 0), new(0, 180, 0))
            .Add(
                new Camera
                {
                    Enabled = false,
                    FieldOfView = 55,
                    Near = 0.05f,
                    Far = 500,
                    Target = new(256, 256),
                }
            );
        // The picture is already lit, hence the unlit material. The tiling of -1 needs the texture
        // to repeat, which is set below: a u of 0.25 becomes -0.25 and wraps to 0.75.
        var glass = stand
            .Child("Glass", new(0, 1.15f, -0.005f))
            .Add(
                new MeshRenderer
                {
                    Mesh = new()
                    {
                        Positions =
                        [
                            new(-0.5f, -0.7f, 0),
                            new(-0.5f, 0.7f, 0),
                            new(0.5f, 0.7f, 0),
                            new(0.5f, -0.7f, 0),
                        ],
                        Normals = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back],
                        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
                        Triangles = [0, 1, 2, 2, 3, 0],
                    },
                    Material = new()
                    {
                        Unlit = true,
                        Texture = view.Target,
                        Tiling = new(-1, 1),
                    },
                }
            );
        glass.CastsShadows = false;
        // Tiled backwards, the picture is turned as a mirror turns it.
        view.Target!.Repeats = true;
        // Placed on the eye's own node, so that the mirror's picture is ready when the eye draws
        // the glass.
        eye.Node.Add(new DrawsFirst { Other = view });
    }

    static void Reacher()
    {
        var stage = new Node("Figure") { Position = new(-4.3f, 0, 8.5f), Angles = new(0, 160, 0) };
        var figure = new Figure(stage);
        var animator = figure.Skeleton.Animate(Figure.Idle);
        // Given in the figure's own space, so the ball stays within the same reach if the stage is
        // moved or turned.
        var goal = new Node("Goal") { Position = stage.ToWorld(new(-0.45f, 1.55f, 0.45f)) };
        goal.Show(Ball(0.07f).Painted(Palette.Rust));
        // The rod stops one ball radius below the centre, just touching the underside.
        new Node("Goal stand").Show(
            Rod(goal.Position.WithY(0), goal.Position - new Vector3(0, 0.07f, 0), 0.015f).Painted(Palette.Rubber)
        );
        (animator.RightHand.Target, animator.RightHand.PositionWeight) = (goal, 1);
        new Node("Outlined box") { Position = new(-1.5f, 0.3f, 7.5f), Angles = new(0, 30, 0) }
            .Add(new Outline { Colour = new(1, 0.85f, 0.2f), Width = 3 })
            .Node.Show(Box(0.6f, 0.6f, 0.6f).Painted(Palette.Sage));
    }

    static void Curiosities()
    {
        var smoke = new Node("Smoke") { Position = new(0.6f, 0.1f, 12) };
        smoke.Show(Cylinder(0.3f, 0.2f, 16).Painted(Palette.Rubber));
        // The vent's -90 degrees point it up, opposite to the lamp's 90.
        Emitters.Steam(smoke.Child("Vent", new(0, 0.1f, 0), new(-90, 0, 0))).Rate = 30;

        var left = new Vector3(-4, 2.6f, 13);
        var right = new Vector3(4, 2.6f, 13);
        foreach (var end in new[] { left, right })
            new Node("Rope post").Show(Rod(end.WithY(0), end, 0.06f).Painted(Palette.Walnut));
        // Seventeen points make 16 pieces. The sine is 0 at both ends, so the rope meets the post
        // tops at 2.6 m, and 1 at point 8, where it hangs lowest, at 2.1 m.
        new Node("Rope").Add(
            new LineRenderer
            {
                Points =
                [
                    .. Enumerable
                        .Range(0, 17)
                        .Select(i =>
                            Vector3.Lerp(left, right, i / 16f) - new Vector3(0, 0.5f * MathF.Sin(MathF.PI * i / 16), 0)
                        ),
                ],
                Width = 0.04f,
                Colour = Palette.Rubber,
                Material = new Material { Unlit = true, Colour = Palette.Rubber },
            }
        );

        var sign = new Node("Sign") { Position = new(-1, 0, 15), Angles = new(0, 0, 0) };
        sign.Show(Rod(default, new(0, 2, 0), 0.05f).Painted(Palette.Rubber));
        // The board is set back so that its front face is 15 mm behind the words, which would
        // otherwise be buried in it. Their greatest width leaves 0.1 m free on each side.
        sign.Show(Box(2.4f, 0.6f, 0.05f).At(0, 2.2f, 0.04f).Painted(Palette.Snow));
        sign.Child("Words", new(0, 2.2f, 0))
            .Add(
                new WorldText
                {
                    Text = "DUSTWAY 20 KM",
                    Size = 0.3f,
                    MaxWidth = 2.2f,
                    Colour = Palette.Rubber,
                }
            );
    }

    /// <summary>Draws another camera's picture before its own.</summary>
    sealed class DrawsFirst : Component
    {
        public required Camera Other { get; init; }

        /// <summary>
        /// Runs within the render of the camera on this node, so Other must not have a DrawsFirst
        /// that leads back here, or the two would call each other without end.
        /// </summary>
        protected override void OnBeforeRender() => Other.Render();
    }
}
