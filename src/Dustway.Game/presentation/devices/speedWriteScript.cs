/*
 * Turns the speed of the body at the player's root into one byte and writes it to a serial port.
 * OnStart takes the port's name from the first line of usb.txt, and OnFrame opens the port
 * whenever it finds it closed. A file that can't be read or a port that won't open disables the
 * component.
 */
namespace Dustway.Game;

/// <summary>Drives a real speedometer on the serial port named in usb.txt, with one byte a frame.</summary>
public sealed class speedWriteScript : Component
{
    const int Baud = 9600;

    public Body? RB;

    /// <summary>Degrees of the needle for each km/h.</summary>
    public float angleMultiplier;
    public float minSpeed;

    /// <summary>The bytes for the needle at rest and after a full turn.</summary>
    public float minWrite,
        maxWrite;
    public float speed;
    public float angle;
    public byte[] write = new byte[1];

    [NotCopied]
    public SerialLine? port;

    protected override void OnStart()
    {
        try
        {
            string name = File.ReadLines(Path.Combine(Platform.AppFolder, "usb.txt")).FirstOrDefault() ?? "";
            Log.Note("CLOG usb port set to: " + name);
            port = new(name, Baud);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Note("CLOG couldn't set usb port, " + "COM5" + " " + error.Message);
            Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        if (port == null)
            return;
        // The fraction is dropped, so 127.9 goes out as 127.
        write[0] = (byte)(int)NeedleValue();
        if (!port.IsOpen)
        {
            Log.Note("CLOG port closed, opening, " + port.Name);
            Enabled = port.TryOpen();
        }
        if (Enabled)
            port.Write(write);
        else
            Log.Note("CLOG port opening error");
    }

    protected override void OnDestroy() => port?.Dispose();

    float NeedleValue()
    {
        // Looked up anew each frame, so the needle follows whichever body is at the player's root
        // now.
        RB = mainscript.M != null && mainscript.M.player != null ? mainscript.M.player.Node.Root.Get<Body>() : null;
        if (RB == null)
            return 0;
        // At 20 m/s with minSpeed 10, speed is 62; an angleMultiplier of 2 makes that 124 degrees,
        // about 0.34 of the way from minWrite to maxWrite.
        speed = RB.Velocity.Length() * 3.6f - minSpeed;
        angle = angleMultiplier * speed;
        return Maths.Lerp(minWrite, maxWrite, angle / 360);
    }
}
