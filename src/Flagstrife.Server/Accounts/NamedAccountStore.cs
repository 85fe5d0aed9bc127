using System.Security.Cryptography;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Storage;

namespace Flagstrife.Server.Accounts;

/// <summary>
/// Accounts with a name and a password, and which of them each player is signed in to. Each account keeps what its name
/// looks like (<see cref="PlayerNames.Skeleton"/>), so that no guest passes under a look-alike of it.
/// </summary>
public sealed class NamedAccountStore
{
    private const int Iterations = 600_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    private readonly Database database;

    public NamedAccountStore(Database database, TimeProvider time)
    {
        this.database = database;
        Attempts = new AttemptLimiter(time);
        FillSkeletons();
    }

    public AttemptLimiter Attempts { get; }

    /// <summary>Null when the name is taken, in any case of letters.</summary>
    public NamedAccount? Create(NamedCredentials credentials)
    {
        var account = new NamedAccount(Guid.NewGuid().ToString("N"), credentials.Name);
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var added = database.Execute(
            "INSERT INTO named_accounts (id, name, name_key, salt, hash, name_skeleton) VALUES ($1, $2, $3, $4, $5, $6)"
                + " ON CONFLICT DO NOTHING",
            account.UserId,
            account.Name,
            KeyOf(account.Name),
            salt,
            Hash(credentials.Password, salt),
            PlayerNames.Skeleton(account.Name)
        );
        return added > 0 ? account : null;
    }

    /// <summary>Null for an unknown name and for a wrong password alike.</summary>
    public NamedAccount? Verify(NamedCredentials credentials)
    {
        var (account, salt, hash) = database
            .Query(
                "SELECT id, name, salt, hash FROM named_accounts WHERE name_key = $1",
                row => (new NamedAccount(row.GetString(0), row.GetString(1)), (byte[])row[2], (byte[])row[3]),
                KeyOf(credentials.Name)
            )
            .FirstOrDefault();
        return CryptographicOperations.FixedTimeEquals(Hash(credentials.Password, salt ?? new byte[SaltBytes]), hash)
            ? account
            : null;
    }

    /// <summary>Signs a player in to an account, or out with null.</summary>
    public void Link(string playerId, NamedAccount? account) =>
        database.Execute(
            "UPDATE players SET named_id = $2 WHERE id = $1",
            playerId,
            (object?)account?.UserId ?? DBNull.Value
        );

    public NamedAccount? AccountOf(string playerId) =>
        database
            .Query(
                "SELECT a.id, a.name FROM players p JOIN named_accounts a ON a.id = p.named_id WHERE p.id = $1",
                row => new NamedAccount(row.GetString(0), row.GetString(1)),
                playerId
            )
            .FirstOrDefault();

    /// <summary>
    /// Whether an account bears the name, in any case of letters, or one that looks like it, other than the holder's if
    /// one is named.
    /// </summary>
    /// <param name="holderId">The user id of the named account that the asker is signed in to, if any.</param>
    public bool IsTaken(string name, string? holderId = null) =>
        database
            .Query(
                "SELECT 1 FROM named_accounts WHERE (name_key = $1 OR name_skeleton = $2) AND id <> $3",
                row => true,
                KeyOf(name),
                PlayerNames.Skeleton(name),
                holderId ?? ""
            )
            .Any();

    /// <summary>
    /// What the names of the accounts look like, where none is kept yet or the one kept was worked out by an older
    /// reading of looks.
    /// </summary>
    private void FillSkeletons()
    {
        var stale = database
            .Query(
                "SELECT id, name, name_skeleton FROM named_accounts",
                row => (Id: row.GetString(0), Name: row.GetString(1), Kept: row.IsDBNull(2) ? null : row.GetString(2))
            )
            .Where(account => account.Kept != PlayerNames.Skeleton(account.Name))
            .ToList();
        foreach (var (id, name, _) in stale)
            database.Execute(
                "UPDATE named_accounts SET name_skeleton = $2 WHERE id = $1",
                id,
                PlayerNames.Skeleton(name)
            );
    }

    internal static string KeyOf(string name) => name.ToUpperInvariant();

    private static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
}
