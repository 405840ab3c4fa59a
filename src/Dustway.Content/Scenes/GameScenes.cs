namespace Dustway.Content;

/// <summary>The game's scenes. The program starts with the first.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneRecipe> All => [];
}
