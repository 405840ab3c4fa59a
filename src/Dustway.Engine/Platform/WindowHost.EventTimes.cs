using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Dustway.Engine;

// When a key or button really moved. Under X the window library stamps an event when it reads it, which is once a
// frame, so that a short tap and a long hold that a slow frame sees whole look alike; the X server's own stamp says
// when the key moved. Elsewhere the library's stamp stands.
public sealed unsafe partial class WindowHost
{
    const int KeyPress = 2,
        LeaveNotify = 8;

    /// <summary>
    /// Where an X key, button, motion or crossing event keeps the server's time, in milliseconds, on a 64-bit machine.
    /// </summary>
    const int ServerTimeAt = 56;

    /// <summary>The last few X key, button and motion events, as (the clock when read, the clock when they happened), in ns.</summary>
    static readonly (ulong ReadAt, ulong At)[] Moved = new (ulong, ulong)[32];
    static int lastMoved = -1;

    /// <summary>Our clock less the server's, as small as any event has shown it: the one least delayed.</summary>
    static long serverBehind = long.MaxValue;
    static uint lastServerMs;
    static ulong serverWraps;

    static void TimeKeysByServer()
    {
        // The clock starts again with the library.
        (lastMoved, serverBehind, lastServerMs, serverWraps) = (-1, long.MaxValue, 0, 0);
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetX11EventHook(&NoteXEvent, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool NoteXEvent(nint _, nint xEvent)
    {
        if (*(int*)xEvent is >= KeyPress and <= LeaveNotify)
            NoteServerTime((uint)*(ulong*)(xEvent + ServerTimeAt), SDL_GetTicksNS());
        return true;
    }

    static void NoteServerTime(uint serverMs, ulong readAt)
    {
        // The server counts milliseconds in 32 bits, which run round every 49 days.
        if (serverMs < lastServerMs && lastServerMs - serverMs > uint.MaxValue / 2)
            serverWraps++;
        lastServerMs = serverMs;
        var server = (long)(((serverWraps << 32) + serverMs) * 1_000_000);
        var delayed = (long)readAt - server;
        // A server on this machine counts the system's steady clock, as ours does from another start; an event read
        // within a second of its time shows that, and then the difference of the starts is exact.
        var sameClock = (long)readAt - (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));
        serverBehind = Math.Min(
            serverBehind,
            delayed >= sameClock && delayed - sameClock < 1_000_000_000 ? sameClock : delayed
        );
        lastMoved = (lastMoved + 1) % Moved.Length;
        Moved[lastMoved] = (readAt, (ulong)(server + serverBehind));
    }

    /// <summary>
    /// When the key or button of an event moved, by our clock in ns: the X event read just before the library made
    /// it, if that was within a millisecond, or else the library's own stamp.
    /// </summary>
    static ulong WhenMoved(ulong stamped)
    {
        for (
            int back = 0, at = lastMoved;
            back < Moved.Length && at >= 0;
            back++, at = (at + Moved.Length - 1) % Moved.Length
        )
        {
            var (readAt, happened) = Moved[at];
            if (readAt <= stamped)
                return stamped - readAt < 1_000_000 ? Math.Min(happened, stamped) : stamped;
        }
        return stamped;
    }
}
