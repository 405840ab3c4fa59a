namespace Dustway.Engine;

/// <summary>Everyday arithmetic. Angles are in degrees, blends clamp to 0..1 and halves round to even.</summary>
public static class Maths
{
    public static float Radians(float degrees) => degrees * (MathF.PI / 180);

    public static float Degrees(float radians) => radians * (180 / MathF.PI);

    public static float SinDegrees(float degrees) => float.SinPi(degrees / 180);

    public static float CosDegrees(float degrees) => float.CosPi(degrees / 180);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts bounds in the wrong order.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>1 or -1; zero counts as positive.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilingToInt(float value) => (int)MathF.Ceiling(value);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    public static float Lerp(float from, float to, float share) => from + (to - from) * Clamp01(share);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float share) => Vector2.Lerp(from, to, Clamp01(share));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, Clamp01(share));

    public static Quaternion Lerp(Quaternion from, Quaternion to, float share) =>
        LerpUnclamped(from, to, Clamp01(share));

    public static float LerpUnclamped(float from, float to, float share) => from + (to - from) * share;

    /// <summary>A normalised linear blend by the short way.</summary>
    public static Quaternion LerpUnclamped(Quaternion from, Quaternion to, float share) =>
        (from * (1 - share) + to * (Quaternion.Dot(from, to) < 0 ? -share : share)).Normalised;

    /// <summary>Where a value lies between two others, 0..1; 0 when the two are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>.</summary>
    public static float Smooth(float from, float to, float value)
    {
        var share = InverseLerp(from, to, value);
        return share * share * (3 - 2 * share);
    }

    public static float MoveTowards(float from, float to, float most) =>
        MathF.Abs(to - from) <= most ? to : from + Sign(to - from) * most;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float most)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= most || distance == 0 ? to : from + (to - from) * (most / distance);
    }

    /// <summary>Wraps a value into 0..length.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The shortest turn from one angle to another, -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float from, float to, float share) => from + DeltaAngle(from, to) * Clamp01(share);
}
