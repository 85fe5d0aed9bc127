namespace Flagstrife.Game.Data.Records;

/// <summary>A friend or a recently met player. Entries with one id are equal.</summary>
/// <param name="friendName">The name last seen.</param>
/// <param name="friendType">How the friend was added; see <see cref="SocialLoginType"/>.</param>
public record struct FriendData(string friendId, string friendName, int friendType, bool isBlocked)
{
    /// <summary>Marks a friend who came with the social login, and goes with the logout.</summary>
    public const int SocialLoginType = 1;

    public readonly bool Equals(FriendData other) => friendId == other.friendId;

    public override readonly int GetHashCode() => friendId?.GetHashCode() ?? 0;
}
