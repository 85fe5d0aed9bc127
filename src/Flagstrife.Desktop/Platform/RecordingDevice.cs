/*
 * Records through one SDL stream, created by the first Open and kept until Dispose. Close only
 * pauses it, so a later Open resumes the same stream instead of opening the device again. Read
 * hands over what has arrived so far and does not wait for more.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Sound;
using SDL;
using static SDL.SDL3;

namespace Flagstrife.Desktop.Platform;

/// <summary>The default microphone, opened only while the game records, read as mono floats at the voice rate.</summary>
internal sealed unsafe class RecordingDevice : IMicrophone, IDisposable
{
    private SDL_AudioStream* _stream;
    private bool _hasFailed;

    public bool Open()
    {
        if (_stream is null && !_hasFailed)
        {
            var format = new SDL_AudioSpec
            {
                format = SDL_AudioFormat.SDL_AUDIO_F32LE,
                channels = 1,
                freq = Microphone.SampleRate,
            };
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
            if (_stream is null)
            {
                // Asking again each match would only fail again.
                _hasFailed = true;
                Log.Warning($"No microphone could be opened ({SDL_GetError()}).");
            }
        }
        if (_stream is null)
            return false;
        // Drops what an earlier recording left unread, so that the new one does not begin with old
        // sound.
        SDL_ClearAudioStream(_stream);
        return SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Close()
    {
        if (_stream is not null)
            SDL_PauseAudioStreamDevice(_stream);
    }

    public int Read(Span<float> samples)
    {
        if (_stream is null || samples.IsEmpty)
            return 0;
        fixed (float* into = samples)
        {
            var bytes = SDL_GetAudioStreamData(_stream, (nint)into, samples.Length * sizeof(float));
            // SDL counts in bytes, so 1920 bytes are 480 samples. Its -1 for a failure comes out
            // as 0, just like having no data yet.
            return bytes > 0 ? bytes / sizeof(float) : 0;
        }
    }

    public void Dispose()
    {
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        _stream = null;
    }
}
