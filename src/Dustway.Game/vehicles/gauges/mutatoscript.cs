namespace Dustway.Game;

/// <summary>The needle of a gauge, which eases towards the value written for it.</summary>
public sealed class mutatoscript : Component
{
    const float Easing = 8;

    public Material OffM,
        OnM;
    public Renderer? R;

    /// <summary>Its gauge set, and its index among that set's needles.</summary>
    public meterscript P;
    public int i;
    public float value;

    /// <summary>The node that turns, about the flagged axes.</summary>
    public Node mutato;
    public bool X,
        Y,
        Z,
        inv;
    public float minAngle,
        maxAngle,
        minValue,
        maxValue;

    /// <summary>Its local angles.</summary>
    public float x,
        y,
        z;
    public float inputValueOffset;
    public bool noValueLerp;

    /// <summary>The value is itself an angle: ease the shorter way round.</summary>
    public bool lerpAngle;
    public float lerpSpeedMultiplier;

    /// <summary>Where it stands in its range, from 0 to 1.</summary>
    public float currentLerp;

    public void TurnOn() => R.Dress(OnM);

    public void TurnOff() => R.Dress(OffM);

    protected override void OnCreate()
    {
        if (lerpSpeedMultiplier == 0)
            lerpSpeedMultiplier = 1;
    }

    protected override void OnFrame()
    {
        Follow(P.mutatok[i].value);
        currentLerp = Maths.InverseLerp(minValue, maxValue, value + inputValueOffset);
        if (inv)
            currentLerp = 1 - currentLerp;
        float angle = Maths.Lerp(minAngle, maxAngle, currentLerp);
        (x, y, z) = (X ? angle : x, Y ? angle : y, Z ? angle : z);
        mutato.LocalAngles = new(x, y, z);
    }

    void Follow(float target)
    {
        float share = Maths.Clamp01(Time.Delta * Easing * lerpSpeedMultiplier);
        if (noValueLerp || !lerpAngle)
        {
            value = noValueLerp ? target : Maths.Lerp(value, target, share);
            return;
        }
        value += Maths.DeltaAngle(value, target) * share;
        if (value > maxAngle)
            value -= maxAngle - minAngle;
        else if (value < minAngle)
            value += maxAngle - minAngle;
    }
}
