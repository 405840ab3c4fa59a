/*
 * Makes landmarks out of generated shapes and offers them as templates. Methods such as RadioMast
 * and JumpRamp return only a shape; Tower and Solid wrap one in a template whose setup builds it
 * once and uses it for both display and collision. Tower also adds a beacon and, on request, a
 * ladder. The maze goes another way: LayMaze hands wall and post templates to mazescript and sets
 * the loot points itself, both measured from the two maze constants.
 */
using Dustway.Game;
using static Dustway.Content.Furniture;
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>What stands on the horizon or lies out in the open, and is no building: towers, the maze and ramps.</summary>
public static class Landmarks
{
    public const float WaterTowerDeck = 12;
    const float MazeCell = 4;
    const int MazeCells = 9;

    /// <summary>
    /// The number goes to the beacon as its height and is set by hand, so it has to follow the
    /// shape: the mast's lamp sits at 63, under its 64. Set climbed only for a tower whose deck is
    /// at WaterTowerDeck, because the ladder is placed by that constant.
    /// </summary>
    public static Template[] Towers { get; } =
    [
        Tower("Radio mast", 64, RadioMast),
        Tower("Water tower", 20, WaterTower, climbed: true),
        Tower("Wind pump", 16, WindPump),
        Tower("Watchtower", 16, Watchtower, climbed: true),
    ];

    /// <summary>About 36 m square, on level ground of its own. Its one way in is at the front of its -x, -z corner.</summary>
    public static Template Maze { get; } = new("Maze", LayMaze);

    public static Template Ramp { get; } = Solid("Ramp", JumpRamp);

    internal static Shape WaterTower()
    {
        const float Deck = WaterTowerDeck;
        var tank = Lathe(Points(0, Deck, 2.2f, Deck, 2.2f, Deck + 3.6f, 2.4f, Deck + 3.6f, 0, Deck + 5), 14).Painted(Bone, Surfaces.OldPaint) + Cylinder(2.22f, 0.9f, 14).At(0, Deck + 2.2f, 0).Painted(Teal, Surfaces.OldPaint);
        var steel = Lattice(2.6f, 1.9f, Deck, 3, 0.18f) + Cylinder(0.3f, Deck, 8).Solid().At(0, Deck / 2, 0) + Gallery(3.4f).At(0, Deck, 0);
        // A square looks the same after 90 degrees, so three of them, turned by 0, 120 and 240,
        // lie 30 degrees apart and together come close to the round tank.
        return tank + steel.Painted(Rust, Surfaces.Rust) + Bulk(3.6f, 4, 3.6f).At(0, Deck, 0).Around(3);
    }

    static Shape RadioMast()
    {
        const float Height = 54;
        var mast = Lattice(3.2f, 0.4f, Height, 10, 0.28f) + Rod(new(0, Height, 0), new(0, Height + 9, 0), 0.12f);
        // The second coat covers facets whose centre lies in an even band, so it must come after
        // the first. A centre at 5 gives 0 and turns Cherry; one at 12 gives 1 and stays Chalk. A
        // band of 10.8 spans two of the 5.4 high bays, which keeps each diagonal brace in one
        // band.
        var banded = mast.Painted(Chalk, Surfaces.OldPaint).Painted(facet => (int)(facet.Centre.Y / 10.8f) % 2 == 0, Cherry);
        var dish = Lathe(Points(0, 0, 0.9f, 0.2f, 1.3f, 0.6f, 0, 0.7f), 10).Turned(x: 90).At(0, 0, 1).Painted(Bone);
        var hut = Box(3, 3.4f, 2.4f).Solid().At(6, 0.7f, 0).Painted(Concrete, Weathered.Bricks) + Box(3.4f, 0.15f, 2.8f).At(6, 2.45f, 0).Painted(Iron, Weathered.Paving) + Box(0.9f, 2, 0.06f, 0).At(6, 1, 1.2f).Painted(Moss, Surfaces.OldPaint);
        return banded + dish.At(0, 42, 0) + dish.Turned(y: 130).At(0, 36, 0) + hut + Ball(0.45f, 6).At(0, Height + 9, 0).Painted(RedLight, Surfaces.Glow);
    }

    static Shape WindPump()
    {
        const float Hub = 12.5f;
        var blade = Plate(Points(-0.1f, 0.7f, 0.1f, 0.7f, 0.3f, 2.3f, -0.3f, 2.3f)).Turned(y: 25).TwoSided();
        var wheel = blade.Around(16, Vector3.Forward) + (Ring(1.7f, 0.03f, 16, 3) + Ring(0.8f, 0.03f, 12, 3) + Box(3.4f, 0.04f, 0.04f, 0).Around(3)).Turned(x: 90);
        var tail = Rod(new(0, 0, 0.8f), new(0, 0, -2.2f), 0.07f) + Profile(Points(-1.8f, -0.25f, -1.8f, 0.25f, -3.4f, 0.75f, -3.4f, -0.75f), 0.03f);
        var cistern = Lathe(Points(2, -1, 2, 1, 1.92f, 1, 1.92f, 0.25f, 0, 0.25f), 12).Solid().At(4.2f, 0, 0).Painted(Steel, Surfaces.Corrugated);
        return Lattice(1.5f, 0.2f, Hub, 5, 0.1f).Painted(Rust, Surfaces.Rust) + wheel.At(0, Hub, 0.8f).Painted(Steel, Surfaces.OldPaint) + tail.At(0, Hub, 0).Painted(Brick, Surfaces.OldPaint) + cistern;
    }

    static Shape Watchtower()
    {
        const float Deck = WaterTowerDeck;
        var cabin = Legs(3.8f, 3.8f, 2.5f, 0.16f, solid: true).At(0, Deck, 0) + Lattice(2.8f, 2, Deck, 3, 0.26f) + Gallery(3.4f).At(0, Deck, 0);
        var roof = Lathe(Points(0, 0, 3.8f, 0, 0, 1.7f), 4).Smoothed(10).Turned(y: 45).At(0, Deck + 2.5f, 0);
        return Wooden(cabin, Driftwood) + Roofs.Tin(Rust).On(roof);
    }

    /// <summary>A square deck with a rail, open in the middle of its front for a ladder.</summary>
    static Shape Gallery(float half)
    {
        // One side, laid out at +z and then turned onto the other three. Its posts stand at -half,
        // -half / 2, 0 and half / 2; the corner at +half is left to the next side or to the front.
        var rail = Box(2 * half, 0.07f, 0.07f, 0).At(0, 0.55f, half).Repeated(2, new(0, 0.5f, 0)) + Box(0.07f, 1.05f, 0.07f, 0).At(-half, 0.52f, half).Repeated(4, new(half / 2, 0, 0)) + Bulk(2 * half, 1.1f, 0.08f).At(0, 0, half);
        float wing = half - 0.55f;
        // With half at 3.4 a wing runs from x 0.55 to 3.4. Mirrored, the two leave a gap of 1.1,
        // and Tower puts its ladder just before it at z 3.5.
        var front = Box(wing, 0.07f, 0.07f, 0).At(0, 0.55f, 0).Repeated(2, new(0, 0.5f, 0)) + Box(0.07f, 1.05f, 0.07f, 0).At(wing / 2, 0.52f, 0).Mirrored() + Bulk(wing, 1.1f, 0.08f);
        return Box(2 * half, 0.16f, 2 * half, 0).Solid().At(0, -0.08f, 0) + rail.Turned(y: 90) + rail.Turned(y: 180) + rail.Turned(y: 270) + front.At(half - wing / 2, 0, half).Mirrored();
    }

    /// <summary>Four legs that lean together, cross-braced in bays. They reach under the ground, for slopes.</summary>
    static Shape Lattice(float footHalf, float topHalf, float height, int bays, float bar)
    {
        // The leg starts 2.5 below ground, at a negative share, so Corner must not clamp. For the
        // water tower the share is about -0.21 and the foot comes out at 2.75, in line with the
        // lean; clamped, it would stop at 2.6 and bend the leg.
        List<Shape> side = [Beam(Corner(-2.5f / height), Corner(1), bar, bar, solid: true)];
        for (int bay = 0; bay < bays; bay++)
        {
            var (low, high) = (Corner((float)bay / bays), Corner((bay + 1f) / bays));
            side.Add(Beam(low, high.WithX(-high.X), bar / 2, bar / 2).Mirrored() + Beam(high, high.WithX(-high.X), bar / 2, bar / 2));
        }
        return Shape.Join(side).Around(4);

        Vector3 Corner(float share) => new Vector3(Maths.LerpUnclamped(footHalf, topHalf, share)).WithY(height * share);
    }

    static Template Tower(string name, float height, Func<Shape> build, bool climbed = false) =>
        new(
            name,
            root =>
            {
                var shape = build();
                root.Show(shape, shade: false);
                root.Collide(shape);
                root.Add(new materialChangeScript());
                Beacon.AddTo(root, developerBaconScript.baconType.tower, height);
                if (climbed)
                    Yard.AddLadder(root.Child("Ladder", new(0, -2, 3.5f)), WaterTowerDeck + 2);
            }
        );

    static Template Solid(string name, Func<Shape> build) =>
        new(
            name,
            root =>
            {
                var shape = build();
                root.Show(shape);
                root.Collide(shape);
            }
        );

    static Shape JumpRamp()
    {
        var deck = Box(3.4f, 0.1f, 7.2f, 0).Mapped().Solid().Turned(x: -11).At(0, 0.55f, 0);
        // At 11 degrees the deck climbs 0.39 over the 2 m between trestles, hence the step in n.
        // The leg tops come to 0.39, 0.78 and 1.17, just inside the deck's thickness. A new tilt
        // needs a new step.
        var trestles = Enumerable.Range(1, 3).Select(n => Legs(3, 0.01f, n * 0.39f + 0.5f, 0.16f).At(0, -0.5f, n * 2 - 2.7f) + Box(3.2f, 0.14f, 0.1f, 0).At(0, n * 0.39f - 0.1f, n * 2 - 2.7f));
        return deck.Painted(Timber, Surfaces.Planks) + Wooden(Shape.Join(trestles), Driftwood);
    }

    static void LayMaze(Node root)
    {
        const float Half = MazeCell * MazeCells / 2;
        var wall = Solid("Maze wall", () => Box(MazeCell, 4, 0.5f, 0).Solid().At(0, 1, 0).Painted(Sand, Weathered.Bricks).Grounded(2) + Box(MazeCell, 0.14f, 0.64f, 0).At(0, 3.05f, 0).Painted(Stone, Weathered.Paving));
        var post = Solid("Maze post", () => Box(0.9f, 4.4f, 0.9f, 0).Solid().At(0, 1.2f, 0).Painted(Clay, Weathered.Bricks).Grounded(2) + Box(1.1f, 0.4f, 1.1f, 0).Tapered(0.3f, 0.3f).At(0, 3.6f, 0).Painted(Stone, Weathered.Paving));
        // Half is 18, so this is x -16, z -14: half a cell in from one edge, a whole cell from the
        // other.
        root.Child("Walls", new(MazeCell / 2 - Half, 0, MazeCell - Half)).Add(new mazescript { width = MazeCells, height = MazeCells, size = MazeCell, Gwall = wall, Gcorner = post });
        var marker = root.Child("Level ground");
        marker.LocalScale = new(Half * 3 + 8, 1, 1);
        root.Add(new terrainHeightAlignToBuildingScript { helpPosCoords = [marker], range2 = [2.5f] });
        root.Add(new buildingscript { bacon = Beacon.AddTo(root, developerBaconScript.baconType.building, 10) });
        foreach (float x in (float[])[-1, 1])
            root.Child("Spawn point", new(x * (Half - MazeCell / 2), 0, Half - MazeCell / 2)).Add(Loot.Treasure.Sure().NewPoint(turned: true));
        // Stays at the origin, which is the middle of a cell only while MazeCells is odd.
        root.Child("Spawn point").Add(Loot.Lurker.NewPoint(turned: true));
    }
}
