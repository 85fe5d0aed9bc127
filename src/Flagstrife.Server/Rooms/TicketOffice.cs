using System.Security.Cryptography;

namespace Flagstrife.Server.Rooms;

/// <summary>The codes that admit a connection: one for each player, good once and for a short while.</summary>
internal sealed class TicketOffice
{
    private const double LifetimeSeconds = 30;
    private const int CodeLength = 32;

    private readonly Dictionary<string, (PlayerIdentity Player, double Expires)> _tickets = [];

    public string Issue(PlayerIdentity player, double now)
    {
        foreach (var (old, ticket) in _tickets)
        {
            if (ticket.Expires < now || ticket.Player.UserId == player.UserId)
                _tickets.Remove(old);
        }

        var code = RandomNumberGenerator.GetHexString(CodeLength);
        _tickets[code] = (player, now + LifetimeSeconds);
        return code;
    }

    public PlayerIdentity? Redeem(string code, double now) =>
        _tickets.Remove(code, out var ticket) && ticket.Expires >= now ? ticket.Player : null;
}
