namespace Flagstrife.Game.Ui.Social.SocialSocket;

/// <summary>A message family of the social socket. Its name is part of the event names.</summary>
public enum SocketMsgType
{
    Common,
    Friend,
    Group,
}
