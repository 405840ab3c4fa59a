namespace Dustway.Content;

/// <summary>The colours and measures of every screen, which are laid out for 1920 by 1080.</summary>
public static class Theme
{
    public const float Small = 21,
        Normal = 24,
        Large = 32,
        Title = 42;
    public const float ControlHeight = 48;
    public const float Corner = 8;
    public const float Gap = 10;

    /// <summary>From a panel's edge to its content.</summary>
    public const float Inset = 28;

    /// <summary>From the screen's edge to what stands on it.</summary>
    public const float Margin = 40;

    public static readonly Colour Ink = Colour.Hex(0x17130F);
    public static readonly Colour Panel = Ink.WithAlpha(0.9f);
    public static readonly Colour Popup = Colour.Hex(0x2B251E);
    public static readonly Colour Text = Colour.Hex(0xF3EAD8);
    public static readonly Colour Muted = Colour.Hex(0xB3A892);
    public static readonly Colour Amber = Colour.Hex(0xF2AC3C);
    public static readonly Colour Warning = Colour.Hex(0xE8694C);
    public static readonly Colour Line = Text.WithAlpha(0.13f);

    /// <summary>The face of an ordinary control.</summary>
    public static readonly ControlColours Plain = new(
        Wash(0.08f),
        Wash(0.18f),
        Amber.WithAlpha(0.5f),
        Amber.WithAlpha(0.26f)
    );

    /// <summary>The face of a control that only shows one under the pointer.</summary>
    public static readonly ControlColours Bare = Plain with { Normal = Wash(0), Hover = Wash(0.11f) };

    /// <summary>The face of the one button that a screen leads to.</summary>
    public static readonly ControlColours Accent = new(Amber, Colour.Hex(0xFFC667), Colour.Hex(0xC98A26), Amber);

    /// <summary>A caption or a handle that lights up.</summary>
    public static readonly ControlColours Lit = new(Text, Amber, Colour.Hex(0xFFD894), Amber);

    public static Colour Wash(float opacity) => Text.WithAlpha(opacity);
}
