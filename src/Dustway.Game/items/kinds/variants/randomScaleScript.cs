namespace Dustway.Game;

/// <summary>Gives parts of an item a random size, once.</summary>
public sealed class randomScaleScript : Component
{
    /// <summary>Objects that share a size.</summary>
    public sealed class cscale
    {
        public Vector3 scale = Vector3.One;

        /// <summary>One draw serves all three axes.</summary>
        public bool one;
        public Vector3 minScale,
            maxScale;
        public Node[] objs = [];
    }

    /// <summary>The sizes came from a save.</summary>
    public bool loaded;
    public cscale[] scales = [];

    public void FStart()
    {
        if (loaded)
            return;
        NewRandom();
        Refresh();
    }

    public void NewRandom()
    {
        foreach (var group in scales)
        {
            var (min, max) = (group.minScale, group.maxScale);
            float x = Dice.Range(min.X, max.X);
            group.scale = group.one ? new(x) : new(x, Dice.Range(min.Y, max.Y), Dice.Range(min.Z, max.Z));
        }
    }

    public void Refresh()
    {
        foreach (var group in scales)
        foreach (var node in group.objs)
            node.LocalScale = group.scale;
    }
}
