using System.IO.Compression;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Dustway.Engine;

/// <summary>A picture, with its bottom row first and its alpha not multiplied in. Any thread may build one.</summary>
public unsafe class Texture : Asset
{
    private protected readonly GpuObject Handle = new(GpuObject.Kind.Texture);
    Rgba[]? pixels;

    /// <summary>Stands in for the pixels of a drawing until someone asks for them: it takes a twentieth of the memory.</summary>
    byte[]? packed;
    (int From, int To) changedRows;
    (bool, bool, bool, float) sampling;

    public Texture(int width, int height)
    {
        Width = Math.Clamp(width, 1, Gpu.LargestTexture);
        Height = Math.Clamp(height, 1, Gpu.LargestTexture);
    }

    /// <summary>Without mipmaps, which a single pixel does not need and which slow a software renderer's reads.</summary>
    public static Texture White { get; } = Paint(1, 1, (_, _) => Colour.White, mipmaps: false);

    public int Width { get; }
    public int Height { get; }

    /// <summary>Tiles, instead of stretching its edge.</summary>
    public bool Repeats { get; set; } = true;

    /// <summary>Blends between its pixels, instead of showing them as squares.</summary>
    public bool Smooth { get; set; } = true;
    public bool Mipmaps { get; init; } = true;

    /// <summary>Seen at a grazing angle, as the ground is, and so worth anisotropic filtering.</summary>
    public bool Grazed { get; set; }

    /// <summary>Call <see cref="Changed()"/> after writing to those of a texture that is in use.</summary>
    public Rgba[] Pixels => pixels ??= Unpack();

    public Colour this[int x, int y]
    {
        get => Pixels[y * Width + x].ToColour();
        set => Pixels[y * Width + x] = Rgba.From(value);
    }

    /// <summary>A texture from its colour at each point, with both coordinates running from 0 to 1.</summary>
    public static Texture Paint(int width, int height, Func<float, float, Colour> colourAt, bool mipmaps = true)
    {
        var texture = new Texture(width, height) { Mipmaps = mipmaps };
        for (int y = 0; y < texture.Height; y++)
        for (int x = 0; x < texture.Width; x++)
            texture[x, y] = colourAt((x + 0.5f) / width, (y + 0.5f) / height);
        return texture;
    }

    /// <summary>A texture drawn on a transparent canvas, in pixels from the top left.</summary>
    public static Texture Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        var texture = From(bitmap);
        texture.Pack();
        return texture;
    }

    /// <summary>The picture in a JPG or PNG file's bytes, or nothing when they hold none.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width > 8192 || codec.Info.Height > 8192)
            return null;
        using var bitmap = SKBitmap.Decode(codec);
        return bitmap == null ? null : From(bitmap);
    }

    public void Changed() => Changed(0, Height);

    public void Changed(int fromRow, int toRow) =>
        changedRows =
            changedRows.To > changedRows.From
                ? (Math.Min(changedRows.From, fromRow), Math.Max(changedRows.To, toRow))
                : (fromRow, toRow);

    public byte[] ToJpg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public Texture Resized(int width, int height)
    {
        using var bitmap = ToBitmap();
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        using var resized = bitmap.Resize(new SKSizeI(width, height), sampling);
        return From(resized);
    }

    /// <summary>
    /// A softened copy, spread by a bell of this width in pixels, so that a small picture stretched over the screen
    /// shows no steps along its edges. Its edges stretch outwards rather than fading into black.
    /// </summary>
    public Texture Blurred(float sigma)
    {
        using var bitmap = ToBitmap();
        using var blurred = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(blurred))
        using (var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { ImageFilter = blur })
        using (var image = SKImage.FromBitmap(bitmap))
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        return From(blurred);
    }

    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rows = MemoryMarshal.Cast<byte, Rgba>(bitmap.GetPixelSpan());
        for (int y = 0; y < Height; y++)
            Pixels.AsSpan(y * Width, Width).CopyTo(rows[((Height - 1 - y) * Width)..]);
        return bitmap;
    }

    internal virtual void Bind(int unit)
    {
        bool fresh = !Handle.Exists;
        if (fresh || changedRows.To > changedRows.From)
            Upload(fresh);
        bool sharpened = Quality.Anisotropy == Anisotropy.Forced || (Quality.Anisotropy != Anisotropy.Off && Grazed);
        SetSampling(fresh, Mipmaps, sharpened && Mipmaps ? Gpu.MostAnisotropy : 1);
        Gpu.Bind(unit, Handle.Id);
    }

    private protected void SetSampling(bool always, bool mipmapped, float anisotropy)
    {
        if (!always && sampling == (Repeats, Smooth, mipmapped, anisotropy))
            return;
        sampling = (Repeats, Smooth, mipmapped, anisotropy);
        Gpu.Edit(Handle.Id);
        var near = Smooth ? GLEnum.Linear : GLEnum.Nearest;
        var far = Gpu.Software ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        Sample(GLEnum.Texture2D, near, mipmapped ? far : near, Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        if (Gpu.MostAnisotropy > 1)
            Gpu.GL.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy, anisotropy);
    }

    internal static void Sample(GLEnum kind, GLEnum near, GLEnum far, GLEnum edge = GLEnum.ClampToEdge)
    {
        Gpu.GL.TexParameter(kind, GLEnum.TextureMagFilter, (int)near);
        Gpu.GL.TexParameter(kind, GLEnum.TextureMinFilter, (int)far);
        Gpu.GL.TexParameter(kind, GLEnum.TextureWrapS, (int)edge);
        Gpu.GL.TexParameter(kind, GLEnum.TextureWrapT, (int)edge);
    }

    internal static void Allocate(GLEnum kind, int width, int height, GLEnum format = GLEnum.Rgba8)
    {
        var (channels, type) = format switch
        {
            GLEnum.Depth24Stencil8 => (GLEnum.DepthStencil, GLEnum.UnsignedInt248),
            GLEnum.DepthComponent16 => (GLEnum.DepthComponent, GLEnum.UnsignedShort),
            _ => (GLEnum.Rgba, GLEnum.UnsignedByte),
        };
        Gpu.GL.TexImage2D(kind, 0, (int)format, (uint)width, (uint)height, 0, channels, type, null);
    }

    /// <summary>Gives some rows to the texture that is being edited.</summary>
    private protected virtual void Send(bool fresh, int firstRow, int rows)
    {
        if (fresh)
            Allocate(GLEnum.Texture2D, Width, Height);
        SendRows(MemoryMarshal.AsBytes((pixels ?? Unpack()).AsSpan(firstRow * Width)), GLEnum.Rgba, firstRow, rows);
    }

    private protected void SendRows(ReadOnlySpan<byte> bytes, GLEnum channels, int firstRow, int rows) =>
        Gpu.GL.TexSubImage2D(
            GLEnum.Texture2D,
            0,
            0,
            firstRow,
            (uint)Width,
            (uint)rows,
            channels,
            GLEnum.UnsignedByte,
            bytes
        );

    protected override void OnFree() => Handle.Release();

    void Pack()
    {
        using var bytes = new MemoryStream();
        using (var packer = new DeflateStream(bytes, CompressionLevel.Fastest))
            packer.Write(MemoryMarshal.AsBytes(pixels.AsSpan()));
        (packed, pixels) = (bytes.ToArray(), null);
    }

    Rgba[] Unpack()
    {
        var all = new Rgba[Width * Height];
        if (packed != null)
        {
            using var unpacker = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            unpacker.ReadExactly(MemoryMarshal.AsBytes(all.AsSpan()));
        }
        return all;
    }

    void Upload(bool fresh)
    {
        var (from, to) = fresh ? (0, Height) : (Math.Max(changedRows.From, 0), Math.Min(changedRows.To, Height));
        changedRows = default;
        Gpu.Edit(Handle.Id);
        Send(fresh, from, to - from);
        if (Mipmaps)
            Gpu.GL.GenerateMipmap(GLEnum.Texture2D);
    }

    static Texture From(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height) { Repeats = false };
        var row = new SKImageInfo(texture.Width, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var source = bitmap.PeekPixels();
        fixed (Rgba* first = texture.Pixels)
            for (int y = 0; y < texture.Height; y++)
                source.ReadPixels(row, (nint)(first + y * texture.Width), row.RowBytes, 0, bitmap.Height - 1 - y);
        return texture;
    }

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var bitmap = ToBitmap();
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }
}

/// <summary>One pixel of a texture.</summary>
public record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static Rgba From(Colour colour) => new(Step(colour.R), Step(colour.G), Step(colour.B), Step(colour.A));

    public readonly Colour ToColour() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    static byte Step(float share) => (byte)Math.Clamp(share * 255 + 0.5f, 0, 255);
}

static class TextureBinding
{
    public static void BindOrWhite(this Texture? texture, int unit) =>
        (texture == null || texture.Freed ? Texture.White : texture).Bind(unit);
}
