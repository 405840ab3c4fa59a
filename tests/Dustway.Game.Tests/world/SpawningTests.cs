/*
 * Exercises what puts items into the world: spawn points, boxes, crates, buried finds, paintings
 * and lists of chances. Most tests add one script to a Spot, call its spawning method directly and
 * read the outcome from Made, without letting a frame pass. The crate test instead goes through
 * the whole game, with waiting, saving and loading. The game and the At helper come from Yard.
 */
using Dustway.Content;
using static Dustway.Game.itemdatabase;

namespace Dustway.Game.Tests;

public class SpawningTests : Yard
{
    /// <summary>
    /// Makes a new node at each use, so a test that needs the same node twice must keep it in a
    /// variable.
    /// </summary>
    Node Spot => new("Spot") { Position = At(0, 0, 20) };

    /// <summary>
    /// Searches the game again at each read and leaves out items lying 10 or more below the yard's
    /// zero height. Buried things, at most 0.5 down, still count.
    /// </summary>
    List<tosaveitemscript> Made => [.. game.Items.Where(item => item.Node.Position.Y > At(0, -10, 0).Y)];

    static spawnInBoxScript.boxspawnclass[] Books =>
        [
            new() { category = nameof(i.gold), itemNameInsteadOfCategory = true },
            new()
            {
                category = nameof(i.book),
                itemNameInsteadOfCategory = true,
                chance = 1,
            },
        ];

    /// <summary>
    /// Six rolls at chance 1 give six monsters; peaceful mode 2 gives none even at chance 1, and
    /// chance 0 gives none in normal mode.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 6)]
    [InlineData(2, 1, 0)]
    [InlineData(0, 0, 0)]
    public void A_point_rolls_its_chance_and_peaceful_mode_leaves_out_the_monsters(
        int peacefulEnemies,
        float chance,
        int monsters
    )
    {
        game.Manager.GSettings.peacefulEnemies = peacefulEnemies;
        var point = Spot.Add(
            new newRandomStuffSpawnScript
            {
                chanceToSpawn = chance,
                items = [new() { prefab = nameof(k.humanmonster) }],
            }
        );
        for (int roll = 0; roll < 6; roll++)
            point.Spawn();

        Assert.Equal(Enumerable.Repeat(i.munkas01, monsters), Made.Select(item => (i)item.id));
    }

    [Fact]
    public void A_point_puts_the_thing_at_its_place_and_skips_names_it_does_not_know_and_other_holidays()
    {
        // Set 3 aside from the point, so that the final position shows whether the place was used
        // or the point itself.
        var place = Spot.Child("Place", Vector3.Right * 3);
        newRandomStuffSpawnScript Point(string name) =>
            Spot.Add(
                new newRandomStuffSpawnScript
                {
                    items =
                    [
                        new()
                        {
                            isitem = true,
                            prefab = name,
                            places = [new() { T = place }],
                        },
                    ],
                }
            );
        Point("no such thing").Spawn();
        var seasonal = Point(nameof(i.pumpkin));
        (seasonal.holiday, Platform.Now) = (mainscript.holiday.halloween, new(2026, 6, 1));
        seasonal.Spawn();
        Point(nameof(i.book)).Spawn();

        // Three points have spawned, but Single accepts only one item, so the unknown name and the
        // pumpkin out of season must have made nothing.
        Assert.Equal((i.book, place.Position), Made.Select(item => ((i)item.id, item.Node.Position)).Single());
    }

    [Fact]
    public void A_box_gives_its_content_once_when_first_opened()
    {
        var box = Spot.Add(new spawnInBoxScript { spawn = Books });
        box.FStart();
        Assert.Empty(Made);

        box.Opened();
        // Counted after the first opening, so that anything added by the second opening or by the
        // direct Spawn shows as a longer list.
        int count = Made.Count;
        box.Opened();
        box.Spawn();
        Assert.NotEmpty(Made);
        Assert.Equal(Enumerable.Repeat(i.book, count), Made.Select(item => (i)item.id));
    }

    [Fact]
    public void A_new_crate_is_full_at_once_and_a_load_neither_empties_nor_refills_it()
    {
        var crate = game.Spawn(i.box01, game.RoadAt(30) + Vector3.Up * 0.4f);
        game.Wait(2);
        var inside = Inside(crate);
        Assert.NotEmpty(inside);

        // The crate is found again by its saved id after the load, and its content is compared by
        // ids too, so a refill with new items of the same kinds would show.
        int key = crate.idInSave;
        game.SaveAndLoad().Wait(2);
        Assert.Equal(inside, Inside(game.Item(key)!));

        List<int> Inside(tosaveitemscript box) =>
            [
                .. game
                    .Items.Where(item => item != box && Vector3.Distance(item.Node.Position, box.Node.Position) < 0.6f)
                    .Select(item => item.idInSave)
                    .Order(),
            ];
    }

    [Fact]
    public void Buried_things_lie_in_a_ring_under_the_surface()
    {
        // Kept in a variable because the same node is both the owner of the script and the centre
        // of the ring.
        var centre = Spot;
        centre
            .Add(
                new undergroundSpawnScript
                {
                    center = centre,
                    chance = 1,
                    minCount = 3,
                    maxCount = 3,
                    minRadius = 5,
                    maxRadius = 8,
                    minOffsetty = -0.5f,
                    maxOffsetty = -0.3f,
                    spawn = Books,
                }
            )
            .Spawn();

        Assert.Equal(3, Made.Count);
        Assert.All(Made, item => Assert.True(item.buried));
        // The distance includes the depth: 8 out and 0.5 down is about 8.02, hence the margin
        // above maxRadius.
        Assert.All(Made, item => Assert.InRange(Vector3.Distance(item.Node.Position, centre.Position), 5, 8.1f));
    }

    [Fact]
    public void Paintings_get_each_picture_in_turn_and_one_without_any_stays_blank()
    {
        var dealer = Spot.Add(new paintingMain { defindex = [0, 1, 2] });
        // Three draws must use up the three indices without a repeat; sorting allows them to come
        // in any order.
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 3).Select(_ => dealer.GetRandom()).Order());

        var painting = Spot.Add(
            new paintingScript
            {
                r = Spot.Show(Shapes.Box(1, 1, 0.1f)),
                defmat = new(),
                index = -1,
            }
        );
        // No main is set yet, so there is no picture to take and the default material stays.
        painting.Refresh();
        Assert.Same(painting.defmat, painting.r.Material);

        painting.main = dealer;
        painting.Refresh();
        Assert.NotSame(painting.defmat, painting.r.Material);
    }

    [Fact]
    public void A_list_of_chances_gives_the_first_template_above_the_number()
    {
        var list = Spot.Add(new stuffspawn { items = [new(Scenery.Oak, 0.2f), new(Scenery.Agave, 1)] });

        // 0.1 is below Oak's 0.2; 0.2 itself is not, so it goes on to Agave. Nothing lies above 1,
        // and 0 gives null although Oak's chance is higher.
        Assert.Equal([null, Scenery.Oak, Scenery.Agave, null], ((float[])[0, 0.1f, 0.2f, 1]).Select(list.randomItem));
        Assert.NotNull(list.randomItem());
    }
}
