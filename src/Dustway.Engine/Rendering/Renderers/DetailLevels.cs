namespace Dustway.Engine;

/// <summary>
/// Shows one of several versions of a thing by its distance, and none beyond the last. The distances hold for a view
/// of 60 degrees and 720 pixels: a mirror changes level sooner, and binoculars later.
/// </summary>
public sealed class DetailLevels : Component
{
    readonly List<float> limits = [];

    public int Count => limits.Count;

    /// <summary>The level shown at every distance, or -1 to choose by distance.</summary>
    public int Forced { get; set; } = -1;

    /// <summary>Adds the next coarser level. A renderer may be in several.</summary>
    public DetailLevels Add(float upToMetres, params IEnumerable<Renderer> renderers)
    {
        foreach (var renderer in renderers)
            renderer.Detail = (this, (renderer.Detail.Group == this ? renderer.Detail.Levels : 0) | 1 << limits.Count);
        limits.Add(upToMetres);
        return this;
    }

    /// <summary>The level that a view sees, which is <see cref="Count"/> when it sees none.</summary>
    internal int LevelIn(in View view)
    {
        if (Forced >= 0)
            return Math.Min(Forced, Count - 1);
        float metres = Vector3.Distance(Node.Position, (Vector3)view.Eye) * view.DetailScale;
        int level = 0;
        while (level < limits.Count && metres > limits[level])
            level++;
        return level;
    }
}
