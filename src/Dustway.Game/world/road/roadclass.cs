namespace Dustway.Game;

/// <summary>One planned piece of road.</summary>
public sealed class roadclass(Double3 start, int bones)
{
    /// <summary>Where the piece starts, in road space.</summary>
    public readonly double posX = start.X,
        posY = start.Y,
        posZ = start.Z;

    /// <summary>The direction at the start, then the turn of each further bone.</summary>
    public readonly roadbonerot[] rots = new roadbonerot[bones];

    /// <summary>The end of each bone from the piece's start, lowered to the ground that carries it.</summary>
    public readonly Vector3[] coords = new Vector3[bones];
}

/// <summary>Pitch, yaw and roll in degrees.</summary>
public readonly record struct roadbonerot(float x, float y, float z);
