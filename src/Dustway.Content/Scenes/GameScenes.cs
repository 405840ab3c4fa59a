namespace Dustway.Content;

/// <summary>The game's scenes. The program starts with the first.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneRecipe> All => [SplashScene.Recipe, MenuScene.Recipe, GameScene.Recipe];

    /// <summary>Sets up what lasts for the whole run. The first scene calls it.</summary>
    public static void Begin()
    {
        Collisions.Apply();
        Scene.Loaded += _ => EndedScene.Forget();
        WorldOriginFollower.Bootstrap();
        GrassBender.AutoCreate();
        var preview = PlayerPreviewRenderer.Bootstrap();
        (preview.textureWidth, preview.textureHeight, preview.framingPadding) = (640, 800, 1.15f);
    }
}
