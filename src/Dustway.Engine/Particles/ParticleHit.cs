namespace Dustway.Engine;

/// <summary>Where a particle struck a collider, in the world.</summary>
public readonly record struct ParticleHit(Vector3 Point, Vector3 Normal);
