/*
 * Builds the game scene in Build, which Recipe wraps for the scene list. Services come first, then
 * the manager, and then each part of the game adds its share to it through an AddTo. The parts
 * pass data on through the manager and the Landscape that Landscape.AddTo returns, so a part has
 * to come after those it reads from. Links between objects made at different times are set at the
 * end.
 */
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>The scene that the game is played in: the manager, and everyone's share hung on it.</summary>
public static class GameScene
{
    /// <summary>The sound at a point, with what lets creatures hear it.</summary>
    static readonly Template PointSound = new(
        "Sound",
        node =>
        {
            // The sphere is a trigger, so it detects overlap without pushing anything. Its radius
            // is only 0.1, though the sound itself carries to 60.
            node.Layer = Layers.Stimulus;
            node.Add(new SoundSource { MinDistance = 2, MaxDistance = 60 });
            node.Add(new SphereCollider { Radius = 0.1f, IsTrigger = true });
            node.Add(
                new stimulscript
                {
                    sound = true,
                    maxSoundValue = 2,
                    stimuls = [new(default, stimulType.threat, 0)],
                }
            );
            node.Add(new visszarako { dontlookUnderMap = true });
        }
    );

    /// <summary>
    /// Build is passed as a method, so setting this property builds nothing yet. The class name
    /// before GameScene is needed, as the bare name would mean this class.
    /// </summary>
    public static SceneRecipe Recipe { get; } = new(mainscript.GameScene, Build);

    static void Build()
    {
        var services = new Node("Services");
        services.Add(new inputscript());
        var catalogue = services.Add(Catalogue.NewDatabase());
        var store = services.Add(new savedatascript());

        // Others look the manager up as they wake. It wakes last itself, since it applies the settings to all of them.
        var root = new Node("Manager");
        // M is the static field of mainscript, through which code such as StartArea's ParkingPlace
        // finds the manager. It is set before the parts are added.
        var manager = M = root.Add(NewManager());
        var player = PlayerRig.AddTo(manager);
        // The result is needed further down: Wildlife and GameScreens take its Statistics,
        // StartArea its Root and Settings, and the save store its Road.
        var land = Landscape.AddTo(manager, player);
        Weather.AddTo(manager);
        Wildlife.AddTo(manager, land.Statistics);
        Effects.AddTo(manager);
        PostProfiles.AddTo(manager);
        Buildings.AddTo(manager);
        Fleet.AddTo(manager);
        Debris.AddTo(manager);
        // Reads manager.player to set the player's pose, so the player rig has to exist by now.
        StartArea.AddTo(manager, land);
        // Has to come before Presentation, which collects the canvases of manager.menu and
        // manager.main2. The save screen linked below is taken from the menu too.
        GameScreens.AddTo(manager, land.Statistics);
        Presentation.AddTo(manager);
        MultiplayerWindow.Add();

        catalogue.storms = [Weather.Sandstorm];
        (store.mainRoadScript, store.saveScreen) = (land.Road, manager.menu.saveScreen);
        // Made only now because it needs both the land's settings and the save store. The land's
        // statistics are then given the same object.
        manager.itemPlaceRemove = services.Add(new itemPlaceRemoveScript { settings = land.Settings, save = store });
        (land.Statistics.itemPlaceRemove, land.Statistics.sandstormspawn) = (
            manager.itemPlaceRemove,
            manager.sandStormSpawn
        );
        manager.magneticField = new Node("Magnetic north");
        manager.TestObj = AddTestLamp(manager.player);
        // Done after the last root node is made. A root added later, as Magnetic north is above,
        // would otherwise come after the manager.
        root.SiblingIndex = int.MaxValue;
    }

    /// <summary>A lamp on the head, for a developer who flies about at night.</summary>
    static Node AddTestLamp(fpscontroller player)
    {
        // Hung on the player's Th, so it moves along with it, and inactive until it is switched
        // on.
        var lamp = new Node("Test lamp", player.Th) { Active = false };
        lamp.Add(
            new Light
            {
                Kind = LightKind.Point,
                Range = 40,
                Intensity = 2,
                Colour = Palette.WarmLight,
            }
        );
        return lamp;
    }

    /// <summary>
    /// The initializer runs before the manager is added to its node, so the values are in place by
    /// then. The layer fields hold bit masks, not layer numbers, even where the name says layer: a
    /// single layer such as Tank has to be written as 1 &lt;&lt; Layers.Tank, while LookMask and
    /// SceneryMask are masks already.
    /// </summary>
    static mainscript NewManager() =>
        new()
        {
            Mixer = SoundGroups.Master,
            defGroup = SoundGroups.Main,
            Audio = PointSound,
            slideMaterial = new() { Friction = 0, Combine = Combine.Least },

            autoSaveInterval = 300,
            canAutosaveTime = 2,
            sleepGain = 0.5f,
            sleepRealTime = 10,
            sleepTimeInGame = 480,
            minTimeBeforeSleep = 120,
            sleepCamRingMin = 15,
            sleepCamRingMax = 40,
            sleepCamHeightMin = 2,
            sleepCamHeightMax = 10,
            rotSens = 1.4f,
            slideSens = 0.025f,

            floorLayerMask = Layers.SceneryMask,
            sleepLayerMask = Layers.SceneryMask,
            statLayer = Layers.LookMask,
            mountLayerMask = Layers.ItemsMask | 1 << Layers.Hose,
            tankLayer = 1 << Layers.Tank,
            scanLayer = 1 << Layers.Slot,
            interiorLayer = 1 << Layers.Interior,

            AntialiasingJitterSpread = 0.75f,
            AntialiasingStationaryBlending = 0.9f,
            AntialiasingMotionBlending = 0.8f,
            AntialiasingSharpness = 0.25f,

            devBaconTextColors =
            [
                Palette.Chalk,
                Palette.AmberLight,
                Palette.GreenLight,
                Palette.BlueLight,
                Palette.RedLight,
            ],
            devOutlineColor = Palette.GreenLight,
            devBuriedOutlineColor = Palette.AmberLight,
            devNpcOutlineColor = Palette.RedLight,
            devWeaponOutlineColor = Palette.BlueLight,
            devOutlineWidth = 2,
            devBuriedOutlineWidth = 4,
            devNpcOutlineWidth = 4,
            devWeaponOutlineWidth = 3,
        };
}
