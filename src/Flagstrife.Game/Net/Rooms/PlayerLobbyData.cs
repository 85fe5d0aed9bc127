namespace Flagstrife.Game.Net.Rooms;

public enum PlayerStatus
{
    Idle,
    Invited,
    Grouped,
    InGame,
    Offline,
}

/// <summary>A player in a lobby or a friend list. Entries with the same user id are equal.</summary>
public record struct PlayerLobbyData
{
    public long userId;
    public string userName;
    public PlayerStatus status;
    public string avatarId;
    public bool isFbLoggedIn;
    public bool isFriend;
    public bool isRecentPlayer;
    public long fbId;

    public readonly bool Equals(PlayerLobbyData other) => userId == other.userId;

    public override readonly int GetHashCode() => userId.GetHashCode();
}
