using System.Net;
using System.Net.Sockets;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// A TCP relay on loopback between a client and a server, whose wire can be cut: every connection through it is reset
/// at once, and new ones are reset as they come, until it is joined again. It can also go silent.
/// </summary>
public sealed class CuttableProxy : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly IPEndPoint _target;
    private readonly List<Socket> _open = [];
    private readonly CancellationTokenSource _stop = new();
    private bool _isCut;

    public CuttableProxy(Uri target)
    {
        _target = new IPEndPoint(IPAddress.Loopback, target.Port);
        _listener.Start();
        Address = new UriBuilder(target) { Port = ((IPEndPoint)_listener.LocalEndpoint).Port }.Uri;
        _ = AcceptAsync();
    }

    /// <summary>The server's address through the relay.</summary>
    public Uri Address { get; }

    /// <summary>
    /// The wire goes silent, as a network that is gone: what is sent either way is dropped, and no side hears a reset
    /// until its own timeout. Cutting the wire ends the connections that it held.
    /// </summary>
    public bool IsSilent { get; set; }

    public bool IsCut
    {
        get => _isCut;
        set
        {
            lock (_open)
            {
                _isCut = value;
                if (value)
                    ResetAll();
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_open)
            ResetAll();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await _listener.AcceptSocketAsync(_stop.Token);
            }
            catch (Exception failure) when (failure is OperationCanceledException or SocketException)
            {
                return;
            }
            _ = RelayAsync(client);
        }
    }

    private async Task RelayAsync(Socket client)
    {
        var server = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        lock (_open)
        {
            if (_isCut)
            {
                Reset(client);
                server.Dispose();
                return;
            }
            _open.Add(client);
            _open.Add(server);
        }
        try
        {
            await server.ConnectAsync(_target, _stop.Token);
            await Task.WhenAny(PumpAsync(client, server), PumpAsync(server, client));
        }
        catch (Exception failure) when (failure is OperationCanceledException or SocketException)
        {
            // The wire was cut, or one side went.
        }
        lock (_open)
        {
            _open.Remove(client);
            _open.Remove(server);
            Reset(client);
            Reset(server);
        }
    }

    private async Task PumpAsync(Socket from, Socket to)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            while (true)
            {
                var read = await from.ReceiveAsync(buffer, _stop.Token);
                if (read == 0 || _isCut)
                    return;
                if (!IsSilent)
                    await to.SendAsync(buffer.AsMemory(0, read), _stop.Token);
            }
        }
        catch (Exception failure)
            when (failure is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Reset with the others.
        }
    }

    private void ResetAll()
    {
        foreach (var socket in _open)
            Reset(socket);
        _open.Clear();
    }

    /// <summary>Closes at once, as a wire that is cut: the other side hears a reset, not a goodbye.</summary>
    private static void Reset(Socket socket)
    {
        try
        {
            socket.LingerState = new LingerOption(true, 0);
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            // Never connected, or gone already.
        }
        socket.Dispose();
    }
}
