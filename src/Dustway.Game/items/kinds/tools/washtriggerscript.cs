namespace Dustway.Game;

/// <summary>A patch of dirt, such as blood on a windscreen, that the right tool wipes away.</summary>
public sealed class washtriggerscript : Component
{
    public itemdatabase.cleanProperty CleanProperty;

    /// <summary>It takes work, but never comes clean.</summary>
    public bool neverRepair;
    public List<Node> objects = [];

    /// <summary>The work done on it; above 1 it is clean.</summary>
    public float repairValue;

    /// <summary>It is dirty.</summary>
    public bool ON;
    public bool destroyOnRepair;
    public Template? particleOnDestroy;
    public float chanceToStartDisabled;

    public bool CanWash(int tipus) => itemdatabase.d.cleanProperties[(int)CleanProperty][tipus];

    public bool Wash(int tool, float gain, drotkefescript? drot = null) => Wash(false, tool, gain, drot);

    /// <summary>Returns whether that tool, or a shot, does anything to this dirt.</summary>
    public bool Wash(bool weapon, int tool, float gain, drotkefescript? drot)
    {
        if (!weapon && !CanWash(tool))
            return false;
        repairValue += gain;
        if (repairValue > 1 && !neverRepair)
        {
            GotClean();
            if (drot != null)
                drot.Romlas();
        }
        return true;
    }

    public void GotClean()
    {
        if (destroyOnRepair)
        {
            particleOnDestroy?.Create(Node.ExactPosition, Quaternion.Identity);
            Node.Destroy();
        }
        SetDirty(false);
    }

    public void GotDirty() => SetDirty(true);

    protected override void OnStart()
    {
        if (chanceToStartDisabled > 0 && Dice.Value < chanceToStartDisabled)
            SetDirty(false);
    }

    void SetDirty(bool dirty)
    {
        (Node.Active, ON, repairValue) = (dirty, dirty, 0);
        objects.ShowAll(dirty);
    }
}
