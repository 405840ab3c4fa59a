namespace Dustway.Game;

// Constants of the game's rules, and the values that the game scene tunes.
public sealed partial class mainscript
{
    public const int sandLayer = 17;
    public const int sandLayer2 = 19;
    public const int pickedUpLayer = 20;
    public const int glassLayer = 23;

    /// <summary>Seconds after which a press counts as a hold.</summary>
    public const float holdButtonTime = 0.25f;
    public const float engineStartChanceTime = 1;
    public const float minWheelMotorTorque = 0;
    public const float rpmChange = 2000;
    public const float jamIncrease = 0.3f;
    public const float jamDecrease = 0.1f;
    public const float maxJamValue = 0.3f;

    /// <summary>The electric output at or below which lamps are dark.</summary>
    public const float lightTurnOffValue = 0.2f;

    /// <summary>The lower number wins a voice.</summary>
    public static readonly byte[] AudioPriorities = [10, 25, 40, 55, 70, 80, 85, 100];

    /// <summary>Kilograms, by <see cref="ammoType"/>.</summary>
    public static readonly float[] ammoMass = [0.0005f, 0.0102f, 0, 0, 0.01f, 0, 0.006f];

    /// <summary>Metres a second, by <see cref="ammoType"/>.</summary>
    public static readonly float[] ammoVelocity = [300, 376.4f, 0, 0, 641.3f, 0, 365];

    /// <summary>By <see cref="soundHitType"/>.</summary>
    public static readonly float[] hitVolume = [0.3f, 0.6f, 0.4f, 0.4f, 0.5f, 0.4f];

    /// <summary>The crash power that shakes a part off, by <see cref="defFallOffChance"/>; -1 for never.</summary>
    public static readonly float[] fallOffPowerNeeded =
    [
        -1,
        0.2f,
        0.2f,
        0.2f,
        0.2f,
        0.2f,
        0,
        0.6f,
        -1,
        0.3f,
        0.6f,
        0.7f,
        0.6f,
        0.5f,
        0.3f,
        0.3f,
        0.7f,
        0.01f,
    ];

    /// <summary>
    /// The share of the way from the mildest crash that sheds parts to the hardest beyond which a part inside the cabin
    /// begins to feel it: the dashboard and the floor hold those, and only a very hard stop of the whole car tears them out.
    /// </summary>
    public const float insideCrashShare = 0.5f;

    /// <summary>Metres from the point of a blow within which a part outside takes it.</summary>
    public const float blowReach = 0.6f;

    /// <summary>The kinds of part that sit inside the cabin, out of reach of any blow from outside.</summary>
    public static bool SitsInside(defFallOffChance kind) =>
        kind
            is defFallOffChance.radio
                or defFallOffChance.kmh
                or defFallOffChance.frontMirror
                or defFallOffChance.kesztyutarto
                or defFallOffChance.seat;

    // Saving and sleeping, in seconds.
    public float autoSaveInterval,
        canAutosaveTime;
    public float minTimeBeforeSleep,
        sleepTimeInGame,
        sleepRealTime,
        sleepGain;
    public float sleepCamRingMin,
        sleepCamRingMax,
        sleepCamHeightMin,
        sleepCamHeightMax;
    public int minHorrorNight = 1;
    public int maxHorrorNight = 5;

    // The HUD.
    public float foodStatShowTime = 5;
    public float foodStatHideTime = 1;
    public float InventoryTime;
    public Colour InvSelected,
        InvUnSelected;
    public Colour defCrosshairColor,
        canFCrosshairColor,
        canECrosshairColor,
        canMMBCrosshairColor;
    public string[] carHelp = [],
        carHelpAutoClutch = [],
        carHelpAutoShift = [];
    public string[] motorHelp = [],
        motorHelpAutoClutch = [],
        motorHelpAutoShift = [];
    public string[] bikeHelp = [],
        bikeHelpAutoClutch = [],
        bikeHelpAutoShift = [];

    // The player.
    public float eatVolume,
        eatCrunchyVolume,
        jouleToHp,
        woundHealTime;
    public float pushForce,
        selfNotGroundedPushForce;
    public float playerZoomFov,
        FplayerZoomFovM;
    public float mapCamViewMinLean,
        mapCamViewMaxLean,
        mapCamViewMinLeanSpeed,
        mapCamViewMaxLeanSpeed;
    public float mapCamViewMinHeight,
        mapCamViewMaxHeight;
    public float mapCamViewChange,
        mapCamViewTimeAdd,
        mapCamViewRotLerp,
        mapCamViewLookLerp;
    public float teleportspeed = 1;
    public float teleportDistF = 50,
        teleportDistU = 50,
        teleportDistD = 50;

    // Fluids.
    public fluidtype[] fluids = [];
    public fluidenum[] explosivefluids = [fluidenum.gas, fluidenum.oil, fluidenum.diesel];
    public float pourSpeed,
        slowOilModifier,
        fluidTuneSpeed,
        defTankRadius;
    public float minPourSpeedSound,
        maxPourSpeedSound;
    public float minTubeVerticalHeight,
        maxTubeVerticalHeight;

    // Items.
    public float rotSens,
        slideSens,
        defScanRadius;
    public float repairValueDecrease,
        repairValueIncrease;
    public float gibMainChildsRandomRot,
        gibMainChildsRandomPos,
        gibMainChildsAddForce,
        gibMainChildsAddTorque;
    public float radioTekeresSpeed,
        FRTAM,
        FRTFM;

    // Driving.
    public kerekagyProperty[] kerekagyProperties = [];
    public float maxCarVelocity,
        HPtoNM,
        HPtoNMModifier,
        defConsumption,
        defOilConsumption;
    public float autoShiftMinTime,
        autoShiftStopSpeed,
        CarMinSpeedDif,
        CarMaxSpeedDif;
    public float WheelSlip1,
        WheelSlip1Min,
        WheelSlip1Max,
        WheelSlip2,
        WheelSlip2Min,
        WheelSlip2Max;
    public float tireSmokeRate;
    public float SkidRoadVolume,
        SkidRoadPitchMin,
        SkidRoadPitchMax,
        SkidDirtVolume,
        SkidDirtPitchMin,
        SkidDirtPitchMax;

    // Crashes.
    public float crashSpeedMinBlood,
        crashSpeedMaxBlood,
        crashSpeedMinHorn,
        crashSpeedMaxHorn,
        crashHornChance;
    public float crashSpeedMinFallOff,
        crashSpeedMaxFallOff,
        crashSpeedMaxFallOffMax;
    public int minNumFallOff,
        maxNumFallOff,
        minNumFallOff2,
        maxNumFallOff2;

    // Heat, in degrees.
    public float outsideTempM,
        tempDifferenceModifier,
        tempChangeMoveModifier;
    public float minCarTemp,
        maxCarTemp,
        carMinStartTemp,
        carMaxStartTemp,
        minIdealCarTemp,
        maxIdealCarTemp,
        carNoPowerTemp;
    public float minSteamTemp,
        coolantEvaporateRate;

    // The ticking of an engine as it cools.
    public float minCoolSoundTemp,
        maxCoolSoundTemp;
    public float minCoolTimeMin,
        minCoolTimeMax,
        maxCoolTimeMin,
        maxCoolTimeMax;
    public float minCoolVolumeMin,
        minCoolVolumeMax,
        maxCoolVolumeMin,
        maxCoolVolumeMax;
    public float minCoolPitchMin,
        minCoolPitchMax,
        maxCoolPitchMin,
        maxCoolPitchMax;

    // Mirrors and anti-aliasing.
    public float minFov,
        maxFov,
        minDist,
        maxDist;
    public float AntialiasingJitterSpread,
        AntialiasingStationaryBlending,
        AntialiasingMotionBlending,
        AntialiasingSharpness;
}
