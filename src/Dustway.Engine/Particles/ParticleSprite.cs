namespace Dustway.Engine;

/// <summary>A particle as it is to be drawn, in the world. Its size is its width in metres; its angle in degrees.</summary>
public readonly record struct ParticleSprite(
    Vector3 Position,
    Vector3 Velocity,
    float Size,
    float Angle,
    Colour Colour
);
