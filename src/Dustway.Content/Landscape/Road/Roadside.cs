/*
 * Builds roadside furniture as generated shapes and hangs it on nodes. AddPole makes the pole node
 * with its collider, then DressPole adds the visible timber and the wires, AddLamp adds the street
 * lamp, and the resulting scripts are stored on the road piece. DressPole and AddCable can also be
 * called alone, for a pole or wire that belongs to no road piece. The shape properties build a new
 * shape on each read, while the wire mesh is made once and handed to every cable.
 */
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>What lines the road: poles with their wires and lamps, and marker posts.</summary>
public static class Roadside
{
    const float PoleHeight = 9;
    const float PoleAside = 7.2f;
    const float LampReach = 3.2f;
    const float LampHeight = 7;

    /// <summary>
    /// The two outer points lie 0.15 m inside the ends of the 2.4 m crossarm, and the third stands
    /// 0.22 m above the pole top. Fittings, ropes and ropeTargets are all made from this array in
    /// the same order, so a point moved or added here carries through to all three.
    /// </summary>
    static readonly Vector3[] Insulators = [new(-1.05f, 8.62f, 0), new(1.05f, 8.62f, 0), new(0, PoleHeight + 0.22f, 0)];

    /// <summary>
    /// It has to be two-sided, because the strip from Sagging winds every second triangle the other
    /// way round and culling would leave gaps in the wire.
    /// </summary>
    static readonly Material Wire = new(Shader.Embedded(typeof(Roadside), "cable.glsl"))
    {
        Blend = Blending.Alpha,
        TwoSided = true,
    };

    /// <summary>A sagging wire of the length that <see cref="ropeScript"/> expects.</summary>
    static Mesh Span => field ??= Sagging(metres: 1.7f, steps: 12);

    /// <summary>
    /// The pole starts 1.5 m under the ground and tapers towards the top. The crossarm sits at z
    /// -0.14, against the side of the pole rather than through its middle.
    /// </summary>
    static Shape Timber =>
        Tube([new(0, -1.5f, 0), new(0, PoleHeight, 0)], 0.19f, sides: 6, endRadius: 0.12f)
            .Painted(Colour.Lerp(Palette.Walnut, Palette.Driftwood, 0.45f))
        + Box(2.4f, 0.14f, 0.12f, 0).At(0, 8.35f, -0.14f).Painted(Palette.Driftwood);

    /// <summary>
    /// An insulator's profile begins 0.22 m below its point, so the middle one stands exactly on
    /// the pole top and the outer ones sink 0.02 m into the crossarm, whose top is at 8.42 m.
    /// </summary>
    static Shape Fittings =>
        Shape
            .Join(Insulators.Select(top => Lathe(Outlines.Points(0.04f, -0.22f, 0.09f, -0.1f, 0, 0.03f), 5).At(top)))
            .Painted(Palette.Mint)
        + Rod(new(0, 7.5f, -0.16f), new(0.8f, 8.3f, -0.16f), 0.025f, 3).Mirrored().Painted(Palette.Iron);

    static Shape LampArm =>
        Tube([new(0, -0.9f, 0), new(0, -0.1f, 1), new(0, 0.12f, LampReach - 0.3f)], 0.035f, 4).Painted(Palette.Steel)
        + Lathe(Outlines.Points(0.2f, 0, 0.14f, 0.14f, 0, 0.19f), 6)
            .Scaled(1, 1, 2)
            .At(0, 0, LampReach)
            .Painted(Palette.Steel)
        + Bulb.Painted(Palette.Bone);

    /// <summary>
    /// Used twice: as the dull bulb of LampArm and, slightly enlarged, as the glowing one in
    /// AddLamp. Both must stay at LampReach to coincide.
    /// </summary>
    static Shape Bulb => Lathe(Outlines.Points(0, -0.12f, 0.18f, 0), 6).Scaled(1, 1, 2).At(0, 0, LampReach);

    /// <summary>
    /// The box runs from 0.4 m below the ground to 0.9 m above it. It is sliced at 0.58 and 0.78
    /// first, because paint goes on by whole facets and the band needs facets that end at its
    /// edges.
    /// </summary>
    static Shape MarkerPost =>
        Box(0.11f, 1.3f, 0.06f, 0)
            .At(0, 0.25f, 0)
            .Sliced(Vector3.Up, 0.58f, 0.78f)
            .Painted(Palette.Chalk)
            .Painted(facet => facet.Centre.Y is > 0.58f and < 0.78f, Palette.Brick);

    /// <summary>A quarter of metres a second times kilograms breaks a post: a car at a walk does, a runner not.</summary>
    const float PostStrength = 200;

    static Template Posts { get; } =
        new(
            "Marker Posts",
            node =>
            {
                // The distant version has no slices and no band, and keeps just the faces that
                // look along the road.
                var plain = Box(0.11f, 1.3f, 0.06f, 0)
                    .At(0, 0.25f, 0)
                    .Painted(Palette.Chalk)
                    .Where(facet => facet.Facing.Z != 0);
                foreach (float side in (float[])[-1, 1])
                {
                    var post = node.Child(side < 0 ? "Left post" : "Right post", new(4.75f * side, 0, 0));
                    post.ShowLevels((70, MarkerPost), (170, plain));
                    // A trigger, so that the post snaps off under a car instead of stopping it dead.
                    post.Layer = Layers.Zone;
                    // Covers the 0.9 m above ground and is somewhat thicker than the post, 0.2 by
                    // 0.16 m against 0.11 by 0.06 m.
                    post.Add(
                        new BoxCollider
                        {
                            Centre = new(0, 0.45f, 0),
                            Size = new(0.2f, 0.9f, 0.16f),
                            IsTrigger = true,
                        }
                    );
                    post.Add(
                        new breakablescript
                        {
                            health = PostStrength,
                            noCollider = true,
                            noGib = true,
                            clips = [.. Sounds.Knocks(Substance.Wood)],
                        }
                    );
                }
            }
        );

    /// <summary>Metres across the barrier's boards, a little wider than the tarmac, and of each of their stripes.</summary>
    const float EndWidth = 7.8f,
        EndStripe = 0.65f;

    /// <summary>Two striped boards on posts, closing the road where it begins, as a dead end is closed.</summary>
    static Shape RoadEnd
    {
        get
        {
            // 7.8 / 0.65 gives 12 stripes, with cuts from -3.25 up to 3.9. The cuts keep a facet
            // of the long faces within one stripe, so the floor of its centre yields that stripe's
            // number: a centre at x -3.6 gives 0, which is even and so brick, and the next stripe
            // is chalk.
            var stripes = Enumerable.Range(1, (int)(EndWidth / EndStripe)).Select(i => i * EndStripe - EndWidth / 2);
            var board = Box(EndWidth, 0.24f, 0.05f, 0)
                .Sliced(Vector3.UnitX, stripes)
                .Painted(Palette.Chalk)
                .Painted(
                    facet => (int)MathF.Floor((facet.Centre.X + EndWidth / 2) / EndStripe) % 2 == 0,
                    Palette.Brick
                );
            var post = Box(0.14f, 1.7f, 0.14f, 0).At(0, 0.35f, 0).Painted(Palette.Driftwood).Grounded(0.3f);
            return post.At(EndWidth / 2 - 0.3f, 0, 0).Mirrored() + board.At(0, 1.0f, -0.1f) + board.At(0, 0.55f, -0.1f);
        }
    }

    /// <summary>Closes the start of the road, which would otherwise stop short in the ground behind the house.</summary>
    public static void AddRoadEnd(Node roadRoot)
    {
        var end = roadRoot.Child("Road End", new(0, 0, 0.8f));
        end.Layer = Layers.Default;
        // Held in a local so that what is drawn and what collides come from one build of the
        // shape.
        var shape = RoadEnd;
        end.ShowLevels((400, shape));
        end.Collide(shape);
    }

    /// <summary>A pair of posts, one on each shoulder. Each snaps off when a car runs into it.</summary>
    public static void AddMarkerPosts(Node place) => Posts.Create(place);

    /// <summary>
    /// Puts a pole on the +x shoulder of a road bone and fills in the pole fields of the piece.
    /// </summary>
    public static void AddPole(roadscript piece, Node bone)
    {
        var pole = bone.Child("Pole", new(PoleAside, 0, 2));
        pole.Layer = Layers.Default;
        // Centre 4 and height 10 make the capsule run from 1 m under the ground to the pole top at
        // 9 m.
        pole.Add(
            new CapsuleCollider
            {
                Centre = new(0, PoleHeight / 2 - 0.5f, 0),
                Radius = 0.18f,
                Height = PoleHeight + 1,
            }
        );

        // The lamp arm points along +z, so the turn of -90 degrees swings it towards the road: its
        // head ends up at x 7.2 - 3.2 = 4.
        piece.rope = DressPole(pole);
        piece.koz = AddLamp(
            pole.Child("Street Lamp", new(0, LampHeight, 0), new(0, -90, 0)),
            pole.Add(new electronicsscript())
        );
        // Collider, cables and lamp all hang on this node, so a turn given to it carries them
        // along.
        piece.randomPoleRotTransform = pole;
        (piece.randomPoleRotChance1, piece.randomPoleRotChance2) = (0.88f, 0.12f);
        (piece.randomPoleRotAngleX1, piece.randomPoleRotAngleY1, piece.randomPoleRotAngleZ1) = (2, 6, 3);
        (piece.randomPoleRotAngleX2, piece.randomPoleRotAngleY2, piece.randomPoleRotAngleZ2) = (8, 18, 12);
    }

    /// <summary>The pole as it is seen, with its wires.</summary>
    public static ropeScript DressPole(Node pole)
    {
        pole.ShowLevels((140, Timber + Fittings), (1200, Timber));
        return pole.Add(
            new ropeScript
            {
                ropes = [.. Insulators.Select(top => AddCable(pole, top))],
                ropeTargets = [.. Insulators.Select(top => pole.Child("Insulator", top))],
            }
        );
    }

    /// <summary>One wire for a <see cref="ropeScript"/>, fixed at a point of a pole or a building.</summary>
    public static Node AddCable(Node holder, Vector3 at)
    {
        // The mesh starts at the node's origin and runs along its +z, so turning the returned node
        // aims the wire.
        var cable = holder.Child("Cable", at);
        cable.Add(
            new MeshRenderer
            {
                Mesh = Span,
                Material = Wire,
                CastsShadows = false,
            }
        );
        return cable;
    }

    static kozlampa AddLamp(Node arm, electronicsscript power)
    {
        arm.ShowLevels((260, LampArm));
        var lit = arm.Child("Lit");
        lit.Active = false;
        // The glowing bulb is a little larger than the dull one and so hides it while this node is
        // active. Its z scale must stay 1: the bulb already sits at z 3.2, and stretching z would
        // push it out of the lamp head.
        lit.Show(
            Bulb.At(0, -0.02f, 0).Scaled(1.15f, 1.6f, 1).Painted(Palette.WarmLight, Surfaces.Glow),
            shade: false
        ).CastsShadows = false;
        // A child of the lit node, so it goes on and off together with the glowing bulb. The pitch
        // of 80 degrees leaves it 10 short of straight down.
        var light = lit.Child("Light", new(0, -0.3f, LampReach), new(80, 0, 0))
            .Add(
                new Light
                {
                    Kind = LightKind.Spot,
                    Colour = Colour.Lerp(Palette.WarmLight, Palette.AmberLight, 0.4f).Shaded(1.3f),
                    Range = 24,
                    SpotAngle = 135,
                }
            );
        return arm.Add(
            new kozlampa
            {
                GLight = lit,
                LLight = light,
                electronics = power,
            }
        );
    }

    /// <summary>
    /// Makes a strip that follows the parabola -4 * metres * s * (1 - s), which is 0 at both ends
    /// and -metres at s = 0.5. Steps must be at least 1, since the shares are divided by it.
    /// </summary>
    static Mesh Sagging(float metres, int steps)
    {
        // Integer division pairs the corners up: 12 steps give 26 corners with shares 0, 0, 1/12,
        // 1/12 and so on to 1, 1. The two of a pair share one position and differ just in u, -1 or
        // 1, so the mesh has no width of its own and the shader must supply it. Normals holds the
        // direction along the wire, the derivative of the position, and not a surface normal.
        float[] shares = [.. Enumerable.Range(0, 2 * steps + 2).Select(corner => corner / 2 / (float)steps)];
        return new Mesh
        {
            Positions =
            [
                .. shares.Select(share => new Vector3(
                    0,
                    -4 * metres * share * (1 - share),
                    ropeScript.ModelLength * share
                )),
            ],
            Normals =
            [
                .. shares.Select(share =>
                    new Vector3(0, 4 * metres * (2 * share - 1), ropeScript.ModelLength).Normalised
                ),
            ],
            Uvs = [.. shares.Select((_, corner) => new Vector2(corner % 2 * 2 - 1, 0))],
            Triangles = [.. Enumerable.Range(0, 2 * steps).SelectMany(first => new[] { first, first + 1, first + 2 })],
        };
    }
}
