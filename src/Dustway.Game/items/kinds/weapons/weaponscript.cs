/*
 * Turns a trigger held frame by frame into shots, dry clicks and messages to other players.
 * PullTrigger only sets a flag; OnFrame reads it, calls Fire when the timing allows and then
 * clears it, so a held trigger has to be reported anew in each frame. Fire calls Shot once for
 * each pellet, and Shot asks the special part through Discharges whether a round goes off.
 * Announce gives the sound and flash once for the first pellet and passes them on, while FlyPellet
 * runs for each pellet that went off.
 */
namespace Dustway.Game;

/// <summary>A firearm. Its special part (air gun, revolver or machine gun) decides how it is loaded.</summary>
public sealed partial class weaponscript : Component
{
    const float ReloadPoseSeconds = 0.3f;

    public ammoscript ammo;
    public bbgunscript? bbgun;
    public revolverScript? revolver;
    public geppityuscript? geppityu;
    public pickupable P;
    public partconditionscript? condition;

    /// <summary>The share of its muzzle velocity that is left when it is rusty.</summary>
    public float maxConditionWeakness;
    public Sprite? weaponCrossHairIcon;
    public Colour weaponCrossHairColor,
        weaponCrossHairColorEmpty;

    /// <summary>The hint for working the mechanism.</summary>
    public ls.w Rtext;
    public bool infinite,
        hasMag;
    public bool automatic,
        automaticFalseShot,
        playSoundEvenIfCantShoot;
    public float minShootTime;

    /// <summary>Pellets in a shot, and their spread at ten metres.</summary>
    public int shotCount;
    public float shotCountSpread;

    /// <summary>The muzzle.</summary>
    public Node S;
    public List<SoundClip> OneShotClip = [],
        FalseShotClip = [];
    public float audioM;

    /// <summary>When the hammer last fell, when it last went off, and when the trigger last worked.</summary>
    public float ShotTime = float.NegativeInfinity,
        ActuallyShotTime = float.NegativeInfinity,
        animTime = float.NegativeInfinity;
    public bool pulling,
        reloading;
    bool lastPulling,
        alreadyShotFalse;
    float reloadingTime;

    enum Report
    {
        Shot,
        DryClick,
    }

    public void PullTrigger() => pulling = true;

    public bool HasMag() => geppityu == null || hasMag;

    public bool HasAmmo() => infinite || ammo.GetAmmo() > 0;

    /// <summary>
    /// Only the air gun can run out of power. A gun with no special part has none, so CanShoot is
    /// false for it.
    /// </summary>
    public bool HasPower() => bbgun != null ? bbgun.HasPower() : revolver != null || geppityu != null;

    public bool CanReload(ammoscript? source) => Can() && ammo.CanReload(source);

    /// <summary>
    /// The gun's own ammo is the source here, the reverse of CanReload.
    /// </summary>
    public bool CanUnload(ammoscript target) => Can() && target.CanReload(ammo);

    public void RWheel(float r)
    {
        if (revolver != null)
            revolver.RWheel(r);
    }

    public void Reload(ammoscript? item, bool unload)
    {
        (reloading, reloadingTime) = (true, Time.Now);
        if (bbgun != null)
            bbgun.Reload(item, unload);
        if (revolver != null)
            revolver.Reload(item, unload);
        if (geppityu != null)
            geppityu.Reload(item, unload);
        SoundReload();
        if (mainscript.M.multi)
            SWeapon(nowReloading: true);
    }

    protected override void OnFrame()
    {
        FadeFlash();
        QuietenMechanism();
        // Unless the gun is automatic, lastPulling demands a frame with the trigger released
        // before it fires again.
        if (pulling && (automatic || !lastPulling) && Time.Now - ShotTime >= minShootTime)
            Fire();
        TurnTriggers();
        AnimatePull();
        Recoil();
        PoseLeftHand();
        // Releasing the trigger allows the next dry click; while it is held, only
        // automaticFalseShot repeats it.
        alreadyShotFalse &= pulling;
        reloading &= Time.Now - reloadingTime <= ReloadPoseSeconds;
        (lastPulling, pulling, letores) = (pulling, false, false);
    }

    void Fire()
    {
        if (useConditionalTriggerTriggers)
            ChooseTriggers();
        // A shotCount of 0 still fires one pellet; 8 gives pellets 0 to 7, with last true only for
        // 7.
        int currentShotCount = Math.Max(1, shotCount);
        for (int pellet = 0; pellet < currentShotCount; pellet++)
            Shot(first: pellet == 0, last: pellet == currentShotCount - 1);
        animTime = Time.Now;
    }

    void Shot(bool first, bool last)
    {
        if (!CanShoot() && !playSoundEvenIfCantShoot)
            return;
        // Set before the outcome is known, so minShootTime spaces dry clicks as well as shots.
        ShotTime = Time.Now;
        // Discharges is asked first, so the special part does its work even when infinite already
        // settles the result.
        if (Discharges(last) || infinite)
        {
            if (first)
                Announce(Report.Shot);
            FlyPellet();
        }
        else if (automaticFalseShot || !alreadyShotFalse)
        {
            alreadyShotFalse = true;
            if (first)
                Announce(Report.DryClick);
        }
    }

    bool Discharges(bool last)
    {
        bool fired = bbgun != null && bbgun.Shot(last);
        if (revolver != null)
            fired = revolver.Shot(last);
        return geppityu != null ? geppityu.Shot(last) : fired;
    }

    void Announce(Report report)
    {
        // The clip is picked once, so that peers are told the same index that is played here.
        int clip = Dice.Range(0, ClipsOf(report).Count);
        RShot((int)report, clip);
        if (mainscript.M.multi)
            SShot((int)report, clip);
    }

    List<SoundClip> ClipsOf(Report report) => report == Report.Shot ? OneShotClip : FalseShotClip;

    void SoundReload() => mainscript.PlayClipAtPoint(SReload, Node.Position, reloadVolume, randomPitch: true);
}
