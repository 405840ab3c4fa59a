namespace Dustway.Engine;

/// <summary>A set of effects. A change to one shows at once in every volume that uses the profile.</summary>
public sealed class PostProfile(params IEnumerable<PostEffect> effects) : Asset
{
    public List<PostEffect> Effects { get; } = [.. effects];

    public T? Get<T>()
        where T : PostEffect
    {
        foreach (var effect in Effects)
            if (effect is T wanted)
                return wanted;
        return null;
    }
}
