namespace Dustway.Game;

/// <summary>The body's noises in numbered groups, so that one player can tell the others which to play.</summary>
public sealed class soundMainScript : Component
{
    public static soundMainScript s;

    /// <summary>By <see cref="soundenum"/>.</summary>
    public audios[] clips = [];

    public SoundClip GetClip(soundenum _soundenum, int _clip) => clips[(int)_soundenum].clips[_clip];

    public int GetLength(soundenum _soundenum) => clips[(int)_soundenum].clips.Length;

    /// <summary>Plays what another player asks for, unless it is not in the table or makes no sense.</summary>
    public void PlaySound(Vector3 _pos, soundenum _soundenum, int _clip, float _volume, float _pitch, int _priority)
    {
        bool known = (uint)_soundenum < clips.Length && (uint)_clip < GetLength(_soundenum);
        if (known && _pos.Finite && float.IsFinite(_volume) && float.IsFinite(_pitch))
            mainscript.PlayClipAtPoint(
                GetClip(_soundenum, _clip),
                _pos,
                _volume,
                pitch: _pitch,
                priority: (byte)_priority
            );
    }

    protected override void OnCreate() => s = this;

    public sealed class audios
    {
        public SoundClip[] clips = [];
    }
}
