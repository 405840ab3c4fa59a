/*
 * Checks which sounds are chosen, how loud they are and through which group they are heard. The
 * larger tests start a whole game, place the player or the source at a known spot and look at the
 * clip, the volume or the group afterwards. The openness of rooms is pure arithmetic, so those
 * cases build the scripts without a scene. Step tests clear StepSoundClip first, because a clip
 * that is set again is their proof that a step was heard.
 */
using static Dustway.Game.inputscript;
using static Dustway.Game.mainscript;

namespace Dustway.Game.Tests;

public class SoundScenarios
{
    [Fact]
    public void Steps_sound_like_the_ground_and_are_silent_in_the_air()
    {
        using var game = Play.NewGame();
        var steps = game.Player.stepScript;
        game.GoTo(game.RoadAt(game.Progress + 100)).LookAt(game.RoadAt(game.Progress + 30));
        Assert.Equal(walkSoundType.road, Walk());
        game.GoTo(game.RoadAt(game.Progress) + new Vector3(30, 0, 0));
        // Thirty units to the side is off the road, where the land decides. The ground types
        // follow the biomes one place later, so biome 0 gives type 1, desert.
        Assert.Equal((walkSoundType)(1 + game.Manager.napszak.CurrentBiome), Walk());

        foreach (
            var (biome, ground) in ((int, walkSoundType)[])
                [(0, walkSoundType.desert), (1, walkSoundType.winter), (2, walkSoundType.grass)]
        )
        {
            game.Manager.napszak.CurrentBiome = biome;
            // Called directly, so that the ground is judged at once without any walking.
            steps.Step();
            Assert.Equal(ground, steps.currentType);
        }

        // The plate is 0.2 thick, so its top lies 0.1 above the node, which is where the player is
        // put down.
        var deck = new Node("deck") { Tag = Tags.Wood, Position = game.Player.Node.Position + new Vector3(0, 9, 0) };
        deck.Add(new BoxCollider { Size = new(30, 0.2f, 30) });
        game.StandAt(deck.Position + Vector3.Up * 0.1f).Wait(0.5f);
        Assert.Equal(walkSoundType.wood, Walk());
        // A sound set on the surface itself outranks the Wood tag.
        var surface = deck.Add(new otherStepSoundScript { tip = walkSoundType.winter });
        Assert.Equal(surface.tip, Walk());
        Assert.True(Loudest(running: true) > Loudest(running: false));

        // This has to follow the Loudest calls, which stand on the deck. With the deck gone the
        // player is falling from nine units up, and a step taken there must leave the clip null.
        deck.Destroy();
        game.Wait(0.5f);
        steps.StepSoundClip = null;
        steps.Step();
        Assert.Null(steps.StepSoundClip);

        float Loudest(bool running)
        {
            game.StandAt(deck.Position + Vector3.Up * 0.1f).Wait(0.5f);
            steps.StepSoundClip = null;
            game.Hold(IN.run, running).Hold(IN.forward).Expect(() => steps.StepSoundClip != null, "a step is heard");
            game.LetGo(IN.forward).LetGo(IN.run);
            return Scene.All<SoundSource>().First(source => source.Clip == steps.StepSoundClip).Volume;
        }

        // Returns the ground type after a short walk, having checked that the clip heard belongs
        // to that type.
        walkSoundType Walk()
        {
            steps.StepSoundClip = null;
            game.Tap(IN.forward, 1.5f);
            Assert.Contains(steps.StepSoundClip, game.Manager.walkSounds[(int)steps.currentType].clips);
            return steps.currentType;
        }
    }

    /// <summary>
    /// Doors add up: 0.25 + 0 gives 0.25 and 0.5 + 0.5 gives 1. In the last row two open doors are
    /// held down to the room's own maximum of 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0, 0, 0, 0.25f)]
    [InlineData(0.5f, 0.5f, 0, 0, 1)]
    [InlineData(1, 0, 1, 0, 1)]
    [InlineData(1, 1, 0, 0.6f, 0.6f)]
    public void A_room_is_as_open_as_its_doors(float one, float other, int enough, float most, float openness) =>
        Assert.Equal(
            openness,
            new interiorscript
            {
                doors = [Door(one), Door(other)],
                minDoorToMax = enough,
                maxAtengedes = most,
            }.GetValue()
        );

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 0.5f)]
    public void A_back_room_hears_the_front_door_through_its_own(float inner, float openness)
    {
        var hall = new interiorscript { doors = [Door(1)] };
        // The two rooms are each other's parent, so the calculation must not chase parents in a
        // circle. The hall is fully open, and an inner door at 0.25 gives 0.5, more than the plain
        // product.
        hall.parent = new interiorscript { parent = hall, parentDoor = Door(inner) };

        Assert.Equal(openness, hall.parent.GetValue());
    }

    [Fact]
    public void A_car_is_heard_plainly_in_the_players_garage_and_muffled_from_another_building()
    {
        using var game = Play.NewGame();
        var place = game.Player.Node.Position - new Vector3(3, 0, 0);
        var car = new Node("car") { Position = place };
        car.Add(new Body { Kinematic = true });
        var router = car.RouteSounds();
        // The room is 14 wide and centred on the car, so it reaches 7 each way and also holds the
        // player, 3 away.
        var garage = new Node("garage").Room(place, new(14, 6, 14), []);
        game.Wait(0.5f);
        Assert.Same(SoundGroups.Main, router.selectedGroup);

        // The room's centre is now 6 beyond the player, who is still inside, but 9 from the car,
        // which is left outside.
        garage.Node.Position += new Vector3(9, 0, 0);
        game.Wait(0.5f);
        Assert.Same(SoundGroups.Outside, router.selectedGroup);
    }

    [Fact]
    public void A_place_with_a_sound_of_its_own_takes_over_from_the_land()
    {
        using var game = Play.NewGame();
        var zone = new Node("ruin") { Position = game.Player.Node.Position + new Vector3(0, 10, 0) }.Ambience(
            Sounds.DraughtLoop,
            5,
            25,
            0.4f
        );

        game.Wait(0.2f);
        // Full volume of 0.4 holds up to 5 units and fades to nothing at 25. At 10 units that
        // leaves 0.4 * 15 / 20 = 0.3; moved up to 30 units, the source has to stop.
        Assert.Equal(0.3, zone.Source.Volume, 0.01);
        Assert.InRange(game.Manager.napszak.onlyAmbientSoundModifier, 0, 0.3f);

        zone.Node.Position += new Vector3(0, 20, 0);
        game.Wait(0.2f);
        Assert.False(zone.Source.IsPlaying);
    }

    [Fact]
    public void Calls_suit_the_hour_and_another_players_nonsense_is_not_played()
    {
        using var game = Play.NewGame();
        var calls = game.Manager.Node.Below<soundplayscript>()!;
        // Disabling the day script keeps it from overwriting the flags set next. Chance 1 with no
        // random delay makes a call due on the very next step.
        var day = game.Manager.napszak;
        (day.Enabled, day.reggeledik, day.nappal, day.este, day.lerp) = (false, false, false, true, 0.5f);
        (calls.chance, calls.randomTime) = (1, 0);
        calls.SSource!.Stop();
        game.Step();
        Assert.Contains(calls.SSource.Clip, calls.clipsEste);

        var (table, here) = (soundMainScript.s, game.Player.Node.Position);
        // Clip number 99, a NaN and an infinite position must each be turned away. The last call
        // is in order, so its clip has to be the only one of that set playing.
        table.PlaySound(here, (soundenum)3, 0, 1, 1, 0);
        table.PlaySound(here, soundenum.fart, 99, 1, 1, 0);
        table.PlaySound(here, soundenum.fart, 0, float.NaN, 1, 0);
        table.PlaySound(new(float.PositiveInfinity), soundenum.fart, 0, 1, 1, 0);
        table.PlaySound(here, soundenum.fart, 2, 1, 1, 0);
        Assert.Same(
            Sounds.Farts[2],
            Assert
                .Single(Scene.All<SoundSource>(), source => source.IsPlaying && Sounds.Farts.Contains(source.Clip))
                .Clip
        );
    }

    static usablescript Door(float open) => new() { slideAble = true, slideValue = open };
}
