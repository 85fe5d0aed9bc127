using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Voice;

/// <summary>A quick message in the list of the message panel, or in the settings panel's preview list.</summary>
public sealed class ListInGameVoiceMessagePrefab : Script
{
    public const int None = -1;

    [Authored]
    public Text voiceMessageText;

    [Authored]
    public Image voiceHighlightImage,
        bgImage;

    public int voiceMessageId = None;

    public void SetVoiceMessageId(int id)
    {
        voiceMessageId = id;
        voiceMessageText.Value = QuickMessages.TextOf(id);
        voiceHighlightImage.Enabled = false;
    }

    public void InGameVoiceMessageCanEnable(int id) => SceneObject.SetActive(id != None);

    public void SetColorOnBg(Color color) => bgImage.Color = color;

    /// <summary>A tap in the match sends the message to the team.</summary>
    public void PlayVoiceChatMessage()
    {
        if (voiceMessageId == None)
            return;
        GameManager.instance.OrNull()?.LocalPlayer.OrNull()?.PlayVoiceChatMessage(voiceMessageId);
        UiReferences.VoiceChatStore?.OnVoiceMessageClicked();
    }

    /// <summary>The settings panel's preview: only heard, and not while voices are muted.</summary>
    public void PlayVoiceMessage()
    {
        if (AudioManager.Instance.OrNull() is not { voiceSfxMute: false } audio)
            return;
        UiReferences.VoiceMessageSettingPanel?.HighlightSelectedVoiceMessage(voiceMessageId);
        QuickMessages.Play(audio, voiceMessageId);
    }
}

/// <summary>The texts and voice clips of the quick messages.</summary>
internal static class QuickMessages
{
    public static string TextOf(int id) =>
        id == ListInGameVoiceMessagePrefab.None ? "" : VoiceMessageDataHolder.Instance.GetVoiceMessage(id);

    public static void Play(AudioManager audio, int id)
    {
        var clip = new MarkLocationInformationGetter().GetAllTextMessageAudioName(id);
        audio.PlaySfx(clip, audio.GetVoiceMessageCategoryAudioClipData(clip), null, ifNotPlaying: false);
    }
}
