namespace Dustway.Game;

/// <summary>A clock, whose hands are the drums of a counter; the counter's value is how far it is set ahead.</summary>
public sealed class clockscript : Component
{
    /// <summary>The share of a day by which clocks lead the day's own count.</summary>
    public const float add = 0.0625f;

    public meterscript meter;

    /// <summary>Which hands it has, and which drum each is.</summary>
    public bool hour,
        minute,
        second;
    public int hourindex,
        minuteindex,
        secondindex;

    /// <summary>The day as one turn, in degrees.</summary>
    public float t;

    protected override void OnFrame()
    {
        foreach (var counter in meter.szamlapok)
        {
            if (counter.tipus != "time")
                continue;
            t = Maths.Repeat((float)counter.value + add + mainscript.M.napszak.currentTime, 1) * 360;
            var hands = counter.forgo.szamok;
            if (second)
                hands[secondindex].alakiertek = t * 1440;
            if (minute)
                hands[minuteindex].alakiertek = t * 24;
            if (hour)
                hands[hourindex].alakiertek = t * 2;
        }
    }
}
