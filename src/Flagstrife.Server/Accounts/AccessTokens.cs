using System.Security.Cryptography;
using System.Text;
using Flagstrife.Server.Storage;

namespace Flagstrife.Server.Accounts;

/// <summary>The tokens that stand for signed-in players. Only their hashes are stored. Any thread may ask.</summary>
public sealed class AccessTokens(Database database, TimeProvider time)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);

    private const int TokenLength = 64;

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    public string Issue(string playerId)
    {
        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        database.Execute("DELETE FROM sessions WHERE expires <= $1", Now);
        database.Execute(
            "INSERT INTO sessions VALUES ($1, $2, $3)",
            Hash(token),
            playerId,
            Now + (long)Lifetime.TotalSeconds
        );
        return token;
    }

    /// <summary>The id of the player whom a token proves, or null when it is unknown or has expired.</summary>
    public string? PlayerOf(string? token) =>
        token?.Length == TokenLength
            ? database.Find<string>(
                "SELECT player_id FROM sessions WHERE token_hash = $1 AND expires > $2",
                Hash(token),
                Now
            )
            : null;

    /// <summary>A fast hash is enough for a long random text.</summary>
    internal static byte[] Hash(string randomText) => SHA256.HashData(Encoding.UTF8.GetBytes(randomText));
}
