using System.Runtime.CompilerServices;

namespace Dustway.Game;

/// <summary>
/// A figure's pose as it travels: the places of the head, the left and right hand, the left and right foot and the
/// pelvis in the body's space, then their angles less the body's.
/// </summary>
[InlineArray(2 * Targets)]
public struct BodyPose
{
    public const int Targets = 6;

    Vector3 first;
}
