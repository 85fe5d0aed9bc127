namespace Flagstrife.Content.Kits.Sounds;

public sealed partial class Signal
{
    /// <summary>Seconds: the shortest fade that is not heard as a click.</summary>
    private const float ClickFree = 0.002f;

    /// <summary>Struck: loud at once and dying away to nothing at the end. A higher sharpness dies sooner.</summary>
    public Signal Decay(float sharpness = 5f, float attack = ClickFree) =>
        Shape(share => MathF.Exp(-sharpness * share) * (1f - share)).Fade(attack, 0f);

    /// <summary>Fades in and out over so many seconds.</summary>
    public Signal Fade(float attack, float release) =>
        Map((sample, time) => sample * Ramp(time, attack) * Ramp(Seconds - time, release));

    /// <summary>Played: rises, falls to a held level, and is released at the end. Times in seconds.</summary>
    public Signal Envelope(float attack, float decay, float sustain, float release) =>
        Map((sample, time) => sample * float.Lerp(1f, sustain, Ramp(time - attack, decay))).Fade(attack, release);

    /// <summary>A whoosh: swells smoothly up to a share of the length, then ebbs.</summary>
    public Signal Swell(float peakAt = 0.5f) =>
        Shape(share =>
            MathF.Pow(MathF.Sin(MathF.PI / 2f * MathF.Min(Ramp(share, peakAt), Ramp(1f - share, 1f - peakAt))), 2f)
        );

    /// <summary>Any envelope: the gain for each share of the length, from 0 to 1.</summary>
    public Signal Shape(Func<float, float> gain) => Map((sample, time) => sample * gain(time / Seconds));

    /// <summary>Pulses the volume, as rotors and flapping cloth do.</summary>
    public Signal Tremolo(float hertz, float depth = 1f) =>
        Map((sample, time) => sample * (1f - depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * hertz * time))));

    private static float Ramp(float elapsed, float duration) =>
        duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
}
