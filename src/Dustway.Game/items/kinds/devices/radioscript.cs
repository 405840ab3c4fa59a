/*
 * Each frame turns the notches of the knobs into a volume and a tuning, and from these sets the
 * loudness of three sources: static, the nearest station and the next nearest. UpdValues must
 * follow a change of tuning or band, since FR, by which stations are found, is worked out only
 * there. ON is what the player chose; sound and lights also need enough power, so the radio comes
 * back by itself when power returns. Stations keep their own time in mainscript, and the sources
 * are made to follow it.
 */
namespace Dustway.Game;

/// <summary>A radio receiver, which mixes the two nearest stations with static.</summary>
public sealed class radioscript : Component
{
    /// <summary>Seconds that it may drift from the broadcast before it jumps.</summary>
    const float MostDrift = 0.5f;
    const float OwnMusicVolume = 0.5f;

    public tosaveitemscript? tosave;
    public electronicsscript electronics;
    public bool ON;

    /// <summary>The volume knob, which is also the power switch; the tuning knob; the band switch.</summary>
    public usablescript Bvolume,
        Btune;
    public usablescript? BChangeAMFM;

    /// <summary>It is on AM.</summary>
    public bool amfm;
    public float AMmin,
        AMmax,
        AMStep,
        FMmin,
        FMmax,
        FMStep;

    /// <summary>The tuning, from 0 to 1 over the band, and the frequency that this makes.</summary>
    public float currentTeker,
        FR;

    /// <summary>The volume from 0 to 1, and its change per notch.</summary>
    public float v,
        vSpeed;

    /// <summary>The static, the nearest station and the next nearest.</summary>
    public SoundSource SS,
        SC,
        SC2;
    public SoundClip? Cturned;
    public float turnVolume;
    public float staticVolume,
        channelVolume,
        channelVolume2;

    /// <summary>The needle, and the ends of its travel.</summary>
    public Node TMutato,
        ST1,
        ST2;
    public Renderer RS,
        RMutato;
    public Material SOff,
        SOn,
        MutatoOff,
        MutatoOn;

    static mainscript M => mainscript.M;

    (float Min, float Max, float Step) Band => amfm ? (AMmin, AMmax, AMStep) : (FMmin, FMmax, FMStep);

    public void UpdValues(bool multiUpd)
    {
        // Rounds to a whole number of steps. On a band from 88 to 108 with a step of 0.5, a tuning
        // of 0.26 makes 93.2, which becomes 93.
        FR = Band.Step * MathF.Round(Maths.Lerp(Band.Min, Band.Max, currentTeker) / Band.Step);
        Bvolume.tuneValue = $"{ls.l.g(ls.w.volume)}: {v * 10:00}";
        Btune.tuneValue = amfm ? $"{ls.l.g(ls.w.am)} {FR:000}" : $"{ls.l.g(ls.w.fm)} {FR:00.0}";
        if (multiUpd && M.multi)
            SendMulti();
    }

    public void SendMulti()
    {
        if (tosave != null)
            sns.s.SRadio(tosave.idInSave, ON, v, currentTeker, amfm);
    }

    public void TurnRadio(bool on)
    {
        ON = on;
        // Silent until SetRadio mixes them again, so no source starts at a volume left from
        // before.
        SS.Volume = SC.Volume = SC2.Volume = 0;
        KeepPlaying(on);
        Click();
    }

    protected override void OnStart()
    {
        UpdValues(false);
        SS.Priority = SC.Priority = mainscript.AudioPriorities[5];
    }

    protected override void OnFrame()
    {
        if (Notch(Bvolume) is var louder and not 0)
            TurnVolume(louder);
        if (Notch(Btune) is var higher and not 0)
            Tune(higher);
        if (BChangeAMFM != null && BChangeAMFM.turned)
        {
            (BChangeAMFM.turned, amfm) = (false, !amfm);
            Click();
            UpdValues(true);
        }
        bool plays = ON && electronics.output > mainscript.lightTurnOffValue;
        // Clips and volumes are set before the sources are kept playing.
        if (plays)
            SetRadio();
        KeepPlaying(plays);
        RS.Dress(plays ? SOn : SOff);
        RMutato.Dress(plays ? MutatoOn : MutatoOff);
        TMutato.PlaceBetween(ST1, ST2, currentTeker);
    }

    static int Notch(usablescript knob)
    {
        // Reading a knob also resets it, so a notch counts once. Up and down together cancel out.
        int notch = (knob.tunedUp ? 1 : 0) - (knob.tunedDown ? 1 : 0);
        knob.TuneReset();
        return notch;
    }

    void TurnVolume(int notch)
    {
        // Rounded, so that as many notches down as up come to exactly nothing.
        v = Maths.Clamp01(MathF.Round(v + notch * vSpeed, 4));
        // Reaching zero switches it off, and only an upward notch switches it on. With a vSpeed of
        // 0.05, a notch down from 0.05 turns it off and the next one up turns it on.
        if (ON ? v == 0 : notch > 0 && v > 0)
            TurnRadio(!ON);
        UpdValues(true);
    }

    void Tune(int notch)
    {
        // One step as a share of the band, which must not have zero width. For 88 to 108 by 0.5 it
        // is 0.025: a notch up from 0.26 gives 0.285, which snaps to 0.275, or 93.5.
        float step = Band.Step / (Band.Max - Band.Min);
        currentTeker = step * MathF.Round(Maths.Clamp01(currentTeker + notch * step) / step);
        UpdValues(true);
    }

    void SetRadio()
    {
        var currentRadioCH = amfm ? M.radioChsAM : M.radioChs;
        var nearest = Nearest(currentRadioCH, except: null);
        var second = Nearest(currentRadioCH, except: nearest);
        (channelVolume, channelVolume2) = (Reception(nearest), Reception(second));
        // Static fills what the nearest station leaves; the second one does not lessen it.
        staticVolume = 1 - channelVolume;
        float volume = Maths.Clamp01(v);
        SS.Volume = volume * staticVolume;
        Follow(SC, nearest, volume * channelVolume, nearest?.currentVolume ?? 0);
        Follow(SC2, second, volume * channelVolume2, 1);
    }

    /// <summary>
    /// Of two equally near stations the earlier in the list wins. Null if there is no other
    /// station.
    /// </summary>
    mainscript.radioCH? Nearest(List<mainscript.radioCH> stations, mainscript.radioCH? except)
    {
        mainscript.radioCH? nearest = null;
        foreach (var station in stations)
            if (station != except && (nearest == null || Math.Abs(station.FR - FR) < Math.Abs(nearest.FR - FR)))
                nearest = station;
        return nearest;
    }

    /// <summary>
    /// Full on the station's own frequency, nothing at the band's tolerance away, and scaled by the
    /// power. With a tolerance of 2 and an output of 1, a station 0.5 off comes in at 0.75.
    /// </summary>
    float Reception(mainscript.radioCH? station) =>
        station == null
            ? 0
            : Maths.InverseLerp(amfm ? M.FRTAM : M.FRTFM, 0, Math.Abs(station.FR - FR)) * electronics.output;

    static void Follow(SoundSource source, mainscript.radioCH? station, float volume, float broadcastVolume)
    {
        source.Volume = station == null ? 0 : volume * (station.custom ? OwnMusicVolume : broadcastVolume);
        if (source.Clip != station?.currentClip)
            source.Clip = station?.currentClip;
        // Small drift is let be, to avoid a jump in the sound each frame. A station time past the
        // clip's end is held just short of that end.
        if (station?.currentClip is { } clip && Math.Abs(source.PlayPosition - station.cTime) > MostDrift)
            source.PlayPosition = station.cTime < clip.Length ? station.cTime : clip.Length - 0.1f;
    }

    void KeepPlaying(bool playing)
    {
        SS.KeepPlaying(playing);
        SC.KeepPlaying(playing);
        SC2.KeepPlaying(playing);
    }

    void Click() => mainscript.PlayClipAtPoint(Cturned, SS.Node.Position, turnVolume, randomPitch: true);
}
