namespace Flagstrife.Engine.Sound;

/// <summary>
/// Sound that arrives as it plays, such as a voice: mono samples at <see cref="Microphone.SampleRate"/>, written by the
/// game and read by the mixer. It keeps at most half a second, dropping the oldest, so that a late reader catches up.
/// </summary>
public sealed class LiveSound : IMixerInput
{
    private const int Capacity = Microphone.SampleRate / 2;
    private const float Step = (float)Microphone.SampleRate / AudioClip.SampleRate;

    private readonly float[] _ring = new float[Capacity];
    private readonly Lock _lock = new();
    private int _start;
    private int _count;
    private float _position;
    private bool _isClosed;
    private bool _isPlaying;

    /// <summary>From 0 to 1, taken as the mixer reads. The listener's volume is not applied: include it here.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Samples waiting to be heard.</summary>
    public int Buffered
    {
        get
        {
            lock (_lock)
                return _count;
        }
    }

    /// <summary>Starts reading into the speakers, if any are connected. Idle until then.</summary>
    public void Play()
    {
        if (_isPlaying || Runtime.Get<SoundSystem>().Mixer is not { } mixer)
            return;
        _isPlaying = true;
        mixer.Add(this);
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        lock (_lock)
        {
            foreach (var sample in samples)
            {
                _ring[(_start + _count) % Capacity] = sample;
                if (_count < Capacity)
                    _count++;
                else
                    _start = (_start + 1) % Capacity;
            }
        }
    }

    /// <summary>Ends the sound: the mixer lets it go.</summary>
    public void Close() => _isClosed = true;

    bool IMixerInput.MixInto(Span<Vector2> output)
    {
        if (_isClosed)
            return false;
        var volume = Math.Clamp(Volume, 0f, 1f);
        lock (_lock)
        {
            foreach (ref var mixed in output)
            {
                if (_count < 2)
                    break;
                var index = (int)_position;
                var (a, b) = (_ring[(_start + index) % Capacity], _ring[(_start + index + 1) % Capacity]);
                mixed += new Vector2(a + (b - a) * (_position - index)) * volume;
                _position += Step;
                var done = Math.Min((int)_position, _count - 1);
                (_start, _count, _position) = ((_start + done) % Capacity, _count - done, _position - done);
            }
        }
        return true;
    }
}
