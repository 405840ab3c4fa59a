/*
 * Builds outgoing packets and hands them to the session's send methods. A sender starts a message
 * with Begin, or with Signed when receivers must know who it came from, appends fields to the one
 * shared writer, and sends the bytes to a single peer or through Send. Receivers read fields by
 * position, so a change of order or type here needs the same change in the reader. World positions
 * leave without this peer's shift, and Local adds the receiver's own.
 */
namespace Dustway.Game;

// The writers of the session, player and world messages.
public sealed partial class sns
{
    /// <summary>
    /// Fills both the item and the seat field for a player on foot, so that packet has the same
    /// layout as a seated one.
    /// </summary>
    const int NoSeat = int.MaxValue;

    public void SChat(ulong _id, string msg, bool fwd) =>
        SendP2P(_id, Begin(fwd ? msgType.chatfwd : msgType.chat).Text(msg).Bytes, Delivery.Reliable);

    /// <summary>The whole capture buffer travels, however little of it is voice.</summary>
    public void SVoice(byte[] _voiceBytes, int _written) =>
        Send(Signed(msgType.voiceChat).Int(_written).Raw(_voiceBytes).Bytes, Delivery.UnreliableAtOnce);

    public bool SPassword(ulong owner, string password) =>
        SendP2P(owner, Begin(msgType.password).Text(password).Bytes, Delivery.Reliable);

    public void SRefreshData() => Reliably(Begin(msgType.refreshData));

    public void SRequestData(int _key) => Unreliably(Begin(msgType.requestData).Int(_key));

    public void SAskStartStuff() => Reliably(Begin(msgType.askStartstuff));

    /// <summary>A seated player is sent relative to the seat's item, so that it stays seated at any speed.</summary>
    public void SPlayerPosUpd(Vector3 position, Vector3 angles, float duckValue)
    {
        var seat = mainscript.M.player.seat;
        var packet = Signed(msgType.playerPosUpd);
        // A seat without a saved item has no id to travel by, so its player is sent with an
        // absolute position.
        if (seat != null && seat.tosave != null)
        {
            var carrier = seat.tosave.Node;
            var local = carrier.ToLocal(position);
            // Angles travel as the difference from the carrier's: a yaw of 100 in a carrier at 90
            // is sent as 10.
            packet.Bool(true).Doubles(local.X, local.Y, local.Z).Vector(angles - carrier.Angles);
            packet.Int(seat.tosave.idInSave).Int(seat.seatID);
        }
        else
            Absolute(packet.Bool(false), position).Vector(angles).Int(NoSeat).Int(NoSeat);
        Unreliably(packet.Float(duckValue));
    }

    public void SPlayerLookUpd(playermodeloutfitscript outfit)
    {
        var character = settingsscript.s.player.outfitToSave.selectedCharacter;
        var packet = Signed(msgType.playerLook).Int(character);
        // No segment count is sent, so the receiver must know from the character how many follow.
        // A character without a model has no segments, and only its number travels.
        foreach (var segment in outfit.SegmentsOf(character))
            packet.Bool(segment.BEnabled).Float(segment.Ccolor.R).Float(segment.Ccolor.G).Float(segment.Ccolor.B);
        Reliably(packet);
    }

    public void SAskPlayerLook() => Reliably(Signed(msgType.askPlayerLook));

    public void SPlayerAnim(bool zooming, in BodyPose pose)
    {
        var packet = Signed(msgType.playerAnimUpd);
        foreach (var vector in pose)
            packet.Vector(vector);
        Unreliably(packet.Bool(zooming));
    }

    /// <summary>The position is already absolute. It is never forced, so only a waiting joiner moves.</summary>
    public void SSpawnPos(double _x, double _y, double _z) =>
        Reliably(Begin(msgType.spawnPos).Bool(false).Doubles(_x, _y, _z));

    public void SRadioChannel(int[] fmClips, float[] fmTimes, int[] amClips, float[] amTimes)
    {
        // Both counts come first so that the reader can split the pairs: 2 and 1 mean two FM
        // pairs, then one AM pair. Each times array must be at least as long as its clips array.
        var packet = Begin(msgType.radioChannel).Int(fmClips.Length).Int(amClips.Length);
        for (var i = 0; i < fmClips.Length; i++)
            packet.Int(fmClips[i]).Float(fmTimes[i]);
        for (var i = 0; i < amClips.Length; i++)
            packet.Int(amClips[i]).Float(amTimes[i]);
        Reliably(packet);
    }

    public void SDmgPlayer(mpplayerscript avatar, float damage)
    {
        // An avatar without a known id sends nothing. Otherwise two ids travel, the originator's
        // and then the target's.
        if (syncplayer.GetSteamIDByPlayer(avatar, out var target))
            Reliably(Signed(msgType.dmgPlayer).User(target).Float(damage));
    }

    public void SSound(Vector3 position, soundenum table, int clip, float volume, float pitch, int priority) =>
        Reliably(
            Absolute(Signed(msgType.soundplay), position)
                .Int((int)table)
                .Int(clip)
                .Float(volume)
                .Float(pitch)
                .Int(priority)
        );

    public void SendTime(float t) => Unreliably(Signed(msgType.time).Float(t));

    PacketWriter Begin(msgType type) => writer.Begin(type);

    /// <summary>Starts a message that names its originator, which survives the host's relay.</summary>
    PacketWriter Signed(msgType type) => writer.Begin(type).User(Lobby.OwnId);

    void Reliably(PacketWriter packet) => Send(packet.Bytes, Delivery.Reliable);

    void Unreliably(PacketWriter packet) => Send(packet.Bytes, Delivery.Unreliable);

    /// <summary>Every peer shifts its own origin, so positions travel without the shift.</summary>
    static PacketWriter Absolute(PacketWriter packet, Vector3 position)
    {
        var shift = mainscript.M.mainWorld.coord;
        // Subtracted and sent as doubles, because a float loses fine detail far from the origin.
        // With a shift of -5000, a local 20 travels as 5020.
        return packet.Doubles(position.X - shift.x, position.Y - shift.y, position.Z - shift.z);
    }

    /// <summary>Where an absolute position lies in this peer's shifted world.</summary>
    public static Vector3 Local(doublecoord absolute)
    {
        var shift = mainscript.M.mainWorld.coord;
        // Narrowed to float only after the shift is added, when the sum is small again near this
        // peer: 5020 with a shift of -4000 gives 1020.
        return new((float)(absolute.x + shift.x), (float)(absolute.y + shift.y), (float)(absolute.z + shift.z));
    }
}
