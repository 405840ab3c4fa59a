using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Game.Tests;

public class FoodTests
{
    static float Bite(ediblescript food) => food.Eat(out _, out _, out _, playSound: true, auto: false);

    [Fact]
    public void Each_bite_is_one_portion_and_one_past_the_last_gives_nothing()
    {
        using var game = Play.NewGame();
        var sausage = game.Spawn(Id.kolbasz).food!;
        sausage.destroyOnEnd = false;

        float[] bites = [.. Enumerable.Range(0, 6).Select(_ => Bite(sausage))];

        Assert.All(bites[..5], bite => Assert.Equal(sausage.foodValue / 5, bite, 5));
        Assert.Equal(0, bites[5]);
        Assert.Equal(5, sausage.index);
        Assert.All(sausage.parts, part => Assert.False(part.Active));
    }

    [Fact]
    public void A_shot_splits_a_whole_one_into_three_and_two()
    {
        using var game = Play.NewGame();
        var bacon = game.Spawn(Id.szalonna);

        bacon.food!.Shot(onlySeparate: false);
        game.Step(2);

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
        Assert.Equal(
            Enumerable.Range(0, 5).Select(portion => portion == eaten),
            sausage.parts.Select(part => part.Active)
        );
    }
}
