using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Flagstrife.Engine.Sound;

/// <summary>Sums everything that is playing into one stereo stream at <see cref="AudioClip.SampleRate"/>.</summary>
public sealed class Mixer
{
    private const float Ceiling = 0.95f;

    /// <summary>The share of the way back to full volume that the limiter goes per sample: about 0.2 s in all.</summary>
    private const float LimiterRecovery = 5f / AudioClip.SampleRate;

    private readonly ConcurrentQueue<IMixerInput> _arrivals = new();
    private readonly List<IMixerInput> _channels = [];
    private float _limiterGain = 1f;

    /// <summary>Writes the next samples, left and right in turn. Called by the audio device, on its own thread.</summary>
    public void Fill(Span<float> interleaved)
    {
        var output = MemoryMarshal.Cast<float, Vector2>(interleaved);
        output.Clear();
        while (_arrivals.TryDequeue(out var channel))
            _channels.Add(channel);
        for (var i = _channels.Count - 1; i >= 0; i--)
        {
            if (!_channels[i].MixInto(output))
                _channels.RemoveAt(i);
        }
        Limit(output);
    }

    internal void Add(IMixerInput channel) => _arrivals.Enqueue(channel);

    private void Limit(Span<Vector2> output)
    {
        foreach (ref var frame in output)
        {
            _limiterGain += (1f - _limiterGain) * LimiterRecovery;
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            if (peak * _limiterGain > Ceiling)
                _limiterGain = Ceiling / peak;
            frame *= _limiterGain;
        }
    }
}

/// <summary>Something that the mixer reads on the audio thread.</summary>
internal interface IMixerInput
{
    /// <summary>Adds the next block to the output. False once there is nothing more to come.</summary>
    bool MixInto(Span<Vector2> output);
}
