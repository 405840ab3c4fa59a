namespace Dustway.Game;

public sealed partial class mainscript
{
    /// <summary>A radio station. It broadcasts music and talk by turns on its own clock, whether or not anyone listens.</summary>
    public sealed class radioCH
    {
        public string name = "";

        /// <summary>Its frequency.</summary>
        public float FR;

        /// <summary>It plays the player's own music.</summary>
        public bool custom;
        public List<SoundClip> music = [],
            talk = [];

        /// <summary>For each clip; missing or 0 counts as 1.</summary>
        public List<float> musicVolume = [],
            talkVolume = [];

        /// <summary>For each clip: the only time of year at which it is played.</summary>
        public List<holiday> musicHoliday = [],
            talkHoliday = [];
        public SoundClip? currentClip;
        public float currentVolume = 1;
        public float startTime;

        /// <summary>Seconds of the clip that have been played.</summary>
        public float cTime;
        public float cMaxTime;

        /// <summary>What has not been played in this cycle.</summary>
        public List<int> avaiableMusic = [],
            avaiableTalk = [];

        /// <summary>Music was picked last, so talk is next.</summary>
        public bool Bmusic;

        /// <summary>Which clock <see cref="startTime"/> is on: a client's stations run on in its pause menu.</summary>
        bool onRealTime;

        float Clock => onRealTime ? Time.RealNow : Time.Now;

        /// <summary>Puts the next clip on air; false if none has started, as while a custom song loads.</summary>
        public bool AdvanceRadio()
        {
            if (custom)
            {
                AskForCustomSong();
                return false;
            }
            if (talk.Count > 0 && (Bmusic || music.Count == 0))
                return SelectRandomTalk();
            return music.Count > 0 && SelectRandomMusic();
        }

        public bool SelectRandomMusic()
        {
            Bmusic = true;
            if (avaiableMusic.Count == 0)
                ResetMusics();
            return Draw(avaiableMusic, music, musicVolume);
        }

        public bool SelectRandomTalk()
        {
            Bmusic = false;
            if (avaiableTalk.Count == 0)
                ResetTalks();
            return Draw(avaiableTalk, talk, talkVolume);
        }

        public void ResetMusics() => Refill(avaiableMusic, music.Count, musicHoliday);

        public void ResetTalks() => Refill(avaiableTalk, talk.Count, talkHoliday);

        /// <summary>The clip's number between players: talk first, then music; -1 for none of the station's own.</summary>
        public int GetCurrentIndex()
        {
            if (currentClip == null)
                return -1;
            int asMusic = music.IndexOf(currentClip);
            int asTalk = talk.IndexOf(currentClip);
            return asTalk >= 0 || asMusic < 0 ? asTalk : talk.Count + asMusic;
        }

        /// <summary>Takes entry <paramref name="i"/> of what the host's stations are playing.</summary>
        public void UpdFromMulti(int i, int[] clips, float[] times)
        {
            if (custom || clips[i] < 0 || i >= times.Length || times[i] < 0 || !float.IsFinite(times[i]))
                return;
            int index = clips[i];
            if (index < talk.Count)
                Select(talk, talkVolume, index, isMusic: false);
            else if (index - talk.Count < music.Count)
                Select(music, musicVolume, index - talk.Count, isMusic: true);
            if (currentClip == null)
                return;
            onRealTime = true;
            PutOnAir(currentClip, times[i]);
        }

        public void PutOnAir(SoundClip clip, float seconds = 0) =>
            (currentClip, cTime, startTime, cMaxTime) = (clip, seconds, Clock - seconds, clip.Length);

        /// <summary>Moves the play time on by one of the two clocks, carrying it over if the clock has changed.</summary>
        internal void KeepTime(bool realTime)
        {
            if (onRealTime != realTime)
            {
                onRealTime = realTime;
                startTime = Clock - cTime;
            }
            if (realTime || (currentClip != null && cTime < currentClip.Length))
                cTime = Clock - startTime;
        }

        static void Refill(List<int> pool, int clips, List<holiday> holidays)
        {
            pool.Clear();
            for (int i = 0; i < clips; i++)
                if (i >= holidays.Count || holidays[i] == holiday.none || CheckHoliday(holidays[i]))
                    pool.Add(i);
        }

        static void AskForCustomSong()
        {
            var settings = settingsscript.s.S;
            if (!settings.BCustomRadio)
                return;
            try
            {
                M.customRadio.LoadRandomSong();
            }
            catch (SystemException)
            {
                Log.Note("CLOG can't load custom song, no idea why, path: " + settings.SCustomRadioPath);
            }
        }

        bool Draw(List<int> pool, List<SoundClip> clips, List<float> volumes)
        {
            if (pool.Count == 0)
                return false;
            int index = Dice.Pick(pool);
            pool.Remove(index);
            Select(clips, volumes, index, Bmusic);
            PutOnAir(clips[index]);
            return true;
        }

        void Select(List<SoundClip> clips, List<float> volumes, int index, bool isMusic)
        {
            (currentClip, Bmusic) = (clips[index], isMusic);
            currentVolume = index < volumes.Count && volumes[index] != 0 ? volumes[index] : 1;
        }
    }
}
