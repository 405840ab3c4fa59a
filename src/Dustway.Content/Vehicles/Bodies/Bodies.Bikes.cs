/*
 * Builds the moped and the bicycle in vehicle space, with z forward, y up and the wheels standing
 * on y = 0. TwoWheeler starts each coachwork with axles, seat and the spots at the steering head;
 * the builder then adds the shell, and Fork makes the part that turns. Fork reads the
 * SteeringWheel, LeftHeadlight and Cluster spots, so TwoWheeler has to run before it. Kept holds
 * each finished coachwork under its property's name, so callers share one instance until Forget is
 * called.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// The two-wheelers. Forks are drawn where they stand, and then moved into the space of their steering head.
public static partial class Bodies
{
    /// <summary>A small motorcycle with a teardrop tank and a long seat.</summary>
    public static Coachwork Bike01 => Kept(() => BuildMoped());

    /// <summary>An upright roadster with a luggage rack.</summary>
    public static Coachwork Bike03 => Kept(() => BuildBicycle());

    static Coachwork BuildMoped()
    {
        // Doubles as the height of both axles, which TwoWheeler takes for the wheel radius. The
        // mudguards are measured from it too.
        const float Radius = 0.28f;
        var (front, rear, head) = (
            new Vector3(0, Radius, 0.62f),
            new Vector3(0, Radius, -0.6f),
            new Vector3(0, 0.9f, 0.36f)
        );
        var work = TwoWheeler(front, rear, head, hip: new(0, 0.85f, -0.22f));
        var frame =
            Tube([head - Vector3.Up * 0.07f, new(0, 0.68f, 0), new(0, 0.58f, -0.18f), new(0, 0.3f, -0.2f)], 0.028f)
            + Rod(head - Vector3.Up * 0.14f, new(0, 0.5f, 0.3f), 0.016f)
            + (
                Rod(new(0.07f, 0.3f, -0.2f), rear.WithX(0.08f), 0.016f)
                + Tube([new(0.03f, 0.66f, -0.05f), new(0.1f, 0.69f, -0.4f), new(0.1f, 0.7f, -0.95f)], 0.012f)
            ).Mirrored();
        // The pairs are radius and distance along the axis, widest at 0.125. The turn of 82
        // degrees leaves the tank 8 short of lying level.
        var tank = Lathe(Points(0, -0.24f, 0.07f, -0.21f, 0.105f, -0.05f, 0.125f, 0.12f, 0.085f, 0.23f, 0, 0.25f), 12)
            .Turned(x: 82)
            .At(0, 0.79f, 0.09f);
        var sidePanels = Profile(
            Points(-0.12f, 0.66f, -0.42f, 0.67f, -0.33f, 0.48f, -0.17f, 0.47f).Rounded(0.04f),
            0.2f,
            0.02f
        );
        var saddle = Profile(
            Points(-0.1f, 0.71f, -0.13f, 0.79f, -0.55f, 0.79f, -0.66f, 0.82f, -0.68f, 0.71f).Rounded(0.03f),
            0.25f,
            0.035f
        );
        var shocks = Rod(rear + new Vector3(0.1f, 0.02f, 0.04f), new(0.1f, 0.68f, -0.48f), 0.02f).Mirrored();
        var rack = Rod(new(-0.1f, 0.71f, -0.74f), new(0.1f, 0.71f, -0.74f), 0.007f, 4).Repeated(3, new(0, 0, -0.1f));
        var exhaust =
            Tube(
                [new(0.03f, 0.42f, 0.22f), new(0.1f, 0.26f, 0.28f), new(0.13f, 0.2f, 0.05f), new(0.14f, 0.22f, -0.25f)],
                0.017f
            ) + Rod(new(0.14f, 0.22f, -0.25f), new(0.15f, 0.3f, -0.8f), 0.033f, 8);
        var pegs = Rod(new(-0.24f, 0.27f, -0.05f), new(0.24f, 0.27f, -0.05f), 0.014f).Painted(Palette.Rubber);
        // The hulls are added after Shaded, and cover in turn the body, the handlebars, the front
        // fork and the pegs. They belong to the shell and not to the fork, so they need changing
        // by hand if any of those parts move.
        work.Shell =
            (
                frame.Painted(Palette.Charcoal, Surfaces.Paint)
                + (tank + sidePanels + Mudguard(rear, Radius + 0.07f, 0.12f, 45, 178)).Painted(
                    Colour.White,
                    Coachwork.BodyPaint
                )
                + saddle.Painted(Palette.Walnut, Surfaces.Plastic)
                + (shocks + rack + exhaust).Painted(Palette.Chrome, Surfaces.Chrome)
                + pegs
                + Box(0.11f, 0.07f, 0.05f).At(0, 0.63f, -0.9f).Painted(Palette.Charcoal)
            ).Shaded()
            + Hull(new(-0.11f, 0.5f, -0.92f), new(0.11f, 0.72f, 0.36f))
            + Hull(new(-0.3f, 0.93f, 0.26f), new(0.3f, 0.97f, 0.3f))
            + Hull(new(-0.04f, 0.3f, 0.45f), new(0.04f, 0.6f, 0.88f))
            + Hull(new(-0.22f, 0.25f, -0.07f), new(0.22f, 0.29f, -0.03f));
        // Spans x from -0.0485 to -0.0035, so its flipped twin leaves a 7 mm gap between the tail
        // lamp and the brake lamp.
        work.TailLamps = Box(0.045f, 0.05f, 0.015f).At(-0.026f, 0.63f, -0.93f);
        work.BrakeLamps = work.TailLamps.Flipped();
        Fork(
            work,
            front,
            head,
            legRadius: 0.019f,
            Mudguard(front, Radius + 0.06f, 0.11f, 30, 165),
            grip: new(0.3f, 1.03f, 0.22f)
        );
        work.Spots[Spot.Engine] = new(new(0, 0.22f, 0.03f));
        work.Spots[Spot.Filler] = new(new(0, 0.915f, 0.18f));
        // Just behind the end of the exhaust rod at z = -0.8, and turned half round to face the
        // rear. Move the two together.
        work.Spots[Spot.Exhaust] = new(new(0.15f, 0.3f, -0.82f), new(0, 180, 0));
        work.Spots[Spot.Pedals] = new(new(0, 0.3f, -0.08f));
        work.Spots[Spot.Basket] = new(new(0, 0.73f, -0.86f));
        work.Spots[Spot.RearPlate] = new(new(0, 0.5f, -0.95f), new(12, 0, 0));
        work.Spots[Spot.LeftMirror] = new(new(-0.2f, 1.03f, 0.27f));
        work.Spots[Spot.RightMirror] = new(new(0.2f, 1.03f, 0.27f));
        return work;
    }

    static Coachwork BuildBicycle()
    {
        const float Radius = 0.34f;
        var (front, rear, head) = (
            new Vector3(0, Radius, 0.58f),
            new Vector3(0, Radius, -0.55f),
            new Vector3(0, 0.93f, 0.36f)
        );
        var work = TwoWheeler(front, rear, head, hip: new(0, 1f, -0.3f));
        // The two joints that the frame's tubes share. The pedals sit at the first, and the saddle
        // post rises from the second.
        var (bracket, cluster) = (new Vector3(0, 0.29f, -0.08f), new Vector3(0, 0.84f, -0.26f));
        // The lower tube starts 27% of the way from head to axle, at a height of 0.77, just above
        // the fork crown that Fork puts at 30%, or 0.75.
        var frame =
            Rod(head - Vector3.Up * 0.05f, cluster, 0.015f)
            + Rod(Maths.Lerp(head, front, 0.27f), bracket, 0.017f)
            + Rod(bracket, cluster, 0.015f)
            + (Rod(cluster, rear.WithX(0.055f), 0.008f, 5) + Rod(bracket, rear.WithX(0.055f), 0.009f, 5)).Mirrored();
        var saddle = Slab(
            Points(
                0,
                0.16f,
                0.025f,
                0.14f,
                0.04f,
                0.02f,
                0.1f,
                -0.06f,
                0.08f,
                -0.11f,
                -0.08f,
                -0.11f,
                -0.1f,
                -0.06f,
                -0.04f,
                0.02f,
                -0.025f,
                0.14f
            ),
            0.04f,
            0.012f
        );
        // One half only. It ends on the centre line at x = 0, so that mirroring closes it into a
        // loop.
        var rack =
            Tube(
                [
                    cluster - Vector3.Up * 0.08f,
                    new(0.06f, 0.75f, -0.4f),
                    new(0.06f, 0.75f, -0.8f),
                    new(0, 0.75f, -0.82f),
                ],
                0.005f,
                4
            ) + Rod(new(0.06f, 0.75f, -0.72f), rear.WithX(0.06f), 0.005f, 4);
        // Upper and lower runs, on the right side only. The offsets of 0.088 and 0.035 act as the
        // radii of the two sprockets, so the runs draw together towards the rear.
        var chain =
            Rod(bracket + new Vector3(0.055f, 0.088f, 0), rear + new Vector3(0.05f, 0.035f, 0), 0.004f, 3)
            + Rod(bracket + new Vector3(0.055f, -0.088f, 0), rear + new Vector3(0.05f, -0.035f, 0), 0.004f, 3);
        work.Shell =
            (frame + Mudguard(rear, Radius + 0.035f, 0.06f, 5, 185)).Painted(Colour.White, Coachwork.BodyPaint)
            + saddle.At(0, 0.93f, -0.3f).Painted(Palette.Leather, Surfaces.Plastic)
            + (rack.Mirrored() + Rod(cluster, new(0, 0.92f, -0.285f), 0.012f)).Painted(Palette.Chrome, Surfaces.Chrome)
            + chain.Painted(Palette.Charcoal)
            + Hull(new(-0.04f, 0.62f, -0.85f), new(0.04f, 0.8f, 0.4f))
            + Hull(new(-0.28f, 0.98f, 0.26f), new(0.28f, 1.02f, 0.3f))
            + Hull(new(-0.03f, 0.36f, 0.4f), new(0.03f, 0.66f, 0.9f))
            + Hull(new(-0.15f, 0.27f, -0.12f), new(0.15f, 0.31f, -0.06f));
        work.TailLamps = Box(0.04f, 0.05f, 0.02f).At(0, 0.5f, -0.9f);
        Fork(
            work,
            front,
            head,
            legRadius: 0.01f,
            Mudguard(front, Radius + 0.035f, 0.06f, 50, 190),
            grip: new(0.27f, 1.05f, 0.14f)
        );
        work.Spots[Spot.Engine] = new(new(0, 0.39f, 0));
        // Rests on the top tube, whose centre is 0.862 high at z = 0.08 and whose radius is 0.015.
        // The tilt roughly follows the tube's fall of about 4 degrees.
        work.Spots[Spot.FuelTank] = new(new(0, 0.875f, 0.08f), new(-3, 0, 0));
        work.Spots[Spot.Exhaust] = new(new(0.06f, 0.4f, -0.14f), new(20, 180, 0));
        work.Spots[Spot.Pedals] = new(bracket);
        work.Spots[Spot.Pannier] = new(new(0.075f, 0.74f, -0.62f));
        return work;
    }

    /// <summary>
    /// Lays down what both machines share. Each axle is given as z, half track and radius: the half
    /// track is 0 because the wheel is on the centre line, and the radius is the axle's own height.
    /// </summary>
    static Coachwork TwoWheeler(Vector3 frontAxle, Vector3 rearAxle, Vector3 head, Vector3 hip)
    {
        var work = new Coachwork();
        work.Axles.AddRange([new(frontAxle.Z, 0, frontAxle.Y), new(rearAxle.Z, 0, rearAxle.Y)]);
        work.Seats.Add(new(hip));
        // The angles look down the fork from head to front axle, so steering turns about the raked
        // line. For the moped that line leans about 23 degrees from upright.
        work.Spots[Spot.SteeringWheel] = new(head, Quaternion.Look(frontAxle - head).Angles);
        work.Spots[Spot.LeftHeadlight] = new(head + new Vector3(0, -0.04f, 0.15f));
        work.Spots[Spot.Cluster] = new(head + new Vector3(0, 0.11f, 0.05f), new(52, 0, 0));
        return work;
    }

    /// <summary>
    /// Draws the fork, bars and front mudguard in vehicle space, then stores them relative to the
    /// steering head. The axle and head must be those given to TwoWheeler, or the fork will not
    /// land where it was drawn.
    /// </summary>
    static void Fork(Coachwork work, Vector3 axle, Vector3 head, float legRadius, Shape mudguard, Vector3 grip)
    {
        // The legs stand far enough out to leave 0.04 plus half a leg's radius clear on each side
        // of the centre line.
        var (crown, aside, top) = (
            Maths.Lerp(head, axle, 0.3f),
            Vector3.Right * (0.04f + legRadius * 1.5f),
            head + new Vector3(0, 0.07f, -0.03f)
        );
        // Half the length of a grip, swept back towards its outer end. The bar stops at grip -
        // handle, where the rubber begins.
        var handle = new Vector3(0.05f, 0, -0.03f);
        var leg = Tube([crown, crown + aside, axle + aside], legRadius);
        var bar = Tube([top, new(grip.X * 0.45f, grip.Y - 0.01f, top.Z), grip - handle], 0.011f);
        // Only the legs, bars and grips are mirrored. The stem, the stays to lamp and cluster and
        // the mudguard are on the centre line, and mirroring would double them.
        var fork =
            (
                (leg + bar).Mirrored()
                + Rod(top, crown, legRadius + 0.008f)
                + Rod(head, work.Spots[Spot.LeftHeadlight].Position, 0.008f, 4)
                + Rod(top, work.Spots[Spot.Cluster].Position, 0.008f, 4)
            ).Painted(Palette.Chrome, Surfaces.Chrome)
            + Rod(grip - handle, grip + handle, 0.017f).Mirrored().Painted(Palette.Rubber)
            + mudguard.Painted(Colour.White, Coachwork.BodyPaint);
        // Undoes the head's rotation. The head must be moved to the origin before the turn, or the
        // fork would swing about the vehicle's origin instead.
        var intoHead = Quaternion.Euler(work.Spots[Spot.SteeringWheel].Angles).Inverted;
        work.SteeringWheel = fork.At(-head).Turned(intoHead);
        // The right-hand grip, put through the same move and turn as the fork so that the two stay
        // together.
        work.HandGrip = intoHead * (grip - head);
    }

    /// <summary>Degrees run from the front of the wheel over its top.</summary>
    static Shape Mudguard(Vector3 axle, float radius, float width, float from, float to) =>
        Profile([.. Arc(default, radius, from, to, 9), .. Arc(default, radius - 0.018f, to, from, 9)], width, 0.006f)
            .At(axle);

    /// <summary>
    /// A solid block that is not drawn. It gives the bikes their solid volume, since their thin
    /// visible parts are not marked solid.
    /// </summary>
    static Shape Hull(Vector3 from, Vector3 to) => Block(from, to).Solid().Unseen();
}
