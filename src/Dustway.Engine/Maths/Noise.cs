namespace Dustway.Engine;

/// <summary>Smooth gradient noise. It holds no state, so any thread may use it.</summary>
public static class Noise
{
    const int Directions = 16;

    static readonly (double Sin, double Cos)[] Gradients =
    [
        .. Enumerable.Range(0, Directions).Select(turn => Math.SinCos((turn + 0.5) * Math.Tau / Directions)),
    ];

    /// <summary>0..1 about 0.5, with features one unit across.</summary>
    public static float Perlin(double x, double y) => Perlin(x, y, 0, 0);

    /// <summary>Noise that repeats after that many units each way, for textures that tile; 0 never repeats.</summary>
    public static float Perlin(double x, double y, int repeatX, int repeatY)
    {
        if (!double.IsFinite(x + y))
            return 0.5f;
        var (floorX, floorY) = (Math.Floor(x), Math.Floor(y));
        (x, y) = (x - floorX, y - floorY);
        var (left, right) = (Cell(floorX, repeatX), Cell(floorX + 1, repeatX));
        var (near, far) = (Cell(floorY, repeatY), Cell(floorY + 1, repeatY));
        var across = Fade(x);
        var nearEdge = double.Lerp(Slope(left, near, x, y), Slope(right, near, x - 1, y), across);
        var farEdge = double.Lerp(Slope(left, far, x, y - 1), Slope(right, far, x - 1, y - 1), across);
        return (float)(0.5 + double.Lerp(nearEdge, farEdge, Fade(y)) * 0.7071);
    }

    static long Cell(double floor, int repeat) => repeat == 0 ? (long)floor : ((long)floor % repeat + repeat) % repeat;

    static double Fade(double t) => t * t * t * (t * (t * 6 - 15) + 10);

    static double Slope(long cellX, long cellY, double x, double y)
    {
        var hash = (ulong)cellX * 0x9E3779B97F4A7C15 + (ulong)cellY * 0xC2B2AE3D27D4EB4F;
        hash = (hash ^ hash >> 31) * 0xD6E8FEB86659FD93;
        var (sin, cos) = Gradients[hash >> 60];
        return cos * x + sin * y;
    }
}
