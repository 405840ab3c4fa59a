/*
 * Sweeps a cone with randomly scattered rays and turns the result into a beep and a meter reading.
 * The switch's event calls Turn, which enables or disables the component and clears the readings.
 * While it runs, a scan sets currentValue at most once per scanMinTime, and UpdSound eases
 * currentValueSmooth towards it each frame. Pitch, volume and meter all follow that smoothed
 * value, so UpdSound has to come before UpdMeter.
 */
namespace Dustway.Game;

/// <summary>The metal detector: it feels ahead with a cone of rays, and beeps higher the nearer the metal.</summary>
public sealed class metalDetectorScript : Component
{
    /// <summary>Its event must call <see cref="Turn"/>.</summary>
    public usablescript onOffButton;
    public electronicsscript? electronics;
    public meterscript? meter;
    public string meterType = "";

    // The cone.
    public Node detectorTransform;
    public int rayCount,
        hitsArraySize;
    public float rayStartRadius,
        rayEndRadius,
        rayDistance,
        scanMinTime;
    public int detectorLayerMask;
    public bool detectorTriggerInteraction;
    public string[] detectTags = [];
    public List<Collider> ignoreColliders = [];

    /// <summary>The distances between which a find is judged. Each obstacle on the way shrinks them.</summary>
    public float detectorMinRange,
        detectorMaxRange;
    public float wallMinRangeMultiplier,
        wallMaxRangeMultiplier;

    /// <summary>A ray's value by where in that window its find lies; the reading by the rays' mean.</summary>
    public Curve detectorRangeCurve,
        detectorReScale;

    public SoundSource Source;
    public float beepMinPitch,
        beepMaxPitch,
        beepMinPitchValue,
        beepMaxPitchValue;
    public float beepMinVolume,
        beepMaxVolume,
        beepMinVolumeValue,
        beepMaxVolumeValue;

    public float currentValue,
        currentValueSmooth,
        valueLerpSpeed;
    float nextScanTime;

    /// <summary>
    /// One buffer shared by all the rays; CastRay reads its hits before the next cast reuses it.
    /// </summary>
    [NotCopied]
    readonly List<RayHit> hits = [];

    public void Turn()
    {
        Enabled = onOffButton.currentTurnState != 0;
        currentValue = currentValueSmooth = 0;
        // Passes the new Enabled state on to the sound source at once, with the reading already at
        // zero.
        UpdSound();
        UpdMeter(0);
    }

    public void Scan()
    {
        nextScanTime = Time.Now + scanMinTime;
        float sum = 0;
        for (int ray = 0; ray < rayCount; ray++)
            sum += CastRay();
        // Jamming sets a floor under the reading: a mean rescaled to 0.2 with a jamValue of 0.6
        // reads 0.6. The mean needs a rayCount above zero.
        currentValue = Math.Max(detectorReScale.At(sum / rayCount), electronics == null ? 0 : electronics.jamValue);
    }

    public void UpdSound()
    {
        // Moves by a share of the remaining gap: at speed 5 and a 0.02 s frame, a tenth of it.
        float reading = currentValueSmooth = Maths.Lerp(currentValueSmooth, currentValue, Time.Delta * valueLerpSpeed);
        float loudness = Maths.InverseLerp(beepMinVolumeValue, beepMaxVolumeValue, reading);
        Source.Pitch = Maths.Lerp(
            beepMinPitch,
            beepMaxPitch,
            Maths.InverseLerp(beepMinPitchValue, beepMaxPitchValue, reading)
        );
        // Below the threshold it is muted outright, since the interpolation alone would still give
        // beepMinVolume.
        Source.Volume = reading < beepMinVolumeValue ? 0 : Maths.Lerp(beepMinVolume, beepMaxVolume, loudness);
        Source.KeepPlaying(Enabled);
    }

    public void UpdMeter(float value)
    {
        if (meter != null)
            meter.Point(meterType, value);
    }

    /// <summary>Not before, since a save sets the switch without its event.</summary>
    protected override void OnStart() => Turn();

    protected override void OnFrame()
    {
        if (Time.Now >= nextScanTime)
            Scan();
        UpdSound();
        UpdMeter(currentValueSmooth);
    }

    float CastRay()
    {
        var head = detectorTransform;
        var start = head.Position + head.DirectionToWorld(new(Dice.InCircle * rayStartRadius, 0));
        var direction = head.DirectionToWorld(new(Dice.InCircle * rayEndRadius, rayDistance));
        int count = Physics.RayAll(
            start,
            direction,
            hits,
            detectorMaxRange,
            detectorLayerMask,
            detectorTriggerInteraction
        );
        var (near, far) = (detectorMinRange, detectorMaxRange);
        for (int index = 0; index < Math.Min(count, hitsArraySize); index++)
        {
            // The first tagged hit in list order decides the ray's value; ignored colliders
            // neither count as finds nor narrow the window.
            var hit = hits[index];
            if (ignoreColliders.Contains(hit.Collider))
                continue;
            if (detectTags.Contains(hit.Node.Tag))
                return detectorRangeCurve.At(Maths.InverseLerp(near, far, hit.Distance));
            // Part slots leave the window alone. With a window of 1 to 4 and both multipliers 0.5,
            // one wall makes it 0.5 to 2, so metal at 1.25 moves from about 0.08 to 0.5 along the
            // curve.
            if (hit.Node.Get<partslotscript>() == null)
                (near, far) = (near * wallMinRangeMultiplier, far * wallMaxRangeMultiplier);
        }
        return 0;
    }
}
