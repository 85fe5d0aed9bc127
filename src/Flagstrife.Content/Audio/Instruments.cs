/*
 * Synthesises the instruments for the music, the fanfares and the dance. The unpitched ones are
 * plain signals, built anew on each read, for Beats or a mix to place. The pitched ones take
 * seconds and hertz, the form in which Notes plays them, and all but Bass sound longer than the
 * seconds asked for.
 */
using Flagstrife.Content.Kits.Sounds;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.Audio;

/// <summary>The band that plays the theme and the fanfares.</summary>
internal static class Instruments
{
    public static Signal WarDrum => (Sine(0.7f, (92f, 46f)).Decay(6f) + Foley.Knock(0.16f, 150f) * 0.55f).Drive(1.6f);

    public static Signal Tom => Sine(0.28f, (185f, 115f)).Decay() * 0.8f + Foley.Knock(0.07f, 380f) * 0.4f;

    public static Signal Snare =>
        Noise(0.24f).BandPass(2600f, 0.5f).Decay() * 1.3f + Triangle(0.11f, (230f, 170f)).Decay() * 0.6f;

    public static Signal Shaker => Noise(0.07f).BandPass(7500f, 1.2f).Decay(4f, 0.006f);

    public static Signal Cymbal => Noise(2.4f).HighPass(4000f).LowPass((13000f, 6000f)).Decay(4f);

    /// <summary>
    /// The fade-out starts 0.1 s before the note's time is up and runs 0.6 s beyond it, under the
    /// fade-in of the next chord, so pads melt together without a gap.
    /// </summary>
    public static Signal Strings(float seconds, float hertz) =>
        Ensemble(seconds + 0.6f, hertz).LowPass(1900f).Fade(0.45f, 0.7f);

    /// <summary>A short, bouncing bow stroke.</summary>
    public static Signal Spiccato(float seconds, float hertz) =>
        Ensemble(seconds + 0.12f, hertz, 0.004f).LowPass((4200f, 700f)).Decay(2.5f, 0.006f);

    public static Signal Horn(float seconds, float hertz)
    {
        var length = seconds + 0.12f;
        var lips = Saw(length, ((Glide)hertz).Wobble(5.2f, 0.004f)) * 0.6f + Ensemble(length, hertz, 0.003f) * 0.5f;
        // The filter closes from five to three times the note's own frequency, so high and low
        // notes keep the same colour: 440 Hz goes from 2200 to 1320 Hz.
        return lips.LowPass((hertz * 5f, hertz * 3f), 0.9f).Envelope(0.045f, 0.25f, 0.75f, 0.16f);
    }

    public static Signal Bass(float seconds, float hertz) =>
        (Saw(seconds, hertz).LowPass((800f, 220f)) * 0.7f + Sine(seconds, hertz) * 0.6f).Envelope(
            0.006f,
            0.15f,
            0.6f,
            0.04f
        );

    public static Signal Chime(float seconds, float hertz) => Bell(seconds + 0.7f, hertz, 2f, 1.2f);
}
