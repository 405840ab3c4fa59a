using static Dustway.Content.Textures;

namespace Dustway.Content;

/// <summary>The main road: how it winds, and its piece for each biome.</summary>
public static class RoadPieces
{
    const int Bones = 20;
    const float BoneLength = 5;
    const float Length = Bones * BoneLength;

    /// <summary>
    /// From the left foot of the shoulder to the right one. The feet dive steeply under the ground: the terrain is
    /// laid low only under the asphalt, and its 4 m cells slope up from there, so that a flatter shoulder would show
    /// through them as a band of flat ground beside the road.
    /// </summary>
    static readonly Vector2[] CrossSection = [new(-5f, -0.4f), new(-3.7f, 0), new(3.7f, 0), new(5f, -0.4f)];

    static readonly Shader Shader = Shader.Embedded(typeof(RoadPieces), "road.glsl");

    /// <summary>Ten metres square of grain, cracks, chipping and gravel, one in each channel.</summary>
    static Texture Asphalt =>
        field ??= Ground.Grazed(
            Texture.Paint(
                512,
                512,
                (u, v) =>
                    new(
                        0.5f + 0.3f * Speck(u, v) + 0.2f * Clouds(u, v, 8, 3, seed: 41) + 0.16f * Streaks(u, v, 40, 2),
                        0.5f - Cracks(u, v),
                        0.5f + Clouds(u, v, 16, 4, seed: 42),
                        Ground.Gravel(u, v, 90)
                    )
            )
        );

    /// <summary>By biome.</summary>
    public static Template[] ByBiome { get; } =
    [
        Piece(
            "Road Desert",
            () =>
                Surface(
                    Colour.Lerp(Palette.Asphalt, Palette.Driftwood, 0.22f),
                    Palette.Mustard,
                    (Ground.SandColour, Ground.RedSandColour),
                    -0.33f,
                    0.1f
                )
        ),
        Piece(
            "Road Winter",
            () =>
                Surface(
                    Palette.Asphalt.Shaded(0.95f),
                    Palette.Mustard,
                    (Ground.SnowColour, Ground.SnowColour),
                    -0.13f,
                    0.3f
                )
        ),
        Piece(
            "Road Grass",
            () => Surface(Palette.Asphalt, Palette.Chalk, (Ground.GrassColour, Ground.DryGrassColour), -0.56f, 0.4f)
        ),
    ];

    public static roadGenScript Course(float length) =>
        new()
        {
            roadPrefabs = ByBiome,
            length = length,
            roadSegmentLength = Length,
            roadBoneNum = Bones,
            roadBoneLength = BoneLength,
            // Gentler limits cannot follow the ground, and the road then swings ever further about it.
            XmaxAngle = 5,
            YmaxAngle = 8,
            width = 600,
            scale = 3000 / length,
            noises =
            [
                new()
                {
                    amplitude = 1,
                    frequency = 1,
                    octaves = 2,
                    persistence = 0.2f,
                    lacunarity = 0.4f,
                },
            ],
            genAtStart = 40,
            genInOneFrame = 2,
            startStraight = 1,
            straightModifier = 0.8f,
            roadAboveTerrain = 0.06f,
            defPointRange = 30,
            alignEdgeOfTheWorld = true,
        };

    static Template Piece(string name, Func<Material> surface) =>
        new(
            name,
            node =>
            {
                node.Layer = Layers.Road;
                var bones = new Node[Bones];
                for (int i = 0; i < Bones; i++)
                    bones[i] = i == 0 ? node.Child("Bone") : bones[i - 1].Child("Bone", new(0, 0, BoneLength));
                var strip = node.Add(
                    new SkinnedRenderer
                    {
                        Mesh = Strip(),
                        Bones = bones,
                        Material = surface(),
                        CastsShadows = false,
                    }
                );
                strip.BindAsPosed();

                var piece = node.Add(
                    new roadscript
                    {
                        bones = bones,
                        skinnedMeshRenderer = strip,
                        meshCollider = node.Add(new MeshCollider()),
                        nr = bones[^1].Child("Next", new(0, 0, BoneLength)),
                        boneLength = BoneLength,
                        maxAngleVertical = 5,
                        maxAngleHorizontal = 2,
                    }
                );
                Roadside.AddPole(piece, bones[0]);
                foreach (int bone in new[] { 1, 6, 11, 16 })
                    Roadside.AddMarkerPosts(bones[bone].Child("Posts", new(0, 0, BoneLength)));
            }
        );

    /// <summary>A ring of points at every joint, shared by the bones on either side of it.</summary>
    static Mesh Strip()
    {
        var points = Enumerable
            .Range(0, Bones + 1)
            .SelectMany(ring => CrossSection.Select(at => (Ring: ring, At: at)))
            .ToList();
        int across = CrossSection.Length;
        var cells = Enumerable.Range(0, Bones * across).Where(corner => corner % across < across - 1);
        return new Mesh
        {
            Positions = [.. points.Select(point => new Vector3(point.At, point.Ring * BoneLength))],
            Normals = [.. points.Select(_ => Vector3.Up)],
            Uvs = [.. points.Select(point => new Vector2(point.At.X, point.Ring * BoneLength))],
            Skin =
            [
                .. points.Select(point => new BoneWeights(
                    Math.Max(point.Ring - 1, 0),
                    Math.Min(point.Ring, Bones - 1),
                    0.5f
                )),
            ],
            Triangles = [.. cells.SelectMany(a => new[] { a, a + across, a + across + 1, a + across + 1, a + 1, a })],
        };
    }

    /// <param name="drifted">About -0.5 for a clear road and 0 for one half covered.</param>
    /// <param name="rutted">How well the wheel tracks stay clear.</param>
    static Material Surface(
        Colour tar,
        Colour centreLine,
        (Colour Usual, Colour Other) drift,
        float drifted,
        float rutted
    )
    {
        var surface = new Material(Shader) { Order = Ground.DrawOrder - 1, DepthBias = 1 };
        surface.Set("_Asphalt", Asphalt);
        surface.Set("_Patches", Ground.Patches);
        surface.Set("_Tar", tar);
        surface.Set("_Shoulder", Palette.Driftwood);
        surface.Set("_Drift", drift.Usual);
        surface.Set("_OtherDrift", drift.Other);
        surface.Set("_CentreLine", centreLine);
        surface.Set("_EdgeLine", Palette.Bone);
        surface.Set("_Drifted", drifted);
        surface.Set("_Rutted", rutted);
        return surface;
    }

    static float Cracks(float u, float v)
    {
        float web =
            Maths.Smooth(0.008f, 0, MathF.Abs(Clouds(u, v, 4, 5, seed: 43)))
            * Maths.Smooth(0, 0.08f, Clouds(u, v, 3, 2, seed: 44));
        float across = Maths.Smooth(0.004f, 0.001f, MathF.Abs(v - 0.3f + 0.07f * Clouds(u, 0.4f, 5, 4, seed: 45)));
        return 0.4f * Math.Max(web, across);
    }
}
