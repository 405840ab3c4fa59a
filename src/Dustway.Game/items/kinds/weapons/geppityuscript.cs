namespace Dustway.Game;

/// <summary>The magazine well of the machine gun, which is loaded by swapping whole magazines.</summary>
public sealed class geppityuscript : Component
{
    public weaponscript w;

    /// <summary>The magazine seen in the gun, and where a loose one appears.</summary>
    public Node mag,
        magPos;
    public Template magPrefab;

    public void Refresh() => mag.Active = w.hasMag;

    /// <param name="use">This is the last pellet, which uses the round up.</param>
    public bool Shot(bool use)
    {
        if (!w.hasMag || w.ammo.GetAmmo() <= 0)
            return false;
        if (use)
            w.ammo.Decrease(1, true);
        return true;
    }

    public void Reload(ammoscript? item, bool unload)
    {
        if (unload)
            DropMagazine();
        else if (item != null && item.isMag)
            TakeMagazine(item);
        Refresh();
    }

    protected override void OnStart() => Refresh();

    void DropMagazine()
    {
        if (!w.hasMag)
            return;
        var dropped = magPrefab.Create(magPos.ExactPosition, magPos.Rotation);
        dropped.Get<tosaveitemscript>()!.FStart();
        dropped.Get<ammoscript>()!.SetIntAmmo((int)w.ammo.GetAmmo());
        w.ammo.SetIntAmmo(0);
        w.hasMag = false;
    }

    /// <summary>A magazine lying about changes places with the gun's own; any other makes the gun drop its own.</summary>
    void TakeMagazine(ammoscript item)
    {
        var otherGun = item.Node.Get<weaponscript>();
        var loose = item.Node.Get<pickupable>();
        if (otherGun != null && !otherGun.hasMag)
            return;
        if (otherGun != null || (loose != null && loose.pickedUp))
            DropMagazine();
        else
            item.Node.TakePose(magPos);

        int had = (int)w.ammo.GetAmmo();
        w.ammo.SetIntAmmo(item.ammo);
        item.SetIntAmmo(had);
        if (otherGun != null)
        {
            otherGun.hasMag = false;
            otherGun.Refresh(true);
        }
        else if (!w.hasMag)
            item.Node.RemoveForGood();
        w.hasMag = true;
    }
}
