namespace Dustway.Content;

/// <summary>A piece of furniture or plant. It stands on y = 0 and faces +z.</summary>
/// <param name="Spots">Where loose things may be found on it.</param>
public sealed record Fixture(Shape Shape, params Vector3[] Spots)
{
    /// <summary>What its colliders are to shots and blows.</summary>
    public string Tag { get; init; } = Tags.Wood;

    /// <summary>Adds its working parts, such as a door or a tap, to a node at its place.</summary>
    public Action<Site, Node>? Works { get; init; }

    public static implicit operator Fixture(Shape shape) => new(shape);
}
