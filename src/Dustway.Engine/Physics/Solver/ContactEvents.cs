using System.Runtime.InteropServices;

namespace Dustway.Engine;

/// <summary>Tells both sides when two things begin to touch: once, however many of their colliders take part.</summary>
static class ContactEvents
{
    static readonly List<Meeting> Meetings = [];
    static readonly Dictionary<(Cluster, Cluster), int> LastTouched = [];
    static readonly List<Meeting> Started = [];
    static int step;

    record struct Meeting(Collider First, Collider Second, Vector3 Point, Vector3 Normal, Vector3 Velocity)
    {
        public bool Touched;
    }

    public static void Reset()
    {
        Meetings.Clear();
        LastTouched.Clear();
    }

    /// <summary>Notes a pair that may touch in this step, while their velocities are still those before it.</summary>
    public static int Expect(Collider first, Collider second, Vector3 point, Vector3 normal)
    {
        Meetings.Add(new(first, second, point, normal, second.Cluster!.Velocity - first.Cluster!.Velocity));
        return Meetings.Count - 1;
    }

    public static void Confirm(int meeting) => CollectionsMarshal.AsSpan(Meetings)[meeting].Touched = true;

    public static bool IsConfirmed(int meeting) => Meetings[meeting].Touched;

    public static void Send()
    {
        step++;
        foreach (ref var meeting in CollectionsMarshal.AsSpan(Meetings))
        {
            // A thing that trembles just above a surface is still touching it; one that comes down again is not.
            var pair = (meeting.First.Cluster!, meeting.Second.Cluster!);
            if (!meeting.Touched && (meeting.Velocity.LengthSquared() > 0.25f || !LastTouched.ContainsKey(pair)))
                continue;
            CollectionsMarshal.GetValueRefOrAddDefault(LastTouched, pair, out bool known) = step;
            if (!known)
                Started.Add(meeting);
        }
        Meetings.Clear();
        foreach (var ((a, b), touched) in LastTouched)
            if (touched != step && (a.Awake || b.Awake || a.Colliders.Count == 0 || b.Colliders.Count == 0))
                LastTouched.Remove((a, b));

        foreach (var (first, second, point, normal, velocity) in Started)
        {
            Tell(first, new(second, point, -normal, velocity));
            Tell(second, new(first, point, normal, -velocity));
        }
        Started.Clear();
    }

    static void Tell(Collider own, in Contact contact)
    {
        var components = (contact with { Collider = own }).Node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].Running)
                components[i].Tell(contact);
    }
}
