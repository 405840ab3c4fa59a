namespace Dustway.Game;

/// <summary>Named numbers that a part publishes for whatever it is mounted on.</summary>
public sealed class dataonmountscript : Component
{
    [NotCopied]
    readonly Dictionary<string, float> floats = [];

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);
}
