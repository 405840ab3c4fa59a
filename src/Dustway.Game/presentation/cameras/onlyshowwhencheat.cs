namespace Dustway.Game;

/// <summary>Shows its renderer only while the cheats are on.</summary>
public sealed class onlyshowwhencheat : Component
{
    public Renderer? R;

    protected override void OnStart()
    {
        R = Node.Get<Renderer>();
        Enabled = R != null;
    }

    protected override void OnFrame() => R!.Enabled = mainscript.M.rizseshusi;
}
