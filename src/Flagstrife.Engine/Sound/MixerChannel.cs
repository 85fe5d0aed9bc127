namespace Flagstrife.Engine.Sound;

/// <summary>
/// A clip being read by the audio thread. The main thread writes the settings without a lock:
/// the worst a race can do is to apply one of them a block late.
/// </summary>
internal sealed class MixerChannel(AudioClip clip) : IMixerInput
{
    private double _frame;
    private Vector2? _lastGains;

    public Vector2 Gains { get; set; }
    public float Pitch { get; set; }
    public bool Loops { get; set; }
    public bool IsStopped { get; set; }

    /// <summary>Adds the next block to the output. False once there is nothing more to come.</summary>
    public bool MixInto(Span<Vector2> output)
    {
        var (stopped, pitch, loops) = (IsStopped, Pitch, Loops);
        if (!clip.IsReady || pitch == 0f)
            return !stopped;
        var samples = clip.Samples;
        var frames = samples.Length / clip.Channels;
        if (frames == 0)
            return false;

        // Gains slide over the block, since a jump is heard as a click.
        var target = stopped || !float.IsFinite(Gains.X + Gains.Y) ? Vector2.Zero : Gains;
        var gains = _lastGains ?? target;
        var slide = (target - gains) / output.Length;
        _lastGains = target;

        foreach (ref var mixed in output)
        {
            if (!(_frame < frames))
            {
                if (!loops || !double.IsFinite(_frame))
                    return false;
                _frame %= frames;
            }
            var index = (int)_frame;
            var next = index + 1 < frames ? index + 1 : (loops ? 0 : index);
            mixed += Vector2.Lerp(Read(samples, index), Read(samples, next), (float)(_frame - index)) * gains;
            gains += slide;
            _frame += pitch;
        }
        return !stopped;
    }

    private Vector2 Read(float[] samples, int frame) =>
        clip.Channels == 1 ? new Vector2(samples[frame]) : new Vector2(samples[frame * 2], samples[frame * 2 + 1]);
}
