/*
 * Builds the containers for fuel, oil, water and gas and enters them in the catalogue. Declare
 * pairs each item with a method that models it, gives it a simpler solid shape and a sound when
 * knocked, and then fits a tank to its root. Sizes are in metres, except for outlines passed
 * through Cm. Caps, grips and liquid levels are placed by figures that repeat the model's, so the
 * two have to be changed together.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>The metal things that fuel, oil, water and gas come in.</summary>
static class Cans
{
    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.gascan, 3.5f, Jerrycan);
        Catalogue.Add(i.oilcan, 0.6f, OilCan);
        Catalogue.Add(i.barrel, 17, Barrel);
        Catalogue.Add(i.bucket, 1, Bucket);
        Catalogue.Add(i.gazpalack, 14, GasCylinder);
    }

    static void Jerrycan(ItemBuilder item)
    {
        // The outline is the can seen from the side, with z first and then height. The slope from
        // 17 12 to 8 19 is the corner that carries the neck.
        var side = Cm("-17 -23, 17 -23, 17 12, 8 19, -12 17, -14 22, -17 21").Rounded(0.025f, 1);
        // One diagonal on the side at half the can's thickness. Its copy flipped in z completes a
        // cross, the boss covers their meeting point at height -0.04, and Mirrored repeats it all
        // on the other side.
        var rib = Beam(new(0.08f, -0.17f, -0.11f), new(0.08f, 0.09f, 0.11f), 0.012f, 0.026f, 0.005f);
        var boss = Box(0.016f, 0.09f, 0.08f).At(0.08f, -0.04f, 0);
        var handle = Tube([new(0, 0.17f, 0.07f), new(0, 0.225f, 0.045f), new(0, 0.22f, -0.15f)], 0.01f, 5);
        // The direction is almost exactly one unit long, so the factors along it are metres: the
        // neck's rod runs from 6 to 1.2 centimetres below the cap's position.
        var (neck, facing) = (new Vector3(0, 0.19f, 0.145f), new Vector3(0, 0.85f, 0.53f));
        var can =
            Profile(side, 0.16f, 0.018f)
            + (rib + rib.Scaled(1, 1, -1) + boss).Mirrored()
            + handle.At(-0.045f, 0, 0).Repeated(3, new(0.045f, 0, 0))
            + Rod(neck - facing * 0.06f, neck - facing * 0.012f, 0.03f, 8);
        item.Wears(Wear.Bodywork, can.Painted(Colour.White, Coachwork.BodyPaint))
            // The corner under the neck is left out, so that the cap's ball stands clear of the can however it lies.
            .Solid(
                Box(0.16f, 0.35f, 0.34f).At(0, -0.055f, 0).Solid()
                    + Box(0.16f, 0.09f, 0.25f).At(0, 0.165f, -0.045f).Solid()
            )
            .Knocks(Substance.Tin)
            .Presented(new(0, -20, 0));
        item.Root.Tank(20)
            .Found(0.25f, 3, 18, (fluidenum.gas, 6), (fluidenum.diesel, 2.5f), (fluidenum.water, 1.5f))
            .Cap(neck, 0.062f, Iron, facing: facing);
    }

    static void OilCan(ItemBuilder item)
    {
        // The rims stand 2 millimetres out from the body and reach just past its ends, which hides
        // the edges.
        var rim = Slab(Rectangle(0.114f, 0.194f, 0.022f, 1), 0.01f);
        // The label is set 1 millimetre clear of the body's face, then turned with that offset
        // onto the broad side. Around adds the one opposite.
        var label = Signs.Label("MOTOR/OIL", 0.135f, 0.11f, Brick, Cream).At(0, -0.01f, -0.056f).Turned(y: 90);
        var handle = Tube(
            [new(0, 0.12f, -0.07f), new(0, 0.155f, -0.06f), new(0, 0.155f, 0.005f), new(0, 0.12f, 0.015f)],
            0.006f,
            5
        );
        var can =
            Slab(Rectangle(0.11f, 0.19f, 0.02f, 1), 0.245f).Painted(Mustard, Surfaces.Paint)
            + (rim.At(0, -0.12f, 0) + rim.At(0, 0.12f, 0) + handle).Painted(Steel, Surfaces.Metal)
            + label.Around(2);
        // The body and the handle, but not the space around the cap, which has to be found from every side.
        var solid = Box(0.114f, 0.25f, 0.194f).Solid() + Box(0.02f, 0.036f, 0.097f).At(0, 0.143f, -0.0275f).Solid();
        item.Shape(can + solid.Unseen()).Knocks(Substance.Tin).Presented(new(0, -35, 0));
        item.Root.Tank(5).Found(0.2f, 1, 5, (fluidenum.oil, 1)).Cap(new(0, 0.138f, 0.058f), 0.045f, Cherry, bore: 1.6f);
    }

    static void Barrel(ItemBuilder item)
    {
        // Each pair is a radius and a height. Starting and ending at radius 0 closes the drum, and
        // its ends lie 1.5 centimetres below the rims.
        var wall = Cm(
            "0 -42.5, 28 -42.5, 28 -44, 29.5 -44, 29.5 -42, 28.5 -41.5, 28.5 -17, 30 -15, 28.5 -13, 28.5 13, 30 15, "
                + "28.5 17, 28.5 41.5, 29.5 42, 29.5 44, 28 44, 28 42.5, 0 42.5"
        );
        var drum =
            Lathe(wall, 16, 30).Painted(Colour.White, Coachwork.BodyPaint)
            + Cylinder(0.018f, 0.016f, 6).At(0, 0.43f, -0.2f).Painted(Iron, Surfaces.Metal);
        // Two boxes keep it standing, and a third askew makes it round enough to roll with a shove.
        var solid = Box(0.57f, 0.88f, 0.24f).Solid();
        // The corners of the crossed boxes lie 0.309 from the axis and those of the square one
        // 0.297, both close to the drum's widest radius of 0.30.
        item.Wears(Wear.Bodywork, drum, seenUpTo: 250)
            .Solid(solid + solid.Turned(y: 90) + Box(0.42f, 0.88f, 0.42f).Solid())
            .Knocks(Substance.Panel);
        item.Root.Tank(200)
            .Found(0.35f, 6, 70, (fluidenum.gas, 4), (fluidenum.diesel, 2), (fluidenum.water, 3), (fluidenum.oil, 1))
            .Cap(new(0, 0.44f, 0.2f), 0.075f, Iron, bore: 2.6f);
    }

    static void Bucket(ItemBuilder item)
    {
        // The outline climbs the outside, turns over the lip and comes down the inside, which
        // leaves the top open and the floor 1 centimetre thick.
        var pail = Lathe(
            Cm("0 -13, 10.5 -13, 13.2 5, 13.7 6, 13.5 7, 14.3 12, 15.2 13, 14 13.5, 10.2 -12, 0 -12"),
            14,
            35
        );
        var bail = Tube(Arc(default, 0.156f, 0, 180, 8).AtZ(0), 0.004f, 4).Turned(x: -112).At(0, 0.105f, 0);
        // This follows from the bail's radius and tilt: 0.105 + 0.156 cos 112° gives the height
        // 0.047, and 0.156 sin 112° a depth of about 0.145. Change either and the grip must move
        // too.
        var grip = Rod(new(-0.04f, 0.047f, -0.143f), new(0.04f, 0.047f, -0.143f), 0.01f).Painted(Timber);
        item.Shape(
                pail.Painted(Steel, Surfaces.OldPaint)
                    + bail.Painted(Iron)
                    + grip
                    + Box(0.23f, 0.26f, 0.23f).Solid().Unseen()
            )
            .Knocks(Substance.Tin);
        var tank = item.Root.Tank(10).Found(0.5f, 2, 9, (fluidenum.water, 1));
        tank.Mouth(new(0, 0.13f, 0), 0.14f, bore: 3).defPourAngle = 35;
        // Each pair is a radius and a height just inside the pail's inner wall, near its floor and
        // near its lip, so the surface widens with the pail as it rises.
        LiquidLevel.AddTo(tank, new(0.102f, -0.115f), new(0.136f, 0.11f));
    }

    static void GasCylinder(ItemBuilder item)
    {
        var bottle = Lathe(
            Cm("0 -29, 12.5 -29, 12.5 -25, 15 -20, 15 -1, 15.4 0, 15 1, 15 14, 12 21, 6 25, 0 25.5"),
            14
        );
        // The rods start at radius 0.09, inside the shoulder, which is about 0.105 wide at that
        // height, so no gap shows at their feet.
        var collar =
            Ring(0.085f, 0.008f, 12, 4).At(0, 0.33f, 0)
            + Rod(new(0.09f, 0.22f, 0), new(0.085f, 0.33f, 0), 0.008f, 4).Around(3);
        var valve =
            (
                Cylinder(0.016f, 0.06f, 6).At(0, 0.275f, 0) + Rod(new(0, 0.28f, 0), new(0, 0.28f, -0.045f), 0.009f)
            ).Painted(Brass, Surfaces.Metal) + Cylinder(0.03f, 0.012f, 8).At(0, 0.31f, 0).Painted(Charcoal);
        // Wrapped 2 millimetres outside the body's radius of 0.15, and placed high enough to clear
        // the raised seam at height 0.
        var label = Signs.Label("GAS/KEEP FROM FLAME", 0.2f, 0.1f, Cream, Cherry).Wrapped(0.152f).At(0, 0.07f, 0);
        item.Shape(
                (bottle + collar).Painted(Orange, Surfaces.OldPaint)
                    + valve
                    + label
                    + Box(0.26f, 0.62f, 0.26f).At(0, 0.02f, 0).Solid().Unseen()
            )
            .Knocks(Substance.Steel);
        // Unlike the other tanks, this one has size 0 and gets no cap, mouth or fluid to be found.
        // It is there for its explosion settings.
        var tank = item.Root.Tank(0);
        (tank.alwaysExplode, tank.alwaysExplodeForce, tank.explosionType) = (true, 22, 2);
        tank.noFillThis = tank.noFillFrom = tank.noDrink = tank.noShootHole = tank.alwaysDefaultFluid = true;
    }
}
