namespace Dustway.Game;

/// <summary>Keeps the falling snow around the player.</summary>
public sealed class snowfallscript : Component
{
    /// <summary>The nine emitters of a three by three grid, row by row.</summary>
    public Node[] flakes = [];

    /// <summary>The side and the height of a cell.</summary>
    public float size,
        sizey;
    public Node snow;

    protected override void OnFrame() => snow.Position = mainscript.M.player.Node.Position;

    /// <summary>Instead of carrying the emitters along, moves them from cell to cell of a fixed grid.</summary>
    public IEnumerator<Wait> Snowing()
    {
        var cell = new Vector3(size, sizey, size);
        Vector3? current = null;
        while (Enabled)
        {
            var pos = Vector3.Round(mainscript.M.player.Node.Position / cell) * cell;
            for (int i = 0; i < flakes.Length && pos != current; i++)
                flakes[i].Position = pos + new Vector3(i % 3 - 1, 0, i / 3 - 1) * size;
            current = pos;
            yield return Wait.Seconds(0.1f);
        }
    }
}
