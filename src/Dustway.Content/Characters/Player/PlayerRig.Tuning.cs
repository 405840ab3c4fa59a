/*
 * Holds the numbers for moving, carrying, hearing and staying alive, apart from the code that uses
 * them. Tuned and Constitution each return a new component that isn't on a node yet, while Tune
 * writes into a mainscript that exists already. Tune reads the player's maxHp, so the
 * survivalscript from Constitution must be in place before it runs. The losses there are per
 * second: 3 of water at 0.001 lasts 3000 seconds, and 1 of food at 0.00025 lasts 4000, which is
 * how the times in its summary come about.
 */
namespace Dustway.Content;

// How the player feels. The units are beside the fields, in fpscontroller.Tuning.cs and survivalscript.cs.
public static partial class PlayerRig
{
    /// <summary>
    /// The shift binds tighter than the bar, so each layer's number becomes a bit before it is
    /// joined to the mask. The attachLayer in Tuned is built the same way but adds only the slots,
    /// so a layer added here does not reach it.
    /// </summary>
    const int UseMask = Layers.LookMask | 1 << Layers.Slot | 1 << Layers.Tank;

    /// <summary>
    /// Some of these values hang together. The soles differ in Combine as well as in friction: on
    /// ground of 0.8, walking takes the lesser, 0.2, and standing the greater, 2.6, so a player
    /// slides along while walking but holds still on a slope. Getting out tries 8 steps of 0.25,
    /// which make up the 2 of CanGetOutDist, so a change to one calls for a change to the others.
    /// The largest body radius is the rig's own Radius, and LeftLegWalkOffset puts the left leg
    /// half a stride from the right.
    /// </summary>
    static fpscontroller Tuned() =>
        new()
        {
            useLayer = UseMask,
            attachLayer = Layers.LookMask | 1 << Layers.Slot,
            pickupLayer = Layers.SolidMask | 1 << Layers.Hose | 1 << Layers.Wheel,
            pushLayer = Layers.LookMask,
            pointingLayer = Layers.SolidMask,
            targetLayer = Layers.SolidMask,
            getOutLayer = Layers.SolidMask,

            FrayRange = 2.5f,
            FsensLean = 0.3f,
            FleanDist = 0.5f,
            FHeadLerp = 20,
            FminLook = 0.2f,
            FmaxLook = 0.2f,
            lookObj3DminSize = 0.002f,
            lookObj3DmaxSize = 0.014f,

            defcarcamrotX = 12,
            CarCamLimitX = 2,
            CarCamLimitY = 2,
            CarCamLimitZ = 4,
            CarCamPosSens = 0.02f,
            carCamLerpCarSpeed = 3,
            carCamLerpCarSpeedMin = 5,
            carCamLerpCarSpeedMax = 60,
            carCamLerpCarAngleSpeedMin = 12,
            carCamLerpCarAngleSpeedMax = 50,

            FdefMaxSpeed = 3,
            FspeedM = 0.8f,
            FrunM = 2,
            FduckM = 0.5f,
            FProneM = 0.25f,
            FGripM = 0.3f,
            FladderSpeed = 2,
            walkingSoles = new() { Friction = 0.2f, Combine = Combine.Least },
            airborneSoles = new() { Friction = 0, Combine = Combine.Least },
            standingSoles = new() { Friction = 2.6f, Combine = Combine.Most },
            ctrlDuckValue = 0.7f,
            FduckLerp = 4,
            duckSens = 0.15f,
            minBodyRadius = 0.15f,
            maxBodyRadius = Radius,
            sensNum = 10,
            walkBobSpeed = 7.5f,
            walkBobSpeedRB = 2,
            maxWalkBob = 0.03f,
            walkbobSoundF = 0.02f,
            walkSpeedModifier = 0.5f / MathF.Tau,
            LeftLegWalkOffset = 0.5f,
            walkLerp = 18,
            walkRotLerp = 16,

            FjumpForce = 14_000,
            FairM = 14_000,
            FduckJumpM = 0.4f,
            FwallJumpM = 0.7f,
            FwallJumpM2 = 0.7f,
            FinverseDuck = 0.2f,
            FGripLoose = -0.2f,
            FmaxGripFallSpeed = 7,
            FmaxFall = 55,
            deathVelocityChange = 12,

            minWeight = 5,
            maxWeight = 240,
            onehandLimit = 3,
            pickupForceM = 18,
            maxPickupForce = 12,
            maxPickupDist = 1,
            dropDist = 3,
            minThrowForce = 0.2f,
            maxThrowForce = 1,
            throwForceGain = 1,
            throwForceM = 500,
            inventorySwapGain = 2,
            drinkModifier = 0.3f,

            seatPushForce = 40_000,
            pushgripForce = 1500,
            pushGripDistance = 2.6f,
            pointRange = 0.9f,
            pointRange2 = 0.55f,

            FCarSitWeightM = 100,
            CanGetOutDist = 2,
            GetOutStepH = 0.25f,
            GetOutStepV = 0.03f,
            GetOutStepTimesH = 8,
            GetOutStepTimesV = 2,

            interiorLerpM = 5,
            defInteriorM = 0.55f,
            FCarSoundM = 1.5f,
            hearRegen = 0.1f,
            hearLossModifier = 0.15f,
            minForceToDieFromExplosion = 10,
            earRingingGain = 2,
            earRingingRegen = 0.12f,
            FwindVolumeMaxSpeed = 190,
            FwindVolumeLerp = 3,
            CamViewWindVolumeModifier = 0.5f,

            humLerp = 12,
            humPitchSens = 1.5f,
            humVolumeSens = 0.02f,
            maxHumVolume = 0.9f,
            minHumNote = -12,
            maxHumNote = 14,
            maxSmokeParticleRate = 60,
            smokeParticleChargeSpeed = 0.4f,

            minFartVolume = 0.4f,
            maxFartVolume = 0.8f,
            minFartPitch = 0.85f,
            maxFartPitch = 1.2f,
            minBurpVolume = 0.4f,
            maxBurpVolume = 0.8f,
            minBurpPitch = 0.85f,
            maxBurpPitch = 1.15f,
            fartBurpRatio = 0.6f,
            fartShitRatio = 0.5f,
        };

    /// <summary>Full, it lasts fifty minutes without a drink and about an hour without a meal.</summary>
    static survivalscript Constitution(fpscontroller player) =>
        new()
        {
            player = player,
            maxHp = 5,
            maxFood = 1,
            maxWater = 3,
            maxShit = 1,
            delaySpeed = 1,
            waterToPissRatio = 0.4f,
            foodToShitRatio = 0.5f,
            bloodToHpRatio = 1,
            alcoholHeal = 0.5f,
            alcoholConvertToPiss = 0.5f,
            carFluidsDamage = 3,
            maxHealingSpeed = 0.01f,
            healingToiletFullModfiier = 0.3f,
            foodLoss = 0.00025f,
            waterLoss = 0.001f,
            foodDamage = 0.005f,
            waterDamage = 0.008f,
            defTemp = 20,
            coldTemp = -5,
            hotTemp = 40,
            coldFoodLossModifier = 1.5f,
            hotFoodLossModifier = 0.8f,
            coldWaterLossModifier = 0.7f,
            hotWaterLossModifier = 1.5f,
            sleepModifier = 0.3f,
        };

    /// <summary>
    /// Throws if m.player or its survival is still null, so call it once both are set. The
    /// jouleToHp is a share of full health: 5 / 1200 is about 0.0042 for each joule, so 1200 joules
    /// take all of it, and raising maxHp does not make the player tougher against blows. The values
    /// are assigned by position, left to right, so a name and its number must be moved together;
    /// two swapped floats would still compile.
    /// </summary>
    static void Tune(mainscript m)
    {
        (m.RHLayer, m.woundHealTime, m.jouleToHp) = (Layers.RightHand, 40, m.player.survival.maxHp / 1200);
        (m.pushForce, m.selfNotGroundedPushForce, m.SdeathBell) = (400, 150, Sounds.DeathBell);
        (m.mapCamViewMinHeight, m.mapCamViewMaxHeight, m.mapCamViewChange) = (18, 250, 4);
        (m.mapCamViewMinLean, m.mapCamViewMaxLean, m.mapCamViewMinLeanSpeed, m.mapCamViewMaxLeanSpeed) = (
            15,
            200,
            12,
            150
        );
        (m.mapCamViewTimeAdd, m.mapCamViewRotLerp, m.mapCamViewLookLerp) = (1.6f, 6, 0.5f);
        (m.testRagdolPrefab, m.randomRagdolColors) = (Catalogue.Of(itemdatabase.i.ragdoll), Figure.StrangersColours);
    }
}
