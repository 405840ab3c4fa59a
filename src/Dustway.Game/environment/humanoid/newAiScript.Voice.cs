namespace Dustway.Game;

// Its voice, its moving jaw, and the last touches to its animated pose.
public sealed partial class newAiScript
{
    const float JawSpeed = 1.5f;

    public SoundSource SourceVoice;
    public SoundClip[] Sound_Idle = [],
        Sound_Chase = [],
        Sound_Notice = [],
        Sound_Death = [],
        Sound_Attack = [];
    public float voiceMinPitch = 1,
        voiceMaxPitch = 1;

    /// <summary>Seconds of silence after a cry: when idle, when chasing blind, and when chasing in sight.</summary>
    public float idleVoiceMinTime,
        idleVoiceMaxTime,
        chaseVoiceMinTime,
        chaseVoiceMaxTime,
        chaseChaseVoiceMinTime,
        chaseChaseVoiceMaxTime;

    /// <summary>The jaw, and its closed and open poses.</summary>
    public Node TVoice,
        TVoiceClose,
        TVoiceOpen;

    /// <summary>Each of these takes the pose of its fellow in <see cref="bonesTarget"/>.</summary>
    public Node[] bones = [],
        bonesTarget = [];

    /// <summary>Degrees that the head may turn from the body.</summary>
    public float headRotLimit;

    public float voicePitch = 1;
    public float currentVoiceMove;

    /// <summary>The clips of each occasion that have not had their turn yet.</summary>
    readonly List<SoundClip> SIdleList = [],
        SChaseList = [],
        SNoticeList = [],
        SAttackList = [];
    float nextVoice;
    float nextVoiceMoveTime,
        voiceMoveTarget;

    void Speak()
    {
        if (SourceVoice.IsPlaying)
            return;
        voiceMoveTarget = 0;
        if (sleeping)
            return;
        if (isChasing && isAttacking)
            SoundAttack();
        else if (Time.Now > nextVoice && isChasing)
            SoundChase(isSeeing);
        else if (Time.Now > nextVoice)
            SoundIdle();
    }

    public void SoundIdle()
    {
        KeepQuiet(idleVoiceMinTime, idleVoiceMaxTime);
        Say(Deal(SIdleList, Sound_Idle), 0.95f, 1.05f);
    }

    public void SoundChase(bool _seeing)
    {
        if (_seeing)
            KeepQuiet(chaseChaseVoiceMinTime, chaseChaseVoiceMaxTime);
        else
            KeepQuiet(chaseVoiceMinTime, chaseVoiceMaxTime);
        Say(Deal(SChaseList, Sound_Chase), 0.9f, 1);
    }

    public void SoundNotice() => Say(Deal(SNoticeList, Sound_Notice), 1, 1.1f);

    public void SoundAttack()
    {
        KeepQuiet(chaseVoiceMinTime, chaseVoiceMaxTime);
        Say(Deal(SAttackList, Sound_Attack), 0.9f, 1.1f);
    }

    public void SoundDeath() => Say(Dice.Pick(Sound_Death), 0.9f, 1.1f);

    void KeepQuiet(float least, float most) => nextVoice = Time.Now + Dice.Range(least, most);

    static SoundClip Deal(List<SoundClip> left, SoundClip[] all)
    {
        if (left.Count == 0)
            left.AddRange(all);
        var clip = Dice.Pick(left);
        left.Remove(clip);
        return clip;
    }

    void Say(SoundClip clip, float lowest, float highest)
    {
        SourceVoice.Clip = clip;
        SourceVoice.Pitch = voicePitch * Dice.Range(lowest, highest);
        SourceVoice.Play();
    }

    void MoveMouth()
    {
        if (SourceVoice.IsPlaying && Time.Now > nextVoiceMoveTime)
            (nextVoiceMoveTime, voiceMoveTarget) = (Time.Now + Dice.Range(0.1f, 0.6f), Dice.Value);
        currentVoiceMove = Maths.MoveTowards(currentVoiceMove, voiceMoveTarget, JawSpeed * Time.Delta);
    }

    protected override void OnLateFrame()
    {
        TVoice.SetPose(
            Maths.Lerp(TVoiceClose.Position, TVoiceOpen.Position, currentVoiceMove),
            Maths.Lerp(TVoiceClose.Rotation, TVoiceOpen.Rotation, currentVoiceMove)
        );
        TVoice.LocalScale = Maths.Lerp(TVoiceClose.LocalScale, TVoiceOpen.LocalScale, currentVoiceMove);

        for (int i = 0; i < bones.Length; i++)
        {
            bones[i].SetPose(bonesTarget[i].ExactPosition, bonesTarget[i].Rotation);
            bones[i].LocalScale = bonesTarget[i].LocalScale;
        }

        // A dead head belongs to the ragdoll, which has left the root standing where it died.
        float turned = Quaternion.Angle(Node.Rotation, head.Rotation);
        if (!died && turned > headRotLimit)
            head.Rotation = Quaternion.Slerp(Node.Rotation, head.Rotation, headRotLimit / turned);
    }
}
