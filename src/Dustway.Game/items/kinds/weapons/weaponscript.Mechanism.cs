namespace Dustway.Game;

// The barrel, bolt or latch that is worked by hand, and the windows in which the gun fires and loads.
public sealed partial class weaponscript
{
    /// <summary>A part that turns with the mechanism, about the first of its axes that is set.</summary>
    public sealed class Barrel
    {
        public Node TRotBarrel;
        public float FBarrelMaxAngle;
        public bool inv,
            x,
            y,
            z;
        public float FBarrelRot;
        public bool useCurve;
        public Curve curve;
    }

    /// <summary>A part that slides between two poses with the mechanism.</summary>
    public sealed class MovingPart
    {
        public Node T,
            T0,
            T1;
        public bool inv;
    }

    public const float soundsMinPitch = 0.9f;
    public const float soundsMaxPitch = 1.1f;
    const int SqueakFrames = 5;

    /// <summary>The mechanism, from 0 (closed) to 1 (fully open).</summary>
    public float FRValue,
        lastFRValue;

    /// <summary>It can be worked by hand, with the mouse along one axis, this far per unit.</summary>
    public bool letorhetocso,
        useX,
        useY;
    public float FRSpeed;

    /// <summary>It was worked in this frame.</summary>
    public bool letores;

    // The gun fires while the mechanism passes any of these tests against FRCanShoot.
    public float FRCanShoot,
        FRCanShootNearValue;
    public bool FRSEqual,
        FRSBigger,
        FRSSmaller,
        FRSNear;

    // And it loads while it passes any of these against FRCanReload.
    public float FRCanReload,
        FRCanReloadNearValue;
    public bool FRREqual,
        FRRBigger,
        FRRSmaller,
        FRRNear;

    public List<Barrel> Barrels = [];
    public List<MovingPart> MovingParts = [];

    public SoundSource? SSource;
    public SoundClip? SOpen,
        SOpenEnd,
        SClose,
        SMove,
        SReload;
    public float openVolume,
        openEndVolume,
        closeVolume,
        reloadVolume;

    /// <summary>Frames for which the sound of moving may outlast the movement.</summary>
    int BBcsomozgatasv;

    /// <summary>Whether it is open for loading.</summary>
    public bool Can() => InWindow(FRCanReload, FRREqual, FRRBigger, FRRSmaller, FRRNear ? FRCanReloadNearValue : 0);

    public bool CanShoot() =>
        HasPower() && InWindow(FRCanShoot, FRSEqual, FRSBigger, FRSSmaller, FRSNear ? FRCanShootNearValue : 0);

    /// <summary>Works the mechanism by a movement of the mouse.</summary>
    public void Csoletores(float pFx, float pFy)
    {
        letores = true;
        float input =
            useY ? pFy
            : useX ? pFx
            : 0;
        if (input != 0)
            BBcsomozgatasv = SqueakFrames;
        FRValue = Maths.Clamp01(FRValue + input * FRSpeed);
        CsoletoresSound();
        Refresh(true);
    }

    public void Refresh(bool sendMulti)
    {
        lastFRValue = FRValue;
        foreach (var barrel in Barrels)
        {
            float open = Maths.Clamp01(barrel.useCurve ? barrel.curve.At(FRValue) : FRValue);
            barrel.FBarrelRot = barrel.FBarrelMaxAngle * (barrel.inv ? -open : open);
            if (barrel.x || barrel.y || barrel.z)
                barrel.TRotBarrel.LocalAngles = Mechanics.FirstAxis(barrel.x, barrel.y) * barrel.FBarrelRot;
        }
        foreach (var part in MovingParts)
            part.T.PlaceBetween(part.T0, part.T1, part.inv ? 1 - FRValue : FRValue);
        if (bbgun != null)
            bbgun.Refresh();
        if (revolver != null)
            revolver.Refresh();
        if (geppityu != null)
            geppityu.Refresh();
        if (sendMulti && mainscript.M.multi)
            SWeapon();
    }

    bool InWindow(float mark, bool equal, bool bigger, bool smaller, float near) =>
        (equal && FRValue == mark)
        || (bigger && FRValue > mark)
        || (smaller && FRValue < mark)
        || Math.Abs(FRValue - mark) < near;

    void CsoletoresSound()
    {
        if (FRValue == lastFRValue)
            return;
        if (SSource != null && SMove != null)
        {
            float volume = Math.Abs(FRValue - lastFRValue) * Time.Delta * 1000;
            if (!SSource.IsPlaying)
                Sound(SMove, volume, loop: true);
            else if (SSource.Clip == SMove)
                SSource.Volume = volume;
        }
        if (lastFRValue == 0)
            Sound(SOpen, openVolume);
        if (FRValue == 0)
            Sound(SClose, closeVolume);
        if (FRValue == 1 && SOpenEnd != null)
        {
            Sound(SOpenEnd, openEndVolume);
            if (bbgun != null)
                bbgun.Felhuzva();
        }
    }

    void Sound(SoundClip? clip, float volume, bool loop = false)
    {
        if (SSource == null || clip == null)
            return;
        (SSource.Clip, SSource.Volume, SSource.Loop) = (clip, volume, loop);
        SSource.Pitch = Dice.Range(soundsMinPitch, soundsMaxPitch);
        SSource.Play();
    }

    void QuietenMechanism()
    {
        if (BBcsomozgatasv > 0)
            BBcsomozgatasv--;
        else if (SSource != null && SSource.Clip == SMove && SSource.IsPlaying)
        {
            SSource.Stop();
            SSource.Loop = false;
        }
    }
}
