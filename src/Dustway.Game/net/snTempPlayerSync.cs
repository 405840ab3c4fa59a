/*
 * Keeps the list of remote players and hands incoming poses, animation and voice to the right one
 * by id. AddOrUpdOne creates a player on the first message from an unknown id, while UpdAnim and
 * Voice ignore an id that has no player yet. OnFrame drives the motion and drops those who have
 * gone silent, one a frame.
 */
namespace Dustway.Game;

/// <summary>The other players of the session: an avatar for each, from its first position until it falls silent.</summary>
public sealed partial class snTempPlayerSync : Component
{
    /// <summary>Seconds between two position messages.</summary>
    public const float syncTime = 0.15f;

    /// <summary>
    /// Ten message intervals, which makes 1.5 s.
    /// </summary>
    const float SilenceSeconds = 10 * syncTime;
    const float SpeakingSeconds = 1;

    public Template playerPrefab;

    [NotCopied]
    public List<player> players = [];

    protected override void OnFrame()
    {
        foreach (var remote in players)
        {
            // lastTime is this machine's own clock at the last message, so the players' clocks
            // need not agree.
            if (Time.RealNow - remote.lastTime > SilenceSeconds)
            {
                remote.Remove();
                players.Remove(remote);
                // The list has changed under the foreach, which could not go on; the players after
                // this one wait until the next frame.
                return;
            }
            if (mainscript.M != null)
                remote.UpdPos(Time.RealNow, Time.RealDelta);
        }
    }

    public void AddOrUpdOne(
        ulong id,
        Vector3 position,
        Vector3 angles,
        bool sitting,
        int seatKey,
        int seatIndex,
        float duckValue
    )
    {
        if (GetPlayerBySteamID(id) is { } known)
            known.GotPos(position, angles, Time.RealNow, sitting, seatKey, seatIndex, duckValue);
        else
            players.Add(new player(id, position, angles, Time.RealNow, playerPrefab, duckValue));
    }

    public void UpdAnim(ulong id, in BodyPose pose, bool zooming)
    {
        var avatar = AvatarOf(id);
        if (avatar == null)
            return;
        avatar.zooming = zooming;
        avatar.anim.setPose(pose);
    }

    public playermodeloutfitscript? PlayerOutfit(ulong id) =>
        AvatarOf(id) is var avatar && avatar != null ? avatar.outfit : null;

    public player? GetPlayerBySteamID(ulong id)
    {
        foreach (var remote in players)
            if (remote.ID == id)
                return remote;
        return null;
    }

    public bool GetSteamIDByPlayer(mpplayerscript avatar, out ulong id)
    {
        // 0 stands for no match, so an id of 0 counts as not found.
        id = players.Find(remote => remote.mpscript == avatar)?.ID ?? 0;
        return id != 0;
    }

    public void Voice(ulong id, ReadOnlySpan<byte> compressed)
    {
        var avatar = AvatarOf(id);
        if (avatar == null)
            return;
        sns.s.lobby.AudioFromBytes(avatar.SVoice, compressed);
        avatar.ShowSpeaking(SpeakingSeconds);
    }

    /// <summary>Whether no other player is nearer to the point than this one.</summary>
    public bool IsNearestTo(Vector3 point) =>
        players.TrueForAll(remote =>
            Vector3.Distance(remote.Place, point) >= Vector3.Distance(mainscript.M.player.Node.Position, point)
        );

    /// <summary>
    /// Needed only for avatars that exist already; a new one reads the setting in CreateAvatar.
    /// </summary>
    public void RefreshNameState()
    {
        foreach (var remote in players)
            if (remote.mpscript != null)
                remote.mpscript.nameText.Enabled = sns.s.lobby.settings.BShowNames;
    }

    mpplayerscript? AvatarOf(ulong id) => GetPlayerBySteamID(id)?.mpscript;
}
