/*
 * Lets sounds be tried with volume set by hand. OnCreate sets both sliders to 1 and writes their
 * labels. From then on each weapon effect is looked up in the category manager and takes the
 * volume slider's value as it is asked for, so a slider move counts from the next lookup.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Audio.Bench;

/// <summary>The sound bench's own manager, whose sliders take the place of the catalogue's volumes and the saved settings.</summary>
public sealed class AudioManagerDemo : AudioManager
{
    [Authored]
    public GameplaySoundCategoryManager gameplaySoundCategoryManager;

    [Authored]
    public Slider defualtVolume;

    /// <summary>Only shown.</summary>
    [Authored]
    public Slider defualtPitch;

    [Authored]
    public Text defualtVolumeText;

    [Authored]
    public Text defualtPitchText;

    public void VolumeChanged() => defualtVolumeText.Value = $"Sfx Volume : {defualtVolume.Value}";

    public void PitchChanged() => defualtPitchText.Value = $"Sfx Pitch : {defualtPitch.Value}";

    protected override void OnCreate()
    {
        audioListenerTransform = AudioListenerInstance.Instance?.Transform ?? Transform;
        // Set before the two label calls, which read the sliders back.
        defualtVolume.Value = defualtPitch.Value = 1f;
        VolumeChanged();
        PitchChanged();
    }

    protected override void OnStart() { }

    /// <summary>
    /// The with expression copies the record, so the category's own volume stays as it was.
    /// </summary>
    private protected override AudioClipData WeaponEffect(CommonDataType kind, string audioId) =>
        gameplaySoundCategoryManager.GetWeaponCategoryAudioClipData(kind, audioId) with
        {
            volume = defualtVolume.Value,
        };

    private protected override bool PitchesByDistance(in AudioClipData record, bool isUnique) =>
        isUnique || record.canPitchChange;

    private protected override float VolumeOf(in AudioClipData track) => 1f;
}
