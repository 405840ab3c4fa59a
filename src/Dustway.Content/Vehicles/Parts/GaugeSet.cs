/*
 * Assembles a cluster of gauges on a node, partly as small moving meshes and partly as one picture
 * painted over the whole face. The chained calls hang needles, drums or lamps on the face node,
 * register them with the one meter script, and note in lists what later steps need. Finish paints
 * the picture from the noted dials and captions, so it has to come last. The shape of the back is
 * built from the noted dials and lamps, so it is complete only once these are added. Positions are
 * metres in the plane of the outline, and smaller z is nearer to the viewer.
 */
using SkiaSharp;
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>Builds a set of gauges on a node: its painted face, seen from -z, with needles, drums and warning lamps.</summary>
[Shared]
public sealed class GaugeSet
{
    const float Depth = 0.018f;
    const float PixelsPerMetre = 2200;
    const float DigitWidth = 0.0066f;
    const float DigitHeight = 0.0095f;

    static readonly Material Digits = new() { Texture = DigitStrip() };

    /// <summary>
    /// Lamps are looked up here by their reading, and an unknown one throws. The materials are made
    /// once and shared by all gauge sets, so a change to one shows on each lamp that uses it.
    /// </summary>
    static readonly Dictionary<string, (string Label, (Material Off, Material On) Lens)> Warnings = new()
    {
        ["oil"] = ("OIL", Lens(Palette.RedLight)),
        ["battery"] = ("GEN", Lens(Palette.RedLight)),
        ["handbrake"] = ("( P )", Lens(Palette.RedLight)),
        ["fuel"] = ("RES", Lens(Palette.AmberLight)),
        ["headlight"] = ("LOW", Lens(Palette.GreenLight)),
        ["headlight2"] = ("HIGH", Lens(Palette.BlueLight)),
    };

    readonly Node face;
    readonly Vector2[] outline;
    readonly DialStyle style;
    readonly meterscript meter;
    /// <summary>
    /// The order matters: the first dial gets the terminals on the back.
    /// </summary>
    readonly List<Dial> dials = [];
    readonly List<(string Text, Vector2 At, float Size)> captions = [];
    /// <summary>
    /// Centres from Lamps only. The segments of a bar are not noted here, so they get no bulb
    /// holders.
    /// </summary>
    readonly List<Vector2> lamps = [];

    public GaugeSet(Node node, Vector2[] outline, DialStyle style)
    {
        (this.outline, this.style) = (outline, style);
        meter = node.Add(new meterscript());
        // The parts of the front hang from this node, so z = 0 below it is the painted surface.
        face = node.Child("Face", new(0, 0, -Depth));
    }

    /// <summary>The case, with a rim that stands proud of the face.</summary>
    public Shape Housing =>
        // Its front lies behind the face.
        Extrude(outline, 2 * Depth - 0.002f).Where(Unhidden).Painted(Palette.Charcoal)
        + Extrude(outline.Inset(-0.004f), 0.012f, 0, outline.Inset(0.001f)).At(0, 0, -Depth).Painted(style.Bezel);

    /// <summary>
    /// What shows from behind, as it does on a handlebar or lying loose: a can behind each dial with its two
    /// terminals, a cable socket behind the speedometer and a bulb holder behind each lamp.
    /// </summary>
    public Shape Back
    {
        get
        {
            // Neither Aggregate has a seed, so an empty outline throws.
            var (least, most) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
            float halfHeight = (most.Y - least.Y) / 2;
            List<Shape> parts = [];
            foreach (var (index, dial) in dials.Index())
            {
                // Wide scales are squeezed into the case, and the can must stay within it too.
                float r = Math.Min(dial.Radius * 0.86f, halfHeight - 0.006f);
                // r is at most half the height less 6 mm, so these limits cannot cross in y. A
                // dial of radius 0.05 in a case 0.08 high gets r = min(0.043, 0.034) = 0.034,
                // which leaves its centre 6 mm of play either way from mid-height.
                var centre = Vector2.Clamp(dial.Centre, least + new Vector2(r), most - new Vector2(r));
                const float Length = 0.022f;
                parts.Add(Stub(r, Length, 7, new(centre, Depth + Length / 2 - 0.002f)).Painted(Palette.Iron));
                // The first dial carries the feed for all of them.
                foreach (float side in index == 0 ? (float[])[-1, 1] : [])
                    parts.Add(
                        Stub(
                                0.0022f,
                                0.01f,
                                4,
                                new(centre.X + side * r * 0.45f, centre.Y - r * 0.35f, Depth + Length + 0.003f)
                            )
                            .Painted(Palette.Brass)
                    );
                // The socket reaches 12 mm past the can's nominal end and the cable starts at 10
                // mm, so the two overlap and no gap shows.
                if (dial.Reading == "speed")
                    parts.Add(
                        Stub(0.0055f, 0.014f, 6, new(centre, Depth + Length + 0.005f)).Painted(Palette.Steel)
                            + Rod(
                                    new(centre, Depth + Length + 0.01f),
                                    new(centre.X, centre.Y - 0.02f, Depth + Length + 0.05f),
                                    0.0035f,
                                    4
                                )
                                .Painted(Palette.Rubber)
                    );
            }
            // One moulded strip of bulb holders behind each row of lamps.
            foreach (var row in lamps.GroupBy(at => at.Y))
            {
                // Rows are grouped by exactly equal y, which holds within one call of Lamps; two
                // calls with the same y share a strip. A single lamp has from = to and gets a
                // strip 9 mm wide.
                var (from, to) = (row.Min(at => at.X), row.Max(at => at.X));
                parts.Add(
                    Box(to - from + 0.009f, 0.009f, 0.012f, 0)
                        .Where(Unhidden)
                        .At((from + to) / 2, row.Key, Depth + 0.004f)
                        .Painted(Palette.Rubber)
                );
            }
            return Shape.Join(parts);
        }
    }

    /// <summary>Whether a facet does not face the case, against which it would be hidden.</summary>
    static bool Unhidden(Facet facet) => Vector3.Normalize(facet.Facing).Z > -0.5f;

    /// <summary>A short cylinder standing out of the back along z, without the end that is hidden against the case.</summary>
    static Shape Stub(float radius, float length, int sides, Vector3 at) =>
        Cylinder(radius, length, sides).Turned(x: 90).Where(Unhidden).At(at);

    /// <summary>
    /// Gives each dial a needle on a pivot and notes the dial, whose scale is painted only in
    /// Finish. It may be called more than once; the two needle materials are shared by the dials of
    /// one call.
    /// </summary>
    public GaugeSet With(params Dial[] added)
    {
        var (unlit, lit) = (
            new Material { Colour = style.Needle, Emission = style.Needle.Shaded(0.4f) },
            new Material { Colour = style.Needle, Emission = style.Needle }
        );
        foreach (var dial in added)
        {
            float r = dial.Radius;
            // The pivot starts at the low end of the scale. minAngle and maxAngle below carry the
            // same minus sign, so the needle rests where its least value puts it.
            var pivot = face.Child(dial.Reading, new(dial.Centre, -0.004f), new(0, 0, -dial.From));
            var needle =
                Plate(Points(-0.0019f, -r * 0.2f, 0.0019f, -r * 0.2f, 0.0007f, r * 0.88f, -0.0007f, r * 0.88f))
                    .Painted(Colour.White, unlit)
                + Plate(Circle(Math.Clamp(r * 0.11f, 0.004f, 0.007f), 8))
                    .At(0, 0, -0.001f)
                    .Painted(Colour.Grey(0.3f), unlit);
            // i is read before the Add below, so it equals the index this entry is about to take
            // in mutatok. Adding first would make it one too high.
            var pointer = new mutatoscript
            {
                P = meter,
                i = meter.mutatok.Count,
                mutato = pivot,
                R = Draw(pivot, needle),
                OffM = unlit,
                OnM = lit,
                Z = true,
                minAngle = -dial.From,
                maxAngle = -dial.To,
                minValue = dial.Least,
                maxValue = dial.Most,
            };
            meter.mutatok.Add(new() { tipus = dial.Reading, mutato = pivot.Add(pointer) });
            dials.Add(dial);
        }
        return this;
    }

    /// <summary>
    /// One drum counts tenths, so six drums show up to 99999.9. Passing null leaves it without a
    /// reset.
    /// </summary>
    public GaugeSet Odometer(float x, float y, int drums = 6) => Counter("kilometerszamlalo", x, y, drums, null);

    /// <summary>With a button that sets it back to nothing.</summary>
    public GaugeSet Trip(float x, float y, Vector2 button)
    {
        var knob = face.Child("Trip button", new(button, -0.008f));
        Draw(knob, Cylinder(0.004f, 0.016f, 6).Turned(x: 90).Painted(Palette.Steel));
        knob.Reach(new(0.022f, 0.022f, 0.03f));
        return Counter("napiszamlalo", x, y, 4, knob.PushButton(ls.w.resetTrip, new(0, 0, 0.002f)));
    }

    /// <summary>A row of warning lamps, centred on a point.</summary>
    public GaugeSet Lamps(float x, float y, params string[] readings)
    {
        const float Pitch = 0.0195f;
        foreach (var (index, reading) in readings.Index())
        {
            // Halving as a float keeps even rows centred: two lamps lie 0.00975 either side of x,
            // three at -0.0195, 0 and 0.0195.
            Vector2 at = new(x + (index - (readings.Length - 1) / 2f) * Pitch, y);
            var (label, lens) = Warnings[reading];
            captions.Add((label, at - new Vector2(0, 0.0088f), 0.0058f));
            lamps.Add(at);
            // Each lamp follows its own reading and so has its own script. The threshold of 0.5
            // lets a reading of 0 or 1 act as off or on.
            Wire(reading, [Segment(at, Circle(0.0052f, 8), lens, 0.5f)]);
        }
        return this;
    }

    /// <summary>A bar of lamps that light from the left, up to the reading.</summary>
    public GaugeSet Bar(string reading, string caption, float x, float y, float least, float most, float multiplier = 1)
    {
        // Thresholds lie in the middle of each tenth: from 0 to 100 the lamps light at 5, 15 and
        // so on to 95. The first eight take the green lens and the last two the amber one.
        const int Segments = 10;
        // The query is lazy and Segment creates a node, so it must be run just once, by the spread
        // below. A second pass would draw the lamps again.
        var lamps = Enumerable
            .Range(0, Segments)
            .Select(n =>
                Segment(
                    new(x + (n - 4.5f) * 0.0085f, y),
                    Rectangle(0.0065f, 0.011f),
                    Warnings[n < Segments - 2 ? "headlight" : "fuel"].Lens,
                    Maths.Lerp(least, most, (n + 0.5f) / Segments)
                )
            );
        var bar = Wire(reading, [.. lamps]);
        (bar.multiplier, bar.debouncegainlerp) = (multiplier, 3);
        captions.Add((caption, new(x, y - 0.012f), 0.008f));
        return this;
    }

    /// <summary>Paints the face, once everything is on it.</summary>
    public void Finish()
    {
        // These bounds set the size of the picture, the mapping of the plate and the place of each
        // painted mark. All three must use the same ones, or the scales would slip away from their
        // needles.
        var area = Plate(outline).Bounds;
        var picture = Texture.Draw(Pixels(area.Size.X), Pixels(area.Size.Y), canvas => PaintFace(canvas, area));
        picture.Repeats = false;
        // Even unlit it glows a little, or it could not be read in the shade of its hood.
        meter.OffM = new() { Texture = picture, Emission = Colour.Grey(0.42f) };
        meter.OnM = new() { Texture = picture, Emission = style.Backlight };
        // As the emission map, the picture also shapes the glow, so the marks stay readable when
        // little other light falls on them.
        meter.OffM.Set("_EmissionMap", picture);
        meter.OnM.Set("_EmissionMap", picture);
        // The plate is flat, so its z size is replaced by 1 to avoid dividing zero by zero. The
        // corners of the bounds map to 0 and 1.
        var plate = Plate(outline).Mapped(point => ((point - area.Min) / area.Size.WithZ(1)).AsVector2());
        meter.R = Draw(face, plate.Painted(Colour.White, meter.OffM));
        // This gathers the renderers below the face, now including the plate, so parts have to be
        // added before it.
        face.Add(new DetailLevels()).Add(14, face.AllBelow<Renderer>());
    }

    /// <summary>
    /// Fractions are cut off: 0.25 m gives 550 pixels.
    /// </summary>
    static int Pixels(float metres) => (int)(metres * PixelsPerMetre);

    static (Material Off, Material On) Lens(Colour colour) => LampParts.Lens(colour.Shaded(0.28f), colour, 1.3f);

    static MeshRenderer Draw(Node node, Shape shape)
    {
        var renderer = node.Show(shape, shade: false);
        renderer.CastsShadows = false;
        return renderer;
    }

    /// <summary>
    /// Stands 1 mm in front of the face so as not to share a plane with the painting. It starts
    /// unlit, and the entry keeps both materials for the script to swap.
    /// </summary>
    ledkijelzoscript.led Segment(Vector2 at, Vector2[] shape, (Material Off, Material On) lens, float litFrom) =>
        new()
        {
            r = Draw(face.Child("Lamp", new(at, -0.001f)), Plate(shape).Painted(Colour.White, lens.Off)),
            off = lens.Off,
            on = lens.On,
            minValue = litFrom,
            stayOnAfterMaximum = true,
        };

    ledkijelzoscript Wire(string reading, List<ledkijelzoscript.led> lamps)
    {
        var bar = face.Add(new ledkijelzoscript { vname = reading, leds = lamps });
        meter.leds = [.. meter.leds, bar];
        return bar;
    }

    /// <summary>Each drum is sunk into the face so far that one digit shows. The last counts tenths.</summary>
    GaugeSet Counter(string reading, float x, float y, int drums, usablescript? reset)
    {
        // Ten plates make a drum of 36 degrees a side, so half a plate spans 18 degrees and lies
        // 0.00475 / tan 18° = 0.0146 m from the axis. Another radius would open gaps between the
        // digits or make them overlap.
        float radius = DigitHeight / 2 / MathF.Tan(Maths.Radians(18));
        // Each plate is mapped while still centred on the origin, then pushed out and turned;
        // mapping it later would read moved coordinates. Digit 3 spans (3 + 0.5 - 0.5) / 10 = 0.3
        // to 0.4, its own cell in the strip.
        var drum = Shape.Join(
            Enumerable
                .Range(0, 10)
                .Select(digit =>
                    Plate(Rectangle(DigitWidth, DigitHeight))
                        .Mapped(point => new((digit + 0.5f + point.X / DigitWidth) / 10, 0.5f + point.Y / DigitHeight))
                        .At(0, 0, -radius)
                        .Turned(x: -36 * digit)
                )
        );
        var (whole, tenths) = (drum.Painted(Colour.White, Digits), drum.Painted(Palette.Orange, Digits));
        var counter = new forgoszamlap
        {
            tizedesjegyek = 1,
            szamok =
            [
                .. Enumerable
                    .Range(0, drums)
                    .Select(place =>
                    {
                        // Place 0, the tenths, lies furthest right: with six drums, 2.5 × 0.0071 =
                        // 0.01775 from x. The axis is behind the face, and the front digit stands
                        // 0.6 mm before it.
                        Vector3 at = new(x + ((drums - 1) / 2f - place) * (DigitWidth + 0.0005f), y, radius - 0.0006f);
                        var node = face.Child("Drum", at);
                        return new forgoszamlap.szam
                        {
                            T = node,
                            r = Draw(node, place == 0 ? tenths : whole),
                            helyiertekHatvany = place,
                        };
                    }),
            ],
        };
        meter.szamlapok.Add(
            new()
            {
                tipus = reading,
                forgo = face.Add(counter),
                usables = reset == null ? [] : [new() { usable = reset, usefix = true }],
            }
        );
        return this;
    }

    static Texture DigitStrip()
    {
        // Ten cells of 24 by 36 pixels hold the digits in order, centred at 12 + 24 × digit. The
        // mapping in Counter relies on this even spacing.
        var strip = Texture.Draw(
            240,
            36,
            canvas =>
            {
                canvas.Clear(new SKColor(235, 230, 215));
                for (int digit = 0; digit < 10; digit++)
                    Font.Bold.Paint(canvas, $"{digit}", 12 + 24 * digit, 18, 34, Colour.Grey(0.05f));
            }
        );
        strip.Repeats = false;
        return strip;
    }

    void PaintFace(SKCanvas canvas, Bounds area)
    {
        // With several dials the ground is darker than their discs, to set them apart; with one,
        // both have the same colour. Later strokes cover earlier ones, so the captions come last.
        canvas.Clear(Ink(dials.Count > 1 ? style.Face.Shaded(0.72f) : style.Face));
        using var pen = new SKPaint { IsAntialias = true };
        foreach (var dial in dials)
        {
            (pen.Style, pen.ColorF) = (SKPaintStyle.Fill, Ink(style.Face));
            canvas.DrawCircle(On(dial.Centre), dial.Radius * PixelsPerMetre, pen);
            (pen.Style, pen.ColorF, pen.StrokeWidth) = (
                SKPaintStyle.Stroke,
                Ink(style.Bezel),
                0.0016f * PixelsPerMetre
            );
            canvas.DrawCircle(On(dial.Centre), dial.Radius * PixelsPerMetre, pen);
            PaintScale(dial);
        }
        foreach (var (text, at, size) in captions)
            Write(text, at, size);

        void PaintScale(Dial dial)
        {
            // Three labels or fewer make a small gauge, whose words are larger for its radius and
            // nearer to the centre.
            bool small = dial.Labels.Length <= 3;
            // Danger is given in shares of the scale. Close strokes fill it as a band below the
            // ticks that follow, and equal ends draw nothing.
            for (float along = dial.Danger.From; along < dial.Danger.To; along += 0.004f)
                Tick(dial, along, 0.82f, 0.001f, Palette.Cherry);
            // There is a tick at each label and one between neighbours: 9 labels give 16 steps and
            // 17 ticks, the even ones longer and thicker. Dividing by the steps calls for at least
            // two labels.
            int ticks = (dial.Labels.Length - 1) * 2;
            for (int tick = 0; tick <= ticks; tick++)
                Tick(
                    dial,
                    (float)tick / ticks,
                    tick % 2 == 0 ? 0.8f : 0.86f,
                    tick % 2 == 0 ? 0.0017f : 0.001f,
                    style.Ink
                );
            // More labels make smaller letters, but below 8.5 the count no longer matters. With 9
            // labels and a radius of 0.04 the size is 1.9 / 9 × 0.04 = 0.0084, under the cap of
            // 0.0135.
            float size = Math.Min(dial.Radius * (small ? 0.3f : 1.9f / Math.Max(dial.Labels.Length, 8.5f)), 0.0135f);
            foreach (var (index, label) in dial.Labels.Index())
                Write(
                    label,
                    dial.Point(
                        (float)index / (dial.Labels.Length - 1),
                        small ? 0.56f : 0.77f - size / dial.Radius * 0.78f
                    ),
                    size
                );
            // Angles count from upright, so a scale that ends before 90 stays in the upper half,
            // and its caption goes above the pivot instead of below.
            bool halfDial = dial.To < 90 && !small;
            Write(
                dial.Caption,
                dial.Centre
                    + new Vector2(
                        0,
                        halfDial ? 0.42f
                            : small ? -0.48f
                            : -0.72f
                    ) * dial.Radius,
                size * (small ? 1 : 0.72f)
            );
        }

        void Tick(Dial dial, float along, float from, float width, Colour colour)
        {
            (pen.ColorF, pen.StrokeWidth) = (Ink(colour), width * PixelsPerMetre);
            canvas.DrawLine(On(dial.Point(along, from)), On(dial.Point(along, 0.94f)), pen);
        }

        void Write(string text, Vector2 at, float size) =>
            Font.Bold.Paint(canvas, text, On(at).X, On(at).Y, size * PixelsPerMetre, style.Ink);

        // Canvas rows count downwards while y counts up, so y is taken from the top edge: a point
        // at area.Max.Y lands on row 0.
        SKPoint On(Vector2 point) =>
            new((point.X - area.Min.X) * PixelsPerMetre, (area.Max.Y - point.Y) * PixelsPerMetre);

        static SKColorF Ink(Colour colour) => new(colour.R, colour.G, colour.B);
    }
}
