using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Rooms;

namespace Flagstrife.LoadTest.Load;

/// <summary>
/// A server in a process of its own, as a real one runs, so that the clients' work and collections do not stop its
/// room thread. It is driven by lines on its input and answers each with one line; see <see cref="Serve"/>.
/// </summary>
internal sealed class ServerProcess : IRoomServer, IDisposable
{
    public const string ServeOption = "--serve";

    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(10);

    private readonly Process _process;
    private readonly Lock _gate = new();

    private ServerProcess(Process process)
    {
        _process = process;
        var port = int.Parse(Answer(null).Split(' ')[1]);
        RoomAddress = new IPEndPoint(IPAddress.Loopback, port);
    }

    public IPEndPoint RoomAddress { get; }

    /// <summary>Starts this program again as a server, its errors written to this one's error output.</summary>
    public static ServerProcess Start()
    {
        var program = Environment.ProcessPath ?? throw new InvalidOperationException("This program has no file.");
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Run through the dotnet host, the program is its assembly.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(typeof(ServerProcess).Assembly.Location);
        start.ArgumentList.Add(ServeOption);
        return new(Process.Start(start) ?? throw new InvalidOperationException("The server did not start."));
    }

    public RoomTicket Admit(PlayerIdentity player) => new(RoomAddress.Port, Answer($"admit {player.UserId}"));

    public bool Register(string userId, RoomRegistration registration) =>
        bool.Parse(Answer($"register {userId} {registration.RoomName}"));

    /// <summary>From now on the server notes its ticks.</summary>
    public void Measure() => Answer("measure");

    public ServerFigures Stop() =>
        JsonSerializer.Deserialize<ServerFigures>(Answer("stop"))
        ?? throw new InvalidDataException("The server sent no figures.");

    public void Dispose()
    {
        _process.StandardInput.Close();
        if (!_process.WaitForExit(ExitWait))
            _process.Kill();
        _process.Dispose();
    }

    /// <summary>
    /// Runs the server side, in the process that <see cref="Start"/> started: it says its port, then answers
    /// "admit USER" with a ticket's code, "register USER ROOM" with whether the room took its match server, "measure"
    /// by noting ticks from then on, and "stop" with the figures as JSON. It ends when its input does.
    /// </summary>
    public static int Serve()
    {
        using var server = new TrialServer(isHandStepped: false, seed: 1);
        TickRecorder? recorder = null;
        Console.WriteLine($"port {server.Rooms.Port}");
        while (Console.ReadLine() is { } line)
        {
            var answer = line.Split(' ') switch
            {
                ["admit", var user] => server.Admit(new PlayerIdentity(user)).Code,
                ["register", var user, var room] => $"{server.Register(user, TrialRoom.RegistrationOf(room))}",
                ["measure"] when recorder is null => Measure(),
                ["stop"] when recorder is not null => JsonSerializer.Serialize(recorder.Stop(server.Errors)),
                _ => throw new InvalidDataException($"Cannot understand \"{line}\"."),
            };
            Console.WriteLine(answer);
        }
        return 0;

        string Measure()
        {
            recorder = TickRecorder.Start(server.Rooms);
            return "measuring";
        }
    }

    private string Answer(string? request)
    {
        lock (_gate)
        {
            if (request is not null)
                _process.StandardInput.WriteLine(request);
            return _process.StandardOutput.ReadLine()
                ?? throw new InvalidDataException($"The server ended{(request is null ? "" : $" at \"{request}\"")}.");
        }
    }
}
