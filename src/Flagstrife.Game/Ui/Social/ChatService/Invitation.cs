using System.Globalization;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Chat;

namespace Flagstrife.Game.Ui.Social.ChatService;

/// <summary>An invitation to a private room: the inviter's name, ":", the room code, ":", the friend's type.</summary>
public readonly record struct Invitation(string InviterName, string RoomCode, int Type)
{
    public const char Separator = ':';

    /// <summary>The room code is the region's digit followed by the room's id.</summary>
    public static string Write(string inviterName, int region, string roomId, int type) =>
        $"{inviterName}{Separator}{region}{roomId}{Separator}{type.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>
    /// A name may hold ":" itself, so the room code and the type are the last two fields, and the name is all before
    /// them.
    /// </summary>
    public static bool TryRead(string text, out Invitation invitation)
    {
        invitation = default;
        var fields = text.Split(Separator);
        if (
            fields.Length < 3
            || !int.TryParse(fields[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var type)
        )
            return false;
        invitation = new(string.Join(Separator, fields[..^2]), fields[^2], type);
        return true;
    }
}

/// <summary>Turns the newest line of a private channel into an invitation, once.</summary>
public static class InvitationReceipt
{
    /// <param name="kept">How many handled line ids to remember for the channel.</param>
    public static void Handle(ChatClient? client, string channelName, int kept)
    {
        if (string.IsNullOrEmpty(channelName) || client?.TryGetChannel(channelName, out var channel) != true)
            return;
        if (!IsNew(channelName, channel.LastMsgId, kept) || channel.MessageCount == 0)
            return;
        var (text, sender, stamped) = (channel.Messages[^1], channel.Senders[^1], channel.SenderNames[^1]);
        // The popup names the inviter as the service knows him, never by the name that the text carries.
        if (Invitation.TryRead(text, out var invitation) && !FriendChatPanel.IsOwnId(sender))
            UiReferences.InvitationPopup?.GetInvitation(
                invitation.Type,
                sender,
                stamped.Length > 0 ? stamped : sender,
                invitation.RoomCode
            );
    }

    private static bool IsNew(string channelName, long id, int kept)
    {
        var handled = DataManager.Instance.lastChannelInvitedId;
        if (!handled.TryGetValue(channelName, out var ids))
        {
            handled[channelName] = [id];
            return true;
        }
        if (ids.Contains(id))
            return false;
        ids.Add(id);
        if (ids.Count > kept)
            ids.RemoveAt(0);
        return true;
    }
}
