/*
 * Builds both car radios from one method, which takes their colours and the choice of front
 * controls. Build shows the body, then makes the dial materials, needle, band button and knobs,
 * and hands them to a radioscript on the Works node. Scale paints the dial, and its pixel
 * positions must agree with the needle's end points and the frequency limits given in Build.
 * Knobs, added last, reads the radio's volume and tuning in each frame and turns the two knobs to
 * match.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>The two car radios. They run on their own batteries, so they play in the hand and in a pocket too.</summary>
static class Radios
{
    /// <summary>
    /// The origin is in the middle of the front plate, and the case runs back from it along +z.
    /// </summary>
    const float Wide = 0.18f;
    const float High = 0.055f;
    const float Deep = 0.11f;

    /// <summary>Turns the knobs as the radio is set.</summary>
    sealed class Knobs : Component
    {
        public radioscript radio = null!;

        /// <summary>
        /// Starts at a pair that no volume and tuning of zero or more can equal, so the first frame
        /// sets the knobs.
        /// </summary>
        Vector2 shown = new(-1);

        protected override void OnFrame()
        {
            // An exact comparison is enough, since shown holds a copy of the same two values.
            if (shown == new Vector2(radio.v, radio.currentTeker))
                return;
            shown = new(radio.v, radio.currentTeker);
            // Volume 0 gives 135 degrees, 0.5 gives 0 and 1 gives -135.
            radio.Bvolume.Node.LocalAngles = new(0, 0, 135 - 270 * shown.X);
            // The full tuning range is five whole turns, so a tuning of 0.1 is half a turn.
            radio.Btune.Node.LocalAngles = new(0, 0, -1800 * shown.Y);
        }
    }

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.radio01, 1.3f, item => Build(item, Chrome, Cream, WarmLight, presets: 5));
        Catalogue.Add(i.radio02, 1.1f, item => Build(item, Charcoal, Iron, GreenLight, presets: 0));
    }

    static void Build(ItemBuilder item, Colour front, Colour keys, Colour glow, int presets)
    {
        var root = item.Root;
        // One key fewer than presets is drawn, because the band button made below takes the last
        // place in the row. Five presets give keys at x = -0.038, -0.0215, -0.005 and 0.0115, with
        // the button at 0.034. Zero presets give a plain dark strip instead.
        var controls =
            presets > 0
                ? Box(0.0135f, 0.012f, 0.012f, 0)
                    .At(-0.038f, -0.016f, -0.006f)
                    .Repeated(presets - 1, new(0.0165f, 0, 0))
                    .Painted(keys, Surfaces.Plastic)
                : Box(0.064f, 0.009f, 0.002f, 0).At(-0.013f, -0.016f, -0.004f).Painted(Rubber.Shaded(0.4f));
        // The slots are centred on the top face of the steel body, so half a millimetre of them
        // stands proud.
        var vent = Box(0.006f, 0.001f, 0.06f, 0)
            .At(-0.06f, High / 2 - 0.003f, Deep / 2)
            .Repeated(9, new(0.015f, 0, 0))
            .Painted(Rubber);
        var body =
            Box(Wide - 0.008f, High - 0.006f, Deep, 0).At(0, 0, Deep / 2).Painted(Palette.Steel, Surfaces.OldPaint)
            + Box(Wide, High, 0.008f, 0.003f).Painted(front, Surfaces.Metal)
            + controls
            + vent;
        root.Show(body);
        // One plain box stands in for the detailed body, starting at the front face, z = -0.004.
        root.Collide(Box(Wide, High, Deep).At(0, 0, Deep / 2 - 0.004f));
        item.Knocks(Substance.Tin)
            .Part(Mounting.Radio, defFallOffChance.radio)
            .Pocketed()
            .Presented(default)
            .Pickup.disableOnUnCraft = false;

        var scale = Scale();
        // Both materials share one picture and differ in their glow; the radio is given them as
        // SOff and SOn.
        var (unlit, lit) = (
            new Material { Texture = scale, Emission = Colour.Grey(0.3f) },
            new Material { Texture = scale, Emission = glow }
        );
        unlit.Set("_EmissionMap", scale);
        lit.Set("_EmissionMap", scale);
        var (needleOff, needleOn) = LampParts.Lens(Cherry, RedLight, 1.2f);
        // The layers step towards the viewer: plate face at -0.004, scale at -0.0045, needle at
        // -0.0052. Closer together they would risk flickering through one another.
        var needle = root.Child("Needle", new(0, 0.009f, -0.0052f));
        var band = root.Child("Band", new(0.034f, -0.016f, -0.007f));
        band.Show(Box(0.02f, 0.012f, 0.012f, 0.002f).Painted(Mustard, Surfaces.Plastic), shade: false);
        band.Reach(new(0.04f, 0.024f, 0.024f));
        // The script and its speakers live on this child, which the pickup is told to leave
        // enabled in storage, so the sound can go on.
        var works = item.Pickup.dontDisableWhenStored = root.Child("Works");
        // The first FM station becomes a share of the 88 to 108 band: 98 would give 0.5. The
        // needle's ends at x = -0.04 and 0.04 match pixels 32 and 288 of the 320 pixel scale,
        // which is shown 0.1 wide.
        var radio = works.Add(
            new radioscript
            {
                electronics = root.Add(new electronicsscript()),
                Bvolume = Knob(root, -1, keys, ls.w.volumeplusminus, Icons.Volume),
                Btune = Knob(root, 1, keys, ls.w.tune, Icons.Tuning),
                BChangeAMFM = band.PushButton(ls.w.changeamfm, new(0, 0, 0.004f)),
                FMmin = 88,
                FMmax = 108,
                FMStep = 0.2f,
                AMmin = 530,
                AMmax = 1600,
                AMStep = 10,
                currentTeker = (RadioStations.Fm[0].Frequency - 88) / 20,
                vSpeed = 0.1f,
                SS = works.Speaker(Sounds.RadioStaticLoop, far: 45),
                SC = works.Speaker(far: 45),
                SC2 = works.Speaker(far: 45),
                Cturned = Sounds.Switch,
                turnVolume = 0.5f,
                TMutato = needle,
                ST1 = root.Child("Lowest", needle.LocalPosition.WithX(-0.04f)),
                ST2 = root.Child("Highest", needle.LocalPosition.WithX(0.04f)),
                RS = root.Child("Scale", new(0, 0.009f, -0.0045f)).Show(Picture(0.1f, 0.026f, unlit), shade: false),
                RMutato = needle.Show(Plate(Rectangle(0.0016f, 0.024f)).Painted(Colour.White, needleOff), shade: false),
                SOff = unlit,
                SOn = lit,
                MutatoOff = needleOff,
                MutatoOn = needleOn,
            }
        );
        // The radio makes its own click.
        radio.BChangeAMFM!.turnClips = [];
        root.Add(new Knobs { radio = radio });
    }

    static usablescript Knob(Node root, int side, Colour colour, ls.w word, Sprite icon)
    {
        // A side of -1 puts the knob on the left and 1 on the right.
        var knob = root.Child("Knob", new(side * 0.069f, 0, -0.012f));
        // The profile is turned to face -z, with its back edge on the front plate. The red bar is
        // off centre so that the turning can be seen.
        knob.Show(
            Lathe(Cm("1.5 -0.8, 1.5 -0.3, 1.1 -0.2, 1 0.8, 0 0.9"), 10, 20)
                .Turned(x: -90)
                .Painted(colour, Surfaces.Plastic)
                + Box(0.002f, 0.008f, 0.002f, 0).At(0, 0.005f, -0.009f).Painted(Cherry),
            shade: false
        );
        knob.Reach(new(0.042f, 0.042f, 0.03f));
        var control = knob.Knob(word);
        control.img = icon;
        return control;
    }

    /// <summary>The needle travels over the middle four fifths of it.</summary>
    static Texture Scale() =>
        Texture.Draw(
            320,
            84,
            canvas =>
            {
                canvas.Clear(new SkiaSharp.SKColorF(Rubber.R, Rubber.G, Rubber.B));
                // Twenty-one marks run from pixel 32 to 288, one for each megahertz. Every fourth
                // is larger and falls under a number.
                for (int mark = 0; mark <= 20; mark++)
                    Font.Bold.Paint(canvas, "|", 32 + mark * 12.8f, 41, mark % 4 == 0 ? 17 : 9, Cream);
                for (int mark = 0; mark <= 5; mark++)
                    Font.Bold.Paint(canvas, $"{88 + mark * 4}", 32 + mark * 51.2f, 18, 24, Chalk);
                // The same 256 pixels stand for 530 to 1600 kHz, a span of 1070, so 600 falls near
                // pixel 49.
                foreach (int kilohertz in (int[])[600, 900, 1200, 1500])
                    Font.Bold.Paint(canvas, $"{kilohertz}", 32 + (kilohertz - 530) / 1070f * 256, 66, 20, Mustard);
            }
        );
}
