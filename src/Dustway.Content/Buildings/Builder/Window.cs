/*
 * Describes windows as immutable values, a few of them ready-made, so that a variant is a copy
 * with some properties changed.
 */
namespace Dustway.Content;

/// <summary>A kind of window, in metres and panes.</summary>
public sealed record Window(float Width, float Height, float Sill, int Across = 2, int Up = 2)
{
    /// <summary>
    /// It must stay above Shuttered and Boarded, which copy it while the static fields are being
    /// set, from top to bottom.
    /// </summary>
    public static readonly Window Cottage = new(1.1f, 1.2f, 1);
    public static readonly Window Shuttered = Cottage with { Shutters = true };
    public static readonly Window Boarded = Cottage with { Boards = true };
    public static readonly Window Small = new(0.7f, 0.5f, 1.6f, 2, 1);
    public static readonly Window Shop = new(2.4f, 1.6f, 0.8f, 2, 1);
    public static readonly Window Factory = new(2, 1.1f, 1.7f, 4, 2);
    public static readonly Window Tall = new(1.1f, 1.9f, 0.9f, 2, 3);

    public bool Shutters { get; init; }
    public bool Boards { get; init; }
}
