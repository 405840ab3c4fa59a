namespace Dustway.Game;

/// <summary>An item that can be mounted in a slot: a door, a wheel, an engine.</summary>
public sealed class partscript : Component
{
    /// <summary>While this slot holds a part, this part can be neither mounted nor taken off by hand.</summary>
    public partslotscript? cover_CantCraftIfCovered;
    public tosaveitemscript tosaveitem;
    public partconditionscript? condition;
    public mainscript.defFallOffChance fallOffCategory;
    public Vector3 localRotationAfterMount;
    public List<Node> enableIfMounted = [],
        disableIfMounted = [],
        enableIfDismounted = [],
        disableIfDismounted = [];
    public partslotscript? slot;
    public pickupable p;

    /// <summary>The node that is put at the slot, if that is not the part's own.</summary>
    public Node? T;

    /// <summary>The words that a slot must share with it.</summary>
    public List<string> maintipus = [],
        tipus = [];
    public bool started;

    /// <summary>A factor on how far it looks for a slot; 0 counts as 1.</summary>
    public float scanRadius;

    [NotCopied]
    readonly List<Collider> C = [];

    public bool Covered => cover_CantCraftIfCovered != null && cover_CantCraftIfCovered.part != null;

    public Node MountNode => T != null ? T : Node;

    public void FStart()
    {
        if (started)
            return;
        started = true;
        if (!p.started)
            p.FStart();
    }

    /// <summary>The nearest slot that would take it.</summary>
    public partslotscript? Scan()
    {
        float radius = mainscript.M.defScanRadius * (scanRadius == 0 ? 1 : scanRadius);
        Physics.OverlapSphere(Node.Position, radius, C, mainscript.M.scanLayer);
        partslotscript? nearest = null;
        float least = float.MaxValue;
        foreach (var collider in C)
        {
            var candidate = collider.Node.Get<partslotscript>();
            float distance = Vector3.Distance(collider.Node.Position, Node.Position);
            if (distance < least && candidate != null && candidate.CanCraft(this))
                (nearest, least) = (candidate, distance);
        }
        return nearest;
    }

    /// <param name="lerp">How hard the crash was, from 0 to 1.</param>
    public bool WouldFallOff(float lerp)
    {
        float needed = mainscript.fallOffPowerNeeded[(int)fallOffCategory];
        float hold = condition != null && condition.state is >= 1 and <= 4 ? 1 - 0.2f * condition.state : 1;
        return needed >= 0 && slot != null && needed * hold < lerp;
    }

    public void FallOFf()
    {
        if (slot != null)
            slot.UnCraft(fallOff: true);
    }

    public void Crafted(bool mounted)
    {
        (mounted ? enableIfMounted : enableIfDismounted).ShowAll(true);
        (mounted ? disableIfMounted : disableIfDismounted).ShowAll(false);
    }

    protected override void OnStart() => FStart();
}
