/*
 * Shows the title card and uses the wait to prepare what comes next. The stored screen settings
 * are applied before the slow preparation starts, and Splashscreen is given the menu scene's name
 * and a delay of 2.
 */
namespace Dustway.Content;

/// <summary>The title card that the game opens with.</summary>
public static class SplashScene
{
    public static SceneRecipe Recipe { get; } = new("SceneSplash", Build);

    static void Build()
    {
        GameScenes.Begin();
        settingsscript.ApplyStoredScreen(DefaultSettings.Create());
        MenuBackdrop.Prepare();
        Catalogue.Prepare();
        var canvas = Widgets.NewCanvas("Splash");
        canvas.Node.Add(new Splashscreen { delay = 2, sceneName = mainscript.MenuScene });
        canvas.Rect.Fill(Theme.Ink, radius: 0);
        // Dividing by the aspect keeps the picture's proportions.
        var card = canvas.Rect.Box("picture").At(TextAlign.Centre, 0, 130, 660, 660 / Postcards.Aspect);
        card.Node.Add(new Image { Sprite = Postcards.Emblem });
        card.Fill(Theme.Text, radius: 2).Outline = 6;
        CommonScreens.Wordmark(canvas.Rect, 124, TextAlign.Top).At(TextAlign.Centre, 0, -250, 1200, 240);
    }
}
