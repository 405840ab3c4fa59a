using SDL;
using static SDL.SDL3;

namespace Dustway.Engine;

/// <summary>The default recording device, open only for as long as this object lives.</summary>
sealed unsafe class Microphone : IDisposable
{
    readonly SDL_AudioStream* stream;

    public Microphone(int rate)
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_S16LE,
            channels = 1,
            freq = rate,
        };
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) != 0)
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        if (stream != null)
            SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Takes what has been recorded, and returns the number of samples. Without a device there are none.</summary>
    public int Read(Span<short> samples)
    {
        fixed (short* into = samples)
            return stream == null ? 0 : Math.Max(0, SDL_GetAudioStreamData(stream, (nint)into, samples.Length * 2)) / 2;
    }

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
    }
}
