/*
 * Declares wheels as catalogue items, either as rims with slots for a tyre and hubcap or as wheels
 * in one piece, and builds their shapes. Declare names the items; Rim and Whole both go through
 * Wheel, which adds the colliders and the wheel's data, while Tyre and Cap make the loose parts.
 * Mounting.AddComplete then fills a bare rim's slots to make the assembled ones. Parts match by
 * words taken from WheelSize, so sizes that should fit together must share them. Shapes are turned
 * on a lathe about y and then by -90 degrees about z, which brings their top to the outer face at
 * +x.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>A size of wheel: whatever is of one size fits together. Its axle lies along x, and its outer face is +x.</summary>
[Shared]
public sealed record WheelSize(string Word, kerekagyTypes Hub, float Tyre, float Rim, float Width)
{
    /// <summary>
    /// Tyre and Rim are outer radii in metres, not diameters, so a car's tyre wall is 0.3 - 0.19 =
    /// 0.11 high.
    /// </summary>
    public static WheelSize Car { get; } = new("car", kerekagyTypes.car, 0.3f, 0.19f, 0.17f);
    public static WheelSize Bus { get; } = new("bus", kerekagyTypes.bus, 0.48f, 0.28f, 0.27f);
    public static WheelSize Moped { get; } = new("moped", kerekagyTypes.bike, 0.28f, 0.21f, 0.075f);
    public static WheelSize Bicycle { get; } = new("bicycle", kerekagyTypes.bike, 0.34f, 0.3f, 0.045f);

    /// <summary>Mopeds and bicycles take each other's wheels, though not each other's tyres.</summary>
    public string WheelWord => $"{Hub} wheel";
    /// <summary>
    /// Made from Word, where the wheel's word uses Hub: that keeps a moped's tyre off a bicycle,
    /// though both have the hub type bike.
    /// </summary>
    public string TyreWord => $"{Word} tyre";
}

/// <summary>Rims, tyres and hubcaps, loose and put together.</summary>
static class WheelParts
{
    /// <summary>
    /// The slot on a rim and the part made by Cap must both use this word, or no cap fits.
    /// </summary>
    const string Hubcap = "hubcap";

    /// <summary>Round a tyre: its outline against the sky is what shows that a wheel is round.</summary>
    const int Sides = 16;

    /// <summary>Round a rim, inside its tyre and mostly under a cap.</summary>
    const int RimSides = 12;
    /// <summary>
    /// Metres for wheels and tyres; hubcaps keep the default of Wears.
    /// </summary>
    const float SeenUpTo = 260;

    [Catalogued]
    static void Declare()
    {
        var (car, bus, moped, bicycle) = (WheelSize.Car, WheelSize.Bus, WheelSize.Moped, WheelSize.Bicycle);
        Rim(
            i.mediumwheel01felni,
            8,
            car,
            () => Disc(car, Palette.Bone, holes: 6),
            () => FarDisc(car, Palette.Bone),
            i.mediumwheel01tire,
            i.mediumwheel01hubcap
        );
        Tyre(i.mediumwheel01tire, 8, car);
        // Only the width changes, so the word stays "car tyre" and this wider tyre still fits the
        // car's rims.
        Tyre(i.car07tire, 10, car with { Width = 0.2f }, whitewall: true);
        Cap(i.mediumwheel01hubcap, DomedCap);
        Cap(i.car07hubcap, TurbineCap);
        Mounting.AddComplete(i.mediumwheel01full, i.mediumwheel01felni);
        // Tyre but no cap: the error value leaves the hubcap's slot empty.
        Mounting.AddComplete(
            i.mediumwheel01felnigumi,
            i.mediumwheel01felni,
            usual => usual == i.mediumwheel01hubcap ? i.error : usual
        );
        // The rim has just two slots, so what is not the tyre is the hubcap. A third slot on it
        // would get a hubcap here as well.
        Mounting.AddComplete(
            i.car07tirefull,
            i.mediumwheel01felni,
            usual => usual == i.mediumwheel01tire ? i.car07tire : i.car07hubcap
        );
        Mounting.AddComplete(
            i.car07tirefelnigumi,
            i.mediumwheel01felni,
            usual => usual == i.mediumwheel01tire ? i.car07tire : i.error
        );
        Whole(
            i.car03wheel,
            13,
            car with
            {
                Width = 0.14f,
            },
            size => Disc(size, Palette.Steel, holes: 4) + Tread(size, false),
            size => FarDisc(size, Palette.Steel) + FarTread(size)
        );

        Rim(
            i.bus01wheelfelni,
            22,
            bus,
            () => Disc(bus, Palette.Brick, holes: 8),
            () => FarDisc(bus, Palette.Brick),
            i.bus01wheeltire
        );
        Tyre(i.bus01wheeltire, 28, bus);
        Mounting.AddComplete(i.bus01wheelfull, i.bus01wheelfelni);

        Rim(i.bike01rim, 3, moped, () => Spoked(moped, 18), () => FarHoop(moped), i.bike01tire);
        Tyre(i.bike01tire, 2, moped);
        Mounting.AddComplete(i.bike01wheel, i.bike01rim);
        // Setting the tyre's radius to the rim's makes a bare wheel: it rolls at 0.3, and Wheel
        // sees that it has no tyre of its own.
        Whole(i.bike03rim, 1.5f, bicycle with { Tyre = bicycle.Rim }, size => Spoked(size, 24), FarHoop);
        Whole(
            i.bike03wheel,
            2.2f,
            bicycle,
            size => Spoked(size, 24) + Tread(size, whitewall: true),
            size => FarHoop(size) + FarTread(size)
        );
    }

    static void Rim(
        i id,
        float kilograms,
        WheelSize size,
        Func<Shape> shape,
        Func<Shape> far,
        i tyre,
        i? hubcap = null
    ) =>
        Catalogue.Add(
            id,
            kilograms,
            item =>
            {
                var room = Bounds.Around(default, new(size.Width, size.Rim * 2.2f, size.Rim * 2.2f));
                // The slot must exist before Wheel is called, which stores it in the wheel's data.
                // A tyre that comes off is set down beside the wheel, for a car 0.17 + 0.08 = 0.25
                // out along the axle.
                var slot = item.Root.Child("Tyre").Slot(size.TyreWord, tyre, room, new(size.Width + 0.08f, 0, 0));
                // The rim's own radius is passed, because without a tyre it is the rim that meets
                // the ground.
                Wheel(item, size, shape(), far(), size.Rim, slot);
                if (hubcap == null)
                    return;
                // Its slot stays, since on a car nothing else of a wheel can be looked at.
                var middle = Bounds.Around(new(0.03f, 0, 0), new(0.08f, 0.13f, 0.13f));
                // At 0.3 of the width the cap meets the flat middle of Disc, which is at 0.31: for
                // a car 0.051 against 0.053, so its back is slightly sunk in.
                item
                    .Root.Child("Hubcap", new(size.Width * 0.3f, 0, 0))
                    .Slot(Hubcap, hubcap.Value, middle, new(0.15f, 0, 0))
                    .InstalledG = null;
            }
        );

    /// <summary>A wheel whose tyre, if it has one, does not come off.</summary>
    static void Whole(
        i id,
        float kilograms,
        WheelSize size,
        Func<WheelSize, Shape> shape,
        Func<WheelSize, Shape> far
    ) => Catalogue.Add(id, kilograms, item => Wheel(item, size, shape(size), far(size), size.Tyre, null));

    static void Wheel(ItemBuilder item, WheelSize size, Shape shape, Shape far, float radius, partslotscript? tyreSlot)
    {
        // One box through the axle, laid at 0, 45, 90 and 135 degrees, makes an eight-sided
        // roller. Its flats are 0.92 of the radius from the axle and its corners about 0.995, so
        // it stays just inside the round shape.
        var block = Box(size.Width * 0.8f, radius * 1.84f, radius * 0.76f).Solid();
        item.Wears(Wear.DarkMetal, shape, seenUpTo: SeenUpTo, far: Mounting.Distant(shape, far))
            .Solid(Shape.Join(Enumerable.Range(0, 4).Select(turn => block.Turned(x: 45 * turn))))
            .Knocks(tyreSlot == null ? Substance.Rubber : Substance.Steel)
            .Part(size.WheelWord, defFallOffChance.wheel);
        var data = item.Root.Add(new dataonmountscript());
        // A tyre counts as the wheel's own when there is no slot for one and the radius exceeds
        // the rim's: 0.34 over 0.3 for the whole bicycle wheel. A rim with a slot leaves that to
        // the slot.
        item.Root.Add(
            new wheelscript
            {
                mass = item.Mass,
                data = data,
                gumi = tyreSlot,
                felniRadius = radius,
                hasOwnTyre = tyreSlot == null && radius > size.Rim,
            }
        );
    }

    static void Tyre(i id, float kilograms, WheelSize size, bool whitewall = false) =>
        Catalogue.Add(
            id,
            kilograms,
            item =>
            {
                float wall = size.Tyre - size.Rim;
                // One box as thick as the wall, with its outer side at the tyre's radius; for a
                // car its middle is at 0.3 - 0.055 = 0.245. Ten of them round the axle leave the
                // centre open for the rim.
                var segment = Box(size.Width, wall, size.Tyre * 0.6f).Solid().At(0, size.Tyre - wall / 2, 0);
                var tread = Tread(size, whitewall);
                // Wears has to come before With, since it adds the condition that the tyre's
                // script takes from the root.
                item.Wears(Wear.Rubber, tread, seenUpTo: SeenUpTo, far: Mounting.Distant(tread, FarTread(size)))
                    .Solid(segment.Around(10, Vector3.Right))
                    .Knocks(Substance.Rubber)
                    .Part(size.TyreWord, defFallOffChance.gumi)
                    .With(new gumiscript { pc = item.Root.Get<partconditionscript>()!, radius = size.Tyre });
            }
        );

    static void Cap(i id, Func<Shape> shape) =>
        Catalogue.Add(
            id,
            0.6f,
            item =>
            {
                var shown = shape().Painted(Palette.Chrome).Turned(z: -90);
                // Down the road it is a low cone of its width and height.
                var (radius, height) = (shown.Bounds.Size.Y / 2, shown.Bounds.Size.X);
                var far = Lathe(Points(0, 0, radius, 0, 0, height), 6).Painted(Palette.Chrome).Turned(z: -90);
                item.Wears(Wear.Metal, shown, far: Mounting.Distant(shown, far))
                    .Solid(Box(0.035f, 0.2f, 0.2f).At(0.02f, 0, 0))
                    .Knocks(Substance.Tin)
                    .Part(Hubcap, defFallOffChance.hubcap);
            }
        );

    /// <summary>
    /// Pairs of radius and height, from the middle of the back round the edge to the middle of the
    /// front.
    /// </summary>
    static Shape DomedCap() =>
        Lathe(Points(0, 0, 0.125f, 0, 0.125f, 0.008f, 0.1f, 0.03f, 0.05f, 0.043f, 0, 0.046f), 10);

    /// <summary>
    /// Six bars, from radius 0.05 to 0.15, stand like blades in the hollow between the raised edge
    /// and the hub.
    /// </summary>
    static Shape TurbineCap() =>
        Lathe(Points(0, 0, 0.175f, 0, 0.175f, 0.018f, 0.155f, 0.01f, 0.05f, 0.025f, 0.04f, 0.05f, 0, 0.055f), 10)
        + Box(0.1f, 0.016f, 0.012f, 0).At(0.1f, 0.024f, 0).Around(6);

    static Shape Tread(WheelSize size, bool whitewall)
    {
        var (outer, inner, half) = (size.Tyre, size.Rim, size.Width / 2);
        float wall = outer - inner;
        // Bead, bulge and shoulder: the wall between them is seen only end on.
        Vector2[] side = [new(inner, half * 0.75f), new(inner + wall * 0.6f, half), new(outer, half * 0.6f)];
        // Points are radius and place along the axle. They go out along one wall, back along the
        // other and end on the first point again, which closes the band between the beads. For a
        // car one side is (0.19, 0.064), (0.256, 0.085), (0.3, 0.051).
        Vector2[] profile =
        [
            .. side.Select(point => point with { Y = -point.Y }),
            .. side.Reverse(),
            side[0] with
            {
                Y = -side[0].Y,
            },
        ];
        var tyre = Lathe(profile, Sides).Painted(Palette.Rubber.Shaded(1.15f));
        // Dark blocks round the shoulders show that it turns.
        tyre = tyre.Painted(
            facet => Radius(facet) > outer - wall * 0.15f && Sector(facet) % 2 == 0,
            Palette.Rubber.Shaded(0.75f)
        );
        // Of the wall, this takes the strip from bead to bulge: with radii 0.19 and 0.3 it covers
        // centres from 0.201 to 0.245, while the strip above it is centred farther out.
        if (whitewall)
            tyre = tyre.Painted(
                facet => Radius(facet) > inner + wall * 0.1f && Radius(facet) < inner + wall * 0.5f,
                Palette.Bone
            );
        return tyre.Turned(z: -90);

        // Distance from the axle, which is still y here, so facets must be painted before the
        // final turn.
        static float Radius(Facet facet) => facet.Centre.WithY(0).Length();
        // Numbers the facets' sectors round the axle. Adding 1 keeps the value positive, so that
        // the cast rounds down throughout; without it the sectors on both sides of angle zero
        // would be 0 and get the same colour. Sides must be even for the blocks to alternate all
        // the way round.
        static int Sector(Facet facet) => (int)((MathF.Atan2(facet.Centre.Z, facet.Centre.X) / MathF.Tau + 1) * Sides);
    }

    /// <summary>The tread and walls of a tyre seen from down the road, where six sides look round.</summary>
    static Shape FarTread(WheelSize size)
    {
        var (outer, inner, half) = (size.Tyre, size.Rim, size.Width / 2);
        // Unlike the profile in Tread this one has no bulge and is not closed, which saves the
        // band between the beads.
        Vector2[] profile =
        [
            new(inner, -half * 0.75f),
            new(outer, -half * 0.6f),
            new(outer, half * 0.6f),
            new(inner, half * 0.75f),
        ];
        return Lathe(profile, 6).Painted(Palette.Rubber.Shaded(1.15f)).Turned(z: -90);
    }

    /// <summary>What shows of a pressed wheel from down the road: its face.</summary>
    static Shape FarDisc(WheelSize size, Colour colour) =>
        Cylinder(size.Rim * 1.04f, size.Width * 0.6f, 8).Painted(colour).Turned(z: -90);

    /// <summary>What shows of a spoked wheel from down the road: its hoop.</summary>
    static Shape FarHoop(WheelSize size)
    {
        // The same section as the hoop in Spoked, but with 8 sides and no spokes or hub. A change
        // to one should be made to both.
        var (r, half) = (size.Rim, size.Width * 0.36f);
        return Lathe(Points(r - 0.016f, 0, r + 0.004f, -half, r + 0.004f, half, r - 0.016f, 0), 8)
            .Painted(Palette.Chrome)
            .Turned(z: -90);
    }

    /// <summary>A pressed steel wheel.</summary>
    static Shape Disc(WheelSize size, Colour colour, int holes)
    {
        // The dish is given in fractions, of the rim's radius and of half the width, so one
        // outline serves every size. For a car (0.86, 0.3) becomes (0.163, 0.026).
        var (r, half) = (size.Rim, size.Width / 2);
        // Back, barrel, lip, dish and a flat middle that the hubcap or the nuts stand on.
        var dish = Points(
            0,
            -0.3f,
            0.9f,
            -0.3f,
            1.04f,
            -0.85f,
            1.04f,
            0.88f,
            0.86f,
            0.3f,
            0.52f,
            0.3f,
            0.42f,
            0.62f,
            0,
            0.62f
        );
        var wheel = Lathe([.. dish.Select(point => point * new Vector2(r, half))], RimSides, 40).Painted(colour);
        // The holes are dark plates, not openings. They lie on the flat ring between 0.52 and 0.86
        // of the radius, raised by 1 mm so that the two surfaces do not coincide and flicker.
        var hole = Plate(Circle(r * 0.1f, 6))
            .Turned(x: 90)
            .At(r * 0.69f, half * 0.3f + 0.001f, 0)
            .Painted(Palette.Rubber);
        var nut = Cylinder(r * 0.05f, half * 0.3f, 4).At(r * 0.29f, half * 0.68f, 0).Painted(Palette.Iron);
        // More than six holes bring eight nuts, otherwise four: eight on the bus, four on the
        // car's wheels.
        return (wheel + hole.Around(holes) + nut.Around(holes > 6 ? 8 : 4)).Turned(z: -90);
    }

    static Shape Spoked(WheelSize size, int spokes)
    {
        var (r, half) = (size.Rim, size.Width * 0.36f);
        // A hollow-backed ring of triangular section, whose inner edge is at r - 0.016; the spokes
        // end at r - 0.012, just inside it.
        var hoop = Lathe(Points(r - 0.016f, 0, r + 0.004f, -half, r + 0.004f, half, r - 0.016f, 0), Sides);
        // One spoke from each end of the hub, the second a step further round. With 18 spokes the
        // step is 20 degrees and nine pairs go round, 40 apart. The count must be even, as the
        // halving drops a remainder.
        var pair =
            Rod(new(0.03f, 0.03f, 0.02f), new(r - 0.012f, 0, 0), 0.002f, 3)
            + Rod(new(0.03f, -0.03f, -0.02f), new(r - 0.012f, 0, 0), 0.002f, 3).Turned(y: 360f / spokes);
        return (hoop + pair.Around(spokes / 2) + Cylinder(size.Width * 0.7f, 0.075f, 10))
            .Painted(Palette.Chrome)
            .Turned(z: -90);
    }
}
