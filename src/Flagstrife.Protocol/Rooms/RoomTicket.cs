using System.Net;
using System.Net.Sockets;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Protocol.Rooms;

/// <summary>
/// Admits one connection to the room service. It is bought with the access token on the web side, so that the token
/// itself never crosses the network in a plain datagram.
/// </summary>
/// <param name="Address">
/// The address of another server process that holds the room, as the service sends a client there; null or empty for
/// the address already dialled.
/// </param>
public sealed record RoomTicket(int Port, string Code, string? Address = null)
{
    /// <param name="route">Gives the address to dial for the service's own.</param>
    public static async Task<RoomAdmission> Fetch(BackendClient backend, Func<IPEndPoint, IPEndPoint>? route = null)
    {
        var addresses = await Dns.GetHostAddressesAsync(backend.Address.IdnHost);
        var ticket = await backend.Ask<RoomTicket>(HttpMethod.Post, WebRoutes.RoomTickets);
        var address = addresses.OrderBy(found => found.AddressFamily != AddressFamily.InterNetwork).First();
        return Admission(ticket);

        RoomAdmission Admission(RoomTicket ticket)
        {
            var service = new IPEndPoint(ticket.Dialled(address), ticket.Port);
            return new(route?.Invoke(service) ?? service, ticket.Code, Admission);
        }
    }

    public override string ToString() => nameof(RoomTicket);

    /// <summary>The ticket's own address where it names one that can be dialled, else <paramref name="dialled"/>.</summary>
    internal IPAddress Dialled(IPAddress dialled) => IPAddress.TryParse(Address, out var there) ? there : dialled;
}

/// <summary>Where the room service listens, and the code that it will accept.</summary>
/// <param name="elsewhere">
/// Where a ticket for another of the service's ports leads. Without, to that port at the same address.
/// </param>
public sealed class RoomAdmission(IPEndPoint endPoint, string code, Func<RoomTicket, RoomAdmission>? elsewhere = null)
{
    public IPEndPoint EndPoint => endPoint;
    internal string Code => code;

    /// <summary>The admission that a ticket from the service itself gives, which sends the client to another shard.</summary>
    internal RoomAdmission Elsewhere(RoomTicket ticket) =>
        elsewhere?.Invoke(ticket) ?? new(new IPEndPoint(ticket.Dialled(endPoint.Address), ticket.Port), ticket.Code);
}
