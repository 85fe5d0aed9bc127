using Flagstrife.Content.Kits.Sounds;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.Audio;

/// <summary>The small noises that the effects are layered from. Each peaks at about 1.</summary>
internal static class Foley
{
    /// <summary>Something soft and heavy.</summary>
    public static Signal Thud(float seconds, float hertz) =>
        (Sine(seconds, (hertz * 1.6f, hertz * 0.5f)) * 0.8f + Noise(seconds).LowPass(hertz * 5f) * 1.6f).Decay();

    /// <summary>Something hard and dry, such as wood or plastic.</summary>
    public static Signal Knock(float seconds, float hertz) =>
        (
            Sine(seconds, (hertz, hertz * 0.9f)) * 0.5f
            + Sine(seconds, hertz * 2.37f) * 0.25f
            + Noise(seconds).BandPass(hertz * 3f, 1.5f) * 1.6f
        ).Decay(7f, 0.0005f);

    /// <summary>A small steel part that catches.</summary>
    public static Signal Click(float hertz) =>
        Noise(0.03f).BandPass(hertz, 1.2f).Decay(6f, 0.0003f) * 2.2f + Ring(0.07f, hertz * 0.8f) * 0.3f;

    /// <summary>A large steel part that slams home.</summary>
    public static Signal Clack(float hertz) =>
        Click(hertz) + Click(hertz * 1.45f).At(0.018f) * 0.7f + Knock(0.09f, hertz / 6f) * 0.8f;

    /// <summary>Struck sheet metal or glass, whose overtones are out of tune.</summary>
    public static Signal Ring(float seconds, float hertz) =>
        Mix(
            Sine(seconds, hertz).Decay() * 0.5f,
            Sine(seconds * 0.8f, hertz * 1.59f).Decay() * 0.35f,
            Sine(seconds * 0.6f, hertz * 2.31f).Decay() * 0.25f,
            Sine(seconds * 0.4f, hertz * 3.87f).Decay() * 0.15f
        );

    /// <summary>Steel on steel.</summary>
    public static Signal Slide(float seconds, Glide hertz) =>
        (Noise(seconds) + Crackle(seconds, 500f) * 2f).BandPass(hertz, 3f).Swell(0.7f) * 1.2f;

    public static Signal Rustle(float seconds, float hertz = 1800f) =>
        (Noise(seconds) * 0.6f + Crackle(seconds, 260f) * 1.8f).BandPass(hertz, 0.7f).LowPass(6000f).Swell(0.3f);

    public static Signal Whoosh(float seconds, Glide hertz, float peakAt = 0.45f) =>
        Noise(seconds).BandPass(hertz, 1.6f).LowPass(5000f).Swell(peakAt) * 3.5f;

    /// <summary>Loose grains under weight.</summary>
    public static Signal Crunch(float seconds, float grainsPerSecond, float hertz) =>
        Crackle(seconds, grainsPerSecond).BandPass(hertz, 0.8f).Decay(2.5f, 0.012f) * 3.5f;

    public static Signal Splash(float seconds) =>
        Mix(
            Noise(seconds).BandPass((900f, 3200f), 0.9f).Decay(3f, 0.02f) * 2f,
            Bubble(380f).At(seconds * 0.1f),
            Bubble(640f).At(seconds * 0.35f) * 0.6f,
            Bubble(910f).At(seconds * 0.55f) * 0.35f
        );

    public static Signal Bubble(float hertz) => Sine(0.07f, (hertz, hertz * 2f)).Decay(3f) * 0.4f;
}
