/*
 * Tests how text is laid out and drawn: line breaks, missing glyphs, tabs and markup through
 * Label, meshes through WorldText, and clipping through a Canvas. Set and Drawn turn a text into a
 * layout and back into lines joined by bars, so that expectations read as plain strings. The
 * layouts need a running host, which each test gets anew.
 */
namespace Dustway.Engine.Tests;

public sealed class TextTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static TextLayout Set(string text, float width = 1000, bool markup = false) =>
        new Label
        {
            Text = text,
            Size = 1,
            Wraps = true,
            Markup = markup,
        }.Set(width);

    /// <summary>
    /// Spaces at the ends of a line are trimmed, so a break after "two " shows as "two". What is
    /// joined is the letter drawn, not the one asked for, hence the boxes.
    /// </summary>
    static string Drawn(TextLayout layout) =>
        string.Join(
            '|',
            layout
                .Letters.GroupBy(letter => letter.Line)
                .Select(line => string.Concat(line.Select(letter => letter.Drawn)).Trim())
        );

    /// <summary>
    /// A word wider than the line is split where it must be, as with the six m. The emoji is two
    /// chars in the string but has to give a single box.
    /// </summary>
    [Theory]
    [InlineData("one two three", 4.5f, "one two|three")]
    [InlineData("one\ntwo", 99, "one|two")]
    [InlineData("mmmmmm", 2.9f, "mmm|mmm")]
    [InlineData("↑↓⏎°äЖ", 99, "↑↓⏎°äЖ")]
    [InlineData("a漢😀b", 99, "a□□b")]
    public void Text_is_set_in_lines_and_a_missing_glyph_is_a_box(string text, float width, string lines) =>
        Assert.Equal(lines, Drawn(Set(text, width)));

    [Fact]
    public void Tabs_line_up() => Assert.Equal(Set("i\tx").Letters[^1].X, Set("WW\tx").Letters[^1].X);

    [Fact]
    public void Markup_is_only_read_when_asked_for()
    {
        const string Text = "a<color=#FF0000>b</color><color=#zz>";

        Assert.Equal(Text, Drawn(Set(Text)));
        var read = Set(Text, markup: true);
        Assert.Equal("ab<color=#zz>", Drawn(read));
        // The colour in the tag has no alpha, so FF is added at the end. The third letter is the
        // "<" of the malformed tag, which stays as text without a tint.
        Assert.Equal([null, 0xFF0000FF, null], read.Letters.Take(3).Select(letter => letter.Tint));
    }

    [Fact]
    public void Text_in_the_world_is_a_mesh_of_its_own_that_follows_the_text_and_fits_its_width()
    {
        var sign = new Node("sign").Add(
            new WorldText
            {
                Text = "AB",
                Size = 1,
                MaxWidth = 2,
            }
        );
        // The text is changed on the copy alone; the original must keep the mesh of its two
        // letters, at two triangles each.
        var copy = sign.Node.Copy().Get<WorldText>()!;
        copy.Text = "A LONG NAME";
        host.Step();

        Assert.Equal(4, sign.Node.Get<MeshRenderer>()!.Mesh!.TriangleCount);
        var mesh = Assert.Single(copy.Node.All<MeshRenderer>()).Mesh!;
        // Nine letters make 18 triangles, as the two spaces draw nothing.
        Assert.Equal(18, mesh.TriangleCount);
        // The long name has to be fitted to MaxWidth, 2, and stay centred on its node.
        Assert.InRange(mesh.Bounds.Size.X, 1.9f, 2.1f);
        Assert.InRange(mesh.Bounds.Centre.Length(), 0, 0.05f);
    }

    [Fact]
    public void A_screen_is_cut_to_its_masks_and_survives_a_full_atlas()
    {
        var canvas = new Node("canvas").Add(new Canvas { ReferenceSize = Screen.Size });
        var mask = new Node("mask", canvas.Node).Add(new UiRect { Size = new(200, 100), Masks = true });
        var label = new Node("label", mask.Node).Add(new Label { Text = "WWWWMMMM@#%&", Align = TextAlign.Centre });
        // The label is narrower than its text, which therefore runs over the mask and has to be
        // cut.
        label.Rect.Size = new(100);
        int generation = AtlasTexture.ForScreen.Generation;

        // The text grows with each step until the atlas moves to a new generation. The condition
        // is read only after the checks, so the frame in which that happens is checked too.
        for (label.Size = 200; AtlasTexture.ForScreen.Generation == generation; label.Size++)
        {
            host.Step();
            var quads = Ui.Paint(0, Screen.Width, Screen.Height).Quads;
            Assert.Single(quads.Runs);
            // Clamping leaves a corner unchanged only if it lies inside the mask, which is 200 by
            // 100 around (640, 360).
            Assert.All(
                quads.Corners,
                corner => Assert.Equal(Vector2.Clamp(corner.Position, new(540, 310), new(740, 410)), corner.Position)
            );
        }
    }
}
