namespace Dustway.Engine;

/// <summary>Lends the main thread scratch lists, for work that may nest inside itself.</summary>
static class Pool<T>
{
    static readonly Stack<List<T>> Spare = [];

    public static List<T> Take() => Spare.TryPop(out var list) ? list : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        Spare.Push(list);
    }
}
