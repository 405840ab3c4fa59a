namespace Dustway.Game;

/// <summary>Has its camera keep a depth texture.</summary>
public sealed class enableDepthOnCamear : Component
{
    protected override void OnStart() => Node.Get<Camera>()!.DepthTexture = true;
}
