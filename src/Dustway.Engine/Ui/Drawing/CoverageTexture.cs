using Silk.NET.OpenGL;

namespace Dustway.Engine;

/// <summary>An atlas on the graphics card: one byte a pixel, which reads as white of that alpha.</summary>
sealed class CoverageTexture(Atlas atlas) : Texture(atlas.Size, atlas.Size)
{
    private protected override void Send(bool fresh, int firstRow, int rows)
    {
        if (fresh)
        {
            Allocate(GLEnum.Texture2D, Width, Height, GLEnum.R8);
            ReadOnlySpan<int> channels = [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red];
            Gpu.GL.TexParameter(GLEnum.Texture2D, GLEnum.TextureSwizzleRgba, channels);
        }
        SendRows(atlas.Coverage[(firstRow * Width)..], GLEnum.Red, firstRow, rows);
    }
}
