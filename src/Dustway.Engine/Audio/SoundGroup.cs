namespace Dustway.Engine;

/// <summary>A volume control over the sources and groups routed through it. The root group is the whole mix.</summary>
public sealed class SoundGroup : Asset
{
    const float SilentDecibels = -80;

    readonly List<SoundGroup> children = [];
    float ownGain = 1;

    public SoundGroup(string name, SoundGroup? parent = null)
    {
        Name = name;
        Parent = parent;
        if (parent != null)
            parent.children.Add(this);
    }

    public SoundGroup? Parent { get; }

    /// <summary>0 leaves the sound as it is; -80 and below is silence.</summary>
    public float Decibels
    {
        get;
        set
        {
            field = value;
            ownGain = value > SilentDecibels ? MathF.Pow(10, MathF.Min(value, 20) / 20) : 0;
        }
    }

    /// <summary>The factor of this group and all above it.</summary>
    public float Gain => Parent == null ? ownGain : ownGain * Parent.Gain;

    /// <summary>This group or the first one below it with that name.</summary>
    public SoundGroup? Find(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in children)
        {
            var found = child.Find(name);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Sets the volume of the named group, here or below.</summary>
    public void SetDecibels(string name, float decibels)
    {
        var group = Find(name);
        if (group == null)
            throw new ArgumentException($"There is no sound group {name} in {Name}.");
        group.Decibels = decibels;
    }
}
