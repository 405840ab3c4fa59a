/*
 * Walks the player into both flanks of a parked car at steady and uneven frame times, and checks
 * that it is stopped at the side without being lifted. One game serves the three runs, so each
 * first restores a 1/60 s frame and places the player afresh.
 */
using Dustway.Workbench;
using static Dustway.Game.inputscript;

namespace Dustway.Game.Tests;

public sealed class CarFlankTests : IDisposable
{
    readonly Play game = Play.NewGame(car: itemdatabase.CarType.car06);

    fpscontroller Player => game.Player;

    public void Dispose() => game.Dispose();

    /// <summary>The small car's roof is lower than the eyes, so standing at its side looks much like standing on it.</summary>
    [Fact]
    public void Walking_into_a_cars_side_stops_at_it_at_low_and_uneven_frame_rates()
    {
        var car = game.StartCar;
        float[][] frameTimes =
        [
            [1 / 20f],
            [1 / 6f],
            [0.05f, 0.25f, 0.1f, 0.4f],
        ];
        // Pairs each set of frame times with a flank: 1/20 s at +X, 1/6 s at -X, the uneven set at
        // +X.
        foreach (var (times, side) in frameTimes.Zip([1, -1, 1]))
        {
            game.FrameSeconds = 1 / 60f;
            var beside = car.Node.Position + car.Node.Right * (side * 2.2f) + car.Node.Forward * 0.3f;
            game.StandAt(beside.WithY(car.Node.Position.Y + 0.5f));
            game.Wait(1);
            var ground = Player.Node.Position.Y;
            game.LookAt(car.Node.Position.WithY(Player.Th.Position.Y)).Hold(IN.forward);
            var highest = ground;
            for (var frame = 0; frame < 40; frame++)
            {
                game.FrameSeconds = times[frame % times.Length];
                game.Step();
                highest = MathF.Max(highest, Player.Node.Position.Y);
            }
            game.LetGo(IN.forward);
            Assert.InRange(highest - ground, -0.05f, 0.05f);
            // Multiplying by side mirrors the -X flank onto the +X one, so a player who got
            // through would give a negative value.
            Assert.InRange(car.Node.ToLocal(Player.Node.Position).X * side, 0.9f, 1.5f);
        }
    }
}
