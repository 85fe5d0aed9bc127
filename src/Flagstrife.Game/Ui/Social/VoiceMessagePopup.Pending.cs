/*
 * Accepts a voice message id and a play request, and does nothing with either.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Social;

[Pending]
public partial class VoiceMessagePopup : Script
{
    public void SetVoiceMessageId(int id) { }

    public void PlayVoiceChatMessage() { }
}
