/*
 * Turns a change of slide value or angle into end-stop clips, a kick on the body and a squeak.
 * Rot, Slide and UpdFromMulti come in through SlideSound or RotSound to StopSounds, which compares
 * the value before and after the move and calls StartEndStuff for a limit reached or left.
 * SlideMoveSound and RotMoveSound take the same difference for Squeak, so the last values must
 * still hold the earlier state when they run. FadeSqueak is called from OnFrame and quiets SSource
 * after sliding.
 */
namespace Dustway.Game;

// The squeak of moving, and the sound and kick of hitting an end stop.
public sealed partial class usablescript
{
    const float moveSqueakDifModifierRot = 0.1f;
    /// <summary>
    /// Larger than the factor for turning because a slide covers only 0 to 1: a slide of 0.05 and a
    /// turn of 1 both give 0.1.
    /// </summary>
    const float moveSqueakDifModifierSlide = 2;
    const float dontSqueakChance = 0.75f;
    const float SqueakLingersSeconds = 0.2f;

    /// <summary>Played on leaving the start, reaching the start, leaving the end and reaching the end.</summary>
    public SoundClip? startPosStart,
        startPosEnd,
        endPosStart,
        endPosEnd;
    public float audioM;

    /// <summary>A further factor for the squeak of sliding; 0 counts as 1.</summary>
    public float audioMSlide;
    public bool moveSound;
    public SoundSource? SSource;
    public SoundClip? SMove;
    public bool useDontSqueakChanceOverride;
    public float dontSqueakChanceOverride;

    /// <summary>Newtons with which a hard stop rocks whatever the control is on, along the flagged axes.</summary>
    public float force;
    public bool Xforce,
        Yforce,
        Zforce,
        invForce;

    float lastSlideMoveSoundTime;

    /// <summary>
    /// Each read draws afresh. At 0.75 about one read in four passes, so a higher chance means
    /// fewer squeaks.
    /// </summary>
    bool DrawsSqueak =>
        Dice.Range(0f, 1f) > (useDontSqueakChanceOverride ? dontSqueakChanceOverride : dontSqueakChance);

    void SlideSound(float v) => StopSounds(lastSlideValue, slideValue, 0, 1, v, leavingIsAnEnd: true);

    void RotSound(float X, float Y)
    {
        StopSounds(lastXrot, xRot, minX, maxX, X, leavingIsAnEnd: false);
        StopSounds(lastYrot, yRot, minY, maxY, Y, leavingIsAnEnd: false);
    }

    /// <summary>
    /// Exact equality finds the limits because Rot and Slide clamp to them. Pushing on against a
    /// stop leaves before and now equal and stays silent, as do the zero moves with which ShowState
    /// applies a state.
    /// </summary>
    void StopSounds(float before, float now, float start, float end, float movement, bool leavingIsAnEnd)
    {
        if (before == now || movement == 0)
            return;
        if (now == start)
            StartEndStuff(startPosEnd, movement, true);
        if (now == end)
            StartEndStuff(endPosEnd, movement, true);
        if (before == start)
            StartEndStuff(startPosStart, movement, leavingIsAnEnd);
        if (before == end)
            StartEndStuff(endPosStart, movement, leavingIsAnEnd);
    }

    void StartEndStuff(SoundClip? clip, float v, bool endPos)
    {
        if (clip == null)
            return;
        // Speed of the move, scaled down: 0.5 within 0.02 seconds gives 25, then 0.25. The lower
        // bound on the frame time prevents division by zero.
        float hardness = Math.Abs(v) / Math.Clamp(Time.Delta, 0.001f, 1000) * 0.01f;
        mainscript.PlayClipAtPoint(clip, Node.Position, Math.Abs(audioM) * hardness, randomPitch: true);
        var body = Node.Root.Get<Body>();
        if (body == null || !(Xforce || Yforce || Zforce))
            return;
        var direction =
            (Xforce ? Node.Right : default) + (Yforce ? Node.Up : default) + (Zforce ? Node.Forward : default);
        // Clamping caps the kick at force per flagged axis, while the clip's volume has no such
        // cap here. Leaving a stop by turning passes endPos as false and so kicks the opposite
        // way.
        body.AddForceAt(direction * (force * Maths.Clamp01(hardness) * (invForce == endPos ? -1 : 1)), Node.Position);
    }

    void SlideMoveSound(float dif)
    {
        if (SSource == null)
            return;
        lastSlideMoveSoundTime = Time.Now;
        float slid = Math.Abs(slideValue - lastSlideValue);
        // Slide passes 0 as dif, but UpdFromMulti passes the distance again, so a peer's move
        // counts double.
        float loudness = (dif + slid) * (audioMSlide == 0 ? 1 : audioMSlide) * moveSqueakDifModifierSlide;
        Squeak(SSource, slid > 0, slid > 0 && !SSource.IsPlaying && DrawsSqueak, loudness);
    }

    void RotMoveSound(float dif)
    {
        if (SSource == null)
            return;
        var (x, y) = (Math.Abs(xRot - lastXrot), Math.Abs(yRot - lastYrot));
        bool begins = !SSource.IsPlaying && (x > 0 || (y > 0 && DrawsSqueak));
        Squeak(SSource, x + y > 0, begins, (dif + x + y) * moveSqueakDifModifierRot);
    }

    void Squeak(SoundSource source, bool moving, bool begins, float loudness)
    {
        if (begins)
        {
            (source.Clip, source.Loop, source.Pitch) = (SMove, false, Dice.Range(0.95f, 1.05f));
            source.Play();
        }
        // Moves only part of the way each frame, 6% at 0.02 seconds, so the volume swells instead
        // of jumping.
        source.Volume = Maths.Lerp(source.Volume, loudness * audioM, Time.Delta * 3);
        if (!moving)
            source.Stop();
    }

    void FadeSqueak()
    {
        if (SSource == null || !SSource.IsPlaying || Time.Now - lastSlideMoveSoundTime <= SqueakLingersSeconds)
            return;
        SSource.Volume = Maths.Lerp(SSource.Volume, 0, Time.Delta * 5);
        if (SSource.Volume == 0)
            SSource.Stop();
    }
}
