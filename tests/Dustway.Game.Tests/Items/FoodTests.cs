/*
 * Checks how food counts, shows, splits, saves and burns down its portions, each test in a game of
 * its own. The common measure is the food's index, the number of portions already eaten, read
 * beside the parts, of which the one at that index is shown. Some tests call Eat or Shot on the
 * food directly, while the clicking test goes through the player's hand and the mouse button.
 */
using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Game.Tests;

public class FoodTests
{
    /// <summary>
    /// Returns the food value that one bite gives; the three out values are not needed here.
    /// </summary>
    static float Bite(ediblescript food) => food.Eat(out _, out _, out _, playSound: true, auto: false);

    [Fact]
    public void Each_bite_is_one_portion_and_one_past_the_last_gives_nothing()
    {
        using var game = Play.NewGame();
        var sausage = game.Spawn(Id.kolbasz).food!;
        // The sausage must outlast its last portion, as its index and parts are read after that.
        sausage.destroyOnEnd = false;

        // Five portions and one bite more, so bites[5] is the one with nothing left to take.
        float[] bites = [.. Enumerable.Range(0, 6).Select(_ => Bite(sausage))];

        Assert.All(bites[..5], bite => Assert.Equal(sausage.foodValue / 5, bite, 5));
        Assert.Equal(0, bites[5]);
        Assert.Equal(5, sausage.index);
        Assert.All(sausage.parts, part => Assert.False(part.Active));
    }

    [Fact]
    public void Four_clicks_eat_four_portions_and_feed_the_player()
    {
        using var game = Play.NewGame();
        var sausage = game.TakeInHand(Id.kolbasz);
        game.Player.survival.food = 0.2f;

        for (int click = 0; click < 4; click++)
        {
            game.Tap(inputscript.IN.lmb);
            game.Wait(0.6f);
        }

        Assert.Equal(4, sausage.food!.index);
        // Index 4 means portions 0 to 3 are gone, so parts[4] alone is shown.
        Assert.True(sausage.food.parts.Count(part => part.Active) == 1 && sausage.food.parts[4].Active);
        Assert.True(game.Player.survival.food > 0.2f);
    }

    [Fact]
    public void A_shot_splits_a_whole_one_into_three_and_two()
    {
        using var game = Play.NewGame();
        var bacon = game.Spawn(Id.szalonna);

        bacon.food!.Shot(onlySeparate: false);
        game.Step(2);

        // Turns portions eaten into portions left and sorts them, so it does not matter which
        // piece is listed first: indexes 2 and 3 give 3 and 2, then [2, 3].
        var pieces = game.ItemsOf(Id.szalonna).Select(item => 5 - item.food!.index).Order();
        Assert.Equal([2, 3], pieces);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    [InlineData(99, 5)]
    public void A_saved_count_of_portions_eaten_is_kept_within_the_portions_there_are(int saved, int eaten)
    {
        using var game = Play.NewGame();
        var sausage = game.Spawn(Id.kolbasz).food!;
        sausage.destroyOnEnd = false;

        new save_food { index = saved, hp = 1 }.SetTosave(sausage);

        Assert.Equal(eaten, sausage.index);
        // With 5 eaten no portion from 0 to 4 matches, so every part must be hidden.
        Assert.Equal(
            Enumerable.Range(0, 5).Select(portion => portion == eaten),
            sausage.parts.Select(part => part.Active)
        );
    }

    [Fact]
    public void A_cigarette_glows_while_drawn_on_shortens_by_itself_and_a_half_empty_bottle_stays_half_empty()
    {
        using var game = Play.NewGame();
        var cigarette = game.Spawn(Id.szalcigi);
        var smoke = cigarette.food!;
        var (tip, length) = (smoke.ember!.feny!, smoke.parts[0].LocalScale);
        float unlit = tip.Intensity;
        for (int frame = 0; frame < 30; frame++)
        {
            Bite(smoke);
            game.Step();
        }
        float drawn = tip.Intensity;
        float afterDraw = smoke.hp;
        // Nobody draws during these 20 seconds, so a further fall in hp is the cigarette's own
        // burning.
        game.Wait(20);

        Assert.True(drawn > unlit && tip.Enabled, $"the tip went from {unlit} to {drawn}");
        Assert.True(afterDraw < 1 && smoke.hp < afterDraw, "it burns on by itself");
        Assert.NotEqual(length, smoke.parts[0].LocalScale);

        var beer = game.Spawn(Id.beer);
        beer.tanks[0].F.fluids = [new(mainscript.fluidenum.alcohol, 0.25f)];
        // Keys and hp are noted before the load, after which the items are looked up afresh by
        // key.
        var (beerKey, smokeKey, burnt) = (beer.idInSave, cigarette.idInSave, smoke.hp);
        game.SaveAndLoad();

        Assert.Equal(0.25f, game.Item(beerKey)!.tanks[0].F.GetAmount(), 3);
        // It may burn a little further around the save, so slightly less is accepted but never
        // more.
        Assert.InRange(game.Item(smokeKey)!.food!.hp, burnt - 0.05f, burnt);
    }
}
