/*
 * Copies a group of objects so that links within the group lead to the copies, while links to
 * scene objects outside it still lead to the originals. The caller first registers the twins with
 * Pair and BlankTwin; only then may FillComponents run, since it looks those twins up. Twin
 * settles one value by its type's CopyPlan, and comes back to itself through records, arrays,
 * delegates and hashed collections.
 */
using System.Collections;

namespace Dustway.Engine;

/// <summary>One deep copy in progress. It knows the twin of everything copied so far, and so remaps links.</summary>
sealed class Copier
{
    [ThreadStatic]
    static Copier? spare;

    readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Original, Component Twin, CopyPlan Plan)> unfilled = [];

    public static Copier Take()
    {
        var copier = spare ?? new();
        // Emptied while the copier is in use, so a copy begun during this one gets a copier of its
        // own.
        spare = null;
        return copier;
    }

    public void Pair(object original, object twin) => twins[original] = twin;

    public Component BlankTwin(Component original)
    {
        var plan = CopyPlan.For(original.GetType());
        var twin = (Component)plan.Make();
        Pair(original, twin);
        unfilled.Add((original, twin, plan));
        return twin;
    }

    /// <summary>Copies the fields, now that every node and component has its twin, and ends the copy.</summary>
    public void FillComponents()
    {
        foreach (var (original, twin, plan) in unfilled)
            plan.Fill(original, twin, this);
        unfilled.Clear();
        twins.Clear();
        spare = this;
    }

    /// <summary>What a field of the copy holds. <paramref name="fresh"/> is what its constructor put there.</summary>
    public object? Twin(object? value, object? fresh)
    {
        if (value is null or string or Asset)
            return value;
        if (twins.TryGetValue(value, out var known))
            return known;
        // It has no twin, so it lies outside the copied group and the link stays as it is.
        if (value is SceneObject)
            return value;

        var plan = CopyPlan.For(value.GetType());
        return plan.Way switch
        {
            CopyWay.Fields => TwinRecord(value, plan),
            CopyWay.Array => TwinArray((Array)value, plan),
            CopyWay.Delegate => TwinDelegate((Delegate)value),
            CopyWay.Hashed => TwinHashed(value),
            CopyWay.Fresh => fresh ?? value,
            CopyWay.Drop => null,
            _ => value,
        };
    }

    object TwinRecord(object original, CopyPlan plan)
    {
        var twin = plan.Make();
        // Paired before it is filled, so a record that leads back to itself finds this twin
        // instead of recursing without end.
        Pair(original, twin);
        plan.Fill(original, twin, this);
        return twin;
    }

    Array TwinArray(Array original, CopyPlan plan)
    {
        // An empty array has no element that could change, so both sides can hold it.
        if (original.Length == 0)
            return original;
        var twin = (Array)original.Clone();
        Pair(original, twin);
        if (!plan.HoldsLinks)
            return twin;
        // One-dimensional arrays of references match here; arrays of structs or of more dimensions
        // go through boxed elements.
        if (twin is object?[] links)
            for (var index = 0; index < links.Length; index++)
                links[index] = Twin(links[index], null);
        else
            TwinElements(twin, new int[twin.Rank], 0);
        return twin;
    }

    void TwinElements(Array array, int[] place, int dimension)
    {
        // For a 2 by 3 array, place runs from 0,0 to 0,2 and then from 1,0 to 1,2.
        for (place[dimension] = 0; place[dimension] < array.GetLength(dimension); place[dimension]++)
            if (dimension + 1 < array.Rank)
                TwinElements(array, place, dimension + 1);
            else
                array.SetValue(Twin(array.GetValue(place), null), place);
    }

    Delegate? TwinDelegate(Delegate original)
    {
        Delegate? twin = null;
        foreach (var one in Delegate.EnumerateInvocationList(original))
        {
            // If A inside the group and B outside it both listen, the copy calls A's twin and B. A
            // static method has a null target and is kept.
            var target = Twin(one.Target, null);
            var same = ReferenceEquals(target, one.Target);
            twin = Delegate.Combine(twin, same ? one : Delegate.CreateDelegate(one.GetType(), target, one.Method));
        }
        return twin;
    }

    /// <summary>Dictionaries and sets are filled anew, because a remapped key has another hash.</summary>
    object TwinHashed(object original)
    {
        var type = original.GetType();
        // The original's comparer is handed on, so that the twin judges equal keys alike.
        var twin = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(original))!;
        Pair(original, twin);
        if (original is IDictionary entries)
            foreach (DictionaryEntry entry in entries)
                ((IDictionary)twin).Add(Twin(entry.Key, null)!, Twin(entry.Value, null));
        else
            foreach (var member in (IEnumerable)original)
                type.GetMethod("Add")!.Invoke(twin, [Twin(member, null)]);
        return twin;
    }
}
