using System.Net;

namespace Flagstrife.Server.Accounts;

/// <summary>
/// Where a request comes from, as the limits on sign-ins count it: an IPv4 address, or the /64 network of an IPv6 one,
/// since one home or one machine is handed a whole /64 and could otherwise count as countless addresses.
/// </summary>
public static class AddressKey
{
    private const int NetworkBytes = 8;

    public static string Of(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, NetworkBytes, bytes.Length - NetworkBytes);
        return $"{new IPAddress(bytes)}/64";
    }
}
