using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Sound;

/// <summary>Plays clips from its object's place. Every setting acts at once; disabling the source silences it.</summary>
public sealed partial class AudioSource : Component
{
    /// <summary>The play of <see cref="Clip"/>, as opposed to the one-shots.</summary>
    private Voice? _main;
    private int _voiceCount;

    [Authored]
    public AudioClip? Clip { get; set; }

    [Authored]
    public bool PlayOnEnable { get; set; }

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public bool Mute { get; set; }

    /// <summary>From 0 to 1.</summary>
    [Authored]
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Playing speed: 2 is an octave up.</summary>
    [Authored]
    public float Pitch { get; set; } = 1f;

    public bool IsPaused { get; private set; }

    /// <summary>True while the clip or a one-shot sounds, or waits for its delayed start.</summary>
    public bool IsPlaying => _voiceCount > 0 && !IsPaused;

    /// <summary>Seconds into <see cref="Clip"/>; 0 when it is not playing.</summary>
    public float Time => _main?.Time ?? 0f;

    /// <summary>Plays a clip once at a place, from an object that removes itself afterwards.</summary>
    public static void PlayAt(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var holder = new SceneObject(clip.Name);
        holder.Transform.Position = position;
        holder.Add<AudioSource>(source => source.SpatialBlend = 1f).PlayOneShot(clip, volume);
        holder.Destroy(clip.Length);
    }

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play() => PlayDelayed(0f);

    public void PlayDelayed(float seconds)
    {
        _main?.Stop();
        IsPaused = false;
        _main = Start(Clip, 1f, seconds);
    }

    /// <summary>Plays a clip once, over whatever else this source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f) => Start(clip, volumeScale, 0f);

    public void Pause() => IsPaused = _voiceCount > 0;

    public void Resume() => IsPaused = false;

    /// <summary>Ends the clip and all one-shots.</summary>
    public void Stop()
    {
        IsPaused = false;
        if (_voiceCount > 0)
            Runtime.Get<SoundSystem>().StopAll(this);
    }

    internal bool Repeats(Voice voice) => Loop && voice == _main;

    internal void OnVoiceEnded(Voice voice)
    {
        _voiceCount--;
        if (voice == _main)
            _main = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private Voice? Start(AudioClip? clip, float volumeScale, float delay)
    {
        if (clip is null || !IsLive)
            return null;
        var voice = new Voice(this, clip, volumeScale, delay);
        _voiceCount++;
        Runtime.Get<SoundSystem>().Add(voice);
        return voice;
    }
}
