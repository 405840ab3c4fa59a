namespace Dustway.Engine;

/// <summary>
/// A tyre's force, as a share of its load, over its slip (sliding speed over rolling speed): it rises to a peak, then
/// falls off to the grip of a full slide. All of it is scaled by the stiffness.
/// </summary>
public readonly record struct GripCurve(
    float PeakSlip,
    float PeakGrip,
    float SlideSlip,
    float SlideGrip,
    float Stiffness = 1
)
{
    public static GripCurve Forward => new(0.15f, 1, 0.9f, 0.8f);
    public static GripCurve Sideways => new(0.13f, 1, 0.7f, 0.85f);

    /// <summary>The most that it can hold at a slip given in multiples of the peak's.</summary>
    internal float Limit(float peaks) =>
        MathF.Max(0, Stiffness)
        * Maths.Lerp(PeakGrip, SlideGrip, Maths.InverseLerp(PeakSlip, SlideSlip, peaks * PeakSlip));
}
