using System.Net;
using System.Net.Sockets;

namespace Flagstrife.LoadTest.Fuzzing;

/// <summary>
/// Carries one client's datagrams, and adds spoilt copies of them: some from the client's address, which try the
/// transport, and some from a stranger's.
/// </summary>
internal sealed class Meddler(IPEndPoint service, Mutator mutator) : IDisposable
{
    private const int CopiesFromStranger = 8;

    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UdpClient _stranger = new(new IPEndPoint(IPAddress.Loopback, 0));
    private IPEndPoint? _client;

    public IPEndPoint Address => (IPEndPoint)_socket.Client.LocalEndPoint!;

    public bool IsMeddling { get; set; }

    /// <summary>How many spoilt datagrams have gone out.</summary>
    public int Sent { get; private set; }

    public void Pump()
    {
        while (_socket.Available > 0)
        {
            IPEndPoint? from = null;
            var datagram = _socket.Receive(ref from);
            if (from.Equals(service))
            {
                _socket.Send(datagram, _client);
                continue;
            }

            _client = from;
            _socket.Send(datagram, service);
            if (!IsMeddling)
                continue;
            _socket.Send(mutator.Spoil(datagram), service);
            for (var i = 0; i < CopiesFromStranger; i++)
                _stranger.Send(mutator.Spoil(datagram), service);
            Sent += 1 + CopiesFromStranger;
        }
    }

    public void Dispose()
    {
        _socket.Dispose();
        _stranger.Dispose();
    }
}
