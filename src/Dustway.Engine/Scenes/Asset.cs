namespace Dustway.Engine;

/// <summary>Something that many nodes can use at once, such as a mesh, a material or a sound.</summary>
[Shared]
public abstract class Asset
{
    public string Name { get; set; } = "";

    public bool Freed { get; private set; }

    /// <summary>Gives back its memory on the graphics card or in the mixer. Freeing twice does no harm.</summary>
    public void Free()
    {
        if (Freed)
            return;
        Freed = true;
        OnFree();
    }

    public override string ToString() => Name;

    protected virtual void OnFree() { }
}
