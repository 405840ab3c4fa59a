/*
 * Each frame VoiceChatUpdate works out from the setting and the key whether this player is
 * talking, then either sends the captured chunk through sns.SVoice or stops the capture. A chunk
 * from another member enters at VoiceChatReceive, which passes it to syncplayer, and
 * AudioFromBytes turns compressed bytes into a playing clip. The two flags carry the state from
 * one frame to the next.
 */
namespace Dustway.Game;

// Voice chat: captured here, sent to everyone, and played on the speaker's avatar.
public sealed partial class snl
{
    const int sampleRate = 22050;

    static readonly byte[] voiceBytes = new byte[1024];

    public bool voiceChatting,
        lastVoiceChatting;
    public Node GMicrophone;

    public void VoiceChatReceive(ulong _id, byte[] _bytes, int _currentSize)
    {
        if (!settings.BVoiceChat)
            return;
        var read = new PacketReader(_bytes, _currentSize);
        sns.s.syncplayer.Voice(_id, read.Take(read.Count(1)));
    }

    /// <summary>Replaces the speaker's clip with this chunk, padded to a second, and plays it from the start.</summary>
    public void AudioFromBytes(SoundSource SSource, ReadOnlySpan<byte> _compressedBytes)
    {
        var decoded = new short[sampleRate];
        Voice.Decompress(_compressedBytes, decoded, sampleRate, out _);
        var replaced = SSource.Clip;
        // Dividing by 32768 maps the samples to -1 up to just under 1: 16384 becomes 0.5.
        SSource.Clip = SoundClip.FromSamples(
            Dice.Range(100, 1_000_000).ToString(),
            Array.ConvertAll(decoded, sample => sample / 32768f),
            sampleRate
        );
        SSource.Play();
        if (replaced != null)
            replaced.Free();
    }

    void VoiceChatUpdate()
    {
        var available = settings.BVoiceChat && !InMainMenu() && mainscript.M != null && mainscript.M.multi;
        // Toggle mode keeps its state in voiceChatting itself: a key press while talking gives
        // true ^ true = false, no press leaves it as it was, and an unavailable chat resets it to
        // off.
        voiceChatting =
            available
            && settings.voiceChat switch
            {
                voiceChatSetting.pushToTalk => inputscript.i.GetKey(inputscript.IN.voicechat) && !FieldTakesText,
                voiceChatSetting.toggle => voiceChatting
                    ^ (inputscript.i.GetKeyDown(inputscript.IN.voicechat) && !FieldTakesText),
                _ => true,
            };
        GMicrophone.Active = voiceChatting && HudShown;
        if (voiceChatting)
            VoiceChatSend();
        else
            Voice.Stop();
        // Set after sending, because VoiceChatSend starts the capture only on a frame where this
        // is still false.
        lastVoiceChatting = voiceChatting;
    }

    void VoiceChatSend()
    {
        if (!lastVoiceChatting)
            Voice.Start();
        // Fetch runs only when Available gives Ok; NoData ends the attempt without a log line.
        if (
            Succeeded(Voice.Available(out _), "Voice Chat Error0: ")
            && Succeeded(Voice.Fetch(voiceBytes, out var written), "Voice Chat Error: ")
        )
            sns.s.SVoice(voiceBytes, written);
    }

    static bool Succeeded(VoiceResult result, string logPrefix)
    {
        if (result is not (VoiceResult.Ok or VoiceResult.NoData))
            Log.Note(logPrefix + result);
        return result == VoiceResult.Ok;
    }
}
