namespace Dustway.Game;

/// <summary>The genie's lamp, which glows while it is rubbed and fades when left alone.</summary>
public sealed class ginlampscript : Component
{
    const float AfterglowSeconds = 1;

    public bool rubbing;

    /// <summary>The glow from 0 to 1, and how fast it comes and goes per second.</summary>
    public float value,
        gainValue,
        loseValue;
    public Light light;
    public Material M;
    public Renderer R;

    // By the glow.
    public Curve intensity,
        range;
    public Gradient emission;

    /// <summary>The surface that is rubbed.</summary>
    public washtriggerscript washTrigger;
    float lastRubbed = float.NegativeInfinity;

    protected override void OnCreate() => R.Material = M = Node.Own(M.Copy());

    protected override void OnFrame()
    {
        if (washTrigger.repairValue > 0)
            (washTrigger.repairValue, lastRubbed) = (0, Time.Now);
        rubbing = Time.Now - lastRubbed < AfterglowSeconds;
        value = Maths.Clamp01(value + (rubbing ? gainValue : -loseValue) * Time.Delta * mainscript.M.sleepModifier);
        (light.Intensity, light.Range) = (intensity.At(value), range.At(value));
        light.Enabled = light.Intensity > 0;
        M.Emission = emission.At(value);
    }
}
