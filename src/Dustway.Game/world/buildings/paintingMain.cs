namespace Dustway.Game;

/// <summary>Deals pictures to a set of paintings, each once before any comes again.</summary>
public sealed class paintingMain : Component
{
    public List<int> defindex = [];
    public List<int> available = [];

    /// <summary>A picture's index, or -1 when the set has none.</summary>
    public int GetRandom()
    {
        if (available.Count == 0)
            ResetAvailable();
        if (available.Count == 0)
            return -1;
        int rand = Dice.Range(0, available.Count);
        int picture = available[rand];
        available.RemoveAt(rand);
        return picture;
    }

    public void ResetAvailable() => available = [.. defindex];
}
