namespace Dustway.Game;

/// <summary>Something that holds ammunition: a box, a magazine, a gun, or the paint in a can.</summary>
public sealed class ammoscript : Component
{
    /// <summary>The gun it belongs to, if any.</summary>
    public weaponscript? w;
    public bool hideLookAtCount,
        hideLookAtCountInInventory,
        noPerShow;

    /// <summary>Loading from it goes one unit every <see cref="pourTime"/> seconds.</summary>
    public bool canPour;
    public bool isMag;
    public float pourTime;

    /// <summary>The amount is <see cref="fammo"/> when this is set, and <see cref="ammo"/> when not.</summary>
    public bool floatOrInt;
    public int ammo;
    public float fammo;
    public float max;

    /// <summary>The range of a random first amount.</summary>
    public float ammoRmax,
        ammoRmin;
    public mainscript.ammoType tipus;
    public tosaveitemscript? tosave;

    public float GetAmmo() => floatOrInt ? fammo : ammo;

    public int GetIntAmmo() => ammo;

    public float GetFloatAmmo() => fammo;

    public void SetIntAmmo(int value)
    {
        ammo = value;
        SendAmmoMulti();
    }

    public void SetFloatAmmo(float value)
    {
        fammo = value;
        SendAmmoMulti();
    }

    /// <summary>Returns how much of that amount there is, and takes it out if asked to.</summary>
    public float Decrease(float value, bool decrease)
    {
        float taken = Math.Clamp(value, 0, Math.Max(GetAmmo(), 0));
        Change(decrease ? -taken : 0);
        return taken;
    }

    /// <summary>Takes up to that much from another holder.</summary>
    public void Reload(ammoscript source, float value)
    {
        if (source.tipus == tipus && source.GetAmmo() > 0)
            Change(source.Decrease(Math.Min(value, max - GetAmmo()), true));
    }

    public bool CanReload([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] ammoscript? source) =>
        source != null
        && source != this
        && source.tipus == tipus
        && (source.isMag || (GetAmmo() < max && source.GetAmmo() > 0))
        && (source.w == null || source.w.HasMag());

    public void SendAmmoMulti()
    {
        if (mainscript.M.multi && tosave != null)
            sns.s.SAmmo(tosave.idInSave, ammo, fammo);
    }

    public void UpdAmmoFromMulti(int whole, float fraction) =>
        (ammo, fammo) = (Math.Clamp(whole, 0, (int)max), Math.Clamp(fraction, 0, max));

    void Change(float amount)
    {
        if (floatOrInt)
            fammo += amount;
        else
            ammo += (int)amount;
        SendAmmoMulti();
    }
}
