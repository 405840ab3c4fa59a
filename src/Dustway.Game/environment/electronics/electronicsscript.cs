namespace Dustway.Game;

/// <summary>The power of an electrical thing, which EMP fields jam. It must share its node with a collider.</summary>
public sealed class electronicsscript : Component
{
    /// <summary>Lights that dim together.</summary>
    public sealed class lightclass
    {
        public Light[] lights = [];
        public float maxOutput;
    }

    public float output = 1;
    public float maxOutput = 1;

    /// <summary>The jam at which this thing is dead, when it is not the usual one.</summary>
    public float overRideMaxJamValue;
    public float jamValue;

    public flashlightscript[] flashlights = [];
    public lightclass[] lights = [];
    public headlightscript? headlight;
    public nyulscript? nyul;

    /// <summary>The field that last raised the jam.</summary>
    public Node? TLastEmp;

    /// <summary>The output that the lamps were last drawn with, and when.</summary>
    float lastoutput,
        lastRefresh;

    float Unjammed =>
        Maths.Clamp01(1 - jamValue / (overRideMaxJamValue > 0 ? overRideMaxJamValue : mainscript.maxJamValue));

    public void UpdOutPut() => output = maxOutput * Unjammed;

    protected override void OnStart()
    {
        foreach (var group in lights)
            group.maxOutput = group.lights[0].Intensity;
        foreach (var lamp in flashlights)
            lamp.electronics = this;
        UpdOutPut();
        lastoutput = output;
    }

    protected override void OnFrame()
    {
        bool wasWeak = output < maxOutput;
        jamValue = Math.Max(jamValue - mainscript.jamDecrease * Time.Delta, 0);
        UpdOutPut();
        foreach (var group in lights)
        foreach (var light in group.lights)
            light.Intensity = group.maxOutput * Unjammed;

        if (output != lastoutput && Time.Now - lastRefresh > 1)
        {
            (lastoutput, lastRefresh) = (output, Time.Now);
            foreach (var lamp in flashlights)
                lamp.Refresh(true);
        }
        if ((wasWeak || output < maxOutput) && headlight != null)
            headlight.RefreshLights();
    }
}
