using System.Net;
using System.Net.Sockets;

namespace Flagstrife.Server.Hosting;

/// <summary>The port that another program already holds, found before the server makes anything of its own.</summary>
public sealed class PortInUseException(int port, string protocol)
    : IOException($"Port {port} ({protocol}) is in use: another server may hold it.")
{
    public int Port => port;
}

/// <summary>Tries each port that the server is to listen on, and lets go of it at once.</summary>
internal static class PortProbe
{
    /// <param name="listen">Port 0 takes any free port, and is not tried.</param>
    /// <param name="roomPorts">How many UDP ports the rooms take, from the one of <paramref name="listen"/> onwards.</param>
    public static void ThrowIfTaken(IPEndPoint listen, int roomPorts)
    {
        if (listen.Port == 0)
            return;
        Try(listen, SocketType.Stream, ProtocolType.Tcp);
        for (var shard = 0; shard < roomPorts; shard++)
            Try(new IPEndPoint(listen.Address, listen.Port + shard), SocketType.Dgram, ProtocolType.Udp);
    }

    private static void Try(IPEndPoint endPoint, SocketType type, ProtocolType protocol)
    {
        using var socket = new Socket(endPoint.AddressFamily, type, protocol);

        // A stopped server's closed connections wait out their time on its TCP port, and must not count as a holder.
        if (protocol == ProtocolType.Tcp)
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        try
        {
            socket.Bind(endPoint);
        }
        catch (SocketException busy) when (busy.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            throw new PortInUseException(endPoint.Port, protocol == ProtocolType.Tcp ? "TCP" : "UDP");
        }
    }
}
