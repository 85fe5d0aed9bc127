/*
 * Starts real servers for the shared-store tests and clears them away afterwards. The constructor
 * looks for the tools, then starts PostgreSQL, Redis and two server processes in that order, since
 * the servers are given the addresses of both stores. If a tool is missing it starts nothing, and
 * SkipIfMissing must be called before a test uses the addresses. Start runs long-lived children
 * that WaitFor polls until they accept connections, while Run carries out commands that end by
 * themselves. Dispose stops everything and deletes the folder that holds all data and logs.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Flagstrife.Server.Tests.Scale;

/// <summary>
/// A PostgreSQL cluster and a Redis server of their own, on loopback in a temporary folder, and two server processes
/// that share them. Where the machine lacks either server the tests are skipped, except in CI, which installs both.
/// </summary>
public sealed class SharedStores : IDisposable
{
    private const string DatabaseUser = "flagstrife";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    private readonly string _folder;
    /// <summary>
    /// Children that Dispose has to kill. PostgreSQL is not among them, as pg_ctl leaves it running
    /// in the background.
    /// </summary>
    private readonly List<Process> _processes = [];
    private readonly string? _postgresBin;
    /// <summary>
    /// Set only once pg_ctl has reported success, so that Dispose does not try to stop a cluster
    /// that never started.
    /// </summary>
    private bool _isPostgresUp;

    public SharedStores()
    {
        _postgresBin = FindPostgres();
        var redis = Which("redis-server");
        Missing = (_postgresBin, redis) switch
        {
            (null, null) => "PostgreSQL (initdb, pg_ctl) and redis-server are not installed",
            (null, _) => "PostgreSQL (initdb, pg_ctl) is not installed",
            (_, null) => "redis-server is not installed",
            _ => null,
        };
        // Made even when a tool is missing, so Dispose can delete it in either case.
        _folder = Directory.CreateTempSubdirectory("flagstrife-stores-").FullName;
        if (Missing is not null)
            return;

        try
        {
            Postgres = StartPostgres();
            Redis = StartRedis(redis!);
            First = StartServer("first");
            Second = StartServer("second");
        }
        catch
        {
            // A fixture whose constructor throws is not disposed of by the test framework, so
            // whatever has started by now must be stopped here.
            Dispose();
            throw;
        }
    }

    /// <summary>Why the tests cannot run here, or null.</summary>
    public string? Missing { get; }

    /// <summary>
    /// Stays empty, and First and Second stay null, when the stores are missing.
    /// </summary>
    public string Postgres { get; } = "";
    public string Redis { get; } = "";
    public Uri First { get; } = null!;
    public Uri Second { get; } = null!;

    /// <summary>Skips the test where the servers are missing, but never in CI, where missing them is a fault.</summary>
    public void SkipIfMissing()
    {
        if (Missing is null)
            return;
        if (Environment.GetEnvironmentVariable("CI") == "true")
            throw new InvalidOperationException($"CI must run the shared-store tests, but {Missing}.");
        // Skips by throwing, which only tests marked as skippable report as a skip.
        Skip.If(true, $"{Missing}: these tests need both servers.");
    }

    public void Dispose()
    {
        // Servers and Redis go first, then PostgreSQL, and the folder last, when nothing writes to
        // it any more.
        foreach (var process in _processes)
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
        // Immediate mode skips a clean shutdown, which is no loss as the data is deleted next.
        if (_isPostgresUp)
            Run(Tool("pg_ctl"), ["-D", DataFolder, "-m", "immediate", "stop"]);
        Directory.Delete(_folder, recursive: true);
    }

    private string DataFolder => Path.Combine(_folder, "postgres");

    private string StartPostgres()
    {
        Directory.CreateDirectory(DataFolder);
        // The parent must change hands too: on Unix a new temporary folder is open to its owner
        // only, so the postgres user could not reach the data folder inside it.
        ChownToPostgres(_folder);
        ChownToPostgres(DataFolder);
        // With trust, connections need no password, which is why the connection string has none.
        Run(Tool("initdb"), ["-D", DataFolder, "-U", DatabaseUser, "-A", "trust", "--no-sync"]);
        var port = FreePort();
        // With -w the command returns only when the server accepts connections, so no WaitFor is
        // needed. With -l the server writes to a log instead of keeping the pipes that Run reads
        // to their end, where Run would otherwise hang. The -k option puts the Unix socket in a
        // folder that the user can surely write to.
        Run(
            Tool("pg_ctl"),
            [
                "-D",
                DataFolder,
                "-l",
                Path.Combine(DataFolder, "log"),
                "-w",
                "-o",
                $"-p {port} -k {DataFolder} -c listen_addresses=127.0.0.1 -c fsync=off",
                "start",
            ]
        );
        _isPostgresUp = true;
        return $"Host=127.0.0.1;Port={port};Username={DatabaseUser};Database=postgres";
    }

    private string StartRedis(string server)
    {
        var port = FreePort();
        // An empty save rule and no append-only file keep Redis from storing its data on disk.
        var redis = Start(
            server,
            ["--port", $"{port}", "--bind", "127.0.0.1", "--save", "", "--appendonly", "no"],
            Path.Combine(_folder, "redis.log")
        );
        WaitFor(() => CanConnect(port), redis, "Redis", Path.Combine(_folder, "redis.log"));
        return $"127.0.0.1:{port}";
    }

    private Uri StartServer(string name)
    {
        var port = FreePort();
        // Each process gets its own data folder, so the two share nothing but PostgreSQL and
        // Redis.
        var data = Directory.CreateDirectory(Path.Combine(_folder, name)).FullName;
        var server = Start(
            "dotnet",
            [
                Path.Combine(AppContext.BaseDirectory, "Flagstrife.Server.dll"),
                "--listen",
                $"127.0.0.1:{port}",
                "--data",
                data,
                "--postgres",
                Postgres,
                "--redis",
                Redis,
                // Every test's players sign in from this machine, to one database.
                "--new-players-per-address",
                "100000",
            ],
            Path.Combine(data, "server.log")
        );
        WaitFor(() => CanConnect(port), server, $"The {name} server", Path.Combine(data, "server.log"));
        return new Uri($"http://127.0.0.1:{port}");
    }

    private Process Start(string file, string[] arguments, string log)
    {
        var start = new ProcessStartInfo(file, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start)!;
        _processes.Add(process);
        // Flushed line by line, so that WaitFor can quote the log while the writer is still open.
        var writer = new StreamWriter(log) { AutoFlush = true };
        // Both streams have to be read all the time: a child blocks once a pipe that nobody
        // empties is full.
        process.OutputDataReceived += (_, line) => Write(line.Data);
        process.ErrorDataReceived += (_, line) => Write(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;

        void Write(string? line)
        {
            // Null marks the end of a stream. The lock is needed because the two streams raise
            // their events on different threads.
            if (line is not null)
                lock (writer)
                    writer.WriteLine(line);
        }
    }

    /// <summary>
    /// Polls every 50 ms until isUp holds. It fails early with the log if the process has ended, so
    /// that a bad start does not use up the whole timeout.
    /// </summary>
    private static void WaitFor(Func<bool> isUp, Process process, string what, string log)
    {
        var clock = Stopwatch.StartNew();
        while (!isUp())
        {
            if (process.HasExited)
            {
                // The process has already ended; this waits for the rest of its redirected output,
                // so that the log is complete when it is read.
                process.WaitForExit();
                throw new InvalidOperationException(
                    $"{what} stopped at its start, with code {process.ExitCode}:\n{File.ReadAllText(log)}"
                );
            }
            if (clock.Elapsed > StartTimeout)
                throw new TimeoutException($"{what} did not start within {StartTimeout.TotalSeconds} s.");
            Thread.Sleep(50);
        }
    }

    private string Tool(string name) => Path.Combine(_postgresBin!, name);

    /// <summary>PostgreSQL refuses to run as root: there, it runs as its own user, who must own its folders.</summary>
    private static bool IsRoot => Environment.UserName == "root";

    private static void ChownToPostgres(string folder)
    {
        // Only root can give a folder away, so this command must not run as postgres. For another
        // user there is nothing to change.
        if (IsRoot)
            Run("chown", ["postgres:", folder], asPostgres: false);
    }

    /// <summary>
    /// Runs a command to its end and throws on any exit code but 0, with both outputs in the
    /// message. Under root it goes through runuser unless asPostgres is false.
    /// </summary>
    private static void Run(string file, string[] arguments, bool asPostgres = true)
    {
        var start =
            IsRoot && asPostgres
                ? new ProcessStartInfo("runuser", ["-u", "postgres", "--", file, .. arguments])
                : new ProcessStartInfo(file, arguments);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        // Read in the background while the errors are read here: taking one stream after the other
        // could deadlock when the second pipe fills up.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{file} failed with code {process.ExitCode}: {errors}{output.Result}");
    }

    private static string? FindPostgres()
    {
        // A link on the PATH is followed to the real bin folder, where pg_ctl lies beside initdb:
        // /usr/bin/initdb may lead to /usr/lib/postgresql/16/bin.
        if (Which("initdb") is { } initdb && Which("pg_ctl") is not null)
            return Path.GetDirectoryName(Path.GetFullPath(ResolveLink(initdb)));
        const string debian = "/usr/lib/postgresql";
        // Debian keeps these tools off the PATH in one folder per version. Paths are compared as
        // text in descending order, so 17 is taken before 16.
        return Directory.Exists(debian)
            ? Directory
                .GetDirectories(debian)
                .Select(version => Path.Combine(version, "bin"))
                .Where(bin => File.Exists(Path.Combine(bin, "initdb")) && File.Exists(Path.Combine(bin, "pg_ctl")))
                .OrderDescending()
                .FirstOrDefault()
            : null;
    }

    /// <summary>
    /// ResolveLinkTarget gives null for a file that is not a link, and then the path itself is
    /// used.
    /// </summary>
    private static string ResolveLink(string path) =>
        new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;

    private static string? Which(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);

    /// <summary>A port free on both TCP and UDP, as a server listens on both with one number.</summary>
    private static int FreePort()
    {
        while (true)
        {
            // Port 0 lets the system choose. Both sockets are closed on return, which leaves the
            // number free for the server, and a failed try closes its listener before the next.
            using var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            var port = ((IPEndPoint)listener.LocalEndpoint).Port;
            try
            {
                using var datagrams = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
                return port;
            }
            catch (SocketException)
            {
                // Taken for datagrams by another server: try another.
            }
        }
    }

    /// <summary>
    /// A refused connection means not up yet, so it counts as false and WaitFor tries again.
    /// </summary>
    private static bool CanConnect(int port)
    {
        try
        {
            using var client = new TcpClient();
            client.Connect(IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
