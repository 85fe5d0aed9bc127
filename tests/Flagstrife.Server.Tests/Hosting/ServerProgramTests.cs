/*
 * Starts the server program as a child process and checks what can be observed from outside:
 * standard output, standard error, exit code and data folder. One test holds the port so that the
 * start fails. The other finds a free port, waits for the listening line, signs a player in
 * through BackendClient, sends a termination signal and then examines the printed lines. There the
 * output arrives by events on another thread, so the shared list of lines is touched only under
 * its lock.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Server.Tests.Hosting;

/// <summary>The server program as its operator sees it: what it prints, and how it ends.</summary>
public sealed class ServerProgramTests : IDisposable
{
    private const int PortInUse = 3;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("flagstrife-program-");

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
        // Port 0 lets the system pick a free port, whose number is read back below for the
        // server's command line.
        holder.Bind(new IPEndPoint(IPAddress.Loopback, 0));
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
        var output = server.StandardOutput.ReadToEndAsync();
        var errors = await server.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await server.WaitForExitAsync(timeout.Token);

        Assert.Equal(PortInUse, server.ExitCode);
        Assert.Equal("", await output);
        // The final newline leaves an empty last piece, which is dropped here, so one line passes
        // and a stack trace fails.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"Port {port} ({held.ToString().ToUpperInvariant()}) is in use", line);
        Assert.Contains("another server", line);
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public async Task ItPrintsASignInAndItsStopInALineEachWithNoSecretAndEndsWithZero()
    {
        using var portFinder = new TcpListener(IPAddress.Loopback, 0);
        portFinder.Start();
        var port = ((IPEndPoint)portFinder.LocalEndpoint).Port;
        // Released before the server starts, which could not bind the port otherwise.
        portFinder.Stop();
        var start = new ProcessStartInfo(
            "dotnet",
            [
                Path.Combine(AppContext.BaseDirectory, "Flagstrife.Server.dll"),
                "--listen",
                $"127.0.0.1:{port}",
                "--data",
                _folder.FullName,
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var server = Process.Start(start)!;
        var lines = new List<string>();
        server.OutputDataReceived += (_, line) =>
        {
            // Data is null when the stream ends, and that event adds no line.
            lock (lines)
                if (line.Data is { } text)
                    lines.Add(text);
        };
        server.BeginOutputReadLine();
        var errors = server.StandardError.ReadToEndAsync();
        // A sign-in sent before the server listens would be refused, so the test polls the output
        // until the listening line appears.
        Assert.True(
            SpinWait.SpinUntil(() => Has("Listening on"), TimeSpan.FromSeconds(60)),
            "The server did not start."
        );

        using var backend = new BackendClient(new Uri($"http://127.0.0.1:{port}"));
        var credentials = PlayerCredentials.Create();
        await backend.SignIn(credentials);
        Assert.True(SpinWait.SpinUntil(() => Has("signed in"), TimeSpan.FromSeconds(10)));
        // SIGTERM lets the server shut down in order; Process.Kill would end it at once on Unix,
        // with no closing line and no zero exit code.
        using (var stop = Process.Start("kill", ["-TERM", $"{server.Id}"]))
            await stop.WaitForExitAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // With output read by events, this also waits for the end of the stream, so the last lines
        // are in the list before it is copied.
        await server.WaitForExitAsync(timeout.Token);

        Assert.Equal(0, server.ExitCode);
        Assert.Equal("", await errors);
        string[] printed;
        lock (lines)
            printed = [.. lines];
        // Only the text after the last "] " is compared, so whatever prefix the logger puts before
        // it does not matter.
        Assert.Equal($"Player {credentials.PlayerId} signed in", Single("signed in").Split("] ")[^1]);
        Assert.Contains("Shutting down", Single("Shutting down"));
        // Contains throws on null, hence the fallback for a missing token.
        Assert.DoesNotContain(
            printed,
            line => line.Contains(credentials.Secret) || line.Contains(backend.AccessToken ?? "-")
        );

        string Single(string part) => Assert.Single(printed, line => line.Contains(part));

        bool Has(string part)
        {
            lock (lines)
                return lines.Any(line => line.Contains(part));
        }
    }
}
