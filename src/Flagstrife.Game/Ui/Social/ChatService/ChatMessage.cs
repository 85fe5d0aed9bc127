using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Ui.Social.ChatService;

/// <summary>One line of the world chat: the sender's picture and name, and what he said, shown as plain text.</summary>
public sealed class ChatMessage : ComponentBase
{
    public string userId = "";
    public string senderName = "";

    [Authored]
    public Image msgBgImage;

    [Authored]
    public RawImage profilePicture;

    [Authored]
    public Text senderNameText,
        msgText;

    public void SetMsgText(string text)
    {
        profilePicture.Texture = FriendEntry.PictureOf(userId, Data.Records.FriendData.SocialLoginType);
        senderNameText.Value = senderName;
        msgText.Value = text;
    }

    public void SetChatBg(Sprite? sprite) => msgBgImage.Sprite = sprite;

    public void ClearBgSprite() => msgBgImage.Sprite = null;
}
