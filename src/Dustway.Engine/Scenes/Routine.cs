/*
 * Runs a component's iterator in pieces, where each yielded Wait says when the next piece may run.
 * Start runs the first piece at once and lists the routine only if it has not ended; ResumeAll
 * then resumes those due at the given moment. Ended routines are skipped, and leave the list at
 * the end of a frame.
 */
namespace Dustway.Engine;

/// <summary>Work of a component that is spread over time.</summary>
public sealed class Routine
{
    static readonly List<Routine> Waiting = [];

    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    /// <summary>
    /// Both counters as they stood at the start; once either moves on the routine is over, even if
    /// the node is activated again.
    /// </summary>
    readonly (int Node, int Component) era;
    Wait wait;
    double due;
    int waitingSince;
    bool ended;

    Routine(Component owner, IEnumerator<Wait> steps) =>
        (this.owner, this.steps, era) = (owner, steps, (owner.Node.RoutineEra, owner.RoutineEra));

    public bool Ended => ended || owner.Gone || era != (owner.Node.RoutineEra, owner.RoutineEra);

    public void Stop() => ended = true;

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps) { ended = !owner.Node.ActiveInScene };
        if (!routine.Ended)
            routine.Resume();
        if (!routine.Ended)
            Waiting.Add(routine);
        return routine;
    }

    /// <summary>Goes on with the routines that wait for this moment: a step, the end of a frame or a new frame.</summary>
    internal static void ResumeAll(WaitFor moment)
    {
        // With the count taken beforehand, a routine started during this pass, its first piece
        // already run, waits for a later one.
        for (int index = 0, count = Waiting.Count; index < count; index++)
            if (Waiting[index].IsDue(moment) && !Waiting[index].Ended)
                Waiting[index].Resume();
        if (moment == WaitFor.EndOfFrame)
            Waiting.RemoveAll(static routine => routine.Ended);
    }

    internal static void ForgetAll() => Waiting.Clear();

    bool IsDue(WaitFor moment)
    {
        if (moment != WaitFor.NextFrame)
            return wait.What == moment;
        return wait.What switch
        {
            WaitFor.NextFrame => Time.Frame > waitingSince,
            WaitFor.Seconds => Time.Frame > waitingSince && Time.SinceLaunch >= due,
            WaitFor.RealSeconds => Time.Frame > waitingSince && Time.ExactRealNow >= due,
            WaitFor.Routine => wait.Other!.Ended,
            _ => false,
        };
    }

    void Resume()
    {
        try
        {
            if (!steps.MoveNext())
            {
                ended = true;
                return;
            }
            (wait, waitingSince) = (steps.Current, Time.Frame);
            // Two seconds yielded at 10 fall due at 12; only the two timed kinds read this.
            due = wait.Due + (wait.What == WaitFor.Seconds ? Time.SinceLaunch : Time.ExactRealNow);
        }
        catch (Exception fault)
        {
            // A fault ends this routine alone, and the pass goes on.
            ended = true;
            Log.Fault(fault, owner);
        }
    }
}
