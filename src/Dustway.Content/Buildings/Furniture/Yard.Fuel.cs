/*
 * Builds what stands on a petrol station's forecourt out of simple shapes. Pump and GlobePump
 * shape only a body with its dials and label, then hand it to Dispensing, which adds the hose,
 * nozzle, tray and coupling and attaches a tank through the fixture's Works. Nozzle and Coupling
 * place both the drawn parts and the tap and outlet of that tank, so moving either point moves
 * looks and function together. The canopy, island, sign and stain are plain shapes without
 * behaviour.
 */
using static Dustway.Content.Furniture;
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

// The forecourt of a petrol station.
static partial class Yard
{
    /// <summary>
    /// Matches the default height of Paving, so that things placed at this height stand on a slab
    /// laid with that default; change both together.
    /// </summary>
    public const float ForecourtHeight = 0.05f;
    /// <summary>
    /// Sets both the length of the posts, which rise from y = 0, and the height at which Canopy
    /// hangs its roof, so the two keep touching.
    /// </summary>
    const float Headroom = 4.3f;

    /// <summary>
    /// In the pump's own coordinates, as Coupling is. It lies beyond the widest body, whose
    /// half-width is 0.38, so a can fits under it.
    /// </summary>
    static readonly Vector3 Nozzle = new(0.64f, 1, 0);

    /// <summary>Higher than any car's filler, so that a hose runs down from it.</summary>
    static readonly Vector3 Coupling = new(-0.47f, 1.45f, 0);

    /// <summary>A pump with its dials on both faces and its nozzle at one side.</summary>
    public static Fixture Pump(fluidenum kind, float litres, Colour paint)
    {
        // The boxes meet at y = 0.95: the upper one, 0.62 high about 1.26, spans 0.95 to 1.57. The
        // chrome strip covers that seam, and the Bulk ends at the same 1.57.
        var body =
            Box(0.7f, 0.95f, 0.46f, 0.04f).At(0, 0.475f, 0).Painted(paint, Weathered.Paint)
            + Box(0.76f, 0.62f, 0.5f, 0.08f).At(0, 1.26f, 0).Painted(Palette.Bone, Weathered.Paint);
        var face =
            Signs.Board("0 0 0 0/0 0.0 0", 0.46f, 0.3f, Charcoal, Chalk).At(0, 1.27f, 0.22f)
            + Signs.Board(NameOf(kind), 0.5f, 0.16f, Palette.Bone, Charcoal).At(0, 0.72f, 0.2f);
        return Dispensing(
            body
                + face.Around(2)
                + Box(0.74f, 0.04f, 0.5f, 0).At(0, 0.95f, 0).Painted(Chrome, Surfaces.Metal)
                + Bulk(0.72f, 1.57f, 0.5f),
            kind,
            litres
        );
    }

    /// <summary>The older kind: a column with a clock face and a glass globe.</summary>
    public static Fixture GlobePump(fluidenum kind, float litres, Colour paint)
    {
        // The numbers are pairs of radius and height, from the foot upwards. The neck ends at 1.8,
        // just inside the globe, whose lowest point is 2 - 0.22 = 1.78.
        var column = Lathe(
                Points(0, 0, 0.34f, 0, 0.34f, 0.12f, 0.27f, 0.2f, 0.27f, 1.55f, 0.2f, 1.7f, 0.08f, 1.74f, 0.08f, 1.8f),
                10
            )
            .Painted(paint, Weathered.Paint);
        // One cylinder lies front to back through the column and shows a clock face at either end,
        // being 0.6 long against a thickness of 0.54. The hand is 0.62 deep, so it stands 0.01
        // proud of both faces.
        var dial =
            Cylinder(0.19f, 0.6f).Turned(x: 90).At(0, 1.35f, 0).Painted(Palette.Bone)
            + Box(0.018f, 0.15f, 0.62f, 0).Turned(z: 40).At(-0.04f, 1.4f, 0).Painted(Charcoal);
        var globe = Ball(0.22f).Scaled(1, 1, 0.6f).At(0, 2, 0).Painted(Chalk, Surfaces.Plastic);
        var label = Signs.Board(NameOf(kind), 0.4f, 0.14f, Palette.Bone, Charcoal).At(0, 0.85f, 0.25f).Around(2);
        return Dispensing(column + dial + globe + label + Bulk(0.6f, 1.8f, 0.6f), kind, litres);
    }

    /// <summary>A flat roof on a row of posts, in the colours of the station.</summary>
    public static Shape Canopy(float width, float depth, Colour fascia, Colour stripe, params float[] postsAtX)
    {
        var rim = Rectangle(width, depth, 0.7f);
        // Later paint replaces earlier paint: the fascia colour goes on everything first, then
        // facets facing nearly straight up or down are redone and the sides keep it. The stripe's
        // outline is 0.03 outside the rim, which keeps it in front of the fascia.
        var roof =
            Slab(rim, 0.75f, 0.03f)
                .Solid()
                .At(0, Headroom + 0.37f, 0)
                .Painted(fascia, Weathered.Paint)
                .Painted(facet => facet.Facing.Normalised.Y > 0.9f, Concrete, Weathered.Paving)
                .Painted(facet => facet.Facing.Normalised.Y < -0.9f, Chalk, Surfaces.Plaster)
            + Slab(rim.Inset(-0.03f), 0.18f, 0, rim.Inset(0.05f))
                .At(0, Headroom + 0.2f, 0)
                .Painted(stripe, Weathered.Paint);
        return roof + CanopyPosts(stripe, postsAtX);
    }

    public static Shape CanopyPosts(Colour foot, params float[] atX)
    {
        var post =
            Box(0.28f, Headroom, 0.28f).Solid().At(0, Headroom / 2, 0).Painted(Palette.Bone, Weathered.Paint)
            + Box(0.32f, 1.1f, 0.32f).At(0, 0.55f, 0).Painted(foot, Weathered.Paint);
        return Shape.Join(atX.Select(x => post.At(x, 0, 0)));
    }

    public static Shape Island(float length) =>
        Slab(Rectangle(length, 1.1f, 0.5f), 0.14f, 0.02f)
            .Solid()
            .At(0, ForecourtHeight + 0.05f, 0)
            .Painted(Palette.Bone, Surfaces.Concrete);

    /// <summary>A tall sign that is read from along the road, with a smaller board under it.</summary>
    public static Shape PoleSign(string name, string below, float height, Colour ground, Colour ink) =>
        (
            Rod(new(0.9f, -1, 0), new(0.9f, height - 1, 0), 0.09f, 8)
                .Solid()
                .Mirrored()
                .Painted(Palette.Bone, Weathered.Paint)
            + Signs.Board(name, 3.2f, 1.9f, ground, ink, bothSides: true).Scaled(1, 1, 3).At(0, height - 0.2f, 0)
            + Signs.Board(below, 1.6f, 0.9f, Palette.Bone, Charcoal, bothSides: true).At(0, height - 2, 0)
        ).Turned(y: 90);

    /// <summary>Dark patches where engines have dripped.</summary>
    public static Shape Stain(float size, int seed) =>
        Plate([.. Circle(size / 2, 11).Select((point, n) => point * (0.6f + 0.6f * Textures.Hash(n, seed)))])
            .Turned(x: 90)
            .Painted(Rubber, Stains);

    /// <summary>
    /// Made on first use and then shared by every stain. The depth bias keeps a patch lying flat on
    /// the ground from flickering against it.
    /// </summary>
    static Material Stains =>
        field ??= new()
        {
            Blend = Blending.Alpha,
            Colour = Colour.White.WithAlpha(0.3f),
            DepthBias = 2,
        };

    /// <summary>
    /// Diesel is the only kind told apart; every other value reads PETROL, and Dispensing colours
    /// the handle by the same test.
    /// </summary>
    static string NameOf(fluidenum kind) => kind == fluidenum.diesel ? "DIESEL" : "PETROL";

    /// <summary>Adds a nozzle that runs into a can stood on the tray under it, and on the other side a coupling for a hose.</summary>
    static Fixture Dispensing(Shape pump, fluidenum kind, float litres)
    {
        // The curve ends at z = -0.12, inside the handle, which reaches from -0.16 to 0.04, so the
        // hose's end is hidden there.
        var hose = Tube(
            Spline(
                2,
                new(0.25f, 0.7f, -0.14f),
                new(0.42f, 0.45f, -0.26f),
                new(0.6f, 0.55f, -0.34f),
                new(0.62f, 0.95f, -0.3f),
                new(0.62f, 1.04f, -0.12f)
            ),
            0.022f,
            5
        );
        var nozzle =
            Box(0.075f, 0.085f, 0.2f, 0)
                .At(Nozzle + new Vector3(0, 0.05f, -0.06f))
                .Painted(kind == fluidenum.diesel ? Mustard : Cherry, Surfaces.Plastic)
            + (
                Rod(Nozzle - Vector3.Up * 0.03f, Nozzle + Vector3.Up * 0.03f, 0.018f)
                + Rod(new(0.2f, 1.03f, -0.1f), new(0.6f, 1.03f, -0.1f), 0.014f, 4)
            ).Painted(Chrome, Surfaces.Metal);
        var tray = Lathe(Points(0.26f, 0, 0.27f, 0.025f, 0.24f, 0.008f, 0, 0.008f), 8)
            .At(Nozzle.WithY(0))
            .Painted(Charcoal, Surfaces.Metal);
        var coupling = Tube(
                [Coupling + new Vector3(0.22f, -0.1f, 0), Coupling + new Vector3(0.02f, -0.1f, 0), Coupling],
                0.032f
            )
            .Painted(Brass, Surfaces.Metal);
        return new(pump + hose.Painted(Rubber) + nozzle + tray + coupling)
        {
            Tag = Tags.Metal,
            Works = (site, node) =>
            {
                // The tap and the outlet are given the same tank, so both draw on one supply.
                var tank = site.Tank(node, 200, kind, litres);
                site.Tap(tank, Nozzle, bore: 1.7f);
                site.Outlet(tank, Coupling, across: 0.16f);
            },
        };
    }
}
