/*
 * Accepts the calls of an audio manager without acting on them. Nothing is loaded, played, muted
 * or stopped, and the two methods with a result give fixed ones.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Audio;

[Pending]
public partial class AudioManager : Script
{
    public static AudioManager Instance { get; set; }

    public void PlaySfx(string audioId, bool gamePlayCategory, bool onlyIfNotPlaying) { }

    public void PlaySfx(string audioId, Transform parent, bool gamePlayCategory) { }

    public void StopSfx(string audioId, int uniqueId) { }

    /// <summary>
    /// Returns without invoking endAction.
    /// </summary>
    public void LoadLobbyCategoryDataHolder(Action? endAction) { }

    public void PlayLobbyMusic(string audioId, bool playCompulsory) { }

    public void MuteSfxCategory(bool soundOn) { }

    public void SetMusicCategoryVolume(float volume) { }

    public void UnloadLobbyCategoryDataHolder() { }

    public void LoadGamePlayCategoryDataHolder() { }

    public void StopLobbyMusic() { }

    public void PlaySfx(string audioId, bool gamePlayCategory) { }

    /// <summary>
    /// The same value as AudioObject.NoSound, so a caller sees that nothing was started.
    /// </summary>
    public int PlayUniqueSfx(string audioId, Transform parent, bool gamePlayCategory, bool loopSfx, bool forcePlay) =>
        -1;

    public void PlaySfx(string audioId, CommonDataType commonDataType, Transform? parent, bool ifNotPlaying) { }

    /// <summary>
    /// Null for whatever ids are passed, so a caller must cope with finding no object.
    /// </summary>
    public AudioObject? GetAudioObject(string audioId, int uniqueId) => null;
}
