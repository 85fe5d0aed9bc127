namespace Flagstrife.Engine.Sound;

/// <summary>
/// One play of a clip as the game sees it. It keeps time by the engine's clock, so the game behaves the same
/// with and without speakers; a <see cref="MixerChannel"/> is its audible side.
/// </summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volumeScale, float delay)
{
    private float _delayLeft = delay;
    private bool _hasStarted;
    private MixerChannel? _channel;

    public AudioSource Source => source;
    public float Time { get; private set; }
    public bool HasEnded { get; private set; }

    public void Advance(float seconds)
    {
        if (source.IsPaused || HasEnded)
            return;
        if (!_hasStarted)
        {
            _delayLeft -= seconds;
            _hasStarted = _delayLeft <= 0f;
            return;
        }

        Time += seconds * MathF.Max(source.Pitch, 0f);
        if (source.Repeats(this))
            Time %= clip.Length;
        else if (Time >= clip.Length)
        {
            // The speakers run a little behind: the channel is left to finish by itself.
            _channel?.Loops = false;
            End();
        }
    }

    /// <summary>Hands the source's present settings to the mixer.</summary>
    public void Steer(Mixer mixer, AudioListener? listener, float masterVolume)
    {
        clip.Prepare();
        if (!_hasStarted)
            return;
        var isNew = _channel is null;
        _channel ??= new MixerChannel(clip);
        _channel.Gains = source.GainsFor(listener) * volumeScale * masterVolume;
        _channel.Pitch = source.IsPaused ? 0f : MathF.Max(source.Pitch, 0f);
        _channel.Loops = source.Repeats(this);
        if (isNew)
            mixer.Add(_channel);
    }

    public void Stop()
    {
        _channel?.IsStopped = true;
        End();
    }

    private void End()
    {
        if (HasEnded)
            return;
        HasEnded = true;
        source.OnVoiceEnded(this);
    }
}
