using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.Social.ChatService;

/// <summary>One friend in a list: his picture, his name, and a green or grey light for his status.</summary>
public abstract class FriendEntry : ComponentBase
{
    public const string UnknownName = "Unknown";

    public string friendId = "";
    public int friendTypeId;

    [Authored]
    public RawImage profilePicture;

    [Authored]
    public Image? onlineIcon;

    [Authored]
    public Text? playerName;

    [Authored]
    public Color onlineColor = Color.Green,
        offlineColor = Color.Grey;

    protected static DataManager Data => DataManager.Instance;

    /// <summary>The friend's cached picture, or the guest's. No picture service is reached.</summary>
    public static Texture? PictureOf(string id, int type) =>
        (type == FriendData.SocialLoginType ? Data.LoadProfilePicture(id) : null) ?? Data.GetGuestUserProfilePicture();

    /// <summary>The saved name of a friend or recent player.</summary>
    public static string NameOf(string id) =>
        Data.MyFriendDataContains(id) ? PlayerNames.Shown(Data.GetMyFriendData(id).friendName)
        : Data.RecentFriendDataContains(id) ? PlayerNames.Shown(Data.GetRecentFriendData(id).friendName)
        : Translations.Get(UnknownName);

    public virtual void SetPlayerDetails()
    {
        profilePicture.Texture = PictureOf(friendId, friendTypeId);
        playerName?.Value = NameOf(friendId);
    }

    public virtual void OnFriendStatusUpdate(int status) => Light(status == ChatStatus.Online);

    protected void Light(bool isOnline) => onlineIcon?.Color = isOnline ? onlineColor : offlineColor;
}

/// <summary>A small picture of a friend with his status light.</summary>
public sealed class FriendStatusPrefab : FriendEntry;
