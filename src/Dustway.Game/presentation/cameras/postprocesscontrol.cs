/*
 * Each frame OnFrame reads the settings, the time of day, a ray from the head and the speed of the
 * body at the head's root, and writes the results into effects held by the profiles. OnStart
 * fetches most of those effects once, so the profiles must be assigned before it runs. Focus and
 * shutter ease from the value the effect already holds, so the effect itself carries that state
 * between frames. Colour temperature runs apart, in a routine that steps once a second.
 */
namespace Dustway.Game;

/// <summary>Drives the player's picture: its colours by setting, hour and biome, its focus by gaze, its blur by speed.</summary>
public sealed class postprocesscontrol : Component
{
    const float NoColour = -100;

    /// <summary>What the eye can focus on.</summary>
    public int LM;

    /// <summary>The head.</summary>
    public Node? h;

    /// <summary>The main profile, the one whose blur follows the speed, depth of field's and the binoculars'.</summary>
    public PostProfile PMain,
        P,
        PDOF,
        PTAVCSO;

    // Metres.
    public float focusDistance;
    public float minFocusDistance,
        maxFocusDistance,
        nightFocusDistance;
    public float focusLerp;
    public float minFocusDistanceRay,
        maxFocusDistanceRay;
    public float daySaturation,
        nightSaturation;
    public float saturation;

    /// <summary>The focus distance last applied.</summary>
    public float outcucc;

    // Degrees of shutter, over km/h.
    public float shutter;
    public float minShutter,
        maxShutter;
    public float minSpeed,
        maxSpeed;
    public float shutterLerp;

    public DepthOfField dof;
    public MotionBlur mblur;
    public Grading colorGrading,
        colorGradingTavcso;
    public AmbientOcclusion ao;
    public Texture LutC64,
        LutSepia;

    /// <summary>By biome.</summary>
    public float[] TemperatureValues = [];

    [NotCopied]
    Routine? temperatureRoutine;

    public void MotionBlurOff() => PMain.Get<MotionBlur>()!.Enabled = false;

    public void MotionBlurOn() => PMain.Get<MotionBlur>()!.Enabled = true;

    protected override void OnEnable()
    {
        // Stopping the earlier routine first keeps a quick disable and enable from leaving two of
        // them running.
        temperatureRoutine?.Stop();
        temperatureRoutine = Run(SetWinter());
    }

    protected override void OnStart()
    {
        dof = PDOF.Get<DepthOfField>()!;
        mblur = PMain.Get<MotionBlur>()!;
        colorGrading = PMain.Get<Grading>()!;
        colorGradingTavcso = PTAVCSO.Get<Grading>()!;
        ao = PMain.Get<AmbientOcclusion>()!;
    }

    protected override void OnFrame()
    {
        var settings = settingsscript.s.S;
        // Grading comes before saturation is worked out below, so it applies the previous frame's
        // value.
        Grade(colorGrading, settings);
        Grade(colorGradingTavcso, settings);
        ao.Enabled = !Platform.VrActive;

        float night = Darkness();
        saturation = Maths.Lerp(daySaturation, nightSaturation, night);
        // The far limit slides from maxFocusDistance by day to nightFocusDistance at night,
        // whatever the gaze hits.
        focusDistance = Maths.Clamp(
            GazeDistance(),
            minFocusDistance,
            Maths.Lerp(maxFocusDistance, nightFocusDistance, night)
        );
        // Moves a share of the remaining gap: with focusLerp 5 and a frame of 0.02 s, a tenth of
        // it.
        outcucc = dof.FocusDistance = Maths.Lerp(dof.FocusDistance, focusDistance, focusLerp * Time.Delta);
        dof.Enabled = settings.BDof;

        // The shutter goes to P's blur, whereas MotionBlurOn and MotionBlurOff switch the one in
        // PMain.
        var blur = P.Get<MotionBlur>()!;
        shutter = blur.ShutterAngle = Maths.Lerp(blur.ShutterAngle, ShutterForSpeed(), shutterLerp * Time.Delta);
    }

    void Grade(Grading grading, settingsscript.setting settings)
    {
        // 1 picks LutC64, 2 picks LutSepia and 0 turns the lookup off; another value leaves the
        // grading's lookup as it was.
        if (settings.ILUT is 1 or 2)
            (grading.UseLookup, grading.Lookup) = (true, settings.ILUT == 2 ? LutSepia : LutC64);
        else if (settings.ILUT == 0)
            grading.UseLookup = false;
        grading.Saturation = settings.BGrayscale ? NoColour : saturation;
    }

    /// <summary>0 by day, 1 at night.</summary>
    static float Darkness()
    {
        if (mainscript.M == null)
            return 0;
        var day = mainscript.M.napszak;
        // The first flag that is set wins. A lerp of 0.25 gives 0.25 under esteledik but 0.75
        // under reggeledik, where darkness runs backwards.
        return day.este ? 1
            : day.esteledik ? Maths.Clamp01(day.lerp)
            : day.reggeledik ? 1 - Maths.Clamp01(day.lerp)
            : 0;
    }

    /// <summary>
    /// Rescales the hit from the ray's range to the focus range: with ray limits of 1 and 11, a hit
    /// at 6 focuses halfway between the two focus distances. No head or no hit gives the farthest
    /// focus.
    /// </summary>
    float GazeDistance() =>
        h != null && Physics.Ray(h.Position, h.Forward, out var hit, maxFocusDistanceRay, LM)
            ? Maths.Lerp(
                minFocusDistance,
                maxFocusDistance,
                Maths.InverseLerp(minFocusDistanceRay, maxFocusDistanceRay, hit.Distance)
            )
            : maxFocusDistance;

    float ShutterForSpeed()
    {
        var body = h != null ? h.Root.Get<Body>() : null;
        // Velocity is in metres a second, and 3.6 makes it km/h: 10 becomes 36, halfway if the
        // speed limits are 0 and 72.
        return body == null
            ? minShutter
            : Maths.Lerp(minShutter, maxShutter, Maths.InverseLerp(minSpeed, maxSpeed, body.Velocity.Length() * 3.6f));
    }

    IEnumerator<Wait> SetWinter()
    {
        // Waits before its first write, and ends once the component is disabled or the manager is
        // gone; only OnEnable starts it again.
        while (Enabled)
        {
            yield return Wait.Seconds(1);
            if (mainscript.M == null)
                yield break;
            PMain.Get<Grading>()!.Temperature = mainscript.M.napszak.LerpFloat(TemperatureValues);
        }
    }
}
