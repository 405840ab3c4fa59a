namespace Dustway.Game;

/// <summary>Hides a list of renderers from its camera alone, such as what the player wears on the face.</summary>
public sealed class makeinvisible : Component
{
    public List<Renderer> R = [];

    /// <summary>The hiding is on.</summary>
    public bool make;

    /// <summary>Lists kept elsewhere that are hidden from this camera too.</summary>
    public List<makeinvisible> parentScript = [];

    protected override void OnBeforeRender() => Apply(hiding: true);

    protected override void OnAfterRender() => Apply(hiding: false);

    void Apply(bool hiding)
    {
        foreach (var renderer in R)
            if (renderer != null)
                renderer.Enabled = !(hiding && make);
        parentScript.RemoveAll(static linked => linked == null);
        foreach (var linked in parentScript)
            linked.Apply(hiding);
    }
}
