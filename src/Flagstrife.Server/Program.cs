/*
 * Starts the server from its command line and turns the way it ends into an exit code. Main
 * answers a call for help, has Parse turn the arguments into options, and hands them to Serve,
 * which blocks until SIGTERM or SIGINT. Parse reports a bad option by returning null, while Serve
 * reports a failed start by throwing. Serve also joins the engine's log to the host's, so that
 * both come out on one console.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Flagstrife.Engine;
using Flagstrife.Maps;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Hosting;
using Flagstrife.Server.Web;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Npgsql;
using StackExchange.Redis;
using EngineLevel = Flagstrife.Engine.LogLevel;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Flagstrife.Server;

internal static class Program
{
    /// <summary>
    /// These codes are repeated by hand at the end of the usage text, so change both together.
    /// </summary>
    private const int Failed = 1;
    private const int BadUsage = 2;
    private const int PortInUse = 3;

    private static readonly string Usage = $"""
        Usage: Flagstrife.Server [options]

          --listen IP:PORT    Where to listen, on TCP and UDP (default: 127.0.0.1:{BackendClient.DefaultPort}; 0.0.0.0 for every network).
          --data DIR          Keep the database in DIR (default: ./server-data). A copy of {RemoteSettingsFile.FileName}
                              there replaces the shipped one, and can be edited while the server runs.
          --certificate FILE  Speak https with this PKCS#12 file. Its password is read from
                              {ServerOptions.CertificatePasswordVariable}.
          --postgres TEXT     Keep accounts, sessions and saves in PostgreSQL, given by an Npgsql connection
                              string, in place of a SQLite file in the data folder. Server processes that share it
                              share their players.
          --redis HOST:PORT   Share presence, the public channels, chat messages and the lobby with the other server
                              processes on this Redis server: players on any of them meet in one match.
          --public IP         The address at which clients of the other processes reach this one's rooms (default:
                              that of --listen; with 0.0.0.0, the host that the client dialled).
          --room-threads N    Spread the rooms over N threads, each with a UDP socket of its own on the ports
                              from the one of --listen onwards (default: 1). One serves some 25 full rooms.
          --new-players-per-address N
                              New player ids that one address may make in a day (default: {PlayerStore.MaxNewPerAddress}).
          --help              Show this text.

        Exit codes: 0 stopped by SIGTERM or SIGINT, 1 could not start, 2 bad options, 3 a port is in use.
        """;

    private static int Main(string[] args)
    {
        // Help is looked for anywhere and before parsing, since Parse takes options in pairs and
        // would refuse a lone --help.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine(Usage);
            return 0;
        }

        // Parse has already named the pair that it could not read, so only the usage follows, on
        // the error stream.
        if (Parse(args) is not { } options)
        {
            Console.Error.WriteLine(Usage);
            return BadUsage;
        }

        // A busy port is caught first to get its own code. The types listed after it end in one
        // plain line; an exception of another type goes unhandled, and the runtime prints its
        // stack trace.
        try
        {
            Serve(options);
            return 0;
        }
        catch (PortInUseException busy)
        {
            Console.Error.WriteLine($"The server cannot start: {busy.Message}");
            return PortInUse;
        }
        catch (Exception problem)
            when (problem
                    is IOException
                        or SocketException
                        or UnauthorizedAccessException
                        or CryptographicException
                        or SqliteException
                        or NpgsqlException
                        or RedisException
            )
        {
            Console.Error.WriteLine($"The server cannot start: {problem.Message}");
            return Failed;
        }
    }

    private static ServerOptions? Parse(string[] args)
    {
        // The loopback address keeps the server out of reach of other machines until --listen says
        // otherwise.
        ServerOptions? options = new()
        {
            DataFolder = "server-data",
            Listen = new(IPAddress.Loopback, BackendClient.DefaultPort),
        };
        // An odd argument at the end makes a chunk of one, which matches no pattern of two and is
        // refused. When an option is given twice, the later pair wins.
        foreach (var pair in args.Chunk(2))
        {
            // A value that fails its guard falls through to null just as an unknown option does:
            // --room-threads takes 1 to 256, so 0, 257 and "two" are all refused. Folders, files
            // and connection strings are taken as they come, and are not tried here.
            options = pair switch
            {
                ["--listen", var text] when IPEndPoint.TryParse(text, out var endpoint) => options with
                {
                    Listen = endpoint,
                },
                ["--data", var folder] => options with { DataFolder = folder },
                ["--certificate", var file] => options with { CertificateFile = file },
                ["--postgres", var connection] => options with { Postgres = connection },
                ["--redis", var redis] => options with { Redis = redis },
                ["--public", var text] when IPAddress.TryParse(text, out var address) => options with
                {
                    PublicAddress = address,
                },
                ["--room-threads", var text] when int.TryParse(text, out var threads) && threads is > 0 and <= 256 =>
                    options with
                    {
                        RoomThreads = threads,
                    },
                ["--new-players-per-address", var text] when int.TryParse(text, out var most) && most > 0 =>
                    options with
                    {
                        NewPlayersPerAddress = most,
                    },
                _ => null,
            };
            // Stopping at once matters: the next pair would apply "with" to null and throw.
            if (options is null)
            {
                Console.Error.WriteLine($"Cannot understand \"{string.Join(' ', pair)}\".\n");
                break;
            }
        }

        return options;
    }

    private static void Serve(ServerOptions options)
    {
        // The handlers are registered before the server is built, so a signal during the start is
        // remembered and the wait below returns at once. Disposal runs in reverse order: the
        // server closes while the handlers still stand, and the event that they set goes last.
        using var stop = new ManualResetEventSlim();
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);

        // Built here, the maps hold up no running match when the first room for each opens.
        var maps = MapCatalogue.Hash;
        using var server = new ServerHost(options with { Logging = WriteToConsole });
        var log = server.Logs.CreateLogger("Flagstrife.Server");
        // The logger comes from the host, so engine entries reach it only from here on. The text
        // is passed as an argument, not as the template, so braces in it are not read as
        // placeholders.
        Log.Written += entry => log.Log(LevelOf(entry.Level), "{Message}", entry.Message);
        log.LogInformation("Listening on {Address} (maps {Maps:x16})", server.Address, maps);
        if (options.CertificateFile is null && !IPAddress.IsLoopback(options.Listen.Address))
            log.LogWarning("Without --certificate, passwords and saves cross the network unencrypted.");
        // The main thread only waits here. Leaving the method afterwards disposes the server, so
        // this second line is logged before the closing begins.
        stop.Wait();
        log.LogInformation("Shutting down: the requests under way finish, and the rooms close.");

        // Without Cancel the runtime would go on to end the process by itself, before the server
        // had been disposed. A second signal only sets the event again.
        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Set();
        }
    }

    /// <summary>One line an event, in UTC, with the framework's own chatter left to warnings.</summary>
    private static void WriteToConsole(ILoggingBuilder logging) =>
        logging
            .SetMinimumLevel(LogLevel.Information)
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddSimpleConsole(console =>
            {
                // The Z in the format is a plain letter, not a converted zone, so it is true only
                // as long as UseUtcTimestamp stays on.
                console.SingleLine = true;
                console.UseUtcTimestamp = true;
                console.TimestampFormat = "yyyy-MM-dd HH:mm:ssZ ";
            });

    /// <summary>
    /// Every level but error and warning becomes information, which is the minimum that the console
    /// shows, so no engine entry is lost for its level.
    /// </summary>
    private static LogLevel LevelOf(EngineLevel level) =>
        level switch
        {
            EngineLevel.Error => LogLevel.Error,
            EngineLevel.Warning => LogLevel.Warning,
            _ => LogLevel.Information,
        };
}
