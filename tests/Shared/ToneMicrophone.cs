using Flagstrife.Engine.Sound;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Testing;

/// <summary>A microphone that hears a steady tone, as much of it as the engine's real time has run since it opened.</summary>
public sealed class ToneMicrophone(float hertz = 440f, float loudness = 0.5f) : IMicrophone
{
    private double _openedAt;
    private long _given;

    public bool IsOpen { get; private set; }

    public bool Open()
    {
        (IsOpen, _openedAt, _given) = (true, Clock.PreciseRealTime, 0);
        return true;
    }

    public void Close() => IsOpen = false;

    public int Read(Span<float> samples)
    {
        if (!IsOpen)
            return 0;
        var due = (long)((Clock.PreciseRealTime - _openedAt) * Microphone.SampleRate) - _given;
        var count = (int)Math.Clamp(due, 0, samples.Length);
        for (var i = 0; i < count; i++, _given++)
            samples[i] = loudness * MathF.Sin(2f * MathF.PI * hertz * _given / Microphone.SampleRate);
        return count;
    }
}
