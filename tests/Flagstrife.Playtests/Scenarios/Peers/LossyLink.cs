using System.Net;
using System.Net.Sockets;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>Relays one client's datagrams in game time, and delays, reorders, loses and repeats them by a seed.</summary>
public sealed class LossyLink(int seed) : IDisposable
{
    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Random _chance = new(seed);
    private readonly PriorityQueue<(byte[] Datagram, IPEndPoint To), (double Due, long Order)> _underWay = new();

    private volatile IPEndPoint? _service;
    private IPEndPoint? _client;
    private double _now;
    private long _sent;

    /// <summary>Seconds, each way.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds by which the delay may be longer or shorter.</summary>
    public float Jitter { get; set; }

    /// <summary>The share of datagrams that never arrive, each way.</summary>
    public float Loss { get; set; }

    /// <summary>The share of datagrams that arrive twice.</summary>
    public float Duplicates { get; set; }

    public bool IsCut { get; set; }

    /// <summary>The address that now leads to a service.</summary>
    public IPEndPoint Route(IPEndPoint service)
    {
        _service = service;
        return (IPEndPoint)_socket.Client.LocalEndPoint!;
    }

    public void Step(float seconds)
    {
        _now += seconds;
        while (_socket.Available > 0)
            Accept();
        while (_underWay.TryPeek(out _, out var turn) && turn.Due <= _now)
        {
            var (datagram, to) = _underWay.Dequeue();
            _socket.Send(datagram, to);
        }
    }

    public void Dispose() => _socket.Dispose();

    private void Accept()
    {
        IPEndPoint? from = null;
        var datagram = _socket.Receive(ref from);
        var isDownload = from.Equals(_service);
        if (!isDownload)
            _client = from;
        if (IsCut || _chance.NextSingle() < Loss || (isDownload ? _client : _service) is not { } to)
            return;
        for (var copies = _chance.NextSingle() < Duplicates ? 2 : 1; copies > 0; copies--)
            _underWay.Enqueue((datagram, to), (_now + Delay + Jitter * (2f * _chance.NextSingle() - 1f), _sent++));
    }
}
