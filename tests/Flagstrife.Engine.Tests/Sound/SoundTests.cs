/*
 * Checks sound sources on two levels: as timekeepers with no speakers connected, and as actual
 * samples read back from a mixer. Tests that listen call Connect first, which adds a listener and
 * joins a mixer to the speakers, and then pull blocks with Hear. Playback time moves only as the
 * tests step the engine.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Sound;

public sealed class SoundTests : EngineTest
{
    private readonly AudioSource _source = new SceneObject("Source").Add<AudioSource>();

    [Fact]
    public void WithoutSpeakersASoundKeepsTimeAndIsNeverSynthesised()
    {
        // The generator throws, so the test would fail if playing this clip ever asked for its
        // samples.
        _source.Clip = new AudioClip("Unheard", 1f, () => throw new InvalidOperationException());
        _source.Pitch = 2f;
        _source.PlayDelayed(0.5f);
        // The delay takes 0.5 s, then 0.3 s at pitch 2 plays 0.6 s of the one-second clip. The
        // remaining 0.4 s need 0.2 s, which the last 0.3 s step covers.
        StepSeconds(0.8f);
        Assert.True(_source.IsPlaying);

        _source.Pause();
        StepSeconds(1f);
        _source.Resume();
        Assert.True(_source.IsPlaying);
        StepSeconds(0.3f);
        Assert.False(_source.IsPlaying);

        _source.Loop = true;
        _source.Play();
        StepSeconds(3f);
        Assert.True(_source.IsPlaying);
        _source.SceneObject.SetActive(false);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void APlacedSoundFollowsItsObjectAndFadesWithDistance()
    {
        var mixer = Connect();
        (_source.SpatialBlend, _source.MinDistance, _source.MaxDistance) = (1f, 5f, 100f);
        _source.PlayOneShot(Steady(0.25f));

        var near = HearFrom(new Vector3(10f, 0f, 0f));
        Assert.True(near.Y > 0.1f && near.X < 0.01f);
        // Twice the distance gives half the level, and the sound changes ears with the sign of x.
        Assert.Equal(near.Y / 2f, HearFrom(new Vector3(-20f, 0f, 0f)).X, 0.005f);
        Assert.Equal(0f, HearFrom(new Vector3(0f, 0f, 101f)).Length(), 0.005f);

        Vector2 HearFrom(Vector3 position)
        {
            _source.Transform.Position = position;
            var block = Hear(mixer);
            return new Vector2(block[^2], block[^1]);
        }
    }

    [Fact]
    public void ManyLoudSoundsDoNotClipAndStopSilencesThem()
    {
        var mixer = Connect();
        for (var i = 0; i < 20; i++)
            _source.PlayOneShot(Steady(1f));
        Assert.All(Hear(mixer), sample => Assert.InRange(sample, 0.5f, 1f));

        _source.Stop();
        // This block is thrown away, as the sounds may still fade out in it.
        Hear(mixer);
        Assert.All(Hear(mixer), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void AnEngineLoopTakesItsPitchAndVolumeWhileItPlays()
    {
        var mixer = Connect();
        (_source.Clip, _source.Loop, _source.SpatialBlend) = (Steady(0.5f), true, 1f);
        _source.Transform.Position = new Vector3(0f, 0f, 2f);
        _source.Play();
        var loud = Hear(mixer)[^1];
        Assert.True(loud > 0.05f);
        _source.Volume = 0.5f;
        Hear(mixer);
        Assert.Equal(loud / 2f, Hear(mixer)[^1], 0.01f);

        _source.Pitch = 3f;
        var before = _source.Time;
        StepSeconds(0.2f);
        // At pitch 3, 0.2 s plays 0.6 s of clip. Adding 1 before the remainder keeps the
        // difference positive when the loop has wrapped.
        Assert.Equal(0.6f, (_source.Time - before + 1f) % 1f, 0.05f);
        StepSeconds(2f);
        Assert.True(_source.IsPlaying);
    }

    private static Mixer Connect()
    {
        new SceneObject("Ears").Add<AudioListener>();
        var mixer = new Mixer();
        Speakers.Connect(mixer);
        return mixer;
    }

    private static AudioClip Steady(float level)
    {
        var clip = new AudioClip("Steady", 1f, () => [.. Enumerable.Repeat(level, AudioClip.SampleRate)]);
        // The value is dropped: the read is there to have the samples made before playback.
        _ = clip.Samples;
        return clip;
    }

    private float[] Hear(Mixer mixer)
    {
        // A frame runs first, so that changes made to the source reach the mixer before it fills
        // the block.
        Step();
        var block = new float[1024];
        mixer.Fill(block);
        return block;
    }
}
