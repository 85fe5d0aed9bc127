using Flagstrife.Engine.Controls;

namespace Flagstrife.Game.Ui.Social.RoomChat;

// The chat box worked from the keyboard: its key opens it with the caret in the box, Enter sends the line, and Esc
// closes it. While the box has the keyboard no key acts in the match and the cursor is free.
public sealed partial class VoiceChatStore
{
    /// <summary>Opens the chat box on its quick messages and gives its text box the keyboard.</summary>
    public void OpenChatBox()
    {
        if (!_isMessagePanelEnable)
            MessagePanelEnable();
        ShowTab(0);
        messageInputField.Focus();
    }

    /// <summary>The text box let go of the keyboard. By Esc the chat box closes, and the mouse goes back to the match.</summary>
    public void OnMessageInputFieldLeft()
    {
        if (Input.WasPressed(Key.Escape))
            CloseMessagePanel();
    }
}
