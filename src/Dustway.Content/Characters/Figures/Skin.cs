namespace Dustway.Content;

/// <summary>Gathers shapes, modelled on the resting <see cref="Skeleton"/>, into one mesh that its bones bend.</summary>
/// <param name="slots">How many materials the mesh has.</param>
public sealed class Skin(int slots)
{
    readonly List<int>[] triangles = [.. Enumerable.Range(0, slots).Select(_ => new List<int>())];
    readonly OrderedDictionary<(Corner Corner, BoneWeights Weights), int> vertices = [];

    /// <summary>Says which bones move a point.</summary>
    public delegate BoneWeights Binding(Vector3 point);

    /// <summary>The right arm or leg, and the trunk with the neck.</summary>
    public static Binding Arm { get; } =
        Down(
            Bone.Chest,
            (1.47f, 1.36f, Bone.RightArm),
            (1.15f, 1.05f, Bone.RightForearm),
            (0.88f, 0.84f, Bone.RightHand)
        );
    public static Binding Leg { get; } =
        Down(
            Bone.Pelvis,
            (0.97f, 0.8f, Bone.RightThigh),
            (0.55f, 0.43f, Bone.RightShin),
            (0.11f, 0.05f, Bone.RightFoot)
        );
    public static Binding Trunk { get; } = Down(Bone.Head, (1.53f, 1.45f, Bone.Chest), (1.26f, 1f, Bone.Pelvis));

    public static Binding On(Bone bone) => _ => new((int)bone);

    public void Add(int slot, Shape shape, Binding binding)
    {
        foreach (var facet in shape.Mapped().Facets)
        foreach (var corner in (ReadOnlySpan<Corner>)[facet.A, facet.B, facet.C])
        {
            var vertex = (corner, binding(corner.Position));
            vertices.TryAdd(vertex, vertices.Count);
            triangles[slot].Add(vertices[vertex]);
        }
    }

    /// <summary>Adds something of the right side, and its mirror image on the bones of the left.</summary>
    public void AddPair(int slot, Shape right, Binding binding)
    {
        Add(slot, right, binding);
        Add(
            slot,
            right.Flipped(),
            point =>
            {
                var (first, second, share) = binding(point.WithX(-point.X));
                return new((int)Skeleton.Opposite((Bone)first), (int)Skeleton.Opposite((Bone)second), share);
            }
        );
    }

    public Mesh Build() =>
        new()
        {
            Positions = [.. vertices.Keys.Select(vertex => vertex.Corner.Position)],
            Normals = [.. vertices.Keys.Select(vertex => vertex.Corner.Normal)],
            Uvs = [.. vertices.Keys.Select(vertex => vertex.Corner.Uv)],
            Colours = [.. vertices.Keys.Select(vertex => vertex.Corner.Colour)],
            Skin = [.. vertices.Keys.Select(vertex => vertex.Weights)],
            SubMeshes = [.. triangles.Select(part => part.ToArray())],
            BindPoses =
            [
                .. Enum.GetValues<Bone>()
                    .Select(bone =>
                        Matrix4x4.CreateTranslation(-Skeleton.Joint(bone))
                        * Matrix4x4.CreateFromQuaternion(Skeleton.Rest(bone).Inverted)
                    ),
            ],
        };

    /// <summary>A chain from the top down: between each pair of heights the next bone takes over.</summary>
    static Binding Down(Bone top, params (float From, float To, Bone Next)[] joints) =>
        point =>
        {
            var bone = top;
            foreach (var (from, to, next) in joints)
            {
                if (point.Y > to)
                    return new((int)bone, (int)next, Maths.InverseLerp(from, to, point.Y));
                bone = next;
            }
            return new((int)bone);
        };
}
