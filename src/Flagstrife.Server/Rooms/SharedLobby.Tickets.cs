using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Flagstrife.Protocol.Rooms;
using StackExchange.Redis;

namespace Flagstrife.Server.Rooms;

internal sealed partial class SharedLobby
{
    private readonly SharedTickets _tickets;

    /// <summary>A ticket for the shard of another process, which sends the player there for the room.</summary>
    /// <param name="movedFor">The room asked for; empty for a random join.</param>
    public RoomTicket Admit(PlayerIdentity player, string movedFor, ProcessPlace place) =>
        new(place.Port, _tickets.Issue(player, movedFor, place.Port), place.Address);

    /// <summary>The player and room of a ticket that another process gave for this port, once.</summary>
    public (PlayerIdentity Player, string MovedFor)? Redeem(string code, int port) => _tickets.Redeem(code, port);

    /// <summary>The processes' one key for their tickets, made by the first of them.</summary>
    private static byte[] TicketKey(IDatabase db)
    {
        RedisKey key = Prefix + "ticket-key";
        db.StringSet(key, RandomNumberGenerator.GetHexString(64), when: When.NotExists);
        return Convert.FromHexString(db.StringGet(key).ToString());
    }
}

/// <summary>
/// Tickets that one process gives and another takes, signed with the key that they share, so that taking one asks
/// nothing of Redis: each is good once, for one port and for a short while. Any thread may call in.
/// </summary>
internal sealed class SharedTickets(byte[] key)
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    private readonly Lock _gate = new();
    private readonly Dictionary<string, DateTimeOffset> _redeemed = [];

    public string Issue(PlayerIdentity player, string movedFor, int port)
    {
        var expires = DateTimeOffset.UtcNow.Add(Lifetime).ToUnixTimeMilliseconds();
        var payload = Encoding.UTF8.GetBytes($"{port}\n{expires}\n{player.UserId}\n{player.AccountId}\n{movedFor}");
        return Base64Url.EncodeToString(payload) + "." + Base64Url.EncodeToString(HMACSHA256.HashData(key, payload));
    }

    public (PlayerIdentity Player, string MovedFor)? Redeem(string code, int port)
    {
        if (code.Split('.') is not [var text, var signature])
            return null;
        byte[] payload,
            mac;
        try
        {
            (payload, mac) = (Base64Url.DecodeFromChars(text), Base64Url.DecodeFromChars(signature));
        }
        catch (FormatException)
        {
            return null;
        }
        if (!CryptographicOperations.FixedTimeEquals(HMACSHA256.HashData(key, payload), mac))
            return null;
        if (
            Encoding.UTF8.GetString(payload).Split('\n', 5)
                is not [var there, var expiresText, var user, var account, var room]
            || there != port.ToString()
            || !long.TryParse(expiresText, out var unix)
        )
            return null;

        var now = DateTimeOffset.UtcNow;
        var expires = DateTimeOffset.FromUnixTimeMilliseconds(unix);
        lock (_gate)
        {
            foreach (var (old, until) in _redeemed)
            {
                if (until < now)
                    _redeemed.Remove(old);
            }
            if (expires < now || !_redeemed.TryAdd(code, expires))
                return null;
        }
        return (new PlayerIdentity(user, account), room);
    }
}
