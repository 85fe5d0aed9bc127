/*
 * Keeps the list of playing voices and, once per layout, advances each by real time, then steers
 * those still going into the mixer if one is connected. Advancing comes first so that a voice
 * whose delay runs out is heard from the same frame.
 */
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Sound;

/// <summary>Advances every voice once a frame, after everything has moved.</summary>
internal sealed class SoundSystem : EngineSystem
{
    private readonly List<Voice> _voices = [];

    public List<AudioListener> Listeners { get; } = [];
    public float MasterVolume { get; set; } = 1f;
    public Mixer? Mixer { get; set; }
    public IMicrophone? Microphone { get; set; }

    public void Add(Voice voice) => _voices.Add(voice);

    public void StopAll(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source)
                voice.Stop();
        }
    }

    protected internal override void OnLayout()
    {
        var listener = AudioListener.Current;
        foreach (var voice in _voices)
        {
            voice.Advance(Clock.RealDelta);
            if (Mixer is not null && !voice.HasEnded)
                voice.Steer(Mixer, listener, MasterVolume);
        }
        // Stopping or finishing only marks a voice, so the loops above never change the list they
        // walk.
        _voices.RemoveAll(static voice => voice.HasEnded);
    }

    protected internal override void OnStop()
    {
        foreach (var voice in _voices)
            voice.Stop();
    }
}
