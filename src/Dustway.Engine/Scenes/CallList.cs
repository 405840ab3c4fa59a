/*
 * Keeps the components that are due a start, step, frame or late call, in four lists shared by the
 * whole engine. A component comes in through Enlist when it begins to run and waits in Starts
 * first. Its start enlists it again, now for the repeated calls that its class overrides. CallAll
 * walks one list and drops whatever no longer runs.
 */
namespace Dustway.Engine;

/// <summary>The components that are due one kind of call, in their declared order.</summary>
sealed class CallList(Calls call)
{
    public static readonly CallList Starts = new(Calls.Start);
    public static readonly CallList Steps = new(Calls.Step);
    public static readonly CallList Frames = new(Calls.Frame);
    public static readonly CallList LateFrames = new(Calls.LateFrame);

    readonly SortedList<int, List<Component>> ranks = [];
    /// <summary>
    /// Additions wait here until the next CallAll, so a call that creates or enables components
    /// cannot change the ranks being walked.
    /// </summary>
    readonly List<Component> newcomers = [];

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            Starts.Add(component);
            return;
        }
        foreach (var list in (ReadOnlySpan<CallList>)[Steps, Frames, LateFrames])
            list.AddIfWanted(component);
    }

    public static void ClearAll()
    {
        foreach (var list in (ReadOnlySpan<CallList>)[Starts, Steps, Frames, LateFrames])
        {
            list.ranks.Clear();
            list.newcomers.Clear();
        }
    }

    /// <summary>Starts everything that waits for it, and whatever those starts create.</summary>
    public static void StartPending()
    {
        // A start may enlist more components, so passes repeat until none waits. The declared
        // order holds only within one pass.
        while (Starts.newcomers.Count > 0)
            Starts.CallAll();
    }

    /// <summary>Calls those that are running, and drops the others on the way.</summary>
    public void CallAll()
    {
        AdmitNewcomers();
        for (var rank = 0; rank < ranks.Count; rank++)
        {
            var members = ranks.GetValueAtIndex(rank);
            // Kept members move down over dropped ones: of A, B and C with B stopped, C moves to
            // place 1 and the last entry is cut off.
            var kept = 0;
            for (var index = 0; index < members.Count; index++)
            {
                var component = members[index];
                if (component.Running && call != Calls.Start)
                {
                    if (kept != index)
                        members[kept] = component;
                    kept++;
                    component.Call(call);
                    continue;
                }
                // With the flag cleared, the component can be enlisted here again when it is next
                // enabled.
                component.Listed &= ~call;
                component.StartIfDue();
            }
            members.RemoveRange(kept, members.Count - kept);
        }
    }

    void AddIfWanted(Component component)
    {
        if ((component.Kind.Wanted & call) != 0)
            Add(component);
    }

    void Add(Component component)
    {
        if ((component.Listed & call) != 0)
            return;
        component.Listed |= call;
        newcomers.Add(component);
    }

    void AdmitNewcomers()
    {
        foreach (var component in newcomers)
        {
            if (!ranks.TryGetValue(component.Kind.Order, out var members))
                ranks.Add(component.Kind.Order, members = []);
            members.Add(component);
        }
        newcomers.Clear();
    }
}
