/*
 * Keeps a double position together with float angles.
 */
namespace Dustway.Game;

/// <summary>A saved position and rotation.</summary>
public struct posrot(doublecoord position, Vector3 angles)
{
    public doublecoord pos = position;
    public coord rot = new(angles);

    /// <summary>
    /// One NaN or infinity spoils the whole sum; opposite infinities add up to NaN.
    /// </summary>
    public readonly bool IsFinite => double.IsFinite(pos.x + pos.y + pos.z + rot.x + rot.y + rot.z);
}
