namespace Dustway.Game;

/// <summary>Sorts short lists that are nearly in order already, every frame, without allocating.</summary>
public static class StableSort
{
    /// <summary>Ascending; equal entries keep their order.</summary>
    public static void By<T, TState>(List<T> list, TState state, Func<T, TState, float> key)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var entry = list[i];
            float value = key(entry, state);
            int place = i;
            for (; place > 0 && key(list[place - 1], state) > value; place--)
                list[place] = list[place - 1];
            list[place] = entry;
        }
    }
}
