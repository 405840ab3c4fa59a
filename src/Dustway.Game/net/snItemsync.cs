/*
 * Keeps items in step with other players' reports: it creates, moves, claims, parents and removes
 * them by save key. Positions arrive absolute or relative to a parent item, are turned into scene
 * poses and end in UpdInWorld, which pulls, glides or places the item. An item claimed here
 * ignores reported movement until Claim reports that another player has taken it. The flags
 * mpstored, mpequipped and mppickedup, set by UpdInventory, decide both how an item moves and
 * whether it hangs on an avatar's hand.
 */
using System.Diagnostics.CodeAnalysis;

namespace Dustway.Game;

/// <summary>
/// Applies what other players report about items. An item has the same save key on every member; a message about a key
/// that is not live is ignored, except a position, which creates the item.
/// </summary>
public sealed partial class snItemsync : Component
{
    /// <summary>
    /// Together these limit the pull after one report to about 0.6 m.
    /// </summary>
    const float smoothMoveTime = 0.3f; // s
    const float smoothMoveSpeed = 2; // m/s

    /// <summary>
    /// A vehicle glides to its reported place above 5 km/h and within 8 m of it; otherwise it is
    /// put there outright.
    /// </summary>
    const float GlideSeconds = 0.24f,
        FarthestGlide = 8,
        SlowestGlideKmh = 5;

    /// <summary>
    /// An entry whose item tests as null counts as not live.
    /// </summary>
    public static bool TryFind(int key, [NotNullWhen(true)] out tosaveitemscript? item) =>
        savedatascript.d.toSaveStuff.TryGetValue(key, out item) && item != null;

    public void UpdOrSpawnItem(int _category, int _prefabId, int _id, doublecoord _pos, Vector3 _rot)
    {
        var position = sns.Local(_pos);
        var far = savedatascript.d.data.farStuff;
        // A record of another category or prefab under this key describes a different item, so it
        // is dropped before the key is used for this one. A matching record stays.
        if (far.TryGetValue(_id, out var record) && (record.categoryID != _category || record.prefabID != _prefabId))
            far.Remove(_id);

        if (!TryFind(_id, out var item))
        {
            // AddObj returns nothing, so UpdInWorld finds the new item by its key, and does
            // nothing if the creation failed.
            AddObj(_category, _prefabId, _id, position, _rot);
            UpdInWorld(_id, position, _rot);
            sns.s.SRequestData(_id);
        }
        else if (item.category == _category && item.id == _prefabId)
            UpdInWorld(_id, position, _rot);
        else
            RemoveItem(_id); // The key names another item now; the next update spawns it.
    }

    public void UpdLocalPos(int _parent, int _id, Vector3 _pos, Vector3 _rotForward, Vector3 _rotUp)
    {
        if (!TryFind(_parent, out var parent))
            return;
        var frame = parent.Node;
        // Offset and directions are given in the parent's frame, so the item stays in place on a
        // parent that moves. With an unturned parent at (10, 0, 5), an offset of (0, 1, 2) gives
        // (10, 1, 7).
        var rotation = Quaternion.Look(frame.DirectionToWorld(_rotForward), frame.DirectionToWorld(_rotUp));
        UpdInWorld(_id, frame.Position + frame.DirectionToWorld(_pos), rotation.Angles);
    }

    public void VelocityUpd(int _id, Vector3 _velocity, Vector3 _angularVelocity)
    {
        // The player who has claimed an item decides its motion, so reports about it are ignored
        // here.
        if (!TryFind(_id, out var item) || item.claimed)
            return;
        var body = item.RB != null ? item.RB : item.Node.Get<Body>();
        if (body == null)
            return;
        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
    }

    public void Claim(int _id, bool _claim)
    {
        if (!TryFind(_id, out var item))
            return;
        if (_claim && item.P != null)
            item.P.Pick();
        // Another player's claim ends the one held here, after which reported movement is accepted
        // again. A release clears otherClaimed but does not give the item to this player.
        item.otherClaimed = _claim;
        if (_claim)
            item.claimed = false;
    }

    public void UpdInventory(ulong _sid, int _id, bool _stored, bool _equipped, bool _pickedup)
    {
        if (!TryFind(_id, out var item) || !item.HasNoAttachment())
            return;
        (item.mpstored, item.mpequipped, item.mppickedup) = (_stored, _equipped, _pickedup);
        if (item.P != null)
        {
            item.P.mpPickedup = _pickedup;
            var player = mainscript.M.player;
            // What another player has picked up must leave this player's hands before
            // UpdItemParent hangs it on the other's avatar.
            if (_pickedup && player.inHandP == item.P)
                player.RightHandRelease();
            if (_pickedup && player.pickedUp == item.P)
                player.Drop();
        }
        // Comes last because it reads the three flags set above.
        UpdItemParent(_sid, item);
    }

    public void Push(int _id, Vector3 _dir, Vector3 _pos)
    {
        if (TryFind(_id, out var item) && item.Node.Below<pushablescript>() is var pushable && pushable != null)
            pushable.PushLocal(_dir, _pos);
    }

    public void Broke(int _id)
    {
        if (TryFind(_id, out var item) && item.Node.Below<breakablescript>() is { } breakable)
            breakable.Break();
    }

    /// <summary>Moves the record of an item that is not live to an absolute position.</summary>
    public void UpdInMemory(int _id, doublecoord _pos, Vector3 _rot)
    {
        if (savedatascript.d.data.farStuff.TryGetValue(_id, out var record))
            record.transform = new(_pos, _rot);
    }

    public void RemoveItem(int _id)
    {
        if (!TryFind(_id, out var item))
            return;
        // Must be set before the node is destroyed: an item being destroyed can otherwise be kept
        // as a far record, which would outlive the removal.
        item.removeFromMemory = true;
        item.Node.Destroy();
    }

    static void AddObj(int _category, int _type, int _id, Vector3 _pos, Vector3 _rot)
    {
        var made = itemdatabase.d.ReturnItem(_category, _type).Create(_pos, Quaternion.Euler(_rot));
        var item = made.Get<tosaveitemscript>();
        // In some prefabs the save script is not on the created node but on one that childunparent
        // refers to.
        if (item == null && made.Get<childunparent>() is var wrapper && wrapper != null)
            item = wrapper.g.Get<tosaveitemscript>();
        if (item != null)
        {
            // The sender's key is used instead of a new one, so later messages about the item find
            // it.
            item.FStart(_id);
            // The host's buried finds come as plain things: held still from the first frame, before they fall.
            if (item.CurrentBody != null && itemPlaceRemoveScript.InTheGround(item))
                item.CurrentBody.Kinematic = true;
            return;
        }
        // Without a save script no message could ever address the thing, so it is not left in the
        // world.
        made.Destroy();
        Log.Note("CLOG itemSyncError: " + (itemdatabase.i)_type);
    }

    void UpdInWorld(int _id, Vector3 _pos, Vector3 _rot)
    {
        // A claimed item is moved by this player and a part in a slot belongs where its slot holds
        // it, so a reported pose would pull either out of place.
        if (!TryFind(_id, out var item) || item.claimed || (item.part != null && item.part.slot != null))
            return;
        if (HeldRemotely(item))
            Run(SmoothMove(item, _pos, Quaternion.Euler(_rot)));
        else if (IsRollingNear(item, _pos))
            Run(Glide(item.useThisForDistance, _pos, Quaternion.Euler(_rot)));
        else
            item.useThisForDistance.SetPose(_pos, Quaternion.Euler(_rot));
    }

    static bool IsRollingNear(tosaveitemscript item, Vector3 place) =>
        item.car != null
        && item.car.speed > SlowestGlideKmh
        && Vector3.Distance(item.useThisForDistance.Position, place) < FarthestGlide;

    /// <summary>
    /// Reports take now more and now less time to arrive, which at speed is metres. So a rolling vehicle takes up half
    /// of its error, spread over the time to the next report, and its passengers feel no jolt.
    /// </summary>
    static IEnumerator<Wait> Glide(Node node, Vector3 position, Quaternion rotation)
    {
        // The error is measured once, at the start, and added in shares to wherever the node then
        // is, so the vehicle's own motion carries on during the glide.
        var (offset, turn) = (position - node.Position, rotation * node.Rotation.Inverted);
        for (var left = GlideSeconds; left > 0 && node != null; left -= Time.RealDelta)
        {
            // The shares add up to a half at an even frame rate: frames of 0.1 s give 0.208, 0.208
            // and, cut short by what is left, 0.083. A vehicle 2 m off is thus moved by 1 m.
            var share = 0.5f * MathF.Min(Time.RealDelta, left) / GlideSeconds;
            node.SetPose(
                node.ExactPosition + offset * share,
                Maths.Lerp(Quaternion.Identity, turn, share) * node.Rotation
            );
            yield return Wait.NextFrame;
        }
    }

    static bool HeldRemotely(tosaveitemscript item) => item.mpequipped || item.mppickedup;

    /// <summary>The avatar's hand carries the item too, so it is only pulled while that brings it closer.</summary>
    static IEnumerator<Wait> SmoothMove(tosaveitemscript _tosave, Vector3 _pos, Quaternion _rot)
    {
        // Starts at the largest value so that the first frame pulls. Later frames pull only if the
        // item is nearer than at any pull before; squared distances are enough for that
        // comparison.
        var best = float.MaxValue;
        for (
            var elapsed = 0f;
            elapsed < smoothMoveTime && _tosave != null && HeldRemotely(_tosave);
            elapsed += Time.RealDelta
        )
        {
            var node = _tosave.useThisForDistance;
            var distance = Vector3.DistanceSquared(node.Position, _pos);
            if (distance < best)
            {
                best = distance;
                node.Position = Maths.MoveTowards(node.Position, _pos, smoothMoveSpeed * Time.RealDelta);
            }
            // The weight grows from 0 towards 1 and applies to the turn still left, so the
            // rotation starts gently and closes in at the end.
            node.Rotation = Maths.Lerp(node.Rotation, _rot, elapsed / smoothMoveTime);
            yield return Wait.NextFrame;
        }
    }

    static void UpdItemParent(ulong _sid, tosaveitemscript _tosave)
    {
        var (node, avatars) = (_tosave.Node, sns.s.syncplayer);
        // A stored item is hidden unless it is also equipped.
        node.Active = !_tosave.mpstored || _tosave.mpequipped;
        // Collisions with all avatars are restored before the holder's are switched off below. An
        // item passed from one player to another thus stops ignoring the first; in the reverse
        // order the new holder's would be switched back on.
        if (node.Active)
            foreach (var remote in avatars.players)
                if (remote.mpscript != null)
                    remote.mpscript.IgnoreCollision(node, false);

        var held = HeldRemotely(_tosave);
        // An item in nobody's hand goes back to the scene root. If the holder's avatar cannot be
        // found, the parent stays as it was.
        if (!held)
            node.Parent = null;
        else if (avatars.GetPlayerBySteamID(_sid) is { } holder && holder.mpscript != null)
        {
            holder.mpscript.IgnoreCollision(node, true);
            node.Parent = holder.mpscript.handParent;
        }
        // Gravity acts only while neither another player nor this one holds the item, or it would
        // drag against the hand.
        if (_tosave.P != null && _tosave.P.RB != null)
            _tosave.P.RB.UsesGravity = !held && !_tosave.P.pickedUp;
    }
}
