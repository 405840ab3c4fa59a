namespace Dustway.Game;

/// <summary>The drawbar of a trailer: it makes the coupling that the player picks up, and stays jointed to it.</summary>
public sealed class attachgripscript : Component
{
    /// <summary>Other grips of the same carrier, which start first.</summary>
    public List<attachgripscript> grips = [];
    public tosaveitemscript tosaveitem;
    public utanfutoscript? utanfuto;

    public Template GripPrefab;
    public Node GripPos;
    public Node? Grip;

    /// <summary>The carrier's joint to the coupling, and a fixed anchor for it.</summary>
    public Joint J;
    public bool fixGripPos;
    public Vector3 VgripPos;
    public bool started;

    // The coupling's saved link, left here by the loader.
    public tosaveitemscript? targetTosave;
    public bool hasColliderOrTarget,
        colliderOrTarget;
    public int colliderOrTargetId;
    public Vector3 targetAttachPos;

    public void FStart()
    {
        if (started)
            return;
        started = true;
        foreach (var other in grips)
            other.FStart();
        if (Grip == null)
            MakeGrip();
        Grip!.Get<attachablescript>()!.utanfuto = utanfuto;
        if (targetTosave != null)
            RestoreLink(Grip.Get<attachablescript>()!);
    }

    /// <summary>Moves the carrier so that its coupling comes to that place.</summary>
    public void ForcePos(Vector3 pos) => tosaveitem.Node.Position += pos - GripPos.Position;

    protected override void OnStart() => FStart();

    protected override void OnDestroy()
    {
        if (Grip != null)
            Grip.Destroy();
    }

    void MakeGrip()
    {
        Grip = GripPrefab.Create(GripPos.ExactPosition, GripPos.Rotation);
        var coupling = tosaveitem.attachable = Grip.Get<attachablescript>()!;
        (coupling.grip, coupling.tosave) = (this, tosaveitem);
        (J.AutoConnectedAnchor, J.ConnectedAnchor) = (false, Vector3.Zero);
        J.Anchor = fixGripPos ? VgripPos : (Vector3)J.Node.ToLocalExact(GripPos.ExactPosition);
        J.Connected = Grip.Get<Body>();
    }

    void RestoreLink(attachablescript coupling)
    {
        coupling.targetTosave = targetTosave;
        (coupling.hasColliderOrTarget, coupling.colliderOrTarget) = (hasColliderOrTarget, colliderOrTarget);
        coupling.colliderOrTargetId = colliderOrTargetId;
        coupling.Load(targetAttachPos);
    }
}
