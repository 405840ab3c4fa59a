namespace Dustway.Engine;

/// <summary>A source of smoke, sparks, drops or flakes, together with the particles it has let out.</summary>
public sealed partial class ParticleEmitter : Component
{
    static readonly List<ParticleEmitter> live = [];

    /// <summary>Every enabled emitter.</summary>
    public static IReadOnlyList<ParticleEmitter> Live => live;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds of one round of playing. Without <see cref="Loop"/> it stops after one.</summary>
    public float Duration { get; set; } = 5;

    public bool Loop { get; set; } = true;

    /// <summary>The tap: while it is off the emitter plays on, but only <see cref="Emit"/> lets anything out.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each metre that the emitter moves.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>Particles let out at the start of each round.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 500;

    /// <summary>How fast time passes for it; 0 freezes it.</summary>
    public float SimulationSpeed { get; set; } = 1;

    /// <summary>The node that carries the particles with it when it moves or turns; none leaves them in the world.</summary>
    public Node? Space { get; set; }

    public EmitterShape Shape { get; set; }
    public float Radius { get; set; }

    /// <summary>Degrees from the forward axis.</summary>
    public float ConeAngle { get; set; }

    public Vector3 BoxSize { get; set; }

    /// <summary>Turns the shape against the node.</summary>
    public Vector3 ShapeAngles { get; set; }

    /// <summary>Seconds.</summary>
    public Spread Lifetime { get; set; } = 1;

    /// <summary>Metres a second.</summary>
    public Spread StartSpeed { get; set; } = 1;

    /// <summary>Width in metres.</summary>
    public Spread StartSize { get; set; } = 0.1f;

    /// <summary>Degrees.</summary>
    public Spread StartAngle { get; set; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    public Colour StartColour { get; set; } = new(1, 1, 1, 1);

    /// <summary>A factor on each new particle's red, green and blue.</summary>
    public Spread StartBrightness { get; set; } = 1;

    /// <summary>The share of the emitter's own velocity that a new particle takes along.</summary>
    public float InheritVelocity { get; set; }

    /// <summary>A factor on the pull of gravity; below 0 it rises.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed through the air that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The velocity of the air, to which <see cref="Drag"/> brings a particle.</summary>
    public Vector3 Wind { get; set; }

    /// <summary>Strength of the eddies, in metres a second squared.</summary>
    public float Turbulence { get; set; }

    /// <summary>A factor on the size, from birth (0) to death (1).</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>A factor on the colour, from birth (0) to death (1).</summary>
    public Gradient? ColourOverLife { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current round.</summary>
    public float PlayPosition { get; private set; }

    /// <summary>Whether it plays or still has particles.</summary>
    public bool IsAlive => IsPlaying || Count > 0;

    /// <summary>Starts playing, unless it already does.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        (IsPlaying, PlayPosition, burstIsDue, owed) = (true, 0, true, 0);
    }

    /// <summary>Lets nothing more out; the particles live on.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes the particles.</summary>
    public void Clear() => Count = 0;

    /// <summary>Lets this many out now, from where the node is, whether or not it plays.</summary>
    public void Emit(int count) => Emit(count, Node.Position, Node.Rotation);

    /// <summary>Moves every emitter on.</summary>
    internal static void StepAll(float seconds)
    {
        // By index, since what a particle strikes may switch emitters on or off.
        for (int i = 0; i < live.Count; i++)
            live[i].Step(seconds);
    }

    protected override void OnEnable()
    {
        live.Add(this);
        hasLastPlace = false;
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        live.Remove(this);
        Stop();
        Clear();
    }
}
