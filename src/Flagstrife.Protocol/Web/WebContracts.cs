using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Serialization;

namespace Flagstrife.Protocol.Web;

/// <summary>A player's identity on one server. The first sign-in with an id creates its account.</summary>
public sealed record PlayerCredentials(string PlayerId, string Secret)
{
    public const int IdLength = 32;
    public const int SecretLength = 64;

    public static PlayerCredentials Create() =>
        new(
            RandomNumberGenerator.GetHexString(IdLength, lowercase: true),
            RandomNumberGenerator.GetHexString(SecretLength, lowercase: true)
        );

    public override string ToString() => PlayerId;
}

public sealed record SessionGrant(string AccessToken)
{
    public override string ToString() => nameof(SessionGrant);
}

public sealed record NamedCredentials(string Name, string Password)
{
    public const int MinNameLength = 3;
    public const int MaxNameLength = 20;
    public const int MinPasswordLength = 8;
    public const int MaxPasswordLength = 128;

    public override string ToString() => Name;
}

/// <summary>An account with a name, by which friends know a player on any device.</summary>
public sealed record NamedAccount(string UserId, string Name);

public sealed record LeaderboardEntry(string Name, int Victories)
{
    /// <summary>How many entries the leaderboard lists.</summary>
    public const int Listed = 10;
}

/// <summary>A place among all players, from 1, which equals share; 0 for a player who has reported nothing.</summary>
public sealed record PlayerRank(int Place);

/// <summary>The body of every refusal.</summary>
public sealed record WebRefusal(string Reason);

/// <summary>The server's clock, in UTC.</summary>
public sealed record ServerTime([property: JsonPropertyName("Date")] string Date)
{
    public static ServerTime Of(DateTime time) =>
        new(time.ToString("yyyy/MM/dd-HH:mm:ss", CultureInfo.InvariantCulture));

    public bool TryRead(out DateTime time) =>
        DateTime.TryParseExact(Date, "yyyy/M/d-H:m:s", CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
