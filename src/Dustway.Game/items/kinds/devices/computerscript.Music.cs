/*
 * Plays looping voices while keys are held, one voice per pitch in sounds. StartMusic enters the
 * mode; PlayKeys then reads the keyboard, starts or stops each semitone in the selected octave,
 * and handles octave changes and the exit. Pitch is the key for both starting and stopping, so the
 * two must compute it alike.
 */
namespace Dustway.Game;

// The music mode, in which the keys are an organ.
public sealed partial class computerscript
{
    const int HighestOctave = 9;

    public float musicVolume,
        pitchDifferenceChance,
        pitchDifference;

    /// <summary>A loop of middle C.</summary>
    public SoundClip musicClip;
    public SoundGroup? musicGroup;
    public bool musicMode;
    public int musicSelectedOctave;

    /// <summary>The notes that sound, by pitch.</summary>
    [NotCopied]
    public readonly Dictionary<float, SoundSource> sounds = [];

    public void PlayNote(int note, int octave)
    {
        // The key is the pure pitch; detuning touches only the voice, so StopNote can find it
        // again. Note 12 in octave 4 and note 0 in octave 5 both give 2 and share a voice.
        float pitch = Notes.Pitch(note, octave);
        if (!sounds.TryGetValue(pitch, out var voice))
            sounds[pitch] = voice = Node.Add(
                new SoundSource
                {
                    Clip = musicClip,
                    Volume = musicVolume,
                    Loop = true,
                    Group = musicGroup,
                }
            );
        voice.Pitch = pitch + Notes.Detune(pitchDifferenceChance, pitchDifference);
        voice.KeepPlaying(true);
    }

    public void StopNote(int note, int octave)
    {
        if (sounds.Remove(Notes.Pitch(note, octave), out var voice))
            voice.Destroy();
    }

    public void StopAllNote()
    {
        foreach (var voice in sounds.Values)
            voice.Destroy();
        // Without this, PlayNote would find a destroyed voice and try to play it.
        sounds.Clear();
    }

    void StartMusic()
    {
        musicMode = true;
        WriteLn("Started music mode");
        WriteLn("Play: qwerty...");
        WriteLn("Higher octave: S");
        WriteLn("Lower octave: A");
        WriteLn("Exit music mode: X");
        SelectOctave(Notes.MiddleOctave);
    }

    void PlayKeys()
    {
        // Keys are gathered into bits first because Y and Z both mean semitone 9: handled key by
        // key, the idle one would stop the note that the other holds.
        int held = 0;
        foreach (var (key, semitone) in Notes.Keyboard)
            held |= Input.Held(key) ? 1 << semitone : 0;
        // Takes the last entry of Keyboard as the highest semitone, so the table has to end with
        // it.
        for (int semitone = 0; semitone <= Notes.Keyboard[^1].Semitone; semitone++)
        {
            if ((held >> semitone & 1) == 1)
                PlayNote(semitone, musicSelectedOctave);
            else
                StopNote(semitone, musicSelectedOctave);
        }
        if (Input.Pressed(Key.A))
            SelectOctave(musicSelectedOctave - 1);
        if (Input.Pressed(Key.S))
            SelectOctave(musicSelectedOctave + 1);
        if (!Input.Pressed(Key.X))
            return;
        StopAllNote();
        musicMode = false;
        WriteLn2("Ready.");
    }

    void SelectOctave(int octave)
    {
        // Voices stop before the octave changes, because StopNote looks only in the selected
        // octave and would leave the old ones looping.
        StopAllNote();
        musicSelectedOctave = Math.Clamp(octave, 0, HighestOctave);
        WriteLn("Octave: " + musicSelectedOctave);
    }
}
