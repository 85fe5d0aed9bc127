using System.Security.Cryptography;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Storage;

namespace Flagstrife.Server.Accounts;

/// <summary>
/// The accounts that installations make for themselves. An id and its secret are drawn by the client, so one machine
/// could make ids without end, each with rations and a save of its own: an address makes a café's worth of new ids a
/// day, and the ids that it made that day count as its newcomers. Any thread may ask.
/// </summary>
/// <param name="maxNewPerAddress">New ids that one address may make in <see cref="NewcomerPeriod"/>.</param>
public sealed class PlayerStore(
    Database database,
    TimeProvider time,
    int maxNewPerAddress = PlayerStore.MaxNewPerAddress
)
{
    /// <summary>Newcomers of one address that keep rations of their own: a household's. Past them they share one.</summary>
    public const int HouseholdSize = 4;

    /// <summary>In milliseconds: how long an address's count of newcomers is taken as it was.</summary>
    private const long CountedFor = 1000;

    /// <summary>Beyond this many addresses, the counts that are no longer taken are let go.</summary>
    private const int KeptCounts = 4096;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, (bool Shares, long At)> _sharing = [];

    /// <summary>
    /// New ids that one address may make in <see cref="NewcomerPeriod"/>, unless the server is told otherwise: a café's
    /// machines, all new at once.
    /// </summary>
    public const int MaxNewPerAddress = 30;

    /// <summary>How long a new id counts as its address's newcomer.</summary>
    public static readonly TimeSpan NewcomerPeriod = TimeSpan.FromDays(1);

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    private long NewcomersSince => Now - (long)NewcomerPeriod.TotalSeconds;

    /// <summary>
    /// Whether the secret is that id's. An id that is new becomes an account with this secret, unless its address has
    /// made as many as it may.
    /// </summary>
    /// <param name="from">The <see cref="AddressKey"/> that the sign-in comes from.</param>
    public Admission Admit(PlayerCredentials credentials, string from)
    {
        var hash = AccessTokens.Hash(credentials.Secret);
        var known = SecretHashOf(credentials.PlayerId);
        if (known is null)
        {
            if (NewcomersOf(from) >= maxNewPerAddress)
                return Admission.TooManyNew;
            database.Execute(
                "INSERT INTO players (id, secret_hash, made_from, made_at) VALUES ($1, $2, $3, $4) ON CONFLICT DO NOTHING",
                credentials.PlayerId,
                hash,
                from,
                Now
            );
            known = SecretHashOf(credentials.PlayerId);
        }
        return CryptographicOperations.FixedTimeEquals(hash, known) ? Admission.Admitted : Admission.WrongSecret;
    }

    /// <summary>The address that made the player, while he is its newcomer; otherwise null.</summary>
    public string? NewcomerFrom(string playerId) =>
        database.Find<string>("SELECT made_from FROM players WHERE id = $1 AND made_at > $2", playerId, NewcomersSince);

    /// <summary>
    /// Whether the newcomers of the address share their rations, as it has made more than a household's. Counted
    /// again at most once a second, as every line asks.
    /// </summary>
    public bool NewcomersShare(string from)
    {
        var now = Environment.TickCount64;
        lock (_gate)
        {
            if (_sharing.TryGetValue(from, out var counted) && now - counted.At < CountedFor)
                return counted.Shares;
        }
        var shares = NewcomersOf(from) > HouseholdSize;
        lock (_gate)
        {
            if (_sharing.Count >= KeptCounts)
            {
                foreach (var (address, old) in _sharing)
                    if (now - old.At >= CountedFor)
                        _sharing.Remove(address);
            }
            _sharing[from] = (shares, now);
        }
        return shares;
    }

    private long NewcomersOf(string from) =>
        database.Query(
            "SELECT count(*) FROM players WHERE made_from = $1 AND made_at > $2",
            row => row.GetInt64(0),
            from,
            NewcomersSince
        )[0];

    private byte[]? SecretHashOf(string playerId) =>
        database.Find<byte[]>("SELECT secret_hash FROM players WHERE id = $1", playerId);
}

public enum Admission
{
    Admitted,
    WrongSecret,

    /// <summary>The id is new, and its address has made as many as it may for now.</summary>
    TooManyNew,
}
