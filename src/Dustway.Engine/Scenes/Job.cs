namespace Dustway.Engine;

/// <summary>Work on the thread pool. It must not touch the live scene.</summary>
public sealed class Job
{
    static readonly List<Job> Unfinished = [];

    readonly ManualResetEventSlim finished = new();
    Action? unclaimed;

    Job(Action work)
    {
        unclaimed = work;
        lock (Unfinished)
            Unfinished.Add(this);
        Task.Run(RunIfUnclaimed);
    }

    public bool Done => finished.IsSet;

    /// <summary>Whether the work ended with an exception, which has been logged.</summary>
    public bool Failed { get; private set; }

    public static Job Schedule(Action work) => new(work);

    /// <summary>Returns once the work is done, doing it here if no worker has got to it yet.</summary>
    public void Wait()
    {
        RunIfUnclaimed();
        finished.Wait();
    }

    public static void WaitForAll()
    {
        while (AnyUnfinished() is { } job)
            job.Wait();
    }

    static Job? AnyUnfinished()
    {
        lock (Unfinished)
            return Unfinished.Count > 0 ? Unfinished[^1] : null;
    }

    void RunIfUnclaimed()
    {
        if (Interlocked.Exchange(ref unclaimed, null) is not { } work)
            return;
        try
        {
            work();
        }
        catch (Exception fault)
        {
            Failed = true;
            Log.Fault(fault, "a worker job");
        }
        finished.Set();
        lock (Unfinished)
            Unfinished.Remove(this);
    }
}
