namespace Dustway.Game;

/// <summary>Has the planar reflection rendered for its camera's point of view.</summary>
public sealed class seeReflections : Component
{
    public Camera? cam;

    protected override void OnStart() => cam = Node.Below<Camera>();

    protected override void OnBeforeRender()
    {
        if (cam != null)
            reflectionMainScript.SeeUpd(cam);
    }
}
