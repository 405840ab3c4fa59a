/*
 * Registers the headlamps with the catalogue and supplies the pairs of unlit and lit materials
 * that lamps switch between. Each headlamp is built from one or more outlines: a shell and a glass
 * are lofted from them, and a script gets three states, off, dipped and full. A lit state pairs
 * the shared lit material with a spot light of its own. The slot word is worked out from the
 * item's id, so a lamp and the slot meant for it must agree on that word.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Headlamps, which shine along +z, and the lenses of all lamps.</summary>
static class LampParts
{
    public const string Round = "round headlamp";
    public const string Oblong = "oblong headlamp";

    /// <summary>
    /// These pairs are made once and shared by the lamps that use them. Switching a lamp should
    /// swap its material and not alter one, or other lamps would change with it.
    /// </summary>
    public static readonly (Material Off, Material On) Clear = Lens(
        Palette.Chalk.Shaded(0.85f),
        Palette.WarmLight,
        2.2f
    );
    public static readonly (Material Off, Material On) Tail = Lens(Palette.Cherry.Shaded(0.7f), Palette.RedLight, 0.8f);
    public static readonly (Material Off, Material On) Brake = Lens(Palette.Cherry.Shaded(0.85f), Palette.RedLight, 2);

    /// <summary>
    /// Both materials have the same base colour, so only the emission tells a lit lens from an
    /// unlit one. Brightness may exceed 1, as for the clear lens with 2.2.
    /// </summary>
    public static (Material Off, Material On) Lens(Colour unlit, Colour light, float brightness) =>
        (new() { Colour = unlit, Smoothness = 0.8f }, new() { Colour = unlit, Emission = light.Shaded(brightness) });

    /// <summary>The word of the slot that takes a lamp; handed ones fit their own side only.</summary>
    public static string WordOf(i lamp) =>
        lamp switch
        {
            i.mediumroundheadlight or i.busheadlight or i.bike01headlight => Round,
            i.car05headlightl or i.car05headlightr => lamp.ToString(),
            _ => Oblong,
        };

    [Catalogued]
    static void Declare()
    {
        // The right lamp uses this outline as it is, and the left one below uses it with x
        // negated.
        var teardrop = Points(-0.1f, -0.07f, 0.11f, -0.06f, 0.12f, 0.02f, 0.02f, 0.075f, -0.09f, 0.07f).Rounded(0.05f);
        Lamp(i.mediumroundheadlight, Palette.Chrome, 1, Circle(0.085f, 14));
        Lamp(i.busheadlight, Palette.Charcoal, 1.2f, Circle(0.1f, 14));
        Lamp(i.bike01headlight, Palette.Chrome, 0.6f, Circle(0.065f, 12));
        Lamp(i.car04headlight, Palette.Charcoal, 1.1f, Rectangle(0.24f, 0.12f, 0.015f, 1));
        Lamp(i.car06headlight, Palette.Iron, 1, Rectangle(0.22f, 0.13f, 0.04f));
        // Two circles of radius 0.062 with centres 0.12 apart overlap by 4 mm, so the pair reads
        // as one joined lamp.
        Lamp(
            i.car10Lamp,
            Palette.Chrome,
            1.25f,
            Circle(0.062f, 12).Moved(-0.06f, 0),
            Circle(0.062f, 12).Moved(0.06f, 0)
        );
        Lamp(i.car05headlightr, Palette.Chrome, 1, teardrop);
        Lamp(i.car05headlightl, Palette.Chrome, 1, [.. teardrop.Select(point => point with { X = -point.X })]);
    }

    /// <summary>
    /// Power scales both the intensity and the range of the beams: at 0.6 the dipped beam has 2.2 ×
    /// 0.6 = 1.32 and reaches 60 × 0.6 = 36. The glass is inset by up to 0.045, so an outline must
    /// measure more than that from its middle to its nearest edge.
    /// </summary>
    static void Lamp(i id, Colour bezel, float power, params Vector2[][] outlines) =>
        Catalogue.Add(
            id,
            1.2f,
            item =>
            {
                var shell = Shape.Join(
                    outlines.Select(rim =>
                        Loft([
                            rim.Inset(0.04f).AtZ(-0.07f),
                            rim.Inset(0.008f).AtZ(-0.025f),
                            rim.AtZ(0),
                            rim.AtZ(0.022f),
                            rim.Inset(0.01f).AtZ(0.026f),
                        ])
                    )
                );
                // The glass starts 2 mm behind the front edge of the shell and 1 mm inside it, so
                // the rim covers its border.
                var glass = Shape.Join(
                    outlines.Select(rim =>
                        Loft(
                            [
                                rim.Inset(0.011f).AtZ(0.024f),
                                rim.Inset(0.022f).AtZ(0.037f),
                                rim.Inset(0.045f).AtZ(0.044f),
                            ],
                            creaseDegrees: 70
                        )
                    )
                );
                item.Wears(Wear.Metal, shell.Painted(bezel), seenUpTo: 120)
                    .Solid(shell + glass)
                    .Knocks(Substance.Glass)
                    .Part(WordOf(id), defFallOffChance.headlight);
                // The glass is shown apart from the shell so that its material can change alone.
                // The states below hold this renderer, so it has to exist before them.
                var lens = item.Root.Child("Lens").Show(glass.Painted(Colour.White, Clear.Off), shade: false);
                lens.CastsShadows = false;
                // The electronics go on the node of the item's collider, so this must follow the
                // call to Solid above. The empty first state is the lamp switched off.
                item.With(
                    new headlightscript
                    {
                        MOFF = Clear.Off,
                        energy = 1,
                        energyMove = 9,
                        electronics = item.Root.Below<Collider>()!.Node.Add(new electronicsscript()),
                        states =
                        [
                            new(),
                            Beam("Dipped", down: 7, across: 78, range: 60, 2.2f),
                            Beam("Full", down: 1.5f, across: 56, range: 150, 3.2f),
                        ],
                    }
                );

                // The light sits 8 cm ahead of the origin, clear of the glass, which ends at 4.4
                // cm. It starts disabled, so a new lamp is dark until a state turns it on.
                headlightscript.lightState Beam(string name, float down, float across, float range, float intensity) =>
                    new()
                    {
                        intensity = intensity * power,
                        R = lens,
                        M = Clear.On,
                        L = item
                            .Root.Child(name, new(0, 0, 0.08f), new(down, 0, 0))
                            .Add(
                                new Light
                                {
                                    Kind = LightKind.Spot,
                                    Colour = Palette.WarmLight,
                                    SpotAngle = across,
                                    Range = range * power,
                                    Enabled = false,
                                }
                            ),
                    };
            }
        );
}
