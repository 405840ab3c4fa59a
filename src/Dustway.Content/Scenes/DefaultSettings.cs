/*
 * Holds the values a new player starts with and supplies them to a settings component. Supply
 * calls Create twice, once for the settings in use and once for the defaults, so that changing a
 * value in the first does not alter it in the second. It also passes on the limits of the draw
 * distance and the sound mixer.
 */
namespace Dustway.Content;

/// <summary>The settings of a first run. The settings screen takes its widgets' defaults from here.</summary>
public static class DefaultSettings
{
    /// <summary>
    /// Builds a new object on each call and stamps it with the current version. A field that is not
    /// listed keeps its type's own default, so a new setting that should start as anything else has
    /// to be added here. The five driving axes get a different joystick entry each, Joy1 to Joy5.
    /// </summary>
    public static settingsscript.setting Create() =>
        new()
        {
            version = mainscript.Version,
            IResolutionX = 1920,
            IResolutionY = 1080,
            IRefreshRate = 60,
            FDrawDistance = 3000,
            FMirrorDrawDistance = 200,
            FFPSLimit = 60,
            IAnisotropic = 1,
            BVsync = true,
            BAntialiasing = true,
            BEnableShadows = true,
            BMirrors = true,
            BPostProcessing = true,
            BEnableSunGlassesEffects = true,
            BHeatHaze = true,
            BGrass = true,
            BSmoke = true,
            BFog = true,
            BFarTerrain = true,
            BCloudShadow = true,
            BSkyObjs = true,

            BAutoClutch = true,
            BAutoShift = true,
            FMouseSensXY = 2,
            FMouseSensX = 1,
            FMouseSensY = 1,
            FMouseSensZ = 10,
            FMouseMove = 3,
            FMouseRot = 6,
            FKeyLookSens = 2,
            FKeySteerSens = 2.5f,
            FMouseDriveSensX = 5,
            FMouseDriveSensY = 5,
            inputs = settingsscript.InitDefault(),

            CSSteer = "Joy1",
            CSGas = "Joy2",
            CSBrake = "Joy3",
            CSClutch = "Joy4",
            CSHandBrake = "Joy5",
            CFSteerSens = 1,
            CFGasSens = 1,
            CFBrakeSens = 1,
            CFClutchSens = 1,
            CFHandBrakeSens = 1,
            CFSteerMax = 1,
            CFGasMax = 1,
            CFBrakeMax = 1,
            CFClutchMax = 1,
            CFHandBrakeMax = 1,

            FSound = 1,
            FFieldOfViewFoot = 70,
            FFieldOfViewCar = 70,
            FCrosshairScale = 1,
            IPhysicsLock = 2,
            BAutoSave = true,
            BWalkHeadBob = true,
            BDriveHeadBob = true,
            BHelp = true,
            BCrosshair = true,
            SCustomRadioPath = "",
        };

    /// <summary>Gives a scene's settings component all that is not a widget.</summary>
    public static void Supply(settingsscript settings)
    {
        (settings.S, settings.defS) = (Create(), Create());
        (settings.DDSmin, settings.DDSmax) = (DrawDistances.Shortest, DrawDistances.Longest);
        // NewManager in GameScene takes its Mixer from the same place, so change both together.
        settings.Mixer = SoundGroups.Master;
    }
}
