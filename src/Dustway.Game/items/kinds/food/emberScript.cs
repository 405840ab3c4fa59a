namespace Dustway.Game;

/// <summary>The tip of a cigarette, which glows and smokes more while it is drawn on.</summary>
public sealed class emberScript : Component
{
    public Material material;
    public Renderer? r;

    /// <summary>Its light.</summary>
    public Light? feny;
    public ParticleEmitter? ps;

    // Its looks: unlit, at its dimmest, at its brightest, and burnt out.
    public float startLightIntensity,
        minLightIntensity,
        maxLightIntensity,
        endLightIntensity;
    public Colour startC,
        minC,
        maxC,
        endC;
    public float startParticle,
        minParticle,
        maxParticle,
        endParticle;

    /// <summary>The glow from 0 to 1, and how fast it rises and falls per second.</summary>
    public float lerp,
        speedUp,
        speedDown;

    /// <summary>It rose in this frame; it is at rest; it is burnt out.</summary>
    public bool up,
        done,
        end;
    public bool started;

    public void FStart()
    {
        if (started)
            return;
        started = true;
        if (r != null)
            r.Material = material = Node.Own(material.Copy());
        STart();
    }

    public void STart()
    {
        Draw(startLightIntensity, startC, startParticle);
        done = true;
    }

    public void Up()
    {
        FStart();
        if (end)
            return;
        (up, done) = (true, false);
        lerp = Maths.Clamp01(lerp + speedUp * Time.Delta);
        Upd();
    }

    public void Upd() =>
        Draw(
            Maths.Lerp(minLightIntensity, maxLightIntensity, lerp),
            Colour.Lerp(minC, maxC, lerp),
            Maths.Lerp(minParticle, maxParticle, lerp)
        );

    public void End()
    {
        FStart();
        Draw(endLightIntensity, endC, endParticle);
        (end, Enabled) = (true, false);
    }

    protected override void OnCreate() => FStart();

    protected override void OnFrame()
    {
        if (!done && !up)
        {
            lerp = Maths.Clamp01(lerp - speedDown * Time.Delta);
            done = lerp == 0;
            Upd();
        }
        up = false;
    }

    void Draw(float intensity, Colour glow, float smoke)
    {
        if (feny != null)
            (feny.Enabled, feny.Intensity) = (intensity > 0, intensity);
        if (r != null)
            material.Emission = glow;
        ps.EmitAt(smoke);
    }
}
