using System.Runtime.InteropServices;

namespace Dustway.Engine;

/// <summary>
/// The C library's heap, where the graphics driver keeps its textures, buffers and compiled shaders. On Linux it keeps
/// the pages of what was freed until it is asked to give them back.
/// </summary>
static partial class NativeHeap
{
    static bool lacking = !OperatingSystem.IsLinux();

    /// <summary>Gives the free pages back to the system, on a worker: it takes a few milliseconds.</summary>
    public static void Trim()
    {
        if (!lacking)
            ThreadPool.UnsafeQueueUserWorkItem(static _ => TrimOnWorker(), null);
    }

    static void TrimOnWorker()
    {
        try
        {
            GiveBackFreePages(0);
        }
        // Another C library may lack the call; then the heap is left to itself.
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            lacking = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int GiveBackFreePages(nuint keepBytes);
}
