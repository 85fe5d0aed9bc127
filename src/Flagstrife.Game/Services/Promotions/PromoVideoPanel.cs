/*
 * Plays a promotion as a sequence of textures on a raw image, with the music lowered meanwhile.
 * CanVideoAddShow picks the video index and must run before CheckVideoPlayerStatus, which starts
 * the clip, sets the Go button's action and opens the panel. The Play routine ends in EndReached,
 * which brings the music back and may close the panel. Closing stops the routine, and OnDisable
 * moves the saved rotation on.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Services.Promotions;

/// <summary>A promotion's clip: its pictures, shown one after another.</summary>
public sealed class PromoClip(IReadOnlyList<Texture> frames, float framesPerSecond)
{
    public IReadOnlyList<Texture> Frames { get; } = frames;

    public float FramesPerSecond { get; } = framesPerSecond;
}

/// <summary>
/// Plays an outfit's promotion clip, whose Go button leads to the mission that rewards the outfit. A clip that the game
/// does not ship closes the panel at once.
/// </summary>
public sealed class PromoVideoPanel : MenuPanel
{
    public const string RotationKey = "PromoVideos";
    private const float QuietMusic = 0.1f;
    private const float QuietSeconds = 0.15f;
    private const float BackSeconds = 0.5f;
    /// <summary>
    /// The music setting that counts as full volume: a setting of 5 is faded back to 5 / 10 = 0.5.
    /// </summary>
    private const float FullMusicSetting = 10f;

    [Authored]
    public RawImage videoScreen;

    [Authored]
    public SceneObject loaderPosition;

    /// <summary>By video index, what is shown over its clip.</summary>
    [Authored]
    public List<SceneObject> promoVideoUi = [];

    /// <summary>By video index, the mission its Go button opens.</summary>
    [Authored]
    public List<PromoVideoType> promoVideoTypes = [];

    /// <summary>
    /// Makes the end of the clip close the panel. EndReached clears it on use, so it holds for one
    /// clip.
    /// </summary>
    public bool canCloseOnComplete;
    public int currentVideoIndex = -1;
    public IPromoVideo? iPromoVideo;

    private PromoClip? _clip;
    /// <summary>
    /// The running clip's routine id, -1 when none runs.
    /// </summary>
    private int _playing = -1;

    private static float MusicSetting => DataManager.Instance.Gamedata.gameSettings.musicVolumeValue;

    public bool CanVideoAddShow()
    {
        // Pick returns a value from the list, not a position: with "10,11,12" and saved position 0
        // it is 10, which needs at least 11 entries in promoVideoTypes to be shown.
        currentVideoIndex = Rotation.Pick(
            DataManager.Instance.promoVideoIndexes,
            UpdateChecker.VideoIndexes,
            RotationKey
        );
        return currentVideoIndex < promoVideoTypes.Count;
    }

    public void CheckVideoPlayerStatus()
    {
        if (currentVideoIndex >= 0 && currentVideoIndex < promoVideoTypes.Count)
        {
            PlayVideo(currentVideoIndex);
            SetVideoClickEvent(currentVideoIndex);
            // The overlay list may be shorter than the list of types; such a clip plays without an
            // overlay.
            promoVideoUi.ElementAtOrDefault(currentVideoIndex)?.SetActive(true);
            EnableInUi();
            return;
        }
        DisableInUi();
        UiReferences.PopupSynchronizationManager();
    }

    public void PlayVideo(int videoIndex)
    {
        if (videoIndex == -1)
            return;
        if (Resources.Load<PromoClip>($"{videoIndex}") is not { Frames.Count: > 0 } clip)
        {
            OnCloseButtonClicked();
            return;
        }
        _clip = clip;
        loaderPosition.SetActive(true);
        FadeMusic(QuietMusic, QuietSeconds);
        _playing = StartRoutine(Play(clip));
    }

    /// <summary>
    /// The index must lie within promoVideoTypes, or the lookup throws. A type of None leaves null,
    /// and Go then does nothing.
    /// </summary>
    public void SetVideoClickEvent(int videoIndex) => iPromoVideo = VideoTask.Create(promoVideoTypes[videoIndex]);

    public void EndReached()
    {
        // Cleared before the close below, as DisableInUi would otherwise stop the routine that is
        // making this very call.
        _playing = -1;
        FadeMusic(MusicSetting / FullMusicSetting, BackSeconds);
        if (canCloseOnComplete)
        {
            canCloseOnComplete = false;
            OnCloseButtonClicked();
        }
    }

    public void OnGoButtonClicked() => iPromoVideo?.OnGoButtonClicked();

    public void OnCloseButtonClicked()
    {
        DisableInUi();
        UiReferences.PopupSynchronizationManager();
    }

    public override void DisableInUi()
    {
        if (_playing >= 0)
            StopRoutine(_playing);
        _playing = -1;
        _clip = null;
        videoScreen.Texture = null;
        videoScreen.Color = Color.Black;
        base.DisableInUi();
    }

    protected override void OnEnable()
    {
        // The main camera is off while the panel is open, and OnDisable must turn it on again.
        // White undoes the black tint that DisableInUi leaves on the screen.
        UiReferences.MainCamera?.SetActive(false);
        videoScreen.Color = Color.White;
    }

    protected override void OnDisable()
    {
        UiReferences.MainCamera?.SetActive(true);
        // Only an index that has a clip type uses up its turn in the rotation.
        if (currentVideoIndex >= 0 && currentVideoIndex < promoVideoTypes.Count)
            Rotation.Advance(RotationKey, DataManager.Instance.promoVideoIndexes.Count);
        foreach (var ui in promoVideoUi)
            ui.SetActive(false);
        iPromoVideo = null;
        _clip = null;
    }

    private IEnumerator<Wait> Play(PromoClip clip)
    {
        // PlayVideo lets only clips with at least one frame through, so the first exists. It
        // stands for one game frame before the loader goes.
        videoScreen.Texture = clip.Frames[0];
        yield return Wait.Frame;
        loaderPosition.SetActive(false);
        // Rates below 1, zero included, count as 1, which avoids a division by zero: 25 a second
        // gives 0.04 seconds a picture, 0 gives 1 second.
        var frameSeconds = 1f / Math.Max(1f, clip.FramesPerSecond);
        foreach (var frame in clip.Frames)
        {
            videoScreen.Texture = frame;
            yield return Wait.Seconds(frameSeconds);
        }
        EndReached();
    }

    private static void FadeMusic(float volume, float seconds)
    {
        // A music setting of 0 skips the fade, so a muted player hears nothing come up. The fade
        // is tied to the audio manager's object, not to this panel.
        if (MusicSetting > 0f && AudioManager.Instance.OrNull() is { } audio)
            Routine.RunWhileAlive(audio.SceneObject, audio.MusicVolumeFadeInOut(volume, seconds, false, null));
    }
}
