/*
 * Keeps one row a player in the saves and leaderboard tables, each method being a single SQL
 * statement run through the shared Database. Writes are upserts on the player id, so a caller need
 * not ask first whether a row exists.
 */
using Flagstrife.Protocol.Web;

namespace Flagstrife.Server.Storage;

/// <summary>Each player's cloud save, and the leaderboard of victories.</summary>
public sealed class ProgressStore(Database database)
{
    /// <summary>
    /// 1,048,576 bytes. WriteSave does not measure its content, so the limit has to be kept before
    /// it is called.
    /// </summary>
    public const int MaxSaveBytes = 1 << 20;

    /// <summary>
    /// A player with no row gets an empty array, never null, so he reads the same as one whose
    /// stored save is empty.
    /// </summary>
    public byte[] ReadSave(string playerId) =>
        database.Find<byte[]>("SELECT content FROM saves WHERE player_id = $1", playerId) ?? [];

    /// <summary>
    /// The new content replaces the old whole, and the last write wins. The values go in by the
    /// table's column order, player_id and then content.
    /// </summary>
    public void WriteSave(string playerId, byte[] content) =>
        database.Execute(
            "INSERT INTO saves VALUES ($1, $2) ON CONFLICT (player_id) DO UPDATE SET content = excluded.content",
            playerId,
            content
        );

    public void DeleteSave(string playerId) => database.Execute("DELETE FROM saves WHERE player_id = $1", playerId);

    /// <summary>Keeps the player's best count and latest name.</summary>
    public void Report(string playerId, LeaderboardEntry entry) =>
        database.Execute(
            """
            INSERT INTO leaderboard VALUES ($1, $2, $3) ON CONFLICT (player_id) DO UPDATE SET name = excluded.name,
                victories = CASE WHEN excluded.victories > leaderboard.victories THEN excluded.victories
                    ELSE leaderboard.victories END
            """,
            playerId,
            entry.Name,
            entry.Victories
        );

    /// <summary>
    /// The rank is one more than the number of players with strictly more victories, so equals
    /// share a rank: counts of 10, 7, 7 and 3 rank 1, 2, 2 and 4. A player with no row yields no
    /// result, which FirstOrDefault turns into rank 0.
    /// </summary>
    public PlayerRank RankOf(string playerId) =>
        new(
            database
                .Query(
                    """
                    SELECT CAST(1 + (SELECT count(*) FROM leaderboard WHERE victories > own.victories) AS INTEGER)
                    FROM leaderboard own WHERE player_id = $1
                    """,
                    row => row.GetInt32(0),
                    playerId
                )
                .FirstOrDefault()
        );

    /// <summary>The best counts, each with its reporter and the named account that he is signed in to, if any.</summary>
    public List<(LeaderboardEntry Entry, string PlayerId, string? NamedId)> Leaders() =>
        database.Query(
            """
            SELECT l.name, l.victories, l.player_id, p.named_id FROM leaderboard l LEFT JOIN players p ON p.id = l.player_id
            ORDER BY l.victories DESC LIMIT $1
            """,
            row =>
                (
                    new LeaderboardEntry(row.GetString(0), row.GetInt32(1)),
                    row.GetString(2),
                    row.IsDBNull(3) ? null : row.GetString(3)
                ),
            LeaderboardEntry.Listed
        );
}
