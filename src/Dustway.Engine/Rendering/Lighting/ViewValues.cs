/*
 * Gathers a view's camera, sun, sky, fog and ambient light into one block of numbers and uploads
 * it as a uniform buffer. The constructor fills in the eye, the sun and the air, and leaves the
 * matrices and cascades at zero. SunShadows.Draw later writes ToSun, the cascades and the W of
 * SunDirection and Cookie, so it has to come after the constructor and before Upload.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Dustway.Engine;

/// <summary>What every shader knows of the camera and the air. The layout mirrors view.glsl, which tells more.</summary>
[StructLayout(LayoutKind.Sequential)]
struct ViewValues
{
    static readonly GpuObject Buffer = new(GpuObject.Kind.Buffer);

    /// <summary>
    /// Upload sends the raw bytes, so a field added, moved or resized here needs the same change in
    /// view.glsl. Many W components carry an unrelated number.
    /// </summary>
    public Matrix4x4 ToClip;
    public Matrix4x4 ToSun;
    public Vector4 Eye;
    public Vector4 SunDirection;
    public Vector4 SunLight;
    public Vector4 SkyLight;
    public Vector4 GroundLight;
    public Vector4 Horizon;
    public Vector4 Glow;
    public Vector4 Zenith;
    public Vector4 SkyGround;
    public InlineArray3<Vector4> Cascades;
    public InlineArray3<Vector4> CascadeMaps;
    public Vector4 Cookie;

    public ViewValues(in View view, Light? sun)
    {
        Eye = new((Vector3)view.Eye, Time.Now);
        var towardsSun = sun == null ? Vector3.Down : -sun.Node.Forward;
        SunDirection = new(towardsSun, 0);
        if (sun != null)
        {
            SunLight = new(sun.Linear * Maths.Smooth(-0.03f, 0.05f, towardsSun.Y), 0);
            // The eye's place in the cloud picture, counted in repeats: 500 m east, with a drift
            // of 10 m/s for 20 s and a size of 2000, gives (500 - 200) / 2000 = 0.15.
            var drifted = new Vector2(Eye.X, Eye.Z) - sun.CookieDrift * Time.Now;
            Cookie = new(drifted / sun.CookieSize, 1 / sun.CookieSize, 0);
        }
        DescribeAir(Atmosphere.Sky);
    }

    public readonly void Upload()
    {
        // Binding to slot 0 also makes this the current uniform buffer, which BufferData then
        // fills. All views share it, so each upload replaces the last.
        Gpu.GL.BindBufferBase(GLEnum.UniformBuffer, 0, Buffer.Id);
        Gpu.GL.BufferData(GLEnum.UniformBuffer, new ReadOnlySpan<ViewValues>(in this), GLEnum.StreamDraw);
    }

    static Vector3 Linear(Colour colour) => (colour * colour).Vector.AsVector3();

    void DescribeAir(Material sky)
    {
        float thickness = sky.GetFloat("_AtmosphereThickness");
        float exposure = Maths.Clamp01(sky.GetFloat("_Exposure"));
        float air = Maths.Clamp01(thickness) * exposure;
        float twilight = Maths.Smooth(1, 2.5f, thickness);
        // Stays 1 up to a density of 0.003, then falls: 0.01 gives exp(-1.19), about 0.3. It draws
        // the sky's colours towards the horizon's.
        float clear = MathF.Exp(-Math.Max(Atmosphere.FogDensity - 0.003f, 0) * 170);
        // The afterglow outlasts the daylight, low down and towards the sun.
        float afterglow = Math.Max(twilight, thickness * (1 - Maths.Smooth(0.3f, 0.6f, exposure)) * 0.4f) * clear;

        var fog = Linear(Atmosphere.FogColour);
        var horizon = fog + new Vector3(0.36f, 0.19f, 0.17f) * (afterglow * afterglow);
        var overhead = Linear(sky.GetColour("_SkyTint")) * (air * (0.35f + 0.65f * air)) + fog * (0.16f * (1 - air));
        overhead += new Vector3(0.02f, 0.004f, 0.03f) * afterglow;
        var glow = new Vector3(0.16f, 0.13f, 0.08f) * (air * air) + new Vector3(0.95f, 0.3f, -0.04f) * afterglow;
        var ground = Linear(sky.GetColour("_GroundColor"));

        // Dividing by ln 2 lets a power of two stand for the natural exponential, as 2^(-x / ln 2)
        // is e^(-x). Zero means no fog.
        Horizon = new(horizon, Atmosphere.Fog ? Atmosphere.FogDensity / MathF.Log(2) : 0);
        Zenith = new(Vector3.Lerp(horizon, overhead, clear), Atmosphere.Reflections);
        Glow = new(glow * (0.4f + 0.6f * clear), clear);
        SkyGround = new(Vector3.Lerp(horizon, ground, clear), Math.Max(air, afterglow));

        // Shade is lit by the sky from above and by the sunlit ground from below, and takes on a little of each hue.
        var ambient = Atmosphere.Ambient.Vector.AsVector3() * (1 + 0.45f * afterglow);
        SkyLight = new(
            ambient
                * Hue(
                    (Zenith.AsVector3() * 2 + horizon * 0.6f) * new Vector3(1.08f, 0.95f, 1.08f),
                    0.75f - 0.17f * Math.Max(air, afterglow)
                ),
            0
        );
        GroundLight = new(
            ambient * Hue(ground + glow * 0.2f + new Vector3(0.12f, 0.08f, 0.08f) * air, 0.5f) * 0.72f,
            0
        );
    }

    /// <summary>
    /// A tint whose channels average 1, so it shifts the ambient light's hue but not its mean
    /// strength. (0.2, 0.3, 0.5) at a share of 0.5 becomes (0.8, 0.95, 1.25). The tiny addition
    /// keeps black from dividing by zero and turns it into white.
    /// </summary>
    static Vector3 Hue(Vector3 colour, float share)
    {
        colour += new Vector3(1e-5f);
        return Vector3.Lerp(Vector3.One, colour * 3 / Vector3.Sum(colour), share);
    }
}
