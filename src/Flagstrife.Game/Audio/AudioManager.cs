using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Data;

namespace Flagstrife.Game.Audio;

/// <summary>Plays every effect and the music, by id, from whichever sound categories are loaded.</summary>
public partial class AudioManager : Script
{
    private const float FullMusicSetting = 10f;
    private const int SettingsPollFrames = 4;

    private static AudioManager? _instance;

    /// <summary>A template with an <see cref="AudioObject"/>.</summary>
    [Authored]
    public Template audioObjectPrefab;

    /// <summary>Where distances are measured from.</summary>
    [Authored]
    public Transform audioListenerTransform;

    public bool gamePlaySfxMute;
    public bool weaponSfxMute;

    /// <summary>Heeded by those who play quick voice messages.</summary>
    public bool voiceSfxMute;

    public static AudioManager Instance
    {
        get => _instance!;
        set => _instance = value;
    }

    /// <summary>The last unique id given to an effect or a track.</summary>
    public int audioUniqueId { get; private set; }

    /// <summary>Mutes the effects started from now on.</summary>
    public bool SfxMute { get; set; }

    /// <summary>Blocks new gameplay, weapon and voice effects. Those of the menus still play.</summary>
    public void MuteGamePlaySfx(bool mute) => gamePlaySfxMute = weaponSfxMute = voiceSfxMute = mute;

    /// <summary>Applies the player's sound switch, also to what is playing.</summary>
    public void MuteSfxCategory(bool isMuteOff)
    {
        SfxMute = !isMuteOff;
        foreach (var sound in _playedAudioObjects)
            sound.Mute(SfxMute);
    }

    public void PauseAllAudio(bool pause)
    {
        if (pause)
        {
            PauseAllMusic();
            _playedAudioObjects.ForEach(sound => sound.Pause());
        }
        else
        {
            UnPauseAllMusic();
            _playedAudioObjects.ForEach(sound => sound.UnPause());
        }
    }

    protected override void OnCreate() => Utility.InitializeSingleton(ref _instance, this, true);

    protected override void OnStart() => StartRoutine(ApplySavedSettings());

    private IEnumerator<Wait> ApplySavedSettings()
    {
        while (!DataManager.Instance.Exists())
            yield return Wait.Frames(SettingsPollFrames);
        var settings = DataManager.Instance.Gamedata.gameSettings;
        MusicVolume = settings.musicVolumeValue / FullMusicSetting;
        SfxMute = !settings.sfxOn;
    }
}
