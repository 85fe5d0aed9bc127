using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Sound;

/// <summary>The ears. Of several, the one enabled last hears.</summary>
public sealed class AudioListener : Component
{
    public static AudioListener? Current => Runtime.Get<SoundSystem>().Listeners is [.., var last] ? last : null;

    /// <summary>Scales every sound, from 0 to 1.</summary>
    public static float Volume
    {
        get => Runtime.Get<SoundSystem>().MasterVolume;
        set => Runtime.Get<SoundSystem>().MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    protected override void OnEnable() => Runtime.Get<SoundSystem>().Listeners.Add(this);

    protected override void OnDisable() => Runtime.Get<SoundSystem>().Listeners.Remove(this);
}
