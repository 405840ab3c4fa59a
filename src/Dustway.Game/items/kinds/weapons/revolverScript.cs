namespace Dustway.Game;

/// <summary>The cylinder of a revolver, loaded a chamber at a time.</summary>
public sealed class revolverScript : Component
{
    const int MostHurry = 5;

    public weaponscript w;

    /// <summary>Which chambers are loaded, and the cartridge seen in each.</summary>
    public bool[] bullets = [];
    public Node[] Bullets = [];

    /// <summary>The chamber nearest to this fires.</summary>
    public Node ShootBulletPos;

    /// <summary>The chambers came from a save or a peer.</summary>
    public bool started;
    public Vector3 cylinderStartRotation;
    public Node Cylinder;
    public Vector3 Axis;

    /// <summary>Degrees and seconds of one step.</summary>
    public float angle,
        duration;
    public bool isRotating;

    /// <summary>The click of a step.</summary>
    public SoundClip? teker;
    public float tekerVolume;

    /// <summary>Steps still to turn, and steps turned so far.</summary>
    public int tekeres,
        CylinderRotated;

    public void LoadedFromSave() => started = true;

    public void Refresh()
    {
        if (bullets.Length != Bullets.Length)
            Array.Resize(ref bullets, Bullets.Length);
        for (int index = 0; index < Bullets.Length; index++)
            Bullets[index].Active = bullets[index];
    }

    public int GetSelectedBullet()
    {
        int nearest = 0;
        for (int index = 1; index < Bullets.Length; index++)
            if (Distance(index) < Distance(nearest))
                nearest = index;
        return nearest;

        float Distance(int chamber) => Vector3.Distance(Bullets[chamber].Position, ShootBulletPos.Position);
    }

    /// <param name="use">This is the last pellet, which uses the round up.</param>
    public bool Shot(bool use)
    {
        if (!w.CanShoot())
            return false;
        tekeres++;
        int chamber = GetSelectedBullet();
        bool fires = bullets[chamber] && w.ammo.GetAmmo() > 0;
        bullets[chamber] = fires && !use;
        if (fires && use)
            w.ammo.Decrease(1, true);
        return fires;
    }

    /// <param name="item">When unloading, none means that another holder has already taken the cartridge.</param>
    public void Reload(ammoscript? item, bool unload)
    {
        if (!unload && w.ammo.CanReload(item))
        {
            w.ammo.Reload(item, 1);
            SetChamber(Array.IndexOf(bullets, false), true);
        }
        else if (unload && (item == null || item.CanReload(w.ammo)))
        {
            if (item != null && item.w != null)
                item.w.Reload(w.ammo, false);
            else if (item != null)
                item.Reload(w.ammo, 1);
            SetChamber(Array.LastIndexOf(bullets, true), false);
        }
        Refresh();
    }

    public void RWheel(float r)
    {
        if (r == 0)
            return;
        tekeres -= Math.Sign(r);
        if (mainscript.M.multi)
            w.SWeapon();
    }

    public void RotateTo(int step)
    {
        CylinderRotated = step;
        Cylinder.LocalRotation = RotationAt(step);
    }

    protected override void OnStart()
    {
        if (!started)
            bullets = [.. Bullets.Select((_, chamber) => chamber < w.ammo.GetAmmo())];
        Refresh();
    }

    /// <summary>Being put away ends a step half way.</summary>
    protected override void OnDisable()
    {
        isRotating = false;
        StopRoutines();
        RotateTo(CylinderRotated);
    }

    protected override void OnFrame()
    {
        if (isRotating || tekeres == 0)
            return;
        int step = Math.Sign(tekeres);
        tekeres -= step;
        CylinderRotated += step;
        Run(DoRotate());
    }

    IEnumerator<Wait> DoRotate()
    {
        mainscript.PlayClipAtPoint(teker, Cylinder.Position, tekerVolume, randomPitch: true);
        isRotating = true;
        var (from, startTime, duration2) = (Cylinder.LocalRotation, Time.Now, duration);
        while (Time.Now - startTime < duration2)
        {
            duration2 = duration / Math.Clamp(Math.Abs(tekeres), 1, MostHurry);
            Cylinder.LocalRotation = Maths.Lerp(from, RotationAt(CylinderRotated), (Time.Now - startTime) / duration2);
            yield return Wait.NextFrame;
        }
        RotateTo(CylinderRotated);
        isRotating = false;
        Refresh();
    }

    Quaternion RotationAt(int step) =>
        Quaternion.Euler(cylinderStartRotation) * Quaternion.Euler(Axis * (step * angle));

    void SetChamber(int chamber, bool loaded)
    {
        if (chamber >= 0)
            bullets[chamber] = loaded;
    }
}
