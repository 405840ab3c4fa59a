/*
 * Puts a munkas01 humanoid near the player and checks sight, pursuit, ducking, doors, peaceful
 * wandering, waking and death. Most tests build obstacles with Block, create the creature through
 * Worker, let game time run with Wait or Expect and then read its state. Settings that it must
 * start under, such as the peaceful mode, are made before Worker is called. The last test spawns
 * it by the road instead, and finds it again after loading by its save key.
 */
using Dustway.Content;

namespace Dustway.Game.Tests;

public class HumanoidTests : Yard
{
    /// <summary>Stands ahead of the player, and does not wander off.</summary>
    newAiScript Worker(float metres, bool facingPlayer = true, bool asleep = false)
    {
        // The player looks along +Z, so a yaw of 180 turns the creature back towards the player
        // and 0 leaves it looking away.
        var node = Catalogue
            .Of(itemdatabase.i.munkas01)
            .Create(At(0, 0.85f, metres), Quaternion.Euler(0, facingPlayer ? 180 : 0, 0));
        // These are set before FStart runs. Equal patrol bounds leave no random spread, and 60 is
        // longer than the waits written out in these tests.
        var worker = node.Get<newAiScript>()!;
        (worker.sleeping, worker.startSleepChange, worker.startPatrolTimeMin, worker.startPatrolTimeMax) = (
            asleep,
            0,
            60,
            60
        );
        node.Get<tosaveitemscript>()!.FStart();
        return worker;
    }

    [Theory]
    [InlineData(true, Layers.Glass, true)]
    [InlineData(true, Layers.Default, false)]
    [InlineData(false, Layers.Glass, false)]
    public void It_sees_the_player_ahead_and_through_glass_but_not_behind_or_through_a_wall(
        bool facing,
        int pane,
        bool seen
    )
    {
        // The pane lies between the two, at 4 m of the 10, and its layer alone decides whether it
        // blocks sight.
        Block(new(-3, 0, 4), new(3, 3, 4.1f)).Node.Layer = pane;
        var worker = Worker(10, facing);
        game.Wait(1);

        Assert.Equal(seen, worker.isChasing);
        Assert.True(!seen || Sounds.HumanoidNotice.Contains(worker.SourceVoice.Clip));
    }

    [Fact]
    public void It_runs_the_player_down_over_a_low_wall_and_drains_health_with_both_hands_up()
    {
        Block(new(-20, 0, 5), new(20, 0.55f, 5.3f));
        var worker = Worker(12);
        game.Expect(() => worker.isAttacking, "it attacks");
        // Read once the attack has begun, so the one-second wait measures damage as a rate per
        // second.
        float health = Player.survival.hp;
        game.Wait(1);

        Assert.InRange(health - Player.survival.hp, 0.6f * worker.damage, 1.2f * worker.damage);
        Assert.True(worker.anim.lh.weight > 0.9f && worker.anim.rh.weight > 0.9f);
    }

    [Fact]
    public void It_ducks_under_a_beam_and_stands_up_beyond_it()
    {
        // The beam leaves 1.15 m free below it. On the glass layer it does not hide the player, so
        // the chase goes on.
        Block(new(-20, 1.15f, 5), new(20, 3, 5.4f)).Node.Layer = Layers.Glass;
        var worker = Worker(9);

        game.Expect(() => worker.duck, "it ducks");
        game.Expect(() => worker.isAttacking && !worker.duck, "it attacks upright");
    }

    [Fact]
    public void It_pushes_a_door_open()
    {
        Block(new(-20, 0, 5), new(-0.5f, 3, 5.1f));
        Block(new(0.5f, 0, 5), new(20, 3, 5.1f));
        // The walls leave a gap from x = -0.5 to 0.5. The collider reaches from 0.02 to 0.98 m
        // beyond the hinge at -0.5, so the door fills the gap but for 2 cm at either side.
        var hinge = new Node("Door") { Position = At(-0.5f, 0, 5), Layer = Layers.Glass };
        hinge.Add(new BoxCollider { Centre = new(0.5f, 1.05f, 0), Size = new(0.96f, 2, 0.05f) });
        var door = hinge.Door(Vector3.Up, 95, new(0.9f, 1, 0));
        var worker = Worker(9);

        game.Expect(() => worker.isAttacking, "it is through the door", 15);
        Assert.True(door.GetValue() > 0.3f);
    }

    [Fact]
    public void In_peaceful_mode_it_wanders_and_does_no_harm()
    {
        game.Manager.GSettings.peacefulEnemies = 2;
        // It starts within arm's reach, where a hostile one would attack. The shorter patrol times
        // then let it leave within the 40 seconds.
        var worker = Worker(0.7f);
        (worker.startPatrolTimeMin, worker.startPatrolTimeMax) = (2, 2);
        float health = Player.survival.hp;

        game.Expect(() => game.DistanceTo(worker.Node.Position) > 3, "it has wandered off", 40);
        Assert.False(worker.first);
        Assert.True(Player.survival.hp >= health);
    }

    [Fact]
    public void A_shot_wakes_it_and_draws_it_towards_the_shooter()
    {
        Block(new(-3, 0, 4), new(3, 3, 4.1f));
        var worker = Worker(20, facingPlayer: false, asleep: true);
        game.Wait(1);
        // The shot pushes it away from the player, so coming from 20 m to about 15 must be its own
        // walking.
        worker.breakable.TryBreakShoot(10, Vector3.Forward);
        game.Wait(8);

        Assert.False(worker.sleeping);
        Assert.InRange(game.DistanceTo(worker.Node.Position), 14.5f, 16);
    }

    [Fact]
    public void Killed_it_falls_limp_can_be_carried_and_is_still_dead_and_silent_after_loading()
    {
        game.GoTo(game.RoadAt(60));
        var worker = game.Spawn(itemdatabase.i.munkas01, Player.Node.Position + Vector3.Forward * 3).npc!;
        // The key outlives the load, whereas the object has to be looked up again.
        int key = worker.Node.Get<tosaveitemscript>()!.idInSave;
        // Its pieces are locked while it lives; after death one of them is picked up below.
        Assert.All(worker.ragdol.pickupables, piece => Assert.True(piece.cantPickup));
        game.Wait(0.3f);
        worker.head.Get<breakchilds>()!.TryBreakShoot(600, Vector3.Forward);
        game.Wait(4);
        var lying = worker.head.Position;
        Assert.InRange(lying.Y - TerrainGenerator.TG.GroundUnder(lying), 0, 0.6f);

        game.SaveAndLoad().Wait(1);
        worker = game.Item(key)!.npc!;
        Assert.True(worker.died);
        Assert.Null(worker.SourceVoice.Clip);
        Assert.Equal(0, Vector3.Distance(lying, worker.head.Position), 0.3f);
        game.Approach(worker.ragdol.pickupables[1]).Tap(inputscript.IN.pickup);
        Assert.Contains(Player.pickedUp, worker.ragdol.pickupables);
        Assert.Empty(game.Errors);
    }
}
