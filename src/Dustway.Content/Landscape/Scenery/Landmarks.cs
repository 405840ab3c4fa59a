/*
 * Defines templates for four towers and a maze that can be placed in the landscape. Tower turns a
 * shape function into a template with a detailed and a distant version, while Maze hands its wall
 * and post templates to a mazescript. Both then call Settle, which attaches the levelling and
 * building scripts, and Find, which puts down the loot points.
 */
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The towers and the maze. Each levels its own ground, and has something lying there for whoever goes to look.</summary>
public static class Landmarks
{
    /// <summary>
    /// 7 cells of 3 m make the maze 21 m wide, so the 36 m passed to Settle leaves 7.5 m of margin
    /// on every side.
    /// </summary>
    const int MazeCells = 7;
    const float MazeCell = 3;

    public static readonly Template RadioMast = Tower("Radio Mast", Towers.RadioMast, 22, Loot.Electronics, Loot.Meal);
    public static readonly Template WaterTower = Tower(
        "Water Tower",
        Towers.WaterTower,
        16,
        Loot.Filled(itemdatabase.i.gascan, mainscript.fluidenum.water, 4, 15),
        Loot.Junk
    );
    public static readonly Template WindPump = Tower("Wind Pump", Towers.WindPump, 14, Loot.Tools, Loot.Remains);
    public static readonly Template Derrick = Tower("Derrick", Towers.Derrick, 25, Loot.Cans, Loot.Cans);

    static readonly Template MazeWall = new(
        "Maze Wall",
        node =>
        {
            // The wall reaches from -0.6 to 2.6 m and the clay coping lies on top of it. The
            // coping is added for display alone and is left out of the collider.
            var wall = Box(MazeCell, 3.2f, 0.35f, 0)
                .Solid()
                .At(0, 1, 0)
                .Painted(Palette.Bone, Surfaces.Plaster)
                .Grounded(1.4f);
            node.ShowLevels(
                (700, wall + Box(MazeCell, 0.12f, 0.47f, 0).At(0, 2.66f, 0).Painted(Palette.Clay, Surfaces.Plaster))
            );
            node.Collide(wall);
        }
    );

    static readonly Template MazePost = new(
        "Maze Post",
        node =>
        {
            // Rises to 2.9 m, 0.3 m above the walls, which hides the joints where they meet. The
            // cap starts at that height and does not collide.
            var post = Box(0.6f, 3.5f, 0.6f, 0).Solid().At(0, 1.15f, 0).Painted(Palette.Clay, Surfaces.Bricks);
            node.ShowLevels(
                (
                    400,
                    post
                        + Lathe(Outlines.Points(0, 0, 0.55f, 0, 0, 0.4f), 4)
                            .Turned(y: 45)
                            .At(0, 2.9f, 0)
                            .Painted(Palette.Bone)
                )
            );
            node.Collide(post);
        }
    );

    /// <summary>The prize lies in the corner farthest from the way in.</summary>
    public static readonly Template Maze = new(
        "Maze",
        node =>
        {
            // The distance from the middle of the maze to the centre of an outermost cell: 6 * 3 /
            // 2 = 9. The prize at (half, half) therefore lies in the middle of a corner cell.
            float half = (MazeCells - 1) * MazeCell / 2;
            node.Child("Walls", new(-half, 0, MazeCell / 2 - half))
                .Add(
                    new mazescript
                    {
                        width = MazeCells,
                        height = MazeCells,
                        size = MazeCell,
                        Gwall = MazeWall,
                        Gcorner = MazePost,
                    }
                );
            Settle(node, levelWidth: 36, height: 8);
            Find(node, new(half, 0.05f, half), Loot.Treasure.Sure());
        }
    );

    public static Template[] All => [RadioMast, WaterTower, WindPump, Derrick, Maze];

    /// <summary>
    /// The shape function is called with true for the near version and false for the distant one.
    /// Levels go in from near to far, and float.MaxValue gives the last one no end.
    /// </summary>
    static Template Tower(string name, Func<bool, Shape> shape, float levelWidth, Loot oneFind, Loot another) =>
        new(
            name,
            node =>
            {
                // Kept in a local because drawing, collision and the beacon's height all use this
                // one shape, so a taller model raises its beacon by itself.
                var full = shape(true);
                var levels = node.Add(new DetailLevels());
                node.Add(new lodisablescript());
                levels
                    .Add(170, node.Show(full, shade: false))
                    .Add(float.MaxValue, node.Show(shape(false), shade: false));
                node.Collide(full);
                Settle(node, levelWidth, full.Bounds.Max.Y);
                Find(node, new(-1, 0.05f, -0.9f), oneFind);
                Find(node, new(-1, 0.05f, 0.9f), another);
            }
        );

    /// <summary>
    /// The marker has nothing to show: its scale carries the width in metres to the script that
    /// aligns the ground.
    /// </summary>
    static void Settle(Node node, float levelWidth, float height)
    {
        var marker = node.Child("Footprint");
        marker.LocalScale = new(levelWidth);
        node.Add(new terrainHeightAlignToBuildingScript { helpPosCoords = [marker] });
        node.Add(new buildingscript { bacon = Beacon.AddTo(node, developerBaconScript.baconType.tower, height) });
        node.Add(new RandomSpawnedObjScript());
    }

    static void Find(Node node, Vector3 at, Loot loot) => node.Child("Find", at).Add(loot.NewPoint(turned: true));
}
