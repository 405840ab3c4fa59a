namespace Dustway.Game;

// The stream that leaves a tilted tank, and the sound of one that comes in.
public sealed partial class tankcapscript
{
    /// <summary>The tilt, in degrees, that the last drop needs.</summary>
    const float EmptyPourAngle = 100;

    /// <summary>How long after leaving the cap fluid can still arrive in another tank.</summary>
    const float FlightSeconds = 0.5f;
    const int FillingFrames = 3;

    /// <summary>Sets the flow, and a tenth of it in metres is how near a stream must come to go in.</summary>
    public float radius;

    /// <summary>The tilt, in degrees, at which a full tank starts to pour.</summary>
    public float defPourAngle;
    public bool noAngle,
        noPour;

    /// <summary>The stream and its splash.</summary>
    public ParticleEmitter? ps,
        sps;
    public float minRate,
        maxRate,
        maxSpeed,
        bounce,
        dampen;
    public bool BforceColor;
    public Colour forceColor;
    public float forceColorM;

    public SoundSource? SSource;
    public float maxVolume;

    /// <summary>It is being filled, for so many more frames.</summary>
    public bool filling;
    public int fillingV;

    /// <summary>Frames for which the stream is still swallowed by the cap it last struck.</summary>
    public int V;

    /// <summary>Degrees: its tilt, and the tilt at which it would now pour.</summary>
    public float angle,
        pourAngle;

    /// <summary>Litres a second, and litres in this frame.</summary>
    public float speed,
        poured;

    /// <summary>Litres lately poured that no tank has caught yet.</summary>
    float airborne;

    public float flowA => radius * radius * MathF.PI * 0.025f;

    public void Filling() => (filling, fillingV) = (true, FillingFrames);

    public void PlayFillSound(float v = 1)
    {
        if (SSource == null)
            return;
        (SSource.Loop, SSource.Volume) = (false, maxVolume * v);
        SSource.KeepPlaying(true);
    }

    /// <summary>
    /// Hands over what is in the air. Drops do not arrive in every frame, and what was poured between them must not
    /// be lost.
    /// </summary>
    public float CatchStream()
    {
        float caught = airborne;
        airborne = 0;
        return caught;
    }

    void Pour()
    {
        filling &= fillingV > 0;
        fillingV = Math.Max(0, fillingV - 1);
        if (V > 0)
            V--;
        else if (ps != null)
            (ps.Bounce, ps.Dampen) = (bounce, dampen);
        if (valve < 0.000001f)
            valve = 0;

        bool open = Tank != null && valve > 0 && !noPour && !tube;
        float cLerp = open ? Maths.InverseLerp(0, Tank!.F.maxC, Tank.F.GetAmount()) : 0;
        float angLerp = open ? Tilt(cLerp) : 0;
        bool tipped = open && (noAngle || angle > pourAngle);
        speed = angLerp * flowA * valve * M.pourSpeed;
        if (tipped && Tank!.F.GetAmount() > 0)
        {
            ShowStream(Tank, cLerp * angLerp);
            Drain(Tank);
            return;
        }
        poured = airborne = 0;
        if (ps != null)
            ps.Emitting = false;
        if (tipped || !filling || Tank == null)
            SSource.KeepPlaying(false);
    }

    /// <summary>How hard the tilt makes it pour, from 0 to 1.</summary>
    float Tilt(float fill)
    {
        angle = Vector3.Angle(Vector3.Up, Node.Forward);
        if (noAngle)
            return 1;
        pourAngle = Maths.Lerp(EmptyPourAngle, defPourAngle, fill);
        return Math.Max(Maths.InverseLerp(pourAngle, defPourAngle + 90, angle), Maths.InverseLerp(90, 180, angle));
    }

    void ShowStream(tankscript tank, float pressure)
    {
        if (ps != null)
        {
            var colour = BforceColor ? Colour.Lerp(tank.F.GetColor(), forceColor, forceColorM) : tank.F.GetColor();
            (ps.StartSpeed, ps.StartColour) = (maxSpeed * pressure, colour);
            ps.EmitAt(Maths.Lerp(minRate, maxRate, speed));
            ps.RateOverDistance = 2 * ps.Rate;
            if (sps != null)
                sps.StartColour = colour;
        }
        if (SSource != null)
            SSource.Volume = Maths.InverseLerp(M.minPourSpeedSound, M.maxPourSpeedSound, speed);
        SSource.KeepPlaying(true);
    }

    void Drain(tankscript tank)
    {
        poured = speed * Time.Delta;
        airborne = Math.Min(airborne + poured, Math.Max(poured, speed * FlightSeconds));
        tank.F.ChangeWithoutMix(-poured);
        tank.Upd(false);
    }
}
