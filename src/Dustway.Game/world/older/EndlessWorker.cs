/*
 * Calls work repeatedly on a background thread that the constructor starts, waiting 10 ms before
 * each call; an exception from work is logged and ends the thread.
 */
namespace Dustway.Game;

/// <summary>A thread that keeps looking for work until it is stopped, or the program ends.</summary>
public sealed class EndlessWorker
{
    const int PauseMilliseconds = 10;

    readonly Thread thread;
    readonly ManualResetEventSlim stopped = new();

    public EndlessWorker(Action work)
    {
        thread = new Thread(() =>
        {
            try
            {
                while (!stopped.Wait(PauseMilliseconds))
                    work();
            }
            catch (Exception fault)
            {
                Log.Fault(fault, "a terrain worker");
            }
        })
        {
            IsBackground = true,
        };
        thread.Start();
    }

    public bool IsAlive => thread.IsAlive;

    /// <summary>
    /// Waits for a running call to finish, so the caller must not hold a lock that work takes.
    /// </summary>
    public void Stop()
    {
        stopped.Set();
        thread.Join();
    }
}
