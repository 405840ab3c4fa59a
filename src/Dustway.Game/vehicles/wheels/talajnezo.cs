/*
 * Once a step, OnStep casts a short ray down from the wheel and lets the result drive the dust,
 * the grass and the sounds. The ray sets road and the countdown v, which carry the last contact
 * over short gaps. Ground is worked out before the ray, so it rests on earlier hits or on the
 * wheel's own contact. Skid comes late in the step because one figure from it feeds both the skid
 * sound and the smoke.
 */
namespace Dustway.Game;

/// <summary>Looks at the ground under a wheel, and makes its dust and its rolling, spring and skid sounds.</summary>
public sealed class talajnezo : Component
{
    /// <summary>
    /// Steps for which a ray hit still counts. After the last hit v is 5, so ground stays true for
    /// the next five steps even if the wheel hops.
    /// </summary>
    const int GroundHoldSteps = 5;
    const int wrpmSmooth = 5;

    public Wheel W;
    public carscript? Car;
    public Body? RB;
    public int LM;

    /// <summary>The wheel counts as on the ground; that ground is not sand.</summary>
    public bool ground,
        road;

    /// <summary>Dust, at so many particles a second per m/s.</summary>
    public ParticleEmitter? ps;
    public float rateM;
    public ParticleEmitter? grasstrail;
    public List<ParticleEmitter> grasss = [];

    public SoundSource? GroundSource,
        SpringSource,
        SlideSource;

    /// <summary>For a wheel that belongs to no car.</summary>
    public float springSoundM,
        springPitchM,
        groundSoundM;

    /// <summary>The wheel's rpm, averaged over the last readings.</summary>
    public float wrpm;
    readonly float[] wrpmarray = new float[wrpmSmooth];
    int v;
    /// <summary>
    /// The ray length at the last loaded step. SoundSpring takes its difference from the new one as
    /// the spring's movement.
    /// </summary>
    float lastDist;
    bool hasCustom;

    static mainscript M => mainscript.M;

    static settingsscript.setting Settings => settingsscript.s.S;

    protected override void OnStep()
    {
        if (RB == null)
            RB = Node.Above<Body>();
        // Retried each step until a space is found, since neither source need have one at first.
        if (!hasCustom)
            SetSpace(Car != null ? Car.CustomSpace : M.TCustomSpaceMain);
        var velocity = RB == null ? Vector3.Zero : RB.Velocity;
        // Both flags read v before it is lowered; lowering it first would shorten the hold by a
        // step. Once v is 0, road is cleared, while ground can still come from the wheel's own
        // contact.
        ground = v > 0 || W.IsGrounded;
        road &= v > 0;
        v = Math.Max(0, v - 1);

        bool hits = Physics.Ray(Node.Position, -Node.Up, out var hit, W.Radius + 0.05f, LM, triggers: false);
        if (hits)
            (road, v) = (hit.Node.Layer is not (mainscript.sandLayer or mainscript.sandLayer2), GroundHoldSteps);
        RaiseDust(hits && !road, velocity);
        Flatten(grasstrail);
        foreach (var grass in grasss)
            Flatten(grass);
        SoundRolling(velocity.Length());
        SoundSpring(ground && hits, hit.Distance);
        // The wheel's own contact is asked for as well, so the hold of v alone makes no skid. In
        // steps that skip this call wrpm keeps its old value.
        float skid = ground && Car != null && W.Running && W.IsGrounded ? Skid(Car, velocity) : 0;
        SoundSkid(skid);
        // Needs a hit in this very step, because the smoke is placed at hit.Point.
        if (skid > 0 && hits && Settings.BSmoke)
        {
            var kind = road ? mainscript.particle.tiresmoke : mainscript.particle.tiresand;
            M.Particle(kind, hit.Point, W.Node.Forward * (wrpm > 0 ? -1 : 1), (int)(skid * M.tireSmokeRate));
        }
    }

    void SetSpace(Node space)
    {
        hasCustom = space != null;
        foreach (var emitter in grasss.Append(ps).Append(grasstrail))
            if (emitter != null)
                emitter.Space = space;
    }

    void RaiseDust(bool onSand, Vector3 velocity)
    {
        ps.Allow(Settings.BSmoke);
        ps.EmitAt(onSand && Settings.BSmoke ? velocity.Length() * rateM : 0);
        if (ps != null && onSand)
            ps.ShapeAngles = -velocity;
    }

    void Flatten(ParticleEmitter? grass)
    {
        grass.Allow(Settings.BGrass);
        if (grass != null)
            grass.Emitting = ground && Settings.BGrass;
    }

    void SoundRolling(float speed)
    {
        if (GroundSource == null)
            return;
        // Full volume from 5 m/s, and half of it on road: at 2.5 m/s on road the factor is 0.5 *
        // 0.5 = 0.25.
        GroundSource.Volume =
            Math.Min(speed / 5, 1) * (road ? 0.5f : 1) * (Car != null ? Car.groundSoundM : groundSoundM);
        PlayFromAnywhere(GroundSource, ground && speed > 1);
    }

    void SoundSpring(bool loaded, float distance)
    {
        if (SpringSource == null)
            return;
        if (loaded)
        {
            float travel = distance - lastDist;
            float pitch = Math.Clamp(1 + travel * (Car != null ? Car.springPitchM : springPitchM), 0.95f, 1.05f);
            float springv = Math.Abs(travel) * (Car != null ? Car.springSoundM : springSoundM) * Time.Step;
            SpringSource.Pitch = Maths.Lerp(SpringSource.Pitch, pitch, 5 * Time.Step);
            SpringSource.Volume = Maths.Lerp(SpringSource.Volume, springv, 3 * Time.Step);
            // Left alone while unloaded, so the first step back on the ground measures travel from
            // the last loaded length.
            lastDist = distance;
        }
        PlayFromAnywhere(SpringSource, loaded && GroundSource != null);
    }

    /// <summary>How much the tyre slides sideways, plus how much it spins or locks; each from 0 to 1.</summary>
    float Skid(carscript car, Vector3 velocity)
    {
        float angle = Vector3.Angle(velocity, Node.Forward);
        // Folds the angle so that rolling backwards is not a slide: 170 degrees becomes 10, and 90
        // stays the largest.
        angle = Math.Min(angle, 180 - angle);
        float slide =
            Maths.InverseLerp(car.slideAngle, 90, angle)
            * Maths.InverseLerp(0, car.maxSlideVolumeSpeed, velocity.Length());

        // Shifts the readings up one place, dropping the oldest, to free index 0 for the newest.
        Array.Copy(wrpmarray, 0, wrpmarray, 1, wrpmSmooth - 1);
        wrpmarray[0] = W.Rpm;
        wrpm = wrpmarray.Average();
        // Turns per minute to km/h at the tread: 600 rpm on a 0.3 m radius is about 18.8 m/s, or
        // 68 km/h.
        float treadKmh = Math.Abs(wrpm) * MathF.Tau * W.Radius / 60 * 3.6f;
        // The absolute gap catches both a spinning wheel, whose tread is too fast, and a locked
        // one, whose tread is too slow. With the slide added the sum can reach 2.
        return slide + Maths.InverseLerp(M.CarMinSpeedDif, M.CarMaxSpeedDif, Math.Abs(car.speed - treadKmh));
    }

    void SoundSkid(float skid)
    {
        if (SlideSource == null)
            return;
        var (clip, volume, low, high) = road
            ? (M.SSkidRoad, M.SkidRoadVolume, M.SkidRoadPitchMin, M.SkidRoadPitchMax)
            : (M.SSkidDirt, M.SkidDirtVolume, M.SkidDirtPitchMin, M.SkidDirtPitchMax);
        if (skid > 0 && SlideSource.Clip != clip)
            SlideSource.Clip = clip;
        (SlideSource.Volume, SlideSource.Pitch) = (skid * volume, Maths.Lerp(low, high, skid));
        SlideSource.KeepPlaying(skid > 0);
    }

    /// <summary>So that four wheels with one clip do not sound as one.</summary>
    static void PlayFromAnywhere(SoundSource source, bool playing)
    {
        // Only a source about to start gets a random position; the 0.99 keeps it short of the
        // clip's end.
        if (playing && !source.IsPlaying && source.Clip != null)
            source.PlayPosition = Dice.Value * source.Clip.Length * 0.99f;
        source.KeepPlaying(playing);
    }
}
