namespace Dustway.Game;

/// <summary>Shows its node only while the grass setting is on.</summary>
public sealed class grassscript : Component
{
    public static bool IsWanted => settingsscript.s == null || settingsscript.s.S.BGrass;

    protected override void OnStart()
    {
        if (mainscript.M != null)
            mainscript.M.Grasss.Add(Node);
        Node.Active = IsWanted;
    }

    protected override void OnDestroy()
    {
        if (mainscript.M != null)
            mainscript.M.Grasss.Remove(Node);
    }
}
