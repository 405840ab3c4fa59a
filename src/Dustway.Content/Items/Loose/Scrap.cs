/*
 * Registers pieces of yard junk, each with its mass and the knock of its material. Declare passes
 * Catalogue a delegate per item, and the delegate asks a property or Plank for the mesh. The
 * shapes are put together from boxes, extrusions, lofts and lathed profiles, with sizes worked out
 * so that the parts touch or overlap slightly. Changing one dimension therefore usually means
 * moving its neighbours.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>Timber and iron that lies about in yards: good for ramps, ballast and throwing.</summary>
static class Scrap
{
    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.raklap, 18, item => item.Shape(Pallet).Knocks(Substance.Wood));
        Catalogue.Add(i.deszka01, 5, item => item.Shape(Plank(2, 0.22f, Driftwood)).Knocks(Substance.Wood));
        Catalogue.Add(i.deszka02, 2.5f, item => item.Shape(Plank(1.2f, 0.16f, Timber) + Nails).Knocks(Substance.Wood));
        Catalogue.Add(i.szelveny, 7, item => item.Shape(SteelSection).Knocks(Substance.Steel));
        Catalogue.Add(i.railAnvil, 16, item => item.Shape(RailAnvil).Knocks(Substance.Steel));
        Catalogue.Add(i.sulyzo01, 10, item => item.Shape(Dumbbell).Knocks(Substance.Steel));
        Catalogue.Add(i.fedlap, 2, item => item.Shape(CoverPlate).Knocks(Substance.Tin));
    }

    static Shape Pallet
    {
        get
        {
            var board = Box(1.2f, 0.022f, 0.115f, 0).Mapped();
            // Boards lie 0.171 apart and are skewed half a degree, left and right by turns. The
            // shade comes from n * 3 % 5, which runs 0, 3, 1, 4, 2 and so gives 0.85, 1, 0.9,
            // 1.05, 0.95: neighbours never match, yet the result is the same on every run.
            var deck = Enumerable
                .Range(0, 5)
                .Select(n =>
                    board
                        .Turned(y: n % 2 - 0.5f)
                        .At(0, 0.133f, n * 0.171f - 0.342f)
                        .Painted(Timber.Shaded(0.85f + n * 3 % 5 * 0.05f), Surfaces.Wood)
                );
            // Heights stack without gaps: bottom boards 0 to 0.022, blocks to 0.1, bearers to
            // 0.122, deck to 0.144. Each At holds the centre of its layer, so a new thickness
            // shifts all that lies above.
            var bearer =
                Box(0.12f, 0.022f, 0.8f, 0).At(0, 0.111f, 0)
                + Box(0.12f, 0.078f, 0.1f, 0).At(0, 0.061f, -0.342f).Repeated(3, new(0, 0, 0.342f));
            var under =
                bearer.At(-0.54f, 0, 0).Repeated(3, new(0.54f, 0, 0))
                + board.At(0, 0.011f, -0.342f).Repeated(3, new(0, 0, 0.342f));
            return Shape.Join(deck) + under.Painted(Driftwood, Surfaces.Wood);
        }
    }

    /// <summary>
    /// Placed for the 1.2 long plank, whose sawn end is at x 0.6: the nails stand 0.12 and 0.09
    /// short of it, one on each side of the centre line.
    /// </summary>
    static Shape Nails =>
        Tube([new(0, 0, 0), new(0, 0.05f, 0), new(0.02f, 0.07f, 0)], 0.004f, 4)
            .At(0.48f, 0, -0.04f)
            .Repeated(2, new(0.03f, 0, 0.08f))
            .Painted(Rust);

    static Shape SteelSection
    {
        get
        {
            var tube = Rectangle(0.07f, 0.07f, 0.012f, 1);
            // The bolt holes span x 0.043 to 0.057 on each side, clear of the tube's 0.035 and
            // inside the flange's 0.065. At -0.754, half its 0.008 thickness beyond the tube's end
            // at -0.75, the flange sits flush against it.
            var flange = Extrude(
                Rectangle(0.13f, 0.07f, 0.01f, 1),
                0.008f,
                0,
                Circle(0.007f, 5).Moved(0.05f, 0),
                Circle(0.007f, 5).Moved(-0.05f, 0)
            );
            // The tube's own outline, inset by 0.005, is passed as the hole and so sets the wall
            // thickness.
            return (Extrude(tube, 1.5f, 0, tube.Inset(0.005f)) + flange.At(0, 0, -0.754f)).Painted(
                Brick,
                Surfaces.OldPaint
            );
        }
    }

    static Shape RailAnvil
    {
        get
        {
            Vector2[] half = Points(0.07f, 0, 0.07f, 0.012f, 0.01f, 0.035f, 0.01f, 0.1f, 0.035f, 0.112f);
            // The right side is listed from the bottom up, so its mirror image has to be reversed
            // to come down the left. Without Reverse the outline would jump from the top right to
            // the bottom left and cross itself.
            var foot = Extrude([.. half, .. half.Select(point => point with { X = -point.X }).Reverse()], 0.22f);
            var head = Rectangle(0.074f, 0.046f, 0.012f, 1).Moved(0, 0.132f);
            // The three rings come from Rectangle with the same corner setting, which keeps their
            // point counts equal. The small last ring is centred at 0.148, not 0.132, so the horn
            // tapers from below while its top stays nearly level, 0.152 against 0.155.
            var horn = Loft([
                head.AtZ(-0.14f),
                head.AtZ(0.1f),
                Rectangle(0.01f, 0.008f, 0.002f, 1).Moved(0, 0.148f).AtZ(0.25f),
            ]);
            // Weathered like the rest of the rail, but for the face on top that the hammer keeps bright.
            var worn = horn.Painted(Colour.Lerp(Iron, Rust, 0.4f), Surfaces.Rust)
                .Painted(facet => facet.Facing.Normalised.Y > 0.8f, Steel, Surfaces.Metal);
            return foot.Painted(Rust, Surfaces.Rust) + worn;
        }
    }

    static Shape Dumbbell
    {
        get
        {
            var plates =
                Cylinder(0.09f, 0.03f, 12, 0.008f).At(0, 0.085f, 0) + Cylinder(0.068f, 0.028f, 10).At(0, 0.115f, 0);
            var bar =
                Cylinder(0.015f, 0.33f, 6) + Cylinder(0.026f, 0.02f, 6).At(0, -0.14f, 0).Repeated(2, new(0, 0.28f, 0));
            // Everything is modelled along y and laid along x here. Turning has to come before
            // Mirrored, which copies across x: upright plates would only be copied onto
            // themselves.
            return plates.Turned(z: 90).Mirrored().Painted(Charcoal, Surfaces.Paint)
                + bar.Turned(z: 90).Painted(Steel, Surfaces.Metal);
        }
    }

    /// <summary>
    /// The profile is pairs of radius and height, starting and ending on the axis so that the
    /// lathed solid is closed. The handle's feet end at height 0.06, where the lid stands at about
    /// 0.066, so they are buried in it.
    /// </summary>
    static Shape CoverPlate =>
        (
            Lathe(
                Points(
                    0,
                    0,
                    0.28f,
                    0,
                    0.28f,
                    0.03f,
                    0.26f,
                    0.03f,
                    0.24f,
                    0.045f,
                    0.17f,
                    0.05f,
                    0.16f,
                    0.062f,
                    0,
                    0.07f
                ),
                16,
                25
            )
            + Tube(
                [new(-0.07f, 0.06f, 0), new(-0.055f, 0.11f, 0), new(0.055f, 0.11f, 0), new(0.07f, 0.06f, 0)],
                0.008f,
                4
            )
        ).Painted(Steel, Surfaces.OldPaint);

    /// <summary>Sawn at one end and snapped at the other.</summary>
    static Shape Plank(float length, float width, Colour colour)
    {
        // The broken end bites a fixed distance into the board, up to 0.12 whatever the length,
        // while its teeth scale with the width. The length must therefore stay above 0.12, or the
        // notch would pass the sawn end.
        var (x, z) = (length / 2, width / 2);
        var outline = Points(
            -x + 0.03f,
            -z,
            x,
            -z,
            x,
            z,
            -x + 0.1f,
            z,
            -x + 0.04f,
            z * 0.5f,
            -x + 0.12f,
            z * 0.2f,
            -x,
            -z * 0.4f,
            -x + 0.07f,
            -z * 0.6f
        );
        return Slab(outline, 0.035f, 0.004f).Solid().Painted(colour, Surfaces.Wood);
    }
}
