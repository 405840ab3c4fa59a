namespace Dustway.Game;

// The values that the player's template tunes. Metres, seconds, kilograms and degrees; rates are per second.
public sealed partial class fpscontroller
{
    // Layer masks.
    public int useLayer,
        attachLayer,
        pickupLayer,
        pushLayer,
        pointingLayer,
        targetLayer,
        getOutLayer;

    // Looking.
    public float FrayRange,
        FsensLean,
        FleanDist,
        FHeadLerp,
        FminLook,
        FmaxLook;
    public float lookObj3DminSize,
        lookObj3DmaxSize,
        lookObj3Doffset;

    // The outside camera. Its speeds are km/h.
    public float defcarcamrotX,
        CarCamLimitX,
        CarCamLimitY,
        CarCamLimitZ,
        CarCamPosSens;
    public float carCamLerpCarSpeed,
        carCamLerpCarSpeedMin,
        carCamLerpCarSpeedMax,
        carCamLerpCarAngleSpeedMin,
        carCamLerpCarAngleSpeedMax;

    // Walking. FspeedM is the speed gained in one frame; the other factors scale FdefMaxSpeed.
    public float FdefMaxSpeed,
        FspeedM,
        FrunM,
        FduckM,
        FProneM,
        FGripM,
        FladderSpeed;
    public float ctrlDuckValue,
        FduckLerp,
        duckSens,
        minBodyRadius,
        maxBodyRadius;
    public float walkBobSpeed,
        walkBobSpeedRB,
        maxWalkBob,
        walkbobSoundF,
        walkSpeedModifier;
    public int sensNum;

    // Jumping and falling. The forces act for one physics step.
    public float FjumpForce,
        FairM,
        FduckJumpM,
        FwallJumpM,
        FwallJumpM2,
        FinverseDuck;
    public float FGripLoose,
        FmaxGripFallSpeed,
        FmaxFall,
        deathVelocityChange;

    // Holding and throwing.
    public float minWeight,
        maxWeight,
        onehandLimit;
    public float pickupForceM,
        maxPickupForce,
        maxPickupDist,
        dropDist;
    public float minThrowForce,
        maxThrowForce,
        throwForceGain,
        throwForceM;
    public float inventorySwapGain,
        drinkModifier;

    /// <summary>The share of the screen within which a tool that is held out moves before the view turns.</summary>
    public float border = 0.8f;
    public float rightHandLerp = 20,
        rightHandTime = 1;

    // Pushing and pointing.
    public float seatPushForce,
        pushgripForce,
        pushGripDistance;
    public float pointRange,
        pointRange2;

    // Seats.
    public float FCarSitWeightM,
        CanGetOutDist,
        GetOutStepH,
        GetOutStepV;
    public int GetOutStepTimesH,
        GetOutStepTimesV;

    // The visible limbs.
    public float VLerpSpeedHand = 20,
        VLerpSpeedLeg = 20,
        VMoveLockTime = 0.5f,
        handSnapDelay = 0.25f;
    public float walkLerp,
        walkRotLerp,
        RightLegWalkOffset,
        LeftLegWalkOffset;

    // Hearing.
    public float interiorLerpM,
        defInteriorM,
        FCarSoundM;
    public float hearRegen,
        hearLossModifier,
        minForceToDieFromExplosion,
        earRingingGain,
        earRingingRegen;
    public float FwindVolumeMaxSpeed,
        FwindVolumeLerp,
        CamViewWindVolumeModifier;

    // Humming, in semitones from the clip's own pitch, and smoking.
    public float humLerp,
        humPitchSens,
        humVolumeSens,
        maxHumVolume,
        minHumNote,
        maxHumNote;
    public float maxSmokeParticleRate,
        smokeParticleChargeSpeed;

    // Bodily sounds.
    public float minFartVolume,
        maxFartVolume,
        minFartPitch,
        maxFartPitch;
    public float minBurpVolume,
        maxBurpVolume,
        minBurpPitch,
        maxBurpPitch;
    public float fartBurpRatio,
        fartShitRatio;
}
