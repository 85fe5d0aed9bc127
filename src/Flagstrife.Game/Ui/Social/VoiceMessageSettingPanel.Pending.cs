/*
 * Accepts the id of a voice message to highlight and ignores it.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Social;

[Pending]
public partial class VoiceMessageSettingPanel : Script
{
    public void HighlightSelectedVoiceMessage(int id) { }
}
