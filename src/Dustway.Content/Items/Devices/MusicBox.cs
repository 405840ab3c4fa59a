/*
 * Builds the music box for the item catalogue. Declare registers Build, which makes a still case,
 * then a drum node and a crank node that can turn by themselves, and last a musicboxscript that is
 * handed both nodes, the handle's control and the tune. The nodes must exist before the script,
 * because its initializer refers to them.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>The music box: an open case with its drum and comb, and a crank on the right.</summary>
static class MusicBox
{
    /// <summary>A waltz of eight bars. The tune comes round at the last note of the last line, which is a rest.</summary>
    static readonly string[] Waltz =
    [
        "c42 e42 g42|g32 d42 f42|a32 c42 e42|e32 b32 g42|f32 c42 a42|a32 e42 c42|g32 d42 f42|c42 g42 e42",
        "e52 g51 f51 e52|d52 b42 g42|a42 c51 e51 a52|g54 e52|f52 a51 g51 f52|e52 c52 a42|d51 f51 e52 b42|c56|01",
    ];

    [Catalogued]
    static void Declare() => Catalogue.Add(i.musicbox, 0.6f, Build);

    static void Build(ItemBuilder item)
    {
        var root = item.Root;
        // The label sits 0.5 mm in front of the lid's 4 mm half thickness, so the two faces do not
        // coincide.
        var lid =
            Box(0.15f, 0.1f, 0.008f).Painted(Walnut, Surfaces.Wood)
            + Signs.Label("Far from/home", 0.125f, 0.075f, Plum, Cream).At(0, 0, -0.0045f);
        // The floor is 1 mm larger than the opening on each side and so runs into the walls.
        // Thirteen comb teeth, 6.5 mm apart, span x from -0.039 to 0.039. The lid is first raised
        // by half its height, so that the 15 degree tilt turns it about its lower edge.
        var box =
            (
                Slab(Rectangle(0.15f, 0.1f), 0.056f, 0.002f, Rectangle(0.134f, 0.084f)).Painted(Walnut, Surfaces.Wood)
                + Box(0.136f, 0.03f, 0.086f, 0).At(0, -0.012f, 0).Painted(Plum)
            ).Solid()
            + Box(0.0045f, 0.002f, 0.034f, 0)
                .At(-0.039f, 0.016f, -0.018f)
                .Repeated(13, new(0.0065f, 0, 0))
                .Painted(Chrome, Surfaces.Metal)
            + Box(0.088f, 0.016f, 0.012f, 0).At(0, 0.011f, -0.034f).Painted(Palette.Steel, Surfaces.Metal)
            + lid.At(0, 0.05f, 0).Turned(x: 15).At(0, 0.028f, 0.047f);
        item.Shape(box).Knocks(Substance.Wood).Pocketed().Presented(new(-25, -20, 0));
        var drum = root.Child("Drum", new(0, 0.018f, 0.018f));
        // Columns share the comb's start and spacing, so pins line up with teeth. Stepping by 5
        // modulo 13 scatters them: 0, 5, 10, 2, 7 and so on, with the first three columns used
        // again from n = 13. Sixteen steps of 22.5 degrees close the circle.
        var pins = Enumerable
            .Range(0, 16)
            .Select(n =>
                Box(0.002f, 0.004f, 0.002f, 0).At(n * 5 % 13 * 0.0065f - 0.039f, 0.0165f, 0).Turned(x: n * 22.5f)
            );
        drum.Show(
            Cylinder(0.015f, 0.1f, 10).Turned(z: 90).Painted(Brass, Surfaces.Metal)
                + Shape.Join(pins).Painted(Charcoal),
            shade: false
        );
        // The handle stays still and carries the reach and the control, while the crank below it
        // is what turns.
        var (handle, crank) = (root.Child("Handle", new(0.075f, 0.012f, 0.018f)), new Node("Crank"));
        (crank.Parent, crank.LocalPosition) = (handle, default);
        crank.Show(
            Tube([new(-0.03f, 0, 0), new(0.012f, 0, 0), new(0.014f, 0.026f, 0), new(0.03f, 0.027f, 0)], 0.0022f, 4)
                .Painted(Chrome, Surfaces.Metal)
                + Ball(0.007f, 6).At(0.034f, 0.027f, 0).Painted(Cherry, Surfaces.Plastic),
            shade: false
        );
        handle.Reach(new(0.06f, 0.08f, 0.08f), new(0.025f, 0, 0));
        // The spread copies Waltz, so a change to the script's program leaves the shared array
        // alone.
        item.With(
            new musicboxscript
            {
                use = handle.Add(new usablescript { rotateAble = true, rotateText = ls.w.crank }),
                rots =
                [
                    new()
                    {
                        // Drum and crank turn about the same axis at -30 and 360, opposite in sign
                        // and one to twelve.
                        T = drum,
                        axis = Vector3.Right,
                        speed = -30,
                    },
                    new()
                    {
                        T = crank,
                        axis = Vector3.Right,
                        speed = 360,
                    },
                ],
                sensModifier = 0.0028f,
                pauseTime = 0.25f,
                readFromFile = true,
                defprogram = [.. Waltz],
                clip = Sounds.MusicBoxNote,
                group = SoundGroups.Main,
                volume = 0.5f,
                pitchDifferenceChance = 0.3f,
                pitchDifference = 0.008f,
            }
        );
    }
}
