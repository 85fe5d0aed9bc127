/*
 * Handles the sensitivity sliders and the sound controls of the settings screen. Sensitivities are
 * copied from the saved settings to the sliders by ShowSensitivities and back by
 * KeepSensitivities, so moving a slider changes only its label until then. Music volume and the
 * sound switch are written to the saved settings and applied at once.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Ui.Shell.Settings;

// Look sensitivities and sound.
public sealed partial class SettingScript
{
    public const float LeastSensitivity = 1f;
    public const float MostSensitivity = 15f;

    public const float FullVolume = 10f;
    private const float DefaultMusicVolume = 3f;

    /// <summary>Third person, first person, and the 2x, 4x, 6x and 8x scopes.</summary>
    [Authored]
    public List<Slider> sensitivitySliders = [];

    [Authored]
    public List<Text> sensitivityTexts = [];

    [Authored]
    public Slider musicSlider;

    [Authored]
    public Text musicValueText;

    [Authored]
    public Toggle soundToggle;

    public event Action<bool>? sfxSettingsChanged;

    /// <summary>
    /// The cast drops the fraction, so 7.9 shows as 7/15, while the slider keeps its exact value.
    /// </summary>
    public void OnSensitivityChanged(int index) =>
        sensitivityTexts[index].Value = $" {(int)sensitivitySliders[index].Value}/{MostSensitivity}";

    public void OnValueChangeSoundSlider(float volume)
    {
        musicValueText.Value = $" {(int)volume}/{FullVolume}";
        Saved.musicVolumeValue = volume;
        // The slider's scale runs to 10 and the audio manager gets a share of it: the default of 3
        // becomes 0.3.
        AudioManager.Instance.SetMusicCategoryVolume(volume / FullVolume);
        GameManager.Instance.OrNull()?.ChangeVolumOfPrivateRoomMusic();
    }

    public void SoundOnOffPressed() => SetSound(!Saved.sfxOn);

    public void ResetAllSensitivity()
    {
        Saved.tpsRotationSensitivity = Saved.fpsRotationSensitivity = GameSettings.DefaultSensitivity;
        Saved.scope2xRotationSensitivity = Saved.scope4xRotationSensitivity = GameSettings.DefaultScopeSensitivity;
        Saved.scope6xRotationSensitivity = Saved.scope8xRotationSensitivity = GameSettings.DefaultScopeSensitivity;
        // The sliders must follow the reset, or KeepSensitivities would write their old values
        // back when the screen closes.
        ShowSensitivities();
    }

    public void ResetAudioSetting()
    {
        Saved.musicVolumeValue = DefaultMusicVolume;
        SetSound(true);
        ShowAudio();
    }

    /// <summary>
    /// Drops every subscriber at once; whoever still wants sound changes must subscribe again.
    /// </summary>
    public void MainMenuEnabled() => sfxSettingsChanged = null;

    /// <summary>
    /// Returns a reference to the saved field itself, so one mapping serves both reading and
    /// writing. The order must match sensitivitySliders, and an index above 4 falls to the 8x
    /// scope.
    /// </summary>
    private static ref float Sensitivity(int index)
    {
        switch (index)
        {
            case 0:
                return ref Saved.tpsRotationSensitivity;
            case 1:
                return ref Saved.fpsRotationSensitivity;
            case 2:
                return ref Saved.scope2xRotationSensitivity;
            case 3:
                return ref Saved.scope4xRotationSensitivity;
            case 4:
                return ref Saved.scope6xRotationSensitivity;
            default:
                return ref Saved.scope8xRotationSensitivity;
        }
    }

    private void SetSound(bool isOn)
    {
        AudioManager.Instance.MuteSfxCategory(isOn);
        Saved.sfxOn = isOn;
        // Raised after the value is saved, so a listener that reads the settings finds the new
        // one.
        sfxSettingsChanged?.Invoke(isOn);
        GameManager.Instance.OrNull()?.EnvironmentAudioEnable(isOn);
    }

    private void ShowAudio()
    {
        musicSlider.SetSilently(Saved.musicVolumeValue);
        // Called by hand because the slider was set silently: this refreshes the label and applies
        // the volume.
        OnValueChangeSoundSlider(musicSlider.Value);
        soundToggle.SetSilently(Saved.sfxOn);
    }

    private void ShowSensitivities()
    {
        foreach (var (index, slider) in sensitivitySliders.Index())
        {
            slider.SetSilently(Sensitivity(index));
            OnSensitivityChanged(index);
        }
    }

    private void KeepSensitivities()
    {
        foreach (var (index, slider) in sensitivitySliders.Index())
            Sensitivity(index) = slider.Value;
    }
}
