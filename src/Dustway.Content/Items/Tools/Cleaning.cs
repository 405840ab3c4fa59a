/*
 * Builds the hand tools and spray cans used for cleaning and painting, and lays the dust that gets
 * wiped off panes. Brush, sponge and duster all go through Scrubber, which joins an
 * objSlideOnColliderScript that moves the model to a drotkefescript that holds the kind of
 * cleaning. The cleaner and the paint can have no such pair: each gets a script of its own fed by
 * an ammoscript. Dusty stands apart from the catalogue and is called on a pane by whatever builds
 * it.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>What things are scrubbed, wiped and sprayed with. Each stands upright and works towards +z.</summary>
static class Cleaning
{
    /// <summary>
    /// These numbers end up in cleaningType, so each tool needs its own. The brush borrows its
    /// number from partconditionscript, which keeps the two in step.
    /// </summary>
    const int WireBrush = partconditionscript.BrushTool;
    const int Sponge = 2;
    const int Duster = 4;
    const int Cleaner = 5;
    const int Dirt = Layers.LookMask;

    /// <summary>
    /// One material shared by all dusted panes: a change to it at run time would show on each of
    /// them.
    /// </summary>
    static readonly Material Film = new()
    {
        Blend = Blending.Alpha,
        Texture = Textures.Grime,
        Tiling = new(3),
        Colour = Sand.WithAlpha(0.4f),
    };

    /// <summary>Lays dust on a pane, seen from -z, two times in three.</summary>
    public static void Dusty(this Node pane, Vector2[] outline)
    {
        var dust = pane.Child("Dust");
        dust.Show(Plate(outline).Painted(Colour.White, Film), shade: false).CastsShadows = false;
        // The plate has no thickness of its own, so its bounds are given a depth of 0.01 before
        // they are passed on.
        dust.Reach(Plate(outline).Bounds.Size.WithZ(0.01f));
        // A chance of 0.33 to start disabled is what leaves about two panes in three dusty.
        dust.Add(
            new washtriggerscript
            {
                CleanProperty = cleanProperty.dust,
                ON = true,
                chanceToStartDisabled = 0.33f,
                destroyOnRepair = true,
                particleOnDestroy = Puffs.Dust,
            }
        );
    }

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.drotkefe01, 0.2f, BuildBrush);
        Catalogue.Add(i.sponge01, 0.08f, BuildSponge);
        Catalogue.Add(i.portorlo, 0.1f, BuildDuster);
        Catalogue.Add(i.jizzonit, 0.6f, BuildCleaner);
        Catalogue.Add(i.spraypaint01, 0.4f, BuildPaint);
    }

    static void BuildBrush(ItemBuilder item)
    {
        var handle = Profile(Cm("-1.6 7, 0 7, 0 -6, -1.8 -12, -2.2 -20, -3.8 -20, -3.8 -11.5, -1.8 -6"), 0.03f, 0.005f);
        // Close rows of thin tufts over the whole face of the head, splaying a little at their tips.
        var tuft = Tube([default, new(0, 0, 0.022f)], 0.0027f, 4, 0.0036f);
        // A row of three is shifted by one step to centre it on x, then repeated upwards eleven
        // times: 33 tufts, from y -0.052 to 0.055, within the head's -0.06 to 0.07.
        var tufts = tuft.Repeated(3, new(0.0095f, 0, 0)).At(-0.0095f, -0.052f, 0).Repeated(11, new(0, 0.0107f, 0));
        var brush = Scrubber(
            item,
            WireBrush,
            ls.w.scrub,
            handle.Painted(Timber, Surfaces.Wood),
            new(0, -0.15f, -0.03f),
            Sounds.WireBrushLoop,
            Rust
        );
        // The wires get a node of their own under the sliding model, so they move with the handle
        // but can be dressed with a wearing surface apart from it.
        brush.drot = brush.slide.model!.Child("Wires");
        // Wears must run before the condition is fetched from the root below, because the lines
        // after it set fields on that condition and need it to be there.
        item.Wears(Wear.Metal, tufts.Painted(Palette.Steel), brush.drot, shade: false).Knocks(Substance.Wood);
        (brush.canRuin, brush.ownCondition) = (true, item.Root.Get<partconditionscript>());
        // It is found with some work left in it, and cannot be mended.
        (brush.ownCondition!.randomMax, brush.ownCondition.RepairProperty) = (1, default);
    }

    static void BuildSponge(ItemBuilder item)
    {
        // Divided has to come before Roughened, which would otherwise find hardly any points to
        // displace on a plain box. The green pad reaches z -0.027, past the foam's -0.02, and so
        // shows on the side away from the work.
        var foam =
            Box(0.085f, 0.13f, 0.04f, 0.012f).Divided(0.05f).Roughened(0.003f, 40).Painted(Mustard, Surfaces.Cloth)
            + Box(0.084f, 0.129f, 0.012f, 0.004f).At(0, 0, -0.021f).Painted(Moss, Surfaces.Cloth);
        Scrubber(
            item.Knocks(Substance.Cloth),
            Sponge,
            ls.w.wash,
            foam,
            new(0.02f, -0.03f, -0.01f),
            Sounds.ScrubLoop,
            Snow
        );
    }

    static void BuildDuster(ItemBuilder item)
    {
        var feather = Plate(Cm("0 0, 1.5 5, 2 12, 0 18, -2 12, -1.5 5")).TwoSided();
        // Each feather is rolled about its own length, tilted outwards from 6 degrees for the
        // first to 31.5 for the last, then swung round by 137.5 degrees more than the one before,
        // so that no two point the same way. The small drop per feather keeps their roots from
        // coinciding.
        var plume = Shape.Join(
            Enumerable
                .Range(0, 18)
                .Select(n =>
                    feather
                        .Turned(y: n * 40)
                        .Turned(x: 6 + n * 1.5f, y: n * 137.5f)
                        .At(0, -0.07f - n * 0.001f, 0)
                        .Painted(
                            n % 3 == 0 ? Cream
                            : n % 3 == 1 ? Rose
                            : Plum
                        )
                )
        );
        var cane =
            Rod(new(0, -0.36f, 0), new(0, -0.1f, 0), 0.007f).Painted(Timber)
            + Tube([new(0, -0.11f, 0), new(0, -0.06f, 0)], 0.008f, 6, 0.016f).Painted(Navy);
        // Scrubber sets repairModifier to 1, and the duster raises it to 3 on the returned script.
        Scrubber(
            item.Knocks(Substance.Cloth),
            Duster,
            ls.w.dust,
            plume + cane,
            new(0, -0.3f, 0),
            Sounds.ScrubLoop,
            Sand
        ).repairModifier = 3;
    }

    /// <summary>
    /// Sets up what the sliding tools have in common and returns the cleaning script, so that
    /// callers can adjust it. The grip is the point of the model that the fist closes on, in the
    /// model's own space.
    /// </summary>
    static drotkefescript Scrubber(
        ItemBuilder item,
        int kind,
        ls.w word,
        Shape shape,
        Vector3 grip,
        SoundClip sound,
        Colour bits
    )
    {
        // The mesh hangs on a child and not on the root, so it can slide over a surface while the
        // item itself stays in the hand. The home node marks the place it belongs, both when held
        // and by default.
        var (root, model, home) = (item.Root, item.Root.Child("Model"), item.Root.Child("In the hand"));
        model.Show(shape);
        Vector3 angles = new(25, -25, 0);
        // The offset is the grip turned by the same angles and negated, so the grip lands exactly
        // on the origin of the hold: R * grip - R * grip = 0. With an unturned -grip the tool
        // would sit beside the hand as soon as the angles were not zero.
        item.Solid(shape).Equipped(Quaternion.Euler(angles) * -grip, angles, model.RightFist(grip));
        // Added first because the cleaning script needs it as its slide; the link back is made in
        // the return statement. Both emitters are turned by 180 degrees, so the bits fly back from
        // the +z side that does the work.
        var slide = root.Add(
            new objSlideOnColliderScript
            {
                model = model,
                modelEquipPos = home,
                modelDefPos = home,
                LM = Layers.SolidMask,
                distance = 1.8f,
                modelDistfromCollider = 0.026f,
                posLerp = 22,
                rotLerp = 14,
                minSpeed = 0.0005f,
                maxSpeed = 0.01f,
                hasSound = true,
                SSource = model.Speaker(sound, near: 1, far: 15),
                maxVolume = 0.6f,
                volumeLerp = 18,
                particle = model.Child("In vain", default, new(0, 180, 0)).Add(Puffs.Bits(ParticleLooks.Chip, Stone)),
                particle2 = model.Child("At work", default, new(0, 180, 0)).Add(Puffs.Bits(ParticleLooks.Chip, bits)),
                maxRate = 8,
                maxRate2 = 120,
            }
        );
        return slide.drotkefe = root.Add(
            new drotkefescript
            {
                cleaningType = kind,
                text = word,
                slide = slide,
                minForce = 0.05f,
                repairModifier = 1,
                washRadius = 0.12f,
                washMask = Dirt,
            }
        );
    }

    static void BuildCleaner(ItemBuilder item)
    {
        var bottle = Lathe(Cm("0 -17, 4.4 -17, 4.8 -16, 4.6 -8, 2 -3, 1.6 1, 0 1"), 10)
            .Scaled(0.7f, 1, 1)
            .Painted(Sky, Surfaces.Plastic);
        var head =
            (
                Profile(Cm("-3.6 2.4, -3 4.6, 4 4.8, 4 2.8, 1.6 2.2, 1.6 0.6, -1.6 0.6, -1.6 2.2"), 0.024f, 0.003f)
            ).Painted(Chalk, Surfaces.Plastic)
            + Rod(new(0, 0.038f, 0.04f), new(0, 0.038f, 0.052f), 0.009f).Painted(Cherry);
        // Wrapped at radius 0.049, just outside the bottle's widest 0.048, then squeezed by the
        // same 0.7 in x to follow its oval. The quarter turn must come before the squeeze, or the
        // label would be flattened along the wrong axis.
        var label = Signs
            .Label("SHINE/ALL", 0.056f, 0.055f, Chalk, Denim)
            .Wrapped(0.049f)
            .Turned(y: 90)
            .Scaled(0.7f, 1, 1)
            .At(0, -0.12f, 0);
        // A separate node, with the top of the trigger's outline at its origin, so that turning
        // the node swings the trigger from where it joins the head.
        var trigger = item.Root.Child("Trigger", new(0, 0.028f, 0.03f));
        trigger.Show(Profile(Cm("-0.5 0, 0.6 0, 0.9 -2.5, 2.2 -5, 0.3 -2.8"), 0.012f).Painted(Cherry), shade: false);
        item.Shape(bottle + head + label.Around(2))
            .Equipped(new(0, 0.07f, 0), new(0, -12, 0), item.Root.RightFist(new(0, -0.02f, 0)));
        // The nozzle point lies 0.003 in front of the red tip, which ends at z 0.052, so spray
        // starts outside the mesh. The random range of 15 to 60 stays within the maximum of 60.
        item.With(
            new spricniscript
            {
                cleaningType = Cleaner,
                gain = 0.4f,
                text = ls.w.squeeze,
                ammo = item.Root.Add(
                    new ammoscript
                    {
                        tipus = ammoType.jizzonit,
                        ammo = 60,
                        max = 60,
                        ammoRmin = 15,
                        ammoRmax = 60,
                    }
                ),
                trigger = trigger,
                triggerMaxAngle = 25,
                triggerSetAngle = 18,
                triggerResetAngle = 6,
                angleSpeed = 25,
                triggerSet = Sounds.Squirt,
                triggerReset = Sounds.SquirtReset,
                volumeSet = 0.6f,
                volumeReset = 0.3f,
                hole = item.Root.Child("Nozzle", new(0, 0.038f, 0.055f)),
                particle = Puffs.Squirt,
                particle2 = Puffs.Foam,
                distance = 2,
                washRadius = 0.15f,
                LM = Layers.SolidMask,
                washMask = Dirt,
            }
        );
    }

    static void BuildPaint(ItemBuilder item)
    {
        var root = item.Root;
        var can = Lathe(Cm("0 -9, 3.3 -9, 3.3 -8.4, 3.1 -8.4, 3.1 6, 3.3 6, 3.3 6.6, 2.4 8.2, 1.3 8.8, 0 8.6"), 10)
            .Painted(Chrome, Surfaces.Metal);
        var button = Cylinder(0.007f, 0.018f, 6).At(0, 0.095f, 0).Painted(Chalk);
        // Three surfaces nest round the can and must keep their order: metal at radius 0.031, the
        // colour band R at 0.0325, the label at 0.034. Only the can itself is given to Collide.
        root.Show(
            can
                + button
                + Signs.Label("SPRAY/PAINT", 0.07f, 0.04f, Chalk, Charcoal).Wrapped(0.034f).At(0, 0.02f, 0).Around(2)
        );
        root.Collide(can);
        item.Knocks(Substance.Tin)
            .PackedBy(3)
            .Equipped(new(0, 0.03f, 0), new(5, -12, 0), root.RightFist(new(0.01f, -0.01f, 0)));
        // Level with the button, which spans y 0.086 to 0.104, and 0.003 in front of its side.
        var hole = root.Child("Nozzle", new(0, 0.098f, 0.01f));
        // Paint is counted in the float fammo, as floatOrInt says, where the cleaner counts whole
        // squirts in ammo.
        var spray = root.Add(
            new sprayscript
            {
                text = ls.w.paint,
                ammo = root.Add(
                    new ammoscript
                    {
                        tipus = ammoType.paint,
                        floatOrInt = true,
                        fammo = 100,
                        max = 100,
                    }
                ),
                color = root.Add(new colorscript()),
                R = root.Child("Colour")
                    .Show(Lathe(Cm("3.25 -8.4, 3.25 6"), 10).Painted(Colour.White, Surfaces.Plastic), shade: false),
                colorTypes = [Wear.Bodywork.Key],
                colors = [Charcoal, Navy, Plum, Rose, Olive, Brass],
                hole = hole,
                distance = 2.5f,
                lm = Layers.SolidMask,
                colorLerp = 2.2f,
                paintLoss = 2,
                valveSpeed = 18,
                particle = Emitters.Spray(hole.Child("Mist")),
                rate = 45,
                Saudio = root.Speaker(Sounds.SprayLoop, near: 1, far: 15),
                maxVolume = 0.5f,
            }
        );
        // Uses the very ammoscript and colorscript that the sprayer holds, so both scripts see the
        // same remaining paint and colour. The sprayer must therefore be built first.
        item.With(
            new explosivescript
            {
                ammo = spray.ammo,
                ccolor = spray.color,
                minAmmo = 5,
                forceNeeded = 4,
                explodeForce = 0.025f,
                explosionType = 3,
            }
        );
    }
}
