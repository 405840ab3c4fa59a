namespace Dustway.Game;

/// <summary>Draws its camera's finished picture through a material.</summary>
public sealed class materialToCamera : Component
{
    public Material M;

    protected override void OnImage(Texture picture, RenderTarget destination) =>
        Graphics.Blit(picture, destination, M);
}
