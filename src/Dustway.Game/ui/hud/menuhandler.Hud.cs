namespace Dustway.Game;

// The parts of the HUD. The game manager switches and fills them every frame.
public sealed partial class menuhandler
{
    /// <summary>One slot of the inventory strip: its frame behind, and the item's picture in front.</summary>
    public sealed class InvImg
    {
        public Image B,
            F;
    }

    // The crosshair: its group, its scaled parent, its slots and its marks.
    public Node GCMain,
        TCrossHair;
    public Image GCDef,
        GCE,
        GCAdjust,
        GCMMB,
        GCLMB,
        GCF,
        GCDismount,
        GCWeapon;
    public Image GCPickup,
        GCCanPickup,
        GCTooHeavy;

    /// <summary>The two weight bars.</summary>
    public Image[] GCPickups = [];

    /// <summary>The old crosshair's dot and its weight bar.</summary>
    public Image GC,
        GC2;
    public Sprite IAdjust,
        IMount,
        IFill,
        IPush,
        ISwitch,
        IHose,
        ISit,
        ISit2,
        ICap,
        ISlide,
        ISlideV,
        IAttach;

    // Key prompts.
    public Node GV,
        GE,
        GPickup,
        GMount,
        GPush,
        GG,
        GMMB,
        GR,
        Tab,
        ShiftR;
    public Label TextV,
        TextE,
        TextPickup,
        TextMount,
        TextPush,
        TextG,
        TextMMB,
        TextR,
        TextTab,
        TextShiftR,
        LMB;

    // Texts. One that ends in 2 is the shadow of its twin.
    public Node GItemHelp,
        GhelpText;
    public Label TextMoveRotateHelp,
        ThelpText,
        ThelpText2,
        TAmmo1,
        TAmmo2,
        TextFps,
        TextFps2,
        TCoord,
        TStat;

    /// <summary>What is in the tank looked at. It is set larger for stereoscopic pictures.</summary>
    public Label TTankCap;
    public float defTankCapTextSize,
        TankCapTextSize3D;
    public Vector2 defTankCapShadow,
        TankCapShadow3D;

    public Node GInventory;
    public List<InvImg> inventory = [];

    // The survival bars, each with a fill, a background and an icon.
    public Slider SHp,
        SFood,
        SWater,
        SPiss,
        SShit;
    public Image survivalSliderHP,
        survivalSliderFood,
        survivalSliderWater,
        survivalSliderPiss,
        survivalSliderShit;
    public Image survivalSliderHPBG,
        survivalSliderFoodBG,
        survivalSliderWaterBG,
        survivalSliderPissBG,
        survivalSliderShitBG;
    public Image survivalSliderHPIcon,
        survivalSliderFoodIcon,
        survivalSliderWaterIcon,
        survivalSliderPissIcon,
        survivalSliderShitIcon;

    // Notices.
    public Node GAutoSaving,
        GCanSleep,
        GCantSleep;
    public Label TDringking;
    public Slider SSleepValue,
        SlidThrowForce;

    /// <summary>The live values of the driving axes.</summary>
    public Node GSteerValues;
    public Label TSteer,
        TThrottle,
        TBrake,
        TClutch,
        THandBrake;
}
