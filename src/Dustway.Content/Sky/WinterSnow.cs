namespace Dustway.Content;

/// <summary>Lets it snow as far as the player is in the winter biome, and keeps the flakes out of the rooms nearby.</summary>
sealed class WinterSnow : Component
{
    const float FlakesPerSecond = 110;
    const float FlakesPerMetre = 6;
    const float ShelterMetres = 25;

    /// <summary>
    /// The snow weight of the ground at which flakes begin, where the biome turns to winter, and at which they are
    /// thickest, where the ground is already white.
    /// </summary>
    const float FirstFlakes = 0.25f,
        FullSnow = 0.5f;

    public ParticleEmitter[] emitters = [];

    float nextLook;

    protected override void OnFrame()
    {
        if (Time.Now < nextLook)
            return;
        nextLook = Time.Now + 0.5f;
        float winter = Maths.Smooth(FirstFlakes, FullSnow, mainscript.M.napszak.CurrentColor.B);
        foreach (var emitter in emitters)
        {
            (emitter.Rate, emitter.RateOverDistance) = (FlakesPerSecond * winter, FlakesPerMetre * winter);
            emitter.KillVolumes.Clear();
            if (winter > 0)
                Shelter(emitter);
        }
    }

    static void Shelter(ParticleEmitter emitter)
    {
        var middle = emitter.Node.Position;
        foreach (var room in mainscript.M.interiorCols)
            if (room != null && Vector3.Distance(room.Bounds.Closest(middle), middle) < ShelterMetres)
                emitter.KillVolumes.Add(room);
    }
}
