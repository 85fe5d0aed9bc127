using System.Net;
using System.Net.Sockets;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Protocol.Rooms;

/// <summary>
/// Admits one connection to the room service. It is bought with the access token on the web side, so that the token
/// itself never crosses the network in a plain datagram.
/// </summary>
public sealed record RoomTicket(int Port, string Code)
{
    /// <param name="route">Gives the address to dial for the service's own.</param>
    public static async Task<RoomAdmission> Fetch(BackendClient backend, Func<IPEndPoint, IPEndPoint>? route = null)
    {
        var addresses = await Dns.GetHostAddressesAsync(backend.Address.IdnHost);
        var ticket = await backend.Ask<RoomTicket>(HttpMethod.Post, WebRoutes.RoomTickets);
        var address = addresses.OrderBy(found => found.AddressFamily != AddressFamily.InterNetwork).First();
        var service = new IPEndPoint(address, ticket.Port);
        return new(route?.Invoke(service) ?? service, ticket.Code);
    }

    public override string ToString() => nameof(RoomTicket);
}

/// <summary>Where the room service listens, and the code that it will accept.</summary>
public sealed class RoomAdmission(IPEndPoint endPoint, string code)
{
    public IPEndPoint EndPoint => endPoint;
    internal string Code => code;
}
