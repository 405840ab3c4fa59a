using SDL;
using static SDL.SDL3;

namespace Dustway.Engine;

/// <summary>Feeds the mix to the default sound device from a thread of its own, whatever the frames are doing.</summary>
static unsafe class SoundDevice
{
    const string Gone = "The sound device is gone, so the game runs silent.";
    const int BlockFrames = 480;

    // The queue rides out a garbage collection, and is still too short to be noticed as lag.
    const int QueuedBytes = Mixer.SampleRate * 60 / 1000 * 2 * sizeof(float);
    const int StalledMilliseconds = 2000;

    static SDL_AudioStream* stream;
    static Thread? feeder;
    static volatile bool feeding;

    // Set once the loss is told, so that an unplugging and the stall that follows it make one line between them.
    static int toldGone;

    public static bool IsOpen => feeding;

    /// <summary>Opens the device. Without one it says so once, and the game runs silent.</summary>
    public static void Open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = Mixer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream == null || !SDL_ResumeAudioStreamDevice(stream))
        {
            Log.Warning($"No sound device, so the game runs silent: {SDL_GetError()}");
            return;
        }
        (feeding, toldGone) = (true, 0);
        feeder = new Thread(Feed)
        {
            IsBackground = true,
            Name = "Sound mixer",
            Priority = ThreadPriority.Highest,
        };
        feeder.Start();
        ClipMaker.Start();
    }

    /// <summary>Hears that a device was unplugged. The stream moves by itself to any other, or to the next to come.</summary>
    public static void NoteRemoval()
    {
        int left;
        SDL_free(SDL_GetAudioPlaybackDevices(&left));
        if (feeding && left == 0)
            TellGone();
    }

    public static void Close()
    {
        feeding = false;
        feeder?.Join();
        feeder = null;
        if (stream == null)
            return;
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        stream = null;
    }

    static void Feed()
    {
        const int NapMilliseconds = 4;
        var block = stackalloc Vector2[BlockFrames];
        for (int idle = 0; feeding; )
        {
            int queued = SDL_GetAudioStreamQueued(stream);
            bool working;
            if (queued < QueuedBytes)
            {
                idle = 0;
                Mixer.Mix(new Span<Vector2>(block, BlockFrames));
                working = queued >= 0 && SDL_PutAudioStreamData(stream, (nint)block, BlockFrames * sizeof(Vector2));
            }
            else
            {
                Thread.Sleep(NapMilliseconds);
                working = (idle += NapMilliseconds) < StalledMilliseconds;
            }
            if (!working)
            {
                TellGone();
                feeding = false;
            }
        }
    }

    static void TellGone()
    {
        if (Interlocked.Exchange(ref toldGone, 1) == 0)
            Log.Warning(Gone);
    }
}
