/*
 * Sort orders for players, both read from the match-long counts.
 */
namespace Flagstrife.Game.Player;

/// <summary>Most kills first.</summary>
public sealed class PlayerManagerOrderingClassOnKillCount : IComparer<PlayerManager>
{
    /// <summary>
    /// The arguments are swapped to sort downwards: 5 kills against 2 compares 2 with 5, giving a
    /// negative result. A null player comes last.
    /// </summary>
    public int Compare(PlayerManager? x, PlayerManager? y) =>
        Nullable.Compare(y?.playerMissionProgress.NoOfKills, x?.playerMissionProgress.NoOfKills);
}

/// <summary>Fewest kills and wins first.</summary>
public sealed class PlayerManagerOrderingClassOnPlayerProgress : IComparer<PlayerManager>
{
    public int Compare(PlayerManager? x, PlayerManager? y) => Nullable.Compare(Score(x), Score(y));

    /// <summary>
    /// Null for a null player, which sorts first.
    /// </summary>
    private static int? Score(PlayerManager? player) =>
        player?.playerMissionProgress.NoOfKills + player?.playerMissionProgress.NoOfWins;
}
