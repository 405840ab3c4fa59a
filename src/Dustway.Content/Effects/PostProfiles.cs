/*
 * Makes the sets of picture effects for normal play, focus, death, sunglasses and binoculars, with
 * the textures that they need. The methods return a new profile for each caller to change, whereas
 * Binoculars and the textures are made once and shared. Eyepieces paints the masks of the
 * binoculars, and Lookup bakes a colour function into a table for grading. The textures are
 * painted when they are first read and then kept.
 */
namespace Dustway.Content;

/// <summary>The looks that are laid over the player's picture. Each call makes a profile of its own, as the game changes them.</summary>
public static partial class PostProfiles
{
    /// <summary>
    /// Steps for each colour channel. The table's size and the arithmetic in Lookup both follow
    /// from it.
    /// </summary>
    const int LookupSide = 32;

    /// <summary>The sixteen colours of a home computer.</summary>
    static readonly Colour[] RetroColours =
    [
        .. new uint[]
        {
            0x0B0B10,
            0xF4F4F0,
            0x8A3C34,
            0x78C0C4,
            0x8A48A0,
            0x5CA24C,
            0x3E349A,
            0xCCD27C,
            0x94602C,
            0x5A4412,
            0xC07C6C,
            0x4C4C50,
            0x7A7A7C,
            0xA4E090,
            0x7C80CC,
            0xB0B0AC,
        }.Select(rgb => Colour.Hex(rgb)),
    ];

    /// <summary>Shared by every pair of binoculars and by the control that grades the player's picture.</summary>
    public static PostProfile Binoculars { get; } =
        new(
            new DepthOfField { FocusDistance = 100, Strength = 25 },
            new Vignette { Reach = 0, Mask = BinocularMask },
            new Grading()
        );

    /// <summary>Two overlapping circles.</summary>
    public static Texture BinocularMask => field ??= Eyepieces(0.36f, 0.64f, radius: 0.44f);

    /// <summary>One circle, for a picture that each eye has to itself.</summary>
    public static Texture BinocularMask3D => field ??= Eyepieces(0.5f, 0.5f, radius: 0.47f, aspect: 8 / 9f);

    /// <summary>
    /// The weights add up to 1, so white lands on the gradient's last key and black on its first.
    /// Pure green gives 0.59, just past the middle tone.
    /// </summary>
    public static Texture Sepia =>
        field ??= Lookup(colour =>
            new Gradient((0, Colour.Hex(0x120B07)), (0.5f, Colour.Hex(0x93744F)), (1, Colour.Hex(0xFFF4DC))).At(
                0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B
            )
        );

    /// <summary>
    /// Picks the nearest of the sixteen colours. Squared distance ranks them as true distance
    /// would, and on a tie the earlier entry wins.
    /// </summary>
    public static Texture Retro =>
        field ??= Lookup(colour => RetroColours.MinBy(one => Vector4.DistanceSquared(one.Vector, colour.Vector)));

    /// <summary>
    /// The motion blur starts at zero but has to be present: this profile is handed to the player's
    /// control, which has a shutter limit of its own.
    /// </summary>
    public static PostProfile Main() =>
        new(
            new AmbientOcclusion { Intensity = 0.75f },
            new Bloom { Intensity = 0.7f, Threshold = 0.96f },
            new MotionBlur { ShutterAngle = 0 },
            new Grading { Contrast = 16 },
            new AutoExposure
            {
                Brightness = 0.46f,
                LeastGain = 1,
                MostGain = 1.35f,
            },
            new Vignette { Reach = 0.5f, Softness = 1.2f }
        );

    /// <summary>
    /// The starting distance equals the control's maxFocusDistance of 50, so the view begins
    /// focused far away.
    /// </summary>
    public static PostProfile Focus() => new(new DepthOfField { FocusDistance = 50, Strength = 0.45f });

    /// <summary>The colour drains and the dark closes in.</summary>
    public static PostProfile Death() =>
        new(
            new Grading { Saturation = -85, Filter = new(0.3f, 0.2f, 0.2f) },
            new Vignette
            {
                Reach = 1.1f,
                Softness = 0.8f,
                Colour = new(0.06f, 0, 0),
            }
        );

    public static PostProfile Sunglasses(Colour tint) =>
        new(new Grading { Filter = tint, Contrast = 15 }, new Vignette { Reach = 0.5f, Softness = 0.6f });

    /// <summary>
    /// The radius is a share of the picture's height, and aspect is the width over the height of
    /// the picture as shown. One eye's half of a 16:9 picture is therefore 8/9.
    /// </summary>
    static Texture Eyepieces(float left, float right, float radius, float aspect = 16 / 9f)
    {
        // Scaling only the horizontal distance keeps the circles round on a wide picture.
        float From(float centre, float u, float v) => float.Hypot((u - centre) * aspect, v - 0.5f);
        // The nearer centre decides, which joins the two circles into one opening. Opacity is full
        // up to 0.05 inside the radius and gone at the radius.
        var mask = Texture.Paint(
            256,
            144,
            (u, v) =>
                Colour.White.WithAlpha(
                    Maths.Smooth(radius, radius - 0.05f, Math.Min(From(left, u, v), From(right, u, v)))
                )
        );
        mask.Repeats = false;
        return mask;
    }

    static Texture Lookup(Func<Colour, Colour> change)
    {
        // Being a float, it makes the divisions by it fractional, so that the last step gives
        // exactly 1.
        const float Last = LookupSide - 1;
        // The cube lies flat as 32 tiles in a row, 1024 by 32. Smaller mipmaps or wrapping would
        // blend tiles that are not neighbours in colour.
        var table = new Texture(LookupSide * LookupSide, LookupSide) { Mipmaps = false, Repeats = false };
        // Red runs across a tile, green up the rows and blue from tile to tile, by whole-number
        // division. At x 70 and y 31, red is 6/31, green 1 and blue 2/31.
        for (int y = 0; y < table.Height; y++)
        for (int x = 0; x < table.Width; x++)
            table[x, y] = change(new(x % LookupSide / Last, y / Last, x / LookupSide / Last));
        return table;
    }
}
