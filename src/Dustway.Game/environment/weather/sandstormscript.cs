namespace Dustway.Game;

/// <summary>A sandstorm: drifts over the ground, grows in its own biome, and blows loose things about.</summary>
public sealed class sandstormscript : Component
{
    /// <summary>The metres of a body's extent beyond which the wind pushes no harder.</summary>
    const float LargestSail = 30;

    /// <summary>Its place in the catalogue's list of storms.</summary>
    public int prefabid;
    public int biome;

    /// <summary>A second's worth.</summary>
    public float lifeLossOnOtherBiome,
        lifeGain;
    public float destroyDist;
    public float radius;
    public float windForce;
    public int windLm;

    public Gradient dayColor1,
        dayColor2;
    public Colour nightColor;

    // What the day cycle is pulled towards while the player is inside.
    public Colour skyColor,
        skyGroundColor,
        fogColor,
        CloudColor;
    public float fogDensity,
        atmosphereThickness;
    public float intensityMultipler,
        ambientMultipler;
    public float volume,
        ambientDecrease;

    public SoundSource source;
    public ParticleEmitter bigParticleSystem,
        smallParticleSystem;

    /// <summary>The small emitter, which keeps ahead of the player.</summary>
    public Node smallParticle;
    public float yoffset;

    /// <summary>Full emission of the small and the big emitter, over time and over distance.</summary>
    public float defSRateT,
        defSRateD,
        defBRateT,
        defBRateD;

    /// <summary>Size, direction and speed are set; a restored storm comes with them.</summary>
    public bool started;
    public float size,
        life;
    public float xdir,
        ydir,
        speed;

    /// <summary>Its strength, and how much of it reaches the player.</summary>
    public float llerp,
        distanceLerp;
    public float currentDistance;

    /// <summary>The bodies in reach, each with the summed sides of its colliders' bounds.</summary>
    readonly Dictionary<Body, float> windRbs = [];
    readonly List<Collider> inReach = [];
    Node? particleSpace;
    float defVolume;
    Vector3 lastPos;
    Vector3 currentForce,
        nextForce;
    float nextWindTime;

    protected override void OnStart()
    {
        mainscript.M.napszak.sandStorms.Add(this);
        mainscript.UpdInteriorTriggers();
        defVolume = source.Volume;
        lastPos = mainscript.M.player.Node.Position;

        particleSpace = Creatures.WorldMarker("SandstormParticleSpace", Node.Position);
        bigParticleSystem.Space = smallParticleSystem.Space = particleSpace;
        if (!started)
        {
            started = true;
            size = Dice.Range(0.5f, 1.5f);
            (ydir, xdir) = MathF.SinCos(Dice.Range(0, MathF.Tau));
            speed = Dice.Range(3f, 12f);
        }
        bigParticleSystem.Radius *= size;
        smallParticleSystem.Radius *= size;
        Run(ScanForBodies());
    }

    protected override void OnDestroy()
    {
        if (particleSpace != null)
            particleSpace.Destroy();
        if (!Scene.Unloading && mainscript.M != null && mainscript.M.napszak.sandStorms.Remove(this))
            mainscript.UpdInteriorTriggers();
    }

    protected override void OnFrame()
    {
        llerp = size * Maths.Clamp01(life);
        Move();
        Wind();
        source.Volume = llerp * defVolume;

        var player = mainscript.M.player.Node.Position;
        currentDistance = Vector3.Distance(Node.Position, player);
        distanceLerp = Maths.InverseLerp(radius, radius / 2, currentDistance) * llerp;
        if (currentDistance < radius)
        {
            var velocity = (player - lastPos) / Maths.Clamp(Time.Delta, 0.0001f, 1);
            smallParticle.Position = (lastPos + player + 2 * velocity + Vector3.Up * yoffset) / 2;
        }
        (smallParticleSystem.Rate, smallParticleSystem.RateOverDistance) = (
            distanceLerp * defSRateT,
            distanceLerp * defSRateD
        );
        (bigParticleSystem.Rate, bigParticleSystem.RateOverDistance) = (llerp * defBRateT, llerp * defBRateD);
        lastPos = player;
    }

    void Move()
    {
        var drifted = Node.Position + new Vector3(xdir, 0, ydir) * speed * Time.Delta;
        Node.Position = drifted.WithY(TerrainGenerator.TG.GroundUnder(Node.Position));

        if (TerrainGenerator.TG.GetBiome(Node.Position, false) == biome && currentDistance < destroyDist)
        {
            life = Maths.Clamp01(life + Time.Delta * lifeGain);
            return;
        }
        life = Maths.Clamp01(life - Time.Delta * lifeLossOnOtherBiome);
        if (life <= 0)
            Node.Destroy();
    }

    /// <summary>Tints new particles from day (0) to night (1).</summary>
    public void SetColorLerp(float _f)
    {
        foreach (var emitter in (ReadOnlySpan<ParticleEmitter>)[bigParticleSystem, smallParticleSystem])
        {
            var day = Colour.Lerp(dayColor1.At(emitter.PlayPosition), dayColor2.At(emitter.PlayPosition), Dice.Value);
            emitter.StartColour = Colour.Lerp(day, nightColor, _f);
        }
    }

    IEnumerator<Wait> ScanForBodies()
    {
        while (Enabled)
        {
            windRbs.Clear();
            Physics.OverlapSphere(Node.Position, radius, inReach, windLm);
            foreach (var collider in inReach)
                if (collider.Body != null)
                    windRbs[collider.Body] =
                        windRbs.GetValueOrDefault(collider.Body) + Vector3.Sum(collider.Bounds.Size);
            yield return Wait.Seconds(1);
        }
    }

    void Wind()
    {
        if (Time.Now > nextWindTime)
            (nextWindTime, nextForce) = (Time.Now + Dice.Range(0.1f, 1.5f), Dice.InSphere);
        currentForce = Maths.Lerp(currentForce, nextForce, Time.Delta);
        if (distanceLerp <= 0)
            return;

        var push = currentForce * windForce * Time.Delta * distanceLerp;
        foreach (var (body, extent) in windRbs)
            if (body != null && !IsSheltered(body.Node))
                body.AddForce(push * Maths.Clamp(extent, 1, LargestSail));
    }

    /// <summary>A car is not sheltered by its own cabin, but what lies loose in it is.</summary>
    static bool IsSheltered(Node thing)
    {
        foreach (var interior in mainscript.M.interiorCols)
            if (interior != null && interior.Bounds.Contains(thing.Position) && interior.Node.Root != thing.Root)
                return true;
        return false;
    }
}
