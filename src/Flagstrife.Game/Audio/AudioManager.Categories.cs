/*
 * Keeps the sounds of the menus, the match and the voice messages in slots, and loads or releases
 * each group on request. A load passes a catalogue label and a category name from the common game
 * data, and the getters then read records from the slots by id. Releases are delayed, and two of
 * them check first whether the group is still wanted.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Audio;

public partial class AudioManager
{
    private readonly AudioCategorySlot _lobbySfx = new();
    private readonly AudioCategorySlot _lobbyMusic = new();
    private readonly AudioCategorySlot _gameplaySfx = new();
    private readonly AudioCategorySlot _gameplayMusic = new();
    private readonly AudioCategorySlot _voiceMessages = new();

    private static GameCommonData Common => CommonDataHolder.Instance.gameCommonData;

    /// <summary>
    /// The music waits for the effects: its load starts in their callback. The caller's endAction
    /// goes to the second load, so it stands for both.
    /// </summary>
    public void LoadLobbyCategoryDataHolder(Action? endAction) =>
        _lobbySfx.Load(
            AudioLabels.Lobby,
            Common.lobbySfxAudioCategoryName,
            () => _lobbyMusic.Load(AudioLabels.Lobby, Common.lobbyMusicAudioCategoryName, endAction)
        );

    /// <summary>Releases the menus' sounds after a delay, if a match is running by then.</summary>
    public void UnloadLobbyCategoryDataHolder()
    {
        _lobbySfx.ReleaseLater(IsInMatch);
        // The callback stops the menu track and empties its source, so the object does not hold on
        // to a clip of a released category.
        _lobbyMusic.ReleaseLater(IsInMatch, LobbyMusicVolumeFadeInOutEndAction);

        static bool IsInMatch() => UpdateManager.insideGameplay;
    }

    public void LoadGamePlayCategoryDataHolder()
    {
        _gameplaySfx.Load(AudioLabels.Gameplay, Common.gameplaySfxAudioCategoryName);
        _gameplayMusic.Load(AudioLabels.Gameplay, Common.gameplayMusicAudioCategoryName);
    }

    /// <summary>Releases the match's sounds after a delay, unless they are asked for again meanwhile.</summary>
    public void UnloadGamePlayCategoryDataHolder()
    {
        _gameplaySfx.ReleaseLater();
        _gameplayMusic.ReleaseLater(onReleased: GamePlayMusicVolumeFadeInOutEndAction);
    }

    public void LoadVoiceMessageCategoryDataHolder() =>
        _voiceMessages.Load(AudioLabels.VoiceMessages, Common.voiceMessageAudioCategoryName);

    /// <summary>Releases the voice messages after a delay, if no panel shows them by then.</summary>
    public void UnloadVoiceMessageCategoryDataHolder()
    {
        _voiceMessages.ReleaseLater(() =>
            !IsShown(UiReferences.VoiceMessageSettingPanel) && !IsShown(UiReferences.VoiceChatStore)
        );

        static bool IsShown(Component? panel) => panel.Exists() && panel.SceneObject.ActiveInHierarchy;
    }

    public AudioClipData GetVoiceMessageCategoryAudioClipData(string? audioId) => _voiceMessages[audioId];

    /// <summary>
    /// The flag alone picks the slot and the other is not searched, so an effect must be asked for
    /// under the category that lists it.
    /// </summary>
    public AudioClipData GetAudioClipData(string? audioId, bool gamePlayCategory) =>
        (gamePlayCategory ? _gameplaySfx : _lobbySfx)[audioId];
}
