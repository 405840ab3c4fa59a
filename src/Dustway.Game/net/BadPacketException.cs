namespace Dustway.Game;

/// <summary>A received message is too short or holds a value that must not enter the world; it is dropped.</summary>
public sealed class BadPacketException : Exception
{
    public static void Unless(bool sound)
    {
        if (!sound)
            throw new BadPacketException();
    }
}
