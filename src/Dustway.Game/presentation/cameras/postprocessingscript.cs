namespace Dustway.Game;

/// <summary>A full-screen effect: draws its camera's finished picture through a material.</summary>
public sealed class postprocessingscript : Component
{
    public Material M;

    /// <summary>The material reads the camera's depth texture.</summary>
    public bool depthText;
    public Camera? C;

    /// <summary>Has the camera keep its depth for as long as any enabled effect reads it.</summary>
    public void FStart()
    {
        if (C == null)
            C = Node.Get<Camera>();
        if (C == null)
            return;
        C.DepthTexture =
            (Enabled && depthText)
            || C.Node.All<postprocessingscript>().Exists(effect => effect.Enabled && effect.depthText)
            || C.Node.Get<enableDepthOnCamear>() != null;
    }

    protected override void OnEnable() => FStart();

    protected override void OnStart() => FStart();

    protected override void OnDisable() => FStart();

    protected override void OnImage(Texture picture, RenderTarget destination) =>
        Graphics.Blit(picture, destination, M);

    protected override bool DrawsImage => Graphics.Blits(M);
}
