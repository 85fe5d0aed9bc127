/*
 * Plays one menu track and one match track, each on an object of its own that is made on first use
 * and kept. Changes of track and stops run as routines that move the source's volume frame by
 * frame, and a stop resets the object only after its fade. The level heard is the music volume
 * times the track's own volume. Pausing, muting and volume changes reach just the objects that
 * exist, while a new track takes up the current values as it starts.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Audio;

public partial class AudioManager
{
    private const float StopSeconds = 1f;

    /// <summary>A fade runs a little past its end, so that it rests at its target before anything follows.</summary>
    private const float FadeEndShare = 1.05f;

    [Authored]
    public float musicCrossfadeTimeIn = 1f;

    [Authored]
    public float musicCrossfadeTimeOut = 1f;

    private AudioObject? _lobbyMusicAudioSource;
    private AudioObject? _gamePlayMusicAudioSource;

    /// <summary>
    /// Makes the object on first use, and again if the old one was destroyed. Code that must not
    /// create one goes through MusicObject instead.
    /// </summary>
    public AudioObject LobbyMusicAudioSource =>
        _lobbyMusicAudioSource = _lobbyMusicAudioSource.OrNull() ?? MakeMusicObject();

    public AudioObject GamePlayMusicAudioSource =>
        _gamePlayMusicAudioSource = _gamePlayMusicAudioSource.OrNull() ?? MakeMusicObject();

    /// <summary>From 0 to 1. Each track's own volume scales it.</summary>
    public float MusicVolume
    {
        get;
        set
        {
            // Stored first, since a fade-in that is under way reads it each frame. A setting of
            // 0.5 on a track of volume 0.8 gives the source 0.4.
            field = value;
            MusicObject(false)?.audioSource.Volume = value * CurrentTrackVolume(false);
            MusicObject(true)?.audioSource.Volume = value * CurrentTrackVolume(true);
        }
    } = 1f;

    public bool MusicMute
    {
        get;
        set
        {
            // The stored value also serves tracks started later, which get it through
            // SetAudioClipData.
            field = value;
            MusicObject(false)?.Mute(value);
            MusicObject(true)?.Mute(value);
        }
    }

    public void SetMusicCategoryVolume(float volume) => MusicVolume = volume;

    public void MuteMusicCategory(bool mute) => MusicMute = mute;

    /// <param name="playCompulsory">Whether another track that is playing gives way.</param>
    public void PlayLobbyMusic(string audioId, bool playCompulsory) =>
        PlayMusic(audioId, LobbyMusicAudioSource, playCompulsory && audioId != LobbyMusicAudioSource.audioId, false);

    /// <param name="playCompulsory">Whether a track that is playing, even the same one, gives way.</param>
    public void PlayGamePlayMusic(string audioId, bool playCompulsory) =>
        PlayMusic(audioId, GamePlayMusicAudioSource, playCompulsory, true);

    /// <summary>
    /// The track fades for a second and only then is the object reset, so it still counts as
    /// playing until the fade ends.
    /// </summary>
    public void StopLobbyMusic() =>
        Routine.Run(MusicVolumeFadeInOut(0f, StopSeconds, false, LobbyMusicVolumeFadeInOutEndAction));

    public void StopGamePlayMusic() =>
        Routine.Run(MusicVolumeFadeInOut(0f, StopSeconds, true, GamePlayMusicVolumeFadeInOutEndAction));

    public void StopAllMusic()
    {
        StopLobbyMusic();
        StopGamePlayMusic();
    }

    public void PauseLobbyMusic() => MusicObject(false)?.Pause();

    public void UnPauseLobbyMusic() => MusicObject(false)?.UnPause();

    public void PauseGamePlayMusic() => MusicObject(true)?.Pause();

    public void UnPauseGamePlayMusic() => MusicObject(true)?.UnPause();

    public void PauseAllMusic()
    {
        PauseLobbyMusic();
        PauseGamePlayMusic();
    }

    public void UnPauseAllMusic()
    {
        UnPauseLobbyMusic();
        UnPauseGamePlayMusic();
    }

    public void LobbyMusicVolumeFadeInOutEndAction() => MusicObject(false)?.StopAndReset();

    public void GamePlayMusicVolumeFadeInOutEndAction() => MusicObject(true)?.StopAndReset();

    /// <summary>Fades the current track to a level over some seconds. The caller runs the routine.</summary>
    public IEnumerator<Wait> MusicVolumeFadeInOut(float volume, float time, bool gamePlayCategory, Action? endAction)
    {
        if (MusicObject(gamePlayCategory) is { } music)
        {
            // Worked out once, at the start of the fade. The music volume is not part of it, so a
            // caller that fades to anything but silence must allow for it in the level it passes.
            var target = volume * CurrentTrackVolume(gamePlayCategory);
            yield return Wait.For(Fade(music, () => target, time));
        }
        // Runs also when there is no music object, so a caller may rely on it to go on.
        endAction?.Invoke();
    }

    /// <summary>Starts a track and fades it in.</summary>
    public IEnumerator<Wait> FadeInOutMusic(
        string audioId,
        AudioObject? audioObject,
        float fadeTime,
        Action? endAction,
        bool gamePlayCategory
    )
    {
        // An id without a clip ends the routine before the object is touched, and endAction is
        // then not called.
        var track = Track(audioId, gamePlayCategory);
        if (!audioObject.Exists() || track.audioClip is null)
            yield break;
        // Starts silent, because Fade takes the source's present volume as its starting point.
        audioObject.SetAudioClipData(audioId, ++audioUniqueId, track with { volume = 0f }, MusicMute);
        audioObject.Play();

        // The level is read live, because the saved settings arrive during the first fade of a launch.
        yield return Wait.For(Fade(audioObject, () => MusicVolume * VolumeOf(track), fadeTime));
        endAction?.Invoke();
    }

    /// <summary>Fades the current track out, then another in.</summary>
    public IEnumerator<Wait> FadeInOutMusic(
        string audioId,
        AudioObject? audioObject,
        float fadeInTime,
        float fadeOutTime,
        bool gamePlayCategory
    )
    {
        if (!audioObject.Exists())
            yield break;
        // The old track must be silent before the next step, which swaps the clip on the same
        // object.
        yield return Wait.For(Fade(audioObject, () => 0f, fadeOutTime));
        yield return Wait.For(FadeInOutMusic(audioId, audioObject, fadeInTime, null, gamePlayCategory));
    }

    /// <summary>
    /// A missing track counts as 1, so that the music volume alone sets the level.
    /// </summary>
    private protected virtual float VolumeOf(in AudioClipData track) => track.audioClip is null ? 1f : track.volume;

    private static IEnumerator<Wait> Fade(AudioObject music, Func<float> target, float seconds)
    {
        var start = music.audioSource.Volume;
        // With 1 second and frames of 0.02, the share runs from 0 to 1.04 in 53 frames. With 0
        // seconds or less there is one pass at the starting level, and the next step ends the
        // loop.
        for (var share = 0f; share < FadeEndShare; share += seconds > 0f ? Clock.Delta / seconds : FadeEndShare)
        {
            music.audioSource.Volume = Maths.Lerp(start, target(), share);
            yield return Wait.Frame;
        }
        // Settles the level exactly, whatever share the last frame reached.
        music.audioSource.Volume = target();
    }

    private void PlayMusic(string audioId, AudioObject music, bool mayReplace, bool gamePlayCategory)
    {
        // An idle object only fades in. A busy one fades out first if it may be replaced;
        // otherwise the request is dropped.
        if (!music.IsPlaying)
            Routine.Run(FadeInOutMusic(audioId, music, musicCrossfadeTimeIn, null, gamePlayCategory));
        else if (mayReplace)
            Routine.Run(FadeInOutMusic(audioId, music, musicCrossfadeTimeIn, musicCrossfadeTimeOut, gamePlayCategory));
    }

    /// <summary>
    /// Reads the fields and not the properties, so that muting, pausing or stopping does not create
    /// an object.
    /// </summary>
    private AudioObject? MusicObject(bool gamePlayCategory) =>
        (gamePlayCategory ? _gamePlayMusicAudioSource : _lobbyMusicAudioSource).OrNull();

    private AudioClipData Track(string? audioId, bool gamePlayCategory) =>
        (gamePlayCategory ? _gameplayMusic : _lobbyMusic)[audioId];

    private float CurrentTrackVolume(bool gamePlayCategory) =>
        VolumeOf(Track(MusicObject(gamePlayCategory)?.audioId, gamePlayCategory));

    /// <summary>
    /// These objects get no Owner and are not listed among the effects, so the manager neither
    /// counts them down nor takes them back. They stay inactive until SetAudioClipData switches
    /// them on.
    /// </summary>
    private AudioObject MakeMusicObject()
    {
        var made = audioObjectPrefab.Spawn(Transform);
        made.SetActive(false);
        return made.Require<AudioObject>();
    }
}
