namespace Dustway.Game;

/// <summary>Hides one renderer from its camera.</summary>
public sealed class dontrenderoneobject : Component
{
    public Renderer r;

    /// <summary>Whether the renderer was enabled before.</summary>
    public bool asd;

    protected override void OnBeforeCull()
    {
        asd = r.Enabled;
        r.Enabled = false;
    }

    protected override void OnAfterRender() => r.Enabled = asd;
}
