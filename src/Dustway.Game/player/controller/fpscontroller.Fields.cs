namespace Dustway.Game;

// The player as a shared record: the links and state that the rest of the game reads. What only one concern uses
// stands in that concern's file, and the tuning values are in fpscontroller.Tuning.cs.
public sealed partial class fpscontroller
{
    /// <summary>Drawn by the player's own camera.</summary>
    public const int DrawnLayer = 0;
    public const int SeatedLayer = 10;

    /// <summary>Ladders and seats know the player by it, and the own camera does not draw it.</summary>
    public const int WalkingLayer = 12;

    // Services.
    public mainscript M;
    public inputscript input;
    public survivalscript survival;
    public playeranimationscript anim;
    public playermodeloutfitscript outfit;
    public massScript mass;
    public stepSoundScript stepScript;
    public postprocesscontrol ppc;
    public setsubshaderplayercamscript playercamsub;
    public screenshotscript screenshot,
        depthscreenshot;
    public weaponhandlingscript meleeWeaponHandle;
    public makeinvisible wearedRenderer;
    public SoundGroup mixer;

    /// <summary>Saved with worn items; anything below 1 reads as "not worn".</summary>
    public int playerIndex = 1;

    // The body. It has no rigid body while seated.
    public Body? RB;
    public Collider[] C = [];
    public CapsuleCollider CBody;
    public SphereCollider Feet2;
    public sens grounded,
        canwalljump,
        canwalljump2;
    public sens2 interiorsens;

    /// <summary>The body frame and the head frame.</summary>
    public Node Tb,
        Th;

    /// <summary>Head points: standing with and without the bob, lying, by the pose, seated with the bob, leaning.</summary>
    public Node TStandHeadPos,
        TdefStandPos,
        TProneHeadPos,
        THeadDir,
        THeadBob,
        THeadLean;

    /// <summary>The pose: 0 lying, <see cref="ctrlDuckValue"/> crouching, 1 standing.</summary>
    public float duckValue = 1;
    public bool Bduck,
        lastGrounded,
        interior;

    /// <summary>The world around the player has been ready at least once.</summary>
    public bool loadedmove;

    // The cameras.
    public Node CamParent;
    public Camera Cam,
        mainCam,
        farCamera,
        skyCamera,
        saveScreenshotCam;
    public Camera? VRUICamera;
    public Node hiddenCam,
        canvasPos,
        lookObj3D;
    public PostVolume DeadV;
    public bool hiddenCamEnabled,
        camView,
        mapView,
        Bbinoculars,
        zooming,
        dontShow3Dcrosshair;
    public float currentFieldOfView;

    /// <summary>Degrees: the yaw away from the seat's forward, and the pitch.</summary>
    public float FxRot,
        FyRot;

    /// <summary>Where the camera looks, and where the head looks.</summary>
    public Vector3 lookPoint,
        HlookPoint;

    // Interiors, for the sound mix.
    public interiorscript? currentInterior,
        carInterior;
    public Body? interiorRB;
    public float interiorDoorsValue = 1,
        outsideVolume = 1;

    /// <summary>What the legs can do on a bicycle.</summary>
    public float PedalingRpm = 110,
        PedalingNm = 110;

    // The seat.
    public seatscript? seat,
        lastSeat;
    public tosaveitemscript? toSeat;
    public carscript? Car,
        lastCar;
    public itemdatabase.CarType currentCar;
    public bool Bsitting,
        showSleepText;

    /// <summary>Cleared every frame here, and set again by the car that the player drives.</summary>
    public bool Bdriving;

    /// <summary>The press that seated the player, or got them out, is still going on.</summary>
    public bool sat;

    // The hands: one item held by physics, one equipped in the right hand.
    public pickupable? pickedUp,
        inHandP;
    public bool Bpickedup;
    public float throwForce;

    /// <summary>1 for a light load, down to 0 at <see cref="maxWeight"/> and at twice that.</summary>
    public float weightM = 1,
        weightM2 = 1;
    public List<pickupable?> inventory = [null, null, null, null];
    public int selectedInv;

    /// <summary>By <see cref="wearableType"/>.</summary>
    public pickupable?[] weared = [];
    public pushgripable? pushgrip;
    public bool pushgripping;

    // What is on offer this frame, for the crosshair and the key prompts.
    public string E = "",
        LMB = "",
        MMB = "",
        R = "",
        shiftR = "",
        G = "",
        TabText = "";
    public string StringPickup = "",
        StringMountDismount = "",
        StringPush = "",
        capString = "";
    public bool BcanUse,
        BcanE,
        BLMB,
        Mouse,
        canRotate,
        BcanTurn,
        BcanTune,
        canTab,
        canR,
        canShiftR,
        canReload;
    public bool BCanSit,
        canGetOut,
        canDrive,
        canPush,
        BcanPickup,
        BcanMount,
        BcanDetach,
        BCanAttach,
        BCanAttachGlue;
    public bool canusetube,
        canFill,
        canFill2,
        kWeapon,
        BPointing;
    public bool BhelpText,
        showhelpTextdisabled;
    public string[] ShelpText = [];
    public usablescript? lookedUsable;
    public tankcapscript? lookedCap;
    public flashlightscript? lookedFlashlight;
    public Sprite? weaponIcon;
    public Colour weaponColor;

    /// <summary>The ammunition carried, and that in the weapon; -1 for none.</summary>
    public float ammoSelected = -1;
    public int ammoInWeapon = -1;

    // Life and death.
    /// <summary>Conscious.</summary>
    public bool mind = true;
    public bool died,
        godModeTillGrounded;
    public float deathSens;

    /// <summary>When the survival bars were last asked for.</summary>
    public float statsShowTime = -10;
    public tankscript bladder;

    /// <summary>The bladder's outlet, and the mouth.</summary>
    public tankcapscript piss,
        drink;
    public bool pissing;
    public float hearing = 1,
        earRinging,
        earRingingTarget,
        earRingDir;
    public Node? currentTarget;

    /// <summary>The game time and frame time of the last conscious frame.</summary>
    public float t,
        dt;
}
