/*
 * Declares small shapes that each try out a few of the content's modelling functions or materials.
 * The public properties are what Exhibits finds by reflection when the gallery is asked for "kit",
 * and a property's name becomes the caption of its picture. A new sample therefore needs only to
 * be a public static member with a shape. Star, Hole, Around and Swatches are private helpers, so
 * they don't turn up on the sheet.
 */
using Dustway.Content;
using static Dustway.Content.Shapes;

namespace Dustway.Workbench;

/// <summary>One sample of each shape builder, reshaping and surface of the content kit, for the gallery's "kit" sheet.</summary>
static class KitSamples
{
    /// <summary>
    /// Ten corners 36 degrees apart, by turns at 0.5 and 0.25 from the middle, make a star with
    /// five points.
    /// </summary>
    static readonly Vector2[] Star =
    [
        .. Enumerable.Range(0, 10).Select(n => Around(n * 36) * (n % 2 == 0 ? 0.5f : 0.25f)),
    ];

    /// <summary>
    /// An octagon of radius 0.1, well inside the star's inner corners. Its negative angles run the
    /// opposite way round to the star.
    /// </summary>
    static readonly Vector2[] Hole = [.. Enumerable.Range(0, 8).Select(n => Around(-n * 45) * 0.1f)];

    public static Shape BoxBevelled => Box(1, 0.6f, 0.8f, 0.08f).Painted(Palette.Sage);
    public static Shape BlockAndBeam =>
        (
            Block(new(-0.5f, 0, -0.3f), new(0.5f, 0.3f, 0.3f))
            + Beam(new(-0.5f, 0.5f, 0), new(0.5f, 0.9f, 0), 0.12f, 0.08f)
        ).Painted(Palette.Walnut);
    public static Shape CylinderRodBall =>
        (
            Cylinder(0.3f, 0.6f, 16, 0.03f)
            + Rod(new(0.5f, 0, 0), new(0.5f, 0.8f, 0), 0.04f)
            + Ball(0.2f, 16).At(-0.6f, 0.2f, 0)
        ).Painted(Palette.Rust, Surfaces.Metal);
    /// <summary>
    /// Turned by 90 degrees about X and raised by 0.5, in that order: turning after the move would
    /// swing the ring away from its place.
    /// </summary>
    public static Shape RingTorus =>
        Ring(0.4f, 0.07f).Turned(90, 0, 0).At(0, 0.5f, 0).Painted(Palette.Mustard, Surfaces.Chrome);
    /// <summary>
    /// The outline begins and ends at 0 on its first axis, at heights 0 and 0.7.
    /// </summary>
    public static Shape LatheVase =>
        Lathe(
                [new(0, 0), new(0.18f, 0), new(0.25f, 0.2f), new(0.12f, 0.55f), new(0.16f, 0.7f), new(0, 0.7f)],
                sides: 20
            )
            .Painted(Palette.Denim, Surfaces.Plastic);
    /// <summary>
    /// The turn changes which side is lowest, so Standing comes after it.
    /// </summary>
    public static Shape ExtrudeWithHole =>
        Extrude(Star, 0.2f, 0.02f, Hole).Turned(90, 0, 0).Standing().Painted(Palette.Mustard);
    public static Shape SlabAndPlate =>
        Slab(Star, 0.1f, 0.02f).Painted(Palette.Stone)
        + Plate(Star).Turned(90, 0, 0).At(0, 0.1f, 0.6f).Painted(Palette.Rust);
    /// <summary>
    /// Six cross-sections of twelve points each. The half-width shrinks from 0.3 to 0.15 while Z
    /// goes from -0.6 to 0.65; the height stays between 0.1 and 0.5.
    /// </summary>
    public static Shape LoftedHull =>
        Loft([
                .. Enumerable
                    .Range(0, 6)
                    .Select(n =>
                        Enumerable
                            .Range(0, 12)
                            .Select(k => new Vector3(
                                MathF.Cos(k * MathF.Tau / 12) * (0.3f - n * 0.03f),
                                MathF.Sin(k * MathF.Tau / 12) * 0.2f + 0.3f,
                                n * 0.25f - 0.6f
                            ))
                            .ToArray()
                    ),
            ])
            .Painted(Palette.Snow, Surfaces.Paint);
    /// <summary>
    /// Eight rows of eight points. Points with the same k + row share a height, so the waves run
    /// diagonally, between 0.1 and 0.3. A sheet has no thickness, hence TwoSided.
    /// </summary>
    public static Shape SheetWave =>
        Sheet([
                .. Enumerable
                    .Range(0, 8)
                    .Select(row =>
                        Enumerable
                            .Range(0, 8)
                            .Select(k => new Vector3(
                                k * 0.15f - 0.5f,
                                0.2f + 0.1f * MathF.Sin(k + row),
                                row * 0.15f - 0.5f
                            ))
                            .ToArray()
                    ),
            ])
            .TwoSided()
            .Painted(Palette.Sage);
    /// <summary>
    /// The tube tapers from a radius of 0.05 to 0.02. The swept profile depends on t: its peak is
    /// 0.1 high at t = 0 and 0.15 at t = 1. It lies 0.5 further along Z, clear of the tube.
    /// </summary>
    public static Shape TubeAndSweep =>
        Tube(
                [new(-0.5f, 0, 0), new(-0.2f, 0.6f, 0.1f), new(0.2f, 0.3f, -0.1f), new(0.5f, 0.8f, 0)],
                0.05f,
                8,
                endRadius: 0.02f
            )
            .Painted(Palette.Rubber)
        + Sweep(
                [new(-0.5f, 0, 0.5f), new(0, 0.2f, 0.5f), new(0.5f, 0, 0.5f)],
                t => [new(-0.1f, 0), new(0, 0.1f + 0.05f * t), new(0.1f, 0)]
            )
            .Painted(Palette.Mustard);
    /// <summary>
    /// The fixed seed keeps the rock the same from one sheet to the next.
    /// </summary>
    public static Shape RockRough => Rock(new(1, 0.7f, 0.9f), seed: 3).Standing().Painted(Palette.Stone);
    /// <summary>
    /// The first opening reaches the floor like a door, from 0.3 to 0.8 along the wall; the second
    /// is a window from 1.1 to 1.7, with its sill at 0.4. That leaves 0.3 of wall on both sides of
    /// each.
    /// </summary>
    public static Shape WallWithOpenings =>
        Wall(2, 1.2f, 0.15f, new Rect(0.3f, 0, 0.5f, 0.9f), new Rect(1.1f, 0.4f, 0.6f, 0.5f))
            .Painted(Palette.Snow, Surfaces.Plaster);
    /// <summary>
    /// Mirrored belongs to the first box alone and makes a pair of it at either side. The second is
    /// divided before it is warped, because a plain box has no points between its ends that could
    /// follow the curve.
    /// </summary>
    public static Shape WarpedTaperedMirrored =>
        (
            Box(0.3f, 1, 0.3f, 0.03f).Tapered(0.4f, 0.6f).At(0.35f, 0, 0).Mirrored()
            + Box(0.2f, 0.8f, 0.2f)
                .Divided(0.1f)
                .Warped(point => point + new Vector3(MathF.Sin(point.Y * 4) * 0.1f, 0, 0))
        )
            .Standing()
            .Painted(Palette.Walnut);
    /// <summary>
    /// Around here is the shape's own method and applies to the small box only, which lies 0.5 out
    /// from the axis that the ball stands on.
    /// </summary>
    public static Shape SlicedSmoothedAround =>
        (
            Ball(0.3f, 12).Smoothed().Sliced(Vector3.UnitY, 0.1f).At(0, 0.3f, 0)
            + Box(0.1f, 0.1f, 0.5f).At(0, 0.05f, 0.5f).Around(6)
        ).Painted(Palette.Mustard);
    /// <summary>
    /// Divided first, so that there are enough points on the faces to be displaced.
    /// </summary>
    public static Shape Roughened =>
        Box(1, 0.5f, 1, 0.05f).Divided(0.08f).Roughened(0.03f, 6).Standing().Painted(Palette.Sand);
    public static Shape ShadedAndGrounded =>
        Box(0.7f, 0.9f, 0.5f).Standing().Painted(Palette.Rust, Surfaces.Rust).Shaded();

    /// <summary>
    /// Each row takes five surfaces: Swatches puts ball n at n * 0.5 - 1, from -1 to 1, so another
    /// number would leave the row off centre. A radius of 0.2 leaves gaps of 0.1.
    /// </summary>
    public static Shape Surfaces1 =>
        Swatches(Surfaces.Matt, Surfaces.Plastic, Surfaces.Metal, Surfaces.Chrome, Surfaces.Glass);
    public static Shape Surfaces2 =>
        Swatches(Surfaces.Paint, Surfaces.OldPaint, Surfaces.Grimy, Surfaces.Rust, Surfaces.Wood);
    public static Shape Surfaces3 =>
        Swatches(Surfaces.Planks, Surfaces.Plaster, Surfaces.Concrete, Surfaces.Stone, Surfaces.Bricks);
    public static Shape Surfaces4 =>
        Swatches(Surfaces.FloorTiles, Surfaces.RoofTiles, Surfaces.Corrugated, Surfaces.Cloth, Surfaces.Glow);

    /// <summary>
    /// A point on the unit circle: 0 degrees gives (1, 0) and 90 degrees gives (0, 1).
    /// </summary>
    static Vector2 Around(float degrees) => new(MathF.Cos(Maths.Radians(degrees)), MathF.Sin(Maths.Radians(degrees)));

    // Five balls side by side, pale so that the surface itself shows.
    static Shape Swatches(params Material[] surfaces) =>
        Shape.Join(
            surfaces.Select((surface, n) => Ball(0.2f, 16).At(n * 0.5f - 1, 0.2f, 0).Painted(Palette.Snow, surface))
        );
}
