/*
 * Takes a host, Ann, and a guest, Bob, through one long session and checks after each step that
 * what one did shows in the other's process. Ann changes her world before she opens the lobby, Bob
 * joins through the bad line, and the helper methods then run in a fixed order on the same two
 * games. Results cross between processes as plain values: item keys, texts, and places in absolute
 * coordinates. Since news arrives late, the checks mostly wait for a state instead of reading it
 * once.
 */
using Dustway.Content;
using Dustway.Workbench;
using static Dustway.Game.inputscript;

namespace Dustway.Game.Tests;

/// <summary>Two real processes in one world, over a line that loses and delays.</summary>
public sealed class SharedWorldTests : IDisposable
{
    /// <summary>
    /// Bob reaches the host by this line's hosts file, so the line has to exist before he does. A
    /// field initializer cannot read another instance field, which is why Bob is made in the
    /// constructor.
    /// </summary>
    readonly BadLine line = new(Peer.PrivateNetwork().FirstPort);
    readonly Peer ann = new("Ann", Peer.PrivateNetwork(), seed: 7);
    readonly Peer bob;

    public SharedWorldTests() => bob = new("Bob", Peer.PrivateNetwork(range: 1) with { HostsFile = line.HostsFile });

    /// <summary>
    /// Both games end before the line that runs between them.
    /// </summary>
    public void Dispose()
    {
        bob.Dispose();
        ann.Dispose();
        line.Dispose();
    }

    /// <summary>
    /// The order matters: the car is compared before anybody has touched it in the shared world,
    /// and the origins move apart only after the drives, which need both players at the car.
    /// </summary>
    [Fact]
    public void A_guest_is_given_the_hosts_world_and_the_two_handle_it_and_drive_through_it_together()
    {
        // The open door, the plum segment and the clock put forward by 100 are all set before
        // hosting, so Bob can have them only from the world he is given or from the host's
        // reports. The car's id goes back as the key by which both games find it.
        int car = ann.Ask(static game =>
        {
            game.Wait(1);
            var door = game.DriversDoor(game.StartCar);
            game.Service(game.StartCar).Approach(door).Work(door, open: true);
            game.Player.outfit.SegmentsOf(0)[0].Ccolor = Palette.Plum;
            game.Manager.napszak.tekeres += 100;
            // The guest's figure walks round the car, shoving the yard's loose things, and one that ends up under
            // the car holds it fast. The drives below are about the car, so the yard's loose things are cleared first.
            var start = game.StartCar.Node;
            // The array is a snapshot, so destroying things cannot disturb the walk over the
            // items. Things that are cars or sit within the start car stay.
            foreach (var thing in game.Items.Where(item => item.category == itemdatabase.ItemCategory).ToArray())
                if (thing.car == null && !thing.Node.IsWithin(start))
                    thing.Node.Destroy();
            game.HostLobby();
            return game.StartCar.carid;
        });
        bob.Do(static game => game.JoinLobby());

        SeesTheSameCar(car);
        // The host's clock is news that may be lost, or come before the guest's world can take it: the host tells it
        // again every 10 s.
        for (var second = 0; second < 12 && !SameTimeOfDay(); second++)
            bob.Do(static game => game.Wait(1));
        // Repeats the loop's check with the same tolerance, so that a loop that ran out of tries
        // fails here with both times shown.
        Assert.Equal(
            ann.Ask(static game => game.Manager.napszak.t),
            bob.Ask(static game => game.Manager.napszak.t),
            3f
        );
        bob.Until(
            static game => game.AvatarOf("Ann") is { } avatar && avatar.outfit.SegmentsOf(0)[0].Ccolor == Palette.Plum,
            "Ann is dressed"
        );
        StandsWhereItIsSeen(ann, bob);
        HearsTheSameTune();
        HandsThingsOver();
        HurtsOnlyItsTarget();
        SeesAPartTakenOffAndMounted(car);
        // The roles are swapped between the two calls, because a car driven by the host and one
        // driven by the guest take different ways to the other's screen.
        Drives(ann, passenger: bob, car);
        Drives(bob, passenger: ann, car);
        MeetsAgainWithDifferentOrigins();
        // A password set while playing keeps out newcomers, not those already in.
        ann.Do(static game => game.Window.IF_Password.Text = "late");
        StandsWhereItIsSeen(bob, ann);
        Assert.Empty(ann.Ask(static game => game.Errors).Concat(bob.Ask(static game => game.Errors)));
    }

    /// <summary>
    /// The two clocks are asked one after the other and not at the same instant, so a difference of
    /// up to 3 counts as equal.
    /// </summary>
    bool SameTimeOfDay() =>
        MathF.Abs(ann.Ask(static game => game.Manager.napszak.t) - bob.Ask(static game => game.Manager.napszak.t)) <= 3;

    /// <summary>
    /// Each game turns the car into one text: its parts by id with controls, wear and plate, then
    /// fuel and handbrake. Sorting by id makes the order of the nodes irrelevant, and rounding
    /// hides tiny differences: 0.42 and 0.44 both read 0.4.
    /// </summary>
    void SeesTheSameCar(int car)
    {
        Func<Play, int, string> describe = static (game, key) =>
            game.Item(key) is { car: { Tank: { } tank } } item
                ? string.Join(
                    ' ',
                    item.Node.AllBelow<tosaveitemscript>()
                        .OrderBy(part => part.idInSave)
                        .Select(part =>
                            $"{part.idInSave}:{part.id} {string.Concat(part.usables.Select(control => $"{control.GetValue(false):0.0}"))}"
                            + $" {string.Concat(part.partconditions.Select(wear => $"{wear.state}{wear.color.R:0.00}"))} {(part.rendszam != null ? part.rendszam.S : "")}"
                        )
                        .Append($"{tank.F.GetAmount():0.0} {item.car.handbrake:0}")
                )
                : "";
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Until looks into one process only, so a comparison of two has to poll by itself, for up
        // to 15 s. The assert then asks again and shows both texts if they differ.
        while (ann.Ask(car, describe) != bob.Ask(car, describe) && clock.Elapsed.TotalSeconds < 15) { }
        Assert.Equal(ann.Ask(car, describe), bob.Ask(car, describe));
    }

    /// <summary>
    /// The walker steps back, so the watcher has to follow a fresh move, and half a second lets the
    /// figure come to rest before its place is read. Places are compared in absolute coordinates,
    /// because each game may have its own origin.
    /// </summary>
    static void StandsWhereItIsSeen(Peer walker, Peer watcher)
    {
        walker.Do(static game => game.Tap(IN.back, 1).Wait(0.5f));
        var place = walker.Ask(static game => game.Manager.ToAbsolute(game.Player.Node.Position).ToVector3());
        watcher.Until(
            (walker.Name, place),
            static (game, seen) =>
                game.AvatarOf(seen.Name) is { } avatar
                && Vector3.Distance(game.Manager.ToAbsolute(avatar.Node.Position).ToVector3(), seen.place) < 0.15f,
            "the avatar stands there"
        );
    }

    void HearsTheSameTune()
    {
        int tune = ann.Ask(static game =>
        {
            var station = game.Manager.radioChs[0];
            // Advances at least once, even if music is on already, and goes on past whatever is
            // not music, so the index told to the guest belongs to a tune.
            do station.AdvanceRadio();
            while (!station.Bmusic);
            game.Manager.RadioChannelMultiplayerUpd();
            return station.GetCurrentIndex();
        });
        bob.Until(tune, static (game, tune) => game.Manager.radioChs[0].GetCurrentIndex() == tune, "the tune is Ann's");
    }

    /// <summary>
    /// Follows one thing through spawning, lifting, pocketing and dropping. Ann measures its height
    /// against Bob's avatar in her own world: held means above the avatar's node, fallen means more
    /// than 0.5 below it, so neither state can pass for the other.
    /// </summary>
    void HandsThingsOver()
    {
        int key = ann.Ask(static game =>
            game.Spawn(itemdatabase.i.turd, game.Player.Node.Position - game.Player.Node.Forward * 2).idInSave
        );
        bob.Until(
            key,
            static (game, key) => game.Item(key) is { RB.Asleep: true } or { RB.Velocity.Y: > -0.1f },
            "it lies there"
        );
        // Keeps Bob's heading but levels his view, which brings the held thing up to where Ann's
        // check expects it.
        bob.Do(key, static (game, key) => game.PickUp(game.Item(key)!).Look(new(0, game.Player.FyRot)));
        ann.Until(
            key,
            static (game, key) => game.Item(key)!.Node.Position.Y > game.AvatarOf("Bob")!.Node.Position.Y,
            "Bob holds it up"
        );
        bob.Do(static game => game.Tap(IN.inventory2));
        // A pocketed thing still exists under its key and only its node is inactive; going back to
        // the first slot brings it out again for the drop.
        ann.Until(key, static (game, key) => !game.Item(key)!.Node.Active, "Bob has pocketed it");
        bob.Do(static game => game.Tap(IN.inventory1).Drop());
        ann.Until(
            key,
            static (game, key) =>
                game.Item(key)!.Node is { Active: true } node
                && node.Parent == null
                && node.Position.Y < game.AvatarOf("Bob")!.Node.Position.Y - 0.5f,
            "it has fallen"
        );
    }

    void HurtsOnlyItsTarget()
    {
        bob.Do(static game => sns.s.SDmgPlayer(game.AvatarOf("Ann")!, 2));
        // From the 5 that Bob still has below, a hit of 2 leaves 3, which is under 4.
        ann.Until(static game => game.Player.survival.hp < 4, "Ann is hurt");
        Assert.Equal(5, bob.Ask(static game => game.Player.survival.hp));
    }

    void SeesAPartTakenOffAndMounted(int car)
    {
        int key = bob.Ask(
            car,
            static (game, key) =>
            {
                var bumper = game.Item(key)!
                    .Node.AllBelow<partscript>()
                    .First(part => part.fallOffCategory == mainscript.defFallOffChance.bumper);
                // Stepping from place to place round the car sweeps the guest's figure through it on the host, which
                // may shove it there; the guest sees that a moment later. So it looks again once the car is still.
                game.Approach(bumper).Wait(1);
                game.Approach(bumper).Tap(IN.mountdismount).Wait(0.5f);
                Assert.False(bumper.Node.IsWithin(game.Item(key)!.Node), "the guest took the bumper off");
                return bumper.tosaveitem!.idInSave;
            }
        );
        ann.Until(key, static (game, key) => !game.Item(key)!.Node.IsWithin(game.StartCar.Node), "the bumper is off");
        bob.Do(
            (car, key),
            static (game, keys) =>
            {
                // Mounting waits for the car to be nearly still, for at most 3 s; with no body
                // above the node there is nothing to wait for. Bob has not moved since, and the
                // same key that took the bumper off puts it on.
                var body = game.Item(keys.car)!.Node.Above<Body>();
                for (float until = Time.Now + 3; body != null && body.Velocity.Length() > 0.03f && Time.Now < until; )
                    game.Wait(0.2f);
                game.Tap(IN.mountdismount).Wait(0.5f);
                Assert.True(
                    game.Item(keys.key)!.Node.IsWithin(game.Item(keys.car)!.Node),
                    "the guest mounted the bumper"
                );
            }
        );
        ann.Until(key, static (game, key) => game.Item(key)!.Node.IsWithin(game.StartCar.Node), "the bumper is on");
    }

    static void Drives(Peer driver, Peer passenger, int car)
    {
        // The passenger has to be seated before the driver sets off, in a seat that is not the
        // driver's.
        passenger.Do(
            car,
            static (game, key) =>
                game.Player.GetIn(game.Item(key)!.Node.AllBelow<seatscript>().First(seat => !seat.driverSeat0))
        );
        var place = driver.Ask(
            car,
            static (game, key) =>
            {
                game.SitIn(game.Item(key)!.car!).StartEngine().SetHandbrake(false).Drive(30, kmh: 40).Stop();
                // The host moves the car, and learns of the brake a little late; a guest's car takes the host's pose
                // a moment after it stops. So the place is read once both have had the time to agree.
                game.Wait(1.5f);
                return game.Manager.ToAbsolute(game.Item(key)!.Node.Position).ToVector3();
            }
        );
        passenger.Until(
            place,
            static (game, place) =>
                Vector3.Distance(game.Manager.ToAbsolute(game.Player.toSeat!.Node.Position).ToVector3(), place) < 0.5f,
            "the car is there"
        );
        passenger.Do(static game =>
        {
            Assert.False(game.Player.died, "the passenger died");
            Assert.True(game.Player.toSeat!.car!.Engine!.running, "the engine runs");
        });
        // With two players Others[0] is the other one, whose avatar must hang below the node of
        // the rider's own toSeat and not merely be near it.
        foreach (var rider in new[] { driver, passenger })
            rider.Do(static game => Assert.True(game.Others[0].mpscript!.Node.IsWithin(game.Player.toSeat!.Node)));
        // They get out on opposite sides, 2 to the left and 2 to the right, so they do not land in
        // each other, and the seats are free for the next drive.
        foreach (var (rider, side) in new[] { (driver, -2f), (passenger, 2f) })
            rider.Do(
                side,
                static (game, side) =>
                {
                    game.Player.GetOut(game.Player.toSeat!.Node.ToWorld(new(side, 1, 0)), forced: true);
                    game.Wait(0.5f);
                }
            );
    }

    void MeetsAgainWithDifferentOrigins()
    {
        // Each walks far enough for its own game to move its origin. The two places lie only 30
        // apart along the road, so they meet again, and the checks below hold only if positions
        // are converted between the two origins.
        foreach (var (walker, progress) in new[] { (ann, 3000), (bob, 3030) })
            walker.Do(
                progress,
                static (game, progress) =>
                    game.GoTo(game.RoadAt(progress)).Expect(() => game.Manager.visszarakva > 0, "the origin has moved")
            );
        StandsWhereItIsSeen(bob, ann);
        StandsWhereItIsSeen(ann, bob);
    }
}
