namespace Dustway.Game;

/// <summary>The cycle of day parts: the world's clock, which turns dawn, day, dusk and night into light and weather.</summary>
public sealed partial class napszakvaltakozas : Component
{
    const float NewGameShareOfDay = 0.2f;
    const float SyncSeconds = 10;

    /// <summary>The four lengths are given in minutes.</summary>
    public bool minute;

    /// <summary>The day includes dawn (<see cref="reggelTime"/>) and dusk (<see cref="esteTime"/>).</summary>
    public float daytime,
        nighttime,
        reggelTime,
        esteTime;

    /// <summary>The lengths of day, night, dawn and dusk in seconds.</summary>
    public float dt,
        nt,
        rt,
        et;

    /// <summary>Seconds since the start of dawn.</summary>
    public float t;

    /// <summary><see cref="t"/> as a share of the whole cycle.</summary>
    public float currentTime;

    /// <summary>The winding: seconds that the clock is ahead of the scene's time.</summary>
    public float tekeres;

    /// <summary>Seconds wound in the last step, by a cheat key or by sleep.</summary>
    public float tekerve;

    /// <summary>Lengths of the current part that a cheat key winds in a second.</summary>
    public float tekeresSpeed;
    public float startTime;

    /// <summary>Dawn, day, dusk and night.</summary>
    public bool reggeledik,
        nappal,
        esteledik,
        este;

    /// <summary>Progress through the current part, 0..1.</summary>
    public float lerp;

    /// <summary>Holds <see cref="lerp"/> still.</summary>
    public bool stop;

    public int CurrentBiome;

    /// <summary>The biome weights under the player: red is desert and blue is winter.</summary>
    public Colour CurrentColor;
    public List<sandstormscript> sandStorms = [];
    public bool syncRunning;

    bool started;

    [NotCopied]
    Routine? biomeRoutine;

    static mainscript m => mainscript.M;

    protected override void OnStart()
    {
        float unit = minute ? 60 : 1;
        (dt, nt, rt, et) = (daytime * unit, nighttime * unit, reggelTime * unit, esteTime * unit);
        if (!m.load && !m.loaded)
            tekeres = NewGameShareOfDay * dt;
        started = true;
        Felho(1);
        OnEnable();
        // Time stands still while a save loads, and the scene must not show unlit meanwhile.
        OnStep();
    }

    protected override void OnEnable()
    {
        if (started && biomeRoutine is not { Ended: false })
            biomeRoutine = Run(SetBiome());
    }

    protected override void OnStep()
    {
        if (m.multi && !syncRunning && sns.s.lobby.isServer)
            Run(multiSyncTime());
        TurnStars();
        Wind();
        Tick();
        SandStormSet();
        m.TurnLamps(ChooseDayPart());
        ApplyLight();
        ApplyAtmosphere();
        ApplySounds();
        if (settingsscript.s.S.BSkyObjs)
            ApplyClouds();
    }

    void Wind()
    {
        tekerve = 0;
        if (m.rizseshusi)
        {
            float tekeresHelp = ByPart(rt, dt, et, nt);
            float direction =
                Input.Held(Key.F1) ? -1
                : Input.Held(Key.F2) ? 1
                : 0;
            tekerve = direction * tekeresSpeed * Time.Step * tekeresHelp;
            tekeres += tekerve;
        }
        if (m.sleeping)
        {
            tekerve = Time.Step * m.sleepTimeInGame / m.sleepRealTime * 0.5f;
            tekeres += tekerve;
        }
    }

    void Tick()
    {
        float wound = Time.Now + tekeres;
        t = wound - startTime;
        if (t < 0)
            startTime = wound - (dt + nt);
        else if (t > dt + nt)
            startTime = wound;
        currentTime = Maths.InverseLerp(0, dt + nt, t);
    }

    /// <summary>Returns whether the street lamps should be on.</summary>
    bool ChooseDayPart()
    {
        if (t > dt)
            Este();
        else if (t > dt - et)
            Esteledik();
        else if (t > rt)
            Nappal();
        else
            Reggeledik();
        return ByPart(lerp < 0.5f, false, lerp > 0.5f, true);
    }

    void Reggeledik() => Enter(ref reggeledik, 0, rt);

    void Nappal() => Enter(ref nappal, rt, dt - et);

    void Esteledik() => Enter(ref esteledik, dt - et, dt);

    void Este() => Enter(ref este, dt, dt + nt);

    void Enter(ref bool part, float from, float to)
    {
        reggeledik = nappal = esteledik = este = false;
        part = true;
        if (!stop)
            lerp = Maths.InverseLerp(from, to, t);
    }

    T ByPart<T>(T dawn, T day, T dusk, T night) =>
        reggeledik ? dawn
        : nappal ? day
        : este ? night
        : dusk;

    public void SetStartTime(float _time) => tekeres = _time;

    /// <summary>Jumps to the host's clock. A time that no clock could show is dropped.</summary>
    public void SetHostTime(float time)
    {
        float cycle = dt + nt;
        if (!float.IsFinite(time) || time < -cycle || time > 2 * cycle)
            return;
        tekeres += time - t;
        t = time;
    }

    IEnumerator<Wait> multiSyncTime()
    {
        syncRunning = true;
        while (m.multi && sns.s.lobby.isServer)
        {
            sns.s.SendTime(t);
            yield return Wait.Seconds(SyncSeconds);
        }
        syncRunning = false;
    }

    IEnumerator<Wait> SetBiome()
    {
        // The first look is taken as soon as there is ground, so that a desert game does not open under a green sky.
        yield return Wait.NextFrame;
        while (Enabled)
        {
            if (TerrainGenerator.TG != null)
            {
                CurrentColor = TerrainGenerator.TG.GetTerrainColor(m.player.Node.Position, true);
                CurrentBiome = TerrainGenerator.BiomeOf(CurrentColor);
            }
            var tint = LerpColor(skyColors);
            if ((uint)selectedSandStorm < sandStorms.Count)
                tint = Colour.Lerp(tint, sandStorms[selectedSandStorm].skyColor, inSandStorm);
            Atmosphere.Sky?.Set("_SkyTint", tint);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>Blends a table of desert, winter and grass by the biome under the player.</summary>
    public float LerpFloat(float[] floats) =>
        Maths.Lerp(Maths.Lerp(floats[2], floats[0], CurrentColor.R), floats[1], CurrentColor.B);

    public Colour LerpColor(Colour[] cols) =>
        Colour.Lerp(Colour.Lerp(cols[2], cols[0], CurrentColor.R), cols[1], CurrentColor.B);

    /// <summary>From A to B over the first half of V, and on to C over the second.</summary>
    public static float Lerp3(float A, float B, float C, float V) =>
        V < 0.5f ? Maths.Lerp(A, B, 2 * V) : Maths.Lerp(B, C, 2 * V - 1);
}
