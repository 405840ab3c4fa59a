namespace Dustway.Engine;

/// <summary>The start of a touch with another collider.</summary>
/// <param name="Normal">Points away from the other collider.</param>
/// <param name="RelativeVelocity">The other's velocity less one's own, before the impact.</param>
public readonly record struct Contact(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public Body? Body => Collider.Body;

    /// <summary>The other's body's node, or its own if it is static.</summary>
    public Node Node => Body is var body && body != null ? body.Node : Collider.Node;
}
