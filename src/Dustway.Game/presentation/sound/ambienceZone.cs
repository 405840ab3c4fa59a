namespace Dustway.Game;

/// <summary>A place with a sound of its own, which rises as the player nears and takes over from the land's.</summary>
public sealed class ambienceZone : Component
{
    public SoundSource Source;

    /// <summary>Metres within which it is at full strength, and beyond which it is silent.</summary>
    public float minDist,
        maxDist;
    public float volume;
    public float currentLerp;

    protected override void OnStep()
    {
        var manager = mainscript.M;
        currentLerp = Maths.InverseLerp(
            maxDist,
            minDist,
            Vector3.Distance(manager.player.Node.Position, Node.Position)
        );
        Source.Volume = currentLerp * volume;
        if (Source.IsPlaying)
        {
            var day = manager.napszak;
            day.onlyAmbientSoundModifier = MathF.Min(day.onlyAmbientSoundModifier, 1 - currentLerp);
            if (currentLerp == 0)
                Source.Stop();
        }
        else if (currentLerp > 0)
            Source.Play();
    }
}
