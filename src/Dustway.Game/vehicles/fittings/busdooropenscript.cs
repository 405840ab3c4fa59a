namespace Dustway.Game;

/// <summary>One leaf of a bus door, which swings between two poses at a pace of its own.</summary>
public sealed class busdooropenscript : Component
{
    public float minspeed,
        maxspeed;

    /// <summary>Local angles.</summary>
    public Vector3 current,
        closed,
        opened;
    public List<SoundClip> sounds = [];

    /// <summary>Seconds of rest that it needs before it sounds again.</summary>
    public float minTime;
    public bool open;

    float speed;
    float lastused = float.NegativeInfinity;

    public void Open() => Swing(true);

    public void Close() => Swing(false);

    protected override void OnStart() => (speed, current) = (Dice.Range(minspeed, maxspeed), closed);

    protected override void OnFrame()
    {
        var target = open ? opened : closed;
        if (Vector3.Distance(current, target) > 0.01f)
            Node.LocalAngles = current = Maths.Lerp(current, target, Time.Delta * speed);
    }

    void Swing(bool opening)
    {
        if (Time.Now - lastused >= minTime)
            mainscript.PlayClipAtPoint(sounds.AnyClip(), Node.Position, 1);
        (open, lastused) = (opening, Time.Now);
    }
}
