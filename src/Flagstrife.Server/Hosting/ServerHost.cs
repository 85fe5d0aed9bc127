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
using StackExchange.Redis;

namespace Flagstrife.Server.Hosting;

/// <summary>A running backend: alone in its process, or inside the game's.</summary>
public sealed class ServerHost : IDisposable
{
    private readonly Database _database;
    private readonly WebApplication _web;
    private readonly ConnectionMultiplexer? _redis;

    /// <summary>Returns once the server is listening.</summary>
    public ServerHost(ServerOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        _database = options.Postgres is { } postgres
            ? Database.OfPostgres(postgres)
            : Database.OfFile(Path.Combine(options.DataFolder, "flagstrife.db"));
        Tokens = new AccessTokens(_database, options.Time);
        NamedAccounts = new NamedAccountStore(_database, options.Time);

        Rooms = new RoomService(options.Listen, options.MakeMaster, options.RoomThreads);
        WarmUp();

        _redis = options.Redis is { } redis ? ConnectionMultiplexer.Connect(redis) : null;
        _web = BuildWeb(options, _redis, Rooms);
        _web.UseRefusals();
        _web.UseRateLimiter();
        _web.UseWebSockets();
        ChatHub.UseChatSignIn(_web, Tokens, NamedAccounts);
        _web.MapHub<ChatHub>($"/{WebRoutes.Chat}");
        var signedIn = _web.MapSignedInGroup(Tokens);
        _web.MapPublicEndpoints(
            new RemoteSettingsFile(options.DataFolder),
            new CreatorFiles(options.DataFolder),
            options.Time
        );
        _web.MapSessions(new PlayerStore(_database), Tokens);
        signedIn.MapNamedAccounts(NamedAccounts);
        signedIn.MapProgress(new ProgressStore(_database));
        signedIn.MapRooms(Rooms, NamedAccounts, options.CipherKey);

        Task.Run(() => _web.StartAsync()).GetAwaiter().GetResult();
        Address = new Uri(_web.Urls.First());
        if (!options.IsHandStepped)
            Rooms.RunInBackground();
    }

    public Uri Address { get; }
    public RoomService Rooms { get; }
    public AccessTokens Tokens { get; }
    public NamedAccountStore NamedAccounts { get; }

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

    private static WebApplication BuildWeb(ServerOptions options, ConnectionMultiplexer? redis, RoomService rooms)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddRoutingCore().AddStrictRequests().AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.AddSingleton(rooms);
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
