/*
 * Swings two levers by countdown: a shift or a kick loads a timer with the move's seconds, and
 * each frame takes time off it and poses the lever from a curve. The shifts share one timer and
 * one target, so a new shift replaces an unfinished one. The kick has its own timer, and the
 * engine loads it along with its starting sound.
 */
namespace Dustway.Game;

/// <summary>The gear pedal and the kick-start lever on a motorcycle's engine.</summary>
public sealed class gearstickScript : Component
{
    public Node? Transmission;

    /// <summary>Where the foot goes for the present move, and for a move up, down and to neutral.</summary>
    public Node? TransmissionHandPos,
        TransmissionHandPosU,
        TransmissionHandPosD,
        TransmissionHandPosN;
    public Curve seqCurve;

    // Degrees and seconds of each move.
    public float seqUAngle,
        seqUTime,
        seqDAngle,
        seqDTime,
        seqNAngle,
        seqNTime;
    float targetAngle,
        targetTime,
        seqTransmissionLerp;

    public Node? KickNition,
        KickNitionHandPos,
        KickNitionHandRot;
    public Curve kickNitionCurve;
    public float kickNitionAngle,
        kickNitionTime;
    float kickNitionLerp;

    public void ShiftU() => Move(seqUAngle, seqUTime, TransmissionHandPosU);

    public void ShiftD() => Move(seqDAngle, seqDTime, TransmissionHandPosD);

    public void ShiftN() => Move(seqNAngle, seqNTime, TransmissionHandPosN);

    public void Kick() => kickNitionLerp = kickNitionTime;

    protected override void OnFrame()
    {
        if (Transmission != null)
            Swing(Transmission, ref seqTransmissionLerp, targetTime, seqCurve, targetAngle);
        if (KickNition == null)
            return;
        Swing(KickNition, ref kickNitionLerp, kickNitionTime, kickNitionCurve, kickNitionAngle);
        if (KickNitionHandRot != null && KickNitionHandPos != null)
            KickNitionHandPos.Rotation = KickNitionHandRot.Rotation;
    }

    /// <summary>
    /// Loading the full duration as time left puts the swing back at the start of the curve.
    /// </summary>
    void Move(float angle, float seconds, Node? point) =>
        (targetAngle, targetTime, seqTransmissionLerp, TransmissionHandPos) = (angle, seconds, seconds, point);

    /// <summary>
    /// Time left becomes progress: with 0.1 s left of 0.4 s, the curve is read at 0.75. Once the
    /// time runs out it is read at 1, so the curve's end value times the angle is the resting pose.
    /// </summary>
    static void Swing(Node lever, ref float secondsLeft, float seconds, Curve shape, float angle)
    {
        secondsLeft = Math.Max(0, secondsLeft - Time.Delta);
        lever.LocalAngles = lever.LocalAngles with { Y = shape.At(Maths.InverseLerp(seconds, 0, secondsLeft)) * angle };
    }
}
