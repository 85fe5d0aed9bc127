using System.Net;
using Flagstrife.Engine;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Hosting;
using Flagstrife.Server.Matches;
using Flagstrife.Server.Matches.Combat;
using Flagstrife.Server.Rooms;

namespace Flagstrife.LoadTest;

/// <summary>A whole server on loopback, with a data folder that goes with it.</summary>
internal sealed class TrialServer : IRoomServer, IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("flagstrife-");
    private readonly List<MatchServer> _matches = [];
    private int _errors;

    /// <param name="roomThreads">The shards that the rooms are spread over.</param>
    public TrialServer(bool isHandStepped, int seed, int roomThreads = 1)
    {
        Options = new ServerOptions
        {
            DataFolder = _folder.FullName,
            IsHandStepped = isHandStepped,
            RoomThreads = roomThreads,
            MakeMaster = seat =>
            {
                var master = MatchServer.For(seat, seed);
                if (master is MatchServer match)
                    lock (_matches)
                        _matches.Add(match);
                return master;
            },
        };
        Host = new ServerHost(Options);
        Log.Written += Count;
    }

    public ServerOptions Options { get; }
    public ServerHost Host { get; }
    public RoomService Rooms => Host.Rooms;
    public IPEndPoint RoomAddress => new(IPAddress.Loopback, Rooms.Port);

    public RoomTicket Admit(PlayerIdentity player) => Rooms.Admit(player);

    public bool Register(string userId, RoomRegistration registration) => Rooms.Register(userId, registration);

    /// <summary>What every match so far believed and refused of the hits on things that clients told.</summary>
    public StrikeReport Strikes
    {
        get
        {
            lock (_matches)
                return _matches.Aggregate(default(StrikeReport), (sum, match) => sum + match.Strikes);
        }
    }

    /// <summary>How many this process has logged since the start.</summary>
    public int Errors => _errors;

    public void Dispose()
    {
        Log.Written -= Count;
        Host.Dispose();
        _folder.Delete(recursive: true);
    }

    private void Count(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Interlocked.Increment(ref _errors);
    }
}
