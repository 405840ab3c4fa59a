/*
 * Looks up the colliders inside its sphere each frame and raises the jam of the electronics found
 * on their nodes. The fall happens elsewhere: electronicsscript drains its own jam each frame and
 * turns what is left into output, so a thing recovers once it is out of the field. Jam also passes
 * the loss of power on to the ambient sound and to rabbits.
 */
namespace Dustway.Game;

/// <summary>An EMP field: a breathing sphere in which electrical things lose their power.</summary>
public sealed class empscript : Component
{
    public bool affectAmbientSound,
        makeRabbitsEvil;
    public float range;

    /// <summary>The jam that it drives electronics towards at its centre.</summary>
    public float value;
    public float rangeSpread,
        rangeSpeed;
    public float valueSpread,
        valueSpeed;

    /// <summary>The share of <see cref="value"/> from the centre (0) to the edge (1).</summary>
    public Curve fallOff = Curve.Constant(1);
    public int lm = ~0;

    readonly List<Collider> cols = [];
    float noiseRange,
        noiseValue;

    protected override void OnFrame()
    {
        // The opposite slopes lead the two walks through different noise, so range and strength do
        // not swell together.
        float localRange = range + Breathe(ref noiseRange, rangeSpread, rangeSpeed, 1);
        float localvalue = value + Breathe(ref noiseValue, valueSpread, valueSpeed, -1);
        // Also keeps the division by localRange below from meeting zero.
        if (localRange <= 0)
            return;
        Physics.OverlapSphere(Node.Position, localRange, cols, lm);
        foreach (var collider in cols)
        {
            if (collider.Node.Get<electronicsscript>() is not { } electronics)
                continue;
            float distance = Vector3.Distance(collider.Node.Position, Node.Position);
            // A collider may reach into the sphere while its node lies outside: 15 m at a range of
            // 10 gives 1.5, clamped to the edge's 1.
            Jam(electronics, localvalue * fallOff.At(Maths.Clamp01(distance / localRange)));
        }
    }

    static float Breathe(ref float position, float spread, float speed, int slope)
    {
        if (spread <= 0)
            return 0;
        position += speed * Time.Delta;
        if (position > 1)
            position--;
        return (Noise.Perlin(position, slope * position) - 0.5f) * spread;
    }

    void Jam(electronicsscript electronics, float jam)
    {
        float rise = mainscript.jamIncrease * Time.Delta;
        // A field weaker than the present jam changes nothing here, so the strongest one in reach
        // decides.
        if (jam > electronics.jamValue)
        {
            electronics.TLastEmp = Node;
            electronics.jamValue = Math.Min(electronics.jamValue + rise, jam);
        }

        // Outside the branch above, so a field that has already raised the jam to its limit still
        // acts on sound and rabbits.
        var day = mainscript.M.napszak;
        if (affectAmbientSound && IsPlayers(electronics.Node) && day.ambientSoundModifier > electronics.output)
            day.ambientSoundModifier = Math.Max(day.ambientSoundModifier - rise, electronics.output);
        if (makeRabbitsEvil && electronics.nyul != null && electronics.output < mainscript.lightTurnOffValue)
            electronics.nyul.GetEvil(false);
    }

    /// <summary>
    /// The "or" belongs to the pattern, so either layer also needs the fpscontroller.
    /// </summary>
    static bool IsPlayers(Node node) =>
        node.Layer is Layers.Player or Layers.SeatedPlayer && node.Above<fpscontroller>() != null;
}
