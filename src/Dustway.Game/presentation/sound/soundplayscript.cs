namespace Dustway.Game;

/// <summary>Plays a sound now and then, by the part of the day: birds at dawn, insects at night.</summary>
public sealed class soundplayscript : Component
{
    /// <summary>Without one, each sound gets a source of its own and keeps its pitch.</summary>
    public SoundSource? SSource;
    public float minVolume,
        maxVolume;
    public float minPitch,
        maxPitch;
    public bool findNap;

    /// <summary>The day cycle; without one it is always dawn.</summary>
    public napszakvaltakozas? nap;

    /// <summary>For dawn, day, dusk and night.</summary>
    public List<SoundClip> clipsReggel = [],
        clipsNappal = [],
        clipsEsteledik = [],
        clipsEste = [];

    /// <summary>The dawn's clips serve all day.</summary>
    public bool same;

    /// <summary>Seconds between attempts.</summary>
    public float minTime,
        maxTime;
    public float chance;

    /// <summary>Whether it plays at dawn, by day, at dusk and at night.</summary>
    public bool reggeledik,
        nappal,
        esteledik,
        este;

    /// <summary>The stretch of each part, 0..1, in which it plays.</summary>
    public float minLerpReggel,
        maxLerpReggel,
        minLerpNappal,
        maxLerpNappal,
        minLerpEsteledik,
        maxLerpEsteledik,
        minLerpEste,
        maxLerpEste;
    public float randomTime;
    public float lastTime;

    /// <summary>One attempt with the clips of a part of the day, 0 for dawn to 3 for night.</summary>
    public void PlaySound(int n)
    {
        var clips = (same ? 0 : n) switch
        {
            0 => clipsReggel,
            1 => clipsNappal,
            2 => clipsEsteledik,
            3 => clipsEste,
            _ => null,
        };
        if (clips != null)
            PlaySound(clips);
    }

    /// <summary>One attempt, which starts a new wait whether or not anything is heard.</summary>
    public void PlaySound(List<SoundClip> clip)
    {
        (lastTime, randomTime) = (Time.Now, Dice.Range(minTime, maxTime));
        if (Dice.Value > chance || clip.Count == 0)
            return;
        if (SSource == null)
            mainscript.PlayClipAtPoint(
                Dice.Pick(clip),
                Node.Position,
                Dice.Range(minVolume, maxVolume),
                priority: mainscript.AudioPriorities[7]
            );
        else if (!SSource.IsPlaying)
        {
            SSource.Clip = Dice.Pick(clip);
            SSource.Volume = Dice.Range(minVolume, maxVolume);
            SSource.Pitch = Dice.Range(minPitch, maxPitch);
            SSource.Play();
        }
    }

    protected override void OnStart()
    {
        if (findNap)
            nap = mainscript.M.Node.Get<napszakvaltakozas>();
    }

    protected override void OnFrame()
    {
        if (Time.Now - lastTime <= randomTime)
            return;
        if (nap == null || (nap.reggeledik && reggeledik && Within(minLerpReggel, maxLerpReggel)))
            PlaySound(0);
        else if (nap.nappal && nappal && Within(minLerpNappal, maxLerpNappal))
            PlaySound(1);
        else if (nap.esteledik && esteledik && Within(minLerpEsteledik, maxLerpEsteledik))
            PlaySound(2);
        else if (nap.este && este && Within(minLerpEste, maxLerpEste))
            PlaySound(3);
    }

    bool Within(float from, float to) => from < nap!.lerp && nap.lerp < to;
}
