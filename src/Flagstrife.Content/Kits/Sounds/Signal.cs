using Flagstrife.Engine.Sound;

namespace Flagstrife.Content.Kits.Sounds;

/// <summary>
/// The recipe for a mono sound. It is immutable and costs nothing until its clip is heard. Start from <see cref="Synth"/>:
/// <code>(Noise(0.3f).LowPass((7000, 300)).Decay() + Sine(0.2f, (170, 40)).Decay() * 0.8f).Drive(3).Reverb(0.9f).Clip("Shot")</code>
/// </summary>
public sealed partial class Signal
{
    public const float DefaultPeak = 0.8f;

    private readonly Func<Random, float[]> _render;

    internal Signal(float seconds, Func<Random, float[]> render)
    {
        Seconds = seconds;
        _render = render;
    }

    public float Seconds { get; }

    /// <summary>Both at once.</summary>
    public static Signal operator +(Signal first, Signal second) => Synth.Mix(first, second);

    public static Signal operator *(Signal signal, float gain) => signal.Map((sample, _) => sample * gain);

    /// <summary>The same sound, starting later.</summary>
    public Signal At(float seconds) => Synth.Arrange([(seconds, this)]);

    public Signal Then(Signal next, float gap = 0f) => Synth.Arrange([(0f, this), (Seconds + gap, next)]);

    /// <summary>Starts the sound again every so many seconds; tails overlap.</summary>
    public Signal Repeat(int times, float every) =>
        Synth.Arrange(Enumerable.Range(0, times).Select(i => (i * every, this)));

    /// <summary>Cuts the sound short, or pads it with silence.</summary>
    public Signal Lasting(float seconds) =>
        new(
            seconds,
            random =>
            {
                var samples = Render(random);
                Array.Resize(ref samples, CountOf(seconds));
                return samples;
            }
        );

    /// <summary>Makes a steady sound, such as wind or an engine, loop without a seam. It gets shorter by the overlap.</summary>
    public Signal Seamless(float overlap = 0.25f) =>
        Edit(samples =>
            {
                var end = CountOf(Seconds - overlap);
                var count = Math.Min(samples.Length - end, end);
                for (var i = 0; i < count; i++)
                {
                    var (fadeIn, fadeOut) = MathF.SinCos(MathF.PI / 2f * i / count);
                    samples[i] = samples[i] * fadeIn + samples[end + i] * fadeOut;
                }
            })
            .Lasting(Seconds - overlap);

    /// <summary>Makes music loop at an exact length: what rings on past the end is laid over the start.</summary>
    public Signal Wrap(float seconds) =>
        Edit(samples =>
            {
                var end = CountOf(seconds);
                for (var i = end; i < samples.Length; i++)
                    samples[i % end] += samples[i];
            })
            .Lasting(seconds);

    /// <summary>The finished clip, scaled to a peak. Its noise is seeded by the name, so it is the same in every run.</summary>
    public AudioClip Clip(string name, float peak = DefaultPeak) =>
        new(name, Seconds, () => Normalise(Render(RandomFor(name)), peak));

    /// <summary>A stereo clip for music, with this signal on the left.</summary>
    public AudioClip StereoClip(string name, Signal right, float peak = DefaultPeak)
    {
        var seconds = MathF.Max(Seconds, right.Seconds);
        return new AudioClip(name, seconds, Interleave, channels: 2);

        float[] Interleave()
        {
            var (lefts, rights) = (
                Lasting(seconds).Render(RandomFor(name)),
                right.Lasting(seconds).Render(RandomFor(name))
            );
            var both = new float[lefts.Length * 2];
            for (var i = 0; i < lefts.Length; i++)
                (both[i * 2], both[i * 2 + 1]) = (lefts[i], rights[i]);
            return Normalise(both, peak);
        }
    }

    internal static int CountOf(float seconds) => (int)Math.Round((double)seconds * AudioClip.SampleRate);

    internal static float SecondsAt(int sample) => (float)sample / AudioClip.SampleRate;

    /// <summary>A fresh buffer, which the caller may change.</summary>
    internal float[] Render(Random random) => _render(random);

    private static Random RandomFor(string name) =>
        new(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));

    private static float[] Normalise(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        var gain = loudest > 0f ? peak / loudest : 0f;
        foreach (ref var sample in samples.AsSpan())
            sample *= gain;
        return samples;
    }

    private Signal Edit(Action<float[]> change) =>
        new(
            Seconds,
            random =>
            {
                var samples = Render(random);
                change(samples);
                return samples;
            }
        );

    /// <summary>Changes each sample, given its time in seconds.</summary>
    private Signal Map(Func<float, float, float> change) =>
        Edit(samples =>
        {
            for (var i = 0; i < samples.Length; i++)
                samples[i] = change(samples[i], SecondsAt(i));
        });
}
