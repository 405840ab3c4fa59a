namespace Dustway.Content;

/// <summary>
/// Coloured triangles and the colliders that go with them, in metres. A shape never changes: each method gives a new
/// one. Make them with <see cref="Shapes"/>, join them with +, and put them on a node with <see cref="Dressing"/>.
/// </summary>
[Shared]
public sealed partial class Shape
{
    /// <summary>The facets in runs, so that joining shapes copies none of them.</summary>
    readonly Facet[][] runs;
    readonly Solid[] solids;
    Bounds? bounds;

    public Shape(IEnumerable<Facet> facets, IEnumerable<Solid>? solids = null)
        : this(
            runs:
            [
                [.. facets],
            ],
            [.. solids ?? []]
        ) { }

    Shape(Facet[][] runs, Solid[] solids) => (this.runs, this.solids) = (runs, solids);

    public static Shape None { get; } = new(runs: [], []);

    public IEnumerable<Facet> Facets => runs.SelectMany(run => run);

    public IReadOnlyList<Solid> Solids => solids;

    public int TriangleCount => runs.Sum(run => run.Length);

    public Bounds Bounds =>
        bounds ??= Facets.Aggregate(
            Bounds.Empty,
            (box, facet) => box.With(facet.A.Position).With(facet.B.Position).With(facet.C.Position)
        );

    public static Shape operator +(Shape a, Shape b) => Join(a, b);

    public static Shape Join(params IEnumerable<Shape> shapes)
    {
        Shape[] all = [.. shapes];
        return new(runs: [.. all.SelectMany(shape => shape.runs)], [.. all.SelectMany(shape => shape.solids)]);
    }

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    /// <summary>Turned about the origin by Euler angles.</summary>
    public Shape Turned(float x = 0, float y = 0, float z = 0) => Turned(Quaternion.Euler(x, y, z));

    public Shape Turned(Quaternion rotation) => Transformed(Matrix4x4.CreateFromQuaternion(rotation));

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Raised or lowered until it stands on y = 0.</summary>
    public Shape Standing() => At(0, -Bounds.Min.Y, 0);

    /// <summary>Its mirror image across x = 0.</summary>
    public Shape Flipped() => Scaled(-1, 1, 1);

    /// <summary>Itself together with its mirror image across x = 0.</summary>
    public Shape Mirrored() => this + Flipped();

    /// <summary>A row of copies, the first where it is.</summary>
    public Shape Repeated(int count, Vector3 step) => Join(Enumerable.Range(0, count).Select(n => At(step * n)));

    /// <summary>Copies spread evenly round an axis through the origin; y if none is given.</summary>
    public Shape Around(int count, Vector3? axis = null) =>
        Join(
            Enumerable.Range(0, count).Select(n => Turned(Quaternion.AngleAxis(360f * n / count, axis ?? Vector3.Up)))
        );

    public Shape Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var mirrors = matrix.GetDeterminant() < 0;
        Func<Corner, Corner> move = corner =>
            corner with
            {
                Position = Vector3.Transform(corner.Position, matrix),
                Normal = Vector3.TransformNormal(corner.Normal, forNormals).Normalised,
            };
        var moved = Each(facet => (mirrors ? facet.Reversed : facet).With(move));
        return new(
            moved.runs,
            Array.ConvertAll(solids, solid => solid.Warped(point => Vector3.Transform(point, matrix)))
        );
    }

    /// <summary>All of it in one colour and, if one is given, of one of the <see cref="Surfaces"/>.</summary>
    public Shape Painted(Colour colour, Material? surface = null) =>
        Each(facet =>
            facet.With(corner => corner with { Colour = colour }) with
            {
                Surface = surface ?? facet.Surface,
            }
        );

    /// <summary>Paints only some facets, such as a band round a can or the inner side of a wall.</summary>
    public Shape Painted(Func<Facet, bool> which, Colour colour, Material? surface = null) =>
        Where(facet => !which(facet)) + new Shape(Facets.Where(which)).Painted(colour, surface);

    /// <summary>Gives each corner a new colour, for gradients and stains.</summary>
    public Shape Tinted(Func<Corner, Colour> colourAt) =>
        Each(facet => facet.With(corner => corner with { Colour = colourAt(corner) }));

    public Shape Where(Func<Facet, bool> keep) => new(Facets.Where(keep), solids);

    public Shape InsideOut() => Each(facet => facet.Reversed.With(corner => corner with { Normal = -corner.Normal }));

    /// <summary>With a back to every facet, for leaves, cloth and thin sheet.</summary>
    public Shape TwoSided() => this + new Shape(InsideOut().Facets);

    /// <summary>
    /// Lays the texture on it as it stands now, a unit to the metre, so that planks or ribs turn with it from here on.
    /// What is never mapped gets the same treatment in its final pose.
    /// </summary>
    public Shape Mapped() => Each(facet => facet.Mapped ? facet : Projected(facet));

    public Shape Mapped(Func<Vector3, Vector2> uvAt) =>
        Each(facet => facet.With(corner => corner with { Uv = uvAt(corner.Position) }) with { Mapped = true });

    /// <summary>With one collider, in place of any others, that fits it as it stands now and moves with it.</summary>
    public Shape Solid(SolidKind kind = SolidKind.Box) =>
        new(runs, [new(kind, Bounds.Centre, Vector3.Max(Bounds.Size, new(0.01f)), Quaternion.Identity)]);

    /// <summary>Only its colliders.</summary>
    public Shape Unseen() => new(runs: [], solids);

    /// <summary>Only its looks.</summary>
    public Shape Intangible() => new(runs, []);

    /// <summary>A mesh with one part for each surface, and those surfaces in the same order.</summary>
    public (Mesh Mesh, Material[] Materials) Build()
    {
        Dictionary<Corner, int> numbers = [];
        OrderedDictionary<Material, List<int>> parts = [];
        foreach (var facet in Mapped().Facets)
        {
            if (!parts.TryGetValue(facet.Surface, out var part))
                parts.Add(facet.Surface, part = []);
            foreach (var corner in (ReadOnlySpan<Corner>)[facet.A, facet.B, facet.C])
            {
                numbers.TryAdd(corner, numbers.Count);
                part.Add(numbers[corner]);
            }
        }
        Corner[] corners = [.. numbers.Keys];
        var mesh = new Mesh
        {
            Positions = Array.ConvertAll(corners, corner => corner.Position),
            Normals = Array.ConvertAll(corners, corner => corner.Normal),
            Uvs = Array.ConvertAll(corners, corner => corner.Uv),
            Colours = Array.ConvertAll(corners, corner => corner.Colour),
            SubMeshes = [.. parts.Values.Select(part => part.ToArray())],
        };
        return (mesh, [.. parts.Keys]);
    }

    static Facet Projected(Facet facet)
    {
        var facing = Vector3.Abs(facet.Facing);
        var (across, up) =
            facing.Y > MathF.Max(facing.X, facing.Z) ? (0, 2)
            : facing.X > facing.Z ? (2, 1)
            : (0, 1);
        var laid = facet.With(corner => corner with { Uv = new(corner.Position[across], corner.Position[up]) });
        return laid with { Mapped = true };
    }

    Shape Each(Func<Facet, Facet> change) =>
        new(Array.ConvertAll(runs, run => Array.ConvertAll(run, change.Invoke)), solids);
}
