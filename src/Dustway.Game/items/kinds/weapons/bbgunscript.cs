namespace Dustway.Game;

/// <summary>The action of a gun that is broken open: an air gun, which that pumps, or a shotgun.</summary>
public sealed class bbgunscript : Component
{
    public weaponscript w;

    /// <summary>Pump strokes: stored, gained by opening it fully, and the most it holds.</summary>
    public int power,
        powerGain,
        maxPower;

    /// <summary>How much one reload moves.</summary>
    public int ammoGain;
    public bool dontUsePower;

    /// <summary>The rounds that can be seen in it.</summary>
    public Node[] bullet = [];

    public bool HasPower() => power > 0 || dontUsePower;

    /// <summary>One pump stroke.</summary>
    public void Felhuzva() => power = Math.Clamp(power + powerGain, 0, maxPower);

    public void Reload(ammoscript? item, bool unload)
    {
        if (unload && item != null && item.CanReload(w.ammo))
            item.Reload(w.ammo, ammoGain);
        else if (!unload && w.ammo.CanReload(item))
            w.ammo.Reload(item, ammoGain);
        Refresh();
    }

    public void Refresh()
    {
        for (int index = 0; index < bullet.Length; index++)
            bullet[index].Active = w.ammo.GetAmmo() > index;
    }

    /// <param name="use">This is the last pellet, which uses the round up.</param>
    public bool Shot(bool use)
    {
        bool fires = HasPower() && w.ammo.GetAmmo() > 0;
        if (power > 0 && !dontUsePower)
            power--;
        if (fires && use)
            w.ammo.Decrease(1, true);
        Refresh();
        return fires;
    }

    protected override void OnStart() => Refresh();
}
