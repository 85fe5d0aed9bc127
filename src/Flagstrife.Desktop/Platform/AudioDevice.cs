/*
 * Plays a Mixer's sound on SDL's default playback device. TryOpen starts the audio subsystem,
 * opens a stream bound to Feed and resumes it; after that SDL calls Feed when the stream wants
 * data, and Feed pulls blocks from the mixer. The mixer reaches this static callback through a
 * GCHandle, which has to stay allocated for as long as the stream exists.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Flagstrife.Engine;
using Flagstrife.Engine.Sound;
using SDL;
using static SDL.SDL3;

namespace Flagstrife.Desktop.Platform;

/// <summary>The default speakers, which pull their samples from a mixer on a thread of their own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int Channels = 2;

    /// <summary>About 6 ms.</summary>
    private const int BlockSamples = 256 * Channels;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixerHandle;

    private AudioDevice()
    {
        // The property initializer has already run, so the mixer exists before the handle is made
        // and before SDL can call Feed.
        _mixerHandle = new GCHandle<Mixer>(Mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Channels,
            freq = AudioClip.SampleRate,
        };
        _stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Feed,
            GCHandle<Mixer>.ToIntPtr(_mixerHandle)
        );
    }

    public Mixer Mixer { get; } = new();

    /// <summary>Null on a machine with no sound, where the game plays silently and says so in its log.</summary>
    public static AudioDevice? TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Silent();
        var device = new AudioDevice();
        if (device._stream is not null && SDL_ResumeAudioStreamDevice(device._stream))
        {
            Log.Info($"Sound plays through the {SDL_GetCurrentAudioDriver()} driver.");
            return device;
        }
        // Read SDL's error for the log first: the SDL calls in Dispose could replace it.
        var silent = Silent();
        device.Dispose();
        return silent;
    }

    private static AudioDevice? Silent()
    {
        Log.Warning($"No sound device could be opened, so the game plays silently ({SDL_GetError()}).");
        return null;
    }

    public void Dispose()
    {
        // The stream goes first, as Feed could otherwise run with a freed handle.
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixerHandle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int blockBytes = BlockSamples * sizeof(float);
        var mixer = GCHandle<Mixer>.FromIntPtr(mixerHandle).Target;
        var block = stackalloc float[BlockSamples];
        // Only whole blocks are sent, so the last one may overshoot. A block is 512 floats, or
        // 2048 bytes: a request for 3000 bytes gets two blocks, 4096 bytes, and the surplus waits
        // in the stream.
        for (; bytesWanted > 0; bytesWanted -= blockBytes)
        {
            mixer.Fill(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
