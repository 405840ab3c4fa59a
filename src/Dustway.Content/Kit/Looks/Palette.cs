/*
 * Names the colours that shapes are painted with, so that changing one number recolours whatever
 * uses that name: Cherry is both the crowbar and the fly swatter in Melee. A colour here sets no
 * shine or grain; those come from the material in Surfaces, whose mostly near-white textures are
 * tinted by it. The wear maps in Textures mix their own browns instead. The entries are built from
 * literals alone, so their order doesn't matter.
 */
namespace Dustway.Content;

/// <summary>Every colour in the game. All have been out in the sun for years; only lamps are bright.</summary>
public static class Palette
{
    // The land.
    public static readonly Colour Sand = Colour.Hex(0xD9B98A);
    public static readonly Colour Ochre = Colour.Hex(0xC6934F);
    public static readonly Colour Clay = Colour.Hex(0xB5764E);
    /// <summary>
    /// Surfaces has a Rust too, as it has a Stone, Chrome, Concrete and Glass: those are materials,
    /// these only tints. A file that imports both classes with using static must qualify such
    /// names, or they are ambiguous.
    /// </summary>
    public static readonly Colour Rust = Colour.Hex(0x8F4E2E);
    public static readonly Colour Earth = Colour.Hex(0x6E5440);
    public static readonly Colour Bone = Colour.Hex(0xE3D9C2);
    public static readonly Colour Stone = Colour.Hex(0x9C9286);
    public static readonly Colour Sage = Colour.Hex(0x8E9B74);
    public static readonly Colour Olive = Colour.Hex(0x6B7044);
    public static readonly Colour Pine = Colour.Hex(0x435A45);
    public static readonly Colour Straw = Colour.Hex(0xC9B574);
    public static readonly Colour Snow = Colour.Hex(0xE9EDF0);

    // Paint.
    public static readonly Colour Teal = Colour.Hex(0x5E9A98);
    public static readonly Colour Cream = Colour.Hex(0xE8DBB5);
    public static readonly Colour Mustard = Colour.Hex(0xD2A43C);
    public static readonly Colour Brick = Colour.Hex(0xA9503C);
    public static readonly Colour Cherry = Colour.Hex(0xB5392F);
    public static readonly Colour Orange = Colour.Hex(0xD57B3A);
    public static readonly Colour Sky = Colour.Hex(0x8FB2C6);
    public static readonly Colour Denim = Colour.Hex(0x4C6A8A);
    public static readonly Colour Navy = Colour.Hex(0x323F58);
    public static readonly Colour Mint = Colour.Hex(0xA6C4A8);
    public static readonly Colour Moss = Colour.Hex(0x567A4E);
    public static readonly Colour Plum = Colour.Hex(0x74485A);
    public static readonly Colour Rose = Colour.Hex(0xD29C92);
    public static readonly Colour Chalk = Colour.Hex(0xECE8DE);

    // What things are made of.
    public static readonly Colour Chrome = Colour.Hex(0xD5D7D6);
    /// <summary>
    /// From Chrome down to Rubber the red channel falls from 213 to 43 while the three channels
    /// stay within 7 of each other, so these differ by lightness and hardly by hue.
    /// </summary>
    public static readonly Colour Steel = Colour.Hex(0x9A9FA1);
    public static readonly Colour Iron = Colour.Hex(0x585A5C);
    public static readonly Colour Charcoal = Colour.Hex(0x3B3A3A);
    public static readonly Colour Rubber = Colour.Hex(0x2B2928);
    public static readonly Colour Brass = Colour.Hex(0xC2A057);
    public static readonly Colour Copper = Colour.Hex(0xB26F48);
    public static readonly Colour Timber = Colour.Hex(0xAD855A);
    public static readonly Colour Walnut = Colour.Hex(0x6A472F);
    public static readonly Colour Driftwood = Colour.Hex(0x978771);
    public static readonly Colour Leather = Colour.Hex(0x8A5A3A);
    public static readonly Colour Cardboard = Colour.Hex(0xBD9868);
    public static readonly Colour Concrete = Colour.Hex(0xB3AC9F);
    public static readonly Colour Asphalt = Colour.Hex(0x5C5854);
    /// <summary>
    /// The tint alone, with no transparency; Surfaces.Glass brings the alpha of 0.16.
    /// </summary>
    public static readonly Colour Glass = Colour.Hex(0xB4CBC8);
    public static readonly Colour Skin = Colour.Hex(0xD6A584);
    public static readonly Colour Blood = Colour.Hex(0x7A1F1C);

    // Lamps.
    public static readonly Colour WarmLight = Colour.Hex(0xFFE9BE);
    public static readonly Colour AmberLight = Colour.Hex(0xFFA226);
    /// <summary>
    /// Far more saturated than paint: 242 red over 40 and 28, where Cherry has 181 over 57 and 47.
    /// </summary>
    public static readonly Colour RedLight = Colour.Hex(0xF2281C);
    public static readonly Colour GreenLight = Colour.Hex(0x5CF07A);
    public static readonly Colour BlueLight = Colour.Hex(0x4C8CFF);
}
