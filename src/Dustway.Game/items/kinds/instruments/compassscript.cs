namespace Dustway.Game;

/// <summary>A magnetic compass. An electromagnetic pulse draws its needle, and a strong one sets it spinning.</summary>
public sealed class compassscript : Component
{
    const float DisturbingJam = 0.05f;
    const float SpinningJam = 0.75f;

    public meterscript meter;
    public electronicsscript? electronics;

    /// <summary>Degrees: the needle's, and where its spin has got to.</summary>
    public float value,
        jam;

    public float GetNorthValue() => Bearing(mainscript.M.magneticField.Forward);

    public float GetNorthValue2()
    {
        if (electronics == null || electronics.jamValue < DisturbingJam)
            return GetNorthValue();
        if (electronics.jamValue < SpinningJam && electronics.TLastEmp != null)
            return Bearing((electronics.TLastEmp.Position - Node.Position).WithY(0));
        jam -= Time.Delta * 360 * electronics.jamValue;
        return jam = jam < -180 ? 180 : jam;
    }

    protected override void OnFrame() => meter.Point("compassnorth", value = GetNorthValue2());

    float Bearing(Vector3 direction) => Vector3.SignedAngle(Node.Forward.WithY(0).Normalised, direction, Vector3.Up);
}
