using Flagstrife.Protocol.Web;
using Flagstrife.Server.Hosting;

namespace Flagstrife.Desktop.Hosting;

/// <summary>The game's way to its backend: a shared server, or one that runs inside this process.</summary>
internal sealed class BackendLink : IDisposable
{
    public BackendLink(HostOptions options)
    {
        if (options.ServerAddress is { } shared)
        {
            Client = new BackendClient(
                BackendClient.ParseAddress(shared) ?? throw new UsageException($"Not a server's address: {shared}")
            );
            return;
        }

        Embedded = new ServerHost(
            new ServerOptions { DataFolder = Path.Combine(options.DataFolder, "server"), Time = options.Time }
        );
        Client = new BackendClient(Embedded.Address);
    }

    public BackendClient Client { get; }
    public ServerHost? Embedded { get; }

    public void Dispose()
    {
        Embedded?.Dispose();
        Client.Dispose();
    }
}
