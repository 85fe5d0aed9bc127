/*
 * Runs the real server program as a child process on a loopback port that a socket in the test
 * already holds, once for TCP and once for UDP, and judges it by its exit code, its output and the
 * disk. The socket must be bound before the child starts and stay open until it has exited.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Flagstrife.Server.Tests.Hosting;

/// <summary>The server program, started where another program holds its port.</summary>
public sealed class BusyPortTests : IDisposable
{
    private const int PortInUse = 3;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("flagstrife-busy-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData(ProtocolType.Tcp)]
    [InlineData(ProtocolType.Udp)]
    public async Task ABusyPortIsRefusedInOneLineBeforeTheDataFolderIsMade(ProtocolType held)
    {
        using var holder =
            held == ProtocolType.Tcp
                ? new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
                : new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        holder.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // Only a stream socket can listen; a bound datagram socket holds its port already, and
        // Listen would throw on it.
        if (held == ProtocolType.Tcp)
            holder.Listen();
        var port = ((IPEndPoint)holder.LocalEndPoint!).Port;
        var data = Path.Combine(_folder.FullName, "data");

        var start = new ProcessStartInfo(
            "dotnet",
            [
                Path.Combine(AppContext.BaseDirectory, "Flagstrife.Server.dll"),
                "--listen",
                $"127.0.0.1:{port}",
                "--data",
                data,
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var server = Process.Start(start)!;
        // Started but not awaited, so that both pipes drain together: a child that fills an unread
        // pipe blocks and never exits.
        var output = server.StandardOutput.ReadToEndAsync();
        var errors = await server.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await server.WaitForExitAsync(timeout.Token);

        Assert.Equal(PortInUse, server.ExitCode);
        Assert.Equal("", await output);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"Port {port} ({held.ToString().ToUpperInvariant()}) is in use", line);
        Assert.Contains("another server", line);
        // The test makes only the parent folder, so a data folder found here could come only from
        // the server.
        Assert.False(Directory.Exists(data));
    }
}
