using System.Net;
using Flagstrife.Engine.Assets;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Matches;
using Flagstrife.Server.Rooms;
using Microsoft.Extensions.Logging;

namespace Flagstrife.Server.Hosting;

/// <summary>How one server process runs. The defaults suit one inside the game: loopback, on any free port.</summary>
public sealed record ServerOptions
{
    public const string CertificatePasswordVariable = "FLAGSTRIFE_CERTIFICATE_PASSWORD";
    public const string CipherKeyVariable = "FLAGSTRIFE_CIPHER_KEY";

    public required string DataFolder { get; init; }

    /// <summary>TCP for the web side, UDP for the rooms.</summary>
    public IPEndPoint Listen { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>A PKCS#12 file. With one, the web side speaks https.</summary>
    public string? CertificateFile { get; init; }

    /// <summary>The key under which clients announce their rooms.</summary>
    public string CipherKey { get; init; } =
        Environment.GetEnvironmentVariable(CipherKeyVariable) is { Length: > 0 } key
            ? key
            : Catalogue.Read<Dictionary<string, string>>("settings.yaml")["chavi"];

    /// <summary>Makes the match that rules a room.</summary>
    public Func<MasterSeat, RoomMaster> MakeMaster { get; init; } = seat => MatchServer.For(seat, Random.Shared.Next());

    /// <summary>
    /// How many shards the rooms are spread over, each with a UDP socket (on the ports from <see cref="Listen"/>'s
    /// onwards) and a thread of its own. One serves some 25 full rooms.
    /// </summary>
    public int RoomThreads { get; init; } = 1;

    /// <summary>
    /// New player ids that one address may make in a day. A server behind a proxy of its own, which sees every player
    /// come from one address, needs as many as its players.
    /// </summary>
    public int NewPlayersPerAddress { get; init; } = PlayerStore.MaxNewPerAddress;

    /// <summary>The owner calls <see cref="RoomService.Step"/>. Otherwise the rooms run in real time on their own thread.</summary>
    public bool IsHandStepped { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// An Npgsql connection string. With one, accounts, sessions and saves live in PostgreSQL, where other server
    /// processes can share them; without, in a SQLite file in <see cref="DataFolder"/>.
    /// </summary>
    public string? Postgres { get; init; }

    /// <summary>
    /// A Redis server, as HOST:PORT or a StackExchange.Redis configuration. With one, presence, public channels, the
    /// chat's messages and the lobby pass through it, so that players on other server processes see them and meet
    /// them in rooms; without, they stay in this process.
    /// </summary>
    public string? Redis { get; init; }

    /// <summary>
    /// The address that clients of other server processes on the same Redis are sent to for this one's rooms. By
    /// default that of <see cref="Listen"/>, unless it is every address: then the host that those clients dialled.
    /// </summary>
    public IPAddress? PublicAddress { get; init; }

    internal string AdvertisedAddress =>
        (PublicAddress ?? Listen.Address) is var address
        && !address.Equals(IPAddress.Any)
        && !address.Equals(IPAddress.IPv6Any)
            ? address.ToString()
            : "";

    /// <summary>Where the host writes its lines. Without, nowhere: inside the game the server keeps quiet.</summary>
    public Action<ILoggingBuilder>? Logging { get; init; }
}
