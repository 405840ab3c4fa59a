/*
 * Builds the beer bottle, soda siphon, tumbler, clay jug and lavatory, with the liquid each one
 * holds. Bottle, Jug and Porcelain are each used twice, once for the whole item and once for the
 * shards cut from it, so both keep the same form. Declare enters items and shards in the
 * catalogue, and each builder then adds shape, collision and a tank. The vessels with an open
 * mouth also get a LiquidLevel, whose two radii and heights are fitted by hand to the inside of
 * the profile.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Glass and earthenware: what is drunk from, and the lavatory.</summary>
static class Vessels
{
    static readonly Material BottleGlass = new() { Smoothness = 0.9f };
    static readonly Material ClearGlass = new()
    {
        Blend = Blending.Alpha,
        Colour = Colour.White.WithAlpha(0.42f),
        Smoothness = 0.95f,
    };

    /// <summary>
    /// Debris counts its pieces as last minus first plus one, so the entries between the two named
    /// here must follow one another without a gap. The shards are cut only when a piece is first
    /// needed, and are then kept.
    /// </summary>
    static readonly Debris BrokenBottle = new(
        i.beergib01,
        i.beergib02,
        Substance.Glass,
        count => Debris.Shards(Bottle, count)
    );
    static readonly Debris BrokenJug = new(
        i.kocsogGib00,
        i.kocsogGib10,
        Substance.Stone,
        count => Debris.Shards(Jug, count)
    );
    static readonly Debris BrokenBowl = new(
        i.wcgib01,
        i.wcgib08,
        Substance.Stone,
        count => Debris.Shards(Porcelain, count)
    );

    static Shape Bottle =>
        Lathe(Cm("0 -10, 3 -10, 3.4 -9.4, 3.4 2, 2.8 5, 1.5 8, 1.25 12.4, 1.5 12.6, 1.4 13.2, 0 13.2"), 8)
            .Painted(Walnut, BottleGlass);

    /// <summary>
    /// The profile gives radius and height in centimetres. Later coats cover earlier ones: facets
    /// above 4 cm turn Moss and those within 1 cm of the middle turn Cream. The handle is joined
    /// after these tests, so it stays Clay all over.
    /// </summary>
    static Shape Jug =>
        Lathe(
                Cm("0 -12, 5.5 -12, 8.6 -5, 9 -1, 8.6 1, 7.4 4, 5 7.5, 5 10, 6.2 12.5, 5.4 12.5, 4.3 9, 4.3 6, 0 5"),
                12,
                70
            )
            .Painted(Clay, Surfaces.Grimy)
            .Painted(facet => facet.Centre.Y > 0.04f, Moss, Surfaces.Plastic)
            .Painted(facet => facet.Centre.Y is > -0.01f and < 0.01f, Cream)
        + Tube(
                Spline(2, new(0, 0.1f, -0.048f), new(0, 0.095f, -0.1f), new(0, 0.04f, -0.12f), new(0, -0.01f, -0.085f)),
                0.011f,
                5
            )
            .Painted(Clay);

    static Shape Porcelain =>
        (
            Lathe(Cm("0 -38, 13 -38, 11 -34, 10 -22, 17 -8, 18.5 0, 14 0, 12 -9, 5 -17, 0 -18"), 12, 60)
                .Scaled(1, 1, 1.28f)
                .At(0, 0, 0.08f)
            + Box(0.22f, 0.37f, 0.24f, 0.03f).At(0, -0.195f, -0.2f)
            + Box(0.4f, 0.34f, 0.17f, 0.025f).At(0, 0.17f, -0.26f)
            + Box(0.42f, 0.035f, 0.19f, 0.012f).At(0, 0.355f, -0.26f)
        ).Painted(Chalk, Surfaces.Plastic);

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.beer, 0.35f, Beer);
        Catalogue.Add(i.szifon, 0.9f, SodaSiphon);
        Catalogue.Add(i.pohar01, 0.2f, Tumbler);
        Catalogue.Add(i.kocsog, 1.1f, ClayJug);
        Catalogue.Add(i.wc, 24, Lavatory);
        // The shards need entries of their own, because the holder that scatters them creates each
        // one through the catalogue.
        BrokenBottle.Declare(0.15f);
        BrokenJug.Declare(0.1f);
        BrokenBowl.Declare(3);
    }

    static void Beer(ItemBuilder item)
    {
        // The label is bent to a radius of 3.5 cm, 1 mm more than the bottle's 3.4, so that it
        // lies just outside the glass.
        var label = Signs.Label("LAST STOP/LAGER", 0.11f, 0.065f, Cream, Brick).Wrapped(0.035f).At(0, -0.035f, 0);
        item.Shape(Bottle + label).Pocketed().PackedBy(4);
        BrokenBottle.Breaks(item, health: 5, joules: 2, Sounds.BreakGlass);
        item.Root.Tank(0.5f)
            .Found(0.3f, 0.3f, 0.5f, (fluidenum.alcohol, 3), (fluidenum.water, 1))
            .Cap(new(0, 0.134f, 0), 0.03f, Brass, bore: 0.8f);
    }

    static void SodaSiphon(ItemBuilder item)
    {
        var flask = Lathe(Cm("0 -14, 5 -14, 5.2 -12.5, 4.7 -11.5, 4.9 3, 3.8 7, 2 9.5, 0 9.5"), 10)
            .Painted(Teal, BottleGlass);
        var head =
            Lathe(Cm("0 9, 2.3 9, 2.3 11, 1.6 11.5, 1.6 15, 0.9 16.5, 0 16.8"), 8)
            + Tube([new(0, 0.13f, 0), new(0, 0.135f, 0.04f), new(0, 0.115f, 0.06f)], 0.007f, 5, 0.005f)
            + Profile(Cm("-1 15.5, -4 15, -6.5 10, -6 9.8, -3.6 14, -1 14.2"), 0.012f);
        var label = Signs.Label("SODA", 0.09f, 0.04f, Chalk, Denim).Wrapped(0.05f).At(0, -0.03f, 0);
        // Knocks is called here directly because the siphon has no Debris, whose Breaks would
        // otherwise set the substance, as it does for the bottle.
        item.Shape(flask + head.Painted(Chrome, Surfaces.Chrome) + label).Knocks(Substance.Glass).Pocketed();
        item.Root.Tank(1.2f)
            .Found(0.15f, 0.4f, 1.2f, (fluidenum.water, 1))
            .Cap(new(0, 0.17f, 0), 0.022f, Cherry, bore: 1);
    }

    static void Tumbler(ItemBuilder item)
    {
        var glass = Lathe(Cm("0 -5.5, 2.9 -5.5, 3.1 -4.3, 3.8 5.5, 3.55 5.5, 2.8 -4.2, 0 -4.2"), 10, 20)
            .Painted(Palette.Glass, ClearGlass);
        item.Root.Show(
            glass + Ring(0.037f, 0.0016f, 10, 3).At(0, 0.055f, 0).Painted(Chalk, Surfaces.Plastic),
            shade: false
        );
        // Collision takes the glass alone, without the thin rim ring that is drawn with it.
        item.Solid(glass).Knocks(Substance.Glass).Pocketed();
        item.With(
            new breakablescript
            {
                health = 5,
                noTrigger = true,
                noGib = true,
                clips = [.. Sounds.BreakGlass],
            }
        );
        var tank = item.Root.Tank(0.3f).Found(0.7f, 0.1f, 0.25f, (fluidenum.water, 2), (fluidenum.alcohol, 1));
        tank.Mouth(new(0, 0.055f, 0), 0.05f, bore: 1);
        // The radii follow the inner wall: 2.8 cm just above the floor and 3.5 cm near the rim.
        // Half full, the disc has a radius of 3.15 cm at a height of 0.4 cm. If the profile
        // changes, these must change with it.
        LiquidLevel.AddTo(tank, new(0.028f, -0.04f), new(0.035f, 0.048f));
    }

    static void ClayJug(ItemBuilder item)
    {
        // An unseen box as tall as the jug, 24.5 cm, stands in for the round body in collisions.
        // It is narrower than the belly, which is 18 cm across.
        item.Shape(Jug + Box(0.14f, 0.245f, 0.14f).Solid().Unseen());
        BrokenJug.Breaks(item, health: 5.5f, joules: 5, Sounds.BreakStone);
        var tank = item.Root.Tank(3).Found(0.35f, 0.8f, 3, (fluidenum.water, 5), (fluidenum.alcohol, 1));
        tank.Mouth(new(0, 0.125f, 0), 0.08f, bore: 1.6f);
        // The inside of the jug is modelled only down to about 5 cm above the middle, so the
        // surface starts at 6.2 cm and rises just 3.8 cm, whatever the tank holds.
        LiquidLevel.AddTo(tank, new(0.043f, 0.062f), new(0.045f, 0.1f));
    }

    static void Lavatory(ItemBuilder item)
    {
        var seat = Ring(0.155f, 0.035f, 12, 4)
            .Scaled(1, 0.4f, 1.28f)
            .At(0, 0.014f, 0.08f)
            .Painted(Walnut, Surfaces.Plastic);
        var flush = (
            Rod(new(0.13f, 0.29f, -0.18f), new(0.13f, 0.29f, -0.155f), 0.012f)
            + Box(0.07f, 0.014f, 0.008f).At(0.105f, 0.29f, -0.155f)
        ).Painted(Chrome, Surfaces.Chrome);
        var solids =
            Box(0.34f, 0.4f, 0.62f).At(0, -0.18f, -0.01f).Solid()
            + Box(0.4f, 0.36f, 0.18f).At(0, 0.19f, -0.26f).Solid();
        item.Shape(Porcelain + seat + flush + solids.Unseen());
        BrokenBowl.Breaks(item, health: 9, joules: 300, Sounds.BreakStone);
        var tank = item.Root.Tank(6).Found(0.4f, 1, 5, (fluidenum.water, 1));
        tank.Mouth(new(0, 0.02f, 0.08f), 0.14f, bore: 2.5f);
        LiquidLevel.AddTo(tank, new(0.05f, -0.165f), new(0.125f, -0.05f));
        // LiquidLevel sets the disc's local position to x = 0 and z = 0 whenever the amount
        // changes, so a shift set on the disc itself would be lost. The bowl's offset of 8 cm
        // therefore goes on a parent node. AddTo must have run first, since the component is
        // looked up here.
        tank.Node.Get<LiquidLevel>()!.disc.Node.Parent = item.Root.Child("Bowl", new(0, 0, 0.08f));
    }
}
