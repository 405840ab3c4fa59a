namespace Dustway.Window.Tests;

public class ProgramTests
{
    [DesktopFact]
    public void The_program_takes_input_and_ends_in_order_when_told_to()
    {
        using var game = new RunningGame();
        game.Focus();
        game.WaitUntil(() => File.Exists(Path.Combine(game.Home, "Dustway", "log.txt")), "log file");

        Desktop.Do("key w mousemove 300 200 mousemove_relative 40 10 sleep 0.5");

        Assert.Equal(0, game.Terminate());
        Assert.DoesNotContain("Fault:", game.Output);
    }

    [DesktopFact]
    public void Without_a_display_it_says_so_in_one_sentence()
    {
        using var game = new RunningGame(start => start.Environment.Remove("DISPLAY"));

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("found no display.", game.Output);
        Assert.DoesNotContain("Exception", game.Output);
    }

    [DesktopFact]
    public void Keys_and_mouse_motion_from_the_desktop_reach_the_game()
    {
        using var host = new WindowHost("Input");
        var listener = new Node("listener").Add(new Listener());
        Cursor.Locked = true;
        StepUntil(host, () => Desktop.Focus(Environment.ProcessId));

        StepUntil(
            host,
            () =>
                Desktop.Do("key w mousemove_relative 30 20") && listener is { sawW: true, motion: { X: > 1, Y: < -1 } }
        );
    }

    static void StepUntil(WindowHost host, Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 500);
            host.Step();
        }
    }

    sealed class Listener : Component
    {
        public bool sawW;
        public Vector2 motion;

        protected override void OnFrame()
        {
            sawW |= Input.Pressed(Key.W) && Input.Typed.Contains('w');
            motion = new(Input.Axis("Mouse X"), Input.Axis("Mouse Y"));
        }
    }
}
