using System.Collections.Concurrent;
using SkiaSharp;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>Lettered boards, faded by the sun.</summary>
static class Signs
{
    static readonly ConcurrentDictionary<(string, float, Colour, Colour), Material> Faces = [];

    /// <summary>A board about the origin that is read from +z, and from behind too if asked. Lines are split at '/'.</summary>
    public static Shape Board(string text, float width, float height, Colour ground, Colour ink, bool bothSides = false)
    {
        var face = Label(text, width, height, ground, ink).At(0, 0, -0.052f);
        return Box(width + 0.08f, height + 0.08f, 0.08f, 0).Painted(ink, Weathered.Paint)
            + face.Turned(y: 180)
            + (bothSides ? face : Shape.None);
    }

    /// <summary>Only the lettered face, read from -z.</summary>
    public static Shape Label(string text, float width, float height, Colour ground, Colour ink) =>
        Picture(
            width,
            height,
            Faces.GetOrAdd(
                (text, width / height, ground, ink),
                _ => Letter(text.Split('/'), width / height, ground, ink)
            )
        );

    /// <summary>A label bent round something upright of that radius.</summary>
    public static Shape Wrapped(this Shape label, float radius) =>
        label
            .Sliced(Vector3.Right, Enumerable.Range(-5, 11).Select(step => step * radius * 0.35f))
            .Warped(p => new(MathF.Sin(p.X / radius) * (radius - p.Z), p.Y, -MathF.Cos(p.X / radius) * (radius - p.Z)));

    static Material Letter(string[] lines, float aspect, Colour ground, Colour ink)
    {
        int width = aspect > 1.5f ? 512 : 256;
        int height = (int)(width / aspect);
        var texture = Texture.Draw(
            width,
            height,
            canvas =>
            {
                canvas.Clear(new SKColorF(ground.R, ground.G, ground.B));
                float pitch = height * 0.86f / lines.Length;
                foreach (var (row, line) in lines.Index())
                {
                    float size = MathF.Min(pitch * 0.86f, width * 1.22f / line.Length);
                    Font.Bold.Paint(
                        canvas,
                        line,
                        width / 2f,
                        height * 0.07f + pitch * (row + 0.5f) + size * 0.36f,
                        size,
                        ink
                    );
                }
            }
        );
        texture.Repeats = false;
        return new()
        {
            Texture = texture,
            Wear = 0.05f,
            WearMap = Textures.RustBeneath,
            WearTiling = 1,
            DepthBias = 1,
        };
    }
}
