/*
 * Scales a figure's eyes between two sizes as its player zooms in and out. OnStart looks up the
 * hierarchy to learn whose figure this is, and OnFrame moves a progress value towards 0 or 1 and
 * maps it through a curve per axis.
 */
namespace Dustway.Game;

/// <summary>Eyes that pop out of a figure's head while its player zooms.</summary>
public sealed class bulgingeyesScript : Component
{
    public enum eyeType
    {
        none,
        player,
        mpplayer,
    }

    public Node[] T = [];
    public Vector3 startScale,
        endScale;
    public Curve animx,
        animy,
        animz;

    /// <summary>Rates out and back.</summary>
    public float speedF,
        speedB;
    public eyeType eyetype;
    public fpscontroller? fps;
    public mpplayerscript? mps;

    float current;
    bool disabled;

    /// <summary>They stay as they are from now on.</summary>
    public void DisableControl() => disabled = true;

    protected override void OnStart()
    {
        if (fps == null)
            fps = Node.Above<fpscontroller>();
        mps = Node.Above<mpplayerscript>();
        // The local player wins if both are found. With neither, the node is switched off.
        eyetype =
            fps != null ? eyeType.player
            : mps != null ? eyeType.mpplayer
            : eyeType.none;
        if (eyetype == eyeType.none)
            Node.Active = false;
    }

    protected override void OnFrame()
    {
        var active = eyetype == eyeType.player ? fps!.zooming : mps != null && mps.zooming;
        // Covers a share of the remaining way each frame: at rate 10 and 0.02 s it goes 0, 0.2,
        // 0.36.
        current = Maths.Lerp(current, active ? 1 : 0, Time.Delta * (active ? speedF : speedB));
        if (disabled)
            return;
        var currentScale =
            startScale + (endScale - startScale) * new Vector3(animx.At(current), animy.At(current), animz.At(current));
        foreach (var eye in T)
            eye.LocalScale = currentScale;
    }
}
