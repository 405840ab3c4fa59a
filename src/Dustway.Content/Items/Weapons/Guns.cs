/*
 * Builds a revolver, an air rifle, three shotguns and a machine gun. Declare registers a callback
 * for each, which creates a GunBuilder, hangs shapes on the frame or on a moving node, adds the
 * script for that kind of gun and finishes with recoil and hold. Shapes are mostly modelled in the
 * gun's own space, and Profile points are centimetres along the barrel and then up. Many lengths
 * are repeated as plain numbers in profiles, collision boxes and hand positions, so a change to
 * one part has to be carried through to the others.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>The six firearms.</summary>
static class Guns
{
    /// <summary>
    /// Barrel paints its tube with this, and Revolver finds the tube's facets again by comparing
    /// their colour with it.
    /// </summary>
    static readonly Colour Blued = Colour.Lerp(Iron, Navy, 0.25f);
    /// <summary>
    /// The hold shared by the guns that are built with Butt.
    /// </summary>
    static readonly Vector3 Shouldered = new(-0.04f, 0.03f, -0.08f);

    /// <summary>
    /// Reaches back to -34.5 cm. The collision boxes that start at z = -0.34 in the Held calls
    /// follow it.
    /// </summary>
    static Shape Butt =>
        Profile(Cm("6 4.6, -2 3.6, -7 1, -11 1.8, -34 -1, -34.5 -13.5, -11 -5, -7 -6, -3 -1.8, 6 0.5"), 0.04f, 0.009f);

    static Shape PistolGrip => Profile(Cm("1.8 3, -1.8 3, -3.6 -1, -5 -6, -1 -6.6, 0.6 -1.5"), 0.03f, 0.007f);

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.magnum, 1.4f, Revolver);
        Catalogue.Add(i.bbgun, 2.6f, AirRifle);
        Catalogue.Add(i.shotgun1, 3.2f, item => Shotgun(item, barrels: 2, length: 0.68f, Walnut));
        Catalogue.Add(i.shotgun2, 2, item => Shotgun(item, barrels: 2, length: 0.28f, Leather));
        Catalogue.Add(i.shotgun3, 2.7f, item => Shotgun(item, barrels: 1, length: 0.74f, Timber));
        Catalogue.Add(i.geppityu, 3.6f, MachineGun);
    }

    /// <summary>A tube along z with a dark mouth at each end.</summary>
    static Shape Barrel(float y, float from, float to, float radius) =>
        Rod(new(0, y, from), new(0, y, to), radius, 8).Painted(Blued)
        + Plate(Circle(radius * 0.7f, 8))
            .At(0, 0, (from - to) / 2 - 0.0004f)
            .Around(2)
            .At(0, y, (from + to) / 2)
            .Painted(Rubber.Shaded(0.3f));

    /// <summary>
    /// Corners are given as (along, up), so X goes to z and Y to height. From (0.09, 0.072) to
    /// (0.25, 0.08) at a width of 0.008 gives a bar 16 cm long, 8 mm high and 8 mm wide.
    /// </summary>
    static Shape Slim(float width, Vector2 from, Vector2 to) =>
        Block(new(-width / 2, from.Y, from.X), new(width / 2, to.Y, to.X), 0).Solid();

    static void Revolver(ItemBuilder item)
    {
        // Height of the cylinder's axis. The top chamber, the barrel and the muzzle are at Axis +
        // Chambers = 0.0655, so they stay in line if either number changes.
        const float Axis = 0.052f;
        const float Chambers = 0.0135f;
        var gun = new GunBuilder(item, ammoType.magnum, 6, Sounds.PistolShots, new(0, Axis + Chambers, 0.25f));
        var (weapon, frame) = (gun.Weapon, gun.Frame);
        var body = Profile(
            Cm("-2 2, -1.4 4.6, 1.2 7, 2 8, 9.2 8, 9.2 3, 8 2"),
            0.018f,
            0.003f,
            Cm("2.6 3, 7.8 3, 7.8 7.4, 2.6 7.4")
        );
        // Repaints just the facets still in Blued, which leaves the dark mouths as they are.
        var barrel =
            Barrel(Axis + Chambers, 0.09f, 0.25f, 0.0095f).Painted(facet => facet.A.Colour == Blued, Palette.Steel)
            + (
                Slim(0.008f, new(0.09f, 0.072f), new(0.25f, 0.08f))
                + Rod(new(0, 0.05f, 0.09f), new(0, 0.05f, 0.18f), 0.007f)
            ).Painted(Palette.Steel)
            + Profile(Cm("22 8, 24.8 8, 24.8 9, 24 9"), 0.003f).Painted(Cherry);
        gun.Steel(body.Painted(Palette.Steel) + barrel).Wood(PistolGrip, Walnut).Triggers(new(0, 0.021f, 0.042f));

        // It swings sideways, so further down useX takes the place of the useY that GunBuilder
        // sets.
        var crane = gun.Hinge(new(0, 0.024f, 0), 75, sideways: true);
        var cylinder = crane.Child("Cylinder", new(0, Axis, 0.052f));
        // Eighteen points, with every third drawn in from 21.5 to 18.2 mm, make six flutes.
        Vector2[] fluted = [.. Circle(1, 18).Select((way, n) => way * (n % 3 == 0 ? 0.0182f : 0.0215f))];
        // A dark disc for each chamber, 0.3 mm clear of the cylinder's end at 24 mm. The half turn
        // in the next statement copies them to the other end.
        var bore = Plate(Circle(0.0056f, 6))
            .At(0, Chambers, -0.0243f)
            .Painted(Rubber.Shaded(0.3f))
            .Around(6, Vector3.Forward);
        gun.Steel(Extrude(fluted, 0.048f).Painted(Iron) + bore.Around(2), cylinder)
            .Steel(Slim(0.007f, new(0.077f, 0.022f), new(0.083f, Axis)).Painted(Palette.Steel), crane);
        // Slightly wider than the dark discs and reaching past them at both ends, so that a
        // cartridge covers its hole while it is shown.
        var cartridge = Rod(new(0, 0, -0.0256f), new(0, 0, 0.0248f), 0.0058f).Painted(Brass, Surfaces.Metal);
        // Cartridge n sits at -60 * n degrees, so a turn of 60 about Forward brings number n + 1
        // to where n was. The six cartridges, the angle and the rounds given to GunBuilder have to
        // agree.
        weapon.revolver = item.Root.Add(
            new revolverScript
            {
                w = weapon,
                Cylinder = cylinder,
                Bullets =
                [
                    .. Enumerable
                        .Range(0, 6)
                        .Select(n =>
                            cylinder.Child("Cartridge", Quaternion.Euler(0, 0, -60 * n) * new Vector3(0, Chambers, 0))
                        )
                        .Select(node => node.Show(cartridge, shade: false).Node),
                ],
                ShootBulletPos = frame.Child("Firing pin", new(0, Axis + Chambers, 0.052f)),
                Axis = Vector3.Forward,
                angle = 60,
                duration = 0.12f,
                teker = Sounds.Notches[0],
                tekerVolume = 0.35f,
            }
        );
        var hammer = frame.Child("Hammer", new(0, 0.045f, 0.004f));
        gun.Steel(Profile(Cm("-0.8 0, 0.8 0, 1.2 2.8, 0 3, -1.8 3.4, -1.8 2.9, -0.6 2"), 0.007f).Painted(Iron), hammer);
        // A different list from TriggerTriggers, which holds the triggers under the finger.
        weapon.Triggers =
        [
            new()
            {
                // The curve stays at 1 until 0.3 and then falls to 0, so it ends without any of
                // the 35 degrees.
                T = hammer,
                duration = 0.25f,
                useAngle = true,
                defAngle = new(-35, 0, 0),
                AngleCurve = new((0, 1), (0.3f, 1), (1, 0)),
            },
        ];
        (weapon.Rtext, weapon.useY, weapon.useX) = (ls.w.opencylinder, false, true);
        // The working hand hangs on the crane and so follows the cylinder out, while the other two
        // stay with the frame.
        gun.Recoils(0.05f, 24, 0.32f)
            .Held(
                new(-0.06f, 0.04f, -0.02f),
                Slim(0.036f, new(-0.02f, 0.02f), new(0.25f, 0.082f))
                    + Slim(0.03f, new(-0.05f, -0.066f), new(0.015f, 0.02f)),
                frame.LeftFist(new(-0.008f, -0.025f, 0), new(15, 20, 0)),
                crane.LeftPalm(new(-0.015f, 0.045f, 0.05f)),
                frame.LeftFist(new(-0.04f, 0.04f, 0), new(0, 30, 0))
            );
    }

    static void AirRifle(ItemBuilder item)
    {
        // The muzzle repeats the height and far end of the barrel below, 0.058 and 0.74, and must
        // be moved with them.
        var gun = new GunBuilder(item, ammoType.bbgun, 12, Sounds.AirGunShots, new(0, 0.058f, 0.74f));
        // Hinged before the shapes are added, because the barrel and its sights need the node. The
        // stock and the rod behind the barrel stay on the frame.
        var (weapon, barrel) = (gun.Weapon, gun.Hinge(new(0, 0.04f, 0.33f), 65));
        gun.Wood(Butt + Profile(Cm("4 4.6, 33 4.6, 34 3, 30 1.8, 4 0.3"), 0.042f, 0.009f), Timber)
            .Steel(Rod(new(0, 0.052f, 0.01f), new(0, 0.052f, 0.32f), 0.016f, 8).Painted(Blued))
            .Steel(
                Barrel(0.058f, 0.32f, 0.74f, 0.008f)
                    + (
                        Slim(0.02f, new(0.321f, 0.04f), new(0.39f, 0.07f))
                        + Extrude(Cm("-1 7, 1 7, 1 8.2, 0.3 8.2, 0 7.7, -0.3 8.2, -1 8.2"), 0.004f).At(0, 0, 0.35f)
                        + Profile(Cm("70 6.4, 73.5 6.4, 73.5 8, 72.5 8"), 0.003f)
                    ).Painted(Charcoal),
                barrel
            )
            .Triggers(new(0, 0.006f, 0.045f));
        // Here ammoGain equals the capacity of 12 given to GunBuilder, where the shotguns use 1.
        weapon.bbgun = item.Root.Add(
            new bbgunscript
            {
                w = weapon,
                powerGain = 1,
                maxPower = 1,
                ammoGain = 12,
            }
        );
        // There is no powder in it to flash or to set anything alight.
        (weapon.defIntensity, weapon.explodeStuffs, weapon.audioM) = (0, false, 0.6f);
        // The boxes cover the butt and then the rest of the gun with its barrel shut. The working
        // hand hangs on the barrel and goes down with it.
        gun.Recoils(0.012f, 1.5f, 0.2f)
            .Held(
                Shouldered,
                Slim(0.04f, new(-0.34f, -0.12f), new(-0.03f, 0.02f)) + Slim(0.04f, new(-0.03f, 0), new(0.74f, 0.07f)),
                gun.Frame.LeftPalm(new(0, 0.03f, 0.2f)),
                barrel.LeftPalm(new(0, 0.055f, 0.4f)),
                gun.Frame.LeftFist(new(-0.01f, 0.08f, 0.29f), new(0, 30, 0))
            );
    }

    static void Shotgun(ItemBuilder item, int barrels, float length, Colour wood)
    {
        // The barrels begin here, 1 mm ahead of the action's upright face at 12.4 cm. At the
        // height of Bore their undersides, 5.8 - 1.2 = 4.6 cm, clear its flat at 4.4 cm. The
        // profile holds these as plain numbers and does not follow a change made here.
        const float Breech = 0.125f;
        const float Bore = 0.058f;
        // Length alone decides this: 0.28 is sawn off, 0.68 and 0.74 are not. It selects the grip,
        // the spread, the kick and the hold.
        bool sawn = length < 0.4f;
        // The muzzle is on the centre line, so the barrels of a double gun share it.
        var gun = new GunBuilder(item, ammoType.shotgun, barrels, Sounds.ShotgunShots, new(0, Bore, Breech + length));
        var (weapon, swung) = (gun.Weapon, gun.Hinge(new(0, 0.028f, Breech + 0.04f), 42));
        // Two barrels are 23.6 mm apart, a little less than the 24 mm across one, so the tubes
        // merge without a gap. The shells below keep this order.
        float[] places = barrels == 1 ? [0] : [0.0118f, -0.0118f];
        // The width comes to 33 mm for one barrel and 46 mm for two.
        var action = Profile(
            Cm("3 1.2, 3 4.8, 8 6.8, 12.4 7, 12.4 4.4, 17 4.4, 17.5 2.6, 15 1.6"),
            0.02f + 0.013f * barrels,
            0.004f
        );
        var foreEnd = Profile(Cm("17.6 5.4, 36 5.4, 36.5 4.2, 32 3, 17.6 2.2"), 0.026f + 0.013f * barrels, 0.008f);
        // The fore-end goes on the swung node with the barrels while the action stays on the
        // frame, so that the gun opens at the breech.
        gun.Wood(sawn ? PistolGrip + Profile(Cm("-2 2, 0 4, 4 4.8, 4 1"), 0.032f, 0.006f) : Butt, wood)
            .Wood(foreEnd, wood, swung)
            .Steel(
                (action + Beam(new(0, 0.072f, 0.11f), new(0.008f, 0.062f, 0.055f), 0.008f, 0.005f)).Painted(
                    Palette.Steel
                )
            )
            .Steel(
                Shape.Join(places.Select(x => Barrel(Bore, Breech, Breech + length, 0.012f).At(x, 0, 0)))
                    + Slim(0.007f, new(Breech, Bore), new(Breech + length, Bore + 0.0125f)).Painted(Charcoal)
                    + Ball(0.003f, 4).At(0, Bore + 0.015f, Breech + length - 0.01f).Painted(Brass),
                swung
            )
            .Triggers(new(0, 0.013f, 0.062f), barrels);
        // At a radius of 10.5 mm against 8.4 mm it covers the barrel's dark mouth while it is
        // shown.
        var shell = Rod(new(0, 0, -0.003f), default, 0.0105f, 8).Painted(Brass, Surfaces.Metal);
        // The same script as the air rifle's, with dontUsePower set in place of the power values.
        weapon.bbgun = item.Root.Add(
            new bbgunscript
            {
                w = weapon,
                dontUsePower = true,
                ammoGain = 1,
                bullet =
                [
                    .. places.Select(x => swung.Child("Shell", new(x, Bore, Breech)).Show(shell, shade: false).Node),
                ],
            }
        );
        (weapon.shotCount, weapon.shotCountSpread) = (8, sawn ? 0.9f : 0.5f);
        // A single barrel has one trigger, so there is nothing to choose between.
        weapon.useConditionalTriggerTriggers = barrels == 2;
        // One entry for each number of rounds left, with flags in the order of TriggerTriggers.
        // Two left gives [true, false], the front trigger; one left gives the rear; none gives the
        // front again.
        if (barrels == 2)
            weapon.conditionalTriggerTrigger =
            [
                .. Enumerable
                    .Range(0, 3)
                    .Select(left => new weaponscript.condTriggerTrigger
                    {
                        ammoCount = left,
                        useTriggerTrigger = [left != 1, left == 1],
                    }),
            ];
        // The resting and working hands are both on the swung node, so the hand stays with the
        // fore-end as the gun opens. The loading hand is on the frame, by the breech.
        gun.Recoils(0.08f, sawn ? 22 : 10, 0.4f)
            .Held(
                sawn ? new(-0.05f, 0.03f, -0.04f) : Shouldered,
                Slim(0.04f, sawn ? new(-0.05f, -0.066f) : new(-0.34f, -0.12f), new(0.01f, 0.02f))
                    + Slim(0.046f, new(0.01f, 0.01f), new(Breech + length, 0.07f)),
                swung.LeftPalm(new(0, 0.04f, 0.23f)),
                swung.LeftPalm(new(0, 0.04f, 0.27f)),
                gun.Frame.LeftFist(new(-0.01f, 0.09f, 0.11f), new(0, 30, 0))
            );
    }

    static void MachineGun(ItemBuilder item)
    {
        // The 30 rounds match what Ammunition puts in the magazine.
        var gun = new GunBuilder(item, ammoType.geppityu, 30, Sounds.RifleShots, new(0, 0.06f, 0.55f));
        var (weapon, frame) = (gun.Weapon, gun.Frame);
        // Each box is 33.5 mm wide against the jacket's 33 mm, so that just its ends show, as a
        // slot on either side. Five at steps of 42 mm have their centres from 0.31 to 0.478,
        // within the jacket's 0.28 to 0.51.
        var slot = Box(0.0335f, 0.009f, 0.028f, 0).At(0, 0.06f, 0.31f).Repeated(5, new(0, 0, 0.042f));
        var steel =
            Rod(new(0, 0.06f, 0), new(0, 0.06f, 0.28f), 0.02f, 8)
            + Rod(new(0, 0.06f, 0.28f), new(0, 0.06f, 0.51f), 0.0165f, 8)
            + Slim(0.032f, new(0.165f, 0.005f), new(0.225f, 0.05f))
            + Profile(Cm("48 7.4, 50.5 7.4, 50 9.6, 49.2 9.6"), 0.004f)
            + Extrude(Cm("-1 7.8, 1 7.8, 1 9.6, 0.3 9.6, 0 9, -0.3 9.6, -1 9.6"), 0.004f).At(0, 0, 0.05f);
        gun.Wood(Butt + Profile(Cm("4 5.4, 16.4 5.4, 16.4 1.4, 4 0.3"), 0.044f, 0.008f), Leather)
            .Steel(steel.Painted(Blued) + slot.Painted(Rubber.Shaded(0.4f)) + Barrel(0.06f, 0.5f, 0.55f, 0.009f))
            .Triggers(new(0, 0.006f, 0.045f));

        // Marks for the two ends of the bolt's 11 cm travel. They hang on the frame and not on the
        // carrier, so that they do not move with it.
        var (forward, back) = (
            frame.Child("Bolt shut", new(0, 0.066f, 0.2f)),
            frame.Child("Bolt open", new(0, 0.066f, 0.09f))
        );
        // Two nested nodes, because two things move the bolt: MovingParts has the carrier and
        // Triggers has the handle. The movements add up instead of overwriting each other.
        var carrier = frame.Child("Bolt", forward.LocalPosition);
        var handle = carrier.Child("Handle");
        handle.Show(
            (Rod(default, new(-0.04f, 0, 0), 0.004f) + Ball(0.009f, 6).At(-0.042f, 0, 0)).Painted(
                Chrome,
                Surfaces.Metal
            ),
            shade: false
        );
        weapon.MovingParts.Add(
            new()
            {
                T = carrier,
                T0 = forward,
                T1 = back,
            }
        );
        weapon.Triggers =
        [
            new()
            {
                // The handle's stroke is 8 cm back and home again. Its duration of 0.09 is just
                // under the minShootTime of 0.1 set below, so that one stroke is over before the
                // next shot.
                T = handle,
                dontWorkWithoutShoot = true,
                duration = 0.09f,
                usePos = true,
                Pos = new(0, 0, -0.08f),
                PosCurve = new((0, 0), (0.4f, 1), (1, 0)),
            },
        ];
        // The magazine's model has its top 8 cm above its origin, so from here the top comes to y
        // = 0.02, inside the housing whose lower edge is at 0.005.
        var well = frame.Child("Magazine", new(0, -0.06f, 0.2f));
        well.Show(Ammunition.Magazine);
        // The mark magPos is 6 cm straight below the well, and magPrefab is the item that
        // Ammunition declares, which has the same shape as the one shown here.
        weapon.geppityu = item.Root.Add(
            new geppityuscript
            {
                w = weapon,
                mag = well,
                magPos = frame.Child("Below the well", new(0, -0.12f, 0.2f)),
                magPrefab = Catalogue.Of(i.geppityuammo),
            }
        );
        (weapon.automatic, weapon.minShootTime, weapon.Rtext) = (true, 0.1f, ls.w.openclose);
        // The gun's own ammoscript is marked as a magazine, just as the loose item's is.
        weapon.hasMag = weapon.ammo.isMag = true;
        // The working hand hangs on the carrier and so follows the bolt. The loading hand is held
        // low, beside the magazine.
        gun.Recoils(0.03f, 2.5f, 0.12f)
            .Held(
                Shouldered,
                Slim(0.04f, new(-0.34f, -0.12f), new(-0.03f, 0.02f)) + Slim(0.042f, new(-0.03f, 0), new(0.55f, 0.08f)),
                frame.LeftFist(new(0, -0.02f, 0.195f), new(0, 25, 0)),
                carrier.LeftFist(new(-0.04f, 0, 0), new(0, 25, 0)),
                frame.LeftFist(new(0, -0.11f, 0.21f), new(0, 25, 0))
            );
    }
}
