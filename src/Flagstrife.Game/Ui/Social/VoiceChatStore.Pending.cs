/*
 * Gives this namespace's code the voice chat controls to call, with empty method bodies: a click,
 * message or switch routed here has no effect. The popup field is null until it is set, so check
 * it before use.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Social;

[Pending]
public partial class VoiceChatStore : Script
{
    public VoiceMessagePopup? voiceMessagePopup;

    public void OnVoiceMessageClicked() { }

    public void PlayVoiceChatMessage(string data, bool send, int teamId) { }

    public void EnableMessageButtons(bool showMessageButton, bool showMarkJoystick) { }

    public void OnPointerUpForLoactionAndMessage() { }

    public void SetSoundPreSelected() { }

    public void TeamMicOn() { }

    public void MicStoreOpen() { }

    public void TeamSoundOn() { }

    public void SoundStoreOpen() { }

    public void VoiceChatCanvasEnable(bool enable) { }

    public void MessageReceived(string? sender, string message) { }
}
