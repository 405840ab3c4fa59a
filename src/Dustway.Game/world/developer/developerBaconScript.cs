/*
 * Enters itself in mainscript.M.devBacons on start and leaves it when destroyed; Show switches the
 * nodes in g, first to the manager's current setting, or off when there is no manager.
 */
namespace Dustway.Game;

/// <summary>A developer's beacon over a building or a tower, showing its name and key from afar.</summary>
public sealed class developerBaconScript : Component
{
    /// <summary>
    /// The order must match devBaconTextColors, which is indexed by these values.
    /// </summary>
    public enum baconType
    {
        building,
        tower,
    }

    public Node[] g = [];
    public WorldText textCoord,
        textName;
    public baconType btype;

    protected override void OnStart()
    {
        var manager = mainscript.M;
        if (manager != null && !manager.devBacons.Contains(this))
        {
            manager.devBacons.Add(this);
            textName.Colour = manager.devBaconTextColors[(int)btype];
        }
        Show(manager != null && manager.showDevBacons);
    }

    protected override void OnDestroy()
    {
        if (mainscript.M != null)
            mainscript.M.devBacons.Remove(this);
    }

    public void Show(bool _show)
    {
        foreach (var marker in g)
            marker.Active = _show;
    }
}
