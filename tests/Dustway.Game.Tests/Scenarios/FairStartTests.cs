namespace Dustway.Game.Tests;

public class FairStartTests
{
    /// <summary>Seeds and frame rates at which evil rabbits have come: born a few metres off, or biting within five minutes.</summary>
    public static TheoryData<int, int> Starts =>
        new()
        {
            { 2, 20 },
            { 2, 60 },
            { 2024, 60 },
            { 7, 5 },
        };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_new_player_standing_at_the_house_lives_through_the_first_minutes_and_hears_each_biter_coming(
        int seed,
        int framesASecond
    )
    {
        using var game = Play.NewGame(seed, prepare: game => game.FrameSeconds = 1f / framesASecond);
        var roared = new Dictionary<nyulscript, (float When, float Metres)>();
        var (roaring, bitten) = (new HashSet<nyulscript>(), new HashSet<nyulscript>());
        float start = Time.Now;

        while (Time.Now - start < 300 && !game.Player.died)
        {
            game.Step();
            foreach (var rabbit in Scene.All<nyulscript>())
            {
                if (!rabbit.roaring)
                    roaring.Remove(rabbit);
                else if (roaring.Add(rabbit))
                    roared[rabbit] = (Time.Now, game.DistanceTo(rabbit.Node.Position));
                if (!rabbit.playerDeathTrigger.Active || !bitten.Add(rabbit))
                    continue;
                // Its last roar came from within the 60 m that a sound in the world carries, and left the player
                // seconds to turn and run.
                Assert.True(roared.TryGetValue(rabbit, out var roar), "it bit without a roar");
                Assert.True(roar.Metres is > 25 and < 60, $"it roared {roar.Metres:F0} m off");
                Assert.True(Time.Now - roar.When > 4, $"it bit {Time.Now - roar.When:F1} s after its roar");
            }
        }

        Assert.True(Time.Now - start > 180, $"killed after {Time.Now - start:F0} s");
    }
}
