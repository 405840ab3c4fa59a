using System.Text.Json;

namespace Dustway.Window.Tests;

public class ProgramTests
{
    [DesktopTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_program_takes_input_and_ends_in_order_when_told_to(bool byItsWindow)
    {
        using var game = new RunningGame(start => Damage(Path.Combine(start.Environment["HOME"]!, "Dustway")));
        game.Focus();
        var storage = Path.Combine(game.Home, "Dustway");
        game.WaitUntil(() => File.Exists(Path.Combine(storage, "log.txt")), "log file");

        Desktop.Do("key w mousemove 300 200 mousemove_relative 40 10 sleep 0.5");
        var told = DateTime.UtcNow;

        Assert.Equal(0, byItsWindow ? game.Close() : game.Terminate());
        Assert.Contains("The preferences file is damaged and is replaced by defaults", game.Output);
        var preferences = Path.Combine(storage, "preferences.json");
        Assert.True(File.GetLastWriteTimeUtc(preferences) >= told, "The preferences were not written at the end.");
        using (JsonDocument.Parse(File.ReadAllText(preferences))) { }
        Assert.DoesNotContain("Fault:", game.Output);

        static void Damage(string storage) =>
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(storage).FullName, "preferences.json"), "{\"Te");
    }

    [DesktopTheory]
    [InlineData("DISPLAY", null, "found no display.")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "3.0", "needs OpenGL 3.3")]
    public void Without_a_display_or_its_drawing_it_says_so_in_one_sentence(string setting, string? value, string said)
    {
        using var game = new RunningGame(start => start.Environment[setting] = value);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(said, Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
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

    /// <summary>At five frames a second every tap reaches the game once and is held for as long as the key was down,
    /// by the desktop's clock, though the frame reads its keys only once: a key that goes down and up at once, between
    /// two frames, for the shortest tap that a finger makes; one let go a tenth of a second later, for about that; and
    /// one held over two frames, for the parts of both.</summary>
    [DesktopFact]
    public void At_five_frames_a_second_a_tap_is_seen_once_and_held_as_long_as_it_was()
    {
        using var host = new WindowHost("Input");
        var listener = new Node("listener").Add(new Listener());
        foreach (
            var (taps, least, most) in new[]
            {
                ("xdotool key a", 0.04f, 0.07f),
                ("xdotool keydown a sleep 0.1 keyup a", 0.09f, 0.16f),
                ("xdotool keydown a; sleep 0.3; xdotool keyup a", 0.29f, 0.4f),
            }
        )
            for (var tap = 0; tap < 4; tap++)
            {
                StepUntil(host, () => Desktop.Focus(Environment.ProcessId));
                host.Step();
                (listener.pressedA, listener.heldA) = (0, 0);
                using var typing = Desktop.Start(taps);
                for (var frame = 0; frame < 4; frame++)
                {
                    Thread.Sleep(200);
                    host.Step();
                }
                typing.WaitForExit();
                Assert.Equal(1, listener.pressedA);
                Assert.InRange(listener.heldA, least, most);
            }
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
        public int pressedA;

        /// <summary>Seconds for which A was held, frame by frame.</summary>
        public float heldA;

        protected override void OnFrame()
        {
            sawW |= Input.Pressed(Key.W) && Input.Typed.Contains('w');
            motion = new(Input.Axis("Mouse X"), Input.Axis("Mouse Y"));
            pressedA += Input.Pressed(Key.A) ? 1 : 0;
            heldA += Input.HeldShare(Key.A) * Time.RealDelta;
        }
    }
}
