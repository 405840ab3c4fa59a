namespace Dustway.Game;

/// <summary>A powered door or flap that turns between two angles, humming as it goes.</summary>
public sealed class door_rot : Component
{
    const float Inaudible = 0.01f;

    /// <summary>-1 for <see cref="min"/> .. 1 for <see cref="max"/>.</summary>
    public float input;
    public float state;

    /// <summary>Degrees from the pose it starts in.</summary>
    public float min,
        max;
    public float speed;
    public Vector3 axis;
    public Quaternion startRot;
    public bool started;
    public bool isMoving;
    public float volume;
    public float volumeLerp;
    public SoundSource? Source;

    public void FStart()
    {
        if (!started)
            (startRot, started) = (Node.LocalRotation, true);
    }

    /// <summary>Puts the door where <see cref="state"/> says, at once.</summary>
    public void Refresh()
    {
        FStart();
        Node.LocalRotation = startRot * Quaternion.AngleAxis(Maths.Lerp(min, max, (state + 1) / 2), axis);
    }

    public void Upd()
    {
        input = Maths.Clamp(input, -1, 1);
        isMoving = true;
        state = Maths.MoveTowards(state, input, speed * Time.Delta);
        Refresh();
    }

    protected override void OnStart() => FStart();

    protected override void OnFrame()
    {
        isMoving = false;
        if (state != input)
            Upd();
        if (Source == null)
            return;
        if (isMoving && !Source.IsPlaying)
            Source.Play();
        if (!Source.IsPlaying)
            return;
        Source.Volume = Maths.Lerp(Source.Volume, isMoving ? volume : 0, volumeLerp * Time.Delta);
        if (!isMoving && Source.Volume <= Inaudible)
            Source.Stop();
    }
}
