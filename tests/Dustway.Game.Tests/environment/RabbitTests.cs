/*
 * Checks the rabbit's flight, charge, bite, senses, death and spawning, and then the power, lamps
 * and sensor that share its surroundings. Rabbit creates one ahead of the player at a chosen size,
 * which sets its temper here: sizes 0.3 and 0.75 flee, while 0.9 roars and charges. Tests that
 * measure a single mechanism set AIDisable, so that the animal's own decisions do not disturb the
 * numbers. Tests that save and load start from the road and look the rabbit up again by key.
 */
using Dustway.Content;

namespace Dustway.Game.Tests;

public class RabbitTests : Yard
{
    /// <summary>
    /// The size is applied after FStart, so the requested one is the last to be set.
    /// </summary>
    nyulscript Rabbit(float size, float metres = 10)
    {
        var node = Catalogue.Of(itemdatabase.i.nyul).Create(At(0, 0.5f, metres), Quaternion.Euler(0, 180, 0));
        node.Get<tosaveitemscript>()!.FStart();
        node.Get<nyulscript>()!.SetBasedOnSize(size);
        return node.Get<nyulscript>()!;
    }

    /// <summary>
    /// The first case is tame by its size, the second by the peaceful setting of 2 in spite of its
    /// size.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 1)]
    [InlineData(1, 2)]
    public void A_tame_one_flees_and_in_peaceful_mode_all_are_tame(float size, int peacefulEnemies)
    {
        game.Manager.GSettings.peacefulEnemies = peacefulEnemies;
        var rabbit = Rabbit(size);
        game.Wait(5);

        Assert.False(rabbit.alreadyEvil);
        // It starts 10 m off, so more than 18 m means that it has put at least 8 m more between
        // itself and the player in five seconds.
        Assert.True(rabbit.AI.alive && game.DistanceTo(rabbit.Node.Position) > 18);
    }

    [Fact]
    public void A_fleeing_one_steers_round_a_rock()
    {
        // The rock stands across the straight line of flight, 6 m behind the rabbit. It reaches
        // from x = -0.4 to 1.6, so one side is the shorter way round. A distance over 19 m lies
        // beyond its far face at 17.
        Block(new(-0.4f, 0, 16), new(1.6f, 3, 17));
        var rabbit = Rabbit(0.3f);
        game.Wait(7);

        Assert.True(rabbit.AI.alive && game.DistanceTo(rabbit.Node.Position) > 19);
    }

    [Fact]
    public void A_big_one_roars_standing_still_and_then_charges_and_bites()
    {
        game.Wait(5);
        var rabbit = Rabbit(0.9f, metres: 15);
        float health = Player.survival.hp;
        game.Expect(() => rabbit.roaring, "it roars");
        // Still inside the roar: the body must be at rest and the eyes already changed before the
        // charge starts.
        game.Wait(0.9f);
        Assert.True(rabbit.move.RB!.Velocity.Length() < 0.1f);
        Assert.Same(rabbit.EyeEvil, rabbit.Eye[0].Material);

        game.Wait(10);
        // Ten seconds of it hurt, and leave a player who stands there most of the five points of health.
        Assert.InRange(health - Player.survival.hp, 0.3f, 1.5f);
        Assert.True(rabbit.AI.alive);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    [InlineData(5)]
    public void One_bite_takes_its_rate_for_its_length_once_whatever_the_frame_rate(int framesASecond)
    {
        game.Manager.AIDisable = true;
        var rabbit = Rabbit(0.9f, metres: 1);
        game.Wait(1);
        // The frame length changes after the rabbit has settled, so the bite alone runs at the
        // tested rate: 1/60, 0.05 or 0.2 s a frame.
        game.FrameSeconds = 1f / framesASecond;
        float health = Player.survival.hp;
        // Called directly, since with the AI disabled the rabbit would not decide to bite.
        rabbit.Attack();
        game.Wait(1.5f);

        // The player's soles and body both lie in its reach, and at 5 frames a second the attack ends 0.6 s after it began.
        float once = rabbit.attackTriggerScript.damagePlayer * rabbit.attackDuration;
        // Counting both of the player's colliders would give twice this amount. The tolerance is
        // the damage of one time step, the most by which the end of the attack may be rounded.
        Assert.Equal(once, health - Player.survival.hp, tolerance: rabbit.attackTriggerScript.damagePlayer * Time.Step);
    }

    [Fact]
    public void Sounds_are_heard_more_the_farther_off_they_are_and_deaf_or_blind_it_misses_them()
    {
        var senses = Rabbit(0.2f).senses;
        game.Manager.AIDisable = true;
        game.Wait(1);
        foreach (float metres in new[] { 2, 10, 20, 45 })
            mainscript.PlayClipAtPoint(Sounds.CraftLoop, senses.Node.Position + Vector3.Right * metres, 3);
        game.Step();

        // The sounds fit a value that grows with the square of the distance: 1.5 at 20 m, a
        // quarter of it, 0.375, at 10 m, and 0.015 at 2 m, which Sensed drops. The one at 45 m is
        // not heard. The value 1 is something seen, as it goes when the eyes do.
        Assert.Equal([0.375f, 1, 1.5f], Sensed());
        senses.LooseEyes();
        Assert.Equal([0.375f, 1.5f], Sensed());
        senses.LooseEars();
        Assert.Empty(Sensed());

        // Scans afresh at each call. Sorting makes the comparison independent of the order in
        // which things were sensed, and the 0.1 threshold removes faint values.
        List<float> Sensed()
        {
            senses.Scan();
            return
            [
                .. senses.stimuls.Select(sensed => MathF.Round(sensed.value, 3)).Where(value => value > 0.1f).Order(),
            ];
        }
    }

    [Fact]
    public void A_heavy_thing_at_speed_kills_one_and_it_comes_back_from_a_save_dead_and_as_big()
    {
        game.GoTo(game.RoadAt(60));
        game.Manager.AIDisable = true;
        var item = game.Spawn(itemdatabase.i.nyul, Player.Node.Position + Vector3.Forward * 5);
        // Size and key are noted while it lives, to compare with what the save brings back.
        var (key, size, rabbit) = (item.idInSave, item.nyul!.size, item.nyul);
        game.Wait(1);
        // The one-metre box starts 2 m to the side at 16 m/s, so it arrives within about an eighth
        // of a second. It is destroyed after 0.3 s so that it no longer touches the body, which
        // then has five seconds to come to rest.
        var car = new Node("Car")
        {
            Position = rabbit.Node.Position + new Vector3(-2, 0.4f, 0),
            Layer = Layers.Vehicle,
        };
        car.Add(new BoxCollider { Size = Vector3.One });
        car.Add(new Body { Mass = 900, Velocity = Vector3.Right * 16 });
        game.Wait(0.3f);
        car.Destroy();
        game.Wait(5);
        Assert.False(rabbit.AI.alive);
        var lying = rabbit.ragdoll.RBs[0].Node.Position;

        game.SaveAndLoad().Wait(2);
        rabbit = game.Item(key)!.nyul!;
        Assert.Equal((false, size), (rabbit.AI.alive, rabbit.size));
        Assert.Equal(0, Vector3.Distance(lying, rabbit.ragdoll.RBs[0].Node.Position), 0.4f);
        // The difference of the two counters is the number of dead, so the loaded rabbit must be
        // counted in full but not among the living.
        Assert.Equal(1, game.Manager.nyulAll - game.Manager.nyulAlive);
    }

    [Fact]
    public void Batches_appear_out_of_view_and_restarting_the_spawner_does_not_double_its_rate()
    {
        game.GoTo(game.RoadAt(60));
        game.Manager.AIDisable = true;
        var spawner = Player.Node.Below<aispawn>()!;
        (spawner.chance, spawner.minTime, spawner.maxTime, spawner.minCount, spawner.maxCount, spawner.maxAINum) = (
            1,
            1,
            1,
            1,
            0,
            99
        );
        // The running routines are stopped before the list is cleared, so that rabbits from before
        // the test are not counted.
        spawner.StopRoutines();
        spawner.AIs.Clear();
        for (int again = 0; again < 3; again++)
        {
            spawner.STOP();
            spawner.START();
        }
        game.Wait(9.5f);

        // Ten fits one rabbit at the start and one after each of nine seconds, at 0, 1, up to 9.
        // If the three starts had piled up, there would be about thirty.
        Assert.Equal(10, spawner.AIs.Count);
        Assert.All(
            spawner.AIs,
            rabbit => Assert.True(Vector3.Angle(Player.Node.Forward, rabbit.Position - Player.Node.Position) > 59)
        );
        // Ten different scales among ten rabbits show that the sizes are drawn one by one.
        Assert.Equal(10, spawner.AIs.Select(rabbit => rabbit.LocalScale).Distinct().Count());
    }

    [Fact]
    public void A_field_darkens_a_lamp_ducks_the_ambience_and_turns_a_rabbit_and_the_power_comes_back()
    {
        game.Manager.AIDisable = true;
        var rabbit = Rabbit(0.2f, metres: 4);
        var lamp = Block(new(2, 0, 2), new(3, 1, 3)).Node;
        var bulb = lamp.Add(new Light { Kind = LightKind.Point, Intensity = 2 });
        var power = lamp.Add(new electronicsscript { lights = [new() { lights = [bulb] }] });
        var saucer = Saucer.Template.Create(At(0, 13, 0), Quaternion.Identity);
        game.Wait(1.7f);
        // Under the field the output and the light are at zero, and the electronics remember the
        // saucer as the source.
        Assert.Equal((0, 0, saucer), (power.output, bulb.Intensity, power.TLastEmp));
        Assert.Same(rabbit.EyeGreen, rabbit.Eye[0].Material);
        game.Wait(2);
        Assert.True(game.Manager.napszak.ambientSoundModifier < 0.6f);

        saucer.Destroy();
        // The power returns in stages: after 3.5 s it has passed the level at which lights go off,
        // and three seconds later the bulb has its starting intensity of 2 again.
        game.Wait(3.5f);
        Assert.True(power.output > mainscript.lightTurnOffValue);
        game.Wait(3);
        Assert.Equal(2, bulb.Intensity);
    }

    [Fact]
    public void A_lamp_goes_out_even_if_the_power_settles_just_after_it_was_last_drawn()
    {
        var lamp = new Node("Lamp");
        var switched = new Node("Switch").Add(new flashlightscript { ON = true, Lamps = [new() { Lights = [lamp] }] });
        var power = switched.Node.Add(new electronicsscript { flashlights = [switched] });
        game.Wait(1.1f);
        // A slight disturbance for one step leaves the lamp lit. The strong one that follows must
        // still reach the lamp, even though it was drawn a moment earlier.
        power.jamValue = 0.01f;
        game.Step();
        Assert.True(lamp.Active);

        power.jamValue = 100;
        game.Wait(1.2f);
        Assert.False(lamp.Active);
    }

    [Fact]
    public void Even_a_big_one_runs_from_an_engine()
    {
        var car = game.Spawn(itemdatabase.i.car01full, At(0, 0.3f, 3)).Node.Get<carscript>()!;
        game.Wait(1);
        game.Service(car).SitIn(car).StartEngine();
        var rabbit = Rabbit(0.9f, metres: 25);
        game.Wait(4);

        // A rabbit of this size charges in the test above. Here it must end farther away than the
        // 25 m it began at, so the engine outweighs its temper.
        Assert.True(game.DistanceTo(rabbit.Node.Position) > 30);
    }

    [Fact]
    public void The_developers_sensor_draws_its_fan_and_lists_what_lies_in_it()
    {
        var sensor = new Node("Sensor") { Position = At(0, 1, -5) }.Add(
            new sensorScript
            {
                isOn = true,
                eye = true,
                fov = 60,
                range = 10,
                rayCount = 1,
                eyeLayer = Layers.PlayersMask,
            }
        );
        // The sensor is given the player's stimuli by way of this shared list.
        game.Manager.allStimuls.Add(Player.humStimul);
        game.Step(3);
        sensor.Scan();
        Assert.Equal(Player.humStimul.stimuls, sensor.stimuls);
        Assert.Single(Scene.All<LineRenderer>(), line => line.Node.Name == "DebugRay" && line.Colour == Colour.Red);

        // The fan of 60 degrees reaches 30 to either side, so a turn of 40 leaves the player, 5 m
        // straight ahead before, outside it.
        sensor.Node.Angles = new(0, 40, 0);
        sensor.Scan();
        Assert.Empty(sensor.stimuls);
    }
}
