namespace DWYMobile;

/// <summary>Stretches the scaled picture of the world over its camera's view.</summary>
public sealed class RenderScaleBlitEffect : Component
{
    public RenderTarget? target;

    protected override void OnImage(Texture picture, RenderTarget destination) =>
        Graphics.Blit(target ?? picture, destination);
}
