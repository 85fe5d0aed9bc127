namespace Flagstrife.Protocol.Web;

/// <summary>The backend's web endpoints, relative to its address.</summary>
public static class WebRoutes
{
    public const string Health = "health";
    public const string Settings = "v1/settings";
    public const string Time = "v1/time";
    public const string Sessions = "v1/sessions";
    public const string RoomTickets = "v1/room-tickets";
    public const string Rooms = "v1/rooms";
    public const string CloudRooms = "dev/start";
    public const string Save = "v1/save";
    public const string Leaderboard = "v1/leaderboard";
    public const string Rank = "v1/leaderboard/rank";
    public const string NamedAccounts = "v1/named-accounts";
    public const string NamedSession = "v1/named-session";

    /// <summary>The chat and presence service, reached with the access token.</summary>
    public const string Chat = "v1/chat";
}
