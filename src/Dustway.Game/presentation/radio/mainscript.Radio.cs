namespace Dustway.Game;

// The broadcasts. The host runs the stations and tells the others, who only keep time.
public sealed partial class mainscript
{
    /// <summary>A frame of one band's stations, on the host or alone.</summary>
    public void RADIO(List<radioCH> stations)
    {
        bool skip = rizseshusi && Input.Pressed(Key.F3);
        changedRadio = skip;
        foreach (var station in stations)
        {
            station.KeepTime(realTime: false);
            if (skip || station.currentClip == null || station.cTime >= station.currentClip.Length)
                changedRadio |= station.AdvanceRadio();
        }
        if (changedRadio)
            RadioChannelMultiplayerUpd();
    }

    /// <summary>A frame of one band's stations, on a client.</summary>
    public void RADIO2(List<radioCH> stations)
    {
        foreach (var station in stations)
            station.KeepTime(realTime: true);
    }

    /// <summary>As the host, tells everyone what each station plays and how far it is.</summary>
    public void RadioChannelMultiplayerUpd()
    {
        if (multi && isServerOrNoMulti())
            sns.s.SRadioChannel(ClipsOf(radioChs), TimesOf(radioChs), ClipsOf(radioChsAM), TimesOf(radioChsAM));

        static int[] ClipsOf(List<radioCH> stations) => [.. stations.Select(station => station.GetCurrentIndex())];
        static float[] TimesOf(List<radioCH> stations) => [.. stations.Select(station => station.cTime)];
    }

    /// <summary>Takes the host's word for what is on air. The host itself takes nobody's.</summary>
    public void RadioChannelFromMultiplayerUpd(int[] fmClips, float[] fmTimes, int[] amClips, float[] amTimes)
    {
        if (isServerOrNoMulti())
            return;
        Apply(radioChs, fmClips, fmTimes);
        Apply(radioChsAM, amClips, amTimes);

        static void Apply(List<radioCH> stations, int[] clips, float[] times)
        {
            for (int i = 0; i < stations.Count && i < clips.Length; i++)
                stations[i].UpdFromMulti(i, clips, times);
        }
    }
}
