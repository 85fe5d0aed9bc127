/*
 * Wraps one audio source so that it can be lent out again and again. SetAudioClipData must come
 * first, as it fills the source and switches the object on; one of the play methods then marks it
 * busy and sets the time to its reset. The reset comes from the manager's countdown or from
 * StopAndReset, and empties the source before handing the object back to its owner, if it has one.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Audio;

/// <summary>Plays one sound at a time for the <see cref="AudioManager"/>, and is then used again.</summary>
public sealed class AudioObject : Script
{
    /// <summary>
    /// Real ids begin at 1, because the manager raises its counter before it uses it.
    /// </summary>
    public const int NoSound = -1;

    private const float SpreadDegrees = 60f;
    /// <summary>
    /// Added to every end time, since the reset takes the clip away and must not cut off its end.
    /// </summary>
    private const float ResetMarginSeconds = 0.5f;
    private const float LowestPitch = 0.1f;

    [Authored]
    public AudioSource audioSource;

    /// <summary>The id of the current or last sound.</summary>
    public string audioId = "";
    public int audioUniqId = NoSound;
    public bool isPaused;

    private bool _isPlaying;
    /// <summary>
    /// Infinity stays infinite however much is subtracted, so such a sound ends only by a stop.
    /// </summary>
    private float _secondsToReset = float.PositiveInfinity;

    /// <summary>True from a start to the reset, also once the clip has run out.</summary>
    public bool IsPlaying => _isPlaying && audioSource.Clip is not null;

    /// <summary>
    /// Set for effects only. Music objects have none, and their reset leaves them where they are.
    /// </summary>
    internal AudioManager? Owner { get; set; }

    public void Mute(bool mute) => audioSource.Mute = mute;

    public void Pause()
    {
        if (!IsPlaying)
            return;
        // Also halts CountDown, so the time to the reset stands still with the sound.
        isPaused = true;
        audioSource.Pause();
    }

    public void UnPause()
    {
        isPaused = false;
        audioSource.Resume();
    }

    /// <summary>Starts the clip and keeps this object until it is stopped.</summary>
    public void Play()
    {
        if (audioSource.Clip is null)
            return;
        Begin(float.PositiveInfinity);
        audioSource.Play();
    }

    public void PlayOneShot(AudioClip audioClip)
    {
        // The length depends on the source's pitch, so the pitch must be in place by now.
        Begin(SecondsOf(audioClip));
        audioSource.PlayOneShot(audioClip);
    }

    public void PlayDelayed(float delay)
    {
        if (!SceneObject.ActiveInHierarchy || audioSource.Clip is not { } clip)
            return;
        // The wait counts too: a delay of 1 second and a clip of 2 at normal pitch reset after 3.5
        // seconds, margin included.
        Begin(delay + SecondsOf(clip));
        audioSource.PlayDelayed(delay);
    }

    public void SetAudioClipData(string audioId, int uniqId, in AudioClipData audioClipData, bool mute)
    {
        this.audioId = audioId;
        audioUniqId = uniqId;
        // Private rooms use the record's own distances, whatever the mode and the map.
        var byMap = audioClipData.canModeWiseEnable && GameManager.gameState != GameState.PrivateRoom;
        var range = byMap ? GetMapDistance(audioClipData) : audioClipData.OwnDistance;

        audioSource.Clip = audioClipData.audioClip;
        audioSource.PlayOnEnable = audioClipData.playOnAwake;
        audioSource.Loop = audioClipData.loop;
        audioSource.Volume = audioClipData.volume;
        audioSource.Pitch = audioClipData.pitch;
        audioSource.SpatialBlend = audioClipData.spatialBlend;
        audioSource.Mute = mute;
        audioSource.Rolloff = audioClipData.audioRolloffMode;
        audioSource.MinDistance = range.minDistance;
        audioSource.MaxDistance = range.maxDistance;
        audioSource.CustomRolloff = range.customRolloffCurve;
        audioSource.Spread = SpreadDegrees;
        // Comes last, so that a source set to play on enabling already has its clip and levels.
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Without a mode manager the mode is None, and a record with no entry for that falls back on
    /// its own distances.
    /// </summary>
    public static MapDistnace GetMapDistance(in AudioClipData audioClipData) =>
        audioClipData.GetMapDistance(GameModeManager.Instance.OrNull()?.gameMode ?? GameMode.None, Scene.ActiveName);

    public void ResetAudioObject()
    {
        (isPaused, _isPlaying, audioUniqId) = (false, false, NoSound);
        _secondsToReset = float.PositiveInfinity;
        SceneObject.SetActive(false);
        audioSource.Clip = null;
        audioSource.Pitch = 1f;
        if (audioSource.SpatialBlend == 0f)
            audioSource.Pan = 0f;
        // Comes last, because the owner may return this object to a pool. The audioId is left as
        // it was.
        Owner.OrNull()?.TakeBack(this);
    }

    public void StopAndReset()
    {
        audioSource.Stop();
        ResetAudioObject();
    }

    /// <summary>The manager keeps the time, because this object stands still under a parent that was switched off.</summary>
    internal void CountDown(float seconds)
    {
        // The subtraction is skipped while paused, because the left side already decides the
        // condition.
        if (!isPaused && (_secondsToReset -= seconds) <= 0f)
            ResetAudioObject();
    }

    /// <summary>
    /// A clip of 2 seconds lasts 1 at pitch 2. The lower limit keeps a pitch of 0 from dividing by
    /// zero, and the same clip then counts as 20 seconds.
    /// </summary>
    private float SecondsOf(AudioClip clip) => clip.Length / MathF.Max(audioSource.Pitch, LowestPitch);

    private void Begin(float seconds) => (_isPlaying, _secondsToReset) = (true, seconds + ResetMarginSeconds);
}
