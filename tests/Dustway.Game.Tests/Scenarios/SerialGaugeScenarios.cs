/*
 * Checks the gauge writer from both ends of a serial port. The game learns the port's path from
 * usb.txt in its own folder, so each case writes that file, or leaves it out, before the game
 * starts. One case opens a pseudo-terminal, names its far side to the game and reads the near side
 * as the gauge would.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Dustway.Game.Tests;

public class SerialGaugeScenarios
{
    [LinuxFact]
    public async Task Ninety_kilometres_an_hour_is_half_a_turn_of_the_needle_every_frame()
    {
        const int ReadWriteNoControl = 0x102;
        using var terminal = new SafeFileHandle(OpenTerminal(ReadWriteNoControl), ownsHandle: true);
        int descriptor = (int)terminal.DangerousGetHandle();
        Assert.Equal(0, Unlock(descriptor));
        // Without a buffer each ReadByte goes straight to the terminal.
        using var gauge = new FileStream(terminal, FileAccess.Read, bufferSize: 0);
        using var game = Naming(Marshal.PtrToStringAnsi(NameOf(descriptor)));

        // Frames too short for a physics step, so that the speed stays what it is set to.
        game.FrameSeconds = 1e-6f;
        game.Player.Enabled = false;
        // 25 m/s is 90 km/h, for which the script must show an angle of 180.
        game.Player.Node.Parent = new Node("car").Add(new Body { Velocity = new(0, 0, 25) }).Node;
        game.Step(5);
        Assert.Equal(180, game.Manager.Node.Get<speedWriteScript>()!.angle, 0.5);

        int heard = 0;
        var listening = Task.Run(() =>
        {
            for (int value; heard < 3 && (value = gauge.ReadByte()) >= 0; )
                heard += value == 127 ? 1 : 0;
        });
        // A silent port would block the read for good, so the wait gives up with an exception
        // after ten seconds. Once it returns, the task has ended and heard can be read without a
        // race.
        await listening.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(3, heard);
    }

    [Theory]
    [InlineData(null, "CLOG couldn't set usb port")]
    [InlineData("", "CLOG port opening error")]
    [InlineData("/nowhere", "CLOG port opening error")]
    public void Without_a_port_it_says_so_once_and_switches_off(string? port, string line)
    {
        using var game = Naming(port);

        Assert.Single(game.Logged, logged => logged.Text.StartsWith(line));
        Assert.False(game.Manager.Node.Get<speedWriteScript>()!.Enabled);
    }

    /// <summary>
    /// Null leaves usb.txt unwritten, whereas an empty string writes an empty file; the two must
    /// log different lines.
    /// </summary>
    static Play Naming(string? port) =>
        Play.NewGame(prepare: game =>
        {
            if (port != null)
                File.WriteAllText(Path.Combine(game.Folder, "usb.txt"), port);
        });

    [DllImport("libc", EntryPoint = "posix_openpt")]
    static extern int OpenTerminal(int flags);

    [DllImport("libc", EntryPoint = "unlockpt")]
    static extern int Unlock(int descriptor);

    [DllImport("libc", EntryPoint = "ptsname")]
    static extern nint NameOf(int descriptor);

    sealed class LinuxFactAttribute : FactAttribute
    {
        public override string? Skip => OperatingSystem.IsLinux() ? null : "It needs a pseudo-terminal.";
    }
}
