using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Things to swing. Each lies along z with its edge down, and has its origin in the right hand.</summary>
static class Melee
{
    /// <summary>How far a blow reaches beyond the tip, since nobody bends down to deal it.</summary>
    const float Lunge = 0.55f;

    /// <summary>
    /// How much further a shovel reaches, into the sand: a swing from a step away ends with its blade upright under
    /// the player's chest, so without it the box would not come near what lies 0.35-0.6 m down a metre out.
    /// </summary>
    const float Spade = 0.5f;

    /// <summary>
    /// Half the width and thickness of a shovel's box. A swing moves its blade 0.3-0.6 m from one frame to the next
    /// and its arc passes 0.2 m beside the spot looked at, so a box as slim as the blade would step over a compass.
    /// </summary>
    const float SpadeHalfWidth = 0.25f;

    /// <summary>Metres a second that a shovel lifts what is buried, for the few frames a swing spends on it.</summary>
    const float DigSpeed = 1.5f;

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(
            i.katana,
            1.1f,
            item => Arm(item, Sword(item), damage: 90, speed: 1.25f, leftHand: -0.11f).hurtFood = true
        );
        Catalogue.Add(i.crowbar, 2.2f, item => Arm(item, Crowbar(item), damage: 60, speed: 1, leftHand: null));
        Catalogue.Add(
            i.shovel,
            2.2f,
            item =>
                Arm(
                    item,
                    Shovel(item),
                    damage: 45,
                    speed: 0.85f,
                    leftHand: -0.16f,
                    reach: Lunge + Spade,
                    halfWidth: SpadeHalfWidth
                ).shovelSpeed = DigSpeed
        );
        Catalogue.Add(i.broom01, 0.9f, item => Arm(item, Broom(item), damage: 8, speed: 1, leftHand: -0.16f));
        Catalogue.Add(
            i.legycsapo,
            0.06f,
            item => Arm(item, Swatter(item), damage: 1, speed: 1.8f, leftHand: null).force = 300
        );
    }

    static Shape Sword(ItemBuilder item)
    {
        Vector3[][] blade =
        [
            .. Cm("5 100, 25 97, 45 92, 62 86, 72 78, 76.5 5")
                .Select(at =>
                    Cm("0 -2, 0.35 0.3, 0.15 1.2, -0.15 1.2, -0.35 0.3")
                        .Select(p => p * at.Y)
                        .ToArray()
                        .Moved(0, at.X * at.X * 0.09f + (1 - at.Y) * 0.01f)
                        .AtZ(at.X)
                ),
        ];
        var steel = Loft(blade, creaseDegrees: 20).Painted(Chrome);
        var hilt = Rod(new(0, 0, -0.2f), new(0, 0, 0.045f), 0.016f, 8)
            .Scaled(0.75f, 1, 1)
            .Painted(Navy, Surfaces.Cloth);
        var lozenge = Profile(Cm("-1.1 0, 0 0.8, 1.1 0, 0 -0.8"), 0.0245f).Painted(Palette.Bone);
        var fittings =
            Cylinder(0.038f, 0.006f, 10).Turned(x: 90).At(0, 0, 0.047f)
            + Cylinder(0.017f, 0.012f, 8).Turned(x: 90).At(0, 0, -0.2f);
        item.Wears(Wear.Metal, steel).Knocks(Substance.Steel);
        item.Root.Show(
            hilt
                + lozenge.At(0, 0, -0.17f).Repeated(6, new(0, 0, 0.037f))
                + fittings.Scaled(0.8f, 1, 1).Painted(Brass, Surfaces.Metal)
        );
        return Box(0.03f, 0.06f, 0.97f).At(0, 0.015f, 0.28f);
    }

    static Shape Crowbar(ItemBuilder item)
    {
        var path = Cm("-16 -2, -11 0, 20 0, 47 0, 52.5 -1.5, 55 -5.5, 53 -9.5, 47 -12")
            .Select(p => new Vector3(0, p.Y, p.X))
            .ToArray();
        var bar = Sweep(
                path,
                along => [.. Circle(0.011f, 6).Select(p => along is 0 or 1 ? p * new Vector2(1.5f, 0.15f) : p)],
                40
            )
            .Painted(Cherry)
            .Painted(facet => facet.Centre.Z < -0.11f || facet.Centre.Y < -0.09f, Palette.Steel);
        item.Wears(Wear.DarkMetal, bar).Knocks(Substance.Steel);
        return Box(0.026f, 0.026f, 0.7f).At(0, 0, 0.19f).Solid()
            + Box(0.026f, 0.11f, 0.08f).At(0, -0.065f, 0.515f).Solid();
    }

    static Shape Shovel(ItemBuilder item)
    {
        var blade = Slab(Cm("-11 55, 11 55, 11.5 70, 8 80, 0 87, -8 80, -11.5 70"), 0.004f)
            .Sliced(Vector3.Right, -0.05f, 0, 0.05f)
            .Warped(p => p.WithY(p.Y + p.X * p.X * 2.4f - 0.012f));
        var socket = Tube([new(0, 0, 0.44f), new(0, 0, 0.56f), new(0, -0.008f, 0.66f)], 0.022f, 6, 0.008f);
        item.Wears(Wear.DarkMetal, (blade + socket).Painted(Iron)).Knocks(Substance.Steel);
        item.Root.Show(
            (
                Rod(new(0, 0, -0.3f), new(0, 0, 0.46f), 0.017f)
                + Rod(new(-0.06f, 0, -0.3f), new(0.06f, 0, -0.3f), 0.016f)
            ).Painted(Timber, Surfaces.Wood)
        );
        return Box(0.04f, 0.036f, 0.86f).At(0, 0, 0.12f).Solid() + Box(0.22f, 0.036f, 0.31f).At(0, 0, 0.705f).Solid();
    }

    static Shape Broom(ItemBuilder item)
    {
        Vector3[][] straw =
        [
            .. Cm("62 2, 68 5.5, 72 7, 74 7.4, 79 9.5, 81 10, 102 16")
                .Select(at =>
                    Circle(1, 16)
                        .Select((p, n) => p * new Vector2(at.Y, n % 2 == 0 ? 0.026f : 0.018f))
                        .ToArray()
                        .AtZ(at.X)
                ),
        ];
        item.Knocks(Substance.Wood)
            .Root.Show(
                Rod(new(0, 0, -0.34f), new(0, 0, 0.64f), 0.013f).Painted(Teal, Surfaces.Wood)
                    + Loft(straw, creaseDegrees: 20)
                        .Painted(Straw, Surfaces.Grimy)
                        .Painted(facet => facet.Centre.Z is (> 0.72f and < 0.74f) or (> 0.79f and < 0.81f), Brick)
            );
        return Box(0.03f, 0.03f, 1).At(0, 0, 0.16f).Solid() + Box(0.24f, 0.045f, 0.36f).At(0, 0, 0.84f).Solid();
    }

    static Shape Swatter(ItemBuilder item)
    {
        Vector2[][] holes =
        [
            .. Enumerable
                .Range(0, 16)
                .Select(n => Rectangle(0.013f, 0.017f).Moved((n % 4 - 1.5f) * 0.02f, 0.34f + n / 4 * 0.024f)),
        ];
        var flap = Plate(Cm("-2 29, 2 29, 4.6 32, 5 43.5, -5 43.5, -4.6 32"), holes).TwoSided().Turned(x: 90);
        item.Root.Show(
            (flap + Rod(new(0, 0, -0.06f), new(0, 0, 0.05f), 0.008f)).Painted(Cherry, Surfaces.Plastic)
                + Rod(new(0, 0, 0.05f), new(0, 0, 0.31f), 0.003f, 4).Painted(Palette.Steel, Surfaces.Metal),
            shade: false
        );
        return Box(0.06f, 0.016f, 0.49f).At(0, 0, 0.185f);
    }

    /// <param name="leftHand">Where along it the left hand goes, if it takes both.</param>
    /// <param name="reach">How far its box goes past the tip.</param>
    /// <param name="halfWidth">Half the box's width and thickness.</param>
    static meleeweaponscript Arm(
        ItemBuilder item,
        Shape solid,
        float damage,
        float speed,
        float? leftHand,
        float reach = Lunge,
        float halfWidth = 0.13f
    )
    {
        var root = item.Root;
        float length = solid.Bounds.Max.Z;
        var box = root.Child("Blow", new(0, 0, (length + reach + 0.1f) / 2));
        box.LocalScale = new(halfWidth, halfWidth, (length + reach - 0.1f) / 2);
        var left = leftHand is { } along ? root.LeftFist(new(0, 0, along), new(70, 0, 0)) : null;
        item.Solid(solid)
            .Equipped(new(0.03f, -0.04f, 0.02f), new(-66, 0, 0), root.RightFist(default, new(70, 0, 0)), left)
            .Presented(new(-60, 0, 0));
        return root.Add(
            new meleeweaponscript
            {
                AnimationController = Swings.Graph,
                RHs = Poses(z => root.RightFist(new(0, 0, z), new(70, 0, 0))),
                LHs = leftHand is { } at ? Poses(z => root.LeftFist(new(0, 0, at + z), new(70, 0, 0))) : [],
                Trigger = box,
                T = root.Child("Tip", new(0, 0, length)),
                mask = Layers.SolidMask | 1 << Layers.PlayerBody | 1 << Layers.Hose,
                speed = speed,
                force = 4000,
                damage = damage,
                damageTank = damage / 12,
                attackClips = [.. Sounds.Swings],
                attackVolume = 0.6f,
                allparticle = 0.2f,
                spark = root.Tag == Tags.Metal ? 0.4f : 0,
                sand = 1,
                blood = damage / 90,
                plant = 0.6f,
                wood = 0.6f,
            }
        );

        // By attack: the hands slip back for the swings, which lengthens them, and a little further for the stab.
        static Node[] Poses(Func<float, Node> handAt) =>
            [.. ((float[])[0, -0.02f, -0.02f, -0.02f, -0.02f, -0.04f]).Select(handAt)];
    }
}
