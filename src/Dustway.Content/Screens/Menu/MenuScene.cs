/*
 * Puts the menu scene together when its recipe runs. Build makes the menu script first, then the
 * backdrop, the screens, the VR parts, the input, the network window and the display scripts, and
 * stores each part in the field that needs it. The order matters, as later steps read what earlier
 * ones have set.
 */
namespace Dustway.Content;

/// <summary>The menu scene: the main menu and the screens behind it, before a roadside at sundown.</summary>
public static class MenuScene
{
    public static SceneRecipe Recipe { get; } = new(mainscript.MenuScene, Build);

    static void Build()
    {
        var language = Languages.NewTable();
        var canvas = Widgets.NewCanvas("Menu canvas");

        var menu = new Node("Menu").Add(
            new mainmenuscript
            {
                Canvas = canvas.Node,
                GLoadText = CommonScreens.LoadingCover,
                DFMSPrefab = CommonScreens.StartData,
            }
        );
        // Must come before MenuScreen.Add, which ties its toggles to gsettings.
        menu.gsettings = menu.Node.Add(new gamemodesettingsscript());

        // Comes before the settings screen, which needs the outfit of the figure built here.
        var camera = MenuBackdrop.Build(menu, out var outfit);
        MenuScreen.Add(canvas.Rect, menu);
        menu.Settings = SettingsScreen.Add(canvas.Rect, language, outfit);
        menu.saveScreen = SaveScreen.Add(canvas.Rect);
        // The save screen gets a finished cover, kept inactive, whereas the menu above holds the
        // template.
        menu.saveScreen.GLoading = CommonScreens.LoadingCover.Create(canvas.Node);
        menu.saveScreen.GLoading.Active = false;
        menu.saveScreen.menuM = menu;
        (menu.SettingsScreenObj, menu.SaveScreenObj) = (menu.Settings.Node, menu.saveScreen.Node);

        // Not a child of the camera, so it keeps the opening view when the camera moves. Main2
        // reads the canvas place at once, so this must be placed first.
        var headPlace = new Node("Head place") { Position = camera.Node.Position, Rotation = camera.Node.Rotation };
        var main2 = CommonScreens.Main2(canvas, camera, headPlace.Child("Canvas place", Vector3.Forward * 0.8f));
        (main2.mainMenuCamParent, main2.mainMenuCamPos) = (camera.Node.Parent!, headPlace);
        new Node("Input").Add(new inputscript());
        MultiplayerWindow.Add();

        var displays = new Node("Displays");
        displays.Add(new displaySelectMain());
        displays.Add(new displaycameratestscript { mainCam = true, cam = [camera] });
        displays.Add(new displaycameratestscript { isCanvas = true, canv = [canvas] });
    }
}
