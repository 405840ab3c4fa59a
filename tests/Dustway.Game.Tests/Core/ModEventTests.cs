/*
 * Checks the events that the game raises for mods, by adding a listener to the static list
 * mainscript.ModEvents and then making things happen in a running game. The first test records the
 * sender's type and the event name while it drives, types, loads and dies, and looks for the
 * expected pairs after each of these. The second changes the driver's input from inside an event
 * and checks that the car obeys. Both take their listener out in a finally block, since the list
 * outlives the game and a failed assertion would otherwise leave it there for later tests.
 */
using static Dustway.Game.itemdatabase;

namespace Dustway.Game.Tests;

public sealed class ModEventTests
{
    [Fact]
    public void Each_named_event_reaches_a_listener_from_the_component_where_it_happens()
    {
        using var game = Play.NewGame();
        var heard = new List<(Type Sender, string Event)>();
        // The first flag starts false, so the death event has to arrive in the right state to set
        // it. The second starts true, and a single item that is already loaded clears it for good.
        bool ragdollBeforeDeathEvent = false,
            unloadedBeforeLoadEvent = true;
        mainscript.ModEvent listen = (sender, eventType) =>
        {
            heard.Add((sender.GetType(), eventType));
            // The state is read inside the callback because the order is what matters: the corpse
            // must exist, detached from any parent, while the player is not yet marked as dead.
            // After Death returns, that order could no longer be seen.
            if (eventType == "prePlayerDeath")
                ragdollBeforeDeathEvent =
                    game.Player.spawnedRagdol is var corpse
                    && corpse != null
                    && corpse.Parent == null
                    && !game.Player.died;
            // The cast relies on this event coming from a tosaveitemscript, and any other sender
            // would throw here.
            if (eventType == "preLoadStuff" && ((tosaveitemscript)sender).loaded)
                unloadedBeforeLoadEvent = false;
        };
        mainscript.ModEvents.Add(listen);
        try
        {
            carscript? car = null;
            // The order of the moments matters. Driving leaves the player in the car, so typing
            // begins by getting out, and dying comes last because it ends play.
            computerscript? computer = null;
            (string What, Action Do, (Type Sender, string Event)[] Raised)[] moments =
            [
                (
                    "driving",
                    () =>
                    {
                        car = game.Park(i.car01full).car!;
                        game.SitIn(car).StartEngine().Wait(0.5f);
                    },
                    [
                        (typeof(carscript), "preCarResetInput"),
                        (typeof(carscript), "postCarResetInput"),
                        (typeof(carscript), "preCarGetPlayerInput"),
                        (typeof(carscript), "postCarGetPlayerInput"),
                        (typeof(enginescript), "EnginePostInputSet"),
                        (typeof(enginescript), "EnginePostRPMLerp"),
                        (typeof(enginescript), "EnginePostOutput"),
                        (typeof(rearlights), "RearlightsPostUpdate"),
                    ]
                ),
                (
                    "typing at the computer",
                    () =>
                    {
                        game.GetOut();
                        computer = DeviceTests.SitAtComputer(game);
                        // The spaces and capitals are deliberate: the event must carry the command
                        // trimmed and in lower case, as "runx".
                        DeviceTests.TypeLine(game, "  RUNX ");
                    },
                    [
                        (typeof(computerscript), "ComputerHitEnterWithCommand:runx"),
                        (typeof(computerscript), "ComputerPostWrite:?Syntax  Error"),
                    ]
                ),
                ("loading", () => game.SaveAndLoad(), [(typeof(tosaveitemscript), "preLoadStuff")]),
                ("dying", () => game.Player.Death(), [(typeof(fpscontroller), "prePlayerDeath")]),
            ];
            foreach (var (what, act, raised) in moments)
            {
                // Emptied before each moment, so an event heard earlier cannot stand in for one
                // that is missing now.
                heard.Clear();
                act();
                // Looks only for presence: further events, repeats and their order are ignored.
                // The sender's exact type counts, so an event raised by a derived class would not
                // match.
                foreach (var expected in raised)
                    Assert.True(heard.Contains(expected), $"{what}: no {expected.Event} from a {expected.Sender.Name}");
            }
            Assert.True(ragdollBeforeDeathEvent, "the corpse lies there when the death is told");
            Assert.True(unloadedBeforeLoadEvent, "an item is told before its state comes back");
            Assert.Empty(game.Errors);
        }
        finally
        {
            mainscript.ModEvents.Remove(listen);
        }
    }

    [Fact]
    public void A_listener_between_reading_and_using_the_driver_s_input_can_steer_the_car()
    {
        using var game = Play.NewGame();
        var car = game.TakeOut(i.car01full);
        game.Wait(0.5f);
        // Shows that the wheels stand straight without input, so the later angle can come only
        // from the listener.
        Assert.Equal(0, car.steer, 0.01);
        mainscript.ModEvent steer = (sender, eventType) =>
        {
            // The event comes after the input has been read and before it is used, so the value
            // written here replaces the player's own. The sender is checked so that other cars
            // keep theirs.
            if (ReferenceEquals(sender, car) && eventType == "postCarGetPlayerInput")
                car.isteer = 1;
        };
        mainscript.ModEvents.Add(steer);
        try
        {
            game.Wait(0.5f);
            // Half a second of full input is enough for the wheels to reach their full angle.
            Assert.Equal(car.steerAngle, car.steer, 0.01);
        }
        finally
        {
            mainscript.ModEvents.Remove(steer);
        }
    }
}
