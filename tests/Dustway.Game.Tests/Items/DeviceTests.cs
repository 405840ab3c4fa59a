using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Game.Tests;

public class DeviceTests
{
    static computerscript SitAtComputer(Play game)
    {
        var computer = game.Spawn(Id.gep01).P!.computer!;
        computer.Connect(game.Spawn(Id.teve01, game.Player.Node.Position + game.Player.Node.Forward * 2).Node.Below<displayscript>());
        computer.TurnOn();
        (computer.input, inputscript.i.usingComputer) = (inputscript.i, true);
        return computer;
    }

    static void TypeLine(Play game, string text)
    {
        game.Press(Key.X);
        game.Type(text + "\r");
        game.Release(Key.X);
        game.Wait(0.2f);
    }

    static string[] Rows(computerscript computer) =>
        [.. computer.screenText.Chunk(computer.xSize).Select(row => new string(row).TrimEnd())];

    [Fact]
    public void The_computer_runs_a_typed_program_rejects_nonsense_and_survives_the_cursor_held_off_the_screen()
    {
        using var game = Play.NewGame();
        var computer = SitAtComputer(game);
        Assert.Equal("Ready.", Rows(computer)[0]);

        TypeLine(game, "10 print hi");
        TypeLine(game, "run");
        TypeLine(game, "runx");
        Assert.Equal(["10 print hi", "run", " hi", "", "Ready.", "runx", "", "?Syntax  Error"], Rows(computer)[1..9]);

        game.Press(Key.DownArrow);
        game.Step(40);
        game.Release(Key.DownArrow);
        TypeLine(game, "");
        TypeLine(game, "list");

        Assert.Contains("10 print hi", Rows(computer));
        Assert.Empty(game.Errors);
    }
}
