using System.Net.Sockets;

namespace Flagstrife.LoadTest.Load;

/// <summary>
/// Finds which of many clients have datagrams waiting, in one call for all of them, in place of the one or two that
/// each client's transport makes to ask of its own socket.
/// </summary>
internal sealed class ArrivalCheck(IReadOnlyList<LightClient> clients)
{
    private readonly List<Socket> _sockets = new(clients.Count);
    private readonly HashSet<Socket> _ready = [];

    public void Look()
    {
        _sockets.Clear();
        foreach (var client in clients)
        {
            if (client.Socket is { } socket)
                _sockets.Add(socket);
        }
        if (_sockets.Count > 0)
            Socket.Select(_sockets, null, null, 0);
        _ready.Clear();
        foreach (var socket in _sockets)
            _ready.Add(socket);
    }

    /// <summary>As of the last <see cref="Look"/>. A client whose socket has not started is read anyway.</summary>
    public bool HasArrivals(LightClient client) => client.Socket is not { } socket || _ready.Contains(socket);
}
