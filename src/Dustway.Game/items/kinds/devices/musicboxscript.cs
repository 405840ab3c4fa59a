namespace Dustway.Game;

/// <summary>A music box, which plays its tune forwards or backwards as fast as its crank is turned.</summary>
public sealed class musicboxscript : Component
{
    public sealed class noteinprogram(float time, string text)
    {
        public float timeToPlay = time;
        public string note = text;

        /// <summary>The play head is past it.</summary>
        public bool timeBigger;
    }

    /// <summary>A part that turns with the crank, so many degrees per unit of the tune's time.</summary>
    public sealed class rot
    {
        public Node T;
        public Vector3 axis;
        public float speed;
    }

    const string FileName = "musicbox.txt";

    /// <summary>The names of the semitones of an octave, from C.</summary>
    const string Scale = "c d ef g a b";

    /// <summary>Seconds without motion after which the hand counts as let go, so that its next motion starts afresh.
    /// Shorter pauses keep the last direction: a mouse reports less often than a fast game draws.</summary>
    const float RestSeconds = 0.1f;

    public List<noteinprogram> notes = [];
    public rot[] rots = [];
    public usablescript use;

    /// <summary>Seconds of the tune played per degree that the direction of the hand's motion turns.</summary>
    public float sensModifier;

    /// <summary>Seconds of the tune a second in this frame: the turn of this frame over its length.</summary>
    public float playSpeed;
    public float currentTime;

    /// <summary>The length of one step of the tune.</summary>
    public float pauseTime;
    public bool readFromFile;

    /// <summary>Each line is one voice.</summary>
    public List<string> defprogram = [],
        program = [];

    /// <summary>The keyboard plays it too.</summary>
    public bool key;

    /// <summary>Middle C.</summary>
    public SoundClip clip;
    public SoundGroup? group;
    public float volume,
        pitchDifference,
        pitchDifferenceChance;

    /// <summary>The direction of the hand's last motion, and how long it has rested since.</summary>
    Vector2 lastM;
    float stillSeconds;

    /// <summary>A letter, then a sharp or flat and an octave in either order. A "0" is a rest.</summary>
    public void PlayNote(string text)
    {
        if (text.StartsWith('0'))
            return;
        char name = text.Length == 0 ? 'c' : char.ToLowerInvariant(text[0]);
        int note = Math.Max(0, Scale.IndexOf(name == 'h' ? 'b' : name));
        int octave = Notes.MiddleOctave;
        for (int index = 1; index < Math.Min(3, text.Length); index++)
        {
            if (text[index] is '#' or 'b')
                note += text[index] == '#' ? 1 : -1;
            else if (char.IsAsciiDigit(text[index]))
                octave = text[index] - '0';
        }
        PlayNote(note, octave);
    }

    public void PlayNote(int note, int octave)
    {
        float pitch = Notes.Pitch(note, octave) + Notes.Detune(pitchDifferenceChance, pitchDifference);
        var voice = Node.Add(
            new SoundSource
            {
                Clip = clip,
                Volume = volume,
                Pitch = pitch,
                Group = group,
            }
        );
        voice.Play();
        voice.Destroy(clip.Length);
    }

    protected override void OnCreate()
    {
        program = readFromFile ? ReadFile() : defprogram;
        foreach (string line in program)
            LayOut(line);
    }

    protected override void OnFrame()
    {
        if (key)
            foreach (var (button, semitone) in Notes.Keyboard)
                if (Input.Pressed(button))
                    PlayNote(semitone, Notes.MiddleOctave);

        Vector2 currentM = new(use.lastRotX, use.lastRotY);
        use.lastRotX = use.lastRotY = 0;
        if (currentM == Vector2.Zero)
        {
            playSpeed = 0;
            stillSeconds += Time.Delta;
            if (stillSeconds > RestSeconds)
                lastM = Vector2.Zero;
            return;
        }
        float turned = Vector3.SignedAngle(new(lastM, 0), new(currentM, 0), Vector3.UnitZ);
        (lastM, stillSeconds) = (currentM, 0);
        playSpeed = Time.Delta > 0 ? turned * sensModifier / Time.Delta : 0;
        if (playSpeed != 0 && notes.Count > 0)
            Advance(playSpeed * Time.Delta);
    }

    void Advance(float time)
    {
        currentTime += time;
        foreach (var note in notes)
            if (note.timeBigger != currentTime > note.timeToPlay)
                PlayNote(note.note);
        if (currentTime > notes[^1].timeToPlay)
            currentTime = 0;
        else if (currentTime < 0)
            currentTime = notes[^1].timeToPlay;
        foreach (var note in notes)
            note.timeBigger = currentTime > note.timeToPlay;
        foreach (var part in rots)
            part.T.Spin(part.axis, time * part.speed);
    }

    List<string> ReadFile()
    {
        try
        {
            var lines = File.ReadAllLines(Path.Combine(Platform.AppFolder, FileName));
            return [.. lines.Where(line => line.Length > 0 && line[0] != '/')];
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return defprogram;
        }
    }

    /// <summary>Notes are parted by blanks or bars. The last character of any longer than one is its length.</summary>
    void LayOut(string line)
    {
        float currentTimeSoFar = 0;
        for (int read = 0; read < line.Length; read++)
        {
            while (read < line.Length && line[read] == ' ')
                read++;
            int start = read;
            while (read < line.Length && line[read] is not (' ' or '|'))
                read++;
            string token = line[start..read];
            int steps = token.Length >= 2 && token[^1] is >= '2' and <= '9' ? token[^1] - '0' : 1;
            notes.Add(new(currentTimeSoFar, token.Length >= 2 ? token[..^1] : token));
            currentTimeSoFar += pauseTime * steps;
        }
    }
}
