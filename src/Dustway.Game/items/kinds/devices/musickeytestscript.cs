namespace Dustway.Game;

/// <summary>Plays one sound at the pitches of the keyboard's top rows, to try it as an instrument.</summary>
public sealed class musickeytestscript : Component
{
    static readonly (Key Key, int Semitone)[] Keys =
    [
        (Key.Alpha0, -2),
        (Key.Alpha1, -1),
        .. Notes.Keyboard.Where(note => note.Key is not (Key.Z or Key.Alpha0)),
        (Key.K, 17),
        (Key.L, 19),
    ];

    public SoundSource source;

    protected override void OnFrame()
    {
        foreach (var (key, semitone) in Keys)
        {
            if (!Input.Pressed(key))
                continue;
            source.Pitch = Notes.Pitch(semitone);
            source.PlayOnce(source.Clip);
        }
    }
}
