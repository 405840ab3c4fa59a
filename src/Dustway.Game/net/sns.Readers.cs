/*
 * Each reader takes the fields of one message in their sent order and applies them to syncplayer,
 * the local player, the world or the chat. Where InSharedWorld is asked, a message that arrives
 * outside the shared world is dropped. The flag gotSpawnPos divides the first spawn point from
 * later ones. Positions come as doubles and pass through Local into this peer's shifted world,
 * except for a seated player's.
 */
namespace Dustway.Game;

// The readers of the session, player and world messages.
public sealed partial class sns
{
    /// <summary>
    /// A flag of 1 byte and a colour of three 4-byte floats.
    /// </summary>
    const int LookBytesPerSegment = 13;

    void RPlayerPos(ulong player, PacketReader read)
    {
        var seated = read.Bool();
        var sent = read.Doubles();
        // Seated coordinates are used as they are; Local would shift them.
        var position = seated ? new Vector3((float)sent.x, (float)sent.y, (float)sent.z) : Local(sent);
        syncplayer.AddOrUpdOne(player, position, read.Vector(), seated, read.Int(), read.Int(), read.Float());
    }

    void RPlayerLook(ulong player, PacketReader read)
    {
        var outfit = syncplayer.PlayerOutfit(player);
        if (outfit == null)
            return;
        var character = read.Int();
        BadPacketException.Unless(outfit.HasModel(character));
        var segments = outfit.SegmentsOf(character);
        // Checked before the outfit is touched, and the look is read in full first, so a packet
        // that is too short changes nothing: 4 segments need 52 bytes.
        BadPacketException.Unless(read.Remaining >= segments.Length * LookBytesPerSegment);
        var look = Array.ConvertAll(segments, _ => (Worn: read.Bool(), Colour: read.Vector()));

        outfit.selectedCharacter = character;
        foreach (var (segment, (worn, colour)) in segments.Zip(look))
        {
            segment.BEnabled = worn;
            segment.Ccolor = new Colour(colour.X, colour.Y, colour.Z, 1);
        }
        outfit.steamID = player;
        outfit.Refresh(true);
    }

    void RPlayerAnim(ulong player, PacketReader read)
    {
        var pose = new BodyPose();
        foreach (ref var vector in pose)
            vector = read.Vector();
        syncplayer.UpdAnim(player, pose, read.Bool());
    }

    static void RDmgPlayer(PacketReader read)
    {
        var (target, damage) = (read.User(), read.Float());
        if (target == Lobby.OwnId)
            mainscript.M.player.survival.Damage(damage, true);
    }

    static void RSound(PacketReader read)
    {
        var position = Local(read.Doubles());
        var table = (soundenum)read.Index(soundMainScript.s.clips.Length);
        // The bound for the clip depends on the table, so the table is read first.
        var clip = read.Index(soundMainScript.s.GetLength(table));
        soundMainScript.s.PlaySound(position, table, clip, read.Float(), read.Float(), read.Int());
    }

    /// <summary>The host sends it to everyone; only the member still waiting for its spawn point moves.</summary>
    void RSpawnPos(PacketReader read)
    {
        var (force, position) = (read.Bool(), read.Doubles());
        if (!InSharedWorld || (!force && gotSpawnPos))
            return;
        mainscript.M.player.Node.Position = Local(position);
        // Only the first spawn point sets the keys apart, so this test has to come before
        // gotSpawnPos is set; a forced move later leaves them alone.
        if (!gotSpawnPos)
            savedatascript.d.TakeKeysApart(GuestsAhead() + 1);
        gotSpawnPos = true;
    }

    /// <summary>
    /// For the members host, A, B this gives 0 to A and 1 to B; the host is not counted wherever it
    /// stands.
    /// </summary>
    int GuestsAhead()
    {
        var owner = Lobby.GetOwner(lobby.lobbyID);
        return lobby.Members().TakeWhile(member => member != Lobby.OwnId).Count(member => member != owner);
    }

    void RRadioChannel(PacketReader read)
    {
        if (!InSharedWorld)
            return;
        // Both counts lead, then all FM stations, then all AM; 8 is the int and float of one
        // station.
        var (fmCount, amCount) = (read.Count(8), read.Count(8));
        var (fmClips, fmTimes) = ReadStations(read, fmCount);
        var (amClips, amTimes) = ReadStations(read, amCount);
        mainscript.M.RadioChannelFromMultiplayerUpd(fmClips, fmTimes, amClips, amTimes);
    }

    static (int[] Clips, float[] Times) ReadStations(PacketReader read, int count)
    {
        var (clips, times) = (new int[count], new float[count]);
        for (var i = 0; i < count; i++)
            (clips[i], times[i]) = (read.Int(), read.Float());
        return (clips, times);
    }

    void RTime(PacketReader read)
    {
        // Skips the user id in the header, which stands before the time.
        read.User();
        var hostTime = read.Float();
        if (InSharedWorld)
            mainscript.M.napszak.SetHostTime(hostTime);
    }

    void RChat(ulong sender, PacketReader read) => lobby.GotMessage(sender, read.TextToEnd());

    void RChatFwd(PacketReader read) => lobby.WriteToChat(read.TextToEnd());

    /// <summary>Only clients send it, and it is not relayed: the host breaks the item and reports the outcome.</summary>
    void RBroke(PacketReader read)
    {
        read.User();
        var key = read.Int();
        if (InSharedWorld)
            sync.Broke(key);
    }
}
