using System.IO.Ports;

namespace Dustway.Engine;

/// <summary>A serial port to write to: 8 data bits, no parity, one stop bit.</summary>
public sealed class SerialLine(string name, int baud) : IDisposable
{
    SerialPort? port;

    public string Name => name;
    public bool IsOpen => port is { IsOpen: true };

    /// <summary>Opens the port; false if it cannot be, for whatever reason.</summary>
    public bool TryOpen()
    {
        Dispose();
        try
        {
            port = new SerialPort(name, baud, Parity.None, 8, StopBits.One) { WriteTimeout = 20 };
            port.Open();
            return true;
        }
        catch (Exception error) when (error is SystemException)
        {
            Dispose();
            return false;
        }
    }

    /// <summary>Sends the bytes. A device that is slow misses them; one that is gone closes the port.</summary>
    public void Write(byte[] bytes)
    {
        try
        {
            port?.Write(bytes, 0, bytes.Length);
        }
        catch (TimeoutException)
        {
            // The next write carries a fresher value anyway.
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        var closing = port;
        port = null;
        try
        {
            closing?.Dispose();
        }
        catch (IOException)
        {
            // Closing drains the port, which fails when its device is unplugged.
        }
    }
}
