using System.Security.Cryptography.X509Certificates;
using Flagstrife.Engine;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Chat;
using Flagstrife.Server.Rooms;
using Flagstrife.Server.Storage;
using Flagstrife.Server.Web;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using StackExchange.Redis;

namespace Flagstrife.Server.Hosting;

/// <summary>A running backend: alone in its process, or inside the game's.</summary>
public sealed class ServerHost : IDisposable
{
    private readonly Database _database;
    private readonly WebApplication _web;
    private const int LobbyTimeoutMs = 1000;

    private readonly ConnectionMultiplexer? _redis;
    private readonly ConnectionMultiplexer? _lobbyRedis;
    private readonly SharedLobby? _lobby;

    /// <summary>Returns once the server is listening.</summary>
    /// <exception cref="PortInUseException">Before anything is made, the data folder among them.</exception>
    public ServerHost(ServerOptions options)
    {
        PortProbe.ThrowIfTaken(options.Listen, options.RoomThreads);
        Directory.CreateDirectory(options.DataFolder);
        _database = options.Postgres is { } postgres
            ? Database.OfPostgres(postgres)
            : Database.OfFile(Path.Combine(options.DataFolder, "flagstrife.db"));
        Tokens = new AccessTokens(_database, options.Time);
        NamedAccounts = new NamedAccountStore(_database, options.Time);
        Players = new PlayerStore(_database, options.Time, options.NewPlayersPerAddress);

        _redis = options.Redis is { } redis ? ConnectionMultiplexer.Connect(redis) : null;
        // The host is built first, for its logging; the rooms that its services reach are made right after.
        _web = BuildWeb(
            options,
            _redis,
            () => Rooms ?? throw new InvalidOperationException("The rooms are asked for before they are made."),
            Players
        );
        Logs = _web.Services.GetRequiredService<ILoggerFactory>();
        var roomLog = Logs.CreateLogger("Flagstrife.Server.Rooms");
        if (options.Redis is { } lobby)
        {
            // The rooms' threads wait on this connection, so it gives up sooner than the chat's.
            var configuration = ConfigurationOptions.Parse(lobby);
            configuration.SyncTimeout = LobbyTimeoutMs;
            _lobbyRedis = ConnectionMultiplexer.Connect(configuration);
            _lobby = new SharedLobby(_lobbyRedis, options.AdvertisedAddress, roomLog);
        }
        // A member is shown under the name that the chat would give him.
        Rooms = new RoomService(
            options.Listen,
            options.MakeMaster,
            options.RoomThreads,
            roomLog,
            _lobby,
            (asked, player) => ChatHub.GuestName(asked, player.UserId, NamedAccounts, player.AccountId)
        );
        WarmUp();
        _web.UseRefusals();
        _web.UseRateLimiter();
        _web.UseWebSockets();
        ChatHub.UseChatSignIn(_web, Tokens, NamedAccounts, Players);
        _web.MapHub<ChatHub>($"/{WebRoutes.Chat}");
        var signedIn = _web.MapSignedInGroup(Tokens);
        _web.MapPublicEndpoints(
            new RemoteSettingsFile(options.DataFolder),
            new CreatorFiles(options.DataFolder),
            options.Time
        );
        var sessions = Logs.CreateLogger("Flagstrife.Server.Sessions");
        _web.MapSessions(Players, Tokens, sessions);
        signedIn.MapNamedAccounts(NamedAccounts, sessions);
        signedIn.MapProgress(new ProgressStore(_database), NamedAccounts);
        signedIn.MapRooms(Rooms, NamedAccounts, options.CipherKey);

        Task.Run(() => _web.StartAsync()).GetAwaiter().GetResult();
        Address = new Uri(_web.Urls.First());
        if (!options.IsHandStepped)
            Rooms.RunInBackground();
    }

    public Uri Address { get; }

    /// <summary>The host's own logging: where the server's lines go, if its owner gave it anywhere to write them.</summary>
    public ILoggerFactory Logs { get; }
    public RoomService Rooms { get; }
    public AccessTokens Tokens { get; }
    public NamedAccountStore NamedAccounts { get; }
    public PlayerStore Players { get; }

    /// <summary>Lets requests that are under way finish.</summary>
    public void Dispose()
    {
        Task.Run(async () =>
            {
                await _web.StopAsync();
                await _web.DisposeAsync();
            })
            .GetAwaiter()
            .GetResult();
        Rooms.Dispose();
        _lobby?.Dispose();
        _lobbyRedis?.Dispose();
        _redis?.Dispose();
        _database.Dispose();
    }

    /// <summary>
    /// Compiles the rooms' and matches' code on another core. Otherwise the first shot, death or drop of the first
    /// match compiles its share inside a tick: the first player out of a battle royale, whose result is written as
    /// JSON, took 25 to 38 ms of a 33 ms tick with 25 rooms running.
    /// </summary>
    private static void WarmUp()
    {
        var (server, protocol) = (typeof(ServerHost).Assembly, typeof(GameCompleteResult).Assembly);
        _ = Task.Run(() => default(GameCompleteResult).ToJson());
        _ = CodeWarmup.Prepare(
            CodeWarmup
                .TypesIn(server, "Flagstrife.Server.Rooms", "Flagstrife.Server.Matches")
                .Concat(CodeWarmup.TypesIn(protocol, "Flagstrife.Protocol"))
        );
    }

    private static WebApplication BuildWeb(
        ServerOptions options,
        ConnectionMultiplexer? redis,
        Func<RoomService> rooms,
        PlayerStore players
    )
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddRoutingCore().AddStrictRequests().AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.AddSingleton(_ => rooms()).AddSingleton(players);
        var signalR = builder.Services.AddSingleton<ChatService>().AddSignalR(hub => hub.AddFilter<ChatFailures>());
        if (redis is { } shared)
        {
            builder.Services.AddSingleton(shared).AddSingleton<IChatStore, RedisChatStore>();
            signalR.AddStackExchangeRedis(backplane =>
            {
                backplane.ConnectionFactory = _ => Task.FromResult<IConnectionMultiplexer>(shared);
                backplane.Configuration.ChannelPrefix = RedisChannel.Literal(RedisChatStore.Prefix);
            });
        }
        else
        {
            builder.Services.AddSingleton<IChatStore, LocalChatStore>();
        }
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        options.Logging?.Invoke(builder.Logging);
        builder.WebHost.UseKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = ProgressStore.MaxSaveBytes;
            kestrel.Listen(
                options.Listen,
                endpoint =>
                {
                    if (options.CertificateFile is { } file)
                        endpoint.UseHttps(
                            X509CertificateLoader.LoadPkcs12FromFile(
                                file,
                                Environment.GetEnvironmentVariable(ServerOptions.CertificatePasswordVariable)
                            )
                        );
                }
            );
        });
        return builder.Build();
    }

    /// <summary>Leaves the process's signals to whoever owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
