/*
 * Checks the player's body over time: hunger, thirst, waste, wounds, death and what comes after
 * it. Yard supplies the game and the level slab, and Body reaches the survival state that most
 * tests set directly instead of waiting for it to run down. Deaths come from a fall, from the F9
 * key or from calling Player.Death, and leave a ragdoll item, which the tests look up through
 * game.ItemsOf. Game time must pass between cause and check, because the body changes as the game
 * steps.
 */
using Dustway.Content;
using static Dustway.Game.inputscript;

namespace Dustway.Game.Tests;

public sealed class LifeTests : Yard
{
    survivalscript Body => Player.survival;

    [Fact]
    public void The_body_burns_what_it_has_but_not_in_a_pause_and_starves_without()
    {
        Assert.Equal(0.75f, Body.food / Body.maxFood, 0.01f);
        Assert.Equal(0.6f, Body.water / Body.maxWater, 0.01f);
        Assert.Equal(0.5f, Body.shit / Body.maxShit, 0.01f);
        // The first Escape pauses and the second resumes. Water is read inside the pause, so it
        // can be compared exactly after a second of waiting.
        float water = game.Escape().Player.survival.water;
        game.Wait(1);
        Assert.Equal(water, Body.water);

        game.Escape();
        (Body.food, Body.water) = (0, 0);
        game.Wait(3);
        // Both damages are rates per second and add up, so three seconds without food and water
        // cost three times their sum.
        Assert.Equal(Body.maxHp - 3 * (Body.foodDamage + Body.waterDamage), Body.hp, 0.002f);

        // The stomach is empty here and the meal is 0.2 more than it can hold, so food has to stop
        // at maxFood.
        Body.Eat(Body.maxFood + 0.2f, 0.1f, 0, 0);
        game.Wait(8);
        Assert.Equal(Body.maxFood, Body.food, 0.01f);
        Assert.Equal(0.8f, Body.shit, 0.01f);
    }

    [Fact]
    public void The_bladder_and_the_bowel_can_be_emptied()
    {
        game.Hold(IN.piss).Wait(1);
        Assert.True(Player.piss.ps!.Count > 0);
        game.Expect(() => Player.bladder.F.GetAmount() <= 0.01f, "the bladder is empty");
        game.LetGo(IN.piss);

        float full = Body.shit;
        // A tap does not have to succeed, so it is repeated, at most 40 times, until the item
        // appears. Stopping at once keeps the count at one and the cost at a single 0.3 of
        // maxShit.
        for (int tries = 0; tries < 40 && game.ItemsOf(itemdatabase.i.turd).Count == 0; tries++)
            game.Tap(IN.burpfart).Wait(0.5f);
        Assert.Single(game.ItemsOf(itemdatabase.i.turd));
        Assert.Equal(full - 0.3f * Body.maxShit, Body.shit, 0.01f);
    }

    [Fact]
    public void A_wound_bleeds_less_and_less_and_then_is_gone()
    {
        var hole = Tanks.Leak.Create(Player.Node.Position + Vector3.Forward * 0.3f, Quaternion.Identity, Player.Node);
        var cap = hole.Get<tankcapscript>()!;
        (cap.Tank, cap.radius, cap.noAngle) = (Body.blood, 0.7f, true);
        // The wound is assembled by hand: a leak on the player's node, a cap that draws on the
        // blood, and a record with 4 hp that is still there after 3.1 s and used up a second
        // later.
        Body.wounds.Add(new(hole, cap) { hp = 4, starthp = 4 });
        game.Wait(3.1f);
        float left = Body.hp;
        game.Wait(1);

        Assert.InRange(left, 1, Body.maxHp - 0.05f);
        // The variable hole is never cleared; the comparison holds because a destroyed node equals
        // null, so Assert.Null would not do here.
        Assert.True(Body.hp >= left && hole == null && Body.wounds.Count == 0);
    }

    [Fact]
    public void A_long_fall_kills_once_drops_the_hat_leaves_a_corpse_and_ends_in_the_menu()
    {
        var hat = Thing(describe: item => item.With(new wearable { tipus = wearableType.hat }));
        Player.Wear(hat);
        // The chained assignment dyes the shirt and keeps the colour, by which the corpse is later
        // recognised as wearing the player's outfit.
        var shirt = Player.outfit.SegmentsOf(0).Single(segment => segment.name == "Shirt").Ccolor = Palette.Plum;
        game.StandAt(At(0, 4, 0)).Wait(2);
        Assert.False(Player.died);

        game.StandAt(At(0, 12, 0)).Expect(() => Player.died, "the fall kills", 3);
        float diedAt = game.Manager.deathTime;
        game.Wait(4);
        // A second death must change nothing: there is still one ragdoll, and deathTime is as it
        // was.
        Player.Death();

        var corpse = Assert.Single(game.ItemsOf(itemdatabase.i.ragdoll));
        Assert.Contains(corpse.Node.Get<playermodeloutfitscript>()!.SegmentsOf(0), segment => segment.Ccolor == shirt);
        Assert.All(corpse.Node.AllBelow<Body>(), limb => Assert.InRange(limb.Node.Position.Y - At(0, 0, 0).Y, 0, 0.6f));
        Assert.InRange(Eyes.Y, 0, 0.6f);
        Assert.InRange(hat.Node.Position.Y - At(0, 0, 0).Y, 0, 0.3f);
        Assert.Equal(diedAt, game.Manager.deathTime);
        game.Expect(() => Scene.Name == mainscript.MenuScene, "the menu is back", 11);
    }

    [Fact]
    public void The_dead_look_along_the_corpse_from_above_it_and_not_at_its_own_face()
    {
        game.Wait(1);
        Player.Death();
        game.Wait(3);

        var corpse = Assert.Single(game.ItemsOf(itemdatabase.i.ragdoll)).Node;
        var view = Player.mainCam.Node.Position;
        float unseen = corpse.Get<playermodeloutfitscript>()!.distance;
        var eyes = corpse.AllBelow<bulgingeyesScript>().SelectMany(bulging => bulging.T).ToList();
        // Assert.All passes on an empty list, so the eyes must be shown to exist first.
        Assert.NotEmpty(eyes);
        Assert.All(eyes, eye => Assert.InRange(Vector3.Distance(eye.Position, view), 0.15f, unseen));
        // The rest of the body is still seen.
        Assert.Contains(corpse.AllBelow<Body>(), limb => Vector3.Distance(limb.Node.Position, view) > unseen + 0.3f);
    }

    [Fact]
    public void A_revived_player_stands_beside_the_corpse_and_stays_alive_whatever_its_outfit_says()
    {
        game.Manager.menu.TBabfozelek.On = true;
        Player.outfit.selectedCharacter = 5;
        game.Step(2);
        // The same key works both ways: this press ends in death, and the one after it revives the
        // player.
        game.Tap(Key.F9);
        game.Wait(6);
        Assert.True(Player.died);

        game.Tap(Key.F9);
        game.Wait(3);
        Assert.False(Player.died);
        Assert.InRange(Eyes.Y, 1.5f, 2);
        Assert.InRange(game.DistanceTo(game.ItemsOf(itemdatabase.i.ragdoll)[0].useThisForDistance.Position), 0, 2);
    }

    [Fact]
    public void Whoever_dies_on_a_chair_respawns_on_foot_far_off_and_empty_handed()
    {
        var tin = Take(Thing(describe: item => item.Pocketed()));
        game.Tap(IN.inventory2);
        var chair = Block(new(-0.2f, 0, 1), new(0.2f, 0.45f, 1.4f)).Node;
        // The block's node is at its middle, 0.225 m up, so the cushion ends up at 0.475 m, just
        // above the top.
        chair.Add(new seatscript { sitPos = chair.Child("Cushion", Vector3.Up * 0.25f), rotLimit = 120 });
        game.LookAt(chair.Position).Tap(IN.use).Wait(0.5f);
        Assert.True(Player.Bsitting);

        Player.Death();
        game.Wait(1);
        Player.Respawn();
        game.Wait(2);

        Assert.False(Player.Bsitting || Player.died);
        Assert.InRange(game.DistanceTo(chair.Position), 39, 61);
        Assert.InRange(Eyes.Y, 1.55f, 1.65f);
        // The tin is back in the scene but far from the player, so it was left behind and not
        // carried along.
        Assert.True(tin.Node.ActiveInScene && game.DistanceTo(tin.Node.Position) > 30);
    }
}
