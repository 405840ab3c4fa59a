namespace Dustway.Game;

/// <summary>Marks what the developer panel spawned, so that it can all be removed again.</summary>
public sealed class cheatedStuff : Component
{
    public void Delete()
    {
        if (Node == null)
            return;
        var item = Node.Get<tosaveitemscript>();
        if (item != null)
            item.removeFromMemory = true;
        Node.Destroy();
    }

    protected override void OnStart()
    {
        if (mainscript.M != null)
            mainscript.M.cheatedStuffs.Add(this);
    }
}
