/*
 * Smooths one remote player between position messages that come only every fraction of a second.
 * GotPos takes each message, keeps the last two poses and has Predict extend them; UpdPos runs
 * each frame and has Walk or Sit pose the avatar from what GotPos left. The world's origin shifts,
 * so both call FollowOrigin before they use a stored place. Either node may be gone when a message
 * comes, and GotPos then builds it anew.
 */
namespace Dustway.Game;

public sealed partial class snTempPlayerSync
{
    /// <summary>One remote player: its last two reported poses, and a prediction that hides the gaps between them.</summary>
    public sealed class player
    {
        const float SettleSeconds = 1;

        public readonly ulong ID;
        public float lastTime;
        public mpplayerscript mpscript;

        readonly Template playerPrefab;

        /// <summary>The avatar, and the empty node round which the world is generated for this player.</summary>
        Node T,
            fT;

        bool sitting;
        int seatId,
            seatId2;
        /// <summary>
        /// The angles as sent, kept beside lastRot because Sit adds them to the carrier's own
        /// angles.
        /// </summary>
        Vector3 sitrot;
        /// <summary>
        /// lastPos is a world place while the player stands, but local to the carrier's node while
        /// the player sits.
        /// </summary>
        Vector3 oldPos,
            lastPos,
            nextPos,
            previousNextPos;
        Quaternion oldRot,
            lastRot,
            nextRot,
            previousNextRot;
        float nextTime;

        /// <summary>Where the world stood when those places were last right.</summary>
        doublecoord shift = mainscript.M.mainWorld.coord;

        public player(ulong id, Vector3 position, Vector3 angles, float time, Template template, float duckValue)
        {
            ID = id;
            playerPrefab = template;
            // With equal poses the prediction stands still until a second message gives a
            // direction.
            oldPos = lastPos = nextPos = previousNextPos = position;
            oldRot = lastRot = nextRot = previousNextRot = Quaternion.Euler(angles);
            nextTime = lastTime = time;
            CreateFocus();
            CreateAvatar();
            mpscript!.UpdCollider(duckValue, false);
        }

        /// <summary>
        /// For a seated player this is where the carrier stood at the last message, not the seat
        /// itself.
        /// </summary>
        public Vector3 Place => fT.Position;

        public void GotPos(
            Vector3 position,
            Vector3 angles,
            float time,
            bool seated,
            int seatKey,
            int seatIndex,
            float duckValue
        )
        {
            if (fT == null)
                CreateFocus();
            if (T == null)
                CreateAvatar();
            FollowOrigin();
            // Must be read before sitting is overwritten: the old lastPos is then local to a
            // carrier and no use as a start for walking.
            var stoodUp = sitting && !seated;
            (oldPos, oldRot) = (lastPos, lastRot);
            (sitting, seatId, seatId2) = (seated, seatKey, seatIndex);
            (lastPos, lastRot, sitrot) = (position, Quaternion.Euler(angles), angles);

            if (!seated)
                Predict(stoodUp);
            else if (snItemsync.TryFind(seatId, out var carrier))
                fT!.Position = carrier.Node.Position;

            // Expects the next gap to equal the last: messages at 10.00 and 10.15 put nextTime at
            // 10.30.
            nextTime = time + (time - lastTime);
            lastTime = time;
            mpscript.UpdCollider(duckValue, seated);
        }

        /// <summary>
        /// Each frame takes one branch, so a new avatar is neither walked nor seated here until
        /// SettleSeconds after its startTime.
        /// </summary>
        public void UpdPos(float time, float frameTime)
        {
            FollowOrigin();
            if (T == null)
                CreateAvatar();
            else if (!mpscript.readyToMove)
                mpscript.readyToMove = Time.Now - mpscript.startTime > SettleSeconds;
            else if (sitting)
                Sit();
            else
                Walk(time, frameTime);
        }

        public void Remove()
        {
            if (fT != null)
                fT.Destroy();
            if (T != null)
                T.Destroy();
        }

        void FollowOrigin()
        {
            // No shift for a seated player, whose lastPos moves with the carrier. oldPos is left
            // out, since GotPos replaces it from lastPos before Predict reads it.
            var moved = sitting ? default : (mainscript.M.mainWorld.coord - shift).ToVector3();
            (lastPos, nextPos, previousNextPos) = (lastPos + moved, nextPos + moved, previousNextPos + moved);
            shift = mainscript.M.mainWorld.coord;
        }

        void Predict(bool restart)
        {
            // Further than anyone walks between two messages: the player has spawned somewhere else.
            const float JumpMetres = 30;
            fT.Position = lastPos;
            if (restart || Vector3.Distance(oldPos, lastPos) > JumpMetres)
            {
                // The poses collapse onto the reported one, so the avatar appears there at once
                // and does not glide across the gap.
                oldPos = nextPos = previousNextPos = lastPos;
                oldRot = nextRot = previousNextRot = lastRot;
                T.SetPose(lastPos, lastRot);
                return;
            }
            (previousNextPos, previousNextRot) = (nextPos, nextRot);
            // Carries the last step on once more: reports at 4 and then 5 give 6.
            nextPos = oldPos + 2 * (lastPos - oldPos);
            nextRot = Maths.LerpUnclamped(oldRot, lastRot, 2);
        }

        void Walk(float time, float frameTime)
        {
            T.Parent = null;
            var progress = Maths.InverseLerp(lastTime, nextTime, time);
            // Starts halfway between the earlier prediction and the actual report, which softens
            // the correction: predicted 6, reported 5.6, start 5.8.
            var position = Maths.Lerp((previousNextPos + lastPos) / 2, nextPos, progress);
            var rotation = Maths.Lerp(Maths.Lerp(previousNextRot, lastRot, 0.5f), nextRot, progress);
            // Comes to 15 times the frame time: at 60 frames a second the avatar closes a quarter
            // of the remaining distance each frame.
            var smoothing = syncTime * 100 * frameTime;
            T.SetPose(Maths.Lerp(T.Position, position, smoothing), Maths.Lerp(T.Rotation, rotation, smoothing));
        }

        void Sit()
        {
            // An unknown item or a seat index out of range leaves the avatar where it is.
            if (
                !snItemsync.TryFind(seatId, out var carrier)
                || carrier.seats.ElementAtOrDefault(seatId2) is var seat && seat == null
            )
                return;
            T.Parent = carrier.Node;
            T.SetPose(carrier.Node.ToWorld(lastPos), Quaternion.Euler(carrier.Node.Angles + sitrot));
            seat.inUseMulti = true;
            seat.inUseMultiTime = Time.Now;
        }

        void CreateFocus()
        {
            fT = new Node("MPplayerTf");
            fT.Add(new visszarako());
            TerrainGenerationSettings.staticReference.importantObjs.Add(
                new ImportantObj { T = fT, lastRoadPos = new(10000, 10000) }
            );
        }

        void CreateAvatar()
        {
            T = playerPrefab.Create(Vector3.Zero, Quaternion.Euler(new(0, -90, 0)));
            mpscript = T.Get<mpplayerscript>()!;
            mpscript.outfit.isMultiplayer = true;
            mpscript.nameText = T.Below<helptextscript>()!;
            mpscript.nameText.Text = [Lobby.NameOf(ID) ?? "Unknown"];
            mpscript.nameText.Enabled = sns.s.lobby.settings.BShowNames;
        }
    }
}
