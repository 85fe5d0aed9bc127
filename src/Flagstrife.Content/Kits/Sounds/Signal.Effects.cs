using Flagstrife.Engine.Sound;

namespace Flagstrife.Content.Kits.Sounds;

public sealed partial class Signal
{
    private const float FlatResonance = 0.707f;
    private const float HighestCutoff = AudioClip.SampleRate * 0.45f;
    private const int SamplesPerRetune = 16;
    private const float WallAbsorption = 0.35f;
    private const float DiffuserFeedback = 0.5f;

    /// <summary>Delays in samples. They are primes, so that their echoes never line up into a tone.</summary>
    private static readonly int[] RoomDelays = [1123, 1277, 1429, 1559, 1693, 1867];
    private static readonly int[] DiffuserDelays = [557, 337, 223];

    private enum Band
    {
        Low,
        Middle,
        High,
    }

    public Signal LowPass(Glide hertz, float resonance = FlatResonance) => Filter(Band.Low, hertz, resonance);

    public Signal HighPass(Glide hertz, float resonance = FlatResonance) => Filter(Band.High, hertz, resonance);

    /// <summary>Keeps one band. With a high resonance, noise rings like metal.</summary>
    public Signal BandPass(Glide hertz, float resonance = 2f) => Filter(Band.Middle, hertz, resonance);

    /// <summary>Soft clipping: about 2 adds weight, 8 is harsh.</summary>
    public Signal Drive(float amount) => Map((sample, _) => MathF.Tanh(sample * amount) / MathF.Tanh(amount));

    public Signal Reverse() => Edit(Array.Reverse);

    /// <summary>Distinct repeats, each quieter by the feedback.</summary>
    public Signal Echo(float delay, float feedback = 0.35f, int repeats = 4) =>
        Lasting(Seconds + delay * repeats)
            .Edit(samples =>
            {
                var offset = CountOf(delay);
                for (var i = offset; i < samples.Length; i++)
                    samples[i] += samples[i - offset] * feedback;
            })
            .Fade(0f, delay);

    /// <summary>A room that rings on for so many seconds. Two sizes, left and right, make a wide stereo clip.</summary>
    public Signal Reverb(float seconds, float wet = 0.25f, float size = 1f) =>
        Lasting(Seconds + seconds)
            .Edit(samples =>
            {
                var room = new float[samples.Length];
                foreach (var delay in RoomDelays)
                    AddReflections(samples, room, Math.Max((int)(delay * size), 1), seconds);
                foreach (var delay in DiffuserDelays)
                    Diffuse(room, delay);
                var gain = wet / MathF.Sqrt(RoomDelays.Length);
                for (var i = 0; i < samples.Length; i++)
                    samples[i] += room[i] * gain;
            })
            .Fade(0f, seconds / 4f);

    /// <summary>A damped comb filter that falls by 60 dB in the given time.</summary>
    private static void AddReflections(float[] dry, float[] room, int delay, float seconds)
    {
        var feedback = MathF.Pow(0.001f, SecondsAt(delay) / seconds);
        var line = new float[delay];
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var slot = ref line[i % delay];
            room[i] += slot;
            dulled = float.Lerp(slot, dulled, WallAbsorption);
            slot = dry[i] + dulled * feedback;
        }
    }

    /// <summary>An all-pass filter, which smears single echoes into a wash.</summary>
    private static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref line[i % delay];
            var fed = samples[i] + slot * DiffuserFeedback;
            samples[i] = slot - fed * DiffuserFeedback;
            slot = fed;
        }
    }

    /// <summary>A state-variable filter with trapezoidal integrators, which stays stable while its cutoff moves.</summary>
    private Signal Filter(Band kept, Glide hertz, float resonance) =>
        Edit(samples =>
        {
            var damping = 1f / resonance;
            float tuning = 0f,
                bandState = 0f,
                lowState = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                if (i % SamplesPerRetune == 0)
                    tuning = MathF.Tan(
                        MathF.PI * MathF.Min(hertz.At(i, samples.Length), HighestCutoff) / AudioClip.SampleRate
                    );
                var high =
                    (samples[i] - (damping + tuning) * bandState - lowState) / (1f + tuning * (tuning + damping));
                var band = tuning * high + bandState;
                var low = tuning * band + lowState;
                bandState = band + tuning * high;
                lowState = low + tuning * band;
                samples[i] = kept switch
                {
                    Band.Low => low,
                    Band.Middle => band * damping,
                    _ => high,
                };
            }
        });
}
