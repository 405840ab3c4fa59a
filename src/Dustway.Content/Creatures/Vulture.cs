/*
 * Builds a single vulture and a flock of three that circle their common parent. The flock creates
 * each bird from the single template, sets it on its own radius and height, and adds a Wheeling
 * component. Wheeling doesn't move the bird: each frame it moves the steering point that vultureAI
 * holds and sets that component's flags. The wings are posed apart from this, by Beat, from two
 * numbers kept in the Animator.
 */
using static Dustway.Content.Animals;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The vulture, and the few of them that wheel over a spot in the desert.</summary>
public static class Vulture
{
    /// <summary>Keeps a vulture's steering point ahead of it on a circle round its parent.</summary>
    sealed class Wheeling : Component
    {
        public required vultureAI bird;
        /// <summary>
        /// Metres from the parent: radius across the ground, height above it. Height also staggers
        /// the flapping between birds.
        /// </summary>
        public float radius,
            height;

        protected override void OnFrame()
        {
            // With the AI off or no steering point to move, the flags are left as they are.
            if (!bird.AION || bird.T == null)
                return;
            // Read afresh each frame, so the circle follows a parent that moves. The bird must
            // have a parent, which Flock sees to.
            var centre = Node.Parent!.Position;
            // Flattening and normalising keep the bird's bearing and drop its distance, so a bird
            // that has strayed is still led back to the circle. On the 20 m circle, 35 degrees
            // ahead is a point about 12 m away.
            var ahead = Quaternion.Euler(0, 35, 0) * (Node.Position - centre).WithY(0).Normalised;
            bird.T.Position = centre + ahead * radius + Vector3.Up * height;
            bird.go = bird.turn = true;
            // Flaps for 2.5 s in every 11. Heights of 30, 37 and 44 leave remainders of 8, 4 and
            // 0, so the birds start flapping at 3, 7 and 0 s into the cycle and no two flap at
            // once.
            bird.fly = Maths.Repeat(Time.Now + height, 11) < 2.5f;
        }
    }

    static readonly Colour Plumage = Colour.Lerp(Palette.Charcoal, Palette.Walnut, 0.4f);

    static readonly AnimationGraph Wings = new("Vulture", new AnimationState("Wings") { Loop = true, Pose = Beat });

    public static Template Bird { get; } = new("Vulture", Build);

    public static Template Flock { get; } =
        new(
            "Vultures",
            root =>
            {
                for (int n = 0; n < 3; n++)
                {
                    // Radii of 20, 26 and 32 m with heights of 30, 37 and 44 m keep the three
                    // paths apart.
                    var (radius, height) = (20f + 6 * n, 30f + 7 * n);
                    // Headings of 0, 130 and 260 degrees spread the birds round the circle.
                    // Passing root makes it the parent that Wheeling circles.
                    var bird = Bird.Create(
                        Growth.Heading(130 * n) * radius + Vector3.Up * height,
                        Quaternion.Identity,
                        root
                    );
                    bird.Add(
                        new Wheeling
                        {
                            bird = bird.Get<vultureAI>()!,
                            radius = radius,
                            height = height,
                        }
                    );
                    // It soars on rising air.
                    bird.Get<Body>()!.UsesGravity = false;
                }
                root.Add(new RandomSpawnedObjScript());
            }
        );

    static void Build(Node root)
    {
        (root.Layer, root.Tag) = (Layers.Creature, Tags.Flesh);
        root.Add(
            new Body
            {
                Mass = 6,
                Drag = 0.7f,
                Frozen = Freeze.Rotation,
            }
        );
        root.Add(new SphereCollider { Radius = 0.3f, Material = Wildlife.Slippery });
        root.Add(new visszarako { dontlookUnderMap = true });
        Dress(root);

        // Its centre is on the lowest point of the 0.3 m body sphere, so the trigger reaches 0.15
        // m below the body and can touch ground just before or while the bird stands on it.
        var feet = root.Child("Ground feeler", Vector3.Down * 0.3f);
        feet.Layer = Layers.Sensor;
        feet.Add(new SphereCollider { Radius = 0.15f, IsTrigger = true });
        // Starts inactive, above and behind the bird and looking slightly down; it is handed to
        // vultureAI as Cam.
        var camera = root.Child("Camera", new(0, 1, -3), new(15, 0, 0));
        camera.Active = false;
        camera.Add(
            new Camera
            {
                Depth = 50,
                Near = 0.2f,
                Far = 8000,
                LayerMask = Layers.WorldViewMask | 1 << Layers.Sky,
            }
        );
        var voice = root.Add(
            new SoundSource
            {
                MinDistance = 25,
                MaxDistance = 260,
                Group = SoundGroups.Outside,
            }
        );
        // The initialiser is evaluated before the outer Add, so the feeler's sens, the Animator
        // and the cry player are already on their nodes when vultureAI joins the root.
        root.Add(
            new vultureAI
            {
                groundedsens = feet.Add(new sens()),
                anim = root.Add(new Animator { Graph = Wings }),
                Cam = camera,
                Splay = root.Add(
                    new soundplayscript
                    {
                        SSource = voice,
                        clipsReggel = [.. Sounds.VultureCries],
                        chance = 0.6f,
                        minTime = 12,
                        maxTime = 40,
                        minVolume = 0.4f,
                        maxVolume = 0.7f,
                        minPitch = 0.9f,
                        maxPitch = 1.1f,
                    }
                ),
                FdefWalkSpeed = 5000,
                FturnSpeed = 2.5f,
                flapSpeed = 11,
                maxSpeed = 9,
                Angle = 35,
                minRotDist = 0.1f,
                LM = Layers.SceneryMask,
                food = 100,
                maxFood = 100,
                foodDrain = 0.1f,
                foodGain = 5,
                foodlimitM = 0.5f,
                scanDistance = 80,
                scanLayer = Layers.ItemsMask,
            }
        );
    }

    static void Dress(Node root)
    {
        var neck =
            Tube([new(0, 0.05f, 0.26f), new(0, 0.06f, 0.42f), new(0, 0.12f, 0.5f)], 0.042f, 5, 0.03f)
            + Egg(0.085f, 0.085f, 0.13f, 6).At(0, 0.13f, 0.53f);
        var beak = Tube([new(0, 0.135f, 0.57f), new(0, 0.13f, 0.66f), new(0, 0.08f, 0.68f)], 0.028f, 4, 0.004f);
        // Drawn for the side where x is positive; Mirrored supplies the other. The foot is at
        // -0.29, a centimetre above the bottom of the body sphere, so it looks planted when the
        // bird stands.
        var leg =
            Rod(new(0.07f, -0.1f, -0.04f), new(0.07f, -0.29f, -0.06f), 0.016f, 3)
            + Membrane(Palette.Stone, 0, -0.08f, 0.05f, 0.06f, -0.05f, 0.06f).At(0.07f, -0.29f, 0);
        root.Show(
            Egg(0.3f, 0.28f, 0.68f).Painted(Plumage)
                + Egg(0.2f, 0.19f, 0.12f, 6).At(0, 0.04f, 0.28f).Painted(Palette.Bone)
                + neck.Painted(Palette.Rose.Shaded(0.9f))
                + beak.Painted(Palette.Straw)
                + leg.Mirrored().Painted(Palette.Stone)
                + Membrane(Plumage, -0.08f, -0.25f, 0.08f, -0.25f, 0.18f, -0.6f, 0, -0.66f, -0.18f, -0.6f),
            shade: false
        );
        // Five feathers fanned from -6 to 38 degrees in steps of 11, each set a little further in
        // and back than the one before. The query is lazy and runs when Shape.Join reads it.
        var fingers = Enumerable
            .Range(0, 5)
            .Select(n =>
                Membrane(Palette.Rubber, 0, 0.045f, 0.4f, 0.02f, 0.44f, -0.02f, 0, -0.045f)
                    .Turned(y: -6 + 11 * n)
                    .At(0.3f - 0.02f * n, 0, 0.16f - 0.075f * n)
            );
        // The inner panel ends at x = 0.52, and the outer one is drawn from its own zero, so wrist
        // has to match that 0.52 or the wing shows a gap or an overlap at the joint.
        AddWings(
            root,
            new(0.1f, 0.08f, 0.06f),
            Membrane(Plumage, 0, 0.16f, 0.52f, 0.22f, 0.52f, -0.06f, 0, -0.08f)
                + Membrane(
                    Palette.Stone.Shaded(0.7f),
                    0,
                    -0.08f,
                    0.52f,
                    -0.06f,
                    0.52f,
                    -0.25f,
                    0.25f,
                    -0.3f,
                    0,
                    -0.24f
                ),
            wrist: 0.52f,
            Membrane(Plumage, 0, 0.22f, 0.32f, 0.2f, 0.24f, -0.2f, 0, -0.25f) + Shape.Join(fingers)
        );
    }

    /// <summary>
    /// The phase goes unused: the beat comes from WingDown, and WingOpen blends from folded at 0 to
    /// spread at 1.
    /// </summary>
    static void Beat(Animator animator, float phase)
    {
        var (open, down) = (animator.GetFloat("WingOpen"), animator.GetFloat("WingDown"));
        // Spread, the inner wing rolls from 13 degrees at WingDown 0 to -32 at 1, and the outer
        // from -6 to -22. Folded, WingDown has no effect, because the folded angles don't contain
        // it.
        SpreadWings(
            animator,
            Maths.Lerp(new Vector3(-65, 80, -8), new Vector3(0, 0, 13 - 45 * down), open),
            Maths.Lerp(new Vector3(0, 170, 0), new Vector3(0, 0, -6 - 16 * down), open)
        );
    }
}
