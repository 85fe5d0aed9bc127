using System.Security.Cryptography;

namespace Flagstrife.Server.Rooms;

/// <summary>
/// The codes that admit a connection: one for each player, good once and for a short while. Any thread may call in.
/// </summary>
internal sealed class TicketOffice
{
    private const double LifetimeSeconds = 30;
    private const int CodeLength = 32;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, Ticket> _tickets = [];

    /// <summary>The tickets that have not been redeemed, expired ones among them until the next is issued.</summary>
    public int Outstanding
    {
        get
        {
            lock (_gate)
                return _tickets.Count;
        }
    }

    /// <param name="movedFor">The room for which another shard sent the player here, if any.</param>
    public string Issue(PlayerIdentity player, double now, string? movedFor = null)
    {
        lock (_gate)
        {
            foreach (var (old, ticket) in _tickets)
            {
                if (ticket.Expires < now || ticket.Player.UserId == player.UserId)
                    _tickets.Remove(old);
            }

            var code = RandomNumberGenerator.GetHexString(CodeLength);
            _tickets[code] = new Ticket(player, now + LifetimeSeconds, movedFor);
            return code;
        }
    }

    public (PlayerIdentity Player, string? MovedFor)? Redeem(string code, double now)
    {
        lock (_gate)
            return _tickets.Remove(code, out var ticket) && ticket.Expires >= now
                ? (ticket.Player, ticket.MovedFor)
                : null;
    }

    private readonly record struct Ticket(PlayerIdentity Player, double Expires, string? MovedFor);
}
