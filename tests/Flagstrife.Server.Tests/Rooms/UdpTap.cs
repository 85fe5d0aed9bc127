/*
 * Relays datagrams between a client and the service over loopback, so a test can measure the
 * traffic and drop part of it. Route has to come before any traffic: it notes the service's
 * endpoint and gives the client the tap's own, so both sides talk to one socket. The pump thread
 * tells the direction by the sender and learns the client's endpoint from what it sends. The
 * counters are shared with the test's thread through Interlocked.
 */
using System.Net;
using System.Net.Sockets;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Server.Tests.Rooms;

/// <summary>Sits between one client and the service, counting what the client downloads and losing what it is told to.</summary>
public sealed class UdpTap : IDisposable
{
    private const int IpAndUdpHeaderBytes = 28;

    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    /// <summary>
    /// A fixed seed gives the same sequence of draws on each run.
    /// </summary>
    private readonly Random _chance = new(1);
    private readonly Thread _pump;

    private IPEndPoint? _service;
    private long _downloaded;
    private long _datagramsDown;
    private long _datagramsUp;

    public UdpTap() => (_pump = new Thread(Pump) { IsBackground = true }).Start();

    public float Loss { get; set; }
    public long Downloaded => Interlocked.Read(ref _downloaded);
    public long DatagramsDown => Interlocked.Read(ref _datagramsDown);

    /// <summary>Counted once passed on.</summary>
    public long DatagramsUp => Interlocked.Read(ref _datagramsUp);

    public RoomAdmission Route(RoomTicket ticket)
    {
        _service = new IPEndPoint(IPAddress.Loopback, ticket.Port);
        return new RoomAdmission((IPEndPoint)_socket.Client.LocalEndPoint!, ticket.Code);
    }

    public void Dispose()
    {
        // Closing the socket makes the blocked Receive throw, which ends the pump; joining first
        // would wait forever.
        _socket.Dispose();
        _pump.Join();
    }

    private void Pump()
    {
        IPEndPoint? client = null;
        try
        {
            while (true)
            {
                IPEndPoint? from = null;
                var datagram = _socket.Receive(ref from);
                var isDownload = from.Equals(_service);
                if (isDownload)
                {
                    // Counted before the draw below, so a download that is then lost still counts.
                    Interlocked.Add(ref _downloaded, datagram.Length + IpAndUdpHeaderBytes);
                    Interlocked.Increment(ref _datagramsDown);
                }
                else
                    client = from;
                // NextSingle is at least 0 and below 1, so a Loss of 0 drops nothing and 1 drops
                // everything.
                if (_chance.NextSingle() >= Loss)
                    _socket.Send(datagram, isDownload ? client : _service);
                if (!isDownload)
                    Interlocked.Increment(ref _datagramsUp);
            }
        }
        catch (Exception closed) when (closed is SocketException or ObjectDisposedException) { }
    }
}
