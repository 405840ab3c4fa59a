namespace Dustway.Content;

/// <summary>A corner of a facet.</summary>
public readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, Colour Colour)
{
    public static Corner Between(in Corner a, in Corner b, float share) =>
        new(
            Vector3.Lerp(a.Position, b.Position, share),
            Vector3.Lerp(a.Normal, b.Normal, share).Normalised,
            Vector2.Lerp(a.Uv, b.Uv, share),
            Colour.Lerp(a.Colour, b.Colour, share)
        );
}

/// <summary>A triangle of a shape, clockwise from the front. It is mapped once its texture coordinates are set.</summary>
public readonly record struct Facet(Corner A, Corner B, Corner C, Material Surface, bool Mapped = false)
{
    /// <summary>Points to the front, and is twice as long as the facet is large.</summary>
    public Vector3 Facing => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Vector3 Centre => (A.Position + B.Position + C.Position) / 3;

    public Facet Reversed => this with { B = C, C = B };

    /// <summary>The same facet, starting from its next corner.</summary>
    public Facet Rolled => this with { A = B, B = C, C = A };

    public static Facet Flat(Vector3 a, Vector3 b, Vector3 c)
    {
        var facing = Vector3.Cross(b - a, c - a);
        var normal = facing == Vector3.Zero ? Vector3.Up : facing / facing.Length();
        return new(At(a), At(b), At(c), Surfaces.Matt);

        Corner At(Vector3 position) => new(position, normal, default, Colour.White);
    }

    public Facet With(Func<Corner, Corner> change) => this with { A = change(A), B = change(B), C = change(C) };
}
