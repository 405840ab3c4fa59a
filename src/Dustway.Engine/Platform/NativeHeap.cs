using System.Runtime.InteropServices;

namespace Dustway.Engine;

/// <summary>
/// The C library's heap, where the graphics driver keeps its textures, buffers and compiled shaders. On Linux it keeps
/// the pages of what was freed until it is asked to give them back.
/// </summary>
static partial class NativeHeap
{
    /// <summary>The size from which a block gets pages of its own, the C library's default before it moves it.</summary>
    const int OwnPagesFrom = 128 << 10;

    const int OwnPagesOption = -3;

    static bool lacking = !OperatingSystem.IsLinux();

    /// <summary>
    /// Gives every large block, such as a streamed tile's vertex buffer or a texture, pages of its own, which go back
    /// to the system as soon as it is freed. Left to itself, the C library raises that bound to the largest block freed
    /// so far, and then packs such blocks among the small ones, where the holes that they leave stay resident until the
    /// next trim.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (lacking)
            return;
        try
        {
            SetOption(OwnPagesOption, OwnPagesFrom);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            lacking = true;
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int GiveBackFreePages(nuint keepBytes);
}
