namespace Dustway.Game;

// The manager as a shared record: its links, registries and state. The tuning values are in mainscript.Tuning.cs.
public sealed partial class mainscript
{
    public static mainscript M;

    // The rest of the scene.
    public fpscontroller player;
    public Node Head;
    public carscript? Car;
    public menuhandler menu;
    public mainScript2 main2;
    public napszakvaltakozas napszak;
    public sandStormSpawnScript sandStormSpawn;
    public TerrainManager terrainManager;
    public TerrainGenerationSettings terrainGenerationSettings;
    public ObjectGenerationScript objCountObj,
        objCountMountain,
        objCountBuilding;
    public itemPlaceRemoveScript itemPlaceRemove;
    public S3DCamsHandlerScript s3d;
    public custommusicscript customRadio;
    public settingsscript SettingObj;
    public settingsscript.DrawDistanceSetting DDS = new();
    public gamemodesettingsscript.gamemodesettings GSettings = new();
    public DataFromMenuScript DFMS;
    public Node magneticField;
    public Node? GrassCam;

    // The frame of the world, which the floating origin moves under the player.
    public doublecoord playerSpawnStartPos;
    public visszarako mainWorld,
        mainRoadWorld;
    public Node TCustomSpaceMain;
    public Node? world;
    public int visszarakva;
    public Vector3 dirvissza;
    public float visszaTime,
        underTime;

    // Registries that components join while they live.
    public List<mountStuff> physicsLocks0 = [];
    public List<mountStuff> physicsLocks1 = [];
    public List<setcenterofmass> SetCenterOfMassList = [];
    public List<stimulscript> allStimuls = [];
    public List<developerBaconScript> devBacons = [];
    public List<Collider> interiorCols = [];
    public List<GrassMaterialRemoveScript> GrassMaterialRemoveList = [];
    public List<Vector2> computerPos = [];
    public List<digholescript2> holes = [];
    public List<DetailLevels> lods = [];
    public List<Node> Grasss = [];
    public List<radioCH> radioChs = [];
    public List<radioCH> radioChsAM = [];
    public List<reflectionsscript> reflections = [];
    public List<pplayermelle> pplayers = [];
    public List<cheatedStuff> cheatedStuffs = [];
    public List<visszarako> visszarakni = [];
    public List<visszarako> lookUnderMap = [];
    public List<visszarako> importantLookUnderMap = [];
    public List<Node> eltuntet = [];
    public List<carscript> Cars = [];
    public List<camscript> Cams = [];
    public List<Node> lights = [];
    public List<Node> tankTexts = [];
    public List<helptextscript> helpTexts = [];
    public List<mirror> Mirrors = [];

    // Sounds.
    public SoundGroup Mixer;
    public SoundGroup defGroup;
    public Template Audio;
    public List<walkSound> walkSounds = [];
    public meleeHitSound[] meleeHitSounds = [];
    public SoundClip[] soundEat = [];
    public SoundClip[] soundEatCrunchy = [];
    public SoundClip[] CarCoolingSounds = [];
    public SoundClip[] collide0 = [];
    public SoundClip[] collide1 = [];
    public SoundClip[] collide2 = [];
    public SoundClip[] collide3 = [];
    public SoundClip SdeathBell,
        SSkidRoad,
        SSkidDirt;

    // Effects and other templates.
    public ParticleEmitter[] Particles = [];
    public ParticleEmitter[] FoodParticles = [];
    public ParticleEmitter ParticleShootStart,
        ParticleShootEnd;
    public Template[] ShootDecals = [];
    public Template ExplosionRed,
        ExplosionBlue,
        ExplosionPaint;
    public Template tankcaphole,
        randomFlyerPrefab,
        testRagdolPrefab;
    public List<ItemId> ItemIds = [];
    public Node TestObj;
    public Node[] skystuffs = [];

    // Looks.
    public Material MTerrain,
        MGrass;
    public Material[] MsGrassOn = [];
    public Material[] MsGrassOff = [];
    public Material depthMaterial,
        crosshair3DMaterial,
        heatHazeMaterial;
    public Material noMirrorMaterial,
        defMirrorMaterial;
    public RenderTarget defMirrorTexture;
    public List<conditionmaterial> conditionmaterials = [];
    public List<Texture> paintings = [];
    public randomPlayerColor[] randomRagdolColors = [];
    public Sprite spriteNoItem;
    public PhysicsMaterial slideMaterial;

    /// <summary>The last frame snapshot: the background of the pause menu and the thumbnail of a save.</summary>
    public Texture? menuBackGroundSaveSprite;

    // The live panorama.
    public Camera Display360cam;
    public Node Canvas360;
    public RenderTarget rtEquirect;
    public bool Enabled360;

    // Post-processing.
    public PostVolume PPVDOF,
        PPVMAIN,
        PPVSunGlasses;
    public PostProfile postProcessMain,
        postProcessC64;

    // Layer masks.
    public int floorLayerMask,
        UnderMapSensLayerMask,
        statLayer,
        mountLayerMask,
        tankLayer,
        scanLayer,
        sleepLayerMask,
        interiorLayer;

    /// <summary>The layer of the item in the right hand.</summary>
    public int RHLayer;

    // Which game this is.
    public int seed;
    public string biome = "";
    public itemdatabase.CarType currentCar,
        StartCar;
    public bool multi;
    public bool started;

    /// <summary>A save is being loaded; the game stays frozen until the world around the player is there.</summary>
    public bool load;

    /// <summary>The save has been applied.</summary>
    public bool loaded;
    public bool loadedRoads;

    /// <summary>In play, with no menu open.</summary>
    public bool crsrLocked;
    public bool enterMenu,
        settingsOpen,
        chatWasOpen;

    /// <summary>The HUD is shown.</summary>
    public bool showcrosshair2;
    public bool show3Dcrosshair,
        showOldCrosshair,
        tankTextsOn,
        Showkmh;
    public string[] selectedCarHelp = [];
    public string[] selectedMotorHelp = [];
    public string[] selectedBikeHelp = [];

    public bool died;
    public float deathTime;
    public bool sleeping,
        canSleep;

    /// <summary>How much faster time passes for everything that wears, flows or cools: 1 unless the player sleeps.</summary>
    public float sleepModifier = 1;
    public float sleepModifierDef,
        sleepEndTime;

    /// <summary>Degrees a minute that the weather now adds to a running engine.</summary>
    public float currentTempM;
    public bool disableSunFlare,
        AIDisable,
        changedRadio;
    public float radioTekeres;
    public int nyulAlive,
        nyulAll;

    /// <summary>The street lamps.</summary>
    public bool kozlampakOn,
        kozlampakSwitchedOn;

    // Developer switches.
    /// <summary>The cheats are active.</summary>
    public bool rizseshusi;
    public bool showcoord,
        showstat,
        showDevBacons,
        godmode,
        fly,
        noRandom,
        nemvissza,
        dontUnder;
    public int lodsLast = -1;
    public Colour[] devBaconTextColors = [];
    public Colour devOutlineColor,
        devBuriedOutlineColor,
        devNpcOutlineColor,
        devWeaponOutlineColor;
    public float devOutlineWidth,
        devBuriedOutlineWidth,
        devNpcOutlineWidth,
        devWeaponOutlineWidth;
    public OutlineMode devOutlineMode,
        devBuriedOutlineMode,
        devNpcOutlineMode,
        devWeaponOutlineMode;
}
