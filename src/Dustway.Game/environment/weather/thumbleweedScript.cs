namespace Dustway.Game;

/// <summary>A tumbleweed: rolls in gusts of its own until it is caught in a corner.</summary>
public sealed class thumbleweedScript : Component
{
    /// <summary>This game blows it: set only where it was spawned.</summary>
    public bool bwind;
    public Vector3 wind;
    public float nextWindTime;

    /// <summary>Seconds left of the gust.</summary>
    public float windLiveTime;

    protected override void OnStep()
    {
        if (!bwind)
            return;
        if (Time.Now > nextWindTime)
            NewWind();
        if (windLiveTime <= 0)
            return;
        windLiveTime -= Time.Step;
        // Pausing and stowing replace the body, so it cannot be kept.
        if (Node.Get<Body>() is { } rb)
            rb.AddForce(wind);
    }

    public void NewWind()
    {
        var weather = thumbleweedMain.s;
        nextWindTime = Time.Now + Dice.Range(weather.minWindTime, weather.maxWindTime);
        if (CheckWalls())
            return;
        windLiveTime = Dice.Range(weather.minWindLiveTime, weather.maxWindLiveTime);
        wind = weather.NewWind();
    }

    public bool CheckWalls() => thumbleweedMain.s != null && thumbleweedMain.s.CheckWalls(Node.Position);
}
