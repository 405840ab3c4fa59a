namespace Dustway.Engine;

/// <summary>What an animator can do: its states, of which it starts in the first, and the ways between them.</summary>
public sealed class AnimationGraph : Asset
{
    public AnimationGraph(string name, params AnimationState[] states)
    {
        Name = name;
        States = states;
    }

    public IReadOnlyList<AnimationState> States { get; }

    /// <summary>Tried in order each frame; the first that applies is taken.</summary>
    internal List<Way> Ways { get; } = [];

    /// <summary>Leads from a state (null: any other) to another while the condition holds.</summary>
    public AnimationGraph When(string? from, string to, Func<Animator, bool> condition, float fadeSeconds = 0.15f)
    {
        Ways.Add(new(from == null ? null : Find(from), Find(to), condition, fadeSeconds));
        return this;
    }

    /// <summary>Leads from a state (null: any other) to another on a trigger, which that uses up.</summary>
    public AnimationGraph OnTrigger(string? from, string to, string trigger, float fadeSeconds = 0.1f) =>
        When(from, to, animator => animator.TakeTrigger(trigger), fadeSeconds);

    /// <summary>Leads on from a state once it has played through.</summary>
    public AnimationGraph After(string from, string to, float fadeSeconds = 0.15f) =>
        When(from, to, animator => animator.Progress >= 1, fadeSeconds);

    AnimationState Find(string name) =>
        States.FirstOrDefault(state => state.Name == name)
        ?? throw new ArgumentException($"There is no state {name} in {Name}.");

    internal sealed record Way(
        AnimationState? From,
        AnimationState To,
        Func<Animator, bool> Condition,
        float FadeSeconds
    );
}
