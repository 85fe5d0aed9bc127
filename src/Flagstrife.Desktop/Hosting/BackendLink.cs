using Flagstrife.Protocol.Web;
using Flagstrife.Server.Hosting;
using Flagstrife.Server.Matches;
using Flagstrife.Server.Rooms;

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

        var matchSeeds = new Random(options.Seed);
        Embedded = new ServerHost(
            new ServerOptions
            {
                DataFolder = Path.Combine(options.DataFolder, "server"),
                Time = options.Time,
                IsHandStepped = options.StepsServer,
                MakeMaster = seat => MatchServer.For(seat, matchSeeds.Next(), expectsOthers: false),
            }
        );
        Client = new BackendClient(Embedded.Address);
        SteppedRooms = options.StepsServer ? Embedded.Rooms : null;
    }

    public BackendClient Client { get; }
    public ServerHost? Embedded { get; }

    /// <summary>The embedded rooms, if it falls to the game to step them.</summary>
    public RoomService? SteppedRooms { get; }

    public void Dispose()
    {
        Embedded?.Dispose();
        Client.Dispose();
    }
}
