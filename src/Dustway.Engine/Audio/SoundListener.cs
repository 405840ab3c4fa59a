namespace Dustway.Engine;

/// <summary>The ears. Of several, the one enabled last hears; with none, only non-positional sound is heard.</summary>
public sealed class SoundListener : Component
{
    static readonly List<SoundListener> enabled = [];

    internal static Node? Current => enabled.Count > 0 ? enabled[^1].Node : null;

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);
}
