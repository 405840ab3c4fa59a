using SkiaSharp;

namespace Dustway.Engine;

/// <summary>A picture for an image: a texture, or a one-colour drawing that is painted at the size it is shown.</summary>
public sealed class Sprite : Asset
{
    /// <summary>A drawing fills a square of this many units, y down.</summary>
    public const float DrawingSize = 100;

    public Sprite(Texture texture) => Texture = texture;

    public Sprite(Action<SKCanvas> drawing) => Drawing = drawing;

    public Texture? Texture { get; }
    internal Action<SKCanvas>? Drawing { get; }
}
