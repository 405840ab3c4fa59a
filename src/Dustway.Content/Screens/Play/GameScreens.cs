/*
 * Builds the canvas, the menu handler and the screens of the game scene, and stores them in fields
 * of the manager and the menu, through which they are reached during play. AddTo is the entry and
 * needs a manager whose player already has its camera, survival values and bladder. The order
 * inside it matters: m.menu is set first because the helpers read it, and Hud.Add must run before
 * TuneHud, which sets limits on sliders that Hud creates.
 */
using DWYMobile;

namespace Dustway.Content;

/// <summary>Every screen of the game scene.</summary>
public static class GameScreens
{
    /// <summary>Adds them to a scene that has its player and its landscape, and links them with the manager.</summary>
    public static void AddTo(mainscript m, temporaryTurnOffGeneration statistics)
    {
        var canvas = Widgets.NewCanvas("Game canvas");
        var menu = m.menu = new Node("Menu handler").Add(
            new menuhandler
            {
                canv = canvas,
                language = Languages.NewTable(),
                DFMSPrefab = CommonScreens.StartData,
                terrainGenerationSettings = m.terrainGenerationSettings,
                listener = m.player.Node.Below<SoundListener>(includeInactive: true)!,
            }
        );
        menu.Node.Add(new gamemodesettingsscript());
        m.main2 = CommonScreens.Main2(canvas, m.player.Cam, m.player.canvasPos);

        Hud.Add(canvas.Rect, menu);
        TuneHud(m);
        AddVrCamera(m.player);
        PauseMenu.Add(canvas.Rect, menu, m);
        DeveloperPanel.Add(canvas.Rect, menu, statistics);
        menu.GClock = CommonScreens.Corner(canvas.Rect.SafeBox("corner area"), out menu.TVersion, out menu.TClock).Node;

        m.SettingObj = menu.Settings = SettingsScreen.Add(canvas.Rect, menu.language, m.player.outfit);
        menu.saveScreen = SaveScreen.Add(canvas.Rect);
        // Needs both screens to be assigned already, and gives each its way back to the one menu.
        menu.Settings.menu = menu.saveScreen.menuH = menu;
        (menu.SettingsObject, menu.SaveLoadObject) = (menu.Settings.Node, menu.saveScreen.Node);
        // The menu and the save screen share one loading cover, so hiding it on the next line
        // hides it for both.
        menu.GLoadText = menu.saveScreen.GLoading = CommonScreens.LoadingCover.Create(canvas.Node);
        menu.GLoadText.Active = false;

        // On a desktop these defaults would draw the touch controls and stop the mouse from looking around.
        TouchLayout.Add();
        new Node("Touch manager").Add(new MobileControlManager { showInEditor = false, touchPadOnlyCamera = false });
    }

    /// <summary>In VR the canvas hangs in the world, where this draws it over whatever stands in its way.</summary>
    static void AddVrCamera(fpscontroller player)
    {
        // The node is made outside VR too, just inactive, so player.VRUICamera is set either way.
        var node = new Node("VRUICamera", player.Cam.Node.Parent) { Active = Platform.VrActive };
        node.SetPose(player.Cam.Node.Position, player.Cam.Node.Rotation);
        // Sees the interface layer alone. Clearing only depth keeps the picture already drawn but
        // drops its distances, so the world cannot cover the canvas, which must hang within 10
        // units.
        player.VRUICamera = node.Add(
            new Camera
            {
                Depth = 5,
                LayerMask = 1 << Layers.Ui,
                Clear = ClearMode.Depth,
                Far = 10,
                Shadows = false,
            }
        );
    }

    /// <summary>
    /// Takes the sliders' upper ends from the player's own limits, so a full bar means that
    /// player's maximum.
    /// </summary>
    static void TuneHud(mainscript m)
    {
        var (menu, survival) = (m.menu, m.player.survival);
        (menu.SHp.Max, menu.SFood.Max, menu.SWater.Max) = (survival.maxHp, survival.maxFood, survival.maxWater);
        (menu.SShit.Max, menu.SPiss.Max) = (survival.maxShit, m.player.bladder.F.maxC);
        menu.SlidThrowForce.Max = m.player.maxThrowForce;

        m.showcrosshair2 = m.tankTextsOn = m.kozlampakOn = true;
        m.tankTexts = [menu.TTankCap.Node];
        (m.InventoryTime, m.InvSelected, m.InvUnSelected) = (3, Theme.Amber, Theme.Wash(0.22f));
        m.spriteNoItem = Icons.Draw("");
        (m.defCrosshairColor, m.canECrosshairColor) = (Theme.Text, Colour.Hex(0x74D66B));
        (m.canFCrosshairColor, m.canMMBCrosshairColor) = (Colour.Hex(0xF5D04A), Colour.Hex(0x5FA8F5));
        // One material, owned by the manager's node, goes to every renderer below lookObj3D.
        // Inactive parts are included, since they would otherwise turn up later with their old
        // material.
        m.crosshair3DMaterial = m.Node.Own(new Material { Unlit = true });
        foreach (var part in m.player.lookObj3D.AllBelow<Renderer>(includeInactive: true))
            part.Material = m.crosshair3DMaterial;
    }
}
