namespace Dustway.Engine;

/// <summary>Where particles are born and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>On a disc of the emitter's radius, leaving forward within its cone angle.</summary>
    Cone,

    /// <summary>Anywhere within the radius, leaving outward.</summary>
    Ball,

    /// <summary>At exactly the radius, leaving outward.</summary>
    Shell,

    /// <summary>Anywhere within the radius on the level, and the box's height above it, leaving any way.</summary>
    Drum,

    /// <summary>Anywhere within the box, leaving forward within the cone angle.</summary>
    Box,
}
