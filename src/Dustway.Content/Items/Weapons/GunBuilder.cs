/*
 * Assembles the parts that firearms have in common on an item under construction. The constructor
 * makes the recoiling Frame, the muzzle and a weaponscript with its ammoscript; the other methods
 * add shapes, triggers, hinges, recoil and hand positions to these, and a gun then changes
 * settings through Weapon. Hinge has to come before the parts that hang on the node it returns.
 * Steel, called directly or through Triggers, is what fills in Weapon.condition. Held returns
 * nothing, so it ends a chain.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Adds what every firearm has. A gun points along z, with its origin where the right hand closes.</summary>
[Shared]
sealed class GunBuilder
{
    /// <summary>The mechanism's travel for each degree that the mouse would have turned the view.</summary>
    const float TravelPerDegree = 0.07f;

    /// <summary>
    /// Rises much faster than it settles, and ends at 0 so that the frame comes back to rest.
    /// </summary>
    static readonly Curve Kick = new((0, 0), (0.12f, 1), (0.5f, 0.3f), (1, 0));

    readonly ItemBuilder item;

    /// <summary>
    /// The muzzle hangs on Frame and so moves with the recoil. The load itself is not set, unlike
    /// that of a box of ammunition. The value of ammoRmax is just short of the next whole number,
    /// 2.99 for two rounds, so that rounding it down gives 2 and not 3.
    /// </summary>
    public GunBuilder(ItemBuilder item, ammoType type, int rounds, SoundClip[] shots, Vector3 muzzle)
    {
        this.item = item.Knocks(Substance.Steel);
        Frame = item.Root.Child("Frame");
        var mouth = Frame.Child("Muzzle", muzzle);
        Weapon = item.Root.Add(
            new weaponscript
            {
                ammo = item.Root.Add(
                    new ammoscript
                    {
                        tipus = type,
                        max = rounds,
                        ammoRmax = rounds + 0.99f,
                    }
                ),
                maxConditionWeakness = 0.5f,
                weaponCrossHairIcon = Icons.Sights,
                weaponCrossHairColor = Chalk,
                weaponCrossHairColorEmpty = Brick,
                minShootTime = 0.25f,
                S = mouth,
                LM = Layers.LookMask | 1 << Layers.PlayerBody,
                hithole = true,
                explodeStuffs = true,
                explodeChance = 0.1f,
                OneShotClip = [.. shots],
                FalseShotClip = [.. Sounds.DryClicks],
                audioM = 1,
                ShotHitSand = [.. Sounds.HitSand],
                ShotHitConcrete = [.. Sounds.HitConcrete],
                ShotHitFlesh = [.. Sounds.HitFlesh],
                ShotHitGlass = [.. Sounds.HitGlass],
                flash = new Node("Flash", mouth) { Active = false }.Add(new Light { Colour = AmberLight, Range = 4 }),
                flashTime = 0.05f,
                defIntensity = 1.2f,
                flashCurve = new((0, 1), (1, 0)),
                flash2 = Puffs.GunSmoke,
                TRecoil = Frame,
                recoilCurve = Kick,
                letorhetocso = true,
                useY = true,
                FRSpeed = -TravelPerDegree,
                Rtext = ls.w.breakbarrel,
                FRSSmaller = true,
                FRCanShoot = 0.05f,
                FRRBigger = true,
                FRCanReload = 0.8f,
                SSource = item.Root.Speaker(near: 1, far: 20),
                SOpen = Sounds.GunOpen,
                SOpenEnd = Sounds.GunOpenEnd,
                SClose = Sounds.GunClose,
                SMove = Sounds.GunSlideLoop,
                SReload = Sounds.GunLoad,
                openVolume = 0.5f,
                openEndVolume = 0.6f,
                closeVolume = 0.7f,
                reloadVolume = 0.6f,
            }
        );
        // Set afterwards because the ammoscript is created inside the weaponscript's own
        // initialiser, before Weapon has a value.
        Weapon.ammo.w = Weapon;
    }

    public weaponscript Weapon { get; }

    /// <summary>All that recoils.</summary>
    public Node Frame { get; }

    /// <summary>Parts that rust.</summary>
    public GunBuilder Steel(Shape shape, Node? on = null)
    {
        // A part given no node goes on the recoiling Frame. The condition is read after Wears has
        // run, and a further call simply sets it again.
        item.Wears(Wear.DarkMetal, shape, on != null ? on : Frame, seenUpTo: 50);
        Weapon.condition = item.Root.Get<partconditionscript>();
        return this;
    }

    /// <summary>
    /// The shape is mapped while turned a quarter round and then turned back, which changes the
    /// direction of the mapping but not how the shape lies. Wood does not go through Wears and
    /// leaves Weapon.condition alone.
    /// </summary>
    public GunBuilder Wood(Shape shape, Colour colour, Node? on = null)
    {
        (on != null ? on : Frame).Show(shape.Turned(y: 90).Mapped().Turned(y: -90).Painted(colour, Surfaces.Wood));
        return this;
    }

    /// <summary>Triggers one behind the other, hanging from a point, in their guard.</summary>
    public GunBuilder Triggers(Vector3 at, int count = 1)
    {
        // Modelled with its top at the origin, so that the pull of 24 degrees swings it from
        // there.
        var blade = Profile(Cm("-0.4 0, 0.4 0, 0.2 -1.2, 0.9 -2.3, 0 -2, -0.4 -1.2"), 0.006f)
            .Painted(Palette.Steel, Surfaces.Metal);
        // Index 0 is the front trigger, and a second is 2 cm behind it. The shotgun's choice
        // between its triggers relies on this order.
        Weapon.TriggerTriggers =
        [
            .. Enumerable
                .Range(0, count)
                .Select(n => new weaponscript.TriggerTrigger
                {
                    Trigger = Frame.Child("Trigger", at + Vector3.Back * (n * 0.02f)).Show(blade, shade: false).Node,
                    pulledTriggerRot = new(24, 0, 0),
                }),
        ];
        // Lengthens the guard by 18 mm for each trigger. With two it reaches back to -0.036,
        // behind the second blade, whose rear edge is at -0.024.
        float back = -0.018f * count;
        Vector3[] guard =
        [
            new(0, 0, 0.028f),
            new(0, -0.02f, 0.03f),
            new(0, -0.032f, 0.014f),
            new(0, -0.03f, back),
            new(0, 0, back - 0.008f),
        ];
        return Steel(Tube(guard, 0.0028f, 4).At(at).Painted(Iron));
    }

    /// <summary>A node that turns with the mechanism: down about x, or out to the left about z.</summary>
    public Node Hinge(Vector3 pivot, float degrees, bool sideways = false)
    {
        // Each call adds another entry to Barrels. With a pivot at z = 0.165, a part modelled at
        // 0.125 lies at -0.04 from the hinge, and so at 0.125 on the gun while it is shut.
        var hinge = Frame.Child("Hinge", pivot);
        Weapon.Barrels.Add(
            new()
            {
                TRotBarrel = hinge,
                FBarrelMaxAngle = degrees,
                x = !sideways,
                z = sideways,
            }
        );
        // What hangs on it is modelled in the gun's own space.
        return hinge.Child("Swung", -pivot);
    }

    /// <summary>
    /// Takes positive amounts and negates them: the frame goes back along z and the muzzle tips up.
    /// </summary>
    public GunBuilder Recoils(float metres, float degrees, float seconds)
    {
        (Weapon.recoilPos, Weapon.recoilRot, Weapon.recoilDuration) = (
            new(0, 0, -metres),
            new(-degrees, 0, 0),
            seconds
        );
        return this;
    }

    /// <summary>How it is held: where it is from the hand's rest, and the left hand's three places.</summary>
    public void Held(Vector3 offset, Shape solid, Node resting, Node working, Node loading)
    {
        // A node of its own at the resting place, so that moving the hand leaves the resting mark
        // where it was. The working and loading marks may hang on a moving part and go with it.
        var left = Frame.Child("Left hand", resting.Position, resting.Angles);
        (Weapon.ReloadLHPos, Weapon.ReloadLHPosDef) = (left, resting);
        (Weapon.ReloadLHPosBarrel, Weapon.ReloadLHPosReload) = (working, loading);
        item.Solid(solid).Equipped(offset, new(-1, -2, 0), Frame.RightFist(default, new(15, 0, 0)), left);
    }
}
