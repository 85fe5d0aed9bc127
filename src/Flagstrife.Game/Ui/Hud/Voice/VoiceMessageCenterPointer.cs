/*
 * Clears the popup's chosen message when the centre is pressed and asks it to play when the centre
 * is let go, so a choice has to be made between the two. Release also hides the panel and returns
 * both transforms to their local origin, even when there is no voice store or popup.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Voice;

/// <summary>The middle of the quick-message wheel: held while a message is chosen, and let go to send it.</summary>
public sealed class VoiceMessageCenterPointer : Script, IPointerDownHandler, IPointerUpHandler
{
    [Authored]
    public Transform centerPointer,
        centerPointerTransform;

    [Authored]
    public SceneObject centerPanel;

    public Vector3 prePosition;

    public void OnPointerDown(PointerEvent pointer)
    {
        UiReferences.VoiceChatStore?.voiceMessagePopup?.SetVoiceMessageId(ListInGameVoiceMessagePrefab.None);
        prePosition = centerPointer.LocalPosition;
    }

    public void OnPointerUp(PointerEvent? pointer)
    {
        UiReferences.VoiceChatStore?.voiceMessagePopup?.PlayVoiceChatMessage();
        centerPanel.SetActive(false);
        prePosition = centerPointer.LocalPosition = centerPointerTransform.LocalPosition = Vector3.Zero;
    }
}
