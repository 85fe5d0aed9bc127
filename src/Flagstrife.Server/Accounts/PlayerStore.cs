using System.Security.Cryptography;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Storage;

namespace Flagstrife.Server.Accounts;

/// <summary>The accounts that installations make for themselves.</summary>
public sealed class PlayerStore(Database database)
{
    /// <summary>Whether the secret is that id's. An id that is new becomes an account with this secret.</summary>
    public bool Admit(PlayerCredentials credentials)
    {
        var hash = AccessTokens.Hash(credentials.Secret);
        database.Execute(
            "INSERT INTO players (id, secret_hash) VALUES ($1, $2) ON CONFLICT DO NOTHING",
            credentials.PlayerId,
            hash
        );
        return CryptographicOperations.FixedTimeEquals(
            hash,
            database.Find<byte[]>("SELECT secret_hash FROM players WHERE id = $1", credentials.PlayerId)
        );
    }
}
