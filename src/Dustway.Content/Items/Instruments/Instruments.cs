/*
 * Builds four measuring items, each by its own method, which makes the shape first and then the
 * moving parts and the script that uses them. Compass and Detector draw their dials with a
 * GaugeSet and afterwards fetch the meterscript from the dial's node. Compass and AlarmClock both
 * use AddCounter to tie a knob to parts that turn. Vial makes the two bubble tubes of SpiritLevel.
 * Node order matters in several places, since scripts are given nodes, meters and colliders that
 * must already be there.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Things that measure: the compass, the clock, the spirit level and the metal detector.</summary>
static class Instruments
{
    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.ww2compass, 0.25f, Compass);
        Catalogue.Add(i.clock01, 0.45f, AlarmClock);
        Catalogue.Add(i.waterlevel, 0.5f, SpiritLevel);
        Catalogue.Add(i.metalDetector, 1.8f, Detector);
    }

    static void Compass(ItemBuilder item)
    {
        const float Radius = 0.036f;
        var root = item.Root;
        // Turned by 90 degrees about x so that the dial, which faces -z, looks upwards.
        var dial = root.Child("Dial", new(0, -0.006f, 0), new(90, 0, 0));
        // Nine labels over 360 degrees are 45 apart: W falls at -90, N at 0 and E at 90. S stands
        // at both ends, which are the same point on the circle.
        new GaugeSet(dial, Circle(Radius, 16), DialStyle.Ivory)
            .With(
                new Dial("compassnorth", -180, 180, "", ["S", "", "W", "", "N", "", "E", "", "S"])
                {
                    Radius = Radius,
                    From = -180,
                    To = 180,
                }
            )
            .Finish();
        // The meter is there to be fetched after the GaugeSet has been finished, not before.
        var meter = dial.Get<meterscript>()!;
        // Bearings of -180 and 180 are the same, so the needle is eased as an angle and need not
        // swing the long way round at the join.
        meter.mutatok[0].mutato.lerpAngle = true;
        // The lid is raised by its radius before the 22 degree tilt, so it turns about its lower
        // edge, and is then moved to the back of the rim.
        var lid = Extrude(Circle(0.041f), 0.005f, 0, Rectangle(0.008f, 0.056f))
            .At(0, 0.041f, 0)
            .Turned(x: 22)
            .At(0, 0.012f, 0.042f);
        // Used for both the look and the collider. The brass ring is added to the look alone.
        var body = Lathe(Cm("0 -1, 4.2 -1, 4.2 1.8, 3.6 1.8, 3.55 1.1"), 16).Solid() + lid;
        root.Show(
            body.Painted(Olive, Surfaces.Paint)
                + Ring(0.014f, 0.002f, 8, 4).At(0, 0, -0.055f).Painted(Brass, Surfaces.Metal)
        );
        root.Collide(body);

        // A mark on the rim, to be set to a bearing.
        var bezel = root.Child("Bezel", new(0, 0.019f, 0));
        // The blue wedge points inwards, with its tip 28 mm from the centre.
        bezel.Show(
            Ring(0.039f, 0.002f, 16, 3).Painted(Brass, Surfaces.Metal)
                + Slab(Cm("-0.5 4.1, 0.5 4.1, 0 2.8"), 0.004f).Painted(Denim),
            shade: false
        );
        // The reach and the knob sit on a node of their own at the bezel's place, so they stay put
        // while the bezel turns.
        var setter = root.Child("Rim", bezel.LocalPosition);
        setter.Reach(new(0.09f, 0.012f, 0.09f));
        // With 360 to the turn, a step of 5 makes 72 notches all the way round.
        AddCounter(
            meter,
            "direction",
            setter.Knob(ls.w.setDirection),
            step: 5,
            new forgoszamlap.szam
            {
                T = bezel,
                y = true,
                continous = true,
            }
        );
        // The meter that GaugeSet made now also carries the "direction" counter.
        item.Knocks(Substance.Tin)
            .With(new compassscript { meter = meter, electronics = root.Add(new electronicsscript()) });
        item.Equipped(
                new(-0.1f, 0.07f, -0.1f),
                new(-38, 0, 0),
                root.Hand(new(0, -0.005f, 0), Quaternion.Euler(0, -35, 180))
            )
            .Presented(new(-45, 0, 0));
    }

    static void AlarmClock(ItemBuilder item)
    {
        const float Radius = 0.052f;
        var root = item.Root;
        // The face is painted to a texture, and the hands are separate nodes in front of it.
        var face = Texture.Draw(
            192,
            192,
            canvas =>
            {
                canvas.Clear(new SkiaSharp.SKColorF(Chalk.R, Chalk.G, Chalk.B));
                // Sine goes across and cosine up, with a minus because pixel rows count downwards.
                // Hour 3 lands at (170, 96) and hour 12 at (96, 22).
                for (int hour = 1; hour <= 12; hour++)
                    Font.Bold.Paint(
                        canvas,
                        $"{hour}",
                        96 + 74 * Maths.SinDegrees(hour * 30),
                        96 - 74 * Maths.CosDegrees(hour * 30),
                        25,
                        Charcoal
                    );
            }
        );
        // Raised first and then turned by 32 degrees about z, so it leans out to one side.
        // Mirrored supplies its partner on the other.
        var bell = Lathe(Cm("0 0, 2.6 0, 2.2 1.3, 0.4 2.1, 0 2.8"), 8).At(0, 0.06f, 0).Turned(z: 32);
        // Mirrored gives the two front legs, and the single rod in the body below is the third, at
        // the back.
        var leg = Rod(new(0.028f, -0.045f, -0.012f), new(0.044f, -0.07f, -0.018f), 0.004f, 4);
        // The lathe's axis is upright, so the case is turned to face -z. Mapped spreads the
        // picture over the disc: x from -0.052 to 0.052 becomes 0 to 1. The disc lies 1 mm in
        // front of the bottom of the case's recess.
        var body =
            Lathe(Cm("0 -2.4, 5.2 -2.4, 5.8 -1.8, 5.8 2.4, 5.2 2.6, 5.1 1.6"), 14)
                .Turned(x: -90)
                .Painted(Teal, Surfaces.Paint)
            + (
                bell.Mirrored() + leg.Mirrored() + Rod(new(0, -0.045f, 0.012f), new(0, -0.07f, 0.03f), 0.004f, 4)
            ).Painted(Brass, Surfaces.Metal)
            + Plate(Circle(Radius, 14))
                .Mapped(point => point.AsVector2() / (2 * Radius) + new Vector2(0.5f))
                .At(0, 0, -0.017f)
                .Painted(Colour.White, new Material { Texture = face });
        item.Shape(body).Knocks(Substance.Tin).Pocketed().Presented(default);
        // On the back of the case, away from the face.
        var key = root.Child("Setting knob", new(0, 0, 0.03f));
        key.Show(Cylinder(0.009f, 0.014f, 6).Turned(x: 90).Painted(Brass, Surfaces.Metal), shade: false);
        key.Reach(new(0.06f, 0.06f, 0.03f));
        // One meter is shared by the "time" counter and the clockscript. The step of 1/288 is five
        // minutes as a share of a day, since 1440 / 288 = 5.
        var meter = root.Add(new meterscript());
        // A notch is five minutes.
        AddCounter(
            meter,
            "time",
            key.Knob(ls.w.adjustTime),
            1 / 288f,
            Hand(0.028f, 0.005f, 0.019f, Charcoal),
            Hand(0.042f, 0.0035f, 0.02f, Charcoal),
            Hand(0.044f, 0.001f, 0.021f, Cherry)
        );
        // The indices follow the order in which the hands are passed to AddCounter: hour 0, minute
        // 1, second 2. Reordering those calls means changing these numbers.
        item.With(
            new clockscript
            {
                meter = meter,
                hour = true,
                minute = true,
                second = true,
                minuteindex = 1,
                secondindex = 2,
            }
        );
        // The loop is quiet and has a far limit of 3, so the clock is heard close by.
        var ticking = root.Speaker(Sounds.ClockLoop, near: 0.3f, far: 3);
        (ticking.Volume, ticking.PlayOnEnable) = (0.25f, true);

        // Makes the hand's node and returns the drum entry that turns it about z. The three hands
        // are given 0.019, 0.020 and 0.021 for forward, which keeps them 1 mm apart and in front
        // of the face at 0.017.
        forgoszamlap.szam Hand(float length, float width, float forward, Colour colour)
        {
            var hand = root.Child("Hand", new(0, 0, -forward));
            // A tapered outline that points at twelve before it is turned. It reaches 8 mm behind
            // the pivot, which is the node's origin.
            hand.Show(
                Plate(Points(0, -0.008f, width / 2, 0, width / 3, length, -width / 3, length, -width / 2, 0))
                    .Painted(colour),
                shade: false
            );
            return new()
            {
                T = hand,
                z = true,
                inv = true,
                continous = true,
                direct = true,
            };
        }
    }

    /// <summary>A counter whose drums count in degrees, and the knob that moves it by that step.</summary>
    static void AddCounter(
        meterscript meter,
        string name,
        usablescript knob,
        float step,
        params forgoszamlap.szam[] drums
    )
    {
        // The knob gets its icon here, so callers pass it in straight from Knob.
        knob.img = Icons.Knob;
        // Appends to the meter's list, so counters already there are kept. The forgoszamlap goes
        // on the meter's own node, and the drums keep the order in which they were passed.
        meter.szamlapok.Add(
            new()
            {
                tipus = name,
                forgo = meter.Node.Add(new forgoszamlap { szamrendszer = 360, szamok = drums }),
                usables =
                [
                    new()
                    {
                        // The same step serves both directions, so a notch one way can be undone
                        // by a notch the other way.
                        usable = knob,
                        useTuneUp = true,
                        useTuneDown = true,
                        affect = step,
                    },
                ],
            }
        );
    }

    static void SpiritLevel(ItemBuilder item)
    {
        // The two openings hold the vials: a window 0.07 wide in the middle and a round hole of
        // radius 0.024 at x = 0.17. The half lengths passed to Vial below, 0.035 and 0.024, fill
        // them from edge to edge.
        var beam = Extrude(
            Rectangle(0.5f, 0.06f),
            0.024f,
            0.002f,
            Rectangle(0.07f, 0.034f, 0.008f, 1),
            Circle(0.024f, 10).Moved(0.17f, 0)
        );
        // The end caps are 3 mm larger than the beam in height and depth, so they cover its ends
        // without sharing faces. A vial is built along its node's z: 90 degrees about y lays the
        // level one along the beam, and -90 about x stands the plumb one upright.
        item.Shape(
                beam.Painted(Mustard, Surfaces.Paint)
                    + Box(0.014f, 0.063f, 0.027f, 0.003f).At(0.25f, 0, 0).Mirrored().Painted(Charcoal)
            )
            .Knocks(Substance.Steel)
            .Pocketed()
            .Presented(default)
            .With(
                new bubbleLevelScript
                {
                    bubbles =
                    [
                        Vial(item.Root.Child("Level", default, new(0, 90, 0)), 0.035f),
                        Vial(item.Root.Child("Plumb", new(0.17f, 0, 0), new(-90, 0, 0)), 0.024f),
                    ],
                }
            );
    }

    /// <summary>A tube of spirit along z, which reaches that far each way.</summary>
    static bubbleLevelScript.bubbleClass Vial(Node node, float half)
    {
        var spirit = new Material
        {
            Blend = Blending.Alpha,
            Colour = GreenLight.WithAlpha(0.45f),
            Smoothness = 0.9f,
        };
        // A thin band just outside the tube's 8 mm radius, from 8 to 9 mm along z. Scaling z by -1
        // gives the matching mark on the other side of the middle.
        var mark = Lathe(Points(0.0084f, 0.008f, 0.0084f, 0.009f), 8).Turned(x: 90).Painted(Charcoal);
        node.Show(
            Rod(new(0, 0, -half), new(0, 0, half), 0.008f, 8).Painted(Colour.White, spirit)
                + mark
                + mark.Scaled(1, 1, -1),
            shade: false
        );
        // Zero over the middle of the run and 1 at both ends. Read as a blend from the minimum to
        // the maximum scale, that makes the bubble 1.5 long in the middle, and 0.9 long and 1.2
        // wide against an end.
        var squashed = new Curve((0, 1), (0.15f, 0), (0.85f, 0), (1, 1));
        // The end nodes stop 7 mm short of the tube's ends, which leaves room for the bubble's 5
        // mm radius. The long vial therefore has stops at -0.028 and 0.028. The bubble starts
        // halfway, at 0.5.
        return new()
        {
            bubble = node.Child("Bubble").Show(Ball(0.005f, 6).Painted(Chalk, Surfaces.Glow), shade: false).Node,
            t1 = node.Child("End", new(0, 0, 0.007f - half)),
            t2 = node.Child("End", new(0, 0, half - 0.007f)),
            value = 0.5f,
            lerp = 5,
            // Six degrees send it to the end.
            bubbleCurve = new((0.45f, 0), (0.55f, 1)),
            scaleXYCurve = squashed,
            scaleZCurve = squashed,
            moveXYCurve = Curve.Constant(1),
            minScaleXY = 1,
            maxScaleXY = 1.2f,
            minScaleZ = 1.5f,
            maxScaleZ = 0.9f,
            moveXY = 0.002f,
        };
    }

    /// <summary>Its origin is the grip, from which the shaft runs forwards and down to the coil.</summary>
    static void Detector(ItemBuilder item)
    {
        // Names the dial and is also the meterType given to the script. Both must be the same text
        // for the script to find its needle.
        const string Reading = "metal";
        var root = item.Root;
        // Used by the coil's shape, the end of the shaft, the unseen beam and the scanning node,
        // so moving it moves them together.
        Vector3 coil = new(0, -0.3f, 0.92f);
        var head = (Ring(0.11f, 0.014f, 12, 4) + Box(0.02f, 0.014f, 0.21f, 0))
            .Painted(Palette.Bone, Surfaces.Plastic)
            .Solid()
            .Turned(x: -35)
            .At(coil);
        // The tube and grip are for the eye. The two unseen solid beams follow the arm and the
        // shaft and give them simple shapes to collide with.
        var body =
            Tube(
                    [new(0, -0.04f, -0.26f), new(0, -0.06f, -0.02f), new(0, 0.05f, 0.02f), new(0, 0.03f, 0.16f), coil],
                    0.01f
                )
                .Painted(Palette.Steel, Surfaces.Metal)
            + Rod(new(0, -0.05f, -0.016f), new(0, 0.04f, 0.016f), 0.016f).Painted(Rubber)
            + Sweep(
                    [new(0, 0, -0.27f), new(0, -0.005f, -0.2f)],
                    _ => [.. Arc(default, 0.045f, 180, 360, 4), .. Arc(default, 0.04f, 360, 180, 4)]
                )
                .Painted(Charcoal)
            + Box(0.11f, 0.09f, 0.06f).Solid().Turned(x: 35).At(0, 0.085f, 0.12f).Painted(Orange, Surfaces.Plastic)
            + head
            + Beam(new(0, 0, -0.26f), new(0, 0, 0.16f), 0.04f, 0.1f, solid: true).Unseen()
            + Beam(new(0, 0.03f, 0.16f), coil, 0.03f, 0.03f, solid: true).Unseen();
        // The shape goes first, because the script below searches root for colliders.
        item.Shape(body).Equipped(new(0, 0.02f, -0.04f), new(-8, -10, 0), root.RightFist(default, new(18, 0, 0)));

        // The offset is turned by the housing's own 35 degrees, so it is measured square to the
        // housing's face and not along the item's z.
        var panel = root.Child(
            "Panel",
            new Vector3(0, 0.085f, 0.12f) + Quaternion.Euler(35, 0, 0) * new Vector3(0, 0, -0.0135f),
            new(35, 0, 0)
        );
        // Readings from 0 to 1 sweep 120 degrees and are labelled 0 to 10. The danger band starts
        // at 0.7, which is 24 degrees right of the middle.
        new GaugeSet(panel, Rectangle(0.096f, 0.076f, 0.01f), DialStyle.Ivory)
            .With(
                new Dial(Reading, 0, 1, "METAL", ["0", "5", "10"])
                {
                    Radius = 0.036f,
                    From = -60,
                    To = 60,
                    Danger = (0.7f, 1),
                }
            )
            .Finish();
        // Just past the housing's edge, which is at x = -0.055.
        var lever = panel.Child("Switch", new(-0.06f, 0, 0.01f));
        lever.Show(Rod(default, new(-0.016f, 0, -0.012f), 0.004f).Painted(Cherry), shade: false);
        lever.Reach(new(0.05f));
        // The scanning node sits 0.15 above and 0.3 behind the coil and looks down by 25 degrees,
        // which passes close to the coil. Colliders present at this moment are listed to be
        // ignored, so that the detector does not find itself; one added later would not be in the
        // list. One ray of the 48 is about 0.021, past the 0.015 point where detectorReScale
        // already stands at 0.3, so even a single hit gives a clear reading.
        var detector = root.Add(
            new metalDetectorScript
            {
                onOffButton = lever.Switch(ls.w.turnonoff, new(0, 0, 35), new(0, 0, -35)),
                electronics = root.Below<Collider>()!.Node.Add(new electronicsscript()),
                meter = panel.Get<meterscript>(),
                meterType = Reading,
                detectorTransform = root.Child("Coil", coil - new Vector3(0, -0.15f, 0.3f), new(25, 0, 0)),
                rayCount = 48,
                hitsArraySize = 6,
                rayStartRadius = 0.12f,
                rayEndRadius = 0.45f,
                rayDistance = 1,
                scanMinTime = 0.08f,
                detectorLayerMask = Layers.SolidMask,
                detectTags = [Tags.Metal],
                ignoreColliders = [.. root.AllBelow<Collider>()],
                detectorMinRange = 0.6f,
                detectorMaxRange = 7,
                wallMinRangeMultiplier = 1,
                wallMaxRangeMultiplier = 0.8f,
                detectorRangeCurve = new((0, 1), (0.4f, 0.6f), (1, 0.15f)),
                // A tin under the sand meets only a ray or two.
                detectorReScale = new((0, 0), (0.015f, 0.3f), (0.12f, 0.7f), (0.5f, 1)),
                Source = root.Speaker(Sounds.DetectorLoop, near: 1, far: 20),
                beepMinPitch = 0.7f,
                beepMaxPitch = 2,
                beepMaxPitchValue = 1,
                beepMinVolume = 0.08f,
                beepMaxVolume = 0.45f,
                beepMaxVolumeValue = 0.6f,
                valueLerpSpeed = 5,
            }
        );
        // Set after the initializer, because the switch's event needs the finished detector to
        // call Turn on.
        detector.onOffButton.turnedEvent = detector.Turn;
    }
}
