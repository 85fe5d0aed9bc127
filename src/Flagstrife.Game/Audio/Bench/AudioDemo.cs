/*
 * Drives a small panel for trying out sounds by ear. After a short wait it ties the listener to
 * the camera, requests the categories and shows the panel. Each frame then combines keys and held
 * buttons into a camera move, so that effects fired from the fixed source can be heard from
 * changing distances. The remaining methods pass a button's sound name or the slider's value on to
 * the audio manager.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Audio.Bench;

/// <summary>Runs the sound bench: moves the camera around a source and plays what the buttons ask for.</summary>
public sealed class AudioDemo : Script
{
    public static readonly Vector3 Home = new(0f, 1f, -10f);

    private const float StartDelaySeconds = 1.5f;

    [Authored]
    public AudioManagerDemo audio;

    /// <summary>
    /// The weapon kinds that Open requests. A fire button needs its kind in this list to have a
    /// category to play from.
    /// </summary>
    [Authored]
    public List<CommonDataType> commonDataTypes = [];

    [Authored]
    public Transform camera;

    [Authored]
    public Slider musicVolumeSlider;

    [Authored]
    public Text musicVolume;

    [Authored]
    public Text boxDistance;

    [Authored]
    public Transform soundParentTransform;

    [Authored]
    public SceneObject audioPanel;

    /// <summary>Metres a second.</summary>
    [Authored]
    public float speed;

    /// <summary>
    /// These four hold the state of the buttons between down and up, and OnFrame reads them
    /// together with the keys.
    /// </summary>
    private bool _forward;
    private bool _back;
    private bool _right;
    private bool _left;

    /// <summary>"Go far": moves forward while held.</summary>
    public void DurJaoDown() => _forward = true;

    public void DurJaoUp() => _forward = false;

    /// <summary>"Come near": moves back while held.</summary>
    public void PaseAaoDown() => _back = true;

    public void PaseAaoUp() => _back = false;

    /// <summary>"Go left": the source seems to, as the camera moves right.</summary>
    public void DabeJaoDown() => _right = true;

    public void DabeJaoUp() => _right = false;

    /// <summary>"Go right": the source seems to, as the camera moves left.</summary>
    public void JamaneJaoDown() => _left = true;

    public void JamaneJaoUp() => _left = false;

    public void ResetCube()
    {
        camera.Position = Home;
        ShowDistance();
    }

    public void MusicSliderSet()
    {
        // Set silently, so that showing the current volume is not taken for a move of the slider.
        musicVolumeSlider.SetSilently(audio.MusicVolume);
        // Shown in tenths without rounding: a volume of 0.75 reads as 7.
        musicVolume.Value = $"Music Volume : {(int)(audio.MusicVolume * 10f)}";
    }

    public void MusicVolumeSet()
    {
        audio.MusicVolume = musicVolumeSlider.Value;
        // Reads the volume back from the manager, so the label shows what was stored and not what
        // was asked for.
        MusicSliderSet();
    }

    public void PlayAmRifleAudioSfx(string name) => Fire(name, CommonDataType.AmRifle);

    public void PlayCarbineAudioSfx(string name) => Fire(name, CommonDataType.Carbine);

    public void PlayCq16AudioSfx(string name) => Fire(name, CommonDataType.CQ16);

    /// <summary>
    /// Another menu track gives way, but the one already playing goes on.
    /// </summary>
    public void PlayLobbyMusic(string name) => audio.PlayLobbyMusic(name, true);

    /// <summary>
    /// Here even the same track fades out and starts again.
    /// </summary>
    public void PlayGamePlayMusic(string name) => audio.PlayGamePlayMusic(name, true);

    protected override void OnStart() => CallLater(Open, StartDelaySeconds);

    protected override void OnFrame()
    {
        // Opposite directions cancel out, and a key held together with its button counts once. A
        // moves the camera right, matching the button that makes the source seem to go left.
        var move =
            camera.Forward * (Held(Key.W, _forward) - Held(Key.S, _back))
            + camera.Right * (Held(Key.A, _right) - Held(Key.D, _left));
        // Standing still skips the rest, so the label is rewritten only when the distance may have
        // changed.
        if (move == Vector3.Zero)
            return;
        camera.Position += move * speed * Clock.Delta;
        ShowDistance();

        static float Held(Key key, bool button) => button || Input.IsHeld(key) ? 1f : 0f;
    }

    private void Open()
    {
        AudioListenerInstance.Instance?.SetTarget(camera);
        // No callback is passed, so the panel opens without waiting for the loads. A button
        // pressed before its category has arrived may find no sound.
        audio.LoadLobbyCategoryDataHolder(null);
        audio.LoadGamePlayCategoryDataHolder();
        commonDataTypes.ForEach(audio.gameplaySoundCategoryManager.LoadWeaponCategoryDataHolder);
        MusicSliderSet();
        ShowDistance();
        audioPanel.SetActive(true);
    }

    /// <summary>
    /// Repeated shots may overlap, since a sound that is still playing does not block the next.
    /// </summary>
    private void Fire(string name, CommonDataType kind) => audio.PlaySfx(name, kind, soundParentTransform, false);

    /// <summary>
    /// Measures in all three dimensions, while the manager's range check ignores height. A camera 3
    /// metres above and 4 metres away over the ground reads 5 here and counts as 4 there.
    /// </summary>
    private void ShowDistance() =>
        boxDistance.Value = $"Distance : {(int)Vector3.Distance(camera.Position, soundParentTransform.Position)}";
}
