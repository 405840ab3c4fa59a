using System.Diagnostics;
using System.Globalization;

namespace Dustway.Engine;

/// <summary>What runs the game: a window, or nothing but a clock. There is one at a time in a process.</summary>
public abstract class Host : IDisposable
{
    const string StorageName = nameof(Dustway);

    static Host? current;

    /// <summary>Seconds on the clock between two sweeps of the collector's oldest generation.</summary>
    const double SweepSeconds = 5;

    /// <summary>Bytes allocated after which a sweep is due before its time.</summary>
    const long SweepBytes = 32L << 20;

    readonly IReadOnlyList<SceneRecipe> scenes;
    bool started;
    long lastSweep = Stopwatch.GetTimestamp();
    long allocatedAtSweep;

    private protected Host(IReadOnlyList<SceneRecipe> scenes)
    {
        current?.End();
        current = this;
        this.scenes = scenes;
        NativeHeap.KeepLargeBlocksApart();
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Platform.Reset();
        Screen.Reset();
        Input.Reset();
        (Cursor.Locked, Cursor.Visible) = (false, true);
        Frame.Reset();
    }

    public static Host Current => current ?? throw new InvalidOperationException("No host is running.");

    internal abstract string ClipboardText { get; set; }

    /// <summary>Opens the log and the preferences and loads the first scene. The first frame does so if need be.</summary>
    public void Start()
    {
        if (started)
            return;
        started = true;
        var storage = Path.Combine(
            Platform.IsPhone ? Platform.PersistentFolder : Platform.DocumentsFolder,
            StorageName
        );
        Log.Open(Path.Combine(storage, "log.txt"));
        Preferences.Open(Path.Combine(storage, "preferences.json"));
        Scene.Begin(scenes);
        Scene.LoadRequested();
    }

    /// <summary>Ends the game in order: everything is destroyed and the preferences are written.</summary>
    public virtual void Dispose() => End();

    internal abstract void ChangeMode(DisplayMode mode, WindowMode window);

    /// <summary>Returns whether the frame ended with a change of scene.</summary>
    private protected bool RunFrame(float realSeconds)
    {
        Start();
        Frame.Simulate(realSeconds);
        Graphics.Draw();
        Draw();
        Frame.Finish();
        Input.EndFrame();
        Preferences.FlushIfDue();
        SweepIfDue();
        return Scene.LoadRequested();
    }

    /// <summary>
    /// Left to itself, the collector seldom sweeps its oldest generation, and the tiles, buildings and records that
    /// streaming lets go pile up in memory meanwhile. A sweep in the background stops the game for a millisecond or
    /// two. It is due after a while, or sooner once much has been allocated, as when the road streams by quickly.
    /// The pages that the graphics driver freed meanwhile go back to the system with it.
    /// </summary>
    void SweepIfDue()
    {
        long allocated = GC.GetTotalAllocatedBytes();
        if (
            Stopwatch.GetElapsedTime(lastSweep).TotalSeconds < SweepSeconds
            && allocated - allocatedAtSweep < SweepBytes
        )
            return;
        (lastSweep, allocatedAtSweep) = (Stopwatch.GetTimestamp(), allocated);
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        NativeHeap.Trim();
    }

    private protected abstract void Draw();

    private protected abstract void Close();

    void End()
    {
        if (current != this)
            return;
        Scene.End();
        Template.StopBuildingAhead();
        Job.WaitForAll();
        Frame.Stop();
        Preferences.Flush();
        Log.Close();
        Close();
        current = null;
    }
}
