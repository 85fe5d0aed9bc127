using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Voice;

/// <summary>A quick message on the wheel. The one under the wheel's pointer is chosen.</summary>
public sealed class CircleInGameVoiceMessagePrefab : Script
{
    private static readonly Color Highlighted = new(1f, 0.92f, 0.016f, 1f);

    [Authored]
    public Text voiceMessageText;

    /// <summary>Shown while the message is chosen.</summary>
    [Authored]
    public Image voiceMessageIcon;

    public int voiceMessageId = ListInGameVoiceMessagePrefab.None;

    public void SetVoiceMessageId(int id)
    {
        voiceMessageId = id;
        voiceMessageText.Value = QuickMessages.TextOf(id);
    }

    public void HighVoiceMessage(bool highlight)
    {
        if (highlight)
            UiReferences.VoiceChatStore?.voiceMessagePopup?.SetVoiceMessageId(voiceMessageId);
        voiceMessageText.Color = highlight ? Highlighted : Color.White;
        voiceMessageIcon.Enabled = highlight;
    }
}
