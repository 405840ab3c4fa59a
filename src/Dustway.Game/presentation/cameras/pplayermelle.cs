/*
 * Joins the manager's pplayers at start and leaves it on destruction, so that whoever walks that
 * list can switch this camera through TurnOn and TurnOff. At start it applies the current setting
 * itself, with the four values kept on the manager.
 */
namespace Dustway.Game;

/// <summary>"Beside the post layer": lets the settings switch that camera's temporal anti-aliasing.</summary>
public sealed class pplayermelle : Component
{
    public PostLayer pplayer;

    public void TurnOn(float fjitterspread, float fstationary, float fmotion, float fsharpness)
    {
        pplayer.Temporal = true;
        (pplayer.JitterSpread, pplayer.StationaryBlending) = (fjitterspread, fstationary);
        (pplayer.MotionBlending, pplayer.Sharpness) = (fmotion, fsharpness);
    }

    public void TurnOff() => pplayer.Temporal = false;

    protected override void OnStart()
    {
        if (pplayer == null)
            pplayer = Node.Get<PostLayer>()!;
        // With no PostLayer it stays out of the list, so TurnOn and TurnOff are not reached
        // through it with a null pplayer.
        if (pplayer == null)
            return;
        var manager = mainscript.M;
        manager.pplayers.Add(this);
        if (settingsscript.s.S.BAntialiasing)
            TurnOn(
                manager.AntialiasingJitterSpread,
                manager.AntialiasingStationaryBlending,
                manager.AntialiasingMotionBlending,
                manager.AntialiasingSharpness
            );
        else
            TurnOff();
    }

    protected override void OnDestroy()
    {
        if (mainscript.M != null)
            mainscript.M.pplayers.Remove(this);
    }
}
