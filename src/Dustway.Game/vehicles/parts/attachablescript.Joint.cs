/*
 * Places the item at its attach point, builds the joint that holds it there, and renews that joint
 * when it is lost. Each frame OnFrame either checks a standing link in Hold or carries on a
 * renewal in Rebuild. Hold starts one through ArmRebuild, which marks the spot, sets reatach and
 * detaches; Rebuild waits briefly and then calls Attach.
 */
namespace Dustway.Game;

// Placing the item, and keeping a jointed link up while what it hangs on loses and regains its body.
public sealed partial class attachablescript
{
    const float RebuildSeconds = 0.01f;

    /// <summary>Metres. Within this the joint is left to do the holding: moving a body by hand would jerk it.</summary>
    const float Slack = 0.05f;

    /// <summary>The link is down for a moment, and will be put up again at <see cref="reatachPoint"/>.</summary>
    public bool reatach;
    public Node? reatachPoint;
    float time;
    bool tempDisableColliderAttachPoint;

    public void SetOwnPosition(Vector3 pos) => SetOwnPosition(pos, attachedC);

    /// <summary>Puts its origin there or, where that is wanted, the nearest point of its own surface.</summary>
    public void SetOwnPosition(Vector3 pos, Collider? collider)
    {
        bool bySurface = (parentAtAttach || useColliderAttachPoint) && !tempDisableColliderAttachPoint;
        if (!bySurface || mainscript.M.player.attachableOriginToggle || p == null)
        {
            Node.Position = pos;
            return;
        }
        SetCollider(true, true);
        // With no colliders to measure, this stays the item's origin, which then lands on pos.
        var (closestPointOnCollider, closestDist) = (Node.Position, float.PositiveInfinity);
        foreach (var holder in p.cols)
        {
            var candidate = holder.col.ClosestPoint(pos);
            if (Vector3.Distance(candidate, pos) < closestDist)
                (closestPointOnCollider, closestDist) = (candidate, Vector3.Distance(candidate, pos));
        }
        if (collider != null && collider is not MeshCollider)
            pos = collider.ClosestPoint(closestPointOnCollider);
        // Shifts the whole item by the gap between the two points: 10 wanted and 9.7 found moves
        // it 0.3.
        Node.Position += pos - closestPointOnCollider;
    }

    protected override void OnFrame()
    {
        if (parentAtAttach)
            return;
        if (reatach)
            Rebuild();
        else if (attached)
            Hold();
    }

    void Place(Node at)
    {
        if (target != null && targetPosRot)
            Node.TakePose(target.target);
        else
            SetOwnPosition(at.Position);
        // tempRot is the rotation relative to the root. A root at 30° and an item at 75° store
        // 45°; if the root is at 90° when the link is renewed, the item gets 135°.
        if (reatach)
            Node.Rotation = at.Root.Rotation * tempRot;
        else
            tempRot = at.Root.Rotation.Inverted * Node.Rotation;
    }

    void JoinTo(Node far, Node near)
    {
        var holder = Node.OwnBody() != null ? Node : near.Root;
        var turning = lockRotation ? Freedom.Locked : Freedom.Free;
        J = Joint.Ball(null, ConnectCars ? holder.ToLocal(near.Position) : Vector3.Zero);
        (J.TurnX, J.TurnY, J.TurnZ) = (turning, turning, turning);
        (J.AutoConnectedAnchor, J.SnapsBack, J.Collides) = (false, true, false);
        holder.Add(J);
        RefreshRB(J, far);
    }

    /// <summary>Something without a body, such as a wall, is given an immovable one at the point.</summary>
    void RefreshRB(Joint joint, Node far)
    {
        var partner = far.Root.OwnBody();
        if (partner == null)
            partner = far.Add(
                new Body
                {
                    UsesGravity = false,
                    Kinematic = true,
                    Mass = 2,
                }
            );
        // Without ConnectCars the anchor is wherever the item is now, so it must be placed before
        // it is joined.
        joint.ConnectedAnchor = (Vector3)partner.Node.ToLocalExact((ConnectCars ? far : Node).ExactPosition);
        joint.Connected = partner;
    }

    void Hold()
    {
        if (target != null)
            lastTarget = target;
        if (point == null || FarPoint == null)
        {
            Detach();
            return;
        }
        // A far root without a body does not count: RefreshRB then joins to a body on the far
        // node, so the two are expected to differ.
        bool rootHasAnotherBody =
            J != null && J.Connected != FarPoint.Root.OwnBody() && FarPoint.Root.OwnBody() != null;
        // An item placed by its surface is not nudged, since its origin is meant to lie off the
        // point.
        if (J == null || J.Connected == null || point.Root != lastRoot || rootHasAnotherBody)
            ArmRebuild(FarPoint);
        else if (!useColliderAttachPoint && Vector3.Distance(Node.Position, point.Position) > Slack)
            SetOwnPosition(point.Position);
    }

    void ArmRebuild(Node far)
    {
        // Made before Detach and hung from the same parent, so that the spot travels with it
        // during the wait.
        reatachPoint = new Node(PointName, far.Parent) { ExactPosition = far.ExactPosition };
        (reatach, time, dontSendMulti) = (true, Time.Now, true);
        Detach();
    }

    void Rebuild()
    {
        if (reatachPoint == null)
        {
            (reatach, targetTosave, lastTarget, attachedC) = (false, null, null, null);
            SetCollider(true, false);
            return;
        }
        // At 250 frames a second the item is held by hand at 4 and 8 ms and attached again at 12;
        // at 60 the first pass attaches it.
        if (Time.Now - time < RebuildSeconds)
        {
            Node.ExactPosition = reatachPoint.ExactPosition;
            if (lockRotation)
                Node.Rotation = reatachPoint.Root.Rotation * tempRot;
            SetCollider(false, false);
            return;
        }
        Node.Parent = null;
        (target, dontSendMulti) = (lastTarget, true);
        // reatach must stay set until this returns, because Place restores the old rotation only
        // while it is set.
        Attach(reatachPoint, attachedC);
        (reatach, reatachPoint) = (false, null);
    }
}
