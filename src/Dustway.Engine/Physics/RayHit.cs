namespace Dustway.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Body? Body => Collider == null ? null : Collider.Body;

    /// <summary>The collider's own node.</summary>
    public Node Node => ReferenceEquals(Collider, null) ? null! : Collider.Node;
}
