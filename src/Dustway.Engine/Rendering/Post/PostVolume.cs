namespace Dustway.Engine;

/// <summary>Lays a profile's effects over every camera whose <see cref="PostLayer"/> includes the node's layer.</summary>
public sealed class PostVolume : Component
{
    static readonly List<PostVolume> Live = [];

    public PostProfile? Profile { get; set; }

    /// <summary>0..1.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>Higher ones are laid over lower ones. It is read when the volume is enabled.</summary>
    public float Priority { get; set; }

    internal static PostValues Blend(int layerMask)
    {
        var values = new PostValues();
        foreach (var volume in Live)
        {
            if (volume.Profile == null || volume.Weight <= 0 || (layerMask >> volume.Node.Layer & 1) == 0)
                continue;
            foreach (var effect in volume.Profile.Effects)
                if (effect.Enabled && effect.Active)
                    effect.AddTo(ref values, Math.Min(volume.Weight, 1));
        }
        return values;
    }

    protected override void OnEnable()
    {
        int place = Live.Count;
        while (place > 0 && Live[place - 1].Priority > Priority)
            place--;
        Live.Insert(place, this);
    }

    protected override void OnDisable() => Live.Remove(this);
}
