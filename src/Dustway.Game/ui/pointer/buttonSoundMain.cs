/*
 * Turns a button event into one sound: a static call names a button type, a selector takes that
 * type's switch, clips and volume for the event, and Play draws a clip and a pitch at random. The
 * calls reach the scene through s, which the instance sets on creation, so callers need no
 * reference to it. With no instance, no source, the event switched off or no clips, nothing
 * sounds.
 */
namespace Dustway.Game;

/// <summary>Plays the clicks and hover sounds of every control in the scene.</summary>
public sealed class buttonSoundMain : Component
{
    public enum buttonTypes
    {
        def,
        news,
        tape,
    }

    /// <summary>The sounds of one type of button. "T" stands for touch: the pointer coming and going.</summary>
    public sealed class soundTypes
    {
        public float volume,
            volumeT;
        public bool playSoundDown,
            playSoundUp,
            playTouchSoundDown,
            playTouchSoundUp;
        public SoundClip[] soundDown = [],
            soundUp = [],
            soundTDown = [],
            soundTUp = [];
    }

    public static buttonSoundMain s;

    public SoundSource Source;
    public float minPitch,
        maxPitch;

    /// <summary>By <see cref="buttonTypes"/>.</summary>
    public soundTypes[] sounds = [];

    public static void SoundDown(buttonTypes _type) =>
        Play(_type, static set => (set.playSoundDown, set.soundDown, set.volume));

    public static void SoundUp(buttonTypes _type) =>
        Play(_type, static set => (set.playSoundUp, set.soundUp, set.volume));

    public static void SoundTDown(buttonTypes _type) =>
        Play(_type, static set => (set.playTouchSoundDown, set.soundTDown, set.volumeT));

    public static void SoundTUp(buttonTypes _type) =>
        Play(_type, static set => (set.playTouchSoundUp, set.soundTUp, set.volumeT));

    protected override void OnCreate() => s = this;

    static void Play(buttonTypes type, Func<soundTypes, (bool On, SoundClip[] Clips, float Volume)> choose)
    {
        if (s == null || s.Source == null)
            return;
        // The enum's number is the index, so sounds needs an entry for each type in declared
        // order: tape reads sounds[2], and a shorter array throws.
        var (on, clips, volume) = choose(s.sounds[(int)type]);
        if (!on || clips.Length == 0)
            return;
        s.Source.Pitch = Dice.Range(s.minPitch, s.maxPitch);
        s.Source.PlayOnce(Dice.Pick(clips), volume);
    }
}
