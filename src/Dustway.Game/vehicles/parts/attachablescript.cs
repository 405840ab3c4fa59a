namespace Dustway.Game;

/// <summary>An item that can be fixed to something without a slot: hitched by a joint, or glued on as its child.</summary>
public sealed partial class attachablescript : Component
{
    const string PointName = "attachPoint";

    /// <summary>Its type words, of which a typed target must share one.</summary>
    public List<string> tipus = [];
    public List<Collider> C = [];
    public Body? RB;
    public tosaveitemscript? tosave;

    /// <summary>It becomes a child of the point and gives up its body, in place of being jointed.</summary>
    public bool parentAtAttach;
    public bool lockRotation,
        snapYtoNormal;

    /// <summary>It is always glued; it goes on typed targets only; it takes a typed target's pose.</summary>
    public bool ignorePoints,
        onlyToPoint,
        targetPosRot;

    /// <summary>Its nearest surface goes on the point, rather than its origin.</summary>
    public bool useColliderAttachPoint;

    /// <summary>How far it is moved, along its own axes, when it leaves a typed target.</summary>
    public Vector3 removeTargetPos;

    /// <summary>How far off a surface it is glued.</summary>
    public float offsetback;
    public attachTargetscript? attachAtStartTarget;

    /// <summary>The trailer whose coupling it is, and the grip that made it.</summary>
    public utanfutoscript? utanfuto;
    public attachgripscript? grip;

    /// <summary>It couples two cars: it stays at <see cref="stayInPlace"/> on its own, and pulls the other.</summary>
    public bool ConnectCars;
    public Node? stayInPlace,
        defParent;

    // The link.
    public bool attached;
    public Node? point,
        originalTarget;
    public attachTargetscript? target,
        lastTarget;
    public Collider? attachedC;
    public Joint? J;

    // The link as it is saved and sent: a collider (true) or a typed target (false) of an item, by index.
    public tosaveitemscript? targetTosave;
    public bool hasColliderOrTarget,
        colliderOrTarget;
    public int colliderOrTargetId;
    public Vector3 pointLocalPos;

    /// <summary>The next attach or detach came from a peer.</summary>
    public bool dontSendMulti;

    Node? lastRoot;

    /// <summary>Its rotation against <see cref="lastRoot"/>.</summary>
    Quaternion tempRot = Quaternion.Identity;
    float rbmass = 1;

    pickupable? p => Node.Get<pickupable>();

    /// <summary>The point on the thing it is attached to.</summary>
    Node? FarPoint => ConnectCars ? originalTarget : point;

    public void Attach(attachTargetscript to) => Attach(new Node(PointName, to.target), to);

    public void Attach(Node at, attachTargetscript to)
    {
        if (parentAtAttach)
            at.Parent = to.target;
        target = to;
        Attach(at);
    }

    public void Attach(Node at, Collider? on, attachTargetscript to)
    {
        target = to;
        Attach(at, on);
    }

    public void Attach(Node at, Collider? on)
    {
        if (parentAtAttach && on != null)
            at.Parent = on.Node;
        Touch(on);
        Attach(at);
    }

    public void Attach(Node at, RayHit hit, attachTargetscript to)
    {
        if (parentAtAttach)
            at.Parent = to.target;
        target = to;
        Attach(at, hit);
    }

    public void Attach(Node at, RayHit hit)
    {
        if (parentAtAttach && at.Parent == null)
            at.Parent = hit.Node;
        Touch(hit.Collider);
        if (snapYtoNormal)
            at.Rotation = Quaternion.FromTo(Node.Up, Vector3.Up) * Node.Rotation;
        Attach(at);
    }

    public void Attach(Node at)
    {
        if (p != null)
            p.RefreshCrafted(true, false);
        if (target != null && !target.attachs.Contains(this))
            target.attachs.Add(this);
        if (utanfuto != null)
            utanfuto.RefreshCenterOffMass(true, at.Above<rearlights>());
        attached = true;
        (point, originalTarget) = ConnectCars ? (stayInPlace!, at) : (at, null);
        lastRoot = point.Root;
        Place(point);
        // The coupling is far lighter than its trailer, and could not pull it into place.
        if (grip != null && !reatach)
            grip.ForcePos(Node.Position);
        if (parentAtAttach)
            BecomeChildOf(at);
        else
            JoinTo(at, point);
        RefreshSaveData(at);
        SetCollider(true, false);
        Announce();
    }

    public void Detach()
    {
        attached = false;
        if (p != null)
            p.RefreshCrafted(false, true);
        if (target != null)
        {
            if (!reatach)
                Node.Translate(removeTargetPos);
            target.attachs.Remove(this);
        }
        if (parentAtAttach)
            BecomeLoose();
        if (utanfuto != null)
            utanfuto.RefreshCenterOffMass(false, null);
        if (ConnectCars)
            Node.Parent = defParent;
        J.Scrap();
        if (FarPoint != null)
            FarPoint.Destroy();
        (target, J, point, originalTarget) = (null, null, null, null);
        SetIgnored(false);
        if (!reatach)
            (targetTosave, lastTarget, attachedC) = (null, null, null);
        Announce();
    }

    /// <summary>Puts up a saved or received link, at a place in the space of <see cref="targetTosave"/>.</summary>
    public void Load(Vector3 pos)
    {
        if (targetTosave == null || targetTosave.Node.IsWithin(Node))
        {
            (targetTosave, dontSendMulti) = (null, false);
            return;
        }
        tempDisableColliderAttachPoint = true;
        var (owner, index) = (targetTosave, colliderOrTargetId);
        var ownerPick = owner.Node.Get<pickupable>();
        if (hasColliderOrTarget && !colliderOrTarget && owner.attachTargets.Has(index))
            Attach(owner.attachTargets[index]);
        else if (hasColliderOrTarget && colliderOrTarget && ownerPick != null && ownerPick.cols.Has(index))
            Attach(PointUnder(ownerPick.cols[index].Node), ownerPick.cols[index].col);
        else
            Attach(PointUnder(owner.Node));
        tempDisableColliderAttachPoint = false;

        Node PointUnder(Node parent) => new(PointName, parent) { ExactPosition = owner.Node.ToWorldExact(pos) };
    }

    public void Refresh()
    {
        if (targetTosave != null)
            pointLocalPos = (Vector3)targetTosave.Node.ToLocalExact(Node.ExactPosition);
    }

    public void SetCollider(bool enable, bool childrenToo)
    {
        if (childrenToo)
            foreach (var other in Node.AllBelow<attachablescript>())
                if (other != this)
                    other.SetCollider(enable, false);
        foreach (var collider in C)
            collider.Enabled = enable;
    }

    public void SendMulti()
    {
        if (tosave == null)
            return;
        int to = targetTosave == null ? -1 : targetTosave.idInSave;
        sns.s.SAttachable(
            tosave.idInSave,
            attached,
            hasColliderOrTarget,
            colliderOrTarget,
            colliderOrTargetId,
            to,
            pointLocalPos
        );
    }

    protected override void OnStart()
    {
        if (defParent == null)
            defParent = Node.Parent;
        if (RB == null)
            RB = Node.OwnBody();
        if (tosave == null)
            tosave = Node.Get<tosaveitemscript>();
        if (attachAtStartTarget == null)
            return;
        if (tosave != null)
            tosave.FStart();
        Attach(attachAtStartTarget);
    }

    void Touch(Collider? collider)
    {
        attachedC = collider;
        SetIgnored(true);
    }

    void SetIgnored(bool ignored)
    {
        if (attachedC == null)
            return;
        foreach (var own in C)
            Physics.Ignore(own, attachedC, ignored);
    }

    void BecomeChildOf(Node at)
    {
        var body = Node.OwnBody();
        if (body != null)
            rbmass = body.Mass;
        body.Scrap();
        Node.Parent = at;
    }

    void BecomeLoose()
    {
        Node.Parent = null;
        RB = Node.OwnBody();
        if (RB == null)
            RB = Node.Add(new Body { Mass = rbmass });
        if (p != null)
            p.RB = RB;
    }

    void RefreshSaveData(Node select)
    {
        targetTosave = select.Above<tosaveitemscript>();
        (hasColliderOrTarget, pointLocalPos) = (false, select.LocalPosition);
        if (targetTosave == null)
            return;
        Refresh();
        int typed = targetTosave.attachTargets.FindIndex(candidate => candidate.target == select.Parent);
        var owner = select.Above<pickupable>();
        if (typed >= 0)
            (hasColliderOrTarget, colliderOrTarget, colliderOrTargetId) = (true, false, typed);
        else if (owner != null)
        {
            int holder = owner.cols.TakeWhile(candidate => candidate.Node != select.Parent).Count();
            (hasColliderOrTarget, colliderOrTarget, colliderOrTargetId) = (true, true, holder);
        }
    }

    void Announce()
    {
        if (mainscript.M.multi && !dontSendMulti)
            SendMulti();
        dontSendMulti = false;
    }
}
