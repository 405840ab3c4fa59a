/*
 * Moves the emitter's particles on and bears new ones. Each frame Step moves the living ones, lets
 * Flow add the newborn, measures the ball around them, then advances the round's clock; Emit adds
 * particles outside that cycle. Positions and velocities are held along the space's axes,
 * positions from the anchor, and are turned into world terms only when read. KeepAnchorNear must
 * therefore run before any world point is converted, since it may shift the anchor and everything
 * measured from it.
 */
namespace Dustway.Engine;

public sealed partial class ParticleEmitter
{
    // Nothing travels this fast: the emitter was put somewhere else, and leaves no trail on the way.
    const float TeleportSpeed = 400;

    // Looks only, so it leaves the game's own dice alone.
    static readonly Random chance = new(1);

    /// <summary>
    /// Only the first Count entries are alive; the array stays allocated when the count falls.
    /// </summary>
    [NotCopied]
    Particle[]? pool;

    [NotCopied]
    Vector3 lastPlace;

    [NotCopied]
    bool hasLastPlace;

    /// <summary>
    /// Along the space's axes. Flow sets it, so particles from Emit inherit what the last Flow
    /// left.
    /// </summary>
    [NotCopied]
    Vector3 ownVelocity;

    [NotCopied]
    Vector3 centre;

    [NotCopied]
    float reach;

    bool burstIsDue;
    /// <summary>
    /// The fraction of a particle carried over to the next frame, so that low rates still add up.
    /// </summary>
    float owed;

    [field: NotCopied]
    public int Count { get; private set; }

    /// <summary>A ball in the world that holds every particle.</summary>
    public (Vector3 Centre, float Radius) Extent
    {
        get
        {
            // The space may have moved since the last step. Only the centre needs converting, as
            // turning a ball leaves its radius alone.
            Locate();
            return (ToWorld(centre), reach);
        }
    }

    /// <summary>
    /// Empty while there is no pool. Bear may replace the array, so don't hold this span across a
    /// birth.
    /// </summary>
    Span<Particle> Particles => pool.AsSpan(0, Count);

    /// <summary>Writes the particles, oldest first, into a span of at least <see cref="Count"/>.</summary>
    public void ReadSprites(Span<ParticleSprite> sprites)
    {
        Locate();
        var particles = Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref var particle = ref particles[i];
            float life = particle.Age / particle.Lifetime;
            sprites[i] = new(
                ToWorld(particle.Position),
                Vector3.Transform(particle.Velocity, axes),
                SizeOverLife == null ? particle.Size : particle.Size * SizeOverLife.At(life),
                particle.Angle + particle.Spin * particle.Age,
                ColourOverLife == null ? particle.Colour : particle.Colour * ColourOverLife.At(life)
            );
        }
    }

    void Emit(int count, Vector3 worldPoint, Quaternion rotation)
    {
        KeepAnchorNear(worldPoint);
        FindKillVolumes();
        var place = ToSpace(worldPoint);
        var aim = Aim(rotation);
        for (int i = 0; i < count && Count < MaxParticles; i++)
            Bear(place, aim, 0);
        Measure();
    }

    void Step(float frameSeconds)
    {
        float seconds = frameSeconds * SimulationSpeed;
        if (seconds <= 0)
            return;
        bool flows = IsPlaying && Emitting && (Rate > 0 || RateOverDistance > 0 || Burst > 0);
        if (flows || Count > 0)
        {
            KeepAnchorNear(Node.Position);
            // Before Flow, because Bear already ages the newborn by their share of the frame;
            // moving them here too would count that time twice.
            Move(seconds);
            if (flows)
                Flow(seconds);
            Measure();
            ReportHits();
        }
        // After a pause in the flow the next stretch starts where the emitter is then, with no
        // trail across the gap.
        hasLastPlace = flows;
        if (IsPlaying)
            KeepTime(seconds);
    }

    void KeepTime(float seconds)
    {
        PlayPosition += seconds;
        // Read by the next step's Flow, and cleared here one step later. A round that begins with
        // the tap off loses its burst.
        burstIsDue = PlayPosition >= Duration;
        if (!burstIsDue)
            return;
        PlayPosition = 0;
        IsPlaying = Loop;
    }

    void Flow(float seconds)
    {
        var place = ToSpace(Node.Position);
        // At 0.02 seconds the limit is 8 metres. Beyond it the move counts as none, giving neither
        // trail nor inherited velocity.
        if (!hasLastPlace || Vector3.Distance(place, lastPlace) > TeleportSpeed * seconds)
            lastPlace = place;
        ownVelocity = (place - lastPlace) / seconds;
        var aim = Aim(Node.Rotation);
        for (int i = 0; burstIsDue && i < Burst && Count < MaxParticles; i++)
            Bear(place, aim, 0);

        // Each is born at its own moment of the frame, so that a stream is a line and not a row of clumps.
        float due = MathF.Max(Rate, 0) * seconds + MathF.Max(RateOverDistance, 0) * Vector3.Distance(place, lastPlace);
        // With 0.3 owed and 2.5 due, the tally reaches 2.8: two are born, 0.72 and 0.32 of the
        // frame ago, and 0.8 is left.
        for (owed += due; owed >= 1 && due > 0 && Count < MaxParticles; owed--)
        {
            float ago = MathF.Min((owed - 1) / due, 1);
            Bear(Vector3.Lerp(place, lastPlace, ago), aim, ago * seconds);
        }
        // Whole particles that found no room under MaxParticles are dropped, so they don't pour
        // out later.
        owed = float.IsFinite(owed) ? owed % 1 : 0;
        lastPlace = place;
    }

    /// <summary>
    /// Applied from right to left: the shape's own angles, then the node's turn, then into the
    /// space's axes.
    /// </summary>
    Quaternion Aim(Quaternion rotation) => Quaternion.Conjugate(axes) * rotation * Quaternion.Euler(ShapeAngles);

    void Bear(Vector3 place, Quaternion aim, float age)
    {
        if (pool == null || Count == pool.Length)
            Array.Resize(ref pool, Math.Max(16, Count * 2));
        var (offset, direction) = DrawFromShape();
        float brightness = Draw(StartBrightness);
        // Taken after the resize, or it would point into the old array. The floor on Lifetime
        // keeps the division by it in ReadSprites from being by zero.
        ref var particle = ref pool[Count++];
        particle = new Particle
        {
            Position = place + Vector3.Transform(offset, aim),
            Velocity = Vector3.Transform(direction, aim) * Draw(StartSpeed) + ownVelocity * InheritVelocity,
            Lifetime = MathF.Max(Draw(Lifetime), 1e-3f),
            Size = Draw(StartSize),
            Angle = Draw(StartAngle),
            Spin = Draw(Spin),
            Colour = StartColour * new Colour(brightness, brightness, brightness, 1),
            Phase = chance.NextSingle() * 100,
        };
        if (age > 0)
            Advance(ref particle, age, DirectionToSpace(Pull), DirectionToSpace(Wind));
        // The newborn is the last entry, so lowering the count removes it.
        if (IsInKillVolume(particle.Position))
            Count--;
    }

    (Vector3 Offset, Vector3 Direction) DrawFromShape()
    {
        var outward = Within(180);
        var (sin, cos) = MathF.SinCos(chance.NextSingle() * MathF.Tau);
        // The root spreads points evenly over the area: half of them fall beyond 0.71 of the
        // radius. The ball's cube root does the same for volume.
        var onDisc = new Vector3(cos, sin, 0) * (Radius * MathF.Sqrt(chance.NextSingle()));
        var inBox = new Vector3(chance.NextSingle(), chance.NextSingle(), chance.NextSingle()) * BoxSize;
        return Shape switch
        {
            EmitterShape.Ball => (outward * (Radius * MathF.Cbrt(chance.NextSingle())), outward),
            EmitterShape.Shell => (outward * Radius, outward),
            EmitterShape.Drum => (new(onDisc.X, inBox.Y, onDisc.Y), outward),
            EmitterShape.Box => (inBox - BoxSize / 2, Within(ConeAngle)),
            _ => (onDisc, Within(ConeAngle)),
        };
    }

    /// <summary>Any direction within this many degrees of forward, all equally likely.</summary>
    static Vector3 Within(float degrees)
    {
        // Equal slices of a sphere's axis hold equal areas, so an even draw of z favours no
        // direction. 0 degrees gives straight ahead, 90 a half sphere, 180 the whole.
        float z = 1 - chance.NextSingle() * (1 - MathF.Cos(float.DegreesToRadians(degrees)));
        float across = MathF.Sqrt(MathF.Max(1 - z * z, 0));
        var (sin, cos) = MathF.SinCos(chance.NextSingle() * MathF.Tau);
        return new(cos * across, sin * across, z);
    }

    static float Draw(Spread spread) => spread.At(chance.NextSingle());

    Vector3 Pull => new(0, -9.81f * Gravity, 0);

    void Move(float seconds)
    {
        var pull = DirectionToSpace(Pull);
        var wind = DirectionToSpace(Wind);
        var particles = Particles;
        FindKillVolumes();
        // Survivors close up in place, which keeps them oldest first. The write index never passes
        // the one being read.
        int kept = 0;
        foreach (ref var particle in particles)
        {
            Advance(ref particle, seconds, pull, wind);
            if (particle.Age < particle.Lifetime && !IsInKillVolume(particle.Position))
                particles[kept++] = particle;
        }
        Count = kept;
    }

    void Advance(ref Particle particle, float seconds, Vector3 pull, Vector3 wind)
    {
        particle.Age += seconds;
        if (Turbulence != 0)
        {
            float phase = particle.Phase + particle.Age;
            pull += Turbulence * new Vector3(MathF.Sin(phase * 1.9f), MathF.Sin(phase * 1.3f), MathF.Sin(phase * 2.3f));
        }
        var before = particle.Velocity;
        // Capped at 1, as a step longer than 1 / Drag would otherwise overshoot the wind.
        particle.Velocity = Vector3.Lerp(before + pull * seconds, wind, MathF.Min(Drag * seconds, 1));
        // The mean of the old and new velocity: from rest, a pull of 10 for 0.1 seconds gives a
        // speed of 1 and a travel of 0.05.
        var travel = (before + particle.Velocity) * (seconds / 2);
        if (CollisionMask == 0 || !Collide(ref particle, travel))
            particle.Position += travel;
    }

    void Measure()
    {
        if (Count == 0)
            return;
        var (least, most) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        float size = 0;
        foreach (ref var particle in Particles)
        {
            least = Vector3.Min(least, particle.Position);
            most = Vector3.Max(most, particle.Position);
            size = MathF.Max(size, particle.Size);
        }
        if (SizeOverLife != null)
            size *= MathF.Max(1, MathF.Max(SizeOverLife.At(0.5f), SizeOverLife.At(1)));
        centre = (least + most) / 2;
        // From the middle of the bounding box to its corner, plus the largest size: a flat box of
        // 6 by 8 gives 5 and that size.
        reach = Vector3.Distance(centre, most) + size;
    }

    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Colour Colour;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
        public float Phase;
    }
}
