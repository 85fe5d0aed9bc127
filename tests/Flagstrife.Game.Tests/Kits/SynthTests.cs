/*
 * Judges the synthesiser by the samples of finished clips, since a test cannot listen. Pitch is
 * read by counting cycles, filters by comparing peaks, and a layered sound by its length, peak,
 * last sample and repeatability.
 */
using Flagstrife.Engine.Sound;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Game.Tests.Kits;

public sealed class SynthTests
{
    [Fact]
    public void AScorePlaysItsNotesInTimeAndInTune()
    {
        var samples = Notes(0.5f, "A4:2 | .:2 | Eb3:2", (seconds, hertz) => Sine(seconds, hertz)).Clip("Tune").Samples;
        // At 0.5 seconds a beat each two-beat entry lasts one second, so each chunk holds one
        // entry. A wave falls through zero once per cycle, which makes the count its frequency:
        // Eb3 is about 155.6 Hz, hence 156.
        var cycles = samples
            .Chunk(AudioClip.SampleRate)
            .Select(second => second.Zip(second.Skip(1)).Count(pair => pair.First > 0f && pair.Second <= 0f));
        Assert.Equal([440, 0, 156], cycles);
    }

    [Theory]
    [InlineData(100f, false)]
    [InlineData(8000f, true)]
    public void FiltersKeepTheirOwnSideOfTheCutoff(float hertz, bool isHigh)
    {
        var tone = Sine(0.5f, hertz).Fade(0.1f, 0.1f);
        var both = tone.LowPass(1000).Then(tone.HighPass(1000)).Clip("Filtered", peak: 1f).Samples;
        // Comparing the two halves with each other cancels the scaling to peak 1.
        var (low, high) = (both[..(both.Length / 2)].Max(), both[(both.Length / 2)..].Max());
        Assert.InRange(isHigh ? low / high : high / low, 0f, 0.03f);
    }

    [Fact]
    public void ALayeredSoundIsRepeatableAsLongAsItSaysAndEndsInSilence()
    {
        var shot = Mix(
                Noise(0.3f).LowPass((30_000, 300), 4f).Decay(),
                Square(0.2f, (170, 40)).Decay(),
                Beats(0.05f, "X.x.", Bell(0.1f, 900f))
            )
            .Drive(3f)
            .Echo(0.1f)
            .Reverb(0.9f);
        var clip = shot.Clip("Shot");
        Assert.Equal(clip.Length, (float)clip.Samples.Length / AudioClip.SampleRate, 0.001f);
        Assert.Equal(0.8f, clip.Samples.Max(MathF.Abs), 0.001f);
        Assert.Equal(0f, clip.Samples[^1], 0.001f);
        Assert.Equal(clip.Samples, shot.Clip("Shot").Samples);
    }
}
