using Flagstrife.Engine.Sound;

namespace Flagstrife.Content.Kits.Sounds;

/// <summary>The raw signals that every sound is made from, for <c>using static</c>. Lengths are in seconds.</summary>
public static partial class Synth
{
    private const float RumbleLeak = 0.98f;
    private const float RumbleStep = 0.15f;
    private const float CrackleDecay = 0.97f;

    /// <summary>A wave's height at a phase from 0 to 1, which grows by a step with each sample.</summary>
    private delegate float Waveform(float phase, float step);

    public static Signal Sine(float seconds, Glide hertz) =>
        Oscillator(seconds, hertz, (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Signal Triangle(float seconds, Glide hertz) =>
        Oscillator(seconds, hertz, (phase, _) => 1f - 4f * MathF.Abs(phase - 0.5f));

    public static Signal Saw(float seconds, Glide hertz) => Oscillator(seconds, hertz, SmoothSaw);

    public static Signal Square(float seconds, Glide hertz, float width = 0.5f) =>
        Oscillator(seconds, hertz, (phase, step) => SmoothSaw((phase + width) % 1f, step) - SmoothSaw(phase, step));

    /// <summary>Three saws slightly out of tune: strings, brass and pads, once filtered.</summary>
    public static Signal Ensemble(float seconds, float hertz, float detune = 0.006f) =>
        Mix(Saw(seconds, hertz), Saw(seconds, hertz * (1f + detune)), Saw(seconds, hertz * (1f - detune * 0.8f)))
        * 0.4f;

    /// <summary>Struck metal: a sine whose phase is bent by another at a ratio of its frequency, less and less.</summary>
    public static Signal Bell(float seconds, float hertz, float ratio = 3.5f, float brightness = 2f) =>
        Generate(
                seconds,
                (samples, _) =>
                {
                    for (var i = 0; i < samples.Length; i++)
                    {
                        var angle = Math.Tau * hertz * i / AudioClip.SampleRate;
                        var bend = brightness * Math.Exp(-5.0 * i / samples.Length) * Math.Sin(angle * ratio);
                        samples[i] = (float)Math.Sin(angle + bend);
                    }
                }
            )
            .Decay();

    /// <summary>White noise: hiss, cracks and, filtered, nearly everything else.</summary>
    public static Signal Noise(float seconds) =>
        Generate(
            seconds,
            (samples, random) =>
            {
                foreach (ref var sample in samples.AsSpan())
                    sample = Signed(random);
            }
        );

    /// <summary>Deep noise: wind, thunder and the tail of a blast.</summary>
    public static Signal Rumble(float seconds) =>
        Generate(
            seconds,
            (samples, random) =>
            {
                var level = 0f;
                foreach (ref var sample in samples.AsSpan())
                    sample = level = level * RumbleLeak + Signed(random) * RumbleStep;
            }
        );

    /// <summary>Scattered ticks: fire, gravel and falling debris.</summary>
    public static Signal Crackle(float seconds, float ticksPerSecond) =>
        Generate(
            seconds,
            (samples, random) =>
            {
                var level = 0f;
                foreach (ref var sample in samples.AsSpan())
                {
                    level =
                        random.NextSingle() * AudioClip.SampleRate < ticksPerSecond
                            ? random.NextSingle()
                            : level * CrackleDecay;
                    sample = level * Signed(random);
                }
            }
        );

    public static Signal Silence(float seconds) => Generate(seconds, (_, _) => { });

    public static Signal Mix(params IEnumerable<Signal> layers) => Arrange(layers.Select(layer => (0f, layer)));

    /// <summary>Lays signals on a timeline. One that appears several times is rendered once.</summary>
    public static Signal Arrange(IEnumerable<(float Start, Signal Signal)> parts)
    {
        var timeline = parts.ToLookup(part => part.Signal, part => part.Start);
        var seconds = timeline.Select(starts => starts.Max() + starts.Key.Seconds).DefaultIfEmpty().Max();
        return Generate(
            seconds,
            (samples, random) =>
            {
                foreach (var starts in timeline)
                {
                    var part = starts.Key.Render(random);
                    foreach (var offset in starts.Select(Signal.CountOf))
                    {
                        for (var i = Math.Min(part.Length, samples.Length - offset) - 1; i >= 0; i--)
                            samples[offset + i] += part[i];
                    }
                }
            }
        );
    }

    private static float Signed(Random random) => random.NextSingle() * 2f - 1f;

    private static Signal Generate(float seconds, Action<float[], Random> fill) =>
        new(
            seconds,
            random =>
            {
                var samples = new float[Signal.CountOf(seconds)];
                fill(samples, random);
                return samples;
            }
        );

    private static Signal Oscillator(float seconds, Glide hertz, Waveform wave) =>
        Generate(
            seconds,
            (samples, _) =>
            {
                var phase = 0f;
                for (var i = 0; i < samples.Length; i++)
                {
                    var step = hertz.At(i, samples.Length) / AudioClip.SampleRate;
                    samples[i] = wave(phase, step);
                    phase += step;
                    phase -= MathF.Floor(phase);
                }
            }
        );

    /// <summary>A saw whose jump is rounded over two samples, so that high notes do not alias.</summary>
    private static float SmoothSaw(float phase, float step)
    {
        var afterJump = MathF.Max(1f - phase / step, 0f);
        var beforeJump = MathF.Max(1f - (1f - phase) / step, 0f);
        return 2f * phase - 1f + afterJump * afterJump - beforeJump * beforeJump;
    }
}
